/*
 * Carries the fixed data of one unit kind as an immutable record that IUnitMaster readers can
 * share, even between threads, since nothing changes after construction. The constructor takes the
 * values in one positional list and stores them unchanged, without deriving or checking any of
 * them. MessagePack reaches the type through UnitMasterFormatter, named in the attribute. Fields
 * ending in GroupId or Id are plain numbers here; no related row is looked up by this class.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One unit kind: its class, looks, growth groups and token limits.</summary>
[MessagePackFormatter(typeof(UnitMasterFormatter))]
public sealed class UnitMaster : IUnitMaster
{
    /// <summary>
    /// Long runs of neighbouring parameters share the type int, so a swapped pair compiles and
    /// silently puts values in the wrong properties. When a field is added, change the parameter,
    /// the assignment and the property together, and pass named arguments where a call is hard to
    /// follow.
    /// </summary>
    public UnitMaster(
        int unitId,
        int originalUnitId,
        string? name,
        string? nameKey,
        int collaboGroupId,
        int rarity,
        BattleLogicDefine.UnitClass unitClass,
        BattleLogicDefine.UnitGender unitGender,
        int iconId,
        int prefabId,
        int levelGrowthGroupId,
        int specialGrowthGroupId,
        int earnGrowthGroupId,
        int promoteStatus,
        int promoteMaterialStatus,
        int spd,
        int earn,
        int tokenLimit,
        decimal chargeCostMin,
        decimal chargeCostMax,
        int specialCardGroupId,
        int bodyParts,
        int bodyPartsColor,
        bool applyBodyPartsView,
        bool applyWeaponView,
        string? effectName,
        int effectScalePercentage,
        bool collaboReverse,
        int gPassive,
        int disassembleGroupId,
        int inheritanceGroupId,
        string? appearanceTimelineName,
        string? deadTimelineName,
        int unitSkillCardVisualOverrideId,
        int rarityClass,
        int randomPartsIconData1,
        int randomPartsIconData2,
        int nftSaleStatus,
        int isEx)
    {
        UnitId = unitId;
        OriginalUnitId = originalUnitId;
        // The five strings of this record are nullable and stored as they come, so null stays null
        // and is not turned into an empty string.
        Name = name;
        NameKey = nameKey;
        CollaboGroupId = collaboGroupId;
        Rarity = rarity;
        UnitClass = unitClass;
        UnitGender = unitGender;
        IconId = iconId;
        PrefabId = prefabId;
        LevelGrowthGroupId = levelGrowthGroupId;
        SpecialGrowthGroupId = specialGrowthGroupId;
        EarnGrowthGroupId = earnGrowthGroupId;
        PromoteStatus = promoteStatus;
        PromoteMaterialStatus = promoteMaterialStatus;
        Spd = spd;
        Earn = earn;
        TokenLimit = tokenLimit;
        // Both charge costs are kept as decimal, which holds decimal fractions such as 0.1
        // exactly. The constructor does not compare the two, so code that needs the minimum to be
        // at or below the maximum depends on the data.
        ChargeCostMin = chargeCostMin;
        ChargeCostMax = chargeCostMax;
        SpecialCardGroupId = specialCardGroupId;
        BodyParts = bodyParts;
        BodyPartsColor = bodyPartsColor;
        ApplyBodyPartsView = applyBodyPartsView;
        ApplyWeaponView = applyWeaponView;
        EffectName = effectName;
        EffectScalePercentage = effectScalePercentage;
        CollaboReverse = collaboReverse;
        GPassive = gPassive;
        DisassembleGroupId = disassembleGroupId;
        InheritanceGroupId = inheritanceGroupId;
        AppearanceTimelineName = appearanceTimelineName;
        DeadTimelineName = deadTimelineName;
        UnitSkillCardVisualOverrideId = unitSkillCardVisualOverrideId;
        RarityClass = rarityClass;
        RandomPartsIconData1 = randomPartsIconData1;
        RandomPartsIconData2 = randomPartsIconData2;
        NftSaleStatus = nftSaleStatus;
        IsEx = isEx;
    }

    public int UnitId { get; }

    public int OriginalUnitId { get; }

    public string? Name { get; }

    public string? NameKey { get; }

    public int CollaboGroupId { get; }

    public int Rarity { get; }

    /// <summary>
    /// The type is written with its outer class because the property has the same name as the
    /// enumeration. BattleLogicDefineEnumFormatter reinterprets the integer without testing that it
    /// is a named member, so a switch over this value needs a default case.
    /// </summary>
    public BattleLogicDefine.UnitClass UnitClass { get; }

    public BattleLogicDefine.UnitGender UnitGender { get; }

    public int IconId { get; }

    public int PrefabId { get; }

    public int LevelGrowthGroupId { get; }

    public int SpecialGrowthGroupId { get; }

    public int EarnGrowthGroupId { get; }

    public int PromoteStatus { get; }

    public int PromoteMaterialStatus { get; }

    public int Spd { get; }

    public int Earn { get; }

    public int TokenLimit { get; }

    public decimal ChargeCostMin { get; }

    public decimal ChargeCostMax { get; }

    public int SpecialCardGroupId { get; }

    public int BodyParts { get; }

    public int BodyPartsColor { get; }

    public bool ApplyBodyPartsView { get; }

    public bool ApplyWeaponView { get; }

    public string? EffectName { get; }

    public int EffectScalePercentage { get; }

    public bool CollaboReverse { get; }

    /// <summary>Token bonus in thousandths (1500 = ×1.5).</summary>
    public int GPassive { get; }

    public int DisassembleGroupId { get; }

    public int InheritanceGroupId { get; }

    public string? AppearanceTimelineName { get; }

    public string? DeadTimelineName { get; }

    public int UnitSkillCardVisualOverrideId { get; }

    public int RarityClass { get; }

    public int RandomPartsIconData1 { get; }

    public int RandomPartsIconData2 { get; }

    /// <summary>
    /// An int, unlike the bool flags above such as CollaboReverse, so readers must compare it with
    /// a number.
    /// </summary>
    public int NftSaleStatus { get; }

    public int IsEx { get; }
}
