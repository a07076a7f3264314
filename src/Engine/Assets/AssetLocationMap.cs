namespace Quorin.Engine.Assets;

/// <summary>The plain location map: each key holds its locations in the order they were added; keys keep the order they were first added in.</summary>
public sealed class AssetLocationMap : IAssetLocator
{
    private readonly Lock _gate = new();
    private readonly OrderedDictionary<string, List<IAssetLocation>> _locations = new(StringComparer.Ordinal);

    /// <summary>A copy of the whole map, key by key.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<IAssetLocation>> Locations
    {
        get
        {
            lock (_gate) return new OrderedDictionary<string, IReadOnlyList<IAssetLocation>>(_locations.Select(pair => KeyValuePair.Create(pair.Key, (IReadOnlyList<IAssetLocation>)[.. pair.Value])), StringComparer.Ordinal);
        }
    }

    /// <summary>A copy of the locations under one key; empty when it has none.</summary>
    public IReadOnlyList<IAssetLocation> LocationsOf(string key)
    {
        lock (_gate) return _locations.TryGetValue(key, out var list) ? [.. list] : [];
    }

    public int Count
    {
        get
        {
            lock (_gate) return _locations.Count;
        }
    }

    /// <summary>Appends the location to the key's list.</summary>
    public void Add(string key, IAssetLocation location)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(location);
        lock (_gate)
        {
            if (!_locations.TryGetValue(key, out var list)) _locations[key] = list = [];
            list.Add(location);
        }
    }

    public bool Remove(string key)
    {
        lock (_gate) return _locations.Remove(key);
    }

    public void Clear()
    {
        lock (_gate) _locations.Clear();
    }

    public bool Locate(string key, Type kind, out IList<IAssetLocation> locations)
    {
        ArgumentNullException.ThrowIfNull(kind);
        lock (_gate)
        {
            locations = _locations.TryGetValue(key, out var list)
                ? [.. list.Where(location => kind == typeof(object) || kind.IsAssignableFrom(location.ResourceType))]
                : [];
        }
        return locations.Count > 0;
    }
}
