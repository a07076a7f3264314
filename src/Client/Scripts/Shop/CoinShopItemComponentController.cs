/*
 * Binds one purchase product or exchange offer to a currency shop cell. Initialize takes the
 * parameter from the data manager and sets up price icon and button; ShowView then draws through
 * UpdateView. To reuse the cell, call LoadData and then UpdateView.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A currency shop's cell: one store product or one exchange offer; a tap reports the cell's transform.</summary>
public sealed class CoinShopItemComponentController : ShopCellController<CoinShopItemComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>Exactly one of the two models is set.</summary>
    public sealed class Parameter
    {
        public ShopPurchaseDisplayModel? PurchaseDisplayModel { get; init; }

        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        public Action<Transform>? ClickCallback { get; init; }
    }

    public override string Name => CoinShopItemComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        // The callback is passed as a lambda that reads the field when called, so a parameter
        // replaced by LoadData takes effect without another setup.
        Setup(view, view.PriceIconRoot, view.Button, () => _param?.ClickCallback);
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// Only stores the parameter; the cell looks the same until UpdateView runs.
    /// </summary>
    public void LoadData(Parameter param) => _param = param;

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        // The purchase model is tried first and wins if both are set. With neither, the cell keeps
        // what it shows.
        if (_param.PurchaseDisplayModel is { } product)
        {
            view.ShopIcon?.Load(product);
            view.UpdateView(product);
        }
        else if (_param.ExchangeDisplayModel is { } offer)
        {
            view.ShopIcon?.Load(offer);
            view.UpdateView(offer, true);
        }
    }
}
