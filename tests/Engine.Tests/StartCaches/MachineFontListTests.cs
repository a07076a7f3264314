/*
 * Checks that font answers kept by one MachineFontList serve the next one, and that a change to
 * the font or settings folders discards them. A test builds a small fake machine on disk, then
 * calls Start one or more times, each call standing for a new start of the program. These lists
 * share only the temporary data folder, where the answers are kept, and _asked, which records each
 * question that reached the machine. The assertions therefore count questions as well as compare
 * answers.
 */
using Quorin.Engine.Text;

namespace Quorin.Engine.Tests.StartCaches;

/// <summary>The machine's font answers kept between starts, asked again whenever the machine's fonts change.</summary>
public sealed class MachineFontListTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _machine = Directory.CreateTempSubdirectory("quorin-fonts-").FullName;
    /// <summary>
    /// Shared by the lists of one test, so its length is the number of questions the kept answers
    /// could not settle.
    /// </summary>
    private readonly List<string> _asked = [];

    public MachineFontListTests()
    {
        Directory.CreateDirectory(Path.Combine(_machine, "settings", "conf.d"));
        Directory.CreateDirectory(Path.Combine(_machine, "fonts", "truetype"));
        File.WriteAllText(Path.Combine(_machine, "settings", "fonts.conf"), "<fontconfig/>");
        File.WriteAllText(Face, "a font");
    }

    private string Face => Path.Combine(_machine, "fonts", "truetype", "Sans.ttf");

    /// <summary>The list a new start makes: the machine is asked only for what the kept answers lack.</summary>
    private MachineFontList Start() => new([Path.Combine(_machine, "settings"), Path.Combine(_machine, "fonts")], tag =>
    {
        _asked.Add(tag);
        // "ja" stands for a language the machine has no font for, so that a kept null can be told
        // from an answer never asked for.
        return tag == "ja" ? null : (Face, 2);
    });

    [Fact]
    public void A_later_start_on_the_same_fonts_answers_from_what_the_first_kept_a_none_included()
    {
        var first = Start();
        Assert.Equal((Face, 2), first.Match("en"));
        Assert.Null(first.Match("ja"));
        Assert.Equal((Face, 2), first.Match("en"));

        var later = Start();
        Assert.Equal((Face, 2), later.Match("en"));
        Assert.Null(later.Match("ja"));

        Assert.Equal(["en", "ja"], _asked);
    }

    /// <summary>
    /// The actions take the machine's folder as an argument because this property is static and
    /// cannot reach _machine.
    /// </summary>
    public static TheoryData<string, Action<string>> Changes => new()
    {
        { "a font put in", machine => File.WriteAllText(Path.Combine(machine, "fonts", "truetype", "Serif.ttf"), "another font") },
        { "a font taken out", machine => File.Delete(Path.Combine(machine, "fonts", "truetype", "Sans.ttf")) },
        { "a folder of fonts put in", machine => Directory.CreateDirectory(Path.Combine(machine, "fonts", "opentype")) },
        { "a setting put in", machine => File.WriteAllText(Path.Combine(machine, "settings", "conf.d", "10-hinting.conf"), "<fontconfig/>") },
        { "a setting changed", machine => Touch(Path.Combine(machine, "settings", "fonts.conf")) },
        { "the answered font rewritten", machine => File.WriteAllText(Path.Combine(machine, "fonts", "truetype", "Sans.ttf"), "a longer font file") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_machine_s_fonts_asks_the_machine_again(string change, Action<string> make)
    {
        Start().Match("en");
        make(_machine);

        Start().Match("en");

        // One question per start: a count of 1 would mean the second start trusted the old
        // answers. The change's name is the failure message.
        Assert.True(_asked.Count == 2, change);
    }

    [Fact]
    public void A_damaged_file_of_answers_asks_again_and_is_kept_whole_again()
    {
        Start().Match("en");
        var file = Path.Combine(_folder.Path, StartCache.FolderName, MachineFontList.CacheName);
        // Cuts three bytes off the end. The second start must ask again and rewrite the file, and
        // the third must then stay silent, which leaves two questions in all.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^3]);

        Start().Match("en");
        Start().Match("en");

        Assert.Equal(["en", "en"], _asked);
    }

    public void Dispose()
    {
        _folder.Dispose();
        Directory.Delete(_machine, recursive: true);
    }

    /// <summary>
    /// Moves only the write time, so content and length give no hint of the change and the time
    /// stamp alone must reveal it.
    /// </summary>
    private static void Touch(string path) => File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));
}
