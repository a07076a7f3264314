using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's one address. Over plain TCP a web server cannot tell an HTTP/2 client (the game
/// API and battle calls) from an HTTP/1.1 one (login, web pages, downloads) on the same port, so
/// this listener looks at how each connection begins: one that opens with the HTTP/2 preface is
/// joined to the server's HTTP/2 endpoint, any other to its HTTP/1.1 endpoint, and bytes then
/// flow both ways unchanged until either side closes.
/// </summary>
internal sealed class ProtocolSplitter : IAsyncDisposable
{
    // "PRI " begins the HTTP/2 preface; no HTTP/1.1 method is "PRI".
    private static readonly byte[] Http2Start = "PRI "u8.ToArray();
    public static readonly TimeSpan FirstBytesLimit = TimeSpan.FromSeconds(10);

    private readonly Socket _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<Socket, byte> _open = new();
    private EndPoint? _http1;
    private EndPoint? _http2;
    private Task _accepting = Task.CompletedTask;

    private ProtocolSplitter(Socket listener) => _listener = listener;

    public int Port => ((IPEndPoint)_listener.LocalEndPoint!).Port;

    /// <summary>Binds the loopback port (0 takes a free one); connections are accepted once <see cref="Start"/> names the endpoints.</summary>
    public static ProtocolSplitter Bind(int port)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen(128);
        }
        catch (SocketException error)
        {
            listener.Dispose();
            throw new InvalidOperationException($"The port {port} on 127.0.0.1 cannot be used: {error.Message}", error);
        }
        return new ProtocolSplitter(listener);
    }

    public void Start(EndPoint http1, EndPoint http2)
    {
        _http1 = http1;
        _http2 = http2;
        _accepting = AcceptAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _listener.Dispose();
        foreach (var socket in _open.Keys) socket.Dispose();
        try
        {
            await _accepting.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }
            _ = JoinAsync(client);
        }
    }

    private async Task JoinAsync(Socket client)
    {
        // Each piece is passed on as it comes: held back for the acknowledgement of the last one, a
        // request's body would wait behind its headers for the peer's delayed acknowledgement.
        client.NoDelay = true;
        using var backend = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _open.TryAdd(client, 0);
        _open.TryAdd(backend, 0);
        try
        {
            var target = await IsHttp2Async(client).ConfigureAwait(false) ? _http2! : _http1!;
            await backend.ConnectAsync(target, _stop.Token).ConfigureAwait(false);
            await Task.WhenAll(PumpAsync(client, backend), PumpAsync(backend, client)).ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // A connection that breaks or times out is simply closed.
        }
        finally
        {
            _open.TryRemove(client, out _);
            _open.TryRemove(backend, out _);
            client.Dispose();
        }
    }

    // Peeks at the first bytes without taking them, waiting for as many as the decision needs.
    private async Task<bool> IsHttp2Async(Socket client)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        limit.CancelAfter(FirstBytesLimit);
        var first = new byte[Http2Start.Length];
        while (true)
        {
            var count = await client.ReceiveAsync(first, SocketFlags.Peek, limit.Token).ConfigureAwait(false);
            if (count == 0) throw new IOException("The connection closed before its first request.");
            if (!first.AsSpan(0, count).SequenceEqual(Http2Start.AsSpan(0, count))) return false;
            if (count == Http2Start.Length) return true;
            await Task.Delay(5, limit.Token).ConfigureAwait(false);
        }
    }

    private async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            int count;
            while ((count = await from.ReceiveAsync(buffer, SocketFlags.None, _stop.Token).ConfigureAwait(false)) > 0)
            {
                await to.SendAsync(buffer.AsMemory(0, count), SocketFlags.None, _stop.Token).ConfigureAwait(false);
            }
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // One side went away: close both, so the other direction ends too.
            from.Dispose();
            to.Dispose();
        }
    }
}
