using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>A countdown tick: the first one frame after the start, then at most one a second of unscaled time, until disposed.</summary>
public sealed class SecondTimer : IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();

    private SecondTimer(Action tick) => _ = Run(tick, _cancellation.Token);

    public static SecondTimer Start(Action tick) => new(tick);

    public void Dispose()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    private static async Task Run(Action tick, CancellationToken cancellation)
    {
        try
        {
            await EngineTask.NextFrame(cancellation);
            while (!cancellation.IsCancellationRequested)
            {
                tick();
                await EngineTask.Delay(1f, ignoreTimeScale: true, cancellation);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped by its owner.
        }
    }
}
