/*
 * Drives one sale banner cell that can be rebound to another product while it lives. The parameter
 * arrives from the registry in Initialize, through LoadData, or by index through
 * UpdateDataByIndex, and the other methods read it from _param. RegisterButtons wires the taps and
 * UpdateView redraws everything: texts, price, countdown and prize row. The countdown runs as a
 * coroutine on the view, calling UpdateRestTime each second until the time is up, the cell is
 * redrawn or the cell is destroyed.
 */
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A sale carousel's banner cell: the product's banner, contents and price (the list price beside
/// the sale price during a sale), the purchases left and a one-second countdown to the close; a
/// time sale also shows its selling line. A tap reports the cell to the carousel, which buys.
/// </summary>
public sealed class SaleShopItemComponentController : ShopCellController<SaleShopItemComponent>
{
    /// <summary>
    /// Largest row that still counts as short. With the list button visible, 4 prizes give Y -104
    /// and 5 give -142.5; without the button, 4 prizes also give -142.5.
    /// </summary>
    public const int ICON_ROOT_POSITION_CHANGE_NUM = 4;
    public const float ICON_ROOT_SHORT_NUM_POS_Y = -104.0f;
    public const float ICON_ROOT_LARGE_NUM_POS_Y = -142.5f;

    /// <summary>
    /// Child controllers of the prize row, kept so that ClearPrizes can destroy them before the
    /// next row is built.
    /// </summary>
    private readonly List<ShopPrizeComponentController> _prizes = [];
    private Parameter? _param;
    /// <summary>
    /// Stays at this controller's own key until SetListEnum names the list's key; UpdateDataByIndex
    /// looks its parameter up with it.
    /// </summary>
    private Enum _listEnum = Key.Init;
    /// <summary>
    /// Null whenever no countdown runs; StopTimer resets it, and IsCounting relies on that.
    /// </summary>
    private Routine? _updateTimer;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPurchaseDisplayModel? PurchaseDisplayModel { get; init; }

        public int Index { get; init; }

        public Action<int, Transform, SaleShopItemComponentController>? OnClick { get; init; }

        public Action? OnSaleEnd { get; init; }
    }

    public override string Name => SaleShopItemComponent.TemplateName;

    public Parameter? Param => _param;

    public IReadOnlyList<ShopPrizeComponentController> Prizes => _prizes;

    /// <summary>The countdown is running.</summary>
    public bool IsCounting => _updateTimer is not null;

    /// <summary>The row's height: higher for a short row beside the list button, lower otherwise.</summary>
    public static float IconRootY(int prizeCount, bool listButtonVisible) =>
        prizeCount <= ICON_ROOT_POSITION_CHANGE_NUM && listButtonVisible ? ICON_ROOT_SHORT_NUM_POS_Y : ICON_ROOT_LARGE_NUM_POS_Y;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        StopTimer();
    }

    /// <summary>
    /// Only swaps the parameter. The list button's visibility and the drawn contents stay as they
    /// were until RegisterButtons and UpdateView run, the order UpdateDataByIndex follows.
    /// </summary>
    public void LoadData(Parameter param) => _param = param;

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        view.PurchaseItemListButton.SetActive(_param?.PurchaseDisplayModel?.IsPurchaseItemListButtonVisible ?? false);
        // Rebinding runs this method again on the same view, so old listeners go first; otherwise
        // one tap would fire once per binding.
        view.PurchaseItemListButton?.Clicked.RemoveAllListeners();
        UIUtil.AddClickListenerForvlButton(view.PurchaseItemListButton, OnPurchaseItemListButtonClicked);
        view.Button?.Clicked.RemoveAllListeners();
        // Reads _param at the moment of the tap, so the index reported belongs to the product
        // bound then.
        UIUtil.AddClickListenerForvlButton(view.Button, () =>
        {
            if (_param is { } param && PrefabObj is { } cell) param.OnClick?.Invoke(param.Index, cell.Transform, this);
        });
    }

    public void UpdateView()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript is not { } view) return;
        view.ShopBanner?.Load(product);
        view.UpdateView(product);
        UpdateLimitCount();
        PackCellFill.Price(view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText, product);
        var timed = ShopRestTime.IsTimed(product);
        PackCellLook.ShowCaption(view.SaleTimeText, timed);
        view.CloseEndTimerObj.SetActiveSafe(false);
        // Ends the countdown of the previous binding, which would otherwise keep ticking beside
        // the new one.
        StopTimer();
        if (timed)
        {
            // The routine is stored before the first direct update: if the time is already up,
            // UpdateRestTime calls StopTimer, which needs the field set to stop it. The direct
            // call also fills the text without waiting a second.
            _updateTimer = ShopCountdown.EverySecond(view, UpdateRestTime);
            UpdateRestTime();
        }
        ClearPrizes();
        if (product.PrizeData is { } prizes)
        {
            if (view.IconRoot is { } row)
            {
                // Only Y changes with the number of prizes; X stays as the template placed it.
                row.AnchoredPosition = row.AnchoredPosition with { Y = IconRootY(prizes.Length, product.IsPurchaseItemListButtonVisible) };
                row.LocalScale = new System.Numerics.Vector3(PackCellLook.FitScale(prizes.Length), PackCellLook.FitScale(prizes.Length), 1f);
            }
            foreach (var prize in prizes) AddPrize(view, prize);
        }
        var timeSale = product.ShopId == (int)ShopManager.ShopId.TimeSale;
        view.GoodDealText.SetActive(timeSale);
        if (timeSale) view.GoodDealText?.SetTextByKey(product.InfoSaleMessageKey);
    }

    /// <summary>The purchases left, only for a product with a limit.</summary>
    public void UpdateLimitCount()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript?.LimitText is not { } text) return;
        // A maximum of 0 means no limit, and the text is emptied so that a reused cell doesn't
        // keep the previous product's count.
        text.SetText(product.LimitCountMax > 0 ? PackCellFill.LimitText(product.GetItemRamain) : "");
    }

    /// <summary>The countdown: a time sale's end in the floor-unit form, any other product's hours and minutes; at zero the timer stops.</summary>
    public void UpdateRestTime()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript is not { } view) return;
        var rest = ShopRestTime.Remaining(product.CloseDateTime);
        if (product.ShopId == (int)ShopManager.ShopId.TimeSale)
        {
            // UpdateView has just switched this caption on for every timed product; a time sale
            // shows its countdown in the badge instead.
            PackCellLook.ShowCaption(view.SaleTimeText, false);
            view.CloseEndTimerObj.SetActiveSafe(true);
            view.CloseEndTimerText?.SetTextByKeyFormat("SHOP_TIME_SALE_REST_TIME", UIUtil.ToTimeSpanFloorUnit(rest));
        }
        else
        {
            view.CloseEndTimerObj.SetActiveSafe(false);
            // A close date for which ShowNoneDeadLineYear returns true gets no caption, though the
            // timer keeps running.
            var open = !UIUtil.ShowNoneDeadLineYear(product.CloseDateTime);
            PackCellLook.ShowCaption(view.SaleTimeText, open);
            if (open) view.SaleTimeText?.SetText(ShopRestTime.SaleText(rest));
        }
        if (rest > TimeSpan.Zero) return;
        // Stopped before the callback, so the end is reported once per countdown and IsCounting is
        // already false when OnSaleEnd runs.
        StopTimer();
        _param.OnSaleEnd?.Invoke();
    }

    /// <summary>Counts the purchase just made into the product's limit and shows it.</summary>
    public void MinusLimitCount()
    {
        _param?.PurchaseDisplayModel?.MinusLimitCount();
        UpdateLimitCount();
    }

    public void OnPurchaseItemListButtonClicked()
    {
        if (_param?.PurchaseDisplayModel?.PrizeData is { } prizes) ShopItemListModalController.Open(prizes);
    }

    /// <summary>The registry key of the cell parameters a recycling list binds by index.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        // Without a parameter for the index the cell keeps its current product and countdown.
        if (ShopListBinding.Take<Parameter>(_listEnum, Key.Init, index) is not { } param) return;
        _param = param;
        RegisterButtons();
        UpdateView();
    }

    private void AddPrize(SaleShopItemComponent view, ShopPrizeModel prize)
    {
        // The prize cells share one registry key, so each parameter is stored just before its own
        // cell is created; storing them all first would leave only the last.
        VlDataManager.SetData(ShopPrizeComponentController.Key.Init, new ShopPrizeComponentController.Parameter { Prize = prize });
        var cell = new ShopPrizeComponentController();
        CreateChild(view.PrizeRoot, cell);
        _prizes.Add(cell);
    }

    private void ClearPrizes()
    {
        foreach (var cell in _prizes) DestroyChild(cell);
        _prizes.Clear();
    }

    private void StopTimer()
    {
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
    }
}
