/*
 * Plays several players against one server to check who may read, post, report, approve, expel and
 * dissolve. PlayerOfClass supplies a player with a set trophy count, and GuildWithApplicants
 * builds on it to give a guild with a leader and two waiting applicants. The tests then send
 * requests through Guild and Chat, and wrap the ones that must fail in Refused. The order of
 * sign-ins matters: the second applicant is the third player and so the one banned from chat.
 */
using Grpc.Core;
using Quorin.DevServer.Game.Handlers;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The chat (posts, fetches after an id, the guild channel among members only, the ban switch, chat
/// reports of the reported player's own line) and the leader's acts on applicants and members, leaving,
/// dissolving and the search by name. The third player to sign in is banned from chat.
/// </summary>
public sealed class ChatAndGuildMembershipTests : ServerTest
{
    /// <summary>
    /// The name holds both SQL LIKE wildcards, _ and %, which the search test relies on. Changing
    /// it also breaks the check of the guild name on a chat line.
    /// </summary>
    private static readonly GuildStatus Approval = new() { GuildName = "Night_Owls 100%", GuildDescription = "", GuildIconId = 1, EntryType = 1 };

    /// <summary>
    /// The id has to match the third sign-in. In GuildWithApplicants the leader reuses
    /// Player.Token, so the applicants are the second and third players and applicants[1] is the
    /// banned one.
    /// </summary>
    protected override DevServerOptions Configure(DevServerOptions options) => options with { ChatBannedUsers = new HashSet<long> { 100003 } };

    /// <summary>
    /// Signs in a new player unless a token is given, asks the server for the user id, then writes
    /// the trophies straight into the server's database, as no request here sets them.
    /// </summary>
    private async Task<(string Token, long UserId)> PlayerOfClass(int trophies, string? token = null)
    {
        token ??= (await Client.SignInAsync()).Token;
        var userId = (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        sql.Execute("UPDATE players SET trophies = $t WHERE user_id = $u", ("$t", trophies), ("$u", userId));
        sql.Commit();
        return (token, userId);
    }

    private Task<GuildResponse> Guild(string token, GuildRequest request) => Client.AnswerAsync<GuildResponse>(token, request);

    /// <summary>
    /// In these tests bf 1 posts and 2 fetches, while channel 1 is open to all and 2 belongs to the
    /// guild. A post is answered with lines as well, again limited to ids above after.
    /// </summary>
    private Task<ChatLogResponse> Chat(string token, int bf, int channel, long after = 0, string? message = null) =>
        Client.AnswerAsync<ChatLogResponse>(token, new ChatLogRequest { RequestBf = bf, ChannelType = channel, LatestChatLogId = after, ChatMessage = message });

    /// <summary>
    /// Fails if the call succeeds, if it throws something other than RpcException, or if the status
    /// is not InvalidArgument.
    /// </summary>
    private async Task Refused(Func<Task> call) => Assert.Equal(StatusCode.InvalidArgument, (await Assert.ThrowsAsync<RpcException>(call)).StatusCode);

    /// <summary>A leader (the first player) of a guild that asks for approval, and two applicants of class 4.</summary>
    private async Task<(string Leader, long LeaderId, int GuildId, (string Token, long Id)[] Applicants)> GuildWithApplicants()
    {
        var (leader, leaderId) = await PlayerOfClass(3300, Player.Token);
        var guildId = (await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = Approval })).SelfGuildData!.GuildId;
        var applicants = new List<(string, long)>();
        for (var i = 0; i < 2; i++)
        {
            var (token, id) = await PlayerOfClass(1000);
            // The guild asks for approval, so this leaves the player waiting. A test that needs a
            // member has to send ApproveJoin itself.
            await Guild(token, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = guildId, TargetUserIdList = [id] });
            applicants.Add((token, id));
        }
        return (leader, leaderId, guildId, [.. applicants]);
    }

    [Fact]
    public async Task LinesGetGrowingIdsAndAFetchAnswersTheNewestHundredAfterTheId()
    {
        var first = await Chat(Player.Token, 1, 1, message: "hello");
        for (var i = 0; i < 104; i++) await Chat(Player.Token, 1, 1, message: "line " + i);

        var all = await Chat(Player.Token, 2, 1);
        var after = await Chat(Player.Token, 2, 1, after: all.ChatLogDataList![^2]!.ChatLogId);
        var none = await Chat(Player.Token, 2, 1, after: all.ChatLogDataList[^1]!.ChatLogId);
        // No id is greater than long.MaxValue, so even the line just posted is missing from the
        // answer. It shows that a post applies the same lower bound as a fetch.
        var postedPastTheNewest = await Chat(Player.Token, 1, 1, message: "past", after: long.MaxValue);

        // The system's welcome precedes the first posted line and has ChatType 2, where a player's
        // line has 1.
        Assert.Equal((2, ChatLogHandler.SystemName, ChatLogHandler.WelcomeAll), (first.ChatLogDataList![0]!.ChatType, first.ChatLogDataList[0]!.UserName, first.ChatLogDataList[0]!.Message));
        Assert.Equal(("hello", 1, 1), (first.ChatLogDataList[1]!.Message, first.ChatLogDataList[1]!.ChatType, first.Status));
        Assert.Equal(100, all.ChatLogDataList.Length);
        Assert.Equal(("line 103", 1), (all.ChatLogDataList[^1]!.Message, all.ChatLogDataList[^1]!.ChatType));
        // Pairs each line with its successor: ids must rise strictly, which also fixes the order
        // as oldest first.
        Assert.True(all.ChatLogDataList.Zip(all.ChatLogDataList.Skip(1)).All(p => p.First!.ChatLogId < p.Second!.ChatLogId));
        Assert.Equal(["line 103"], after.ChatLogDataList!.Select(l => l!.Message));
        Assert.Empty(none.ChatLogDataList!);
        Assert.Empty(postedPastTheNewest.ChatLogDataList!);
    }

    /// <summary>
    /// The lengths just outside the range: 0 is one below the shortest line and 81 one above the
    /// longest.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(81)]
    public async Task ALineHasOneToEightyCharacters(int length) =>
        await Refused(() => Chat(Player.Token, 1, 1, message: new string('x', length)));

    /// <summary>
    /// The upper bound itself is accepted and comes back uncut; the line just posted is the last of
    /// the answer.
    /// </summary>
    [Fact]
    public async Task EightyUtf16UnitsAreKept() =>
        Assert.Equal(new string('x', 80), (await Chat(Player.Token, 1, 1, message: new string('x', 80))).ChatLogDataList![^1]!.Message);

    [Fact]
    public async Task GuildLinesReachMembersOnlyAndABannedPosterIsAnsweredBannedWithNothingKept()
    {
        var (leader, leaderId, guildId, applicants) = await GuildWithApplicants();
        // Approves the first applicant alone. The second stays outside the guild and is also
        // banned, so one player serves for both the membership and the ban check.
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [applicants[0].Id] });
        var banned = applicants[1].Token;

        var line = (await Chat(leader, 1, 2, message: "guild only")).ChatLogDataList![^1]!;
        var member = await Chat(applicants[0].Token, 2, 2);
        var bannedPost = await Chat(banned, 1, 1, message: "rude");

        Assert.Equal((leaderId, "Night_Owls 100%"), (line.UserId, line.GuildName));
        Assert.Equal([ChatLogHandler.WelcomeGuild, "guild only"], member.ChatLogDataList!.Select(l => l!.Message));
        // Reading the guild channel without being a member is an error, unlike the banned post,
        // which gets a normal answer.
        await Refused(() => Chat(banned, 2, 2));
        // A ban is told by Status 2 and an empty list, not by an exception; an accepted post has
        // Status 1.
        Assert.Equal((2, 0), (bannedPost.Status, bannedPost.ChatLogDataList!.Length));
        // The leader sees the welcome alone: "rude" was not stored, and "guild only" did not leak
        // into the open channel.
        Assert.Equal([ChatLogHandler.WelcomeAll], (await Chat(leader, 2, 1)).ChatLogDataList!.Select(l => l!.Message));
    }

    [Fact]
    public async Task AChatReportNamesTheReportedPlayersOwnLineAndComesOncePerTenMinutes()
    {
        var (other, otherId) = await PlayerOfClass(1000);
        var theirs = (await Chat(other, 1, 1, message: "spam")).ChatLogDataList![^1]!.ChatLogId;
        var welcome = (await Chat(other, 2, 1)).ChatLogDataList![0]!.ChatLogId;
        var mine = (await Chat(Player.Token, 1, 1, message: "mine")).ChatLogDataList![^1]!.ChatLogId;
        // The reported player is fixed and the line varies, so a refusal of mine or welcome comes
        // from the line not being that player's.
        ReportFraudRequest Report(long line) => new() { RequestBf = 1, ReportType = 2, ReportReason = 101, OpponentUserId = otherId, ChatLogId = line, FreeEntryField = "" };

        await Refused(() => Client.AnswerAsync<ReportFraudResponse>(Player.Token, Report(mine)));
        await Refused(() => Client.AnswerAsync<ReportFraudResponse>(Player.Token, Report(welcome)));
        // Accepted although two reports were refused just before, so a refused report does not
        // start the waiting time. The clock is not moved, so the repeat below falls within the ten
        // minutes.
        await Client.AnswerAsync<ReportFraudResponse>(Player.Token, Report(theirs));
        await Refused(() => Client.AnswerAsync<ReportFraudResponse>(Player.Token, Report(theirs)));
    }

    [Fact]
    public async Task TheLeaderApprovesAndRefusesApplicantsOnlyWhileOthersCannot()
    {
        var (leader, _, guildId, applicants) = await GuildWithApplicants();
        var (a, b) = (applicants[0], applicants[1]);

        // An applicant cannot let himself in, even with a request that is otherwise the same as
        // the leader's.
        await Refused(() => Guild(a.Token, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [a.Id] }));
        // One unknown id spoils the whole list. The valid applicant is not approved by it either,
        // since the next call still finds him waiting.
        await Refused(() => Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [a.Id, 999999] }));
        var approved = await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [a.Id] });
        var refused = await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.DenyJoinRequest, GuildId = guildId, TargetUserIdList = [b.Id] });

        // The answer shows the state after the act: b is still waiting, and the members are the
        // leader and a, thus 2.
        Assert.Equal([b.Id], approved.JoinRequestUserDataList!.Select(r => r!.userData!.UserId));
        Assert.Equal(2, approved.GuildMemeberDataList!.Length);
        Assert.Empty(refused.JoinRequestUserDataList!);
        // The refusal is visible from the applicant's side too, as his own list of requests is
        // empty.
        Assert.Empty((await Guild(b.Token, new GuildRequest { RequestBf = (int)RequestFlg.GetSelfJoinRequest })).SelfJoinRequestGuildDataList!);
    }

    [Fact]
    public async Task HandingOverMakesTheMemberLeaderAndTheFormerLeaderCanNoLongerExpel()
    {
        var (leader, leaderId, guildId, applicants) = await GuildWithApplicants();
        var a = applicants[0];
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [a.Id] });

        // The leader cannot name himself as the new leader.
        await Refused(() => Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ChangeMemberStatus, GuildId = guildId, TargetUserIdList = [leaderId] }));
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ChangeMemberStatus, GuildId = guildId, TargetUserIdList = [a.Id] });
        // The same act is tried from both sides: the former leader is refused, then the new leader
        // succeeds, which proves that the right moved with the role.
        await Refused(() => Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.Expulsion, GuildId = guildId, TargetUserIdList = [a.Id] }));
        await Guild(a.Token, new GuildRequest { RequestBf = (int)RequestFlg.Expulsion, GuildId = guildId, TargetUserIdList = [leaderId] });

        var members = (await Guild(a.Token, new GuildRequest { RequestBf = (int)RequestFlg.GuildDetail, GuildId = guildId })).GuildMemeberDataList!;
        // One member remains, and MemberStatus 1 marks him as leader.
        Assert.Equal([(a.Id, 1)], members.Select(m => (m!.UserId, m.MemberStatus)));
    }

    [Fact]
    public async Task ALeaderLeavingHandsTheGuildOnAndTheLastToLeaveOrADissolutionEndsIt()
    {
        var (leader, _, guildId, applicants) = await GuildWithApplicants();
        var a = applicants[0];
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.ApproveJoin, GuildId = guildId, TargetUserIdList = [a.Id] });

        // No successor is named in the request. That a took over is proved below, where his
        // Disband is accepted and the former leader's is refused.
        var left = await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.Leave, GuildId = guildId });
        await Refused(() => Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.Disband, GuildId = guildId }));
        await Guild(a.Token, new GuildRequest { RequestBf = (int)RequestFlg.Disband, GuildId = guildId });

        Assert.Null(left.SelfGuildData);
        await Refused(() => Guild(a.Token, new GuildRequest { RequestBf = (int)RequestFlg.GuildDetail, GuildId = guildId }));
        // Asked by the former leader, who is without a guild by now, so the list of guilds to join
        // is one he can use.
        Assert.DoesNotContain(guildId, (await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.GetJoinList })).CanJoinGuildDataList!.Select(g => g!.GuildId));
    }

    /// <summary>
    /// "_" and "%" are found because the name contains them, and "Owls 100%" because a part of the
    /// name is enough. "Owls 1000" is no part of it and finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Owls 100%", 1)]
    [InlineData("_", 1)]
    [InlineData("%", 1)]
    [InlineData("Owls 1000", 0)]
    public async Task TheSearchMatchesTheTextAsTypedWithItsWildcardsTakenLiterally(string text, int found)
    {
        var (_, _, guildId, applicants) = await GuildWithApplicants();

        var answer = await Guild(applicants[0].Token, new GuildRequest { RequestBf = (int)RequestFlg.SearchGuild, GuildName = text });

        // Counts this guild alone, so other guilds in the answer do not disturb the number.
        Assert.Equal(found, answer.CanJoinGuildDataList!.Count(g => g!.GuildId == guildId));
        // Catches a wildcard at work: a "%" taken as one would also bring guilds whose names lack
        // the sign.
        Assert.All(answer.CanJoinGuildDataList!, g => Assert.Contains(text, g!.GuildName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Length alone decides here: 29 plain letters are refused with an error, not answered with an
    /// empty list.
    /// </summary>
    [Fact]
    public async Task ASearchTextIsBounded() =>
        await Refused(() => Guild(Player.Token, new GuildRequest { RequestBf = (int)RequestFlg.SearchGuild, GuildName = new string('x', 29) }));
}
