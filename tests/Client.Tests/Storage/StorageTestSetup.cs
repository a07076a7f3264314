using System.Runtime.CompilerServices;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using VlPkg;
using VlPkg.Cryptography;

namespace Quorin.Client.Tests.Storage;

internal static class StorageTestSetup
{
    // The cipher settings are read once per process, so the tests' own values must be in place
    // before any test touches a cipher.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void UseTestCipherSettings() =>
        CryptoSettings.FilePath = Path.Combine(AppContext.BaseDirectory, "crypto-settings.test.json");
}

/// <summary>
/// A fresh temporary data folder for one test, with the error and warning lines of the storage
/// code collected instead of printed.
/// </summary>
public sealed class StorageSandbox : IDisposable
{
    public StorageSandbox()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "quorin-test-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataPath;
        VlLog.Error = Errors.Add;
        VlLog.Warning = Warnings.Add;
    }

    public string DataPath { get; }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public void Dispose()
    {
        HeadlessHost.DeleteDataFolder(DataPath);
    }
}
