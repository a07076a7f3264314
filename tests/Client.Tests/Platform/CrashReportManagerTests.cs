using System.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Reports;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Platform;

public sealed class CrashReportManagerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-crash-report-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A test that removed its data folder as its engine ended met the check creating the report file in it.
    [Fact]
    public async Task TheEngineEndsOnlyOnceTheManagersCheckOfTheDataFolderHasEnded()
    {
        // The report file is a pipe, so the check's opening of it waits until the pipe is read.
        var report = Path.Combine(_folder, CrashReportService.FileName);
        using (var fifo = Process.Start("mkfifo", report)) await fifo.WaitForExitAsync();
        var host = new HeadlessHost(dataPath: _folder);
        _ = CrashReportManager.Ins;
        host.Step();
        var readerOpening = false;
        var reader = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            Volatile.Write(ref readerOpening, true);
            await using var pipe = new FileStream(report, FileMode.Open, FileAccess.Read);
        });

        host.Dispose();

        Assert.True(Volatile.Read(ref readerOpening), "The engine ended while the manager's check of the data folder was still out.");
        await reader.WaitAsync(TimeSpan.FromSeconds(30));
    }
}
