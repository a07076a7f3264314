namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_unit_base_m".</summary>
public interface IChampionshipUnitBaseMaster
{
    int ChampionshipUnitBaseId { get; }
    int UnitId { get; }
    int SpecialCardId { get; }
    int PartsSettingsId { get; }
}
