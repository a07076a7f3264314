using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>What the exchange screens and reward lists share: prize icons, holdings of a cost, rarity texts, which prizes show a count.</summary>
public static class ExchangeUtil
{
    /// <summary>The icon of the prize, its count left to the caller, opening the prize's detail on a tap.</summary>
    public static ItemIconComponentController CreateItem(int type, int value, int num, int exValue)
    {
        var icon = new ItemIconComponentController();
        icon.LoadData(new ItemIconComponentController.Parameter
        {
            PrizeRewardModel = new PrizeRewardModel(new ProtoPrizeCategoryData { Category = type, Value = value, Num = num, ExValue = exValue }),
            IsNumView = false,
            IsOpenDetailToClick = true,
        });
        return icon;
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
