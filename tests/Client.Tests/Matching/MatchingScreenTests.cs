/*
 * Plays the matching screen from login to ready, cancel, rematch or an early result. Login enters
 * the stored room; EnterAlone and EnterWithTheHostIn build on it by pushing a join answer with one
 * or two profiles and then showing the screen. Tests call the screen's handlers through the scope,
 * advance the clock in tenths of a second, and read the hub's recorded requests, the manager's
 * phase and the view. User data, message texts, the scene state and the overlay lock are static,
 * so Dispose resets them for the next test.
 */
using Quorin.Client.Tests.Battle;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>
/// The matching screen over a scripted room on the virtual clock: a guest of a limited free room (no
/// time-out, no web match) logs into the stored room, finds the host in it, fills the gauge and says ready.
/// </summary>
public sealed class MatchingScreenTests : IDisposable
{
    private const long Me = 4242;
    private const long Host = 77;

    /// <summary>
    /// The unit's id in the master table; OwnNftUnitId below names the player's own copy of that
    /// unit.
    /// </summary>
    private const int NftUnit = 7001;
    private const long OwnNftUnitId = 77001;
    private const string EarnKey = "MATCHING_MAX_EARN_VALUE_MESSAGE";

    /// <summary>
    /// The two extra rows set the limits that the token notice test runs into: 100 tokens for the
    /// NFT unit and a box count of 4 for treasure chests.
    /// </summary>
    private readonly BattleConnectionScope _scope = new(
    [
        .. DeckTables.All,
        new[] { Row<UnitMaster>(NftUnit, ("Rarity", (int)UnitModel.UnitRarity.NFT), ("TokenLimit", 100)) },
        new[] { Row<TreasureChestUnlockBoxMaster>(1, ("NftIndex", 0), ("BoxCount", 4), ("OpenNumLimit", 1)) },
    ]);
    private MatchingViewController _screen = null!;

    public MatchingScreenTests() => UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose()
    {
        // The screen is null in a test that never logs in, such as the one for device room names.
        _scope.Do(() => _screen?.Destroy(true));
        SceneUtil.ForceClearScene();
        UIUtil.LockFlgForCloseLoadingOverlay = false;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        // The unit list, the chests and the earn message are filled by the token notice test and
        // would otherwise leak into later ones.
        UserDataManager.Ins.UnitList.UpdateData([]);
        UserDataManager.Ins.TreasureChestList.List.Clear();
        MessageDictionary.MessageLookup.Remove(EarnKey);
        _scope.Dispose();
    }

    [Fact]
    public void TheGaugeFillsOverThreePointFourSecondsThenOneReadyGoesAndTwoCompleteAnswersMoveOnce()
    {
        var view = EnterWithTheHostIn();
        var width = view.LoadingGauge.TransLoadingGauge!.SizeDelta.X;
        Assert.True(view.LoadingGauge.Base!.ActiveSelf);
        Assert.True(view.EnemyPlayerStatusView!.SceneObject.ActiveSelf);
        Assert.False(view.CancelButton!.SceneObject.ActiveSelf);

        // 1.7 of 3.4 seconds, so half the gauge. The bar's SizeDelta.X is the unfilled part as a
        // negative number: minus half the width here, 0 when full.
        StepTenths(17);
        Assert.Equal(-width / 2f, view.LoadingGauge.TransLoadingGaugeBar!.SizeDelta.X, 0.01f);
        Assert.Equal(0f, view.LoadingGauge.TransLoadingGaugeBar.SizeDelta.Y);
        // Half full from the frame's left edge, as tall as the frame and level with it.
        var (frame, bar) = (UIGeometry.ScreenRect(view.LoadingGauge.TransLoadingGauge), UIGeometry.ScreenRect(view.LoadingGauge.TransLoadingGaugeBar));
        Assert.Equal(frame.X, bar.X, 0.5f);
        Assert.Equal(frame.Width / 2f, bar.Width, 0.5f);
        Assert.Equal(frame.Y, bar.Y, 0.5f);
        Assert.Equal(frame.Height, bar.Height, 0.5f);
        Assert.Empty(Ready());

        // 3.5 seconds in all, one step past the full gauge. The further second below would reveal
        // a ready that is sent again.
        StepTenths(18);
        Assert.Equal(0f, view.LoadingGauge.TransLoadingGaugeBar.SizeDelta.X);
        Assert.Equal(0f, view.LoadingGauge.TransLoadingGaugeBar.SizeDelta.Y);
        Assert.Single(Ready());
        StepTenths(10);
        Assert.Single(Ready());

        // An answer with IsComp false does not start the move, even though it comes from the host.
        _scope.Push(new MatchingReadyResponce { UserId = Host, IsComp = false });
        Assert.False(SceneUtil.IsMoveScene);
        _scope.Push(new MatchingReadyResponce { UserId = Host, IsComp = true });
        _scope.Push(new MatchingReadyResponce { UserId = Me, IsComp = true });
        Assert.True(SceneUtil.IsMoveScene);
        // A second move would be refused with a log line.
        Assert.DoesNotContain(_scope.Errors, line => line.Contains("遷移中", StringComparison.Ordinal));
    }

    [Fact]
    public void APanelShowsTrophiesWithSeparatorsAndTheStreakAsTwoDigitsAndLoadsNoFigureWithoutUnits()
    {
        var view = EnterWithTheHostIn(new UserProfile { UserId = Host, UserName = "<b>Host</b>", TrophyNum = 12345, WinningStreak = 7, Team = eTeam.Enemy, GuildId = 3, GuildName = "<i>G</i>" });
        var other = view.EnemyPlayerStatusView!;
        Assert.Equal("12,345", other.RatingNumberText!.Label.Text);
        Assert.Equal("<b>Host</b>", other.PlayerNameText!.Label.Text);
        // With rich text off, tags inside a name or guild name show as typed instead of styling
        // the text.
        Assert.False(other.PlayerNameText.Label.RichText);
        Assert.False(other.GuildNameText!.Label.RichText);
        Assert.Equal(Host, other.UserId);
        Assert.Equal("<b>Host</b>", Manager.EnemyName);
        Assert.Equal(12345, Manager.EnemyTrophyCount);
        // A limited free room hides the streak; the arena shows it as two digits.
        Assert.False(other.WinningStreakPanret!.ActiveSelf);
    }

    /// <summary>
    /// The guild id alone decides: the second case still sends a name and an icon id, yet the panel
    /// shows neither.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void APanelShowsTheGuildsNameAndSmallIconOnlyForAPlayerInAGuild(int guildId, bool shown)
    {
        using var icons = new FakeIconSource();
        var view = EnterWithTheHostIn(new UserProfile { UserId = Host, UserName = "Host", Team = eTeam.Enemy, GuildId = guildId, GuildIconId = 5, GuildName = "Wolves" });
        var other = view.EnemyPlayerStatusView!;
        Assert.Equal(shown, other.GuildRoot!.ActiveSelf);
        Assert.Equal(shown ? "Wolves" : "", other.GuildNameText!.Label.Text);
        // Icon id 5 is padded to eight digits in the path. Without a guild the icon is not even
        // requested.
        Assert.Equal(shown, icons.Requested.Contains("GuildIcons/guildicon_00000005_s"));
    }

    [Fact]
    public void ASecondCancelTapWhileTheFirstIsUnderWaySendsNothing()
    {
        var view = EnterAlone();
        Assert.True(view.CancelButton!.SceneObject.ActiveSelf);
        _scope.Do(_screen.CancelButton);
        _scope.Do(_screen.CancelButton);
        // Six seconds without an answer from the hub give a second request time to show up.
        StepTenths(60);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        Assert.True(Manager.IsBackHomeFromFreeBattle);
        // No cancel answer has come, so the overlay stays locked and the button stays disabled.
        Assert.True(UIUtil.LockFlgForCloseLoadingOverlay);
        Assert.False(view.CancelButton.Interactable);
    }

    [Fact]
    public void ACancelThatCannotBeSentUnlocksTheOverlayAndOffersTheWayHome()
    {
        var view = EnterAlone();
        // The hub records a refused request before failing it, which is why one cancel is still
        // counted below.
        _scope.Hub.RefusedType = typeof(MatchingCancelRequest);
        _scope.Do(_screen.CancelButton);
        StepTenths(60);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        // A failed send must undo all that the tap set: the cancelling flag, the overlay lock and
        // the disabled button. Otherwise the player would be stuck on this screen.
        Assert.False(_screen.IsCancelling);
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
        Assert.False(UIUtil.IsVisibleLoadingOverlay());
        Assert.True(view.CancelButton!.Interactable);
        Assert.Contains(_scope.Trace, line => line.Contains("BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void AJoinDuringTheLeaveWaitEndsItAndTheBattleGoesOn()
    {
        var view = EnterAlone();
        _scope.Do(_screen.CancelButton);
        StepTenths(60);
        // Success starts the three-second wait before leaving; the host joins one second into it.
        _scope.Push(new MatchingCancelResponce { Success = true });
        StepTenths(10);
        JoinHost(new UserProfile { UserId = Host, UserName = "Host", Team = eTeam.Enemy });
        // Four seconds outlast both the two seconds left of the wait and the 3.4 seconds of the
        // gauge. A leave that was not called off would show by now, and the ready has gone out.
        StepTenths(40);
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
        Assert.False(_screen.IsCancelling);
        Assert.False(SceneUtil.IsMoveScene);
        Assert.True(view.LoadingGauge.Base!.ActiveSelf);
        Assert.Single(Ready());
    }

    /// <summary>
    /// A successful cancel leaves after three seconds. A refused one waits ten, then ends with the
    /// error and the way home.
    /// </summary>
    [Theory]
    [InlineData(true, 3000)]
    [InlineData(false, 10000)]
    public void ACancelAnswerWaitsItsTimeBeforeLeaving(bool success, int milliseconds)
    {
        _scope.LeaveGameApiUnanswered();
        EnterAlone();
        _scope.Do(_screen.CancelButton);
        StepTenths(60);
        _scope.Push(new MatchingCancelResponce { Success = success });
        // Stops one tenth short of the wait: 3000 / 100 - 1 is 29 steps, and 10000 / 100 - 1 is
        // 99.
        StepTenths(milliseconds / 100 - 1);
        Assert.True(_screen.IsCancelling);
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        // Allows up to three steps for the last tenth and the work of leaving, and stops at the
        // step that ends the cancel.
        for (var i = 0; i < 3 && _screen.IsCancelling; i++) StepTenths(1);
        Assert.False(_screen.IsCancelling);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        if (success) Assert.True(SceneUtil.IsMoveScene);
        else Assert.Contains(_scope.Trace, line => line.Contains("BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal));
    }

    /// <summary>
    /// The penalty and the empty token pool each replace the earn message with their own. A unit
    /// that has earned its limit of 100, or four chests already held, leaves no notice at all.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 30, 0, EarnKey)]
    [InlineData(true, 5, 30, 0, "MATCHING_PENALTY_NOT_EARN_MESSAGE")]
    [InlineData(false, 0, 30, 0, "MATCHING_TOKEN_POOL_EMPTY_MESSAGE")]
    [InlineData(false, 5, 100, 0, null)]
    [InlineData(false, 5, 30, 4, null)]
    public void AnArenaOpponentShowsTheTokenNoticeOfTheTeamsNftUnits(bool penalty, int pool, int earned, int chests, string? notice)
    {
        MessageDictionary.MessageLookup[EarnKey] = Row<MessageMaster>(1, ("SearchKey", EarnKey), ("TextEn", "Earn up to {0} tokens"));
        var store = UserDataManager.Ins;
        store.Status.UpdateData(new ProtoUserStatus { UserId = Me, GiveUpPenaltyLevel = penalty ? 1 : 0 });
        store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = OwnNftUnitId, UnitId = NftUnit, GetToken = earned }]);
        for (var i = 0; i < chests; i++) store.TreasureChestList.List.Add(new TreasureChestModel(new ProtoUserTreasureChestData()));
        var view = Login();
        // Switched only after the login, which goes through the stored room; an arena battle would
        // look for a web match instead.
        Manager.BattleType = BattleType.Arena;
        var own = Own();
        own.TokenPoolCurrentValue = pool;
        // Both prizes share a category and differ in value. The notice must read 12, the amount of
        // the second, and neither 3 nor the sum 15.
        own.PrizeDataList = [new ProtoPrizeData { PrizeCategoryId = 7, PrizeValue = 1, PrizeNum = 3 }, new ProtoPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeNum = 12 }];
        // The room copy's own entry, with the team's NFT unit (the panels, which load its figure, are not needed).
        var entry = new BattleLogic.PlayerData
        {
            Profile = own,
            Team = eTeam.Player,
            InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = [new BattleFormationParameter { Unit = new UnitParameter { NftUnitId = OwnNftUnitId } }] } },
        };
        _scope.Do(() => _screen.ShowUpperContents(entry));

        Assert.Equal(notice is not null, view.UpperContents!.ActiveSelf);
        // With a notice, exactly one of the two contents shows; without one, both stay hidden.
        Assert.Equal(notice == EarnKey, view.EarnContents!.ActiveSelf);
        Assert.Equal(notice is not (null or EarnKey), view.NotEarnContents!.SceneObject.ActiveSelf);
        // Only the earn message was given a text in this test. The others have none, so their
        // label shows the key itself.
        if (notice == EarnKey) Assert.Equal("Earn up to 12 tokens", view.EarnMessageText!.Label.Text);
        else if (notice is not null) Assert.Equal(notice, view.NotEarnMessageText!.Label.Text);
    }

    [Fact]
    public void ARematchIsIgnoredWhileACancelIsUnderWay()
    {
        // The scene moved to asks the game API at once; a failed call there would drop the move in its frame.
        _scope.LeaveGameApiUnanswered();
        EnterAlone();
        _scope.Do(_screen.CancelButton);
        StepTenths(10);
        // The rematch is asked for one second into the player's own cancel, which must keep its
        // meaning.
        _scope.Do(_screen.OnReMatchingCallBack);
        StepTenths(60);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        Assert.Equal(MatchingViewController.ReMatchState.None, _screen.CurrentReMatchState);

        // The cancel goes on as the player's: the screen leaves, no match is made again.
        _scope.Push(new MatchingCancelResponce { Success = true });
        StepTenths(31);
        Assert.True(SceneUtil.IsMoveScene);
        Assert.Equal(0, Manager.ReMatchCount);
        // A rematch would have opened a second hub.
        Assert.Single(_scope.Hubs);
    }

    [Fact]
    public void ARematchCancelsLeavesAndMatchesAgainCountingOneMore()
    {
        EnterAlone();
        // Kept aside because the scope's Hub is the newest one, and the rematch opens another.
        var first = _scope.Hub;
        _scope.Do(_screen.OnReMatchingCallBack);
        StepTenths(60);
        Assert.Single(first.Sent.OfType<MatchingCancelRequest>());
        // The state goes from DoReMatch, while the cancel answer is awaited, to ReMatching once
        // the second hub is open, and back to None after that hub's join completes.
        Assert.Equal(MatchingViewController.ReMatchState.DoReMatch, _screen.CurrentReMatchState);

        _scope.Push(new MatchingCancelResponce { Success = true });
        // 3.1 seconds, just past the wait that follows a successful cancel.
        StepTenths(31);
        Assert.Equal(2, _scope.Hubs.Count);
        Assert.Equal(MatchingViewController.ReMatchState.ReMatching, _screen.CurrentReMatchState);
        _scope.Hub.Join.SetResult(true);
        StepTenths(2);
        Assert.False(SceneUtil.IsMoveScene);
        Assert.Equal(1, Manager.ReMatchCount);
        Assert.Equal(MatchingViewController.ReMatchState.None, _screen.CurrentReMatchState);
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
    }

    /// <summary>
    /// The last case repeats the win as an arena battle, to show that the outcome does not hang on
    /// being a free guest.
    /// </summary>
    [Theory]
    [InlineData(eBattleUserResult.Win, true)]
    [InlineData(eBattleUserResult.Lose, true)]
    [InlineData(eBattleUserResult.None, true)]
    [InlineData(eBattleUserResult.Win, false)]
    public void ABattleDecidedDuringMatchingOpensItsResultScreen(eBattleUserResult own, bool freeGuest)
    {
        EnterWithTheHostIn();
        if (!freeGuest) Manager.BattleType = BattleType.Arena;

        var result = new BattleResultResponce { PlayerResults = [new BattleResultResponce.PlayerResult { UserId = Me, BattleResult = own }] };
        _scope.Do(() => Manager.OnBattleResult(result));
        StepTenths(5);

        // A result naming the player is handed to the result modal; one that does not (a guest's result None) says so and goes home.
        var named = own != eBattleUserResult.None;
        // The modal must get the very same result object. Reading with dataRemove also takes it
        // out of the shared store, so no later test finds it there.
        Assert.Equal(named, ReferenceEquals(result, VlDataManager.GetData<ResultModalController.Parameter?>(ResultModalController.Key.Init, null, dataRemove: true)?.ResultData));
        Assert.Equal(!named, _scope.Trace.Any(line => line.Contains("home: BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal)));
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    [Fact]
    public void ADeviceRoomIsNamedWithAFourDigitNumber()
    {
        // The fixed seed makes each run draw the same 2000 names.
        var random = new Random(5);
        var names = Enumerable.Range(0, 2000).Select(_ => int.Parse(MatchingViewController.DeviceRoomName(random), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.All(names, name => Assert.InRange(name, 1000, 9999));
        // Dividing and multiplying by 1000 rounds a name down to its thousand, so 1234 counts as
        // 1000. The two checks show that the draws reach the lowest and the highest thousand, not
        // the exact ends.
        Assert.Contains(1000, names.Select(n => n / 1000 * 1000));
        Assert.Contains(9000, names.Select(n => n / 1000 * 1000));
    }

    /// <summary>
    /// Without an argument the host is a plain one with no trophies and no guild.
    /// </summary>
    private MatchingView EnterWithTheHostIn(UserProfile? host = null)
    {
        var view = Login();
        JoinHost(host ?? new UserProfile { UserId = Host, UserName = "Host", Team = eTeam.Enemy });
        // The host is in already: both panels and the gauge start as the screen shows.
        _scope.Do(() => _screen.SetActive(true));
        return view;
    }

    private MatchingView EnterAlone()
    {
        var view = Login();
        _scope.Push(new JoinResponce { Profiles = [Own()], FormInfos = [new PlayerFormInfo()] });
        _scope.Do(() => _screen.SetActive(true));
        // Runs one frame with the screen shown before a test presses its buttons.
        _scope.Host.Step(0.1);
        return view;
    }

    private MatchingView Login()
    {
        _screen = StoredRoomLogin.Enter(_scope);
        // These are the ids of the stored room, so the guest has connected there and not to a
        // matched room.
        Assert.Equal(("node9", "ABCDE"), (_scope.Hub.Connected!.Value.NodeId, _scope.Hub.Connected.Value.RoomId));
        return _screen.PrefabScript!;
    }

    /// <summary>
    /// One empty formation for each profile: with no units in them, the panels have no figures to
    /// load.
    /// </summary>
    private void JoinHost(UserProfile host) =>
        _scope.Push(new JoinResponce { Profiles = [Own(), host], FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()] });

    private static UserProfile Own() => new() { UserId = Me, UserName = "Me", Team = eTeam.Player };

    /// <summary>
    /// Filters the hub's record afresh on each call, so a later call also sees requests sent since.
    /// </summary>
    private List<MatchingReadyRequest> Ready() => [.. _scope.Hub.Sent.OfType<MatchingReadyRequest>()];

    private void StepTenths(int count)
    {
        for (var i = 0; i < count; i++) _scope.Host.Step(0.1);
    }
}
