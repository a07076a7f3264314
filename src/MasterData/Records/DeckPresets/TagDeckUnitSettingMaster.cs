/*
 * Describes one unit of a tag battle deck as an immutable row. Its fields mirror
 * DeckUnitSettingMaster, but the two types share no interface, so code written for one does not
 * accept the other.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One unit of a tag battle deck preset.</summary>
[MessagePackFormatter(typeof(TagDeckUnitSettingMasterFormatter))]
public sealed class TagDeckUnitSettingMaster : ITagDeckUnitSettingMaster
{
    public TagDeckUnitSettingMaster(
        int tagDeckUnitSettingId,
        int deckGroupId,
        int unitId,
        int unitLevel,
        int equipmentGroupId,
        int deckFormation)
    {
        TagDeckUnitSettingId = tagDeckUnitSettingId;
        DeckGroupId = deckGroupId;
        UnitId = unitId;
        UnitLevel = unitLevel;
        EquipmentGroupId = equipmentGroupId;
        // Stored as given, with no range check at this point.
        DeckFormation = deckFormation;
    }

    public int TagDeckUnitSettingId { get; }

    public int DeckGroupId { get; }

    public int UnitId { get; }

    public int UnitLevel { get; }

    public int EquipmentGroupId { get; }

    public int DeckFormation { get; }
}
