/*
 * Checks which emblem and name a class view shows, using a headless host and a message lookup that
 * translates one key and returns others unchanged. View, icon, image and text sit on one object
 * and are wired by hand.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Icons;

public sealed class ClassIconTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ClassIconTests() => GameServices.Install(GameServices.Current with { MessageText = static key => key == "COMMON_QUORIN_CLASS_SAMURAI" ? "Samurai" : key });

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void The_class_picks_its_emblem_and_an_unknown_class_keeps_the_emblem_while_the_flags_apply()
    {
        var obj = new SceneObject("Class", rect: true);
        var image = obj.AddComponent<Image>();
        var icon = obj.AddComponent<ClassIcon>();
        icon.Icon = image;
        // The sprites are named class0 to class2, so the name tells which list entry was picked.
        for (var i = 0; i < 3; i++) icon.ClassSprites.Add(new Sprite(new Texture2D(1, 1), name: $"class{i}"));
        icon.PlateFrame = new SceneObject("Plate");

        obj.AddComponent<Label>();
        var view = obj.AddComponent<UIClassView>();
        view.ClassIcon = icon;
        view.ClassText = obj.AddComponent<vlText>();
        view.SetClass(BattleLogicDefine.UnitClass.Breaker);
        Assert.Equal("class1", image.Sprite!.Name);
        Assert.Equal("COMMON_QUORIN_CLASS_BREAKER", view.ClassText.text);
        view.SetClass(BattleLogicDefine.UnitClass.None);
        // The text changes for None while the emblem of the previous class stays.
        Assert.Equal("Samurai", view.ClassText.text);
        Assert.Equal("class1", image.Sprite!.Name);

        icon.SetClassIcon(BattleLogicDefine.UnitClass.None, false, false, onPlate: false);
        // Neither None nor 3 finds an emblem in the list, so class1 remains, yet the plate frame
        // still ends up hidden.
        icon.SetClassIcon(3);
        Assert.Equal("class1", image.Sprite!.Name);
        Assert.False(icon.PlateFrame.ActiveSelf);
    }
}
