namespace Quorin.Engine.Routines;

/// <summary>
/// Waits scaled seconds: the routine goes on in the first later frame whose scaled time has reached
/// the time of the yield plus <see cref="Seconds"/>. One instance may be yielded again and again.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
