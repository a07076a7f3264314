using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>
    /// One stack group: the applications of one buff stack id in the order they were added. Its
    /// values are derived from the buffs on every access.
    /// </summary>
    public sealed partial class Stacks
    {
        private readonly List<BattleLogicBuff> _stacks = [];
        private bool _isInvalid;

        public bool IsUpdated { get; set; }

        /// <summary>Activations since the behaviour's use-limit recover timing.</summary>
        public int LimitCount { get; set; }

        public int BuffStackId => _stacks.Count == 0 ? 0 : _stacks[0].BuffStackId;

        /// <summary>The unit that applied the first buff; null for an empty group.</summary>
        public Packet_UniqueId? OwnerUniqueId => _stacks.Count == 0 ? null : _stacks[0].UniqueId;

        public int DisplayOrder => _stacks.Count == 0 ? 0 : _stacks[0].DisplayOrder;

        public bool Empty => _stacks.Count == 0;

        public bool IsInvalid => _isInvalid;

        public int TotalStrength => _stacks.Aggregate(0, (sum, buff) => unchecked(sum + buff.Strength));

        /// <summary>The largest remaining life of the group's buffs; 0 for an empty group.</summary>
        public int RemainingLife => _stacks.Count == 0 ? 0 : _stacks.Max(buff => buff.Life);

        public bool IsUnlimited => _stacks.Exists(buff => buff.IsUnlimited);

        /// <summary>
        /// The representative bound card: the first found, replaced by a later one of no lower card
        /// level and a strictly higher weapon passive level.
        /// </summary>
        public BattleCardParameter? BindSkillCard
        {
            get
            {
                BattleCardParameter? kept = null;
                foreach (var card in _stacks.Select(buff => buff.BindSkillCard))
                {
                    if (card is null)
                        continue;
                    if (kept is null || (card.SkillCardLv >= kept.SkillCardLv && card.WeaponPassiveLv > kept.WeaponPassiveLv))
                        kept = card;
                }

                return kept;
            }
        }

        public List<BattleLogicBuff> GetAllStacks() => _stacks;

        /// <summary>The buffs bound to a card variation; -1 selects the buffs without a bound card.</summary>
        public IEnumerable<BattleLogicBuff> GetAllBindSkillCardStacks(int cardVariationId) =>
            _stacks.Where(buff => (buff.BindSkillCard?.CardVariationId ?? -1) == cardVariationId);

        /// <summary>
        /// The rows of the group's stack id, as <see cref="BuffInfo.Init(IBattleLogic?, int)"/> finds them. The
        /// queries of a turn ask for them many times: they are looked up again only for another id.
        /// </summary>
        public BuffInfo Info(IBattleLogic? logic)
        {
            var id = BuffStackId;
            if (logic is null)
                return BuffInfo.Init(null, id);
            if (id != _infoId || !ReferenceEquals(logic, _infoLogic))
            {
                _info = BuffInfo.Init(logic, id);
                _infoId = id;
                _infoLogic = logic;
            }

            return _info;
        }

        private BuffInfo _info;
        private int _infoId;
        private IBattleLogic? _infoLogic;

        public bool IsBuffKind(IBattleLogic logic, BuffBehaviorKind kind) => Info(logic).Behavior?.Kind == kind;

        /// <summary>The behaviour's tag holds every bit of <paramref name="tag"/>; <c>None</c> matches every group with master rows.</summary>
        public bool IsBuffTag(IBattleLogic logic, BuffTag tag) =>
            Info(logic).Behavior is { } behavior && (behavior.Tag & tag) == tag;

        /// <summary>The group's stack row is bound to this card variation.</summary>
        public bool IsBuffInActionSkill(IBattleLogic logic, ISkillCardVariationMaster skillCard) =>
            BuffStackId >= 1 && logic.MasterManager.GetBuffStackMaster(BuffStackId)?.SkillCardId == skillCard.SkillCardVariationId;

        public void AddBuff(BattleLogicBuff stack)
        {
            _stacks.Add(stack);
            IsUpdated = true;
        }

        /// <summary>Overwrites the records by position from snapshots, appending and trimming; no flag changes.</summary>
        public void SyncBuffDatas(IEnumerable<BuffParameter> buffs)
        {
            var count = 0;
            foreach (var data in buffs)
            {
                if (count < _stacks.Count)
                    _stacks[count].Set(data);
                else
                    _stacks.Add(new BattleLogicBuff(data));
                count++;
            }

            _stacks.RemoveRange(count, _stacks.Count - count);
        }

        /// <summary>
        /// Recomputes whether another group of the list switches this one off: by tag, by kind, or a
        /// tag rejection switched off by its counterpart. A group without master rows never is.
        /// </summary>
        public void InvalidBuff(IBattleLogic logic, List<Stacks> stacks)
        {
            _isInvalid = false;
            var own = Info(logic);
            if (own.IsNull)
                return;
            foreach (var other in stacks)
            {
                if (other.Empty || other.BuffStackId == BuffStackId)
                    continue;
                var info = other.Info(logic);
                if (!info.IsNull && Invalidates(info, own))
                {
                    _isInvalid = true;
                    return;
                }
            }
        }

        /// <summary>The stack count the view shows: the group's strength in units of one stack.</summary>
        public int GetStack(IBuffStackMaster? stack, BuffBehaviorMaster? behavior, UnitParam? unit)
        {
            if (stack is null)
                return 0;
            var rowBehavior = BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId);
            var total = BattleLogicBuffStack.GetTotalStrength(stack, behavior ?? rowBehavior, _stacks, unit);
            if (rowBehavior?.ValueType == BuffValueType.Percent)
                total = unchecked(total * 100) / 1000;
            return stack.Unit1stack == 0 ? 0 : total / stack.Unit1stack;
        }

        private static bool Invalidates(BuffInfo other, BuffInfo own)
        {
            var targetTag = other.Stack!.TargetBuffTag;
            return other.Behavior!.Kind switch
            {
                BuffBehaviorKind.Invalid_Buff_Tag => (own.Behavior!.Tag & targetTag) == targetTag,
                BuffBehaviorKind.Invaild_Buff_Kind => own.Behavior!.Kind == other.Behavior.TargetKind,
                BuffBehaviorKind.Invaild_RejectBuff_Tag => own.Behavior!.BuffBehaviorId == BuffBehavior.RejectBuff_Tag
                    && (own.Stack!.TargetBuffTag & targetTag) == targetTag,
                _ => false,
            };
        }
    }
}
