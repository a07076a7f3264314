using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The frame-stepped waits of the result screens: each ends its sequence (as a cancellation) once the
/// screen's view is gone, and <see cref="Run"/> lets a cancelled sequence end quietly and logs a failure.
/// </summary>
public static class ResultWaits
{
    /// <summary>The quadratic ease-out 1 − (1 − x)².</summary>
    public static float EaseOut(float x) => 1f - (1f - x) * (1f - x);

    public static async Task NextFrame(SceneObject? view, CancellationToken cancellation = default)
    {
        await EngineTask.NextFrame(cancellation);
        if (view == null) throw new OperationCanceledException();
    }

    /// <summary>Waits that many seconds of game time.</summary>
    public static async Task Delay(SceneObject? view, float seconds, CancellationToken cancellation = default)
    {
        await EngineTask.Delay(seconds, cancellation: cancellation);
        if (view == null) throw new OperationCanceledException();
    }

    public static async Task Until(SceneObject? view, Func<bool> condition, CancellationToken cancellation = default)
    {
        await EngineTask.WaitUntil(() => view == null || condition(), cancellation);
        if (view == null) throw new OperationCanceledException();
    }

    /// <summary>Runs a sequence nobody waits for: a cancellation ends it quietly, a failure is logged.</summary>
    public static async Task Run(Func<Task> sequence, string name)
    {
        try
        {
            await sequence();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Debug.LogError($"{name} failed: {error}");
        }
    }
}
