/*
 * Drives the treasure tab from opening to purchase, with the API answered in process by Answer and
 * the scene changes recorded by _scenes. OpenTab puts chests into ShopManager, hands them to a new
 * tab and waits for its cells; Confirm taps a cell, and Buy goes on through the confirmation until
 * one of the two reveals appears. Answer reads _rewards and _homeFails when a request arrives, so
 * a test sets them, and hooks up Effects, before it calls Buy. The rewards decide which reveal
 * comes: the single unit goes to the box scene, the two-reward answer to the opening modal.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The treasure shop's tab on the headless canvas against the loopback server: chests of shop 3 cost
/// 100 gold of the player's 5,000; an exchange answers with the test's rewards and without the
/// bought chest, and the home refresh answers as the test says.
/// </summary>
public sealed class TreasureTabTests : HomeModalTest, IDisposable
{
    /// <summary>
    /// Has to match ShopManager.ShopId.Treature, because OpenTab reads the chests back from
    /// ShopManager by that id.
    /// </summary>
    private const int TreasureShop = 3;

    /// <summary>
    /// Its NftBoxResults tells Buy that a purchase went to the box scene instead of the opening
    /// modal.
    /// </summary>
    private readonly RecordingSceneServices _scenes;
    /// <summary>
    /// Sent back for each shop request, so the number and category of the entries here pick the
    /// reveal under test.
    /// </summary>
    private ProtoPrizeRewardData[] _rewards = [];
    private bool _homeFails;

    public TreasureTabTests(LoopbackApiServer server)
        : base(server)
    {
        // Both master caches are emptied before the store opens, so that lookups find the chest
        // and gold rows given below and not rows loaded earlier.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<TreasureChestMaster>([.. new[] { 1, 2, 3, 4 }.Select(id => (object)new { TreasureChestId = id, ImageId = id })])),
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 3, ImageId = 3, MaxNum = 0, Type = Velloran.Quorin.Logic.BattleLogicDefine.ItemType.Gold })));
        _scenes = new RecordingSceneServices(Trace.Add);
        // The with expression swaps only the scene services and keeps the others that the base
        // class has set up.
        GameServices.Install(GameServices.Current with { Scenes = _scenes });
        Server.Answer = Answer;
        // Item 3 is the gold row opened above and the item a chest costs, so 5,000 of it pays for
        // any single purchase at 100.
        Do(() => UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 5000 }]));
    }

    /// <summary>
    /// Implementing the interface again makes a call through IDisposable land here first. The plain
    /// Dispose() at the end binds to the inherited method, as an explicit implementation can't be
    /// called by its simple name, so this doesn't recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// Ids must be 1 to 4 to have a TreasureChestMaster row. PurchasePrizeItemId is 7400 plus the
    /// id, which is what the badge test finds stored. A positive goldMin adds a gold reward from
    /// goldMin to twice that, so 2 gives 2 to 4; zero leaves the reward list null.
    /// </summary>
    private static ProtoExchengeDisplayData Chest(int id, int priority, bool withChest = true, int goldMin = 0) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = TreasureShop,
        Title = "Chest " + id,
        Description = "Chest " + id,
        PurchasePrizeItemId = 7400 + id,
        Priority = priority,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 100 },
        PrizeData = [new ProtoShopPrizeData
        {
            // PrizeValue names the chest even when ChestData is null, so such an entry still gets
            // a cell, only one with nothing to show.
            PrizeCategoryId = 6, PrizeValue = id, PrizeNum = 1, ChestNum = 1,
            ChestData = withChest ? new ProtoTreasureChestData { TreasureChestId = id, RewardList = goldMin > 0 ? [new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = 3, MinNum = goldMin, MaxNum = goldMin * 2 }] : null } : null,
        }],
    };

    /// <summary>
    /// Answers a batch element by element, in order; requests of other kinds add no response.
    /// </summary>
    private Task<ApiResponse> Answer(ApiRequest request)
    {
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            switch (element)
            {
                case ShopRequest shop:
                    // The list always starts from chests 1 and 2, whatever the tab was opened
                    // with, less the one exchanged: buying 2 leaves only chest 1.
                    answers.Add(new ShopResponse
                    {
                        ExchengeDisplayList = [.. new[] { Chest(1, 1), Chest(2, 5) }.Where(c => c.ShopExchangeDisplayId != shop.ShopExchangeDisplayId)],
                        ShopRewardList = [new ProtoShopRewardData { RewardList = _rewards }],
                    });
                    break;
                case HomeRequest:
                    // Throwing here fails the whole call, not just the home element, since no
                    // ApiResponse is returned.
                    if (_homeFails) throw new RpcException(new Status(StatusCode.Unavailable, "home is down"));
                    answers.Add(new HomeResponse());
                    break;
            }
        }
        return Task.FromResult(new ApiResponse { ResList = [.. answers] });
    }

    /// <summary>
    /// Returns only when there is a cell for each chest and each cell's prefab has loaded, so
    /// callers may use PrefabScript and PrefabObj at once.
    /// </summary>
    private ShopTreasureComponentController OpenTab(params ProtoExchengeDisplayData[] chests)
    {
        var tab = new ShopTreasureComponentController();
        Do(() =>
        {
            ShopManager.Ins.UpdateShopItemList(new ShopResponse { ExchengeDisplayList = chests });
            var screen = new ViewA();
            VlSceneManager.OpenMainUI(screen);
            // The parameter is stored before the tab joins the screen, so it is already in place
            // when the tab starts up.
            VlDataManager.SetData(ShopTreasureComponentController.Key.Init, new ShopTreasureComponentController.Parameter
            {
                ShopExchangeDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopExchangeItemList(ShopManager.ShopId.Treature)),
            });
            screen.AddChild(tab);
        });
        RunUntil(() => tab.PrefabList.Count == chests.Length && tab.PrefabList.All(c => c.PrefabScript is not null));
        return tab;
    }

    /// <summary>
    /// Priorities 1, 5 and 3 for chests 1, 2 and 3 give the order 2, 3, 1, highest first. The entry
    /// without chest data keeps its place in the middle with an empty name.
    /// </summary>
    [Fact]
    public void ChestsStandByPriorityAndAnEntryWithoutAChestLeavesItsCellEmpty()
    {
        var tab = OpenTab(Chest(1, 1), Chest(2, 5), Chest(3, 3, withChest: false));

        Assert.Equal([2, 3, 1], tab.PrefabList.Select(c => c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId));
        Assert.Equal(["Chest 2", "", "Chest 1"], tab.PrefabList.Select(c => c.PrefabScript!.NameText!.text));
    }

    /// <summary>
    /// With goldMin 0 the chest carries no reward list and the kind is Default; with 2 it can give
    /// 2 to 4 gold and the kind is SkillGold.
    /// </summary>
    [Theory]
    [InlineData(0, ShopTreasureConfirmModalController.ComponentType.Default)]
    [InlineData(2, ShopTreasureConfirmModalController.ComponentType.SkillGold)]
    public void ATapAsksInTheConfirmationShowingTheChestsNameOfTheKindItsGoldGives(int goldMin, ShopTreasureConfirmModalController.ComponentType kind)
    {
        var tab = OpenTab(Chest(1, 1, goldMin: goldMin));

        var confirm = Confirm(tab, 0);

        Assert.Equal(kind, confirm.Type);
        Assert.True(confirm.PrefabScript!.TreasureNameText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OneUnitIsRevealedAsACardAndItsEffectRunsWithoutAnOriginAfterTheHomeRefresh()
    {
        var tab = OpenTab(Chest(1, 1), Chest(2, 5));
        var effects = Effects(tab);
        _rewards = [new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = 101, PrizeNum = 1 }];

        // Chest 2 has the higher priority and stands in cell 0, so cell 1 is chest 1 and only
        // chest 2 remains afterwards.
        Buy(tab, 1);

        var reveal = Assert.Single(_scenes.NftBoxResults);
        Assert.Null(Open<TreasureOpenModalController>());
        Assert.Empty(tab.ItemCache);
        Assert.Equal([2], tab.PrefabList.Select(c => c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId));
        // The test ends the reveal itself by calling the recorded callback; the effect is awaited
        // only after that.
        Do(() => reveal.EndCallBack!());
        RunUntil(() => effects.Count == 1);
        Assert.Equal((null, 1), (effects[0].From, effects[0].Rewards.Count));
        Assert.Single(Received<HomeRequest>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoRewardsOpenTheChestFromAHiddenCopyOfTheCellAndItsEffectRunsEvenWhenTheRefreshFails(bool homeFails)
    {
        var tab = OpenTab(Chest(1, 1), Chest(2, 5));
        var effects = Effects(tab);
        _homeFails = homeFails;
        _rewards = [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 300 }, new ProtoPrizeRewardData { PrizeCategory = 4, PrizeValue = 1001, PrizeNum = 2 }];

        // Cell 0 is chest 2. Its cell is gone from the list after the purchase, which is why the
        // effect needs the copy in ItemCache as its origin.
        Buy(tab, 0);

        Assert.Empty(_scenes.NftBoxResults);
        var opening = Open<TreasureOpenModalController>()!;
        var copy = Assert.Single(tab.ItemCache);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal([1], tab.PrefabList.Select(c => c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId));
        WatchThrough(opening);
        RunUntil(() => effects.Count == 1);
        // The effect must start from the very copy made at purchase, in the failing case as well,
        // so a failed home refresh may not drop it.
        Assert.Same(copy, effects[0].From);
        Assert.Equal(2, effects[0].Rewards.Count);
    }

    [Fact]
    public void TheBadgeShowsUntilTheListShownIsStoredAndAgainForANewChest()
    {
        Do(() => SetString(DATA_KEY.SHOP_TAB_DISPLAYED_TREASURE, "", true));
        var tab = OpenTab(Chest(1, 1), Chest(2, 5));
        Assert.True(tab.IsShowBadge());

        tab.SaveDisplayed();
        // The ids are stored in the order shown, chest 2 before chest 1 by priority, and are
        // PurchasePrizeItemId values, not display ids.
        Assert.Equal("7402,7401", GetDataString(DATA_KEY.SHOP_TAB_DISPLAYED_TREASURE));
        Assert.False(tab.CanShowBadge());

        // Chest 4 has id 7404, which the stored "7402,7401" lacks, so the badge is due again.
        var grown = OpenTab(Chest(1, 1), Chest(2, 5), Chest(4, 2));
        Assert.True(grown.CanShowBadge());
    }

    /// <summary>
    /// Replaces the tab's PurchasedTreasure callback with one that fills the returned list, so it
    /// must be called before the purchase whose effect is counted.
    /// </summary>
    private List<(Transform? From, List<PrizeRewardModel> Rewards)> Effects(ShopTreasureComponentController tab)
    {
        var effects = new List<(Transform?, List<PrizeRewardModel>)>();
        tab.PurchasedTreasure = (from, rewards) => effects.Add((from, rewards));
        return effects;
    }

    /// <summary>Skips and moves on through the chest's opening, as a player taps, until it has closed.</summary>
    private void WatchThrough(TreasureOpenModalController opening) => RunUntil(() =>
    {
        // A missing PrefabScript is taken to mean that the modal has closed, and ends the wait.
        if (opening.PrefabScript is not { } view) return true;
        Do(() =>
        {
            // Skip goes before next, and a button is pressed only while it is interactable and
            // visible. When neither is, nothing happens and the next poll looks again.
            if (view.SkipButton is { Interactable: true } skip && skip.SceneObject.ActiveInHierarchy) skip.SendClickListener(false);
            else if (view.NextButton is { Interactable: true } next && next.SceneObject.ActiveInHierarchy) next.SendClickListener(false);
        });
        return false;
    });

    /// <summary>
    /// Calls the cell's click callback directly with the cell's own transform, then waits for the
    /// modal's prefab as well as its controller, since callers read PrefabScript.
    /// </summary>
    private ShopTreasureConfirmModalController Confirm(ShopTreasureComponentController tab, int cell)
    {
        var tapped = tab.PrefabList[cell];
        Do(() => tapped.Param!.ClickCallback!(tapped.PrefabObj!.Transform));
        RunUntil(() => Open<ShopTreasureConfirmModalController>()?.PrefabScript is not null);
        return Open<ShopTreasureConfirmModalController>()!;
    }

    private void Buy(ShopTreasureComponentController tab, int cell)
    {
        var confirm = Confirm(tab, cell);
        Do(confirm.OpenTap);
        // Waits for either reveal, so it serves both purchase paths; the test then asserts which
        // one came.
        RunUntil(() => _scenes.NftBoxResults.Count > 0 || Open<TreasureOpenModalController>() is not null);
    }
}
