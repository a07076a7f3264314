using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

/// <summary>A player database of its own in a new temporary folder, which is deleted with it.</summary>
internal sealed class TemporaryPlayerDatabase : IDisposable
{
    private readonly string _folder;

    public TemporaryPlayerDatabase(string folderPrefix)
    {
        _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Database = new PlayerDatabase(_folder);
    }

    public PlayerDatabase Database { get; }

    public void Dispose()
    {
        Database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
