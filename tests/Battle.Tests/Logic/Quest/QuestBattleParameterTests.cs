/*
 * Checks how stage, deck setting and AI rows are turned into a quest script with units, turns and
 * skills. Build makes the parameter object from whichever rows a test supplies, and the tests look
 * units up by cell and turns by index. The setting rows decide which units exist, and AI rows only
 * fill the turns of those units. Hell mode is the one state here that changes after construction.
 */
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Prio = Velloran.Quorin.Logic.BattleLogicDefine.SelectionPriorityType;

namespace Quorin.Battle.Tests.Logic.Quest;

public class QuestBattleParameterTests
{
    /// <summary>
    /// Absent arguments become a default stage and empty row lists, so a test states only the rows
    /// it is about.
    /// </summary>
    private static QuestBattleParameter Build(
        QuestStageRow? stage = null, QuestDeckUnitRow[]? settings = null, QuestAiRow[]? ai = null) =>
        new(stage ?? new QuestStageRow(), settings ?? [], ai ?? []);

    /// <summary>
    /// Stage turns count from 1 and the script from 0. A stage value of 0 gives -1, so the result
    /// is not clamped.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(0, -1)]
    public void Start_turn_is_the_stage_value_minus_one(int stageStart, int expected) =>
        Assert.Equal(expected, Build(new QuestStageRow { BattleStartTurn = stageStart }).BattleStartTurn);

    [Fact]
    public void Stage_values_are_copied()
    {
        var quest = Build(new QuestStageRow
        {
            WinConditionType = BattleLogicDefine.QuestBattleWinConditionType.KillSpecifiedUnit,
            WinConditionParam1 = 4,
            WinConditionParam2 = 7,
            WinConditionParam3 = -1,
            BattleEndTurn = 8,
            PlayerTeamPassiveId = 900,
            WinConditionTextKey = "quest_win_kill",
        });

        Assert.Equal(
            (BattleLogicDefine.QuestBattleWinConditionType.KillSpecifiedUnit, 4, 7, -1, 8, 900, "quest_win_kill"),
            (quest.WinConditionType, quest.WinConditionParam1, quest.WinConditionParam2, quest.WinConditionParam3,
                quest.BattleEndTurn, quest.PlayerTeamPassiveId, quest.WinConditionTextKey));
    }

    /// <summary>
    /// Cell 4 appears twice and the first row wins: health stays 900, and the 1 of the third row is
    /// ignored. A cell without a row gives null.
    /// </summary>
    [Fact]
    public void One_scripted_unit_per_distinct_cell_in_order_of_first_appearance()
    {
        var quest = Build(settings:
        [
            new QuestDeckUnitRow { DeckFormation = 4, StatusOverride = true, StatusOverrideHp = 900, StatusOverrideAtk = 80, StatusOverrideSpd = 30 },
            new QuestDeckUnitRow { DeckFormation = 1 },
            new QuestDeckUnitRow { DeckFormation = 4, StatusOverrideHp = 1 },
        ]);

        Assert.Equal([4, 1], quest.Units.Select(u => u.Cell));
        var first = quest.GetUnitData(4)!;
        Assert.Equal((true, 900, 80, 30), (first.StatusOverride, first.StatusOverrideHp, first.StatusOverrideAtk, first.StatusOverrideSpd));
        Assert.Null(quest.GetUnitData(7));
    }

    [Fact]
    public void Cells_without_setting_have_no_unit_and_settings_without_ai_have_ten_empty_turns()
    {
        var quest = Build(
            settings: [new QuestDeckUnitRow { DeckFormation = 0 }],
            ai: [QuestAiRow.Of(5, false, (1, 101011, 1, Prio.None))]);

        var unit = Assert.Single(quest.Units);
        Assert.Equal(0, unit.Cell);
        Assert.Equal(10, unit.Turns.Count);
        Assert.All(unit.Turns, t => Assert.Empty(t.Skills.Concat(t.HellModeSkills)));
        Assert.Equal(0, unit.HellModeCondition);
    }

    /// <summary>
    /// The turn numbers in the rows are stage turns, so turn 1 is read with index 0 and turn 4 with
    /// index 3. Rows of the same cell and turn append to each other in row order.
    /// </summary>
    [Fact]
    public void Turns_split_normal_and_hell_skills_in_record_order()
    {
        var quest = Build(
            settings: [new QuestDeckUnitRow { DeckFormation = 2 }],
            ai:
            [
                QuestAiRow.Of(2, false, (1, 101011, 3, Prio.Cell4), (4, 0, 1, Prio.None), (5, 104011, 2, Prio.None)),
                QuestAiRow.Of(2, true, (1, 105041, 5, Prio.None), (4, 105011, 1, Prio.Cell0)) with { HellModeCondition = 300 },
                QuestAiRow.Of(2, false, (1, 104021, 1, Prio.None)),
                QuestAiRow.Of(2, true, (2, 101041, 1, Prio.None)) with { HellModeCondition = 500 },
            ]);

        var unit = quest.Units[0];
        // The first hell row sets the condition, so 300 stays and the later 500 is ignored; the
        // normal row before it, with 0, does not count.
        Assert.Equal(300, unit.HellModeCondition);
        var turn1 = unit.GetTurnData(0)!;
        Assert.Equal([(101011, 3, Prio.Cell4), (104021, 1, Prio.None)], turn1.Skills.Select(Values));
        Assert.Equal([(105041, 5, Prio.None)], turn1.HellModeSkills.Select(Values));
        // A skill id of 0 contributes nothing to its turn.
        var turn4 = unit.GetTurnData(3)!;
        Assert.Empty(turn4.Skills);
        Assert.Equal([(105011, 1, Prio.Cell0)], turn4.HellModeSkills.Select(Values));
        Assert.Equal([(104011, 2, Prio.None)], unit.GetTurnData(4)!.Skills.Select(Values));
        // Ten turns use the indexes 0 to 9, so 10 is past the end and gives null.
        Assert.Null(unit.GetTurnData(10));
    }

    [Fact]
    public void Hell_mode_is_set_per_unit_and_reset_for_all()
    {
        var quest = Build(settings: [new QuestDeckUnitRow { DeckFormation = 0 }, new QuestDeckUnitRow { DeckFormation = 3 }]);

        Assert.All(quest.Units, u => Assert.False(u.IsHellMode));
        quest.Units[1].ActivateHellMode();
        Assert.Equal([false, true], quest.Units.Select(u => u.IsHellMode));
        quest.ResetHellMode();
        Assert.All(quest.Units, u => Assert.False(u.IsHellMode));
    }

    /// <summary>
    /// The hash is id × 10000 + level × 100 + priority, here 1010110305, with Cell4 adding 5.
    /// </summary>
    [Fact]
    public void Skill_data_hashes_its_values_and_never_equals()
    {
        var skill = new QuestBattleParameter.SkillData(101011, 3, Prio.Cell4);

        Assert.Equal(101011 * 10000 + 3 * 100 + 5, skill.GetHashCode());
        // 3000000000 does not fit an int, so the sum has to wrap without throwing. The unchecked
        // is needed for the constant expression to compile.
        Assert.Equal(unchecked(300000 * 10000), new QuestBattleParameter.SkillData(300000, 0, Prio.None).GetHashCode());
        Assert.False(skill.Equals(skill));
        Assert.False(skill.Equals(new QuestBattleParameter.SkillData(101011, 3, Prio.Cell4)));
        // Equals is false even for the same instance, so list searches such as IndexOf cannot find
        // an element.
        Assert.Equal(-1, new List<QuestBattleParameter.SkillData> { skill }.IndexOf(skill));
    }

    /// <summary>
    /// Turns a skill into a tuple of its values, since comparing SkillData directly would fail for
    /// identical skills.
    /// </summary>
    private static (int, int, Prio) Values(QuestBattleParameter.SkillData s) => (s.SkillId, s.SkillLevel, s.SelectionPriorityType);
}
