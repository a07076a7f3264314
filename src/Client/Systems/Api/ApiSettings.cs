using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using VlPkg.Api;
using VlPkg.DataManager;

namespace Velloran.Quorin.Api;

/// <summary>
/// The game's API settings: the environment's endpoints, the channels and the one service client,
/// the header names and server addresses, the worker factory, the answer registry, the hooks
/// around every call and the day-change check.
/// </summary>
public sealed partial class ApiSettings : IVlApiSetting
{
    public enum SNS_ID
    {
        None = 0,
        Google = 1,
        Apple = 2,
        Twitter = 3,
        LINE = 4,
    }

    public enum ChannelType
    {
        Main = 0,
        Battle = 1,
        Num = 2,
    }

    public enum ApiType
    {
        Main = 0,
    }

    public const string HeaderAuthKey = "auth-token";
    public const string HeaderAppVersionKey = "app-version";
    public const string HeaderAssetVersionKey = "asset-version";
    public const string HeaderDeviceIdKey = "device-id";
    public const string HeaderBattleNodeIdKey = "battle-node";
    public const string HeaderDebugClockKey = "debug-clock";
    public const string HeaderAssetVersion = "asset-version";
    public const string HeaderCommitVersion = "commit-version";
    public const string HeaderTitleBackId = "title-back-id";

    public const int API_MAX_RETRY_COUNT = 3;

    private readonly IReadOnlyDictionary<Type, IApiHandler> _responseHandlers;
    private readonly Dictionary<Type, IVlApiResponseHandler> _handlerMap = [];

    /// <summary>Settings whose answer registry applies nothing.</summary>
    public ApiSettings()
        : this(new Dictionary<Type, IApiHandler>())
    {
    }

    /// <summary>Settings whose answer registry is built from these handlers, keyed by answer type.</summary>
    public ApiSettings(IReadOnlyDictionary<Type, IApiHandler> responseHandlers) => _responseHandlers = responseHandlers;

    private static readonly Ambient<string> RootHashSlot = new(static () => "");

    /// <summary>Set by the asset-list answer: the answer's root hash, commit hash and URL suffix.</summary>
    public static string RootHash
    {
        get => RootHashSlot.Value;
        set => RootHashSlot.Value = value;
    }

    private static readonly Ambient<string> CommitHashSlot = new(static () => "");

    public static string CommitHash
    {
        get => CommitHashSlot.Value;
        set => CommitHashSlot.Value = value;
    }

    private static readonly Ambient<string> AssetUrlSuffixSlot = new(static () => "");

    public static string AssetUrlSuffix
    {
        get => AssetUrlSuffixSlot.Value;
        set => AssetUrlSuffixSlot.Value = value;
    }

    /// <summary>The screens, the player and the reporter of the installed services.</summary>
    public static IApiGameServices Services => GameServices.Current.Api;

    /// <summary>The reaction to failed calls of the installed services.</summary>
    public static IApiErrorPolicy ErrorPolicy => GameServices.Current.ErrorPolicy;

    /// <summary>The settings of the data registry; made with the game's answer handlers and registered when none is there.</summary>
    public static ApiSettings GetApiSettings()
    {
        var settings = VlDataManager.GetData<ApiSettings?>(VlApiDataKey.Setting, null);
        if (settings is not null) return settings;
        settings = new ApiSettings(GameResponseHandlers.Create());
        VlDataManager.SetData(VlApiDataKey.Setting, settings);
        return settings;
    }

    /// <summary>A game API worker for a group of the game's API type, otherwise none.</summary>
    public IVlApiWorker? CreateWorker(IVlApiRequestGroup request) =>
        request.ApiType == (int)ApiType.Main ? new ApiWorker() : null;

    /// <summary>The answer registry, made on first request; any other type fails with a missing key.</summary>
    public T GetResponseHandler<T>()
        where T : IVlApiResponseHandler
    {
        if (!_handlerMap.ContainsKey(typeof(T)) && typeof(T) == typeof(ApiResponseHandler))
        {
            _handlerMap[typeof(T)] = new ApiResponseHandler(_responseHandlers);
        }
        return (T)_handlerMap[typeof(T)];
    }
}
