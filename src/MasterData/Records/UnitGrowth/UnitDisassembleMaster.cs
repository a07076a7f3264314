/*
 * Holds one disassembly reward row, immutable after construction; IUnitDisassembleMaster exposes
 * all six of its values.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One reward of disassembling a unit at a given level.</summary>
[MessagePackFormatter(typeof(UnitDisassembleMasterFormatter))]
public sealed class UnitDisassembleMaster : IUnitDisassembleMaster
{
    public UnitDisassembleMaster(
        int unitDisassembleId,
        int level,
        int groupId,
        int itemId,
        int itemNum,
        int priority)
    {
        UnitDisassembleId = unitDisassembleId;
        Level = level;
        GroupId = groupId;
        ItemId = itemId;
        ItemNum = itemNum;
        Priority = priority;
    }

    public int UnitDisassembleId { get; }

    public int Level { get; }

    public int GroupId { get; }

    public int ItemId { get; }

    /// <summary>
    /// Zero and negative amounts are stored as given, since the constructor has no range check.
    /// </summary>
    public int ItemNum { get; }

    /// <summary>
    /// Plain data: the type neither sorts by it nor says whether low or high comes first.
    /// </summary>
    public int Priority { get; }
}
