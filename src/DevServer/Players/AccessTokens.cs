using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.DevServer.Players;

/// <summary>
/// The access tokens the login server issues: 32 random bytes in URL-safe Base64, of which only
/// the SHA-256 hash is stored, so the database holds nothing a caller could present.
/// </summary>
internal sealed class AccessTokens(SqlSession sql)
{
    private const int TokenBytes = 32;

    /// <summary>Tokens are forgotten a day after they expired.</summary>
    private const long KeepExpiredSeconds = 24 * 60 * 60;

    /// <summary>A new token of the player, valid until the returned Unix second.</summary>
    public (string Token, long ExpiresAt) Issue(long userId, DateTimeOffset now, TimeSpan lifetime)
    {
        var nowSeconds = now.ToUnixTimeSeconds();
        sql.Execute("DELETE FROM access_tokens WHERE user_id = $id AND expires_at < $limit",
            ("$id", userId), ("$limit", nowSeconds - KeepExpiredSeconds));
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
        var expiresAt = nowSeconds + (long)lifetime.TotalSeconds;
        sql.Execute("INSERT INTO access_tokens (token_hash, user_id, expires_at) VALUES ($hash, $id, $expires)",
            ("$hash", Hash(token)), ("$id", userId), ("$expires", expiresAt));
        return (token, expiresAt);
    }

    /// <summary>The stored token, expired or not; none for a token this server never issued.</summary>
    public TokenRow? Find(string token) =>
        sql.Query("SELECT user_id, expires_at, device_id FROM access_tokens WHERE token_hash = $hash",
            row => new TokenRow(row.GetInt64(0), row.GetInt64(1), row.IsDBNull(2) ? null : row.GetString(2)),
            ("$hash", Hash(token))).SingleOrDefault();

    /// <summary>Ties the token to the device it is first used from.</summary>
    public void BindDevice(string token, string deviceId) =>
        sql.Execute("UPDATE access_tokens SET device_id = $device WHERE token_hash = $hash AND device_id IS NULL",
            ("$device", deviceId), ("$hash", Hash(token)));

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
