using System.Diagnostics;
using Quorin.AssetBundles;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.MasterData.Tests.AllTables;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Startup;

/// <summary>
/// The game started as the application starts it, on the headless engine, against the scripted
/// login and game servers on loopback: an empty built-in location list, the master tables (all
/// empty but the messages) from a fake asset source, and a fresh data folder. Everything the start
/// installs is put back afterwards.
/// </summary>
public abstract class TitleRoadTest : IDisposable
{
    // Reached only by a failing test: a busy machine can slow the game's start and its calls tenfold and more.
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(120);

    private readonly string _builtIn = Path.Combine(Path.GetTempPath(), "quorin-builtin-" + Guid.NewGuid().ToString("N"));

    protected TitleRoadTest(LoopbackApiServer api, LoopbackHttpServer login)
    {
        StandardError.CaptureInto(TextWriter.Null);
        Game = new ScriptedGame(api, login);
        Directory.CreateDirectory(_builtIn);
        LocationListJson.SaveAll(_builtIn, new AssetLocationDataList(), new RemoteBundleLocationDataList());
        AssetSystem.BuiltInFolder = _builtIn;
        SceneUtil.ForceClearScene();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        ResourceLocationList.Reset();
        Host = new HeadlessHost();
        VlAppPrefs.Restart();
        ApiSettings.lastDateTime = VlUtil.UtcNowDateTime;
        SystemSettings.ApiRetryWait = 0;
        GameServices.Install(GameServices.Current with { AssetApi = new GameAssetApi() });
        ApiServer.SetServer(new Server(ServerType.Develop, new LoopbackEnvironment(api.Port)));
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", login.Port, "");
        Assets = new FakeMasterAssets();
        foreach (var table in MasterTableList.Tables)
        {
            Assets.Put(table.DbName, Body(typeof(UnitMaster).Assembly.GetType("Velloran.Quorin.MasterData." + table.Record)!, []));
        }
        Assets.Put("message_m", Body([.. Messages.Select((m, i) => Row<MessageMaster>(i + 1, ("SearchKey", m.Key), ("TextEn", m.Text)))]));
    }

    /// <summary>The texts of the message table the tests read.</summary>
    public static readonly (string Key, string Text)[] Messages =
    [
        ("TITLE_TAP_TO_START", "Tap to start"),
        ("TITLE_TERMS_TITLE", "Terms of use"),
        ("MAINTENANCE_TITLE", "Maintenance"),
        ("SYSTEM_SETTINGS_INVALID_TITLE", "Settings error"),
        ("MASTER_DATA_LOAD_ERROR_TITLE", "Data error"),
        ("NETWORK_ERROR_TITLE", "Connection error"),
        ("TOKEN_REFRESH_ERROR_TITLE", "Token error"),
        ("SILENT_ERROR_TITLE", "Try later"),
        ("INTERNAL_ERROR_TITLE", "Internal error"),
        ("ERROR_PENALTY_MSG_TITLE_LV_3", "Suspended"),
        ("ERROR_PENALTY_MSG_TITLE_LV_2", "Warning"),
    ];

    protected HeadlessHost Host { get; }

    protected ScriptedGame Game { get; }

    private protected FakeMasterAssets Assets { get; }

    protected static MessageModalController? Dialog => VlSceneManager.Exists
        ? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false)
        : null;

    protected static TitleViewController? TitleView => VlSceneManager.Exists ? VlSceneManager.CurrentMainUI as TitleViewController : null;

    protected static Quorin.TitleScene? TitleRoot =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<Quorin.TitleScene>()).FirstOrDefault(title => title != null);

    protected static bool StartEnabled => TitleRoot?._startButton is { Interactable: true };

    /// <summary>The errors logged so far, but for the title and home music this content does not carry.</summary>
    protected string[] LogErrors =>
        File.Exists(Debug.LogFilePath)
            ? [.. File.ReadAllLines(Debug.LogFilePath).Where(line => line.Contains(" error: ", StringComparison.Ordinal) && !line.Contains("Bgm/bgm_001", StringComparison.Ordinal) && !line.Contains("Bgm/bgm_002", StringComparison.Ordinal))]
            : [];

    /// <summary>Starts the game as the application does.</summary>
    protected void Launch() => Host.Engine.Invoke(StartupScene.Launch);

    /// <summary>Launches the game and runs it until the title waits for a tap on start.</summary>
    protected void LaunchToTitle()
    {
        Launch();
        RunUntil(() => VlSceneManager.Exists && VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartEnabled, "the title");
    }

    /// <summary>Runs frames until the condition holds, waiting briefly for the network between frames with nothing to do.</summary>
    protected void RunUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > NetworkPatience) throw new TimeoutException($"The game did not reach {what}; calls: {string.Join(", ", Game.Calls)}; log: {string.Join(" | ", LogErrors)}");
            Host.Step();
            if (!condition()) SpinWait.SpinUntil(() => Host.Engine.Context.Pending > 0, 5);
        }
    }

    protected void Tap(SceneObject? widget)
    {
        Assert.NotNull(widget);
        Host.Tap(UITestScreen.Centre(widget));
    }

    protected void TapStart() => Tap(TitleRoot?._startButton?.SceneObject);

    /// <summary>Taps the dialog's right (or only) button and waits for the dialog to go.</summary>
    protected void TapDialogRight()
    {
        var dialog = Dialog;
        Assert.NotNull(dialog);
        Tap(dialog.PrefabScript!.ButtonRight);
        RunUntil(() => !ReferenceEquals(Dialog, dialog), "the dialog's close");
    }

    public void Dispose()
    {
        Host.Dispose();
        VlAppPrefs.Restart();
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);
        UIErrorModal.ResetRetryLimitCount();
        UIErrorModal.RetryLimitCoolTime = DateTime.MinValue;
        EngineLog.Sink = null;
        MessageDictionary.MessageLookup.Clear();
        SceneUtil.ForceClearScene();
        UIUtil.LockFlgForCloseLoadingOverlay = false;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        ResourceLocationList.Reset();
        Assets.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_builtIn, recursive: true);
        GC.SuppressFinalize(this);
    }
}
