using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A transform track for an object inside the timeline template: its object is the director's binding
/// of the track. The binding is read from each copy's own director, since the track itself is shared
/// by every copy of the template.
/// </summary>
public sealed class InternalTransformTrack : TimelineTrack, ITransformTrack
{
    public Transform? GetBindTransform(TimelinePlayable playable) => playable.Graph.GetBinding<Transform>(this);

    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => TransformTracks.HandOver(this);
}
