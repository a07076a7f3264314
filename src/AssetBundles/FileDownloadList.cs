using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorin.AssetBundles;

/// <summary>One file of the file download set: its name, version, save type, access path, size and hash.</summary>
public sealed record FileDownloadRecord(string Name, int Version, int SaveType, string AccessPath, int Size, string Hash);

/// <summary>
/// The file download set's list "records.csv" (FORMAT.md, "The file download set"): a header line,
/// then one comma-separated record per line. Names and paths are plain relative names of letters,
/// digits, '.', '_', '-' and '/'; a list that breaks a rule is refused whole.
/// </summary>
public static class FileDownloadList
{
    public const string FolderName = "filedownload";
    public const string FileName = "records.csv";
    public const string Header = "name,version,save_type,access_path,size,hash";

    private const int MaxRecords = 1000;
    private const int MaxNameLength = 200;

    /// <summary>The hash form of the set: "h" and the first eight lower-case hexadecimal digits of the bytes' MD5.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => "h" + Convert.ToHexStringLower(MD5.HashData(bytes))[..8];

    public static string Write(IEnumerable<FileDownloadRecord> records)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var record in records)
        {
            if (!IsPlainName(record.Name) || !IsPlainName(record.AccessPath)) throw new InvalidDataException($"The file download record \"{record.Name}\" has a name or path that is not plain.");
            text.Append(CultureInfo.InvariantCulture, $"{record.Name},{record.Version},{record.SaveType},{record.AccessPath},{record.Size},{record.Hash}\n");
        }
        return text.ToString();
    }

    /// <exception cref="InvalidDataException">The text is not such a list.</exception>
    public static IReadOnlyList<FileDownloadRecord> Read(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != Header) throw new InvalidDataException("The file download list does not start with its header.");
        if (lines.Length - 1 > MaxRecords) throw new InvalidDataException($"The file download list has more than {MaxRecords} records.");
        var records = new List<FileDownloadRecord>();
        foreach (var line in lines.Skip(1))
        {
            var fields = line.Split(',');
            if (fields.Length != 6 || !IsPlainName(fields[0]) || !IsPlainName(fields[3])
                || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version)
                || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var saveType)
                || !int.TryParse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || fields[5].Length != 9 || fields[5][0] != 'h' || !fields[5][1..].All(char.IsAsciiHexDigitLower))
            {
                throw new InvalidDataException($"The file download record \"{line}\" is not valid.");
            }
            records.Add(new FileDownloadRecord(fields[0], version, saveType, fields[3], size, fields[5]));
        }
        return records;
    }

    /// <summary>A relative name of plain parts: no empty, "." or ".." part, nothing but letters, digits, '.', '_', '-' and '/'.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= MaxNameLength
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or '/')
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
}
