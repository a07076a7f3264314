/*
 * Keeps one variation row as a flat, immutable set of values. The attribute routes MessagePack to
 * SkillCardVariationMasterFormatter, and the constructor is the one place where the properties get
 * their values. Nothing is computed or resolved here: ids stay numbers, texts may be null, and the
 * numbered parameters sit beside the type value they accompany, so readers have to combine them.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A playable variation of a card: cost, cool time, targeting and visuals.</summary>
[MessagePackFormatter(typeof(SkillCardVariationMasterFormatter))]
public sealed class SkillCardVariationMaster : ISkillCardVariationMaster
{
    /// <summary>
    /// Takes 33 positional values. Neighbours often share a type, such as cost and costParam1 to
    /// costParam3, or the six name and description strings, so a swapped pair compiles and puts
    /// data in the wrong property. A new column needs a parameter, an assignment and a property
    /// here, and every caller of the constructor has to pass it.
    /// </summary>
    public SkillCardVariationMaster(
        int skillCardVariationId,
        int bindSkillCardId,
        BattleLogicDefine.SkillCardVariation variationType,
        int awakeMode,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        string? descriptionJp,
        string? descriptionEn,
        string? descriptionKey,
        int cardIconId,
        BattleLogicDefine.CostType costType,
        int cost,
        int costParam1,
        int costParam2,
        int costParam3,
        BattleLogicDefine.EffectValueType coolTimeType,
        int coolTime,
        int coolTimeParam2,
        BattleLogicDefine.SelectType selectType,
        int selectTypeParam1,
        int selectTypeParam2,
        bool ignoreFormation,
        string? cardMotionName,
        string? cardTimelineName,
        string? spawnTimelineName,
        BattleLogicDefine.UniqueVisualConditionType uniqueVisualCondition,
        int uniqueVisualConditionParam1,
        int uniqueVisualConditionParam2,
        int additionalValueCardLv,
        int additionalValueWeaponLv,
        int skillCardGrowthGroupId,
        int baseSkillCardId)
    {
        SkillCardVariationId = skillCardVariationId;
        BindSkillCardId = bindSkillCardId;
        VariationType = variationType;
        AwakeMode = awakeMode;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        DescriptionJp = descriptionJp;
        DescriptionEn = descriptionEn;
        DescriptionKey = descriptionKey;
        CardIconId = cardIconId;
        CostType = costType;
        Cost = cost;
        CostParam1 = costParam1;
        CostParam2 = costParam2;
        CostParam3 = costParam3;
        CoolTimeType = coolTimeType;
        CoolTime = coolTime;
        CoolTimeParam2 = coolTimeParam2;
        SelectType = selectType;
        SelectTypeParam1 = selectTypeParam1;
        SelectTypeParam2 = selectTypeParam2;
        IgnoreFormation = ignoreFormation;
        CardMotionName = cardMotionName;
        CardTimelineName = cardTimelineName;
        SpawnTimelineName = spawnTimelineName;
        UniqueVisualCondition = uniqueVisualCondition;
        UniqueVisualConditionParam1 = uniqueVisualConditionParam1;
        UniqueVisualConditionParam2 = uniqueVisualConditionParam2;
        AdditionalValueCardLv = additionalValueCardLv;
        AdditionalValueWeaponLv = additionalValueWeaponLv;
        SkillCardGrowthGroupId = skillCardGrowthGroupId;
        BaseSkillCardId = baseSkillCardId;
    }

    public int SkillCardVariationId { get; }

    /// <summary>
    /// Held as a plain id: constructing a variation does not check that a card with this number
    /// exists.
    /// </summary>
    public int BindSkillCardId { get; }

    public BattleLogicDefine.SkillCardVariation VariationType { get; }

    public int AwakeMode { get; }

    /// <summary>
    /// Null is kept as null and not turned into an empty string, here and in the other string
    /// properties, so readers must handle both.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public string? DescriptionJp { get; }

    public string? DescriptionEn { get; }

    public string? DescriptionKey { get; }

    public int CardIconId { get; }

    /// <summary>
    /// Read this together with Cost and CostParam1 to CostParam3; the row stores all five
    /// independently and does not check that they fit each other.
    /// </summary>
    public BattleLogicDefine.CostType CostType { get; }

    public int Cost { get; }

    public int CostParam1 { get; }

    public int CostParam2 { get; }

    public int CostParam3 { get; }

    public BattleLogicDefine.EffectValueType CoolTimeType { get; }

    public int CoolTime { get; }

    public int CoolTimeParam2 { get; }

    public BattleLogicDefine.SelectType SelectType { get; }

    public int SelectTypeParam1 { get; }

    public int SelectTypeParam2 { get; }

    /// <summary>
    /// Being the sole bool among the parameters, it breaks up the run of ints before it and strings
    /// after it, so an argument list shifted by one fails to compile at this position.
    /// </summary>
    public bool IgnoreFormation { get; }

    public string? CardMotionName { get; }

    public string? CardTimelineName { get; }

    public string? SpawnTimelineName { get; }

    public BattleLogicDefine.UniqueVisualConditionType UniqueVisualCondition { get; }

    public int UniqueVisualConditionParam1 { get; }

    public int UniqueVisualConditionParam2 { get; }

    public int AdditionalValueCardLv { get; }

    public int AdditionalValueWeaponLv { get; }

    public int SkillCardGrowthGroupId { get; }

    /// <summary>A variation id the HUD shows in place of the played one when not 0.</summary>
    public int BaseSkillCardId { get; }
}
