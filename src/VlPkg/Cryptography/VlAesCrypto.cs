using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace VlPkg.Cryptography;

/// <summary>
/// AES-CBC with PKCS7 padding, key and IV derived from a password and a salt by PBKDF2-HMAC-SHA1
/// (the cipher of the master tables, <see cref="MasterCipher"/>, with the caller's password). Also makes and keeps the per-installation key, protected by Rijndael with a 256-bit block in
/// the engine preferences and in a copy of its own.
/// </summary>
public sealed class VlAesCrypto : IDisposable
{
    public const int kDefaultAesKeyLength = 256;

    /// <summary>The engine preference holding the enciphered per-installation key.</summary>
    public const string PerUserKeyPreference = "PerUserKey";

    private const int RijndaelBlockBits = 256;
    private const int RijndaelBlockBytes = RijndaelBlockBits / 8;
    private const int PerUserKeyLength = 8;
    private const string RandomCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private static readonly Ambient<string> UniqueStringSlot = new(static () => "");

    private readonly MasterCipher aes_managed_;

    /// <summary>Derives the key and IV; every caller of the game passes 1000 iterations and 128 bits.</summary>
    /// <remarks>
    /// The IV is the start of the same derived stream as the key: with a 128-bit key the two are
    /// equal. Data already stored depends on this.
    /// </remarks>
    public VlAesCrypto(string password, string salt, int iterations, int keyLength) =>
        aes_managed_ = new MasterCipher(password, salt, iterations, keyLength);

    /// <summary>
    /// A cipher bound to this machine: password and salt are the SHA-512 texts of <see cref="uniqueString"/>
    /// followed by the machine's name and by its graphics device's name; the slower derivation counts the processors.
    /// </summary>
    public VlAesCrypto()
    {
        if (string.IsNullOrEmpty(uniqueString)) VlLog.Error("VlAes was not initialized correctly.");
        var hash = new VlSha512Hash();
        aes_managed_ = new MasterCipher(
            hash.ComputeHash(uniqueString + SystemInfo.DeviceName, big: false),
            hash.ComputeHash(uniqueString + SystemInfo.GraphicsDeviceName, big: false),
            2500 * SystemInfo.ProcessorCount + 5000,
            kDefaultAesKeyLength);
    }

    /// <summary>The base of the machine-bound cipher; empty unless set.</summary>
    public static string uniqueString
    {
        get => UniqueStringSlot.Value;
        set => UniqueStringSlot.Value = value;
    }

    /// <summary>The Rijndael key of the per-installation key (a build setting).</summary>
    public static string AES_KEY => CryptoSettings.Current.AesKey;

    /// <summary>The Rijndael IV, and the PBKDF2 salt of every AES cipher of the game (a build setting).</summary>
    public static string AES_IV => CryptoSettings.Current.AesIv;

    /// <summary>The prefix of every installation password (a build setting).</summary>
    public static string allUserKey => CryptoSettings.Current.AllUserKey;

    /// <summary>Every message starts from the same IV.</summary>
    public byte[] Encrypt(byte[] data) => aes_managed_.Encrypt(data);

    /// <summary>Throws <see cref="CryptographicException"/> on a wrong key, a partial block or bad padding.</summary>
    public byte[] Decrypt(byte[] data) => aes_managed_.Decrypt(data);

    public byte[] EncryptText(string text) => Encrypt(Encoding.UTF8.GetBytes(text));

    public string DecryptText(byte[] data) => Encoding.UTF8.GetString(Decrypt(data));

    public void Dispose() => aes_managed_.Dispose();

    /// <summary>The installation password: the shared prefix followed by the per-installation key.</summary>
    public static string createKey() => allUserKey + generatePerUserKey();

    /// <summary>
    /// The per-installation key, read from the engine preferences, or made and saved on first use.
    /// </summary>
    /// <remarks>
    /// Everything the installation enciphered is lost with this key, so it is kept twice: in the
    /// engine preference and, enciphered alike, in its own file of the preference folder
    /// (<see cref="PerUserKeyCopy"/>). A place whose text does not decipher to a key of the shape
    /// <see cref="randomStr"/> makes counts as empty, so damage to either file is seen here. The
    /// copy is the installation's own: it lies beside what the key protects, and it is written only
    /// while it holds no key. So an engine preference file of another installation, whose key
    /// deciphers nothing of this one, is set right from the copy and never overwrites it. A new
    /// key is made only when both places are empty: on a fresh installation, or after all local
    /// data was deleted (which empties both).
    /// </remarks>
    public static string generatePerUserKey()
    {
        var stored = KeyOf(EnginePrefs.GetString(PerUserKeyPreference, ""));
        var copy = KeyOf(PerUserKeyCopy.Read());
        var key = copy ?? stored ?? randomStr(PerUserKeyLength);
        if (stored != key)
        {
            if (copy is not null) VlLog.Error("The per-installation key in the engine preferences was lost or is not this installation's; it is restored from its copy.");
            SaveInEnginePreferences(key);
        }
        if (copy is null) PerUserKeyCopy.Write(EncryptRJ256(key));
        return key;
    }

    /// <summary>
    /// The key when both places hold the same enciphered text of a valid key, the case in which
    /// <see cref="generatePerUserKey"/> returns it and writes nothing; otherwise none.
    /// </summary>
    public static string? SettledPerUserKey(string stored, string copy) => stored == copy ? KeyOf(stored) : null;

    // The key of an enciphered text; none when it deciphers to anything but a key randomStr makes.
    private static string? KeyOf(string enciphered) =>
        DecryptRJ256(enciphered) is { Length: PerUserKeyLength } key && key.All(c => RandomCharacters.Contains(c, StringComparison.Ordinal)) ? key : null;

    private static void SaveInEnginePreferences(string key)
    {
        EnginePrefs.SetString(PerUserKeyPreference, EncryptRJ256(key));
        try
        {
            EnginePrefs.Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The key stays in the preferences in memory; the engine saves them again at quit.
            VlLog.Error("The engine preferences could not be saved: " + error.Message);
        }
    }

    /// <summary>Characters drawn uniformly from upper-case letters and digits.</summary>
    public static string randomStr(int length) => RandomNumberGenerator.GetString(RandomCharacters, length);

    /// <summary>Rijndael-256 CBC with zero padding, in Base64.</summary>
    public static string EncryptRJ256(string text)
    {
        var data = Encoding.UTF8.GetBytes(text);
        var padded = new byte[(data.Length + RijndaelBlockBytes - 1) / RijndaelBlockBytes * RijndaelBlockBytes];
        data.CopyTo(padded, 0);
        return Convert.ToBase64String(RunRijndael(RijndaelKey, RijndaelIv, padded, forEncryption: true));
    }

    /// <summary>The reverse of <see cref="EncryptRJ256"/>; the empty text for anything it cannot decipher.</summary>
    public static string DecryptRJ256(string text)
    {
        byte[] data;
        try
        {
            data = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return "";
        }
        if (data.Length % RijndaelBlockBytes != 0) return "";
        return Encoding.UTF8.GetString(RunRijndael(RijndaelKey, RijndaelIv, data, forEncryption: false)).Trim('\0');
    }

    private static byte[] RijndaelKey => Encoding.UTF8.GetBytes(AES_KEY);

    private static byte[] RijndaelIv => Encoding.UTF8.GetBytes(AES_IV);

    /// <summary>Rijndael with a 256-bit block in CBC mode over whole blocks.</summary>
    internal static byte[] RunRijndael(byte[] key, byte[] iv, byte[] input, bool forEncryption)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(RijndaelBlockBits));
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += RijndaelBlockBytes)
            cipher.ProcessBlock(input, offset, output, offset);
        return output;
    }
}
