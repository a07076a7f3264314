using Quorin.Engine.Animation;

namespace Velloran.Quorin;

/// <summary>The sounds a stage's clips play: each "PlaySE" event's name is registered, so it is loaded before the clip reaches it.</summary>
public static class NftBoxSounds
{
    public static void Preload(ViewAnimator? animator)
    {
        if (animator == null) return;
        foreach (var clip in animator.Clips)
        {
            foreach (var e in clip.Events)
            {
                if (e.FunctionName == "PlaySE" && !string.IsNullOrEmpty(e.StringParameter)) SoundManager.Ins.AddSE(e.StringParameter);
            }
        }
    }
}
