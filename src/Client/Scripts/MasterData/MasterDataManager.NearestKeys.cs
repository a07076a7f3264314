using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// Skill overrides and card variations are read by the nearest key at or below the one asked: the
// asked key when present, else the next smaller one.
public static partial class MasterDataManager
{
    /// <summary>The override row of the id, else of the next smaller id; null (reported) below every id.</summary>
    public static UnitSkillOverrideMaster? GetUnitSkillOverrideMaster(int unitSkillOverrideId)
    {
        var row = Db.UnitSkillOverrideMasterTable.FindClosestByUnitSkillOverrideId(unitSkillOverrideId, selectLower: true);
        if (row is null)
        {
            ReportMiss("unit_skill_overrde_m", "Id", unitSkillOverrideId);
        }
        return row;
    }

    public static RangeView<UnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroup(int groupId) =>
        Reported(Db.UnitSkillOverrideMasterTable.FindByGroupId(groupId), "unit_skill_overrde_m", "Id", groupId);

    /// <summary>
    /// The group of the override row found for the id. The work is done at each iteration, the
    /// miss report included.
    /// </summary>
    public static IEnumerable<UnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId)
    {
        var row = GetUnitSkillOverrideMaster(unitSkillOverrideId);
        if (row is null)
        {
            yield break;
        }
        foreach (var member in GetUnitSkillOverrideMasterGroup(row.GroupId))
        {
            yield return member;
        }
    }

    /// <summary>The first override row, in primary-key order, that puts this card in place of another.</summary>
    public static UnitSkillOverrideMaster? FindSkillOverrideMasterFromDstId(int dstSkillId) =>
        Db.UnitSkillOverrideMasterTable.All.FirstOrDefault(o => o.DstSkillCardId == dstSkillId);

    /// <summary>The variations bound to the card, else to the next smaller bound card id; reported when empty.</summary>
    public static RangeView<SkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId) =>
        Reported(Db.SkillCardVariationMasterTable.FindClosestByBindSkillCardId(cardMasterId, selectLower: true),
            "skill_card_variation_m", "skillCardId", cardMasterId);
}
