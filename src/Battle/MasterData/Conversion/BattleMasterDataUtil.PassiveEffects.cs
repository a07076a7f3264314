using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>
/// Stateless conversions of master records into the values of the battle rules; the battle
/// reads them through its room's master manager, the screens through their own.
/// </summary>
public static partial class BattleMasterDataUtil
{
    /// <summary>
    /// The effect rows of a passive at a level: per effect slot (<c>EffIndex</c>) the row of the
    /// highest level not above the one asked, slots in the order their first row appeared.
    /// </summary>
    public static IEnumerable<IPassiveEffMaster> MakePassiveBuffEffects(IBattleMasterManager mm, int passiveId, int level)
    {
        var passive = mm.GetPassiveMaster(passiveId);
        if (passive is null || passive.Kind is not (BattleLogicDefine.PassiveKind.Buff or BattleLogicDefine.PassiveKind.TargetTeam))
            yield break;

        // OrderBy is stable: rows of one level keep the master manager's order.
        var result = new List<IPassiveEffMaster>();
        foreach (var row in mm.GetPassiveEffMasters(passiveId).OrderBy(row => row.Level))
        {
            if (row.Level > level)
                break;
            PutInSlot(result, row);
        }

        foreach (var row in result)
            yield return row;
    }

    /// <summary>
    /// The effect rows of the class passives: every row of every buff passive of the class, the
    /// last row met winning its effect slot across all of them.
    /// </summary>
    public static IEnumerable<IPassiveEffMaster> MakeClassPassiveBuffEffects(IBattleMasterManager mm, BattleLogicDefine.UnitClass unitClass)
    {
        var result = new List<IPassiveEffMaster>();
        foreach (var classPassive in mm.GetUnitClassPassiveMasters(unitClass))
        {
            if (classPassive is null || classPassive.PassiveId < 1)
                continue;
            if (mm.GetPassiveMaster(classPassive.PassiveId)?.Kind != BattleLogicDefine.PassiveKind.Buff)
                continue;
            foreach (var row in mm.GetPassiveEffMasters(classPassive.PassiveId))
                PutInSlot(result, row);
        }

        foreach (var row in result)
            yield return row;
    }

    private static void PutInSlot(List<IPassiveEffMaster> slots, IPassiveEffMaster row)
    {
        var index = slots.FindIndex(slot => slot.EffIndex == row.EffIndex);
        if (index >= 0)
            slots[index] = row;
        else
            slots.Add(row);
    }
}
