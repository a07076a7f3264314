/*
 * Checks the quick level-up by driving a unit button's controller directly and reading the modal
 * it puts on top. A test loads the button beneath an open unit detail, calls its token-consumption
 * handler, and finds the confirmation as the top modal. The second test then calls the
 * confirmation's stored continuation by hand and expects a result modal that compares the button's
 * unit with the stored unit. Frames are stepped after each action so the interface has caught up
 * before it is read.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UnitDetail;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UnitGrowth;

/// <summary>The quick level-up from the unit icon-button: its confirmation and the result sheet its continuation opens.</summary>
public sealed class QuickLevelUpTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// The parameter has to be stored before Load and is removed straight after it, so the shared
    /// key holds nothing for a controller opened later. The detail modal of the normal unit only
    /// lends its transform as a parent, whichever unit the button shows.
    /// </summary>
    private UnitButtonComponentController Icon(UnitModel unit)
    {
        var button = new UnitButtonComponentController();
        var detail = OpenDetail(Stored(Normal));
        Do(() =>
        {
            VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = unit });
            button.Load(detail.PrefabObj!.Transform);
            VlDataManager.RemoveData(UnitButtonComponentController.Key.Init);
        });
        Host.StepFrames(2);
        return button;
    }

    /// <summary>
    /// Neither level stops the preview: 29 must read "29" to "30", and 32 must read "32" to "33".
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(32)]
    public void The_confirmation_shows_the_next_level_whatever_the_caps(int level)
    {
        Stored(Normal).UpdateData(Record(Normal, 1011, level));
        var button = Icon(Stored(Normal));

        Do(button.TokenConsumptionButton);
        Host.StepFrames(2);

        var view = Assert.IsType<QuorinLevelUpQuickConfirmationModalController>(TopModal).PrefabScript!;
        Assert.Equal((level.ToString(System.Globalization.CultureInfo.InvariantCulture), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), (view.BeforeLevelText!.text, view.AfterLevelText!.text));
    }

    [Fact]
    public void The_continuation_opens_the_result_of_the_button_s_unit_with_the_values_before_and_the_gains()
    {
        // The copy keeps the old values when UpdateData later changes the stored unit. Without it,
        // the button's unit and the stored one would be the same object and every gain would read
        // zero.
        var before = UnitModel.ToCopy(Stored(Nft));
        var button = Icon(before);
        var grown = Record(Nft, 1012, 31, nft: true);
        grown.Hp = 1100;
        grown.Attack = 200;
        grown.Speed = 12;
        grown.EarnLevel = 2;
        Stored(Nft).UpdateData(grown);
        Do(button.TokenConsumptionButton);
        Host.StepFrames(2);
        var confirmation = Assert.IsType<QuorinLevelUpQuickConfirmationModalController>(TopModal);

        Do(() => confirmation.Param!.UseUtoken!(true));
        Host.StepFrames(2);

        var result = Assert.IsType<QuorinLevelUpResultModalController>(TopModal);
        var view = result.PrefabScript!;
        Assert.Equal((30, 31), (result.Param!.BaseUnitModel!.Level, result.Param.ResultUnitModel!.Level));
        // Each pair is the old value and the difference: HP goes from 1000 to 1100 and shows
        // "100", while attack stays at 200 and shows "0" instead of a blank.
        Assert.Equal(
            [("1000", "100"), ("200", "0"), ("10", "2"), ("1", "1")],
            new[] { view.HpUpView, view.AtkUpView, view.SpdUpView, view.EarnUpView }.Select(r => (r.NumberText!.text, r.UpNumberText!.text)));
    }
}
