using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One prize of a shop item in the result list and the pack cells: a unit (the NFT unit the prize
/// carries, if any) or a skill card under the skill place, anything else under the item place,
/// each with its amount and no button.
/// </summary>
public sealed class ShopPrizeComponentController : ComponentPrefabController<ShopPrizeComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPrizeModel? Prize { get; init; }
    }

    public override string Name => ShopPrizeComponent.TemplateName;

    /// <summary>The cell's view, which lists show and hide.</summary>
    public Transform? Transform => PrefabObj?.Transform;

    /// <summary>The icon drawn, once shown.</summary>
    public ItemIconComponentController? Icon { get; private set; }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void LoadData(Parameter param) => _param = param;

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void UpdateView()
    {
        if (_param?.Prize is not { } prize || PrefabScript is not { } view || Icon is not null) return;
        var category = (ShopPrizeModel.CategoryType)prize.PrizeCategoryId;
        var place = category is ShopPrizeModel.CategoryType.Quorin or ShopPrizeModel.CategoryType.SkillCard ? view.SkillRoot : view.ItemRoot;
        if (place is null) return;
        Icon = ShopCellIcons.New(new ItemIconComponentController.Parameter { ShopPrizeModel = prize, IsNumView = true });
        CreateChild(place, Icon);
        ShopCellIcons.Fit(Icon, place);
    }
}
