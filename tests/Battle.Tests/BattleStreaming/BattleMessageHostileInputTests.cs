/*
 * Feeds the decoder oversized, truncated, overlong and randomly damaged input and checks that it
 * fails in a controlled way. The cases cover nesting depth, lengths claimed but not delivered, cut
 * or extended frames and random byte changes. SampleTurnEnd supplies the valid message that the
 * last two groups spoil, and NestedPrizes builds deep input whose result Depth measures. The
 * memory limits rely on a counter for the current thread, so decoding must stay synchronous for
 * them to mean anything.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.BattleStreaming.BattleWire;
using static Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Quorin.Battle.Tests.BattleStreaming;

/// <summary>Bytes from a peer that is broken or hostile fail with a serialization error, never worse.</summary>
public class BattleMessageHostileInputTests
{
    /// <summary>
    /// Fixes a range and not the exact limit: 200 levels must work and 100,000 must be refused.
    /// Without a guard, recursion that deep could overflow the stack, which .NET code cannot catch
    /// and which would end the whole test process.
    /// </summary>
    [Fact]
    public void Nesting_beyond_the_depth_guard_fails()
    {
        Assert.Equal(200, Depth(Decode<ProtoPrizeRewardData>(NestedPrizes(200))));
        Assert.Throws<MessagePackSerializationException>(() => Decode<ProtoPrizeRewardData>(NestedPrizes(100_000)));
    }

    [Fact]
    public void Deep_nesting_inside_a_skipped_element_is_skipped()
    {
        // A million one-element arrays around a nil: well-formed, and a single value to whoever
        // skips it.
        var deep = Enumerable.Repeat((byte)0x91, 1_000_000).Append((byte)0xc0);
        // The pair header and key 99, which no request has, so the deep value is an unknown body.
        byte[] unknownKind = [0x92, 0x63, .. deep];
        // Nine elements, the last of which is reserved slot 8. The true in slot 0 must still be
        // readable after the skip.
        byte[] reservedSlot = [0x99, 0xc3, 0xc0, 0xc0, 0xc0, 0x90, 0xc0, 0xc0, 0xc0, .. deep];

        Assert.Null(Decode<IBattleRequest>(unknownKind));
        Assert.True(Decode<Packet_ActionInfo>(reservedSlot).MainAction);
    }

    /// <summary>
    /// In the last sample the list holds one card, and it is that card's own header that claims
    /// 2^32 - 1 elements.
    /// </summary>
    [Theory]
    [InlineData("91 dd 7f ff ff ff")] // an array of cards claiming 2^31 - 1 elements
    [InlineData("91 dc ff ff")]
    [InlineData("91 91 dd ff ff ff ff")]
    public void Lengths_are_checked_before_anything_is_allocated(string hex)
    {
        // Counts allocations of this thread alone, so tests running in parallel do not disturb the
        // figure. Reserving an array for 2^31 - 1 references would exceed the one-megabyte limit
        // many times over.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<MessagePackSerializationException>(() => Decode<Packet_CardInfo>(hex));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
    }

    /// <summary>
    /// Each claim is followed by one byte of content or none. In the last row dd 00 10 00 00
    /// announces 1,048,576 actions inside a turn begin response.
    /// </summary>
    public static TheoryData<string, Func<object?>> OverlongClaims => new()
    {
        { "a name claiming 2 GB", () => Decode<UserProfile>("92 cd 27 11 db 7f ff ff ff 41") },
        { "a decimal text claiming 4 GB", () => Decode<JoinRequest>("94 c0 c0 c2 db ff ff ff ff") },
        { "a list of actions claiming a million entries", () => Decode<IBattleResponce>("92 04 97 01 c0 00 c0 c0 c0 dd 00 10 00 00") },
    };

    [Theory]
    [MemberData(nameof(OverlongClaims))]
    public void Strings_and_lists_claiming_more_than_the_message_holds_fail(string what, Func<object?> decode)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<MessagePackSerializationException>(decode);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000, what);
    }

    /// <summary>
    /// Cuts at every length from 0 up to one byte short of the whole. No prefix may pass as a
    /// shorter valid message, not even an empty one.
    /// </summary>
    [Fact]
    public void Every_truncation_of_a_message_fails()
    {
        var bytes = Encode<IBattleResponce>(SampleTurnEnd());
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<MessagePackSerializationException>(() => Decode<IBattleResponce>(bytes[..length]));
    }

    /// <summary>
    /// The second sample, 92 00 90, has the shape of a union message itself, so a second message in
    /// the same frame is refused like any other surplus. The error has to start with the number of
    /// extra bytes, here 1 or 3.
    /// </summary>
    [Theory]
    [InlineData("c0")]
    [InlineData("92 00 90")]
    public void A_message_followed_by_more_bytes_in_its_frame_is_refused(string trailing)
    {
        byte[] message = [.. Encode<IBattleResponce>(SampleTurnEnd()), .. Bytes(trailing)];

        var error = Assert.Throws<MessagePackSerializationException>(() => Decode<IBattleResponce>(message));
        Assert.StartsWith(Bytes(trailing).Length + " bytes follow the IBattleResponce message", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Corrupted_messages_fail_only_with_serialization_errors()
    {
        var original = Encode<IBattleResponce>(SampleTurnEnd());
        // The fixed seed makes every run produce the same damage, so a failing round can be
        // repeated.
        var random = new Random(20240601);
        for (var round = 0; round < 5000; round++)
        {
            // Each round damages a fresh copy; otherwise changes would pile up. The upper bound of
            // Next is exclusive, so one to three bytes are overwritten, possibly with the value
            // they already had.
            var bytes = (byte[])original.Clone();
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            try
            {
                // Both success and a serialization error are accepted, since some damage only
                // alters a value. Any other exception type escapes the catch and fails the test.
                Decode<IBattleResponce>(bytes);
            }
            catch (MessagePackSerializationException)
            {
            }
        }
    }

    /// <summary>
    /// Combines unions, nested records, lists and numbers so that cuts and damage hit many kinds of
    /// field. The same hit stands in both target lists and is written out twice.
    /// </summary>
    private static TurnEndResponce SampleTurnEnd()
    {
        var hit = new Packet_ActionInfo.TargetInfo { SyncUnit = new Packet_UnitInfo { Life = 120, Buffs = [new BuffParameter()] }, Value = 35 };
        var effect = new Packet_ActionInfo.EffectInfo { EffectTargets = [hit], OriginalEffectTargets = [hit] };
        return new TurnEndResponce
        {
            ResponceID = 9,
            OrderDatas = [new OrderData { SelectedCards = [new CardInfo { Card = new BattleCardParameter(101, 2, 0) }] }],
            CardInfo = new Packet_CardInfo { Cards = [new CardInfo()] },
            ActionInfo = [new Packet_ActionInfo { EffectPackets = [effect], SpecialPoints = [100, 0], Energies = [3, 4] }],
        };
    }

    /// <summary>
    /// Each repetition is a header for eight elements plus the first seven, so the next repetition
    /// becomes the eighth. The closing nil ends the innermost prize: depth 2 gives 8 + 8 + 1 = 17
    /// bytes.
    /// </summary>
    private static byte[] NestedPrizes(int depth)
    {
        byte[] prize = [0x98, 0x01, 0x00, 0x00, 0x00, 0xc0, 0x00, 0x00];
        return [.. Enumerable.Repeat(prize, depth).SelectMany(bytes => bytes), 0xc0];
    }

    /// <summary>
    /// Counts with a loop, so measuring the chain uses no stack per level; null gives 0.
    /// </summary>
    private static int Depth(ProtoPrizeRewardData? prize)
    {
        var depth = 0;
        for (; prize is not null; prize = prize.ConvertPrize)
            depth++;
        return depth;
    }
}
