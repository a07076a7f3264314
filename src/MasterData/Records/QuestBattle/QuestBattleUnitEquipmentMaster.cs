/*
 * Describes one equipment entry as five ints fixed at construction; MessagePack handles the class
 * through the formatter in the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One equipment row of a quest computer unit.</summary>
[MessagePackFormatter(typeof(QuestBattleUnitEquipmentMasterFormatter))]
public sealed class QuestBattleUnitEquipmentMaster : IQuestBattleUnitEquipmentMaster
{
    public QuestBattleUnitEquipmentMaster(
        int questBattleUnitEquipmentId,
        int equipmentGroupId,
        int prizeCategoryId,
        int prizeValue,
        int skillLevel)
    {
        QuestBattleUnitEquipmentId = questBattleUnitEquipmentId;
        EquipmentGroupId = equipmentGroupId;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        SkillLevel = skillLevel;
    }

    public int QuestBattleUnitEquipmentId { get; }

    /// <summary>
    /// Matches the EquipmentGroupId name in QuestBattleDeckUnitSettingMaster, which lets a unit
    /// refer to a group of rows instead of a single one.
    /// </summary>
    public int EquipmentGroupId { get; }

    /// <summary>2 weapon, 3 charm, 4 passive, 6 special card.</summary>
    public int PrizeCategoryId { get; }

    /// <summary>
    /// Depends on PrizeCategoryId: the same number concerns a weapon under 2 and a charm under 3.
    /// </summary>
    public int PrizeValue { get; }

    public int SkillLevel { get; }
}
