/*
 * Builds a PNG in memory from a canvas. Encode lays out the header and rows, compresses the rows,
 * and hands each piece to Chunk, which frames it with a length and a checksum from Crc. IHDR must
 * come first and IEND last.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorin.ContentBuilder.Art;

/// <summary>Writes 8-bit RGBA PNG files: one IDAT chunk, no filter, the zlib stream at its best compression.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8;
        header[9] = 6;
        // Each row has one extra leading byte, left zero to mean no filter: a row 2 pixels wide
        // takes 9 bytes.
        var raw = new byte[canvas.Height * (1 + canvas.Width * 4)];
        for (var y = 0; y < canvas.Height; y++)
        {
            canvas.Pixels.AsSpan(y * canvas.Width * 4, canvas.Width * 4).CopyTo(raw.AsSpan(y * (1 + canvas.Width * 4) + 1));
        }
        var packed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so packed is complete
        // only after this statement.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(raw);
        var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, packed.ToArray());
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    })];

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static void Chunk(MemoryStream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The CRC covers type and data but not the length; it starts at all ones, carries on
        // across both spans and is inverted once at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, type), data));
        file.Write(number);
    }
}
