/*
 * Runs the ShopUtil shortage checks against a fixed wallet and asserts which outcome each one
 * reaches. The constructor fills the wallet; the enough action, the cancel action and the check
 * helper append to one shared list, which a test compares with the expected outcome. The helper
 * steps past the modal's clip before it looks for a dialog, so a test that touches the dialog has
 * to go through it first. The last test follows the dialog's buy callback to the stored shop tab
 * and to the scene being moved to.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Shop;

public sealed class ShopUtilTests : WalletScreenTest
{
    private const BattleLogicDefine.FungibleTokenId UCoin = BattleLogicDefine.FungibleTokenId.UtToken;
    private const BattleLogicDefine.FungibleTokenId GCoin = BattleLogicDefine.FungibleTokenId.DrvToken;

    /// <summary>
    /// Holds the outcomes in the order they happen, so comparing the whole list also shows that
    /// nothing else ran.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly TabRecorder _services = new();

    /// <summary>
    /// U-coin is held as 100 earned, 50 bonus and 30 purchased, so each part of the balance that a
    /// cost may count has a different sum. Smelting stones are split into 4 under the plain id and
    /// 6 under the paid id.
    /// </summary>
    public ShopUtilTests()
    {
        // The copy replaces Scenes alone, so the other services installed by then stay in force.
        GameServices.Install(GameServices.Current with { Scenes = _services });
        Hold((Gold, 1500), (Crystal, 10), (SmeltingStone, 4), (PaidSmeltingStone, 6));
        HoldTokens(
            (UCoin, 100m, FungibleTokenModel.TokenType.Earn),
            (UCoin, 50m, FungibleTokenModel.TokenType.Bonus),
            (UCoin, 30m, FungibleTokenModel.TokenType.Purchase),
            (GCoin, 20m, FungibleTokenModel.TokenType.Earn));
    }

    private Action Enough => () => _calls.Add("enough");

    private Action Cancel => () => _calls.Add("cancel");

    /// <summary>
    /// The dialog entry is added after the clip time, so a list of just "enough" also shows that no
    /// shortage dialog is open.
    /// </summary>
    private void Check(Action open)
    {
        open();
        Host.StepSeconds(ClipSeconds);
        if (OpenShortageDialog is not null) _calls.Add("dialog");
    }

    [Theory]
    [InlineData(1500, "enough")]
    [InlineData(1501, "dialog")]
    public void Gold_is_payable_up_to_the_held_amount(int gold, string outcome)
    {
        Check(() => ShopUtil.OpenModalIfGoldShortage(gold, Enough, Cancel));
        Assert.Equal([outcome], _calls);
    }

    /// <summary>
    /// A smelting stone cost of 10 passes because 4 plain and 6 paid are added. Item 999 is not in
    /// the wallet and counts as none held, so even 1 is short.
    /// </summary>
    [Theory]
    [InlineData(Crystal, 10, "enough")]
    [InlineData(Crystal, 11, "dialog")]
    [InlineData(SmeltingStone, 10, "enough")]
    [InlineData(SmeltingStone, 11, "dialog")]
    [InlineData(999, 1, "dialog")]
    public void An_item_counts_a_paid_type_s_total(int itemId, int num, string outcome)
    {
        Check(() => ShopUtil.OpenModalIfItemShortage(itemId, num, Enough, Cancel));
        Assert.Equal([outcome], _calls);
    }

    /// <summary>
    /// Extra value 0 counts 100 + 50 + 30 = 180, value 1 the earned 100, and value 2 earned plus
    /// purchased, 130. Value 3 takes the enough path even for 100000.
    /// </summary>
    [Theory]
    [InlineData(0, 180, "enough")]
    [InlineData(0, 181, "dialog")]
    [InlineData(1, 100, "enough")]
    [InlineData(1, 101, "dialog")]
    [InlineData(2, 130, "enough")]
    [InlineData(2, 131, "dialog")]
    [InlineData(3, 100000, "enough")]
    public void A_u_coin_cost_counts_the_part_of_the_balance_its_extra_value_names(int exValue, int amount, string outcome)
    {
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = (int)UCoin, PrizeTokenNum = amount, ExValue = exValue });
        Check(() => ShopUtil.OpenModalIfCoinShortage(cost, Enough, Cancel, false));
        Assert.Equal([outcome], _calls);
    }

    /// <summary>
    /// With 20 held, 19.5 and 19.01 still fit when rounded up to 20, while 20.5 in base mode is
    /// over.
    /// </summary>
    [Theory]
    [InlineData(19.5, true, "enough")]
    [InlineData(19.5, false, "enough")]
    [InlineData(19.01, false, "enough")]
    [InlineData(20.5, true, "dialog")]
    public void A_g_coin_cost_is_its_base_amount_in_base_mode_and_rounded_up_otherwise(double amount, bool baseMode, string outcome)
    {
        Check(() => ShopUtil.OpenModalIfTokenShortage(GCoin, (decimal)amount, Enough, Cancel, baseMode));
        Assert.Equal([outcome], _calls);
    }

    [Fact]
    public void The_dialog_s_cancel_runs_the_cancel_action_and_never_the_enough_action()
    {
        Check(() => ShopUtil.OpenModalIfItemShortage(Crystal, 50, Enough, Cancel));
        Tap(OpenShortageDialog!.PrefabScript!.CancelButton!);

        Assert.Equal(["dialog", "cancel"], _calls);
    }

    [Theory]
    [InlineData(5, Gold, 7, SceneKey.Shop)]
    [InlineData(5, Crystal, 16, SceneKey.Shop)]
    [InlineData(7, 2, 5, SceneKey.Shop)]
    [InlineData(7, 1, 6, SceneKey.Shop)]
    [InlineData(5, SpecialTicket, null, SceneKey.HomeArena)]
    [InlineData(5, MissionTicket, null, SceneKey.HomeArena)]
    public void The_buy_button_leads_to_where_the_missing_thing_is_sold(int category, int value, int? tab, SceneKey scene)
    {
        // Category 5 reads the value as an item id and 7 as a token id. Both amounts are set far
        // above the wallet, so the dialog opens whichever one the category uses.
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 100000, PrizeTokenNum = 100000m });
        Check(() => ShopUtil.OpenModalIfCoinShortage(cost, Enough, Cancel, false));
        var buy = VlDataManager.GetData<ShopCoinLackModalController.Parameter?>(ShopCoinLackModalController.Key.Init, null)!.BuyCallback!;

        buy();

        // For the ticket rows both sides are null: the move to home must leave no shop tab stored.
        Assert.Equal(tab, StoredFirstTab);
        // Home is asked to open the mission list where the tickets are earned.
        Assert.Equal(scene == SceneKey.HomeArena, VlDataManager.GetData<HomeArenaViewController.MissonParameter?>(HomeArenaViewController.Key.Mission, null)?.isMissionOpen ?? false);
        Assert.True(SceneUtil.IsMoveScene);
        Assert.Equal(SceneFactory.Create(scene)!.GetType(), SceneUtil.MovingTo?.GetType());
    }

    /// <summary>The tab the shop was left to open at, if any.</summary>
    private static int? StoredFirstTab => (int?)VlDataManager.GetData<ShopViewController.Parameter?>(ShopViewController.Key.Init, null)?.FirstTab;

    private sealed class TabRecorder : NoSceneServices;
}
