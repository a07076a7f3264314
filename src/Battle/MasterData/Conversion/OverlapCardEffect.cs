/*
 * Wraps one card effect record so that code expecting an ISkillCardEffMaster reads values already
 * grown to CardLv and WeaponPassiveLv. Nothing is cached: each read of a grown property goes
 * through GetEffectValue, GetEffectConditionnParam1 or CalcSkillBuffTurn, which look up the growth
 * row through Master and compute afresh, so a later change of a level shows on the next read. The
 * wrapped record must be the plain one; wrapping an already grown record would grow its values
 * twice, because the coefficients pass through unchanged.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>
/// A card effect record read at a card level and weapon passive level: effect values, buff
/// strengths, summon parameters, the buff duration and the first condition parameter are grown;
/// every other value, the growth coefficients included, is the record's own.
/// </summary>
public sealed class OverlapCardEffect(ISkillCardEffMaster original) : ISkillCardEffMaster
{
    /// <summary>
    /// Matched exactly against the Level of the growth rows. A level without a row, which can
    /// include the default 0, gives a factor of 0 and so adds nothing for the card level.
    /// </summary>
    public int CardLv { get; set; }

    /// <summary>
    /// At 0 the percentage step is skipped, and only the card level grows the values.
    /// </summary>
    public int WeaponPassiveLv { get; set; }

    /// <summary>
    /// Needed by every grown property to find the growth rows of SkillCardGrowthGroupId, hence
    /// required at construction.
    /// </summary>
    public required IBattleMasterManager Master { get; set; }

    public int SkillCardEffId => original.SkillCardEffId;
    public int BindSkillCardId => original.BindSkillCardId;
    public int EffectOrder => original.EffectOrder;
    public BattleLogicDefine.TargetType TargetType => original.TargetType;
    public BattleLogicDefine.EffectValueType TargetCountType => original.TargetCountType;
    public int TargetCount => original.TargetCount;
    public BattleLogicDefine.EffectType EffectType => original.EffectType;
    public BattleLogicDefine.ConditionType EffectConditionType => original.EffectConditionType;
    /// <summary>
    /// Grown whatever EffectConditionType is, so a row whose parameter has to stay fixed needs 0 in
    /// both of its condition coefficients.
    /// </summary>
    public int EffectConditionParam1 => GetEffectConditionnParam1(original.EffectConditionParam1);
    public int EffectConditionParam2 => original.EffectConditionParam2;
    public bool ShouldPlayEffect => original.ShouldPlayEffect;
    public bool EffectPopup => original.EffectPopup;
    public bool ConsecutiveActivation => original.ConsecutiveActivation;
    public bool ForcedAdditionalEffect => original.ForcedAdditionalEffect;
    public bool FailurePopup => original.FailurePopup;
    public BattleLogicDefine.EffectValueType EffectValueType => original.EffectValueType;
    public int EffectValue => GetEffectValue(original.EffectValue);
    public int EffectValue2 => original.EffectValue2;
    public BattleLogicDefine.EffectAttribute EffectAttribute => original.EffectAttribute;
    public BattleLogicDefine.ConditionType AttributeConditionType => original.AttributeConditionType;
    public int AttributeConditionParam1 => original.AttributeConditionParam1;
    public int AttributeConditionParam2 => original.AttributeConditionParam2;
    public BattleLogicDefine.EffectAttribute EffectAttribute2 => original.EffectAttribute2;
    public BattleLogicDefine.ConditionType Attribute2ConditionType => original.Attribute2ConditionType;
    public int Attribute2ConditionParam1 => original.Attribute2ConditionParam1;
    public int Attribute2ConditionParam2 => original.Attribute2ConditionParam2;
    public int BuffId => original.BuffId;
    public BattleLogicDefine.EffectValueType BuffStrengthType => original.BuffStrengthType;
    /// <summary>
    /// Shares the coefficients AdditionalValueCardLv and AdditionalValueWeaponLv with EffectValue,
    /// BuffStrength2 and the first parameter of both summon attributes; changing one coefficient in
    /// a row moves all five.
    /// </summary>
    public int BuffStrength => GetEffectValue(original.BuffStrength);
    public int BuffStrength2 => GetEffectValue(original.BuffStrength2);
    /// <summary>
    /// Integer division drops the part of a turn: base 2, factor 3 and coefficient 500 give 2 +
    /// 1500 / 1000 = 3. A coefficient of 0 returns the base without a growth lookup.
    /// </summary>
    public int BuffTurn => BattleMasterDataUtil.CalcSkillBuffTurn(Master, original, original.BuffTurn, CardLv, WeaponPassiveLv);
    public BattleLogicDefine.EffectValueCorrectionType CorrectionType => original.CorrectionType;
    public BattleLogicDefine.EffectValueType CorrectionParamType => original.CorrectionParamType;
    public int CorrectionParam1 => original.CorrectionParam1;
    public int CorrectionParam2 => original.CorrectionParam2;
    public BattleLogicDefine.ConditionType CorrectionConditionType => original.CorrectionConditionType;
    public int CorrectionConditionParam1 => original.CorrectionConditionParam1;
    public int CorrectionConditionParam2 => original.CorrectionConditionParam2;
    public int AdditionalValueCardLv => original.AdditionalValueCardLv;
    public int AdditionalBuffTurnCardLv => original.AdditionalBuffTurnCardLv;
    public int AdditionalEffectConditionParam1CardLv => original.AdditionalEffectConditionParam1CardLv;
    public int AdditionalValueWeaponLv => original.AdditionalValueWeaponLv;
    public int AdditionalEffectConditionParam1WeaponLv => original.AdditionalEffectConditionParam1WeaponLv;
    public int SkillCardGrowthGroupId => original.SkillCardGrowthGroupId;
    public int SummonUnitId => original.SummonUnitId;
    public BattleLogicDefine.SummonAttribute SummonAttribute => original.SummonAttribute;
    public int SummonAttributeParam1 => GetEffectValue(original.SummonAttributeParam1);
    public int SummonAttributeParam2 => original.SummonAttributeParam2;
    public BattleLogicDefine.SummonAttribute SummonAttribute2 => original.SummonAttribute2;
    public int SummonAttribute2Param1 => GetEffectValue(original.SummonAttribute2Param1);
    public int SummonAttribute2Param2 => original.SummonAttribute2Param2;

    /// <summary>
    /// Adds the card level term first, then takes the weapon percentage of that sum: base 100,
    /// factor 3 and card coefficient 10 give 130, and weapon level 2 with weapon coefficient 5 adds
    /// 10 percent, giving 143.
    /// </summary>
    private int GetEffectValue(int baseValue) =>
        BattleMasterDataUtil.CalcSkillEffect(Master, original, baseValue, CardLv, WeaponPassiveLv);

    /// <summary>
    /// Same formula and growth group as GetEffectValue, but with the condition parameter's own pair
    /// of coefficients.
    /// </summary>
    private int GetEffectConditionnParam1(int baseValue) =>
        BattleMasterDataUtil.CalcSkillEffectConditionParam1(Master, original, baseValue, CardLv, WeaponPassiveLv);
}
