using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests;

/// <summary>
/// What any client can make the server do at will: a refused request is a warning at most, and
/// those lines are rate-limited; a connection that says nothing is closed.
/// </summary>
public sealed class RefusedRequestLogTests : ServerTest
{
    [Fact]
    public async Task A_6_MiB_form_gets_its_413_and_no_error_level_log_line()
    {
        var logs = RecordingLogs.Of(Server.Host);
        using var form = new MultipartFormDataContent { { new ByteArrayContent(new byte[6 * 1024 * 1024]), "battleType" } };
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/match") { Content = form };
        request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + Player.Token);
        request.Headers.TryAddWithoutValidation("device-id", GameClient.DeviceId);
        // The server refuses the body by its length: asked first, it never has to cut an upload short.
        request.Headers.ExpectContinue = true;

        using var answer = await Client.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Empty(logs.AtLeast(LogLevel.Error));
        Assert.Contains(logs.AtLeast(LogLevel.Warning), line => line.Contains("413", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Room_requests_a_member_may_not_send_leave_no_error_level_log_line()
    {
        var logs = RecordingLogs.Of(Server.Host);
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        await using var wire = new HubWire(Server.Address, Player.Token);
        Assert.True(await wire.Join(room));
        IBattleRequest[] hostile =
        [
            new TurnEndRequest(), new JoinRequest(), new BattleEndRequest(eBattleResultType.Giveup), new BattleStartRequest(), new TurnStartRequest(),
            new SelectExecuteCardRequest { CardInfos = [null!] }, new BattleStampRequest((BattleStampRequest.Type)99, eTeam.Enemy, true),
            new TagCpuJoinRequest { JoinDataList = [null!] }, new ReBattleRequest(true, eTeam.Enemy, true), new BattleDebugRequest(),
        ];

        foreach (var request in hostile) await wire.Request(request);
        await wire.Send(BattleHubFrames.Call(500, BattleHubMethodIds.RequestAsync, new byte[] { 0x92, 0xcc, 0xff, 0xc0 }));
        await HubWire.Until(() => wire.Frames.Where(f => f.CallId == 500).Select(f => (object)f).FirstOrDefault());

        Assert.Empty(logs.AtLeast(LogLevel.Error));
        Assert.Contains(logs.AtLeast(LogLevel.Warning), line => line.Contains("refused TurnEndRequest", StringComparison.Ordinal));
    }

    [Fact]
    public void Refusal_lines_are_rate_limited_and_the_next_one_written_tells_how_many_were_left_out()
    {
        var clock = new ManualClock(TestServer.Start);
        var logs = new RecordingLogs();
        var refusals = new RefusalLog(new Logger<RefusalLog>(new LoggerFactory([logs])), clock);

        for (var i = 0; i < 100; i++) refusals.Refused("refused " + i);
        clock.Advance(TimeSpan.FromMinutes(1));
        refusals.Refused("refused later");

        Assert.Equal([.. Enumerable.Range(0, RefusalLog.LinesPerMinute).Select(i => "refused " + i), $"{100 - RefusalLog.LinesPerMinute} lines about refused requests were left out.", "refused later"],
            logs.Lines.Select(line => line.Text));
        Assert.All(logs.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
    }

    [Fact]
    public async Task An_HTTP_1_1_client_that_goes_quiet_after_one_header_line_is_closed()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes("POST /v1/token HTTP/1.1\r\nHost: 127.0.0.1\r\n"));
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var buffer = new byte[4096];
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(25));
        while (await socket.ReceiveAsync(buffer, SocketFlags.None, limit.Token) > 0)
        {
        }

        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(20));
    }
}
