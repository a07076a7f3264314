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

    /// <summary>Weapon 1, Charm 2, Skill 3.</summary>
    public int Type { get; }

    public int EquipmentId { get; }
}
