using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.AssetBundles;

/// <summary>
/// A file a program keeps for its next start, written for a key (what the kept things were made from), so
/// that a changed source is never answered from an older file. The file holds a mark, its key's digest, the
/// payload's length, the payload and a digest of both; it is written whole under another name and then
/// renamed over the old one, and read back only when every part of it checks out, so a damaged, truncated or
/// foreign file reads as none.
/// </summary>
public static class KeptFile
{
    private static ReadOnlySpan<byte> Mark => "QSC1"u8;
    private const int DigestLength = 32;
    private const int HeaderLength = 4 + DigestLength + 4;

    /// <summary>The payload of the file when it was written for <paramref name="key"/> and is whole; none otherwise.</summary>
    public static byte[]? Read(string path, ReadOnlySpan<byte> key, int maxBytes)
    {
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (stream.Length < HeaderLength + DigestLength || stream.Length > (long)maxBytes + HeaderLength + DigestLength) return null;
            file = new byte[stream.Length];
            stream.ReadExactly(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var span = file.AsSpan();
        if (!span[..4].SequenceEqual(Mark) || !span.Slice(4, DigestLength).SequenceEqual(Digest(key))) return null;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(span[(4 + DigestLength)..]);
        if (length != (uint)(file.Length - HeaderLength - DigestLength)) return null;
        var body = span[..(HeaderLength + (int)length)];
        if (!span[^DigestLength..].SequenceEqual(Digest(body))) return null;
        return span.Slice(HeaderLength, (int)length).ToArray();
    }

    /// <summary>Writes the file for <paramref name="key"/>, in a folder that exists.</summary>
    /// <exception cref="IOException">The file could not be written; nothing of the write is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload)
    {
        var file = new byte[HeaderLength + payload.Length + DigestLength];
        Mark.CopyTo(file);
        Digest(key).CopyTo(file.AsSpan(4));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4 + DigestLength), (uint)payload.Length);
        payload.CopyTo(file.AsSpan(HeaderLength));
        Digest(file.AsSpan(0, HeaderLength + payload.Length)).CopyTo(file.AsSpan(HeaderLength + payload.Length));
        // A name of its own for each write: two writes of one file never share the half-written one.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left for the folder's owner; it is never read.
            }
            throw;
        }
    }

    /// <summary>A payload made by a writer.</summary>
    public static byte[] Encode(Action<BinaryWriter> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) write(writer);
        return stream.ToArray();
    }

    /// <summary>What a reader makes of a whole payload; false when there is no payload, or it does not read as one whole.</summary>
    public static bool TryDecode<T>(byte[]? payload, Func<BinaryReader, T> read, [MaybeNullWhen(false)] out T value)
    {
        ArgumentNullException.ThrowIfNull(read);
        value = default;
        if (payload is null) return false;
        using var reader = new BinaryReader(new MemoryStream(payload, writable: false), Encoding.UTF8);
        try
        {
            var made = read(reader);
            if (reader.BaseStream.Position != payload.Length) return false;
            value = made;
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A count read from a payload, refused when the payload could not hold that many items of <paramref name="leastBytes"/> each.</summary>
    /// <exception cref="InvalidDataException">The count is negative or larger than what is left.</exception>
    public static int ReadCount(BinaryReader reader, int leastBytes = 1)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var count = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || (long)count * Math.Max(1, leastBytes) > left) throw new InvalidDataException($"A count of {count} with {left} bytes left.");
        return count;
    }

    private static byte[] Digest(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);
}
