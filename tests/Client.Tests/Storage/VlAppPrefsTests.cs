/*
 * Checks VlAppPrefs, the store that keeps one JSON file per key enumeration. SetData and DeleteKey
 * change a working copy in memory, Save writes it out, and SaveData does both; reads answer from
 * the file as last saved. The tests cover how each kind of value is written and read back, which
 * is often as another type, and what happens when a write fails or a file is damaged. PrefsFolder
 * supplies a new folder per test, and its Restart drops the state in memory, so later reads depend
 * on the disk.
 */
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Storage;

public sealed class VlAppPrefsTests : IDisposable
{
    private readonly PrefsFolder _folder = new(typeof(Key));

    public enum Key
    {
        A,
        B,
    }

    /// <summary>
    /// The value 3 rather than 0 lets a test tell a written enum number from a default.
    /// </summary>
    public enum Colour : short
    {
        Red = 3,
    }

    /// <summary>
    /// Has a field of each kind that records can read back, and a long that they cannot. Ignored is
    /// written with the rest but keeps 0 on reading.
    /// </summary>
    public struct Progress
    {
        public int Count;
        public float Ratio;
        public bool Done;
        public string Name;
        public int[] Ids;
        public string[] Tags;
        public float[] Weights;
        public bool[] Flags;
        public long Ignored;
    }

    /// <summary>
    /// Must stay out of PrefsRecords.Register, since its test relies on the type being unknown.
    /// </summary>
    public struct Unregistered
    {
        public int Value;
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row holds the value saved, its JSON text and what GetData returns. Fractions are kept
    /// in the file but cut towards zero on reading, so -2.75 gives -2. A stored null gives the
    /// caller's default, and a char comes back as a string.
    /// </summary>
    public static TheoryData<object?, string, object> ValueKinds => new()
    {
        { 42, "42", 42 },
        { -7L, "-7", -7 },
        { (byte)200, "200", 200 },
        { Colour.Red, "3", 3 },
        { 2.75f, "2.75", 2 },
        { -2.75, "-2.75", -2 },
        { true, "true", true },
        { "text", "\"text\"", "text" },
        { null, "null", "default" },
        { 'c', "\"c\"", "c" },
    };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void ValueKindsAsWrittenAndRead(object? value, string written, object read)
    {
        VlAppPrefs.SaveData(Key.A, value);
        Assert.Equal("{\"A\":" + written + "}", _folder.Read());
        Assert.Equal(read, VlAppPrefs.GetData(Key.A, "default"));
    }

    [Fact]
    public void ArraysListsAndDictionaries()
    {
        // Array elements follow other rules than single values: fractions survive as float, an
        // enum is written by name instead of number, and null stays null. An inner int array comes
        // back as an array of objects.
        VlAppPrefs.SaveData(Key.A, new object?[] { "x\"", 2.5, 7, true, new[] { 1, 2 }, Colour.Red, null, 3_000_000_000L });
        Assert.Equal("""{"A":["x\"",2.5,7,true,[1,2],"Red",null,3000000000]}""", _folder.Read());
        Assert.Equal(new object?[] { "x\"", 2.5f, 7, true, new object[] { 1, 2 }, "Red", null, 3e9f },
            (object?[])VlAppPrefs.GetData(Key.A, null)!);

        // An empty array does not survive the round trip: [] is read as one null element.
        VlAppPrefs.SaveData(Key.A, Array.Empty<int>());
        Assert.Equal("""{"A":[]}""", _folder.Read());
        Assert.Equal(new object?[] { null }, (object?[])VlAppPrefs.GetData(Key.A, null)!);

        VlAppPrefs.SaveData(Key.A, new List<string> { "a", "b" });
        // Dictionary values come back as text whatever they were, so the integer 1 is read as "1".
        VlAppPrefs.SaveData(Key.B, new Dictionary<string, object> { ["k"] = 1, ["t"] = "v" });
        Assert.Equal("""{"A":["a","b"],"B":{"k":1,"t":"v"}}""", _folder.Read());
        Assert.Equal(new Dictionary<string, string> { ["k"] = "1", ["t"] = "v" }, VlAppPrefs.GetData(Key.B, null));
    }

    [Fact]
    public void RecordsAreWrittenAsObjectsAndReadBackWhenRegistered()
    {
        // Registration must come before the read, because a record's type is looked up by the name
        // stored with it.
        PrefsRecords.Register<Progress>();
        var record = new Progress
        {
            Count = 3, Ratio = 0.5f, Done = true, Name = "n\"1", Ids = [4, 5], Tags = ["a"], Weights = [1.5f],
            Flags = [true, false], Ignored = 9,
        };
        VlAppPrefs.SaveData(Key.A, record);
        // Inside a record, the empty Ids array does come back empty, and the unset Name stays
        // null.
        VlAppPrefs.SaveData(Key.B, new[] { new Progress { Count = 1, Ids = [] } });

        var typeName = typeof(Progress).FullName;
        // The type name is written as the last member, object_type. The check stops at the end of
        // A's record because B follows in the same file.
        Assert.StartsWith(
            """{"A":{"Count":3,"Ratio":0.5,"Done":true,"Name":"n\"1","Ids":[4,5],"Tags":["a"],"Weights":[1.5],"Flags":[true,false],"Ignored":9,"object_type":""" + "\"" + typeName + "\"}",
            _folder.Read(), StringComparison.Ordinal);

        var read = Assert.IsType<Progress>(VlAppPrefs.GetData(Key.A, null));
        Assert.Equal((3, 0.5f, true, "n\"1"), (read.Count, read.Ratio, read.Done, read.Name));
        Assert.Equal([4, 5], read.Ids);
        Assert.Equal(["a"], read.Tags);
        Assert.Equal([1.5f], read.Weights);
        Assert.Equal([true, false], read.Flags);
        Assert.Equal(0, read.Ignored);

        var element = Assert.IsType<Progress>(Assert.Single((object?[])VlAppPrefs.GetData(Key.B, null)!));
        Assert.Equal(1, element.Count);
        Assert.Empty(element.Ids);
        Assert.Null(element.Name);
    }

    [Fact]
    public void AnUnregisteredRecordTypeIsLeftOutAndLogged()
    {
        // An unknown type does not throw: the read falls back to the default, and the error line
        // gives the full type name to register.
        VlAppPrefs.SaveData(Key.A, new Unregistered { Value = 1 });
        Assert.Equal("none", VlAppPrefs.GetData(Key.A, "none"));
        Assert.Contains("AppPrefs unknown record type=" + typeof(Unregistered).FullName, _folder.Sandbox.Errors);
    }

    [Fact]
    public void ReadsSeeTheFileAsLastSavedAndSurviveARestart()
    {
        VlAppPrefs.SaveData(Key.A, 1);
        // These two changes stay in memory, so the reads below still see 1 for A and nothing for B
        // until Save.
        VlAppPrefs.SetData(Key.A, 2);
        VlAppPrefs.SetData(Key.B, 3);
        Assert.Equal(1, VlAppPrefs.GetData(Key.A, 0));
        Assert.Equal(0, VlAppPrefs.GetData(Key.B, 0));

        VlAppPrefs.Save(typeof(Key));
        _folder.Restart();
        Assert.Equal(2, VlAppPrefs.GetData(Key.A, 0));
        Assert.Equal(3, VlAppPrefs.GetData(Key.B, 0));
        Assert.Equal(_folder.Sandbox.DataPath, VlAppPrefs.RootPath);
    }

    [Fact]
    public void AWorkingCopyOutlivesTheDeletionOfTheFolder()
    {
        VlAppPrefs.SaveData(Key.A, 1);
        // A was saved before the folder vanished, yet the next save writes it again along with B
        // and recreates the folder: the store writes its whole working copy, not just the change.
        Directory.Delete(_folder.Bryndle, recursive: true);
        VlAppPrefs.SaveData(Key.B, 2);
        Assert.Equal("""{"A":1,"B":2}""", _folder.Read());
    }

    [Fact]
    public async Task AFirstSaveKeepsItsValueWhileAnotherThreadAsksForTheDataPath()
    {
        // The clash depends on timing, so it is tried 1000 times. Each round restarts the store,
        // releases two readers of RootPath and saves at the same moment; if the first use of the
        // path reset the store, the value just set would be lost. Saving the round number exposes
        // a value left from the round before.
        for (var round = 0; round < 1000; round++)
        {
            _folder.Restart();
            using var start = new ManualResetEventSlim();
            var readers = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
            {
                start.Wait();
                return VlAppPrefs.RootPath;
            })).ToArray();
            start.Set();
            VlAppPrefs.SaveData(Key.A, round);
            await Task.WhenAll(readers);

            Assert.Equal(round, VlAppPrefs.GetData(Key.A, -1));
        }
        Assert.Empty(_folder.Sandbox.Errors);
    }

    [Fact]
    public void ASaveWithoutChangesIsLoggedAndWritesNothing()
    {
        // Nothing was set, so Save logs an error line and does not even create the folder.
        VlAppPrefs.Save(typeof(Key));
        Assert.Equal(["AP: called save but No changed"], _folder.Sandbox.Errors);
        Assert.False(Directory.Exists(_folder.Bryndle));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheNextSaveWritesEverything()
    {
        // The sandbox does not create its data folder, so it is made here to put a file where the
        // store needs a directory. The save then fails without an exception.
        Directory.CreateDirectory(_folder.Sandbox.DataPath);
        File.WriteAllText(_folder.Bryndle, "a file where the folder should be");
        VlAppPrefs.SaveData(Key.A, 1);
        Assert.Contains(_folder.Sandbox.Errors, line => line.StartsWith("AP: could not write " + typeof(Key).FullName, StringComparison.Ordinal));
        // The read shows 0 because the value never reached the disk, but it is still in the
        // working copy: once the obstacle is gone, saving B writes A as well.
        Assert.Equal(0, VlAppPrefs.GetData(Key.A, 0));

        File.Delete(_folder.Bryndle);
        VlAppPrefs.SaveData(Key.B, 2);
        Assert.Equal("""{"A":1,"B":2}""", _folder.Read());
    }

    [Fact]
    public void SavesReplaceTheFileThroughATemporaryOne()
    {
        // What a write cut short by a crash leaves behind does not disturb the next save.
        _folder.Write("""{"A":1}""");
        // Plants half a document under the temporary name. The save must take A from the real
        // file, overwrite the leftover and move it into place, so that one file remains.
        File.WriteAllText(_folder.PathOf(typeof(Key)) + ".tmp", """{"A":""");
        VlAppPrefs.SaveData(Key.B, 2);
        Assert.Equal("""{"A":1,"B":2}""", _folder.Read());
        Assert.Equal([typeof(Key).FullName], Directory.GetFiles(_folder.Bryndle).Select(Path.GetFileName));
    }

    [Fact]
    public void NamesOfFilesAndMembers()
    {
        Assert.Equal("bryndle", VlAppPrefs.RootDirName);
        Assert.Equal("Quorin.Client.Tests.Storage.VlAppPrefsTests+Key", VlAppPrefs.GetFileName(Key.A));
        Assert.Equal("B", VlAppPrefs.GetKeyName(Key.B));
        Assert.Equal("B_3", VlAppPrefs.GetKeyName(Key.B, 3));

        // The suffix 3 is joined to the name as B_3, a member separate from B, which still reads
        // as missing. DeleteKey takes the suffix as text, and deleting the last member leaves an
        // empty object in the file.
        VlAppPrefs.SaveData(Key.B, "x", keySuffix: 3);
        Assert.Equal("""{"B_3":"x"}""", _folder.Read());
        Assert.Equal("x", VlAppPrefs.GetString(Key.B, null, 3));
        Assert.Null(VlAppPrefs.GetString(Key.B, null));
        VlAppPrefs.DeleteKey(Key.B, "3");
        VlAppPrefs.Save(typeof(Key));
        Assert.Equal("{}", _folder.Read());
    }

    /// <summary>
    /// The second value is a part of the expected refusal, or null when the file must be accepted.
    /// The array row does contain an A, but inside an element, so the file as a whole is no object.
    /// </summary>
    public static TheoryData<string, string?> HostileFiles => new()
    {
        { new string('[', 10_000) + new string(']', 10_000), "nests arrays and objects deeper than 64 levels" },
        { """[{"A":1}]""", "it holds no JSON object" },
        { "\uFEFF{\"A\":1,\"B\":2}", null },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AFileThatIsNoObjectOrNestsTooDeepReadsAsMissingWithOneLogLineAndAByteOrderMarkIsSkipped(string content, string? refusal)
    {
        _folder.Write(content);

        // Two reads but one log line expected: the refusal is remembered instead of being worked
        // out and logged again for each key.
        var values = (VlAppPrefs.GetData(Key.A, -1), VlAppPrefs.GetData(Key.B, -1));

        if (refusal is null)
        {
            Assert.Equal((1, 2), values);
            Assert.Empty(_folder.Sandbox.Errors);
            return;
        }
        Assert.Equal((-1, -1), values);
        var line = Assert.Single(_folder.Sandbox.Errors);
        Assert.StartsWith("AP: " + typeof(Key).FullName + " was read as empty: ", line, StringComparison.Ordinal);
        Assert.Contains(refusal, line, StringComparison.Ordinal);
        // The refused content is not merged: the next save starts from an empty set and replaces
        // it.
        VlAppPrefs.SaveData(Key.B, 3);
        Assert.Equal("""{"B":3}""", _folder.Read());
    }

    /// <summary>
    /// Refused files keep their verdict; a readable, empty or missing file is looked at again.
    /// </summary>
    public static TheoryData<string?, bool> Verdicts => new()
    {
        // What the file held when first read, and whether a value written into it by another hand is read later.
        { new string('[', 10_000) + new string(']', 10_000), false },
        { string.Concat(Enumerable.Repeat("{\"A\":", 100)) + "1" + new string('}', 100), false },
        { """["A",5]""", false },
        { "word", false },
        { """{"B":1}""", true },
        { "", true },
        { null, true },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_refused_file_is_refused_once_and_keeps_its_verdict_until_the_store_writes_it(string? content, bool readAgain)
    {
        if (content is not null) _folder.Write(content);
        Assert.Equal(-1, VlAppPrefs.GetData(Key.A, -1));

        // Plants good content behind the store's back. After a refusal it still reads as -1;
        // otherwise the new 5 is seen.
        _folder.Write("""{"A":5}""");

        Assert.Equal(readAgain ? 5 : -1, VlAppPrefs.GetData(Key.A, -1));
        Assert.Equal(readAgain ? 5 : -1, VlAppPrefs.GetData(Key.A, -1));
        Assert.True(_folder.Sandbox.Errors.Count <= 1);
        // A save by the store itself lifts the refusal, so the next outside change, 6, is read in
        // every row.
        VlAppPrefs.SaveData(Key.B, 3);
        _folder.Write("""{"A":6}""");
        Assert.Equal(6, VlAppPrefs.GetData(Key.A, -1));
    }

    [Fact]
    public void GetStringOfAValueWithoutATextFormReadsAsMissingWithALogLine()
    {
        // An object and an array have no text form, so GetString returns the caller's default,
        // null included, and logs one line naming the key.
        _folder.Write("""{"A":{"k":"v"},"B":[1,2]}""");

        Assert.Equal("default", VlAppPrefs.GetString(Key.A, "default"));
        Assert.Null(VlAppPrefs.GetString(Key.B, null));
        Assert.Equal(["GetString: A holds no text value and reads as missing", "GetString: B holds no text value and reads as missing"], _folder.Sandbox.Errors);
    }
}
