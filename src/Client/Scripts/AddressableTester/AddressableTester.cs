using System.Text.RegularExpressions;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The developer's asset tester: redirects remote asset addresses to the development asset storage
/// (the developer settings' container address and access query) for the asset list and for every bundle
/// the engine fetches while it stands, loads a local and a remote test asset, updates the asset list from
/// the storage and loads the master data from it.
/// </summary>
public sealed partial class AddressableTester : Behaviour
{
    public bool _useLocalHosting { get; set; }

    public string _baseUrl { get; set; } = DeveloperSettings.Current.AssetStorageUrl;

    public string _environment { get; set; } = "Develop";

    public string _versionHash { get; set; } = "6881caf05875b335";

    /// <summary>The storage's access query; a secret, never logged.</summary>
    public string _signature { get; set; } = DeveloperSettings.Current.AssetStorageQuery;

    public string _localAddress { get; set; } = "Local/Sphere";

    public string _remoteAddress { get; set; } = "Common/Cube";

    public string _url { get; private set; } = "";

    private readonly AssetLoader _loader = new();
    private Func<string, string>? _previousTransform;
    private Func<string, string>? _transform;

    /// <summary>
    /// The redirect base: the base address unchanged for local hosting, else it and the platform,
    /// environment and build folders; none without a base address, which would redirect to a bare path.
    /// </summary>
    public string CreateUrl() => _useLocalHosting || string.IsNullOrWhiteSpace(_baseUrl)
        ? _baseUrl.Trim()
        : string.Join("/", new[] { _baseUrl, "Android", _environment, _versionHash }.Where(static part => !string.IsNullOrWhiteSpace(part)));

    /// <summary>A remote address with its scheme and host replaced by the redirect base and the access query added; any other unchanged.</summary>
    public string OnInternalIdTransform(string internalId)
    {
        ArgumentNullException.ThrowIfNull(internalId);
        if (_url.Length == 0 || !internalId.StartsWith("http", StringComparison.Ordinal)) return internalId;
        return SchemeAndHost().Replace(internalId, _url.Replace("$", "$$", StringComparison.Ordinal), 1) + _signature;
    }

    protected override void Start()
    {
        _url = CreateUrl();
        // Every remote bundle the engine fetches from now on goes to the storage too, not only the list's. A
        // transform set before still runs; the tester's address is the one requested.
        var previous = _previousTransform = AssetSystem.InternalIdTransform;
        AssetSystem.InternalIdTransform = _transform = id =>
        {
            previous?.Invoke(id);
            return OnInternalIdTransform(id);
        };
        _ = LoadAssetAsync();
    }

    private async Task LoadAssetAsync()
    {
        try
        {
            await ResourceLocationList.InitializeAsync();
            await InstantiateAsync(_localAddress);
            await ResourceLocationList.UpdateFromJsonAsync(_url, _signature);
            await InstantiateAsync(_remoteAddress);
            await MasterMemoryManager.InitializeFromAssetsAsync(false);
        }
#pragma warning disable CA1031 // a developer screen: a failed test shows nothing
        catch (Exception failure)
#pragma warning restore CA1031
        {
            // The type only: the message may carry the storage's address with its access query.
            Debug.LogWarning("The asset test ended: " + failure.GetType().Name);
        }
    }

    protected override void OnDestroy()
    {
        _loader.Dispose();
        if (_transform is not null && AssetSystem.InternalIdTransform == _transform) AssetSystem.InternalIdTransform = _previousTransform;
    }

    private async Task InstantiateAsync(string address)
    {
        var done = new TaskCompletionSource<bool>();
        _loader.Load<Template>(address, (success, template) =>
        {
            if (success && template is not null) template.Instantiate();
            done.TrySetResult(success);
        });
        await done.Task;
    }

    [GeneratedRegex("^(http|https)://[^/]+")]
    private static partial Regex SchemeAndHost();
}
