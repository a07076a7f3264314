/*
 * Wraps one card variation record so that its unique visual condition can be read at the card's
 * levels, through the same interface as the plain record. The grown parameter is recomputed from
 * Master on each read, while costs, cool time and selection values stay the same at every level.
 * Wrap only a plain record, or the parameter is grown twice.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>
/// A card variation record read at a card level and weapon passive level: the unique visual
/// condition's first parameter is grown, every other value is the record's own.
/// </summary>
public sealed class OverlapCardVariation(ISkillCardVariationMaster original) : ISkillCardVariationMaster
{
    /// <summary>
    /// Selects the growth row with exactly this level; without one, the card level adds nothing.
    /// </summary>
    public int CardLv { get; set; }

    public int WeaponPassiveLv { get; set; }

    /// <summary>
    /// Source of the growth rows, read each time UniqueVisualConditionParam1 is.
    /// </summary>
    public required IBattleMasterManager Master { get; set; }

    public int SkillCardVariationId => original.SkillCardVariationId;
    public int BindSkillCardId => original.BindSkillCardId;
    public BattleLogicDefine.SkillCardVariation VariationType => original.VariationType;
    public int AwakeMode => original.AwakeMode;
    public string? NameJp => original.NameJp;
    public string? NameEn => original.NameEn;
    public string? NameKey => original.NameKey;
    public string? DescriptionJp => original.DescriptionJp;
    public string? DescriptionEn => original.DescriptionEn;
    public string? DescriptionKey => original.DescriptionKey;
    public int CardIconId => original.CardIconId;
    public BattleLogicDefine.CostType CostType => original.CostType;
    public int Cost => original.Cost;
    public int CostParam1 => original.CostParam1;
    public int CostParam2 => original.CostParam2;
    public int CostParam3 => original.CostParam3;
    public BattleLogicDefine.EffectValueType CoolTimeType => original.CoolTimeType;
    public int CoolTime => original.CoolTime;
    public int CoolTimeParam2 => original.CoolTimeParam2;
    public BattleLogicDefine.SelectType SelectType => original.SelectType;
    public int SelectTypeParam1 => original.SelectTypeParam1;
    public int SelectTypeParam2 => original.SelectTypeParam2;
    public bool IgnoreFormation => original.IgnoreFormation;
    public string? CardMotionName => original.CardMotionName;
    public string? CardTimelineName => original.CardTimelineName;
    public string? SpawnTimelineName => original.SpawnTimelineName;
    public BattleLogicDefine.UniqueVisualConditionType UniqueVisualCondition => original.UniqueVisualCondition;
    /// <summary>
    /// Grown whatever UniqueVisualCondition is; zero coefficients keep it at the record's value.
    /// </summary>
    public int UniqueVisualConditionParam1 => GetEffectValue(original.UniqueVisualConditionParam1);
    public int UniqueVisualConditionParam2 => original.UniqueVisualConditionParam2;
    public int AdditionalValueCardLv => original.AdditionalValueCardLv;
    public int AdditionalValueWeaponLv => original.AdditionalValueWeaponLv;
    public int SkillCardGrowthGroupId => original.SkillCardGrowthGroupId;

    /// <summary>
    /// Binds to the CalcSkillEffect overload for variations, so the coefficients and growth group
    /// come from this record and not from the card's effect rows. Base 50, factor 4 and card
    /// coefficient 5 give 70; weapon level 1 with coefficient 10 makes it 77.
    /// </summary>
    private int GetEffectValue(int baseValue) =>
        BattleMasterDataUtil.CalcSkillEffect(Master, original, baseValue, CardLv, WeaponPassiveLv);
}
