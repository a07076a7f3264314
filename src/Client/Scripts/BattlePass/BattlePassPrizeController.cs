using System.Globalization;
using Quorin.Engine;
using VlPkg.UISystem;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A battle pass prize as a still icon with its amount: a chest shows its own picture, a unit its button, any
/// other prize (a skill card too) the common prize icon; an item over its holding limit carries the limit mark.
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
    private ItemIconComponentController? _icon;

    public override string Name => BattlePassPrize.TemplateName;

    public BattlePassPrizeModel? PrizeModel => _param?.PrizeModel;

    /// <summary>The common icon of a prize that is not a chest.</summary>
    public ItemIconComponentController? Icon => _icon;

    /// <summary>Places a new icon of <paramref name="prize"/> through <paramref name="createChild"/>.</summary>
    public static BattlePassPrizeController Create(BattlePassPrizeModel prize, Action<Transform?, IVlPrefabController> createChild, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(createChild);
        VlDataManager.SetData(Key.Init, new Parameter { PrizeModel = prize });
        var icon = new BattlePassPrizeController();
        createChild(parent, icon);
        return icon;
    }

    /// <summary>A prize of a category record (invitations, rare drops) on the free track.</summary>
    public static BattlePassPrizeModel ModelOf(ProtoPrizeCategoryData prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        return new BattlePassPrizeModel(new ProtoBattlePassPrizeData
        {
            PrizeCategoryId = prize.Category,
            PrizeValue = prize.Value,
            PrizeNum = prize.Num,
            ExValue = prize.ExValue,
        }, Api.Main.BattlePassRequestGroup.PrizeType.Free);
    }

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param?.PrizeModel is not { } prize) return;
        view.PossessionLimitObj?.SetActive(false);
        var normal = prize.Mode == BattlePassPrizeModel.PrizeMode.Normal;
        view.CommonBg?.SetActive(!normal);
        view.LoginBonusPassIcon?.SetActive(prize.Mode == BattlePassPrizeModel.PrizeMode.LoginBonus_Pass);
        var category = (PrizeRewardModel.PrizeCategoryType)prize.PrizeCategoryId;
        var chest = category == PrizeRewardModel.PrizeCategoryType.TreasureChest;
        view.TreasureChestIcon?.SceneObject.SetActive(chest);
        switch (category)
        {
            case PrizeRewardModel.PrizeCategoryType.TreasureChest:
                view.TreasureChestIcon?.Load(prize.PrizeValue);
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                BattlePassPrizeIcons.Unit(prize.PrizeValue, frameVisible: false, CreateChild, view.ItemRoot);
                view.NumberPlate?.SetActive(false);
                break;
            // A skill card shows as the common prize icon too: the slot stayed blank without it.
            case PrizeRewardModel.PrizeCategoryType.Weapon or PrizeRewardModel.PrizeCategoryType.Charm or PrizeRewardModel.PrizeCategoryType.SkillCard
                or PrizeRewardModel.PrizeCategoryType.Token or PrizeRewardModel.PrizeCategoryType.ProfileItem:
                CreateIcon(view, prize);
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                CreateIcon(view, prize);
                view.PossessionLimitObj?.SetActive(prize.IsOverLimit);
                view.NumberText?.SetText(AmountText(prize.PrizeNum));
                break;
        }
    }

    /// <summary>Creators call it where the amount is not wanted.</summary>
    public void HideNumberText() => PrefabScript?.NumberPlate?.SetActive(false);

    /// <summary>The amount in the count format with thousands separators.</summary>
    public static string AmountText(long amount) =>
        vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", amount.ToString("N0", CultureInfo.InvariantCulture)) ?? "";

    private void CreateIcon(BattlePassPrize view, BattlePassPrizeModel prize)
    {
        if (_icon is not null) DestroyChild(_icon);
        _icon = BattlePassPrizeIcons.Item(prize, 72f, CreateChild, view.ItemRoot);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
