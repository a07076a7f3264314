using System.Text;
using System.Text.Json;

namespace VlPkg.Cryptography;

/// <summary>
/// The cipher secrets of the build, read once from "crypto-settings.json" next to the executable.
/// Data stored by an installation deciphers only with the values it was written with. The values
/// are never logged; a faulty file names the faulty field only.
/// </summary>
public sealed class CryptoSettings
{
    public const string FileName = "crypto-settings.json";

    private const int RijndaelBytes = 32;
    private const int AllUserKeyLength = 5;
    private const int TokenKeyLength = 64;

    private static CryptoSettings? _current;

    /// <summary>The Rijndael key of the per-installation key: 32 ASCII characters.</summary>
    public string AesKey { get; init; } = "";

    /// <summary>The Rijndael IV, also the PBKDF2 salt of every AES cipher: 32 ASCII characters.</summary>
    public string AesIv { get; init; } = "";

    /// <summary>The five-character prefix of every installation password.</summary>
    public string AllUserKey { get; init; } = "";

    /// <summary>The password the master-data tables are enciphered with.</summary>
    public string MasterDataPassword { get; init; } = "";

    /// <summary>The access-token request key: 64 lower-case hexadecimal characters.</summary>
    public string TokenKey { get; init; } = "";

    /// <summary>The settings file; set it before the first use of <see cref="Current"/> (tests do).</summary>
    public static string FilePath { get; set; } = Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The settings of <see cref="FilePath"/>, read at the first use and kept.</summary>
    public static CryptoSettings Current => _current ??= Load(FilePath);

    /// <summary>Reads and checks a settings file; throws <see cref="InvalidDataException"/> when a field is wrong.</summary>
    public static CryptoSettings Load(string path)
    {
        CryptoSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<CryptoSettings>(File.ReadAllBytes(path));
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file; only the position is passed on.
            throw new InvalidDataException($"The cipher settings file {path} is not valid JSON (line {error.LineNumber + 1}).");
        }
        if (settings is null) throw new InvalidDataException($"The cipher settings file {path} is empty.");
        Require(Encoding.UTF8.GetByteCount(settings.AesKey) == RijndaelBytes, nameof(AesKey), path);
        Require(Encoding.UTF8.GetByteCount(settings.AesIv) == RijndaelBytes, nameof(AesIv), path);
        Require(settings.AllUserKey.Length == AllUserKeyLength, nameof(AllUserKey), path);
        Require(settings.MasterDataPassword.Length > 0, nameof(MasterDataPassword), path);
        Require(settings.TokenKey.Length == TokenKeyLength && settings.TokenKey.All(char.IsAsciiHexDigitLower), nameof(TokenKey), path);
        return settings;
    }

    private static void Require(bool valid, string field, string path)
    {
        if (!valid) throw new InvalidDataException($"The cipher setting {field} in {path} is missing or has the wrong length or characters.");
    }
}
