using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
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
    private const int Auto = 3;

    [Fact]
    public async Task Only_a_member_who_waited_is_heard_about_the_member_the_room_saw_drop_and_only_once()
    {
        var dropper = await Client.SignInAsync();
        var outsider = await Client.SignInAsync();
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        Assert.Equal(room, await Matchmaking.Match(Server.Address, dropper.Token));
        await using var waiting = new HubWire(Server.Address, Player.Token);
        var dropping = new HubWire(Server.Address, dropper.Token);
        Assert.True(await waiting.Join(room));
        Assert.True(await dropping.Join(room));
        var joined = await HubWire.Until(() => waiting.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        var (me, them) = (joined.Profiles![0].UserId, joined.Profiles[1].UserId);

        // Before any drop nothing is kept.
        await Send(Player.Token, room, them);
        Assert.Empty(Kept);

        await dropping.DisposeAsync();
        var end = await Eventually(() => waiting.Responses.OfType<BattleEndResponce>().FirstOrDefault(), TimeSpan.FromSeconds(40));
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
        Assert.Equal((me, them, room, BattleType.Arena), (kept.Reporter, kept.Opponent, kept.RoomId, kept.BattleType));
    }

    [Theory]
    [InlineData((int)ReportFraudRequest.RequestFlg.Send, 1)]
    [InlineData((int)ReportFraudRequest.RequestFlg.Send, 2)]
    [InlineData((int)ReportFraudRequest.RequestFlg.GetReasonList, Auto)]
    public async Task Reports_by_hand_and_the_reason_list_are_not_answered(int flags, int reportType)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ReportFraudRequest { RequestBf = flags, ReportType = reportType, RoomId = "r", OpponentUserId = 5 }));
        Assert.Equal(StatusCode.Unimplemented, refusal.StatusCode);
    }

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

    private static async Task<T> Eventually<T>(Func<T?> found, TimeSpan limit)
        where T : class
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (found() is { } value) return value;
            await Task.Delay(50);
        }
        throw new TimeoutException("Nothing came within " + limit + ".");
    }
}
