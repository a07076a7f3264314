using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track that names the object its clips move.</summary>
public interface ITransformTrack
{
    Transform? GetBindTransform(TimelinePlayable playable);
}
