using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quorin.Engine.Tests.Assets;

/// <summary>
/// A content server on 127.0.0.1 (a free port) that answers each path with the bytes put there,
/// and 404 otherwise, counting the requests of every path.
/// </summary>
public sealed class BundleServer : IDisposable
{
    private const int BindAttempts = 10;

    private readonly HttpListener _listener;
    private readonly Task _serving;

    public BundleServer()
    {
        // The free port the system names is let go before the listener takes it: another test's socket may take it
        // meanwhile, and then another port is tried.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            _listener = new HttpListener();
            _listener.Prefixes.Add(BaseUrl + "/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < BindAttempts)
            {
                _listener.Close();
            }
        }
        _serving = Task.Run(ServeAsync);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public int Port { get; }

    public string BaseUrl => "http://127.0.0.1:" + Port;

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public ConcurrentDictionary<string, int> Requests { get; } = new(StringComparer.Ordinal);

    public string UrlOf(string path) => BaseUrl + "/" + path;

    public void Dispose()
    {
        // Close alone: after a Stop, Close registers the port's endpoint anew to remove the prefix from it,
        // which fails when another test's server has taken the port meanwhile.
        _listener.Close();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The listener was closed under the pending request.
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            try
            {
                await AnswerAsync(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client went away during its answer; the server goes on serving the next requests.
            }
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        Requests.AddOrUpdate(path, 1, (_, count) => count + 1);
        using var response = context.Response;
        if (Files.TryGetValue(path, out var bytes))
        {
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
        }
        else
        {
            response.StatusCode = 404;
        }
    }
}
