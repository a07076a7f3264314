/*
 * Tests how a unit's body part names are worked out from master rows, worn parts, a weapon and a
 * special card. The constructor opens a small master store whose unit rows each stand for one
 * case, and the Names helper asks for the eight slots of one unit, indexed by QuorinBodyParts.
 * Names follow class_slot_number, where the number is the part in three digits and the colour in
 * two, and eyes add a special index. Later tests cover where that index comes from and how the
 * same values spell a unit's icon address. The master store is static, so it is reset before and
 * after each test.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Define;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class BodyPartsTests : IDisposable
{
    /// <summary>
    /// These ids are the keys of the unit_m rows below, and each row differs in the flags, rarity
    /// or parts that choose a branch.
    /// </summary>
    private const int Samurai = 1;
    private const int DragoonUnit = 2;
    private const int PlainNinja = 3;
    private const int WeaponUnit = 4;
    private const int Amazon = 5;
    private const int Collabo = 6;
    private const int NoClass = 7;
    private readonly HeadlessHost _host = new();

    public BodyPartsTests()
    {
        // Drops any master data an earlier test left open, so that the look-ups see just the rows
        // given here.
        MasterMemoryManager.Reset();
        MasterStoreScope.Open(
            ("unit_m", Body(
                Unit(Samurai, UnitClass.Samurai, rarity: 1, bodyParts: 0, color: 0, applyParts: true),
                Unit(DragoonUnit, UnitClass.Dragoon, rarity: 1, bodyParts: 5, color: 3, applyParts: true, applyWeapon: true),
                Unit(PlainNinja, UnitClass.Ninja, rarity: 0, bodyParts: 0, color: 0),
                Unit(WeaponUnit, UnitClass.Guardian, rarity: 2, bodyParts: 2, color: 4, applyWeapon: true),
                Unit(Amazon, UnitClass.Amazones, rarity: 0, bodyParts: -1, color: -1),
                Unit(Collabo, UnitClass.Monk, rarity: 3, bodyParts: 0, color: 0, collabo: 2),
                Unit(NoClass, UnitClass.None, rarity: 1, bodyParts: 0, color: 0, applyParts: true))),
            ("weapon_m", Body(Row<WeaponMaster>(30, ("BodyPartsId", 7)), Row<WeaponMaster>(31, ("BodyPartsId", 0)))),
            ("skill_card_m", Body(Row<SkillCardMaster>(900, ("SpecialBodyPartsId", 4)))));
    }

    /// <summary>
    /// The two apply flags and the collaboration group default to off, so a row spells out just
    /// what sets its case apart. The icon id is offset by 1000 to keep it distinct from the unit
    /// id.
    /// </summary>
    private static UnitMaster Unit(int id, UnitClass unitClass, int rarity, int bodyParts, int color, bool applyParts = false, bool applyWeapon = false, int collabo = 0) =>
        Row<UnitMaster>(id, ("UnitClass", unitClass), ("Rarity", rarity), ("BodyParts", bodyParts), ("BodyPartsColor", color),
            ("ApplyBodyPartsView", applyParts), ("ApplyWeaponView", applyWeapon), ("CollaboGroupId", collabo), ("IconId", 1000 + id));

    /// <summary>
    /// Fills the ten remaining part arguments with zero, meaning that nothing is worn there. The
    /// result must not be null here, so an unknown unit is tested by calling the method directly.
    /// </summary>
    private static string?[] Names(int unit, int weapon = 0, int special = 0, int bodyBase = 0, int bodyBaseColor = 0) =>
        ResourceLoadUtil.GetBodyPartIDsForBodyPartsPpecial(unit, weapon, special, bodyBase, bodyBaseColor, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)!;

    [Fact]
    public void A_samurai_wearing_body_base_1_in_colour_2_has_samurai_bodybase_00102()
    {
        var names = Names(Samurai, bodyBase: 1, bodyBaseColor: 2);
        // Part 1 in colour 2 gives 001 and 02, hence 00102. The slots with a part of zero stay
        // null, but the array keeps its full length.
        Assert.Equal("samurai_bodybase_00102", names[(int)QuorinBodyParts.BodyBase]);
        Assert.Equal(8, names.Length);
        Assert.Null(names[(int)QuorinBodyParts.BodyPattern]);
        Assert.Null(names[(int)QuorinBodyParts.Eye]);
    }

    [Fact]
    public void A_dragoon_wears_the_master_parts_in_colour_one_and_keeps_its_eyes_in_the_master_colour()
    {
        // The row has part 5 and colour 3. The clothing slots and the weapon take part 5 in colour
        // 1, giving 00501; the eyes alone keep colour 3, giving 00503 with the special index 00.
        var names = Names(DragoonUnit);
        foreach (var slot in new[] { QuorinBodyParts.BodyBase, QuorinBodyParts.BodyPattern, QuorinBodyParts.Accessory1, QuorinBodyParts.Accessory2, QuorinBodyParts.Shoes, QuorinBodyParts.ShoesPattern })
        {
            Assert.EndsWith("_00501", names[(int)slot]!, StringComparison.Ordinal);
        }
        Assert.Equal("dragoon_shoespattern_00501", names[(int)QuorinBodyParts.ShoesPattern]);
        Assert.Equal("dragoon_eye_00503_00", names[(int)QuorinBodyParts.Eye]);
        Assert.Equal("dragoon_weapon_00501", names[(int)QuorinBodyParts.Weapon]);
    }

    [Fact]
    public void A_plain_unit_of_any_class_but_amazones_gets_eye_00101_with_its_special_index()
    {
        // The special index becomes the last two digits, and an index of zero gives no eye name at
        // all.
        Assert.Equal("ninja_eye_00101_02", Names(PlainNinja, special: 2)[(int)QuorinBodyParts.Eye]);
        Assert.Null(Names(PlainNinja, special: 0)[(int)QuorinBodyParts.Eye]);
        // This unit belongs to a collaboration group, and its eyes end in 01 although the special
        // index passed in is 3.
        Assert.Equal("monk_eye_00101_01", Names(Collabo, special: 3)[(int)QuorinBodyParts.Eye]);
    }

    [Fact]
    public void Without_a_weapon_a_unit_that_is_not_plain_shows_its_master_weapon_and_with_one_the_weapon_s_part()
    {
        // With no weapon, part 2 and colour 4 of the unit row give 00204. Weapon 30 has part 7,
        // which is shown in colour 1 as 00701.
        Assert.Equal("guardian_weapon_00204", Names(WeaponUnit)[(int)QuorinBodyParts.Weapon]);
        Assert.Equal("guardian_weapon_00701", Names(WeaponUnit, weapon: 30)[(int)QuorinBodyParts.Weapon]);
        // A weapon whose part is zero and a weapon with no row both leave the slot empty; neither
        // falls back to the unit's own weapon.
        Assert.Null(Names(WeaponUnit, weapon: 31)[(int)QuorinBodyParts.Weapon]);
        Assert.Null(Names(WeaponUnit, weapon: 999)[(int)QuorinBodyParts.Weapon]);
    }

    [Fact]
    public void A_unit_whose_master_parts_are_both_negative_gets_no_eyes_and_an_unknown_unit_no_names()
    {
        // The special index of 3 would give another class its eyes, so this also shows that the
        // index alone is not enough for this unit.
        Assert.All(Names(Amazon, special: 3), Assert.Null);
        Assert.Null(ResourceLoadUtil.GetBodyPartIDsForBodyPartsPpecial(12345, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    [Fact]
    public void A_class_of_none_or_a_slot_out_of_range_is_logged_in_the_developers_words_and_names_nothing()
    {
        using var stderr = new StringWriter();
        // The messages go to standard error, so it has to be captured before the calls that are
        // expected to log.
        StandardError.CaptureInto(stderr);
        Assert.Null(Names(NoClass, bodyBase: 1, bodyBaseColor: 1)[(int)QuorinBodyParts.BodyBase]);
        // The number 101 is a usable one (part 1, colour 1), so it is the slot that is refused
        // here. The next call turns this round, with a valid slot and the number zero.
        Assert.Null(ResourceLoadUtil.GetBodyPartsNameInner(UnitClass.Samurai, QuorinBodyParts.Num, 101, 0));
        Assert.Null(ResourceLoadUtil.GetBodyPartsNameInner(UnitClass.Samurai, QuorinBodyParts.Eye, 0, 0));
        Assert.Null(ResourceLoadUtil.GetBodyPartsName(UnitClass.Samurai, QuorinBodyParts.Eye, 1, 0));
        Assert.Contains("未対応のクラス:None", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("未対応のボディパーツ:Num", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_special_index_comes_from_the_body_part_data_and_else_from_the_special_card()
    {
        // Card 900 carries the index 4. Data with a special value of its own wins over the card,
        // and the card is used when there is no data.
        var data = new ProtoUserNftBodyPartsData { Special = 2 };
        Assert.Equal("ninja_eye_00101_02", ResourceLoadUtil.GetBodyPartIDs(data, PlainNinja, 0, 900)![(int)QuorinBodyParts.Eye]);
        Assert.Equal("ninja_eye_00101_04", ResourceLoadUtil.GetBodyPartIDs(null, PlainNinja, 0, 900)![(int)QuorinBodyParts.Eye]);

        var formation = new BattleFormationParameter
        {
            Unit = new UnitParameter { UnitId = PlainNinja, BodyPartsData = new Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData { Special = 0 } },
            Special = new CardParameter { CardId = 900 },
        };
        // A special value of zero in the formation's data counts as not set, so the card's 4 is
        // used; once the value is 3, the data wins again.
        Assert.Equal("ninja_eye_00101_04", ResourceLoadUtil.GetBodyPartIDs(formation)![(int)QuorinBodyParts.Eye]);
        formation.Unit.BodyPartsData.Special = 3;
        Assert.Equal("ninja_eye_00101_03", ResourceLoadUtil.GetBodyPartIDs(formation)![(int)QuorinBodyParts.Eye]);
        Assert.Null(ResourceLoadUtil.GetBodyPartIDs((BattleFormationParameter?)null));
    }

    [Fact]
    public void A_unit_without_a_special_card_keeps_its_own_eyes_without_a_look_up()
    {
        using var stderr = new StringWriter();
        StandardError.CaptureInto(stderr);
        // A card id of zero means no card. No row has that id, so the empty error output shows
        // that it was not looked up and reported missing.
        Assert.Null(ResourceLoadUtil.GetBodyPartIDs(null, PlainNinja, 0, 0)![(int)QuorinBodyParts.Eye]);
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void An_icon_with_random_parts_spells_the_parts_of_the_two_slots_then_the_special_value()
    {
        // The two icon columns hold slot indexes. Index 0 reads the body base, where part 12 in
        // colour 5 spells _01205, and index -1 adds nothing. The special value 3 of the worn parts
        // then ends the address, ahead of the card's 4.
        var unit = Row<UnitMaster>(9, ("UnitClass", UnitClass.Samurai), ("IconId", 77), ("RandomPartsIconData1", 0), ("RandomPartsIconData2", -1));
        var parts = new ProtoUserNftBodyPartsData { Special = 3, BodyBase = 12, BodyBaseColor = 5 };
        var card = Row<SkillCardMaster>(900, ("SpecialBodyPartsId", 4));

        Assert.Equal("UnitIcons/uniticon_00000077_01205_03", ResourceLoadUtil.Address.UnitIcon(unit, parts, card));
        // Slot 4 has no part set in this data, which still spells five zeros; a negative slot is
        // left out altogether.
        Assert.Equal("_01205_00000", ResourceLoadUtil.RandomBodyPartsStr(parts, 0, 4));
        Assert.Equal("", ResourceLoadUtil.RandomBodyPartsStr(parts, -1, -1));
        // Eyes have no worn part of their own and missing data has no colour, and both read as
        // zero instead of failing.
        Assert.Equal((0, 0), (ResourceLoadUtil.NftBodyParts(parts, QuorinBodyParts.Eye), ResourceLoadUtil.NftBodyPartsColor(null, QuorinBodyParts.BodyBase)));
        Assert.True(ResourceLoadUtil.IsNotUseRandomEyeParts(UnitClass.Amazones) && !ResourceLoadUtil.IsNotUseRandomEyeParts(UnitClass.Ninja));
    }

    public void Dispose()
    {
        // Closes the master store first, so that the next test class does not read these rows.
        MasterMemoryManager.Reset();
        _host.Dispose();
    }
}
