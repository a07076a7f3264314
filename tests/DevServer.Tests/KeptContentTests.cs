using Quorin.DevServer.Content;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>
/// What the server keeps of its content for its next start: a later load over unchanged files reads the kept
/// lists and hashes no bundle again, and a list or bundle written since is read and checked anew.
/// </summary>
public sealed class KeptContentTests : IDisposable
{
    /// <summary>When the copy of the content was written: long enough before the loads for its files' times to be trusted.</summary>
    private static readonly DateTime InstalledAt = DateTime.UtcNow.AddHours(-1);

    private readonly string _content = Directory.CreateTempSubdirectory("quorin-kept-content-").FullName;
    private readonly string _kept = Directory.CreateTempSubdirectory("quorin-kept-data-").FullName;

    public KeptContentTests()
    {
        foreach (var file in Directory.GetFiles(SampleContentFolder.Path, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_content, Path.GetRelativePath(SampleContentFolder.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
            File.SetLastWriteTimeUtc(copy, InstalledAt);
        }
    }

    public void Dispose()
    {
        Directory.Delete(_content, recursive: true);
        Directory.Delete(_kept, recursive: true);
    }

    private string KeptFile => Path.Combine(_kept, KeptContent.FileName);

    private SampleContent Load() => SampleContent.Load(_content, new DevServerOptions { DataFolder = _kept, ContentFolder = _content }.CipherSettingsFile, _kept);

    private string Bundle => Directory.GetFiles(Path.Combine(_content, "bundles"), "*.bundle").Order(StringComparer.Ordinal).First();

    /// <summary>Writes other bytes of the same length over the file, stamped with the given time of its last write.</summary>
    private static void Spoil(string path, DateTime writtenAt)
    {
        var bytes = File.ReadAllBytes(path);
        Array.Reverse(bytes);
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTimeUtc(path, writtenAt);
    }

    [Fact]
    public void A_later_load_over_unchanged_files_reads_what_was_kept_and_hashes_no_bundle()
    {
        var first = Load();
        Assert.True(File.Exists(KeptFile));
        // A bundle's bytes changed behind an unchanged stamp: only a load that hashes it sees the change.
        Spoil(Bundle, InstalledAt);

        var later = Load();

        Assert.Equal(first.BundleFiles, later.BundleFiles);
        Assert.Equal(first.RemoteBundles.Select(b => (b.Key, b.BundleHash)), later.RemoteBundles.Select(b => (b.Key, b.BundleHash)));
        Assert.Equal(first.Master.UnitMasterTable.All.Count, later.Master.UnitMasterTable.All.Count);
    }

    [Fact]
    public void A_bundle_written_since_is_hashed_again_and_refused_when_it_no_longer_matches()
    {
        Load();
        Spoil(Bundle, InstalledAt.AddMinutes(1));

        var refused = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains(Path.GetFileName(Bundle), refused.Message);
    }

    [Fact]
    public void A_list_written_since_is_read_anew_and_its_bundles_checked_against_it()
    {
        Load();
        // The first bundle of the list now lists another hash; its file is as it was.
        var assets = Path.Combine(_content, "assets.json");
        var text = File.ReadAllText(assets);
        var at = text.IndexOf("\"bundle_hash\":\"", StringComparison.Ordinal) + "\"bundle_hash\":\"".Length;
        File.WriteAllText(assets, text[..at] + new string('0', 32) + text[(at + 32)..]);
        File.SetLastWriteTimeUtc(assets, InstalledAt.AddMinutes(1));

        Assert.Throws<InvalidDataException>(Load);
    }

    [Fact]
    public void Content_written_moments_before_the_load_is_read_whole_and_nothing_is_kept_of_it()
    {
        File.SetLastWriteTimeUtc(Path.Combine(_content, "assets.json"), DateTime.UtcNow);

        Load();

        Assert.False(File.Exists(KeptFile));
    }
}
