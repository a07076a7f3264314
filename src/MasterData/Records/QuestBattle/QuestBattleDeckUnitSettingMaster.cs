/*
 * Describes one computer unit as an immutable row that MessagePack handles through the named
 * formatter. The constructor copies the ten values without relating them to each other, so rules
 * between columns are left to the data and its readers.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One unit of a quest stage's computer team.</summary>
[MessagePackFormatter(typeof(QuestBattleDeckUnitSettingMasterFormatter))]
public sealed class QuestBattleDeckUnitSettingMaster : IQuestBattleDeckUnitSettingMaster
{
    public QuestBattleDeckUnitSettingMaster(
        int questBattleDeckUnitSettingId,
        int deckGroupId,
        int unitId,
        int unitLevel,
        int equipmentGroupId,
        int deckFormation,
        bool statusOverride,
        int statusOverrideHp,
        int statusOverrideAtk,
        int statusOverrideSpd)
    {
        QuestBattleDeckUnitSettingId = questBattleDeckUnitSettingId;
        DeckGroupId = deckGroupId;
        UnitId = unitId;
        UnitLevel = unitLevel;
        EquipmentGroupId = equipmentGroupId;
        // Kept as given: the range 0 to 8 is a rule for the data and is not checked here.
        DeckFormation = deckFormation;
        StatusOverride = statusOverride;
        StatusOverrideHp = statusOverrideHp;
        StatusOverrideAtk = statusOverrideAtk;
        StatusOverrideSpd = statusOverrideSpd;
    }

    public int QuestBattleDeckUnitSettingId { get; }

    public int DeckGroupId { get; }

    public int UnitId { get; }

    public int UnitLevel { get; }

    public int EquipmentGroupId { get; }

    /// <summary>The unit's cell on the 3 by 3 grid, 0 to 8.</summary>
    public int DeckFormation { get; }

    /// <summary>
    /// Decides on its own whether an override is meant. The three values below are stored even when
    /// this is false, so a non-zero number there does not show that the override is on.
    /// </summary>
    public bool StatusOverride { get; }

    public int StatusOverrideHp { get; }

    public int StatusOverrideAtk { get; }

    public int StatusOverrideSpd { get; }
}
