using Quorin.Engine.Timeline;
using ViewAnimator = Quorin.Engine.Animation.ViewAnimator;

namespace Velloran.Quorin;

/// <summary>Plays the animator's default clip, its first, from the start when the clip starts; nothing without an animator.</summary>
public sealed class AnimationBehaviour : ClipBehaviour
{
    public AnimationClip? Clip { get; set; }

    /// <summary>The track's animator in this copy.</summary>
    public ViewAnimator? BoundAnimation { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { ControlType: AnimationControlType.PlayAnimation } || BoundAnimation is not { } animator || animator == null) return;
        if (animator.Clips is [var first, ..]) animator.PlayClip(first.Name);
    }
}
