using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One prize of a shop item in the result list and the pack cells: a unit's icon-button (the NFT
/// unit the prize carries, else the unit with its group's first special card) or a skill card's
/// icon-button under the skill place, anything else's item icon under the item place, each with
/// its amount and no button.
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

    /// <summary>The item icon of a prize that is neither a unit nor a skill card, once shown.</summary>
    public ItemIconComponentController? Icon { get; private set; }

    /// <summary>The icon-button of a unit prize, once shown.</summary>
    public UnitButtonComponentController? UnitButton { get; private set; }

    /// <summary>The icon-button of a skill card prize, once shown.</summary>
    public SkillButtonComponentController? SkillButton { get; private set; }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void LoadData(Parameter param) => _param = param;

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void UpdateView()
    {
        if (_param?.Prize is not { } prize || PrefabScript is not { } view || Icon is not null || UnitButton is not null || SkillButton is not null) return;
        switch ((ShopPrizeModel.CategoryType)prize.PrizeCategoryId)
        {
            case ShopPrizeModel.CategoryType.Quorin:
                if (view.SkillRoot is RectTransform unitPlace) PlaceUnit(unitPlace, prize);
                break;
            case ShopPrizeModel.CategoryType.SkillCard:
                if (view.SkillRoot is RectTransform cardPlace) PlaceCard(cardPlace, prize);
                break;
            default:
                if (view.ItemRoot is { } itemPlace) PlaceItem(itemPlace, prize);
                break;
        }
    }

    private void PlaceUnit(RectTransform place, ShopPrizeModel prize)
    {
        var unit = prize.ProtoShopPrizeData?.NftUnitData is { } record ? new UnitModel(record) : ExchangeUtil.CreateUnitModel(prize.PrizeValue);
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = unit,
            IsButtonOff = true,
            IsNumOff = false,
            ItemNum = prize.PrizeNum,
        });
        UnitButton = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.Shop };
        CreateChild(place, UnitButton);
        UnitButton.FitInside(place);
    }

    /// <summary>The card at level 1 in its shop form, without level, experience or button, with the count or the level the prize gives.</summary>
    private void PlaceCard(RectTransform place, ShopPrizeModel prize)
    {
        var parameter = new SkillButtonComponentController.Parameter
        {
            SkillCardModel = new SkillCardModel(prize.PrizeValue, 1),
            IsShowLevel = false,
            IsShowExp = false,
            IsButtonOff = true,
            IsShowNumber = true,
            ItemNum = prize.PrizeNum,
            ExValue = prize.ExValue,
        };
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, parameter);
        SkillButton = new SkillButtonComponentController();
        SkillButton.SetComponentType(SkillButtonComponentController.ComponentType.Shop);
        CreateChild(place, SkillButton);
        if (SkillButton.RectTransform is not { SizeDelta: { X: > 0f, Y: > 0f } size }) return;
        parameter.Scale = Math.Min(1f, Math.Min(place.SizeDelta.X / size.X, place.SizeDelta.Y / size.Y));
        SkillButton.UpdateView();
    }

    private void PlaceItem(Transform place, ShopPrizeModel prize)
    {
        Icon = ShopCellIcons.New(new ItemIconComponentController.Parameter { ShopPrizeModel = prize, IsNumView = true, IsButtonOff = true });
        CreateChild(place, Icon);
        ShopCellIcons.Fit(Icon, place);
    }
}
