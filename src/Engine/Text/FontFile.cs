using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorin.Engine.Text;

/// <summary>
/// A TrueType/OpenType file or collection held once in native memory, where the shaper and the
/// rasteriser read it. Both take a single face whose table directory starts its data, so each face of
/// a collection gets a copy of its directory placed before the file, the table offsets moved by the
/// distance to the file: all faces share the file's tables, and the file is not copied per face.
/// The rasteriser finds glyphs by character only, so each face also gets a glyph-index view: another
/// copy of its directory whose character map, placed after the file, maps
/// <see cref="GlyphIndexBase"/> + n to glyph n.
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    /// <summary>The character that stands for glyph 0 in a glyph-index view (plane 15, private use).</summary>
    public const int GlyphIndexBase = 0xF0000;

    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const uint MaxpTag = 0x6D617870; // "maxp"
    private const int GlyphIndexMapLength = 4 + 8 + 16 + 12; // header, one encoding record, a format-12 table of one group

    private readonly byte* _buffer;
    private readonly int _length;
    private readonly int[] _faceStarts;
    private readonly int[] _glyphIndexStarts;

    private FontFile(string path)
    {
        Path = path;
        using var handle = File.OpenHandle(path);
        var fileLength = checked((int)RandomAccess.GetLength(handle));
        Length = fileLength;
        if (fileLength < 12) throw new InvalidDataException("Not a font file.");
        Span<byte> header = stackalloc byte[12];
        RandomAccess.Read(handle, header, 0);
        var collection = BinaryPrimitives.ReadUInt32BigEndian(header) == CollectionTag;
        int[] directoryOffsets;
        if (collection)
        {
            var faces = checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]));
            if (faces is < 1 or > 1024) throw new InvalidDataException($"A collection of {faces} faces.");
            var offsets = new byte[4 * faces];
            RandomAccess.Read(handle, offsets, 12);
            directoryOffsets = new int[faces];
            for (var i = 0; i < faces; i++) directoryOffsets[i] = checked((int)BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(4 * i)));
        }
        else
        {
            directoryOffsets = [0];
        }
        var directoryLengths = new int[directoryOffsets.Length];
        Span<byte> directory = stackalloc byte[12];
        for (var i = 0; i < directoryOffsets.Length; i++)
        {
            if (RandomAccess.Read(handle, directory, directoryOffsets[i]) < 12) throw new InvalidDataException("A face lies outside the file.");
            directoryLengths[i] = 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
        }
        // Before the file: the collection's face directories, then every face's glyph-index directory; after it, their character maps.
        var prefix = (collection ? directoryLengths.Sum() : 0) + directoryLengths.Sum();
        var suffixStart = checked(prefix + fileLength + 3) & ~3;
        _length = checked(suffixStart + GlyphIndexMapLength * directoryOffsets.Length);
        _buffer = (byte*)NativeMemory.AllocZeroed((nuint)_length);
        try
        {
            var file = new Span<byte>(_buffer + prefix, fileLength);
            if (RandomAccess.Read(handle, file, 0) != fileLength) throw new InvalidDataException("The font file could not be read whole.");
            var at = 0;
            _faceStarts = collection ? PlaceDirectories(file, prefix, directoryOffsets, directoryLengths, ref at) : [prefix];
            _glyphIndexStarts = PlaceDirectories(file, prefix, directoryOffsets, directoryLengths, ref at);
            for (var i = 0; i < _glyphIndexStarts.Length; i++) PlaceGlyphIndexMap(i, suffixStart + GlyphIndexMapLength * i);
        }
        catch
        {
            NativeMemory.Free(_buffer);
            throw;
        }
    }

    public string Path { get; }

    public int FaceCount => _faceStarts.Length;

    /// <summary>The file's length in bytes.</summary>
    public int Length { get; }

    public static FontFile Open(string path) => new(path);

    /// <summary>Face <paramref name="index"/> as a font of its own: where it starts and how many bytes follow.</summary>
    public (nint Start, int Length) Face(int index) => View(_faceStarts, index);

    /// <summary>Face <paramref name="index"/> with its glyphs mapped from <see cref="GlyphIndexBase"/> on, for the rasteriser.</summary>
    public (nint Start, int Length) GlyphIndexFace(int index) => View(_glyphIndexStarts, index);

    public ReadOnlySpan<byte> FaceBytes(int index)
    {
        var (start, length) = Face(index);
        return new ReadOnlySpan<byte>((void*)start, length);
    }

    public void Dispose() => NativeMemory.Free(_buffer);

    private (nint Start, int Length) View(int[] starts, int index)
    {
        if (index < 0 || index >= starts.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"The file has {starts.Length} faces.");
        return ((nint)(_buffer + starts[index]), _length - starts[index]);
    }

    /// <summary>Copies each face's directory to <paramref name="at"/> on, its offsets (from the file's start) made relative to the copy.</summary>
    private int[] PlaceDirectories(Span<byte> file, int prefix, int[] offsets, int[] lengths, ref int at)
    {
        var starts = new int[offsets.Length];
        for (var i = 0; i < offsets.Length; i++)
        {
            if (offsets[i] + lengths[i] > file.Length) throw new InvalidDataException("A face's directory lies outside the file.");
            var directory = new Span<byte>(_buffer + at, lengths[i]);
            file.Slice(offsets[i], lengths[i]).CopyTo(directory);
            // The file's start lies (prefix - at) bytes after this directory.
            for (var record = 12; record < lengths[i]; record += 16)
            {
                var offset = directory.Slice(record + 8, 4);
                BinaryPrimitives.WriteUInt32BigEndian(offset, checked(BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)(prefix - at)));
            }
            starts[i] = at;
            at += lengths[i];
        }
        return starts;
    }

    /// <summary>Writes the glyph-index character map of face <paramref name="face"/> at <paramref name="mapAt"/> and points its directory's map there.</summary>
    private void PlaceGlyphIndexMap(int face, int mapAt)
    {
        var start = _glyphIndexStarts[face];
        var directory = new Span<byte>(_buffer + start, _length - start);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
        Span<byte> cmapRecord = default;
        var glyphs = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = directory.Slice(12 + 16 * i, 16);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            if (tag == CmapTag) cmapRecord = record;
            if (tag != MaxpTag) continue;
            var maxp = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
            if (maxp + 6 > directory.Length) throw new InvalidDataException("The font's maxp table lies outside the file.");
            glyphs = BinaryPrimitives.ReadUInt16BigEndian(directory[(maxp + 4)..]);
        }
        if (cmapRecord.IsEmpty || glyphs == 0) throw new InvalidDataException("The font has no character map or no glyphs.");
        var map = new Span<byte>(_buffer + mapAt, GlyphIndexMapLength);
        BinaryPrimitives.WriteUInt16BigEndian(map[2..], 1); // one encoding record: Windows, full Unicode
        BinaryPrimitives.WriteUInt16BigEndian(map[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(map[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(map[8..], 12);
        var table = map[12..];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(table[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(table[16..], GlyphIndexBase);
        BinaryPrimitives.WriteUInt32BigEndian(table[20..], (uint)(GlyphIndexBase + glyphs - 1));
        BinaryPrimitives.WriteUInt32BigEndian(table[24..], 0);
        BinaryPrimitives.WriteUInt32BigEndian(cmapRecord[8..], (uint)(mapAt - start));
        BinaryPrimitives.WriteUInt32BigEndian(cmapRecord[12..], GlyphIndexMapLength);
    }
}
