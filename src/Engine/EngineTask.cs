using System.Runtime.CompilerServices;

namespace Quorin.Engine;

/// <summary>
/// Awaitable waits on the engine's frame loop. They complete in the continuation stage of a frame,
/// and an awaiting method that runs on the main thread goes on right there.
/// </summary>
public static class EngineTask
{
    /// <summary>Completes in the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => DelayFrames(1, cancellation);

    /// <summary>Completes <paramref name="frames"/> frames later (at least one).</summary>
    public static Task DelayFrames(int frames, CancellationToken cancellation = default)
    {
        var world = World.Require();
        var target = world.Clock.FrameCount + Math.Max(1, frames);
        return Wait(world, clock => clock.FrameCount >= target, cancellation);
    }

    /// <summary>Completes once that many scaled (or unscaled) seconds have passed.</summary>
    public static Task Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromSeconds(seconds), ignoreTimeScale, cancellation);

    public static Task Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellation = default)
    {
        var world = World.Require();
        var clock = world.Clock;
        var target = (ignoreTimeScale ? clock.UnscaledTicks : clock.ScaledTicks) + delay.Ticks;
        return ignoreTimeScale
            ? Wait(world, c => c.UnscaledTicks >= target, cancellation)
            : Wait(world, c => c.ScaledTicks >= target, cancellation);
    }

    /// <summary>Completes in the first frame in which the condition holds (at once when it already does).</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var world = World.Require();
        if (world.Host.Context.IsMainThread && condition()) return Task.CompletedTask;
        return Wait(world, _ => condition(), cancellation);
    }

    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return WaitUntil(() => !condition(), cancellation);
    }

    /// <summary>
    /// A wait started on the main thread under another synchronization context (a host calling into
    /// the game from outside the engine) goes on in that context, on another thread, beside the frame
    /// loop: reported as a failed callback, so the host sees the caller that did not enter the engine.
    /// </summary>
    private static Task Wait(World world, Func<Clock, bool> isOver, CancellationToken cancellation)
    {
        var engine = world.Host.Context;
        if (engine.IsMainThread && SynchronizationContext.Current is { } current && current != engine)
        {
            world.Host.ReportCallbackFailure(new InvalidOperationException(
                $"An engine wait was started on the main thread under {current.GetType().Name}, not the engine's context: it goes on on another thread beside the frame loop. Call into the game inside the engine (EngineHost.Invoke).{Environment.NewLine}{Environment.StackTrace}"),
                "An engine wait outside the engine's context");
        }
        return world.Waits.Add(isOver, cancellation);
    }

    /// <summary>Continues on the main thread: at once when already there, else at the next pump of the loop.</summary>
    public static MainThreadAwaitable SwitchToMainThread() => new(World.Require().Host.Context);

    public readonly struct MainThreadAwaitable(Hosting.EngineSynchronizationContext context) : INotifyCompletion
    {
        public MainThreadAwaitable GetAwaiter() => this;

        public bool IsCompleted => context.IsMainThread;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => context.Post(static state => ((Action)state!)(), continuation);
    }
}
