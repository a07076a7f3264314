/*
 * Checks LocalDataManager, which stores typed values under enumeration keys, one JSON file per
 * enumeration, and enciphers the install id and the access token. Each test works in its own
 * PrefsFolder, sets or plants values, compares the exact file text, and often calls Restart so
 * that the next read must come from disk. The enciphered values depend on a per-installation key
 * held in two places, the engine preferences and a PerUserKey file beside the preference files.
 * Many tests damage or remove one or both and check what is still readable, what is logged and
 * that the stored text is left alone.
 */
using System.Security.Cryptography;
using System.Text;
using Quorin.Engine;
using Velloran.Quorin;
using VlPkg.Cryptography;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Storage;

public sealed class LocalDataManagerTests : IDisposable
{
    /// <summary>
    /// Listed in order of value, since the test compares positions as well as names. The names are
    /// also the member names in the saved files, so a renamed value would no longer find what was
    /// stored under its old name.
    /// </summary>
    private static readonly string[] DataKeyNames =
    [
        "ACCEPT_TERMS", "USER_ID", "USER_DISPLAY_CODE", "DEVICE_HASH", "TOKEN", "TOKEN_EXPIRE", "TOKEN_CHECK_VERSION",
        "SUB_DOMAIN", "FIRST_QUALITY_SETTING_FLG", "VOLUME_BGM_OLD", "VOLUME_SE_OLD", "MUTE_BGM", "MUTE_SE",
        "LANGUAGE_TYPE", "DEFAULT_SELECT_TEAM_ID", "TOKEN_AUTH", "TOKEN_USER_CODE", "SELECTED_PLAY_MODE",
        "SHOP_READED_ID", "SHOP_TAB_DISPLAYED_SALE", "SHOP_TAB_DISPLAYED_DAILY_SALE", "SHOP_TAB_DISPLAYED_TREASURE",
        "SHOP_TAB_DISPLAYED_GACHA", "HOME_TAB_SHOP_NEW_DAILY_SALE", "SHOP_TAB_DISPLAYED_SPECIAL_PACK",
        "SHOP_TAB_DISPLAYED_ARENA_PACK", "HOME_TAB_SHOP_NEW_ALENA_PACK", "SHOP_TAB_DISPLAYED_BATTLEPASS",
        "ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS", "ARENA_RANKUP_SALE_DISPLAY_DATETIME", "NFT_BOX_EXPIRE_LIST",
        "DBG_TIME_SLIP_BEFORE", "ARENA_CPU_DECK_ID", "HOME_ARENA_RANK", "TODAY_PENALTY_COUNT", "PENALTY_REMAIN_COUNT",
        "IS_SHOWED_PUSH_NOTIFY_MODAL", "LAST_PUSH_TOKEN_UNIX_TIME", "LOCAL_PUSH_SETTING_BIT",
        "DEFAULT_CHAMPIONSHIP_SELECT_TEAM_ID", "CHAMPIONSHIP_PREV_LOSE_DATA", "DEFAULT_CHAMPIONSHIP_LIMITED_SELECT_TEAM_ID",
        "DEFAULT_CHAMPIONSHIP_ARENA_SELECT_TEAM_ID", "DISABLE_ARENA_CPU", "TITLE_BG_NAME", "TITLE_BGM_NAME",
        "BP_SHOW_DIALOG", "SEASON_RESET", "TREASURE_CHEST_AUTO_OPEN", "IS_SHOW_TIME_SALE_DIALOG_SAVED_ID",
        "ADUST_LAST_DEEPLINK", "LATEST_CHAT_LOG_ID", "CHAT_REPORT_FRAUD_DATE", "IS_END_FIRST_LARGE_DOWNLOAD",
        "NIMBARA_PAYMENT", "ACCESSED_LATEST_CHAT_LOG_ID", "DISABLE_ARENA_CPU2", "ACCESSED_LATEST_GUILD_CHAT_LOG_ID",
        "LATEST_GUILD_CHAT_LOG_ID", "VOLUME_BGM_2", "VOLUME_SE_2", "BATTLE_PASS_RELEASE_MODAL_FLAG",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's files.
    /// DATA_KEY is the file that Read and Write use when no type is given.
    /// </summary>
    private readonly PrefsFolder _folder = new(typeof(DATA_KEY));

    public void Dispose() => _folder.Dispose();

    public static TheoryData<Type, string[]> Enumerations => new()
    {
        { typeof(CORE_KEY), ["UUID", "UUID_WIN_EDITOR"] },
        { typeof(DATA_KEY), DataKeyNames },
        { typeof(ASSET_KEY), ["HASH", "PREFIX", "TOKEN_EXPIRE"] },
        { typeof(ASSET_AUTO_DELETE_KEY), ["LIST"] },
    };

    /// <summary>
    /// The full type name doubles as the file name, so moving or renaming an enumeration would
    /// leave its saved file behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Enumerations))]
    public void KeyEnumerationsNumberTheirNamesFromZero(Type enumeration, string[] names)
    {
        Assert.Equal("Velloran.Quorin.LocalDataManager+" + enumeration.Name, enumeration.FullName);
        Assert.Equal(names, Enum.GetNames(enumeration));
        Assert.Equal(Enumerable.Range(0, names.Length), Enum.GetValues(enumeration).Cast<object>().Select(Convert.ToInt32));
    }

    /// <summary>
    /// A new value has to be added to DataKeyNames and to this count; the present ones run from 0
    /// to 61.
    /// </summary>
    [Fact]
    public void DataKeyHas62Values() => Assert.Equal(62, Enum.GetValues<DATA_KEY>().Length);

    [Fact]
    public void TypedValuesAndTheirDefaults()
    {
        Assert.Equal(0, GetDataInt(DATA_KEY.LANGUAGE_TYPE));
        Assert.Equal(0, GetDataLong(DATA_KEY.USER_ID));
        Assert.Equal("", GetDataString(DATA_KEY.TITLE_BG_NAME));
        Assert.False(HasKey(DATA_KEY.BP_SHOW_DIALOG));

        // Storing 0 shows why HasKey is needed: GetDataInt alone cannot tell a stored zero from a
        // missing value.
        SetInt(DATA_KEY.BP_SHOW_DIALOG, 0, immediate: true);
        SetInt(DATA_KEY.LANGUAGE_TYPE, 2, immediate: true);
        SetString(DATA_KEY.HOME_ARENA_RANK, "2,5", immediate: true);
        Assert.True(HasKey(DATA_KEY.BP_SHOW_DIALOG));
        Assert.Equal(2, GetDataInt(DATA_KEY.LANGUAGE_TYPE));
        Assert.Equal("2,5", GetDataString(DATA_KEY.HOME_ARENA_RANK));
        // Members stand in the order they were first set, not in enumeration order: LANGUAGE_TYPE
        // is declared before BP_SHOW_DIALOG but follows it here.
        Assert.Equal("""{"BP_SHOW_DIALOG":0,"LANGUAGE_TYPE":2,"HOME_ARENA_RANK":"2,5"}""", _folder.Read());
    }

    /// <summary>
    /// Longs are written as quoted text, even a small one like 7, because the JSON reader cuts
    /// integers to 32 bits. The second read, after Restart, proves that the value comes back whole
    /// from the file.
    /// </summary>
    [Theory]
    [InlineData(5_000_000_000L, "\"5000000000\"")]
    [InlineData(-9_223_372_036_854_775_808L, "\"-9223372036854775808\"")]
    [InlineData(7L, "\"7\"")]
    public void LongValuesAreKeptAsDecimalText(long value, string written)
    {
        SetLong(DATA_KEY.USER_ID, value, immediate: true);
        Assert.Equal("{\"USER_ID\":" + written + "}", _folder.Read());
        Assert.Equal(value, GetDataLong(DATA_KEY.USER_ID));
        _folder.Restart();
        Assert.Equal(value, GetDataLong(DATA_KEY.USER_ID));
    }

    [Fact]
    public void LongOfATextThatIsNotANumberIsZero()
    {
        // A text with leading digits is not read in part: "12ab" gives 0, not 12.
        SetString(DATA_KEY.LATEST_CHAT_LOG_ID, "12ab", immediate: true);
        Assert.Equal(0, GetDataLong(DATA_KEY.LATEST_CHAT_LOG_ID));
    }

    [Fact]
    public void SettersWithoutImmediateWaitForTheNextSave()
    {
        // Without immediate, the setter changes the working copy in memory and no file appears
        // until Save is called for that enumeration.
        SetInt(ASSET_KEY.TOKEN_EXPIRE, 1, immediate: false);
        Assert.False(File.Exists(_folder.PathOf(typeof(ASSET_KEY))));
        VlPkg.DataManager.VlAppPrefs.Save(typeof(ASSET_KEY));
        Assert.Equal("""{"TOKEN_EXPIRE":1}""", _folder.Read(typeof(ASSET_KEY)));
    }

    [Fact]
    public void DeviceIdIsEightHexDigitsKeptAcrossRuns()
    {
        // The first call makes the id and saves it at once; later calls, also after a restart,
        // must return the stored one, or the device would change its identity.
        var id = GetDeviceId();
        Assert.Matches("^[0-9a-f]{8}$", id);
        Assert.Equal(id, GetDeviceId());
        Assert.Equal("{\"DEVICE_HASH\":\"" + id + "\"}", _folder.Read());

        _folder.Restart();
        Assert.Equal(id, GetDeviceId());
    }

    [Fact]
    public void InstallIdIsStoredEncipheredInBase64()
    {
        const string id = "0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0";
        SetUUID(id);
        Assert.Equal(id, GetUUID());

        var file = _folder.Read(typeof(CORE_KEY));
        Assert.DoesNotContain(id, file, StringComparison.Ordinal);
        var stored = System.Text.Json.JsonDocument.Parse(file).RootElement.GetProperty("UUID").GetString()!;
        var cipher = Convert.FromBase64String(stored);
        // The id has 36 characters. Padding fills them up to the next multiple of the 16-byte AES
        // block, which is 48.
        Assert.Equal(48, cipher.Length);

        // The cipher of the stored text: PBKDF2 of the installation password and the salt, key and IV alike.
        var password = "test_" + VlAesCrypto.generatePerUserKey();
        // Deciphers with the platform's own classes instead of VlAesCrypto, so a change to the
        // password form, salt, iteration count, hash or key length fails here. Any such change
        // would make ids already stored on devices unreadable.
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(VlAesCrypto.AES_IV),
            1000, HashAlgorithmName.SHA1, 16);
        using var aes = Aes.Create();
        aes.Key = key;
        Assert.Equal(id, Encoding.UTF8.GetString(aes.DecryptCbc(cipher, key)));

        _folder.Restart();
        Assert.Equal(id, GetUUID());
    }

    /// <summary>
    /// Unlike GetDataString, which gives an empty text, a missing install id is null.
    /// </summary>
    [Fact]
    public void InstallIdIsMissingWhenNeverSet() => Assert.Null(GetUUID());

    [Fact]
    public void InstallIdSurvivesADamagedEnginePreferencesFile()
    {
        const string id = "0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0";
        SetUUID(id);
        // Cuts the engine preferences in the middle of the key. Reload makes the engine see the
        // damage and Restart drops what the manager remembers, so the key has to come from the
        // copy beside the preference files.
        File.WriteAllText(EnginePrefs.FilePath, "{\"strings\":{\"PerUserKey\":\"dam");
        EnginePrefs.Reload();
        _folder.Restart();

        Assert.Equal(id, GetUUID());
        Assert.Contains(_folder.Sandbox.Errors, e => e.Contains("restored from its copy", StringComparison.Ordinal));
    }

    [Fact]
    public void InstallIdSurvivesAValidEnginePreferencesFileOfAnotherInstallation()
    {
        const string id = "0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0";
        SetUUID(id);
        var ours = File.ReadAllText(EnginePrefs.FilePath);
        // This file is well formed and its key is properly enciphered, so no parse error gives it
        // away. The key beside the preference files must win, and the engine file is then put back
        // exactly as it was.
        File.WriteAllText(EnginePrefs.FilePath, "{\"strings\":{\"PerUserKey\":\"" + VlAesCrypto.EncryptRJ256("OTHER123") + "\"}}");
        EnginePrefs.Reload();
        _folder.Restart();

        Assert.Equal(id, GetUUID());
        Assert.Equal(ours, File.ReadAllText(EnginePrefs.FilePath));
    }

    [Fact]
    public void InstallIdIsLostOnlyWithBothCopiesOfThePerInstallationKeyAndItsCipherIsNeverLogged()
    {
        const string id = "0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0";
        SetUUID(id);
        var stored = GetDataString(CORE_KEY.UUID);
        var copy = Path.Combine(_folder.Bryndle, "PerUserKey");

        // Losing the copy alone does no harm, because the engine preferences still hold the key.
        File.Delete(copy);
        _folder.Restart();
        Assert.Equal(id, GetUUID());

        EnginePrefs.DeleteKey(VlAesCrypto.PerUserKeyPreference);
        // The read above may have written the copy again, so it is deleted once more; File.Delete
        // does nothing when the file is missing.
        File.Delete(copy);
        _folder.Restart();
        Assert.Null(GetUUID());
        Assert.Equal(["UUIDの複合化に失敗しました"], _folder.Sandbox.Errors);
        Assert.DoesNotContain(_folder.Sandbox.Errors, e => e.Contains(stored, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first text fails as Base64. The second is valid Base64 but holds four bytes, less than
    /// one 16-byte block, so it fails when deciphered. Both end as null with the same log line.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJDRA==")]
    public void InstallIdThatIsNotACipherIsMissing(string stored)
    {
        SetString(CORE_KEY.UUID, stored, immediate: true);
        Assert.Null(GetUUID());
        Assert.Equal(["UUIDの複合化に失敗しました"], _folder.Sandbox.Errors);
    }

    /// <summary>
    /// With both keys gone, the stored cipher text must not be taken for a plain token and
    /// enciphered again, which would overwrite it. The read gives an empty text, and the file stays
    /// byte for byte the same.
    /// </summary>
    [Fact]
    public void ATokenWhoseKeyIsLostReadsAsMissingAndIsNeverSavedAsAPlainToken()
    {
        SetString(DATA_KEY.TOKEN, "eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl", immediate: true);
        var file = _folder.Read();
        var stored = System.Text.Json.JsonDocument.Parse(file).RootElement.GetProperty("TOKEN").GetString()!;
        EnginePrefs.DeleteKey(VlAesCrypto.PerUserKeyPreference);
        File.Delete(Path.Combine(_folder.Bryndle, "PerUserKey"));
        _folder.Restart();

        Assert.Equal("", GetDataString(DATA_KEY.TOKEN));
        Assert.Equal(file, _folder.Read());
        Assert.Equal(["The stored TOKEN could not be deciphered and reads as missing"], _folder.Sandbox.Errors);
        Assert.DoesNotContain(_folder.Sandbox.Errors, e => e.Contains(stored, StringComparison.Ordinal));
    }

    [Fact]
    public void AccessTokenIsStoredEnciphered()
    {
        const string token = "eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl";
        SetString(DATA_KEY.TOKEN, token, immediate: true);
        Assert.DoesNotContain(token, _folder.Read(), StringComparison.Ordinal);
        Assert.Equal(token, GetDataString(DATA_KEY.TOKEN));
        _folder.Restart();
        Assert.Equal(token, GetDataString(DATA_KEY.TOKEN));
    }

    // Tokens of the login server's form: 32 random bytes in URL-safe Base64 without padding.
    [Theory]
    [InlineData("q3Zf0m9V-2x_Lk8pWc4rTnYb1Ae7HsJdGu5oXiEfPlA")]
    [InlineData("abcdABCD1234abcdABCD1234abcdABCD1234abcd_-Q")]
    public void APlainTokenOfAnOlderInstallationIsReadAndSavedEnciphered(string token)
    {
        // Both sample tokens have 43 characters, which is what 32 bytes take in Base64 without
        // padding. That form lets the reader tell a plain token from a damaged cipher.
        _folder.Write("{\"TOKEN\":\"" + token + "\",\"LANGUAGE_TYPE\":1}");

        Assert.Equal(token, GetDataString(DATA_KEY.TOKEN));
        // Reading the token is enough to rewrite the file, and the other members must survive. The
        // second read after Restart finds the cipher and leaves the file unchanged, so the
        // conversion happens once.
        var file = _folder.Read();
        Assert.DoesNotContain(token, file, StringComparison.Ordinal);
        Assert.Contains("\"LANGUAGE_TYPE\":1", file, StringComparison.Ordinal);

        _folder.Restart();
        Assert.Equal(token, GetDataString(DATA_KEY.TOKEN));
        Assert.Equal(file, _folder.Read());
        Assert.Empty(_folder.Sandbox.Errors);
    }

    /// <summary>
    /// Each function receives the valid cipher text and returns what is put in its place; the last
    /// two ignore it. The last text has 42 characters, one fewer than a login server token.
    /// </summary>
    public static TheoryData<string, Func<string, string>> NoTokens() => new()
    {
        { "a cipher text cut short of its last block", cipher => cipher[..^3] },
        { "a cipher text with a character garbled", cipher => "!" + cipher[1..] },
        { "a cipher text with a block too many", cipher => cipher + cipher[..22] },
        { "a plain text of another form than the login server's", _ => "eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl" },
        { "a plain text one character short of the login server's form", _ => "q3Zf0m9V-2x_Lk8pWc4rTnYb1Ae7HsJdGu5oXiEfPl" },
    };

    [Theory]
    [MemberData(nameof(NoTokens))]
    public void AStoredTextThatNeitherDeciphersNorIsALoginServerTokenReadsAsMissingAndIsLeftAsItIs(string what, Func<string, string> damage)
    {
        // Saving a real token first yields a genuine cipher to damage. Restart must follow the
        // planted file, since the working copy would otherwise still hold the good value.
        SetString(DATA_KEY.TOKEN, "q3Zf0m9V-2x_Lk8pWc4rTnYb1Ae7HsJdGu5oXiEfPlA", immediate: true);
        var cipher = System.Text.Json.JsonDocument.Parse(_folder.Read()).RootElement.GetProperty("TOKEN").GetString()!;
        var stored = damage(cipher);
        _folder.Write("{\"TOKEN\":\"" + stored + "\"}");
        _folder.Restart();

        // Carries a message so that a failing row names the kind of damage.
        Assert.True(GetDataString(DATA_KEY.TOKEN) == "", what + " was read as a token");
        Assert.Equal("{\"TOKEN\":\"" + stored + "\"}", _folder.Read());
        Assert.Equal(["The stored TOKEN could not be deciphered and reads as missing"], _folder.Sandbox.Errors);
    }

    [Fact]
    public async Task ACipherDerivedAheadReadsTheTokenAndWritesNothing()
    {
        const string token = "eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl";
        SetString(DATA_KEY.TOKEN, token, immediate: true);
        var file = _folder.Read();
        var key = EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference);
        _folder.Restart();

        // Runs after Restart, as at the start of a process. Deriving ahead may read the key but
        // must not write it, so the file and the stored key are compared with their earlier text.
        await PrepareCipher();

        Assert.Equal(token, GetDataString(DATA_KEY.TOKEN));
        Assert.Equal(file, _folder.Read());
        Assert.Equal(key, EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference));
        Assert.Empty(_folder.Sandbox.Errors);
    }

    [Fact]
    public async Task ACipherDerivedBeforeTheKeyChangedIsDropped()
    {
        SetString(DATA_KEY.TOKEN, "eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl", immediate: true);
        _folder.Restart();
        await PrepareCipher();

        // Replaces the key in both places after the cipher was derived. The old cipher could still
        // read the token, so an empty result proves that it was dropped and the new key used.
        var other = VlAesCrypto.EncryptRJ256("ZZZZ9999");
        EnginePrefs.SetString(VlAesCrypto.PerUserKeyPreference, other);
        File.WriteAllText(Path.Combine(_folder.Bryndle, "PerUserKey"), other);

        Assert.Equal("", GetDataString(DATA_KEY.TOKEN));
        Assert.Equal(["The stored TOKEN could not be deciphered and reads as missing"], _folder.Sandbox.Errors);
    }

    [Fact]
    public async Task AFreshInstallationDerivesNothingAheadAndMakesItsKeyOnFirstUse()
    {
        // With no key stored, preparing must not make one. The first SetUUID does, and the key
        // file then exists.
        await PrepareCipher();

        Assert.False(File.Exists(Path.Combine(_folder.Bryndle, "PerUserKey")));
        Assert.Equal("", EnginePrefs.GetString(VlAesCrypto.PerUserKeyPreference, ""));

        SetUUID("5c1e8a52-0d7f-4c3e-9a61-2b8f0e7d4a90");
        Assert.Equal("5c1e8a52-0d7f-4c3e-9a61-2b8f0e7d4a90", GetUUID());
        Assert.True(File.Exists(Path.Combine(_folder.Bryndle, "PerUserKey")));
    }
}
