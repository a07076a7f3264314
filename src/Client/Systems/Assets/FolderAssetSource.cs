using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.Text;

namespace Velloran.Quorin;

/// <summary>
/// Assets as files under a folder, by address plus extension: sounds (.wav, .ogg) and font faces
/// (.ttf, .otf, .ttc); other addresses are the engine's built-in resources. A file counts as an asset
/// of one downloadable bundle. Addresses that lead out of the folder name nothing.
/// </summary>
public sealed class FolderAssetSource(string root) : IGameAssetSource
{
    private static readonly string[] SoundExtensions = [".wav", ".ogg"];
    private static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc"];

    private readonly string _root = Path.GetFullPath(root);

    public Task<T> LoadAsync<T>(string address) where T : class
    {
        object? asset = typeof(T) == typeof(AudioClip) ? LoadClip(address)
            : typeof(T) == typeof(IFontFace) ? LoadFace(address)
            : Resources.Load<T>(address);
        return asset is T found
            ? Task.FromResult(found)
            : Task.FromException<T>(new FileNotFoundException($"No {typeof(T).Name} at the address \"{address}\"."));
    }

    public Task<IReadOnlyList<GameAssetLocation>> LocateAsync(string address)
    {
        IReadOnlyList<GameAssetLocation> locations =
            File(address, [.. SoundExtensions, .. FontExtensions]) is not null ? [new(address, 1)]
            : Resources.Contains(address) ? [new(address, 0)]
            : [];
        return Task.FromResult(locations);
    }

    private AudioClip? LoadClip(string address) =>
        File(address, SoundExtensions) is { } path ? AudioClip.Decode(Path.GetFileName(address), System.IO.File.ReadAllBytes(path)) : null;

    private RaylibFontFace? LoadFace(string address) => File(address, FontExtensions) is { } path ? RaylibFontFace.Load(path) : null;

    private string? File(string address, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var path = Path.GetFullPath(Path.Combine(_root, address + extension));
            if (path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && System.IO.File.Exists(path)) return path;
        }
        return null;
    }
}
