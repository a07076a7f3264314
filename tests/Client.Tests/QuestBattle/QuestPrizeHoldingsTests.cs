/*
 * Checks that the gold shown when a chest opens agrees with the holdings fetched on entering the
 * stage screen. Each test puts a result into a manager's cache, runs the scene's API request
 * through Enter, and looks at what the loopback server received. The two tests with prizes then
 * share ChestGoldEndsAtTheWallet, which walks from the reward modal to the opened chest. The
 * managers are shared singletons, so the constructor sets them up and Dispose empties them again.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.QuestBattle;

/// <summary>
/// The stage screen entered after a quest battle (or the road's after a road battle) whose prizes the server
/// has granted, against the loopback server: its request fetches the holdings the prizes changed, and the
/// chest's opening counts its gold up to what the player now holds. Gold is item 3; the player held 1,000
/// before the battle, whose first clear gave 300 and chest 2 (picture 2) with 120 more.
/// </summary>
public sealed class QuestPrizeHoldingsTests : HomeModalTest, IDisposable
{
    private const int Gold = 3;
    /// <summary>
    /// The server's total after the battle: 1,000 held, 300 from the clear and 120 from the chest
    /// make 1,420.
    /// </summary>
    private const int Wallet = 1_420;

    private readonly MessageTextScope _texts;

    public QuestPrizeHoldingsTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The chest row's ImageId 2 is the picture named by the chest in Chests, and the item row
        // gives gold its image.
        MasterStoreScope.Open(
            ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2), ("EffectScale", 1000)))),
            ("item_m", Body(Row<ItemMaster>(Gold, ("ImageId", Gold)))));
        _texts = new MessageTextScope(new Dictionary<string, string> { ["TREASURE_OPEN_ITEM_NUM_FORMAT"] = "Held {0} (+{1})" });
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = 1_000 }]);
        // Requests arrive in a batch, and the responses are built in the same order, one for each.
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here. The
    /// plain Dispose() at the end binds to the inherited method, as an explicit implementation
    /// cannot be called by its simple name, so there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        QuestBattleManager.Ins.ResultDataCache = null;
        FightingRoadManager.Ins.ResultDataCache = null;
        FightingRoadManager.Ins.UpdateData(null);
        UserDataManager.Ins.ItemList.UpdateData([]);
        _texts.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// A request of another kind throws, so a screen that starts asking for more is noticed here.
    /// </summary>
    private static IResponse Answer(IRequest? request) => request switch
    {
        QuestBattleHomeRequest => new QuestBattleHomeResponse { ClearedQuestBattleStageIdList = [101] },
        FightingRoadRequest => new FightingRoadResponse { NowStageId = 2, HighestClearedStageId = 1, RemainChallengeCount = 3 },
        ItemRequest => new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = Gold, Num = Wallet }] },
        _ => throw new InvalidOperationException("No answer for " + request?.GetType().Name),
    };

    private static readonly BattleResultResponce.ProtoPrizeCategoryData[] Prizes = [new() { Category = 5, Value = Gold, Num = 300 }];

    private static readonly BattleResultResponce.ProtoBattlePassTreasureData[] Chests =
        [new() { ImageId = 2, PrizeList = [new BattleResultResponce.ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = Gold, PrizeNum = 120 }] }];

    private void EnterStageScreen() => Enter(() => new SceneQuestBattle().CallApiRequest());

    /// <summary>
    /// Starts the request on the engine and pumps frames until it has completed; only then is
    /// Result read, which therefore cannot block the thread that has to advance it.
    /// </summary>
    private void Enter(Func<Task<bool>> sceneRequest)
    {
        Task<bool>? request = null;
        Do(() => request = sceneRequest());
        RunUntil(() => request!.IsCompleted);
        Assert.True(request!.Result);
    }

    private void ChestGoldEndsAtTheWallet(Action showRewards)
    {
        // Single fails on none as well as on two, so the holdings must be fetched exactly once.
        Assert.Equal(1, Received<ItemRequest>().Single().RequestBf);
        // No home request was sent, so the new wallet below comes from the item request.
        Assert.Empty(Received<HomeRequest>());
        Assert.Equal(Wallet, UserDataManager.Ins.GetItemNum(Gold));
        Do(showRewards);
        // The modals come one after the other: the reward modal must be closeable before it is
        // closed, and the chest modal appears only after that. Closing too early or looking for
        // the chest at once would miss it.
        RunUntil(() => Open<BattlePassRewardGetModalController>()?.IsCloseable == true);
        Do(Open<BattlePassRewardGetModalController>()!.Close);
        RunUntil(() => Open<TreasureOpenModalController>()?.PrefabScript?.SkipButton?.Interactable == true);
        var chest = Open<TreasureOpenModalController>()!.PrefabScript!;
        // Skipping jumps over the opening animation to the gold view.
        Do(() => chest.SkipButton!.SendClickListener(false));
        RunUntil(() => chest.GoldView.Root?.ActiveInHierarchy == true);
        // The first number is the whole wallet and the second the chest's own 120, without the 300
        // of the clear. Adding the chest to the fetched 1,420 again would show 1,540.
        Assert.Equal("Held 1,420 (+120)", chest.GoldView.NumberText2!.text);
    }

    [Fact]
    public void AfterGoldPrizesTheItemListIsFetchedAndTheChestsGoldEndsAtTheWallet()
    {
        QuestBattleManager.Ins.ResultDataCache = new QuestBattleManager.ResultData(Prizes, Chests);

        EnterStageScreen();

        ChestGoldEndsAtTheWallet(() => new QuestBattleViewController().ShowTreasureEffect(null));
    }

    [Fact]
    public void AfterARoadBattleTheChestsGoldEndsAtTheWalletToo()
    {
        var result = new FightingRoadManager.ResultData(Prizes, Chests);
        FightingRoadManager.Ins.ResultDataCache = result;
        // The road manager takes in the result before its scene sends the request, a step the
        // quest path does without.
        FightingRoadManager.Ins.UpdateUserDataByResult(result);

        Enter(() => new SceneFightingRoad().CallApiRequest());

        ChestGoldEndsAtTheWallet(() => new FightingRoadViewController().ShowTreasureEffect());
    }

    [Fact]
    public void ABattleWithoutPrizesFetchesNothingMore()
    {
        // A result is cached but both its lists are empty. The home request still goes out, the
        // item request does not, and the wallet stays at the 1,000 set in the constructor.
        QuestBattleManager.Ins.ResultDataCache = new QuestBattleManager.ResultData([], []);

        EnterStageScreen();

        Assert.Single(Received<QuestBattleHomeRequest>());
        Assert.Empty(Received<ItemRequest>());
        Assert.Equal(1_000, UserDataManager.Ins.GetItemNum(Gold));
    }
}
