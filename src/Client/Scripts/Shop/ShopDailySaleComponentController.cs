/*
 * Fills the daily sale section and handles taps on its offers and its re-roll button. Initialize
 * reads the parameter, hooks the button and calls UpdateView, which rebuilds the cells from _param
 * and is run again after a purchase or when LoadData receives fresh lists. A tap passes the card
 * and cost checks before the confirmation opens, and the purchase then leads to Refresh.
 * UpdateView also stores the badge flag that CanShowBadge reads back, so the badge reflects the
 * last rebuild.
 */
using System.Collections;
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

/// <summary>
/// The daily sale's section: the day's offers by priority, one locked cell per daily-sale count
/// above the player's arena class, the time until the list renews at 00:00 UTC and the re-roll
/// for U-coin. An offer is taken after the exchange confirmation; a free offer not yet taken shows
/// the tab's badge.
/// </summary>
public sealed class ShopDailySaleComponentController : ComponentPrefabController<ShopDailySaleComponent>, ShopViewController.ITabComponent
{
    /// <summary>
    /// 24 h × 3,600 s × 10,000,000 ticks of 100 ns. DateTime ticks count from a midnight, so the
    /// remainder by this value is the time already spent of the day: at 21:30 RestTime gives 2 h 30
    /// min.
    /// </summary>
    private const long TicksPerDay = 864_000_000_000;

    private Parameter? _param;
    private readonly List<DailySaleShopItemComponentController> _prefabList = [];
    private Routine? _updateTimer;
    private VerticalLayoutGroup? _layoutGroup;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Settable because a purchase swaps in the shop manager's current list while the other
        /// values stay as they were.
        /// </summary>
        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; set; }

        public ProtoDairyRerollCostData? DairyRerollCostData { get; init; }

        /// <summary>Run after a re-roll: the screen rebuilds the section with fresh lists.</summary>
        public Action? UpdateDailySale { get; init; }
    }

    public override string Name => ShopDailySaleComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public IReadOnlyList<DailySaleShopItemComponentController> Cells => _prefabList;

    public bool IsShowBadge() => _param?.ShopExchangeDisplayListModel is not null && CanShowBadge();

    public bool CanShowBadge() => GetDataInt(DATA_KEY.HOME_TAB_SHOP_NEW_DAILY_SALE) == 1;

    /// <summary>Today (UTC) counts as seen.</summary>
    public void SaveDisplayed() => SetString(DATA_KEY.SHOP_TAB_DISPLAYED_DAILY_SALE, HomeFooterComponentController.DailySaleDateText(VlUtil.UtcNowDateTime), true);

    /// <summary>The time until the next 00:00 UTC.</summary>
    public static TimeSpan RestTime(DateTime utcNow) => TimeSpan.FromTicks(TicksPerDay - (utcNow.Ticks % TicksPerDay));

    /// <summary>
    /// LoadData without an argument only sets _param and builds nothing, so UpdateView has to
    /// follow it here.
    /// </summary>
    protected override void Initialize()
    {
        _layoutGroup = PrefabObj?.GetComponent<VerticalLayoutGroup>();
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        StopTimer();
    }

    /// <summary>With fresh lists, takes them and rebuilds the cells; without, reads the section's parameter.</summary>
    public void LoadData(Parameter? param = null)
    {
        if (param is null)
        {
            _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
            return;
        }
        _param = param;
        UpdateView();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is { } view) UIUtil.AddClickListenerForvlButton(view.UTokenButton, UtokenButton);
    }

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        // Old cells are destroyed before the list is cleared, since the list is what tells a
        // rebuild which children to remove.
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        var offers = ShopListModels.ByPriority(_param.ShopExchangeDisplayListModel?.List ?? []);
        for (var i = 0; i < offers.Count; i++)
        {
            // Copied into locals because the click lambda outlives the loop: it would otherwise
            // share i, which equals offers.Count by the time of a tap.
            var (offer, index) = (offers[i], i);
            AddCell(view, new DailySaleShopItemComponentController.Parameter { ExchangeDisplayModel = offer, ClickCallback = from => ItemClick(from, offer, index) });
        }
        // With no current class this is 0, so counts for classes above 0 show as locked. The
        // comparison is strict: in class 3, counts for classes 3, 4 and 5 give locked cells for 4
        // and 5.
        var now = ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
        foreach (var count in ShopManager.Ins.ShopDairyShopCountModel.Where(c => c.ArenaClassId > now))
        {
            var arena = MasterDataManager.GetArenaClassSettingMasters().FirstOrDefault(a => a.ClassId == count.ArenaClassId);
            AddCell(view, new DailySaleShopItemComponentController.Parameter { IsLocked = true, UnlockArenaName = arena?.GetLocalizedName() ?? "" });
        }
        // Stops the pending wait of an earlier build, so repeated rebuilds don't leave several
        // running on the view.
        StopTimer();
        _updateTimer = view.StartCoroutine(RestTimeLater(view));
        UpdateRestTime(view);
        UpdateDailySaleUtoken(view);
        // Waits a frame so that the layout is rebuilt with the new cells in place, and calls
        // UpdateViewCallback after it so that the screen sees the final size.
        view.StartCoroutine(NextFrame(() =>
        {
            UpdateLayout();
            UpdateViewCallback?.Invoke();
        }));
        // Written on each rebuild, so taking the last free offer turns the flag back to 0 once
        // Refresh has run.
        SetInt(DATA_KEY.HOME_TAB_SHOP_NEW_DAILY_SALE, offers.Any(o => DailySaleShopItemComponentController.IsFree(o) && !o.IsExchanged) ? 1 : 0, true);
    }

    private void AddCell(ShopDailySaleComponent view, DailySaleShopItemComponentController.Parameter param)
    {
        // The cells share one key, so each parameter must be stored right before its own cell is
        // created; storing them all first would leave just the last one.
        VlDataManager.SetData(DailySaleShopItemComponentController.Key.Init, param);
        var cell = new DailySaleShopItemComponentController();
        CreateChild(view.Contents, cell);
        _prefabList.Add(cell);
    }

    private void UpdateRestTime(ShopDailySaleComponent view)
    {
        var rest = RestTime(VlUtil.UtcNowDateTime);
        // Whole hours and the minutes left over, seconds dropped: 2 h 30 min 40 s shows as 2 and
        // 30. The new text can change its width, hence the layout pass a frame later.
        view.DailysaleTimeText?.SetTextByKeyFormat("SHOP_DAILYSALE_RESTTIME", rest.Hours.ToString(CultureInfo.InvariantCulture), rest.Minutes.ToString(CultureInfo.InvariantCulture));
        view.StartCoroutine(NextFrame(UpdateLayout));
    }

    private void UpdateDailySaleUtoken(ShopDailySaleComponent view) =>
        view.UTokenNumberText?.SetText((_param?.DairyRerollCostData?.CostNum ?? 0).ToString(CultureInfo.InvariantCulture));

    private void UpdateLayout()
    {
        if (_layoutGroup is not null && PrefabObj?.RectTransform is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>The screen switches the layout off for a frame and on again, so that the rebuilt section lays itself out anew.</summary>
    public void RelayoutNextFrame()
    {
        // The routine runs on the view, so without a view the layout is not switched off either,
        // as nothing would switch it on again.
        if (_layoutGroup is null || PrefabScript is not { } view) return;
        _layoutGroup.Enabled = false;
        view.StartCoroutine(NextFrame(() => _layoutGroup.Enabled = true));
    }

    private IEnumerator RestTimeLater(ShopDailySaleComponent view)
    {
        yield return new WaitForSeconds(1f);
        UpdateRestTime(view);
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    private void StopTimer()
    {
        // The routine was started on the view and has to be stopped there; the field is cleared
        // even when the view is gone.
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
    }

    /// <summary>A tap on an offer: a card that cannot grow any further is refused; the cost is checked, then the confirmation asks.</summary>
    public void ItemClick(Transform from, ShopExchangeDisplayModel offer, int index)
    {
        var shop = ShopManager.Ins;
        if (shop.IsFirstLoseGachaFree) return;
        // An offer without prizes gives null, which makes isCard false, so the card check is
        // skipped and prize is non-null wherever isCard holds.
        var prize = offer.PrizeDataList is [var first, ..] ? first : null;
        var isCard = prize?.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.SkillCard;
        if (isCard && RefusedCard(prize!.PrizeValue)) return;
        // Declared ahead of the modal because BuyCallback needs the instance that Open returns; it
        // is assigned by the time the player can confirm.
        ShopDailysaleConfirmModalController? confirm = null;
        // Shared by both purchase paths. It takes the current list before rebuilding, so the cells
        // show the new exchange state, and reports the prizes last.
        void Refresh()
        {
            if (_param is null) return;
            _param.ShopExchangeDisplayListModel = ShopListModels.Of(shop.GetShopExchangeItemList(ShopManager.ShopId.DailySale));
            UpdateView();
            PurchasedProduct?.Invoke(from, offer.PrizeDataList);
        }
        ShopUtil.OpenModalIfCoinShortage(offer.CostData, () => confirm = ShopDailysaleConfirmModalController.Open(new ShopDailysaleConfirmModalController.Parameter
        {
            ExchangeDisplayModel = offer,
            BuyCallback = () => shop.PurchaseProcess(offer, () =>
            {
                // A card purchase is handed on to the confirmation, which holds Refresh as
                // BuyedCallback; other prizes show the pop text and refresh right here. The index
                // + 1 passed below is the offer's place counted from 1.
                if (isCard)
                {
                    confirm?.BuySkillCard();
                    return;
                }
                PopTextComponentController.OpenByFormat("SHOP_DAILYSALE_RESULT_MSG", [prize?.Name ?? ""]);
                Refresh();
            }, index + 1),
            BuyedCallback = Refresh,
        }), null, false);
    }

    /// <summary>A card at its highest level, or one whose copies already cover its remaining levels, is refused with a pop text.</summary>
    public static bool RefusedCard(int skillCardId)
    {
        var owned = DailySaleShopItemComponentController.OwnedCard(skillCardId);
        // A card not owned yet is judged as if at level 1, so it is refused here only if level 1
        // is already its maximum.
        if ((owned ?? new SkillCardModel(skillCardId, 1)).IsLevelMax)
        {
            PopTextComponentController.Open("SHOP_DAILYSALE_NOT_BUY_SKILL_CARD_LEVEL_MAX_MESSAGE");
            return true;
        }
        // Reaching the limit is enough: with a limit of 10, 10 copies are refused and 9 pass. An
        // unowned card skips this check.
        if (owned is not null && owned.Num >= owned.HavePossessionLimitNum)
        {
            PopTextComponentController.Open("SHOP_DAILYSALE_NOT_BUY_SKILL_CARD_HAVE_LIMIT_NUM_MESSAGE");
            return true;
        }
        return false;
    }

    /// <summary>Opens the re-roll confirmation at the server's price; nothing during the forced state.</summary>
    private void UtokenButton()
    {
        if (ShopManager.Ins.IsFirstLoseGachaFree) return;
        var cost = _param?.DairyRerollCostData;
        // Without cost data the confirmation gets a price and a re-roll count of 0, matching the 0
        // shown on the button. UpdateDailySale travels along so that the modal can trigger the
        // rebuild.
        VlDataManager.SetData(UCoinUpdateItemListConfirmModalController.Key.Init,
            new UCoinUpdateItemListConfirmModalController.Parameter(cost?.CostNum ?? 0, cost?.RerollCount ?? 0, _param?.UpdateDailySale));
        VlSceneManager.OpenModal(new UCoinUpdateItemListConfirmModalController(), null);
    }
}
