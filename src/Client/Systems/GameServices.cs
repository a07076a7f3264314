using Nimbara;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Platform.CloudHost;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.Api;

namespace Velloran.Quorin;

/// <summary>
/// The game's services in one root: each is the game's own implementation unless a root made with
/// another is installed. The start installs the root once (<see cref="Install"/>); the static names
/// the code calls (<see cref="ApiSettings.Services"/>, <see cref="SceneServices.Current"/>,
/// <see cref="UIServices.Current"/>...) answer from the current root. A test replaces the root in
/// one scope (<see cref="Replace"/>), typically with a copy of the current one that differs in a
/// service or two (<c>GameServices.Current with { UI = ... }</c>).
/// </summary>
public sealed record GameServices
{
    private static readonly Ambient<GameServices> Installed = new(static () => new GameServices());

    // The downloads of battle logs share one client; it holds no state of a game.
    private static readonly HttpClient BattleLogHttp = new()
    {
        Timeout = TimeSpan.FromSeconds(60),
        MaxResponseContentBufferSize = BattleReplayController.MaxLogPartBytes,
    };

    /// <summary>The root installed last; the game's own services before any is installed.</summary>
    public static GameServices Current => Installed.Value;

    /// <summary>The screens, the player and the reporter as the game API layer sees them.</summary>
    public IApiGameServices Api { get; init; } = new GameApiServices();

    /// <summary>The reaction to failed game API calls: the error dialogs.</summary>
    public IApiErrorPolicy ErrorPolicy { get; init; } = new UIErrorPolicy();

    /// <summary>The client filters of each new game API client, outermost first.</summary>
    public Func<IReadOnlyList<IClientFilter>> ClientFilters { get; init; } = ApiSettings.GameClientFilters;

    /// <summary>Whether a game API call is refused as offline.</summary>
    public Func<bool> IsGameServerOffline { get; init; } = static () => ApiSettings.IsGameServerOffline;

    /// <summary>What the scenes and the transition screen need of the subsystems above them.</summary>
    public ISceneServices Scenes { get; init; } = new GameSceneServices();

    /// <summary>The error dialogs; none makes every reaction but a silent retry complete at once.</summary>
    public IErrorDialogs? ErrorDialogs { get; init; } = new MessageModalErrorDialogs();

    /// <summary>The free space of the data folder's disk in MB, asked before a download.</summary>
    public Func<long> FreeDiscSpaceMB { get; init; } = AssetLoaderUtil.GetFreeDiscSpaceMB;

    /// <summary>What the screen bases call in the sound, the blur, the texts and the message modal.</summary>
    public IUIServices UI { get; init; } = new GameUIServices();

    /// <summary>The transports and neighbours of the battle connection.</summary>
    public BattleConnectionServices Battle { get; init; } = new();

    /// <summary>The game server and the home screen as the notification policy needs them.</summary>
    public NotificationServices Notifications { get; init; } = new();

    /// <summary>The battle type of the battle connection; null while there is none.</summary>
    public Func<BattleLogicDefine.BattleType?> CurrentBattleType { get; init; } = EventTimelineController.DefaultBattleType;

    /// <summary>The battle being started, as far as it decides the player's team.</summary>
    public TeamListModel.IStartingBattle StartingBattle { get; init; } = new BattlePlayerDataFromStore.StartingBattle();

    /// <summary>The player's display language: the player data's, none while it does not exist.</summary>
    public Func<LanguageModel.LanguageType> Language { get; init; } = PlayerDataHooks.StoreLanguage;

    /// <summary>Whether the player's own live stream runs.</summary>
    public Func<bool> IsStreaming { get; init; } = static () => StreamingManager.Exists && StreamingManager.Ins.IsStreaming;

    /// <summary>Whether coin amounts read "-": the player's own stream runs with coins hidden.</summary>
    public Func<bool> IsHideCoin { get; init; } = static () => StreamingManager.Exists && StreamingManager.Ins.IsHideCoin;

    /// <summary>The text of an upper-case message key: the message dictionary's, the key itself where it has none.</summary>
    public Func<string, string> MessageText { get; init; } = MessageDictionary.GetMessage;

    /// <summary>The game API's asset request; none makes every asset request fail at once.</summary>
    public IAssetApi? AssetApi { get; init; } = new GameAssetApi();

    /// <summary>Starts the asset list update of an asset answer; none ends the call without an update.</summary>
    public Func<AssetResponse, bool, IVlApiWaitContext>? AssetListUpdate { get; init; } = AssetResponseHandler.DefaultListUpdate;

    /// <summary>Gives a skeleton object bone followers for a unit's effect: the skeleton runtime's.</summary>
    public Func<SceneObject, IUnitEffectBones?>? AddBoneFollowers { get; init; } = SkeletonEffectBones.Add;

    /// <summary>Plays a battle unit's reaction sound through the sound manager.</summary>
    public Action<string> PlayUnitSe { get; init; } = BattleUnit.PlaySoundEffect;

    /// <summary>The battery level from 0 to 1, or −1 where the platform reports none (desktops).</summary>
    public Func<float> ReadBatteryLevel { get; init; } = static () => -1f;

    /// <summary>The client battle logs are downloaded with.</summary>
    public HttpClient ReplayHttp { get; init; } = BattleLogHttp;

    /// <summary>The line to the cloud host the program may run under.</summary>
    public CloudHostChannel CloudHost { get; init; } = CloudHostChannel.Default;

    /// <summary>Makes the platform store the purchases go through: the desktop's loopback store.</summary>
    public Func<global::Quorin.Engine.Store.IStore> Store { get; init; } = DesktopStore.Create;

    /// <summary>Where the engine's reports go: the game log, marked as the engine's.</summary>
    public Action<LogLevel, string> EngineLog { get; init; } = WriteEngineLog;

    /// <summary>Makes the root current and hands the engine its log.</summary>
    public static void Install(GameServices root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Installed.Value = root;
        global::Quorin.Engine.EngineLog.Sink = root.EngineLog;
    }

    /// <summary>Installs the root until the scope is disposed, then puts back the one it replaced.</summary>
    public static Replacement Replace(GameServices root)
    {
        var replaced = new Replacement(Current, global::Quorin.Engine.EngineLog.Sink);
        Install(root);
        return replaced;
    }

    /// <summary>The engine's reports in the game log, marked as the engine's.</summary>
    public static void WriteEngineLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Debug.LogError("engine: " + message);
        else Debug.LogWarning("engine: " + message);
    }

    /// <summary>The root and engine log a <see cref="Replace"/> put aside.</summary>
    public sealed class Replacement(GameServices root, Action<LogLevel, string>? engineLog) : IDisposable
    {
        public void Dispose()
        {
            Installed.Value = root;
            global::Quorin.Engine.EngineLog.Sink = engineLog;
        }
    }
}
