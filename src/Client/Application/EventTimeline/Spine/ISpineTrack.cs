using Quorin;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track that names the skeleton its clips animate.</summary>
public interface ISpineTrack
{
    SpineController? GetBindSpine(TimelinePlayable playable);
}
