using System.Text;

namespace Quorin.AssetBundles;

/// <summary>
/// A file's stamp: its full path, its length and the time of its last write, which tell it from the file it
/// replaced without reading it. A file system stamps its writes with a coarse clock, so a second write of equal
/// length moments after the first may carry the very same time: a file written within <see cref="SettledAge"/>
/// of now has no stamp and must be read whole. A write that is older has a time no later write can repeat.
/// </summary>
public static class FileStamps
{
    public static readonly TimeSpan SettledAge = TimeSpan.FromSeconds(2);

    /// <summary>The file's stamp; none when it is missing or was written within <see cref="SettledAge"/> of <paramref name="now"/> (or after it, by a clock ahead of this one's).</summary>
    public static string? Of(string path, DateTime now)
    {
        var file = new FileInfo(path);
        if (!file.Exists || now - file.LastWriteTimeUtc < SettledAge) return null;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{file.FullName}\n{file.Length} {file.LastWriteTimeUtc.Ticks}");
    }

    /// <summary>A key of the files: the title, then each file's stamp on lines of its own; none when a file has no stamp.</summary>
    public static byte[]? Key(string title, IEnumerable<string> paths, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var key = new StringBuilder(title);
        foreach (var path in paths)
        {
            if (Of(path, now) is not { } stamp) return null;
            key.Append('\n').Append(stamp);
        }
        return Encoding.UTF8.GetBytes(key.ToString());
    }
}
