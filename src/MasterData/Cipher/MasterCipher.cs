using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// AES in CBC mode with PKCS7 padding, the key and the IV derived from a password and a salt (their
/// UTF-8 bytes) by PBKDF2-HMAC-SHA1: the key is the first key-size bytes of the derived stream and the
/// IV its first 16, so with a 128-bit key the two are the same bytes. The master tables are enciphered
/// with <see cref="TableIterations"/> and <see cref="TableKeyBits"/>, under the cipher settings file's
/// password and salt.
/// </summary>
public sealed class MasterCipher : IDisposable
{
    public const int TableIterations = 1000;
    public const int TableKeyBits = 128;

    private const int BlockBytes = 16;

    private readonly Aes _aes = Aes.Create();

    public MasterCipher(string password, string salt, int iterations = TableIterations, int keyBits = TableKeyBits)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(salt);
        var keyBytes = keyBits / 8;
        var material = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt),
            iterations, HashAlgorithmName.SHA1, Math.Max(keyBytes, BlockBytes));
        _aes.Key = material[..keyBytes];
        _aes.IV = material[..BlockBytes];
    }

    /// <summary>The tables' cipher of the settings file's "MasterDataPassword" and "AesIv".</summary>
    public static MasterCipher FromSettings(string settingsPath)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(settingsPath));
        var root = json.RootElement;
        var password = root.TryGetProperty("MasterDataPassword", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        var salt = root.TryGetProperty("AesIv", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        if (string.IsNullOrEmpty(password) || string.IsNullOrEmpty(salt))
        {
            throw new InvalidDataException($"The cipher settings file {settingsPath} lacks the master-data password or the salt.");
        }
        return new MasterCipher(password, salt);
    }

    /// <summary>Every message starts from the same IV.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain) => _aes.EncryptCbc(plain, _aes.IV, PaddingMode.PKCS7);

    /// <summary>Throws <see cref="CryptographicException"/> on a wrong key, a partial block or bad padding.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> data) => _aes.DecryptCbc(data, _aes.IV, PaddingMode.PKCS7);

    public void Dispose() => _aes.Dispose();
}
