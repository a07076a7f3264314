/*
 * Pulls a few facts out of a font face's raw bytes, all big-endian, while the constructor runs;
 * the properties keep numbers and a character set, not the bytes. The constructor finds each table
 * by scanning the directory, and a required table that is absent ends it with
 * InvalidDataException. For the character map, one subtable is chosen and its reader adds codes to
 * a shared set. Offsets come from the data, so a slice that would leave its span throws
 * ArgumentOutOfRangeException.
 */
using System.Buffers.Binary;

namespace Quorin.Engine.Text;

/// <summary>
/// The parts of one TrueType/OpenType face that the text system reads itself: its vertical metrics and
/// the characters its character map covers, and the kind of its outlines.
/// </summary>
internal sealed class OpenTypeFile
{
    /// <param name="face">A single face: its table directory first, table offsets from its start.</param>
    public OpenTypeFile(ReadOnlySpan<byte> face)
    {
        // The directory's header takes 12 bytes, with the table count at byte 4.
        if (face.Length < 12) throw new InvalidDataException("Not a font file.");
        var head = RequiredTable(face, "head");
        var hhea = RequiredTable(face, "hhea");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.Slice(18));
        Checksum = BinaryPrimitives.ReadUInt32BigEndian(head.Slice(8));
        Ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(4));
        Descender = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(8));
        Coverage = ReadCoverage(RequiredTable(face, "cmap"));
        // TrueType outlines win when both kinds are present, and a face with neither gives false.
        // The space in "CFF " matters, since tags are four bytes.
        HasCubicOutlines = Table(face, "glyf").IsEmpty && !(Table(face, "CFF ").IsEmpty && Table(face, "CFF2").IsEmpty);
    }

    /// <summary>The outlines are PostScript ones (a CFF table), with cubic curves, rather than TrueType's quadratic ones.</summary>
    public bool HasCubicOutlines { get; }

    /// <summary>
    /// The scale of the ascender, descender and line gap: with 1000 units, an ascender of 800 is
    /// 0.8 em.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>The head table's whole-file checksum adjustment, which differs between two versions of a font.</summary>
    public uint Checksum { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The characters that map to a glyph other than the missing-glyph box.</summary>
    public CharacterSet Coverage { get; }

    private static ReadOnlySpan<byte> RequiredTable(ReadOnlySpan<byte> face, string tag)
    {
        var table = Table(face, tag);
        // A table listed with length zero counts as missing too.
        return table.IsEmpty ? throw new InvalidDataException($"The font has no {tag} table.") : table;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> face, string tag)
    {
        // The tag becomes one number to compare with, "head" being 0x68656164; a tag under four
        // characters would throw here.
        var wanted = BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(tag));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.Slice(4));
        for (var i = 0; i < tables; i++)
        {
            var record = face.Slice(12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != wanted) continue;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return face.Slice(offset, length);
        }
        return default;
    }

    /// <summary>The covered characters from the best Unicode subtable: format 12 (full range) or format 4 (basic plane).</summary>
    private static CharacterSet ReadCoverage(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(2));
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + 8 * i, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Other records, such as platform 3 with encoding 0, do not map Unicode code points.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(offset));
            // The last subtable of a format wins; formats other than 12 and 4 are passed over.
            if (format == 12) format12 = offset;
            else if (format == 4) format4 = offset;
        }
        var covered = new CharacterSet();
        if (format12 >= 0) ReadFormat12(cmap.Slice(format12), covered);
        else if (format4 >= 0) ReadFormat4(cmap.Slice(format4), covered);
        return covered;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, CharacterSet covered)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(table.Slice(12));
        for (var i = 0; i < groups; i++)
        {
            var group = table.Slice(16 + 12 * i, 12);
            var first = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var last = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var code = first; code <= last && code <= 0x10FFFF; code++)
            {
                // A group numbers its glyphs consecutively: from code 65 with glyph 0, 65 is left
                // out and 66 gets glyph 1.
                if (glyph + (uint)(code - first) != 0) covered.Add(code);
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, CharacterSet covered)
    {
        // The table stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table.Slice(6)) / 2;
        var ends = table.Slice(14);
        // Two padding bytes follow the end codes, hence 16 and not 14: with 3 segments the starts
        // lie at 22, the deltas at 28 and the range offsets at 34.
        var starts = table.Slice(16 + 2 * segments);
        var deltas = table.Slice(16 + 4 * segments);
        var rangeOffsets = table.Slice(16 + 6 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends.Slice(2 * s));
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts.Slice(2 * s));
            int delta = BinaryPrimitives.ReadInt16BigEndian(deltas.Slice(2 * s));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets.Slice(2 * s));
            // 0xFFFF belongs to the segment that closes the table, not to a character.
            for (var code = start; code <= end && code != 0xFFFF; code++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536: code 65 with delta -100 gives 65501.
                    glyph = (code + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own place in the array: for segment 1,
                    // offset 4 and the third code, 2 + 4 + 4 = 10. The slice runs on past the
                    // array, so it reaches the glyph numbers behind it.
                    var at = 2 * s + rangeOffset + 2 * (code - start);
                    // Later codes of the segment lie further on, so only this segment ends.
                    if (at + 2 > rangeOffsets.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets.Slice(at));
                    // Zero means no glyph and must stay zero; adding the delta would make the
                    // character look covered.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) covered.Add(code);
            }
        }
    }
}
