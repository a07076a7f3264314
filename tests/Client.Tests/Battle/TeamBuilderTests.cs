/*
 * Checks how BattleLogicManager turns its different sources (computer deck rows, quest scripts, a
 * demo template, a ghost deck answer) into the team parameters a battle is given. Some tests call
 * the manager's builders directly; the tag and quest tests run a connect and read the opponent
 * that reached the scripted local server. Describe flattens a formation into one line of text, so
 * a single comparison covers ids, levels, cells and order. The master rows come from DeckTables
 * and DemoTables, and the ids in the expected strings must agree with them.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using ApiBodyParts = Velloran.Quorin.Api.Main.Shared.BattleUnitBodyPartsData;
using BodyParts = Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData;

namespace Quorin.Client.Tests.Battle;

public sealed class TeamBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so no manager state set by one test
    /// reaches the next through this field.
    /// </summary>
    private readonly BattleConnectionScope _scope = new([.. DeckTables.All, .. DemoTables()]);

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The passives are compared in the order they come, 6002 before 6001, so a change of order
    /// fails as well. Unit 1002 must get weapon and special records of id 0, since Describe would
    /// throw on null ones.
    /// </summary>
    [Fact]
    public void AnArenaComputerUnitIsEquippedByItsRowsAndAUnitWithoutRowsGetsEmptyRecords()
    {
        var team = Manager.CreateArenaCpuTeam(DeckTables.ArenaGroup);

        Assert.Null(team.ReserveUnit);
        Assert.Equal(
        [
            "unit 1001 lv 30 cell 4 passives 6002/3 6001/1 | weapon 4001/1 | charms 5001/1 5002/1 | cards 3001/2 3002/5 | special 3100/4",
            "unit 1002 lv 31 cell 1 passives  | weapon 0/0 | charms  | cards  | special 0/0",
        ], team.Formations!.Select(Describe));
    }

    [Fact]
    public void TheTagDecksPutTheirLastUnitInReserve()
    {
        Manager.BattleType = BattleType.Demo_2v2;

        // The connect goes on while the host is stepped, so the opponent may be read from the
        // local server only once a report has come in.
        var reports = _scope.Connect(enemyDeck: 6, enemyTagDeck: 7);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        var opponent = _scope.LocalServer.Battle!.TargetTeam!;
        Assert.Equal(["unit 600 lv 20 cell 0 passives  | weapon 4010/1 | charms  | cards 3010/1 | special 0/0", "unit 601 lv 21 cell 1 passives  | weapon 4010/1 | charms  | cards 3010/1 | special 0/0"],
            opponent.Formations!.Select(Describe));
        Assert.Equal("unit 602 lv 22 cell 2 passives  | weapon 4010/1 | charms  | cards 3010/1 | special 0/0", Describe(opponent.ReserveUnit!));
        // The sound settings expected are the tag7 ones, matching the 7 passed as enemyTagDeck and
        // not the 6 passed as enemyDeck.
        Assert.Equal(("bgm_tag7", 1.5f, "se_tag7"), (Manager.DeckSettingGroupBGMName, Manager.DeckSettingGroupBgmSuddenDeathPitch, Manager.DeckSettingGroupSESuddenDeathName));
    }

    // The scripted skills become the cards once each, turn by turn, normal before hell mode; the first
    // special-rarity one is also the special. Passives go by id; the quest's card rows are not used.
    [Fact]
    public void AQuestUnitsCardsComeFromItsScriptWithoutRepeats()
    {
        Manager.BattleType = BattleType.QuestBattle;

        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        // A repeat is not judged by card id and level: 3001/1 stands both first and last in this
        // list. Passive 7003 likewise stays twice, at levels 1 and 3.
        Assert.Equal(
        [
            "unit 2001 lv 20 cell 0 passives 7001/2 7002/1 7003/1 7003/3 | weapon 4100/1 | charms  | cards 3001/1 3100/1 3001/2 3001/1 | special 3100/1",
            "unit 2002 lv 21 cell 2 passives  | weapon 0/0 | charms  | cards  | special 0/0",
        ], _scope.LocalServer.Battle!.TargetTeam!.Formations!.Select(Describe));
    }

    /// <summary>
    /// The mean is rounded down: (10 + 11 + 13) / 3 = 11.33 gives 11, and a fourth unit of level 90
    /// changes nothing. With an even number of cards the upper of the two middle levels counts, so
    /// 1 2 5 7 gives 5. A player without cards gives card level 1.
    /// </summary>
    [Theory]
    [InlineData("10 11 13", "1 1 2 5 7", 11, 2)]
    [InlineData("10 11 13", "1 2 5 7", 11, 5)]
    [InlineData("10 11 13 90", "7", 11, 7)]
    [InlineData("30", "", 30, 1)]
    public void DemoUnitsTakeTheMeanLevelOfThePlayersFirstThreeUnitsAndTheMedianCardLevel(string unitLevels, string cardLevels, int unitLevel, int cardLevel)
    {
        Manager.DemoNpcTeamParameter = Template();
        var levels = Numbers(unitLevels);
        // Only the first unit carries cards, so the list in the test row is the whole list the
        // median is taken from.
        var player = new BattleTeamParameter
        {
            Formations = [.. levels.Select((lv, i) => new BattleFormationParameter
            {
                Unit = new UnitParameter { UnitId = 1, Lv = lv },
                Cards = i == 0 ? [.. Numbers(cardLevels).Select(c => new CardParameter(1, c))] : [],
            })],
        };

        var demo = Manager.CreateDemoNpcTeamParameter(player);

        Assert.All(demo.Formations!, f => Assert.Equal(unitLevel, f.Unit!.Lv));
        Assert.All(demo.Formations!, f => Assert.All(f.Cards!, c => Assert.Equal(cardLevel, c.Lv)));
    }

    /// <summary>
    /// Each charm of the player is answered by the template unit's charm of the same kind: 5101,
    /// 5102, 5101 are necklace, ring, necklace and give 5201, 5202, 5201. The second unit has a
    /// necklace where its template has only a ring, and the third a ring where its template has
    /// only a bracelet, so both get none. A weapon of id 0 or null gives the empty weapon.
    /// </summary>
    [Fact]
    public void DemoUnitsTakeTheTemplatesCardsAndGearOfTheKindsThePlayersUnitHas()
    {
        var template = Template();
        Manager.DemoNpcTeamParameter = template;
        var player = new BattleTeamParameter
        {
            Formations =
            [
                Own(10, new WeaponParameter(4400, 3), [new(5101, 2), new(5102, 2), new(5101, 1)]),
                Own(11, new WeaponParameter(0, 0), [new(0, 0), new(5101, 2)]),
                Own(13, null, [new(5102, 1)]),
            ],
        };

        var demo = Manager.CreateDemoNpcTeamParameter(player);

        // Gear keeps the template's levels (7 and 9), while cards take the player's median of 4.
        // The special is at level 3 because unit level 11 meets the growth row (11, 3). Five
        // template cards are cut to four, and the third unit's two stay two.
        Assert.Equal(
        [
            "unit 8001 lv 11 cell 6 passives 66/2 | weapon 4501/7 | charms 5201/9 5202/9 5201/9 | cards 91/4 92/4 93/4 94/4 | special 9001/3",
            "unit 8002 lv 11 cell 7 passives  | weapon 0/0 | charms  | cards 91/4 92/4 93/4 94/4 | special 9002/3",
            "unit 8003 lv 11 cell 8 passives  | weapon 0/0 | charms  | cards 91/4 92/4 | special 9003/3",
        ], demo.Formations!.Select(Describe));
        // The body parts are handed on by reference, so the demo team and the template share one
        // object.
        Assert.Same(template.Formations![0].Unit!.BodyPartsData, demo.Formations![0].Unit!.BodyPartsData);
    }

    // Mended: the game's training configures no template, and its opponent had no units at all.
    [Fact]
    public void WithoutATemplateTheDemoOpponentIsTheFirstComputerDeckAtThePlayersStrength()
    {
        // The levels average to 11 again, and the cards take level 4, the level of the cards Own
        // deals out. The deck decides the rest: its own cells 4 and 1, and two units although the
        // player has three.
        var player = new BattleTeamParameter { Formations = [Own(10, null, []), Own(11, null, []), Own(13, null, [])] };

        var demo = Manager.CreateDemoNpcTeamParameter(player);

        Assert.Equal([(1001, 4, 11, "3001/4 3002/4"), (1002, 1, 11, "")], demo.Formations!.Select(f => (f.Unit!.UnitId, f.Cell, f.Unit.Lv, Pairs(f.Cards, c => (c.CardId, c.Lv)))));
    }

    [Fact]
    public void AGhostDeckAnswerIsStoredWholeAndItsUnitsKeepTheirGear()
    {
        var body = new ApiBodyParts { Special = 1, BodyBase = 2, ShoesPatternColor = 13 };
        var answer = new ArenaGhostDeckResponse
        {
            Name = "Rival",
            ArenaGhostCpuId = 31,
            UnitList =
            [
                new ProtoBattleUnitFormation
                {
                    // The NftUnitId of 555 is there to be dropped: the stored unit must have 0.
                    // The second unit leaves its lists unset and has weapon id 0 at level 9, which
                    // must become 0/0.
                    UnitStatus = new ProtoBattleUnitStatus { NftUnitId = 555, UnitId = 7001, Lv = 40, BodyPartsData = body, PassiveSkills = [new ProtoBattleSkill { SkillId = 61, Lv = 2 }] },
                    Cell = 5,
                    Cards = [new ProtoBattleCardStatus { CardId = 301, Lv = 3 }],
                    SpecialCard = new ProtoBattleCardStatus { CardId = 310, Lv = 4 },
                    Weapon = new ProtoBattleWeaponStatus { WeaponId = 401, Lv = 5 },
                    Charms = [new ProtoBattleCharmStatus { CharmId = 501, Lv = 6 }],
                },
                new ProtoBattleUnitFormation { UnitStatus = new ProtoBattleUnitStatus { UnitId = 7002, Lv = 41 }, Cell = 1, Weapon = new ProtoBattleWeaponStatus { WeaponId = 0, Lv = 9 } },
            ],
        };

        _scope.Do(() => Manager.OnReceiveArenaGhostDeck(answer));

        Assert.Equal(("Rival", 31), (Manager.GhostDeckTeamName, Manager.GhostCPUId));
        var team = Manager.GhostDeckTeamParameter!;
        Assert.Equal(
        [
            "unit 7001 lv 40 cell 5 passives 61/2 | weapon 401/5 | charms 501/6 | cards 301/3 | special 310/4",
            "unit 7002 lv 41 cell 1 passives  | weapon 0/0 | charms  | cards  | special 0/0",
        ], team.Formations!.Select(Describe));
        Assert.Equal(0, team.Formations![0].Unit!.NftUnitId);
        Assert.Equal((1, 2, 13), (team.Formations[0].Unit!.BodyPartsData!.Special, team.Formations[0].Unit!.BodyPartsData!.BodyBase, team.Formations[0].Unit!.BodyPartsData!.ShoesPatternColor));
        Assert.Null(team.ReserveUnit);

        // The reset has to clear the team, the name and the computer id together, and the name
        // goes to an empty string, not to null.
        Manager.GhostDeckDataReset();
        Assert.Equal((null, "", 0), (Manager.GhostDeckTeamParameter, Manager.GhostDeckTeamName, Manager.GhostCPUId));
    }

    /// <summary>
    /// Unit, Weapon and Special must not be null here, so each comparison also proves that those
    /// records exist.
    /// </summary>
    private static string Describe(BattleFormationParameter f) =>
        $"unit {f.Unit!.UnitId} lv {f.Unit.Lv} cell {f.Cell} passives {Pairs(f.Unit.PassiveIds, p => (p.PassiveId, p.Lv))} | weapon {f.Weapon!.WeaponId}/{f.Weapon.Lv} | " +
        $"charms {Pairs(f.Charms, c => (c.CharmId, c.Lv))} | cards {Pairs(f.Cards, c => (c.CardId, c.Lv))} | special {f.Special!.CardId}/{f.Special.Lv}";

    /// <summary>
    /// Null and empty lists both give an empty text, so a test that has to tell them apart can't
    /// use this.
    /// </summary>
    private static string Pairs<T>(T[]? items, Func<T, (int Id, int Lv)> pair) => string.Join(' ', (items ?? []).Select(pair).Select(p => $"{p.Id}/{p.Lv}"));

    /// <summary>
    /// Dropping empty entries lets an empty text give an empty array; without it int.Parse would
    /// throw on the empty piece.
    /// </summary>
    private static int[] Numbers(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>
    /// A player's unit with a single card of level 4, which makes 4 the median however many units a
    /// test puts together.
    /// </summary>
    private static BattleFormationParameter Own(int level, WeaponParameter? weapon, CharmParameter[] charms) =>
        new() { Unit = new UnitParameter { UnitId = 1, Lv = level }, Weapon = weapon, Charms = charms, Cards = [new(1, 4)] };

    /// <summary>Three template units on cells 6 to 8 of special growth group 70; charms 5201 necklace, 5202 ring, 5203 bracelet.</summary>
    private static BattleTeamParameter Template()
    {
        // The first two units share this array, while cards[..2] copies its part for the third.
        // All are of level 1, so a higher level in a result can't come from the template.
        CardParameter[] cards = [new(91, 1), new(92, 1), new(93, 1), new(94, 1), new(95, 1)];
        return new BattleTeamParameter
        {
            Formations =
            [
                new()
                {
                    Unit = new UnitParameter(0, 8001, 1, new BodyParts(), [new PassiveParameter(66, 2)]), Cell = 6, Cards = cards,
                    Special = new CardParameter(9001, 1), Weapon = new WeaponParameter(4501, 7), Charms = [new(5201, 9), new(5202, 9)],
                },
                new()
                {
                    Unit = new UnitParameter { UnitId = 8002 }, Cell = 7, Cards = cards, Special = new CardParameter(9002, 1),
                    Weapon = new WeaponParameter(4502, 7), Charms = [new(0, 0), new(5202, 9)],
                },
                new() { Unit = new UnitParameter { UnitId = 8003 }, Cell = 8, Cards = cards[..2], Special = new CardParameter(9003, 1), Charms = [new(5203, 9)] },
            ],
        };
    }

    /// <summary>
    /// Each inner array holds the rows of one master table. The growth rows pair a unit level with
    /// a special level, and the charm rows give kinds to the player's 51xx ids and the template's
    /// 52xx ids, so that the two can be matched.
    /// </summary>
    private static Array[] DemoTables() =>
    [
        new[] { 8001, 8002, 8003 }.Select(id => Row<UnitMaster>(id, ("SpecialGrowthGroupId", 70))).ToArray(),
        new[] { (1, 1), (10, 2), (11, 3), (20, 4) }.Select((g, i) => Row<UnitSpecialGrowthMaster>(i + 1, ("GroupId", 70), ("UnitLevel", g.Item1), ("SpecialLevel", g.Item2))).ToArray(),
        new[] { (5101, CharmKind.Necklace), (5102, CharmKind.Ring), (5201, CharmKind.Necklace), (5202, CharmKind.Ring), (5203, CharmKind.Bracelet) }
            .Select(c => Row<CharmMaster>(c.Item1, ("CharmKind", c.Item2))).ToArray(),
    ];
}
