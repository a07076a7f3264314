/*
 * Pins how requests and responses travel as unions, that is, as a pair of an integer key and a
 * body. Reading accepts any integer form of the key and turns an unknown key into null, but
 * rejects an array that is not a pair. Writing goes by the exact runtime type and gives nil when
 * that type has no key. Most cases use BattleWire's helpers; the first drives a reader itself,
 * because it needs two messages in one buffer.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using static Quorin.Battle.Tests.BattleStreaming.BattleWire;

namespace Quorin.Battle.Tests.BattleStreaming;

public class BattleUnionEncodingTests
{
    [Fact]
    public void An_unknown_key_reads_as_null_and_its_body_is_consumed()
    {
        // Key 99 with the body [1, [2, 3], "x"], followed by a heartbeat under key 8.
        var bytes = Bytes("92 63 93 01 92 02 03 a1 78" + "92 d2 00 00 00 08 90");
        var reader = new MessagePackReader(bytes);

        Assert.Null(MessagePackSerializer.Deserialize<IBattleRequest>(ref reader, BattleMessagePackOptions.Default));
        // Succeeds only if the first read consumed the unknown body completely, since this one
        // starts where the reader stopped.
        Assert.IsType<HeartbeatRequest>(MessagePackSerializer.Deserialize<IBattleRequest>(ref reader, BattleMessagePackOptions.Default));
        Assert.True(reader.End);
    }

    /// <summary>
    /// Key 11 as a one-byte integer, as int8 and as uint64. The writer uses int32, so a reader must
    /// not rely on that form.
    /// </summary>
    [Theory]
    [InlineData("92 0b 91 c3")]
    [InlineData("92 d0 0b 91 c3")]
    [InlineData("92 cf 00 00 00 00 00 00 00 0b 91 c3")]
    public void The_key_may_come_in_any_integer_form(string hex) =>
        Assert.True(Assert.IsType<MatchingCancelRequest>(Decode<IBattleRequest>(hex)).IsRematch);

    /// <summary>
    /// The samples hold one, three and no elements. The message is searched for among the inner
    /// exceptions because the serializer wraps it.
    /// </summary>
    [Theory]
    [InlineData("91 08")]
    [InlineData("93 08 90 90")]
    [InlineData("90")]
    public void A_union_array_of_other_than_two_elements_fails_with_its_message(string hex)
    {
        var request = Assert.Throws<MessagePackSerializationException>(() => Decode<IBattleRequest>(hex));
        Assert.Equal(
            "Invalid Union data was detected. Type:global::Velloran.Quorin.Api.BattleStreaming.Shared.IBattleRequest",
            BattleMessageDecodingTests.FindInvalidOperation(request).Message);

        var responce = Assert.Throws<MessagePackSerializationException>(() => Decode<IBattleResponce>(hex));
        Assert.Equal(
            "Invalid Union data was detected. Type:global::Velloran.Quorin.Api.BattleStreaming.Shared.IBattleResponce",
            BattleMessageDecodingTests.FindInvalidOperation(responce).Message);
    }

    /// <summary>
    /// Implementing the interface is not enough to be sent: these request types serialise without
    /// an error, yet the receiver gets null. A new message type therefore needs its own key.
    /// </summary>
    [Fact]
    public void Values_whose_exact_type_has_no_key_are_written_as_nil()
    {
        Assert.Equal("c0", Hex(Encode<IBattleRequest>(new BattleEndRequest())));
        Assert.Equal("c0", Hex(Encode<IBattleRequest>(new BattleStartApiRequest())));
        Assert.Equal("c0", Hex(Encode<IBattleRequest>(new UnlistedRequest())));
        Assert.Equal("c0", Hex(Encode<IBattleRequest?>(null)));
        Assert.Equal("c0", Hex(Encode<IBattleResponce?>(null)));
    }

    [Fact]
    public void The_standard_options_give_the_same_bytes()
    {
        // Declared as the interface so that the union form is written; with var, the body alone
        // would be compared.
        IBattleRequest request = new MatchingCancelRequest { IsRematch = true };
        IBattleResponce responce = new BattleGiveUpResponce { ResponceID = 3, RetireUserId = 10001 };

        Assert.Equal(Encode(request), MessagePackSerializer.Serialize(request, MessagePackSerializerOptions.Standard));
        Assert.Equal(Encode(responce), MessagePackSerializer.Serialize(responce, MessagePackSerializerOptions.Standard));
    }

    /// <summary>
    /// Implements the request interface without having a union key, for the nil case above.
    /// </summary>
    private sealed class UnlistedRequest : IBattleRequest;
}
