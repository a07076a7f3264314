/*
 * Maps SrcSkillCardId to DstSkillCardId inside the group GroupId, as an immutable record that only
 * stores what its constructor receives.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Within a group, the card a unit uses in place of another.</summary>
[MessagePackFormatter(typeof(UnitSkillOverrideMasterFormatter))]
public sealed class UnitSkillOverrideMaster : IUnitSkillOverrideMaster
{
    /// <summary>
    /// Source comes before destination; as both are ints, swapping them compiles but reverses the
    /// replacement.
    /// </summary>
    public UnitSkillOverrideMaster(
        int unitSkillOverrideId,
        int groupId,
        int srcSkillCardId,
        int dstSkillCardId)
    {
        UnitSkillOverrideId = unitSkillOverrideId;
        GroupId = groupId;
        SrcSkillCardId = srcSkillCardId;
        DstSkillCardId = dstSkillCardId;
    }

    public int UnitSkillOverrideId { get; }

    public int GroupId { get; }

    public int SrcSkillCardId { get; }

    public int DstSkillCardId { get; }
}
