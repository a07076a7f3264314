/*
 * Serves one generated 8 by 8 PNG at the user icon route over a real socket, answers 404 for other
 * names, and counts the requests; BaseUrl is filled in by StartAsync and is empty before it.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Quorin.Client.Tests.UISystem.SmallWidgets;

namespace Quorin.Client.Tests.Profile;

/// <summary>A loopback web server with the uploaded picture of user 42 only, counting the pictures asked for.</summary>
internal sealed class UserIconServer : IAsyncDisposable
{
    private WebApplication? _app;
    private int _requests;

    public string BaseUrl { get; private set; } = "";

    public int Requests => Volatile.Read(ref _requests);

    public async Task StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address is known only after the start.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.MapGet("/app/user_icon/{file}", (string file) =>
        {
            // Counted before the name is checked, so a 404 counts too. Requests run on server
            // threads while a test reads the count, hence the interlocked access.
            Interlocked.Increment(ref _requests);
            return file == "42.png" ? Results.Bytes(TestPng.Solid(8, 8, 10, 200, 30), "image/png") : Results.NotFound();
        });
        await _app.StartAsync();
        BaseUrl = _app.Urls.Single() + "/";
    }

    public async ValueTask DisposeAsync()
    {
        if (_app is not null) await _app.DisposeAsync();
    }
}
