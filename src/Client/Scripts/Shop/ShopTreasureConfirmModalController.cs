/*
 * Shows one chest offer for confirmation and hands the purchase back to the caller. Open stores
 * the parameter under Key.Init and opens the modal; Initialize reads it back, wires the buttons
 * and lets UpdateView fill the view according to Type. A tap then goes through OpenTap, or through
 * SwitchOpen when the offer has a second cost, and both stop if the gold-limit test fails. Type
 * also selects the template through Name, so it has to be set before the modal is opened.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The confirmation of a chest offer: its chest, ranges, count and price, with one open button or,
/// for an offer sold at two costs, the cost switch. Every open runs the gold-limit test first; the
/// caller buys. The single open closes the modal; the switch's opens leave it to the caller.
/// </summary>
public sealed class ShopTreasureConfirmModalController : ModalPrefabController<ShopTreasureConfirmModal>
{
    private Parameter? _param;
    /// <summary>
    /// Owned by this controller: made in Initialize, lent to the switch component through its
    /// parameter, and disposed in OnDestroy.
    /// </summary>
    private AssetLoader? _loader;
    private ItemIconComponentController? _priceIcon;
    /// <summary>
    /// Null while the single open button is in use; UpdateView destroys the old switch before it
    /// makes another.
    /// </summary>
    private SwitchButtonForShopTreasureConfirmModalComponentController? _switch;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// SkillGold changes the template and shows a banner. ExCoinRestricted and NotBonusCoin keep
    /// the default template but turn on the U-coin group, with different balances in it, and the
    /// former adds the balloon.
    /// </summary>
    public enum ComponentType
    {
        Default = 0,
        SkillGold = 1,
        ExCoinRestricted = 2,
        NotBonusCoin = 3,
    }

    /// <summary>
    /// The values are the chest counts themselves, and ChestCount compares them with the offer's
    /// count, so they can't be renumbered.
    /// </summary>
    public enum GachaNumberOfTime
    {
        Gacha_One = 1,
        Gacha_ELEVEN = 11,
        Gacha_FIFTEEN = 15,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        /// <summary>
        /// Run by OpenTap after the gold test and before the close; unused while the switch is
        /// shown.
        /// </summary>
        public Action? BuyCallback { get; init; }

        /// <summary>The same draw at another cost; none for an offer of one cost.</summary>
        public ShopExchangeDisplayModel? SwitchExchangeDisplayModel { get; init; }

        /// <summary>
        /// Receives the offer whose cost was picked. The switch appears when both this and the
        /// second offer are set; if either is missing, the single open button stays.
        /// </summary>
        public Action<ShopExchangeDisplayModel>? BuySwitchButtonCallback { get; init; }

        /// <summary>
        /// Decides whether the chest's name is visible; the text is set either way.
        /// </summary>
        public bool IsViewArenaName { get; init; } = true;
    }

    public ComponentType Type { get; set; }

    public override string Name => Type == ComponentType.SkillGold ? ShopTreasureConfirmModal.SkillGoldTemplateName : ShopTreasureConfirmModal.TemplateName;

    public Parameter? Param => _param;

    public SwitchButtonForShopTreasureConfirmModalComponentController? Switch => _switch;

    public void SetComponentType(ComponentType type) => Type = type;

    /// <summary>Leaves the parameter and opens a modal of the kind; what every caller does.</summary>
    public static ShopTreasureConfirmModalController Open(Parameter param, ComponentType type)
    {
        // Stored before the open, because Initialize takes the parameter from this key.
        VlDataManager.SetData(Key.Init, param);
        var modal = new ShopTreasureConfirmModalController { Type = type };
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OpenButton, OpenTap);
        // Releases the loader of an earlier run, so a repeated Initialize doesn't leave one
        // behind.
        _loader?.Dispose();
        _loader = new AssetLoader(view.SceneObject);
        // Without a parameter the buttons are wired but the view stays as the template built it.
        if (_param is not null) UpdateView(view, _param);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>
    /// Works from the first prize of the offer. An empty prize list gives no chest, which leads to
    /// chest id 0, a count of 0 and a hidden gold row; without an offer the view isn't touched.
    /// </summary>
    private void UpdateView(ShopTreasureConfirmModal view, Parameter param)
    {
        if (param.ExchangeDisplayModel is not { } offer) return;
        var prize = offer.PrizeDataList is [var first, ..] ? first : null;
        var chest = prize?.ChestData;
        view.NameText?.SetText(offer.Description);
        if (view.PriceItemIconRoot is { } place)
        {
            // The icon is created once and reused by later updates, which just load the new cost
            // into it.
            _priceIcon ??= ExchangeItemComponentController.PriceIcon(place, CreateChild);
            ShopUtil.SetPriceIcon(_priceIcon, offer.CostData);
        }
        ShopUtil.SetPriceText(view.PriceText, offer.CostData, false);
        view.TreasureNameText.SetActive(param.IsViewArenaName);
        view.TreasureNameText?.SetText(chest?.Name);
        UcoinGroup(view, Type, chest);
        view.DescriptionText.SetActive(false);
        switch (Type)
        {
            // These kinds show the chest inside the U-coin group, where UcoinGroup has already
            // loaded it, so the large picture isn't loaded here.
            case ComponentType.ExCoinRestricted or ComponentType.NotBonusCoin:
                ChestCount(view.GachaButtonText, view.Gacha11ButtonImage, view.Gacha15ButtonImage, prize?.ChestNum ?? 0);
                break;
            case ComponentType.SkillGold:
                // Hiding the one mark is enough: the 15 mark is built inactive and nothing on this
                // path turns it on.
                view.Gacha11ButtonImage.SetActiveSafe(false);
                view.TreasureBanner?.LoadBanner(offer.ImageId);
                break;
            default:
                view.TreasureChestIcon?.Load(chest?.TreasureChestId ?? 0);
                ChestCount(view.GachaButtonText, view.Gacha11ButtonImage, view.Gacha15ButtonImage, prize?.ChestNum ?? 0);
                break;
        }
        // A missing chest counts as empty, which is what makes the non-null use of the chest below
        // valid.
        var goldEmpty = chest?.IsGoldEmpty ?? true;
        view.GoldContents.SetActiveSafe(!goldEmpty);
        if (!goldEmpty) view.GoldNumText?.SetTextByKeyFormat("SHOP_TREASURE_NUM_RANGE", Digits(chest!.MinGetGoldNum), Digits(chest.MaxGetGoldNum));
        // The default template has no such label, so this takes effect in the skill form.
        view.SkillNumText?.SetTextByKeyFormat("SHOP_TREASURE_NUM_RANGE", Digits(chest?.MinGetSkillCardNum ?? 0), Digits(chest?.MaxGetSkillCardNum ?? 0));
        // The switch is rebuilt and not updated, so the old one must go first or the parent would
        // hold two.
        if (_switch is not null) DestroyChild(_switch);
        _switch = null;
        if (param.SwitchExchangeDisplayModel is { } second && param.BuySwitchButtonCallback is not null)
        {
            view.OpenButton.SetActive(false);
            // Set before the child is created, the same handover as in Open. Each callback
            // captures its own offer, so the first cost buys the main offer and the second cost
            // the switch offer.
            VlDataManager.SetData(SwitchButtonForShopTreasureConfirmModalComponentController.Key.Init, new SwitchButtonForShopTreasureConfirmModalComponentController.Parameter
            {
                PrizeData = prize,
                CostData1 = offer.CostData,
                CostData2 = second.CostData,
                Open1Callback = () => SwitchOpen(offer),
                Open2Callback = () => SwitchOpen(second),
                ComponentType = Type,
                AssetLoader = _loader,
            });
            _switch = new SwitchButtonForShopTreasureConfirmModalComponentController();
            CreateChild(view.SwitchButtonParent, _switch);
            return;
        }
        // Reached without a switch, and undoes the hiding above if an earlier update had shown
        // one.
        view.OpenButton.SetActive(true);
    }

    /// <summary>"COMMON_COUNT" with the number and the 11- or 15-chest mark; one chest "COMMON_COUNT_ONCE" without a mark.</summary>
    public static void ChestCount(vlText? text, SceneObject? eleven, SceneObject? fifteen, int chests)
    {
        // For example, 1 gives the "once" text and no mark, 11 gives the number with the first
        // mark, and 15 the number with the second. The first mark is the fallback for other
        // counts, so 10 would show it too.
        if (chests == (int)GachaNumberOfTime.Gacha_One) text?.SetTextByKey("COMMON_COUNT_ONCE");
        else text?.SetTextByKeyFormat("COMMON_COUNT", Digits(chests));
        eleven.SetActiveSafe(chests != (int)GachaNumberOfTime.Gacha_One && chests != (int)GachaNumberOfTime.Gacha_FIFTEEN);
        fifteen.SetActiveSafe(chests == (int)GachaNumberOfTime.Gacha_FIFTEEN);
    }

    /// <summary>The U-coin group of a restricted kind: which of the player's U-coins can pay; "0" without their detail.</summary>
    private static void UcoinGroup(ShopTreasureConfirmModal view, ComponentType type, TreasureChestModel? chest)
    {
        // The visibility is set for each kind, so the group and the balloon are also switched off
        // when the kind doesn't need them.
        var restricted = type is ComponentType.ExCoinRestricted or ComponentType.NotBonusCoin;
        view.RectUcoinDescriptionContent.SetActiveSafe(restricted);
        view.ExchangeUcoinShowIcon.SetActive(restricted);
        if (restricted) view.ExchangeUcoinShowIcon?.Load(chest?.TreasureChestId ?? 0);
        view.RectExUcoinBalloon.SetActiveSafe(type == ComponentType.ExCoinRestricted);
        // May be null; Or0 then turns each amount into "0", as it does for an empty text.
        var detail = UserDataManager.Ins.GetFungibleUtTokenDetailModel();
        static string Or0(string? text) => string.IsNullOrEmpty(text) ? "0" : text;
        switch (type)
        {
            // The upper row takes the withdrawable amount and the lower row the rest, free and
            // paid.
            case ComponentType.ExCoinRestricted:
                view.ExUcoinBalloonText?.SetTextByKey("EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
                view.UcoinCanBeExchangeForCashInfoText?.SetTextByKeyFormat("EX_U_COIN_RESTRICTED_EX_COIN_TEXT", Or0(detail?.WithDrawableTokenAmountString()));
                view.UcoinCanNotBeExchangeForCashInfoText?.SetTextByKeyFormat("EX_U_COIN_RESTRICTED_U_COIN_TEXT", Or0(detail?.WithNotDrawableFreePaidTokenAmountString()));
                view.UcoinCautionText?.SetTextByKey("EX_U_COIN_RESTRICTED_CAUTION_TEXT");
                break;
            // The same two rows with another split: the amount usable for this gacha above, the
            // bonus amount below.
            case ComponentType.NotBonusCoin:
                view.UcoinCanBeExchangeForCashInfoText?.SetTextByKeyFormat("BONUS_U_COIN_RESTRICTED_U_COIN_TEXT", Or0(detail?.NftGachaAvailableTokenAmounString()));
                view.UcoinCanNotBeExchangeForCashInfoText?.SetTextByKeyFormat("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT", Or0(detail?.BonusTokenAmountString()));
                view.UcoinCautionText?.SetTextByKey("BONUS_U_COIN_RESTRICTED_CAUTION_TEXT");
                break;
        }
    }

    /// <summary>The single open: the gold-limit test with its pop-up, then the caller's buy and the close.</summary>
    public void OpenTap()
    {
        // A failed test ends the tap here: nothing is bought and the modal stays open.
        if (!GoldUtil.PossessionGoldExceedsCheck(ChestOf(_param?.ExchangeDisplayModel), true)) return;
        _param?.BuyCallback?.Invoke();
        // Follows as soon as the callback returns and doesn't wait for the purchase to be
        // answered.
        Close();
    }

    /// <summary>A switch open: the gold-limit test with the offer's chest, then the caller's buy of that offer; the modal stays.</summary>
    public void SwitchOpen(ShopExchangeDisplayModel offer)
    {
        // Tests the offer that was tapped, since the two offers may hold different chests.
        if (!GoldUtil.PossessionGoldExceedsCheck(ChestOf(offer), true)) return;
        _param?.BuySwitchButtonCallback?.Invoke(offer);
    }

    /// <summary>
    /// Gives null for a missing offer or an empty prize list, and the gold test is then called with
    /// null.
    /// </summary>
    private static TreasureChestModel? ChestOf(ShopExchangeDisplayModel? offer) => offer?.PrizeDataList is [var first, ..] ? first.ChestData : null;

    /// <summary>
    /// Culture-independent digits without separators, so 12000 becomes "12000" in any language
    /// setting.
    /// </summary>
    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
