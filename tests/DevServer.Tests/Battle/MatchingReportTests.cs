/*
 * Checks which player reports the server keeps, on two separate paths. The automatic report needs
 * a staged drop: two players are matched, both join over HubWire, one call is disposed, and the
 * reports sent before and after are compared with the server's MatchingDrops through Kept. Reports
 * by hand need no battle and are checked by counting rows in the player database. Server, Client
 * and the signed-in Player come from ServerTest.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// The automatic report a player left waiting sends of the opponent whose lost connection broke off the
/// matching: kept only when the sender's room saw that opponent drop, with the room's own record.
/// </summary>
public sealed class MatchingReportTests : ServerTest
{
    /// <summary>
    /// Send puts this type on its reports; the reports by hand below use types 1 and 2.
    /// </summary>
    private const int Auto = 3;

    [Fact]
    public async Task Only_a_member_who_waited_is_heard_about_the_member_the_room_saw_drop_and_only_once()
    {
        var dropper = await Client.SignInAsync();
        var outsider = await Client.SignInAsync();
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        Assert.Equal(room, await Matchmaking.Match(Server.Address, dropper.Token));
        await using var waiting = new HubWire(Server.Address, Player.Token);
        // Not declared with await using, because disposing it halfway through the test is what
        // makes this player drop.
        var dropping = new HubWire(Server.Address, dropper.Token);
        Assert.True(await waiting.Join(room));
        Assert.True(await dropping.Join(room));
        // Both profiles must be present before the ids are read. Profile 0 is taken as the waiting
        // player, which rests on the order of the two joins above.
        var joined = await HubWire.Until(() => waiting.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        var (me, them) = (joined.Profiles![0].UserId, joined.Profiles[1].UserId);

        // Before any drop nothing is kept.
        await Send(Player.Token, room, them);
        // A report that is not kept still gets an ordinary answer, so only Kept shows the
        // difference.
        Assert.Empty(Kept);

        await dropping.DisposeAsync();
        // The one who waits sends its heartbeats meanwhile, as the game does; a silent call would be ended.
        var end = await Eventually(() => waiting.Responses.OfType<BattleEndResponce>().FirstOrDefault(), TimeSpan.FromSeconds(40), () => waiting.Request(new HeartbeatRequest()));
        Assert.True(end.IsDisconnectMatchingError());

        // Reports the room did not see: an outsider, the dropped one about the one who waited, the one who waited about itself, another room.
        await Send(outsider.Token, room, them);
        await Send(dropper.Token, room, me);
        await Send(Player.Token, room, me);
        await Send(Player.Token, "another-room", them);
        Assert.Empty(Kept);

        // The report's battle type is not taken: the room's is kept, once.
        await Send(Player.Token, room, them, battleType: 99);
        await Send(Player.Token, room, them);
        var kept = Assert.Single(Kept);
        // The request has no field for its sender, so the reporter's id has to come from the
        // token.
        Assert.Equal((me, them, room, BattleType.Arena), (kept.Reporter, kept.Opponent, kept.RoomId, kept.BattleType));
    }

    [Fact]
    public async Task The_reason_list_answers_the_reasons_of_the_type()
    {
        var reasons = await Client.AnswerAsync<ReportFraudResponse>(Player.Token, new ReportFraudRequest { RequestBf = (int)ReportFraudRequest.RequestFlg.GetReasonList, ReportType = 1 });

        Assert.Equal([1, 2, 3], reasons.ReasonList!.Select(r => r!.ReasonId));
        Assert.All(reasons.ReasonList!, r => Assert.Equal(1, r!.ReportType));
    }

    /// <summary>
    /// Only the first row is valid; each other row breaks one rule. Reason 1 exists for type 1 but
    /// is refused for type 2, so a reason counts only together with its type.
    /// </summary>
    public static TheoryData<string, int, int, bool, string> HandReports => new()
    {
        { "a battle report with an offered reason", 1, 2, true, "" },
        { "a reason the server does not offer", 1, 9, true, "" },
        { "a battle reason for a chat report", 2, 1, true, "" },
        { "no such player", 1, 1, false, "" },
        { "a control character in the text", 1, 1, true, "a\u0007b" },
        { "a text over the limit", 1, 1, true, new string('x', 201) },
    };

    [Theory]
    [MemberData(nameof(HandReports))]
    public async Task A_report_by_hand_is_kept_only_with_an_offered_reason_another_player_and_a_plain_text(string situation, int reportType, int reason, bool realTarget, string text)
    {
        var other = await Client.SignInAsync();
        // Used only by the "no such player" row; the other rows replace it with an id read from
        // the database.
        long target = 5;
        if (realTarget)
        {
            using var database = new PlayerDatabase(Server.Options.DataFolder);
            using var sql = await database.BeginAsync();
            // The sign-in above added a second player, and the highest id is taken as the target
            // because the test needs somebody other than the sender.
            target = sql.Query("SELECT user_id FROM players ORDER BY user_id DESC LIMIT 1", r => r.GetInt64(0)).Single();
        }
        var request = new ReportFraudRequest { RequestBf = (int)ReportFraudRequest.RequestFlg.Send, ReportType = reportType, ReportReason = reason, RoomId = "r", OpponentUserId = target, FreeEntryField = text };
        // The situation text also selects the expected outcome, so rewording the first row means
        // changing it here too.
        var kept = situation == "a battle report with an offered reason";

        if (kept) await Client.AnswerAsync<ReportFraudResponse>(Player.Token, request);
        else Assert.Equal(StatusCode.InvalidArgument, (await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request))).StatusCode);

        using var check = new PlayerDatabase(Server.Options.DataFolder);
        using var read = await check.BeginAsync();
        // Counts the whole table, so a refused report must leave no row behind. The situation is
        // passed as the message to name the failing row.
        Assert.True((kept ? 1 : 0) == read.Scalar<long>("SELECT COUNT(*) FROM fraud_reports"), situation);
        Assert.NotNull(other);
    }

    /// <summary>
    /// Asks the running server on each access, so every assertion sees the reports as they stand
    /// then.
    /// </summary>
    private IReadOnlyList<DevServer.Battle.KeptReport> Kept => Server.Host.Services.GetRequiredService<ServerContext>().MatchingDrops.Reports;

    private Task<ReportFraudResponse> Send(string token, string roomId, long opponent, int battleType = 0) =>
        Client.AnswerAsync<ReportFraudResponse>(token, new ReportFraudRequest
        {
            RequestBf = (int)ReportFraudRequest.RequestFlg.Send,
            RoomId = roomId,
            OpponentUserId = opponent,
            BattleType = battleType,
            ReportType = Auto,
            ReportReason = 201,
        });

    /// <summary>
    /// Polls like HubWire.Until, but with a limit chosen by the caller and a heartbeat between
    /// checks. As beat starts at zero, the first heartbeat goes out at once and each later one
    /// about three seconds after the last was answered.
    /// </summary>
    private static async Task<T> Eventually<T>(Func<T?> found, TimeSpan limit, Func<Task> heartbeat)
        where T : class
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var beat = TimeSpan.Zero;
        while (clock.Elapsed < limit)
        {
            // Checked before the heartbeat is due, so none is sent once the awaited value is
            // there.
            if (found() is { } value) return value;
            if (clock.Elapsed >= beat)
            {
                await heartbeat();
                beat = clock.Elapsed + TimeSpan.FromSeconds(3);
            }
            await Task.Delay(50);
        }
        throw new TimeoutException("Nothing came within " + limit + ".");
    }
}
