/*
 * Defines the records that tests put into the lists of FixtureMasterManager and that
 * FrozenMasterManager indexes. They hold data without logic; rows refer to each other by integer
 * ids, and the managers' lookups do the joining. Properties are init-only, so a row's key cannot
 * be reassigned after creation, and a variant is made with a with expression. Members left unset
 * are 0, false, null or the enum's zero value, and nothing validates ids or references. A row
 * whose key was forgotten is therefore stored under 0.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Battle.Tests.Fixtures;

// Plain master rows behind the battle's record interfaces; set only what a test reads.

public sealed record UnitRow : IUnitMaster
{
    /// <summary>
    /// The key for GetUnitMaster; OriginalUnitId below plays no part in that lookup.
    /// </summary>
    public int UnitId { get; init; }
    public int OriginalUnitId { get; init; }
    public string? Name { get; init; }
    public string? NameKey { get; init; }
    public int CollaboGroupId { get; init; }
    public int Rarity { get; init; }
    /// <summary>
    /// Left unset, this is the enum value 0, whatever class that stands for, so a test that depends
    /// on class should set it.
    /// </summary>
    public BattleLogicDefine.UnitClass UnitClass { get; init; }
    public BattleLogicDefine.UnitGender UnitGender { get; init; }
    public int IconId { get; init; }
    public int PrefabId { get; init; }
    public int LevelGrowthGroupId { get; init; }
    /// <summary>
    /// Whatever is set here, GetUnitSpecialGrowthMaster answers null in both managers, so no growth
    /// row can be reached through it.
    /// </summary>
    public int SpecialGrowthGroupId { get; init; }
    /// <summary>
    /// Same as for special growth: the earn growth lookup gives null for any group.
    /// </summary>
    public int EarnGrowthGroupId { get; init; }
    public int PromoteStatus { get; init; }
    public int PromoteMaterialStatus { get; init; }
    public int Spd { get; init; }
    public int Earn { get; init; }
    public int TokenLimit { get; init; }
    /// <summary>
    /// Decimal, unlike the numeric members around it: a whole number converts by itself, but a
    /// fraction needs the m suffix, as in 1.5m.
    /// </summary>
    public decimal ChargeCostMin { get; init; }
    public decimal ChargeCostMax { get; init; }
    public int SpecialCardGroupId { get; init; }
    public int BodyParts { get; init; }
    public int BodyPartsColor { get; init; }
    public bool ApplyBodyPartsView { get; init; }
    public bool ApplyWeaponView { get; init; }
    public string? EffectName { get; init; }
    public int EffectScalePercentage { get; init; }
    public int GPassive { get; init; }
    public int DisassembleGroupId { get; init; }
    public int InheritanceGroupId { get; init; }
    public string? AppearanceTimelineName { get; init; }
    public string? DeadTimelineName { get; init; }
    public int UnitSkillCardVisualOverrideId { get; init; }
    public int RarityClass { get; init; }
    public int RandomPartsIconData1 { get; init; }
    public int RandomPartsIconData2 { get; init; }
    public int NftSaleStatus { get; init; }
    public int IsEx { get; init; }
}

/// <summary>
/// One row describes one level of one group, so a test needs a row for each level it looks up.
/// </summary>
public sealed record UnitLevelGrowthRow : IUnitLevelGrowthMaster
{
    public int UnitLevelGrowthId { get; init; }
    /// <summary>
    /// Forms the lookup key together with Level; UnitLevelGrowthId is not consulted. If two rows
    /// share group and level, the first in the list is used.
    /// </summary>
    public int GroupId { get; init; }
    public int Level { get; init; }
    public int Hp { get; init; }
    public int Atk { get; init; }
    public int CostItemId { get; init; }
    public int Cost { get; init; }
    public int UseItemId { get; init; }
    public int UseItemNum { get; init; }
    public int UseItemGroupId { get; init; }
}

/// <summary>
/// Read in bulk by GetUserArriveRankMasters, which returns the rows up to and including a rank and
/// leaves it to the caller to combine or choose among them.
/// </summary>
public sealed record UserRankRow : IUserRankMaster
{
    public int UserRankId { get; init; }
    /// <summary>
    /// Compared with the requested rank by less than or equal, so a row of rank 2 is part of the
    /// answer for 2, 3 and above, but not for 1.
    /// </summary>
    public int Rank { get; init; }
    public int Exp { get; init; }
    public int NextRankExp { get; init; }
    public int HpBonus { get; init; }
    public int AttackBonus { get; init; }
    public int SpeedBonus { get; init; }
}

/// <summary>
/// Links a class to a passive. A class may have several rows, and GetUnitClassPassiveMasters
/// returns them all in list order.
/// </summary>
public sealed record UnitClassPassiveRow : IUnitClassPassiveMaster
{
    public int UnitClassPassiveId { get; init; }
    public BattleLogicDefine.UnitClass UnitClass { get; init; }
    public int PassiveId { get; init; }
}

public sealed record UnitSkillOverrideRow : IUnitSkillOverrideMaster
{
    /// <summary>
    /// Entry point of the override lookup: it identifies one row, whose GroupId then selects the
    /// rows returned. It should be unique, or a later duplicate's group cannot be reached through
    /// it.
    /// </summary>
    public int UnitSkillOverrideId { get; init; }
    /// <summary>
    /// Rows that belong together share this value. A row left at 0 is grouped with the other rows
    /// left at 0.
    /// </summary>
    public int GroupId { get; init; }
    public int SrcSkillCardId { get; init; }
    public int DstSkillCardId { get; init; }
}

/// <summary>
/// Variations point to a card through their BindSkillCardId, and effects in turn point to a
/// variation, so a card's effects are reached in two steps.
/// </summary>
public sealed record SkillCardRow : ISkillCardMaster
{
    public int SkillCardId { get; init; }
    public int Rarity { get; init; }
    public BattleLogicDefine.eCardKind CardKind { get; init; }
    public BattleLogicDefine.UnitClass UnitClass { get; init; }
    public int OriginalSkillCardId { get; init; }
    public int AwakeCard { get; init; }
    public int SpecialBodyPartsId { get; init; }
    public int DropArena { get; init; }
}

public sealed record SkillCardVariationRow : ISkillCardVariationMaster
{
    /// <summary>
    /// Serves two lookups: it finds this variation, and it is the value that effect rows carry in
    /// their BindSkillCardId.
    /// </summary>
    public int SkillCardVariationId { get; init; }
    /// <summary>
    /// The card this variation belongs to. A card without variations borrows those of the nearest
    /// lower card id that has some, so adding a row for card 15 changes what 15 to 19 receive when
    /// the neighbours are 10 and 20. Rows left at 0 are not returned by the per-card lookup.
    /// </summary>
    public int BindSkillCardId { get; init; }
    public BattleLogicDefine.SkillCardVariation VariationType { get; init; }
    public int AwakeMode { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? NameKey { get; init; }
    public string? DescriptionJp { get; init; }
    public string? DescriptionEn { get; init; }
    public string? DescriptionKey { get; init; }
    public int CardIconId { get; init; }
    public BattleLogicDefine.CostType CostType { get; init; }
    public int Cost { get; init; }
    public int CostParam1 { get; init; }
    public int CostParam2 { get; init; }
    public int CostParam3 { get; init; }
    public BattleLogicDefine.EffectValueType CoolTimeType { get; init; }
    public int CoolTime { get; init; }
    public int CoolTimeParam2 { get; init; }
    public BattleLogicDefine.SelectType SelectType { get; init; }
    public int SelectTypeParam1 { get; init; }
    public int SelectTypeParam2 { get; init; }
    public bool IgnoreFormation { get; init; }
    public string? CardMotionName { get; init; }
    public string? CardTimelineName { get; init; }
    public string? SpawnTimelineName { get; init; }
    public BattleLogicDefine.UniqueVisualConditionType UniqueVisualCondition { get; init; }
    public int UniqueVisualConditionParam1 { get; init; }
    public int UniqueVisualConditionParam2 { get; init; }
    public int AdditionalValueCardLv { get; init; }
    public int AdditionalValueWeaponLv { get; init; }
    public int SkillCardGrowthGroupId { get; init; }
}

public sealed record SkillCardEffRow : ISkillCardEffMaster
{
    public int SkillCardEffId { get; init; }
    /// <summary>
    /// Holds a SkillCardVariationId in spite of its name: GetSkillCardEffMaster matches it against
    /// a variation id. An effect given a card id here is found only if a variation happens to have
    /// the same number.
    /// </summary>
    public int BindSkillCardId { get; init; }
    /// <summary>
    /// Neither manager sorts by this value; effects come back in the order they were added to the
    /// list. A test that relies on the sequence should add rows in the intended order as well.
    /// </summary>
    public int EffectOrder { get; init; }
    public BattleLogicDefine.TargetType TargetType { get; init; }
    public BattleLogicDefine.EffectValueType TargetCountType { get; init; }
    public int TargetCount { get; init; }
    public BattleLogicDefine.EffectType EffectType { get; init; }
    public BattleLogicDefine.ConditionType EffectConditionType { get; init; }
    public int EffectConditionParam1 { get; init; }
    public int EffectConditionParam2 { get; init; }
    public bool ShouldPlayEffect { get; init; }
    public bool EffectPopup { get; init; }
    public bool ConsecutiveActivation { get; init; }
    public bool ForcedAdditionalEffect { get; init; }
    public bool FailurePopup { get; init; }
    public BattleLogicDefine.EffectValueType EffectValueType { get; init; }
    public int EffectValue { get; init; }
    public int EffectValue2 { get; init; }
    public BattleLogicDefine.EffectAttribute EffectAttribute { get; init; }
    /// <summary>
    /// Governs the first attribute with the two parameters after it; the second attribute has a
    /// separate condition and parameters further down.
    /// </summary>
    public BattleLogicDefine.ConditionType AttributeConditionType { get; init; }
    public int AttributeConditionParam1 { get; init; }
    public int AttributeConditionParam2 { get; init; }
    public BattleLogicDefine.EffectAttribute EffectAttribute2 { get; init; }
    public BattleLogicDefine.ConditionType Attribute2ConditionType { get; init; }
    public int Attribute2ConditionParam1 { get; init; }
    public int Attribute2ConditionParam2 { get; init; }
    public int BuffId { get; init; }
    public BattleLogicDefine.EffectValueType BuffStrengthType { get; init; }
    public int BuffStrength { get; init; }
    public int BuffStrength2 { get; init; }
    public int BuffTurn { get; init; }
    public BattleLogicDefine.EffectValueCorrectionType CorrectionType { get; init; }
    public BattleLogicDefine.EffectValueType CorrectionParamType { get; init; }
    public int CorrectionParam1 { get; init; }
    public int CorrectionParam2 { get; init; }
    public BattleLogicDefine.ConditionType CorrectionConditionType { get; init; }
    public int CorrectionConditionParam1 { get; init; }
    public int CorrectionConditionParam2 { get; init; }
    public int AdditionalValueCardLv { get; init; }
    public int AdditionalBuffTurnCardLv { get; init; }
    public int AdditionalEffectConditionParam1CardLv { get; init; }
    public int AdditionalValueWeaponLv { get; init; }
    public int AdditionalEffectConditionParam1WeaponLv { get; init; }
    public int SkillCardGrowthGroupId { get; init; }
    public int SummonUnitId { get; init; }
    public BattleLogicDefine.SummonAttribute SummonAttribute { get; init; }
    public int SummonAttributeParam1 { get; init; }
    public int SummonAttributeParam2 { get; init; }
    public BattleLogicDefine.SummonAttribute SummonAttribute2 { get; init; }
    public int SummonAttribute2Param1 { get; init; }
    public int SummonAttribute2Param2 { get; init; }
}

/// <summary>
/// GetSkillCardGrowthMaster selects by GroupId alone, so the caller receives the rows of all levels
/// in the group.
/// </summary>
public sealed record SkillCardGrowthRow : ISkillCardGrowthMaster
{
    public int SkillCardGrowthId { get; init; }
    public int GroupId { get; init; }
    /// <summary>
    /// Not used by the lookup, unlike the level of a unit growth row, so picking the right level is
    /// left to the caller.
    /// </summary>
    public int Level { get; init; }
    public int CardLvTableId { get; init; }
    public int Num { get; init; }
    public int Gold { get; init; }
}

public sealed record SummonUnitRow : ISummonUnitMaster
{
    /// <summary>
    /// The lookup key. UnitId beside it is a separate number, and searching by it finds nothing
    /// unless the two are equal.
    /// </summary>
    public int SummonUnitId { get; init; }
    public int UnitId { get; init; }
    public int PassiveId { get; init; }
    public int ActiveSkillIId { get; init; }
}

public sealed record BuffStackRow : IBuffStackMaster
{
    /// <summary>
    /// The key for GetBuffStackMaster. TargetBuffId further down is plain data to the managers,
    /// which do not resolve it.
    /// </summary>
    public int BuffStackId { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? PopTextJp { get; init; }
    public string? PopTextEn { get; init; }
    public string? PopTextKey { get; init; }
    public string? PopAdditional { get; init; }
    public string? IconName { get; init; }
    public int Unit1stack { get; init; }
    public BattleLogicDefine.BuffBehavior BehaviorId { get; init; }
    public int ConditionParam { get; init; }
    public int TargetBuffId { get; init; }
    public BattleLogicDefine.BuffTag TargetBuffTag { get; init; }
    public BattleLogicDefine.UnitClass TargetUnitClass { get; init; }
    public int AdditionalParam { get; init; }
    public int SkillCardId { get; init; }
    public int PassiveId { get; init; }
    public BattleLogicDefine.BuffOffsetKind EffectOffset { get; init; }
    /// <summary>
    /// Carried as data only: buff rows are fetched one at a time by id, so the managers apply no
    /// order from it.
    /// </summary>
    public int CalcOrder { get; init; }
    public int BuffClearEnable { get; init; }
}

public sealed record PassiveRow : IPassiveMaster
{
    /// <summary>
    /// Referred to by BindPassiveId in both effect rows and card enhancement rows, which are
    /// fetched by separate lookups and not through this record.
    /// </summary>
    public int PassiveId { get; init; }
    public BattleLogicDefine.PassiveKind Kind { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? NameKey { get; init; }
    public string? IconName { get; init; }
    public string? DescriptionJp { get; init; }
    public string? DescriptionEn { get; init; }
    public string? DescriptionKey { get; init; }
}

public sealed record PassiveEffRow : IPassiveEffMaster
{
    public int PassiveEffId { get; init; }
    /// <summary>
    /// Groups the effects of a passive. GetPassiveEffMasters returns all rows with this value,
    /// while GetPassiveEffMaster uses PassiveEffId and returns one.
    /// </summary>
    public int BindPassiveId { get; init; }
    /// <summary>
    /// The lookups ignore the level: a passive with rows for levels 1 and 2 returns both, and the
    /// caller has to filter.
    /// </summary>
    public int Level { get; init; }
    public int EffIndex { get; init; }
    public int BuffId { get; init; }
    public int BuffStrength { get; init; }
    public int BuffTurn { get; init; }
}

public sealed record PassiveCardEnhanceRow : IPassiveCardEnhanceMaster
{
    public int PassiveCardEnhanceId { get; init; }
    /// <summary>
    /// The lookup key, and only one row per passive is returned. A second row with the same value
    /// is never found, whatever its EffIndex.
    /// </summary>
    public int BindPassiveId { get; init; }
    public int EffIndex { get; init; }
    public int TargetSkillCardId { get; init; }
    public BattleLogicDefine.SkillCardVariation EnhanceKind { get; init; }
}

public sealed record CharmRow : ICharmMaster
{
    public int CharmId { get; init; }
    public BattleLogicDefine.CharmKind CharmKind { get; init; }
    /// <summary>
    /// Matches CharmSetRow.CharmSetId and is the series id of GetCharmInSeriesMaster, which also
    /// requires CharmKind to be equal.
    /// </summary>
    public int CharmSetId { get; init; }
    /// <summary>
    /// Separate from the set: GetCharmMastersByCharmGroup uses this value alone and ignores
    /// CharmSubGroupId, rarity and kind.
    /// </summary>
    public int CharmGroupId { get; init; }
    public int CharmSubGroupId { get; init; }
    public int Rarity { get; init; }
    public int RarityUpGroup { get; init; }
    public int CharmMobFlg { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? NameKey { get; init; }
    public int IconId { get; init; }
    public int PrefabId { get; init; }
    public int PassiveId { get; init; }
    public bool CheckPassiveEff { get; init; }
    public int GrowthGroupId { get; init; }
    public int UpperEquipGrowthGroupId { get; init; }
    public int NftSaleStatus { get; init; }
    public int DisassembleStatus { get; init; }
}

public sealed record CharmSetRow : ICharmSetMaster
{
    /// <summary>
    /// Found by this id alone. The charms in the set are not listed here; they point back through
    /// their own CharmSetId.
    /// </summary>
    public int CharmSetId { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? NameKey { get; init; }
    public bool IsSetPassiveJoker { get; init; }
    public int OneSetPassiveId { get; init; }
    public int TwoSetPassiveId { get; init; }
    public int ThreeSetPassiveId { get; init; }
}

public sealed record WeaponRow : IWeaponMaster
{
    public int WeaponId { get; init; }
    public BattleLogicDefine.UnitClass UnitClass { get; init; }
    public string? NameJp { get; init; }
    public string? NameEn { get; init; }
    public string? NameKey { get; init; }
    public string? DescriptionJp { get; init; }
    public string? DescriptionEn { get; init; }
    /// <summary>
    /// Used by GetWeaponMastersByWeaponGroup, which returns the group's weapons of any rarity and
    /// subgroup, in list order.
    /// </summary>
    public int WeaponGroupId { get; init; }
    public int WeaponSubGroupId { get; init; }
    public int Rarity { get; init; }
    public int RarityUpGroup { get; init; }
    public int WeaponMobFlg { get; init; }
    public string? IconName { get; init; }
    public int BodyPartsId { get; init; }
    public int GrowthGroupId { get; init; }
    public int UpperEquipGrowthGroupId { get; init; }
    public int NftSaleStatus { get; init; }
    public int DisassembleStatus { get; init; }
}

public sealed record WeaponFixPassiveRow : IWeaponFixPassiveMaster
{
    public int WeaponFixPassiveId { get; init; }
    /// <summary>
    /// The lookup key, not WeaponFixPassiveId. Several rows may name the same weapon, and they are
    /// returned together; a weapon without rows gives an empty sequence.
    /// </summary>
    public int WeaponId { get; init; }
    /// <summary>
    /// Only the id is stored. The passive itself has to be fetched with GetPassiveMaster, which
    /// gives null if the test added no such row.
    /// </summary>
    public int PassiveId { get; init; }
    public int PassiveRarity { get; init; }
    public int PassiveLv { get; init; }
}
