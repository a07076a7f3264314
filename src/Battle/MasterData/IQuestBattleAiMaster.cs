/*
 * Exposes one AI row of a quest battle through getters alone, so a holder of the interface can
 * read the row but not change it. The row is flat: after its ids and selection columns come ten
 * numbered skill slots, with no list or count over them.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_ai_m".</summary>
public interface IQuestBattleAiMaster
{
    int QuestBattleAiId { get; }
    int QuestBattleAiGrounpId { get; }
    int DeckFormation { get; }
    int SelectionOrder { get; }
    bool HellMode { get; }
    /// <summary>
    /// A plain int, unlike the enum-typed condition columns of ISkillCardEffMaster, so the type
    /// does not limit its values.
    /// </summary>
    int HellModeCondition { get; }
    /// <summary>
    /// The number in the name is all that ties a slot together: SkillId3 goes with SkillLevel3 and
    /// SelectionPriorityType3.
    /// </summary>
    int SkillId1 { get; }
    int SkillLevel1 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType1 { get; }
    int SkillId2 { get; }
    int SkillLevel2 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType2 { get; }
    int SkillId3 { get; }
    int SkillLevel3 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType3 { get; }
    int SkillId4 { get; }
    int SkillLevel4 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType4 { get; }
    int SkillId5 { get; }
    int SkillLevel5 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType5 { get; }
    int SkillId6 { get; }
    int SkillLevel6 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType6 { get; }
    int SkillId7 { get; }
    int SkillLevel7 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType7 { get; }
    int SkillId8 { get; }
    int SkillLevel8 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType8 { get; }
    int SkillId9 { get; }
    int SkillLevel9 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType9 { get; }
    int SkillId10 { get; }
    int SkillLevel10 { get; }
    BattleLogicDefine.SelectionPriorityType SelectionPriorityType10 { get; }
}
