using Quorin.Engine.Timeline;
using ViewAnimator = Quorin.Engine.Animation.ViewAnimator;

namespace Velloran.Quorin;

/// <summary>
/// Starts the bound animator's default animation when the clip starts. The animator is the binding of
/// the copy being built, so it is handed to the copy's behaviour rather than kept on the shared clip.
/// </summary>
public sealed class AnimationClip : ClipAsset
{
    [TimelineField] internal AnimationControlType _controlType;

    public AnimationControlType ControlType => _controlType;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) =>
        new AnimationBehaviour { Clip = this, BoundAnimation = graph.GetBinding<ViewAnimator>(clip.Track) };
}
