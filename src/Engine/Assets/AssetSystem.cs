using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Quorin.Engine.Assets;

/// <summary>
/// The engine's asset-bundle system: finds an address's location through its locators, loads the
/// bundles it depends on first (each once, however many loads need it, from the built-in folder,
/// the cache or over HTTP), then the asset through the provider its location names; providers do
/// their reading and decoding off the main thread, so a load never holds up a frame. A bundle unloads, destroying what was read from it, when the last load holding it
/// is released.
/// </summary>
public static partial class AssetSystem
{
    /// <summary>Stands for the built-in folder at the start of a bundle's path.</summary>
    public const string BuiltInPlaceholder = "{BuiltIn}";

    /// <summary>The most a bundle download may bring when its size is not known.</summary>
    public const long MaxDownloadBytes = 1L << 30;

    private static readonly Ambient<State> Current = new(static () => new State());

    private static Lock Gate => Current.Value.Gate;

    private static Dictionary<string, IAssetProvider> Providers => Current.Value.Providers;

    private static Dictionary<string, SharedLoad> Shared => Current.Value.Shared;

    private static List<IAssetLocator> LocatorList => Current.Value.Locators;

    /// <summary>The folder the application ships its bundles and location list in; "BuiltInAssets" beside the executable unless set.</summary>
    [AllowNull]
    public static string BuiltInFolder
    {
        get => Current.Value.BuiltInFolder ?? Path.Combine(AppContext.BaseDirectory, "BuiltInAssets");
        set => Current.Value.BuiltInFolder = value;
    }

    /// <summary>The bundle cache's folder; "BundleCache" in the application's data folder unless set.</summary>
    [AllowNull]
    public static string CacheFolder
    {
        get => Current.Value.CacheFolder ?? Path.Combine(Application.PersistentDataPath, "BundleCache");
        set => Current.Value.CacheFolder = value;
    }

    public static BundleCache Cache => new(CacheFolder);

    /// <summary>The client bundles and list files are downloaded with.</summary>
    [AllowNull]
    public static HttpClient Http
    {
        get => Current.Value.Http ??= new HttpClient();
        set => Current.Value.Http = value;
    }

    /// <summary>
    /// Rewrites a remote bundle's address just before it is requested (a developer's redirect to another
    /// storage); none requests the listed address. Messages and logs keep the listed address, so whatever
    /// the rewrite adds (an access query) is never written out.
    /// </summary>
    public static Func<string, string>? InternalIdTransform
    {
        get => Current.Value.InternalIdTransform;
        set => Current.Value.InternalIdTransform = value;
    }

    /// <summary>The locators, in the order addresses are looked up; empty until initialised.</summary>
    public static IReadOnlyList<IAssetLocator> Locators
    {
        get
        {
            lock (Gate) return [.. LocatorList];
        }
    }

    /// <summary>Sets the system up with an empty location map, once; later calls do nothing.</summary>
    public static Task InitializeAsync()
    {
        lock (Gate)
        {
            if (LocatorList.Count == 0) LocatorList.Add(new AssetLocationMap());
        }
        return Task.CompletedTask;
    }

    /// <summary>Adds a locator after those there are; its addresses are found when no earlier locator lists them.</summary>
    public static void AddLocator(IAssetLocator locator)
    {
        ArgumentNullException.ThrowIfNull(locator);
        lock (Gate) LocatorList.Add(locator);
    }

    /// <summary>The path with the built-in folder's placeholder replaced.</summary>
    public static string ResolvePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.StartsWith(BuiltInPlaceholder, StringComparison.Ordinal)
            ? Path.Combine(BuiltInFolder, path[BuiltInPlaceholder.Length..].TrimStart('/', '\\'))
            : path;
    }

    /// <summary>True for an http or https address.</summary>
    public static bool IsRemote(string? path) =>
        path is not null && (path.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || path.StartsWith("https://", StringComparison.OrdinalIgnoreCase));

    /// <summary>Adds (or replaces) the provider that loads locations naming its id.</summary>
    public static void RegisterProvider(IAssetProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        lock (Gate) Providers[provider.Id] = provider;
    }

    /// <summary>Starts loading the first location under the key that loads as <typeparamref name="T"/>.</summary>
    public static AssetOperation<T> LoadAssetAsync<T>(string key) where T : class
    {
        var locations = Locate(key, typeof(T));
        return locations.Count > 0
            ? LoadAssetAsync<T>(locations[0])
            : new AssetOperation<T>(key, Task.FromException<T>(new AssetKeyException(key, typeof(T))));
    }

    /// <summary>The locations of the first locator that lists the key under <paramref name="kind"/>; empty when none does.</summary>
    public static IList<IAssetLocation> Locate(string key, Type kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        foreach (var locator in Locators)
        {
            if (locator.Locate(key, kind, out var locations)) return locations;
        }
        return [];
    }

    /// <summary>Starts loading a location and, before it, its dependencies.</summary>
    public static AssetOperation<T> LoadAssetAsync<T>(IAssetLocation location) where T : class
    {
        ArgumentNullException.ThrowIfNull(location);
        IAssetProvider provider;
        List<SharedLoad> held;
        lock (Gate)
        {
            provider = ProviderOf(location.ProviderId);
            held = [.. (location.Dependencies ?? []).Select(Acquire)];
        }
        var task = ProvideAsAsync<T>(location, provider, held);
        var state = Current.Value;
        var generation = Volatile.Read(ref state.Generation);
        Interlocked.Increment(ref state.LoadsInFlight);
        task.ContinueWith(_ =>
        {
            // A load from before a reset no longer counts.
            if (generation == Volatile.Read(ref state.Generation)) Interlocked.Decrement(ref state.LoadsInFlight);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return new AssetOperation<T>(location.PrimaryKey, task, location, provider, held);
    }

    /// <summary>How many loads have started and not ended yet.</summary>
    public static int LoadsInFlight => Volatile.Read(ref Current.Value.LoadsInFlight);

    /// <summary>How many loads hold the location now (0 when it is not loaded).</summary>
    public static int ReferenceCount(IAssetLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        lock (Gate) return Shared.TryGetValue(IdOf(location), out var load) ? load.Count : 0;
    }

    /// <summary>Removes from the cache every cached bundle the address depends on; true when all are gone.</summary>
    public static Task<bool> ClearDependencyCacheAsync(string key)
    {
        var bundles = Locate(key, typeof(object))
            .SelectMany(location => location.Dependencies ?? [])
            .Select(dependency => dependency.Data)
            .OfType<BundleOptions>()
            .Where(options => options.BundleName.Length > 0)
            .Select(options => options.BundleName)
            .Distinct()
            .ToList();
        var cache = Cache;
        return Task.Run(() => bundles.Aggregate(true, (cleared, name) => cache.Clear(name) && cleared));
    }

    /// <summary>Removes the whole bundle cache; true when nothing is left.</summary>
    public static bool ClearCache() => Cache.ClearAll();

    /// <summary>Back to a fresh process's state, for tests: no locators, no loads, the default folders and providers.</summary>
    public static void Reset()
    {
        var state = Current.Value;
        lock (state.Gate)
        {
            state.Locators.Clear();
            state.Shared.Clear();
            state.Providers.Clear();
            state.RegisterBuiltInProviders();
            Interlocked.Increment(ref state.Generation);
            Volatile.Write(ref state.LoadsInFlight, 0);
        }
        state.BuiltInFolder = null;
        state.CacheFolder = null;
        state.InternalIdTransform = null;
    }

    internal static void Release(IReadOnlyList<SharedLoad> held)
    {
        lock (Gate)
        {
            foreach (var load in held) ReleaseShared(load);
        }
    }

    // The steps are chained with synchronous continuations rather than awaits, so that a load whose
    // provider answers on some thread completes on that very thread, whatever context it has.
    private static Task<T> ProvideAsAsync<T>(IAssetLocation location, IAssetProvider provider, IReadOnlyList<SharedLoad> dependencies) where T : class =>
        ProvideAsync(location, typeof(T), provider, dependencies).ContinueWith(done => Outcome(done) as T
            ?? throw new InvalidCastException($"The asset at \"{location.PrimaryKey}\" is not a {typeof(T).Name}."),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private static Task<object> ProvideAsync(IAssetLocation location, Type kind, IAssetProvider provider, IReadOnlyList<SharedLoad> dependencies) =>
        Task.WhenAll(dependencies.Select(dependency => dependency.Task)).ContinueWith(loaded =>
        {
            if (!loaded.IsCompletedSuccessfully) return Task.FromException<object>(Failure(loaded));
            try
            {
                return provider.ProvideAsync(location, kind, loaded.Result);
            }
            // A provider that throws instead of failing its task fails the load all the same.
            catch (Exception error)
            {
                return Task.FromException<object>(error);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();

    /// <summary>The result of an ended task, or its own failure thrown again.</summary>
    private static object Outcome(Task<object> done)
    {
        if (!done.IsCompletedSuccessfully) ExceptionDispatchInfo.Throw(Failure(done));
        return done.Result;
    }

    private static Exception Failure(Task done) => done.Exception?.InnerException ?? new OperationCanceledException();

    // Called under the gate.
    private static SharedLoad Acquire(IAssetLocation location)
    {
        var id = IdOf(location);
        if (Shared.TryGetValue(id, out var running) && !running.Task.IsFaulted && !running.Task.IsCanceled)
        {
            running.Count++;
            return running;
        }
        var dependencies = (location.Dependencies ?? []).Select(Acquire).ToList();
        var load = new SharedLoad(id, location, ProviderOf(location.ProviderId), dependencies);
        load.Task = ProvideAsync(location, typeof(object), load.Provider, dependencies);
        Shared[id] = load;
        return load;
    }

    // Called under the gate.
    private static void ReleaseShared(SharedLoad load)
    {
        if (--load.Count > 0) return;
        if (Shared.TryGetValue(load.Id, out var listed) && listed == load) Shared.Remove(load.Id);
        foreach (var dependency in load.Dependencies) ReleaseShared(dependency);
        load.Task.ContinueWith(done =>
        {
            if (done.IsCompletedSuccessfully) load.Provider.Release(load.Location, done.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    // Called under the gate.
    private static IAssetProvider ProviderOf(string id) => Providers.GetValueOrDefault(id) ?? new MissingProvider(id);

    private static string IdOf(IAssetLocation location) =>
        location.ProviderId + "\n" + location.InternalId + "\n" + (location.Data as BundleOptions)?.Hash;

    /// <summary>Fails the loads of a location whose provider is not registered.</summary>
    private sealed class MissingProvider(string id) : IAssetProvider
    {
        public string Id => id;

        public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) =>
            Task.FromException<object>(new InvalidOperationException($"No provider \"{id}\" loads \"{location.PrimaryKey}\"."));

        public void Release(IAssetLocation location, object asset)
        {
        }
    }

    /// <summary>The locators, loads, providers and folders of the process or of one isolated run.</summary>
    private sealed class State
    {
        public readonly Lock Gate = new();
        public readonly Dictionary<string, IAssetProvider> Providers = new(StringComparer.Ordinal);
        public readonly Dictionary<string, SharedLoad> Shared = new(StringComparer.Ordinal);
        public readonly List<IAssetLocator> Locators = [];
        public string? BuiltInFolder;
        public string? CacheFolder;
        public HttpClient? Http;
        public Func<string, string>? InternalIdTransform;
        public int LoadsInFlight;
        public int Generation;

        public State() => RegisterBuiltInProviders();

        public void RegisterBuiltInProviders()
        {
            foreach (IAssetProvider provider in new IAssetProvider[] { new BundleProvider(), new BundledAssetProvider() }) Providers[provider.Id] = provider;
        }
    }
}
