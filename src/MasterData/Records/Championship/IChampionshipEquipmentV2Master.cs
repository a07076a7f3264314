namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_equipment_v2_m".</summary>
public interface IChampionshipEquipmentV2Master
{
    int ChampionshipEquipmentV2Id { get; }
    int EquipmentGroupId { get; }
    int ChampionshipEquipmentBaseId { get; }
}
