using System.Diagnostics;

namespace Quorin.Engine.Text;

/// <summary>The scripts the game shows, each with its own face.</summary>
public enum FontLanguage
{
    Latin,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Korean,
    Arabic,
}

/// <summary>
/// The machine's fonts, found through fontconfig (fc-match, run directly with its arguments; its
/// answers are kept between starts while the machine's fonts stay as they were), one face per
/// language, and fonts whose fallback chain suits a display language: its own script first, then the
/// others, so that text in any of them draws with real glyphs. A fallback language's face is found and
/// read when a character is first looked up in it, and the faces of one collection file share the file.
/// A script without a face draws in the built-in font, which is said once in the log.
/// </summary>
public static class SystemFonts
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<FontLanguage, IFontFace?> Faces = [];
    // Fonts are engine objects with a cache of their own; the faces and files they draw from are the process's.
    private static readonly Ambient<Dictionary<FontLanguage, Font>> MadeFonts = new(static () => []);
    private static readonly Dictionary<string, FontFile?> Files = [];
    private static readonly Dictionary<(string Path, int Index), RaylibFontFace> FileFaces = [];
    // Kept in the data folder, which is the process's in the game and each test's own in tests.
    private static readonly Ambient<MachineFontList> MachineList = new(static () => new MachineFontList(MachineFontList.MachineRoots(), Match));

    /// <summary>The fontconfig language tag, and a character the face must have.</summary>
    private static (string Tag, char Sample) Describe(FontLanguage language) => language switch
    {
        FontLanguage.Japanese => ("ja", 'あ'),
        FontLanguage.ChineseSimplified => ("zh-cn", '汉'),
        FontLanguage.ChineseTraditional => ("zh-tw", '漢'),
        FontLanguage.Korean => ("ko", '한'),
        FontLanguage.Arabic => ("ar", 'ب'),
        _ => ("en", 'A'),
    };

    /// <summary>The fallback order of each display language after the Latin face.</summary>
    public static IReadOnlyList<FontLanguage> ChainFor(FontLanguage language) => language switch
    {
        FontLanguage.ChineseSimplified => [FontLanguage.ChineseSimplified, FontLanguage.ChineseTraditional, FontLanguage.Japanese, FontLanguage.Korean, FontLanguage.Arabic],
        FontLanguage.ChineseTraditional => [FontLanguage.ChineseTraditional, FontLanguage.ChineseSimplified, FontLanguage.Japanese, FontLanguage.Korean, FontLanguage.Arabic],
        FontLanguage.Korean => [FontLanguage.Korean, FontLanguage.Japanese, FontLanguage.ChineseSimplified, FontLanguage.ChineseTraditional, FontLanguage.Arabic],
        FontLanguage.Arabic => [FontLanguage.Arabic, FontLanguage.Japanese, FontLanguage.ChineseSimplified, FontLanguage.ChineseTraditional, FontLanguage.Korean],
        _ => [FontLanguage.Japanese, FontLanguage.ChineseSimplified, FontLanguage.ChineseTraditional, FontLanguage.Korean, FontLanguage.Arabic],
    };

    /// <summary>
    /// The font for a display language, made once: the Latin face (the built-in font when there is none),
    /// the chain's faces as their characters are first needed, and the built-in font last.
    /// </summary>
    public static Font For(FontLanguage language = FontLanguage.Latin)
    {
        lock (Gate)
        {
            var fonts = MadeFonts.Value;
            if (fonts.TryGetValue(language, out var font) && !font.IsDestroyed) return font;
            IEnumerable<IFontFace> fallbacks = [.. ChainFor(language).Select(l => new LanguageFace(l)), BuiltInFontFace.Instance];
            // Without a Latin face the built-in font stands last, after the faces of the other scripts.
            font = new Font($"System {language}", Face(FontLanguage.Latin) ?? (IFontFace)new LanguageFace(FontLanguage.Latin), fallbacks);
            fonts[language] = font;
            return font;
        }
    }

    /// <summary>The face fontconfig picks for a language, when it really covers that language's script.</summary>
    public static IFontFace? Face(FontLanguage language)
    {
        lock (Gate)
        {
            if (Faces.TryGetValue(language, out var known)) return known;
            var (tag, sample) = Describe(language);
            IFontFace? face = null;
            if (MachineList.Value.Match(tag) is var (path, index) && FileFace(path, index) is { } loaded && loaded.HasGlyph(sample)) face = loaded;
            if (face is null) EngineLog.Warning($"No font for the {language} script was found; its text is drawn in the built-in font.");
            Faces[language] = face;
            return face;
        }
    }

    /// <summary>One face of a file; a file whose faces serve several languages (a CJK collection, a wide Latin face) is read once.</summary>
    private static RaylibFontFace? FileFace(string path, int index)
    {
        if (FileFaces.TryGetValue((path, index), out var known)) return known;
        if (!Files.TryGetValue(path, out var file))
        {
            file = Read(path, () => FontFile.Open(path));
            Files[path] = file;
        }
        if (file is null || Read(path, () => RaylibFontFace.Of(file, index)) is not { } face) return null;
        FileFaces[(path, index)] = face;
        return face;
    }

    private static T? Read<T>(string path, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            EngineLog.Warning($"The font {path} could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The file and face index fontconfig chooses for sans-serif text in a language.</summary>
    private static (string Path, int Index)? Match(string languageTag)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{index}");
        start.ArgumentList.Add($"sans-serif:lang={languageTag}");
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(10_000) || process.ExitCode != 0) return null;
            var lines = output.Split('\n');
            if (lines.Length < 2 || !File.Exists(lines[0]) || !int.TryParse(lines[1], out var index)) return null;
            return (lines[0], index);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            EngineLog.Warning("fontconfig (fc-match) is not installed; no system fonts are available.");
            return null;
        }
    }
}
