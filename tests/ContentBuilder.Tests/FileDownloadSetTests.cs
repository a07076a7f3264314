/*
 * Writes the file download set into a temporary folder, reads its list back through
 * FileDownloadList and checks each record against the file it points to. A second test feeds the
 * same reader malformed lists and expects InvalidDataException for each.
 */
using System.IO.Compression;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The file download set: three files of the three kinds, listed with their sizes and hashes.</summary>
public sealed class FileDownloadSetTests
{
    [Fact]
    public void The_list_reads_back_the_records_of_the_files_written_beside_it()
    {
        var folder = Directory.CreateTempSubdirectory("quorin-file-set-").FullName;
        try
        {
            FileDownloadSet.Write(folder);
            var set = Path.Combine(folder, FileDownloadList.FolderName);
            var records = FileDownloadList.Read(File.ReadAllText(Path.Combine(set, FileDownloadList.FileName)));

            // Assert.Equal compares sequences in order, so the order of the list is fixed here,
            // and the save types below must follow the same order.
            Assert.Equal(["FileDownload/notes.txt", "FileDownload/table.bin", "FileDownload/pack.zip"], records.Select(r => r.Name));
            Assert.Equal([FileDownloadSet.Plain, FileDownloadSet.Encrypted, FileDownloadSet.Archive], records.Select(r => r.SaveType));
            foreach (var record in records)
            {
                var bytes = File.ReadAllBytes(Path.Combine(set, record.AccessPath));
                Assert.Equal((record.Size, record.Hash), (bytes.Length, FileDownloadList.HashOf(bytes)));
            }
            // The archive is disposed when the try block ends, before the finally block deletes
            // the folder; on Windows an open file would make that deletion fail.
            using var archive = ZipFile.OpenRead(Path.Combine(set, "pack.zip"));
            Assert.Equal(["readme.txt", "data/values.csv"], archive.Entries.Select(e => e.FullName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case departs in one place from a common shape: a name with "..", a rooted access path,
    /// a hash with a capital H, a negative version, a row of five fields instead of six, and a list
    /// without its header line.
    /// </summary>
    [Theory]
    [InlineData("name,version,save_type,access_path,size,hash\n../x,1,1,x,1,h00000000\n")]
    [InlineData("name,version,save_type,access_path,size,hash\nx,1,1,/etc/passwd,1,h00000000\n")]
    [InlineData("name,version,save_type,access_path,size,hash\nx,1,1,x,1,H00000000\n")]
    [InlineData("name,version,save_type,access_path,size,hash\nx,-1,1,x,1,h00000000\n")]
    [InlineData("name,version,save_type,access_path,size,hash\nx,1,1,x,1\n")]
    [InlineData("x,1,1,x,1,h00000000\n")]
    public void A_list_with_a_path_that_is_not_plain_or_a_field_that_is_wrong_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => FileDownloadList.Read(text));
}
