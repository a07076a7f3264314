/*
 * Describes one card effect as an immutable row of 51 values, copied by the constructor without
 * checks or arithmetic. The columns fall into blocks: targets, the effect with its condition,
 * value and attributes, the buff, a correction, additions by level, and a summon. In several
 * blocks an enum says how the ints beside it are to be read, so those columns belong together.
 * Working out conditions, amounts and order is left to the reader of the row. MessagePack handles
 * the class through the formatter in the attribute.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One effect of a card variation, run in EffectOrder.</summary>
[MessagePackFormatter(typeof(SkillCardEffMasterFormatter))]
public sealed class SkillCardEffMaster : ISkillCardEffMaster
{
    /// <summary>
    /// Many neighbouring parameters share a type, such as the numbered parameter pairs and the five
    /// bools in a row, so a swapped pair still compiles. Keep this order in step with the callers,
    /// or use named arguments. With no setters on the class, a new column has to come in through
    /// here.
    /// </summary>
    public SkillCardEffMaster(
        int skillCardEffId,
        int bindSkillCardId,
        int effectOrder,
        BattleLogicDefine.TargetType targetType,
        BattleLogicDefine.EffectValueType targetCountType,
        int targetCount,
        BattleLogicDefine.EffectType effectType,
        BattleLogicDefine.ConditionType effectConditionType,
        int effectConditionParam1,
        int effectConditionParam2,
        bool shouldPlayEffect,
        bool effectPopup,
        bool consecutiveActivation,
        bool forcedAdditionalEffect,
        bool failurePopup,
        BattleLogicDefine.EffectValueType effectValueType,
        int effectValue,
        int effectValue2,
        BattleLogicDefine.EffectAttribute effectAttribute,
        BattleLogicDefine.ConditionType attributeConditionType,
        int attributeConditionParam1,
        int attributeConditionParam2,
        BattleLogicDefine.EffectAttribute effectAttribute2,
        BattleLogicDefine.ConditionType attribute2ConditionType,
        int attribute2ConditionParam1,
        int attribute2ConditionParam2,
        int buffId,
        BattleLogicDefine.EffectValueType buffStrengthType,
        int buffStrength,
        int buffStrength2,
        int buffTurn,
        BattleLogicDefine.EffectValueCorrectionType correctionType,
        BattleLogicDefine.EffectValueType correctionParamType,
        int correctionParam1,
        int correctionParam2,
        BattleLogicDefine.ConditionType correctionConditionType,
        int correctionConditionParam1,
        int correctionConditionParam2,
        int additionalValueCardLv,
        int additionalBuffTurnCardLv,
        int additionalEffectConditionParam1CardLv,
        int additionalValueWeaponLv,
        int additionalEffectConditionParam1WeaponLv,
        int skillCardGrowthGroupId,
        int summonUnitId,
        BattleLogicDefine.SummonAttribute summonAttribute,
        int summonAttributeParam1,
        int summonAttributeParam2,
        BattleLogicDefine.SummonAttribute summonAttribute2,
        int summonAttribute2Param1,
        int summonAttribute2Param2)
    {
        SkillCardEffId = skillCardEffId;
        BindSkillCardId = bindSkillCardId;
        EffectOrder = effectOrder;
        TargetType = targetType;
        TargetCountType = targetCountType;
        TargetCount = targetCount;
        EffectType = effectType;
        EffectConditionType = effectConditionType;
        EffectConditionParam1 = effectConditionParam1;
        EffectConditionParam2 = effectConditionParam2;
        ShouldPlayEffect = shouldPlayEffect;
        EffectPopup = effectPopup;
        ConsecutiveActivation = consecutiveActivation;
        ForcedAdditionalEffect = forcedAdditionalEffect;
        FailurePopup = failurePopup;
        EffectValueType = effectValueType;
        EffectValue = effectValue;
        EffectValue2 = effectValue2;
        EffectAttribute = effectAttribute;
        AttributeConditionType = attributeConditionType;
        AttributeConditionParam1 = attributeConditionParam1;
        AttributeConditionParam2 = attributeConditionParam2;
        EffectAttribute2 = effectAttribute2;
        Attribute2ConditionType = attribute2ConditionType;
        Attribute2ConditionParam1 = attribute2ConditionParam1;
        Attribute2ConditionParam2 = attribute2ConditionParam2;
        BuffId = buffId;
        BuffStrengthType = buffStrengthType;
        BuffStrength = buffStrength;
        BuffStrength2 = buffStrength2;
        BuffTurn = buffTurn;
        CorrectionType = correctionType;
        CorrectionParamType = correctionParamType;
        CorrectionParam1 = correctionParam1;
        CorrectionParam2 = correctionParam2;
        CorrectionConditionType = correctionConditionType;
        CorrectionConditionParam1 = correctionConditionParam1;
        CorrectionConditionParam2 = correctionConditionParam2;
        AdditionalValueCardLv = additionalValueCardLv;
        AdditionalBuffTurnCardLv = additionalBuffTurnCardLv;
        AdditionalEffectConditionParam1CardLv = additionalEffectConditionParam1CardLv;
        AdditionalValueWeaponLv = additionalValueWeaponLv;
        AdditionalEffectConditionParam1WeaponLv = additionalEffectConditionParam1WeaponLv;
        SkillCardGrowthGroupId = skillCardGrowthGroupId;
        SummonUnitId = summonUnitId;
        SummonAttribute = summonAttribute;
        SummonAttributeParam1 = summonAttributeParam1;
        SummonAttributeParam2 = summonAttributeParam2;
        SummonAttribute2 = summonAttribute2;
        SummonAttribute2Param1 = summonAttribute2Param1;
        SummonAttribute2Param2 = summonAttribute2Param2;
    }

    public int SkillCardEffId { get; }

    /// <summary>The variation id (not the card id) the effect belongs to.</summary>
    public int BindSkillCardId { get; }

    /// <summary>
    /// The row knows only its own position. Effects of one variation have to be sorted by this
    /// value before they run, since nothing here orders them.
    /// </summary>
    public int EffectOrder { get; }

    public BattleLogicDefine.TargetType TargetType { get; }

    /// <summary>
    /// Tells how TargetCount is to be read. The same enum also types EffectValueType,
    /// BuffStrengthType and CorrectionParamType, so a new member of it can turn up in four places
    /// of a row.
    /// </summary>
    public BattleLogicDefine.EffectValueType TargetCountType { get; }

    public int TargetCount { get; }

    public BattleLogicDefine.EffectType EffectType { get; }

    /// <summary>
    /// The condition for the effect as a whole, with its two parameters below. Three more
    /// conditions of the same enum follow, for the two attributes and the correction, and each has
    /// its own pair of parameters.
    /// </summary>
    public BattleLogicDefine.ConditionType EffectConditionType { get; }

    public int EffectConditionParam1 { get; }

    public int EffectConditionParam2 { get; }

    /// <summary>
    /// This and the four flags below are stored independently; no combination is rejected or
    /// adjusted here.
    /// </summary>
    public bool ShouldPlayEffect { get; }

    public bool EffectPopup { get; }

    public bool ConsecutiveActivation { get; }

    public bool ForcedAdditionalEffect { get; }

    public bool FailurePopup { get; }

    /// <summary>
    /// Read together with EffectValue and EffectValue2, which are plain ints and do not say on
    /// their own how the amount is found.
    /// </summary>
    public BattleLogicDefine.EffectValueType EffectValueType { get; }

    public int EffectValue { get; }

    public int EffectValue2 { get; }

    /// <summary>
    /// First of two attribute slots. Each has its own condition and parameters, so one attribute
    /// can be conditional while the other follows a different condition.
    /// </summary>
    public BattleLogicDefine.EffectAttribute EffectAttribute { get; }

    public BattleLogicDefine.ConditionType AttributeConditionType { get; }

    public int AttributeConditionParam1 { get; }

    public int AttributeConditionParam2 { get; }

    /// <summary>
    /// The second slot mirrors the first, with the digit after the word Attribute;
    /// Attribute2ConditionParam1 is therefore the first parameter of the second slot, not a second
    /// parameter of the first.
    /// </summary>
    public BattleLogicDefine.EffectAttribute EffectAttribute2 { get; }

    public BattleLogicDefine.ConditionType Attribute2ConditionType { get; }

    public int Attribute2ConditionParam1 { get; }

    public int Attribute2ConditionParam2 { get; }

    public int BuffId { get; }

    /// <summary>
    /// Governs how the two strength numbers are read, separately from the type used for
    /// EffectValue, so the buff and the effect amount may follow different rules.
    /// </summary>
    public BattleLogicDefine.EffectValueType BuffStrengthType { get; }

    public int BuffStrength { get; }

    public int BuffStrength2 { get; }

    public int BuffTurn { get; }

    /// <summary>
    /// Starts a block with two enums: this one names the kind of correction, and
    /// CorrectionParamType tells how its parameters are read.
    /// </summary>
    public BattleLogicDefine.EffectValueCorrectionType CorrectionType { get; }

    public BattleLogicDefine.EffectValueType CorrectionParamType { get; }

    public int CorrectionParam1 { get; }

    public int CorrectionParam2 { get; }

    /// <summary>
    /// Applies to the correction alone and is kept apart from EffectConditionType, which concerns
    /// the effect itself.
    /// </summary>
    public BattleLogicDefine.ConditionType CorrectionConditionType { get; }

    public int CorrectionConditionParam1 { get; }

    public int CorrectionConditionParam2 { get; }

    /// <summary>
    /// Kept beside the base number and not added to it: EffectValue read from the row contains no
    /// level addition, so the reader has to apply it.
    /// </summary>
    public int AdditionalValueCardLv { get; }

    public int AdditionalBuffTurnCardLv { get; }

    /// <summary>
    /// Level additions exist for the first effect condition parameter, by card and by weapon level;
    /// the second parameter has none.
    /// </summary>
    public int AdditionalEffectConditionParam1CardLv { get; }

    public int AdditionalValueWeaponLv { get; }

    public int AdditionalEffectConditionParam1WeaponLv { get; }

    /// <summary>
    /// A reference by group id, separate from the level additions above; the row does not hold the
    /// growth data itself.
    /// </summary>
    public int SkillCardGrowthGroupId { get; }

    public int SummonUnitId { get; }

    /// <summary>
    /// First of two summon attributes, each with two int parameters that take their sense from the
    /// enum beside them.
    /// </summary>
    public BattleLogicDefine.SummonAttribute SummonAttribute { get; }

    public int SummonAttributeParam1 { get; }

    public int SummonAttributeParam2 { get; }

    /// <summary>
    /// Stored whether or not the first attribute is in use, as the constructor does not tie the two
    /// slots together.
    /// </summary>
    public BattleLogicDefine.SummonAttribute SummonAttribute2 { get; }

    public int SummonAttribute2Param1 { get; }

    public int SummonAttribute2Param2 { get; }
}
