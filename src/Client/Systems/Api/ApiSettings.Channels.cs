using System.Net;
using Grpc.Net.Client;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    // The channels ping on these two timers, also without calls. The core library's other ping
    // limits (10000 ms between pings, unlimited pings without data, 5000 ms without data) have no
    // counterpart in the managed client.
    internal static readonly TimeSpan KeepAliveTime = TimeSpan.FromMilliseconds(20000);
    internal static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromMilliseconds(10000);

    // A connection without a call for this long is closed here, before a server closes it: a call sent on a
    // connection just as the server closes it for idleness fails as unreachable (the close can discard the
    // server's notice that it takes no more calls), while the next call on a new connection goes through. The
    // development server closes idle connections after 15 s.
    internal static readonly TimeSpan ConnectionIdleTimeout = TimeSpan.FromSeconds(10);

    private static readonly Ambient<GrpcChannel?> MainChannelSlot = new();
    private static readonly Ambient<GrpcChannel?> BattleChannelSlot = new();

    private static readonly Ambient<TimeSpan> CallDeadlineSlot = new(static () => TimeSpan.FromSeconds(30));

    /// <summary>How long one game call may take before it fails with <see cref="VlApiStatusCode.DeadlineExceeded"/>; read when the service client is made.</summary>
    public static TimeSpan CallDeadline
    {
        get => CallDeadlineSlot.Value;
        set => CallDeadlineSlot.Value = value;
    }

    /// <summary>The client filters of each new service client, outermost first (the installed services').</summary>
    public static Func<IReadOnlyList<IClientFilter>> ClientFilters => GameServices.Current.ClientFilters;

    /// <summary>Whether a game call is refused as offline (the installed services' answer).</summary>
    internal static Func<bool> IsNetworkDead => GameServices.Current.IsGameServerOffline;

    /// <summary>The device has no network and the game server is not on this machine (a loopback server is always reachable).</summary>
    public static bool IsGameServerOffline => !IsLoopbackHost(m_GameServerNwSettings.Fqdn) && VlUtil.IsNetworkDead;

    public static GrpcChannel? GetMainChannel() => MainChannelSlot.Value;

    public static GrpcChannel? GetBattleChannel() => BattleChannelSlot.Value;

    /// <summary>
    /// Opens the game API channel with its service client and the battle channel, each when missing;
    /// with the main channel open, only a missing client is made anew.
    /// </summary>
    public static void InitializeSettings()
    {
        // The first call puts the stored access token into its headers; its cipher is derived on
        // the pool meanwhile.
        _ = LocalDataManager.PrepareCipher();
        if (MainChannelSlot.Value is not null)
        {
            if (VlApiManager.GetServiceClient<IQuorinService>() is null) VlApiManager.SetServiceClient<IQuorinService>(CreateGameClient(MainChannelSlot.Value));
            return;
        }
        var game = m_GameServerNwSettings;
        if (game.Port == SslPort && !string.IsNullOrEmpty(game.PemPath))
        {
            Debug.LogError("カスタムSSL証明書 PemPathは廃止されています" + game.PemPath);
        }
        GetApiSettings();
        if (VlApiManager.GetServiceClient<IQuorinService>() is null)
        {
            MainChannelSlot.Value = CreateChannel(GetServerUrl<IQuorinService>(), GetServerPort<IQuorinService>());
            VlApiManager.SetServiceClient<IQuorinService>(CreateGameClient(MainChannelSlot.Value));
        }
        BattleChannelSlot.Value ??= CreateChannel(GetServerUrl<IBattleHubReceiver>(), GetServerPort<IBattleHubReceiver>());
    }

    /// <summary>Forgets the service client, so that the next <see cref="InitializeSettings"/> makes a new one.</summary>
    public static void ClearGameClient() => VlApiManager.SetServiceClient<IQuorinService>(null);

    /// <summary>Closes both channels.</summary>
    public static void OnAppQuit()
    {
        MainChannelSlot.Value?.Dispose();
        MainChannelSlot.Value = null;
        BattleChannelSlot.Value?.Dispose();
        BattleChannelSlot.Value = null;
    }

    /// <summary>
    /// The address of a channel: plain text only to a loopback host on a port other than 443, TLS
    /// otherwise, so that no call to another machine travels unencrypted.
    /// </summary>
    public static Uri ChannelAddress(string host, int port)
    {
        var plainText = port != SslPort && IsLoopbackHost(host);
        return new UriBuilder(plainText ? "http" : "https", host, port < 1 ? -1 : port).Uri;
    }

    public static bool IsLoopbackHost(string host) =>
        string.Equals(host, LoopbackHost, StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));

    internal static SocketsHttpHandler CreateChannelHandler() => new()
    {
        KeepAlivePingDelay = KeepAliveTime,
        KeepAlivePingTimeout = KeepAliveTimeout,
        KeepAlivePingPolicy = HttpKeepAlivePingPolicy.Always,
        EnableMultipleHttp2Connections = true,
        PooledConnectionIdleTimeout = ConnectionIdleTimeout,
    };

    /// <summary>The game's four filters, new ones for each client, in their fixed order.</summary>
    internal static IReadOnlyList<IClientFilter> GameClientFilters() =>
        [new AppendTokenHeaderFilter(), new AppendVersionHeaderFilter(), new RetryFilter(), new DevelopFilter()];

    // The handler goes in as the channel's HTTP client: a bare handler would get the channel's own
    // address resolver, balancer and connection tracking in front of it, which for one fixed address
    // add nothing and make the first call set them all up on the caller's thread. The client has no
    // time limit of its own: each call has its deadline, and the battle hub's stream lasts the battle.
    private static GrpcChannel CreateChannel(string host, int port) =>
        GrpcChannel.ForAddress(ChannelAddress(host, port), new GrpcChannelOptions
        {
            HttpClient = new HttpClient(CreateChannelHandler()) { Timeout = Timeout.InfiniteTimeSpan },
            DisposeHttpClient = true,
        });

    // A host that skipped the start-up's registration (a test, a tool) registers here, as the battle hub's client does.
    private static IQuorinService CreateGameClient(GrpcChannel channel)
    {
        RpcInitializer.Register();
        return ServiceClientFactory.Create<IQuorinService>(channel.CreateCallInvoker(), ApiMessagePackOptions.Default, ClientFilters());
    }
}
