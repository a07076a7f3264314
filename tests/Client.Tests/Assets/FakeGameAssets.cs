using Velloran.Quorin;

namespace Quorin.Client.Tests.Assets;

/// <summary>
/// Assets by address, with the locations each address answers (one location with one bundle
/// unless set otherwise). Loads and lookups complete at once, or, while <see cref="Hold"/> is set,
/// when the test completes them; every request is recorded.
/// </summary>
internal sealed class FakeGameAssets : IGameAssetSource
{
    private readonly List<Action> _pending = [];

    public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);

    /// <summary>Locations by address; an address not here answers one location with one bundle when it has an asset, none otherwise.</summary>
    public Dictionary<string, GameAssetLocation[]> Locations { get; } = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public bool Hold { get; set; }

    public int Pending => _pending.Count;

    public Task<T> LoadAsync<T>(string address) where T : class
    {
        Requests.Add(address);
        var completion = new TaskCompletionSource<T>();
        Answer(() =>
        {
            if (Assets.GetValueOrDefault(address) is T asset) completion.SetResult(asset);
            else completion.SetException(new FileNotFoundException(address));
        });
        return completion.Task;
    }

    public Task<IReadOnlyList<GameAssetLocation>> LocateAsync(string address)
    {
        var completion = new TaskCompletionSource<IReadOnlyList<GameAssetLocation>>();
        Answer(() => completion.SetResult(Locations.TryGetValue(address, out var set) ? set
            : Assets.ContainsKey(address) ? [new(address, 1)] : []));
        return completion.Task;
    }

    public void CompleteNext()
    {
        var next = _pending[0];
        _pending.RemoveAt(0);
        next();
    }

    public void CompleteAll()
    {
        while (_pending.Count > 0) CompleteNext();
    }

    private void Answer(Action answer)
    {
        if (Hold) _pending.Add(answer);
        else answer();
    }
}
