using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>
/// A file server on 127.0.0.1 (HTTP/1.1, a random port) whose answers a test scripts per path: the
/// next requests of a path may be cut off before any byte, stall without a byte, be redirected or
/// answered with a status; otherwise the path's bytes are served (404 without). It counts the
/// requests of each path, how many were in flight at most, and the requests that were aborted.
/// </summary>
public sealed class ScriptedFileServer : IAsyncDisposable
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Func<HttpContext, Task>>> _script = new(StringComparer.Ordinal);
    private readonly WebApplication _app;
    private int _inFlight;
    private int _maxInFlight;
    private int _aborted;
    private TaskCompletionSource _gate = Opened();

    private ScriptedFileServer(WebApplication app) => _app = app;

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The request headers by path, of the last request of each.</summary>
    public ConcurrentDictionary<string, Dictionary<string, string>> Headers { get; } = new(StringComparer.Ordinal);

    public string BaseUrl { get; private set; } = "";

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    public int InFlight => Volatile.Read(ref _inFlight);

    public int Aborted => Volatile.Read(ref _aborted);

    public static async Task<ScriptedFileServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http1));
        var server = new ScriptedFileServer(builder.Build());
        server._app.Run(server.Handle);
        await server._app.StartAsync();
        server.BaseUrl = server._app.Urls.Single();
        return server;
    }

    public int RequestsOf(string path) => Requests.Count(request => request == path);

    /// <summary>The next request of the path has its connection closed before any byte of an answer.</summary>
    public void CutNext(string path, int times = 1)
    {
        for (var i = 0; i < times; i++) Script(path, context => { context.Abort(); return Task.CompletedTask; });
    }

    /// <summary>The next request of the path gets its headers and then no byte until the client gives up.</summary>
    public void StallNext(string path) =>
        Script(path, async context =>
        {
            context.Response.ContentLength = 100;
            await context.Response.StartAsync();
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
        });

    public void RedirectNext(string path, string location) =>
        Script(path, context =>
        {
            context.Response.StatusCode = 302;
            context.Response.Headers.Location = location;
            return Task.CompletedTask;
        });

    /// <summary>The next requests of the path are answered with these bytes instead of its file.</summary>
    public void ServeNext(string path, params byte[][] answers)
    {
        foreach (var answer in answers) Script(path, context => Serve(context, answer));
    }

    /// <summary>From now on every request waits until <see cref="Release"/>.</summary>
    public void Hold() => _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => Interlocked.Exchange(ref _gate, Opened()).TrySetResult();

    public async ValueTask DisposeAsync()
    {
        _gate.TrySetResult();
        await _app.DisposeAsync();
    }

    private static TaskCompletionSource Opened()
    {
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        open.SetResult();
        return open;
    }

    private static async Task Serve(HttpContext context, byte[] bytes)
    {
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes);
    }

    private void Script(string path, Func<HttpContext, Task> answer) => _script.GetOrAdd(path, _ => new ConcurrentQueue<Func<HttpContext, Task>>()).Enqueue(answer);

    private async Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value!.TrimStart('/');
        Requests.Enqueue(path);
        Headers[path] = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var now = Interlocked.Increment(ref _inFlight);
        int max;
        while (now > (max = Volatile.Read(ref _maxInFlight)) && Interlocked.CompareExchange(ref _maxInFlight, now, max) != max)
        {
        }
        context.RequestAborted.Register(() => Interlocked.Increment(ref _aborted));
        try
        {
            await _gate.Task;
            if (_script.TryGetValue(path, out var queue) && queue.TryDequeue(out var answer)) await answer(context);
            else if (Files.TryGetValue(path, out var bytes)) await Serve(context, bytes);
            else context.Response.StatusCode = 404;
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
