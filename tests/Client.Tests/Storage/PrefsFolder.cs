using Velloran.Quorin;

namespace Quorin.Client.Tests.Storage;

/// <summary>A fresh data folder for the preference files, and the file of one key enumeration in it.</summary>
public sealed class PrefsFolder : IDisposable
{
    private readonly Type _keyType;

    public PrefsFolder(Type keyType)
    {
        _keyType = keyType;
        Sandbox = new StorageSandbox();
        LocalDataManager.Restart();
    }

    public StorageSandbox Sandbox { get; }

    public string Bryndle => Path.Combine(Sandbox.DataPath, "bryndle");

    public string PathOf(Type keyType) => Path.Combine(Bryndle, keyType.FullName!);

    public string Read(Type? keyType = null) => File.ReadAllText(PathOf(keyType ?? _keyType));

    public void Write(string content, Type? keyType = null)
    {
        Directory.CreateDirectory(Bryndle);
        File.WriteAllText(PathOf(keyType ?? _keyType), content);
    }

    /// <summary>Starts over as a new process on the same folder.</summary>
    public void Restart() => LocalDataManager.Restart();

    public void Dispose()
    {
        LocalDataManager.Restart();
        Sandbox.Dispose();
    }
}
