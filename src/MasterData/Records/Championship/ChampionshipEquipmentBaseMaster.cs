using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One rental weapon, charm or skill card of the championship catalogue.</summary>
[MessagePackFormatter(typeof(ChampionshipEquipmentBaseMasterFormatter))]
public sealed class ChampionshipEquipmentBaseMaster : IChampionshipEquipmentBaseMaster
{
    public ChampionshipEquipmentBaseMaster(
        int championshipEquipmentBaseId,
        int type,
        int equipmentId)
    {
        ChampionshipEquipmentBaseId = championshipEquipmentBaseId;
        Type = type;
        EquipmentId = equipmentId;
    }

    public int ChampionshipEquipmentBaseId { get; }

    /// <summary>A <see cref="ChampionshipEquipType"/> value.</summary>
    public int Type { get; }

    public int EquipmentId { get; }
}
