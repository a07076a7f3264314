/*
 * Checks the life cycle of the API channels and of the service client that ApiSettings opens,
 * keeps and closes. Initialising opens what is missing and keeps what is there, ClearGameClient
 * drops only the client, and OnAppQuit closes the channels. Further tests pin the keep-alive times
 * of the channel handler, the log entry for a certificate path and the creation of the settings on
 * demand. Work on the shared settings runs through Host.Engine.Invoke.
 */
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Api;

public sealed class ApiChannelTests(LoopbackApiServer server) : ApiTest(server), IClassFixture<LoopbackApiServer>
{
    [Fact]
    public void OneInitialisationOpensBothChannelsAndTheClientAndLaterOnesChangeNothing()
    {
        Host.Engine.Invoke(() =>
        {
            var main = ApiSettings.GetMainChannel();
            var battle = ApiSettings.GetBattleChannel();
            var client = VlApiManager.GetServiceClient<IQuorinService>();
            Assert.NotNull(main);
            Assert.NotNull(battle);
            Assert.IsType<QuorinServiceClient>(client);
            Assert.Equal($"127.0.0.1:{Server.Port}", main.Target);

            // A repeated initialisation finds the channel and client in place and keeps the same
            // objects.
            ApiSettings.InitializeSettings();
            Assert.Same(main, ApiSettings.GetMainChannel());
            Assert.Same(client, VlApiManager.GetServiceClient<IQuorinService>());

            // Only the client is dropped, so the next initialisation builds a new one while both
            // channels stay open.
            ApiSettings.ClearGameClient();
            ApiSettings.InitializeSettings();
            Assert.Same(main, ApiSettings.GetMainChannel());
            Assert.Same(battle, ApiSettings.GetBattleChannel());
            Assert.NotSame(client, VlApiManager.GetServiceClient<IQuorinService>());

            ApiSettings.OnAppQuit();
            Assert.Null(ApiSettings.GetMainChannel());
            Assert.Null(ApiSettings.GetBattleChannel());
        });
        // The call comes after the quit on purpose: it has to end as an error in the trace, not as
        // an exception that leaves Call.
        Call(new TestGroup(), new TestGroup.Parameter());
        Assert.Equal("error 13", Trace[^1]); // the client's channel is closed
    }

    [Fact]
    public void TheChannelsPingEveryTwentySecondsAlsoWithoutCallsAndWaitTenForTheAnswer()
    {
        using var handler = ApiSettings.CreateChannelHandler();

        // A silent connection is pinged after 20 s and given up after 10 s more, so a dead one is
        // noticed after about 30 s.
        Assert.Equal(TimeSpan.FromMilliseconds(20000), handler.KeepAlivePingDelay);
        Assert.Equal(TimeSpan.FromMilliseconds(10000), handler.KeepAlivePingTimeout);
        // Always also pings when no call is running, whereas WithActiveRequests would leave an
        // idle connection without pings.
        Assert.Equal(HttpKeepAlivePingPolicy.Always, handler.KeepAlivePingPolicy);
        // Below the development server's 15 s, after which it closes a connection without a call.
        Assert.InRange(handler.PooledConnectionIdleTimeout, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(14));
    }

    [Fact]
    public void ACertificatePathOnPort443IsLoggedAsNoLongerSupported()
    {
        // The channels have to be closed before the server changes: initialising keeps open ones,
        // and the target would stay on the loopback server.
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(new Server(ServerType.Develop, new CertificateEnvironment()));

        Host.Engine.Invoke(() =>
        {
            ApiSettings.ClearGameClient();
            ApiSettings.InitializeSettings();
            // The certificate path does not stop the channel from being made. The target has no
            // port, unlike the loopback one, because 443 is the default for https.
            Assert.Equal("api.test", ApiSettings.GetMainChannel()!.Target);
        });

        Assert.Contains("カスタムSSL証明書 PemPathは廃止されています" + "certs/api.pem", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSettingsAreMadeAndRegisteredWhenNoneAreThere() =>
        Host.Engine.Invoke(() =>
        {
            // The registered settings are removed first, so the next call has to make them. The
            // same object must then be found in VlApiManager and by a second call.
            VlDataManager.RemoveData(VlApiDataKey.Setting);
            var made = ApiSettings.GetApiSettings();
            Assert.Same(made, VlApiManager.Setting);
            Assert.Same(made, ApiSettings.GetApiSettings());
        });

    private sealed class CertificateEnvironment : Systems.Api.Server.Interface.IServer
    {
        public string GetSubDomain() => "Certificate";

        /// <summary>
        /// Only the game API entry carries a certificate path. The battle entry uses port 443 as
        /// well but with an empty path, so the logged path can only come from the first.
        /// </summary>
        public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
            (new("", "api.test", 443, "certs/api.pem"), ApiSettings.Network.Empty, new("", "battle.test", 443, ""), ApiSettings.Network.Empty);

        public string GetUrlPrefix() => "";
    }
}
