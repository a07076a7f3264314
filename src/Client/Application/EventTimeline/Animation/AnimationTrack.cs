using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track that starts the default animation of an animator inside the timeline template, the director's binding of the track.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => new AnimationBehaviour();
}
