namespace Quorin.DevServer.Hosting;

/// <summary>
/// Holds the data folder for one server at a time: the player locks live in the process, so two
/// servers on one database could lose each other's updates.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "devserver.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <exception cref="InvalidOperationException">Another server holds the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error)
        {
            throw new InvalidOperationException($"Another development server is using the data folder {folder}.", error);
        }
    }

    public void Dispose() => _file.Dispose();
}
