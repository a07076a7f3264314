/*
 * Two lookups that turn master data and reward numbers into display values. Charm passives come
 * from the battle rules and are wrapped as models, while a prize name is found by letting
 * PrizeRewardModel classify the category and then asking the model of that kind for its name.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    /// <summary>The charm's passives as the battle rules list them, each at its level.</summary>
    public static IEnumerable<PassiveSkillModel> GetCharmPassives(CharmMaster charm)
    {
        // As this is no iterator method, a null charm fails at the call, not when the result is
        // first enumerated.
        ArgumentNullException.ThrowIfNull(charm);
        // The projection is lazy, so each enumeration builds new PassiveSkillModel objects.
        return BattleMasterDataUtil.GetCharmPassives(new BattleMasterManager(), charm.CharmId).Select(p => new PassiveSkillModel(p.PassiveId, p.Lv));
    }

    /// <summary>The display name of a prize of any category; the empty text for battle passes and unknown categories.</summary>
    public static string GetAssetName(int categoryType, int value, int exValue)
    {
        var prize = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = categoryType, PrizeValue = value, ExValue = exValue });
        // Most arms resolve the name through the prize; tokens and profile items read value and
        // exValue directly, with exValue cast to the token type.
        return prize.PrizeCategory switch
        {
            PrizeRewardModel.PrizeCategoryType.Quorin => prize.GetUnitModel().Name,
            PrizeRewardModel.PrizeCategoryType.Weapon => prize.GetWeaponModel().Name,
            PrizeRewardModel.PrizeCategoryType.Charm => prize.GetCharmModel().Name,
            PrizeRewardModel.PrizeCategoryType.SkillCard => prize.GetSkillCardModel(false).Name,
            PrizeRewardModel.PrizeCategoryType.Item => prize.GetItemModel().Name ?? "",
            PrizeRewardModel.PrizeCategoryType.TreasureChest => prize.GetTreasureChestModel().Name,
            PrizeRewardModel.PrizeCategoryType.Token => new FungibleTokenModel(value, 0m, (FungibleTokenModel.TokenType)exValue).NameForPresentBox,
            PrizeRewardModel.PrizeCategoryType.ProfileIcon => MessageKeyText.Get("USER_PROFILE_USER_ICON_NAME"),
            PrizeRewardModel.PrizeCategoryType.MarketMoney => prize.GetMarketMoneyModel().Name,
            PrizeRewardModel.PrizeCategoryType.ProfileItem => PrizeRewardModel.ProfileItemName(value, exValue),
            _ => "",
        };
    }
}
