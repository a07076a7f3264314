/*
 * Holds CryptoSettings.Load to its rules: the file beside the test binaries must give values of
 * fixed lengths, and a faulty file must raise an InvalidDataException that names the field without
 * quoting any value. The faulty texts pass through one temporary file, which the theory writes and
 * Dispose deletes. Another test pins the values VlAesCrypto works with during a test run, which
 * CryptoTests relies on.
 */
using VlPkg.Cryptography;

namespace Quorin.Client.Tests.Storage;

public sealed class CryptoSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the Guid gives each one its own file and
    /// parallel runs cannot collide.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "quorin-settings-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// File.Delete does nothing when the file is absent, so the tests that never write it pass
    /// through here too.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void TheShippedFileHoldsValuesOfTheRightLengths()
    {
        var settings = CryptoSettings.Load(Path.Combine(AppContext.BaseDirectory, CryptoSettings.FileName));
        Assert.Equal(32, settings.AesKey.Length);
        Assert.Equal(32, settings.AesIv.Length);
        Assert.Equal(5, settings.AllUserKey.Length);
        // 40 hex digits stand for 20 bytes and the token key's 64 for 32; uppercase digits would
        // fail the match.
        Assert.Matches("^[0-9a-f]{40}$", settings.MasterDataPassword);
        Assert.Matches("^[0-9a-f]{64}$", settings.TokenKey);
    }

    [Fact]
    public void TestsRunWithTheirOwnValues()
    {
        Assert.Equal("test_", VlAesCrypto.allUserKey);
        Assert.Equal("TestIv01234567890abcdefghijklmno", VlAesCrypto.AES_IV);
    }

    /// <summary>
    /// Each row breaks one thing: a 14-character AesKey, an 11-character AllUserKey, a missing
    /// MasterDataPassword, a TokenKey with letters outside hex, and JSON cut short. Planted bad
    /// values start with "Secret", so one search of the message finds any of them.
    /// </summary>
    [Theory]
    [InlineData("""{"AesKey":"SecretTooShort","AesIv":"ywIfXWdAFsIh5NfiAMfEmxt1iMu3T1EG","AllUserKey":"qdev_","MasterDataPassword":"ab"}""", "AesKey")]
    [InlineData("""{"AesKey":"TyL8ZP6cXl1JzglPqsrcytuZ4DsXmaa7","AesIv":"ywIfXWdAFsIh5NfiAMfEmxt1iMu3T1EG","AllUserKey":"SecretLong_","MasterDataPassword":"ab"}""", "AllUserKey")]
    [InlineData("""{"AesKey":"TyL8ZP6cXl1JzglPqsrcytuZ4DsXmaa7","AesIv":"ywIfXWdAFsIh5NfiAMfEmxt1iMu3T1EG","AllUserKey":"qdev_"}""", "MasterDataPassword")]
    [InlineData("""{"AesKey":"TyL8ZP6cXl1JzglPqsrcytuZ4DsXmaa7","AesIv":"ywIfXWdAFsIh5NfiAMfEmxt1iMu3T1EG","AllUserKey":"qdev_","MasterDataPassword":"ab","TokenKey":"Secret0c3e9a2d4e8f7a5c1b3d9e0f2a4c6e8b0d2f4a6c8e0b2d4f6a8c0e2b4d6f"}""", "TokenKey")]
    [InlineData("""{"AesKey": Secret""", "not valid JSON")]
    public void AFaultyFileNamesTheFieldButNeverAValue(string content, string named)
    {
        File.WriteAllText(_file, content);
        var error = Assert.Throws<InvalidDataException>(() => CryptoSettings.Load(_file));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("Secret", error.Message, StringComparison.Ordinal);
        // "ywIf" begins the well-formed AesIv of the rows, so a valid neighbour of the faulty
        // field must not be quoted either.
        Assert.DoesNotContain("ywIf", error.Message, StringComparison.Ordinal);
    }
}
