namespace Velloran.Quorin;

/// <summary>
/// The timeline player of an object, as <see cref="TimelineController"/> drives it. The engine has
/// no timeline facility yet; its player component will implement this.
/// </summary>
public interface ITimelinePlayer
{
    bool IsPlaying { get; }

    /// <summary>Raised when the timeline stops, at its end or when stopped.</summary>
    event Action? Stopped;

    void Play();

    void Stop();

    /// <summary>Builds the player's graph anew from its timeline.</summary>
    void RebuildGraph();
}
