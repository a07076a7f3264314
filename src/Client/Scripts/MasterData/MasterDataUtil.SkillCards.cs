using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    /// <summary>The card's rarity; 0 for no card.</summary>
    public static Rarity GetRarity(SkillCardMaster? cardMaster) => cardMaster is null ? 0 : (Rarity)cardMaster.Rarity;

    /// <summary>The variation the battle rules play the card as for these flags.</summary>
    public static SkillCardVariationMaster? FindSkillCardVariationMaster(int cardMasterId, BattleLogicDefine.SkillCardVariation variation) =>
        BattleMasterDataUtil.FindSkillCardVariationMaster(new BattleMasterManager(), cardMasterId, variation) as SkillCardVariationMaster;

    /// <summary>
    /// Among the card's variations of the awake mode whose flags all lie in <paramref name="variation"/>,
    /// the one with the greatest variation type (the first of equals); null when there is none.
    /// </summary>
    public static SkillCardVariationMaster? FindSkillCardVariationMasterByAwakeMode(int cardMasterId,
        BattleLogicDefine.SkillCardVariation variation, int awakeMode)
    {
        SkillCardVariationMaster? found = null;
        foreach (var row in MasterDataManager.GetSkillCardVariationMasters(cardMasterId))
        {
            if (row.AwakeMode == awakeMode && (row.VariationType & ~variation) == 0
                && (found is null || row.VariationType > found.VariationType))
            {
                found = row;
            }
        }
        return found;
    }

    public static SkillCardMaster? GetSkillCardMasterByVariationId(int variationId)
    {
        var variation = MasterDataManager.GetSkillCardVariationMaster(variationId);
        return variation is null ? null : MasterDataManager.GetSkillCardMaster(variation.BindSkillCardId);
    }

    /// <summary>The icon an out-of-battle card shows: an awake card shows its normal form; 0 for no card.</summary>
    public static int GetOutGameCardIconId(SkillCardMaster? cardMaster, BattleLogicDefine.SkillCardVariation variation)
    {
        if (cardMaster is null)
        {
            return 0;
        }
        if (cardMaster.AwakeCard == 1)
        {
            var normal = MasterDataManager.GetSkillCardVariationMasters(cardMaster.SkillCardId).FirstOrDefault(v => v.AwakeMode == 0);
            if (normal is not null)
            {
                return normal.CardIconId;
            }
        }
        return FindSkillCardVariationMaster(cardMaster.SkillCardId, variation)?.CardIconId ?? 0;
    }

    /// <summary>The cost shown on a card: the use-all text, else the cost, counted in hundreds for a Special card.</summary>
    public static string GetCostText(SkillCardVariationMaster? master)
    {
        if (master is null)
        {
            return "";
        }
        if (master.CostType == BattleLogicDefine.CostType.All)
        {
            return MessageKeyText.Get("CARD_COST_USEALL");
        }
        var card = MasterDataManager.GetSkillCardMaster(master.BindSkillCardId);
        var cost = card is not null && GetRarity(card).IsSpecial() ? master.Cost * 100 : master.Cost;
        return cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The variation's localised name, in the override name format when the card overrides another.</summary>
    public static string? GetSkillName(SkillCardVariationMaster variation)
    {
        ArgumentNullException.ThrowIfNull(variation);
        var name = variation.GetLocalizedName();
        return MasterDataManager.FindSkillOverrideMasterFromDstId(variation.BindSkillCardId) is null
            ? name
            : MasterText.GetTextByKeyFormat("SKILL_OVERRIDE_NAMEFORMAT", name);
    }
}
