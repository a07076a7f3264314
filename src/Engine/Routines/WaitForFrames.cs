namespace Quorin.Engine.Routines;

/// <summary>Waits a number of frames; one frame is the same as yielding null.</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = frames;
}
