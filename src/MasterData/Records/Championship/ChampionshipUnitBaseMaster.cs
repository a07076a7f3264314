/*
 * Keeps one catalogue unit as an immutable row of ids, which ChampionshipUnitV2Master rows refer
 * to when they place it in a group. The unit's look is not stored here but referenced by id.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One rental unit of the championship catalogue.</summary>
[MessagePackFormatter(typeof(ChampionshipUnitBaseMasterFormatter))]
public sealed class ChampionshipUnitBaseMaster : IChampionshipUnitBaseMaster
{
    public ChampionshipUnitBaseMaster(
        int championshipUnitBaseId,
        int unitId,
        int specialCardId,
        int partsSettingsId)
    {
        ChampionshipUnitBaseId = championshipUnitBaseId;
        UnitId = unitId;
        SpecialCardId = specialCardId;
        PartsSettingsId = partsSettingsId;
    }

    public int ChampionshipUnitBaseId { get; }

    public int UnitId { get; }

    public int SpecialCardId { get; }

    /// <summary>
    /// Names a parts row, as held by ChampionshipUnitPartsSettingsMaster.
    /// </summary>
    public int PartsSettingsId { get; }
}
