using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorin.DevServer.Content;

/// <summary>
/// Deciphers the master tables of the content as the game does: AES-128 in CBC mode with PKCS7
/// padding, key and IV the same bytes derived from the master-data password and the salt by
/// PBKDF2-HMAC-SHA1 with 1000 iterations. Password and salt are read from the game's cipher
/// settings file.
/// </summary>
internal sealed class MasterCipher : IDisposable
{
    private const int Iterations = 1000;
    private const int KeyBytes = 16;

    private readonly Aes _aes = Aes.Create();

    private MasterCipher(string password, string salt)
    {
        var material = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, KeyBytes);
        _aes.Key = material;
        _aes.IV = material;
    }

    /// <summary>The cipher of the settings file's "MasterDataPassword" and "AesIv".</summary>
    public static MasterCipher FromSettings(string settingsPath)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(settingsPath));
        var root = json.RootElement;
        var password = root.TryGetProperty("MasterDataPassword", out var p) ? p.GetString() : null;
        var salt = root.TryGetProperty("AesIv", out var s) ? s.GetString() : null;
        if (string.IsNullOrEmpty(password) || string.IsNullOrEmpty(salt))
        {
            throw new InvalidDataException($"The cipher settings file {settingsPath} lacks the master-data password or the salt.");
        }
        return new MasterCipher(password, salt);
    }

    public byte[] Decrypt(ReadOnlySpan<byte> data) => _aes.DecryptCbc(data, _aes.IV, PaddingMode.PKCS7);

    public void Dispose() => _aes.Dispose();
}
