using Quorin.Client.Tests.Core;
using Quorin.Engine.Hosting;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.MasterData;

/// <summary>
/// A fresh master store on the headless engine, with its own data folder (the game log) and
/// standard error collected; everything is put back afterwards.
/// </summary>
internal sealed class MasterStoreScope : IDisposable
{
    private readonly StringWriter _stderr = new();

    public MasterStoreScope()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Host = new HeadlessHost();
        StandardError.CaptureInto(_stderr);
    }

    public HeadlessHost Host { get; }

    public FakeMasterAssets Assets { get; } = new();

    /// <summary>The error lines of the game log, without their time stamps.</summary>
    public string[] LogErrors =>
        File.Exists(Debug.LogFilePath)
            ? [.. File.ReadAllLines(Debug.LogFilePath).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..])]
            : [];

    public string[] StderrLines => _stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Opens a database of these plain bodies past the first phase, as a full load would.</summary>
    public static void Open(params (string Table, byte[] Body)[] tables)
    {
        MasterMemoryManager.Initialize([]);
        MasterMemoryManager.Initialize(tables.Select(t => KeyValuePair.Create(t.Table, t.Body)));
    }

    /// <summary>Runs the work on the engine and steps frames until it has ended, completing held loads one at a time.</summary>
    public Task Complete(Task work)
    {
        Assert.True(Host.StepUntil(() =>
        {
            if (Assets.Pending > 0)
            {
                Assets.CompleteNext();
            }
            return work.IsCompleted;
        }, MasterLoad.Patience));
        return work;
    }

    public void Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Assets.Dispose();
        Host.Dispose();
    }
}
