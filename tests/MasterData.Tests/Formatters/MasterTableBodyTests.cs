/*
 * Checks MasterTableBody.Deserialize, which turns the bytes of a whole table into an array of
 * records. Bodies come either from the serializer, plain or LZ4 compressed through Rows and
 * Lz4Body, or from hand-written hex where a header has to lie. The tests cover the accepted forms,
 * the limit on the declared uncompressed length, and the rule that a bad body fails with
 * MessagePackSerializationException and nothing else.
 */
using System.Buffers.Binary;
using MessagePack;
using Quorin.MasterData.Tests.Fixtures;
using Velloran.Quorin.MasterData;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Formatters;

public class MasterTableBodyTests
{
    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard;

    /// <summary>
    /// Ids run from 1, while groups and names repeat: id 5 gets group 2 and the name unit_1. The
    /// repetition gives LZ4 something to compress.
    /// </summary>
    private static SampleMaster[] Rows(int count) =>
        [.. Enumerable.Range(1, count).Select(i => SampleMaster.Row(i, i % 3, "unit_" + (i % 4)))];

    private static byte[] Lz4Body(SampleMaster[] rows) =>
        MessagePackSerializer.Serialize(rows, Options.WithCompression(MessagePackCompression.Lz4Block));

    private static SampleMaster[] Read(byte[] body) => MasterTableBody.Deserialize<SampleMaster>(body, Options);

    /// <summary>
    /// The last row is an empty map and reads as id 0. The order 3, 1, 0 shows that reading does
    /// not sort.
    /// </summary>
    [Fact]
    public void ReadsAPlainArrayOfRecordsInStoredOrder()
    {
        var body = Array(Map(("SampleId", "03")), Map(("SampleId", "01")), Hex("80"));

        Assert.Equal([3, 1, 0], Read(body).Select(r => r.SampleId));
    }

    /// <summary>
    /// The layout is C8, two length bytes, the type code 99 at index 3, the int32 marker D2 at
    /// index 4 and the big-endian uncompressed length from index 5. C8 is used only for more than
    /// 255 bytes of content; with far fewer rows the header would be C7, one byte shorter, and
    /// these offsets would be off, also in the test below that overwrites the length.
    /// </summary>
    [Fact]
    public void ReadsAnLz4BlockExtension99HoldingTheUncompressedLengthAndOneBlock()
    {
        var rows = Rows(40);
        var body = Lz4Body(rows);

        Assert.Equal((byte)0xC8, body[0]);
        Assert.Equal(99, body[3]);
        Assert.Equal(MessagePackSerializer.Serialize(rows).Length, BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(5)));
        Assert.Equal(rows.Select(r => (r.SampleId, r.Name)), Read(body).Select(r => (r.SampleId, r.Name)));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void RefusesAnLz4BlockWhoseDeclaredLengthItsBytesCannotHoldBeforeAllocating(int declared)
    {
        var body = Lz4Body(Rows(40));
        BinaryPrimitives.WriteInt32BigEndian(body.AsSpan(5), declared);

        // Counts this thread only, so tests running in parallel do not disturb it. The body is
        // built before the count starts, and the 64 KB allowance leaves room for the exception
        // itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<MessagePackSerializationException>(() => Read(body));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("LZ4 block", error.Message, StringComparison.Ordinal);
        Assert.True(allocated < 64 * 1024, $"allocated {allocated} bytes");
    }

    [Fact]
    public void AcceptsADeclaredLengthUpTo255TimesTheCompressedBytes()
    {
        // Extension 99 with length 0xD2 00 00 00 FF and one compressed byte: the bound is met, so
        // the block itself is decoded, and it does not yield the promised bytes.
        var atBound = Hex("C7 06 63 D2 000000FF 00");
        // 0x100 is 256, one more than the 255 bytes that a single compressed byte may stand for.
        // Both bodies fail, so the message is what tells the bound from the decoding error.
        var overBound = Hex("C7 06 63 D2 00000100 00");

        Assert.DoesNotContain("cannot hold", Assert.Throws<MessagePackSerializationException>(() => Read(atBound)).Message,
            StringComparison.Ordinal);
        Assert.Contains("cannot hold", Assert.Throws<MessagePackSerializationException>(() => Read(overBound)).Message,
            StringComparison.Ordinal);
    }

    /// <summary>
    /// In order: nil, no bytes, a map instead of an array, a row that is an integer, two rows
    /// announced and one present, row and entry counts of 2147483647 with almost no data, an
    /// extension 99 holding nil instead of a length, an empty one, one whose three bytes cannot be
    /// decoded to 16, and one that ends after its header.
    /// </summary>
    [Theory]
    [InlineData("C0")]
    [InlineData("")]
    [InlineData("81 A161 01")]
    [InlineData("92 05 80")]
    [InlineData("92 80")]
    [InlineData("DD 7FFFFFFF 80")]
    [InlineData("91 DF 7FFFFFFF A161")]
    [InlineData("C7 01 63 C0")]
    [InlineData("C7 00 63")]
    [InlineData("C7 08 63 D2 00000010 FFFFFF")]
    [InlineData("C7 10 63")]
    public void AMalformedBodyFailsWithTheSerializersError(string hex) =>
        Assert.Throws<MessagePackSerializationException>(() => Read(Hex(hex)));

    /// <summary>
    /// Nil is accepted for a single record but not as a row. Rows are counted from 0 in the
    /// message, so the second one is row 1.
    /// </summary>
    [Fact]
    public void RefusesAnAbsentRowInABody()
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Read(Array(Map(("SampleId", "01")), Hex("C0"))));

        Assert.Equal("Row 1 of a SampleMaster table body is nil.", error.Message);
    }

    /// <summary>
    /// The marking formatter stands before the standard resolver and so wins for strings. The # can
    /// appear only if the field asked the resolver for its text, and the key Name still has to
    /// match unmarked.
    /// </summary>
    [Fact]
    public void ReadsTextsThroughTheResolverSoThatItCanShareThem()
    {
        var options = Options.WithResolver(MessagePack.Resolvers.CompositeResolver.Create(
            [new MarkingTextFormatter()], [MessagePack.Resolvers.StandardResolver.Instance]));

        var rows = MasterTableBody.Deserialize<SampleMaster>(Array(Map(("Name", StrHex("ab")))), options);

        Assert.Equal("#ab", rows[0].Name);
    }

    [Fact]
    public void RefusesTheChunkedLz4ArrayForm()
    {
        var body = MessagePackSerializer.Serialize(Rows(40), Options.WithCompression(MessagePackCompression.Lz4BlockArray));

        // Shows that the body really took the chunked form, whose extension code is 98; a body
        // left uncompressed would be read without error.
        Assert.Equal(98, body[3]);
        Assert.Throws<MessagePackSerializationException>(() => Read(body));
    }

    /// <summary>
    /// There is no assert: an exception of another type escapes the catch and fails the test, while
    /// a clean read is fine, since damage may only change a value. The fixed seed repeats the same
    /// damage on each run.
    /// </summary>
    [Fact]
    public void DamagedBodiesNeverFailOtherwise()
    {
        var random = new Random(9);
        var bodies = new[] { MessagePackSerializer.Serialize(Rows(12)), Lz4Body(Rows(40)) };
        for (var i = 0; i < 4000; i++)
        {
            // Works on a copy, because both source bodies are used again for later rounds.
            var body = (byte[])bodies[i % 2].Clone();
            // Overwrites one to three bytes, as the upper bound of Next is exclusive. About a
            // third of the bodies are then also cut short, possibly to nothing.
            for (var k = random.Next(1, 4); k > 0; k--)
            {
                body[random.Next(body.Length)] = (byte)random.Next(256);
            }
            var length = random.Next(3) == 0 ? random.Next(body.Length) : body.Length;
            try
            {
                Read(body[..length]);
            }
            catch (MessagePackSerializationException)
            {
            }
        }
    }
}

/// <summary>Marks every text it reads, to show which texts of a record pass through the resolver.</summary>
internal sealed class MarkingTextFormatter : MessagePack.Formatters.IMessagePackFormatter<string?>
{
    public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) =>
        writer.Write(value);

    public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.TryReadNil() ? null : "#" + reader.ReadString();
}
