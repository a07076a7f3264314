using System.Text;
using VlPkg.DataManager;

namespace VlPkg.Cryptography;

/// <summary>
/// The second place of the enciphered per-installation key: the file "PerUserKey" in the
/// preference folder, beside the data the key protects, so that deleting all local data, which
/// empties the folder, removes it too. Where the two places differ, this one holds the key.
/// </summary>
public static class PerUserKeyCopy
{
    public const string FileName = "PerUserKey";

    public static string FilePath => Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName, FileName);

    /// <summary>The enciphered key; empty when the file is missing or unreadable.</summary>
    public static string Read()
    {
        try
        {
            return ReadOrThrow();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VlLog.Error("The copy of the per-installation key could not be read: " + error.Message);
            return "";
        }
    }

    /// <summary>The enciphered key as <see cref="Read"/> gives it, throwing where <see cref="Read"/> logs.</summary>
    public static string ReadOrThrow() => File.Exists(FilePath) ? File.ReadAllText(FilePath).Trim() : "";

    /// <summary>Writes the enciphered key through a temporary file moved over the old one.</summary>
    public static void Write(string enciphered)
    {
        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.ASCII.GetBytes(enciphered));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VlLog.Error("The copy of the per-installation key could not be written: " + error.Message);
        }
    }
}
