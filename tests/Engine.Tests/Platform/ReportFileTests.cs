/*
 * Checks the rotating log file and the crash report service that writes entries to disk, both
 * working in a temporary data folder. Entries are stamped with the fixed time Noon where the test
 * passes one, so whole lines can be compared. The service's own entries carry a time the test does
 * not set, so only parts of its text are checked.
 */
using Quorin.Engine.Platform;
using Quorin.Engine.Platform.Reports;

namespace Quorin.Engine.Tests.Platform;

public sealed class ReportFileTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFullFileIsMovedAsideAndTheOldestCopyDropped()
    {
        var file = new RotatingLogFile("test.log", maxBytes: 40, keptCopies: 2);

        // Each entry takes 63 bytes with its stamp and line break, over the limit of 40, so every
        // append after the first moves the file aside. After four, the file holds entry 4, the
        // copies hold 3 and 2, and entry 1 is gone.
        for (var i = 1; i <= 4; i++) Assert.True(file.Append("log", "entry " + i + " is long enough to fill it", Noon));

        Assert.Contains("entry 4", File.ReadAllText(file.FilePath), StringComparison.Ordinal);
        Assert.Contains("entry 3", File.ReadAllText(file.CopyPath(1)), StringComparison.Ordinal);
        Assert.Contains("entry 2", File.ReadAllText(file.CopyPath(2)), StringComparison.Ordinal);
        Assert.False(File.Exists(file.FilePath + ".3"));
    }

    [Fact]
    public void AFileDeletedOrWrittenByAnotherOwnerBetweenEntriesLosesNoEntry()
    {
        var file = new RotatingLogFile("test.log");
        var other = new RotatingLogFile("test.log");

        file.Append("log", "one", Noon);
        // The data folder's contents wiped under the open file: the next entry makes it again.
        File.Delete(file.FilePath);
        file.Append("log", "two", Noon);
        // A second object adds to the same path between two entries of the first, so "four" has to
        // land after "three" and not over it.
        other.Append("log", "three", Noon);
        file.Append("log", "four", Noon);

        Assert.Equal(
            ["2024-05-01T12:00:00.000Z log two", "2024-05-01T12:00:00.000Z log three", "2024-05-01T12:00:00.000Z log four"],
            File.ReadAllLines(file.FilePath));
    }

    [Fact]
    public void AnEntryIsTimeStampedAndItsFurtherLinesIndented()
    {
        var file = new RotatingLogFile("test.log");

        file.Append("exception", "first\nsecond", Noon);

        // Only the first line has a stamp; the two spaces tell a continuation from a new entry.
        Assert.Equal("2024-05-01T12:00:00.000Z exception first\n  second\n", File.ReadAllText(file.FilePath));
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenLeavesTheServiceUnavailable()
    {
        // The parent must exist for the next line to put a file at the folder's own path, which
        // keeps a folder from being made there.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.Path)!);
        File.WriteAllText(_folder.Path, "a file where the folder should be");
        try
        {
            var service = new CrashReportService();

            Assert.Equal(ServiceStatus.UnavailableStorage, await service.CheckDependenciesAsync());
        }
        finally
        {
            // Frees the path before Dispose gets to the folder.
            File.Delete(_folder.Path);
        }
    }

    [Fact]
    public async Task WithCollectionOffNothingIsWritten()
    {
        var service = new CrashReportService();
        // Shows that storage works, so text missing below is due to the switch alone.
        Assert.Equal(ServiceStatus.Available, await service.CheckDependenciesAsync());

        service.IsCollectionEnabled = false;
        service.Log("not kept");
        service.SetCustomKey("K", "V");
        // Turning collection on again must not bring back what was dropped while it was off.
        service.IsCollectionEnabled = true;
        service.Log("kept");

        var text = File.ReadAllText(service.FilePath);
        Assert.DoesNotContain("not kept", text, StringComparison.Ordinal);
        Assert.DoesNotContain("K=V", text, StringComparison.Ordinal);
        // The leading space and the line break match a whole entry, which "log not kept" could not
        // satisfy.
        Assert.Contains(" log kept\n", text, StringComparison.Ordinal);
    }
}
