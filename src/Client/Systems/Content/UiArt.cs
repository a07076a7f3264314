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
/// A text shows them inline by their names.
/// </summary>
public static class UiArt
{
    public const string Folder = "UIParts/";

    private static readonly Ambient<Dictionary<string, Sprite>> LoadedSlot = new(static () => new Dictionary<string, Sprite>(StringComparer.Ordinal));

    private static Dictionary<string, Sprite> Loaded => LoadedSlot.Value;

    /// <summary>The grey-scale material of greyed widgets (exhibited units and equipment).</summary>
    public static Material GreyScale { get; } = new(Shader.UIGreyScale, "UiArt GreyScale");

    /// <summary>The picture "UIParts/" plus the name; none when the content has no such picture.</summary>
    public static Sprite? Sprite(string name) => Loaded.TryGetValue(name, out var sprite) && !sprite.Texture.IsDestroyed ? sprite : null;

    /// <summary>Loads every picture the installed location list has under the folder; the loads are held for the life of the game.</summary>
    public static async Task LoadAsync()
    {
        if (ResourceLocationList.GetDefaultResourceLocationMap() is not { } map) return;
        // The pictures load side by side.
        var loads = map.Locations.Keys.Where(k => k.StartsWith(Folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(address => (Address: address, Load: AssetLoads.Start<Sprite>(address))).ToList();
        foreach (var (address, load) in loads)
        {
            try
            {
                var name = address[Folder.Length..];
                Loaded[name] = await load;
                // A text's "<sprite name=…>" finds the picture by its name among the resources.
                Resources.Register(name, () => Sprite(name)!);
            }
            // A picture that does not load leaves its templates without it.
            catch (Exception error)
            {
                Debug.LogError($"The picture {address} could not be loaded: {error.Message}");
            }
        }
    }

    /// <summary>Puts a picture in place by name, as the start's load does.</summary>
    internal static void Set(string name, Sprite sprite) => Loaded[name] = sprite;

    internal static void Clear() => Loaded.Clear();
}
