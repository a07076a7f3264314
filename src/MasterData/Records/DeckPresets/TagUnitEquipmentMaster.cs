/*
 * Holds one immutable equipment row for tag decks. The constructor copies its five integers into
 * get-only properties, and the attribute makes MessagePack read and write the row through
 * TagUnitEquipmentMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>An equipment row for tag decks; the client reads it nowhere.</summary>
[MessagePackFormatter(typeof(TagUnitEquipmentMasterFormatter))]
public sealed class TagUnitEquipmentMaster : ITagUnitEquipmentMaster
{
    /// <summary>
    /// Every parameter is an int, so two swapped arguments still compile and fill the wrong
    /// columns.
    /// </summary>
    public TagUnitEquipmentMaster(
        int tagUnitEquipmentId,
        int equipmentGroupId,
        int prizeCategoryId,
        int prizeValue,
        int skillLevel)
    {
        TagUnitEquipmentId = tagUnitEquipmentId;
        EquipmentGroupId = equipmentGroupId;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        SkillLevel = skillLevel;
    }

    public int TagUnitEquipmentId { get; }

    public int EquipmentGroupId { get; }

    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int SkillLevel { get; }
}
