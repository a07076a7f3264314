/*
 * Runs the replay controller's log download against a scripted HTTP handler and checks what
 * reaches the battle manager. The constructor puts the handler, an access query and a scripted
 * renewal into the services of a BattleConnectionScope; a test then fills the handler's parts and
 * starts the download through Run, which steps engine frames until it ends. Results are read from
 * the replay's user profiles, the manager's seed, the addresses asked and the recorded errors.
 * Services, access query and stored expiry are static state, so the scope must exist before they
 * are set.
 */
using System.Net;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using static Quorin.Client.Tests.Battle.RecordedServerBattle;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>Battle logs downloaded in parts with the asset access query, joined in address order and imported.</summary>
public sealed class BattleLogDownloadTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body. The scope restarts the local
    /// data and installs its own services, so made later it would undo the expiry stored there.
    /// </summary>
    private readonly BattleConnectionScope _scope = new();
    private readonly ScriptedCdn _cdn = new();
    private readonly SuffixRenewal _renewal = new();

    public BattleLogDownloadTests()
    {
        // Copying the current services with one member changed keeps the scope's scripted hub,
        // game API and dialogs in place.
        GameServices.Install(GameServices.Current with { ReplayHttp = new HttpClient(_cdn) });
        ApiSettings.AssetUrlSuffix = "sig=abc";
        GameServices.Install(GameServices.Current with { AssetApi = _renewal });
        // The stored expiry lies ahead: no renewal unless a test lets it run out.
        LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds(), immediate: true);
    }

    private BattleReplayController Replay => _scope.Manager.Replay;

    public void Dispose()
    {
        _scope.Dispose();
    }

    [Fact]
    public void ThePartsAreFetchedWithTheAccessQueryJoinedInAddressOrderAndImportedBeforeTheCallback()
    {
        // The second part is registered first, and keys include the query, so a request without it
        // gets a 404.
        _cdn.Parts["https://cdn.test/b/2?sig=abc"] = Line(0, new BattleStartApiResponce { Seed = 31 });
        _cdn.Parts["https://cdn.test/b/1?sig=abc"] = Line(0, Join());
        var called = false;

        Run(() => Replay.DownloadBattleLogAsync(["https://cdn.test/b/1", "https://cdn.test/b/2"], () => called = true));

        Assert.True(called);
        // Sorted before comparing, because the order in which the parts are requested is not what
        // this test fixes.
        Assert.Equal(["https://cdn.test/b/1?sig=abc", "https://cdn.test/b/2?sig=abc"], _cdn.Asked.Order());
        Assert.Equal([1L, 2L], Replay.UserProfiles!.Select(p => p.UserId));
        Assert.Equal(31, _scope.Manager.DebugSeed);
    }

    [Fact]
    public void AnExpiredAccessQueryIsRenewedBeforeThePartIsFetchedWithTheNewOne()
    {
        // Overrides the constructor's expiry of an hour ahead with one five minutes past.
        LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, DateTimeOffset.UtcNow.AddMinutes(-5).ToUnixTimeSeconds(), immediate: true);
        // Held under the renewed query alone: a fetch with the old sig=abc would get a 404 and
        // leave the text empty.
        _cdn.Parts["https://cdn.test/b/1?sig=new"] = Line(0, Join());

        var text = Run(() => Replay.DownloadBattleLogAsync("https://cdn.test/b/1"));

        Assert.Equal(1, _renewal.Calls);
        Assert.Equal(["https://cdn.test/b/1?sig=new"], _cdn.Asked);
        Assert.NotEqual("", text);
    }

    [Fact]
    public void AFailedPartIsLoggedAndAddsNothing()
    {
        // Both messages sit in the part that succeeds, so the seed 31 below shows that a failed
        // neighbour does not discard it.
        _cdn.Parts["https://cdn.test/b/1?sig=abc"] = Line(0, Join()) + Line(0, new BattleStartApiResponce { Seed = 31 });

        Run(() => Replay.DownloadBattleLogAsync(["https://cdn.test/b/1", "https://cdn.test/b/missing"], null));

        Assert.Equal(31, _scope.Manager.DebugSeed);
        Assert.Equal(["Battle log download failed: HTTP 404 Not Found"], _scope.Errors);
    }

    [Theory]
    [InlineData("http://cdn.test/b/1", false)]
    [InlineData("ftp://cdn.test/b/1", false)]
    [InlineData("not an address", false)]
    [InlineData("http://127.0.0.1:5000/b/1", true)]
    public void TheAccessQueryGoesOverHttpsOnlyOrToThisMachine(string address, bool sent)
    {
        var text = Run(() => Replay.DownloadBattleLogAsync(address));

        Assert.Equal("", text);
        // The loopback address is asked but has no part, so it ends in a 404 with the same empty
        // text and single error as the refused ones. The count of requests is what tells them
        // apart.
        Assert.Equal(sent, _cdn.Asked.Count == 1);
        Assert.Single(_scope.Errors);
    }

    [Fact]
    public void APartLargerThanTheBoundIsRefusedAsAFailedDownload()
    {
        // The letter x takes one byte in UTF-8, so this body is exactly one byte over the bound.
        _cdn.Parts["https://cdn.test/b/1?sig=abc"] = new string('x', BattleReplayController.MaxLogPartBytes + 1);

        var text = Run(() => Replay.DownloadBattleLogAsync("https://cdn.test/b/1"));

        Assert.Equal("", text);
        Assert.StartsWith("Battle log download failed: A battle log part", Assert.Single(_scope.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ALogOfMorePartsThanTheBoundIsRefusedBeforeAnyDownload()
    {
        string[] parts = [.. Enumerable.Range(0, BattleReplayController.MaxLogParts + 1).Select(i => "https://cdn.test/b/" + i)];

        // Blocks inside the engine call, where no frame is stepped, so the refusal has to come
        // without waiting for a later frame.
        _scope.Do(() => Assert.ThrowsAsync<InvalidDataException>(() => Replay.DownloadBattleLogAsync(parts, null)).GetAwaiter().GetResult());

        Assert.Empty(_cdn.Asked);
    }

    [Fact]
    public void AnImportReadsOnlyTheRoomsMessageKindsWhateverClassALineNames()
    {
        // A join line whose class name is swapped for a type that is no room message. It stands
        // between two good lines, so seed 5 shows that the import carries on past it.
        var foreign = Line(0, Join()).Replace("JoinResponce", "System.Diagnostics.Process", StringComparison.Ordinal);

        Replay.ImportBattleLog(Line(0, Join()) + foreign + Line(0, new BattleStartApiResponce { Seed = 5 }));

        Assert.Equal(5, _scope.Manager.DebugSeed);
        Assert.Equal(2, Replay.UserProfiles!.Count);
    }

    /// <summary>Starts the work in the engine's context and steps frames until it has ended.</summary>
    private T Run<T>(Func<Task<T>> start)
    {
        // Filled in by the action that Do runs, before the first check of the condition. At 64
        // frames a second, 64 steps make one virtual second.
        Task<T>? work = null;
        _scope.Do(() => work = start());
        Assert.True(_scope.Host.StepUntil(() => work!.IsCompleted, 64));
        // The task has ended, so this does not block; it rethrows a failure as it was, not wrapped
        // in an AggregateException.
        return work!.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The lambda returns a value, so this call binds to the generic overload with bool and does
    /// not call itself.
    /// </summary>
    private void Run(Func<Task> start) => Run(async () =>
    {
        await start();
        return true;
    });

    /// <summary>
    /// User 1 on team Player and user 2 on team Enemy, with one form info per profile.
    /// </summary>
    private static JoinResponce Join() => new()
    {
        Profiles = [new UserProfile { UserId = 1, Team = eTeam.Player }, new UserProfile { UserId = 2, Team = eTeam.Enemy }],
        FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()],
    };

    /// <summary>Answers the parts it holds and 404 to any other address; notes every address asked.</summary>
    private sealed class ScriptedCdn : HttpMessageHandler
    {
        public Dictionary<string, string> Parts { get; } = [];

        public List<string> Asked { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var address = request.RequestUri!.ToString();
            // Noted before the lookup, so addresses answered with 404 count as asked too.
            Asked.Add(address);
            // The answer is an already completed task, so no real network time enters the frame
            // count.
            return Task.FromResult(Parts.TryGetValue(address, out var body)
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) }
                : new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }

    /// <summary>The game API's suffix renewal: answers a new suffix, as the asset answer installs it.</summary>
    private sealed class SuffixRenewal : IAssetApi
    {
        public int Calls { get; private set; }

        public Task<bool> RequestAssetsAsync(bool refreshSuffix)
        {
            Calls++;
            // The new query is in place before the task is handed back, so an address built after
            // awaiting the renewal carries it.
            ApiSettings.AssetUrlSuffix = "sig=new";
            return Task.FromResult(true);
        }
    }
}
