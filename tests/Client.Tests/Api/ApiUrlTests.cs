/*
 * Checks how ApiSettings turns endpoint records, the selected server and the stored token into
 * URLs, channel addresses and header values. The constructor installs a recording service, a login
 * endpoint and a web base; these are static settings, so a test that needs other values overwrites
 * them before it reads a URL. Server selection goes through ApiServer.SetServer or
 * CheckEnvironmentServer.Run, and the endpoint lookups then follow the selected environment. The
 * token test adds a preference folder and a fixed clock, because its result depends on stored
 * strings and the current time.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Systems.Api.Server;
using Systems.Api.Server.Environment;
using Systems.Api.Server.Interface;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Api;

public sealed class ApiUrlTests
{
    /// <summary>
    /// The list handed in is the recorder's trace, which no test here reads; the tests set its
    /// LanguageKey and UserCode instead.
    /// </summary>
    private readonly RecordingServices _services = new([]);

    public ApiUrlTests()
    {
        GameServices.Install(GameServices.Current with { Api = _services });
        // Port 443 is above zero, so it stays visible in the login URLs expected below although it
        // is the default for https.
        ApiSettings.m_LoginServerNwSettings = new("https", "login.test", 443, "");
        SystemSettings.WebViewUrl = "https://web.test";
    }

    /// <summary>
    /// The port is left out for 0 and for -1 alike. An empty protocol is not replaced by a default:
    /// the URL then starts with "://".
    /// </summary>
    [Theory]
    [InlineData("https", "login.test", 0, "https://login.test")]
    [InlineData("https", "login.test", 443, "https://login.test:443")]
    [InlineData("http", "127.0.0.1", 5080, "http://127.0.0.1:5080")]
    [InlineData("", "api.test", -1, "://api.test")]
    public void AnEndpointUrlCarriesItsPortOnlyWhenAboveZero(string proto, string host, int port, string url) =>
        Assert.Equal(url, new ApiSettings.Network(proto, host, port, "").Url);

    [Fact]
    public void TheServerAddressesAreBuiltFromTheLoginEndpointAndTheWebBase()
    {
        // The first seven addresses hang on the login endpoint and the last six on WebViewUrl. The
        // comparison goes position by position, so a new address must be inserted at the same
        // place in both lists.
        string[] urls =
        [
            ApiSettings.TokenURL, ApiSettings.GetCustomTokenURL, ApiSettings.GetUserURL, ApiSettings.GetUserSNSInfoURL,
            ApiSettings.SNSDatalinkURL, ApiSettings.SNSRegistURL, ApiSettings.SNSReleaseURL, ApiSettings.MatchURL,
            ApiSettings.TagMateMatchURL, ApiSettings.TagBattleMatchURL, ApiSettings.ExcludeTagMatchTargetURL,
            ApiSettings.ExcludeMatchTargetURL, ApiSettings.WebViewLoginURL,
        ];

        Assert.Equal(
            [
                "https://login.test:443/v1/token", "https://login.test:443/v1/getcustomtoken", "https://login.test:443/v1/getuser",
                "https://login.test:443/v1/getusersnsinfo", "https://login.test:443/v1/snsdatalink", "https://login.test:443/v1/snsregist",
                "https://login.test:443/v1/snsrelease", "https://web.test/v1/match", "https://web.test/v1/tagmatematch",
                "https://web.test/v1/tagbattlematch", "https://web.test/v1/excludetagmatchtarget", "https://web.test/v1/excludematchtarget",
                "https://web.test/common/login_mail",
            ],
            urls);
        Assert.Equal("2", ApiSettings.Platform);
    }

    /// <summary>
    /// An endpoint without a query gets "?lang=", one that already has a query gets "&amp;lang=". A
    /// second "?" in "/news?id=4" would make the language part of the id's value.
    /// </summary>
    [Theory]
    [InlineData("/news", false, "https://web.test/news")]
    [InlineData("/news", true, "https://web.test/news?lang=ja")]
    [InlineData("/news?id=4", true, "https://web.test/news?id=4&lang=ja")]
    public void AWebPageAddressTakesTheLanguageAfterTheRightSeparator(string endpoint, bool addLang, string url)
    {
        _services.LanguageKey = "ja";
        Assert.Equal(url, ApiSettings.GetHttpURL(endpoint, addLang));
    }

    /// <summary>
    /// The language comes before the user code, and an empty code drops the whole parameter instead
    /// of sending "usercode=" with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("https://support.test/", "", "https://support.test/?lang=en")]
    [InlineData("https://support.test/?site=game", "", "https://support.test/?site=game&lang=en")]
    [InlineData("https://support.test/", "QX7K", "https://support.test/?lang=en&usercode=QX7K")]
    public void TheSupportPageNamesTheUserCodeOnlyWhenOneIsKnown(string support, string userCode, string url)
    {
        SystemSettings.SupportEndpoint = support;
        _services.UserCode = userCode;
        Assert.Equal(url, ApiSettings.GetSupportURL());
    }

    [Fact]
    public void EachServiceFindsItsOwnEndpointAndAnyOtherTheLoopbackDefault()
    {
        // The type argument picks the endpoint: the service interface gets the game API, the hub
        // receiver gets the battle server, and IDisposable, which belongs to neither, gets
        // localhost:12345. Hosts and ports all differ, so a mix-up of the two endpoints fails the
        // test.
        ApiServer.SetServer(new Server(ServerType.Develop, new SplitEnvironment()));

        Assert.Equal(("10.1.2.3", 6001), (ApiSettings.GetServerUrl<IQuorinService>(), ApiSettings.GetServerPort<IQuorinService>()));
        Assert.Equal(("10.1.2.4", 6002), (ApiSettings.GetServerUrl<IBattleHubReceiver>(), ApiSettings.GetServerPort<IBattleHubReceiver>()));
        Assert.Equal(("localhost", 12345), (ApiSettings.GetServerUrl<IDisposable>(), ApiSettings.GetServerPort<IDisposable>()));
    }

    // The game API and the battle hub on two different hosts and ports.
    private sealed class SplitEnvironment : IServer
    {
        public string GetSubDomain() => "Split";

        /// <summary>
        /// The four elements share one type, so swapping two of them would still compile; the order
        /// is game, login, battle, web.
        /// </summary>
        public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
            (new("", "10.1.2.3", 6001, ""), new("https", "login.test", 443, ""), new("", "10.1.2.4", 6002, ""), new("https", "web.test", 443, ""));

        public string GetUrlPrefix() => "split";
    }

    [Theory]
    [InlineData("127.0.0.1", 5080, "http://127.0.0.1:5080/")]
    [InlineData("127.8.9.10", 5080, "http://127.8.9.10:5080/")]
    [InlineData("localhost", 5080, "http://localhost:5080/")]
    [InlineData("LOCALHOST", 5080, "http://localhost:5080/")]
    [InlineData("::1", 5080, "http://[::1]:5080/")]
    [InlineData("127.0.0.1", 443, "https://127.0.0.1/")]
    [InlineData("api.test", 443, "https://api.test/")]
    [InlineData("api.test", 8080, "https://api.test:8080/")]
    [InlineData("192.168.1.20", 5080, "https://192.168.1.20:5080/")]
    [InlineData("localhost.evil.test", 5080, "https://localhost.evil.test:5080/")]
    public void OnlyALoopbackHostOnAPortOtherThan443IsReachedWithoutTls(string host, int port, string address) =>
        Assert.Equal(address, ApiSettings.ChannelAddress(host, port).ToString());

    [Fact]
    public void TheLiveEnvironmentHasFourEndpointsOnPort443()
    {
        var live = new LiveServer();
        var (game, login, battle, web) = live.GetNetworkSettings();

        Assert.Equal("Live", live.GetSubDomain());
        Assert.Equal(SystemSettings.LiveAssetDirName, live.GetUrlPrefix());
        // Game and battle carry an empty protocol, so they are compared as whole records; login
        // and web have one and are compared through Url.
        Assert.Equal(new ApiSettings.Network("", LiveServer.GameApiHost, 443, ""), game);
        Assert.Equal("https://login.quorin.example:443", login.Url);
        Assert.Equal(new ApiSettings.Network("", LiveServer.BattleHost, 443, ""), battle);
        Assert.Equal("https://web.quorin.example:443", web.Url);
    }

    [Fact]
    public void TheEnvironmentCheckSelectsLiveAndOtherTypesKeepTheEnvironment()
    {
        // The test starts from a state in which no server is selected; a selection left in the
        // static ApiServer would fail it here.
        Assert.False(ApiServer.ExistSelectServer);
        Assert.Equal(ApiSettings.Network.Empty, ApiSettings.m_GameServerNwSettings);

        CheckEnvironmentServer.Run();

        Assert.True(ApiServer.ExistSelectServer);
        Assert.Equal(ServerType.Live, ApiServer.Server!.SelectServer);
        // Changing the type does not touch the environment: the server now reports Staging1 while
        // the game host is still the live one.
        ApiServer.Server.ChangeServer(ServerType.Staging1);
        Assert.Equal(ServerType.Staging1, ApiServer.Server.SelectServer);
        Assert.Equal(LiveServer.GameApiHost, ApiSettings.m_GameServerNwSettings.Fqdn);
        // A Server built without an environment answers with empty endpoints, whether or not a
        // type was given.
        Assert.Equal(ApiSettings.Network.Empty, new Server().GetNetworkSettings().GameApi);
        Assert.Equal(ApiSettings.Network.Empty, new Server(ServerType.Develop).GetNetworkSettings().Login);
    }

    /// <summary>
    /// Covers the loopback host both as the environment's default and as the name "localhost".
    /// </summary>
    [Fact]
    public void ALoopbackGameServerIsNeverOffline()
    {
        ApiServer.SetServer(new Server(ServerType.Develop, new LoopbackEnvironment(6001)));
        Assert.False(ApiSettings.IsGameServerOffline);
        ApiServer.SetServer(new Server(ServerType.Develop, new LoopbackEnvironment(6001, "localhost")));
        Assert.False(ApiSettings.IsGameServerOffline);
    }

    /// <summary>
    /// Noon is 1773144000, so 1773144600 leaves 600 seconds and needs a refresh, while 601 seconds
    /// do not. An expiry that is empty or no number counts as due, and an empty token is due even
    /// with 6000 seconds left.
    /// </summary>
    [Theory]
    [InlineData("tok", "1773144600", true)]  // 12:10, ten minutes after the device's noon
    [InlineData("tok", "1773144601", false)]
    [InlineData("tok", "not a number", true)]
    [InlineData("", "1773150000", true)]
    [InlineData("tok", "", true)]
    public void ATokenIsRefreshedWhenMissingOrTenMinutesFromExpiry(string token, string expire, bool needed)
    {
        using var prefs = new PrefsFolder(typeof(DATA_KEY));
        // The clock must be fixed before IsNeedRefreshToken is read, since the remaining time is
        // measured from it.
        using var clock = new ClockScope(ApiTest.Noon);
        SetString(DATA_KEY.TOKEN, token, immediate: true);
        SetString(DATA_KEY.TOKEN_EXPIRE, expire, immediate: true);

        Assert.Equal(needed, ApiSettings.IsNeedRefreshToken);
        // The header is built from the stored token whether or not it is due for a refresh; an
        // empty token leaves just "Bearer " with its trailing space.
        Assert.Equal("Bearer " + token, ApiSettings.HeaderTokenValue);
        Assert.Equal(ApiSettings.HeaderTokenValue, ApiSettings.HeaderTokenValueWithDebug);
    }
}
