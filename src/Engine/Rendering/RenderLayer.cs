namespace Quorin.Engine.Rendering;

/// <summary>
/// The names of the 32 render layers. Layers 0 to 5 carry the engine's own names; a game names the
/// others it uses with <see cref="Define"/>. A camera's culling mask has bit n for layer n.
/// </summary>
public static class RenderLayer
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly Lock Gate = new();
    private static readonly string?[] Names = BuiltIn();

    /// <summary>Names layer <paramref name="layer"/>; a name already given to another layer is refused.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            var existing = Array.IndexOf(Names, name);
            if (existing >= 0 && existing != layer) throw new ArgumentException($"The name \"{name}\" is layer {existing} already.", nameof(name));
            if (existing == layer) return;
            if (Names[layer] is { } other && layer <= UI) throw new ArgumentException($"Layer {layer} is the engine's \"{other}\".", nameof(layer));
            Names[layer] = name;
        }
    }

    /// <summary>The layer of a name; -1 for a name no layer has.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Gate) return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer; "" for an unnamed one or a number outside 0 to 31.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= Count) return "";
        lock (Gate) return Names[layer] ?? "";
    }

    /// <summary>The culling mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (NameToLayer(name) is >= 0 and var layer) mask |= 1 << layer;
        }
        return mask;
    }

    private static string?[] BuiltIn()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }
}
