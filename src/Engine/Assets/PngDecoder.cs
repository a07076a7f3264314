/*
 * Turns the bytes of a PNG into a Texture2D in one pass over its chunks, then one over its rows.
 * The chunk pass takes size and channel count from the header and gathers the compressed data;
 * after inflation, each row goes through Unfilter and then WritePixel. Rows must be handled top to
 * bottom, because a row's filter may refer to the finished row above it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorin.Engine.Assets;

/// <summary>
/// Reads PNG pictures (bundle textures, downloaded web images): 8-bit grey, grey with alpha, RGB or RGBA, not interlaced.
/// Anything else reads as none.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static Texture2D? Decode(byte[] file, string name)
    {
        // Damaged input surfaces as exceptions from slicing and indexing, such as a header chunk
        // too short for body[9]; these become null here, as does an unknown row filter.
        try
        {
            return DecodeChecked(file, name);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static Texture2D? DecodeChecked(byte[] file, string name)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split over several IDAT chunks at any byte, so the pieces
        // are joined before inflating.
        using var data = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            if (length < 0 || at + 12 + length > file.Length) return null;
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Colour type 3 (palette) falls to 0 channels and is refused with the other
                // unsupported kinds.
                channels = body[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                if (body[8] != 8 || body[12] != 0 || channels == 0) return null;
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            // Twelve bytes surround each body: length, type and a checksum, which is stepped over.
            at += 12 + length;
        }
        // Also catches a file without a header, whose sizes stay 0. The product is taken as long
        // so that it cannot overflow before the comparison.
        if (width <= 0 || height <= 0 || (long)width * height > 4096L * 4096L) return null;
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        // A filter byte precedes each row: a 2 by 2 RGB picture has stride 6 and inflates to 14
        // bytes.
        var rows = new byte[(stride + 1) * height];
        inflate.ReadExactly(rows);
        var texture = new Texture2D(width, height, name);
        // Starts as zeros, which is what the first row's filters take as the row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = rows[y * (stride + 1)];
            Array.Copy(rows, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            for (var x = 0; x < width; x++) WritePixel(texture.Pixels, (y * width + x) * 4, row.AsSpan(x * channels, channels));
            (previous, row) = (row, previous);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Restores the row in place, left to right, since a must already be restored when it is used.
    /// Sums wrap at 256: 250 plus 10 gives 4.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] up, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("Unknown PNG row filter."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 12 the
    /// estimate is 18, the distances 8, 2 and 6, so b is returned.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>
    /// The channel count alone tells the layout: 1 or 2 bytes are grey, and only 2 and 4 carry
    /// alpha; otherwise the pixel is opaque.
    /// </summary>
    private static void WritePixel(byte[] pixels, int at, ReadOnlySpan<byte> source)
    {
        var grey = source.Length <= 2;
        pixels[at] = source[0];
        pixels[at + 1] = grey ? source[0] : source[1];
        pixels[at + 2] = grey ? source[0] : source[2];
        pixels[at + 3] = source.Length switch { 2 => source[1], 4 => source[3], _ => 255 };
    }
}
