/*
 * Holds the cost of one rarity step for a weapon or charm. The constructor fills ten get-only
 * integers once, and EquipmentGrowthMasterFormatter handles them for MessagePack. Nothing here
 * adds up or charges the costs.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The cost of raising a weapon or charm to one rarity.</summary>
[MessagePackFormatter(typeof(EquipmentGrowthMasterFormatter))]
public sealed class EquipmentGrowthMaster : IEquipmentGrowthMaster
{
    /// <summary>
    /// The costs are neighbouring ints, so swapping costDrv and costMrv would compile and charge
    /// the wrong column.
    /// </summary>
    public EquipmentGrowthMaster(
        int equipmentGrowthId,
        int groupId,
        int rarity,
        int nftSaleStatus,
        int needNum,
        int costGold,
        int costDrv,
        int costMrv,
        int costItemId,
        int costItemNum)
    {
        EquipmentGrowthId = equipmentGrowthId;
        GroupId = groupId;
        Rarity = rarity;
        NftSaleStatus = nftSaleStatus;
        NeedNum = needNum;
        CostGold = costGold;
        CostDrv = costDrv;
        CostMrv = costMrv;
        CostItemId = costItemId;
        CostItemNum = costItemNum;
    }

    public int EquipmentGrowthId { get; }

    public int GroupId { get; }

    public int Rarity { get; }

    public int NftSaleStatus { get; }

    public int NeedNum { get; }

    public int CostGold { get; }

    public int CostDrv { get; }

    public int CostMrv { get; }

    /// <summary>
    /// Read together with CostItemNum: this names the item, the other gives its count.
    /// </summary>
    public int CostItemId { get; }

    public int CostItemNum { get; }
}
