using Quorin.AssetBundles;

namespace Quorin.Engine;

/// <summary>
/// What a start keeps for the next one in the data folder's "StartCache" folder: one <see cref="KeptFile"/> per
/// kind of thing, each written for a key (what the kept things were made from); a damaged, truncated or foreign
/// file reads as none and is made anew.
/// </summary>
public static class StartCache
{
    public const string FolderName = "StartCache";

    /// <summary>The folder of the data folder the files lie in.</summary>
    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>The payload of the file <paramref name="name"/> when it was written for <paramref name="key"/> and is whole; none otherwise.</summary>
    public static byte[]? Read(string name, ReadOnlySpan<byte> key, int maxBytes) => KeptFile.Read(PathOf(name), key, maxBytes);

    /// <summary>Writes the file <paramref name="name"/> for <paramref name="key"/>; a folder that cannot be written only loses the head start, said once in the log.</summary>
    public static void Write(string name, ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            KeptFile.Write(PathOf(name), key, payload);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The start's cache {name} could not be written: {error.Message}");
        }
    }

    private static string PathOf(string name) => Path.Combine(Folder, name);
}
