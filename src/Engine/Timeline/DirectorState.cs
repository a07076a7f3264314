namespace Quorin.Engine.Timeline;

/// <summary>Whether a director plays.</summary>
public enum DirectorState
{
    Paused,
    Playing,
}
