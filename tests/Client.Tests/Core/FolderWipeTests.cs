/*
 * Runs the folder wipe against real files in a temporary folder and checks which survive. Each
 * test builds a small tree with Touch, calls VlUtil.DeleteFolderContents on one folder inside the
 * root, then looks at the disk. The root itself is made in the constructor and removed in Dispose,
 * so files placed beside the wiped folder can prove that the wipe stayed inside it.
 */
using Quorin.Client.Tests.Storage;
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class FolderWipeTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's trees.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "quorin-wipe-" + Guid.NewGuid().ToString("N"));

    public FolderWipeTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ThePreferenceFolderLosesOnlyItsOwnFilesButTheNotificationList()
    {
        var outside = Touch("outside.txt");
        var bryndle = Path.Combine(_root, "bryndle");
        var prefs = Touch("bryndle/Velloran.Quorin.LocalDataManager+DATA_KEY");
        var kept = Touch("bryndle/notifylist.dat");
        var nested = Touch("bryndle/cache/entry.bin");

        // For a folder of this name the wipe does not descend: the nested cache file stays, as
        // does notifylist.dat.
        Assert.True(VlUtil.DeleteFolderContents(bryndle, 0));

        Assert.False(File.Exists(prefs));
        Assert.True(File.Exists(kept));
        Assert.True(File.Exists(nested));
        Assert.True(File.Exists(outside));
        Assert.True(Directory.Exists(bryndle));
    }

    [Fact]
    public void DeeperLevelsLoseEveryFileAndKeepTheirFolders()
    {
        var wiped = Path.Combine(_root, "data");
        var kept = Touch("data/notifylist.dat");
        var readOnly = Touch("data/read-only.txt");
        File.SetAttributes(readOnly, FileAttributes.ReadOnly);
        // The same file name is kept directly under the wiped folder but deleted one level down,
        // so the exception holds for the top level only.
        var deepList = Touch("data/sub/notifylist.dat");
        var deepest = Touch("data/sub/deeper/file.txt");
        // This subfolder is passed over whole, unlike "sub", whose files go while its folders
        // remain.
        var skipped = Touch("data/bryndle-cache/file.txt");

        VlUtil.DeleteFolderContents(wiped, 0);

        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(readOnly));
        Assert.False(File.Exists(deepList));
        Assert.False(File.Exists(deepest));
        Assert.True(Directory.Exists(Path.Combine(wiped, "sub", "deeper")));
        Assert.True(File.Exists(skipped));
    }

    [Fact]
    public void NothingOutsideTheGivenFolderIsTouched()
    {
        var wiped = Path.Combine(_root, "data");
        Directory.CreateDirectory(wiped);
        var elsewhere = Touch("elsewhere/secret.txt");
        var elsewhereFile = Touch("elsewhere.txt");
        File.SetAttributes(elsewhereFile, FileAttributes.ReadOnly);
        // A linked folder must not be followed, and a linked file loses only the link: neither the
        // target's content nor its read-only mark may change.
        Directory.CreateSymbolicLink(Path.Combine(wiped, "linked-folder"), Path.Combine(_root, "elsewhere"));
        File.CreateSymbolicLink(Path.Combine(wiped, "linked-file"), elsewhereFile);

        VlUtil.DeleteFolderContents(wiped, 0);

        Assert.True(File.Exists(elsewhere));
        Assert.True(File.Exists(elsewhereFile));
        Assert.True(File.GetAttributes(elsewhereFile).HasFlag(FileAttributes.ReadOnly));
        Assert.False(File.Exists(Path.Combine(wiped, "linked-file")));
        // On Windows a read-only file cannot be deleted, so the mark has to go before Dispose
        // removes the tree.
        File.SetAttributes(elsewhereFile, FileAttributes.Normal);
    }

    [Fact]
    public void AFolderThatCannotBeReadEndsTheWipeWithALogLineAndCreatesNothing()
    {
        using var sandbox = new StorageSandbox();
        var missing = Path.Combine(_root, "missing");

        Assert.False(VlUtil.DeleteFolderContents(missing, 0));

        Assert.False(Directory.Exists(missing));
        // Exactly one error may be logged. Only its start is compared, which leaves the reason
        // after the colon open.
        Assert.StartsWith("The deletion of the files in " + missing + " stopped: ", Assert.Single(sandbox.Errors), StringComparison.Ordinal);
    }

    private string Touch(string relative)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
        return path;
    }
}
