/*
 * Drives a StreamingCommentFeed by hand, without a network or a timer. Answers go in through
 * Receive and failures through Failed, while TakeNew, NextPoll and the feed's properties show the
 * effect. Each test builds its own feed, because the highest shown id and the failure count live
 * in it.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>The comment feed of a running stream: the polls it sends, the order it shows, when it stops.</summary>
public sealed class StreamingCommentFeedTests
{
    [Fact]
    public void The_first_poll_asks_for_a_hundred_comments_from_the_start()
    {
        var poll = new StreamingCommentFeed("s-1").NextPoll();

        Assert.Equal((16, "s-1", 0, 0, 100), (poll.RequestBf, poll.StreamingId, poll.CommentLatestId, poll.CommentOldestId, poll.CommentLimit));
        Assert.Equal("96 10 A3 73 2D 31 C0 00 00 64", Wire.Spaced(Wire.Write(poll)));
    }

    /// <summary>
    /// Ids are strings but sort as numbers; as text, "10" would come before "3". After 10 has been
    /// shown, a second batch with 10 and 7 adds neither, and what two calls of Receive bring is
    /// merged into one sorted result.
    /// </summary>
    [Fact]
    public void New_comments_show_in_ascending_numeric_order_and_older_ones_are_dropped()
    {
        var feed = new StreamingCommentFeed("s-1");
        feed.Receive(Comments("9", "10", "3"));

        Assert.Equal(["3", "9", "10"], feed.TakeNew().Select(c => c.Id));
        Assert.Equal(10, feed.HighestShownId);
        Assert.Equal(10, feed.NextPoll().CommentOldestId);

        feed.Receive(Comments("10", "12", "7"));
        feed.Receive(Comments("11"));
        Assert.Equal(["11", "12"], feed.TakeNew().Select(c => c.Id));
        Assert.Empty(feed.TakeNew());
        Assert.Equal(12, feed.HighestShownId);
    }

    /// <summary>
    /// "99999999999" consists of digits but exceeds the int32 range, so it is skipped like "x7",
    /// and so are a null id, an empty id and a null entry. None of them moves the highest shown id.
    /// </summary>
    [Fact]
    public void A_comment_whose_id_is_no_integer_is_passed_over()
    {
        var feed = new StreamingCommentFeed("s-1");
        feed.Receive(new StreamingResponse { Comments = [Comment("x7"), Comment(null), Comment("99999999999"), null, Comment(""), Comment("4")] });

        Assert.Equal(["4"], feed.TakeNew().Select(c => c.Id));
        Assert.Equal(4, feed.HighestShownId);
    }

    /// <summary>
    /// Failed returns true while polling may go on: three times true, then false. The TakeNew in
    /// between does not reset the count.
    /// </summary>
    [Fact]
    public void The_fourth_failure_stops_the_polling_even_with_successes_between()
    {
        var feed = new StreamingCommentFeed("s-1");
        feed.Receive(Comments("12"));

        Assert.True(feed.Failed());
        Assert.True(feed.Failed());
        feed.TakeNew();
        Assert.True(feed.Failed());
        Assert.False(feed.Stopped);
        Assert.False(feed.Failed());
        Assert.True(feed.Stopped);
        Assert.Equal("Streaming Comment Error Over Limit. StreamingId:s-1 , CommentOldestId:12", feed.OverLimitReport);
    }

    private static StreamingResponse Comments(params string[] ids) => new() { Comments = [.. ids.Select(Comment)] };

    private static ProtoStreamingCommentData Comment(string? id) => new() { Id = id, ActionType = "comment", Comment = "hello" };
}
