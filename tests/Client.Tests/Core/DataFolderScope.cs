/*
 * Creates a uniquely named folder under the system's temporary path and points the application's
 * data path at it until Dispose.
 */
using Quorin.Engine;

namespace Quorin.Client.Tests.Core;

/// <summary>A fresh temporary data folder for the application, removed afterwards.</summary>
public sealed class DataFolderScope : IDisposable
{
    public DataFolderScope()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quorin-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.PersistentDataPath = Path;
    }

    public string Path { get; }

    /// <summary>
    /// Empty text while nothing has been logged, as the file may not exist yet.
    /// </summary>
    public string LogText => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    public void Dispose()
    {
        Application.PersistentDataPath = null;
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
