using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>
    /// Puts the animator's <paramref name="layer"/> in the state <paramref name="stateName"/> from
    /// <paramref name="normalizedTime"/> (a fraction of the clip) and calls <paramref name="onComplete"/>
    /// once the layer's current state has reached its end, or once the animator is gone; checked from
    /// the next frame on, once per frame. A layer left in no state counts as ended.
    /// </summary>
    public static void PlayOnComplete(ViewAnimator animator, string stateName, Action? onComplete, int layer = 0, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clip = animator.FindClip(stateName);
        animator.PlayInFixedTime(stateName, layer, clip is null ? 0f : normalizedTime * clip.Duration);
        _ = CallWhenPlayed(animator, layer, onComplete);
    }

    /// <summary>How far the layer's current state has played, as a fraction of its clip; 1 for no state or an empty clip.</summary>
    internal static float NormalizedTime(ViewAnimator animator, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (animator.GetCurrentClip(layer) is not { Duration: > 0f } clip) return 1f;
        return animator.Layers[layer].Time / clip.Duration;
    }

    private static async Task CallWhenPlayed(ViewAnimator animator, int layer, Action? onComplete)
    {
        try
        {
            do await EngineTask.NextFrame();
            while (animator != null && NormalizedTime(animator, layer) < 1f);
        }
        catch (Exception error)
        {
            // A failure inside the wait ends it without the callback.
            Debug.LogError("The wait for the end of an animation state failed: " + error.Message);
            return;
        }
        onComplete?.Invoke();
    }
}
