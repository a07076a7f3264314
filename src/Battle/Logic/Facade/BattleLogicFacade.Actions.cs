using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    /// <summary>Sets every unit's gauge from its speed.</summary>
    public void ResetATB()
    {
        if (State is null)
            return;
        foreach (var team in State.Teams)
        {
            foreach (var unit in team.WalkUnits())
                BattleUnitParamFunctions.ResetATB(unit);
        }
    }

    public void UpdateATB(UnitParam unit, BattleLogicExecuteCard.ATBInfo? atbInfo)
    {
        if (FindUnit(unit) is { } found)
            BattleUnitParamFunctions.UpdateATB(found, atbInfo);
    }

    /// <summary>An empty action with the unit as caster; null when the unit is not in the battle.</summary>
    public Packet_ActionInfo? CreateActionInfo(UnitParam unit) => FindUnit(unit) is { } found ? BattleUnitParamFunctions.CreateActionInfo(found) : null;

    /// <summary>Snapshots of the units whose buffs changed, taking them clears the change; null (not empty) when none did.</summary>
    public List<Packet_UnitInfo>? GetAsyncUnitSyncData()
    {
        List<Packet_UnitInfo>? snapshots = null;
        foreach (var team in State?.Teams ?? [])
        {
            using var units = team.SnapshotUnits();
            foreach (var unit in units)
            {
                if (unit.Buffs.IsUpdated)
                    (snapshots ??= []).Add(BattleUnitParamFunctions.CreateUnitSyncInfo(unit));
            }
        }

        return snapshots;
    }

    /// <summary>
    /// The dead characters of the team counted once each, by their first record in the order given,
    /// leaving out those the player's own kill effect killed.
    /// </summary>
    public int GetDeadAllyCharaCountOtherThanAllyKill(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2, List<PlayerParam.DeadReason> deadUnits)
    {
        var counted = new List<PlayerParam.DeadReason>();
        foreach (var record in deadUnits)
        {
            var unit = record.UnitParam;
            if (counted.Contains(record) || unit.CurrentTeam != team || counted.Exists(kept => kept.UnitParam.UniqueId?.Match(unit.UniqueId) == true)
                || unit.IsSummon || !unit.Dead)
                continue;
            counted.Add(record);
        }

        return counted.Count(record => !(record.DeadReasonStatus.EffectType == BattleLogicDefine.EffectType.Kill
            && record.DeadReasonStatus.Team == team && record.DeadReasonStatus.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2));
    }
}
