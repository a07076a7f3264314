using System.Reflection;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The effects that come with the program: each effect file embedded in an assembly under the name
/// "Effects/…" becomes a text asset at that address, unless something already answers there.
/// </summary>
public static class BuiltInEffects
{
    public const string Folder = "Effects/";

    /// <summary>The game's own effects.</summary>
    public static void Register() => Register(typeof(BuiltInEffects).Assembly);

    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var address in assembly.GetManifestResourceNames())
        {
            if (!address.StartsWith(Folder, StringComparison.Ordinal) || Resources.Contains(address)) continue;
            Resources.Register(address, () => new TextAsset(address, Read(assembly, address)));
        }
    }

    private static byte[] Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
