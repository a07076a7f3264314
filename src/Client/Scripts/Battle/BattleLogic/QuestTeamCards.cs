using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using SkillData = Velloran.Quorin.QuestBattleParameter.SkillData;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The cards of a quest opponent's unit come from the quest script of its cell: every scripted skill
/// once (the same card, level and target priority count as one), turn by turn, each turn's normal
/// skills before its hell-mode skills. The first special-rarity card among them also becomes the
/// unit's special when it has none.
/// </summary>
internal static class QuestTeamCards
{
    public static void Apply(BattleFormationParameter formation, QuestBattleParameter script)
    {
        if (script.GetUnitData(formation.Cell) is not { } unit)
        {
            formation.Cards = [];
            return;
        }
        var skills = new List<SkillData>();
        foreach (var skill in unit.Turns.SelectMany(turn => turn.Skills.Concat(turn.HellModeSkills)))
        {
            if (!skills.Exists(s => s.SkillId == skill.SkillId && s.SkillLevel == skill.SkillLevel && s.SelectionPriorityType == skill.SelectionPriorityType))
                skills.Add(skill);
        }
        formation.Cards = [.. skills.Select(s => new CardParameter(s.SkillId, s.SkillLevel))];
        foreach (var skill in skills)
        {
            if (formation.Special is { CardId: not 0 }) break;
            if (MasterDataUtil.GetRarity(MasterDataManager.GetSkillCardMaster(skill.SkillId)) == Rarity.Special)
                formation.Special = new CardParameter(skill.SkillId, skill.SkillLevel);
        }
    }
}
