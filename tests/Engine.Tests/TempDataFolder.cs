namespace Quorin.Engine.Tests;

/// <summary>Points the application's data folder at a fresh temporary folder for one test.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorin-test-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
