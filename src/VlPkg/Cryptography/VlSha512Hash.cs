using System.Security.Cryptography;
using System.Text;

namespace VlPkg.Cryptography;

/// <summary>SHA-512 digests of UTF-8 text, as bytes or as hexadecimal text.</summary>
public sealed class VlSha512Hash
{
    private readonly SHA512 sha_ = SHA512.Create();

    /// <summary>The 64-byte digest.</summary>
    public byte[] ComputeHash(string text) => sha_.ComputeHash(Encoding.UTF8.GetBytes(text));

    /// <summary>The digest as 128 hexadecimal digits, upper-case when <paramref name="big"/> is true.</summary>
    public string ComputeHash(string text, bool big)
    {
        var digest = ComputeHash(text);
        return big ? Convert.ToHexString(digest) : Convert.ToHexStringLower(digest);
    }
}
