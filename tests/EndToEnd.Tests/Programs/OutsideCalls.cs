using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>
/// A web proxy on loopback that a child program is pointed at for every address beyond the loopback: it
/// records the first line of each request it is sent ("CONNECT host:443 HTTP/1.1" for a secure one) and
/// refuses it, so a test sees every call that would have left the machine.
/// </summary>
public sealed class OutsideCalls : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> _calls = new();
    private readonly TaskCompletionSource _first = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public OutsideCalls()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The request lines received so far.</summary>
    public IReadOnlyCollection<string> Calls => _calls;

    /// <summary>Ends when the first call has come.</summary>
    public Task First => _first.Task;

    /// <summary>The variables that send a child's calls beyond the loopback here, and its loopback calls straight on.</summary>
    public IReadOnlyDictionary<string, string?> Environment
    {
        get
        {
            var proxy = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
            var variables = new Dictionary<string, string?>();
            foreach (var name in new[] { "http_proxy", "https_proxy", "all_proxy" })
            {
                variables[name] = proxy;
                variables[name.ToUpperInvariant()] = proxy;
            }
            variables["no_proxy"] = variables["NO_PROXY"] = "127.0.0.1,localhost,::1";
            return variables;
        }
    }

    public void Dispose() => _listener.Stop();

    private async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => RecordAsync(client));
        }
    }

    private async Task RecordAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var line = await new StreamReader(stream, Encoding.ASCII, leaveOpen: true).ReadLineAsync();
                _calls.Enqueue(line ?? "(a connection that sent nothing)");
                _first.TrySetResult();
                await stream.WriteAsync("HTTP/1.1 502 Bad Gateway\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
            }
            catch (IOException)
            {
                // The caller gave up; its call is recorded.
            }
        }
    }
}
