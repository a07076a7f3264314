using Quorin.Client.Tests.Core;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Quorin.Client.Tests.Api;

/// <summary>
/// A game API test: a headless engine, a fixed server clock, the loopback server as the selected
/// environment, the settings registered with the test's handlers, and the screens, player and error
/// policy recorded into one trace.
/// </summary>
public abstract class ApiTest : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    // Reached only by a failing test: a busy machine can slow a call tenfold and more.
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    protected ApiTest(LoopbackApiServer server)
    {
        Server = server;
        server.Reset();
        Clock = new ClockScope(Noon);
        Host = new HeadlessHost();
        Services = new RecordingServices(Trace);
        Policy = new RecordingPolicy(Trace);
        // The game's filters need a login server; a test that wants them installs them itself.
        GameServices.Install(GameServices.Current with { Api = Services, ErrorPolicy = Policy, ClientFilters = static () => [] });
        ApiSettings.lastDateTime = VlUtil.UtcNowDateTime;
        var environment = new LoopbackEnvironment(server.Port);
        ApiServer.SetServer(new Server(ServerType.Develop, environment));
        // The class copied these when it was first used, perhaps before any environment was selected.
        (_, ApiSettings.m_LoginServerNwSettings, ApiSettings.m_BattleServerNwSettings, ApiSettings.WebServerUrlDefault) = environment.GetNetworkSettings();
        Settings = new ApiSettings(Handlers);
        VlDataManager.SetData(VlApiDataKey.Setting, Settings);
        ApiSettings.InitializeSettings();
    }

    protected LoopbackApiServer Server { get; }

    protected HeadlessHost Host { get; }

    protected ClockScope Clock { get; }

    protected List<string> Trace { get; } = [];

    protected RecordingServices Services { get; }

    protected RecordingPolicy Policy { get; }

    /// <summary>The handlers the registry is built from at the first answer.</summary>
    protected Dictionary<Type, IApiHandler> Handlers { get; } = [];

    protected ApiSettings Settings { get; }

    protected string LogText => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    /// <summary>Starts a call on the main thread whose callbacks write "success N" or "error N" into the trace.</summary>
    protected Task? Access(IVlApiRequestGroup? group, object? param)
    {
        Task? call = null;
        Host.Engine.Invoke(() => call = VlApiManager.Access(group, param, cb => Trace.Add("success " + Status(cb)), cb => Trace.Add("error " + Status(cb))));
        return call;
    }

    /// <summary>Runs frames until the task has completed (the network answers in real time), then rethrows its failure.</summary>
    protected void Complete(Task? task)
    {
        if (task is null) return;
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the condition holds, waiting briefly for the network between frames with nothing to do.</summary>
    protected void RunUntil(Func<bool> condition)
    {
        if (!Host.StepUntil(condition, NetworkPatience)) throw new TimeoutException("The condition did not come true.");
    }

    protected void Call(IVlApiRequestGroup? group, object? param) => Complete(Access(group, param));

    protected static string Status(IVlCallback callback) =>
        callback.GetMainData<object?>(null) is VlApiStatusCode code ? ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";

    public void Dispose()
    {
        ApiSettings.OnAppQuit();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
