/*
 * Pins down the bundle file format from both ends: BundleWriter produces the bytes, BundleReader
 * turns them back into entries. One test fixes the exact layout, and the damage cases patch a good
 * file at offsets that follow from it, so a change of layout must be carried into both. The rest
 * checks which entries the writer refuses, how content hashes are formed and compared, and which
 * kind a file name gives.
 */
using System.Buffers.Binary;
using System.Text;
using Quorin.AssetBundles;

namespace Quorin.Engine.Tests.Assets;

public sealed class BundleFormatTests
{
    [Fact]
    public void A_written_bundle_reads_back_entry_by_entry_and_the_same_entries_give_the_same_bytes()
    {
        byte[] Build() => new BundleWriter()
            .Add("Icons/a.png", AssetKinds.Texture, new byte[] { 1, 2, 3 })
            .Add("Se/ok", AssetKinds.Audio, Array.Empty<byte>())
            .Add("MasterData/unit_m", AssetKinds.Binary, Encoding.UTF8.GetBytes("rows"))
            .ToBytes();

        var entries = BundleReader.Read(Build());

        Assert.Equal(["Icons/a.png", "Se/ok", "MasterData/unit_m"], entries.Select(e => e.Name));
        Assert.Equal([AssetKinds.Texture, AssetKinds.Audio, AssetKinds.Binary], entries.Select(e => e.Kind));
        Assert.Equal([1, 2, 3], entries[0].Data.ToArray());
        Assert.Empty(entries[1].Data.ToArray());
        Assert.Equal("rows", Encoding.UTF8.GetString(entries[2].Data.Span));
        // Two separate writers make these, so anything that varied from build to build, such as a
        // time stamp, would show.
        Assert.Equal(Build(), Build());
    }

    [Fact]
    public void The_file_is_laid_out_as_documented()
    {
        var bytes = new BundleWriter().Add("ab", "text", new byte[] { 0xEE }).ToBytes();

        // The header takes 16 bytes: magic, 16-bit version and flags, 32-bit entry count and table
        // length. The one table entry takes 2 + 2 + 2 + 4 + 8 + 8 = 26 bytes: name and kind, each
        // after its 16-bit length, then 64-bit offset and size. The offset is 0 because it counts
        // from the end of the table.
        byte[] expected =
        [
            .. "QBND"u8, 1, 0, 0, 0, 1, 0, 0, 0, 26, 0, 0, 0,
            2, 0, .. "ab"u8, 4, 0, .. "text"u8, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0,
            0xEE,
        ];
        Assert.Equal(expected, bytes);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // Table entries of 25 and 27 bytes put the 3 data bytes at 68. The first entry has its
        // name at 18, kind at 21, offset at 25 and size at 33; the second entry's name is at 43.
        var good = new BundleWriter().Add("a", "text", new byte[] { 7, 7 }).Add("b", "binary", new byte[] { 8 }).ToBytes();
        byte[] With(Action<byte[]> change)
        {
            var copy = (byte[])good.Clone();
            change(copy);
            return copy;
        }
        // The offset 2^64 - 2 plus the size 2 wraps round to 0, so a bounds check on the plain sum
        // would let it through. The cut file keeps one data byte of three, too few for the first
        // entry.
        return new()
        {
            { "empty", [] },
            { "another magic", With(b => b[0] = (byte)'X') },
            { "version 2", With(b => b[4] = 2) },
            { "unknown flags", With(b => b[6] = 1) },
            { "too many entries", With(b => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(8), 65537)) },
            { "table past the end", With(b => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(12), 10_000)) },
            { "one entry more than the table holds", With(b => b[8] = 3) },
            { "an entry past the data", With(b => b[16 + 2 + 1 + 2 + 4 + 8] = 9) },
            { "an offset near the top of 64 bits", With(b => BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(16 + 2 + 1 + 2 + 4), ulong.MaxValue - 1)) },
            { "a kind in capitals", With(b => b[16 + 2 + 1 + 2] = (byte)'T') },
            { "a name that is not UTF-8", With(b => b[16 + 2] = 0xFF) },
            { "two entries of one name", With(b => b[16 + 2 + 1 + 2 + 4 + 16 + 2] = (byte)'a') },
            { "a cut file", good[..^2] },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_hostile_file_is_refused_whole(string damage, byte[] file)
    {
        var refused = Assert.Throws<InvalidDataException>(() => BundleReader.Read(file));
        Assert.StartsWith("The bundle cannot be read", refused.Message, StringComparison.Ordinal);
        Assert.NotEmpty(damage);
    }

    [Theory]
    [InlineData("", "text")]
    [InlineData("a", "Text")]
    [InlineData("a", "")]
    [InlineData("a", "much-too-long-kind-name-for-a-bundle")]
    public void The_writer_refuses_what_a_reader_would_refuse(string name, string kind) =>
        Assert.ThrowsAny<ArgumentException>(() => new BundleWriter().Add(name, kind, Array.Empty<byte>()));

    [Fact]
    public void The_writer_refuses_a_second_entry_of_the_same_name()
    {
        var writer = new BundleWriter().Add("a", "text", Array.Empty<byte>());
        Assert.Throws<ArgumentException>(() => writer.Add("a", "binary", Array.Empty<byte>()));
    }

    [Fact]
    public void The_content_hash_is_the_first_half_of_sha_256_in_lower_case_hex()
    {
        // 16 of the 32 digest bytes make 32 hex digits. Matches ignores case, and a null hash does
        // not match.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", ContentHash.Of("abc"u8));
        Assert.True(ContentHash.Matches("BA7816BF8F01CFEA414140DE5DAE2223", ContentHash.Of("abc")));
        Assert.False(ContentHash.Matches(null, ContentHash.Of("abc")));
    }

    /// <summary>
    /// Extensions count whatever their case, .template.json must win over the plain .json it also
    /// ends in, and a name without an extension falls back to Binary.
    /// </summary>
    [Theory]
    [InlineData("icons.png", AssetKinds.Texture)]
    [InlineData("Se/ok.OGG", AssetKinds.Audio)]
    [InlineData("ok.wav", AssetKinds.Audio)]
    [InlineData("messages.json", AssetKinds.Text)]
    [InlineData("dialog.template.json", AssetKinds.Template)]
    [InlineData("NotoSansCJK.ttc", AssetKinds.Font)]
    [InlineData("unit_m", AssetKinds.Binary)]
    public void A_file_is_packed_as_the_kind_its_extension_names(string file, string kind) => Assert.Equal(kind, AssetKinds.ForFile(file));
}
