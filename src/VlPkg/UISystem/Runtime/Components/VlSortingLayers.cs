using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The sorting layers by name; "Default" is layer 0, and an unknown name is the default layer.</summary>
public static class VlSortingLayers
{
    public const string Default = "Default";

    private static readonly Ambient<Dictionary<string, int>> IdsSlot = new(static () => new Dictionary<string, int>(StringComparer.Ordinal) { [Default] = 0 });

    private static Dictionary<string, int> Ids => IdsSlot.Value;

    public static void Register(string name, int id) => Ids[name] = id;

    public static int NameToId(string? name) => name is not null && Ids.TryGetValue(name, out var id) ? id : 0;
}
