using System.Text.Json;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// The effects a timeline file's clips and components name by address. A timeline file is read at once, so the effects
/// it names are loaded first (through the owner's loader) and put among the resources, where the file's
/// reader finds them; an address that is among the resources already is left as it is.
/// </summary>
internal static class TimelineEffects
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The effect addresses in the effect fields of the file's clips and components (the root's and its children's), each once; none for a file that is not JSON.</summary>
    public static IReadOnlyList<string> Addresses(string text)
    {
        var found = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            Collect(document.RootElement, found);
        }
        catch (JsonException)
        {
            // The timeline's reader reports the file itself.
        }
        return found;
    }

    /// <summary>Loads every address not among the resources yet and registers the effect read from it; then calls <paramref name="done"/>, also when some failed.</summary>
    public static void Load(AssetLoader loader, IReadOnlyList<string> addresses, Action done)
    {
        var missing = addresses.Where(static address => !Resources.Contains(address)).ToList();
        var waiting = missing.Count;
        if (waiting == 0)
        {
            done();
            return;
        }
        foreach (var address in missing)
        {
            loader.Load<TextAsset>(address, (loaded, text) =>
            {
                if (loaded && text is not null && !Resources.Contains(address) && ResourceLoadUtil.ReadEffect(address, text) is { } effect) Resources.Register(address, () => effect);
                if (--waiting == 0) done();
            });
        }
    }

    private static void Collect(JsonElement element, List<string> found)
    {
        if (element.ValueKind != JsonValueKind.Object) return;
        if (element.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var component in components.EnumerateArray()) CollectFields(component, found);
        }
        if (element.TryGetProperty("tracks", out var tracks) && tracks.ValueKind == JsonValueKind.Array)
        {
            foreach (var track in tracks.EnumerateArray())
            {
                if (track.ValueKind != JsonValueKind.Object || !track.TryGetProperty("clips", out var clips) || clips.ValueKind != JsonValueKind.Array) continue;
                foreach (var clip in clips.EnumerateArray()) CollectFields(clip, found);
            }
        }
        if (element.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray()) Collect(child, found);
        }
    }

    /// <summary>The effect addresses in the effect fields of a clip or a component, by the type it names.</summary>
    private static void CollectFields(JsonElement entry, List<string> found)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String) return;
        if (!entry.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) return;
        foreach (var name in EventTimelineTypes.EffectFieldsOf(type.GetString()!))
        {
            if (!fields.TryGetProperty(name, out var value)) continue;
            if (value.ValueKind == JsonValueKind.String) Add(value.GetString()!, found);
            else if (value.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in value.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.String) Add(item.GetString()!, found);
                }
            }
        }
    }

    private static void Add(string address, List<string> found)
    {
        if (address.Length > 0 && !found.Contains(address)) found.Add(address);
    }
}
