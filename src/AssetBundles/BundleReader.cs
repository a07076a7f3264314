/*
 * Turns the bytes of a bundle into a list of named entries. Read checks the fixed header, then
 * walks the entry table with one cursor, at, which ReadString and ReadUInt64 take by reference and
 * move past what they consumed. Each table record holds name, kind, offset and length in that
 * order, so the calls must keep it. Offsets count from the first byte after the table.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorin.AssetBundles;

/// <summary>
/// Reads a bundle file. Every count, length and offset is checked against the file before it is
/// used, so a damaged or hostile file fails with <see cref="InvalidDataException"/> and nothing else.
/// </summary>
public static class BundleReader
{
    /// <summary>
    /// Throws on malformed bytes instead of putting in replacement characters, which lets
    /// ReadString reject the name.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The entries of the bundle, which share the file's memory.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a bundle of this format.</exception>
    public static IReadOnlyList<BundleEntry> Read(ReadOnlyMemory<byte> file)
    {
        var span = file.Span;
        // The length is tested first, so the fixed header reads up to byte 15 stay inside the
        // span.
        if (span.Length < BundleFormat.HeaderSize || !span[..4].SequenceEqual(BundleFormat.Magic)) throw Fail("it does not start as a bundle");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(span[4..]);
        if (version != BundleFormat.Version) throw Fail($"its format version {version} is not {BundleFormat.Version}");
        if (BinaryPrimitives.ReadUInt16LittleEndian(span[6..]) != 0) throw Fail("it sets flags this reader does not know");
        var count = BinaryPrimitives.ReadUInt32LittleEndian(span[8..]);
        var tableLength = BinaryPrimitives.ReadUInt32LittleEndian(span[12..]);
        if (count > BundleFormat.MaxEntries) throw Fail($"it claims {count} entries");
        // Once this passes, the table length fits an int and the casts below cannot overflow. A
        // 100-byte file with a 30-byte table has its data start at 46, leaving 54 data bytes.
        if (tableLength > span.Length - BundleFormat.HeaderSize) throw Fail("its entry table runs past the end");
        var table = span.Slice(BundleFormat.HeaderSize, (int)tableLength);
        var dataStart = BundleFormat.HeaderSize + (int)tableLength;
        var dataLength = (ulong)(span.Length - dataStart);
        var entries = new List<BundleEntry>((int)count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            var name = ReadString(table, ref at, BundleFormat.MaxNameBytes);
            var kind = ReadString(table, ref at, BundleFormat.MaxKindLength);
            if (name.Length == 0) throw Fail("an entry has no name");
            if (!BundleFormat.IsValidKind(kind)) throw Fail($"the entry \"{name}\" has the kind \"{kind}\"");
            if (!names.Add(name)) throw Fail($"the entry \"{name}\" appears twice");
            var offset = ReadUInt64(table, ref at);
            var length = ReadUInt64(table, ref at);
            // Subtracting avoids the wrap-around that offset + length could have in 64 bits. With
            // 54 data bytes, offset 50 passes with length 4 and fails with 5; an empty entry at
            // offset 54 passes.
            if (offset > dataLength || length > dataLength - offset) throw Fail($"the entry \"{name}\" lies outside the file");
            entries.Add(new BundleEntry(name, kind, file.Slice(dataStart + (int)offset, (int)length)));
        }
        if (at != table.Length) throw Fail("its entry table has bytes left over");
        return entries;
    }

    private static string ReadString(ReadOnlySpan<byte> table, ref int at, int maxBytes)
    {
        if (table.Length - at < 2) throw Fail("its entry table ends inside an entry");
        var length = BinaryPrimitives.ReadUInt16LittleEndian(table[at..]);
        at += 2;
        if (length > maxBytes || table.Length - at < length) throw Fail("a name in its entry table is too long");
        string text;
        try
        {
            text = StrictUtf8.GetString(table.Slice(at, length));
        }
        catch (DecoderFallbackException)
        {
            throw Fail("a name in its entry table is not UTF-8");
        }
        at += length;
        return text;
    }

    private static ulong ReadUInt64(ReadOnlySpan<byte> table, ref int at)
    {
        if (table.Length - at < 8) throw Fail("its entry table ends inside an entry");
        var value = BinaryPrimitives.ReadUInt64LittleEndian(table[at..]);
        at += 8;
        return value;
    }

    /// <summary>
    /// Builds the exception without throwing it; callers write the throw themselves, so the
    /// compiler sees that the path ends there.
    /// </summary>
    private static InvalidDataException Fail(string reason) => new($"The bundle cannot be read: {reason}.");
}
