using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quorin.DevServer.Game;

/// <summary>
/// A guild picture a player uploads: the text "data:image/png;base64," and the Base64 of a PNG that
/// decodes whole, 8 bits a channel, grey, grey and alpha, RGB or RGBA, not interlaced, at most
/// <see cref="MaxSize"/> pixels a side. Anything else is refused; the picture is kept as sent.
/// </summary>
internal static class GuildPicture
{
    public const string Prefix = "data:image/png;base64,";
    public const int MaxSize = 256;

    /// <summary>Far above any picture of the allowed size, so that a text cannot make the server decode without end.</summary>
    public const int MaxTextLength = 1 << 20;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The PNG of the data text; none when it is no such picture.</summary>
    public static byte[]? Decode(string text)
    {
        if (text.Length > MaxTextLength || !text.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        byte[] png;
        try
        {
            png = Convert.FromBase64String(text[Prefix.Length..]);
        }
        catch (FormatException)
        {
            return null;
        }
        try
        {
            return IsPicture(png) ? png : null;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static bool IsPicture(byte[] png)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature)) return false;
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        var ended = false;
        for (var at = Signature.Length; at < png.Length && !ended;)
        {
            if (png.Length - at < 12) return false;
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || png.Length - at - 12 < length) return false;
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR" when at == Signature.Length && length == 13:
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    channels = body[9] switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
                    // 8 bits a channel, the one compression and filter method, not interlaced.
                    if (body[8] != 8 || channels == 0 || body[10] != 0 || body[11] != 0 || body[12] != 0) return false;
                    if (width < 1 || height < 1 || width > MaxSize || height > MaxSize) return false;
                    break;
                case "IHDR":
                    return false;
                case "IDAT" when channels > 0:
                    data.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    // Another chunk the reader needs (an upper-case first letter) cannot be read as a picture of these kinds.
                    if (channels == 0 || char.IsUpper(type[0])) return false;
                    break;
            }
            at += 12 + length;
        }
        return ended && Rows(data.ToArray(), width, height, channels);
    }

    /// <summary>The compressed rows inflate to exactly one filter byte and the row's pixels per row, each filter one of the five.</summary>
    private static bool Rows(byte[] compressed, int width, int height, int channels)
    {
        var stride = width * channels + 1;
        var expected = stride * height;
        var rows = new byte[expected + 1];
        using var inflate = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        var read = 0;
        while (read < rows.Length)
        {
            var n = inflate.Read(rows, read, rows.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read != expected) return false;
        for (var row = 0; row < height; row++)
        {
            if (rows[row * stride] > 4) return false;
        }
        return true;
    }
}
