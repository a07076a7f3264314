/*
 * Drives the chat service against a loopback server and checks what it asks for, keeps and
 * publishes. Actions go through Do, time moves only as far as Host steps it, and AwaitAnswers or
 * RunUntil lets the replies arrive before the asserts. Polls(1) holds the all-chat requests and
 * Polls(2) the guild ones. Some tests skip the network and hand answers straight to
 * UpdateChatLogResponse, which isolates merging and streams from the polling loops.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using R3;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Chat;

/// <summary>The chat service: the ids it asks from, merging answers, its polling loops and posts, and how it stops and resets.</summary>
public sealed class ChatServiceTests(LoopbackApiServer server) : ChatTest(server)
{
    /// <summary>
    /// The id asked from is the stored one minus 100, cut off at zero: 250 gives 150, while 40
    /// would give -60 and so gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(250, 150)]
    [InlineData(40, 0)]
    public void AnEmptyChannelAsksFromOneHundredBeforeTheStoredIdNeverBelowZero(long stored, long asked)
    {
        // The id must be stored before the chat starts, because the first poll already uses it.
        SetLong(DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID, stored, immediate: true);

        StartAndWaitFirstPoll();

        Assert.Equal(asked, Polls(1)[0].LatestChatLogId);
    }

    [Fact]
    public void AHeldIdIsReplacedSilentlyAndNewOnesArePublishedInAscendingOrder()
    {
        var published = new List<long>();
        Do(() =>
        {
            Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(5, "old")] }, GameChatManager.ChannelType.AllChat);
            // A new subscriber first receives the channel's last published value; Skip(1) drops it
            // so that only later lines are recorded.
            Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Skip(1).Subscribe(line => published.Add(line!.ChatLogId));
            Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(9), Line(5, "edited"), Line(7)] }, GameChatManager.ChannelType.AllChat);
        });

        // Id 5 is already held, so its text changes without an event. The new lines arrive as 9, 7
        // and are published as 7, 9.
        Assert.Equal([7, 9], published);
        Assert.Equal("edited", Chat.AllChatChannel.Lines[0].Message);
        // The stored id is the highest one seen, 9, and not that of the last line in the answer,
        // 7.
        Assert.Equal(9, GetDataLong(DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID));
    }

    [Fact]
    public void AChannelKeepsItsNewestThreeHundredLines()
    {
        Do(() =>
        {
            // Seven batches of 50 bring ids 1 to 350, so the limit of 300 pushes out ids 1 to 50
            // and leaves 51 as the oldest.
            for (var start = 1; start <= 350; start += 50)
            {
                Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [.. Enumerable.Range(start, 50).Select(i => Line(i))] }, GameChatManager.ChannelType.Guild);
            }
        });

        Assert.Equal(300, Chat.GuildChatChannel.Lines.Count);
        Assert.Equal((51L, 350L), (Chat.GuildChatChannel.Lines[0].ChatLogId, Chat.LatestChatLogId(GameChatManager.ChannelType.Guild)));
    }

    [Fact]
    public void TheGuildLoopSendsNothingUntilThePlayerJoinsAGuild()
    {
        StartAndWaitFirstPoll();
        Host.StepSeconds(3.5);
        // Waiting for a second all-chat poll proves that a full interval has passed, so the
        // missing guild request is not just a matter of time.
        AwaitAnswers(() => Polls(1).Count >= 2);
        Assert.Empty(Polls(2));

        JoinGuild();
        Host.StepSeconds(3.5);
        AwaitAnswers(() => Polls(2).Count >= 1);

        // With no guild lines held and no id stored, the first guild request starts from zero.
        Assert.Equal(0, Polls(2)[0].LatestChatLogId);
    }

    [Fact]
    public void StartingTwiceRunsOnePairOfLoopsThatAskEveryThreeSecondsOfScaledTime()
    {
        JoinGuild();
        // Both starts happen before either loop can finish a poll; a second pair of loops would
        // show up as doubled counts.
        Do(() =>
        {
            Chat.StartChat();
            Chat.StartChat();
        });
        AwaitAnswers(() => Polls(1).Count >= 1 && Polls(2).Count >= 1);
        // 2.5 seconds is short of the three-second interval, and the further second below takes
        // the total past it.
        Host.StepSeconds(2.5);
        Assert.Equal((1, 1), (Polls(1).Count, Polls(2).Count));

        Host.StepSeconds(1);
        AwaitAnswers(() => Polls(1).Count >= 2 && Polls(2).Count >= 2);
        // At a quarter of normal speed, 6 seconds of host time are only 1.5 scaled seconds, so no
        // third poll is due.
        Do(() => Time.TimeScale = 0.25f);
        Host.StepSeconds(6);

        Assert.Equal((2, 2), (Polls(1).Count, Polls(2).Count));
    }

    [Fact]
    public void ChatSwitchedOffStartsNoLoopAndDropsEverySend()
    {
        SystemSettings.IsChatActive = 0;
        var callbacks = 0;

        Do(() =>
        {
            Chat.StartChat();
            Chat.SendChat("hello", () => callbacks++, () => callbacks++);
        });
        // Four seconds is longer than one interval, so a loop that had started would have sent a
        // request by now.
        Host.StepSeconds(4);

        Assert.Empty(Received<ChatLogRequest>());
        // The dropped send runs neither its success nor its error callback, so a caller must not
        // wait for one.
        Assert.Equal((false, 0), (Chat.IsPolling, callbacks));
    }

    [Fact]
    public void ASendInFlightDropsTheNextWithoutItsCallbacksAndTheLineComesWithTheAnswer()
    {
        StartAndWaitFirstPoll();
        var calls = new List<string>();
        var lines = new List<string?>();
        Do(() => Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Skip(1).Subscribe(line => lines.Add(line?.Message)));

        // Both sends are issued in one step, so the second is made while the first is still in
        // flight.
        Do(() =>
        {
            Chat.SendChat("first", () => calls.Add("first ok"), () => calls.Add("first error"));
            Chat.SendChat("second", () => calls.Add("second ok"), () => calls.Add("second error"));
        });
        RunUntil(() => !Chat.IsSending);
        // The extra frames give a late callback or a repeated line the chance to appear before the
        // lists are compared.
        Host.StepFrames(2);

        Assert.Equal(["first"], Posts().Select(p => p.ChatMessage));
        Assert.Equal(["first ok"], calls);
        Assert.Equal(["first"], lines);
    }

    [Fact]
    public void AFailedPostRunsItsErrorClearsTheSendingFlagAndPollingGoesOnWithoutADialog()
    {
        GameServices.Install(GameServices.Current with { Api = new GameApiServices() });
        StartAndWaitFirstPoll();
        var errors = 0;
        ChatFails = true;

        Do(() => Chat.SendChat("lost", null, () => errors++));
        RunUntil(() => !Chat.IsSending && errors == 1);
        // ChatFails is still set during this second poll; the third one, after it is cleared,
        // shows that the loop outlives a failure.
        Host.StepSeconds(3.5);
        AwaitAnswers(() => Polls(1).Count >= 2);
        ChatFails = false;
        Host.StepSeconds(3.5);
        AwaitAnswers(() => Polls(1).Count >= 3);

        // A chat failure stays inside the chat: no policy entry is traced, and no dialog opens on
        // the modal layer.
        Assert.DoesNotContain(Trace, entry => entry.StartsWith("policy", StringComparison.Ordinal));
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.True(Chat.IsPolling);
    }

    [Fact]
    public void ABannedPostAddsNothingAndEchoesTheOwnLineOnTheBanStream()
    {
        StartAndWaitFirstPoll();
        Banned = true;
        var echoes = new List<ProtoChatLogData>();
        var ok = 0;
        Do(() => Chat.OnSendBanMessage().Subscribe(echoes.Add));

        Do(() => Chat.SendChat("rude", () => ok++, null));
        RunUntil(() => ok == 1);

        // The echo carries the player's own id and log id 0, as the line never got a number. The
        // success callback has run all the same.
        Assert.Equal(("rude", PlayerId, 0L), (echoes.Single().Message, echoes[0].UserId, echoes[0].ChatLogId));
        Assert.Empty(Chat.AllChatChannel.Lines);
    }

    [Fact]
    public void EndingStopsThePollsAndEmptiesTheChannelsButKeepsTheirSubscribers()
    {
        Said(1, "before");
        StartAndWaitFirstPoll();
        RunUntil(() => Chat.AllChatChannel.Lines.Count == 1);
        var seen = new List<string?>();
        Do(() => Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Subscribe(line => seen.Add(line?.Message)));

        // Subscribing replayed "before" at once. Ending the chat publishes nothing, so "after" is
        // the next value this subscriber sees.
        Do(() => Chat.EndChat());
        var polls = Polls(1).Count;
        // Seven seconds covers two whole intervals, so a loop left running would raise the count
        // taken just before.
        Host.StepSeconds(7);
        Do(() => Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(40, "after")] }, GameChatManager.ChannelType.AllChat));

        Assert.Equal(polls, Polls(1).Count);
        Assert.Equal(["before", "after"], seen);
        Assert.Equal([40L], Chat.AllChatChannel.Lines.Select(l => l.ChatLogId));
    }

    [Fact]
    public void AfterTheChatEndedANewSubscriberStillGetsTheLastLineItsChannelPublished()
    {
        var seen = new List<string?>();
        Do(() =>
        {
            Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Subscribe(_ => { });
            Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(7, "first"), Line(8, "last")] }, GameChatManager.ChannelType.AllChat);
            Chat.EndChat();
            Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Subscribe(line => seen.Add(line?.Message));
        });

        // The lines and the replayed value are held apart: the list is empty, yet a late
        // subscriber still gets "last", though not "first".
        Assert.Empty(Chat.AllChatChannel.Lines);
        Assert.Equal(["last"], seen);
    }

    [Fact]
    public void ResettingTheGuildChatDropsTheGuildAndBanStreamsAndTheSeenGuildId()
    {
        var guild = new List<long>();
        var bans = 0;
        // A stored id other than zero is needed to show that the reset clears it.
        SetLong(DATA_KEY.LATEST_GUILD_CHAT_LOG_ID, 58, immediate: true);
        Do(() =>
        {
            Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(3)] }, GameChatManager.ChannelType.Guild);
            Chat.OnReceiveChatAsObservable(GameChatManager.ChannelType.Guild).Skip(1).Subscribe(line => guild.Add(line!.ChatLogId));
            Chat.OnSendBanMessage().Subscribe(_ => bans++);
        });

        Do(() =>
        {
            // Unlike EndChat, this reset cuts off existing subscribers. Neither the guild line nor
            // the ban message sent after it reaches them, so listeners have to subscribe again.
            Chat.ResetGuildChatLog();
            Chat.UpdateChatLogResponse(new ChatLogResponse { ChatLogDataList = [Line(4)] }, GameChatManager.ChannelType.Guild);
            Chat.OnSendBanMessage(Line(0));
        });

        Assert.Equal((0, 0), (guild.Count, bans));
        Assert.Equal(0, GetDataLong(DATA_KEY.LATEST_GUILD_CHAT_LOG_ID));
        Assert.Equal([4L], Chat.GuildChatChannel.Lines.Select(l => l.ChatLogId));
    }

    [Theory]
    [InlineData(VlApiStatusCode.OK, false)]
    [InlineData(VlApiStatusCode.Internal, true)]
    public void AFailedChatCallIsHandledByTheChatAfterItsCallback(VlApiStatusCode status, bool handled)
    {
        var completed = 0;

        // The result tells the caller whether the chat has dealt with the error. For OK it is
        // false and the callback is left alone; for Internal it is true after exactly one call.
        var answer = GameChatManager.CheckErrorForGameChat(new GroupOnlyWorker(null, status), () => completed++);

        Assert.Equal((handled, handled ? 1 : 0), (answer, completed));
    }
}
