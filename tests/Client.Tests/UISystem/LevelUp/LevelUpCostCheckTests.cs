/*
 * Checks how LevelUpCostCheck compares up to two item costs and two token costs with what the
 * player holds, and what its shortage button does. Make wires a callback into the parameter,
 * builds the check over a fake Wallet and runs Update, after which the flags can be read.
 * ShortageButton then either opens one shop dialog, which the wallet records as text, or hands the
 * four flags to the callback. The tests compare those two records.
 */
using Quorin.UI;
using Velloran.Quorin.Logic;

namespace Quorin.Client.Tests.UISystem.LevelUp;

public sealed class LevelUpCostCheckTests
{
    private const int Gold = 1;
    private const int Stone = 20;
    /// <summary>
    /// The one id for which the wallet's item lookup fails.
    /// </summary>
    private const int Unknown = 99;
    private const BattleLogicDefine.FungibleTokenId Token = BattleLogicDefine.FungibleTokenId.DrvToken;

    /// <summary>
    /// Stands in for the player's holdings and the shop. The defaults sit close to the costs used
    /// below, so that a cost of 11 stones or 5.5 tokens is only just too much.
    /// </summary>
    private sealed class Wallet : ILevelUpCostServices
    {
        public long GoldHeld { get; set; } = 2500;
        public long StoneHeld { get; set; } = 10;
        public long StonePaidTotal { get; set; } = 10;
        public decimal TokenHeld { get; set; } = 5m;
        public bool IsArenaLockMode { get; set; }
        public List<string> Dialogs { get; } = [];

        public bool TryGetItemHeld(int itemId, bool paidTotal, out long held, out bool isGold)
        {
            isGold = itemId == Gold;
            // Only the stone has a separate paid total. An unknown id still gets a held count of
            // 0, as the out value must be set, but the lookup returns false.
            held = itemId switch { Gold => GoldHeld, Stone => paidTotal ? StonePaidTotal : StoneHeld, _ => 0 };
            return itemId != Unknown;
        }

        public bool TryGetTokenHeld(BattleLogicDefine.FungibleTokenId tokenId, out decimal held)
        {
            held = TokenHeld;
            return true;
        }

        public void OpenModalIfGoldShortage(long cost) => Dialogs.Add($"gold {cost}");

        public void OpenModalIfItemShortage(int itemId, long cost) => Dialogs.Add($"item {itemId} {cost}");

        /// <summary>
        /// Writes the token id as a number, so the expected text reads "token 1 5.5 True".
        /// </summary>
        public void OpenModalIfTokenShortage(BattleLogicDefine.FungibleTokenId tokenId, decimal cost, bool isDrvCoinBaseMode) =>
            Dialogs.Add($"token {(int)tokenId} {cost} {isDrvCoinBaseMode}");
    }

    private static (LevelUpCostCheck Check, List<string> Reported) Make(Wallet wallet, LevelUpCostParameter param)
    {
        var reported = new List<string>();
        // The flags arrive as item 1, item 2, token 1, token 2, and the expected strings below
        // keep that order.
        param.ShortageCallback = (i1, i2, t1, t2) => reported.Add($"{i1} {i2} {t1} {t2}");
        var check = new LevelUpCostCheck(param, wallet);
        // The flags are read right after Make, so they must be worked out here first.
        check.Update();
        return (check, reported);
    }

    [Theory]
    [InlineData(2500, true, "")]
    [InlineData(2499, false, "gold 2500")]
    public void Holding_exactly_the_cost_is_enough(long gold, bool enough, string dialog)
    {
        var wallet = new Wallet { GoldHeld = gold };
        var (check, _) = Make(wallet, new LevelUpCostParameter { ItemId1 = Gold, Cost1 = 2500 });
        Assert.Equal(enough, check.IsEnough);
        Assert.Equal(enough, check.IsEnoughItemCost1);
        if (!enough) check.ShortageButton();
        Assert.Equal(dialog, string.Join("|", wallet.Dialogs));
    }

    /// <summary>
    /// Gold goes first even from the second slot: 3000 against 2500 beats 11 stones against 10.
    /// Items go before tokens, whichever slot they are in. Five tokens cover a cost of 5, so only
    /// the 5.5 in the second slot is short. With an unknown item nothing counts as short, not even
    /// 50 tokens against 5, so no dialog opens.
    /// </summary>
    public static TheoryData<LevelUpCostParameter, string> Routes => new()
    {
        { new() { ItemId1 = Stone, Cost1 = 11, ItemId2 = Gold, Cost2 = 3000 }, "gold 3000" },
        { new() { ItemId1 = Stone, Cost1 = 11, FungibleTokenId2 = Token, TokenCost2 = 9m }, "item 20 11" },
        { new() { FungibleTokenId1 = Token, TokenCost1 = 6m, ItemId2 = Stone, Cost2 = 11 }, "item 20 11" },
        { new() { FungibleTokenId1 = Token, TokenCost1 = 5m, FungibleTokenId2 = Token, TokenCost2 = 5.5m }, "token 1 5.5 True" },
        { new() { ItemId1 = Unknown, Cost1 = 1000, FungibleTokenId1 = Token, TokenCost1 = 50m }, "" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_first_short_cost_opens_its_shop_dialog(LevelUpCostParameter param, string dialog)
    {
        var wallet = new Wallet();
        var (check, reported) = Make(wallet, param);
        check.ShortageButton();
        Assert.Equal(dialog, string.Join("|", wallet.Dialogs));
        // Dialog and callback exclude each other: a row that opens a dialog reports nothing, and
        // the row without one reports four true flags.
        Assert.Equal(dialog == "" ? ["True True True True"] : [], reported);
    }

    [Fact]
    public void Only_the_first_cost_counts_a_paid_item_s_total()
    {
        var wallet = new Wallet { StoneHeld = 3, StonePaidTotal = 12 };
        // Both slots ask for 12 of the same stone. The first is measured against the paid total of
        // 12 and passes; the second sees only the 3 held and fails.
        var (check, _) = Make(wallet, new LevelUpCostParameter { ItemId1 = Stone, Cost1 = 12, ItemId2 = Stone, Cost2 = 12 });
        Assert.True(check.IsEnoughItemCost1);
        Assert.False(check.IsEnoughItemCost2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_the_shop_dialog_or_in_arena_lock_the_flags_go_back_to_the_caller(bool openShop, bool arenaLock)
    {
        var wallet = new Wallet { IsArenaLockMode = arenaLock };
        var (check, reported) = Make(wallet, new LevelUpCostParameter { ItemId1 = Stone, Cost1 = 11, FungibleTokenId2 = Token, TokenCost2 = 9m, IsOpenShopModal = openShop });
        check.ShortageButton();
        Assert.Empty(wallet.Dialogs);
        // Stone is short by 1 and the second token by 4. The two unused costs count as covered, so
        // they report True.
        Assert.Equal(["False True True False"], reported);
    }

    [Fact]
    public void The_caller_s_own_condition_blocks_with_every_cost_covered()
    {
        var wallet = new Wallet();
        // The gold cost of 10 is well covered, so only the function holds IsEnough back. The
        // button has no shortage to show and still calls back, with every flag true.
        var (check, reported) = Make(wallet, new LevelUpCostParameter { ItemId1 = Gold, Cost1 = 10, IsEnoughFunc = static () => false });
        Assert.False(check.IsEnough);
        check.ShortageButton();
        Assert.Empty(wallet.Dialogs);
        Assert.Equal(["True True True True"], reported);
    }
}
