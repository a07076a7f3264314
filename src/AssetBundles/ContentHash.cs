using System.Security.Cryptography;
using System.Text;

namespace Quorin.AssetBundles;

/// <summary>
/// The 128-bit content hash that names a bundle's cache folder and the list's root hash: the first
/// 16 bytes of SHA-256, written as 32 lower-case hexadecimal digits.
/// </summary>
public static class ContentHash
{
    public const int HexLength = 32;

    public static string Of(ReadOnlySpan<byte> content)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(content, digest);
        return Convert.ToHexStringLower(digest[..(HexLength / 2)]);
    }

    /// <summary>The hash of a text's UTF-8 bytes.</summary>
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    /// <summary>The hash of a file's bytes, read in pieces; none when there is no such file.</summary>
    public static string? OfFile(string path)
    {
        if (!File.Exists(path)) return null;
        using var stream = File.OpenRead(path);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(stream, digest);
        return Convert.ToHexStringLower(digest[..(HexLength / 2)]);
    }

    /// <summary>True for exactly 32 hexadecimal digits (either case).</summary>
    public static bool IsWellFormed(string? hash) =>
        hash is { Length: HexLength } && hash.All(Uri.IsHexDigit);

    /// <summary>Compares two hashes, ignoring the case of the digits.</summary>
    public static bool Matches(string? expected, string? actual) =>
        expected is not null && actual is not null && string.Equals(expected, actual, StringComparison.OrdinalIgnoreCase);
}
