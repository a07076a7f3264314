/*
 * Follows a stream from the reservation of its id through the create call to its close, checking
 * the manager's state beside the requests it sends. Requests are told apart by their flag: 32
 * loads the gifts, 1 reserves an id, 2 creates the stream and 8 stops it. A create needs a
 * reserved id, and a close clears that id, so a test that goes live twice has to reserve again in
 * between.
 */
using Quorin.Engine.Platform.Devices;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The stream's life: its reservation, start, picture size and end.</summary>
public sealed class StreamingManagerTests : StreamingTest
{
    /// <summary>
    /// The screen is scaled to fit both limits: 2532 x 1170 at width 1280 gives 591.47, kept as
    /// 591, while 2048 x 1536 would be 960 high at that width and is therefore set to height 720,
    /// width 960.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1280, 576)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2532, 1170, 1280, 591)]
    [InlineData(2048, 1536, 960, 720)]
    [InlineData(1280, 720, 1280, 720)]
    public void The_stream_is_at_most_1280_wide_or_720_high_in_the_screen_s_shape(int width, int height, int streamWidth, int streamHeight) =>
        Assert.Equal((streamWidth, streamHeight), StreamingManager.StreamSize(width, height));

    [Fact]
    public void A_reservation_loads_the_gifts_once_and_a_held_id_sends_nothing_and_never_calls_back()
    {
        var called = 0;
        Host.Engine.Invoke(() => Manager.ReservedStreamingId(() => called++));
        Until(() => called == 1, "The reservation did not call back.");
        Assert.Equal([32, 1], Stream.Flags);
        Assert.Equal(("s1", 3), (Manager.StreamingId, Manager.StreamingGiftMasters.Count));

        // An id is already held, so neither a request nor the callback follows; a caller must not
        // wait for the callback in this state.
        Host.Engine.Invoke(() => Manager.ReservedStreamingId(() => called++));
        Host.StepFrames(5);
        Assert.Equal((2, 1), (Stream.Sent.Count, called));

        Host.Engine.Invoke(() => Manager.CloseStreaming(false));
        Host.Engine.Invoke(() => Manager.ReservedStreamingId(() => called++));
        Until(() => called == 2, "The second reservation did not call back.");
        // The close sent 8 and released the id, so a new 1 goes out; no second 32 appears because
        // the gifts stay loaded.
        Assert.Equal([32, 1, 8, 1], Stream.Flags);
    }

    [Fact]
    public void A_refused_microphone_ends_the_start_without_a_request()
    {
        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.MicPermission, DevicePermission.DeniedAndDontAskAgain);
        Host.Engine.Invoke(() => Manager.PlayStreaming("t", "https://web/x.png", true, true));
        // Gives a request several frames to show up, so that the empty list below means something.
        Host.StepFrames(10);

        Assert.Empty(Stream.Sent);
        Assert.False(Manager.IsStreaming);
    }

    [Fact]
    public void The_create_answer_starts_the_stream_with_its_broadcast_and_hides_coins_only_while_live()
    {
        Assert.False(Manager.IsHideCoin);
        GoLive();

        var create = Stream.Sent.Single(p => p.RequestBf == 2);
        Assert.Equal(("s1", "My stream", "https://web/StreamThumbnail/thumbnail_0009.png"), (create.StreamingId, create.Broadcast!.Title, create.Broadcast.ThumbnailUrl));
        Assert.Equal((true, false, true, true, false), (create.Broadcast.ShowLiveIcon, create.Broadcast.EnabledBlockList, create.Broadcast.EnabledComment, create.Broadcast.EnabledDonation, create.Broadcast.ShowCoinInfo));
        Assert.Equal((true, true, "t1"), (Manager.IsStreaming, Manager.IsHideCoin, Manager.StreamingToken));
        Assert.True(Manager.StreamWidth > 0 && Manager.StreamHeight > 0);
        Assert.NotNull(Overlay<StreamingToolOverlayController>());

        Host.Engine.Invoke(() => Manager.CloseStreaming(false));
        Assert.Equal((false, false, ""), (Manager.IsStreaming, Manager.IsHideCoin, Manager.StreamingId));
        // Closing clears the id but leaves the token, so a token that is set does not mean that a
        // stream is live.
        Assert.Equal("t1", Manager.StreamingToken);
    }

    [Fact]
    public void A_create_answer_without_a_token_leaves_the_token_empty_and_a_failed_one_leaves_the_stream_off()
    {
        // Replaces the reply to the create call and hands every other call to the base script, so
        // reserving and closing go on working.
        Stream.Answer = sent => sent.RequestBf == 2 ? new StreamingResponse() : Answer(sent);
        GoLive();
        Assert.Equal(("", true), (Manager.StreamingToken, Manager.IsStreaming));
        Host.Engine.Invoke(() => Manager.CloseStreaming(false));

        Stream.Answer = sent => sent.RequestBf == 2 ? null : Answer(sent);
        // The close above cleared the id, so a new one is reserved before the second start.
        Host.Engine.Invoke(() => Manager.ReservedStreamingId(null));
        Until(() => Manager.StreamingId == "s1", "No stream id was reserved.");
        Host.Engine.Invoke(() => Manager.PlayStreaming("again", "https://web/x.png", false, false));
        // The create sent by GoLive is still in the record, so the second one brings the count to
        // two. Its failed answer comes a frame later, within the five frames stepped below.
        Until(() => Stream.Flags.Count(f => f == 2) == 2, "The second create was not sent.");
        Host.StepFrames(5);
        Assert.False(Manager.IsStreaming);
    }

    [Fact]
    public void The_stop_lock_holds_off_a_plain_close_and_a_forced_one_closes_everything_and_says_so()
    {
        GoLive();
        // Set once the stream is live; it makes a plain close do nothing at all, neither sending
        // the stop nor changing the state.
        Manager.IsStopLock = true;

        Host.Engine.Invoke(() => Manager.CloseStreaming(false));
        Host.StepFrames(3);
        Assert.DoesNotContain(8, Stream.Flags);
        Assert.True(Manager.IsStreaming);

        Host.Engine.Invoke(() => Manager.CloseStreaming(true));
        Until(() => Dialog is not null, "The force-stop notice did not open.");
        // The stop carries the id although the close clears it from the manager, so the request
        // must take it beforehand.
        Assert.Equal((8, "s1"), (Stream.Sent[^1].RequestBf, Stream.Sent[^1].StreamingId));
        Assert.Equal((false, false), (Manager.IsStreaming, Manager.IsStopLock));
        Assert.Null(Manager.StreamingCommentOverlayController);
        // The overlays take frames to close, so their disappearance is waited for apart from the
        // manager's own references.
        Until(() => Overlay<StreamingToolOverlayController>() is null && Overlay<StreamingCommentOverlayController>() is null, "The overlays did not close.");
        Assert.Equal("Time is up", Dialog!.PrefabScript!.Message!.text);
    }

    [Fact]
    public void A_close_without_a_reserved_id_still_sends_the_stop()
    {
        Host.Engine.Invoke(() => Manager.CloseStreaming(false));
        Until(() => Stream.Sent.Count == 1, "No stop was sent.");
        // The stop goes out with an empty id: closing does not depend on a reservation.
        Assert.Equal((8, ""), (Stream.Sent[0].RequestBf, Stream.Sent[0].StreamingId));
    }
}
