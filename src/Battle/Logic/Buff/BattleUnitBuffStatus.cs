using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// Every buff on one unit, kept in stack groups (one per buff stack id as a rule) in the order the
/// groups were made, with the related-buff records that tie passive-granted buffs to their
/// managing buff and the flag that tells the unit sync that something changed.
/// </summary>
public sealed partial class BattleUnitBuffStatus(IBattleLogic logic)
{
    private readonly IBattleLogic _logic = logic;
    private readonly List<Stacks> _stacked = [];
    private readonly List<RelatedBuff> _relatedBuffs = [];
    private bool _isUpdated;

    /// <summary>The active groups: not empty and not invalidated, in list order; evaluated as walked.</summary>
    public StackView Stacked => new(this, StackFilter.Active);

    public List<RelatedBuff> RelatedBuffs => _relatedBuffs;

    /// <summary>The filter of <see cref="Stacked"/>, for the queries that walk the groups themselves.</summary>
    private static bool IsActive(Stacks stack) => !stack.Empty && !stack.IsInvalid;

    /// <summary>The unit flag is set or some group of the list changed since the last sync.</summary>
    public bool IsUpdated => _isUpdated || _stacked.Exists(stack => stack.IsUpdated);

    /// <summary>No group at all; empty groups still count as groups.</summary>
    public bool IsStackEmpty() => _stacked.Count == 0;

    /// <summary>Adds one application to the first active group of its stack id, or to a new group at the end.</summary>
    public void AddBuff(BattleLogicBuff stack)
    {
        var head = GetBuffStacks(stack.BuffStackId).FirstOrNull();
        if (head is null)
        {
            head = new Stacks();
            _stacked.Add(head);
        }

        head.AddBuff(stack);
        _isUpdated = true;
    }

    public void RemoveBuff(Stacks head)
    {
        _stacked.Remove(head);
        _isUpdated = true;
    }

    /// <summary>Empties the group list; the related-buff records stay.</summary>
    public void Clear()
    {
        _stacked.Clear();
        _isUpdated = true;
    }

    /// <summary>
    /// The buffs for a unit sync record, invalidated groups included. Walking it clears every update
    /// flag and recomputes each non-empty group's invalidation.
    /// </summary>
    public IEnumerable<BattleLogicBuff> GetSycData()
    {
        _isUpdated = false;
        foreach (var head in _stacked)
        {
            head.IsUpdated = false;
            if (head.Empty)
                continue;
            head.InvalidBuff(_logic, _stacked);
            foreach (var buff in head.GetAllStacks())
                yield return buff;
        }
    }

    /// <summary>The records of <see cref="GetSycData"/>, walked to the end at once.</summary>
    public List<BuffParameter> MakeSycData()
    {
        var count = 0;
        foreach (var head in _stacked)
        {
            if (!head.Empty)
                count += head.GetAllStacks().Count;
        }

        var records = new List<BuffParameter>(count);
        _isUpdated = false;
        foreach (var head in _stacked)
        {
            head.IsUpdated = false;
            if (head.Empty)
                continue;
            head.InvalidBuff(_logic, _stacked);
            foreach (var buff in head.GetAllStacks())
                records.Add(buff.MakeBuffData());
        }

        return records;
    }

    /// <summary>
    /// Rebuilds the groups from a received unit sync record so that the client's copy mirrors the
    /// server's: one group per stack id in order of first appearance, reusing groups by position.
    /// </summary>
    public void SyncBuffDatas(List<BuffParameter> buffs)
    {
        if (buffs.Count == 0)
        {
            _stacked.Clear();
            return;
        }

        var groups = buffs.GroupBy(buff => buff.BuffStackId).ToList();
        for (var position = 0; position < groups.Count; position++)
        {
            if (position >= _stacked.Count)
                _stacked.Add(new Stacks());
            _stacked[position].SyncBuffDatas(groups[position]);
        }

        _stacked.RemoveRange(groups.Count, _stacked.Count - groups.Count);
    }
}
