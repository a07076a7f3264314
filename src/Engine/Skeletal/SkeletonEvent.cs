namespace Quorin.Engine.Skeletal;

/// <summary>One key of an animation's events: when it fires and with which values.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string String) : ITimedKey
{
    public string Name => Data.Name;
}
