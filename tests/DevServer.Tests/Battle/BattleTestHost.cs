/*
 * Starts the battle server in-process, without the login server, for tests that supply their own
 * options and players. StartAsync is the way in: it configures two listeners, registers and maps
 * the battle server, starts it and then reads the ports the system chose. The caller owns the host
 * and must dispose it, which stops the application before releasing it.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Battle;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// The battle server alone on loopback Kestrel: the hub on an HTTP/2 port, the matchmaking on an
/// HTTP/1.1 port, each bound to a free port.
/// </summary>
internal sealed class BattleTestHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private BattleTestHost(WebApplication app, Uri hub, Uri web)
    {
        _app = app;
        HubAddress = hub;
        WebAddress = web;
    }

    public Uri HubAddress { get; }

    public Uri WebAddress { get; }

    public int RoomCount => BattleServer.RoomCount(_app.Services);

    public IServiceProvider Services => _app.Services;

    public static async Task<BattleTestHost> StartAsync(BattleServerOptions options, IBattlePlayers players)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Kept from the callbacks below because the port is asked for as 0 and the real number
        // appears in these objects once the server has started.
        ListenOptions? hub = null, web = null;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Without TLS the two protocols cannot be negotiated on one port, so the hub gets an
            // HTTP/2 listener and matchmaking an HTTP/1.1 one.
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                listen.Protocols = HttpProtocols.Http2;
                hub = listen;
            });
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                web = listen;
            });
        });
        builder.Services.AddGrpc();
        builder.Services.AddBattleServer(options, players);
        var app = builder.Build();
        app.MapBattleServer();
        await app.StartAsync();
        // Must come after StartAsync; before it, IPEndPoint would still give port 0.
        return new BattleTestHost(app, Address(hub!), Address(web!));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static Uri Address(ListenOptions listen) => new($"http://127.0.0.1:{listen.IPEndPoint!.Port}");
}
