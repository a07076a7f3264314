/*
 * Carries what one form of a skill card shows and costs: its texts, icon, cost, cool time,
 * selection rule and timelines. A card can have several variations, told apart by VariationType
 * and AwakeMode.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "skill_card_variation_m".</summary>
public interface ISkillCardVariationMaster
{
    int SkillCardVariationId { get; }
    int BindSkillCardId { get; }
    BattleLogicDefine.SkillCardVariation VariationType { get; }
    /// <summary>
    /// For an awake card, BattleCore_View draws the icon of the first variation with 0 here, and
    /// keeps the icon id it was given when there is none.
    /// </summary>
    int AwakeMode { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    string? DescriptionJp { get; }
    string? DescriptionEn { get; }
    string? DescriptionKey { get; }
    int CardIconId { get; }
    BattleLogicDefine.CostType CostType { get; }
    int Cost { get; }
    int CostParam1 { get; }
    int CostParam2 { get; }
    int CostParam3 { get; }
    BattleLogicDefine.EffectValueType CoolTimeType { get; }
    int CoolTime { get; }
    int CoolTimeParam2 { get; }
    BattleLogicDefine.SelectType SelectType { get; }
    int SelectTypeParam1 { get; }
    int SelectTypeParam2 { get; }
    bool IgnoreFormation { get; }
    string? CardMotionName { get; }
    string? CardTimelineName { get; }
    /// <summary>
    /// Played when a reserved summon appears, from the variation that summoned it; null is passed
    /// on as an empty name.
    /// </summary>
    string? SpawnTimelineName { get; }
    BattleLogicDefine.UniqueVisualConditionType UniqueVisualCondition { get; }
    int UniqueVisualConditionParam1 { get; }
    int UniqueVisualConditionParam2 { get; }
    int AdditionalValueCardLv { get; }
    int AdditionalValueWeaponLv { get; }
    int SkillCardGrowthGroupId { get; }
}
