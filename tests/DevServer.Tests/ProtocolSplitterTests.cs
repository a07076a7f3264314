using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>The loopback splitter between the server's one address and its two protocol endpoints.</summary>
public sealed class ProtocolSplitterTests
{
    /// <summary>
    /// A request written in two pieces (headers, then the body), the second once the endpoint has the
    /// first. Held back until the first piece is acknowledged, the second would wait for the endpoint's
    /// delayed acknowledgement, 40 ms or more on Linux, in nearly every request (the first ones of a
    /// connection are acknowledged at once). A busy machine slows any request but not every one, while a hold
    /// slows every one: so the fastest of the splitter's requests after the first is judged, beside the
    /// fastest of the same requests sent to the endpoint straight, the two taking turns. A machine so busy
    /// that no request of a round got through quickly gets more rounds: a hold never lets one through.
    /// </summary>
    [Fact]
    public async Task ThePiecesOfARequestArePassedOnAsTheyComeNotHeldForAnAcknowledgement()
    {
        const int Requests = 41;
        const int Rounds = 8;
        using var endpoint = new TcpListener(IPAddress.Loopback, 0);
        endpoint.Start();
        await using var splitter = ProtocolSplitter.Bind(0);
        splitter.Start(endpoint.LocalEndpoint, endpoint.LocalEndpoint);
        await using var split = await Exchange.OpenAsync(endpoint, splitter.Port);
        await using var straight = await Exchange.OpenAsync(endpoint, ((IPEndPoint)endpoint.LocalEndpoint).Port);

        var (splitTimes, straightTimes) = (new List<double>(), new List<double>());
        for (var round = 0; round < Rounds && (round == 0 || Fastest(splitTimes) >= Fastest(straightTimes) + 20); round++)
        {
            for (var i = 0; i < Requests; i++)
            {
                splitTimes.Add(await split.RequestAsync());
                straightTimes.Add(await straight.RequestAsync());
            }
        }

        var (splitFloor, straightFloor) = (Fastest(splitTimes), Fastest(straightTimes));
        Assert.True(splitFloor < straightFloor + 20,
            $"Two-piece requests took {splitFloor:F1} ms at the fastest through the splitter, {straightFloor:F1} ms straight: {Times(splitTimes)} against {Times(straightTimes)}.");
    }

    /// <summary>The fastest request after the first, which the endpoint acknowledges at once.</summary>
    private static double Fastest(List<double> times) => times.Skip(1).Min();

    private static string Times(List<double> times) => string.Join(", ", times.Select(t => t.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>A connection to the endpoint, through the splitter or straight, whose requests come in two pieces.</summary>
    private sealed class Exchange(Socket client, Socket server) : IAsyncDisposable
    {
        public static async Task<Exchange> OpenAsync(TcpListener endpoint, int port)
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await client.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
            // The splitter picks the protocol by the first byte.
            await client.SendAsync("G"u8.ToArray());
            var server = await endpoint.AcceptSocketAsync();
            server.NoDelay = true;
            await ReceiveAsync(server, 1);
            return new Exchange(client, server);
        }

        /// <summary>The headers, then the body once the endpoint has the headers, then the answer; how long it took in milliseconds.</summary>
        public async Task<double> RequestAsync()
        {
            var clock = Stopwatch.StartNew();
            await client.SendAsync("h"u8.ToArray());
            await ReceiveAsync(server, 1);
            await client.SendAsync("b"u8.ToArray());
            await ReceiveAsync(server, 1);
            await server.SendAsync("."u8.ToArray());
            await ReceiveAsync(client, 1);
            return clock.Elapsed.TotalMilliseconds;
        }

        public ValueTask DisposeAsync()
        {
            client.Dispose();
            server.Dispose();
            return ValueTask.CompletedTask;
        }
    }

    private static async Task ReceiveAsync(Socket socket, int count)
    {
        var buffer = new byte[count];
        for (var read = 0; read < count;)
        {
            var got = await socket.ReceiveAsync(buffer.AsMemory(read));
            if (got == 0) throw new IOException("The connection closed.");
            read += got;
        }
    }
}
