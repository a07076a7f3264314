/*
 * Links one equipment group to one catalogue item, holding nothing but the two ids and the row's
 * own key. The item's type and equipment id are kept in ChampionshipEquipmentBaseMaster, so one
 * catalogue row can serve several groups.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Places a rental item in a championship equipment group.</summary>
[MessagePackFormatter(typeof(ChampionshipEquipmentV2MasterFormatter))]
public sealed class ChampionshipEquipmentV2Master : IChampionshipEquipmentV2Master
{
    public ChampionshipEquipmentV2Master(
        int championshipEquipmentV2Id,
        int equipmentGroupId,
        int championshipEquipmentBaseId)
    {
        ChampionshipEquipmentV2Id = championshipEquipmentV2Id;
        EquipmentGroupId = equipmentGroupId;
        ChampionshipEquipmentBaseId = championshipEquipmentBaseId;
    }

    public int ChampionshipEquipmentV2Id { get; }

    public int EquipmentGroupId { get; }

    public int ChampionshipEquipmentBaseId { get; }
}
