using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>
    /// The timing tick of the unit, newest group first, as the caller walks it: finish conditions,
    /// use-limit recovery, the countdown with its expiry and the buff-end behaviours of expired buffs.
    /// Groups appended during the walk are not visited. The tick runs at once; the pops are listed.
    /// </summary>
    public IEnumerable<Packet_ActionInfo.PopParam> CheckBuffStack(UnitParam owner, BattleTimingType timing)
    {
        List<Packet_ActionInfo.PopParam>? pops = null;
        CheckBuffStack(owner, timing, ref pops);
        return pops ?? [];
    }

    /// <summary><see cref="CheckBuffStack(UnitParam, BattleTimingType)"/>, its pops appended to a list made on the first.</summary>
    public void CheckBuffStack(UnitParam owner, BattleTimingType timing, ref List<Packet_ActionInfo.PopParam>? pops)
    {
        if (owner.LifeEmpty)
            return;
        for (var i = _stacked.Count - 1; i >= 0; i--)
        {
            var head = _stacked[i];
            if (head.Empty)
            {
                RemoveBuff(head);
                continue;
            }

            var info = head.Info(_logic);
            var finished = timing == BattleTimingType.TurnEnd
                ? BattleLogicBuffStack.CheckRemove(head, info, BuffFinishCondition.TurnEnd, null)
                : BattleLogicBuffStack.CheckRemove(head, info, BuffFinishCondition.TargetBuffCondition, owner);
            if (finished)
                _isUpdated = true;
            head.ClearLimit(info.Stack, info.Behavior, timing);
            if (!info.IsBehaviorDecreaseTiming(timing))
                continue;

            _isUpdated = true;
            if (head.MoveBuffTurn(-1) is not { } spent)
                continue;
            RemoveRelatedBuffs(spent, false);
            if (info.Behavior!.CheckTiming == BattleTimingType.BuffEnd)
            {
                foreach (var pop in BattleLogicBuffStack.SolutionBehavior(spent, info.Stack!, info.Behavior, owner, null, BattleTimingType.None, null))
                {
                    if (pop is not null)
                        (pops ??= []).Add(pop);
                }
            }

            if (head.Empty)
                RemoveBuff(head);
        }
    }

    /// <summary>
    /// Whether some non-empty group's behaviour checks at the timing. When none does,
    /// <see cref="SolutionBehavior"/> yields nothing and changes nothing.
    /// </summary>
    public bool HasBehaviorAt(BattleTimingType timing)
    {
        foreach (var head in _stacked)
        {
            if (!head.Empty && head.Info(_logic).Behavior?.CheckTiming == timing)
                return true;
        }

        return false;
    }

    /// <summary>
    /// <see cref="SolutionBehavior(UnitParam?, UnitParam?, BattleTimingType, ISkillCardVariationMaster?)"/> walked to the end
    /// at once, its pops appended to a list made on the first.
    /// </summary>
    public void SolutionBehavior(UnitParam owner, UnitParam? other, BattleTimingType timing, ISkillCardVariationMaster? skill, ref List<Packet_ActionInfo.PopParam>? pops)
    {
        for (var i = 0; i < _stacked.Count; i++)
        {
            var group = GroupBehavior(i, owner, other, timing, skill);
            // Most behaviours answer their pops made at once, in an array walked without an enumerator.
            if (group is Packet_ActionInfo.PopParam?[] made)
            {
                foreach (var pop in made)
                {
                    if (pop is not null)
                        (pops ??= []).Add(pop);
                }

                continue;
            }

            foreach (var pop in group)
            {
                if (pop is not null)
                    (pops ??= []).Add(pop);
            }
        }
    }

    /// <summary>
    /// Every group's behaviour at the timing, invalidated groups included; the list's length is read
    /// at every step, so groups appended during the walk take part too.
    /// </summary>
    public IEnumerable<Packet_ActionInfo.PopParam> SolutionBehavior(UnitParam? owner, UnitParam? other, BattleTimingType timing, ISkillCardVariationMaster? skill)
    {
        if (owner is null)
            yield break;
        for (var i = 0; i < _stacked.Count; i++)
        {
            foreach (var pop in GroupBehavior(i, owner, other, timing, skill))
            {
                if (pop is not null)
                    yield return pop;
            }
        }
    }

    private IEnumerable<Packet_ActionInfo.PopParam> GroupBehavior(int group, UnitParam owner, UnitParam? other, BattleTimingType timing, ISkillCardVariationMaster? skill) =>
        _stacked[group] is { Empty: false } head ? BattleLogicBuffStack.SolutionBehavior(head, _logic, owner, other, timing, skill) : [];
}
