namespace Quorin.Engine.Hosting;

/// <summary>How long the stages of the last frame took, in milliseconds of real time.</summary>
public readonly record struct FrameStats(
    int Frame,
    int FixedSteps,
    double FixedUpdateMs,
    double UpdateMs,
    double RoutinesMs,
    double ContinuationsMs,
    double LateUpdateMs,
    double DrawMs,
    double EndOfFrameMs,
    double TotalMs);
