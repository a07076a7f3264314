using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Prio = Velloran.Quorin.Logic.BattleLogicDefine.SelectionPriorityType;

namespace Quorin.Battle.Tests.Logic.Quest;

// Plain quest master rows for the quest script tests; set only what a test reads.

public sealed record QuestStageRow : IQuestBattleStageMaster
{
    public int QuestBattleStageId { get; init; }
    public int QuestBattleStageGroupId { get; init; }
    public int StageNum { get; init; }
    public int Type { get; init; }
    public int QuestBattleStagePrizeGroupId { get; init; }
    public int QuestBattleAiGroupId { get; init; }
    public int DeckSettingGroupId { get; init; }
    public int PlayerTeamPassiveId { get; init; }
    public string? StageTitleKey { get; init; }
    /// <summary>
    /// Counted from 1; left at 0 it becomes a script start turn of -1.
    /// </summary>
    public int BattleStartTurn { get; init; }
    public int BattleEndTurn { get; init; }
    public BattleLogicDefine.QuestBattleWinConditionType WinConditionType { get; init; }
    /// <summary>
    /// For a kill condition the three parameters hold cells. The default 0 is itself a cell number,
    /// so a stage naming fewer cells sets the rest to -1.
    /// </summary>
    public int WinConditionParam1 { get; init; }
    public int WinConditionParam2 { get; init; }
    public int WinConditionParam3 { get; init; }
    public string? WinConditionTextKey { get; init; }
    public string? QuestBattleBannerImagePath { get; init; }
    public DateTime OpenTime { get; init; }
    public DateTime CloseTime { get; init; }
    public int InfomationId { get; init; }
}

public sealed record QuestDeckUnitRow : IQuestBattleDeckUnitSettingMaster
{
    public int QuestBattleDeckUnitSettingId { get; init; }
    public int DeckGroupId { get; init; }
    public int UnitId { get; init; }
    public int UnitLevel { get; init; }
    public int EquipmentGroupId { get; init; }
    /// <summary>
    /// The cell that joins this row to the AI rows. If two rows share a cell, the script takes the
    /// first.
    /// </summary>
    public int DeckFormation { get; init; }
    public bool StatusOverride { get; init; }
    public int StatusOverrideHp { get; init; }
    public int StatusOverrideAtk { get; init; }
    public int StatusOverrideSpd { get; init; }
}

/// <summary>An AI row; the skill of stage turn n is entry n − 1 of the three arrays.</summary>
public sealed record QuestAiRow : IQuestBattleAiMaster
{
    /// <summary>
    /// An id of 0 means no skill on that turn, so a new row is ten empty turns. A copy made with a
    /// with expression shares these arrays with its source.
    /// </summary>
    public int[] Ids { get; init; } = new int[10];
    public int[] Levels { get; init; } = new int[10];
    public Prio[] Priorities { get; init; } = new Prio[10];

    /// <summary>A row of a cell with the given skills, keyed by stage turn.</summary>
    public static QuestAiRow Of(int cell, bool hellMode, params (int Turn, int Id, int Lv, Prio Prio)[] skills)
    {
        var row = new QuestAiRow { DeckFormation = cell, HellMode = hellMode };
        foreach (var (turn, id, lv, prio) in skills)
        {
            // Turn must be 1 to 10, or the index throws. If a turn is given twice, the later skill
            // replaces the earlier, so two skills on one turn need two rows.
            row.Ids[turn - 1] = id;
            row.Levels[turn - 1] = lv;
            row.Priorities[turn - 1] = prio;
        }
        return row;
    }

    public int QuestBattleAiId { get; init; }
    public int QuestBattleAiGrounpId { get; init; }
    public int DeckFormation { get; init; }
    /// <summary>
    /// Of leaves this at 0, so rows built by it are told apart only by their position in the list.
    /// </summary>
    public int SelectionOrder { get; init; }
    public bool HellMode { get; init; }
    /// <summary>
    /// Of has no argument for it; a test that needs a value adds it to the finished row using a
    /// with expression.
    /// </summary>
    public int HellModeCondition { get; init; }
    /// <summary>
    /// Property n reads index n - 1, here and in the properties below. An array set with fewer than
    /// ten entries would throw on the later ones.
    /// </summary>
    public int SkillId1 => Ids[0];
    public int SkillLevel1 => Levels[0];
    public Prio SelectionPriorityType1 => Priorities[0];
    public int SkillId2 => Ids[1];
    public int SkillLevel2 => Levels[1];
    public Prio SelectionPriorityType2 => Priorities[1];
    public int SkillId3 => Ids[2];
    public int SkillLevel3 => Levels[2];
    public Prio SelectionPriorityType3 => Priorities[2];
    public int SkillId4 => Ids[3];
    public int SkillLevel4 => Levels[3];
    public Prio SelectionPriorityType4 => Priorities[3];
    public int SkillId5 => Ids[4];
    public int SkillLevel5 => Levels[4];
    public Prio SelectionPriorityType5 => Priorities[4];
    public int SkillId6 => Ids[5];
    public int SkillLevel6 => Levels[5];
    public Prio SelectionPriorityType6 => Priorities[5];
    public int SkillId7 => Ids[6];
    public int SkillLevel7 => Levels[6];
    public Prio SelectionPriorityType7 => Priorities[6];
    public int SkillId8 => Ids[7];
    public int SkillLevel8 => Levels[7];
    public Prio SelectionPriorityType8 => Priorities[7];
    public int SkillId9 => Ids[8];
    public int SkillLevel9 => Levels[8];
    public Prio SelectionPriorityType9 => Priorities[8];
    public int SkillId10 => Ids[9];
    public int SkillLevel10 => Levels[9];
    public Prio SelectionPriorityType10 => Priorities[9];
}
