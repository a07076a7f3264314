using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>The settings modal's own buttons, which it adds to its open view: each shows its key's text and lies inside the panel.</summary>
public sealed class SettingModalTests : ModalTest
{
    // The buttons of each opening and the labels they show.
    public static TheoryData<SettingModalController.OpenType, string[], string[]> Buttons => new()
    {
        { SettingModalController.OpenType.OutGame, ["EnglishButton", "JapaneseButton"], ["English", "日本語"] },
        { SettingModalController.OpenType.Battle, ["EnglishButton", "JapaneseButton", "GiveUpButton"], ["English", "日本語", "Give up"] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EveryButtonShowsItsKeysTextInsideThePanel(SettingModalController.OpenType type, string[] names, string[] labels)
    {
        using var texts = new MessageTextScope(new Dictionary<string, string>
        {
            ["SETTING_LANGUAGE_EN"] = "English",
            ["SETTING_LANGUAGE_JP"] = "日本語",
            ["SETTING_GIVE_UP"] = "Give up",
        });
        VlDataManager.SetData(SettingModalController.Key.Init, new SettingModalController.Parameter { OpenType = type });
        var modal = new SettingModalController();
        Open(modal);

        var panel = modal.PrefabScript!.Panel!;
        var inside = UIGeometry.ScreenRect(Widget(panel, "Inner").RectTransform!);
        var shown = names.Select(name => Widget(panel, name)).ToList();
        Assert.Equal(labels, shown.Select(button => button.GetComponentInChildren<vlText>()!.text));
        foreach (var button in shown)
        {
            var rect = UIGeometry.ScreenRect(button.RectTransform!);
            Assert.True(rect.X > inside.X && rect.XMax < inside.XMax && rect.Y > inside.Y && rect.YMax < inside.YMax, $"{button.Name} at {rect} reaches out of the panel's face {inside}");
        }
        modal.Close();
        Host.StepSeconds(ClipSeconds);
    }
}
