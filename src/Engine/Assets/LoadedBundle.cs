using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>
/// A bundle in memory: its entries, and each entry decoded once per kind it was asked as, so that
/// every load of an address shares one texture or clip. Unloading destroys what was decoded.
/// </summary>
public sealed class LoadedBundle
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, BundleEntry> _entries;
    private readonly Dictionary<(string Entry, Type Kind), object> _decoded = [];
    private bool _unloaded;

    public LoadedBundle(string name, IReadOnlyList<BundleEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        Name = name;
        _entries = entries.ToDictionary(entry => entry.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    public IEnumerable<string> EntryNames => _entries.Keys;

    public bool Contains(string entryName) => _entries.ContainsKey(entryName);

    public bool IsUnloaded
    {
        get
        {
            lock (_gate) return _unloaded;
        }
    }

    /// <summary>The entry decoded as <paramref name="kind"/> (its own kind's default for <see cref="object"/>).</summary>
    /// <exception cref="KeyNotFoundException">The bundle has no such entry.</exception>
    /// <exception cref="InvalidCastException">The entry's kind cannot be loaded as <paramref name="kind"/>.</exception>
    public object Load(string entryName, Type kind)
    {
        if (!_entries.TryGetValue(entryName, out var entry)) throw new KeyNotFoundException($"The bundle {Name} has no entry \"{entryName}\".");
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_unloaded, this);
            if (_decoded.TryGetValue((entryName, kind), out var found)) return found;
        }
        var decoder = AssetDecoders.Find(entry.Kind, kind)
            ?? throw new InvalidCastException($"The entry \"{entryName}\" of the bundle {Name} is a {entry.Kind}, which cannot be loaded as {kind.Name}.");
        var asset = decoder(entry, this);
        lock (_gate)
        {
            if (_decoded.TryGetValue((entryName, kind), out var first)) return first;
            _decoded[(entryName, kind)] = asset;
        }
        return asset;
    }

    public T Load<T>(string entryName) where T : class => (T)Load(entryName, typeof(T));

    /// <summary>
    /// Destroys every decoded engine object (textures, clips) and refuses later loads. Other assets
    /// (font faces, templates) are left to whoever still holds them: a face may still sit in a
    /// fallback chain that draws.
    /// </summary>
    internal void Unload()
    {
        List<EngineObject> decoded;
        lock (_gate)
        {
            if (_unloaded) return;
            _unloaded = true;
            decoded = [.. _decoded.Values.OfType<EngineObject>().Distinct()];
            _decoded.Clear();
        }
        MainThread.Run(() =>
        {
            if (World.Current is null) return;
            foreach (var asset in decoded) EngineObject.Destroy(asset);
        });
    }
}
