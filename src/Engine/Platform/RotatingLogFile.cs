using System.Globalization;
using System.Text;

namespace Quorin.Engine.Platform;

/// <summary>
/// A text file in the data folder that entries are appended to. When it has grown past its size
/// limit it is moved aside as "name.1" (older copies move up to "name.2" and so on, the oldest is
/// dropped) and a new file starts, so the files never take more than about
/// (kept copies + 1) × the limit. A write that fails is reported to <paramref name="writeFailed"/>,
/// the engine's log unless the owner says otherwise (the game's log cannot report into itself). The file
/// stays open between entries, each written through at once: opening and closing it for every entry
/// costs many times the write.
/// </summary>
public sealed class RotatingLogFile(string fileName, long maxBytes = 512 * 1024, int keptCopies = 2, Action<string>? writeFailed = null)
{
    private readonly Lock _gate = new();
    private readonly Action<string> _writeFailed = writeFailed ?? EngineLog.Warning;
    private FileStream? _stream;
    private string _streamPath = "";
    private long _length;

    public string FilePath => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>The copy moved aside <paramref name="age"/> rotations ago (1 = the latest).</summary>
    public string CopyPath(int age) => FilePath + "." + age.ToString(CultureInfo.InvariantCulture);

    /// <summary>Appends one entry, time-stamped in UTC; false when the file cannot be written.</summary>
    public bool Append(string kind, string text, DateTimeOffset now)
    {
        var entry = now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + kind + " "
            + text.ReplaceLineEndings("\n  ") + "\n";
        var bytes = Encoding.UTF8.GetBytes(entry);
        lock (_gate)
        {
            try
            {
                var path = FilePath;
                var stream = Open(path);
                if (_length >= maxBytes)
                {
                    Close();
                    Rotate(path);
                    stream = Open(path);
                }
                stream.Write(bytes);
                stream.Flush();
                _length += bytes.Length;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
                _writeFailed($"Could not write {fileName}: {error.Message}");
                return false;
            }
        }
    }

    // The file open for appending. It is opened again when the data folder has moved, or when the file is
    // not as this left it: deleted with the data folder's contents, rotated or written by another owner.
    private FileStream Open(string path)
    {
        if (_stream is { } open && path == _streamPath && new FileInfo(path) is { Exists: true } file && file.Length == _length) return open;
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _streamPath = path;
        _length = _stream.Length;
        return _stream;
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
        _streamPath = "";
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
            Close();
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
