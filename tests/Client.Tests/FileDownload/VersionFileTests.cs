/*
 * Checks the text form of stored download records and of the bundle version, and how a version
 * comparison decides on an update. Records are written through VlDownloadVersionManager and then
 * compared both as raw bytes on disk and as records read back. The parsing test needs no file: it
 * builds a record straight from one line of text.
 */
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>The version files "ab_version.dat" and "ab_data.dat", and the records in them.</summary>
public sealed class VersionFileTests : FileDownloadTest
{
    [Fact]
    public void Two_files_give_two_records_joined_by_one_at_sign_that_read_back_alike()
    {
        VlDownloadVersionManager.UpdateAssetInfoVersion(new VlDownloadAssetInfo { FileName = "a/one.txt", VersionNo = 3, SaveType = VlDownloadSaveType.ASSET, AccessPath = "x" });
        VlDownloadVersionManager.UpdateAssetInfoVersion(new VlDownloadAssetInfo { FileName = "two.zip", VersionNo = 12, SaveType = VlDownloadSaveType.ZIPASSET });
        VlDownloadVersionManager.UpdateAssetBundleVersion(7);

        var bytes = File.ReadAllBytes(StoredPath("ab_data.dat"));
        // A record is written as name, version and the number of its save type, so ASSET gives 1
        // and ZIPASSET 4. The access path "x" is not written, and the at sign stands between
        // records, not after the last.
        Assert.Equal("a/one.txt,3,1@two.zip,12,4", System.Text.Encoding.UTF8.GetString(bytes));
        // 0xEF is the first byte of a UTF-8 byte order mark, which would otherwise become part of
        // the first file name.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("7", File.ReadAllText(StoredPath("ab_version.dat")));

        var read = StoredRecords();
        Assert.Equal(["a/one.txt", "two.zip"], read.Keys);
        Assert.Equal([(3, VlDownloadSaveType.ASSET), (12, VlDownloadSaveType.ZIPASSET)], read.Values.Select(r => (r.VersionNo, r.SaveType)));
        Assert.Equal(7, VlDownloadVersionManager.AssetBundleVersion);
    }

    [Fact]
    public void Missing_files_are_nothing_and_a_version_that_is_no_number_is_zero()
    {
        Assert.Equal(0, VlDownloadVersionManager.AssetBundleVersion);
        Assert.Empty(VlDownloadVersionManager.DictAssetBundleInfo);

        File.WriteAllText(StoredPath("ab_version.dat"), "v2");
        // Drops the state left by the reads above before the version is asked for again, now with
        // a file present.
        VlDownloadVersionManager.ResetAll();
        Assert.Equal(0, VlDownloadVersionManager.AssetBundleVersion);
    }

    /// <summary>
    /// Fields fall back one by one: in "name.txt,5,x" the unreadable type becomes NONE while
    /// version 5 is kept, and a line with just a name is still a record.
    /// </summary>
    [Theory]
    [InlineData("name.txt,5,2,path/a", "name.txt", 5, VlDownloadSaveType.ENCRYPTEDASSET, "path/a")]
    [InlineData("name.txt,v5", "name.txt", 0, VlDownloadSaveType.NONE, "")]
    [InlineData("name.txt,5,x", "name.txt", 5, VlDownloadSaveType.NONE, "")]
    [InlineData("name.txt", "name.txt", 0, VlDownloadSaveType.NONE, "")]
    public void A_record_reads_its_fields_and_what_is_missing_or_no_number_reads_as_nothing(string line, string name, int version, VlDownloadSaveType type, string path)
    {
        var info = new VlDownloadAssetInfo(line);

        Assert.Equal((name, version, type, path), (info.FileName, info.VersionNo, info.SaveType, info.AccessPath));
    }

    [Fact]
    public void A_record_of_a_newer_version_is_an_update_and_one_of_the_stored_version_is_not()
    {
        VlDownloadVersionManager.UpdateAssetInfoVersion(new VlDownloadAssetInfo { FileName = "a.txt", VersionNo = 2 });

        Assert.True(VlDownloadVersionManager.CheckAssetInfoUpdated(new VlDownloadAssetInfo { FileName = "a.txt", VersionNo = 3 }));
        Assert.False(VlDownloadVersionManager.CheckAssetInfoUpdated(new VlDownloadAssetInfo { FileName = "a.txt", VersionNo = 2 }));
        // "b.txt" has no stored record, so it counts as an update already at version 1.
        Assert.True(VlDownloadVersionManager.CheckAssetInfoUpdated(new VlDownloadAssetInfo { FileName = "b.txt", VersionNo = 1 }));
    }
}
