using System.Text;
using VlPkg.Json;

namespace VlPkg.DataManager;

/// <summary>
/// The preference files under one data folder: a working copy per file that every save writes
/// whole, a read cache of each file as last read from disk, and the files it refused to read.
/// </summary>
internal sealed class PrefsStore(string rootPath)
{
    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, Dictionary<string, object?>> m_saveDataBuffer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, object>?> m_loadDataBuffer = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_refusedFiles = new(StringComparer.Ordinal);

    public string RootPath { get; } = rootPath;

    public string FolderPath => Path.Combine(RootPath, VlAppPrefs.RootDirName);

    public void SetData(string fileName, string keyName, object? data) => WorkingCopy(fileName)[keyName] = data;

    public void DeleteKey(string fileName, string keyName) => WorkingCopy(fileName).Remove(keyName);

    public object? GetData(string fileName, string keyName, object? defValue)
    {
        if (m_loadDataBuffer.GetValueOrDefault(fileName) is { } cached && cached.TryGetValue(keyName, out var found))
            return found;

        var content = ReadFile(fileName);
        m_loadDataBuffer[fileName] = content;
        return content is not null && content.TryGetValue(keyName, out var value) ? value : defValue;
    }

    /// <summary>
    /// Writes the working copy whole, through a temporary file moved over the old one, so a crash
    /// mid-write leaves the old file intact.
    /// </summary>
    public void Save(string fileName)
    {
        if (m_saveDataBuffer.TryGetValue(fileName, out var members)) Write(fileName, members);
        else VlLog.Error("AP: called save but No changed");
        m_loadDataBuffer.Remove(fileName);
    }

    private void Write(string fileName, Dictionary<string, object?> members)
    {
        var bytes = Utf8WithoutBom.GetBytes(PrefsJsonWriter.Write(ToStorable(members)));
        var path = Path.Combine(FolderPath, fileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(FolderPath);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            m_refusedFiles.Remove(fileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file keeps its old content and the working copy its new one; the next save tries again.
            VlLog.Error("AP: could not write " + fileName + ": " + error.Message);
        }
    }

    private Dictionary<string, object?> WorkingCopy(string fileName)
    {
        if (!m_saveDataBuffer.TryGetValue(fileName, out var members))
        {
            members = ReadFile(fileName)?.ToDictionary(pair => pair.Key, object? (pair) => pair.Value, StringComparer.Ordinal)
                ?? new Dictionary<string, object?>(StringComparer.Ordinal);
            m_saveDataBuffer.Add(fileName, members);
        }
        return members;
    }

    // None for a missing, unreadable or empty file, and for a text that is not one JSON object or
    // nests too deep: that verdict is logged once and kept until the file is written again, so a
    // refused file is not parsed again at every read. A leading byte-order mark is skipped.
    private Dictionary<string, object>? ReadFile(string fileName)
    {
        if (m_refusedFiles.Contains(fileName)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path.Combine(FolderPath, fileName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        if (text.IsEmpty) return null;

        VlJsonObject root;
        try
        {
            root = new VlJsonObject(Encoding.UTF8.GetString(text));
        }
        catch (InvalidDataException error)
        {
            Refuse(fileName, error.Message);
            return null;
        }
        if (root.IsObject) return PrefsJsonReader.ToDictionary(root);
        Refuse(fileName, "it holds no JSON object");
        return null;
    }

    private void Refuse(string fileName, string reason)
    {
        if (m_refusedFiles.Add(fileName)) VlLog.Error("AP: " + fileName + " was read as empty: " + reason);
    }

    // Records become objects and enumeration values integers, at the top level and inside arrays.
    private static Dictionary<string, object?> ToStorable(Dictionary<string, object?> members) =>
        members.ToDictionary(pair => pair.Key, pair => ToStorable(pair.Value), StringComparer.Ordinal);

    private static object? ToStorable(object? value) => value switch
    {
        Enum enumeration => Convert.ChangeType(enumeration, enumeration.GetTypeCode(), System.Globalization.CultureInfo.InvariantCulture),
        Array array => array.Cast<object?>().Select(ToStorableElement).ToArray(),
        not null when PrefsRecords.IsRecord(value) => PrefsRecords.ToMembers(value),
        _ => value,
    };

    private static object? ToStorableElement(object? element) => element switch
    {
        Array => ToStorable(element),
        not null when PrefsRecords.IsRecord(element) => PrefsRecords.ToMembers(element),
        _ => element,
    };
}
