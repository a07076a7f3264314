using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One special level step of a unit, paid in gold.</summary>
[MessagePackFormatter(typeof(UnitSpecialGrowthMasterFormatter))]
public sealed class UnitSpecialGrowthMaster : IUnitSpecialGrowthMaster
{
    public UnitSpecialGrowthMaster(
        int unitSpecialGrowthId,
        int groupId,
        int unitLevel,
        int specialLevel,
        int cost)
    {
        UnitSpecialGrowthId = unitSpecialGrowthId;
        GroupId = groupId;
        UnitLevel = unitLevel;
        SpecialLevel = specialLevel;
        Cost = cost;
    }

    public int UnitSpecialGrowthId { get; }

    public int GroupId { get; }

    public int UnitLevel { get; }

    public int SpecialLevel { get; }

    /// <summary>Gold paid to reach this special level.</summary>
    public int Cost { get; }
}
