/*
 * Checks VlSha512Hash and VlAesCrypto against known vectors and .NET's own AES and PBKDF2, then
 * follows the per-user key through storage. A VlAesCrypto instance derives its key and IV from a
 * password and a salt, while the static RJ256 methods work in 32-byte blocks. generatePerUserKey
 * keeps its key, enciphered by EncryptRJ256, in an engine preference and in a file copy, and
 * repairs one from the other. Tests that touch preferences or logged errors first open a
 * PrefsFolder or StorageSandbox and do their work inside it.
 */
using System.Security.Cryptography;
using System.Text;
using Quorin.Engine;
using VlPkg.Cryptography;

namespace Quorin.Client.Tests.Storage;

public sealed class CryptoTests
{
    // PBKDF2-HMAC-SHA1 of "password" and "salt" with 4096 iterations (RFC 6070), first 16 bytes.
    private const string Rfc6070Key = "4b007901b765489abead49d926f721d0";

    [Theory]
    [InlineData("abc", "ddaf35a193617abacc417349ae20413112e6fa4e89a97ea20a9eeee64b55d39a2192992a274fc1a836ba3c23a3feebbd454d4423643ce80e2a9ac94fa54ca49f")]
    [InlineData("", "cf83e1357eefb8bdf1542850d66d8007d620e4050b5715dc83f4a921d36ce9ce47d0d13c5d85f2b0ff8318d2877eec2f63b931bd47417a81a538327af927da3e")]
    public void Sha512MatchesStandardVectors(string text, string digest)
    {
        var hash = new VlSha512Hash();
        Assert.Equal(digest, hash.ComputeHash(text, big: false));
        Assert.Equal(digest.ToUpperInvariant(), hash.ComputeHash(text, big: true));
        // Without the flag the overload returns the 64 raw bytes; with it, 128 hex digits whose
        // case the flag picks.
        Assert.Equal(Convert.FromHexString(digest), hash.ComputeHash(text));
    }

    [Fact]
    public void AesKeyAndIvAreTheStartOfOneDerivedStream()
    {
        // The arguments are password, salt, PBKDF2 iterations and key length in bits.
        using var crypto = new VlAesCrypto("password", "salt", 4096, 128);
        using var reference = Aes.Create();
        reference.Key = Convert.FromHexString(Rfc6070Key);
        var plain = Encoding.UTF8.GetBytes("install id 0f1e2d3c");

        // A 128-bit key and the IV are the same 16 bytes.
        var madeByDerivation = reference.EncryptCbc(plain, Convert.FromHexString(Rfc6070Key));

        Assert.Equal(plain, crypto.Decrypt(madeByDerivation));
        Assert.Equal(madeByDerivation, crypto.Encrypt(plain));
        // A second call gives the same bytes because the IV comes from the derivation, not from a
        // fresh draw, and no chaining state is carried over from the first call.
        Assert.Equal(madeByDerivation, crypto.Encrypt(plain));
    }

    [Fact]
    public void Aes256BitKeyTakesThe32FirstBytesAndTheIvFromTheSameStart()
    {
        using var crypto = new VlAesCrypto("password", "salt", 4096, VlAesCrypto.kDefaultAesKeyLength);
        // SHA-1 yields 20 bytes per PBKDF2 block, so 32 bytes take two blocks. The first block
        // does not depend on how many are asked for, which is why the first 16 bytes still equal
        // the 128-bit key above.
        var material = Rfc2898DeriveBytes.Pbkdf2("password"u8, "salt"u8, 4096, HashAlgorithmName.SHA1, 32);
        using var reference = Aes.Create();
        reference.Key = material;
        var plain = Encoding.UTF8.GetBytes("a longer text that spans more than two blocks");

        Assert.Equal(Rfc6070Key, Convert.ToHexStringLower(material[..16]));
        Assert.Equal(reference.EncryptCbc(plain, material[..16]), crypto.Encrypt(plain));
        Assert.Equal(plain, crypto.Decrypt(crypto.Encrypt(plain)));
    }

    /// <summary>
    /// Padding adds at least one byte: 15 characters fill up to 16 bytes, but 16 characters need a
    /// whole extra block and give 32. The empty text still makes one block, and the accented
    /// letters take two bytes each in UTF-8, six in all.
    /// </summary>
    [Theory]
    [InlineData("", 16)]
    [InlineData("fifteen chars..", 16)]
    [InlineData("sixteen chars...", 32)]
    [InlineData("éàü", 16)]
    public void EncryptTextPadsToWholeBlocksAndRoundTrips(string text, int length)
    {
        using var crypto = new VlAesCrypto("qdev_ABCD1234", VlAesCrypto.AES_IV, 1000, 128);
        var cipher = crypto.EncryptText(text);
        Assert.Equal(length, cipher.Length);
        Assert.Equal(text, crypto.DecryptText(cipher));
    }

    [Fact]
    public void DecryptRejectsWrongKeyAndPartialBlocks()
    {
        using var crypto = new VlAesCrypto("qdev_ABCD1234", VlAesCrypto.AES_IV, 1000, 128);
        using var other = new VlAesCrypto("qdev_WXYZ9876", VlAesCrypto.AES_IV, 1000, 128);
        var cipher = crypto.EncryptText("0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0");

        // The wrong key shows only through the padding check, which random bytes would pass now
        // and then; the fixed inputs keep the outcome the same on each run.
        Assert.ThrowsAny<CryptographicException>(() => other.DecryptText(cipher));
        // 20 bytes are one block and 4 bytes over. ThrowsAny also accepts types derived from
        // CryptographicException.
        Assert.ThrowsAny<CryptographicException>(() => crypto.Decrypt(cipher[..20]));
    }

    [Fact]
    public void Rijndael256MatchesKnownAnswer()
    {
        // Published Rijndael vector for a 256-bit block and a 256-bit key; one block with a zero
        // IV is the plain block cipher.
        var key = Convert.FromHexString("2b7e151628aed2a6abf7158809cf4f3c762e7160f38b4da56a784d9045190cfe");
        var plain = Convert.FromHexString("3243f6a8885a308d313198a2e03707344a4093822299f31d0082efa98ec4e6c8");
        // A full block gains no padding block here: 32 bytes in give 32 bytes out, unlike
        // EncryptText, where 16 become 32.
        var cipher = VlAesCrypto.RunRijndael(key, new byte[32], plain, forEncryption: true);
        Assert.Equal("a49406115dfb30a40418aafa4869b7c6a886ff31602a7dd19c889dc64f7e4e7a", Convert.ToHexStringLower(cipher));
        Assert.Equal(plain, VlAesCrypto.RunRijndael(key, new byte[32], cipher, forEncryption: false));
    }

    [Fact]
    public void Rj256ZeroPadsToOneBlockAndRoundTrips()
    {
        var text = VlAesCrypto.EncryptRJ256("AB12CD34");
        // Eight characters are filled up to one 32-byte block, and Base64 writes 32 bytes as 44
        // characters. The fill must be gone again after DecryptRJ256.
        Assert.Equal(44, text.Length);
        Assert.Equal(32, Convert.FromBase64String(text).Length);
        Assert.Equal("AB12CD34", VlAesCrypto.DecryptRJ256(text));

        // One character over a block needs a second one, so 33 become 64 bytes.
        var twoBlocks = new string('x', 33);
        Assert.Equal(64, Convert.FromBase64String(VlAesCrypto.EncryptRJ256(twoBlocks)).Length);
        Assert.Equal(twoBlocks, VlAesCrypto.DecryptRJ256(VlAesCrypto.EncryptRJ256(twoBlocks)));
    }

    /// <summary>
    /// The rows are no text, text outside the Base64 alphabet, and valid Base64 that holds 4 bytes,
    /// less than one block. The result is an empty text, not an exception, so callers must test for
    /// it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("QUJDRA==")]
    public void Rj256GivesTheEmptyTextForWhatItCannotDecipher(string text) =>
        Assert.Equal("", VlAesCrypto.DecryptRJ256(text));

    [Fact]
    public void PerUserKeyIsMadeOnceKeptEncipheredInTwoPlacesAndRemadeOnlyWhenBothAreLost()
    {
        using var folder = new PrefsFolder(typeof(VlAesCrypto));
        var copy = Path.Combine(folder.Bryndle, "PerUserKey");

        var key = VlAesCrypto.generatePerUserKey();
        Assert.Matches("^[A-Z0-9]{8}$", key);
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
        // Enciphering the key anew can stand for the stored text because EncryptRJ256 gives the
        // same output for the same input.
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference));
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), File.ReadAllText(copy));
        Assert.Equal("test_" + key, VlAesCrypto.createKey());

        // Saved at once: a restart reads the same key back from the file.
        EnginePrefs.Reload();
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
        Assert.Empty(folder.Sandbox.Errors);

        // A place that is lost or garbled is mended from the other.
        EnginePrefs.DeleteKey(VlAesCrypto.PerUserKeyPreference);
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
        // This is valid Base64 of exactly one block, so neither its form nor its length gives it
        // away; it has to be turned down for what it deciphers to.
        EnginePrefs.SetString(VlAesCrypto.PerUserKeyPreference, Convert.ToBase64String(new byte[32]));
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference));
        // One error comes from the deleted preference and one from the garbled one. The count is
        // taken before the copy is garbled, so that repair is not part of it.
        Assert.Equal(2, folder.Sandbox.Errors.Count(e => e.Contains("restored from its copy", StringComparison.Ordinal)));
        File.WriteAllText(copy, "garbled");
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), File.ReadAllText(copy));

        EnginePrefs.DeleteKey(VlAesCrypto.PerUserKeyPreference);
        File.Delete(copy);
        // With 36 characters in 8 places there are about 2.8 trillion keys, so a new one matching
        // the old by chance is no practical concern.
        var renewed = VlAesCrypto.generatePerUserKey();
        Assert.NotEqual(key, renewed);
        Assert.Matches("^[A-Z0-9]{8}$", renewed);
    }

    /// <summary>
    /// When both places are readable but differ, the copy decides: "B" with "A" goes on with A. The
    /// preference decides only when the copy is missing or garbled, as in "B" with "?".
    /// </summary>
    public static TheoryData<string, string, string> KeyPlaces => new()
    {
        // The engine preference and the copy as found ("-" none, "?" garbled, "A" this installation's
        // key, "B" another installation's), and the key the installation goes on with ("new": a new one).
        { "-", "-", "new" },
        { "A", "A", "A" },
        { "A", "-", "A" },
        { "-", "A", "A" },
        { "?", "A", "A" },
        { "A", "?", "A" },
        { "B", "A", "A" },
        { "B", "?", "B" },
    };

    [Theory]
    [MemberData(nameof(KeyPlaces))]
    public void The_key_copy_is_changed_only_by_the_installation_that_owns_it(string preference, string copy, string kept)
    {
        using var folder = new PrefsFolder(typeof(VlAesCrypto));
        var copyPath = Path.Combine(folder.Bryndle, PerUserKeyCopy.FileName);
        // Gives the text to plant in a place, or null for "-", in which case the place is left
        // absent rather than written empty.
        string? Place(string found) => found switch
        {
            "A" => VlAesCrypto.EncryptRJ256("AAAA1111"),
            "B" => VlAesCrypto.EncryptRJ256("BBBB2222"),
            "?" => Convert.ToBase64String(new byte[32]),
            _ => null,
        };
        if (Place(preference) is { } stored) EnginePrefs.SetString(VlAesCrypto.PerUserKeyPreference, stored);
        if (Place(copy) is { } copied)
        {
            Directory.CreateDirectory(folder.Bryndle);
            File.WriteAllText(copyPath, copied);
        }

        var key = VlAesCrypto.generatePerUserKey();

        // A new key cannot be foretold, so the check is only that it is neither of the planted
        // ones; its form is checked next.
        if (kept == "new") Assert.DoesNotContain(key, new[] { "AAAA1111", "BBBB2222" });
        else Assert.Equal(kept == "A" ? "AAAA1111" : "BBBB2222", key);
        Assert.Matches("^[A-Z0-9]{8}$", key);
        // Whatever the start, both places end up holding the key in use: "B" with "?" has its copy
        // rewritten to B.
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference));
        Assert.Equal(VlAesCrypto.EncryptRJ256(key), File.ReadAllText(copyPath));
        Assert.Equal(key, VlAesCrypto.generatePerUserKey());
    }

    /// <summary>
    /// The second value is the number of errors expected: an empty unique string is reported once,
    /// yet the cipher still works.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("quorin-device", 0)]
    public void TheDeviceBoundCipherDerivesFromTheUniqueStringTheMachineAndItsProcessors(string unique, int errors)
    {
        using var sandbox = new StorageSandbox();
        VlAesCrypto.uniqueString = unique;
        var hash = new VlSha512Hash();
        // Spells out the derivation by hand: the password is the hash of unique string and device
        // name, the salt that of unique string and graphics device name. The iterations grow with
        // the processors, so 8 of them give 2500 * 8 + 5000 = 25000.
        using var expected = new VlAesCrypto(
            hash.ComputeHash(unique + SystemInfo.DeviceName, big: false),
            hash.ComputeHash(unique + SystemInfo.GraphicsDeviceName, big: false),
            2500 * SystemInfo.ProcessorCount + 5000,
            256);

        using var bound = new VlAesCrypto();

        var plain = Encoding.UTF8.GetBytes("bound to this machine");
        Assert.Equal(expected.Encrypt(plain), bound.Encrypt(plain));
        Assert.Equal(Enumerable.Repeat("VlAes was not initialized correctly.", errors), sandbox.Errors);
        VlAesCrypto.uniqueString = unique + "-other";
        using var other = new VlAesCrypto();
        // bound enciphers here after uniqueString has changed and still differs from other, so an
        // instance keeps the key it derived when it was made.
        Assert.NotEqual(bound.Encrypt(plain), other.Encrypt(plain));
    }

    [Fact]
    public void RandomStrDrawsFromLettersAndDigits()
    {
        // 2000 draws give each of the 36 characters about 56 turns, so one missing below means it
        // cannot be drawn, not bad luck.
        var text = VlAesCrypto.randomStr(2000);
        Assert.Equal(2000, text.Length);
        Assert.Matches("^[A-Z0-9]+$", text);
        Assert.Equal(36, text.Distinct().Count());
    }
}
