using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.DevServer.Cdn;

/// <summary>
/// The access suffix of the download addresses: an expiry and its signature with a key the server
/// makes when it starts, so only suffixes this run handed out open the delivery network, and only
/// until they expire.
/// </summary>
internal sealed class DownloadAccess(TimeProvider time, TimeSpan lifetime)
{
    public const string ExpiresName = "expires";
    public const string SignatureName = "signature";

    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    /// <summary>A suffix valid for the lifetime, and its expiry in Unix seconds.</summary>
    public (string Suffix, long ExpiresAt) Grant()
    {
        var expiresAt = time.GetUtcNow().Add(lifetime).ToUnixTimeSeconds();
        var expires = expiresAt.ToString(CultureInfo.InvariantCulture);
        return ($"{ExpiresName}={expires}&{SignatureName}={Sign(expires)}", expiresAt);
    }

    /// <summary>Whether the two query values are a suffix of this run that has not expired.</summary>
    public bool Allows(string? expires, string? signature)
    {
        if (!long.TryParse(expires, NumberStyles.None, CultureInfo.InvariantCulture, out var expiresAt) || signature is null) return false;
        if (expiresAt <= time.GetUtcNow().ToUnixTimeSeconds()) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(expires!)), Encoding.ASCII.GetBytes(signature));
    }

    private string Sign(string expires) => Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(expires)));
}
