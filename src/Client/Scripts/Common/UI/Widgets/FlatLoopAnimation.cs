using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Quorin.UI;

/// <summary>
/// Keeps a looping animation in step with the game's clock: every frame the state is played from the
/// game time modulo the clip's length, so every such loop shows the same phase at the same moment,
/// whenever it was created.
/// </summary>
public sealed class FlatLoopAnimation : Behaviour
{
    public ViewAnimator? Animator { get; set; }

    public string AnimationName { get; set; } = "Loop";

    protected override void Start()
    {
        if (Animator == null) Animator = GetComponent<ViewAnimator>();
    }

    protected override void Update()
    {
        if (Animator == null || !Animator.IsActiveAndEnabled || Animator.GetCurrentClip(0) is not { } clip) return;
        var length = clip.Duration;
        if (length <= 0f) return;
        var now = Time.ScaledTimeAsDouble;
        var t = (float)Math.Clamp(now - length * Math.Floor(now / length), 0d, length);
        Animator.PlayInFixedTime(AnimationName, 0, t);
    }
}
