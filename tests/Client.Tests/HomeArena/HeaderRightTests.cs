/*
 * Checks the chest figures as a pure calculation from a status and a moment, then the right header
 * that displays them. Status builds the chest state, TreasureStatusFigures.Of turns it into texts
 * and flags, and Show opens the header alone, without the home view. A shown header reads the
 * status held by UserDataManager, so tests set it before Show and may change it in place
 * afterwards. Chat and replay badges are judged against stored values, and Dispose clears the
 * shared chest status and chat channels.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The right header: the chest drop status at a moment, the restore button and balloon, the extra
/// pass's time left, the chat button's badge and the replay badge's two hours.
/// </summary>
public sealed class HeaderRightTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Opened before the widgets and closed after them, so the header sees the fixed time for as
    /// long as it lives.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_EVENT_PROGRESS_SECOND"] = "{0}s left",
    });

    public HeaderRightTests()
    {
        LocalDataManager.Restart();
        // A finished tutorial and an unlocked arena put the header in its ordinary state.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
    }

    public void Dispose()
    {
        UserDataManager.Ins.TreasureChestStatusInfo = null;
        // The channels belong to a shared manager, and a line left in one would appear in the next
        // test's chat button.
        foreach (var channel in GameChatManager.Ins.Channels.Values) channel.Clear();
        VlDataManager.RemoveData(HeaderRightComponentController.Key.Init);
        _scope.Dispose();
        LocalDataManager.Restart();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// After 80 minutes one whole hour has passed, so 2 + 1 = 3. After 3 hours 4 + 3 = 7 is held at
    /// the maximum of 5. 59 minutes give nothing back. In the last row the count adds the extra
    /// chest, 2 + 1 = "03", but only the 2 normal ones light a slot.
    /// </summary>
    public static TheoryData<string, int, int, int, int, double, string, bool, int> Statuses => new()
    {
        { "2 of 5, 1 h 20 min after the restoration", 2, 5, 0, 0, 80, "03", false, 3 },
        { "4 of 5 after 3 h: capped", 4, 5, 0, 0, 180, "05", false, 5 },
        { "5 of 5", 5, 5, 0, 0, 10, "05", false, 5 },
        { "none left, just restored", 0, 5, 0, 0, 0, "00", true, 0 },
        { "none left for 59 min", 0, 5, 0, 0, 59, "00", true, 0 },
        { "one extra chest of one left, 2 of 5 normal", 2, 5, 1, 1, 0, "03", false, 2 },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void OneChestComesBackPerWholeHourUpToTheMaximumAndOnlyAnEmptyCountRestores(
        string situation, int remain, int max, int remainEx, int maxEx, double minutes, string count, bool restorable, int lit)
    {
        // The minutes are counted back from Now to give the time of the last restoration.
        var figures = TreasureStatusFigures.Of(Status(remain, max, remainEx, maxEx, Now.AddMinutes(-minutes)), Now);

        Assert.True(count == figures.CountText, situation);
        Assert.Equal(restorable, figures.CanRestore);
        Assert.Equal(lit, figures.LitSlots);
    }

    /// <summary>
    /// 80 minutes are one restored chest and 20 minutes towards the next, leaving 40. In the fourth
    /// row the hour is exactly over, so 4 + 1 fills the count and there is nothing to count down
    /// to.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 80, "00:40:00")]
    [InlineData(0, 5, 59.5, "00:00:30")]
    [InlineData(4, 5, 180, "--:--:--")]
    [InlineData(4, 5, 60, "--:--:--")]
    [InlineData(5, 5, 0, "--:--:--")]
    public void TheCountdownRunsToTheNextChestUntilTheCountIsFull(int remain, int max, double minutes, string shown) =>
        Assert.Equal(shown, TreasureStatusFigures.Of(Status(remain, max, 0, 0, Now.AddMinutes(-minutes)), Now).TimeText);

    /// <summary>
    /// The unit is the largest that fits at least once, and the rest is dropped: 90 s is 1 minute,
    /// 7205 s is 2 hours, and 3 days and 2 hours is 3 days. An expired pass stays in seconds at 0.
    /// </summary>
    [Theory]
    [InlineData(30, "COMMON_EVENT_PROGRESS_SECOND", 30)]
    [InlineData(-5, "COMMON_EVENT_PROGRESS_SECOND", 0)]
    [InlineData(90, "COMMON_EVENT_PROGRESS_MINUTE", 1)]
    [InlineData(2 * 3600 + 5, "COMMON_EVENT_PROGRESS_HOUR", 2)]
    [InlineData(3 * 86400 + 7200, "COMMON_EVENT_PROGRESS_DAY", 3)]
    public void TheExtraPassShowsItsTimeLeftInTheLargestWholeUnitNeverBelowZero(int seconds, string key, int value)
    {
        var status = Status(1, 5, 1, 1, Now);
        // Replaces the ten days that Status sets, so only this value decides the unit.
        status.PassExpireTime = Now.AddSeconds(seconds);

        var figures = TreasureStatusFigures.Of(status, Now);

        Assert.True(figures.HasExPass);
        Assert.Equal((key, value), (figures.ExTimeKey, figures.ExTimeValue));
    }

    [Fact]
    public void TheHeaderShowsTheStatusAndAtRemainZeroTheRestoreOffersTheEntriesPresentTheFirstAsTheUtToken()
    {
        // Twenty minutes bring no normal chest back, so the "01" expected below is the extra chest
        // alone.
        var status = Status(0, 5, 1, 1, Now.AddMinutes(-20));
        status.PassExpireTime = Now.AddSeconds(30);
        status.RecoverUseItemList = [new ProtoPrizeCategoryData { Category = 5, Value = 31, Num = 1 }];
        UserDataManager.Ins.TreasureChestStatusInfo = status;

        var header = Show();
        var view = header.PrefabScript!;

        Assert.Equal("01", view.TreasureRemainingNumText!.text);
        Assert.Equal("30s left", view.ExTreasureTimeText!.text);
        Assert.False(view.TreasureCoolTimeResetButton!.Interactable, "an extra chest is left");
        // The header holds this same object, so the change reaches it through its own updates
        // within the next frames, without a new assignment. With both counts at zero the restore
        // becomes available.
        status.RemainDropTreasureChestNumEx = 0;
        _scope.Host.StepFrames(2);
        Assert.True(view.TreasureCoolTimeResetButton.Interactable);

        _scope.Tap(view.TreasureCoolTimeResetButton);

        var ways = header.Balloon!.PrefabScript!.InfoViews;
        Assert.True(ways[0].SceneObject.ActiveSelf);
        Assert.False(ways[1].SceneObject.ActiveSelf, "only one restore entry came");
        // The first way is offered as id 2, the UT token, with the entry's own category and count: item 2, none held.
        Assert.Equal("0/1", ways[0].ValueText!.text);
        Assert.Equal(BalloonBesideInfoView.ShortColor, ways[0].ValueText!.Label.Color);
        Assert.False(ways[0].SelectButton!.Interactable);

        // The back key is used up only when it has a balloon to close, so the second call below
        // returns false and leaves the key to others.
        Assert.True(header.CloseOnBack());
        Assert.Null(header.Balloon);
        Assert.False(header.CloseOnBack());
    }

    [Fact]
    public void EachWayOfTheRestoreBalloonShowsWhatIsHeldOverItsCostAndIsChosenOnlyWhenCovered()
    {
        // Held amounts are cut to whole tokens: 12.9 shows as 12 and does not cover a cost of 13,
        // which rounding would have let through.
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 12.9m, Type = 3 }]);
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 600 }]);
        var status = Status(0, 5, 0, 0, Now);
        // The first entry is checked against token 2 although its value is 99, while the second is
        // looked up by its own value, item 3. Their order in the list therefore matters.
        status.RecoverUseItemList = [new ProtoPrizeCategoryData { Category = 7, Value = 99, Num = 13 }, new ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 500 }];
        UserDataManager.Ins.TreasureChestStatusInfo = status;
        try
        {
            var header = Show();
            _scope.Tap(header.PrefabScript!.TreasureCoolTimeResetButton!);

            var ways = header.Balloon!.PrefabScript!.InfoViews;
            Assert.Equal(("12/13", false), (ways[0].ValueText!.text, ways[0].SelectButton!.Interactable));
            Assert.Equal(BalloonBesideInfoView.ShortColor, ways[0].ValueText!.Label.Color);
            Assert.Equal(("600/500", true), (ways[1].ValueText!.text, ways[1].SelectButton!.Interactable));
            // The balloon's own close button must also clear the header's reference, not just hide
            // the view.
            _scope.Tap(header.Balloon.PrefabScript.CloseButton!);
            Assert.Null(header.Balloon);
        }
        finally
        {
            // Cleared in finally because these lists outlive the test and a failed assertion would
            // otherwise leave the holdings for others.
            UserDataManager.Ins.FungibleTokenList.UpdateData([]);
            UserDataManager.Ins.ItemList.UpdateData([]);
        }
    }

    [Fact]
    public void WithoutRestoreEntriesTheRestoreTapDoesNothing()
    {
        // Both counts are zero, so the missing entry list is what keeps the balloon away.
        UserDataManager.Ins.TreasureChestStatusInfo = Status(0, 5, 0, 0, Now);
        var header = Show();

        _scope.Tap(header.PrefabScript!.TreasureCoolTimeResetButton!);

        Assert.Null(header.Balloon);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheChatButtonHidesWhileChatIsOff(int chatActive, bool shown)
    {
        SystemSettings.IsChatActive = chatActive;

        Assert.Equal(shown, Show().PrefabScript!.ChatUI!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The same id as the seen one gives no badge and a newer one does, unless the chat window is
    /// open. The line's text is shown in all three cases.
    /// </summary>
    [Theory]
    [InlineData(7, 7, false, false)]
    [InlineData(7, 8, false, true)]
    [InlineData(7, 8, true, false)]
    public void AChatLineShowsTheBadgeOnlyWhenNewerThanTheSeenOneAndTheWindowIsClosed(long seen, long line, bool windowOpen, bool badge)
    {
        SetLong(DATA_KEY.LATEST_CHAT_LOG_ID, seen, immediate: true);
        var chat = Show().PrefabScript!.ChatUI!;
        if (windowOpen) _scope.OnEngine(() => GameChatManager.Ins.OpenChatOverlay(true));
        // Written again in case showing the header or opening the window moved the seen id; in the
        // third row only the open window may hold the badge back.
        LocalDataManager.SetLong(DATA_KEY.LATEST_CHAT_LOG_ID, seen, immediate: true);

        _scope.OnEngine(() => GameChatManager.Ins.UpdateChatLogResponse(new ChatLogResponse
        {
            ChatLogDataList = [new ProtoChatLogData { ChatLogId = line, ChatType = 1, UserName = "Rin", GuildName = "Oak", Message = "hello" }],
        }, GameChatManager.ChannelType.AllChat));
        // Frames pass for the button to take up the new line.
        _scope.Host.StepFrames(3);

        Assert.Equal(badge, chat.ChatBadgeIcon!.ActiveSelf);
        Assert.Equal(("Rin[Oak]", "hello"), (chat.ChatUserNameText!.text, chat.ChatMessageText!.text));
    }

    /// <summary>
    /// The limit is 120 minutes: 121 minutes ago is due, 119 is not, and a stored time in the
    /// future is not either.
    /// </summary>
    [Theory]
    [InlineData(-121, true)]
    [InlineData(-119, false)]
    [InlineData(30, false)]
    public void TheReplayBadgeIsDueOnlyMoreThanTwoHoursAfterTheStoredTime(int minutes, bool due)
    {
        var local = new DateTime(2026, 12, 27, 18, 0, 0, DateTimeKind.Local);
        // The time is stored as the decimal text of its binary form, which keeps the local kind
        // when read back.
        var stored = local.AddMinutes(minutes).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(due, HeaderRightComponentController.IsBattleTvBadgeDue(stored, local));
        // Text that cannot be read as a time gives no badge instead of an exception.
        Assert.False(HeaderRightComponentController.IsBattleTvBadgeDue("not a time", local));
    }

    private HeaderRightComponentController Show()
    {
        // The header is opened without the home view here, so the test supplies its parameter
        // before showing it.
        VlDataManager.SetData(HeaderRightComponentController.Key.Init, new HeaderRightComponentController.Parameter());
        return _scope.Show(new HeaderRightComponentController());
    }

    /// <summary>
    /// The extra pass runs ten days past Now, so extra chests count unless a test sets another
    /// expiry. No restore entries are given; tests that need them add their own.
    /// </summary>
    private static TreasureChestStatusInfo Status(int remain, int max, int remainEx, int maxEx, DateTime lastRecover) => new()
    {
        RemainDropTreasureChestNum = remain,
        MaxDropTreasureChestNum = max,
        RemainDropTreasureChestNumEx = remainEx,
        MaxDropTreasureChestNumEx = maxEx,
        LastRecoverTime = lastRecover,
        PassExpireTime = Now.AddDays(10),
    };
}
