using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.Assets;

/// <summary>
/// A locator and provider that the test answers by hand, installed after the asset system's own
/// map. Every load of an address it <see cref="Lists"/> reaches it: the request is recorded when the
/// load starts, and it is answered at once (in the engine's next pump of continuations, where
/// <see cref="AnswersInNextPump"/> says so) or, while <see cref="Hold"/> is set, when the test
/// completes it. A listed address depends on one bundle of its own unless the test says otherwise.
/// Disposing puts the asset system back as a fresh process has it.
/// </summary>
internal abstract class FakeAssetSource : IAssetProvider, IAssetLocator, IDisposable
{
    private readonly List<Request> _pending = [];
    private readonly List<Request> _started = [];
    private readonly string _id;

    protected FakeAssetSource()
    {
        _id = GetType().Name + "#" + Guid.NewGuid().ToString("N");
        AssetSystem.InitializeAsync().GetAwaiter().GetResult();
        AssetSystem.RegisterProvider(this);
        AssetSystem.AddLocator(this);
    }

    public string Id => _id;

    /// <summary>Addresses in the order their loads started.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>The assets given back, one per released load that had succeeded.</summary>
    public int Released { get; private set; }

    public int MaxInFlight { get; private set; }

    public bool Hold { get; set; }

    public int Pending => _pending.Count;

    private int InFlight { get; set; }

    public void CompleteNext()
    {
        var next = _pending[0];
        _pending.RemoveAt(0);
        Answer(next);
    }

    public void CompleteAll()
    {
        while (_pending.Count > 0) CompleteNext();
    }

    /// <summary>Answers the load that started n-th, when it is still held.</summary>
    public void CompleteRequest(int request)
    {
        var held = _started[request];
        if (_pending.Remove(held)) Answer(held);
    }

    public bool Locate(string key, Type kind, out IList<IAssetLocation> locations)
    {
        locations = [];
        if (!Lists(key, kind)) return false;
        var request = new Request(key, kind, BundlesOf(key), Id, _started.Count);
        locations.Add(request);
        if (kind == typeof(object)) return true;
        _started.Add(request);
        Requests.Add(key);
        InFlight++;
        MaxInFlight = Math.Max(MaxInFlight, InFlight);
        if (Hold) _pending.Add(request);
        else if (AnswersInNextPump && EngineHost.Current?.Context is { } context) context.Post(_ => Answer(request), null);
        else Answer(request);
        return true;
    }

    public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) =>
        location is Request request ? request.Answer.Task : Task.FromResult<object>(location);

    public void Release(IAssetLocation location, object asset)
    {
        if (location is Request) Released++;
    }

    /// <summary>Ends the loads still unanswered, then puts the asset system back.</summary>
    public void Dispose()
    {
        foreach (var request in _started) request.Answer.TrySetCanceled();
        _pending.Clear();
        AssetSystem.Reset();
    }

    /// <summary>Whether the address has a location of the kind (<see cref="object"/> for a lookup of its locations).</summary>
    protected abstract bool Lists(string key, Type kind);

    /// <summary>The asset the n-th load, of the address as the kind asked, answers with; none fails the load.</summary>
    protected abstract object? AnswerOf(int request, string key, Type kind);

    /// <summary>Whether an answer that is not held waits for the engine's next pump, as a real load never ends in the call that starts it.</summary>
    protected virtual bool AnswersInNextPump => false;

    /// <summary>How many downloadable bundles the address depends on.</summary>
    protected virtual int BundlesOf(string key) => 1;

    private void Answer(Request request)
    {
        InFlight--;
        if (AnswerOf(request.Index, request.PrimaryKey, request.Kind) is { } asset) request.Answer.TrySetResult(asset);
        else request.Answer.TrySetException(new KeyNotFoundException($"No asset at {request.PrimaryKey}."));
    }

    /// <summary>One load: its location, with bundle locations that load at once, and its answer.</summary>
    private sealed class Request : IAssetLocation
    {
        public Request(string key, Type kind, int bundles, string providerId, int index)
        {
            Index = index;
            PrimaryKey = key;
            Kind = kind;
            ProviderId = providerId;
            Dependencies = [.. Enumerable.Range(0, bundles).Select(i => (IAssetLocation)new Bundle(key + "#bundle" + i, providerId))];
        }

        public Type Kind { get; }

        public int Index { get; }

        public TaskCompletionSource<object> Answer { get; } = new();

        public string InternalId => PrimaryKey;

        public string ProviderId { get; }

        public IList<IAssetLocation>? Dependencies { get; }

        public int DependencyHashCode => 0;

        public bool HasDependencies => Dependencies is { Count: > 0 };

        public object? Data => null;

        public string PrimaryKey { get; }

        public Type ResourceType => Kind;

        public int Hash(Type kind) => HashCode.Combine(PrimaryKey, kind);
    }

    private sealed class Bundle(string key, string providerId) : IAssetLocation
    {
        public string InternalId => key;

        public string ProviderId => providerId;

        public IList<IAssetLocation>? Dependencies => null;

        public int DependencyHashCode => 0;

        public bool HasDependencies => false;

        public object? Data => null;

        public string PrimaryKey => key;

        public Type ResourceType => typeof(object);

        public int Hash(Type kind) => HashCode.Combine(key, kind);
    }
}
