using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorin.Engine.Text;

/// <summary>
/// A TrueType/OpenType file or collection held once in native memory, where the rasteriser reads it.
/// The rasteriser takes a single face whose table directory starts its data, so each face of a
/// collection gets a copy of its directory placed before the file, the table offsets moved by the
/// distance to the file: all faces share the file's tables, and the file is not copied per face.
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    private readonly byte* _buffer;
    private readonly int _length;
    private readonly int[] _faceStarts;

    private FontFile(string path)
    {
        Path = path;
        using var handle = File.OpenHandle(path);
        var fileLength = checked((int)RandomAccess.GetLength(handle));
        if (fileLength < 12) throw new InvalidDataException("Not a font file.");
        Span<byte> header = stackalloc byte[12];
        RandomAccess.Read(handle, header, 0);
        int[] directoryOffsets;
        int[] directoryLengths;
        if (BinaryPrimitives.ReadUInt32BigEndian(header) == CollectionTag)
        {
            var faces = checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]));
            if (faces is < 1 or > 1024) throw new InvalidDataException($"A collection of {faces} faces.");
            var offsets = new byte[4 * faces];
            RandomAccess.Read(handle, offsets, 12);
            directoryOffsets = new int[faces];
            directoryLengths = new int[faces];
            Span<byte> directory = stackalloc byte[12];
            for (var i = 0; i < faces; i++)
            {
                directoryOffsets[i] = checked((int)BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(4 * i)));
                if (RandomAccess.Read(handle, directory, directoryOffsets[i]) < 12) throw new InvalidDataException("A face lies outside the collection.");
                directoryLengths[i] = 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
            }
        }
        else
        {
            directoryOffsets = [];
            directoryLengths = [];
        }
        var prefix = directoryLengths.Sum();
        _length = checked(prefix + fileLength);
        _buffer = (byte*)NativeMemory.Alloc((nuint)_length);
        try
        {
            var file = new Span<byte>(_buffer + prefix, fileLength);
            if (RandomAccess.Read(handle, file, 0) != fileLength) throw new InvalidDataException("The font file could not be read whole.");
            _faceStarts = directoryOffsets.Length == 0 ? [0] : PlaceDirectories(file, prefix, directoryOffsets, directoryLengths);
        }
        catch
        {
            NativeMemory.Free(_buffer);
            throw;
        }
    }

    public string Path { get; }

    public int FaceCount => _faceStarts.Length;

    public static FontFile Open(string path) => new(path);

    /// <summary>Face <paramref name="index"/> as a font of its own: where it starts and how many bytes follow.</summary>
    public (nint Start, int Length) Face(int index)
    {
        if (index < 0 || index >= _faceStarts.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"The file has {_faceStarts.Length} faces.");
        return ((nint)(_buffer + _faceStarts[index]), _length - _faceStarts[index]);
    }

    public ReadOnlySpan<byte> FaceBytes(int index)
    {
        var (start, length) = Face(index);
        return new ReadOnlySpan<byte>((void*)start, length);
    }

    public void Dispose() => NativeMemory.Free(_buffer);

    private int[] PlaceDirectories(Span<byte> file, int prefix, int[] offsets, int[] lengths)
    {
        var starts = new int[offsets.Length];
        var at = 0;
        for (var i = 0; i < offsets.Length; i++)
        {
            if (offsets[i] + lengths[i] > file.Length) throw new InvalidDataException("A face's directory lies outside the collection.");
            var directory = new Span<byte>(_buffer + at, lengths[i]);
            file.Slice(offsets[i], lengths[i]).CopyTo(directory);
            // Offsets in a collection count from the file's start, which lies (prefix - at) bytes after this directory.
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
}
