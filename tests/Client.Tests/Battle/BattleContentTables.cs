/*
 * Builds the linked rows a battle needs and a matching player team, so computer and player sides
 * field the same units and cards. Rows refer to one another by number: a deck group names its
 * deck, the deck's unit rows name a unit and an equipment group, and the equipment rows name the
 * cards. Variation and Damage fill in a card's cost, target and effect. The card constants and the
 * Units array feed both the tables and Team(), so a change to them reaches both sides.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// Master tables on which whole battles play: three units of 900 life and 100 attack (speeds 9, 11
/// and 13), the attack cards Strike (cost 2, one enemy) and Sweep (cost 3, a row), the special
/// Burst (all enemies), the arena computer deck group 5 and the tag deck groups 0 and 1 with the
/// three units on cells 0 to 2, and one look preset of the computer players (icon 44, badges 1 to 3).
/// </summary>
internal static class BattleContentTables
{
    /// <summary>
    /// Key of the arena deck group row. It leads to deck group 50, whose rows 500 to 502 place the
    /// three units, each with equipment group 900.
    /// </summary>
    public const int ArenaGroup = 5;
    /// <summary>
    /// Used as the card's key, as the binding of its cost and effect rows, and as the value of
    /// equipment rows 1 and 3, so a computer unit holds it twice, as a unit of Team() does.
    /// </summary>
    public const int Strike = 1201;
    public const int Sweep = 1202;
    /// <summary>
    /// Set apart from the two attack cards by its special rarity and by equipment row 4, which
    /// carries prize category 6 where the other three carry 5.
    /// </summary>
    public const int Burst = 1301;

    /// <summary>
    /// The order matters: the index becomes the cell and the offset of the deck row's key. Unit
    /// 1102 has index 1, so it stands on cell 1 in deck rows 501 and 601 and in Team().
    /// </summary>
    private static readonly int[] Units = [1101, 1102, 1103];

    /// <summary>
    /// Each read builds new arrays, one per master type, which is why the element type is plain
    /// Array. The numbers must agree across tables: growth group 11 gives the units their level 1
    /// life and attack, and arena class 3 joins the arena deck group to the look preset.
    /// </summary>
    public static Array[] All =>
    [
        new[]
        {
            Row<UnitMaster>(1101, ("UnitClass", UnitClass.Guardian), ("LevelGrowthGroupId", 11), ("Spd", 9)),
            Row<UnitMaster>(1102, ("UnitClass", UnitClass.Psychic), ("LevelGrowthGroupId", 11), ("Spd", 11)),
            Row<UnitMaster>(1103, ("UnitClass", UnitClass.Ninja), ("LevelGrowthGroupId", 11), ("Spd", 13)),
        },
        new[] { Row<UnitLevelGrowthMaster>(1, ("GroupId", 11), ("Level", 1), ("Hp", 900), ("Atk", 100)) },
        new[]
        {
            Row<SkillCardMaster>(Strike, ("Rarity", 1), ("CardKind", eCardKind.Attack)),
            Row<SkillCardMaster>(Sweep, ("Rarity", 1), ("CardKind", eCardKind.Attack)),
            Row<SkillCardMaster>(Burst, ("Rarity", SkillCardSpecialRarity), ("CardKind", eCardKind.Attack)),
        },
        new[]
        {
            Variation(Strike, 2, SelectType.EnemyUnit), Variation(Sweep, 3, SelectType.EnemyUnit), Variation(Burst, 1, SelectType.EnemyUnit),
        },
        new[]
        {
            Damage(1, Strike, TargetType.EnemyUnit, 120000), Damage(2, Sweep, TargetType.RowFromEnemyUnit, 80000), Damage(3, Burst, TargetType.AllEnemyUnit, 150000),
        },
        new[] { Row<DeckSettingGroupMaster>(ArenaGroup, ("DeckGroupId", 50), ("NameEn", "CPU_NAME"), ("ProfileIconId", 9), ("ArenaClassId", 3)) },
        Units.Select((unit, cell) => Row<DeckUnitSettingMaster>(500 + cell, ("DeckGroupId", 50), ("UnitId", unit), ("UnitLevel", 1), ("EquipmentGroupId", 900), ("DeckFormation", cell))).ToArray(),
        new[] { Row<TagDeckSettingGroupMaster>(0, ("DeckGroupId", 60)), Row<TagDeckSettingGroupMaster>(1, ("DeckGroupId", 60), ("NameEn", "TAG_NAME"), ("ProfileIconId", 8)) },
        Units.Select((unit, cell) => Row<TagDeckUnitSettingMaster>(600 + cell, ("DeckGroupId", 60), ("UnitId", unit), ("UnitLevel", 1), ("EquipmentGroupId", 900), ("DeckFormation", cell))).ToArray(),
        new[]
        {
            Row<CpuCosmePresetMaster>(1, ("ArenaClassId", 3), ("ProfileIconId", 44), ("ProfileBgId", 45), ("ProfileBadgeId1", 1), ("ProfileBadgeId2", 2), ("ProfileBadgeId3", 3)),
        },
        new[]
        {
            Row<UnitEquipmentMaster>(1, ("EquipmentGroupId", 900), ("PrizeCategoryId", 5), ("PrizeValue", Strike), ("SkillLevel", 1)),
            Row<UnitEquipmentMaster>(2, ("EquipmentGroupId", 900), ("PrizeCategoryId", 5), ("PrizeValue", Sweep), ("SkillLevel", 1)),
            Row<UnitEquipmentMaster>(3, ("EquipmentGroupId", 900), ("PrizeCategoryId", 5), ("PrizeValue", Strike), ("SkillLevel", 1)),
            Row<UnitEquipmentMaster>(4, ("EquipmentGroupId", 900), ("PrizeCategoryId", 6), ("PrizeValue", Burst), ("SkillLevel", 1)),
        },
    ];

    /// <summary>The player's team: the three units on cells 0 to 2, each with Strike, Sweep, Strike and the special Burst.</summary>
    public static BattleTeamParameter Team() => new()
    {
        Formations = [.. Units.Select((unit, cell) => new BattleFormationParameter
        {
            Unit = new UnitParameter { UnitId = unit, Lv = 1 },
            Cell = cell,
            Cards = [new CardParameter(Strike, 1), new CardParameter(Sweep, 1), new CardParameter(Strike, 1)],
            Special = new CardParameter(Burst, 1),
            Weapon = new WeaponParameter(),
            Charms = [],
        })],
    };

    /// <summary>
    /// The card's number serves both as the row's key and as its binding, which leaves room for one
    /// variation per card: Variation(Sweep, 3, ...) gives row 1202 bound to card 1202. A second
    /// variation of a card would need a key of its own.
    /// </summary>
    private static SkillCardVariationMaster Variation(int card, int cost, SelectType selectType) =>
        Row<SkillCardVariationMaster>(card, ("BindSkillCardId", card), ("Cost", cost), ("SelectType", selectType));

    /// <summary>
    /// The effect has a key apart from its card, so a card could be given several effects; here
    /// each has one, hence order 0. The target type decides the reach: Strike and Sweep are both
    /// aimed at one enemy unit, but Sweep's effect spreads to that unit's row.
    /// </summary>
    private static SkillCardEffMaster Damage(int id, int card, TargetType target, int value) =>
        Row<SkillCardEffMaster>(id, ("BindSkillCardId", card), ("EffectOrder", 0), ("TargetType", target), ("EffectType", EffectType.Damage),
            ("EffectValueType", EffectValueType.Fixed), ("EffectValue", value), ("ShouldPlayEffect", true));
}
