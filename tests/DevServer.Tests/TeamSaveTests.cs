/*
 * Saves teams through the game client against a running server and reads them back, either by the
 * same requests or through a StoredPlayers over a second database connection. InitializeAsync
 * takes one snapshot of the player's holdings, and Units, Kaede and Member build requests from its
 * ids, so it has to finish before they are used. Request composes a save that also asks for the
 * whole team list, Save sends it, and All only reads. The refusal cases compare All before and
 * after, while the battle cases change rows directly in the database so that a stored team no
 * longer matches what the player holds.
 */
using Grpc.Core;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Content;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TeamRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The team save: a checked team is stored and every team answered; a forged one is refused and
/// nothing changes. The new player holds the starter units Kaede (Samurai, with her weapon, a
/// necklace and four skill cards), Bastion (Guardian) and Mira (Psychic), and the sample collection.
/// </summary>
public sealed class TeamSaveTests : ServerTest
{
    /// <summary>
    /// Taken once before the test body and not refreshed, so it keeps the ids and levels from
    /// before any change a test makes.
    /// </summary>
    private UserNftResponse _holdings = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // 15 sets the four lowest request bits. The helpers read the unit, weapon, charm and skill
        // card lists of this answer without a null check, so dropping a bit can break them.
        _holdings = await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 });
    }

    /// <summary>
    /// Keeps the order of the server's answer, because Member and the tests pick units by index: 0
    /// to 2 are the starter units, later ones come from the collection.
    /// </summary>
    private ProtoUserNftUnitData[] Units => [.. _holdings.UnitList!.Select(u => u!)];

    /// <summary>
    /// Builds a new object on every access, so a case that changes one leaves the next untouched.
    /// It takes the first weapon, charm and card of the snapshot, and so relies on the starter kit
    /// leading those lists.
    /// </summary>
    private ProtoUserTeamMemberData Kaede => new()
    {
        UserNftUnitId = Units[0].NftUnitId,
        Position = 0,
        UserNftWeaponId = _holdings.WeaponList![0]!.NftWeaponId,
        UserNftCharmId1 = _holdings.CharmList![0]!.NftCharmId,
        UserSkillCardId1 = _holdings.SkillCardList![0]!.UserSkillCardId,
    };

    [Fact]
    public async Task ACheckedTeamIsStoredWithItsNameAndMembersAndTheAnswerHoldsEveryTeam()
    {
        // Squares 0, 4 and 8 are all accepted, which makes 8 the highest square these tests save.
        var saved = await Save(2, "Second line", Kaede, Member(1, 4), Member(2, 8));

        // One team was saved but three come back: the answer is the full list, and a new player
        // already has teams 1 to 3.
        Assert.Equal([1, 2, 3], saved.TeamList!.Select(t => t!.TeamId));
        var team = (await All()).Single(t => t.TeamId == 2);
        Assert.Equal("Second line", team.TeamName);
        // Member ids are counted from 1 in request order and do not follow the square: the second
        // member has id 2 on square 4.
        Assert.Equal([(1, 0, Units[0].NftUnitId), (2, 4, Units[1].NftUnitId), (3, 8, Units[2].NftUnitId)],
            team.TeamMemberList!.Select(m => (m!.MemberId, m.Position, m.UserNftUnitId)));
        Assert.Equal(Kaede.UserNftWeaponId, team.TeamMemberList![0]!.UserNftWeaponId);
        // A team of the collection's units, in a slot never saved before, next to the first one.
        await Save(20, "", Member(10, 3));
        // Slot 20 appears without slots 4 to 19, so slots that were never saved are not filled in,
        // and the list runs in team id order.
        Assert.Equal([1, 2, 3, 20], (await All()).Select(t => t.TeamId));
    }

    [Fact]
    public async Task ARenameAloneKeepsTheMembersAndEmptySlotsAreLeftOut()
    {
        var before = (await All()).Single(t => t.TeamId == 1);

        // Only the rename flag is set and no members are sent; the missing member list must not be
        // taken as an empty team.
        await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)RequestFlg.UpdateName, TeamId = 1, TeamType = 1, TeamName = "Renamed" });
        // A member without a unit on position -1 marks an empty slot. Three entries are sent here
        // and one is stored.
        await Save(3, "Solo", Member(2, 4), new ProtoUserTeamMemberData { Position = -1 }, new ProtoUserTeamMemberData { Position = -1 });

        var teams = await All();
        // Index 0 is team 1 and index 2 is team 3, which holds because the list is ordered by team
        // id.
        Assert.Equal("Renamed", teams[0].TeamName);
        Assert.Equal(before.TeamMemberList!.Select(m => m!.UserNftUnitId), teams[0].TeamMemberList!.Select(m => m!.UserNftUnitId));
        Assert.Single(teams[2].TeamMemberList!);
    }

    /// <summary>
    /// The cases are functions of the test instance because this static list is built without one,
    /// and the owned ids are known only after InitializeAsync. The values sit just past the
    /// accepted ones: square 9 after 8, team 0 and 21 around 1 to 20, a name of 29 characters after
    /// 28. The text names the case when an assertion fails.
    /// </summary>
    public static TheoryData<string, Func<TeamSaveTests, TeamRequest>> Forged => new()
    {
        { "a unit not owned", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserNftUnitId = 999_999)) },
        { "four members", t => t.Request(2, "X", t.Member(0, 0), t.Member(1, 1), t.Member(2, 2), t.Member(3, 3)) },
        { "two on one square", t => t.Request(2, "X", t.Member(0, 4), t.Member(1, 4)) },
        { "a square off the grid", t => t.Request(2, "X", t.Member(0, 9)) },
        { "a placed unit on no square", t => t.Request(2, "X", t.Member(0, -1)) },
        { "one unit twice", t => t.Request(2, "X", t.Member(0, 0), t.Member(0, 1)) },
        { "a wrong-class weapon", t => t.Request(2, "X", Set(t.Member(1, 0), m => m.UserNftWeaponId = t.Kaede.UserNftWeaponId)) },
        { "one weapon twice", t => t.Request(2, "X", t.Kaede, Set(t.Member(3, 1), m => m.UserNftWeaponId = t.Kaede.UserNftWeaponId)) },
        { "a necklace in the bracelet slot", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserNftCharmId2 = t.Kaede.UserNftCharmId1)) },
        { "one charm twice", t => t.Request(2, "X", t.Kaede, Set(t.Member(1, 1), m => m.UserNftCharmId1 = t.Kaede.UserNftCharmId1)) },
        { "a weapon not owned", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserNftWeaponId = 999_999)) },
        { "a skill card not owned", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserSkillCardId2 = 999_999)) },
        { "an empty slot that carries a card", t => t.Request(2, "X", t.Member(0, 0), new ProtoUserTeamMemberData { Position = -1, UserSkillCardId1 = t.Kaede.UserSkillCardId1 }) },
        { "a weapon on the market", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserNftWeaponId = t.Listed(t._holdings.WeaponList!.Select(w => (w!.NftWeaponId, w.Status))))) },
        { "a charm on the market", t => t.Request(2, "X", Set(t.Member(0, 0), m => m.UserNftCharmId1 = t.Listed(t._holdings.CharmList!.Select(c => (c!.NftCharmId, c.Status))))) },
        { "a unit on the market", t => t.Request(2, "X", t.Member(Array.FindIndex(t.Units, u => u.Status == (int)NftStatus.Listing), 0)) },
        { "team 0", t => t.Request(0, "X", t.Member(0, 0)) },
        { "team 21", t => t.Request(21, "X", t.Member(0, 0)) },
        { "a name of 29 characters", t => t.Request(2, new string('あ', 29), t.Member(0, 0)) },
        { "a line break in the name", t => t.Request(2, "Two\nlines", t.Member(0, 0)) },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public async Task AForgedSaveIsRefusedAndChangesNothing(string forgery, Func<TeamSaveTests, TeamRequest> request)
    {
        var before = await All();

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request(this)));

        // Assert.True is used for its message, so a failure tells which forgery got another
        // status.
        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        Assert.Equivalent(before, await All(), strict: true);
    }

    [Fact]
    public async Task TheLimitsAreTheOnesTheGameIsToldAndANameAtTheLimitIsKept()
    {
        var login = await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest());
        var settings = login.ConfInt!.ToDictionary(s => s!.Key!, s => s!.Value);

        // 28 of these characters take 84 bytes in UTF-8, so the test also shows that the limit
        // counts characters and not bytes.
        await Save(20, new string('あ', 28), Member(0, 0));

        Assert.Equal((20, 28), (settings["OutGameTeamListMax"], settings["TeamNameCharLimit"]));
        Assert.Equal(new string('あ', 28), (await All()).Single(t => t.TeamId == 20).TeamName);
    }

    [Fact]
    public async Task A_stored_team_joins_a_battle_room_only_while_it_keeps_the_rules_of_a_save()
    {
        var userId = await UserId();
        // Opens the data folder the running server uses, so changes made here act on the same
        // stored player.
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        var room = BattlePlayers(database);

        var entry = await room.EntryAsync(userId, 1, CancellationToken.None);
        using (var sql = await database.BeginAsync())
        {
            // Puts a member of team 1 on the market without touching the team, which still names
            // the unit. The transaction is committed and disposed before the next entry reads it.
            sql.Execute("UPDATE units SET nft_status = 1 WHERE owned_id = $id", ("$id", Units[1].NftUnitId));
            sql.Commit();
        }
        var afterListing = await room.EntryAsync(userId, 1, CancellationToken.None);

        Assert.Equal(3, entry!.Team.Formations!.Length);
        Assert.Null(afterListing);
        // Team 3 still enters, so the refusal belongs to the team with the listed unit and not to
        // the player.
        Assert.NotNull(await room.EntryAsync(userId, 3, CancellationToken.None));
    }

    [Fact]
    public async Task A_battle_entry_fields_the_pieces_its_team_names_and_no_piece_the_player_no_longer_holds()
    {
        var userId = await UserId();
        var kaede = (await All()).Single(t => t.TeamId == 1).TeamMemberList![0]!;
        var other = await Client.SignInAsync();
        // The weapon needs a new owner that exists, so a second player signs in and its user id is
        // read from a login.
        var otherId = (await Client.AnswerAsync<LoginResponse>(other.Token, StartUpRoadTests.Login())).UserStatus!.UserId;
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        var room = BattlePlayers(database);

        // Read before the weapon changes hands, since afterwards the same call gives null.
        var fielded = (await room.EntryAsync(userId, 1, CancellationToken.None))!.Team.Formations![0]!;
        using (var sql = await database.BeginAsync())
        {
            // Only the owner of the weapon changes; the team keeps naming its id. The entry must
            // therefore check ownership again and refuse the whole team, not field the unit
            // unarmed.
            sql.Execute("UPDATE weapons SET user_id = $other WHERE owned_id = $id", ("$other", otherId), ("$id", kaede.UserNftWeaponId));
            sql.Commit();
        }
        var afterHandOver = await room.EntryAsync(userId, 1, CancellationToken.None);

        var unit = Units.Single(u => u.NftUnitId == kaede.UserNftUnitId);
        var weapon = _holdings.WeaponList!.Single(w => w!.NftWeaponId == kaede.UserNftWeaponId)!;
        var charm = _holdings.CharmList!.Single(c => c!.NftCharmId == kaede.UserNftCharmId1)!;
        var card = _holdings.SkillCardList!.Single(c => c!.UserSkillCardId == kaede.UserSkillCardId1)!;
        // The team stores owned ids, while the battle gets content ids and levels. The expected
        // values come from the snapshot, looked up by the owned ids that the stored team names.
        Assert.Equal((unit.UnitId, unit.Level, kaede.Position), (fielded.Unit!.UnitId, fielded.Unit.Lv, fielded.Cell));
        Assert.Equal((weapon.WeaponId, weapon.Level), (fielded.Weapon!.WeaponId, fielded.Weapon.Lv));
        Assert.Equal((charm.CharmId, charm.Level), (fielded.Charms![0]!.CharmId, fielded.Charms[0]!.Lv));
        Assert.Equal((card.SkillCardId, card.Level), (fielded.Cards![0]!.CardId, fielded.Cards[0]!.Lv));
        Assert.Null(afterHandOver);
    }

    private async Task<long> UserId() => (await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login())).UserStatus!.UserId;

    /// <summary>The battle server's players of this test's server over a database connection of the test's own.</summary>
    private StoredPlayers BattlePlayers(PlayerDatabase database)
    {
        // Settings and content are read again from the server's own options, so both sides apply
        // the same rules. The database stays with the caller, who disposes it.
        var options = Server.Options;
        return new StoredPlayers(new ServerContext(options, ServerSettings.Read(options.SettingsFile), SampleContent.Load(options.ContentFolder, options.CipherSettingsFile),
            database, Server.Address));
    }

    /// <summary>
    /// Changes the given member in place and returns it, so that a case fits in one expression.
    /// </summary>
    private static ProtoUserTeamMemberData Set(ProtoUserTeamMemberData member, Action<ProtoUserTeamMemberData> change)
    {
        change(member);
        return member;
    }

    /// <summary>The first item on the market.</summary>
    private long Listed(IEnumerable<(long Id, int Status)> items) => items.First(i => i.Status == (int)NftStatus.Listing).Id;

    /// <summary>
    /// The first argument is an index into Units, not an id: Member(1, 4) puts the second unit on
    /// square 4. Weapon, charms and cards stay unset.
    /// </summary>
    private ProtoUserTeamMemberData Member(int unit, int position) => new() { UserNftUnitId = Units[unit].NftUnitId, Position = position };

    private TeamRequest Request(int teamId, string name, params ProtoUserTeamMemberData[] members) => new()
    {
        RequestBf = (int)(RequestFlg.UpdateTeam | RequestFlg.GetTeamAll),
        TeamId = teamId,
        TeamType = 1,
        TeamName = name,
        TeamMember = members,
    };

    private Task<TeamResponse> Save(int teamId, string name, params ProtoUserTeamMemberData[] members) =>
        Client.AnswerAsync<TeamResponse>(Player.Token, Request(teamId, name, members));

    /// <summary>
    /// Sends the read flag alone, so calling it before and after a refused save cannot itself alter
    /// the teams.
    /// </summary>
    private async Task<ProtoUserTeamData[]> All() =>
        [.. (await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)RequestFlg.GetTeamAll })).TeamList!.Select(t => t!)];
}
