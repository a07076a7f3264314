using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>
    /// The variation a card plays as: among its plain rows and the rows whose flags all lie in the
    /// requested variation, the one with the greatest variation type (the first of equals).
    /// </summary>
    public static ISkillCardVariationMaster? FindSkillCardVariationMaster(IBattleMasterManager mm, int skillCardId, BattleLogicDefine.SkillCardVariation variation)
    {
        ISkillCardVariationMaster? found = null;
        foreach (var row in mm.GetSkillCardVariationMasters(skillCardId))
        {
            var type = row.VariationType;
            var qualifies = type == BattleLogicDefine.SkillCardVariation.None || (type & variation) == type;
            if (qualifies && (found is null || type > found.VariationType))
                found = row;
        }

        return found;
    }

    public static ISkillCardMaster? GetSkillCardMasterByVariationId(IBattleMasterManager mm, int variationId)
    {
        var variation = mm.GetSkillCardVariationMaster(variationId);
        return variation is null ? null : mm.GetSkillCardMaster(variation.BindSkillCardId);
    }

    /// <summary>The card's variation for the awakened or the normal state; the first row when none matches.</summary>
    public static ISkillCardVariationMaster? ResolveActiveVariation(IBattleMasterManager mm, int skillCardId, bool awakened)
    {
        var rows = Rows(mm.GetSkillCardVariationMasters(skillCardId));
        var awakeMode = awakened ? 1 : 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].AwakeMode == awakeMode)
                return rows[i];
        }

        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>The skill card a unit shows in place of the given one, or the given one.</summary>
    public static int FindOverrideSkillCard(IBattleMasterManager mm, IUnitMaster? unit, int skillCardId)
    {
        if (unit is null || unit.UnitSkillCardVisualOverrideId <= 0)
            return skillCardId;
        var row = mm.GetUnitSkillOverrideMasterGroupFromId(unit.UnitSkillCardVisualOverrideId)
            .FirstOrDefault(row => row.SrcSkillCardId == skillCardId);
        return row?.DstSkillCardId ?? skillCardId;
    }
}
