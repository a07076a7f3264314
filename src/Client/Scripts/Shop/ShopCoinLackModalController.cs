/*
 * Fills a shortage dialog according to what could not be paid and closes it when a button is
 * tapped. The opener stores a Parameter under Key.Init before the dialog is made; Initialize reads
 * it, wires the buttons and passes it to Setup, which routes a cost to SetupItem or SetupToken by
 * its category. Those choose texts through Show, swap in the split balance through Restricted, or
 * leave a single button through OkOnly. The view starts in its template state, so a category that
 * has no case leaves it as built.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The dialog that names what the player lacks for an action: gold, an item or a token. Its buy
/// button leads where the opener's callback says; some shortages offer only an OK button.
/// </summary>
public sealed class ShopCoinLackModalController : ModalPrefabController<ShopCoinLackModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Run by the cancel and OK buttons.</summary>
        public Action? CancelCallback { get; init; }

        /// <summary>
        /// Run by the buy button before the dialog closes; when null, the button only closes the
        /// dialog.
        /// </summary>
        public Action? BuyCallback { get; init; }

        /// <summary>The cost that cannot be paid.</summary>
        public ShopPrizeModel? PrizeModel { get; init; }

        /// <summary>Instead of a cost: the missing item, shown with <see cref="ContentsText"/>.</summary>
        public ItemModel? ItemModel { get; init; }

        /// <summary>
        /// Read only when ItemModel is set; a cost picks its message by text key instead.
        /// </summary>
        public string ContentsText { get; init; } = "";
    }

    private Parameter? _param;

    public override string Name => ShopCoinLackModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CancelButton, OnCancel);
        // OK stands in for cancel in the one-button form, so it shares the handler and runs the
        // opener's cancel callback too.
        UIUtil.AddClickListenerForvlButton(view.OkButton, OnCancel);
        UIUtil.AddClickListenerForvlButton(view.BuyButton, OnBuy);
        // The listeners are added before this test, so without a stored parameter the buttons
        // still close the dialog, which then keeps the template's texts.
        if (_param is not null) Setup(view, _param);
    }

    /// <summary>
    /// Clears the slot that Initialize read, so that this dialog's parameter and its callbacks do
    /// not linger for the next one.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void OnCancel()
    {
        // The callback runs while this dialog is still open, and Close is reached only if it
        // returns without throwing; OnBuy keeps the same order.
        _param?.CancelCallback?.Invoke();
        Close();
    }

    private void OnBuy()
    {
        _param?.BuyCallback?.Invoke();
        Close();
    }

    private static void Setup(ShopCoinLackModal view, Parameter param)
    {
        // A missing item goes before a cost: its message comes ready-made from the opener, and
        // PrizeModel is then not looked at.
        if (param.ItemModel is not null)
        {
            view.ContentsText?.SetActive(true);
            view.ContentsText?.SetText(param.ContentsText);
            view.BuyText?.SetTextByKey("SHOP_ITEM_SHORTAGE_BUTTON");
            return;
        }
        if (param.PrizeModel is not { } cost) return;
        switch ((ShopPrizeModel.CategoryType)cost.PrizeCategoryId)
        {
            case ShopPrizeModel.CategoryType.Item:
                // For an item cost, PrizeValue identifies the item; the model serves only to look
                // up its type and name, so the count of 0 has no effect on the texts.
                SetupItem(view, new ItemModel(cost.PrizeValue, 0));
                break;
            case ShopPrizeModel.CategoryType.Token:
                SetupToken(view, cost);
                break;
        }
    }

    private static void SetupItem(ShopCoinLackModal view, ItemModel item)
    {
        view.ContentsText?.SetActive(true);
        switch (item.Type)
        {
            case BattleLogicDefine.ItemType.Gold:
                Show(view, "SHOP_GOLD_SHORTAGE_TEXT", "SHOP_GOLD_SHORTAGE_BUTTON");
                break;
            case BattleLogicDefine.ItemType.GachaTicket:
                Show(view, "SHOP_TICKET_SHORTAGE_TEXT", "SHOP_TICKET_SHORTAGE_BUTTON");
                break;
            case BattleLogicDefine.ItemType.MissionTicket:
                Show(view, "SHOP_MISSION_TICKET_SHORTAGE_TEXT", "SHOP_MISSION_TICKET_SHORTAGE_BUTTON");
                break;
            case BattleLogicDefine.ItemType.SmeltingStone:
                // Message and button both name the item, so they need the formatting call instead
                // of Show; a null name fills the gap with nothing.
                view.ContentsText?.SetTextByKeyFormat("SHOP_ITEM_NAME_SHORTAGE_TEXT", item.Name ?? "");
                view.BuyText?.SetTextByKeyFormat("SHOP_ITEM_NAME_SHORTAGE_BUTTON", item.Name ?? "");
                break;
            case BattleLogicDefine.ItemType.QuorinPromoteTicket:
                Show(view, "SHOP_QUORIN_PROMOTE_TICKET_SHORTAGE_TEXT", "SHOP_ITEM_SHORTAGE_BUTTON");
                // Show has just set a buy label, but this hides that button, so only the message
                // is seen.
                OkOnly(view);
                break;
            case BattleLogicDefine.ItemType.SpecialTicket:
                Show(view, "SHOP_SPECIAL_TICKET_SHORTAGE_TEXT", "SHOP_SPECIAL_TICKET_SHORTAGE_BUTTON");
                break;
            default:
                Show(view, "SHOP_ITEM_SHORTAGE_TEXT", "SHOP_ITEM_SHORTAGE_BUTTON");
                break;
        }
    }

    /// <summary>
    /// A U-coin cost that only part of the balance may pay shows that part against the rest; any
    /// other U-coin cost offers the U-coin shop, and a G-coin cost only an OK button.
    /// </summary>
    private static void SetupToken(ShopCoinLackModal view, ShopPrizeModel cost)
    {
        view.RectBelonggingContent?.SetActive(false);
        // A token id other than UtToken ends here, whatever its ExValue, with the G-coin message
        // and a single OK button.
        if ((BattleLogicDefine.FungibleTokenId)cost.PrizeValue != BattleLogicDefine.FungibleTokenId.UtToken)
        {
            view.ContentsText?.SetActive(true);
            view.ContentsText?.SetTextByKey("SHOP_GCOIN_SHORTAGE_TEXT_VER2");
            OkOnly(view);
            return;
        }
        // May be null; the amounts below are then null as well, and Restricted shows them as 0.
        var detail = UserDataManager.Ins.GetFungibleUtTokenDetailModel();
        switch ((ShopPrizeModel.TokenCostExValueType)cost.ExValue)
        {
            case ShopPrizeModel.TokenCostExValueType.ExUCoin:
                Restricted(view, "EX_U_COIN_RESTRICTED_LACK_TEXT",
                    ("EX_U_COIN_RESTRICTED_EX_COIN_TEXT", detail?.WithDrawableTokenAmountString()),
                    ("EX_U_COIN_RESTRICTED_U_COIN_TEXT", detail?.WithNotDrawableFreePaidTokenAmountString()));
                // Only the buy button goes; cancel remains as the way out, because OkOnly is not
                // used here.
                view.BuyButton?.SetActive(false);
                break;
            case ShopPrizeModel.TokenCostExValueType.NotBonusUCoin:
                // Buying stays possible in this case, and the button keeps its template label,
                // since Restricted sets no button text.
                Restricted(view, "BONUS_U_COIN_RESTRICTED_LACK_TEXT",
                    ("BONUS_U_COIN_RESTRICTED_U_COIN_TEXT", detail?.NftGachaAvailableTokenAmounString()),
                    ("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT", detail?.BonusTokenAmountString()));
                break;
            default:
                view.ContentsText?.SetActive(true);
                Show(view, "SHOP_UCOIN_SHORTAGE_TEXT", "SHOP_UCOIN_SHORTAGE_BUTTON");
                break;
        }
    }

    /// <summary>
    /// Swaps the message for the split block, which covers the same area. The order of the pairs
    /// matters: first the part of the balance that can pay, then the part that cannot. Amounts of
    /// "30" and null give rows that read 30 and 0.
    /// </summary>
    private static void Restricted(ShopCoinLackModal view, string titleKey, (string Key, string? Amount) canPay, (string Key, string? Amount) cannotPay)
    {
        view.ContentsText?.SetActive(false);
        view.RectBelonggingContent?.SetActive(true);
        view.ExCoinTitleText?.SetTextByKey(titleKey);
        view.UcoinCanBeExchangedForCashInfoText?.SetTextByKey(canPay.Key);
        view.UcoinCanBeExchangedForCashCoinNumText?.SetText(canPay.Amount ?? "0");
        view.UcoinCanNotBeExchangedForCashInfoText?.SetTextByKey(cannotPay.Key);
        view.UcoinCanNotBeExchangedForCashCoinNumText?.SetText(cannotPay.Amount ?? "0");
    }

    private static void Show(ShopCoinLackModal view, string contentsKey, string buyKey)
    {
        view.ContentsText?.SetTextByKey(contentsKey);
        view.BuyText?.SetTextByKey(buyKey);
    }

    /// <summary>
    /// The OK button lies over the other two, so hiding them and showing it belong together.
    /// </summary>
    private static void OkOnly(ShopCoinLackModal view)
    {
        view.CancelButton?.SetActive(false);
        view.BuyButton?.SetActive(false);
        view.OkButton?.SetActive(true);
    }
}
