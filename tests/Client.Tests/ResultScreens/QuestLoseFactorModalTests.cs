/*
 * Checks the modal that names the reason for a lost quest and then hands over to the result modal.
 * One test runs for both reasons on the virtual clock: no toast yet, the toast, a tap, and finally
 * the result modal.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ResultScreens;

public sealed class QuestLoseFactorModalTests() : ResultScreenTest(25, ("BATTLE_EXCEEDING_TURN_LIMIT", "Turn limit passed"), ("BATTLE_PROTECTED_UNIT_KILLED", "Protected unit down"))
{
    [Theory]
    [InlineData(eBattleResultDetail.ExceedingTurnLimit, "Turn limit passed")]
    [InlineData(eBattleResultDetail.ProtectedUnitKilled, "Protected unit down")]
    public void TheReasonIsToastedAndAboutTwoPointTwoSecondsLaterTheResultModalOpens(eBattleResultDetail detail, string toast)
    {
        // The end data lists no players, since the toast depends on ResultDetail alone.
        var modal = Open(QuestBattleResultLoseFactorModalController.Key.Init, new QuestBattleResultLoseFactorModalController.Parameter
        {
            ResultData = Result(own => own.BattleResult = eBattleUserResult.Lose),
            EndResponce = new BattleEndResponce { ResultDetail = detail, PlayerDatas = [] },
        }, new QuestBattleResultLoseFactorModalController());

        // The toast is due between 0.65 s and 0.75 s, so the two checks stand on either side of
        // it.
        Host.StepSeconds(0.65);
        Assert.Null(VlSceneManager.GetController<PopTextComponentController>(VlSceneLayer.Overlay, false));
        Host.StepSeconds(0.1);
        var pop = VlSceneManager.GetController<PopTextComponentController>(VlSceneLayer.Overlay, false);
        Assert.Equal(toast, pop!.PrefabScript!.Message!.text);
        // Taps while the toast is up; at 2.1 s the result modal is still absent, so the tap has
        // not shortened the wait.
        TapOn(modal.PrefabScript!.TapScreenButton!.SceneObject);
        Host.StepSeconds(1.35);
        Assert.Null(VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false));
        Assert.True(Host.StepUntil(() => modal.Sequence!.IsCompleted, 30));
        Assert.NotNull(VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false));
    }
}
