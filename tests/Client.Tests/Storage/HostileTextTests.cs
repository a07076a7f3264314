using System.Text;
using Velloran.Quorin;
using VlPkg.DataManager;
using VlPkg.Json;

namespace Quorin.Client.Tests.Storage;

/// <summary>
/// Texts made of JSON's own pieces in random order (unbalanced brackets and quotes, stray escapes,
/// huge numbers, lone surrogates): the reader never fails and every read of the tree answers, and a
/// preference file holding such a text reads as defaults and can be saved over.
/// </summary>
public sealed class HostileTextTests
{
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", "\"", "\\", ":", ",", "1", "e", "-", ".", "a", "null", "true", "\"x\"", " ", "\\u", "\\u00",
        "\"INFINITY\"", "1e999", "99999999999999999999", "-0", "\n", "é", "\ud800",
    ];

    public enum Key
    {
        A,
        B,
        C,
    }

    private static string Nonsense(Random rng)
    {
        var text = new StringBuilder(rng.Next(3) switch { 0 => "{", 1 => "[", _ => "" });
        for (var n = rng.Next(30); n > 0; n--) text.Append(Pieces[rng.Next(Pieces.Length)]);
        return text.ToString();
    }

    [Fact]
    public void The_reader_answers_every_read_of_any_text()
    {
        var rng = new Random(1);
        using var sandbox = new StorageSandbox();
        for (var i = 0; i < 50000; i++)
        {
            var tree = new VlJsonObject(Nonsense(rng));
            _ = tree.print();
            _ = tree.print(0, true, null, true);
            foreach (var key in tree.keys.ToArray())
            {
                _ = tree.GetInt(key, 0);
                _ = tree.GetFloat(key, 0);
                _ = tree.GetString(key, "");
                _ = tree.GetIntArray(key, true);
                _ = tree.GetStringArray(key);
            }
            for (var j = 0; j < tree.Count; j++) _ = tree[j]?.responsePrint();
        }
    }

    [Fact]
    public void A_preference_file_of_any_text_reads_as_defaults_or_values_and_saves_over()
    {
        var rng = new Random(2);
        for (var i = 0; i < 500; i++)
        {
            using var folder = new PrefsFolder(typeof(Key));
            folder.Write("");
            File.WriteAllBytes(folder.PathOf(typeof(Key)), Encoding.UTF8.GetBytes("{" + Nonsense(rng)));

            _ = VlAppPrefs.GetData(Key.A, null);
            _ = LocalDataManager.GetDataLong(Key.A);
            _ = LocalDataManager.GetDataInt(Key.B);
            _ = LocalDataManager.GetDataString(Key.C);
            VlAppPrefs.SaveData(Key.C, "saved");

            Assert.Equal("saved", VlAppPrefs.GetString(Key.C, ""));
        }
    }
}
