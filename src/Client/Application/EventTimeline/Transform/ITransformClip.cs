using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A clip of a transform track: the track hands itself over when the graph is built.</summary>
public interface ITransformClip
{
    ITransformTrack? Track { set; }

    Transform? GetTargetTransform(TimelinePlayable playable);
}
