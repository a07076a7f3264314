using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>What the exchange screens and reward lists share: prize icons, holdings of a cost, rarity texts, which prizes show a count.</summary>
public static class ExchangeUtil
{
    /// <summary>
    /// The prize's icon by its category, with its own button off: a unit's shop icon-button, a weapon's or charm's
    /// icon-button at level 1, a skill card's icon, an item's icon, a token's icon with its amount; none for a
    /// category without one. Its parameter waits in the registry: the caller creates it at once.
    /// </summary>
    public static IVlPrefabController? CreateItem(int type, int value, int num, int exValue)
    {
        switch ((PrizeRewardModel.PrizeCategoryType)type)
        {
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = CreateUnitModel(value), IsButtonOff = true, IsNumOff = true });
                return new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.Shop };
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                return Equipment(EquipType.Weapon, new WeaponModel(new ProtoUserNftWeaponData { WeaponId = value, Level = 1 }));
            case PrizeRewardModel.PrizeCategoryType.Charm:
                return Equipment(EquipType.Charm, new CharmModel(new ProtoUserNftCharmData { CharmId = value, Level = 1 }));
            case PrizeRewardModel.PrizeCategoryType.SkillCard:
                VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter
                {
                    SkillCardModel = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = value, Num = num }),
                    IsShowLevel = false,
                    IsButtonOff = true,
                });
                return new SkillCardIconViewController();
            case PrizeRewardModel.PrizeCategoryType.Item or PrizeRewardModel.PrizeCategoryType.ProfileIcon
                or PrizeRewardModel.PrizeCategoryType.MarketMoney or PrizeRewardModel.PrizeCategoryType.ProfileItem or PrizeRewardModel.PrizeCategoryType.Token:
                VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter
                {
                    PrizeRewardModel = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = type, PrizeValue = value, PrizeNum = num, ExValue = exValue }),
                    IsNumView = type == (int)PrizeRewardModel.PrizeCategoryType.Token,
                    IsButtonOff = true,
                    IsPresentBox = true,
                });
                var icon = new ItemIconComponentController();
                icon.SetComponentType(ItemIconComponentController.ComponentType.Exchange);
                return icon;
            default:
                return null;
        }
    }

    /// <summary>
    /// Creates the prize's icon (<see cref="CreateItem"/>) under the place, scaled to stand inside it; an item's icon
    /// without its frame and base. None for a category without an icon.
    /// </summary>
    public static IVlPrefabController? PlaceItem(Transform place, int type, int value, int num, int exValue, Action<Transform?, IVlPrefabController?> createChild)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(createChild);
        if (CreateItem(type, value, num, exValue) is not { } icon) return null;
        createChild(place, icon);
        // The icon's view is the place's last child; the places stretch over their holders, so their drawn size is the one to fit.
        if (place is RectTransform slot && place.ChildCount > 0 && place.GetChild(place.ChildCount - 1) is RectTransform { SizeDelta: { X: > 0f, Y: > 0f } size } shown)
            shown.LocalScale = new System.Numerics.Vector3(Math.Min(slot.Rect.Width / size.X, slot.Rect.Height / size.Y));
        if (icon is ItemIconComponentController item && type == (int)PrizeRewardModel.PrizeCategoryType.Item)
        {
            item.ShowHideFrame(false);
            item.ShowHideBase(false);
        }
        return icon;
    }

    private static EquipButtonComponentController Equipment(EquipType type, EquipModel model)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { EquipType = type, EquipModel = model });
        return new EquipButtonComponentController();
    }

    /// <summary>Whether a prize of the type shows a count: skill cards and items do; single things and token amounts do not.</summary>
    public static bool IsNumView(int type) => (PrizeRewardModel.PrizeCategoryType)type is
        PrizeRewardModel.PrizeCategoryType.SkillCard or PrizeRewardModel.PrizeCategoryType.Item;

    /// <summary>
    /// What the player holds of a cost: an item's count (as the last exchange answer listed it, else
    /// the held count), or the U-coin balance that <paramref name="useEx"/> names, cut to a whole number.
    /// </summary>
    public static int GetNum(int type, int value, int useEx)
    {
        switch ((PrizeRewardModel.PrizeCategoryType)type)
        {
            case PrizeRewardModel.PrizeCategoryType.Item:
                return UserDataManager.Ins.GetExchangeUserItemNum(value);
            case PrizeRewardModel.PrizeCategoryType.Token:
                return (int)decimal.Truncate(UtBalance(useEx));
            default:
                return 0;
        }
    }

    /// <summary>The U-coin balance that pays a cost of the kind: 0 every balance, 1 the money-exchangeable one, 2 all but the bonus one; 0 for another kind.</summary>
    public static decimal UtBalance(int useEx)
    {
        const int ut = (int)BattleLogicDefine.FungibleTokenId.UtToken;
        var user = UserDataManager.Ins;
        return useEx switch
        {
            0 => user.GetTokenAllTypeCount(ut),
            1 => user.GetTokenAllTypeCountExchangeMoney(ut),
            2 => user.GetTokenNotBonusTypeCount(ut),
            _ => 0m,
        };
    }

    /// <summary>The rarity text of a unit, weapon or charm prize at level 1; empty for any other prize.</summary>
    public static string GetRarityText(int type, int value) => (PrizeRewardModel.PrizeCategoryType)type switch
    {
        PrizeRewardModel.PrizeCategoryType.Quorin => CreateUnitModel(value).GetRarityText(),
        PrizeRewardModel.PrizeCategoryType.Weapon => new WeaponModel(new ProtoUserNftWeaponData { WeaponId = value, Level = 1 }).RarityText,
        PrizeRewardModel.PrizeCategoryType.Charm => new CharmModel(new ProtoUserNftCharmData { CharmId = value, Level = 1 }).RarityText,
        _ => "",
    };

    /// <summary>A unit of the id as the shop shows it: its group's default special card (the lowest row) and that card's body part.</summary>
    public static UnitModel CreateUnitModel(int unitId)
    {
        var groupId = MasterDataManager.GetUnitMaster(unitId)?.SpecialCardGroupId ?? 0;
        var rows = MasterDataManager.GetSpecialCardGroupMasters(groupId).ToList();
        var cardId = rows.Count == 0 ? 0 : rows.MinBy(row => row.SpecialCardGroupId)!.SkillCardId;
        var special = MasterDataManager.GetSkillCardMaster(cardId)?.SpecialBodyPartsId ?? 0;
        return new UnitModel(unitId, new ProtoUserNftBodyPartsData { Special = special }, cardId);
    }
}
