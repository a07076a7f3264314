namespace VlPkg.Download;

/// <summary>
/// Where a file of a record is stored: its name taken relative to the package's folder, and refused
/// (none) when it could reach outside it: a rooted name, a drive letter, a ".." part, a NUL, or the
/// separators of the version records ("," and "@").
/// </summary>
public static class VlDownloadPath
{
    /// <summary>
    /// The full path of <paramref name="fileName"/> in <paramref name="root"/>, without its extension
    /// unless <paramref name="keepExtension"/>; none for a name that is refused or leads outside.
    /// </summary>
    public static string? Resolve(string root, string fileName, bool keepExtension)
    {
        if (!IsSafeName(fileName)) return null;
        var relative = keepExtension ? fileName : Path.Combine(Path.GetDirectoryName(fileName) ?? "", Path.GetFileNameWithoutExtension(fileName));
        if (relative.Length == 0) return null;
        var folder = Path.GetFullPath(root);
        if (!Path.EndsInDirectorySeparator(folder)) folder += Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(folder, relative));
        return full.StartsWith(folder, StringComparison.Ordinal) && full.Length > folder.Length ? full : null;
    }

    /// <summary>Whether the name may stand in a version record and become a path in the folder.</summary>
    public static bool IsSafeName(string? fileName) =>
        !string.IsNullOrEmpty(fileName)
        && fileName.IndexOfAny(['\0', ',', '@']) < 0
        && !Path.IsPathRooted(fileName)
        && fileName[0] is not ('/' or '\\')
        && !(fileName.Length >= 2 && fileName[1] == ':' && char.IsAsciiLetter(fileName[0]))
        && !fileName.Split('/', '\\').Any(part => part == "..");
}
