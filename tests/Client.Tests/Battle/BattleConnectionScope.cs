using Quorin.Client.Tests.Core;
using Systems.Api.Server;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.ErrorPolicy;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.Platform;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// The battle connection on the headless engine with a virtual clock of 64 frames a second (so that
/// times add up exactly): a manager created in the engine with a scripted hub, on-device host, game
/// API and player data, and the error dialogs recorded. Everything is put back afterwards.
/// </summary>
internal sealed class BattleConnectionScope : IDisposable
{
    public const double FrameSeconds = 1d / 64d;

    private readonly StringWriter _stderr = new();
    private int _breadcrumbsSeen;

    /// <param name="tables">Master tables to open (every other table empty); none leaves the master store closed.</param>
    /// <param name="onDeviceHost">The game's own on-device host instead of the scripted one.</param>
    /// <param name="hubPort">The game's own hub client, on a loopback battle server at this port, instead of the scripted one.</param>
    /// <param name="gameApiPort">A loopback game API server that answers the screens' calls, instead of nothing listening.</param>
    public BattleConnectionScope(Array[]? tables = null, bool onDeviceHost = false, int? hubPort = null, int? gameApiPort = null)
    {
        StandardError.CaptureInto(_stderr);
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        if (tables is not null) MasterStoreScope.Open([.. tables.Select(MasterFixture.Body)]);
        Host = new HeadlessHost(frameSeconds: FrameSeconds);
        LocalDataManager.Restart();
        Dialogs = new RecordingDialogs(Trace);
        Api = new ScriptedGameApi(Trace);
        LocalServer = new ScriptedLocalServer(Trace);
        var host = LocalServer;
        GameServices.Install(GameServices.Current with
        {
            ErrorDialogs = Dialogs,
            Battle = new BattleConnectionServices
            {
                CreateHubClient = hubPort is null ? NewHub : new BattleConnectionServices().CreateHubClient,
                AttachLocalServer = onDeviceHost ? new BattleConnectionServices().AttachLocalServer : _ => host,
                GameApi = Api,
                PlayerData = Player,
            },
            ClientFilters = static () => [],
        });
        // The battle channel to a loopback server that nothing dials: the hub client is scripted.
        var environment = new LoopbackEnvironment(gameApiPort ?? 1);
        ApiServer.SetServer(new Server(ServerType.Develop, environment));
        ApiSettings.m_BattleServerNwSettings = hubPort is { } port ? new("", "127.0.0.1", port, "") : environment.GetNetworkSettings().Battle;
        Host.Engine.Invoke(ApiSettings.InitializeSettings);
        CrashReportFile.MakeReporterReady(Host);
        Host.Engine.Invoke(() => Manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>());
        Trace.Clear();
    }

    public HeadlessHost Host { get; }

    public BattleLogicManager Manager { get; private set; } = null!;

    public List<string> Trace { get; } = [];

    /// <summary>The crash log's lines written since the scope began or last forgot them.</summary>
    public List<string> Breadcrumbs => [.. CrashReportFile.Texts("log").Skip(_breadcrumbsSeen)];

    public RecordingDialogs Dialogs { get; }

    public ScriptedGameApi Api { get; }

    public FixedPlayerData Player { get; } = new();

    public ScriptedLocalServer LocalServer { get; }

    /// <summary>The game's own on-device host, when the scope was made with it.</summary>
    public BattleStreamingLocalServer Device => (BattleStreamingLocalServer)Manager.LocalServer!;

    /// <summary>The hub clients made, in order.</summary>
    public List<ScriptedHub> Hubs { get; } = [];

    public ScriptedHub Hub => Hubs[^1];

    public string[] Errors =>
        [.. _stderr.ToString().Split(Environment.NewLine).Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).Select(l => l["error: ".Length..])];

    /// <summary>Takes away the hub client, the on-device host or the game API, as a game that installed none.</summary>
    public void Uninstall(string part)
    {
        var services = BattleLogicManager.Services;
        GameServices.Install(GameServices.Current with
        {
            Battle = new BattleConnectionServices
            {
                CreateHubClient = part == "hub" ? null : services.CreateHubClient,
                AttachLocalServer = part == "host" ? null : services.AttachLocalServer,
                GameApi = part == "api" ? null : services.GameApi,
                PlayerData = services.PlayerData,
            },
        });
        if (part == "host") Manager.LocalServer = null;
    }

    /// <summary>Runs frames until the condition holds, waiting briefly between frames for the network, which answers in real time.</summary>
    public void RunUntil(Func<bool> condition)
    {
        if (!Host.StepUntil(condition, TimeSpan.FromSeconds(10))) throw new TimeoutException("The condition did not come true.");
    }

    /// <summary>
    /// From now on game API calls (those of a scene a test moves to) stay unanswered: on the loopback
    /// port nothing listens on they would fail in real time, at a frame no test can know.
    /// </summary>
    public void LeaveGameApiUnanswered()
    {
        GameServices.Install(GameServices.Current with { ClientFilters = static () => [new UnansweredCalls()] });
        ApiSettings.ClearGameClient();
        Host.Engine.Invoke(ApiSettings.InitializeSettings);
    }

    /// <summary>Runs the action in the engine's context, so that what it starts resumes in the frame loop.</summary>
    public void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>Starts a connect as a matching screen does and collects its report.</summary>
    public List<bool> Connect(string node = "node7", string room = "room7", int enemyDeck = 0, int enemyTagDeck = 0, int trophyRate = 3, int serverBattleType = 0)
    {
        var reports = new List<bool>();
        Do(() => Manager.ConnectAsync(4242, node, room, enemyDeck, enemyTagDeck, trophyRate, serverBattleType, reports.Add));
        return reports;
    }

    /// <summary>Connects a server battle and lets the hub join it.</summary>
    public ScriptedHub ConnectServer(Velloran.Quorin.Logic.BattleLogicDefine.BattleType type = Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Arena)
    {
        Manager.BattleType = type;
        var reports = Connect();
        Hub.Join.SetResult(true);
        Host.Step();
        Assert.Equal([true], reports);
        return Hub;
    }

    /// <summary>A response pushed by the room, as the transport hands it on.</summary>
    public void Push(IBattleResponce response) => Do(() => Manager.OnResopnce(response));

    public void ForgetBreadcrumbs() => _breadcrumbsSeen = CrashReportFile.Texts("log").Count;

    public void Dispose()
    {
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);
        Reporter.Reset();
        Screen.SleepTimeout = ScreenSleep.SystemSetting;
        Host.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        LocalDataManager.Restart();
    }

    private ScriptedHub NewHub()
    {
        var hub = new ScriptedHub(Trace);
        Hubs.Add(hub);
        return hub;
    }

    private sealed class UnansweredCalls : IClientFilter
    {
        public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next) =>
            new(new TaskCompletionSource<ResponseContext>().Task);
    }
}
