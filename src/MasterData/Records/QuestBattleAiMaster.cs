/*
 * Holds the play script of one quest enemy unit as an immutable row. Six leading values identify
 * the row, place the unit and describe hell mode; after them come ten slots, each made of a skill
 * id, a skill level and a selection priority. The constructor copies all 36 values as given and
 * picks no card itself, so choosing a slot and testing the hell mode condition are up to the
 * reader. MessagePack handles the class through the formatter in the attribute.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The scripted cards of one quest enemy unit over the ten turns of a battle.</summary>
[MessagePackFormatter(typeof(QuestBattleAiMasterFormatter))]
public sealed class QuestBattleAiMaster : IQuestBattleAiMaster
{
    /// <summary>
    /// The slot parameters repeat in the order id, level, priority. Id and level are both ints, so
    /// swapping them within a slot, or between slots, still compiles; keep the triple order when
    /// editing. A further slot would need three parameters, three assignments and three properties,
    /// and would also concern the formatter.
    /// </summary>
    public QuestBattleAiMaster(
        int questBattleAiId,
        int questBattleAiGrounpId,
        int deckFormation,
        int selectionOrder,
        bool hellMode,
        int hellModeCondition,
        int skillId1,
        int skillLevel1,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType1,
        int skillId2,
        int skillLevel2,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType2,
        int skillId3,
        int skillLevel3,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType3,
        int skillId4,
        int skillLevel4,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType4,
        int skillId5,
        int skillLevel5,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType5,
        int skillId6,
        int skillLevel6,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType6,
        int skillId7,
        int skillLevel7,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType7,
        int skillId8,
        int skillLevel8,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType8,
        int skillId9,
        int skillLevel9,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType9,
        int skillId10,
        int skillLevel10,
        BattleLogicDefine.SelectionPriorityType selectionPriorityType10)
    {
        QuestBattleAiId = questBattleAiId;
        QuestBattleAiGrounpId = questBattleAiGrounpId;
        DeckFormation = deckFormation;
        SelectionOrder = selectionOrder;
        HellMode = hellMode;
        // Counted in thousandths: 500 with a maximum life of 2000 gives a limit of 1000, so a life
        // of 999 is below it and 1000 is not.
        HellModeCondition = hellModeCondition;
        SkillId1 = skillId1;
        SkillLevel1 = skillLevel1;
        SelectionPriorityType1 = selectionPriorityType1;
        SkillId2 = skillId2;
        SkillLevel2 = skillLevel2;
        SelectionPriorityType2 = selectionPriorityType2;
        SkillId3 = skillId3;
        SkillLevel3 = skillLevel3;
        SelectionPriorityType3 = selectionPriorityType3;
        SkillId4 = skillId4;
        SkillLevel4 = skillLevel4;
        SelectionPriorityType4 = selectionPriorityType4;
        SkillId5 = skillId5;
        SkillLevel5 = skillLevel5;
        SelectionPriorityType5 = selectionPriorityType5;
        SkillId6 = skillId6;
        SkillLevel6 = skillLevel6;
        SelectionPriorityType6 = selectionPriorityType6;
        SkillId7 = skillId7;
        SkillLevel7 = skillLevel7;
        SelectionPriorityType7 = selectionPriorityType7;
        SkillId8 = skillId8;
        SkillLevel8 = skillLevel8;
        SelectionPriorityType8 = selectionPriorityType8;
        SkillId9 = skillId9;
        SkillLevel9 = skillLevel9;
        SelectionPriorityType9 = selectionPriorityType9;
        SkillId10 = skillId10;
        SkillLevel10 = skillLevel10;
        SelectionPriorityType10 = selectionPriorityType10;
    }

    public int QuestBattleAiId { get; }

    /// <summary>
    /// Groups rows, while QuestBattleAiId identifies a single one. The spelling is part of the
    /// public name, so code that reads the property must use it as it stands.
    /// </summary>
    public int QuestBattleAiGrounpId { get; }

    public int DeckFormation { get; }

    /// <summary>
    /// Just a stored number: the row cannot order itself against others, so any ordering by it has
    /// to happen where rows are collected.
    /// </summary>
    public int SelectionOrder { get; }

    /// <summary>
    /// Separate from HellModeCondition, and neither is worked out from the other; a threshold can
    /// be present while this is false.
    /// </summary>
    public bool HellMode { get; }

    /// <summary>Share of maximum life in thousandths below which hell mode starts.</summary>
    public int HellModeCondition { get; }

    /// <summary>
    /// First of ten numbered slots. They are separate properties and not an array, so code that
    /// starts from a number has to map it to a property, and the numbering begins at 1, not 0.
    /// </summary>
    public int SkillId1 { get; }

    public int SkillLevel1 { get; }

    /// <summary>
    /// Belongs to the id and level of the same number; read the three together, since mixing slots
    /// would pair a card with another card's priority.
    /// </summary>
    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType1 { get; }

    public int SkillId2 { get; }

    public int SkillLevel2 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType2 { get; }

    public int SkillId3 { get; }

    public int SkillLevel3 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType3 { get; }

    public int SkillId4 { get; }

    public int SkillLevel4 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType4 { get; }

    public int SkillId5 { get; }

    public int SkillLevel5 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType5 { get; }

    public int SkillId6 { get; }

    public int SkillLevel6 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType6 { get; }

    public int SkillId7 { get; }

    public int SkillLevel7 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType7 { get; }

    public int SkillId8 { get; }

    public int SkillLevel8 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType8 { get; }

    public int SkillId9 { get; }

    public int SkillLevel9 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType9 { get; }

    /// <summary>
    /// The last slot, in line with the ten turns of a battle; a number above 10 has no property to
    /// read.
    /// </summary>
    public int SkillId10 { get; }

    public int SkillLevel10 { get; }

    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType10 { get; }
}
