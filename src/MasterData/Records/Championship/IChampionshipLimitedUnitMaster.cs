using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_limited_unit_m".</summary>
public interface IChampionshipLimitedUnitMaster
{
    int ChampionshipLimitedUnitId { get; }
    int UnitGroupId { get; }
    int Type { get; }
    int UnitId { get; }
    BattleLogicDefine.UnitClass UnitClass { get; }
}
