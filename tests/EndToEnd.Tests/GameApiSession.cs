using Grpc.Net.Client;
using Quorin.Desktop;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The game's own API client in this process, on a headless engine's main-thread loop: the request
/// manager, the HTTP and game workers, the client filters, the token form and the answer registry,
/// pointed at one server address as the desktop program points it. Every answer element the
/// registry hands on is kept for the test. The game service client is made here, over a channel to
/// the address, rather than by the settings, which would also open the battle channel of an
/// environment that other tests of this process may have read before any was selected. The session's
/// calls go without the game's error dialogs, which nobody here answers: a failed call hands its status
/// back at once.
/// </summary>
public sealed class GameApiSession : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly GameServices.Replacement _services = GameServices.Replace(GameServices.Current with { ErrorDialogs = null });
    private readonly HeadlessHost? _ownHost;
    private readonly EngineHost _engine;
    private Uri _server;
    private GrpcChannel? _channel;

    public GameApiSession(Uri server, string dataFolder)
        : this(server, new HeadlessHost(dataPath: dataFolder), null)
    {
    }

    /// <summary>
    /// On an engine of the test's own, its frames run while a call is out. The answers of the types in
    /// <paramref name="applied"/> also go to those handlers, as the game applies them to its player data.
    /// </summary>
    public GameApiSession(Uri server, EngineHost engine, IReadOnlyDictionary<Type, IApiHandler>? applied)
        : this(server, null, engine, applied)
    {
    }

    private GameApiSession(Uri server, HeadlessHost host, IReadOnlyDictionary<Type, IApiHandler>? applied)
        : this(server, host, host.Engine, applied)
    {
    }

    private GameApiSession(Uri server, HeadlessHost? ownHost, EngineHost engine, IReadOnlyDictionary<Type, IApiHandler>? applied)
    {
        _server = server;
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server)));
        _ownHost = ownHost;
        _engine = engine;
        var handlers = new Dictionary<Type, IApiHandler>();
        foreach (var type in new[] { typeof(LoginResponse), typeof(HomeResponse), typeof(UserStatusResponse), typeof(TutorialResponse) })
        {
            handlers[type] = new Keeper(Answers, null);
        }
        foreach (var (type, handler) in applied ?? new Dictionary<Type, IApiHandler>())
        {
            handlers[type] = new Keeper(Answers, handler);
        }
        VlDataManager.SetData(VlApiDataKey.Setting, new ApiSettings(handlers));
        PointAt(server);
    }

    /// <summary>The answer elements in the order the client applied them.</summary>
    public List<IResponse> Answers { get; } = [];

    /// <summary>Points the client at another address, with a new channel, as a new start of the game would.</summary>
    public void PointAt(Uri server)
    {
        _server = server;
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server)));
        _channel?.Dispose();
        _channel = GrpcChannel.ForAddress(ApiSettings.ChannelAddress(server.Host, server.Port));
        VlApiManager.SetServiceClient<IQuorinService>(
            new QuorinServiceClient(_channel.CreateCallInvoker(), ApiMessagePackOptions.Default, ApiSettings.ClientFilters(), ApiSettings.CallDeadline));
    }

    /// <summary>Asks the login server for a token with the game's own form and stores the answer as the game does.</summary>
    public TokenApiUtil.TokenResult RequestToken()
    {
        TokenApiUtil.TokenResult? result = null;
        var parameter = new VlPostRequestGroup.Parameter
        {
            Url = new Uri(_server, "v1/token").ToString(),
            Headers = [new(ApiSettings.HeaderAppVersionKey, Application.Version)],
            FormData = ApiSettings.TokenFormData,
        };
        Run(() => VlApiManager.Access(VlPostRequestGroup.Request, parameter,
            callback => result = TokenApiUtil.TokenSuccess(callback),
            callback => result = new TokenApiUtil.TokenResult(Status(callback), null)));
        return result!;
    }

    /// <summary>
    /// Sends one request through the game worker and its filters; answers the status of the call.
    /// The first call of the process is preceded by the pre-start configuration, as the start-up sends
    /// it, after which the calls carry the device headers.
    /// </summary>
    public VlApiStatusCode Call(IRequest request)
    {
        if (!SystemSettings.IsPreApiConf) Run(PreSystemConfRequestGroup.Send);
        VlApiStatusCode? status = null;
        Run(() => VlApiManager.Access(new OneRequest(request), request, callback => status = Status(callback), callback => status = Status(callback)));
        return status ?? throw new InvalidOperationException("The call ended without a callback.");
    }

    public T Last<T>()
        where T : IResponse => Assert.IsType<T>(Answers.Last(a => a is T));

    public void Dispose()
    {
        ApiSettings.ClearGameClient();
        _channel?.Dispose();
        ApiServer.SetServer(null);
        VlDataManager.RemoveData(VlApiDataKey.Setting);
        _ownHost?.Dispose();
        _services.Dispose();
    }

    // Starts the call on the main thread and runs frames until it has ended; the network answers in real time.
    private void Run(Func<Task?> start)
    {
        Task? call = null;
        _engine.Invoke(() => call = start());
        var deadline = new Deadline(Patience);
        while (call is null || !call.IsCompleted)
        {
            if (deadline.HasPassed) throw new TimeoutException("The call did not end.");
            Step();
            Thread.Sleep(1);
        }
        call.GetAwaiter().GetResult();
        Step();
    }

    private void Step()
    {
        if (_ownHost is { } host) host.Step();
        else _engine.RunFrame();
    }

    private static VlApiStatusCode Status(IVlCallback callback) =>
        callback.GetMainData<object?>(null) is VlApiStatusCode code ? code : VlApiStatusCode.Unknown;

    /// <summary>A request group of the game's API type that sends the one request it is given.</summary>
    private sealed class OneRequest(IRequest request) : VlApiRequestGroup<IRequest>
    {
        public override int ApiType => (int)ApiSettings.ApiType.Main;

        public override void SetRequest(IVlApiWorker worker, IRequest? param) => worker.AddRequest(request);
    }

    private sealed class Keeper(List<IResponse> answers, IApiHandler? applied) : IApiHandler
    {
        public IVlApiWaitContext? Parse(IResponse response, ApiRequest request)
        {
            answers.Add(response);
            return applied?.Parse(response, request);
        }
    }
}
