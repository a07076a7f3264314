using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The one icon through which every screen shows a prize of any kind: item, token amount, unit, weapon,
/// charm, skill card, chest, market money, profile icon or cosmetic. It draws the prize's picture, frame
/// and count and, when asked, opens the detail modal of the prize on a tap or a long press. It works
/// alone (its <see cref="Parameter"/> under <see cref="Key.Init"/>) or as a recycled cell of a list.
/// </summary>
public sealed partial class ItemIconComponentController : ComponentPrefabController<ItemIconComponent>, IVlListItemController
{
    public enum Key
    {
        Init = 0,
    }

    public enum ComponentType
    {
        Default = 0,
        ItemList = 1,
        Shop = 2,
        Prize = 3,
        Charm = 4,
        Weapon = 5,
        SkillCard = 6,
        TreasureChest = 7,
        Exchange = 8,
    }

    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    private Parameter? _param;
    private int _index = -1;
    private ComponentType _componentType;
    private Enum _listEnum = Key.Init;
    private UnitButtonComponentController? _unitButton;

    public override string Name => TemplateAddress(_componentType);

    public int Index => _index;

    /// <summary>The unit icon-button drawn for a unit prize; none for other prizes.</summary>
    public UnitButtonComponentController? UnitButton => _unitButton;

    public const string ItemListTemplate = "UI/Common/ItemListIconButtonComponent";
    public const string ShopTemplate = "UI/Common/ShopItemIconComponent";
    public const string PrizeTemplate = "UI/Common/PrizeItemIconComponent";
    public const string ExchangeTemplate = "UI/Common/ExchangeItemIconComponent";
    public const string DefaultTemplate = "UI/Common/ItemIconComponent";

    public static string TemplateAddress(ComponentType type) => type switch
    {
        ComponentType.ItemList => ItemListTemplate,
        ComponentType.Shop => ShopTemplate,
        ComponentType.Prize => PrizeTemplate,
        ComponentType.Exchange => ExchangeTemplate,
        _ => DefaultTemplate,
    };

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public void SetComponentType(ComponentType componentType) => _componentType = componentType;

    /// <summary>Scales the made icon to stand <paramref name="height"/> tall in a small place.</summary>
    public void FitHeight(float height)
    {
        if (PrefabObj?.RectTransform is { } rect && rect.SizeDelta.Y > 0f) rect.LocalScale = new System.Numerics.Vector3(height / rect.SizeDelta.Y);
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    /// <summary>Takes the parameter stored under <see cref="Key.Init"/>; keeps its own when none is stored.</summary>
    public void LoadData()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) _param = param;
    }

    public void LoadData(Parameter? param)
    {
        if (param is not null) _param = param;
    }

    /// <summary>A button only when it opens a detail or is not switched off; registering again replaces the handlers.</summary>
    public void RegisterButtons()
    {
        if (PrefabScript?.ItemButton is not { } button) return;
        var isButtonOff = _param is null || (!_param.IsOpenDetailToClick && !_param.IsOpenDetailToLongPush && _param.IsButtonOff);
        button.Enabled = !isButtonOff;
        if (isButtonOff) return;
        UIUtil.AddClickListenerForvlButton(button, ItemButton);
        UIUtil.AddLongTapListenerForvlButton(button, ItemButtonLongPush);
    }

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        if (Equals(_listEnum, Key.Init))
        {
            Debug.LogError(MissingListKey);
            return;
        }
        _index = -1;
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        _index = index;
        if (list[index] is { } param) _param = param;
        RegisterButtons();
        UpdateView();
    }

    private void ItemButton()
    {
        if (_param is { IsOpenDetailToClick: true }) OpenDetail();
    }

    private void ItemButtonLongPush()
    {
        if (_param is { IsOpenDetailToLongPush: true }) OpenDetail();
    }

    public void ShowHideNumContent(bool isShow)
    {
        if (PrefabScript is not { } view) return;
        view.NumberPlate.SetActive(isShow);
        view.NumberText.SetActive(isShow);
    }

    public void ShowHideFrame(bool isShow) => PrefabScript?.FrameImage.SetActive(isShow);

    public void ShowHideBase(bool isShow) => PrefabScript?.BaseImage.SetActive(isShow);

    /// <summary>One and a half times its size, turned to show its back when animated, without its base: the battle result's rare drop.</summary>
    public void SetRareDropMode(bool isAnimation)
    {
        if (PrefabObj == null) return;
        PrefabObj.Transform.LocalScale = new System.Numerics.Vector3(1.5f);
        if (isAnimation) PrefabObj.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        ShowHideBase(false);
    }

    public void SetVisilbe(bool visible) => PrefabObj?.SetActive(visible);

    public void SetSkillCardLevelShadowEnabled(bool enabled) => PrefabScript?.SkillCardIcon?.SetLevelShadowEnabled(enabled);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _unitButton = null;
    }
}
