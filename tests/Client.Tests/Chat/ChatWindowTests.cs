/*
 * Drives the real chat manager and its overlay window frame by frame and checks what the player
 * would see. Most tests hand lines straight to the manager through Arrive, without the server,
 * then open the window with OpenWindow and read its PrefabScript and LineViews. Lines that arrive
 * before the window opens test how it is first filled, and lines that arrive after test how an
 * open window adds, drops and scrolls. The send test goes through the loopback server instead, and
 * the closing and reporting tests read back what was stored or handed on.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Chat;

/// <summary>The chat window: what its lines and small strip show, sending within the limit, the line count, following, reporting and the seen ids.</summary>
public sealed class ChatWindowTests(LoopbackApiServer server) : ChatTest(server)
{
    /// <summary>
    /// The overlay's prefab is there some time after the open call, so this runs frames until
    /// PrefabScript is set and then three more before a test reads the views. Without the wait, the
    /// PrefabScript dereferences in the tests could hit null.
    /// </summary>
    private ChatWindowOverlayController OpenWindow(bool allChat = true)
    {
        Do(() => Chat.OpenChatOverlay(allChat));
        RunUntil(() => Chat.ChatOverlay?.PrefabScript is not null);
        Host.StepFrames(3);
        return Chat.ChatOverlay!;
    }

    /// <summary>
    /// Feeds lines to the manager as if a fetch for that channel had been answered. They are not
    /// added to the loopback server's own lists, so the ids are whatever the test chooses and Posts
    /// and Polls stay empty.
    /// </summary>
    private void Arrive(GameChatManager.ChannelType channel, params ProtoChatLogData[] lines) =>
        Do(() => Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = lines }, channel));

    /// <summary>
    /// A guild is appended in square brackets, and an empty guild name adds no brackets at all.
    /// </summary>
    [Theory]
    [InlineData("Alexander", "Knights", "Alexander[Knights]")]
    [InlineData("Alexander", "", "Alexander")]
    public void TheSmallWindowShowsTheLatestSenderWithTheGuildInFull(string name, string guild, string shown)
    {
        Arrive(GameChatManager.ChannelType.AllChat, new ProtoChatLogData { ChatLogId = 1, ChatType = 1, UserId = 2, UserName = name, GuildName = guild, Message = "<b>hi</b>", TrophyCount = 321 });
        var window = OpenWindow();

        Do(() => Chat.SetSmallWindow());
        Host.StepFrames(2);

        var view = window.PrefabScript!;
        Assert.True(window.IsSmall);
        // Rich text is off for the message, so a player's tags show up as the characters typed and
        // cannot style the strip.
        Assert.Equal((shown, "<b>hi</b>", false), (view.SmallWindowUserNameText!.text, view.SmallWindowMessageText!.text, view.SmallWindowMessageText.Label.RichText));
        Assert.Equal(("321", true), (view.SmallWindowTrophyText!.text, view.SmallWindowTrophyRoot!.ActiveSelf));
    }

    [Fact]
    public void ALineShortensANameWithGuildBeyondTwentySixCharactersAndDrawsPlayersTextsPlain()
    {
        // The first name with its guild is 20 + 10 = 30 characters, over the limit of 26. It is
        // cut to 25 characters, the name plus "[1234", and the ellipsis makes 26.
        Arrive(GameChatManager.ChannelType.AllChat,
            new ProtoChatLogData { ChatLogId = 1, ChatType = 1, UserId = 2, UserName = new string('a', 20), GuildName = "12345678", Message = "<color=red>x</color>" },
            new ProtoChatLogData { ChatLogId = 2, ChatType = 2, UserName = "<b>News</b>", Message = "<b>Sale</b>" },
            new ProtoChatLogData { ChatLogId = 3, ChatType = 1, UserId = PlayerId, UserName = "Me", Message = "mine" });
        var window = OpenWindow();

        var (other, system, mine) = (window.LineViews[0], window.LineViews[1], window.LineViews[2]);

        // ChatType 2 gives a system line. A ChatType 1 line is the player's own when its UserId
        // equals PlayerId, and another player's otherwise.
        Assert.Equal([ChatMessageComponentController.DisplayType.OtherPlayerMessage, ChatMessageComponentController.DisplayType.SystemMessage, ChatMessageComponentController.DisplayType.MyMessage],
            window.LineViews.Select(l => l.Type));
        var name = other.PrefabScript!.OtherPlayerMessage!.UserNameText!;
        Assert.Equal((new string('a', 20) + "[1234\u2026", false), (name.text, name.Label.RichText));
        Assert.False(other.PrefabScript.OtherPlayerMessage.MessageText!.Label.RichText);
        // System lines keep rich text on, unlike the player's text above, so their tags do take
        // effect.
        Assert.True(system.PrefabScript!.SystemMessage!.MessageText!.Label.RichText);
        Assert.True(mine.PrefabScript!.MyMessage!.Root!.ActiveSelf);
    }

    /// <summary>
    /// The ellipsis counts towards the limit: seven characters with a limit of 6 become five plus
    /// the ellipsis. In the third case those five would end on the first half of the emoji, so the
    /// whole pair goes and "abcd" remains. In the fourth, "abc" plus the pair is exactly five
    /// UTF-16 units and the emoji stays.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abcde\u2026")]
    [InlineData("abcd\U0001F600xyz", 6, "abcd\u2026")]
    [InlineData("abc\U0001F600xyz", 6, "abc\U0001F600\u2026")]
    public void EllipsisNeverSplitsASurrogatePair(string text, int max, string shown) =>
        Assert.Equal(shown, ProtoChatLogDataEx.GetEllipsedText(text, max));

    /// <summary>
    /// The limit is inclusive: 80 characters go out and 81 do not.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(81, false)]
    public void ALineIsSentUpToTheLengthLimitAndALongerOneShowsTheLimitPopUp(int length, bool sent)
    {
        StartAndWaitFirstPoll();
        var window = OpenWindow();
        var input = window.PrefabScript!.InputField!;

        Do(() => input.Text = new string('x', length));
        Do(() => window.PrefabScript.SendButton!.SendClickListener(false));
        // An accepted line empties the input field, which is the signal to wait for. A refused
        // line gives no such signal, so that case just runs the three frames below.
        if (sent) RunUntil(() => input.Text.Length == 0);
        Host.StepFrames(3);

        // Posts counts requests that add a line, so the fetches of the running poll do not disturb
        // the number.
        Assert.Equal(sent ? 1 : 0, Posts().Count);
        Assert.Equal(!sent, VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is PopTextComponentController);
    }

    /// <summary>
    /// Of 120 lines the window shows the last 100, ids 21 to 120. A burst of 5 brings ids 121 to
    /// 125 and must push out 21 to 25, leaving 26 as the first view, which is 21 + burst.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void NewLinesBeyondOneHundredDropTheOldestViews(int burst)
    {
        Arrive(GameChatManager.ChannelType.AllChat, [.. Enumerable.Range(1, 120).Select(i => Line(i))]);
        var window = OpenWindow();
        Assert.Equal(100, window.LineViews.Count);

        Arrive(GameChatManager.ChannelType.AllChat, [.. Enumerable.Range(121, burst).Select(i => Line(i))]);
        // Old views are removed some frames after the new ones appear, so the count is read after
        // time has passed.
        Host.StepSeconds(1.5);

        Assert.Equal(100, window.LineViews.Count);
        Assert.Equal(120 + burst, window.LineViews[^1].ChatLogData!.ChatLogId);
        Assert.Equal(21 + burst, window.LineViews[0].ChatLogData!.ChatLogId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowOpensAtTheBottomOfItsLines(bool allChat)
    {
        JoinGuild();
        var channel = allChat ? GameChatManager.ChannelType.AllChat : GameChatManager.ChannelType.Guild;
        Arrive(channel, [.. Enumerable.Range(1, 30).Select(i => Line(i))]);
        var window = OpenWindow(allChat);

        Assert.Equal(30, window.LineViews.Count);
        // A normalized position of 0 is the bottom of the list. The small tolerance allows for
        // rounding in the layout.
        Assert.True(window.PrefabScript!.ScrollView!.VerticalNormalizedPosition < 0.01f, "opened at " + window.PrefabScript.ScrollView.VerticalNormalizedPosition);
    }

    /// <summary>
    /// Starts from exactly 100 lines, so that one more line forces a removal. Three frames later
    /// view 1 is gone and view 2 leads, although the scroll is still moving.
    /// </summary>
    [Fact]
    public void TheOldestViewGoesTwoFramesAfterANewLineWhileTheListStillGlidesDown()
    {
        Arrive(GameChatManager.ChannelType.AllChat, [.. Enumerable.Range(1, 100).Select(i => Line(i))]);
        var window = OpenWindow();
        var scroll = window.PrefabScript!.ScrollView!;

        Arrive(GameChatManager.ChannelType.AllChat, Line(101));
        Host.StepFrames(3);

        Assert.Equal((100, 2L), (window.LineViews.Count, window.LineViews[0].ChatLogData!.ChatLogId));
        // The scroll view is disabled while the list glides to the bottom and enabled again when
        // it ends, so Enabled tells whether the glide is still running.
        Assert.False(scroll.Enabled, "the glide to the bottom had ended");
        Host.StepSeconds(1);
        Assert.True(scroll.Enabled);
        Assert.Equal(1f, window.PrefabScript.ScrollPos!.Pivot.Y);
    }

    [Fact]
    public void APlayerScrolledUpStaysWhileOneAtTheBottomFollows()
    {
        Arrive(GameChatManager.ChannelType.AllChat, [.. Enumerable.Range(1, 30).Select(i => Line(i))]);
        var window = OpenWindow();
        var scroll = window.PrefabScript!.ScrollView!;
        Do(() => scroll.VerticalNormalizedPosition = 0.5f);
        Host.StepFrames(2);

        Arrive(GameChatManager.ChannelType.AllChat, Line(31));
        Host.StepSeconds(1);
        // Read before the scroll is moved to the bottom for the second half. The new line makes
        // the content longer and may shift the normalized value a little, so the check below asks
        // for more than 0.3 and not for exactly 0.5.
        var up = scroll.VerticalNormalizedPosition;
        Do(() => scroll.VerticalNormalizedPosition = 0f);
        Host.StepFrames(2);
        Arrive(GameChatManager.ChannelType.AllChat, Line(32));
        Host.StepSeconds(1);

        Assert.True(up > 0.3f, "pulled down from " + up);
        Assert.True(scroll.VerticalNormalizedPosition < 0.01f);
    }

    /// <summary>
    /// With no stored report the button is enabled. A report 11 minutes old is past the ten-minute
    /// wait, and one 9 minutes old still blocks.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(-11.0, true)]
    [InlineData(-9.0, false)]
    public void TheReportButtonWaitsTenMinutesAfterAChatReport(double? minutesAgo, bool enabled)
    {
        if (minutesAgo is { } ago) ChatMessageComponentController.StoreReportTime(Noon.UtcDateTime.AddMinutes(ago));
        Arrive(GameChatManager.ChannelType.AllChat, Line(1), Line(2));
        var window = OpenWindow();
        var (first, second) = (window.LineViews[0], window.LineViews[1]);

        // Opening the second balloon must close the first, so at the end just the second is open.
        Do(first.ToggleReportBalloon);
        Do(second.ToggleReportBalloon);

        Assert.Equal((false, true), (first.IsReportBalloonOpen, second.IsReportBalloonOpen));
        Assert.Equal(enabled, second.PrefabScript!.OtherPlayerMessage!.ReportButton!.Interactable);
    }

    [Fact]
    public void ReportingALineClosesTheChatAndOpensAChatReportOfThatLine()
    {
        Arrive(GameChatManager.ChannelType.AllChat, new ProtoChatLogData { ChatLogId = 44, ChatType = 1, UserId = 7, UserName = "Rude", Message = "x" });
        var window = OpenWindow();

        Do(window.LineViews[0].Report);

        // The report dialog takes its parameter from VlDataManager under this key, so reading it
        // here shows what the dialog was given.
        var param = VlDataManager.GetData<ReportModalController.Parameter?>(ReportModalController.Key.Init, null)!;
        Assert.False(Chat.ExistChatOverlay);
        Assert.Equal((Velloran.Quorin.Api.Main.ReportFraudRequestGroup.ReportType.Chat, 7L, 44L, "Rude", PlayerId), (param.ReportType, param.TargetUserId, param.TargetChatLogId, param.TargetPlayerName, param.MyUserId));
        // The success callback is what stores the report time. Five minutes after Noon is inside
        // the ten-minute wait, so CanReport must then be false.
        Do(() => param.SuccessCallback!());
        Assert.False(ChatMessageComponentController.CanReport(Noon.UtcDateTime.AddMinutes(5)));
    }

    [Fact]
    public void ClosingAfterReadingTheGuildChannelStoresTheGuildSeenIdOnly()
    {
        JoinGuild();
        // The 3 is a marker for the other channel: if closing wrote to the wrong key, it would
        // change.
        SetLong(DATA_KEY.LATEST_CHAT_LOG_ID, 3, immediate: true);
        Arrive(GameChatManager.ChannelType.Guild, Line(17), Line(18));
        var window = OpenWindow(allChat: false);
        Assert.True(window.PrefabScript!.GuildChatToggle!.IsOn);
        Assert.Equal((true, false), (window.PrefabScript.GuildChatToggle.toggleObjectOn!.ActiveSelf, window.PrefabScript.AllChatToggle!.toggleObjectOn!.ActiveSelf));
        Assert.Equal(2, window.LineViews.Count);

        Do(() => Chat.CloseChatOverlay());

        // 18 is the highest guild id shown, so that is the one stored as seen.
        Assert.Equal((18L, 3L), (GetDataLong(DATA_KEY.LATEST_GUILD_CHAT_LOG_ID), GetDataLong(DATA_KEY.LATEST_CHAT_LOG_ID)));
        // Closing also puts the manager back on the all-chat channel, whichever channel was being
        // read.
        Assert.Equal((GameChatManager.ChannelType.AllChat, true, false), (Chat.CurrentChannelType, window.Closed, Chat.ExistChatOverlay));
    }

    /// <summary>
    /// No JoinGuild here: the base constructor leaves GuildId at 0, which means no guild.
    /// </summary>
    [Fact]
    public void OpeningTheGuildChannelWithoutAGuildLeavesItsToggleOnButNotInteractable()
    {
        var window = OpenWindow(allChat: false);

        Assert.Equal((true, false), (window.PrefabScript!.GuildChatToggle!.IsOn, window.PrefabScript.GuildChatToggle.Interactable));
    }

    [Fact]
    public void SwitchingChannelShowsTheOtherChannelsLines()
    {
        JoinGuild();
        Arrive(GameChatManager.ChannelType.AllChat, Line(1, "all"));
        Arrive(GameChatManager.ChannelType.Guild, Line(2, "guild"), Line(3, "guild"));
        var window = OpenWindow();

        // Setting the toggle is enough to change the channel, and the line views are then rebuilt
        // from the lines the manager holds for the guild.
        Do(() => window.PrefabScript!.GuildChatToggle!.IsOn = true);
        Host.StepFrames(3);

        Assert.Equal(GameChatManager.ChannelType.Guild, Chat.CurrentChannelType);
        Assert.Equal(["guild", "guild"], window.LineViews.Select(l => l.ChatLogData!.Message));
        Assert.Equal(1f, window.PrefabScript!.CanvasGroup!.Alpha);
    }
}
