/*
 * Checks the rules by which one unit, the base, takes over levels, special cards and passives from
 * another, the material. Evaluate judges a single row of the selection, CanBeMaterial decides
 * whether a unit may be offered at all, PlacePassives assigns chosen passives to base slots, and
 * Price and MakeParam turn the choice into a cost and a request. Units are made in memory by Unit
 * and looked up against the master fixture. The constructor also stores a player id, which the
 * price rules compare with a unit's first holder.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using ViewType = Velloran.Quorin.UISystem.InheritanceSkillSelectComponentController.ViewType;

namespace Quorin.Client.Tests.InheritanceSkill;

/// <summary>
/// The inheritance rules against a small master: normal (1), NFT (2), genesis (3, 6 EX), EX normal (4)
/// and EX NFT (5) units of one class, and a normal unit of another class (7); passive A (1) reaches level
/// 5, B (2) and C (3) level 3, D (4) level 9; special cards 10 and 11 share the root 10, card 20 is a root of its own.
/// </summary>
public sealed class InheritanceRulesTests : IDisposable
{
    /// <summary>
    /// The signed-in player. Unit's default holder of 0 differs from it, so a unit counts as held
    /// first by this player only when a test says so.
    /// </summary>
    private const long Player = 77;
    /// <summary>
    /// Short names for the passive ids, so that the data rows below can be read as skill and level,
    /// such as (A, 3).
    /// </summary>
    private const int A = 1;
    private const int B = 2;
    private const int C = 3;
    private const int D = 4;

    /// <summary>
    /// Each passive has a single effect row, and the level of that row is its highest level.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<Velloran.Quorin.MasterData.UnitMaster>(
            new { UnitId = 1, Rarity = 0, UnitClass = 1, SpecialCardGroupId = 1 },
            new { UnitId = 2, Rarity = 1, UnitClass = 1, SpecialCardGroupId = 1 },
            new { UnitId = 3, Rarity = 11, UnitClass = 1 },
            new { UnitId = 4, Rarity = 0, UnitClass = 1, IsEx = 1 },
            new { UnitId = 5, Rarity = 1, UnitClass = 1, IsEx = 1 },
            new { UnitId = 6, Rarity = 11, UnitClass = 1, IsEx = 1 },
            new { UnitId = 7, Rarity = 0, UnitClass = 2 }),
        Rows<Velloran.Quorin.MasterData.SkillCardMaster>(
            new { SkillCardId = 10, OriginalSkillCardId = 10 },
            new { SkillCardId = 11, OriginalSkillCardId = 10 },
            new { SkillCardId = 20, OriginalSkillCardId = 20 }),
        Rows<Velloran.Quorin.MasterData.PassiveMaster>(new { PassiveId = A }, new { PassiveId = B }, new { PassiveId = C }, new { PassiveId = D }),
        Rows<Velloran.Quorin.MasterData.PassiveEffMaster>(
            new { PassiveEffId = 1, BindPassiveId = A, Level = 5 },
            new { PassiveEffId = 2, BindPassiveId = B, Level = 3 },
            new { PassiveEffId = 3, BindPassiveId = C, Level = 3 },
            new { PassiveEffId = 4, BindPassiveId = D, Level = 9 }));

    /// <summary>
    /// Gives every unit its own NftUnitId, so two units with equal data still count as two. Only
    /// passing the same object twice means the same unit.
    /// </summary>
    private long _nextId = 1;

    /// <summary>
    /// The id is written after the restart, and the assertion confirms that UserDataManager reads
    /// it back. Should that fail, the first-holder price would be wrong for a reason unrelated to
    /// the rules.
    /// </summary>
    public InheritanceRulesTests()
    {
        LocalDataManager.Restart();
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, Player, immediate: true);
        Assert.Equal(Player, UserDataManager.Ins.Status.UserId);
    }

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// The defaults describe a level 1 unit of type 0 with no special card and no passives, so a
    /// test names only what matters to it. The order of the passives counts, because rows and slots
    /// refer to them by index.
    /// </summary>
    private UnitModel Unit(int unitId, int level = 1, int type = 0, int special = 0, int specialLevel = 1, long holder = 0, params (int Id, int Level)[] passives) =>
        new(new ProtoUserNftUnitData
        {
            NftUnitId = _nextId++,
            UnitId = unitId,
            Level = level,
            Type = type,
            SpecialCardId = special,
            SpecialLevel = specialLevel,
            InitialHolderUserId = holder,
            PassiveSkills = [.. passives.Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.Id, ParameterLv = p.Level })],
        });

    /// <summary>
    /// An equal level is refused: 30 against 30 gives the lower-or-equal reason, while 31 passes
    /// with an empty reason.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false, InheritanceRules.ReasonLowerOrEqual)]
    [InlineData(30, 31, true, "")]
    public void The_level_row_needs_a_higher_material_level(int baseLevel, int materialLevel, bool can, string reason)
    {
        var state = InheritanceRules.Evaluate(ViewType.Quorin, Unit(1, baseLevel), Unit(1, materialLevel), 0);
        Assert.Equal((can, reason), (state.CanInheritable, state.Reason));
    }

    /// <summary>
    /// Cards 10 and 11 share a root, so their levels are compared: 3 against 3 fails and 4 against
    /// 3 passes. Card 20 has another root, so a material card at level 1 may replace it even at
    /// level 9.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 11, 3, false, InheritanceRules.ReasonLowerOrEqual)]
    [InlineData(10, 3, 11, 4, true, "")]
    [InlineData(20, 9, 11, 1, true, "")]
    public void A_special_card_of_the_same_root_needs_a_higher_special_level(int baseCard, int baseLevel, int materialCard, int materialLevel, bool can, string reason)
    {
        var state = InheritanceRules.Evaluate(ViewType.SpecialSkill, Unit(1, special: baseCard, specialLevel: baseLevel), Unit(2, type: 1, special: materialCard, specialLevel: materialLevel), 0);
        Assert.Equal((can, reason), (state.CanInheritable, state.Reason));
    }

    [Fact]
    public void Units_of_another_class_hand_over_no_special_card_and_a_missing_card_bars_it_silently()
    {
        // Both units hold card 10, but unit 7 is of class 2. The next line keeps the class and
        // uses card 99, which has no row. Neither refusal gives a reason to show.
        Assert.Equal((false, ""), Pair(InheritanceRules.Evaluate(ViewType.SpecialSkill, Unit(1, special: 10), Unit(7, special: 10), 0)));
        Assert.Equal((false, ""), Pair(InheritanceRules.Evaluate(ViewType.SpecialSkill, Unit(1, special: 10), Unit(1, special: 99), 0)));
    }

    /// <summary>
    /// The columns are the base's passives, the material's passives, the index of the row, whether
    /// it can be inherited, the reason and the same level. The last is the level at which both hold
    /// the same skill: 3 for A3 with A3, and still 5 for the pair refused at the highest level, but
    /// 0 for A3 with A2.
    /// </summary>
    public static TheoryData<(int, int)[], (int, int)[], int, bool, string, int> PassiveRows => new()
    {
        // Base A3 against material A2: lower; A3 against A3: a merge at level 3.
        { [(A, 3)], [(A, 2)], 0, false, InheritanceRules.ReasonLowerOrEqual, 0 },
        { [(A, 3)], [(A, 3)], 0, true, "", 3 },
        // Both at the highest level.
        { [(A, 5)], [(A, 5)], 0, false, InheritanceRules.ReasonMaxLevel, 5 },
        // The base holds the material's passive twice.
        { [(A, 1), (A, 1)], [(A, 2)], 0, false, InheritanceRules.ReasonDuplicate, 0 },
        // No material passive at the index; no base passive at it.
        { [(A, 1), (B, 1)], [(C, 1)], 1, false, "", 0 },
        { [(A, 1)], [(C, 1), (D, 2)], 1, true, "", 0 },
        // Another passive over the base's.
        { [(A, 5)], [(C, 1)], 0, true, "", 0 },
    };

    /// <summary>
    /// The index picks the material's passive, which is then compared with the whole base and not
    /// only with the slot beside it. That is how A held twice is found as a duplicate.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassiveRows))]
    public void A_passive_row_is_judged_against_every_base_passive_of_the_same_skill((int, int)[] held, (int, int)[] given, int index, bool can, string reason, int sameLevel)
    {
        var state = InheritanceRules.Evaluate(ViewType.PassiveSkill, Unit(1, passives: held), Unit(1, passives: given), index);
        Assert.Equal((can, reason, sameLevel), (state.CanInheritable, state.Reason, state.SameLevel));
    }

    [Fact]
    public void A_genesis_material_that_is_not_ex_hands_over_nothing_and_gives_no_reason()
    {
        // The material is better in every row: level 50 over 1, special level 5 over 1, and a
        // passive the base lacks. Only its being a genesis unit without EX can explain the
        // refusals.
        var baseUnit = Unit(1, 1, special: 10, passives: [(A, 1)]);
        var material = Unit(3, 50, type: 1, special: 11, specialLevel: 5, passives: [(B, 2)]);
        foreach (var (viewType, index) in new[] { (ViewType.Quorin, 0), (ViewType.SpecialSkill, 0), (ViewType.PassiveSkill, 0) })
        {
            Assert.Equal((false, ""), Pair(InheritanceRules.Evaluate(viewType, baseUnit, material, index)));
        }
    }

    [Fact]
    public void Materials_are_listed_by_rarity_ex_and_token_type()
    {
        // The normal base accepts the genesis EX unit and the EX normal unit. The NFT base refuses
        // the genesis EX unit and the normal unit, and accepts another NFT unit.
        var normal = Unit(1);
        var nft = Unit(2, type: 1);
        Assert.True(InheritanceRules.CanBeMaterial(normal, Unit(6, type: 1)));
        Assert.False(InheritanceRules.CanBeMaterial(nft, Unit(6, type: 1)));
        Assert.True(InheritanceRules.CanBeMaterial(nft, Unit(2, type: 1)));
        Assert.False(InheritanceRules.CanBeMaterial(nft, Unit(1)));
        // A unit cannot be its own material. The accepted pair above has the same UnitId but two
        // different NftUnitIds.
        Assert.False(InheritanceRules.CanBeMaterial(nft, nft));
        Assert.True(InheritanceRules.CanBeMaterial(normal, Unit(4)));
    }

    /// <summary>
    /// The columns are the base's passives, the material's passives, the chosen material indexes,
    /// the placed material indexes in order of base slot, and the indexes left over. In the first
    /// row index 1 is A3, which goes to the slot where the base already holds A2.
    /// </summary>
    public static TheoryData<(int, int)[], (int, int)[], int[], int[], int[]> Placements => new()
    {
        // [A2, B] with [C, A3], only A: A goes onto slot 0.
        { [(A, 2), (B, 1)], [(C, 1), (A, 3)], [1], [1], [] },
        // [A, B] with [C, D], only C: one entry against two free slots is left to the player.
        { [(A, 1), (B, 1)], [(C, 1), (D, 1)], [0], [], [0] },
        // Both: C onto slot 0, D onto slot 1.
        { [(A, 1), (B, 1)], [(C, 1), (D, 1)], [0, 1], [0, 1], [] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Chosen_passives_go_to_the_same_skill_first_and_fill_the_free_slots_when_they_fill_them_exactly((int, int)[] held, (int, int)[] given, int[] chosen,
        int[] placedMaterialIndexes, int[] left)
    {
        // The result maps a base slot to a material index. Sorting by slot makes the comparison
        // independent of the order in which entries were placed.
        var placed = InheritanceRules.PlacePassives(Unit(1, passives: held), Unit(1, passives: given), chosen, out var rest);
        Assert.Equal(placedMaterialIndexes, placed.OrderBy(p => p.Key).Select(p => p.Value));
        Assert.Equal(left, rest);
    }

    [Fact]
    public void Request_indexes_count_the_material_s_passives_from_one_and_zero_is_none()
    {
        // The choice uses -1 for no passive and counts from 0, while the request counts from 1. So
        // -1 becomes 0 and index 0 becomes 1.
        var param = InheritanceRequest.MakeParam(Unit(1), new InheritanceRequest.Choice(true, false, -1, 0));
        Assert.Equal((true, false, 0, 1), (param.IsLevel, param.IsSpecialSkill, param.SelectPassiveSkill1, param.SelectPassiveSkill2));
    }

    /// <summary>
    /// The last two arguments are the cost of merges and the number of rows taken over. The
    /// returned case tells why a price is zero or reduced, so it is checked along with the amount.
    /// </summary>
    [Fact]
    public void Prices_follow_the_initial_holder_the_rarities_and_the_merges()
    {
        // An NFT base the player did not hold first, the level and one passive.
        Assert.Equal((6000, InheritanceRules.PriceCase.Charged), InheritanceRules.Price(Unit(2, type: 1), Unit(2, type: 1), 0, 2));
        // A merge cost of 500 is passed in, yet two ordinary units pay nothing at all.
        Assert.Equal((0, InheritanceRules.PriceCase.BothOrdinary), InheritanceRules.Price(Unit(1), Unit(1), 500, 2));
        // A first-held NFT base merging at level 7 and taking the level: only the merge.
        Assert.Equal((3000, InheritanceRules.PriceCase.InitialHolder),
            InheritanceRules.Price(Unit(2, type: 1, holder: Player), Unit(2, type: 1), InheritanceSkillSelectModalController.GetInharitanceSkillSameLevelCost(7), 1));
        // An EX base with an NFT material.
        Assert.Equal((0, InheritanceRules.PriceCase.MergeOnly), InheritanceRules.Price(Unit(4), Unit(2, type: 1), 0, 3));
    }

    [Fact]
    public void A_merge_level_past_the_cost_table_is_logged_and_free()
    {
        // Level 3 is in the cost table and costs 500. Level 10 is not, so the result is 0 and the
        // fixture's error list receives the message checked below.
        Assert.Equal(500, InheritanceSkillSelectModalController.GetInharitanceSkillSameLevelCost(3));
        Assert.Equal(0, InheritanceSkillSelectModalController.GetInharitanceSkillSameLevelCost(10));
        Assert.Contains(_master.Errors, e => e.Contains("No matching cost set for specified level -> target level : 10", StringComparison.Ordinal));
    }

    /// <summary>
    /// Drops SameLevel from the state, for tests that only care about the verdict and its reason.
    /// </summary>
    private static (bool, string) Pair(InheritanceRules.RowState state) => (state.CanInheritable, state.Reason);
}
