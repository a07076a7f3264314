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

    /// <summary>Destroys every decoded engine object and refuses later loads.</summary>
    internal void Unload()
    {
        List<object> decoded;
        lock (_gate)
        {
            if (_unloaded) return;
            _unloaded = true;
            decoded = [.. _decoded.Values.Distinct()];
            _decoded.Clear();
        }
        MainThread.Run(() =>
        {
            foreach (var asset in decoded)
            {
                switch (asset)
                {
                    case EngineObject engineObject when World.Current is not null:
                        EngineObject.Destroy(engineObject);
                        break;
                    case IDisposable disposable:
                        disposable.Dispose();
                        break;
                }
            }
        });
    }
}
