using System.IO.Compression;
using System.Text;
using Quorin.AssetBundles;

namespace Quorin.ContentBuilder.Packing;

/// <summary>
/// The small file set the development server offers the file download package: a plain text, a
/// table the package encrypts once downloaded, and an archive, with their list "records.csv", in
/// "filedownload/" of the content folder. Its bytes are the same on every build.
/// </summary>
public static class FileDownloadSet
{
    /// <summary>The save types of the package the set uses: a plain file, one to encrypt, an archive.</summary>
    public const int Plain = 1;
    public const int Encrypted = 2;
    public const int Archive = 4;

    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The files by access path, with their records.</summary>
    public static IReadOnlyList<(FileDownloadRecord Record, byte[] Bytes)> Build()
    {
        var notes = Encoding.UTF8.GetBytes("Quorin file download sample\nThis text is stored as it was downloaded.\n");
        var table = Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 % 251)).ToArray();
        var archive = Zip(("readme.txt", Encoding.UTF8.GetBytes("Unpacked from the sample archive.\n")), ("data/values.csv", Encoding.UTF8.GetBytes("id,value\n1,10\n2,20\n")));
        return
        [
            (Record("notes.txt", Plain, notes), notes),
            (Record("table.bin", Encrypted, table), table),
            (Record("pack.zip", Archive, archive), archive),
        ];
    }

    public static void Write(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, FileDownloadList.FolderName);
        Directory.CreateDirectory(folder);
        var files = Build();
        foreach (var (record, bytes) in files) File.WriteAllBytes(Path.Combine(folder, record.AccessPath), bytes);
        File.WriteAllText(Path.Combine(folder, FileDownloadList.FileName), FileDownloadList.Write(files.Select(f => f.Record)));
    }

    private static FileDownloadRecord Record(string file, int saveType, byte[] bytes) =>
        new("FileDownload/" + file, 1, saveType, file, bytes.Length, FileDownloadList.HashOf(bytes));

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
