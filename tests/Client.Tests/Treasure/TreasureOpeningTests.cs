/*
 * Follows chest openings through their animation states on a clock that moves only when a test
 * steps it. The counting rules are checked directly on TreasureOpenCounts; the reveal tests then
 * open the modal through Reveal, wait with UntilNext for the next button and tap on to the
 * summary. Held amounts come from UserDataManager, set in the constructor, and the expected totals
 * are built on them: 8 of the capped item, 3 of the plain one and 100 of the token. The last tests
 * cover the reward and equipment icons on their own.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Treasure;

/// <summary>
/// The chest openings on the virtual clock: the full reveal's counters, summary and skip, a reveal
/// that cannot show anything, the short opening's reward row and fold, and the arena panel's stock.
/// Chest 2 opens with the plain state, chest 4 with a state of its own; item 9 is held 10 at most.
/// </summary>
public sealed class TreasureOpeningTests : IDisposable
{
    /// <summary>
    /// Held 8 with a MaxNum of 10, so a reward of more than 2 runs into the cap.
    /// </summary>
    private const int Capped = 9;
    /// <summary>
    /// Its MaxNum is 0, which means no cap: the totals below pass 10 and reach 13.
    /// </summary>
    private const int Plain = 11;

    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    /// <summary>
    /// The texts are given here because the tests compare whole labels, such as "9 (+1)" and
    /// "x1,200". Chest 4 names its own animation state, while chest 2 leaves it unset and gets the
    /// plain one.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["TREASURE_OPEN_ITEM_NUM_FORMAT"] = "{0} (+{1})",
        ["COMMON_ITEM_NUM_PLUS_FORMAT"] = "+{0}",
        ["COMMON_ITEM_NUM_FORMAT"] = "x{0}",
    }, null,
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2), ("EffectScale", 1000)),
            Row<TreasureChestMaster>(4, ("Type", 2), ("ImageId", 4), ("EffectScale", 1300), ("AnimeName", "DiamondOpenAnimation")))),
        ("item_m", Body(Row<ItemMaster>(Capped, ("MaxNum", 10)), Row<ItemMaster>(Plain, ("MaxNum", 0)))));

    /// <summary>
    /// Rewards carry only what was won, so the counters need these held amounts as their starting
    /// point. Changing one shifts the expected totals throughout the class.
    /// </summary>
    public TreasureOpeningTests()
    {
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Capped, Num = 8 }, new ProtoUserItemData { ItemId = Plain, Num = 3 }]);
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 100m, Type = 3 }]);
    }

    public void Dispose()
    {
        UserDataManager.Ins.ItemList.UpdateData([]);
        UserDataManager.Ins.FungibleTokenList.UpdateData([]);
        UserDataManager.Ins.TreasureChestStatusInfo = null;
        VlDataManager.RemoveData(TreasureOpenModalController.Key.Init);
        _scope.Dispose();
        _clock.Dispose();
    }

    private static PrizeRewardModel Item(int id, int num) => new(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = id, PrizeNum = num });

    /// <summary>
    /// The amount lives in GetTokenData and PrizeNum stays unset, which is why a merged token still
    /// has a PrizeNum of 0.
    /// </summary>
    private static PrizeRewardModel Token(int id, decimal num) =>
        new(new ProtoPrizeRewardData { PrizeCategory = 7, PrizeValue = id, GetTokenData = new ProtoUserTokenData { TokenId = id, Num = num, Type = 3 } });

    /// <summary>
    /// The index picks the reward, and earlier rewards of the same item are added to what was held.
    /// Plain goes 3 + 4 = 7 and later 7 + 6 = 13, passing over the other item between them. Capped
    /// goes from 8 to 10, not 13.
    /// </summary>
    [Fact]
    public void ItemTotalsCountFromWhatWasHeldAndTheSameItemBeforeUpToTheCap()
    {
        List<PrizeRewardModel> rewards = [Item(Plain, 4), Item(Capped, 5), Item(Plain, 6)];
        Assert.Equal((3, 7, 7), TreasureOpenCounts.ItemTotals(rewards, 0, null));
        Assert.Equal((8, 10, 10), TreasureOpenCounts.ItemTotals(rewards, 1, null));
        // The second of the same item starts where the first ended.
        Assert.Equal((7, 13, 13), TreasureOpenCounts.ItemTotals(rewards, 2, null));
    }

    /// <summary>
    /// The cost of 30 comes off the balance of 100 once, giving 70; the second token reward starts
    /// at 70 + 5 = 75. The second value is the reward's own amount, not a running sum.
    /// </summary>
    [Fact]
    public void TheUtTokenCountsFromTheBalanceLessWhatTheOpenCost()
    {
        List<PrizeRewardModel> rewards = [Token(2, 5m), Token(2, 7m)];
        Assert.Equal((70m, 5m), TreasureOpenCounts.TokenTotals(rewards, 0, null, 30m));
        Assert.Equal((75m, 7m), TreasureOpenCounts.TokenTotals(rewards, 1, null, 30m));
    }

    /// <summary>
    /// Joined rewards keep the place of their first appearance: items 4 + 6 = 10, then tokens 5 + 7
    /// = 12. The reward of category 9 is left out of the result. The source amounts must stay 4 and
    /// 5 because the single reveals use the same list.
    /// </summary>
    [Fact]
    public void TheSummaryJoinsRewardsOfTheSameKindWithoutChangingThem()
    {
        List<PrizeRewardModel> rewards = [Item(Plain, 4), Token(2, 5m), Item(Plain, 6), Token(2, 7m), new(new ProtoPrizeRewardData { PrizeCategory = 9, PrizeValue = 1 })];
        var merged = TreasureOpenCounts.Merge(rewards);
        Assert.Equal([(PrizeRewardModel.PrizeCategoryType.Item, 10), (PrizeRewardModel.PrizeCategoryType.Token, 0)], merged.Select(m => (m.PrizeCategory, m.PrizeNum)));
        Assert.Equal(12m, merged[1].GetTokenModel().Num);
        Assert.Equal(4, rewards[0].PrizeNum);
        Assert.Equal(5m, rewards[1].GetTokenModel().Num);
    }

    /// <summary>
    /// Hands the chest and rewards over under the Init key before opening, then settles so that the
    /// modal has its view and has entered its first state. The callback runs when the modal closes.
    /// </summary>
    private TreasureOpenModalController Reveal(int chestId, List<PrizeRewardModel> rewards, Action? closed = null)
    {
        var modal = new TreasureOpenModalController();
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(TreasureOpenModalController.Key.Init, new TreasureOpenModalController.Parameter
            {
                TreasureChestModel = new TreasureChestModel(chestId),
                RewardList = rewards,
                CloseCallback = closed,
            });
            VlSceneManager.OpenModal(modal, null);
        });
        _scope.Settle();
        return modal;
    }

    /// <summary>
    /// Steps one frame at a time and stops at the first frame where the button works, so a test
    /// goes on from the earliest moment a player could tap. The limit of 600 frames turns a reveal
    /// that hangs into a failure naming its state.
    /// </summary>
    private void UntilNext(TreasureOpenModalController modal)
    {
        for (var i = 0; i < 600 && modal.PrefabScript?.NextButton?.Interactable != true; i++) _scope.Host.StepFrames(1);
        Assert.True(modal.PrefabScript!.NextButton!.Interactable, "The next button never came on in " + modal.StateName);
    }

    /// <summary>
    /// With nothing to reveal, the first time the next button works is already in the summary, with
    /// no item state in between and no icons.
    /// </summary>
    [Fact]
    public void AnEmptyRewardListGoesFromTheOpeningStraightToTheSummary()
    {
        var modal = Reveal(2, []);
        Assert.Equal(TreasureOpenModal.StartState, modal.StateName);
        UntilNext(modal);
        Assert.Equal(TreasureOpenModal.ResultOpenState, modal.StateName);
        Assert.True(modal.IsResult);
        Assert.Empty(modal.SummaryIcons);
    }

    /// <summary>
    /// The label counts up in the total while the bracket holds the reward's full amount. From 8
    /// the first reward ends at 9; the tap shows the second at its start, still 9, and two seconds
    /// later it stands at 10, although 9 + 5 is 14. Both rewards are the same item, so the summary
    /// joins them into one icon.
    /// </summary>
    [Fact]
    public void TwoItemsRevealInTurnTheSecondFromTheFirstsEndAndTheSummaryShowsOne()
    {
        var modal = Reveal(2, [Item(Capped, 1), Item(Capped, 5)]);
        UntilNext(modal);
        Assert.Equal(TreasureOpenModal.ItemOpenState, modal.StateName);
        _scope.Host.StepSeconds(2.0);
        Assert.Equal("9 (+1)", modal.PrefabScript!.GoldView.NumberText2!.text);
        _scope.Tap(modal.PrefabScript.NextButton!);
        Assert.Equal("9 (+5)", modal.PrefabScript.GoldView.NumberText2!.text);
        _scope.Host.StepSeconds(2.0);
        Assert.Equal("10 (+5)", modal.PrefabScript.GoldView.NumberText2!.text);
        UntilNext(modal);
        _scope.Tap(modal.PrefabScript.NextButton!);
        UntilNext(modal);
        Assert.True(modal.IsResult);
        Assert.Single(modal.SummaryIcons);
    }

    /// <summary>
    /// No time is stepped between the tap and the checks, so the skip itself has to move the
    /// animator to the end of the item state and write the final total, 8 + 5 capped at 10.
    /// </summary>
    [Fact]
    public void SkipDuringTheOpeningRevealsTheFirstRewardAtItsEndWithItsFinalTotal()
    {
        var modal = Reveal(2, [Item(Capped, 5)]);
        Assert.True(modal.PrefabScript!.SkipButton!.Interactable);
        _scope.Tap(modal.PrefabScript.SkipButton);
        Assert.True(modal.IsSkip);
        Assert.Equal(TreasureOpenModal.ItemOpenState, modal.StateName);
        Assert.Equal(1f, modal.PrefabScript.Animator!.Layers[0].NormalizedTime, 2);
        Assert.Equal("10 (+5)", modal.PrefabScript.GoldView.NumberText2!.text);
    }

    [Fact]
    public void AChestWithAnOpeningOfItsOwnPlaysThatState()
    {
        var modal = Reveal(4, [Item(Plain, 1)]);
        Assert.Equal("DiamondOpenAnimation", modal.StateName);
        UntilNext(modal);
        Assert.Equal(TreasureOpenModal.ItemOpenState, modal.StateName);
    }

    /// <summary>
    /// Chest 77 has no row in treasure_chest_m. The modal must take itself off the layer and still
    /// call back, exactly once, or whoever opened it would wait for good.
    /// </summary>
    [Fact]
    public void ARevealOfAChestWithoutItsMasterRowClosesAndCallsBack()
    {
        var closed = 0;
        Reveal(77, [Item(Plain, 1)], () => closed++);
        _scope.Settle();
        Assert.Equal(1, closed);
        Assert.Null(VlSceneManager.GetController<TreasureOpenModalController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void ARewardIconTakesItsParameterFromItsKeyFromTheOpenerOrFromARowOfAList()
    {
        var icon = _scope.Show(TreasureOpenModalItemIconComponentController.Make(new ItemModel(Plain, 2), null));
        // Reads the label afresh at every call, so the checks see the text after the latest
        // update.
        string Number() => icon.PrefabScript!.NumberText!.text;
        Assert.Equal("+2", Number());

        // Without a list key, or past the list's end, the icon stays as it was.
        _scope.OnEngine(() => icon.UpdateDataByIndex(0));
        Assert.Equal(("+2", -1), (Number(), icon.Index));
        // The list has a single row, so index 4 is past its end and index 0 is the only one that
        // changes the icon.
        VlDataManager.SetData(RewardList.Rows, new List<TreasureOpenModalItemIconComponentController.Parameter> { new() { ItemModel = new ItemModel(Plain, 1500) } });
        icon.SetListEnum(RewardList.Rows);
        _scope.OnEngine(() => icon.UpdateDataByIndex(4));
        Assert.Equal(("+2", -1), (Number(), icon.Index));
        _scope.OnEngine(() => icon.UpdateDataByIndex(0));
        Assert.Equal(("+1,500", 0), (Number(), icon.Index));

        // A parameter handed over replaces it; none keeps it.
        _scope.OnEngine(() =>
        {
            icon.LoadData(null);
            icon.UpdateView();
        });
        Assert.Equal("+1,500", Number());
        _scope.OnEngine(() =>
        {
            // The token amount of 12.5 is cut to 12 for the label.
            icon.LoadData(new() { TokenModel = new FungibleTokenModel(2, 12.5m, FungibleTokenModel.TokenType.EarnBonus) });
            icon.UpdateView();
        });
        Assert.Equal("+12", Number());
        // Dispose removes only the modal's Init key, so the list is taken out here.
        VlDataManager.RemoveData(RewardList.Rows);
    }

    /// <summary>
    /// The count of 1200 goes through the x{0} format with a thousands separator. The transform has
    /// to be the very same object as the view's, so that moving one moves the other.
    /// </summary>
    [Fact]
    public void ASummarysEquipmentCountIsGroupedAndItsIconOffersItsViewsTransform()
    {
        var icon = _scope.Show(TreasureOpenModalEquipIconComponentController.Make(EquipType.Weapon, new WeaponModel(new ProtoUserNftWeaponData { WeaponId = 61, Level = 1 }), true, 1200));

        Assert.Equal("x1,200", icon.PrefabScript!.NumberText!.text);
        Assert.Same(icon.PrefabObj!.Transform, icon.Transform);
        Assert.Equal(61, ((WeaponModel)icon.EquipModel!).WeaponId);
    }

    /// <summary>
    /// A key for this class alone: the same member stores the list in VlDataManager and tells the
    /// icon through SetListEnum where to find it.
    /// </summary>
    private enum RewardList
    {
        Rows = 5,
    }
}
