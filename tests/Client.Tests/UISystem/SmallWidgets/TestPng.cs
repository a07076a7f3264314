/*
 * Builds a minimal PNG in memory: the signature, then the IHDR, IDAT and IEND chunks. Solid lays
 * out and compresses the rows, and Chunk frames each part with its length and the checksum from
 * Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

/// <summary>Writes plain RGBA PNG files of one colour, with the Sub filter on every row so decoding must undo it.</summary>
public static class TestPng
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Filter type 1 stores each byte as its difference from the pixel to the left. The
            // first pixel therefore carries the colour and the zeros after it repeat it.
            raw.WriteByte(1);
            raw.Write([r, g, b, a]);
            for (var x = 1; x < width; x++) raw.Write([0, 0, 0, 0]);
        }
        var packed = new MemoryStream();
        // Disposing the compressor flushes its last bytes, so packed is read only after this.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, colour type 6 (RGBA).
        header[8] = 8;
        header[9] = 6;
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        // The checksum covers type and body, the length only the body.
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        var number = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
