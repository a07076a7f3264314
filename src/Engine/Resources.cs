namespace Quorin.Engine;

/// <summary>
/// The built-in resources: templates, textures, text assets and whatever else the game registers,
/// by path ("UI/Dialog"). A resource is made on its first load and kept.
/// </summary>
public static class Resources
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a resource made by <paramref name="load"/> on first use.</summary>
    public static void Register<T>(string path, Func<T> load) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(load);
        lock (Gate) Entries[path] = new Entry(load);
    }

    /// <summary>Registers a template under its path; returns it.</summary>
    public static Template RegisterTemplate(string path, Func<SceneObject> build)
    {
        var template = new Template(path, build);
        Register(path, () => template);
        return template;
    }

    public static bool Contains(string path)
    {
        lock (Gate) return Entries.ContainsKey(path);
    }

    /// <summary>The resource at the path, or null when there is none or it is not a T.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        Entry? entry;
        lock (Gate) entry = Entries.GetValueOrDefault(path);
        return entry?.Get() as T;
    }

    /// <summary>Builds a fresh copy of the template at the path, or null when there is none.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) => Load<Template>(path)?.Instantiate(parent);

    private sealed class Entry(Func<object> load)
    {
        private readonly Lock _gate = new();
        private object? _value;

        public object Get()
        {
            lock (_gate)
            {
                if (_value is EngineObject { IsDestroyed: true }) _value = null;
                return _value ??= load();
            }
        }
    }
}
