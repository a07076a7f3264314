namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_unit_v2_m".</summary>
public interface IChampionshipUnitV2Master
{
    int ChampionshipUnitV2Id { get; }
    int UnitGroupId { get; }
    int ChampionshipUnitBaseId { get; }
}
