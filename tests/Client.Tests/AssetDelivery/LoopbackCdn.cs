using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>One request as the content server read it.</summary>
public sealed record CdnRequest(string Path, string Query, string? Range);

/// <summary>
/// A content delivery server on 127.0.0.1 (HTTP/1.1, a random port) serving the bytes put at each
/// path, 404 otherwise. Ranges "bytes=N-" are answered with 206 unless <see cref="IgnoreRanges"/>.
/// A test can make the next requests of a path fail with a status, cut one off after some bytes
/// (the connection is closed under the body), or hold every request until it lets them go.
/// </summary>
public sealed class LoopbackCdn : IAsyncDisposable
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<int>> _failures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _cuts = new(StringComparer.Ordinal);
    private readonly WebApplication _app;
    private TaskCompletionSource _gate = Open();
    private int _waiting;

    private LoopbackCdn(WebApplication app) => _app = app;

    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public ConcurrentQueue<CdnRequest> Requests { get; } = new();

    public bool IgnoreRanges { get; set; }

    public string BaseUrl { get; private set; } = "";

    /// <summary>How many requests wait at the held gate now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    public static async Task<LoopbackCdn> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http1));
        var cdn = new LoopbackCdn(builder.Build());
        cdn._app.Run(cdn.Handle);
        await cdn._app.StartAsync();
        cdn.BaseUrl = cdn._app.Urls.Single();
        return cdn;
    }

    /// <summary>The requests of one path, in the order they came.</summary>
    public List<CdnRequest> RequestsOf(string path) => [.. Requests.Where(request => request.Path == path)];

    /// <summary>The next requests of the path are answered with these statuses, one each, before the file is served again.</summary>
    public void FailNext(string path, params int[] statuses)
    {
        var queue = _failures.GetOrAdd(path, _ => new ConcurrentQueue<int>());
        foreach (var status in statuses) queue.Enqueue(status);
    }

    /// <summary>The next request of the path gets its headers and this many bytes of the body, then the connection closes.</summary>
    public void CutNext(string path, int afterBytes) => _cuts[path] = afterBytes;

    /// <summary>From now on every request waits until <see cref="Release"/>.</summary>
    public void Hold() => _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets the held requests go; later ones are held again when <paramref name="holdAgain"/>.</summary>
    public void Release(bool holdAgain = false)
    {
        var held = _gate;
        _gate = holdAgain ? new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously) : Open();
        held.TrySetResult();
    }

    public async ValueTask DisposeAsync()
    {
        _gate.TrySetResult();
        await _app.DisposeAsync();
    }

    private static TaskCompletionSource Open()
    {
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        open.SetResult();
        return open;
    }

    private async Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value!.TrimStart('/');
        var range = context.Request.Headers.Range.ToString();
        Requests.Enqueue(new CdnRequest(path, context.Request.QueryString.Value?.TrimStart('?') ?? "", range.Length == 0 ? null : range));
        Interlocked.Increment(ref _waiting);
        await _gate.Task;
        Interlocked.Decrement(ref _waiting);

        var response = context.Response;
        if (_failures.TryGetValue(path, out var failures) && failures.TryDequeue(out var status))
        {
            response.StatusCode = status;
            return;
        }
        if (!Files.TryGetValue(path, out var bytes))
        {
            response.StatusCode = 404;
            return;
        }
        var from = !IgnoreRanges && range.StartsWith("bytes=", StringComparison.Ordinal) && long.TryParse(range["bytes=".Length..].TrimEnd('-'), out var start) ? start : 0;
        if (from >= bytes.Length)
        {
            response.StatusCode = 416;
            return;
        }
        if (from > 0)
        {
            response.StatusCode = 206;
            response.Headers.ContentRange = $"bytes {from}-{bytes.Length - 1}/{bytes.Length}";
        }
        var body = bytes.AsMemory((int)from);
        response.ContentLength = body.Length;
        if (_cuts.TryRemove(path, out var afterBytes))
        {
            await response.Body.WriteAsync(body[..Math.Min(afterBytes, body.Length)]);
            await response.Body.FlushAsync();
            context.Abort();
            return;
        }
        await response.Body.WriteAsync(body);
    }
}
