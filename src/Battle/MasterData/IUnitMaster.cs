/*
 * Gathers the fixed data of one unit: its class and look, its base numbers, and the group ids
 * under which its growth and other tables are keyed. Level-dependent HP and attack are not here
 * but in IUnitLevelGrowthMaster.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_m".</summary>
public interface IUnitMaster
{
    int UnitId { get; }
    int OriginalUnitId { get; }
    string? Name { get; }
    string? NameKey { get; }
    int CollaboGroupId { get; }
    int Rarity { get; }
    /// <summary>
    /// A reserve unit of class None that steps in counts as loaded at once, with no appearance
    /// timeline played.
    /// </summary>
    BattleLogicDefine.UnitClass UnitClass { get; }
    BattleLogicDefine.UnitGender UnitGender { get; }
    int IconId { get; }
    int PrefabId { get; }
    int LevelGrowthGroupId { get; }
    int SpecialGrowthGroupId { get; }
    int EarnGrowthGroupId { get; }
    int PromoteStatus { get; }
    int PromoteMaterialStatus { get; }
    int Spd { get; }
    int Earn { get; }
    int TokenLimit { get; }
    /// <summary>
    /// Decimal does not mix with float or double in C# arithmetic without a cast.
    /// </summary>
    decimal ChargeCostMin { get; }
    decimal ChargeCostMax { get; }
    int SpecialCardGroupId { get; }
    int BodyParts { get; }
    int BodyPartsColor { get; }
    bool ApplyBodyPartsView { get; }
    bool ApplyWeaponView { get; }
    string? EffectName { get; }
    int EffectScalePercentage { get; }
    int GPassive { get; }
    int DisassembleGroupId { get; }
    int InheritanceGroupId { get; }
    /// <summary>
    /// When no timeline loads for this name, a reserve unit stepping in is still shown, just
    /// without the animation.
    /// </summary>
    string? AppearanceTimelineName { get; }
    string? DeadTimelineName { get; }
    int UnitSkillCardVisualOverrideId { get; }
    int RarityClass { get; }
    int RandomPartsIconData1 { get; }
    int RandomPartsIconData2 { get; }
    int NftSaleStatus { get; }
    int IsEx { get; }
}
