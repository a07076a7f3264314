/*
 * Sends a running dev server requests that are too large, not allowed, cut off or left unfinished,
 * and checks the log lines or the closed connection that follow. Tests that read the server's log
 * take a RecordingLogs from its host before they send anything, then look at the recorded lines by
 * level and text. The server notices a lost connection only after the client has gone, so the drop
 * tests wait on counts of "Request starting" and "Request finished" lines before they look for
 * errors. The rate limit is tested without the server, on a RefusalLog with a clock moved by hand.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Grpc.Core;
using Grpc.Net.Client;
using MessagePack;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Game;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests;

/// <summary>
/// What any client can make the server do at will: a refused request, or one its client dropped, is a
/// warning at most, and those lines are rate-limited; a connection that says nothing is closed.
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
        // The warning has to be present: with nothing recorded, the check for errors would pass
        // without proving anything.
        Assert.Contains(logs.AtLeast(LogLevel.Warning), line => line.Contains("413", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Room_requests_a_member_may_not_send_leave_no_error_level_log_line()
    {
        var logs = RecordingLogs.Of(Server.Host);
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        await using var wire = new HubWire(Server.Address, Player.Token);
        Assert.True(await wire.Join(room));
        // The batch mixes requests of types the room refuses from a member with ones whose content
        // is broken, such as a list holding null or a stamp type cast from 99.
        IBattleRequest[] hostile =
        [
            new TurnEndRequest(), new JoinRequest(), new BattleEndRequest(eBattleResultType.Giveup), new BattleStartRequest(), new TurnStartRequest(),
            new SelectExecuteCardRequest { CardInfos = [null!] }, new BattleStampRequest((BattleStampRequest.Type)99, eTeam.Enemy, true),
            new TagCpuJoinRequest { JoinDataList = [null!] }, new ReBattleRequest(true, eTeam.Enemy, true), new BattleDebugRequest(),
        ];

        foreach (var request in hostile) await wire.Request(request);
        // The last call goes out as raw bytes under id 500, and the log is read only after a frame
        // with that id has come back. The cast to object makes "no such frame yet" a null, which
        // keeps Until waiting.
        await wire.Send(BattleHubFrames.Call(500, BattleHubMethodIds.RequestAsync, new byte[] { 0x92, 0xcc, 0xff, 0xc0 }));
        await HubWire.Until(() => wire.Frames.Where(f => f.CallId == 500).Select(f => (object)f).FirstOrDefault());

        Assert.Empty(logs.AtLeast(LogLevel.Error));
        Assert.Contains(logs.AtLeast(LogLevel.Warning), line => line.Contains("refused TurnEndRequest", StringComparison.Ordinal));
    }

    /// <summary>Every endpoint that reads a body, on each protocol it is reached by: the path, the body's type and the HTTP version.</summary>
    private static readonly (string Path, string Type, string Version)[] BodiesReadByTheServer =
    [
        .. new[]
        {
            ("/v1/token", "multipart/form-data; boundary=b"), ("/v1/match", "multipart/form-data; boundary=b"),
            ("/store/v1/products", "application/json"), ("/store/v1/purchases", "application/json"),
            ("/stream/s1/video?w=10&h=10", "application/octet-stream"), ("/stream/s1/audio?rate=8000&channels=1", "application/octet-stream"),
        }.SelectMany(endpoint => new[] { (endpoint.Item1, endpoint.Item2, "1.1"), (endpoint.Item1, endpoint.Item2, "2") }),
        ("/IQuorinService/Access", "application/grpc", "2"),
        ("/IBattleHub/Connect", "application/grpc", "2"),
    ];

    [Fact]
    public async Task A_client_that_drops_its_connection_in_the_middle_of_a_body_leaves_no_error_level_log_line()
    {
        var logs = RecordingLogs.Of(Server.Host);
        foreach (var (path, type, version) in BodiesReadByTheServer)
        {
            // Counted before the drop, so that the wait below ends on this request's own finish:
            // with 3 lines here it needs a fourth. Reading the log sooner could miss an error
            // written while the request is being wound up.
            var finished = Finished(logs);
            await DropInTheMiddleOfTheBody(path, type, version);

            await HubWire.UntilAsync(() => Task.FromResult(Finished(logs) > finished));
            var errors = logs.AtLeast(LogLevel.Error).ToArray();
            Assert.True(errors.Length == 0, $"{path} over HTTP/{version}: {string.Join(Environment.NewLine, errors)}");
        }
    }

    /// <summary>
    /// Rounds repeat until ten drop warnings are recorded or ten rounds have run: 6 in the first
    /// and 5 in the second stop the loop at 11. The last check needs just one, so the test can't
    /// pass on rounds that met no call being read.
    /// </summary>
    [Fact]
    public async Task Game_API_calls_dropped_by_many_clients_at_once_are_warnings_and_leave_no_error_level_log_line()
    {
        var logs = RecordingLogs.Of(Server.Host);
        var home = MessagePackSerializer.Serialize(new ApiRequest { ReqList = [new HomeRequest()] }, ApiMessagePackOptions.Default);

        // Whether a drop meets calls whose bodies the server still reads is up to the machine: the rounds go on until some have.
        for (var round = 0; round < 10 && DroppedCalls(logs) < 10; round++) await DropManyCallsAtOnce(logs, home);

        var errors = logs.AtLeast(LogLevel.Error).ToArray();
        Assert.True(errors.Length == 0, string.Join(Environment.NewLine, errors));
        Assert.True(DroppedCalls(logs) > 0, "No call was dropped while the server read it.");
    }

    /// <summary>
    /// Matches the start of the line's text, so other wording in the server brings the count to 0
    /// and fails the test.
    /// </summary>
    private static int DroppedCalls(RecordingLogs logs) =>
        logs.AtLeast(LogLevel.Warning).Count(line => line.StartsWith("POST /IQuorinService/Access ended as its client dropped it", StringComparison.Ordinal));

    /// <summary>
    /// Fifty clients, each over a connection of its own with ten calls of the batch in flight, as a load
    /// generator has them; once the server answers them all, every connection is reset at once.
    /// </summary>
    private async Task DropManyCallsAtOnce(RecordingLogs logs, byte[] batch)
    {
        const int Clients = 50;
        const int CallsEach = 10;
        var sockets = new ConcurrentQueue<Socket>();
        var answered = 0;
        var dropping = false;
        // A handler for each channel keeps the clients from sharing connections, and its callback
        // queues the raw socket so that it can be reset later. ToArray matters because the
        // channels are walked twice: a lazy sequence would build fresh ones for the Dispose loop
        // and leave the used ones open.
        var channels = Enumerable.Range(0, Clients).Select(_ => GrpcChannel.ForAddress(Server.Address, new GrpcChannelOptions
        {
            HttpHandler = new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    sockets.Enqueue(socket);
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            },
        })).ToArray();
        async Task Calling(CallInvoker calls)
        {
            try
            {
                while (!Volatile.Read(ref dropping))
                {
                    await calls.AsyncUnaryCall(QuorinService.AccessMethod, null, new CallOptions(GameClient.Headers(Player.Token)), batch);
                    Interlocked.Increment(ref answered);
                }
            }
            catch (RpcException)
            {
                // The call's connection was reset under it.
            }
        }
        var calling = channels.SelectMany(channel => Enumerable.Range(0, CallsEach).Select(_ => Calling(channel.CreateCallInvoker()))).ToArray();
        // The threshold is a total of 50 * 10 = 500 answers. A quick loop may add several and a
        // slow one none, but by then the connections are up and the loops are sending again.
        await HubWire.UntilAsync(() => Task.FromResult(Volatile.Read(ref answered) >= Clients * CallsEach));

        // The flag is set before the sockets close. A loop whose call was answered just before the
        // reset would otherwise call again over a new connection that isn't reset, and WhenAll
        // below would wait for it without end.
        Volatile.Write(ref dropping, true);
        foreach (var socket in sockets)
        {
            // Lingering switched on with zero seconds makes Close throw away unsent data and send
            // a reset in place of an orderly end.
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
        }
        await Task.WhenAll(calling);
        foreach (var channel in channels) channel.Dispose();
        // Equal counts mean that the server is done with the requests it began, so the caller's
        // next look at the log includes this round's late lines.
        await HubWire.UntilAsync(() => Task.FromResult(Finished(logs) == Started(logs)));
    }

    [Fact]
    public void Refusal_lines_are_rate_limited_and_the_next_one_written_tells_how_many_were_left_out()
    {
        var clock = new ManualClock(TestServer.Start);
        var logs = new RecordingLogs();
        var refusals = new RefusalLog(new Logger<RefusalLog>(new LoggerFactory([logs])), clock);

        // The clock stands still, so these 100 lines fall into one minute and only the first
        // LinesPerMinute are written. Were that limit 10, the log would hold "refused 0" to
        // "refused 9", then the line telling of 90 left out, then "refused later", in that order.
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
        // Bytes the server may send before it closes are read and ignored; a receive of 0 is its
        // orderly close. If it never closes, the 25 second limit cancels the receive and the test
        // fails with that exception instead of hanging.
        while (await socket.ReceiveAsync(buffer, SocketFlags.None, limit.Token) > 0)
        {
        }

        // The lower bound shows that the server gave the client some time and didn't hang up at
        // once.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(20));
    }

    /// <summary>
    /// ASP.NET Core's hosting log writes one such line as a request begins and a "Request finished"
    /// line as it ends, so the difference is the number still running.
    /// </summary>
    private static int Started(RecordingLogs logs) => logs.Lines.Count(line => line.Text.StartsWith("Request starting", StringComparison.Ordinal));

    private static int Finished(RecordingLogs logs) => logs.Lines.Count(line => line.Text.StartsWith("Request finished", StringComparison.Ordinal));

    private async Task DropInTheMiddleOfTheBody(string path, string type, string version)
    {
        // Shared by the two callbacks: connecting sets it and the body's drop resets it. The body
        // is written only once there is a connection, so it isn't null by then.
        Socket? socket = null;
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellation) =>
            {
                socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        // A reset, as a client process that dies leaves its connections.
        using var body = new CutShortBody(() =>
        {
            socket!.LingerState = new LingerOption(true, 0);
            socket.Close();
        });
        body.Headers.TryAddWithoutValidation("Content-Type", type);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, path))
        {
            Content = body,
            Version = version == "2" ? HttpVersion.Version20 : HttpVersion.Version11,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
        };
        request.Headers.TryAddWithoutValidation("auth-token", path.StartsWith("/IQuorinService", StringComparison.Ordinal) ? Player.Token : "Bearer " + Player.Token);
        request.Headers.TryAddWithoutValidation("device-id", GameClient.DeviceId);
        request.Headers.TryAddWithoutValidation("battle-node", "devnode1");
        request.Headers.TryAddWithoutValidation(Streaming.StreamIngestEndpoints.TokenHeader, "no stream");
        if (version == "2") request.Headers.TryAddWithoutValidation("te", "trailers");
        // The connection is reset before an answer can be complete, so sending has to fail; an
        // answer here would mean that the body was not cut.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.SendAsync(request));
    }

    /// <summary>A body of which the first bytes go out, then the connection is dropped.</summary>
    private sealed class CutShortBody(Action drop) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // The start of a gRPC message or of any other body: a frame header and some of what it announces.
            await stream.WriteAsync(new byte[] { 0, 0, 0, 1, 0 });
            await stream.WriteAsync(new byte[100]);
            await stream.FlushAsync();
            await Task.Delay(300);
            drop();
        }

        protected override bool TryComputeLength(out long length)
        {
            // The declared length is what makes the body cut short: 5 + 100 = 105 bytes are
            // written, so the server still expects 295 when the connection goes.
            length = 400;
            return true;
        }
    }
}
