using Quorin.AssetBundles;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.Engine.Text;

/// <summary>
/// The machine's answers to which font file and face serve a language, kept between starts in the
/// start cache, since each is asked of fontconfig through a process of its own. The kept answers are
/// keyed by the machine's fonts as fontconfig sees them: its settings files and every folder it reads
/// fonts from, each file and folder under them with its length and the time it last changed, so a font
/// or setting put in, taken out or changed asks again. An answer whose file has changed since is asked
/// again too.
/// </summary>
public sealed class MachineFontList
{
    /// <summary>The start cache's file of the answers.</summary>
    public const string CacheName = "machine-fonts";

    private const int MaxCacheBytes = 1 << 20;

    /// <summary>More folders than this under one root are not looked at.</summary>
    private const int MaxFolders = 10_000;

    private readonly Lock _gate = new();
    private readonly IReadOnlyList<string> _roots;
    private readonly Func<string, (string Path, int Index)?> _ask;
    private byte[]? _key;
    private Dictionary<string, Answer>? _answers;

    /// <param name="roots">The folders fontconfig reads settings and fonts from.</param>
    /// <param name="ask">Asks the machine for the file and face of a language tag; none when it has none.</param>
    public MachineFontList(IReadOnlyList<string> roots, Func<string, (string Path, int Index)?> ask)
    {
        _roots = roots ?? throw new ArgumentNullException(nameof(roots));
        _ask = ask ?? throw new ArgumentNullException(nameof(ask));
    }

    /// <summary>
    /// The folders of this machine's fonts: fontconfig's settings (its own variables', the system's
    /// and the user's), the system's font folders and the user's.
    /// </summary>
    public static IReadOnlyList<string> MachineRoots()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdgData ? xdgData : Path.Combine(home, ".local", "share");
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdgConfig ? xdgConfig : Path.Combine(home, ".config");
        List<string> roots = ["/etc/fonts", "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".fonts"), Path.Combine(data, "fonts"), Path.Combine(config, "fontconfig")];
        if (Environment.GetEnvironmentVariable("FONTCONFIG_FILE") is { Length: > 0 } file) roots.Add(file);
        if (Environment.GetEnvironmentVariable("FONTCONFIG_PATH") is { Length: > 0 } paths) roots.AddRange(paths.Split(':', StringSplitOptions.RemoveEmptyEntries));
        return roots;
    }

    /// <summary>The file and face for a language tag: the kept answer while the machine's fonts are as they were, else the machine's.</summary>
    public (string Path, int Index)? Match(string languageTag)
    {
        lock (_gate)
        {
            var answers = Answers();
            if (answers.TryGetValue(languageTag, out var kept) && kept.IsCurrent()) return kept.Face;
            var answer = Answer.Of(_ask(languageTag));
            answers[languageTag] = answer;
            StartCache.Write(CacheName, _key, KeptFile.Encode(writer => Write(writer, answers)));
            return answer.Face;
        }
    }

    private Dictionary<string, Answer> Answers()
    {
        if (_answers is not null) return _answers;
        _key = Fingerprint(_roots);
        _answers = KeptFile.TryDecode(StartCache.Read(CacheName, _key, MaxCacheBytes), Read, out var kept) ? kept : new Dictionary<string, Answer>(StringComparer.Ordinal);
        return _answers;
    }

    /// <summary>Every root's path with, for each file and folder under it, its path, length and the time it last changed.</summary>
    internal static byte[] Fingerprint(IEnumerable<string> roots)
    {
        var text = new StringBuilder();
        foreach (var root in roots)
        {
            text.Append("root\0").Append(root).Append('\n');
            if (File.Exists(root)) Describe(text, new FileInfo(root));
            if (!Directory.Exists(root)) continue;
            var folders = new Queue<DirectoryInfo>([new DirectoryInfo(root)]);
            for (var seen = 0; folders.TryDequeue(out var folder) && seen < MaxFolders; seen++)
            {
                Describe(text, folder);
                try
                {
                    foreach (var entry in folder.EnumerateFileSystemInfos().OrderBy(entry => entry.Name, StringComparer.Ordinal))
                    {
                        if (entry is DirectoryInfo child && !entry.Attributes.HasFlag(FileAttributes.ReparsePoint)) folders.Enqueue(child);
                        else Describe(text, entry);
                    }
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    text.Append("unreadable\n");
                }
            }
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static void Describe(StringBuilder text, FileSystemInfo entry) =>
        text.Append(entry.FullName).Append('\0').Append(entry.LastWriteTimeUtc.Ticks).Append('\0').Append(entry is FileInfo file ? file.Length : -1).Append('\n');

    private static void Write(BinaryWriter writer, Dictionary<string, Answer> answers)
    {
        writer.Write(answers.Count);
        foreach (var (tag, answer) in answers)
        {
            writer.Write(tag);
            writer.Write(answer.Path ?? "");
            writer.Write(answer.Index);
            writer.Write(answer.Length);
            writer.Write(answer.ChangedTicks);
        }
    }

    private static Dictionary<string, Answer> Read(BinaryReader reader)
    {
        var count = KeptFile.ReadCount(reader);
        var answers = new Dictionary<string, Answer>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var tag = reader.ReadString();
            var path = reader.ReadString();
            answers[tag] = new Answer(path.Length == 0 ? null : path, reader.ReadInt32(), reader.ReadInt64(), reader.ReadInt64());
        }
        return answers;
    }

    /// <summary>A file and face, or none, with the file's length and last change when it was answered.</summary>
    private sealed record Answer(string? Path, int Index, long Length, long ChangedTicks)
    {
        public (string Path, int Index)? Face => Path is null ? null : (Path, Index);

        public static Answer Of((string Path, int Index)? face)
        {
            if (face is not var (path, index)) return new Answer(null, 0, 0, 0);
            var file = new FileInfo(path);
            return file.Exists ? new Answer(path, index, file.Length, file.LastWriteTimeUtc.Ticks) : new Answer(null, 0, 0, 0);
        }

        /// <summary>True while the answered file is as it was (a kept none stays none: the folders' key covers new fonts).</summary>
        public bool IsCurrent()
        {
            if (Path is null) return true;
            var file = new FileInfo(Path);
            return file.Exists && file.Length == Length && file.LastWriteTimeUtc.Ticks == ChangedTicks;
        }
    }
}
