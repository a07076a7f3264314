using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// The pictures the view templates written in code are dressed in (frames, bases, marks), which the
/// content ships under "UIParts/". They are loaded once at the start, so that a template being built
/// finds its pictures at once; a picture the content lacks is none, and the template draws without it.
/// </summary>
public static class UiArt
{
    public const string Folder = "UIParts/";

    /// <summary>The start cache's file of the decoded pictures.</summary>
    internal const string CacheName = "ui-art";

    private const int MaxCacheBytes = 256 << 20;

    private static readonly Ambient<Dictionary<string, Sprite>> LoadedSlot = new(static () => new Dictionary<string, Sprite>(StringComparer.Ordinal));

    private static Dictionary<string, Sprite> Loaded => LoadedSlot.Value;

    /// <summary>The grey-scale material of greyed widgets (exhibited units and equipment).</summary>
    public static Material GreyScale { get; } = new(Shader.UIGreyScale, "UiArt GreyScale");

    /// <summary>The picture "UIParts/" plus the name; none when the content has no such picture.</summary>
    public static Sprite? Sprite(string name) => Loaded.TryGetValue(name, out var sprite) && !sprite.Texture.IsDestroyed ? sprite : null;

    /// <summary>
    /// Loads every picture the installed location list has under the folder; the loads are held for the
    /// life of the game. The pictures of the shipped content are kept decoded between starts, keyed by
    /// the content, and read back whole instead of decoding each.
    /// </summary>
    public static async Task LoadAsync()
    {
        if (ResourceLocationList.GetDefaultResourceLocationMap() is not { } map) return;
        var key = ResourceLocationList.IsUpdated ? ReadOnlyMemory<byte>.Empty : ResourceLocationList.BuiltInContentKey;
        if (!key.IsEmpty && KeptFile.TryDecode(StartCache.Read(CacheName, key.Span, MaxCacheBytes), ReadKept, out var kept))
        {
            foreach (var (name, sprite) in kept) Put(name, sprite);
            return;
        }
        // The pictures load side by side.
        var loads = map.Locations.Keys.Where(k => k.StartsWith(Folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(address => (Address: address, Load: AssetLoads.Start<Sprite>(address))).ToList();
        var loaded = new List<(string Name, Sprite Sprite)>(loads.Count);
        foreach (var (address, load) in loads)
        {
            try
            {
                var name = address[Folder.Length..];
                var sprite = await load;
                Put(name, sprite);
                loaded.Add((name, sprite));
            }
            // A picture that does not load leaves its templates without it.
            catch (Exception error)
            {
                Debug.LogError($"The picture {address} could not be loaded: {error.Message}");
            }
        }
        // Only a whole set is kept: a picture that failed is tried again by the next start.
        if (!key.IsEmpty && loaded.Count == loads.Count) StartCache.Write(CacheName, key.Span, KeptFile.Encode(writer => WriteKept(writer, loaded)));
    }

    private static void Put(string name, Sprite sprite)
    {
        Loaded[name] = sprite;
        // A text's "<sprite name=…>" finds the picture by its name among the resources.
        Resources.Register(name, () => Sprite(name)!);
    }

    /// <summary>Puts a picture in place by name, as the start's load does.</summary>
    internal static void Set(string name, Sprite sprite) => Loaded[name] = sprite;

    internal static void Clear() => Loaded.Clear();

    private static void WriteKept(BinaryWriter writer, List<(string Name, Sprite Sprite)> pictures)
    {
        writer.Write(pictures.Count);
        foreach (var (name, sprite) in pictures)
        {
            var texture = sprite.Texture;
            writer.Write(name);
            writer.Write(sprite.Name);
            writer.Write(texture.Name);
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(texture.Pixels);
        }
    }

    private static List<(string Name, Sprite Sprite)> ReadKept(BinaryReader reader)
    {
        var count = KeptFile.ReadCount(reader);
        var pictures = new List<(string Name, Sprite Sprite)>(count);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var spriteName = reader.ReadString();
            var textureName = reader.ReadString();
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            if (width <= 0 || height <= 0 || 4L * width * height > reader.BaseStream.Length - reader.BaseStream.Position) throw new InvalidDataException($"A picture of {width} x {height}.");
            var texture = new Texture2D(width, height, textureName);
            reader.BaseStream.ReadExactly(texture.Pixels);
            texture.Apply();
            pictures.Add((name, new Sprite(texture, name: spriteName)));
        }
        return pictures;
    }
}
