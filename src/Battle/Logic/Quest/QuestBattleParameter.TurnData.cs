using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public partial class QuestBattleParameter
{
    /// <summary>The skills of one scripted unit in one turn, for its normal mode and for its hell mode.</summary>
    public class TurnData
    {
        public readonly List<SkillData> Skills = [];
        public readonly List<SkillData> HellModeSkills = [];

        /// <param name="aiRecords">The unit's AI records that have a skill in this turn, in table order.</param>
        /// <param name="turn">The stage turn, 1 to 10.</param>
        public TurnData(IReadOnlyList<IQuestBattleAiMaster> aiRecords, int turn)
        {
            foreach (var record in aiRecords)
                (record.HellMode ? HellModeSkills : Skills).Add(GetSkill(record, turn));
        }

        /// <summary>The skill an AI record names for a stage turn from 1 to 10.</summary>
        internal static SkillData GetSkill(IQuestBattleAiMaster r, int turn) => turn switch
        {
            1 => new SkillData(r.SkillId1, r.SkillLevel1, r.SelectionPriorityType1),
            2 => new SkillData(r.SkillId2, r.SkillLevel2, r.SelectionPriorityType2),
            3 => new SkillData(r.SkillId3, r.SkillLevel3, r.SelectionPriorityType3),
            4 => new SkillData(r.SkillId4, r.SkillLevel4, r.SelectionPriorityType4),
            5 => new SkillData(r.SkillId5, r.SkillLevel5, r.SelectionPriorityType5),
            6 => new SkillData(r.SkillId6, r.SkillLevel6, r.SelectionPriorityType6),
            7 => new SkillData(r.SkillId7, r.SkillLevel7, r.SelectionPriorityType7),
            8 => new SkillData(r.SkillId8, r.SkillLevel8, r.SelectionPriorityType8),
            9 => new SkillData(r.SkillId9, r.SkillLevel9, r.SelectionPriorityType9),
            10 => new SkillData(r.SkillId10, r.SkillLevel10, r.SelectionPriorityType10),
            _ => throw new ArgumentOutOfRangeException(nameof(turn), turn, "a quest script has turns 1 to 10"),
        };
    }
}
