namespace Quorin.Engine.Skeletal;

/// <summary>A key of a timeline, at a time in seconds from the animation's start.</summary>
public interface ITimedKey
{
    float Time { get; }
}
