using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Grpc.AspNetCore.Server.Model;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Cdn;
using Quorin.DevServer.Streaming;
using Quorin.DevServer.Content;
using Quorin.DevServer.Game;
using Quorin.DevServer.Login;
using Quorin.DevServer.Players;
using Quorin.DevServer.Web;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// A running development server: the login server, the web pages, the delivery network, the game
/// API and the battle server (the battle hub and matchmaking), all at one loopback address. The
/// gRPC services sit on the host's HTTP/2 endpoint.
/// </summary>
public sealed class DevServerHost : IAsyncDisposable
{
    /// <summary>The largest request body: a game API batch, a form.</summary>
    private const int MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>How long a request's headers may take to arrive: the same as a connection's first bytes.</summary>
    private static readonly TimeSpan HeadersTimeout = ProtocolSplitter.FirstBytesLimit;

    /// <summary>How long a connection may wait, with no request running, for its next one before it is closed.</summary>
    private static readonly TimeSpan IdleConnectionTimeout = TimeSpan.FromSeconds(15);

    private readonly WebStart _web;
    private readonly PlayerDatabase _database;
    private readonly DataFolderLock _folderLock;

    private DevServerHost(WebStart web, PlayerDatabase database, DataFolderLock folderLock)
    {
        _web = web;
        _database = database;
        _folderLock = folderLock;
        Address = web.Address;
    }

    /// <summary>The address of every endpoint, as "http://127.0.0.1:port/".</summary>
    public Uri Address { get; }

    /// <summary>The prefix format of the file download set on this server, as its settings answer gives it to the client.</summary>
    public string FileDownloadPrefix => CdnEndpoints.FilesPrefixFormat(Address.GetLeftPart(UriPartial.Authority));

    /// <summary>
    /// An access suffix of the delivery network, as an asset answer hands one out, for a program that
    /// hosts the server in its own process and downloads from it without logging in (the demos).
    /// </summary>
    public string GrantDownloadAccess() => _web.App.Services.GetRequiredService<ServerContext>().Downloads.Grant().Suffix;

    /// <summary>The server's services, for the tests that reach its battle server's players directly.</summary>
    internal IServiceProvider Services => _web.App.Services;

    /// <summary>The end of the server's warm-up (<see cref="ServerWarmUp"/>), for the tests of what it leaves.</summary>
    internal Task WarmedUp => _web.WarmUp.Finished;

    /// <exception cref="InvalidDataException">The content, the settings or the database cannot be used.</exception>
    /// <exception cref="InvalidOperationException">The port or the data folder is taken.</exception>
    public static async Task<DevServerHost> StartAsync(DevServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var folderLock = DataFolderLock.Take(options.DataFolder);
        // The web host's builder and the player database need nothing of the settings or the content:
        // they are made on the thread pool while those are read, the content beside the settings. The web
        // host is then built and started while the content is still read and the database opened: it uses
        // them only to answer, and the splitter lets the first request in once they and the kit are whole.
        var endpoints = new Endpoints();
        var builder = Task.Run(() => CreateBuilder(options, endpoints));
        var players = Task.Run(() => new PlayerDatabase(options.DataFolder));
        var contentRead = Task.Run(() => SampleContent.Load(options.ContentFolder, options.CipherSettingsFile, options.DataFolder));
        Task<WebStart>? webStart = null;
        SampleContent? content = null;
        PlayerDatabase? database = null;
        WebStart? web = null;
        try
        {
            var settings = ServerSettings.Read(options.SettingsFile);
            // The new players' kit reads the master data as soon as it is read.
            var starterKit = Task.Run(async () => StarterKit.From((await contentRead.ConfigureAwait(false)).Master, settings));
            webStart = Task.Run(() => StartWebAsync(options, settings, builder, players, contentRead, starterKit, endpoints));
            // The faults are reported in this order: the settings, the content, the database, then the web host's own.
            content = await contentRead.ConfigureAwait(false);
            database = await players.ConfigureAwait(false);
            web = await webStart.ConfigureAwait(false);
            // A kit the content cannot make fails the start, before the server takes a request.
            await starterKit.ConfigureAwait(false);
            // Kestrel configures its endpoints when it starts and puts the port it bound into each one's options.
            web.Splitter.Start(endpoints.Http1!.IPEndPoint!, endpoints.Http2!.IPEndPoint!);
            return new DevServerHost(web, database, folderLock);
        }
        catch
        {
            // A settings fault is the one reported; the content read is waited for, not reported.
            if (content is null) await OutcomeOf(contentRead).ConfigureAwait(false);
            web ??= webStart is null ? null : await OutcomeOf(webStart).ConfigureAwait(false);
            if (web is not null) await web.DisposeAsync().ConfigureAwait(false);
            else if (webStart is null) DisposeBuilder(await OutcomeOf(builder).ConfigureAwait(false));
            database ??= await OutcomeOf(players).ConfigureAwait(false);
            database?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Binds the port and builds and starts the web host; a failure leaves neither open.</summary>
    private static async Task<WebStart> StartWebAsync(DevServerOptions options, ServerSettings settings, Task<WebApplicationBuilder> builder,
        Task<PlayerDatabase> players, Task<SampleContent> content, Task<StarterKit> starterKit, Endpoints endpoints)
    {
        ProtocolSplitter? splitter = null;
        WebApplication? app = null;
        try
        {
            splitter = ProtocolSplitter.Bind(options.Port);
            var address = new Uri($"http://127.0.0.1:{splitter.Port}/");
            var server = new ServerContext(options, settings, content, players, address, starterKit);
            app = Build(await builder.ConfigureAwait(false), server);
            await app.StartAsync().ConfigureAwait(false);
            return new WebStart(app, splitter, address, ServerWarmUp.Start(endpoints.Http1!.IPEndPoint!, endpoints.Http2!.IPEndPoint!, server));
        }
        catch
        {
            if (splitter is not null) await splitter.DisposeAsync().ConfigureAwait(false);
            if (app is not null) await app.DisposeAsync().ConfigureAwait(false);
            else DisposeBuilder(await OutcomeOf(builder).ConfigureAwait(false));
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _web.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>The web host's builder with what depends on the options alone: logging, the two endpoints, gRPC.</summary>
    private static WebApplicationBuilder CreateBuilder(DevServerOptions options, Endpoints endpoints)
    {
        // An empty builder: the server reads no configuration files or variables, so nothing watches files for changes.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddLogging();
        if (options.LogToConsole) builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            // A connection that says nothing is closed: one whose request's headers do not come, and
            // one that waits for its next request (over HTTP/2 also one without a running call).
            kestrel.Limits.RequestHeadersTimeout = HeadersTimeout;
            kestrel.Limits.KeepAliveTimeout = IdleConnectionTimeout;
            // Reached only through the splitter: the first endpoint speaks HTTP/1.1, the second HTTP/2.
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                endpoints.Http1 = listen;
            });
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                listen.Protocols = HttpProtocols.Http2;
                endpoints.Http2 = listen;
            });
        });
        builder.Services.AddGrpc(grpc =>
        {
            grpc.ResponseCompressionAlgorithm = null;
            grpc.MaxReceiveMessageSize = MaxBodyBytes;
        });
        return builder;
    }

    private static WebApplication Build(WebApplicationBuilder builder, ServerContext server)
    {
        builder.Services.AddSingleton(server);
        builder.Services.AddSingleton(provider => new RefusalLog(provider.GetRequiredService<ILogger<RefusalLog>>(), server.Time));
        builder.Services.AddSingleton(new RequestDispatcher(GameRequestHandlers.All));
        builder.Services.AddSingleton<GameApi>();
        builder.Services.AddSingleton<IServiceMethodProvider<QuorinService>, QuorinService.Methods>();
        builder.Services.AddBattleServer(new BattleServerOptions
        {
            Master = new MasterBattleLookups(() => server.Content.Master),
            Time = server.Time,
            Drops = server.MatchingDrops,
            // The computer teams a lone player or pair may meet: the content's own deck presets.
            ComputerDeckGroupIds = new DeferredList<int>(() => [.. server.Content.Master.DeckSettingGroupMasterTable.All.Select(g => g.DeckSettingGroupId)]),
        }, new StoredPlayers(server));
        var app = builder.Build();
        MapEndpoints(app, server);
        if (server.Options.StreamViewers)
        {
            var viewers = new StreamViewers(server.LiveStreams, server.Time);
            viewers.Start();
            app.Lifetime.ApplicationStopping.Register(viewers.Dispose);
        }
        return app;
    }

    /// <summary>Disposes of a builder a failed start did not build.</summary>
    private static void DisposeBuilder(WebApplicationBuilder? builder) => (builder?.Configuration as IDisposable)?.Dispose();

    /// <summary>Waits for work a failed start no longer needs: what it made, or null when it failed too (its own failure is not the start's).</summary>
    private static async Task<T?> OutcomeOf<T>(Task<T> work)
        where T : class
    {
        try
        {
            return await work.ConfigureAwait(false);
        }
#pragma warning disable CA1031 // the start's own failure is the one reported
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    private static void MapEndpoints(WebApplication app, ServerContext server)
    {
        app.Use(RefuseBadRequests);
        app.MapGrpcService<QuorinService>();
        app.MapBattleServer();
        TokenEndpoint.Map(app, server);
        AccountEndpoints.Map(app, server);
        WebPages.Map(app, server);
        GuildPictures.Map(app, server);
        UserIcons.Map(app, server);
        CdnEndpoints.Map(app, server);
        Store.StoreEndpoints.Map(app, server);
        BattleLogEndpoints.Map(app, server);
        StreamIngestEndpoints.Map(app, server);
    }

    /// <summary>
    /// A request the connection itself refuses (a body beyond the limit, one cut short) gets the
    /// refusal's status and a line in the refusal log, and a request its client dropped while the
    /// server read it (the connection reset, the stream aborted) a line there too: not the host's
    /// error line of an unhandled exception, which any client could write at will. The game API's
    /// body is read by the gRPC framework, which catches what its reads throw: <see cref="DroppedCallBody"/> reads it.
    /// </summary>
    private static async Task RefuseBadRequests(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path == QuorinService.AccessMethod.FullName) DroppedCallBody.Watch(context);
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException refused) when (!context.Response.HasStarted)
        {
            context.RequestServices.GetRequiredService<RefusalLog>().Refused($"{context.Request.Method} {context.Request.Path} was refused with {refused.StatusCode}: {refused.Message}");
            context.Response.StatusCode = refused.StatusCode;
        }
        catch (Exception dropped) when (ClientDrop.Is(dropped, context))
        {
            ClientDrop.Report(context, dropped);
            // Nothing more is read from a connection its client dropped, not even the rest of the body.
            context.Abort();
        }
    }

    /// <summary>A web host started with its port and warming up, not yet taking requests.</summary>
    private sealed record WebStart(WebApplication App, ProtocolSplitter Splitter, Uri Address, ServerWarmUp WarmUp) : IAsyncDisposable
    {
        /// <summary>
        /// No new connection is let in, the calls taken end (the warm-up's among them, which a start refused
        /// for its content may leave in flight), then the warm-up and the host go: a call cut off under a
        /// disposed host reported its drop to services no longer there.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            await Splitter.DisposeAsync().ConfigureAwait(false);
            await App.StopAsync().ConfigureAwait(false);
            await WarmUp.DisposeAsync().ConfigureAwait(false);
            await App.DisposeAsync().ConfigureAwait(false);
        }
    }

    private sealed class Endpoints
    {
        public ListenOptions? Http1 { get; set; }

        public ListenOptions? Http2 { get; set; }
    }
}
