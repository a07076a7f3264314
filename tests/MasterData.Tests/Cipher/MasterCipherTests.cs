/*
 * Pins the cipher to one known pair of plain and enciphered bytes, then checks that a settings
 * file leads to the same cipher and that bad input raises the expected exception. Because the pair
 * is fixed, a changed key derivation shows even where encrypting and decrypting still agree with
 * each other.
 */
using System.Security.Cryptography;
using Velloran.Quorin.MasterData;

namespace Quorin.MasterData.Tests.Cipher;

/// <summary>The tables' cipher: the content builder enciphers, the server and the game decipher, all with these bytes.</summary>
public sealed class MasterCipherTests : IDisposable
{
    private const string Password = "0123456789ABCDEF0123456789ABCDEF01234567";
    private const string Salt = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";

    // A table body start and its cipher, made apart from this code (PBKDF2-HMAC-SHA1, AES-128-CBC, key = IV).
    private static readonly byte[] Body = Convert.FromHexString("92a3756e6974cd0400206d6173746572207461626c6520626f6479");
    /// <summary>
    /// The 27 body bytes are padded to the next multiple of 16, hence 32 bytes here.
    /// </summary>
    private static readonly byte[] Enciphered = Convert.FromHexString("3ed5f30a24970c0cdda6c6a38771591c4c97bc28af0fccfec1606bde0f246f9e");

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-cipher-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TablesAreEncipheredWithTheKnownBytesAndDecipherBack()
    {
        using var cipher = new MasterCipher(Password, Salt);

        Assert.Equal(Enciphered, cipher.Encrypt(Body));
        Assert.Equal(Body, cipher.Decrypt(Enciphered));
        Assert.Empty(cipher.Decrypt(cipher.Encrypt([])));
    }

    [Fact]
    public void TheSettingsFileGivesTheCipherAndAWrongKeyOrACutBodyFails()
    {
        using var cipher = MasterCipher.FromSettings(Settings($$"""{ "AesKey": "unused", "AesIv": "{{Salt}}", "MasterDataPassword": "{{Password}}" }"""));
        // As long as the right password, but shifted by one character. The inputs are fixed, so
        // the failure repeats on every run.
        using var other = new MasterCipher(Password[1..] + "0", Salt);

        Assert.Equal(Body, cipher.Decrypt(Enciphered));
        Assert.ThrowsAny<CryptographicException>(() => other.Decrypt(Enciphered));
        // 20 bytes are one whole block and 4 bytes of the next, which cannot be decrypted.
        Assert.ThrowsAny<CryptographicException>(() => cipher.Decrypt(Enciphered.AsSpan(0, 20)));
    }

    /// <summary>
    /// The cases are a password left out, an empty salt and a salt stored as a number.
    /// </summary>
    [Theory]
    [InlineData("""{ "AesIv": "0f1e2d3c4b5a69788796a5b4c3d2e1f0" }""")]
    [InlineData("""{ "AesIv": "", "MasterDataPassword": "0123" }""")]
    [InlineData("""{ "AesIv": 7, "MasterDataPassword": "0123" }""")]
    public void ASettingsFileWithoutThePasswordOrTheSaltIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => MasterCipher.FromSettings(Settings(json)));

    private string Settings(string json)
    {
        var path = Path.Combine(_folder, "crypto-settings.json");
        File.WriteAllText(path, json);
        return path;
    }
}
