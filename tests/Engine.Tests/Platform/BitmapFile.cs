using System.Buffers.Binary;

namespace Quorin.Engine.Tests.Platform;

/// <summary>Small 24-bit BMP files made in memory for the picture tests.</summary>
public static class BitmapFile
{
    /// <summary>A picture of the given size: red on the top row, blue below.</summary>
    public static byte[] Make(int width, int height)
    {
        var row = (width * 3 + 3) & ~3;
        var bytes = new byte[54 + row * height];
        "BM"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(28), 24);
        for (var y = 0; y < height; y++)
        {
            var top = y == height - 1; // rows are stored from the bottom
            for (var x = 0; x < width; x++)
            {
                var at = 54 + y * row + x * 3;
                bytes[at] = top ? (byte)0 : (byte)255;
                bytes[at + 2] = top ? (byte)255 : (byte)0;
            }
        }
        return bytes;
    }
}
