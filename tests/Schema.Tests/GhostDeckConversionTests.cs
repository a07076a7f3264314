/*
 * Converts ghost decks from the game API's types into a BattleTeamParameter and compares the
 * result with a team written out by hand. Deck supplies the input and Expected the matching team,
 * formation by formation, so a change to one needs the same change in the other. Battle serializes
 * a team with the battle options and returns hex text, which lets whole teams be compared as
 * strings.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Api.Main.Shared;
using BodyParts = Velloran.Quorin.Api.Main.Shared.BattleUnitBodyPartsData;

namespace Quorin.Schema.Tests;

/// <summary>A ghost deck from either ghost answer becomes the opponent's battle team.</summary>
public sealed class GhostDeckConversionTests
{
    [Fact]
    public void Each_formation_becomes_a_battle_formation_in_order()
    {
        // The answer is written and read back first, so the conversion runs on a deserialized deck
        // rather than on the objects built here.
        var answer = Wire.Read<ArenaGhostDeckResponse>(Wire.Write(new ArenaGhostDeckResponse { Name = "Ghost", UnitList = Deck(), ArenaGhostCpuId = 12 }));

        Assert.Equal(Battle(Expected()), Battle(answer.ToBattleTeam()));
        // The literal prefix pins the layout apart from Expected: 92 is the team's two slots, 93
        // three formations, 97 a formation's seven slots and 95 a unit's five. Then come 00, CD 03
        // E9 for unit 1001, 1E for level 30, and 9D for thirteen body parts starting with 1 and 2.
        Assert.StartsWith("92 93 97 95 00 CD 03 E9 1E 9D 01 02", Battle(answer.ToBattleTeam()));
    }

    [Fact]
    public void The_fighting_road_ghost_becomes_the_same_team()
    {
        // This answer skips the wire trip and has a different id field, but the same deck must
        // give the same bytes.
        var road = new FightingRoadGhostDeckResponse { UnitList = Deck(), FightingRoadGhostCpuId = 3 };

        Assert.Equal(Battle(Expected()), Battle(road.ToBattleTeam()));
    }

    [Fact]
    public void Missing_parts_read_as_empty_and_absent_formations_are_passed_over()
    {
        // The null entry produces no formation, so the result holds one and not two. The other
        // entry sets just its cell, leaving each remaining part to its default.
        var team = ProtoBattleUnitFormation.ToBattleTeam([null, new ProtoBattleUnitFormation { Cell = 2 }]);

        var expected = new BattleTeamParameter
        {
            Formations =
            [
                new BattleFormationParameter
                {
                    // Missing parts must become empty objects and arrays rather than null, because
                    // null would be written as C0 and change the bytes.
                    Unit = new UnitParameter(0, 0, 0, new Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData(), []),
                    Cell = 2,
                    Cards = [],
                    Special = new CardParameter(),
                    Weapon = new WeaponParameter(),
                    Charms = [],
                },
            ],
        };
        Assert.Equal(Battle(expected), Battle(team));
        // A null deck and an answer without a unit list both give a team of two slots: 90, an
        // empty formation array, and C0, no reserve unit.
        Assert.Equal("92 90 C0", Battle(ProtoBattleUnitFormation.ToBattleTeam(null)));
        Assert.Equal("92 90 C0", Battle(new ArenaGhostDeckResponse().ToBattleTeam()));
    }

    /// <summary>
    /// The three formations cover a full one, one with no weapon, and one whose weapon has id 0 but
    /// level 6. Both of the latter weapons must come out as an empty WeaponParameter, so a level
    /// without an id is dropped.
    /// </summary>
    private static ProtoBattleUnitFormation?[] Deck() =>
    [
        new()
        {
            // NftUnitId and the values from Hp to Luck are set to non-zero numbers although
            // Expected has no trace of them; a conversion that copied the id would show, as the
            // unit's first argument there is 0.
            UnitStatus = new ProtoBattleUnitStatus
            {
                NftUnitId = 987_654_321_000, UnitId = 1001, Lv = 30, Hp = 500, Atk = 120, Physical = 7, Speed = 44, Luck = 9,
                BodyPartsData = new BodyParts
                {
                    Special = 1, BodyBase = 2, BodyBaseColor = 3, BodyPattern = 4, BodyPatternColor = 5, Accessory1 = 6, Accessory1Color = 7,
                    Accessory2 = 8, Accessory2Color = 9, Shoes = 10, ShoesColor = 11, ShoesPattern = 12, ShoesPatternColor = 13,
                },
                PassiveSkills = [new() { SkillId = 501, Lv = 2 }, new() { SkillId = 502, Lv = 3 }],
            },
            Cell = 4,
            Cards = [new() { CardId = 2001, Lv = 5 }, new() { CardId = 2002, Lv = 1 }],
            SpecialCard = new ProtoBattleCardStatus { CardId = 3001, Lv = 2 },
            Weapon = new ProtoBattleWeaponStatus { WeaponId = 4001, Lv = 7 },
            Charms = [new() { CharmId = 5001, Lv = 1 }, new() { CharmId = 5002, Lv = 4 }],
        },
        new()
        {
            UnitStatus = new ProtoBattleUnitStatus { UnitId = 1002, Lv = 1, BodyPartsData = new BodyParts { Shoes = 5 }, PassiveSkills = [] },
            Cell = 0,
            Cards = [],
            SpecialCard = new ProtoBattleCardStatus { CardId = 3002, Lv = 1 },
            Weapon = null,
            Charms = [],
        },
        new()
        {
            UnitStatus = new ProtoBattleUnitStatus { UnitId = 1003, Lv = 9, BodyPartsData = new BodyParts(), PassiveSkills = [] },
            Cell = 8,
            Cards = [new() { CardId = 2003, Lv = 2 }],
            SpecialCard = new ProtoBattleCardStatus { CardId = 3003, Lv = 3 },
            Weapon = new ProtoBattleWeaponStatus { WeaponId = 0, Lv = 6 },
            Charms = [],
        },
    ];

    /// <summary>
    /// Built by hand through the battle types' constructors, without calling the conversion, so
    /// that it can serve as an independent check.
    /// </summary>
    private static BattleTeamParameter Expected() => new()
    {
        Formations =
        [
            new BattleFormationParameter
            {
                // The body parts run from 1 to 13 in argument order, so two swapped parts would
                // change the bytes. In the second formation, Shoes = 5 lands in the tenth argument
                // for the same reason.
                Unit = new UnitParameter(0, 1001, 30, new(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13), [new(501, 2), new(502, 3)]),
                Cell = 4,
                Cards = [new(2001, 5), new(2002, 1)],
                Special = new CardParameter(3001, 2),
                Weapon = new WeaponParameter(4001, 7),
                Charms = [new(5001, 1), new(5002, 4)],
            },
            new BattleFormationParameter
            {
                Unit = new UnitParameter(0, 1002, 1, new(0, 0, 0, 0, 0, 0, 0, 0, 0, 5, 0, 0, 0), []),
                Cell = 0,
                Cards = [],
                Special = new CardParameter(3002, 1),
                Weapon = new WeaponParameter(),
                Charms = [],
            },
            new BattleFormationParameter
            {
                Unit = new UnitParameter(0, 1003, 9, new(), []),
                Cell = 8,
                Cards = [new(2003, 2)],
                Special = new CardParameter(3003, 3),
                Weapon = new WeaponParameter(),
                Charms = [],
            },
        ],
        ReserveUnit = null,
    };

    // The battle records compare by their own wire form.
    private static string Battle(BattleTeamParameter team) =>
        Wire.Spaced(MessagePackSerializer.Serialize(team, BattleMessagePackOptions.Default));
}
