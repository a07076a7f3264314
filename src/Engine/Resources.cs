namespace Quorin.Engine;

/// <summary>
/// The built-in resources: templates, textures, text assets and whatever else the game registers,
/// by path ("UI/Dialog"). A resource is made on its first load and kept. A path nothing registered
/// is looked up among the templates declared with <see cref="TemplateAttribute"/>.
/// </summary>
public static class Resources
{
    // One lock for every run: the declared templates it also guards are the process's.
    private static readonly Lock Gate = new();
    private static readonly Ambient<Dictionary<string, Entry>> Registered = new(static () => new(StringComparer.Ordinal));

    private static Dictionary<string, Entry> Entries => Registered.Value;

    /// <summary>Registers (or replaces) a resource made by <paramref name="load"/> on first use.</summary>
    public static void Register<T>(string path, Func<T> load) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(load);
        lock (Gate) Entries[path] = new Entry(load);
    }

    public static bool Contains(string path)
    {
        lock (Gate) return Find(path) is not null;
    }

    /// <summary>The resource at the path, or null when there is none or it is not a T.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        Entry? entry;
        lock (Gate) entry = Find(path);
        return entry?.Get() as T;
    }

    /// <summary>
    /// Reads the templates declared in the assemblies loaded now, as the first lookup that misses would:
    /// a program can have it done on a spare thread before its first screens look any up.
    /// </summary>
    public static void ReadDeclaredTemplates()
    {
        lock (Gate) DeclaredTemplates.ReadLoaded();
    }

    /// <summary>Builds a fresh copy of the template at the path, or null when there is none.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) => Load<Template>(path)?.Instantiate(parent);

    private static Entry? Find(string path)
    {
        if (Entries.TryGetValue(path, out var entry)) return entry;
        if (DeclaredTemplates.Find(path) is not { } template) return null;
        return Entries[path] = new Entry(() => template);
    }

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
