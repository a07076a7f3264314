/*
 * Gives getters alone for a growth row, so code holding this interface cannot assign costs;
 * EquipmentGrowthMaster implements it.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "equipment_growth_m".</summary>
public interface IEquipmentGrowthMaster
{
    int EquipmentGrowthId { get; }
    int GroupId { get; }
    int Rarity { get; }
    int NftSaleStatus { get; }
    int NeedNum { get; }
    int CostGold { get; }
    int CostDrv { get; }
    int CostMrv { get; }
    int CostItemId { get; }
    int CostItemNum { get; }
}
