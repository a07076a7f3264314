/*
 * Runs the development server in the test process and checks what reaches its clients, by two
 * roads. GameApiSession makes the game's own calls and keeps its token in the game's data folder,
 * while TokenOf, QuorinServiceClient and TokenHeader build bare clients, so that one process can
 * hold twenty installs. Both follow the same order: a token first, then the login, then home.
 * Every server of a test opens the same data folder, which is how a restart finds the players
 * again, so one server must be stopped before the next starts.
 */
using Grpc.Core;
using Grpc.Net.Client;
using Quorin.DevServer.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.EndToEnd.Tests.Servers;

/// <summary>The game's API client against the development server, over real sockets on loopback.</summary>
public sealed class DevServerTests : IDisposable
{
    /// <summary>
    /// A fresh name for each instance, and xUnit makes an instance per test, so no test meets the
    /// players of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-devserver-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Server and game keep separate folders under one root: a test can take the server's players
    /// away while the game keeps its token, and one delete clears both.
    /// </summary>
    private string ServerData => Path.Combine(_folder, "server");

    private string GameData => Path.Combine(_folder, "game");

    public void Dispose()
    {
        // Directory.Delete throws on a folder that is not there, which would hide the real failure
        // of a test that stopped before anything was written.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ATokenThenTheLoginThenTheHomeBatchReachTheGameDecodedByItsOwnSchema()
    {
        await using var server = await StartServer();
        using var game = new GameApiSession(server.Address, GameData);

        // The token comes first because the login and home calls are made in its name.
        var token = game.RequestToken();
        var login = game.Call(Login());
        var home = game.Call(Home());

        Assert.Equal(VlApiStatusCode.OK, token.Status);
        Assert.False(string.IsNullOrEmpty(token.Token?.token));
        // Compared as a pair, so a failure shows both statuses at once: a refused login explains a
        // refused home.
        Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (login, home));
        var status = game.Last<LoginResponse>().UserStatus!;
        // The token answer and the login answer must name the same player.
        Assert.Equal(token.Token!.userCode, status.UserCode);
        Assert.Contains(game.Last<LoginResponse>().SystemConfRes!.ConfString!, s => s!.Key == "WebViewUrl" && s.Value == server.Address.GetLeftPart(UriPartial.Authority));
        // The asset list of the login answer, read the way the game's asset delivery reads it.
        var assets = game.Last<LoginResponse>().AssetRes!;
        var list = await ResourceLocationList.ReadTextFromWWWAsync(ResourceLocationList.CreateDownloadUrl(assets.AssetUrlPrefix!, "assets.json", assets.AssetUrlSuffix));
        // The server was started on this same content folder, so the downloaded text must equal
        // the file there.
        Assert.Equal(await File.ReadAllTextAsync(Path.Combine(DesktopContent(), "assets.json")), list);
        var homeAnswer = game.Last<HomeResponse>();
        // The comparison is by position, so the order of the unit list counts as well as its
        // content.
        Assert.Equal([1011, 1031, 1041], homeAnswer.UserNftRes!.UnitList!.Take(3).Select(u => u!.UnitId));
        Assert.Equal(status.UserId, homeAnswer.UserStatusRes!.UserStatus!.UserId);
        Assert.NotNull(homeAnswer.BattlePassRes);
    }

    [EngineFact]
    public void ARestartedServerKeepsThePlayerAndItsToken()
    {
        long userId;
        long[] units;
        // The session's engine runs on this thread, which the test keeps: the servers start and stop without an await.
        using var game = new GameApiSession(new Uri("http://127.0.0.1:1/"), GameData);
        var first = StartServerOnThisThread();
        try
        {
            // The session was built before any server ran, so it needs a server's address before
            // its first request.
            game.PointAt(first.Address);
            game.RequestToken();
            game.Call(Login());
            game.Call(Home());
            userId = game.Last<LoginResponse>().UserStatus!.UserId;
            // Copied into an array in list order; the second run must return the same ids in the
            // same positions.
            units = [.. game.Last<HomeResponse>().UserNftRes!.UnitList!.Select(u => u!.NftUnitId)];
        }
        finally
        {
            // Stopped even when an assertion fails, and before the second server opens the same
            // data folder.
            StopOnThisThread(first);
        }

        var second = StartServerOnThisThread();
        try
        {
            game.PointAt(second.Address);
            // No token is requested before this login, so it passes only if the second server
            // accepts the one issued by the first.
            var login = game.Call(Login());
            var home = game.Call(Home());
            // Asked for last, so that the login above cannot profit from a new token.
            var again = game.RequestToken();

            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (login, home));
            Assert.Equal(userId, game.Last<LoginResponse>().UserStatus!.UserId);
            Assert.Equal(units, game.Last<HomeResponse>().UserNftRes!.UnitList!.Select(u => u!.NftUnitId));
            // A repeated token request must lead back to the existing player instead of creating
            // another.
            Assert.Equal(game.Last<LoginResponse>().UserStatus!.UserCode, again.Token!.userCode);
        }
        finally
        {
            StopOnThisThread(second);
        }
    }

    [EngineFact]
    public async Task TwentyClientsLoggingInAndFetchingHomeAtOnceAllSucceed()
    {
        await using var server = await StartServer();
        using var http = new HttpClient { BaseAddress = server.Address };

        // WhenAll starts all twenty before awaiting any; each runs to its first wait and then
        // overlaps with the others. Each sends its own install id and so must become its own
        // player.
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(async _ =>
        {
            var token = await TokenOf(http, Guid.NewGuid().ToString("D"));
            using var channel = GrpcChannel.ForAddress(server.Address);
            var client = new QuorinServiceClient(channel.CreateCallInvoker(), ApiMessagePackOptions.Default, [new TokenHeader(token)], TimeSpan.FromSeconds(30));
            // One request goes in, so exactly one answer must come back, and of the login's type.
            var login = Assert.IsType<LoginResponse>(Assert.Single((await client.Access(new ApiRequest { ReqList = [Login()] })).ResList!));
            var home = Assert.IsType<HomeResponse>(Assert.Single((await client.Access(new ApiRequest { ReqList = [Home()] })).ResList!));
            return (login.UserStatus!.UserId, Home: home);
        }));

        Assert.Equal(20, players.Select(p => p.UserId).Distinct().Count());
        // Each home must belong to the login made on the same channel, which would fail if
        // concurrent calls mixed up their players.
        Assert.All(players, p => Assert.Equal(p.UserId, p.Home.UserStatusRes!.UserStatus!.UserId));
        Assert.All(players, p => Assert.Equal(50, p.Home.UserNftRes!.UnitList!.Length));
        // 20 players with 50 units each make 1000 ids. A single id given to two players would
        // leave 999.
        Assert.Equal(1000, players.SelectMany(p => p.Home.UserNftRes!.UnitList!).Select(u => u!.NftUnitId).Distinct().Count());
    }

    [EngineFact]
    public async Task AForgedTokenReachesTheGameAsAnErrorStatusAndNoAnswer()
    {
        await using var server = await StartServer();
        using var http = new HttpClient { BaseAddress = server.Address };
        // A real player is registered first, so the refusal below does not come from a server
        // without players.
        await TokenOf(http, Guid.NewGuid().ToString("D"));
        using var channel = GrpcChannel.ForAddress(server.Address);
        var client = new QuorinServiceClient(channel.CreateCallInvoker(), ApiMessagePackOptions.Default, [new TokenHeader("a-token-nobody-issued")], TimeSpan.FromSeconds(30));

        // The refusal arrives as an exception of the call itself, so there is no answer list to
        // read.
        var failure = await Assert.ThrowsAsync<RpcException>(() => client.Access(new ApiRequest { ReqList = [Home()] }));

        // The game's status travels as the number of the gRPC status, so that number is read back
        // as the game's enum.
        Assert.Equal(VlApiStatusCode.TokenExpired, (VlApiStatusCode)(int)failure.StatusCode);
    }

    // Mended: a player who moved the players away, as the server that could not read them advises, met a network
    // error after every retry: the server refused the stored token of the players that went, as unauthenticated.
    [EngineFact]
    public void AfterThePlayersWereMovedAwayTheGameFetchesANewTokenAndPlaysAsANewPlayer()
    {
        // One session spans both servers, so the token stored under the first is still held when
        // the second starts.
        using var game = new GameApiSession(new Uri("http://127.0.0.1:1/"), GameData);
        var first = StartServerOnThisThread();
        try
        {
            game.PointAt(first.Address);
            game.RequestToken();
            Assert.Equal(VlApiStatusCode.OK, game.Call(Login()));
        }
        finally
        {
            StopOnThisThread(first);
        }
        var oldToken = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN);
        // Moved only once the server has stopped. The next server finds no players in its data
        // folder, and the file stays under the test's root, where Dispose removes it.
        File.Move(Path.Combine(ServerData, "players.db"), Path.Combine(_folder, "players.db.away"));

        var second = StartServerOnThisThread();
        try
        {
            game.PointAt(second.Address);
            // A single call, with no token request by the test: the game itself has to get over
            // the refused token and still end with OK.
            var login = game.Call(Login());

            Assert.Equal(VlApiStatusCode.OK, login);
            Assert.NotEqual(oldToken, LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN));
            // The stored user code must have changed along with the token, or the game would hold
            // a new token under the old player's code.
            Assert.Equal(LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN_USER_CODE), game.Last<LoginResponse>().UserStatus!.UserCode);
        }
        finally
        {
            StopOnThisThread(second);
        }
    }

    private Task<DevServerHost> StartServer() =>
        DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = ServerData, ContentFolder = DesktopContent() });

    private DevServerHost StartServerOnThisThread() => StartServer().GetAwaiter().GetResult();

    /// <summary>
    /// Turned into a Task first, because blocking on a ValueTask that has not completed is not
    /// supported.
    /// </summary>
    private static void StopOnThisThread(DevServerHost server) => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// Registers an install by posting the token form directly, without the game's stored data, so
    /// each call can pose as another device.
    /// </summary>
    private static async Task<string> TokenOf(HttpClient http, string install)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent(Velloran.Quorin.Api.ApiSettings.TokenKey), "key" },
            { new StringContent(install), "uuid" },
        };
        using var answer = await http.PostAsync("/v1/token", form);
        var token = Velloran.Quorin.Api.Main.TokenApiUtil.Token.Parse(await answer.Content.ReadAsStringAsync());
        return token!.token;
    }

    /// <summary>The content the desktop program's build wrote beside it.</summary>
    internal static string DesktopContent() => Path.Combine(Path.GetDirectoryName(DesktopProgram.OwnBuildAssembly)!, "BuiltInAssets");

    /// <summary>
    /// The first test reads the system configuration and the asset list out of this login's answer,
    /// so both parts have to stay in the request.
    /// </summary>
    internal static LoginRequest Login() => new()
    {
        DeviceId = "e2e-device",
        SystemConfReq = new SystemConfRequest(),
        AssetReq = new AssetRequest { RootHashId = "" },
        TutorialReq = new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Get },
    };

    /// <summary>
    /// One request gathers the parts of the home screen. The tests read the units, the user status
    /// and the battle pass from its answer and would meet null if one were dropped.
    /// </summary>
    internal static HomeRequest Home() => new()
    {
        UserNftListReq = new UserNftListRequest { RequestBf = 15 },
        TeamReq = new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll },
        ItemReq = new ItemRequest { RequestBf = 7 },
        ArenaReq = new ArenaRequest { RequestBf = (int)ArenaRequest.RequestFlg.GetTopInfo },
        UserStatusReq = new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status },
        BattlePassReq = new BattlePassRequest { RequestBf = (int)BattlePassRequest.RequestFlg.GetBattlePass },
    };

    /// <summary>The token and device headers, as the game's filters put them on every call after the pre-start configuration.</summary>
    private sealed class TokenHeader(string token) : IClientFilter
    {
        public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
        {
            // Added before next, since the headers must be in place when the call is sent.
            context.Headers.Add("auth-token", token);
            context.Headers.Add("device-id", "e2e-device");
            return next(context);
        }
    }
}
