/*
 * Tests live streams from both sides: the owner's requests go through the API, while viewers'
 * comments and gifts are posted straight into the server's LiveStreams object. A stream is first
 * reserved, which gives its id, and then created, which makes it live and gives the token for the
 * ingest; GoLive does both. Two tokens are in play and must not be mixed up: the player's for API
 * calls, the stream's for blocks of audio and video. The last test needs no server state and
 * builds its own LiveStreams.
 */
using System.Net;
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Streaming;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.StreamingRequest;

namespace Quorin.DevServer.Tests;

/// <summary>Live streams: reserved, made live and polled by their owner alone; the ingest takes blocks under the stream's token only.</summary>
public sealed class StreamingTests : ServerTest
{
    /// <summary>
    /// The very object the running server works with, so a comment posted here shows up in the next
    /// poll through the API.
    /// </summary>
    private LiveStreams Streams => Server.Host.Services.GetRequiredService<ServerContext>().LiveStreams;

    /// <summary>
    /// One flag per call selects the action, and all other fields are sent along regardless, which
    /// lets a loop over several flags use the same arguments.
    /// </summary>
    private Task<StreamingResponse> Call(string token, RequestFlg flag, string? id = null, ProtoStreamingBroadcastData? broadcast = null, int oldest = 0, int limit = 100) =>
        Client.AnswerAsync<StreamingResponse>(token, new StreamingRequest { RequestBf = (int)flag, StreamingId = id, Broadcast = broadcast, CommentOldestId = oldest, CommentLimit = limit });

    private static ProtoStreamingBroadcastData Broadcast(string title = "Ranked night", string thumbnail = "http://127.0.0.1/StreamThumbnail/thumbnail_0009.png") =>
        new() { Title = title, ThumbnailUrl = thumbnail, ShowLiveIcon = true, EnabledComment = true };

    /// <summary>
    /// The order is fixed, since creating needs the reserved id. The token returned is the
    /// stream's, which only the creating answer supplies, not the player's passed in.
    /// </summary>
    private async Task<(string Id, string Token)> GoLive(string player)
    {
        var id = (await Call(player, RequestFlg.ReservedStreamingId)).StreamingId!;
        var created = await Call(player, RequestFlg.CreateStreaming, id, Broadcast());
        return (id, created.Token!);
    }

    [Fact]
    public async Task A_stream_is_reserved_made_live_and_polled_for_the_comments_above_the_last_one_seen()
    {
        var gifts = await Call(Player.Token, RequestFlg.GetGiftMaster);
        Assert.True(gifts.Gifts!.Select(g => (g!.SellPrice, g.CommentListDisplayPriority)).Distinct().Count() >= 3);
        var (id, token) = await GoLive(Player.Token);
        Assert.Equal(48, token.Length);
        Assert.NotEqual(token, (await GoLive((await Client.SignInAsync()).Token)).Token);

        for (var i = 0; i < 120; i++) Assert.True(Streams.PostComment(id, "v1", "Aki", "line " + i));
        Assert.True(Streams.PostGift(id, "v2", "Bo", 2, 3));
        // Gift 99 is refused and takes no comment id; otherwise the second poll below would find
        // 22 entries instead of 21.
        Assert.False(Streams.PostGift(id, "v2", "Bo", 99, 1));

        // Asks for 500 but gets 100, the oldest first: ids 1 to 100. The server caps the limit, so
        // a client has to poll again for the rest.
        var first = await Call(Player.Token, RequestFlg.GetComments, id, oldest: 0, limit: 500);
        Assert.Equal(Enumerable.Range(1, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), first.Comments!.Select(c => c!.Id));
        // Passing the last id seen brings only what is above it: 120 comments and one gift make
        // 121 entries, less 100 leaves 21, with the gift at the end.
        var rest = await Call(Player.Token, RequestFlg.GetComments, id, oldest: 100);
        Assert.Equal(21, rest.Comments!.Length);
        Assert.Equal(("gift", 2, 3, "Bo"), (rest.Comments[^1]!.ActionType, rest.Comments[^1]!.Gift!.Id, rest.Comments[^1]!.Count, rest.Comments[^1]!.User!.Name));
    }

    [Fact]
    public async Task Another_player_can_neither_make_live_nor_poll_nor_stop_a_stream_and_a_stopped_one_is_gone()
    {
        var (id, _) = await GoLive(Player.Token);
        var stranger = (await Client.SignInAsync()).Token;

        // A stranger who knows the id gets the same InvalidArgument for each action. The owner's
        // stop succeeding afterwards shows that the stranger's attempt left the stream in place.
        foreach (var flag in new[] { RequestFlg.CreateStreaming, RequestFlg.GetComments, RequestFlg.StopStreamingBroadcast })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Call(stranger, flag, id, Broadcast()));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
        await Call(Player.Token, RequestFlg.StopStreamingBroadcast, id);
        // Once stopped, the stream is closed to its owner as well, and a late comment is turned
        // away with false instead of an exception.
        await Assert.ThrowsAsync<RpcException>(() => Call(Player.Token, RequestFlg.GetComments, id));
        Assert.False(Streams.PostComment(id, "v1", "Aki", "late"));
        await Call(Player.Token, RequestFlg.StopStreamingBroadcast, "");
    }

    /// <summary>
    /// The titles are blank, hold a control character, or run to 65 characters; the thumbnails are
    /// a file address and a text that is no address. Each case spoils one of the two values.
    /// </summary>
    [Theory]
    [InlineData("   ", "http://127.0.0.1/t.png")]
    [InlineData("a\u0007b", "http://127.0.0.1/t.png")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345", "http://127.0.0.1/t.png")]
    [InlineData("ok", "file:///etc/passwd")]
    [InlineData("ok", "not an address")]
    public async Task A_stream_with_a_bad_title_or_thumbnail_is_refused(string title, string thumbnail)
    {
        var id = (await Call(Player.Token, RequestFlg.ReservedStreamingId)).StreamingId!;
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Call(Player.Token, RequestFlg.CreateStreaming, id, Broadcast(title, thumbnail)));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        // The refused creation must not leave the stream half made: its id is still reserved, but
        // polling it fails as for one that is not live.
        await Assert.ThrowsAsync<RpcException>(() => Call(Player.Token, RequestFlg.GetComments, id));
    }

    [Fact]
    public async Task The_ingest_takes_blocks_under_the_stream_s_token_only()
    {
        var (id, token) = await GoLive(Player.Token);
        async Task<HttpStatusCode> Post(string path, string? key, int bytes)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "stream/" + path)) { Content = new ByteArrayContent(new byte[bytes]) };
            // A null key sends no header at all, which tests a missing token apart from a wrong
            // one.
            if (key is not null) request.Headers.Add(StreamIngestEndpoints.TokenHeader, key);
            using var answer = await Client.Http.SendAsync(request);
            return answer.StatusCode;
        }

        Assert.Equal(HttpStatusCode.NoContent, await Post(id + "/audio?rate=48000&channels=2", token, 4800));
        // A frame is four bytes for each pixel, so 16 by 9 needs 576 bytes; the 100 bytes sent for
        // the same size further down are answered with BadRequest.
        Assert.Equal(HttpStatusCode.NoContent, await Post(id + "/video?w=16&h=9", token, 16 * 9 * 4));
        // Alters only the last character, to 1 if it was 0 and to 0 otherwise, so the key has the
        // right length and is certain to differ.
        Assert.Equal(HttpStatusCode.Forbidden, await Post(id + "/audio?rate=48000&channels=2", token[..^1] + (token[^1] == '0' ? "1" : "0"), 4800));
        Assert.Equal(HttpStatusCode.Forbidden, await Post(id + "/audio?rate=48000&channels=2", null, 4800));
        Assert.Equal(HttpStatusCode.Forbidden, await Post("nosuchstream/audio?rate=48000&channels=2", token, 4800));
        Assert.Equal(HttpStatusCode.BadRequest, await Post(id + "/video?w=16&h=9", token, 100));
        Assert.Equal(HttpStatusCode.BadRequest, await Post(id + "/video?w=4000&h=9", token, 16));
        var stream = Streams.Find(id)!;
        // Only the two accepted blocks are counted: one frame and 4,800 bytes of audio. The
        // refused ones left no trace in the stream.
        Assert.Equal((1, (16, 9), 4800L), (stream.VideoFrames, stream.LastFrameSize, stream.AudioBytes));
    }

    [Fact]
    public void The_developer_viewers_post_comments_and_every_fifth_time_a_gift_to_each_live_stream()
    {
        var streams = new LiveStreams();
        var id = streams.Reserve(1);
        var idle = streams.Reserve(2);
        streams.Create(1, id, "t", "http://x/t.png");
        using var viewers = new StreamViewers(streams, TimeProvider.System);
        // Steps are called directly, so the test waits for no timer. Each step posts one entry per
        // live stream: ten in all, two of them gifts, at every fifth step.
        for (var i = 0; i < 10; i++) viewers.Step();

        var comments = streams.Comments(1, id, 0, 100)!;
        Assert.Equal(10, comments.Count);
        Assert.Equal(2, comments.Count(c => c.ActionType == "gift"));
        // A stream that is reserved but never created gives null, even to its own player, which
        // sets it apart from a live stream without comments.
        Assert.Null(streams.Comments(2, idle, 0, 100));
    }
}
