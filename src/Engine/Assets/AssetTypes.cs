using System.Runtime.CompilerServices;

namespace Quorin.Engine.Assets;

/// <summary>
/// The asset kinds a location list may name, by full class name. Names are looked up here only,
/// never loaded as types, so a list from the server cannot make the engine load code; a name not
/// known here stands for <see cref="object"/>.
/// </summary>
public static class AssetTypes
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);

    static AssetTypes()
    {
        Register<object>();
        Register<Template>();
        Register<Texture>();
    }

    public static void Register<T>() where T : class
    {
        lock (Gate) Types[typeof(T).FullName!] = typeof(T);
    }

    /// <summary>The kind of a full class name; <see cref="object"/> when none is registered under it.</summary>
    public static Type Resolve(string? className)
    {
        EnsureEngineKinds();
        lock (Gate) return className is not null && Types.TryGetValue(className, out var type) ? type : typeof(object);
    }

    // The engine's own kinds are registered with their decoders.
    private static void EnsureEngineKinds() => RuntimeHelpers.RunClassConstructor(typeof(AssetDecoders).TypeHandle);
}
