/*
 * Saves championship teams over the client and follows them to the battle: the save's answer, the
 * stored list from All, the matchmaking verdict from MatchAsync, and the fielded team that Entry
 * reads for the matched room. InitializeAsync first loads the player's holdings, on which Units,
 * Own and Card depend. Rental teams are built with Jubei, Rental and ExtraRequest, teams of owned
 * units with Own and LimitedRequest, and Set alters one detail of either. Saving and matching
 * apply different checks, so a team can be stored and still be turned away from its cup.
 */
using Grpc.Core;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Content;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ChampionshipTeamRequest;

namespace Quorin.DevServer.Tests.Championship;

/// <summary>
/// The championship team save of the sample content: cup 1 rents its units (rental unit 1 is the
/// Samurai Jubei; rental weapon 1, charms 15 to 17 and cards 21 to 23 and 123 are Samurai's, weapon 2
/// and card 24 the Breaker's; items 137 to 139 and passives 5 and 6 are in no cup's group), at unit
/// level 20, cards 5, passives and special 3; cup 2 takes the player's own Samurai and Guardians
/// (two of a class at most) capped at unit level 15 and cards 5.
/// </summary>
public sealed class ChampionshipTeamSaveTests : ServerTest
{
    private const int RentalCup = 1;
    private const int LimitedCup = 2;

    /// <summary>
    /// Filled by InitializeAsync and null before that, so nothing that reads it may run while the
    /// test class is being constructed or its theory data is being built.
    /// </summary>
    private UserNftResponse _holdings = null!;

    public override async Task InitializeAsync()
    {
        // The base class goes first, because the request that follows needs the client and the
        // signed-in player it sets up.
        await base.InitializeAsync();
        _holdings = await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 });
    }

    /// <summary>
    /// Keeps the order of the server's answer, since Own picks units by their index here.
    /// </summary>
    private ProtoUserNftUnitData[] Units => [.. _holdings.UnitList!.Select(u => u!)];

    /// <summary>
    /// A fully equipped member that passes the save's checks, from which other cases change one
    /// field. Each call makes a new object, so tests may alter it freely. MemberId stays unset
    /// because the server numbers the members.
    /// </summary>
    private static ProtoChampionshipUserTeamMemberData Jubei(int position) => new()
    {
        UnitId = 1, Position = position, WeaponId = 1, CharmId1 = 15, CharmId2 = 16, CharmId3 = 17,
        SkillCardId1 = 21, SkillCardId2 = 22, SkillCardId3 = 23, SkillCardId4 = 123, PassiveSkillId1 = 1, PassiveSkillId2 = 2,
    };

    private static ProtoChampionshipUserTeamMemberData Rental(int unit, int position) => new() { UnitId = unit, Position = position };

    [Fact]
    public async Task A_rental_team_is_kept_answered_admitted_to_its_cup_and_fielded_at_the_cups_levels()
    {
        // The fourth entry, at position -1, is an empty slot. It is accepted but not stored: three
        // members come back, numbered 1 to 3 in the order sent.
        var saved = await SaveExtra(1, "Cup line", Jubei(0), Rental(2, 4), Rental(3, 8), new ProtoChampionshipUserTeamMemberData { Position = -1 });

        var team = Assert.Single(saved.TeamList!)!;
        Assert.Equal((1, 1, "Cup line"), (team.TeamId, team.ChampionshipDeckType, team.TeamName));
        Assert.Equal([(1, 0, 1), (2, 4, 2), (3, 8, 3)], team.ChampionshipTeamMemberList!.Select(m => (m!.MemberId, m.Position, m.UnitId)));
        // The expected member differs from the one sent in just the MemberId given by the server.
        // Strict equivalence then covers every other field of the loadout.
        Assert.Equivalent(Set(Jubei(0), m => m.MemberId = 1), team.ChampionshipTeamMemberList![0], strict: true);
        Assert.Equivalent(team, Assert.Single(await All()), strict: true);

        var match = await MatchAsync(RentalCup, 1);
        Assert.Equal((0, 0), (match.Status, match.ErrorCode));
        var fielded = (await Entry(match.RoomId, 1))!.Team.Formations![0]!;
        // Rental ids are not game ids: rental unit 1 is fielded as unit 1012, at the cup's level
        // 20. Its owned-unit id is 0 because it belongs to no player.
        Assert.Equal((0L, 1012, 20), (fielded.Unit!.NftUnitId, fielded.Unit.UnitId, fielded.Unit.Lv));
        Assert.Equal([(301, 3), (302, 3)], fielded.Unit.PassiveIds!.Select(p => (p.PassiveId, p.Lv)));
        // Cards 21, 22, 23 and 123 field in slot order as 1001, 1002, 1003 and 1002. Two different
        // rental ids may therefore stand for the same card, while naming one rental id twice is
        // refused, as the forged cases show.
        Assert.Equal([(1001, 5), (1002, 5), (1003, 5), (1002, 5)], fielded.Cards!.Select(c => (c.CardId, c.Lv)));
        // Nothing in the save names a special card, yet the fielded unit has one at the cup's
        // level 3.
        Assert.Equal((1100, 3), (fielded.Special!.CardId, fielded.Special.Lv));
        Assert.Equal((3011, 1), (fielded.Weapon!.WeaponId, fielded.Weapon.Lv));
        Assert.Equal([5111, 5121, 5131], fielded.Charms!.Select(c => c.CharmId));
    }

    /// <summary>
    /// Zero means that this part of Jubei's loadout stays as it is, so each case breaks a single
    /// item. Both items exist and fit the class, which satisfies the save; that the cup does not
    /// rent them matters first at matching, which answers error 3.
    /// </summary>
    [Theory]
    [InlineData(137, 0)] // a weapon no cup rents
    [InlineData(0, 5)] // a passive no cup rents
    public async Task A_rental_team_holding_what_its_cup_does_not_rent_is_saved_but_not_matched(int weapon, int passive)
    {
        var member = Jubei(0);
        if (weapon != 0) member.WeaponId = weapon;
        if (passive != 0) member.PassiveSkillId2 = passive;

        await SaveExtra(2, "", member, Rental(2, 1), Rental(3, 2));

        var stored = Assert.Single(await All()).ChampionshipTeamMemberList![0]!;
        // Guards against the save quietly dropping or replacing the item, in which case the
        // refusal below would have another cause.
        Assert.Equal((member.WeaponId, member.PassiveSkillId2), (stored.WeaponId, stored.PassiveSkillId2));
        Assert.Equal(3, (await MatchAsync(RentalCup, 2)).ErrorCode);
    }

    [Fact]
    public async Task A_limited_team_of_own_units_is_kept_admitted_to_the_limited_cup_and_fielded_capped()
    {
        var kaede = Own(0, 0);
        kaede.UserNftWeaponId = _holdings.WeaponList![0]!.NftWeaponId;
        kaede.UserSkillCardId1 = _holdings.SkillCardList![0]!.UserSkillCardId;

        var saved = await Client.AnswerAsync<ChampionshipTeamResponse>(Player.Token, LimitedRequest(101, "Own", kaede, Own(1, 4)));

        var team = Assert.Single(saved.TeamList!)!;
        Assert.Equal((101, 3), (team.TeamId, team.ChampionshipDeckType));
        // Limited members refer to units by the player's own ids and keep the order in which they
        // were sent.
        Assert.Equal([Units[0].NftUnitId, Units[1].NftUnitId], team.TeamMemberList!.Select(m => m!.UserNftUnitId));
        var match = await MatchAsync(LimitedCup, 101);
        Assert.Equal(0, match.ErrorCode);
        var fielded = (await Entry(match.RoomId, 101))!.Team.Formations!;
        // An upper bound and not an exact level: the cap lowers what is above it and does not lift
        // a unit or card that is below.
        Assert.All(fielded, f => Assert.True(f!.Unit!.Lv <= 15));
        Assert.All(fielded.SelectMany(f => f!.Cards!), c => Assert.True(c.Lv <= 5));
        // Slot 102 was never saved. The same cup that admitted slot 101 answers error 3 for it.
        Assert.Equal(3, (await MatchAsync(LimitedCup, 102)).ErrorCode);
    }

    [Fact]
    public async Task A_limited_team_may_carry_one_skill_card_on_two_members_as_the_players_own_teams_may()
    {
        var saved = await Client.AnswerAsync<ChampionshipTeamResponse>(Player.Token,
            LimitedRequest(101, "", Set(Own(0, 0), m => m.UserSkillCardId1 = Card), Set(Own(1, 1), m => m.UserSkillCardId2 = Card)));

        var members = Assert.Single(saved.TeamList!)!.TeamMemberList!;
        // The card sits in slot 1 of one member and slot 2 of the other, with the other slot at 0,
        // so each sum equals the card's id exactly when it was stored once on that member.
        Assert.Equal([Card, Card], members.Select(m => m!.UserSkillCardId1 + m.UserSkillCardId2));
    }

    /// <summary>
    /// The text labels a case in failure messages. Each request is a function of the test instance,
    /// because this static data is built before any instance has loaded its holdings; cases that
    /// need owned units call t.Own when the test runs. Several cases sit on a limit: square 9 is
    /// refused while 8 is accepted above, and slots 0 and 21 for rental teams and 121 for limited
    /// ones are refused.
    /// </summary>
    public static TheoryData<string, Func<ChampionshipTeamSaveTests, ChampionshipTeamRequest>> Forged => new()
    {
        { "a rental unit of no table", _ => ExtraRequest(1, Rental(99, 0)) },
        { "a card of another class", _ => ExtraRequest(1, Set(Jubei(0), m => m.SkillCardId2 = 24)) },
        { "a weapon of another class", _ => ExtraRequest(1, Set(Jubei(0), m => m.WeaponId = 2)) },
        { "a card in the weapon slot", _ => ExtraRequest(1, Set(Jubei(0), m => m.WeaponId = 21)) },
        { "a necklace in the bracelet slot", _ => ExtraRequest(1, Set(Jubei(0), m => m.CharmId2 = 15)) },
        { "a passive of no table", _ => ExtraRequest(1, Set(Jubei(0), m => m.PassiveSkillId1 = 99)) },
        { "one passive twice", _ => ExtraRequest(1, Set(Jubei(0), m => m.PassiveSkillId2 = 1)) },
        { "one card twice on a member", _ => ExtraRequest(1, Set(Jubei(0), m => m.SkillCardId4 = 21)) },
        { "four members", _ => ExtraRequest(1, Rental(1, 0), Rental(2, 1), Rental(3, 2), Rental(4, 3)) },
        { "two on one square", _ => ExtraRequest(1, Rental(1, 4), Rental(2, 4)) },
        { "a square off the grid", _ => ExtraRequest(1, Rental(1, 9)) },
        { "one rental unit twice", _ => ExtraRequest(1, Rental(1, 0), Rental(1, 1)) },
        { "an empty slot that carries a card", _ => ExtraRequest(1, Rental(1, 0), new ProtoChampionshipUserTeamMemberData { Position = -1, SkillCardId1 = 21 }) },
        { "rental slot 0", _ => ExtraRequest(0, Rental(1, 0)) },
        { "rental slot 21", _ => ExtraRequest(21, Rental(1, 0)) },
        { "a limited team in a rental slot", t => LimitedRequest(1, "", t.Own(0, 0)) },
        { "limited slot 121", t => LimitedRequest(121, "", t.Own(0, 0)) },
        { "an unowned weapon", t => LimitedRequest(101, "", Set(t.Own(0, 0), m => m.UserNftWeaponId = 999_999)) },
        { "a unit not owned", t => LimitedRequest(101, "", Set(t.Own(0, 0), m => m.UserNftUnitId = 999_999)) },
        { "deck type 0", _ => Set(ExtraRequest(1, Rental(1, 0)), r => r.ChampionshipDeckType = 0) },
        { "team type 2", _ => Set(ExtraRequest(1, Rental(1, 0)), r => r.TeamType = 2) },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public async Task A_forged_save_is_refused_and_changes_nothing(string forgery, Func<ChampionshipTeamSaveTests, ChampionshipTeamRequest> request)
    {
        // A good team is stored in slot 1 first, the slot most forgeries aim at, so that a partial
        // write or an overwrite would show when the list is compared.
        await SaveExtra(1, "Kept", Jubei(0));
        var before = await All();

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request(this)));

        // Assert.True is used because it takes a message, which tells which forgery got the wrong
        // status.
        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        Assert.Equivalent(before, await All(), strict: true);
    }

    [Fact]
    public async Task A_save_for_an_arena_cup_goes_to_the_players_own_team_of_that_slot()
    {
        // Deck type 2 is neither of the two kinds this table keeps. The save lands in the ordinary
        // team list instead, so slot 5 changes there and the championship list stays empty.
        await Client.AnswerAsync<ChampionshipTeamResponse>(Player.Token, Set(LimitedRequest(5, "Arena", Own(2, 3)), r => r.ChampionshipDeckType = 2));

        var own = await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll });
        var team = own.TeamList!.Single(t => t!.TeamId == 5)!;
        Assert.Equal(("Arena", Units[2].NftUnitId), (team.TeamName, team.TeamMemberList!.Single()!.UserNftUnitId));
        Assert.Empty(await All());
    }

    /// <summary>
    /// The second card of the holdings, used where a test needs one card for two members. The
    /// sample player's first two units must both be able to carry it.
    /// </summary>
    private long Card => _holdings.SkillCardList![1]!.UserSkillCardId;

    private ProtoUserTeamMemberData Own(int unit, int position) => new() { UserNftUnitId = Units[unit].NftUnitId, Position = position };

    /// <summary>
    /// Changes the given object in place and returns that same object, so that a change fits inside
    /// an expression. Pass it a fresh object, as a shared one would stay altered.
    /// </summary>
    private static T Set<T>(T value, Action<T> change)
    {
        change(value);
        return value;
    }

    /// <summary>
    /// Rental members travel in TeamMember and owned ones in UserTeamMember, so the deck type and
    /// the list that is filled have to agree. LimitedRequest is the counterpart.
    /// </summary>
    private static ChampionshipTeamRequest ExtraRequest(int teamId, params ProtoChampionshipUserTeamMemberData[] members) => new()
    {
        RequestBf = (int)RequestFlg.UpdateTeam, TeamId = teamId, TeamType = 1, TeamName = "", TeamMember = members, ChampionshipDeckType = (int)DeckType.Extra,
    };

    private static ChampionshipTeamRequest LimitedRequest(int teamId, string name, params ProtoUserTeamMemberData[] members) => new()
    {
        RequestBf = (int)RequestFlg.UpdateTeam, TeamId = teamId, TeamType = 1, TeamName = name, UserTeamMember = members, ChampionshipDeckType = (int)DeckType.Limited,
    };

    private Task<ChampionshipTeamResponse> SaveExtra(int teamId, string name, params ProtoChampionshipUserTeamMemberData[] members) =>
        Client.AnswerAsync<ChampionshipTeamResponse>(Player.Token, Set(ExtraRequest(teamId, members), r => r.TeamName = name));

    private async Task<ProtoChampionshipUserTeamData[]> All() =>
        [.. (await Client.AnswerAsync<ChampionshipTeamResponse>(Player.Token, new ChampionshipTeamRequest { RequestBf = (int)RequestFlg.GetTeamAll })).TeamList!.Select(t => t!)];

    /// <summary>
    /// Asks for a championship match over the matchmaking endpoint. A refusal does not throw: it
    /// arrives as ErrorCode, with 0 meaning admitted, and the RoomId of an admitted match is what
    /// Entry needs.
    /// </summary>
    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> MatchAsync(int championshipId, int teamId) =>
        Matchmaking.Post(Server.Address, "/v1/match", Player.Token, ("battleType", "5"), ("teamId", teamId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("championshipId", championshipId.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("rematchCount", "0"));

    /// <summary>
    /// Logs in to learn the player's id, then builds a second context over the running server's own
    /// folders and settings and reads the entry from it. This shows the team as a battle would
    /// receive it, after rental ids are resolved and the cup's levels applied.
    /// </summary>
    private async Task<BattleEntry?> Entry(string roomId, int teamId)
    {
        var userId = (await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login())).UserStatus!.UserId;
        var options = Server.Options;
        using var database = new PlayerDatabase(options.DataFolder);
        var context = new ServerContext(options, ServerSettings.Read(options.SettingsFile), SampleContent.Load(options.ContentFolder, options.CipherSettingsFile), database, Server.Address);
        return await new StoredPlayers(context).ChampionshipEntryAsync(userId, roomId, teamId, CancellationToken.None);
    }
}
