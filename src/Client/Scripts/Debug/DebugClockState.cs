namespace Velloran.Quorin;

/// <summary>Where a stage stands in a <see cref="DebugCalculateTimer"/> run.</summary>
public enum DebugClockState
{
    None = 0,
    Start = 1,
    End = 2,
}
