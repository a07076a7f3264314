using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A treasure chest's cell: the chest with the shop cell's name, number and price; an entry without a chest leaves the cell empty. A tap hands the cell on.</summary>
public sealed class TreasureShopItemComponentController : ShopCellController<TreasureShopItemComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        public Action<Transform>? ClickCallback { get; init; }
    }

    public override string Name => TreasureShopItemComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        Setup(view, view.PriceIconRoot, view.Button, () => _param?.ClickCallback);
    }

    protected override void ShowView()
    {
        if (_param?.ExchangeDisplayModel is not { PrizeDataList: [{ ChestData: { } chest }, ..] } entry || PrefabScript is not { } view) return;
        view.TreasureChestIcon?.Load(chest.TreasureChestId);
        view.UpdateView(entry, true);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
