using Quorin;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A skeleton track for a skeleton inside the timeline template: the director's binding of the track,
/// when it carries a skeleton controller. The binding is read from each copy's own director, since the
/// track itself is shared by every copy of the template; each copy prepares its skeleton when its graph is built.
/// </summary>
public sealed class InternalSpineTrack : TimelineTrack, ISpineTrack
{
    public SpineController? GetBindSpine(TimelinePlayable playable) => playable.Graph.GetBinding<SpineController>(this);

    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        if (graph.GetBinding<SpineController>(this) is { } spine)
        {
            spine.Initalize(0);
            spine.SetMaterialOverride();
        }
        return SpineTracks.HandOver(this);
    }
}
