/*
 * Runs the live comment feed against a scripted server and checks what the overlay shows, queues,
 * ranks and logs. The constructor goes live, which starts the polling; Answer then replies to each
 * poll with the entries waiting in _pending, or fails it while _failures is above zero. Deliver is
 * the usual way in: it queues entries and steps the host until a poll has carried them. Time is
 * moved by stepping the host, so the delays checked are engine time.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The comment and gift feed: its polling, the order of comments, the gift effects' queue and the ranking.</summary>
public sealed class CommentFeedTests : StreamingTest
{
    private readonly List<ProtoStreamingCommentData> _pending = [];
    /// <summary>
    /// How many of the coming polls are to fail; Answer counts it down, and leaves _pending
    /// untouched for a later poll while it does so.
    /// </summary>
    private int _failures;

    public CommentFeedTests() => GoLive();

    private StreamingCommentOverlayController Feed => Manager.StreamingCommentOverlayController!;

    /// <summary>
    /// Counts polls when they are sent, not when they are answered, so a count that has risen does
    /// not mean the answer has been applied.
    /// </summary>
    private int Polls => Stream.Flags.Count(f => f == 16);

    protected override StreamingResponse? Answer(StreamingRequestGroup.Parameter sent)
    {
        if (sent.RequestBf != 16) return base.Answer(sent);
        if (_failures > 0)
        {
            _failures--;
            return null;
        }
        // The list is copied because the Clear below would otherwise empty the answer too;
        // clearing makes sure that each entry is delivered once.
        var answer = new StreamingResponse { Comments = [.. _pending] };
        _pending.Clear();
        return answer;
    }

    /// <summary>
    /// The user id is derived from the name, so entries with the same name belong to one user,
    /// which the ranking's totals rely on.
    /// </summary>
    private static ProtoStreamingCommentData Comment(string id, string name, string text) =>
        new() { Id = id, ActionType = "comment", Comment = text, User = new ProtoStreamingCommentUserData { CommonUserId = "u-" + name, Name = name } };

    private static ProtoStreamingCommentData Gift(string id, string name, int gift, int count = 1) =>
        new() { Id = id, ActionType = "gift", Count = count, Gift = new ProtoStreamingCommentGiftData { Id = gift, Name = "G" + gift }, User = new ProtoStreamingCommentUserData { CommonUserId = "u-" + name, Name = name } };

    /// <summary>Queues the comments for the next poll and steps until it has been answered.</summary>
    private void Deliver(params ProtoStreamingCommentData[] comments)
    {
        _pending.AddRange(comments);
        // Should a poll already be out, it takes the entries and the wait lasts until the
        // following one, so they have arrived either way. The two extra frames cover the answer,
        // which comes a frame after the sending.
        var polls = Polls;
        Until(() => Polls > polls, "No poll went out.");
        Host.StepFrames(2);
    }

    [Fact]
    public void The_first_poll_goes_out_at_once_from_0_and_the_next_three_seconds_after_each_answer()
    {
        Until(() => Polls == 1, "The first poll did not go out.");
        var first = Stream.Sent.Single(p => p.RequestBf == 16);
        Assert.Equal(("s1", 0, 100), (first.StreamingId, first.CommentOldestId, first.CommentLimit));
        // The first poll is sent but not yet answered, so this comment travels in its answer and
        // the second poll asks from id 4.
        _pending.Add(Comment("4", "Aki", "hi"));
        Host.StepSeconds(2.8);
        Assert.Equal(1, Polls);
        Host.StepSeconds(0.4);
        Assert.Equal(2, Polls);
        Assert.Equal(4, Stream.Sent.Last(p => p.RequestBf == 16).CommentOldestId);
    }

    [Fact]
    public void Comments_show_in_the_order_of_their_ids_and_one_already_handled_or_not_a_number_never_shows()
    {
        Deliver(Comment("12", "A", "twelve"), Comment("10", "A", "ten"), Comment("11", "A", "eleven"));
        Assert.Equal(12, Feed.NowCommentId);
        // Lines run from the newest to the oldest. The text after the last space is the comment
        // without the name, which works because these comments are single words.
        Assert.Equal(["twelve", "eleven", "ten"], Feed.CommentLines.Take(3).Select(l => l[(l.LastIndexOf(' ') + 1)..]));

        // 11 is below the highest id handled, 12, and is dropped; x7 cannot be read as a number
        // and is logged; 13 alone is added.
        Deliver(Comment("11", "A", "again"), Comment("x7", "A", "broken"), Comment("13", "A", "thirteen"));
        Assert.Equal(["thirteen", "twelve", "eleven", "ten"], Feed.CommentLines.Take(4).Select(l => l[(l.LastIndexOf(' ') + 1)..]));
        Assert.Contains(LogErrors, line => line.Contains("not a number", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gift_missing_from_the_catalogue_is_logged_as_an_error_and_the_entries_after_it_still_show()
    {
        Deliver(Gift("1", "Aki", 77), Comment("2", "Bo", "after"));

        Assert.Equal(2, Feed.NowCommentId);
        Assert.Null(Feed.GiftFrontData);
        Assert.EndsWith(" after", Feed.CommentLines[0], StringComparison.Ordinal);
        Assert.Contains(LogErrors, line => line.StartsWith("error:", StringComparison.Ordinal) && line.Contains("gift has no definition", StringComparison.Ordinal));
    }

    [Fact]
    public void A_viewer_s_markup_shows_as_written()
    {
        Deliver(Comment("1", "<color=#FF0000>Evil</color>", "<b>bold</b>"));
        // Each < of the name and the comment is wrapped in noparse, so the viewer's tags stay
        // text; the outer colour tag is the feed's own and still works.
        Assert.Equal("<color=#9DDDE6><noparse><</noparse>color=#FF0000>Evil<noparse><</noparse>/color></color> <noparse><</noparse>b>bold<noparse><</noparse>/b>", Feed.CommentLines[0]);
    }

    /// <summary>
    /// The seconds are the whole thousands of the price plus 1.5: 2999 gives 2 + 1.5 = 3.5, and 999
    /// gives 0 + 1.5.
    /// </summary>
    [Theory]
    [InlineData(2999, 3.5f)]
    [InlineData(999, 1.5f)]
    [InlineData(10000, 11.5f)]
    public void A_gift_lives_a_second_for_each_whole_thousand_of_its_price_and_a_half_more(int price, float seconds) =>
        Assert.Equal(seconds, StreamingCommentOverlayController.LifeTimeOf(price));

    [Fact]
    public void A_comment_during_a_large_effect_goes_below_its_message_and_leaves_the_ticker()
    {
        Deliver(Gift("1", "Aki", 2));
        Deliver(Comment("2", "Bo", "hello"));
        // Gift 2 costs 2999 and so lives 3.5 seconds, longer than the three seconds to the next
        // poll; without this overlap the lines below would prove nothing.
        Assert.NotNull(Feed.GiftFrontData);

        Assert.Equal("<color=#FFEA00>Aki sent G2!</color>", Feed.CommentLines[0]);
        Assert.EndsWith("hello", Feed.CommentLines[1], StringComparison.Ordinal);
        Assert.Equal(Feed.CommentLines[0], Feed.PrefabScript!.OneCommentText!.text);
    }

    [Fact]
    public void Gifts_of_equal_priority_wait_their_turn_and_a_higher_one_takes_the_slot_from_a_held_one()
    {
        Deliver(Gift("1", "Aki", 2), Gift("2", "Bo", 2));
        Assert.Equal((2, 1), (Feed.GiftFrontData!.IconId, Feed.GiftReserveDatas.Count));
        var first = Feed.GiftFrontData;
        // The slot may be empty between two effects, so the wait asks for a different gift that is
        // also not null.
        Until(() => Feed.GiftFrontData != first && Feed.GiftFrontData is not null, "The waiting gift did not play.");
        Assert.Empty(Feed.GiftReserveDatas);

        Until(() => Feed.GiftFrontData is null, "The second gift did not end.");
        Deliver(Gift("3", "Aki", 1), Gift("4", "Bo", 3));
        Assert.Equal(3, Feed.GiftFrontData!.IconId);
        // The displaced gift may be waiting to drop or already dropping, so both collections are
        // searched; OfType passes over null entries.
        Assert.Contains(Feed.GiftDropDatas.Concat(Feed.GiftDropingDatas.OfType<GiftEffectData>()), d => d.IconId == 1);
    }

    [Fact]
    public void Three_failures_are_retried_at_once_and_the_fourth_is_reported_once_and_ends_polling()
    {
        Until(() => Polls == 1, "The first poll did not go out.");
        Host.StepFrames(2);
        _failures = 4;
        Host.StepSeconds(4);
        // One answered poll, one failed poll after three seconds and three immediate retries make
        // five. The fourth failure ends the polling, so ten more seconds add none.
        Assert.Equal(5, Polls);
        Host.StepSeconds(10);
        Assert.Equal(5, Polls);
        Assert.False(Feed.IsPolling);
        Assert.Single(LogErrors, line => line.Contains("Streaming Comment Error Over Limit", StringComparison.Ordinal));
    }

    [Fact]
    public void An_answer_missing_for_a_minute_is_reported_and_asked_again()
    {
        Until(() => Polls == 1, "The first poll did not go out.");
        Host.StepFrames(2);
        Stream.Hold = true;
        Host.StepSeconds(3.1);
        Assert.Equal(2, Polls);
        // 3.1 + 56 is 59.1 seconds since the first answer, just under the minute; the 1.5 below
        // makes 60.6 and passes it. The second poll itself has then been out for less than 60
        // seconds.
        Host.StepSeconds(56);
        Assert.Equal(2, Polls);
        Host.StepSeconds(1.5);
        Assert.Equal(3, Polls);
        Assert.Contains(LogErrors, line => line.Contains("Streaming Comment Response Lost", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gift_shows_the_hidden_feed_again_and_a_comment_does_not()
    {
        var tool = Manager.StreamingToolOverlayController!;
        Host.Engine.Invoke(tool.OnClickCommentOffButton);
        var feed = Feed.PrefabScript!.ViewRootObject!;
        Assert.False(feed.ActiveSelf);

        Deliver(Comment("1", "Aki", "hi"));
        Assert.False(feed.ActiveSelf);
        Deliver(Gift("2", "Aki", 1));
        Assert.True(feed.ActiveSelf);
        Assert.True(tool.PrefabScript!.CommentOffButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ranking_shows_nobody_before_a_gift_then_the_givers_by_total_ties_by_their_first_gift()
    {
        Host.Engine.Invoke(Manager.StreamingToolOverlayController!.OnClickRankingOnButton);
        Until(() => Manager.StreamingRankingOverlayController is not null, "The ranking did not open.");
        Host.Step();
        var ranking = Manager.StreamingRankingOverlayController!.PrefabScript!;
        Assert.True(ranking.LostText!.SceneObject.ActiveSelf);
        Assert.All(ranking.RankingObjects, row => Assert.False(row.ActiveSelf));

        Deliver(Gift("1", "Bo", 1), Gift("2", "Aki", 2), Gift("3", "Cy", 1), Gift("4", "Bo", 1), Gift("5", "Dee", 1));
        Host.Step();
        Assert.Equal(["Aki", "Bo", "Cy", "Dee"], Feed.RankingList!.Select(r => r.UserName));
        // Bo's two gifts of 999 add up to 1998. Cy and Dee tie at 999, and Cy comes first because
        // gift 3 came before gift 5.
        Assert.Equal([2999, 1998, 999, 999], Feed.RankingList!.Select(r => r.TotalPrice));
        Assert.False(ranking.LostText.SceneObject.ActiveSelf);
        Assert.Equal([true, true, true, true, false], ranking.RankingObjects.Take(5).Select(r => r.ActiveSelf));
        Assert.Equal(["Aki", "Bo", "Cy", "Dee"], ranking.NameTexts.Take(4).Select(t => t.text));
    }
}
