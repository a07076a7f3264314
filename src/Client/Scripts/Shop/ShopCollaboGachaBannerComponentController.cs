/*
 * Turns one gacha's draw entries into a filled banner and refreshes it when a new parameter comes.
 * Initialize makes the asset loaders, takes the Parameter stored under Key.Init and starts loading
 * the lamps; ShowView relies on that parameter, calls UpdateBanner and adds what is set only once.
 * UpdateBanner chooses ForcedLook or NormalLook by IsLoseTutorial and then settles stock,
 * information, cost switch and points. The price icons and the cost switch are kept in fields and
 * reused by later updates. Images arrive through callbacks, which check that their targets still
 * exist.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// One gacha's banner: a single and a multiple draw with the costs they are also sold at. It shows
/// the prices, the step-up lamps and the win streak, the point counter, the time left and the
/// stock, and hands a draw tap (the chosen entry and the next) to its tab. Normally the cost switch
/// offers the draws; in the forced free first-loss draw the banner's own buttons do, highlighted.
/// </summary>
public sealed class ShopCollaboGachaBannerComponentController : ComponentPrefabController<ShopCollaboGachaBannerComponent>
{
    /// <summary>
    /// One icon for each price slot, 0 for the single and 1 for the multiple draw, made when that
    /// slot first shows a price.
    /// </summary>
    private readonly ItemIconComponentController?[] _priceIcons = new ItemIconComponentController?[2];
    private Parameter? _param;
    /// <summary>
    /// Loads the lamp images and is also handed to the cost switch, so it has to live as long as
    /// the banner does.
    /// </summary>
    private AssetLoader? _assetLoader;
    private AssetLoader? _pointLoader;
    /// <summary>
    /// Stays null until the first update outside the forced mode; later updates go to this same
    /// child.
    /// </summary>
    private SwitchButtonForShopCollaboGachaBannerComponentController? _switch;
    /// <summary>
    /// 0 means that the gacha has no information page, and the information button is then hidden.
    /// </summary>
    private int _gachaInformationGroupId;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// When null, the single button is hidden and the multiple one takes its place.
        /// </summary>
        public ShopExchangeDisplayModel? ExchangeDisplayModel1Pick { get; set; }

        public ShopExchangeDisplayModel? ExchangeDisplayModelMultiplePicks { get; set; }

        /// <summary>
        /// Further entries for the single draw, passed on to the cost switch as its other costs;
        /// the banner's own buttons do not use them.
        /// </summary>
        public List<ShopExchangeDisplayModel>? ShopExchange1SubDataList { get; set; }

        public List<ShopExchangeDisplayModel>? ShopExchangeMultipleSubDataList { get; set; }

        /// <summary>
        /// Gets the chosen entry and the next one; the banner's own button passes null as the next,
        /// the cost switch supplies both.
        /// </summary>
        public Action<ShopExchangeDisplayModel?, ShopExchangeDisplayModel?>? OnClick1Pick { get; set; }

        public Action<ShopExchangeDisplayModel?, ShopExchangeDisplayModel?>? OnClickMultiplePicks { get; set; }

        /// <summary>
        /// Selects the forced look, and with it the banner's own buttons instead of the cost
        /// switch.
        /// </summary>
        public bool IsLoseTutorial { get; set; }

        /// <summary>
        /// Takes effect only together with a StepUpLampImageId above 0; otherwise the lamps are
        /// hidden.
        /// </summary>
        public bool UseChallenge { get; set; }

        public bool ChallengeIsOn { get; set; }

        /// <summary>
        /// Shown in the balloon only from 2 upwards, and only when the lamps are in use.
        /// </summary>
        public int GachaSequentialWinNum { get; set; }

        public int StepUpLampImageId { get; set; }

        /// <summary>The multiple draw when there is one, else the single draw.</summary>
        public ShopExchangeDisplayModel? ExchangeDisplayModelDefault => ExchangeDisplayModelMultiplePicks ?? ExchangeDisplayModel1Pick;
    }

    public override string Name => ShopCollaboGachaBannerComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Parameter? Param => _param;

    public SwitchButtonForShopCollaboGachaBannerComponentController? CostSwitch => _switch;

    public int GachaInformationGroupId => _gachaInformationGroupId;

    protected override void Initialize()
    {
        // Loaders from an earlier run are released before new ones are made, so a second
        // Initialize does not leave them behind.
        _assetLoader?.Dispose();
        _pointLoader?.Dispose();
        if (PrefabScript is not { } view) return;
        _assetLoader = new AssetLoader(view.SceneObject);
        _pointLoader = new AssetLoader(view.SceneObject);
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // An image without a sprite would show as a blank box, so both lamps stay disabled until
        // LoadLamp's callback has a sprite for them.
        if (view.ChallengeOn is { } on) on.Enabled = false;
        if (view.ChallengeOff is { } off) off.Enabled = false;
        if (_param is not { StepUpLampImageId: not 0 } param) return;
        var language = UserDataManager.Ins.Language.LanguageKey;
        LoadLamp(param.StepUpLampImageId, language, true, view.ChallengeOn);
        LoadLamp(param.StepUpLampImageId, language, false, view.ChallengeOff);
    }

    private void LoadLamp(int imageId, string language, bool isOn, Image? target) =>
        ResourceLoadUtil.LoadShopStepUpLampImage(_assetLoader!, imageId, (ok, sprite) =>
        {
            // The load may finish after the banner is gone, so a destroyed target is skipped; a
            // failed load leaves the lamp disabled.
            if (!ok || target is null || target.IsDestroyed) return;
            target.Sprite = sprite;
            target.Enabled = true;
        }, language, isOn);

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // Comes first because it fills the banner; the own buttons' listeners, the time left and
        // the balloons below are set here and not in UpdateBanner.
        UpdateBanner(param);
        UIUtil.AddClickListenerForvlButton(view.Gacha1Button, () => param.OnClick1Pick?.Invoke(param.ExchangeDisplayModel1Pick, null));
        UIUtil.AddClickListenerForvlButton(view.GachaMultipleButton, () => param.OnClickMultiplePicks?.Invoke(param.ExchangeDisplayModelMultiplePicks, null));
        // Without an entry the closing time is the default DateTime, long past, so the text shows
        // 0 seconds.
        view.CollabEndTimerText?.SetText(TimeLeftText(param.ExchangeDisplayModelDefault?.CloseDateTime ?? default, VlUtil.UtcNowDateTime));
        Balloon(view.RectGachaOneBalloonParent, view.GachaOneBalloonText, param.ExchangeDisplayModel1Pick);
        Balloon(view.RectGachaMultiBalloonParent, view.GachaMultiBalloonText, param.ExchangeDisplayModelMultiplePicks);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _assetLoader?.Dispose();
        _pointLoader?.Dispose();
        // GachaPoint tests _pointLoader for null, so clearing it keeps a late update from using a
        // disposed loader.
        _assetLoader = _pointLoader = null;
    }

    private static void Balloon(SceneObject? balloon, vlText? text, ShopExchangeDisplayModel? entry)
    {
        text?.SetTextByKey("EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
        // The pattern also fails for a missing entry or cost, so the balloon is hidden then; the
        // text is set either way.
        balloon.SetActiveSafe(entry?.CostData is { PrizeValue: 2, ExValue: 1 });
    }

    /// <summary>The time left until <paramref name="close"/>: hours and minutes, else minutes and seconds, else seconds; a past end shows 0 seconds.</summary>
    public static string TimeLeftText(DateTime close, DateTime now)
    {
        var left = close - now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // The cast cuts off the fraction instead of rounding: 119 seconds are 1.98 minutes and
        // give 1 minute and 59 seconds.
        static string D(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);
        // Total hours include whole days, while Minutes is only the remainder: 1 day, 2 hours and
        // 5 minutes give 26 and 5.
        if (left.TotalHours >= 1) return vlText.GetTextByKeyFormat("SHOP_SALE_RESTTIME_HOURS_MINUTES", D(left.TotalHours), D(left.Minutes)) ?? "";
        if (left.TotalMinutes >= 1) return vlText.GetTextByKeyFormat("SHOP_SALE_RESTTIME_MINUTES_SECONDS", D(left.TotalMinutes), D(left.Seconds)) ?? "";
        return vlText.GetTextByKeyFormat("SHOP_SALE_RESTTIME_SECONDS", D(left.TotalSeconds)) ?? "";
    }

    /// <summary>The banner again from <paramref name="param"/> (also after a draw): prices, lamps, picture, stock, information and the cost switch.</summary>
    public void UpdateBanner(Parameter param)
    {
        // Tested before the field is assigned, so a null argument leaves the current parameter in
        // place.
        ArgumentNullException.ThrowIfNull(param);
        _param = param;
        if (PrefabScript is not { } view) return;
        _gachaInformationGroupId = 0;
        // With only a multiple draw, its button moves to the single one's position so that no gap
        // is left. The position is read from the single button, which does not move, so repeated
        // updates give the same result.
        if (param.ExchangeDisplayModel1Pick is null)
        {
            view.Gacha1Button.SetActive(false);
            if (view.Gacha1Button is { } single && view.GachaMultipleButton is { } multiple) multiple.Transform.LocalPosition = single.Transform.LocalPosition;
        }
        else if (param.ExchangeDisplayModelMultiplePicks is null)
        {
            view.GachaMultipleButton.SetActive(false);
        }
        if (param.IsLoseTutorial) ForcedLook(view, param);
        else NormalLook(view, param);
        var reference = param.ExchangeDisplayModelDefault;
        if (reference is not null) view.ShopBanner?.Load(reference, true);
        view.NameText?.SetText(reference?.Title);
        view.RemainLabelText?.SetTextByKey("COLLABOGACHA_REMAINING");
        view.RemainRoot.SetActiveSafe(false);
        UIUtil.AddClickListenerForvlButton(view.InfoButton, OpenInformation);
        // Stock counts only for a limited gacha and outside the free first-loss draw, which must
        // stay tappable. One item with a remaining number other than 0 is enough: 0, 0 and 3 are
        // in stock, while all zeros or an empty list disable both buttons and show the text.
        if (reference is { HasLimitStockGacha: true } && !ShopManager.Ins.IsFirstLoseGachaFree)
        {
            view.NoStockText?.SetTextByKey("COLLABOGACHA_REMAINING_ZERO");
            var inStock = reference.CollabItemDataList.Any(item => item.CollabItemRemainNum != 0);
            if (view.Gacha1Button is { } one) one.Interactable = inStock;
            if (view.GachaMultipleButton is { } many) many.Interactable = inStock;
            view.NoStockText.SetActive(!inStock);
        }
        _gachaInformationGroupId = reference?.GachaInformationGroupId ?? 0;
        view.InfoButton.SetActive(_gachaInformationGroupId != 0);
        // Runs after the look has been chosen, since outside the forced mode it replaces the own
        // buttons with the cost switch.
        UpdateSwithButton(view, param);
        GachaPoint(view, param);
    }

    /// <summary>
    /// Fills the banner's own buttons, as no cost switch is made in this mode, and trades the lamps
    /// for the highlight mask. A missing entry leaves its slot untouched.
    /// </summary>
    private void ForcedLook(ShopCollaboGachaBannerComponent view, Parameter param)
    {
        if (param.ExchangeDisplayModel1Pick is { } single)
        {
            view.Gacha1ButtonText?.SetTextByKey("COMMON_COUNT_ONCE");
            Price(view, 0, single);
        }
        if (param.ExchangeDisplayModelMultiplePicks is { } multiple)
        {
            view.GachaMultipleButtonText?.SetTextByKeyFormat("COMMON_COUNT", Digits(ChestsOf(multiple)));
            Price(view, 1, multiple);
        }
        view.RemainLabelText?.SceneObject.SetActive(false);
        view.ForceSelectShopGachaMaskRect.SetActiveSafe(true);
        view.ChallengeParent.SetActiveSafe(false);
    }

    private void NormalLook(ShopCollaboGachaBannerComponent view, Parameter param)
    {
        // The multiple draw comes second, so when both exist its chest count decides the final
        // button colour.
        ShopExchangeDisplayModel?[] slots = [param.ExchangeDisplayModel1Pick, param.ExchangeDisplayModelMultiplePicks];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } entry) continue;
            Price(view, i, entry);
            var chests = ChestsOf(entry);
            var image = view.GachaMultipleButton?.GetComponent<Image>();
            // The label is chosen by chest count, not by slot. With draws of 1 and 15 chests, the
            // first pass writes the single label and the normal colour, and the second writes 15
            // on the multiple button and turns it gold.
            if (chests == 1)
            {
                view.Gacha1ButtonText?.SetTextByKey("COMMON_COUNT_ONCE");
                if (image is not null) image.Color = view.GachaMultipleButtonNormal;
            }
            else
            {
                view.GachaMultipleButtonText?.SetTextByKeyFormat("COMMON_COUNT", Digits(chests));
                if (image is not null) image.Color = chests == 15 ? view.GachaMultipleButtonGold : view.GachaMultipleButtonNormal;
            }
            if (param.UseChallenge && param.StepUpLampImageId > 0)
            {
                view.ChallengeOn.SetActive(param.ChallengeIsOn);
                view.ChallengeOff.SetActive(!param.ChallengeIsOn);
                view.ChallengeParent.SetActiveSafe(true);
                // A streak starts at two wins: 1 hides the balloon, 2 shows it with the number.
                view.GachaSequentialWinBalloon.SetActiveSafe(param.GachaSequentialWinNum > 1);
                if (param.GachaSequentialWinNum > 1)
                {
                    view.GachaSequentialWinNum?.SetText(string.Format(CultureInfo.InvariantCulture,
                        "<size=24><color=#EA4A00>{0}</color></size><size=20><color=#000000>連継続中</color></size>", param.GachaSequentialWinNum));
                }
            }
            else
            {
                view.ChallengeParent.SetActiveSafe(false);
            }
        }
        view.ForceSelectShopGachaMaskRect.SetActiveSafe(false);
    }

    private void Price(ShopCollaboGachaBannerComponent view, int slot, ShopExchangeDisplayModel entry)
    {
        ShopUtil.SetPriceText(view.UCoinNumberTexts[slot], entry.CostData, false);
        // Created once per slot and then only given the new cost, so repeated updates do not stack
        // icons on the button.
        _priceIcons[slot] ??= ExchangeItemComponentController.PriceIcon(view.UCoinIcons[slot], CreateChild);
        ShopUtil.SetPriceIcon(_priceIcons[slot], entry.CostData);
    }

    /// <summary>The cost switch offers the draws outside the forced mode: made once, then handed each new parameter.</summary>
    private void UpdateSwithButton(ShopCollaboGachaBannerComponent view, Parameter param)
    {
        // In the forced mode the own buttons have to stay visible, so the switch is neither made
        // nor updated.
        if (param.IsLoseTutorial) return;
        view.Gacha1Button.SetActive(false);
        view.GachaMultipleButton.SetActive(false);
        // Built anew for each update; its callbacks capture this call's param, so draws made
        // through the switch reach the newest handlers.
        var switchParam = new SwitchButtonForShopCollaboGachaBannerComponentController.Parameter
        {
            Gacha1BaseCostData = param.ExchangeDisplayModel1Pick,
            Gacha1CostDataList = param.ShopExchange1SubDataList,
            GachaMultipleBasePrizeData = param.ExchangeDisplayModelMultiplePicks,
            GachaMultipleCostDataList = param.ShopExchangeMultipleSubDataList,
            Gacha1OpenButtonCallback = (chosen, next) => param.OnClick1Pick?.Invoke(chosen, next),
            GachaMultipleOpenButtonCallback = (chosen, next) => param.OnClickMultiplePicks?.Invoke(chosen, next),
            GachaBanner = view.ShopBanner?.Icon,
            AssetLoader = _assetLoader,
        };
        if (_switch is { } existing)
        {
            existing.UpdateView(switchParam);
            return;
        }
        // The parameter must be stored before the child is created, because it is handed over
        // through Key.Init, just as this banner gets its own.
        VlDataManager.SetData(SwitchButtonForShopCollaboGachaBannerComponentController.Key.Init, switchParam);
        _switch = new SwitchButtonForShopCollaboGachaBannerComponentController();
        CreateChild(view.SwitchButtonParent, _switch);
    }

    /// <summary>The points the multiple draw's first bonus item gives beside the points held.</summary>
    private void GachaPoint(ShopCollaboGachaBannerComponent view, Parameter param)
    {
        // Gives null when there is no multiple draw or its bonus list is null or empty; both
        // counters are then hidden. Further bonus items are not shown.
        var bonus = param.ExchangeDisplayModelMultiplePicks?.StepupGachaBonusItemList is [{ } first, ..] ? first : null;
        view.CurrentGachaPointRoot.SetActiveSafe(bonus is not null);
        view.GachaPointRoot.SetActiveSafe(bonus is not null);
        if (bonus is null || _pointLoader is null) return;
        // One load serves both counters. If the item has no master data, the icons are left alone
        // but the numbers below are still set.
        if (MasterDataManager.GetItemMaster(bonus.PrizeValue) is { } master)
        {
            ResourceLoadUtil.LoadItemIcon(_pointLoader, master.ImageId, (ok, sprite) =>
            {
                if (!ok) return;
                foreach (var image in new[] { view.CurrentGachaPointImage, view.PointIconImage })
                {
                    if (image is not null && !image.IsDestroyed) image.Sprite = sprite;
                }
            });
        }
        view.CurrentGachaPointText?.SetText(Digits(bonus.PrizeNum));
        // An item the player does not own is absent from the list and counts as 0. A draw that
        // gives 10 points to such a player shows 10 on the left and 0 on the right.
        view.PointText?.SetText(Digits(UserDataManager.Ins.ItemList.List.FirstOrDefault(item => item.ItemId == bonus.PrizeValue)?.Num ?? 0));
    }

    /// <summary>The gacha information page; nothing during the forced free draw.</summary>
    public void OpenInformation()
    {
        if (ShopManager.Ins.IsFirstLoseGachaFree) return;
        WebViewUtil.ShowShopInfomationWebView(_gachaInformationGroupId);
    }

    /// <summary>
    /// Reads the chest number of the first prize only; a null entry or a null or empty prize list
    /// gives 0.
    /// </summary>
    public static int ChestsOf(ShopExchangeDisplayModel entry) => entry?.PrizeDataList is [var first, ..] ? first.ChestNum : 0;

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
