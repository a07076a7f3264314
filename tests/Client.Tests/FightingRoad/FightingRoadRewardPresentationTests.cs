/*
 * Checks how a road's stage prizes reach the reward modal. The test puts a result in
 * FightingRoadManager's cache, lets ShowTreasureEffect open the modal on the engine, and reads the
 * modal's parameter and icons once the scope has settled.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.FightingRoad;

/// <summary>The rewards of a road clear without a chest: the stage prizes, drawn as battle prizes.</summary>
public sealed class FightingRoadRewardPresentationTests : IDisposable
{
    /// <summary>
    /// Item 3 must exist in the item master, as both prizes refer to it through Value = 3.
    /// </summary>
    private readonly WidgetScope _scope = new(null, null, ("item_m", Body(Row<ItemMaster>(3, ("ImageId", 3)))));

    public void Dispose()
    {
        // The cache belongs to a shared manager, so it is emptied even when a test fails before
        // the effect has consumed it.
        FightingRoadManager.Ins.ResultDataCache = null;
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    [Fact]
    public void TheStagePrizesShowInTheRoadsModeWithoutTheLoginBonusBackground()
    {
        FightingRoadManager.Ins.ResultDataCache = new FightingRoadManager.ResultData(
            [new BattleResultResponce.ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 300 }, new BattleResultResponce.ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 40 }], null);

        _scope.OnEngine(() => new FightingRoadViewController().ShowTreasureEffect());
        _scope.Settle();

        var rewards = VlSceneManager.GetController<BattlePassRewardGetModalController>(VlSceneLayer.Modal, false)!;
        // Showing the effect uses up the cached result, so the same prizes are not left for
        // another showing.
        Assert.Null(FightingRoadManager.Ins.ResultDataCache);
        Assert.Equal(BattlePassRewardGetModalController.Mode.FightingRoad, rewards.Param!.ModalMode);
        // The two prizes are the same item, yet they stay separate entries of 300 and 40 in their
        // given order instead of one of 340.
        Assert.Equal([(300, BattlePassPrizeModel.PrizeMode.Normal), (40, BattlePassPrizeModel.PrizeMode.Normal)], rewards.Param.PrizeModelList.Select(p => (p.PrizeNum, p.Mode)));
        Assert.All(rewards.Icons, icon => Assert.False(icon.PrefabScript!.CommonBg!.ActiveSelf));
    }
}
