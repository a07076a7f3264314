/*
 * Holds one effect of a skill card as a flat row: whom it targets, when it applies, its value, its
 * buff, its correction and its summon. BindSkillCardId and EffectOrder give the card and the place
 * of the effect. Many columns work only in sets, where a type column tells how to read the numbers
 * after it.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "skill_card_eff_m".</summary>
public interface ISkillCardEffMaster
{
    int SkillCardEffId { get; }
    int BindSkillCardId { get; }
    int EffectOrder { get; }
    BattleLogicDefine.TargetType TargetType { get; }
    /// <summary>
    /// EffectValueType also types the effect value, the buff strength and the correction parameter,
    /// so a change to that enum reaches all four.
    /// </summary>
    BattleLogicDefine.EffectValueType TargetCountType { get; }
    int TargetCount { get; }
    BattleLogicDefine.EffectType EffectType { get; }
    /// <summary>
    /// One of four conditions in the row, each a ConditionType with two int parameters; the others
    /// belong to the two attributes and the correction.
    /// </summary>
    BattleLogicDefine.ConditionType EffectConditionType { get; }
    int EffectConditionParam1 { get; }
    int EffectConditionParam2 { get; }
    bool ShouldPlayEffect { get; }
    bool EffectPopup { get; }
    bool ConsecutiveActivation { get; }
    bool ForcedAdditionalEffect { get; }
    bool FailurePopup { get; }
    BattleLogicDefine.EffectValueType EffectValueType { get; }
    int EffectValue { get; }
    int EffectValue2 { get; }
    BattleLogicDefine.EffectAttribute EffectAttribute { get; }
    BattleLogicDefine.ConditionType AttributeConditionType { get; }
    int AttributeConditionParam1 { get; }
    int AttributeConditionParam2 { get; }
    BattleLogicDefine.EffectAttribute EffectAttribute2 { get; }
    /// <summary>
    /// The 2 before "Condition" marks the second attribute, while the last digit counts parameters:
    /// Attribute2ConditionParam1 is the first parameter of EffectAttribute2's condition.
    /// </summary>
    BattleLogicDefine.ConditionType Attribute2ConditionType { get; }
    int Attribute2ConditionParam1 { get; }
    int Attribute2ConditionParam2 { get; }
    int BuffId { get; }
    BattleLogicDefine.EffectValueType BuffStrengthType { get; }
    int BuffStrength { get; }
    int BuffStrength2 { get; }
    int BuffTurn { get; }
    BattleLogicDefine.EffectValueCorrectionType CorrectionType { get; }
    BattleLogicDefine.EffectValueType CorrectionParamType { get; }
    int CorrectionParam1 { get; }
    int CorrectionParam2 { get; }
    BattleLogicDefine.ConditionType CorrectionConditionType { get; }
    int CorrectionConditionParam1 { get; }
    int CorrectionConditionParam2 { get; }
    int AdditionalValueCardLv { get; }
    int AdditionalBuffTurnCardLv { get; }
    int AdditionalEffectConditionParam1CardLv { get; }
    int AdditionalValueWeaponLv { get; }
    int AdditionalEffectConditionParam1WeaponLv { get; }
    int SkillCardGrowthGroupId { get; }
    int SummonUnitId { get; }
    BattleLogicDefine.SummonAttribute SummonAttribute { get; }
    int SummonAttributeParam1 { get; }
    int SummonAttributeParam2 { get; }
    BattleLogicDefine.SummonAttribute SummonAttribute2 { get; }
    int SummonAttribute2Param1 { get; }
    int SummonAttribute2Param2 { get; }
}
