using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    public sealed partial class Stacks
    {
        /// <summary>
        /// Moves the turns of every buff, last to first, and splits off the spent ones into a new
        /// group (in reverse order, carrying this group's <see cref="LimitCount"/>) that never
        /// enters the unit's list; null when nothing was spent.
        /// </summary>
        public Stacks? MoveBuffTurn(int add) => SplitSpent(buff => MoveMonoBuffTurn(buff, add));

        public Stacks? MoveBuffTurn(BattleLogicBuffStack.ValueAdd add) => SplitSpent(buff => MoveMonoBuffTurn(buff, add));

        /// <summary>Moves one buff's turns (unlimited buffs keep theirs); true when it is now spent.</summary>
        public bool MoveMonoBuffTurn(BattleLogicBuff node, int add)
        {
            if (!node.IsUnlimited)
                node.AddLife(add);
            return !node.IsValid;
        }

        public bool MoveMonoBuffTurn(BattleLogicBuff node, BattleLogicBuffStack.ValueAdd add)
        {
            if (!node.IsUnlimited)
                node.SetLife(add.Apply(node.Life));
            return !node.IsValid;
        }

        /// <summary>Removes every buff, or with <paramref name="ignoreFixed"/> every buff that is not passive.</summary>
        public void RemoveAll(bool ignoreFixed)
        {
            if (_stacks.Count == 0)
                return;
            if (ignoreFixed)
                _stacks.RemoveAll(buff => !buff.IsPassive);
            else
                _stacks.Clear();
            IsUpdated = true;
        }

        /// <summary>
        /// Takes one stack's strength off the buff with the fewest turns (the first of equals; later
        /// unlimited buffs are passed over unless forced) and removes it once worn out, or always when forced.
        /// </summary>
        public void Remove1Stack(BuffInfo buffInfo, bool isForceRemove)
        {
            if (_stacks.Count == 0)
                return;
            var target = _stacks[0];
            foreach (var buff in _stacks.Skip(1))
            {
                if ((isForceRemove || !buff.IsUnlimited) && buff.Life < target.Life)
                    target = buff;
            }

            target.AddStrength(-buffInfo.GetStackStrength());
            if (target.Strength < 1 || isForceRemove)
                _stacks.Remove(target);
            IsUpdated = true;
        }

        /// <summary>Removes that record; sets no flag.</summary>
        public bool RemoveStack(BattleLogicBuff buff) => _stacks.Remove(buff);

        /// <summary>Removes the first buff a bound-buff snapshot describes.</summary>
        public void RemoveRelatedStack(BuffParameter relatedBuff)
        {
            var index = _stacks.FindIndex(buff => buff.IsRelated(relatedBuff));
            if (index < 0)
                return;
            _stacks.RemoveAt(index);
            IsUpdated = true;
        }

        /// <summary>Removes the buffs bound to a card variation and applied by a unit.</summary>
        public void RemoveSkillStack(int skillCardId, int ownerUniqueId)
        {
            var removed = _stacks.RemoveAll(buff =>
                buff.BindSkillCard?.CardVariationId == skillCardId && buff.UniqueId?.UniqueId == ownerUniqueId);
            if (removed > 0)
                IsUpdated = true;
        }

        /// <summary>No buff of the group has a stack row that the clear-enable removal may take.</summary>
        public bool IsClearBuffInvalid(IBattleLogic logic) =>
            !_stacks.Exists(buff => logic.MasterManager.GetBuffStackMaster(buff.BuffStackId)?.BuffClearEnable >= 1);

        public bool IsBindBuffRelated(BuffParameter bindBuff) => _stacks.Exists(buff => buff.IsRelated(bindBuff));

        /// <summary>Resets the use count at the behaviour's use-limit recover timing.</summary>
        public void ClearLimit(IBuffStackMaster? stack, BuffBehaviorMaster? kind, BattleTimingType timing)
        {
            if (stack is not null && kind is not null && LimitCount > 0 && timing == kind.UseLimitRecoverTiming)
                LimitCount = 0;
        }

        private Stacks? SplitSpent(Func<BattleLogicBuff, bool> moveIsSpent)
        {
            Stacks? spent = null;
            for (var index = _stacks.Count - 1; index >= 0; index--)
            {
                var buff = _stacks[index];
                if (!moveIsSpent(buff))
                    continue;
                spent ??= new Stacks { LimitCount = LimitCount };
                spent._stacks.Add(buff);
                _stacks.RemoveAt(index);
                IsUpdated = true;
            }

            return spent;
        }
    }
}
