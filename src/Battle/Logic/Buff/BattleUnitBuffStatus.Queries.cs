using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>The stack id of the first active group of a behaviour kind; 0 when none (stack ids are above 0).</summary>
    public int GetValid(BuffBehaviorKind kind)
    {
        foreach (var head in _stacked)
        {
            if (IsActive(head) && head.IsBuffKind(_logic, kind))
                return head.BuffStackId;
        }

        return 0;
    }

    public bool IsEnable(BuffBehaviorKind kind) => GetValid(kind) > 0;

    public bool IsCovered() => IsEnable(BuffBehaviorKind.Covered);

    public bool IsInvisible() => IsEnable(BuffBehaviorKind.Invisible);

    public bool IsJumping() => IsEnable(BuffBehaviorKind.Jumping);

    /// <summary>The unit cannot act.</summary>
    public bool IsApraxia() => IsEnable(BuffBehaviorKind.Apraxia);

    public bool IsRejectKillFromSkill() => IsEnable(BuffBehaviorKind.KillDisable_Skill);

    public bool IsRejectKillFromBuff() => IsEnable(BuffBehaviorKind.KillDisable_Buff);

    public bool IsUnableCritical() => IsEnable(BuffBehaviorKind.UnableCritical);

    public bool IsRejectCritical() => IsEnable(BuffBehaviorKind.RejectCritical);

    /// <summary>Some active group's behaviour tag holds every bit of <paramref name="tag"/>.</summary>
    public bool IsEnableBuff(BuffTag tag)
    {
        foreach (var head in _stacked)
        {
            if (IsActive(head) && head.IsBuffTag(_logic, tag))
                return true;
        }

        return false;
    }

    public bool IsDarkness() => IsEnableBuff(BuffTag.Darkness);

    /// <summary>The stack count (not the strength) of the active groups of a tag, terms asked for <paramref name="unit"/>.</summary>
    public int GetBuffTotalStrength(BuffTag tag, UnitParam? unit)
    {
        var sum = 0;
        foreach (var head in GetBuffStacks(tag))
            sum = unchecked(sum + head.GetStack(head.Info(_logic).Stack, null, unit));
        return sum;
    }

    public int GetManaLevel() => GetBuffTotalStrength(BuffTag.ManaLevel, null);

    public int GetKikoLevel() => GetBuffTotalStrength(BuffTag.KikoLevel, null);

    /// <summary>The total strength of the first active group of the id only; 0 when none.</summary>
    public int GetBuffTotalStrength(int buffStackId) => GetBuffStacks(buffStackId).FirstOrNull()?.TotalStrength ?? 0;

    /// <summary>The stack count over every active group of the id; 0 when the id has no stack row.</summary>
    public int GetBuffStack(int buffStackId)
    {
        var row = _logic.MasterManager.GetBuffStackMaster(buffStackId);
        if (row is null)
            return 0;
        var sum = 0;
        foreach (var head in GetBuffStacks(buffStackId))
            sum = unchecked(sum + head.GetStack(row, null, null));
        return sum;
    }

    public StackView GetBuffStacks(int buffStackId) => new(this, StackFilter.StackId, buffStackId);

    public StackView GetBuffStacks(BuffBehaviorKind kind) => new(this, StackFilter.Kind, (int)kind);

    public StackView GetBuffStacks(BuffTag tag) => new(this, StackFilter.Tag, (int)tag);

    public StackView GetBindSkillCardStacks(int cardValidationId) => new(this, StackFilter.BoundCard, cardValidationId);

    /// <summary>
    /// For each active group of the kind, every active group bound to the same card variation; a
    /// group can appear more than once.
    /// </summary>
    public List<Stacks> GetBuffKindBindSkillStacks(BuffBehaviorKind kind)
    {
        var result = new List<Stacks>();
        foreach (var head in GetBuffStacks(kind))
            result.AddRange(GetBindSkillCardStacks(head.BindSkillCard?.CardVariationId ?? -1));
        return result;
    }

    /// <summary>The first group of the whole list whose stack row is bound to this card variation.</summary>
    public Stacks? StacksInActionSkill(ISkillCardVariationMaster skillCard) =>
        _stacked.Find(head => head.IsBuffInActionSkill(_logic, skillCard));

    /// <summary>
    /// The fewest remaining turns among the limited buffs of the active groups of a kind (of the
    /// given stack row only, when one is given); 0 when none. A group whose fewest turns are 0
    /// counts as no value yet; a group of unlimited buffs only is passed over.
    /// </summary>
    public int GetRemainTurn(BuffBehaviorKind kind, IBuffStackMaster? stackMaster)
    {
        var result = 0;
        foreach (var head in Stacked)
        {
            var info = head.Info(_logic);
            if (info.IsNull || info.Behavior!.Kind != kind || (stackMaster is not null && info.Stack!.BuffStackId != stackMaster.BuffStackId))
                continue;
            var limited = head.GetAllStacks().Where(buff => !buff.IsUnlimited).ToList();
            if (limited.Count == 0)
                continue;
            var life = limited.Min(buff => buff.Life);
            if (result == 0 || life < result)
                result = life;
        }

        return result;
    }

    /// <summary>The bound card variations above 0 of every buff of the non-empty groups of a kind, duplicates kept.</summary>
    public List<int> GetBuffSourceSkillVariationIds(BuffBehaviorKind behaviorKind)
    {
        var ids = new List<int>(EachBuffSourceSkillVariationId(behaviorKind, null));
        EachBuffSourceSkillVariationId(behaviorKind, ids);
        return ids;
    }

    /// <summary>Whether a buff of a non-empty group of a kind is bound to the card variation.</summary>
    public bool HasBuffSourceSkillVariationId(BuffBehaviorKind behaviorKind, int cardVariationId)
    {
        foreach (var head in _stacked)
        {
            if (head.Empty || !head.IsBuffKind(_logic, behaviorKind))
                continue;
            foreach (var buff in head.GetAllStacks())
            {
                if (cardVariationId > 0 && buff.BindSkillCard?.CardVariationId == cardVariationId)
                    return true;
            }
        }

        return false;
    }

    // Counts the ids, and appends them to the list when one is given: the list is made at its size.
    private int EachBuffSourceSkillVariationId(BuffBehaviorKind behaviorKind, List<int>? ids)
    {
        var count = 0;
        foreach (var head in _stacked)
        {
            if (head.Empty || !head.IsBuffKind(_logic, behaviorKind))
                continue;
            foreach (var buff in head.GetAllStacks())
            {
                var id = buff.BindSkillCard?.CardVariationId ?? 0;
                if (id <= 0)
                    continue;
                ids?.Add(id);
                count++;
            }
        }

        return count;
    }

    /// <summary>The applier of every non-empty group of a kind, one per group.</summary>
    public List<Packet_UniqueId?> GetBuffSourceUnitUniqueIds(BuffBehaviorKind behaviorKind) =>
        NonEmptyOfKind(behaviorKind).Select(head => head.OwnerUniqueId).ToList();

    /// <summary>
    /// Adds shield durability to the buff with the most turns (the first of equals) of the first
    /// active shield group; nothing without one.
    /// </summary>
    public void AddShield(int shield)
    {
        var head = GetBuffStacks(BuffBehaviorKind.Shield).FirstOrNull();
        if (head is null)
            return;
        var buffs = head.GetAllStacks();
        var longest = buffs.Aggregate((kept, buff) => buff.Life > kept.Life ? buff : kept);
        longest.AddStrength(shield);
        head.IsUpdated = true;
    }

    /// <summary>Lowers the mana level and answers the strength points lost.</summary>
    public int LossManaLevel(BattleLogicBuffStack.ValueAdd val) => LossLevel(BuffTag.ManaLevel, val);

    /// <summary>Lowers the kiko level and answers the strength points lost.</summary>
    public int LossKikoLevel(BattleLogicBuffStack.ValueAdd val) => LossLevel(BuffTag.KikoLevel, val);

    // After a loss the level lives in one unlimited marker buff of the reduced strength.
    private int LossLevel(BuffTag tag, BattleLogicBuffStack.ValueAdd val)
    {
        var head = GetBuffStacks(tag).FirstOrNull();
        if (head is null)
            return 0;
        var total = head.TotalStrength;
        var reduced = val.Apply(total);
        var marker = new BuffParameter
        {
            BuffStackId = head.BuffStackId,
            Strength = reduced,
            RemainTurn = 0,
            BuffStackFlag = BuffStackFlag.Unlimited,
            BindSkillCard = head.BindSkillCard,
            DisplayOrder = 1,
            OwnerUniqueId = head.OwnerUniqueId,
            BindPassiveId = 0,
        };
        ClearBuff(tag, false);
        AddBuff(new BattleLogicBuff(marker));
        return unchecked(total - reduced);
    }

    private IEnumerable<Stacks> NonEmptyOfKind(BuffBehaviorKind kind) =>
        _stacked.Where(head => !head.Empty && head.IsBuffKind(_logic, kind));
}
