/*
 * Opens the replay list against a loopback server and checks its rows, the stored list of watched
 * ids, the badge time and the start of watching. The server's answer has two branches: RequestBf 1
 * returns _replays, and any other value returns two paths for the battle asked for, or an error
 * when _pathsFail is set. OpenList fills _replays, opens the modal and waits until rows or the
 * none text appear. Downloads go to RecordingCdn, which only notes the addresses. Preferences and
 * the force-open flag are shared between tests, so they are cleared both before and after each
 * one.
 */
using System.Net;
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Replays;

/// <summary>The replay list as the server offers it: rows, winners of watched replays, the watched list, the badge time and watching.</summary>
public sealed class BattleReplayListTests : HomeModalTest, IDisposable
{
    private const long Me = 1;
    private const string Badge = "SaveBattleTvBadge";

    private readonly RecordingCdn _cdn = new();
    private readonly IDisposable _services;
    /// <summary>
    /// The server's answer reads this field at each request, so it has to be set before the list is
    /// opened.
    /// </summary>
    private ProtoBattleReplayData?[] _replays = [];
    /// <summary>
    /// Fails only the request for paths; the list itself still loads, so there is a row to tap.
    /// </summary>
    private bool _pathsFail;

    public BattleReplayListTests(LoopbackApiServer server)
        : base(server)
    {
        // Only the replay client is exchanged, and the other services are carried over by the with
        // expression. The handle is kept so that Dispose can end the replacement.
        _services = GameServices.Replace(GameServices.Current with { ReplayHttp = new HttpClient(_cdn) });
        EnginePrefs.DeleteKey(Badge);
        EnginePrefs.DeleteKey(BattleReplayListModalController.SaveBattleReplayWinType);
        BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = false;
        // This suffix comes back after the question mark in the addresses that the watching test
        // expects.
        ApiSettings.AssetUrlSuffix = "sig=abc";
        // The expiry is stored as Unix seconds an hour ahead, so it does not pass while a test
        // runs.
        LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds(), immediate: true);
        new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        Server.Answer = request =>
        {
            // Single makes the answer fail if one call carries no replay request or more than one.
            var ask = request.ReqList!.OfType<BattleReplayRequest>().Single();
            if (ask.RequestBf == 1) return Task.FromResult(new ApiResponse { ResList = [new BattleReplayResponse { BattleReplay = new ProtoGetBattleReplay { BattleReplayList = _replays } }] });
            if (_pathsFail) throw new RpcException(new Status(StatusCode.InvalidArgument, "Invalid request@@not offered"));
            var one = new ProtoBattleReplayData { BattleId = ask.BattleReplayOne!.BattleId, BattleReplayPathList = [ask.BattleReplayOne.BattleId + "/0", ask.BattleReplayOne.BattleId + "/1"] };
            return Task.FromResult(new ApiResponse { ResList = [new BattleReplayResponse { BattleReplayOne = new ProtoGetBattleReplayOne { BattleReplayData = one } }] });
        };
    }

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again, a call through the
    /// interface lands here. The base therefore has to be called explicitly, after this class's own
    /// state is undone.
    /// </summary>
    public new void Dispose()
    {
        BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = false;
        EnginePrefs.DeleteKey(Badge);
        EnginePrefs.DeleteKey(BattleReplayListModalController.SaveBattleReplayWinType);
        _services.Dispose();
        base.Dispose();
    }

    private static BattleReplaytUserData Side(long userId, int guildId = 0) => new()
    {
        UserData = new MinimumUserData { UserId = userId, UserName = "player" + userId, TrophyRanking = userId * 10 },
        GuildStatusData = new GuildStatusData { GuildId = guildId, GuildName = guildId == 0 ? "" : "guild" + guildId, GuildIconId = guildId },
        NftUnitList = [],
    };

    /// <summary>
    /// Winner 1 means the server's host and 2 its guest. LeftUserId is the player's own id
    /// whichever side that player is on, and the start time is counted back from now.
    /// </summary>
    private static ProtoBattleReplayData Replay(string id, int winner = 1, long host = Me, long guest = 2, double hoursAgo = 0.5) => new()
    {
        BattleId = id,
        WinPlayerType = winner,
        HostUserData = Side(host),
        GuestUserData = Side(guest),
        BattleStartTime = DateTime.UtcNow.AddHours(-hoursAgo),
        LeftUserId = Me,
    };

    private BattleReplayListModalController OpenList(params ProtoBattleReplayData[] replays)
    {
        _replays = replays;
        // Counted before opening, so that a request from earlier in the test cannot end the wait
        // below.
        var calls = Received<BattleReplayRequest>().Count;
        Do(() =>
        {
            VlPkg.DataManager.VlDataManager.SetData(BattleReplayListModalController.Key.Init, new BattleReplayListModalController.Parameter());
            VlPkg.UISystem.VlSceneManager.OpenModal(new BattleReplayListModalController(), null);
        });
        // An empty list never gets rows, so the none text counts as finished too.
        RunUntil(() => Received<BattleReplayRequest>().Count > calls && Open<BattleReplayListModalController>() is { } list && (list.Rows.Count > 0 || list.PrefabScript!.NoneText!.SceneObject.ActiveSelf));
        Host.StepFrames(3);
        return Open<BattleReplayListModalController>()!;
    }

    /// <summary>
    /// Gives the visibility of the result images, left side first.
    /// </summary>
    private static bool[] Shown(BattleReplayScrollPanelController row) =>
        [row.PrefabScript!.LeftPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf, row.PrefabScript.RightPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyListShowsTheNoneTextAndLeavesTheBadgeTimeAsItWas(bool stored)
    {
        if (stored) EnginePrefs.SetString(Badge, "12345");

        var list = OpenList();

        Assert.True(list.PrefabScript!.NoneText!.SceneObject.ActiveSelf);
        Assert.Empty(list.Rows);
        // A missing key is read as null, so a badge written by mistake is told apart from none at
        // all.
        Assert.Equal(stored ? "12345" : null, EnginePrefs.HasKey(Badge) ? EnginePrefs.GetString(Badge) : null);
    }

    [Fact]
    public void TwentyFiveReplaysMakeTwentyRowsThatReachTheLast()
    {
        // Guests are numbered from 100, so the replay at index 24 has to show player124.
        var list = OpenList([.. Enumerable.Range(0, 25).Select(i => Replay("b" + i, guest: 100 + i))]);
        var row = list.Rows[^1];

        Do(() => row.UpdateDataByIndex(24));

        Assert.Equal(BattleReplayListModalController.RowPoolSize, list.Rows.Count);
        Assert.Equal("player124", row.PrefabScript!.RightPlayerInfo.PlayerNameText!.text);
        Assert.False(list.PrefabScript!.NoneText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWatchedReplayShowsItsWinnerAndAnUnwatchedOneNoneAlsoOnARowThatShowedOne()
    {
        // Only b0 is stored as watched. The player is its host and the winner is 2, so the loss
        // belongs on the left and the win on the right.
        EnginePrefs.SetString(BattleReplayListModalController.SaveBattleReplayWinType, """{"BattleIdList":["b0"]}""");
        var list = OpenList(Replay("b0", winner: 2), Replay("b1"));
        var row = list.Rows[0];
        var view = row.PrefabScript!;

        Assert.Equal([true, true], Shown(row));
        Assert.Equal((view._loseImage, view._winImage), (view.LeftPlayerInfo.WinOrLoseImage!.Sprite, view.RightPlayerInfo.WinOrLoseImage!.Sprite));
        // The row still carries the images of b0, and binding it to the unwatched b1 has to hide
        // both.
        Do(() => row.UpdateDataByIndex(1));
        Assert.Equal([false, false], Shown(row));
    }

    [Fact]
    public void AReplayWhoseServerHostIsTheOtherPlayerShowsThePlayerLeftAndTheServersWinnerRight()
    {
        EnginePrefs.SetString(BattleReplayListModalController.SaveBattleReplayWinType, """{"BattleIdList":["b0"]}""");
        // The player is the guest here and is still drawn on the left. Winner 1 is host 7, so the
        // winning image has to move to the right together with that player.
        var view = OpenList(Replay("b0", winner: 1, host: 7, guest: Me)).Rows[0].PrefabScript!;

        Assert.Equal(("player1", "player7"), (view.LeftPlayerInfo.PlayerNameText!.text, view.RightPlayerInfo.PlayerNameText!.text));
        Assert.Equal((view._loseImage, view._winImage), (view.LeftPlayerInfo.WinOrLoseImage!.Sprite, view.RightPlayerInfo.WinOrLoseImage!.Sprite));
        Assert.Equal("BATTLE_REPLAY_LIST_RANKING_TEXT", view.RightPlayerInfo.PlayerRankingText!.text);
    }

    [Fact]
    public void WatchingKeepsTheWatchedIdsStillOfferedInOrderAndAsksForThePathsToWatch()
    {
        // A is watched but no longer offered, and D is offered but not yet watched. Tapping D
        // should drop A, keep B and C in their order and add D at the end.
        EnginePrefs.SetString(BattleReplayListModalController.SaveBattleReplayWinType, """{"BattleIdList":["A","B","C"]}""");
        var list = OpenList(Replay("B"), Replay("C"), Replay("D"));
        var row = list.Rows[2];

        Host.Tap(UITestScreen.Centre(row.PrefabScript!.SpctateButton!.SceneObject));
        // The list is written only some time after the tap, once the paths have been asked for, so
        // the test waits for D to appear in it.
        RunUntil(() => EnginePrefs.GetString(BattleReplayListModalController.SaveBattleReplayWinType).Contains('D', StringComparison.Ordinal));

        Assert.Equal(["B", "C", "D"], BattleReplaySaveInfo.Parse(EnginePrefs.GetString(BattleReplayListModalController.SaveBattleReplayWinType)).BattleIdList);
        Assert.True(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        var ask = Received<BattleReplayRequest>()[^1];
        Assert.Equal((2, "D", GetBattleReplayOne.ECalledType.Battle), (ask.RequestBf, ask.BattleReplayOne!.BattleId, ask.BattleReplayOne.CalledType));
        RunUntil(() => _cdn.Asked.Count == 2);
        // Both addresses are sorted before comparing, so the order in which the downloads start
        // does not matter.
        Assert.Equal([SystemSettings.BattleLogUrl + "D/0?sig=abc", SystemSettings.BattleLogUrl + "D/1?sig=abc"], _cdn.Asked.Order());
    }

    [Fact]
    public void AFailedPathAnswerMarksNothingAndPlaysNothing()
    {
        _pathsFail = true;
        var list = OpenList(Replay("B"));

        Host.Tap(UITestScreen.Centre(list.Rows[0].PrefabScript!.SpctateButton!.SceneObject));
        // The first request is the list's own and the second asks for the paths, which is the one
        // that fails.
        RunUntil(() => Received<BattleReplayRequest>().Count == 2);
        // Gives a late mark or download a second to happen, since the assertions below are about
        // things that must not occur.
        Host.StepSeconds(1);

        Assert.False(EnginePrefs.HasKey(BattleReplayListModalController.SaveBattleReplayWinType));
        Assert.False(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        Assert.Empty(_cdn.Asked);
    }

    /// <summary>
    /// Empty text, broken JSON, an array and a null list all have to give an empty list rather than
    /// an exception or a null.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{not json", 0)]
    [InlineData("[1,2]", 0)]
    [InlineData("""{"BattleIdList":null}""", 0)]
    [InlineData("""{"BattleIdList":["x","y"]}""", 2)]
    public void AStoredWatchedListThatIsNotTheObjectReadsAsEmpty(string stored, int count)
    {
        Assert.Equal(count, BattleReplaySaveInfo.Parse(stored).BattleIdList.Count);
    }

    /// <summary>
    /// With a badge stored, the age of the first replay decides: one hour keeps 12345, three hours
    /// replace it. With nothing stored, even a start one hour ago is written.
    /// </summary>
    public static TheoryData<string, bool, double, bool> Badges => new()
    {
        { "nothing stored: the first start", false, 1, true },
        { "stored, first start an hour ago: kept", true, 1, false },
        { "stored, first start three hours ago: rewritten", true, 3, true },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void TheBadgeTimeIsTheFirstReplaysStartWhenMissingOrOlderThanTwoHours(string kind, bool stored, double hoursAgo, bool rewritten)
    {
        if (stored) EnginePrefs.SetString(Badge, "12345");

        // The second replay is newer in each case, so the badge would come out wrong if the latest
        // start were taken instead of the first.
        OpenList(Replay("b0", hoursAgo: hoursAgo), Replay("b1", hoursAgo: 0.1));
        // Replay counts from the current time, so the exact start is read back from the stored
        // data instead of being worked out again.
        var first = UserDataManager.Ins.BattleReplay.BattleReplayList[0]!.BattleStartTime.ToLocalTime();

        Assert.True((rewritten ? HomeStartupChain.FormatStoredTime(first) : "12345") == EnginePrefs.GetString(Badge), kind);
    }

    /// <summary>Answers nothing: the test looks only at what was asked.</summary>
    private sealed class RecordingCdn : HttpMessageHandler
    {
        /// <summary>
        /// A concurrent queue, because requests may be added on another thread while the test is
        /// reading the count.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Asked { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The address is noted before the 404 is returned, so a failed download still counts
            // as asked for.
            Asked.Enqueue(request.RequestUri!.ToString());
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }
}
