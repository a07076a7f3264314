/*
 * Follows a cached quest result from ShowTreasureEffect through the reward modal to the chest that
 * may open behind it. The single theory puts prizes and treasures into QuestBattleManager's cache,
 * reads the reward modal's parameters, closes it and checks which of two endings follows: a chest
 * modal or the caller's callback.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Quorin.Client.Tests.QuestBattle;

/// <summary>
/// The rewards of a first clear on the quest screen: chest 2 (picture 2) opens after them, chest 11
/// (picture 11) is an NFT box.
/// </summary>
public sealed class QuestRewardPresentationTests : IDisposable
{
    private readonly WidgetScope _scope = new(null, null,
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2)), Row<TreasureChestMaster>(11, ("Type", 1), ("ImageId", 11)))),
        ("item_m", Body(Row<ItemMaster>(3, ("ImageId", 3)))));

    public void Dispose()
    {
        QuestBattleManager.Ins.ResultDataCache = null;
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Each row gives a label for the failure message, the treasures, the category of the one
    /// reward shown, and whether a chest modal follows.
    /// </summary>
    public static TheoryData<string, BattleResultResponce.ProtoBattlePassTreasureData[], Category, bool> Results => new()
    {
        { "a chest", [Treasure(2), Treasure(2)], Category.TreasureChest, true },
        { "an NFT box", [Treasure(11)], Category.TreasureChest, false },
        { "prizes only", [], Category.Item, false },
    };

    /// <summary>
    /// Picture 11 gets an empty prize list, the others 120 of item 3.
    /// </summary>
    private static BattleResultResponce.ProtoBattlePassTreasureData Treasure(int image) => new()
    {
        ImageId = image,
        PrizeList = image == 11 ? [] : [new BattleResultResponce.ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 120 }],
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void TheFirstTreasureIsShownAsItsChestWhichOpensAfterTheRewardsUnlessItIsAnNftBox(string result, BattleResultResponce.ProtoBattlePassTreasureData[] treasures, Category shown, bool opens)
    {
        // The 300 gold is present in each case, so the treasures alone make the difference.
        QuestBattleManager.Ins.ResultDataCache = new QuestBattleManager.ResultData([new BattleResultResponce.ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 300 }], treasures);
        var done = 0;

        _scope.OnEngine(() => new QuestBattleViewController().ShowTreasureEffect(() => done++));
        _scope.Settle();

        var rewards = Modal<BattlePassRewardGetModalController>()!;
        // Showing the rewards uses the cached result up, so it cannot be presented a second time.
        Assert.Null(QuestBattleManager.Ins.ResultDataCache);
        Assert.Equal(BattlePassRewardGetModalController.Mode.QuestBattle, rewards.Param!.ModalMode);
        // The list has one entry in all cases: two equal chests give one chest, and the gold is
        // listed only when there is no treasure.
        Assert.Equal([shown], rewards.Param.PrizeModelList.Select(p => (Category)p.PrizeCategoryId));
        _scope.OnEngine(rewards.Close);
        _scope.Host.StepSeconds(1);
        // The pattern test binds tighter than ==, so this compares opens with whether the chest
        // modal exists.
        Assert.True(opens == Modal<TreasureOpenModalController>() is not null, result);
        // The callback runs once after the reward modal when nothing follows, and is still held
        // back while a chest is open.
        Assert.Equal(opens ? 0 : 1, done);
    }
}
