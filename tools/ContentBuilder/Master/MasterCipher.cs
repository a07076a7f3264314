using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// Enciphers table bodies as the game deciphers them: AES-128 in CBC mode with PKCS7 padding, the
/// key (and the IV, the same derived bytes) from the master-data password and the salt by
/// PBKDF2-HMAC-SHA1 with 1000 iterations. Password and salt come from the game's cipher settings
/// file, so the values live in one place.
/// </summary>
public sealed class MasterCipher : IDisposable
{
    private const int Iterations = 1000;
    private const int KeyBytes = 16;

    private readonly Aes _aes;

    public MasterCipher(string password, string salt)
    {
        var material = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, KeyBytes);
        _aes = Aes.Create();
        _aes.Key = material;
        _aes.IV = material;
    }

    /// <summary>The cipher of the settings file's "MasterDataPassword" and "AesIv".</summary>
    public static MasterCipher FromSettings(string settingsPath)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(settingsPath));
        var password = json.RootElement.GetProperty("MasterDataPassword").GetString();
        var salt = json.RootElement.GetProperty("AesIv").GetString();
        if (string.IsNullOrEmpty(password) || string.IsNullOrEmpty(salt))
        {
            throw new InvalidDataException($"The cipher settings file {settingsPath} lacks the master-data password or the salt.");
        }
        return new MasterCipher(password, salt);
    }

    public byte[] Encrypt(byte[] body) => _aes.EncryptCbc(body, _aes.IV, PaddingMode.PKCS7);

    public byte[] Decrypt(byte[] data) => _aes.DecryptCbc(data, _aes.IV, PaddingMode.PKCS7);

    public void Dispose() => _aes.Dispose();
}
