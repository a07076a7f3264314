/*
 * Checks the preference store by writing values, saving, and calling Reload, which drops what is
 * in memory and reads the file again as a restart would. EnginePrefs is static, so the tests are
 * kept apart by a temporary data folder for each one. Some tests write the file by hand instead,
 * to see what loading makes of damaged or mistyped content and what it logs.
 */
namespace Quorin.Engine.Tests;

public sealed class EnginePrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with its own folder and
    /// Dispose ends it.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavedValuesSurviveARestart()
    {
        // The values are awkward to store: quotes and non-ASCII letters need escaping or encoding,
        // 0.1f has no exact binary form, and JSON has no number for NaN.
        EnginePrefs.SetString("QuorinUnitData", "{\"a\":1} ünï");
        EnginePrefs.SetInt("SKIP_GUILD_MISSION_RESULT_MODAL_KEY", -17);
        EnginePrefs.SetFloat("Volume", 0.1f);
        EnginePrefs.SetFloat("Odd", float.NaN);
        EnginePrefs.Save();

        EnginePrefs.Reload();

        Assert.Equal("{\"a\":1} ünï", EnginePrefs.GetString("QuorinUnitData"));
        Assert.Equal(-17, EnginePrefs.GetInt("SKIP_GUILD_MISSION_RESULT_MODAL_KEY"));
        Assert.Equal(0.1f, EnginePrefs.GetFloat("Volume"));
        Assert.True(float.IsNaN(EnginePrefs.GetFloat("Odd")));
        Assert.True(File.Exists(Path.Combine(_folder.Path, EnginePrefs.FileName)));
        // A finished Save must leave no temporary file beside the real one.
        Assert.False(File.Exists(Path.Combine(_folder.Path, EnginePrefs.FileName + ".tmp")));
    }

    [Fact]
    public void UnsavedValuesAreLostOnRestart()
    {
        EnginePrefs.SetString("kept", "1");
        EnginePrefs.Save();
        EnginePrefs.SetString("lost", "2");
        // A deletion waits for Save just as a new value does, so "kept" is back after the reload.
        EnginePrefs.DeleteKey("kept");

        EnginePrefs.Reload();

        Assert.True(EnginePrefs.HasKey("kept"));
        Assert.False(EnginePrefs.HasKey("lost"));
    }

    [Fact]
    public void MissingKeysAndOtherKindsGiveTheDefault()
    {
        EnginePrefs.SetString("text", "5");

        // The string "5" is not parsed as a number; a key of another kind counts as missing.
        Assert.Equal(0, EnginePrefs.GetInt("text"));
        Assert.Equal(9, EnginePrefs.GetInt("text", 9));
        Assert.Equal("", EnginePrefs.GetString("absent"));
        Assert.Equal("d", EnginePrefs.GetString("absent", "d"));
        Assert.Equal(1.5f, EnginePrefs.GetFloat("absent", 1.5f));

        // A key holds one kind at a time: setting the int displaces the string.
        EnginePrefs.SetInt("text", 5);
        Assert.Equal(5, EnginePrefs.GetInt("text"));
        Assert.Equal("", EnginePrefs.GetString("text"));
    }

    [Fact]
    public void DeleteAllClearsEveryKey()
    {
        EnginePrefs.SetString("a", "x");
        EnginePrefs.SetInt("b", 1);
        EnginePrefs.DeleteAll();
        // Saving and reloading shows that the cleared state is what gets written; a key left
        // behind would come back here.
        EnginePrefs.Save();
        EnginePrefs.Reload();

        Assert.False(EnginePrefs.HasKey("a"));
        Assert.False(EnginePrefs.HasKey("b"));
    }

    [Fact]
    public void ADamagedFileIsReadAsEmptyAndReplacedOnSave()
    {
        Directory.CreateDirectory(_folder.Path);
        // The JSON stops in the middle of an object, as after an interrupted write.
        File.WriteAllText(EnginePrefs.FilePath, "{\"strings\":{\"a\":");
        EnginePrefs.Reload();

        Assert.False(EnginePrefs.HasKey("a"));
        EnginePrefs.SetString("a", "b");
        EnginePrefs.Save();
        EnginePrefs.Reload();
        Assert.Equal("b", EnginePrefs.GetString("a"));
    }

    /// <summary>
    /// Each row is the file's content and whether it can be read. WriteAllText adds no byte order
    /// mark itself, so the first row carries its own. The deep nesting must end in a log line, not
    /// in a stack overflow.
    /// </summary>
    public static TheoryData<string, bool> HostileFiles => new()
    {
        { "\uFEFF{\"strings\":{\"a\":\"kept\"}}", true },
        { "[{\"strings\":{\"a\":\"kept\"}}]", false },
        { new string('[', 10_000) + new string(']', 10_000), false },
        { "{\"strings\":{\"a\":\"", false },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AFileThatIsNoObjectIsReadAsEmptyWithALogLineAndAByteOrderMarkIsSkipped(string content, bool readable)
    {
        var log = new List<string>();
        EngineLog.Sink = (_, message) => log.Add(message);
        try
        {
            Directory.CreateDirectory(_folder.Path);
            File.WriteAllText(EnginePrefs.FilePath, content);
            EnginePrefs.Reload();

            Assert.Equal(readable ? "kept" : "", EnginePrefs.GetString("a"));
            // Only the start of the message is compared, since the rest depends on the error met.
            if (readable) Assert.Empty(log);
            else Assert.StartsWith("Engine preferences in " + EnginePrefs.FilePath + " are unreadable and were ignored: ", Assert.Single(log), StringComparison.Ordinal);
        }
        finally
        {
            // The sink is static, so it is cleared even after a failed assertion; otherwise later
            // tests would log into this list.
            EngineLog.Sink = null;
        }
    }

    [Fact]
    public void AnEntryOfTheWrongKindIsSkippedWithALogLineAndTheOthersStay()
    {
        var log = new List<string>();
        EngineLog.Sink = (_, message) => log.Add(message);
        try
        {
            Directory.CreateDirectory(_folder.Path);
            // Each section has one bad entry and one good one: "a" and "n" must be dropped singly,
            // leaving "b" and "m".
            File.WriteAllText(EnginePrefs.FilePath, """{"strings":{"a":{"deep":1},"b":"x"},"ints":{"n":"seven","m":7}}""");
            EnginePrefs.Reload();

            Assert.Equal(("", "x", 0, 7), (EnginePrefs.GetString("a"), EnginePrefs.GetString("b"), EnginePrefs.GetInt("n"), EnginePrefs.GetInt("m")));
            Assert.Equal(
                ["The engine preference a is not of the kind its section \"strings\" holds and was ignored",
                 "The engine preference n is not of the kind its section \"ints\" holds and was ignored"],
                log);
        }
        finally
        {
            EngineLog.Sink = null;
        }
    }

    [Fact]
    public void AnotherDataFolderHasItsOwnPreferences()
    {
        EnginePrefs.SetString("a", "first");
        EnginePrefs.Save();
        // No Reload is called after either change of folder: the new path alone must bring that
        // folder's values into view.
        using (new TempDataFolder())
        {
            Assert.False(EnginePrefs.HasKey("a"));
        }
        Application.PersistentDataPath = _folder.Path;
        Assert.Equal("first", EnginePrefs.GetString("a"));
    }
}
