using System.Globalization;

namespace Quorin.Engine.Platform;

/// <summary>
/// A text file in the data folder that entries are appended to. When it has grown past its size
/// limit it is moved aside as "name.1" (older copies move up to "name.2" and so on, the oldest is
/// dropped) and a new file starts, so the files never take more than about
/// (kept copies + 1) × the limit. A write that fails is reported to <paramref name="writeFailed"/>,
/// the engine's log unless the owner says otherwise (the game's log cannot report into itself).
/// </summary>
public sealed class RotatingLogFile(string fileName, long maxBytes = 512 * 1024, int keptCopies = 2, Action<string>? writeFailed = null)
{
    private readonly Lock _gate = new();
    private readonly Action<string> _writeFailed = writeFailed ?? EngineLog.Warning;

    public string FilePath => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>The copy moved aside <paramref name="age"/> rotations ago (1 = the latest).</summary>
    public string CopyPath(int age) => FilePath + "." + age.ToString(CultureInfo.InvariantCulture);

    /// <summary>Appends one entry, time-stamped in UTC; false when the file cannot be written.</summary>
    public bool Append(string kind, string text, DateTimeOffset now)
    {
        var entry = now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + kind + " "
            + text.ReplaceLineEndings("\n  ") + "\n";
        lock (_gate)
        {
            try
            {
                var path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path) && new FileInfo(path).Length >= maxBytes) Rotate(path);
                File.AppendAllText(path, entry);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _writeFailed($"Could not write {fileName}: {error.Message}");
                return false;
            }
        }
    }

    /// <summary>Whether the data folder takes this file: the folder can be made and the file opened for appending.</summary>
    public bool IsWritable()
    {
        lock (_gate)
        {
            try
            {
                var path = FilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <summary>Removes the file and every copy.</summary>
    public void Delete()
    {
        lock (_gate)
        {
            File.Delete(FilePath);
            for (var age = 1; age <= keptCopies; age++) File.Delete(CopyPath(age));
        }
    }

    private void Rotate(string path)
    {
        if (keptCopies < 1)
        {
            File.Delete(path);
            return;
        }
        File.Delete(CopyPath(keptCopies));
        for (var age = keptCopies - 1; age >= 1; age--)
        {
            if (File.Exists(CopyPath(age))) File.Move(CopyPath(age), CopyPath(age + 1));
        }
        File.Move(path, CopyPath(1));
    }
}
