/*
 * Describes one equipment entry as five fixed ints, with the formatter in the attribute handling
 * its MessagePack form.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One piece of equipment of a computer-controlled unit, by prize category.</summary>
[MessagePackFormatter(typeof(UnitEquipmentMasterFormatter))]
public sealed class UnitEquipmentMaster : IUnitEquipmentMaster
{
    /// <summary>
    /// With five ints in a row the compiler cannot spot a mix-up, for example between prizeValue
    /// and skillLevel; named arguments avoid it.
    /// </summary>
    public UnitEquipmentMaster(
        int unitEquipmentId,
        int equipmentGroupId,
        int prizeCategoryId,
        int prizeValue,
        int skillLevel)
    {
        UnitEquipmentId = unitEquipmentId;
        EquipmentGroupId = equipmentGroupId;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        SkillLevel = skillLevel;
    }

    public int UnitEquipmentId { get; }

    public int EquipmentGroupId { get; }

    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int SkillLevel { get; }
}
