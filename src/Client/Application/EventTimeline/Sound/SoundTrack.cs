using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track of sound effects; it binds nothing.</summary>
public sealed class SoundTrack : TimelineTrack
{
    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => new SoundBehaviour();
}
