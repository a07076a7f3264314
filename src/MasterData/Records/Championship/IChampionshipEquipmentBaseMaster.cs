namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_equipment_base_m".</summary>
public interface IChampionshipEquipmentBaseMaster
{
    int ChampionshipEquipmentBaseId { get; }
    int Type { get; }
    int EquipmentId { get; }
}
