/*
 * Measures how long clients wait for a chat poll when they all ask the development server
 * together, with a status request as the yardstick. Measure starts the server in this process,
 * signs the players in, fills the channel with lines and only then times the three requests one
 * after another. Time sends a request for all tokens at once and gathers the waits, while Call
 * wraps a request, sends it as bytes and unpacks the answer. The id of the last line sent links
 * the filling to the polls, which ask relative to it.
 */
using System.Diagnostics;
using Grpc.Core;
using Grpc.Net.Client;
using MessagePack;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Benchmarks;

/// <summary>
/// The development server's chat polls with 20 clients asking at once: the all-players channel holding
/// 200 lines, each client asking for the lines after the newest (the steady poll, answered empty) and
/// from 100 ids back (a fresh start, answered 100 lines), beside the same clients asking for their
/// status, with the ratios. Needs the content the desktop program's build writes.
/// </summary>
public sealed class ChatPollBenchmark : IBenchmark
{
    private const int Clients = 20;
    private const int Rounds = 50;

    /// <summary>
    /// The marshallers pass the byte arrays through untouched, because Call does the MessagePack
    /// work itself.
    /// </summary>
    private static readonly Method<byte[], byte[]> Access = new(MethodType.Unary, "IQuorinService", "Access",
        Marshallers.Create(static b => b, static b => b), Marshallers.Create(static b => b, static b => b));

    public string Name => "chat-poll";

    public void Run(TextWriter output) => ServerOnBuiltContent.Run(output, "quorin-chat-bench-", (content, folder) => Measure(output, content, folder));

    private static async Task Measure(TextWriter output, string content, string folder)
    {
        // Disposal runs in reverse order of declaration, so the channel closes before the server
        // it talks to stops.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { DataFolder = folder, ContentFolder = content });
        using var channel = GrpcChannel.ForAddress(server.Address);
        var invoker = channel.CreateCallInvoker();
        var tokens = new List<string>();
        for (var i = 0; i < Clients; i++) tokens.Add((await DevServerSignIn.NewPlayer(server.Address)).Token);
        long newest = 0;
        for (var i = 0; i < 200; i++)
        {
            // The clients take turns, ten lines each for 200 lines and 20 clients. Every send is
            // awaited before the next, so after the loop newest holds the id from the last answer.
            var answer = await Call(invoker, tokens[i % Clients], new ChatLogRequest { RequestBf = 1, ChannelType = 1, ChatMessage = "line " + i });
            newest = ((ChatLogResponse)answer.ResList![0]!).ChatLogDataList![^1]!.ChatLogId;
        }
        // Nothing is sent to the channel from here on, so the steady poll stays empty through all
        // its rounds.
        var steady = await Time(invoker, tokens, new ChatLogRequest { RequestBf = 2, ChannelType = 1, LatestChatLogId = newest });
        // Going back 100 ids yields 100 lines only while the ids run without gaps: with newest at
        // 200, the lines after 100 are 101 to 200.
        var fresh = await Time(invoker, tokens, new ChatLogRequest { RequestBf = 2, ChannelType = 1, LatestChatLogId = newest - 100 });
        var status = await Time(invoker, tokens, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status });
        output.WriteLine($"{Clients} clients at once, {Rounds} rounds; ms per call, each client's wait");
        output.WriteLine($"poll after the newest (empty):   median {steady.Median:F2}, p95 {steady.P95:F2}");
        output.WriteLine($"poll from 100 back (100 lines):  median {fresh.Median:F2}, p95 {fresh.P95:F2}");
        output.WriteLine($"status request (peer):           median {status.Median:F2}, p95 {status.P95:F2}");
        output.WriteLine($"ratio empty poll / status: median {steady.Median / status.Median:F2}; 100-line poll / status: median {fresh.Median / status.Median:F2}");
    }

    private static async Task<(double Median, double P95)> Time(CallInvoker invoker, List<string> tokens, IRequest request)
    {
        var times = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // Select is lazy, so no call has started yet; WhenAll walks the sequence and starts
            // them all before any wait is collected. Each task has its own start time, and that
            // time includes packing the request and unpacking the answer.
            var calls = tokens.Select(async token =>
            {
                var start = Stopwatch.GetTimestamp();
                await Call(invoker, token, request);
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
            // A round ends with its slowest call, so rounds never overlap. 50 rounds of 20 clients
            // give 1000 times per request kind, and a failed call ends the benchmark with its
            // exception.
            times.AddRange(await Task.WhenAll(calls));
        }
        var sorted = times.Order().ToArray();
        return (Stats.Percentile(sorted, 0.5), Stats.Percentile(sorted, 0.95));
    }

    /// <summary>
    /// Sends one request in a list of its own, so its answer is the first entry of ResList. The
    /// device id is built from the token's hash code, which can differ between processes but holds
    /// within one, so a client names the same device in all its calls of a run.
    /// </summary>
    private static async Task<ApiResponse> Call(CallInvoker invoker, string token, IRequest request)
    {
        var body = MessagePackSerializer.Serialize(new ApiRequest { ReqList = [request] }, ApiMessagePackOptions.Default);
        // Each client's token is tied to a device of its own by its first call.
        var headers = new Metadata { { "auth-token", token }, { "app-version", "1.0.0" }, { "device-id", "bench-" + token.GetHashCode(StringComparison.Ordinal).ToString("x8", System.Globalization.CultureInfo.InvariantCulture) } };
        var answer = await invoker.AsyncUnaryCall(Access, null, new CallOptions(headers), body);
        return MessagePackSerializer.Deserialize<ApiResponse>(answer, ApiMessagePackOptions.Default);
    }
}
