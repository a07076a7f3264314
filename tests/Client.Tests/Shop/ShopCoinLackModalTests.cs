/*
 * Checks the dialog shown when the player lacks what a purchase costs: its text, which buttons are
 * up, the split U-coin balance and the callbacks. Open passes a Parameter through VlDataManager,
 * opens the modal and steps past its opening clip; OpenFor wraps that for a prize category and
 * value. Callbacks and the modal's close all write into _calls, so one list shows both what ran
 * and in which order.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopCoinLackModalController;

namespace Quorin.Client.Tests.Shop;

public sealed class ShopCoinLackModalTests : WalletScreenTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Supplies only the two texts that take an item name; the other expected strings in these
    /// tests are bare keys, which show which text the dialog chose.
    /// </summary>
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SHOP_ITEM_NAME_SHORTAGE_TEXT"] = "Not enough {0}.",
        ["SHOP_ITEM_NAME_SHORTAGE_BUTTON"] = "Get {0}",
    };

    private ShopCoinLackModal Open(Parameter parameter)
    {
        // The controller takes no constructor argument and gets its parameter from this key, so it
        // must be stored before the modal opens.
        VlDataManager.SetData(Key.Init, parameter);
        var controller = new ShopCoinLackModalController();
        VlSceneManager.OpenModal(controller, _ => _calls.Add("closed"));
        Host.StepSeconds(ClipSeconds);
        return controller.PrefabScript!;
    }

    private ShopCoinLackModal OpenFor(int category, int value, int exValue = 0) => Open(new Parameter
    {
        PrizeModel = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, ExValue = exValue }),
        CancelCallback = () => _calls.Add("cancel"),
        BuyCallback = () => _calls.Add("buy"),
    });

    /// <summary>What the dialog shows: the contents text, the buy label and the buttons that are up (C cancel, B buy, O OK).</summary>
    private static string Shown(ShopCoinLackModal view)
    {
        // Letters are joined in a fixed order, so cancel and buy together read "CB" and a lone OK
        // reads "O".
        var buttons = string.Concat(
            view.CancelButton!.SceneObject.ActiveSelf ? "C" : "",
            view.BuyButton!.SceneObject.ActiveSelf ? "B" : "",
            view.OkButton!.SceneObject.ActiveSelf ? "O" : "");
        return $"{view.ContentsText!.text} | {view.BuyText!.text} | {buttons}";
    }

    /// <summary>
    /// Smelting stone has its name put into the text, while crystal and the unknown id 999 share
    /// the general wording. The promote ticket shows only OK, yet its hidden buy label is still
    /// filled in.
    /// </summary>
    [Theory]
    [InlineData(Gold, "SHOP_GOLD_SHORTAGE_TEXT | SHOP_GOLD_SHORTAGE_BUTTON | CB")]
    [InlineData(GachaTicket, "SHOP_TICKET_SHORTAGE_TEXT | SHOP_TICKET_SHORTAGE_BUTTON | CB")]
    [InlineData(MissionTicket, "SHOP_MISSION_TICKET_SHORTAGE_TEXT | SHOP_MISSION_TICKET_SHORTAGE_BUTTON | CB")]
    [InlineData(SmeltingStone, "Not enough Smelting stone. | Get Smelting stone | CB")]
    [InlineData(PromoteTicket, "SHOP_QUORIN_PROMOTE_TICKET_SHORTAGE_TEXT | SHOP_ITEM_SHORTAGE_BUTTON | O")]
    [InlineData(SpecialTicket, "SHOP_SPECIAL_TICKET_SHORTAGE_TEXT | SHOP_SPECIAL_TICKET_SHORTAGE_BUTTON | CB")]
    [InlineData(Crystal, "SHOP_ITEM_SHORTAGE_TEXT | SHOP_ITEM_SHORTAGE_BUTTON | CB")]
    [InlineData(999, "SHOP_ITEM_SHORTAGE_TEXT | SHOP_ITEM_SHORTAGE_BUTTON | CB")]
    public void A_missing_item_is_named_by_its_type(int itemId, string shown) =>
        Assert.Equal(shown, Shown(OpenFor(5, itemId)));

    /// <summary>
    /// An ExValue of 3 reads the same as 0; only 1 and 2, tested below, bring up the split balance.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "SHOP_GCOIN_SHORTAGE_TEXT_VER2 | SHOP_ITEM_SHORTAGE_BUTTON | O")]
    [InlineData(2, 0, "SHOP_UCOIN_SHORTAGE_TEXT | SHOP_UCOIN_SHORTAGE_BUTTON | CB")]
    [InlineData(2, 3, "SHOP_UCOIN_SHORTAGE_TEXT | SHOP_UCOIN_SHORTAGE_BUTTON | CB")]
    public void A_missing_token_offers_the_u_coin_shop_or_only_an_ok(int token, int exValue, string shown)
    {
        var view = OpenFor(7, token, exValue);

        Assert.Equal(shown, Shown(view));
        Assert.False(view.RectBelonggingContent!.ActiveSelf);
    }

    /// <summary>
    /// ExValue 1 hides the buy button and 2 keeps it. No token detail is loaded, so both amounts
    /// must read 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, "EX_U_COIN_RESTRICTED_LACK_TEXT", "EX_U_COIN_RESTRICTED_EX_COIN_TEXT 0", "EX_U_COIN_RESTRICTED_U_COIN_TEXT 0")]
    [InlineData(2, true, "BONUS_U_COIN_RESTRICTED_LACK_TEXT", "BONUS_U_COIN_RESTRICTED_U_COIN_TEXT 0", "BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT 0")]
    public void A_restricted_u_coin_cost_splits_the_balance_and_reads_0_without_a_detail(int exValue, bool buy, string title, string canPay, string cannotPay)
    {
        var view = OpenFor(7, 2, exValue);

        Assert.False(view.ContentsText!.SceneObject.ActiveSelf);
        Assert.True(view.RectBelonggingContent!.ActiveSelf);
        Assert.Equal(buy, view.BuyButton!.SceneObject.ActiveSelf);
        Assert.Equal(title, view.ExCoinTitleText!.text);
        Assert.Equal(canPay, $"{view.UcoinCanBeExchangedForCashInfoText!.text} {view.UcoinCanBeExchangedForCashCoinNumText!.text}");
        Assert.Equal(cannotPay, $"{view.UcoinCanNotBeExchangedForCashInfoText!.text} {view.UcoinCanNotBeExchangedForCashCoinNumText!.text}");
    }

    [Fact]
    public void The_restricted_amounts_come_from_the_u_coin_detail()
    {
        UserDataManager.Ins.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail
        {
            TokenId = 2,
            FreeTokenAmount = 5000m,
            WithDrawableTokenAmount = 1200m,
            PaidTokenAmount = 300m,
            BonusTokenAmount = 700m,
        }]);

        var exCoin = OpenFor(7, 2, 1);
        // The first amount is the withdrawable 1,200. The second matches 5,000 free plus 300 paid
        // less that 1,200, which is 4,100; the 700 bonus is not added on top.
        Assert.Equal(("1,200", "4,100"), (exCoin.UcoinCanBeExchangedForCashCoinNumText!.text, exCoin.UcoinCanNotBeExchangedForCashCoinNumText!.text));
    }

    [Fact]
    public void An_item_model_shows_the_opener_s_own_text()
    {
        // With an ItemModel in place of a PrizeModel, ContentsText is shown as given and the buy
        // label falls back to the general one.
        var view = Open(new Parameter { ItemModel = new ItemModel(Crystal, 1), ContentsText = "Crystals are sold out." });

        Assert.Equal("Crystals are sold out. | SHOP_ITEM_SHORTAGE_BUTTON | CB", Shown(view));
    }

    /// <summary>
    /// OK has no callback of its own and runs the cancel one, hence the second "cancel". Each
    /// callback comes before its "closed".
    /// </summary>
    [Fact]
    public void Cancel_ok_and_buy_run_their_callback_then_close()
    {
        Tap(OpenFor(5, Gold).CancelButton!);
        Tap(OpenFor(7, 1).OkButton!);
        Tap(OpenFor(5, Gold).BuyButton!);

        Host.StepFrames(3);
        Assert.Equal(["cancel", "closed", "cancel", "closed", "buy", "closed"], _calls);
        // The stored parameter must be gone too, or a later dialog could pick up an old one.
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    [Fact]
    public void The_cancel_button_without_a_callback_only_closes()
    {
        var view = Open(new Parameter { PrizeModel = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold }) });

        Tap(view.CancelButton!);
        Host.StepFrames(3);

        Assert.Equal(["closed"], _calls);
        // The reference is still held, so this relies on the overloaded == that treats a destroyed
        // object as null; Assert.Null would look at the reference alone.
        Assert.True(view == null, "The dialog is still there.");
    }
}
