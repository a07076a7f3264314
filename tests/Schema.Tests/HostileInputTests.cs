/*
 * Feeds damaged or oversized input to Wire.Read of an ApiResponse and checks how it ends: mostly
 * in a MessagePackSerializationException, and in a normal result where the bytes are still
 * readable. RichAnswer builds valid answers from a seed, which the truncation and corruption tests
 * then cut or overwrite; the other tests build their bytes directly. Seeds are fixed, so a failing
 * round can be repeated.
 */
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>Malformed, truncated and hostile answers fail as serialization errors, quickly and without crashing.</summary>
public sealed class HostileInputTests
{
    [Fact]
    public void Every_truncation_of_an_answer_fails()
    {
        var bytes = Wire.Write(RichAnswer(3));
        // The size check keeps the loop meaningful, should the generated answer ever become tiny.
        Assert.True(bytes.Length > 2000);

        // Lengths run from 0, the empty input, to one byte short of the whole.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<MessagePackSerializationException>(() => Wire.Read<ApiResponse>(bytes[..length]));
        }
    }

    [Fact]
    public void Random_corruption_fails_as_a_serialization_error_or_reads()
    {
        var random = new Random(11);
        var original = Wire.Write(RichAnswer(5));
        for (var round = 0; round < 3000; round++)
        {
            var bytes = (byte[])original.Clone();
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            // Changed bytes can still form a valid answer, so success is accepted. An exception of
            // another type is not caught and fails the test.
            try
            {
                Wire.Read<ApiResponse>(bytes);
            }
            catch (MessagePackSerializationException)
            {
            }
        }
    }

    [Theory]
    [InlineData(400, true)]
    [InlineData(600, false)]
    public void Nesting_is_bounded(int depth, bool reads)
    {
        var prize = new ProtoPrizeRewardData();
        // The chain is built from the inside out, so depth 400 gives 401 nested records; the limit
        // lies between the two depths tried.
        for (var i = 0; i < depth; i++)
        {
            prize = new ProtoPrizeRewardData { PrizeCategory = 1, ConvertPrize = prize };
        }

        var bytes = Wire.Write(new ApiResponse { ResList = [prize] });
        if (reads)
        {
            Assert.IsType<ProtoPrizeRewardData>(Assert.Single(Wire.Read<ApiResponse>(bytes).ResList!));
        }
        else
        {
            var failure = Assert.Throws<MessagePackSerializationException>(() => Wire.Read<ApiResponse>(bytes));
            // The text check ties the failure to the depth limit and not to some other decoding
            // error.
            Assert.Contains("maximum depth", Wire.Messages(failure), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_deep_value_in_a_skipped_slot_is_skipped_without_recursion()
    {
        // Element [500, [[[...]]]]: an unknown key whose body nests a million arrays.
        var bytes = new List<byte> { 0x91, 0x91, 0x92, 0xCD, 0x01, 0xF4 };
        // Each 0x91 opens an array of one element and the final nil closes the innermost, so the
        // input is well formed and nothing but its depth is tested.
        bytes.AddRange(Enumerable.Repeat((byte)0x91, 1_000_000));
        bytes.Add(0xC0);

        // The unknown key reads as a null element. A recursive skip would overflow the stack,
        // which ends the whole process instead of throwing.
        Assert.Equal([null], Wire.Read<ApiResponse>([.. bytes]).ResList);
    }

    /// <summary>
    /// Each input ends at or just after a header that declares a huge length, for example DD 7F FF
    /// FF FF for 2,147,483,647 elements.
    /// </summary>
    [Theory]
    [InlineData("91 DD FF FF FF FF")] // an answer list of 4 billion elements
    [InlineData("91 91 92 D2 00 00 00 0D 94 00 DD 7F FF FF FF")] // an item record with a 2-billion-slot array
    [InlineData("91 91 92 D2 00 00 00 02 91 DB 7F FF FF FF 41")] // a token of 2 GB
    [InlineData("91 91 92 D2 00 00 01 F4 DF FF FF FF FF")] // a skipped map of 4 billion entries
    [InlineData("91 91 92 D2 00 00 01 F4 C9 7F FF FF FF 01")] // a skipped extension of 2 GB
    [InlineData("91 91 92 D2 00 00 00 0A 92 C0 DD 7F FF FF FF")] // an integer-list setting of 2 billion numbers
    public void Lengths_are_checked_against_the_input_before_anything_is_allocated(string hex)
    {
        var bytes = Wire.Bytes(hex);
        // The counter covers the current thread, which suffices because the read is synchronous.
        // The margin of one million bytes leaves room for the exception itself.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<MessagePackSerializationException>(() => Wire.Read<ApiResponse>(bytes));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
    }

    private static ApiResponse RichAnswer(int seed)
    {
        var random = new RandomRecords(seed);
        var cases = new ResponseUnionFormatter().Cases.ToArray();
        // Steps of 37 spread the 24 picks over the union: with 103 cases and seed 3 they start at
        // 3, 40, 77 and 11, and none repeats.
        return new ApiResponse
        {
            ResList = [.. Enumerable.Range(0, 24).Select(i => (IResponse)random.Make(cases[(i * 37 + seed) % cases.Length].RecordType))],
        };
    }
}
