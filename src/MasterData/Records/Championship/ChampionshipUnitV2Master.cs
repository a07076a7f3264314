/*
 * Links one unit group to one catalogue unit through two ids. The unit id, special card and parts
 * stay in ChampionshipUnitBaseMaster, so one catalogue row can appear in several groups.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Places a rental unit in a championship unit group.</summary>
[MessagePackFormatter(typeof(ChampionshipUnitV2MasterFormatter))]
public sealed class ChampionshipUnitV2Master : IChampionshipUnitV2Master
{
    public ChampionshipUnitV2Master(
        int championshipUnitV2Id,
        int unitGroupId,
        int championshipUnitBaseId)
    {
        ChampionshipUnitV2Id = championshipUnitV2Id;
        UnitGroupId = unitGroupId;
        ChampionshipUnitBaseId = championshipUnitBaseId;
    }

    public int ChampionshipUnitV2Id { get; }

    public int UnitGroupId { get; }

    public int ChampionshipUnitBaseId { get; }
}
