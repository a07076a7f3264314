using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>A game timeline copy whose tracks a test adds in code and whose director it evaluates by hand at chosen times.</summary>
internal sealed class HandPlayedTimeline
{
    public HandPlayedTimeline(string name = "Tracks", Transform? parent = null)
    {
        Player = TimelineScope.Build(TimelineScope.Timeline(name), parent);
        Director = TimelineScope.DirectorOf(Player);
        Director.Asset = Asset;
    }

    public EventTimeline Player { get; }

    public TimelineDirector Director { get; }

    public TimelineAsset Asset { get; } = new("Tracks");

    /// <summary>Adds the track with one clip (one second from 0 by default); returns the track.</summary>
    public T Add<T>(T track, ClipAsset clip, double start = 0, double duration = 1) where T : TimelineTrack
    {
        Asset.AddTrack(track).AddClip(clip, start, duration);
        return track;
    }

    /// <summary>Plays (building the graph on the first call) and evaluates the copy at <paramref name="time"/>, on the engine's main thread as a frame would.</summary>
    public void At(double time) => OnMainThread(() =>
    {
        if (Director.State != DirectorState.Playing) Director.Play();
        Director.Time = time;
        Director.Evaluate();
    });

    /// <summary>
    /// Runs <paramref name="action"/> with the engine's main-thread context, so that what it starts and awaits
    /// goes on in the engine's frames, as it does in the game, not on the test runner's threads.
    /// </summary>
    public static void OnMainThread(Action action) => EngineHost.Current!.Start(() =>
    {
        action();
        return Task.CompletedTask;
    });
}
