using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

/// <summary>A loopback web server answering the given paths with their PNG bytes and any other path with 404, counting the requests.</summary>
internal sealed class PictureServer(IReadOnlyDictionary<string, byte[]> pictures) : IAsyncDisposable
{
    private WebApplication? _app;
    private int _requests;

    /// <summary>The server's root, without a trailing slash.</summary>
    public string BaseUrl { get; private set; } = "";

    public int Requests => Volatile.Read(ref _requests);

    public async Task StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.MapGet("/{**path}", (string path) =>
        {
            Interlocked.Increment(ref _requests);
            return pictures.TryGetValue("/" + path, out var bytes) ? Results.Bytes(bytes, "image/png") : Results.NotFound();
        });
        await _app.StartAsync();
        BaseUrl = _app.Urls.Single();
    }

    public async ValueTask DisposeAsync()
    {
        if (_app is not null) await _app.DisposeAsync();
    }
}
