namespace Quorin.Engine.Rendering;

/// <summary>
/// Shared copies of materials with stencil settings: one copy per base material and settings, kept
/// while something holds it (each <see cref="Add"/> is matched by a <see cref="Remove"/>).
/// </summary>
public static class StencilMaterial
{
    private sealed class Entry(Material copy)
    {
        public Material Copy { get; } = copy;

        public int Count { get; set; }
    }

    // Engines of several tests may draw at once in one process.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(Material Base, StencilState State), Entry> Entries = [];
    private static readonly Dictionary<Material, (Material Base, StencilState State)> Keys = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="baseMaterial"/> with the settings; the base itself when its shader has no stencil properties.</summary>
    public static Material Add(Material baseMaterial, StencilState state)
    {
        ArgumentNullException.ThrowIfNull(baseMaterial);
        if (!baseMaterial.Shader.HasProperty(StencilProperties.StencilComp, ShaderPropertyType.Int)) return baseMaterial;
        var key = (baseMaterial, state);
        lock (Gate) return Hold(key);
    }

    private static Material Hold((Material Base, StencilState State) key)
    {
        var (baseMaterial, state) = key;
        if (!Entries.TryGetValue(key, out var entry))
        {
            var copy = new Material(baseMaterial) { Name = $"Stencil {state.Reference}, {state.Pass}, {state.Compare}, {state.ReadMask}, {state.WriteMask}, {state.ColorMask} ({baseMaterial.Name})" };
            copy.SetInt(StencilProperties.Stencil, state.Reference);
            copy.SetInt(StencilProperties.StencilOp, (int)state.Pass);
            copy.SetInt(StencilProperties.StencilComp, (int)state.Compare);
            copy.SetInt(StencilProperties.StencilReadMask, state.ReadMask);
            copy.SetInt(StencilProperties.StencilWriteMask, state.WriteMask);
            copy.SetInt(StencilProperties.ColorMask, (int)state.ColorMask);
            entry = new Entry(copy);
            Entries[key] = entry;
            Keys[copy] = key;
        }
        entry.Count++;
        return entry.Copy;
    }

    /// <summary>Gives back one hold of a copy made by <see cref="Add"/>; anything else is ignored.</summary>
    public static void Remove(Material? copy)
    {
        if (copy is null) return;
        lock (Gate)
        {
            if (!Keys.TryGetValue(copy, out var key)) return;
            var entry = Entries[key];
            if (--entry.Count > 0) return;
            Entries.Remove(key);
            Keys.Remove(copy);
        }
    }

    /// <summary>How many copies are held.</summary>
    public static int HeldCount
    {
        get
        {
            lock (Gate) return Entries.Count;
        }
    }
}
