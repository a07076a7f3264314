using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

public partial class QuestBattleParameter
{
    /// <summary>One scripted skill: card id, level and preferred target cell.</summary>
    public class SkillData
    {
        /// <summary>A skill card id, looked up both as skill card and as card variation.</summary>
        public readonly int SkillId;
        public readonly int SkillLevel;
        public readonly BattleLogicDefine.SelectionPriorityType SelectionPriorityType;

        public SkillData(int skillId, int skillLevel, BattleLogicDefine.SelectionPriorityType selectionPriorityType)
        {
            SkillId = skillId;
            SkillLevel = skillLevel;
            SelectionPriorityType = selectionPriorityType;
        }

        public override int GetHashCode() =>
            unchecked(SkillId * 10000 + SkillLevel * 100 + (int)SelectionPriorityType);

        // Never equal, not even to itself: a list search for a skill finds nothing, so the formation
        // lists built from the script keep every scripted entry.
        public override bool Equals(object? obj) => false;
    }
}
