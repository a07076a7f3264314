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
    /// connection are acknowledged at once). A busy machine can slow any request, so the middle one is judged.
    /// </summary>
    [Fact]
    public async Task ThePiecesOfARequestArePassedOnAsTheyComeNotHeldForAnAcknowledgement()
    {
        const int Requests = 21;
        using var endpoint = new TcpListener(IPAddress.Loopback, 0);
        endpoint.Start();
        await using var splitter = ProtocolSplitter.Bind(0);
        splitter.Start(endpoint.LocalEndpoint, endpoint.LocalEndpoint);
        using var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await client.ConnectAsync(new IPEndPoint(IPAddress.Loopback, splitter.Port));
        await client.SendAsync("G"u8.ToArray());
        using var server = await endpoint.AcceptSocketAsync();
        server.NoDelay = true;
        await ReceiveAsync(server, 1);
        using var headersArrived = new SemaphoreSlim(0);
        var answering = Task.Run(async () =>
        {
            for (var i = 0; i < Requests; i++)
            {
                await ReceiveAsync(server, 1);
                headersArrived.Release();
                await ReceiveAsync(server, 1);
                await server.SendAsync("."u8.ToArray());
            }
        });

        var times = new List<double>();
        for (var i = 0; i < Requests; i++)
        {
            var clock = Stopwatch.StartNew();
            await client.SendAsync("h"u8.ToArray());
            await headersArrived.WaitAsync();
            await client.SendAsync("b"u8.ToArray());
            await ReceiveAsync(client, 1);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        await answering;

        var median = times.Order().ElementAt(Requests / 2);
        Assert.True(median < 20, $"Two-piece requests took {median:F1} ms in the middle of {Requests}: {string.Join(", ", times.Select(t => t.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))}.");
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
