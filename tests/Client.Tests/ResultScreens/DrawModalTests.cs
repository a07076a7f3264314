/*
 * Checks the draw modal: when a tap leads home, what the back key does, and when and with what
 * data a report can be sent. Each test opens the modal through the base class, steps the virtual
 * clock past or into the pop-up, and then taps its widgets. Leaving is read from two places, the
 * modal's IsNextScene and the global SceneUtil.IsMoveScene.
 */
using Quorin.Client.Tests.UISystem.Framework;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ResultScreens;

public sealed class DrawModalTests() : ResultScreenTest(25, ("BATTLE_DRAW_NO_CONTEST", "No contest"))
{
    [Fact]
    public void ATapDuringThePopUpIsIgnoredAndTheNextGoesHomeOnce()
    {
        var modal = Open(BattleResultDrawModalController.Key.Init, new BattleResultDrawModalController.Parameter { ResultData = Result(own => own.BattleResult = eBattleUserResult.Draw) }, new BattleResultDrawModalController());
        // Still inside the pop-up; the tap that counts comes 1.5 s later, at 1.8 s.
        Host.StepSeconds(0.3);

        TapOn(modal.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.False(modal.IsNextScene);
        Assert.False(SceneUtil.IsMoveScene);
        Host.StepSeconds(1.5);
        TapOn(modal.PrefabScript!.TapScreenButton.SceneObject);
        Assert.True(modal.IsNextScene);
        Assert.True(SceneUtil.IsMoveScene);
    }

    [Fact]
    public void TheBackKeyLeavesTheDrawInPlaceAndItsTapStillGoesHome()
    {
        var modal = Open(BattleResultDrawModalController.Key.Init, new BattleResultDrawModalController.Parameter { ResultData = Result(own => own.BattleResult = eBattleUserResult.Draw) }, new BattleResultDrawModalController());
        // The same moment at which a tap is accepted in the test above, so the back key is not
        // ignored merely for coming too early.
        Host.StepSeconds(1.8);

        ScreenGestures.PressBack(Host.Input, Host.Step);
        Host.StepSeconds(1);
        Assert.Same(modal, VlSceneManager.GetController<BattleResultDrawModalController>(VlSceneLayer.Modal, false));
        // A controller can stay registered while its objects are hidden, so the prefab's
        // visibility is checked as well.
        Assert.True(modal.PrefabObj?.ActiveInHierarchy == true, "The back key closed the draw.");

        TapOn(modal.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.True(modal.IsNextScene);
    }

    [Theory]
    [InlineData(BattleType.Arena, true)]
    [InlineData(BattleType.Championship, true)]
    [InlineData(BattleType.FreeHost, false)]
    [InlineData(BattleType.Arena_2v2, false)]
    public void TheReportButtonShowsOnlyInRankedSoloBattles(BattleType type, bool shown)
    {
        // Must be set before opening; the fixture leaves the manager on Arena, and the room keeps
        // that type.
        Manager.BattleType = type;
        var modal = Open(BattleResultDrawModalController.Key.Init, new BattleResultDrawModalController.Parameter(), new BattleResultDrawModalController());

        Assert.Equal(shown, Shown(modal.PrefabScript!.ReportButton!.SceneObject));
    }

    [Fact]
    public void AReportNamesTheOpponentAndNeitherTheBattlesTypeNorItsRoom()
    {
        var modal = Open(BattleResultDrawModalController.Key.Init, new BattleResultDrawModalController.Parameter(), new BattleResultDrawModalController());
        Host.StepSeconds(0.3);

        // At 0.3 s a tap on the screen is still ignored, but the report button already answers.
        TapOn(modal.PrefabScript!.ReportButton!.SceneObject);
        Host.Step();

        var report = VlSceneManager.GetController<ReportModalController>(VlSceneLayer.Modal, false)?.Param;
        Assert.NotNull(report);
        // The target is the room's other member, player 77, as the parameter carries no result to
        // name one.
        Assert.Equal((Opponent, "Rival"), (report.TargetUserId, report.TargetPlayerName));
        // The fixture's room is an Arena one called room7, yet the report's fields keep their
        // default and null values.
        Assert.Equal((default(BattleType), (string?)null, (string?)null), (report.BattleType, report.RoomID, report.BattleID));
    }
}
