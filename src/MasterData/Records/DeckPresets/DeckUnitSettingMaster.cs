/*
 * Describes one unit of a computer deck as an immutable row: which unit, its level, its equipment
 * group and its place on the grid. The deck is named by DeckGroupId, which DeckSettingGroupMaster
 * carries too.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One unit of a computer deck preset.</summary>
[MessagePackFormatter(typeof(DeckUnitSettingMasterFormatter))]
public sealed class DeckUnitSettingMaster : IDeckUnitSettingMaster
{
    public DeckUnitSettingMaster(
        int deckUnitSettingId,
        int deckGroupId,
        int unitId,
        int unitLevel,
        int equipmentGroupId,
        int deckFormation)
    {
        DeckUnitSettingId = deckUnitSettingId;
        DeckGroupId = deckGroupId;
        UnitId = unitId;
        UnitLevel = unitLevel;
        EquipmentGroupId = equipmentGroupId;
        // Copied without a range check, so the data must keep it within 0 to 8.
        DeckFormation = deckFormation;
    }

    public int DeckUnitSettingId { get; }

    public int DeckGroupId { get; }

    public int UnitId { get; }

    public int UnitLevel { get; }

    public int EquipmentGroupId { get; }

    /// <summary>The unit's cell on the 3 by 3 grid, 0 to 8.</summary>
    public int DeckFormation { get; }
}
