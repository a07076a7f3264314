using System.Globalization;
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The stored access token deciphered and its expiry read, kept in memory for as long as their
/// stored texts stay the same, so that a call deciphers and parses nothing while its token holds.
/// A new token, a new expiry or deleted data are new stored texts and are read again. The token is
/// never logged.
/// </summary>
internal static class StoredToken
{
    private static readonly Ambient<Read<string>> TokenSlot = new(static () => new Read<string>(null, ""));
    private static readonly Ambient<Read<DateTime?>> ExpirySlot = new(static () => new Read<DateTime?>(null, null));

    /// <summary>The access token as <see cref="GetDataString"/> reads it.</summary>
    public static string Token
    {
        get
        {
            var stored = VlAppPrefs.GetString(DATA_KEY.TOKEN, "") ?? "";
            var read = TokenSlot.Value;
            if (read.Stored == stored) return read.Value;
            var token = GetDataString(DATA_KEY.TOKEN);
            // Reading may save a token kept in plain text enciphered: the text to compare is the one stored now.
            TokenSlot.Value = new Read<string>(VlAppPrefs.GetString(DATA_KEY.TOKEN, "") ?? "", token);
            return token;
        }
    }

    /// <summary>The stored expiry in UTC; none when it is missing or not whole Unix seconds.</summary>
    public static DateTime? Expiry
    {
        get
        {
            var stored = GetDataString(DATA_KEY.TOKEN_EXPIRE);
            var read = ExpirySlot.Value;
            if (read.Stored == stored) return read.Value;
            DateTime? expiry = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
                ? VlUtil.ConvertUnixTimeToUtcDateTime(seconds)
                : null;
            ExpirySlot.Value = new Read<DateTime?>(stored, expiry);
            return expiry;
        }
    }

    // One object, so that a reader on another thread sees a stored text with its own value.
    private sealed record Read<T>(string? Stored, T Value);
}
