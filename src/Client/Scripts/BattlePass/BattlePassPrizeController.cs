using System.Globalization;
using Quorin.Engine;
using VlPkg.UISystem;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using Velloran.Quorin.Logic;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Velloran.Quorin;

/// <summary>
/// A battle pass prize as a still icon with its amount: a chest or a cosmetic shows its own picture, a unit its
/// button, equipment its equipment button, an item or a token (and a skill card) the common prize icon; an item
/// over its holding limit carries the limit mark.
/// </summary>
public sealed class BattlePassPrizeController : ComponentPrefabController<BattlePassPrize>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattlePassPrizeModel? PrizeModel { get; set; }
    }

    private Parameter? _param;
    private IVlPrefabController? _icon;

    public override string Name => BattlePassPrize.TemplateName;

    public BattlePassPrizeModel? PrizeModel => _param?.PrizeModel;

    /// <summary>The child icon of the prize: a unit's button, an equipment button or the common icon of an item or a token.</summary>
    public IVlPrefabController? Icon => _icon;

    /// <summary>Places a new icon of <paramref name="prize"/> through <paramref name="createChild"/>.</summary>
    public static BattlePassPrizeController Create(BattlePassPrizeModel prize, Action<Transform?, IVlPrefabController> createChild, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(createChild);
        VlDataManager.SetData(Key.Init, new Parameter { PrizeModel = prize });
        var icon = new BattlePassPrizeController();
        createChild(parent, icon);
        return icon;
    }

    /// <summary>A prize of a category record (invitations, rare drops) on the free track, with the chest it stands for when it is one.</summary>
    public static BattlePassPrizeModel ModelOf(ProtoPrizeCategoryData prize, ProtoTreasureChestData? chest = null)
    {
        ArgumentNullException.ThrowIfNull(prize);
        return new BattlePassPrizeModel(new ProtoBattlePassPrizeData
        {
            PrizeCategoryId = prize.Category,
            PrizeValue = prize.Value,
            PrizeNum = prize.Num,
            ExValue = prize.ExValue,
            TreasureChestData = chest,
        }, Api.Main.BattlePassRequestGroup.PrizeType.Free);
    }

    protected override void Initialize() => LoadData();

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>The icon takes no taps.</summary>
    public void RegisterButtons()
    {
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param?.PrizeModel is not { } prize) return;
        view.PossessionLimitObj?.SetActive(false);
        var normal = prize.Mode == BattlePassPrizeModel.PrizeMode.Normal;
        view.CommonBg?.SetActive(!normal);
        view.LoginBonusPassIcon?.SetActive(prize.Mode == BattlePassPrizeModel.PrizeMode.LoginBonus_Pass);
        var category = (Category)prize.PrizeCategoryId;
        view.TreasureChestIcon?.SceneObject.SetActive(category != Category.ProfileItem);
        view.ItemIcon?.SceneObject.SetActive(category == Category.ProfileItem);
        switch (category)
        {
            case Category.Quorin:
                SetIcon(BattlePassPrizeIcons.Unit(prize.PrizeValue, frameVisible: false, CreateChild, view.ItemRoot));
                view.NumberPlate?.SetActive(false);
                break;
            case Category.Weapon:
                SetIcon(CreateEquip(view, EquipType.Weapon, new WeaponModel(new ProtoUserNftWeaponData { WeaponId = prize.PrizeValue, Level = 1 })));
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            case Category.Charm:
                SetIcon(CreateEquip(view, EquipType.Charm, new CharmModel(new ProtoUserNftCharmData { CharmId = prize.PrizeValue, Level = 1 })));
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            // A skill card shows as the common prize icon too: its slot stayed blank without it.
            case Category.SkillCard:
                SetIcon(BattlePassPrizeIcons.Item(prize, IconSize, CreateChild, view.ItemRoot));
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            case Category.Item:
                var item = new ItemModel(new ProtoUserItemData { ItemId = prize.PrizeValue, Num = unchecked((int)prize.PrizeNum), LimitNum = 0 });
                SetIcon(CreateItem(view, new ItemIconComponentController.Parameter { ItemModel = item, IsNumView = false, IsButtonOff = true }));
                view.PossessionLimitObj?.SetActive(prize.IsOverLimit);
                view.NumberText?.SetText(AmountText(item.Num));
                break;
            case Category.TreasureChest:
                view.TreasureChestIcon?.Load(prize.PrizeValue);
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            case Category.Token:
                var token = new FungibleTokenModel(new ProtoUserTokenData { TokenId = prize.PrizeValue, Num = prize.PrizeNum });
                SetIcon(CreateItem(view, new ItemIconComponentController.Parameter { TokenModel = token, IsNumView = false, IsButtonOff = true }));
                view.NumberText?.SetText(AmountText(token.Num));
                break;
            case Category.ProfileItem:
                view.ItemIcon?.LoadProfileItem((BattleLogicDefine.ProfileItemType)prize.PrizeValue, prize.ExValue);
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
        }
    }

    private const float IconSize = 72f;

    private void SetIcon(IVlPrefabController icon)
    {
        if (_icon is not null) DestroyChild(_icon);
        _icon = icon;
    }

    private EquipButtonComponentController CreateEquip(BattlePassPrize view, EquipType type, EquipModel model)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = model,
            IsButtonOff = true,
            Scale = IconSize / EquipButtonTemplates.ItemViewSize,
        });
        var button = new EquipButtonComponentController();
        button.SetComponentType(EquipButtonComponentController.ComponentType.ItemView);
        CreateChild(view.EquipRoot, button);
        return button;
    }

    private ItemIconComponentController CreateItem(BattlePassPrize view, ItemIconComponentController.Parameter parameter)
    {
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.Prize);
        icon.LoadData(parameter);
        CreateChild(view.ItemRoot, icon);
        icon.FitHeight(IconSize);
        return icon;
    }

    /// <summary>Creators call it where the amount is not wanted.</summary>
    public void HideNumberText() => PrefabScript?.NumberPlate?.SetActive(false);

    /// <summary>The amount in the count format with thousands separators.</summary>
    public static string AmountText(decimal amount) =>
        vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", amount.ToString("N0", CultureInfo.InvariantCulture)) ?? "";

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
