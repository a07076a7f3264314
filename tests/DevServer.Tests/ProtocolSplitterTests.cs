using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>The loopback splitter between the server's one address and its two protocol endpoints.</summary>
public sealed class ProtocolSplitterTests
{
    /// <summary>
    /// A request written in two pieces (headers, then the body) is answered once both arrive. Held back
    /// until the first piece is acknowledged, the second would wait for the endpoint's delayed
    /// acknowledgement, some 40 ms a request on Linux, where the pieces take a millisecond.
    /// </summary>
    [Fact]
    public async Task PiecesArePassedOnAsTheyComeNotHeldForTheLastOnesAcknowledgement()
    {
        const int Requests = 20;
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
        var answering = Task.Run(async () =>
        {
            for (var i = 0; i < Requests; i++)
            {
                await ReceiveAsync(server, 2);
                await server.SendAsync("."u8.ToArray());
            }
        });

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Requests; i++)
        {
            await client.SendAsync("h"u8.ToArray());
            await Task.Delay(2);
            await client.SendAsync("b"u8.ToArray());
            await ReceiveAsync(client, 1);
        }
        await answering;

        Assert.True(clock.Elapsed < TimeSpan.FromMilliseconds(Requests * 20), $"{Requests} two-piece requests took {clock.Elapsed.TotalMilliseconds:F0} ms.");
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
