using Quorin.DevServer.Hosting;
using Systems.Api.Server;
using Velloran.Quorin.Api;

namespace Quorin.Desktop;

/// <summary>
/// The development server the program starts in its own process, over the game's own content. It
/// starts on the thread pool while the window shows the game's first frames; the game's environment
/// is selected before the first frame, with the server's address once its port is taken: the game's
/// first calls then wait at that address while the server finishes its start, rather than boot
/// waiting for the start before it sends them.
/// </summary>
internal sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly TaskCompletionSource<Uri> _bound = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<DevServerHost?> _start;

    private EmbeddedServer(DevServerOptions options, TextWriter errors) => _start = Task.Run(() => StartAsync(options, errors));

    public static EmbeddedServer Start(DevServerOptions options, TextWriter errors) => new(options, errors);

    private async Task<DevServerHost?> StartAsync(DevServerOptions options, TextWriter errors)
    {
        try
        {
            return await DevServerHost.StartAsync(options, address => _bound.TrySetResult(address)).ConfigureAwait(false);
        }
#pragma warning disable CA1031 // whatever stops the server's start (a bad file, a folder it may not write, a taken port) leaves the game without servers, said once
        catch (Exception failure)
#pragma warning restore CA1031
        {
            _bound.TrySetCanceled();
            errors.WriteLine("The embedded development server did not start: " + failure.Message);
            errors.WriteLine("The game has no servers; start it with --server URL to play against a server that runs already.");
            return null;
        }
    }

    /// <summary>
    /// Selects the server as the game's environment now, with its address when its port is taken
    /// already, otherwise again on the engine's context once it is (the endpoints are read at
    /// selection). A server that did not start leaves the game without servers, which then takes the
    /// environment the game chooses itself.
    /// </summary>
    public void Select(SynchronizationContext engine)
    {
        var address = new ServerAddress(_bound.Task.IsCompletedSuccessfully ? _bound.Task.Result : null);
        var environment = new Server(ServerType.Develop, address);
        ApiServer.SetServer(environment);
        if (address.Address is null)
        {
            _bound.Task.ContinueWith(bound => engine.Post(_ =>
            {
                if (_start is { IsCompleted: true, Result: null }) return;
                address.Address = bound.Result;
                ApiServer.SetServer(environment);
            }, null), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        _start.ContinueWith(started =>
        {
            if (started.Result is not null) return;
            engine.Post(_ =>
            {
                ApiServer.SetServer(null);
                CheckEnvironmentServer.Run();
            }, null);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public async ValueTask DisposeAsync()
    {
        if (await _start.ConfigureAwait(false) is { } host) await host.DisposeAsync().ConfigureAwait(false);
    }
}
