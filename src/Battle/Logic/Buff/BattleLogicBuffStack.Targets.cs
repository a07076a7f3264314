using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// The units a behaviour lands on: the owner, the target, an enemy target, or the active
    /// characters then summons of the owner's team and then of the other team, as the type says.
    /// </summary>
    public static IEnumerable<UnitParam?> PickTargetUnit(UnitParam? owner, UnitParam? target, BuffTarget type)
    {
        if (type == BuffTarget.None || type.HasFlag(BuffTarget.Self))
        {
            yield return owner;
            yield break;
        }

        if (type.HasFlag(BuffTarget.Target))
        {
            yield return target;
            yield break;
        }

        if (type.HasFlag(BuffTarget.EnemyTarget) && target is not null && target.CurrentTeam != owner?.CurrentTeam)
        {
            yield return target;
            yield break;
        }

        if (owner is null)
            yield break;
        var state = IBattleEffectsRoom.Of(owner.RootBattleLogic).State;
        if (type.HasFlag(BuffTarget.Ally))
        {
            foreach (var unit in PickTargetUnitInTeam(state.GetTeamParam(owner.CurrentTeam), type))
                yield return unit;
        }

        if (type.HasFlag(BuffTarget.Enemy))
        {
            foreach (var unit in PickTargetUnitInTeam(state.GetTeamParam(BattleUnitParamFunctions.GetOtherTeam(owner)), type))
                yield return unit;
        }
    }

    /// <summary>The team's active characters, then its active summons, as the type has either bit.</summary>
    public static IEnumerable<UnitParam> PickTargetUnitInTeam(TeamParam? team, BuffTarget type)
    {
        if (type.HasFlag(BuffTarget.Quorin))
        {
            foreach (var unit in BattleTeamFunctions.GetActiveUnits(team, eUnitType.Chara))
                yield return unit;
        }

        if (type.HasFlag(BuffTarget.Summon))
        {
            foreach (var unit in BattleTeamFunctions.GetActiveUnits(team, eUnitType.Summon))
                yield return unit;
        }
    }

    /// <summary>
    /// Damage over time on <paramref name="target"/> from <paramref name="other"/>: the life lost is
    /// recorded with the target's player, and a hit that leaves no life is put down to the buff and the opposing team.
    /// </summary>
    public static Packet_ActionInfo.PopParam SolutionDamaged(UnitParam target, UnitParam? other, int damage, EffResultAttribute popAttr)
    {
        var before = target.CurrentLife;
        BattleUnitLogic.Logic_DamageExecute(target, other, damage, out var shown, false, false);
        var lost = unchecked(before - target.CurrentLife);
        if (lost > 0)
            IBattleEffectsRoom.Of(target.RootBattleLogic).State.GetPlayerParam(target.CurrentTeam, target.IsSecondPlayerIn2v2)?.AddTotalDamageTaken(target, lost);
        // Also a tick on a unit whose life was already empty: the last recording before the death judgement wins.
        if (lost >= before)
            target.Fluctuance.DeadReasonStatus.SetDeadReasonToBuff(BuffBehaviorKind.InflictDamage, BattleUnitParamFunctions.GetOtherTeam(target));

        return LabelledPop(target, BuffBehaviorKind.InflictDamage, popAttr, shown);
    }
}
