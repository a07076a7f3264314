/*
 * Shows one special pack and keeps its countdown running. Its parameter arrives in one of two
 * ways: from the data registry in Initialize, with ShowView drawing afterwards, or by index
 * through UpdateDataByIndex, which binds the buttons and draws at once. UpdateView fills the whole
 * cell and restarts the one-second timer, whose ticks run UpdateRestTime until the sale ends and
 * OnSaleEnd is called. A tap passes GoldCheck and then leaves through the parameter's OnClick.
 */
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One special pack as its own section of the shop: the pack's banner, contents (none past the
/// view's limit: the list button shows them), price, purchases left and countdown. A tap, past the
/// gold-limit test, runs the screen's special-pack purchase.
/// </summary>
public sealed class ShopSpecialPackComponentController : ShopCellController<ShopSpecialPackComponent>, ShopViewController.ITabComponent
{
    private readonly List<ShopPrizeComponentController> _prizes = [];
    private Parameter? _param;
    /// <summary>
    /// Passed to ShopListBinding together with Key.Init when a list binds this cell; it stays
    /// Key.Init until SetListEnum is called.
    /// </summary>
    private Enum _listEnum = Key.Init;
    /// <summary>
    /// Null whenever no countdown is running; StopTimer keeps it so.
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

        public Action<int, Transform, ShopSpecialPackComponentController>? OnClick { get; init; }

        public Action? OnSaleEnd { get; init; }
    }

    public override string Name => ShopSpecialPackComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public ShopSpecialPackComponent? ViewInstance => PrefabScript;

    public Parameter? Param => _param;

    public IReadOnlyList<ShopPrizeComponentController> Prizes => _prizes;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
        if (_param?.PurchaseDisplayModel is { } product) ShopManager.SaveDisplayedSpecialPack(product);
    }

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
        ClearPrizes();
    }

    public void LoadData(Parameter param) => _param = param;

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // Visibility depends on the pack, so this has to run again when another pack is bound.
        // Without a parameter or product the button is hidden.
        view.PurchaseItemListButton.SetActive(_param?.PurchaseDisplayModel?.IsPurchaseItemListButtonVisible ?? false);
        UIUtil.AddClickListenerForvlButton(view.PurchaseItemListButton, OnPurchaseItemListButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.Button, GoldCheck);
    }

    public void UpdateView()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript is not { } view) return;
        view.ShopBanner?.Load(product);
        view.UpdateView(product);
        UpdateLimitCount();
        PackCellFill.Price(view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText, product);
        view.SaleTime.SetActiveSafe(ShopRestTime.IsTimed(product));
        // A cell can be drawn many times, so the running countdown is stopped before a new one
        // starts; otherwise two would tick on the same view.
        StopTimer();
        _updateTimer = ShopCountdown.EverySecond(view, UpdateRestTime);
        // Writes the time at once. It must come after the timer is stored: for a pack already
        // over, this call stops that timer through the field.
        UpdateRestTime();
        ClearPrizes();
        if (product.PrizeData is not { } prizes) return;
        // The row is placed even when no prize cells follow, because its height depends on the
        // prize count and on whether the list button is visible.
        if (view.IconRoot is { } row) row.AnchoredPosition = row.AnchoredPosition with { Y = SaleShopItemComponentController.IconRootY(prizes.Length, product.IsPurchaseItemListButtonVisible) };
        // Past the limit no cell is drawn, rather than the first few: with ShowItemNum at 4, four
        // prizes give four cells and five give none. The old cells are already cleared by then.
        if (prizes.Length > view.ShowItemNum) return;
        foreach (var prize in prizes)
        {
            VlDataManager.SetData(ShopPrizeComponentController.Key.Init, new ShopPrizeComponentController.Parameter { Prize = prize });
            var cell = new ShopPrizeComponentController();
            CreateChild(view.PrizeRoot, cell);
            _prizes.Add(cell);
        }
    }

    /// <summary>Always the purchases left, a pack without a limit included.</summary>
    public void UpdateLimitCount() => PrefabScript?.LimitText?.SetText(PackCellFill.LimitText(GetLimitCount()));

    /// <summary>No deadline (after 2029) or a resale type: no time; else the pack form.</summary>
    public void UpdateRestTime()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript is not { } view) return;
        var rest = ShopRestTime.Remaining(product.CloseDateTime);
        if (UIUtil.ShowNoneDeadLineYear(product.CloseDateTime) || product.ResaleType != 0) view.SaleTime.SetActiveSafe(false);
        else view.SaleTimeText?.SetText(ShopRestTime.PackText(rest));
        // Reached also when the time is hidden, so a resale pack still ends at its closing time. A
        // rest of exactly zero counts as over.
        if (rest > TimeSpan.Zero) return;
        // Stopped before the callback, so the countdown does not report the end again every
        // second.
        StopTimer();
        _param.OnSaleEnd?.Invoke();
    }

    /// <summary>Counts the purchase just made while purchases are left.</summary>
    public void MinusLimitCount()
    {
        // Keeps a repeated call from taking the count below zero; with no parameter the count is 0
        // and nothing happens.
        if (GetLimitCount() <= 0) return;
        _param?.PurchaseDisplayModel?.MinusLimitCount();
        UpdateLimitCount();
    }

    public int GetLimitCount() => _param?.PurchaseDisplayModel?.GetItemRamain ?? 0;

    /// <summary>Nothing in the forced state or past the gold limit; otherwise the click callback.</summary>
    public void GoldCheck()
    {
        if (ShopManager.Ins.IsFirstLoseGachaFree || _param is not { } param || PrefabObj is not { } cell) return;
        if (!GoldUtil.PossessionGoldExceedsCheck(param.PurchaseDisplayModel?.PrizeData)) return;
        param.OnClick?.Invoke(param.Index, cell.Transform, this);
    }

    public void OnPurchaseItemListButtonClicked()
    {
        if (_param?.PurchaseDisplayModel?.PrizeData is { } prizes) ShopItemListModalController.Open(prizes);
    }

    /// <summary>The registry key of the cell parameters a recycling list binds by index.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        // When the binding yields no parameter for the index, the cell keeps its present pack and
        // drawing.
        if (ShopListBinding.Take<Parameter>(_listEnum, Key.Init, index) is not { } param) return;
        _param = param;
        RegisterButtons();
        UpdateView();
    }

    private void ClearPrizes()
    {
        foreach (var cell in _prizes) DestroyChild(cell);
        _prizes.Clear();
    }

    private void StopTimer()
    {
        // The routine was started on the view, so it is stopped there; the field is cleared even
        // if the view is gone.
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
    }
}
