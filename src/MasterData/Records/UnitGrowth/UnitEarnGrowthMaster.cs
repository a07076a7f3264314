using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One earn level step of a unit, paid in fungible tokens.</summary>
[MessagePackFormatter(typeof(UnitEarnGrowthMasterFormatter))]
public sealed class UnitEarnGrowthMaster : IUnitEarnGrowthMaster
{
    public UnitEarnGrowthMaster(
        int unitEarnGrowthId,
        int groupId,
        int unitLevel,
        int earnLevel,
        int earn,
        int costDrv,
        int costMrv)
    {
        UnitEarnGrowthId = unitEarnGrowthId;
        GroupId = groupId;
        UnitLevel = unitLevel;
        EarnLevel = earnLevel;
        Earn = earn;
        CostDrv = costDrv;
        CostMrv = costMrv;
    }

    public int UnitEarnGrowthId { get; }

    public int GroupId { get; }

    public int UnitLevel { get; }

    public int EarnLevel { get; }

    public int Earn { get; }

    /// <summary>Amount of the first fungible token paid to reach this earn level; 0 for none.</summary>
    public int CostDrv { get; }

    /// <summary>Amount of the second fungible token paid to reach this earn level.</summary>
    public int CostMrv { get; }
}
