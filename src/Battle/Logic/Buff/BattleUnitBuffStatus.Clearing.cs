using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>Removes every empty group, last to first.</summary>
    public void RemoveEmptyBuffs()
    {
        for (var index = _stacked.Count - 1; index >= 0; index--)
        {
            if (_stacked[index].Empty)
                RemoveBuff(_stacked[index]);
        }
    }

    /// <summary>
    /// Moves the turns of the active groups of a tag. Spent buffs are dropped with the buffs bound
    /// to them, no buff-end behaviour fires; when a group spends nothing, the move goes on to the
    /// bound buffs of its managing buffs that have no life left.
    /// </summary>
    public void MoveBuffTurn(BuffTag tag, BattleLogicBuffStack.ValueAdd add)
    {
        foreach (var head in GetBuffStacks(tag))
        {
            var spent = head.MoveBuffTurn(add);
            if (spent is not null)
            {
                RemoveRelatedBuffs(spent, false);
                continue;
            }

            var records = _relatedBuffs.Where(record => record.IsManageBuffNoLife() && head.GetAllStacks().Exists(record.IsRelated)).ToList();
            foreach (var bindBuff in records.SelectMany(record => record.BindBuffs))
                _stacked.Find(group => group.IsBindBuffRelated(bindBuff))?.MoveBuffTurn(add);
        }
    }

    /// <summary>Empties the active groups of a tag (<c>None</c>: every group with master rows), keeping passive buffs.</summary>
    public void ClearBuff(BuffTag tag, bool removeRelated)
    {
        foreach (var head in GetBuffStacks(tag))
        {
            if (removeRelated)
                RemoveRelatedBuffs(head, true);
            head.RemoveAll(true);
        }
    }

    /// <summary>
    /// Empties every active group of a stack id (except, with <paramref name="exceptLifeZero"/>,
    /// those whose buffs the clear-enable removal may not take); true when one was.
    /// </summary>
    public bool ClearBuff(int stackId, bool ignoreFixed, bool removeRelated, bool exceptLifeZero)
    {
        var cleared = false;
        foreach (var head in GetBuffStacks(stackId))
        {
            if (exceptLifeZero && head.IsClearBuffInvalid(_logic))
                continue;
            if (removeRelated)
                RemoveRelatedBuffs(head, true);
            head.RemoveAll(ignoreFixed);
            cleared = true;
        }

        return cleared;
    }

    /// <summary>Removes the buffs bound to a skill card variation and applied by a unit.</summary>
    public void ClearSkillBuffs(int skillCardId, int ownerUniqueId)
    {
        foreach (var head in Stacked)
            head.RemoveSkillStack(skillCardId, ownerUniqueId);
    }

    /// <summary>
    /// Removes the bound buffs of the managing buffs found in <paramref name="removeStacks"/> (only
    /// those without life left unless <paramref name="isAllStack"/>) and their records.
    /// </summary>
    public void RemoveRelatedBuffs(Stacks removeStacks, bool isAllStack)
    {
        var records = _relatedBuffs
            .Where(record => (isAllStack || record.IsManageBuffNoLife()) && removeStacks.GetAllStacks().Exists(record.IsRelated))
            .ToList();
        foreach (var record in records)
        {
            foreach (var bindBuff in record.BindBuffs)
                _stacked.Find(group => group.IsBindBuffRelated(bindBuff))?.RemoveRelatedStack(bindBuff);
            _relatedBuffs.Remove(record);
        }
    }

    /// <summary>Drops the cover-sending buffs whose giver is a unit of the battle that no longer acts.</summary>
    public void ClearNonEffectStacks()
    {
        foreach (var head in GetBuffStacks(BuffBehaviorKind.Covered_Damage_Send))
        {
            var departed = head.GetAllStacks()
                .Where(buff => _logic.FindUnitFromUniqueId(buff.UniqueId, false) is { IsActivation: false })
                .ToList();
            foreach (var buff in departed)
                head.RemoveStack(buff);
        }
    }
}
