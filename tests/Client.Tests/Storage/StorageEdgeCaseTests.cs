/*
 * Runs a table of named cases against VlAppPrefs, VlJsonObject and the StringBuilder Concat
 * extensions. The table maps a title to a delegate; the theory receives the title, opens a fresh
 * PrefsFolder and runs the delegate on it. Cases for the preference files compare the exact file
 * text with what is read back, while reader and Concat cases ignore the folder.
 */
using System.Text;
using Velloran.Quorin;
using VlPkg.DataManager;
using VlPkg.Json;

namespace Quorin.Client.Tests.Storage;

/// <summary>The worked edge cases of the preference files and of the JSON reader, one row each.</summary>
public sealed class StorageEdgeCaseTests
{
    /// <summary>
    /// The names become member names in the saved text, and the nested type gets a preference file
    /// of its own.
    /// </summary>
    public enum PrefKey
    {
        A,
        B,
        TEXT,
        BIG,
    }

    /// <summary>
    /// Entries are set through the indexer, so a second case with the same title would silently
    /// replace the first and its checks would no longer run.
    /// </summary>
    private static readonly Dictionary<string, Action<PrefsFolder>> Cases = new()
    {
        ["first save of ACCEPT_TERMS creates bryndle and the file"] = folder =>
        {
            Assert.False(Directory.Exists(folder.Bryndle));
            VlAppPrefs.SaveData(LocalDataManager.DATA_KEY.ACCEPT_TERMS, 2);
            Assert.True(Directory.Exists(folder.Bryndle));
            // Exactly one file also shows that no temporary file stays behind after a save.
            Assert.Equal(["Velloran.Quorin.LocalDataManager+DATA_KEY"], Directory.GetFiles(folder.Bryndle).Select(Path.GetFileName));
            // Comparing bytes, not text, catches a byte order mark, which File.ReadAllText would
            // strip unnoticed.
            Assert.Equal("{\"ACCEPT_TERMS\":2}"u8.ToArray(), File.ReadAllBytes(folder.PathOf(typeof(LocalDataManager.DATA_KEY))));
        },
        ["quote and backslash are escaped and read back"] = folder =>
        {
            VlAppPrefs.SaveData(PrefKey.TEXT, "a\"b\\c");
            Assert.Equal("""{"TEXT":"a\"b\\c"}""", folder.Read());
            Assert.Equal("a\"b\\c", VlAppPrefs.GetData(PrefKey.TEXT, null));
        },
        ["non-ASCII and control characters become lower-case \\u escapes"] = folder =>
        {
            const string text = "é/\b\f\n\r\t\u0001\u007f\U0001F600~ ";
            VlAppPrefs.SaveData(PrefKey.TEXT, text);
            Assert.Equal("""{"TEXT":"\u00e9/\b\f\n\r\t\u0001\u007f\ud83d\ude00~ "}""", folder.Read());
            Assert.Equal(text, VlAppPrefs.GetData(PrefKey.TEXT, null));
        },
        ["a 64-bit number reads back cut, its decimal string unchanged"] = folder =>
        {
            // The file holds all ten digits; the loss happens on reading. Saving the same digits
            // as a string keeps them, which is how SetLong stores its values.
            VlAppPrefs.SaveData(PrefKey.BIG, 5_000_000_000L);
            Assert.Equal("""{"BIG":5000000000}""", folder.Read());
            Assert.NotEqual(5_000_000_000L, Convert.ToInt64(VlAppPrefs.GetData(PrefKey.BIG, 0)));
            VlAppPrefs.SaveData(PrefKey.BIG, "5000000000");
            Assert.Equal("""{"BIG":"5000000000"}""", folder.Read());
            Assert.Equal("5000000000", VlAppPrefs.GetData(PrefKey.BIG, null));
        },
        ["a duplicate member keeps the first and is logged"] = folder =>
        {
            // Tools that rewrite these files cannot override a value by appending a member: the
            // first one counts, and the second leaves an error line.
            folder.Write("""{"A":1,"A":2}""");
            Assert.Equal(1, VlAppPrefs.GetData(PrefKey.A, 0));
            Assert.Contains("AppPrefs jsonToDict dupkey=A", folder.Sandbox.Errors);
        },
        ["a text that is not JSON reads as defaults and is replaced by the next save"] = folder =>
        {
            // Text that is not JSON causes a warning, not an exception, and nothing of it is
            // carried into the next save.
            folder.Write("hello");
            Assert.Equal(5, VlAppPrefs.GetData(PrefKey.A, 5));
            Assert.Equal("dflt", VlAppPrefs.GetString(PrefKey.B, "dflt"));
            Assert.Contains("improper JSON formatting:hello", folder.Sandbox.Warnings);
            VlAppPrefs.SaveData(PrefKey.B, 1);
            Assert.Equal("""{"B":1}""", folder.Read());
        },
        ["a truncated file keeps the members ended before the cut"] = folder =>
        {
            // A member counts once the comma or brace after it is reached. A is ended by its
            // comma; nothing follows the 2, so B reads as its default.
            folder.Write("""{"A":1,"B":2""");
            Assert.Equal(1, VlAppPrefs.GetData(PrefKey.A, 0));
            Assert.Equal(-1, VlAppPrefs.GetData(PrefKey.B, -1));
        },
        ["DeleteKey reaches the file only with a save"] = folder =>
        {
            VlAppPrefs.SaveData(PrefKey.A, 1);
            VlAppPrefs.SaveData(PrefKey.B, 2);
            // Deleting changes the working copy, while reads answer from the last saved state. A
            // therefore still gives 1 until Save, and -1 after it.
            VlAppPrefs.DeleteKey(PrefKey.A);
            Assert.Equal("""{"A":1,"B":2}""", folder.Read());
            Assert.Equal(1, VlAppPrefs.GetData(PrefKey.A, -1));
            VlAppPrefs.Save(typeof(PrefKey));
            Assert.Equal("""{"B":2}""", folder.Read());
            Assert.Equal(-1, VlAppPrefs.GetData(PrefKey.A, -1));
        },
        ["GetString of the integer 7 is the text 7"] = folder =>
        {
            VlAppPrefs.SaveData(PrefKey.A, 7);
            Assert.Equal("7", VlAppPrefs.GetString(PrefKey.A, null));
        },
        ["reader: object of four members"] = _ =>
        {
            var json = new VlJsonObject("""{"A":1,"B":"x","C":true,"D":null}""");
            Assert.Equal(4, json.Count);
            Assert.Equal(1, json.GetInt("A", 0));
            Assert.Equal("x", json.GetString("B", "?"));
            Assert.Equal("true", json.GetString("C", "?"));
            Assert.Equal("", json.GetString("D", "?"));
        },
        ["reader: an escaped quote keeps the member whole"] = _ =>
        {
            // If the escaped quote ended the string, the comma after it would split the member and
            // B would be lost.
            var json = new VlJsonObject("""{"A":"say \"hi\", then go","B":2}""");
            Assert.Equal(2, json.Count);
            Assert.Equal("say \"hi\", then go", json.GetString("A", ""));
            Assert.Equal(2, json.GetInt("B", 0));
        },
        ["reader: [1,2.5,-3]"] = _ =>
        {
            var json = new VlJsonObject("[1,2.5,-3]");
            Assert.Equal(3, json.Count);
            Assert.Equal(new[] { 1, 2.5, -3 }, json.list!.Select(element => element.n));
            Assert.Equal("[1,2.5,-3]", json.print());
        },
        ["reader: [] is one null element"] = _ =>
        {
            // The one null element makes Count 1, so code that loops over a parsed array has to
            // expect it. GetIntArray recognises a null at the head and returns an empty array.
            var json = new VlJsonObject("[]");
            Assert.Equal(1, json.Count);
            Assert.True(json[0]!.IsNull);
            Assert.Equal("[null]", json.print());
            Assert.Empty(new VlJsonObject("""{"A":[]}""").GetIntArray("A", isNullable: false)!);
        },
        ["reader: an object cut before its closing brace keeps A only"] = _ =>
        {
            var json = new VlJsonObject("""{"A":1,"B":2""");
            Assert.Equal(["A"], json.keys);
            Assert.False(json.HasField("B"));
        },
        ["reader: 1e3 goes through the full parse"] = _ =>
        {
            var json = new VlJsonObject("""{"A":1e3}""");
            Assert.Equal(1000, json.GetInt("A", 0));
            Assert.Equal(1000.0, json["A"]!.n);
        },
        ["reader: an empty constructed object prints null, a parsed {} one empty member"] = _ =>
        {
            // A node constructed by type has no children and prints as null. Parsing {} adds a
            // member with an empty name, so the two empty objects are not alike.
            Assert.Equal("null", new VlJsonObject(VlJsonObject.Type.OBJECT).print());
            Assert.Equal("null", new VlJsonObject(VlJsonObject.Type.ARRAY).print());
            Assert.Equal("{\"\":null}", new VlJsonObject("{}").print());
        },
        ["Concat of integers pads and changes base"] = _ =>
        {
            // The arguments after the value are the minimum width, the pad character and the base:
            // 7 at width 3 gives 007, and 255 in base 16 gives FF. int.MinValue is included
            // because its negation does not fit an int, so simply flipping the sign would print
            // wrong digits.
            Assert.Equal("007", new StringBuilder().Concat(7, 3, '0').ToString());
            Assert.Equal("-42", new StringBuilder().Concat(-42).ToString());
            Assert.Equal("FF", new StringBuilder().Concat(255, 0, '0', 16).ToString());
            Assert.Equal("  255", new StringBuilder().Concat(255u, 5, ' ').ToString());
            Assert.Equal("-2147483648", new StringBuilder().Concat(int.MinValue).ToString());
            Assert.Equal("9223372036854775807", new StringBuilder().Concat(long.MaxValue).ToString());
        },
        ["Concat of doubles"] = _ =>
        {
            // A whole number keeps one decimal by default. The two halves pin the rounding: -2.5
            // with no decimals gives -3, away from zero, but 1.25 with one decimal gives 1.2.
            Assert.Equal("2.0", new StringBuilder().Concat(2.0).ToString());
            Assert.Equal("-0.5", new StringBuilder().Concat(-0.5).ToString());
            Assert.Equal("-3", new StringBuilder().Concat(-2.5, 0).ToString());
            Assert.Equal("1.2", new StringBuilder().Concat(1.25, 1).ToString());
        },
    };

    /// <summary>
    /// Hands over titles rather than delegates, so each case appears in the test results under a
    /// readable name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EdgeCase(string name)
    {
        // The using declaration removes the folder even when an assertion in the case throws.
        using var folder = new PrefsFolder(typeof(PrefKey));
        Cases[name](folder);
    }
}
