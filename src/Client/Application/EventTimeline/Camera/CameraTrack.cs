using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>The track of the battle camera's moves; it binds nothing, the camera is always the battle camera.</summary>
public sealed class CameraTrack : TimelineTrack
{
    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => new CameraBehaviour();
}
