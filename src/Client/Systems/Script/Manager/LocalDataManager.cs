using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorin.Engine;
using VlPkg;
using VlPkg.Cryptography;
using VlPkg.DataManager;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// Typed access to the game's preference files, and the two identities of the installation:
/// the install id, kept enciphered, and the short device id. 64-bit values are kept as decimal
/// text, because the files read numbers back as 32-bit integers. It is a game-wide manager by kind,
/// but every operation is static and an instance holds nothing.
/// </summary>
public sealed partial class LocalDataManager : AbstractVlSingleton<LocalDataManager>
{
    private const int InstallIdIterations = 1000;
    private const int InstallIdKeyBits = 128;
    private const int DeviceIdLength = 8;
    private const int LoginServerTokenLength = 43;

    private static readonly object Missing = new();
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly Ambient<VlAesCrypto?> CipherSlot = new();
    private static readonly Ambient<Task<PreparedCipher?>?> CipherMakingSlot = new();

    // The cipher of the install id and the access token, built with the installation password.
    private static VlAesCrypto cryptoObj => CipherSlot.Value ??=
        TakePreparedCipher() ?? CipherOf(VlAesCrypto.createKey());

    /// <summary>
    /// Starts deriving the cipher of the install id and the access token on the thread pool, for an
    /// installation whose key is already stored in both its places; its first use takes it when
    /// both places still hold what it was derived from. Reads only: an installation that would
    /// make, restore or rewrite its key makes its cipher on first use as before. The task ends
    /// when the derivation has.
    /// </summary>
    public static Task PrepareCipher()
    {
        if (CipherSlot.Value is not null) return Task.CompletedTask;
        return CipherMakingSlot.Value ??= Task.Run(static () =>
        {
            try
            {
                var stored = EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference, "");
                var copy = PerUserKeyCopy.ReadOrThrow();
                return VlAesCrypto.SettledPerUserKey(stored, copy) is { } key
                    ? new PreparedCipher(stored, copy, CipherOf(VlAesCrypto.allUserKey + key))
                    : null;
            }
#pragma warning disable CA1031 // a failure here is met again, and reported, where the cipher is made on first use
            catch (Exception)
#pragma warning restore CA1031
            {
                return null;
            }
        });
    }

    public static void SetInt(Enum key, int value, bool immediate) => Store(key, value, immediate);

    public static void SetLong(Enum key, long value, bool immediate) =>
        Store(key, value.ToString(CultureInfo.InvariantCulture), immediate);

    /// <summary>Stores the text; the access token is stored enciphered.</summary>
    public static void SetString(Enum key, string value, bool immediate) =>
        Store(key, IsEnciphered(key) ? Encipher(value) : value, immediate);

    /// <summary>The stored number; 0 when missing.</summary>
    public static int GetDataInt(Enum key) => VlAppPrefs.GetData(key, 0) is int value ? value : 0;

    /// <summary>The stored decimal text as a number; 0 when missing or not a number.</summary>
    public static long GetDataLong(Enum key) =>
        long.TryParse(VlAppPrefs.GetString(key, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>The stored text; the empty string when missing.</summary>
    public static string GetDataString(Enum key)
    {
        var stored = VlAppPrefs.GetString(key, "") ?? "";
        return IsEnciphered(key) && stored.Length > 0 ? ReadEnciphered(key, stored) : stored;
    }

    public static bool HasKey(Enum key) => !ReferenceEquals(VlAppPrefs.GetData(key, Missing), Missing);

    /// <summary>The install id; none when it was never set or cannot be deciphered.</summary>
    public static string? GetUUID()
    {
        var stored = VlAppPrefs.GetString(CORE_KEY.UUID, "");
        if (string.IsNullOrEmpty(stored)) return null;
        var id = Decipher(stored);
        // The stored text stays out of the log: it is the cipher of the install id.
        if (id is null) VlLog.Error("UUIDの複合化に失敗しました");
        return id;
    }

    /// <summary>Stores the install id enciphered and in Base64, at once.</summary>
    public static void SetUUID(string id) => Store(CORE_KEY.UUID, Encipher(id), immediate: true);

    /// <summary>Eight lower-case hexadecimal digits, made on first use and kept.</summary>
    public static string GetDeviceId()
    {
        var id = GetDataString(DATA_KEY.DEVICE_HASH);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N")[..DeviceIdLength];
        SetString(DATA_KEY.DEVICE_HASH, id, immediate: true);
        return id;
    }

    /// <summary>Forgets the cipher and the preference caches, as a new process would (tests).</summary>
    internal static void Restart()
    {
        CipherSlot.Value?.Dispose();
        CipherSlot.Value = null;
        CipherMakingSlot.Value = null;
        VlAppPrefs.Restart();
    }

    private static VlAesCrypto CipherOf(string password) => new(password, VlAesCrypto.AES_IV, InstallIdIterations, InstallIdKeyBits);

    private static VlAesCrypto? TakePreparedCipher()
    {
        var making = CipherMakingSlot.Value;
        CipherMakingSlot.Value = null;
        if (making?.GetAwaiter().GetResult() is not { } prepared) return null;
        if (EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference, "") == prepared.Stored && PerUserKeyCopy.Read() == prepared.Copy) return prepared.Cipher;
        prepared.Cipher.Dispose();
        return null;
    }

    private static void Store(Enum key, object value, bool immediate)
    {
        if (immediate) VlAppPrefs.SaveData(key, value);
        else VlAppPrefs.SetData(key, value);
    }

    private static bool IsEnciphered(Enum key) => key is DATA_KEY.TOKEN;

    private static string Encipher(string text) => Convert.ToBase64String(cryptoObj.EncryptText(text));

    // A token stored in plain text by an older installation, in the login server's form, is taken as
    // it is and saved enciphered at once. Any other text that does not decipher (a damaged cipher
    // text, or one of an installation password that changed) holds no token: it reads as missing,
    // so the player logs in again, and is never saved again as if it were one.
    private static string ReadEnciphered(Enum key, string stored)
    {
        if (Decipher(stored) is { } text) return text;
        if (!IsLoginServerToken(stored))
        {
            VlLog.Error("The stored " + key + " could not be deciphered and reads as missing");
            return "";
        }
        SetString(key, stored, immediate: true);
        return stored;
    }

    // The login server's tokens are 32 random bytes in URL-safe Base64 without padding; a cipher
    // text is standard Base64 of whole cipher blocks, which is never of that length.
    private static bool IsLoginServerToken(string text) =>
        text.Length == LoginServerTokenLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    // None when the text is not Base64, holds no bytes, does not decipher or is not UTF-8.
    private static string? Decipher(string stored)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(stored);
        }
        catch (FormatException)
        {
            return null;
        }
        if (bytes.Length == 0) return null;
        try
        {
            return StrictUtf8.GetString(cryptoObj.Decrypt(bytes)).Trim('\0');
        }
        catch (Exception error) when (error is CryptographicException or DecoderFallbackException)
        {
            return null;
        }
    }

    // A cipher derived ahead, with the two stored texts of the key it was derived from.
    private sealed record PreparedCipher(string Stored, string Copy, VlAesCrypto Cipher);
}
