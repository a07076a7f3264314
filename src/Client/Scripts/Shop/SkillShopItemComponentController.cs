using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A skill chest's cell: the chest's plate and banner, the least gold (hidden without gold), the card range and the price; a tap hands the cell and its entry on.</summary>
public sealed class SkillShopItemComponentController : ShopCellController<SkillShopItemComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayModel? ExchangeDisplayModel { get; init; }

        public Action<Transform, ShopExchangeDisplayModel>? ClickCallback { get; init; }

        public int ImageId { get; init; }
    }

    public override string Name => SkillShopItemComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
    }

    public void LoadData(Parameter? param) => _param = param;

    /// <summary>The button hands the cell's transform and entry to the click callback, when one is set.</summary>
    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        Setup(view, view.PriceIconRoot, view.Button, () => _param is { ClickCallback: { } click, ExchangeDisplayModel: { } entry } ? from => click(from, entry) : null);
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void UpdateView()
    {
        if (_param?.ExchangeDisplayModel is not { } entry || PrefabScript is not { } view) return;
        if (entry.PrizeDataList is not [{ ChestData: { } chest }, ..]) return;
        view.TreasurePlate?.LoadPlate(_param.ImageId);
        view.TreasureBanner?.LoadBanner(_param.ImageId);
        view._goldContents.SetActiveSafe(!chest.IsGoldEmpty);
        if (!chest.IsGoldEmpty) view.GoldNumText?.SetTextByKeyFormat("SHOP_SKILL_CLASS_GOLD_NUM", Digits(chest.MinGetGoldNum));
        view.SkillNumText?.SetTextByKeyFormat("SHOP_SKILL_CLASS_CARD_NUM", Digits(chest.MinGetSkillCardNum), Digits(chest.MaxGetSkillCardNum));
        view.UpdateView(entry, true);
    }

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
