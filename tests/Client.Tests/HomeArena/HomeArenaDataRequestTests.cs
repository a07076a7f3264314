/*
 * Runs HomeArenaDataRequest with its sending, tutorial saving and store waiting replaced by
 * delegates, so no server is needed. Send records each request group by name with its parameter
 * and then succeeds, fails or throws as the test asked. Run starts the request on the engine's
 * loop, steps frames until it ends and demands success; tests that expect false build the request
 * themselves. The decisions come from shared managers, the stored class list and static fields of
 * the home view, which the constructor and Dispose put back.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.Storage;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Api;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The home scene's data request, its calls recorded instead of sent: the shop lists only on a
/// class not seen before or with time-sale notices pending, nothing for the shop or the chest in
/// the lock mode, the guild detail only for a guild whose data is missing, a failed batch ending
/// it, and failed side calls counted as done. The player stands in class 3 (500 trophies).
/// </summary>
public sealed class HomeArenaDataRequestTests : IDisposable
{
    private readonly ClockScope _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    private readonly MasterStoreScope _master = new();

    /// <summary>
    /// Kept in sending order; tests read the second call at index 1, after "Home".
    /// </summary>
    private readonly List<(string Request, object Parameter)> _calls = [];
    private readonly List<string> _tutorialFinishes = [];

    public HomeArenaDataRequestTests()
    {
        // Three classes starting at 0, 200 and 500 trophies, so the player's 500 stands exactly on
        // the start of class 3.
        MasterStoreScope.Open(MasterFixture.Body(Rows<ArenaClassSettingMaster>(
            new { ArenaClassSettingId = 1, ClassId = 1, MinRate = 0 },
            new { ArenaClassSettingId = 2, ClassId = 2, MinRate = 200 },
            new { ArenaClassSettingId = 3, ClassId = 3, MinRate = 500 })));
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = 500, ArenaClass = 3 } });
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        UserDataManager.Ins.TreasureChestList.UpdateData([]);
        // No sale is pending by default, so the stored class list alone decides whether the shop
        // is asked.
        ShopManager.Ins.ShopTimeSaleList.UpdateData(null);
    }

    /// <summary>The name of each request group that fails, or throws.</summary>
    private HashSet<string> Failing { get; } = [];

    /// <summary>
    /// Holds one name at most. The call is recorded before the exception, so it still appears in
    /// Names.
    /// </summary>
    private string? Throwing { get; set; }

    public void Dispose()
    {
        // This flag and the id list below are static and would carry a won chest into the next
        // test.
        HomeArenaViewController.NomalTreasureGet = false;
        HomeArenaViewController._oldUserTreasureChestIdList.Clear();
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        UserDataManager.Ins.TreasureChestList.UpdateData([]);
        _master.Dispose();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// With "2,3" stored, class 3 is known and the shop is skipped. With "2" it is new, so the shop
    /// loads and 3 is added. In the last row the class is known but a notice is pending; the list
    /// is then written anew, dropping the unreadable "x" and not doubling the 3.
    /// </summary>
    [Theory]
    [InlineData("2,3", false, new[] { "Home" }, "2,3")]
    [InlineData("2", false, new[] { "Home", "Shop" }, "2,3")]
    [InlineData("2,x,3", true, new[] { "Home", "Shop" }, "2,3")]
    public void TheShopListsLoadOnArrivalInANewClassOrWithTimeSaleNotices(string seen, bool timeSaleNotices, string[] calls, string recorded)
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, seen, immediate: true);
        if (timeSaleNotices) ShopManager.Ins.ShopTimeSaleList.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [OpenSale()] });

        var request = Run();

        Assert.Equal(calls, Names);
        // Both flags are set even when no shop call was sent, so whoever waits on them is not held
        // up by a skipped step.
        Assert.True(request.IsShopPurchaseList && request.IsHomeList);
        if (calls.Contains("Shop")) Assert.Equal(3, ((ShopRequestGroup.Parameter)_calls[1].Parameter).RequestBf);
        // The class list is written only along with the shop call; otherwise the stored text stays
        // as it was.
        Assert.Equal(calls.Contains("Shop") ? recorded : seen, GetDataString(DATA_KEY.HOME_ARENA_RANK));
    }

    [Fact]
    public void TheLockModeSendsNeitherTheShopListsNorTheChestOpeningAndWritesNoClass()
    {
        // The locked arena is the only thing holding the calls back: class 3 is missing from the
        // stored "2", and a won chest is waiting.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 0 });
        SetString(DATA_KEY.HOME_ARENA_RANK, "2", immediate: true);
        UserDataManager.Ins.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 77 }]);
        HomeArenaViewController.NomalTreasureGet = true;

        Assert.True(Run().IsShopPurchaseList);

        Assert.Equal(["Home"], Names);
        Assert.Equal("2", GetDataString(DATA_KEY.HOME_ARENA_RANK));
    }

    [Theory]
    [InlineData(0, new[] { "Home" })]
    [InlineData(5, new[] { "Home", "Guild" })]
    public void TheGuildDetailIsAskedForOnlyWhenThePlayerHasAGuild(int guildId, string[] calls)
    {
        // Class 3 is marked as seen to keep the shop call out, which leaves the guild call at
        // index 1.
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { GuildId = guildId });

        Run();

        Assert.Equal(calls, Names);
        if (guildId > 0)
        {
            var guild = ((GuildRequestGroup.Parameter)_calls[1].Parameter).Request!;
            Assert.Equal((5, 65536), (guild.GuildId, guild.RequestBf));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestABattleWonIsOpenedOnArrivalOnceAndAFailedOpeningCountsAsDone(bool fails)
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        // The result showed while the player held chest 77; the battle won chest 78.
        HomeArenaViewController._oldUserTreasureChestIdList.Add(77);
        HomeArenaViewController.NomalTreasureGet = true;
        UserDataManager.Ins.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 77 }, new ProtoUserTreasureChestData { UserTreasureChestId = 78 }]);
        if (fails) Failing.Add("TreasureChest");

        var request = Run();

        Assert.Equal(["Home", "TreasureChest"], Names);
        var chest = (TreasureChestRequestGroup.Parameter)_calls[1].Parameter;
        // Chest 78 is the one held now but absent from the earlier ids, so it is picked over 77.
        Assert.Equal((8, 78L), (chest.RequestBf, chest.UserTreasureChestId));
        // A failed opening leaves no opened chest, yet Run still demands that the whole request
        // succeed.
        Assert.Equal(fails ? null : 78L, request.OpenedTreasure?.Model.UserTreasureChestId);

        // The next arrival, with no battle between, opens nothing.
        _calls.Clear();
        // The first run used up the won chest whether or not its opening succeeded, so a failure
        // is not tried again on the next arrival.
        Assert.Null(Run().OpenedTreasure);
        Assert.Equal(["Home"], Names);
    }

    [Fact]
    public void AnArrivalWithoutAWonChestOpensNoneOfTheChestsHeld()
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        // Chest 77 is not among the earlier ids and would pass for a new one; the unset flag alone
        // keeps it closed.
        UserDataManager.Ins.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 77 }]);

        Assert.Null(Run().OpenedTreasure);
        Assert.Equal(["Home"], Names);
    }

    /// <summary>
    /// Only the Title status, where the tutorial has not begun, is finished on the server. The two
    /// statuses between it and Finish must come through untouched, since the home scene continues
    /// from them.
    /// </summary>
    [Theory]
    [InlineData(TutorialRequest.STATUS.Title, true)]
    [InlineData(TutorialRequest.STATUS.Battle1Completed, false)]
    [InlineData(TutorialRequest.STATUS.TreasureOpend, false)]
    [InlineData(TutorialRequest.STATUS.Finish, false)]
    public void ATutorialNotBegunIsEndedOnTheServerWhileTheHomeTutorialsStatusesReachHome(TutorialRequest.STATUS status, bool ended)
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)status, IsArenaUnlock = 1 });

        Run();

        Assert.Equal(ended ? ["finish"] : [], _tutorialFinishes);
    }

    [Fact]
    public async Task AFailedTutorialEndEndsTheRequestWithFalse()
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Title });

        var request = new HomeArenaDataRequest(Send) { SaveTutorialFinish = () => Task.FromResult(false), WaitForStore = () => Task.CompletedTask };
        var answer = request.RunAsync();

        // No frame is stepped here: the replaced delegates return completed tasks, so a failed
        // tutorial end must finish the request at once.
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.False(await answer);
    }

    /// <summary>
    /// The three rows are a home batch that fails, a home batch that throws, and a guild step that
    /// throws after a good home batch. An exception becomes false and does not reach the caller.
    /// </summary>
    [Theory]
    [InlineData("Home", null)]
    [InlineData(null, "Home")]
    [InlineData(null, "Guild")]
    public async Task AFailedBatchOrAStepThatThrowsEndsTheRequestWithFalse(string? failing, string? throwing)
    {
        SetString(DATA_KEY.HOME_ARENA_RANK, "3", immediate: true);
        // Without a guild the third row's step would not be sent and nothing would throw.
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { GuildId = 5 });
        if (failing is not null) Failing.Add(failing);
        Throwing = throwing;

        var request = new HomeArenaDataRequest(Send) { SaveTutorialFinish = FinishTutorial, WaitForStore = () => Task.CompletedTask };
        var answer = request.RunAsync();

        Assert.True(answer.IsCompletedSuccessfully);
        Assert.False(await answer);
        // The home flag is set even when its batch failed, so it means finished, not successful.
        Assert.True(request.IsHomeList);
        Assert.DoesNotContain("TreasureChest", Names);
    }

    private string[] Names => [.. _calls.Select(call => call.Request)];

    private HomeArenaDataRequest Run()
    {
        var request = new HomeArenaDataRequest(Send) { SaveTutorialFinish = FinishTutorial, WaitForStore = () => Task.CompletedTask };
        // The request waits for frames of the engine, on whose loop it runs.
        Task<bool> answer = null!;
        _master.Host.Engine.Invoke(() => answer = request.RunAsync());
        // At most 60 frames are stepped, so a request that hangs fails the assertion below with
        // its status instead of blocking the run.
        var frames = 0;
        while (!answer.IsCompleted && frames++ < 60) _master.Host.Step();
        Assert.True(answer.IsCompletedSuccessfully, "The data request did not end: " + answer.Status + " " + answer.Exception);
        Assert.True(answer.GetAwaiter().GetResult());
        return request;
    }

    private Task<bool> Send(IVlApiRequestGroup request, object param)
    {
        // The name is the group's type without its suffix: ShopRequestGroup becomes "Shop".
        // Renaming a group type would break the expected lists.
        var name = request.GetType().Name.Replace("RequestGroup", "", StringComparison.Ordinal);
        _calls.Add((name, param));
        // Thrown straight from the call and not through a faulted task, as a broken step would do
        // before anything is sent.
        if (name == Throwing) throw new InvalidOperationException("broken step");
        return Task.FromResult(!Failing.Contains(name));
    }

    private Task<bool> FinishTutorial()
    {
        _tutorialFinishes.Add("finish");
        return Task.FromResult(true);
    }

    /// <summary>
    /// On sale from 1 December to 1 January, which spans the test clock's 27 December.
    /// </summary>
    private static ProtoShopTimeSaleData OpenSale() =>
        new() { UserShopTimeSaleViewId = 1, ShopPurchaseDisplayId = 1, OpenDateTime = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc), CloseDateTime = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
}
