using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>
    /// Plays the animator's clip of that name and calls <paramref name="onComplete"/> once it has played
    /// to its end, or once the animator is gone; checked from the next frame on, once per frame.
    /// </summary>
    public static void PlayOnComplete(ViewAnimator animator, string stateName, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var playback = animator.PlayClip(stateName);
        _ = CallWhenPlayed(animator, playback, onComplete);
    }

    private static async Task CallWhenPlayed(ViewAnimator animator, ClipPlayback? playback, Action? onComplete)
    {
        try
        {
            do await EngineTask.NextFrame();
            while (animator != null && playback is { IsPlaying: true });
        }
        catch (OperationCanceledException)
        {
            return;
        }
        onComplete?.Invoke();
    }
}
