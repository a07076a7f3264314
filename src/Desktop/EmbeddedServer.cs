using Quorin.DevServer.Hosting;
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using TutorialStatus = Velloran.Quorin.Api.Main.Shared.TutorialRequest.STATUS;

namespace Quorin.Desktop;

/// <summary>
/// The development server the program starts in its own process, over the game's own content. It
/// starts on the thread pool while the window shows the game's first frames; the game's environment
/// is selected before the first frame, without endpoints, and boot waits until it has a game API host.
/// </summary>
internal sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly Task<DevServerHost?> _start;

    // Written before the start's task ends.
    private string? _fault;

    private EmbeddedServer(DevServerOptions options, TextWriter errors) => _start = Task.Run(() => StartAsync(options, errors));

    /// <summary>
    /// The server the game starts in the data folder, with the developer switches of the command line. A
    /// new player starts at the tutorial's first step, as the game's own servers start one, and the tutorial
    /// battle's end leads to the home tutorial's first step: the tutorial chest, whose opening leads to the
    /// arena step, whose battle finishes the tutorial.
    /// </summary>
    public static DevServerOptions Options(string dataFolder, string contentFolder, DesktopOptions options) => new()
    {
        DataFolder = Path.Combine(dataFolder, DevServerOptions.DataFolderName),
        ContentFolder = contentFolder,
        LogToConsole = true,
        ArrivalPopUps = true,
        NewPlayersInTutorial = !options.SkipTutorial,
        HomeTutorialStatus = options.SkipTutorial ? null : (int)TutorialStatus.Battle1Completed,
        NewPlayersArenaClass = options.ArenaClass,
        ForceJackpot = options.Jackpot,
        SampleBattles = options.SampleBattles,
        StreamViewers = options.StreamViewers,
    };

    public static EmbeddedServer Start(DevServerOptions options, TextWriter errors) => new(options, errors);

    /// <summary>
    /// Selects the server as the game's environment now, and again with its address on the engine's
    /// context once it is up (the endpoints are read at selection). A server that did not start is the
    /// start-up's fault, which the game tells the player with its reason before it closes.
    /// </summary>
    public void Select(SynchronizationContext engine)
    {
        var address = new ServerAddress(null);
        var environment = new Server(ServerType.Develop, address);
        ApiServer.SetServer(environment);
        _start.ContinueWith(started => engine.Post(_ =>
        {
            if (started.Result is { } host)
            {
                address.Address = host.Address;
                ApiServer.SetServer(environment);
            }
            else
            {
                StartupController.ServerFault = _fault;
            }
        }, null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private async Task<DevServerHost?> StartAsync(DevServerOptions options, TextWriter errors)
    {
        try
        {
            return await DevServerHost.StartAsync(options).ConfigureAwait(false);
        }
#pragma warning disable CA1031 // whatever stops the server's start (a bad file, a folder it may not write, a taken port) leaves the game without servers, said once
        catch (Exception failure)
#pragma warning restore CA1031
        {
            _fault = failure.Message;
            errors.WriteLine("The embedded development server did not start: " + failure.Message);
            errors.WriteLine("The game has no servers; start it with --server URL to play against a server that runs already.");
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (await _start.ConfigureAwait(false) is { } host) await host.DisposeAsync().ConfigureAwait(false);
    }
}
