using MessagePack;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.Main.Shared.Resolvers;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Resolvers;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Webview;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Turns a freshly started application into a client on its title-launch screen. On its object's
/// first frame it starts two flows that nobody awaits: <see cref="Boot"/>, which installs the game's
/// services, opens the channels, sends the pre-start configuration and enters the first scene, and
/// <see cref="LoadMaster"/>, which loads the message table for the first screens' texts.
/// </summary>
public sealed class StartupController : Behaviour
{
    /// <summary>How long boot waits for the boot scene to select a server environment before it tells the player.</summary>
    public static readonly TimeSpan EnvironmentWait = TimeSpan.FromSeconds(5);

    // Other callers wait while the first registers.
    private static readonly Lazy<bool> ResolversRegistered = new(static () =>
    {
        BattleHubInitializer.Register();
        MessagePackSerializer.DefaultOptions = MessagePackSerializer.DefaultOptions.WithResolver(
            ApiResolverChain.Create([BattleHubArgumentResolver.Instance], [MasterMemoryResolver.Instance, MasterDataMessagePackResolver.Instance]));
        RpcInitializer.Register();
        return true;
    });

    private static readonly Ambient<Task<bool>?> BootSlot = new();

    private static readonly Ambient<Task<bool>?> FirstLoadSlot = new();

    private static readonly Ambient<string?> ServerFaultSlot = new();

    /// <summary>The boot scene's objects that live for the whole run.</summary>
    public SceneObject[] DoNotDestroyList { get; set; } = [];

    /// <summary>The scene entered when boot ends.</summary>
    public SceneKey _FirstSceneKey { get; set; } = SceneKey.TitleLaunch;

    /// <summary>
    /// The shipped content's install, which may still run while the first frames show: boot and the
    /// message table's load wait for it, so every screen after the boot scene finds the content installed.
    /// Both begin after the boot scene's first frame, which so shows without their work.
    /// </summary>
    public Task Content { get; set; } = Task.CompletedTask;

    private static readonly Ambient<bool> IsLoadMasterSlot = new();

    /// <summary>True once the first master load (the message table) has completed; never cleared.</summary>
    public static bool IsLoadMaster
    {
        get => IsLoadMasterSlot.Value;
        private set => IsLoadMasterSlot.Value = value;
    }

    public IVlScene? FirstScene => SceneFactory.Create(_FirstSceneKey);

    /// <summary>The scene an unchanged boot scene enters.</summary>
    public SceneKey _FirstScene => SceneKey.TitleLaunch;

    /// <summary>Why the game's own servers did not start, once the program knows it: boot then tells the player, and the game closes.</summary>
    public static string? ServerFault
    {
        get => ServerFaultSlot.Value;
        set => ServerFaultSlot.Value = value;
    }

    /// <summary>
    /// Registers the battle hub's client and makes the chain of encoder registries the serializer's
    /// default, once per process, before anything is encoded: the game API's, the battle messages' and the master records' own
    /// formatters answer before the run-time standard set.
    /// </summary>
    public static void RegisterResolvers() => _ = ResolversRegistered.Value;

    /// <summary>Registers new API settings, with the game's answer handlers, in the data registry.</summary>
    public static void InitSystem_API() => VlDataManager.SetData(VlApiDataKey.Setting, new ApiSettings(GameResponseHandlers.Create()));

    protected override void Start()
    {
        StartupState.IsStartedNormally = true;
        BootSlot.Value = Boot();
        _ = LoadMaster(Content, isRetry: false);
    }

    /// <summary>
    /// Loads the message table. A failure tells the player once boot has entered its first scene,
    /// whose move would close an earlier dialog; closing it loads again (a retry loads every table,
    /// since the failed load left a database without texts), so the splash screen waiting for
    /// <see cref="IsLoadMaster"/> is never left waiting unseen. A retry that fails as well reads the
    /// same files again, which nothing here can mend: its dialog says so and closes the game. A boot
    /// that ended on the dialog that closes the game leaves the player that one.
    /// </summary>
    private static async Task LoadMaster(Task content, bool isRetry)
    {
        var load = TryLoadMaster(content, isRetry);
        if (!isRetry) FirstLoadSlot.Value = load;
        if (await load) return;
        if (isRetry)
        {
            StartupFailure.Show(StartupFailure.DamagedContent, Application.Quit);
            return;
        }
        if (BootSlot.Value is { } boot && !await boot) return;
        StartupFailure.Show(StartupFailure.MessageTable, () => _ = LoadMaster(Task.CompletedTask, isRetry: true));
    }

    /// <summary>The load itself; false when it failed, which is logged.</summary>
    private static async Task<bool> TryLoadMaster(Task content, bool isRetry)
    {
        IsLoadMaster = false;
        try
        {
            await EngineTask.NextFrame();
            await content;
            await MasterDataManager.TryLoad(isRetry);
            IsLoadMaster = true;
            return true;
        }
#pragma warning disable CA1031 // every failure is shown to the player
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The message table could not be loaded: " + error.Message);
            return false;
        }
    }

    /// <summary>
    /// Brings up the client's services and enters the first scene; false when it ended instead on the
    /// dialog that closes the game (an error it logs leaves the client where it is).
    /// </summary>
    private async Task<bool> Boot()
    {
        try
        {
            await EngineTask.NextFrame();
            await Content;
            GameFonts.PlaceFontManager();
            GameServices.Install(new GameServices());
            MessageDictionary.Attach();
            AssetCorruptionNotice.Attach();
            _ = CrashReportManager.Ins;
            await ResourceLocationList.InitializeAsync();
            WebViewController.WebViewSystemHeight = Screen.Height;
            WebViewController.WebViewSystemWidth = Screen.Width;
            new SceneObject(nameof(AppSystemEventBehavior)).AddComponent<AppSystemEventBehavior>();
            VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
            VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
            InitSystem_API();
            if (!AndroidUtil.IsTargetNotificationPermissionRequired || LocalPushNotification.IsNotificationAllow)
            {
                LocalPushNotification.RegisterChannel("channelId", "Quorin", "Quorin");
            }
            LocalPushNotification.AllClear();
            foreach (var keep in DoNotDestroyList) DontDestroyOnLoad(keep);
            WorldCameraBlur.Instance?.AddCamera("UICamera", "UI", 0, 720, 2, 1.0f, 0.5f, new Color(0.95f, 0.95f, 0.95f, 1f), true, null);
            WorldCameraBlur.Instance?.InitializeCameras();
            if (!await WaitForEnvironment())
            {
                // The dialog speaks the message table's words once its first load has ended.
                if (FirstLoadSlot.Value is { } load) await load;
                if (ServerFault is { } fault) StartupFailure.Show(StartupFailure.ServerStart, Application.Quit, fault);
                else StartupFailure.Show(StartupFailure.Environment, Application.Quit);
                return false;
            }
            ApiSettings.InitializeSettings();
            if (PreSystemConfRequestGroup.Send() is { } call)
            {
                await call;
            }
            if (FirstScene is { } scene) SceneUtil.MoveScene(scene);
        }
#pragma warning disable CA1031 // the client stays where it is
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The start-up ended in failure: " + error);
        }
        return true;
    }

    /// <summary>
    /// Waits, testing once per frame, until the boot scene has selected a server environment that
    /// has a game API host; false when none came within <see cref="EnvironmentWait"/>, or once the
    /// game's own servers are known not to have started.
    /// </summary>
    private static async Task<bool> WaitForEnvironment()
    {
        var until = Time.UnscaledTime + (float)EnvironmentWait.TotalSeconds;
        while (!HasEnvironment)
        {
            if (ServerFault is not null || Time.UnscaledTime >= until) return false;
            await EngineTask.NextFrame();
        }
        return true;
    }

    private static bool HasEnvironment => ApiServer.Server is { } server && server.GetNetworkSettings().GameApi.Fqdn.Length > 0;
}
