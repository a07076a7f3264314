/*
 * Pins the MessagePack wire form of battle hub calls and server frames, so a changed layout fails
 * here even if writer and reader still agree with each other. Fixed vectors check the writing
 * side, hand-written lists check how missing and extra arguments are read, and round trips pass
 * frames from BattleHubFrames back through ReadCall and ReadReply. The remaining tests require
 * MessagePackSerializationException for malformed or oversized frames.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.BattleStreaming.BattleWire;

namespace Quorin.Battle.Tests.BattleStreaming;

/// <summary>The hub's argument lists and frames as the battle server and the client both read them.</summary>
public class BattleHubFrameTests
{
    /// <summary>
    /// A call is an array of call id, method id and body. A server frame puts its kind first: 0 for
    /// an answer, 1 for an error, 2 for a push. The body is a binary value, so in the join call c4
    /// 07 announces the seven bytes of the argument list.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Vectors => new()
    {
        { "a join of r1, battle type 20, deck 5, no debug team", () => Encode(new BattleHubJoinArguments("r1", 20, 5, null)), "94 a2 72 31 14 05 c0" },
        { "a rejoin of r1 from response 0", () => Encode(new BattleHubReJoinArguments("r1", 0, 5, 0)), "94 a2 72 31 00 05 00" },
        { "a join without a room", () => Encode(new BattleHubJoinArguments(null, 0, 0, null)), "94 c0 00 00 c0" },
        {
            "the join as call 1",
            () => BattleHubFrames.Call(1, BattleHubMethodIds.JoinAsync, Bytes("94 a2 72 31 14 05 c0")),
            "93 01 d2 d4 49 27 63 c4 07 94 a2 72 31 14 05 c0"
        },
        { "the answer true to call 1", () => BattleHubFrames.Answer(1, BattleHubMethodIds.JoinAsync, Encode(true)), "94 00 01 d2 d4 49 27 63 c4 01 c3" },
        { "call 2 failed as unavailable", () => BattleHubFrames.Error(2, 14, "gone"), "94 01 02 0e a4 67 6f 6e 65" },
        { "a pushed battle result", () => BattleHubFrames.Push(BattleHubMethodIds.OnBattleResultResponce, Bytes("91 90")), "93 02 ce 2f af 68 f0 c4 02 91 90" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Arguments_and_frames_have_their_fixed_bytes(string what, Func<byte[]> encode, string hex)
    {
        // Only labels the case in the test report; the discard marks the parameter as used.
        _ = what;
        Assert.Equal(hex, Hex(encode()));
    }

    /// <summary>
    /// The array header sets how many elements are read: 93 ends after the deck, so the fourth
    /// stays null, while 96 has two extra values, 2a and a1 78, that must be stepped over.
    /// </summary>
    [Theory]
    [InlineData("93 a2 72 31 14 05", "r1", 20, 5)]
    [InlineData("94 a2 72 31 14 05 c0", "r1", 20, 5)]
    [InlineData("96 a2 72 31 14 05 c0 2a a1 78", "r1", 20, 5)]
    [InlineData("90", null, 0, 0)]
    public void A_join_list_short_of_elements_reads_them_as_nil_or_zero_and_skips_the_ones_past_four(string hex, string? roomId, int battleType, int deckId) =>
        Assert.Equal(new BattleHubJoinArguments(roomId, battleType, deckId, null), Decode<BattleHubJoinArguments>(hex));

    /// <summary>
    /// With header 93 the list ends before the response id, which becomes 0; with 95 the trailing
    /// c3 is skipped and the id stays 7.
    /// </summary>
    [Theory]
    [InlineData("93 a2 72 31 00 05", 0)]
    [InlineData("94 a2 72 31 00 05 07", 7)]
    [InlineData("95 a2 72 31 00 05 07 c3", 7)]
    public void A_rejoin_list_reads_its_last_response_id_or_zero(string hex, int responceId) =>
        Assert.Equal(new BattleHubReJoinArguments("r1", 0, 5, responceId), Decode<BattleHubReJoinArguments>(hex));

    [Fact]
    public void A_rejoin_answer_of_nil_is_no_array_and_an_empty_one_is_empty()
    {
        Assert.Null(Decode<IBattleResponce[]?>("c0"));
        Assert.Empty(Decode<IBattleResponce[]?>("90")!);
        // Encoding through the interface must keep each element's concrete type and the order,
        // since the decoder is told only IBattleResponce.
        var replayed = Decode<IBattleResponce[]?>(Encode<IBattleResponce[]>([new HeartbeatResponce { ResponceID = 4 }, new TurnEndTimeUpResponce { ResponceID = 5 }]))!;
        Assert.Equal([(typeof(HeartbeatResponce), 4), (typeof(TurnEndTimeUpResponce), 5)], replayed.Select(r => (r.GetType(), r.ResponceID)));
    }

    [Fact]
    public void Frames_read_back_as_written_with_the_body_whole()
    {
        // The body comes back still encoded and needs its own decode with the type that fits the
        // method id.
        var call = BattleHubFrames.ReadCall(BattleHubFrames.Call(9, BattleHubMethodIds.ReJoinAsync, Encode(new BattleHubReJoinArguments("r1", 0, 5, 3))));
        Assert.Equal((9, BattleHubMethodIds.ReJoinAsync), (call.CallId, call.MethodId));
        Assert.Equal(new BattleHubReJoinArguments("r1", 0, 5, 3), BattleHubFrames.Decode<BattleHubReJoinArguments>(call.Body));

        // An error frame has no method id, so the call id alone ties it to its call.
        var error = BattleHubFrames.ReadReply(BattleHubFrames.Error(9, 106, "Token expired"));
        Assert.Equal((BattleHubFrameKind.Error, 9, 106, "Token expired"), (error.Kind, error.CallId, error.StatusCode, error.Detail));

        var push = BattleHubFrames.ReadReply(BattleHubFrames.Push(BattleHubMethodIds.OnResponce, Encode<IBattleResponce>(new HeartbeatResponce { ResponceID = 2 })));
        Assert.Equal((BattleHubFrameKind.Push, BattleHubMethodIds.OnResponce), (push.Kind, push.MethodId));
        Assert.Equal(2, BattleHubFrames.Decode<IBattleResponce>(push.Body).ResponceID);
    }

    /// <summary>
    /// Ids must fit a signed 32-bit integer: ce ff ff ff ff is 4294967295, above 2147483647, and
    /// must fail rather than wrap. Bytes left over after a complete frame are refused too.
    /// </summary>
    [Theory]
    [InlineData("a call of two elements", "92 01 02")]
    [InlineData("a call cut inside its body", "93 01 02 c4 07 94 a2 72")]
    [InlineData("a call followed by more bytes", "93 01 02 c4 01 c0 c0")]
    [InlineData("a call with nil for its body", "93 01 02 c0")]
    [InlineData("a call that is no array", "a4 6a 6f 69 6e")]
    [InlineData("a call id beyond 32 bits", "93 ce ff ff ff ff 02 c4 00")]
    [InlineData("a method id below 32 bits", "93 01 d3 80 00 00 00 00 00 00 00 c4 00")]
    public void A_call_that_is_not_one_whole_frame_is_refused(string what, string hex)
    {
        _ = what;
        Assert.Throws<MessagePackSerializationException>(() => BattleHubFrames.ReadCall(Bytes(hex)));
    }

    /// <summary>
    /// The oversized kind is 4294967296, whose low 32 bits are 0; cut to 32 bits it would pass as
    /// an answer to call 1.
    /// </summary>
    [Theory]
    [InlineData("a frame of an unknown kind", "93 03 01 c4 00")]
    [InlineData("an answer without its body", "93 00 01 02")]
    [InlineData("a push of four elements", "94 02 01 c4 00 c0")]
    [InlineData("an error whose detail is a number", "94 01 01 0e 05")]
    [InlineData("a kind beyond 32 bits", "94 cf 00 00 00 01 00 00 00 00 01 01 c4 00")]
    [InlineData("an error status beyond 32 bits", "94 01 01 ce 80 00 00 00 a0")]
    public void A_server_frame_that_is_not_one_of_the_three_kinds_is_refused(string what, string hex)
    {
        _ = what;
        Assert.Throws<MessagePackSerializationException>(() => BattleHubFrames.ReadReply(Bytes(hex)));
    }

    [Fact]
    public void A_call_beyond_the_call_bound_and_a_server_frame_beyond_four_mebibytes_are_refused_unread()
    {
        // The body alone fills the bound, so the array header and ids push the whole frame over
        // it.
        Assert.Throws<MessagePackSerializationException>(() => BattleHubFrames.ReadCall(BattleHubFrames.Call(1, BattleHubMethodIds.RequestAsync, new byte[BattleHubFrames.MaxCallBytes])));
        Assert.Throws<MessagePackSerializationException>(() => BattleHubFrames.ReadReply(BattleHubFrames.Push(BattleHubMethodIds.OnResponce, new byte[BattleHubFrames.MaxFrameBytes])));
        // The same body size that is refused in a call is accepted in a push, so the two
        // directions keep separate bounds.
        Assert.Equal(BattleHubMethodIds.OnResponce, BattleHubFrames.ReadReply(BattleHubFrames.Push(BattleHubMethodIds.OnResponce, new byte[BattleHubFrames.MaxCallBytes])).MethodId);
    }
}
