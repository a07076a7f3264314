using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// A game timeline: a root with the game's timeline player, a manual director and a fixed length, and the
/// tracks with their clips; <see cref="ToFile"/> gives it as the timeline format has it.
/// </summary>
public sealed record GameTimeline(string Name, double Duration, IReadOnlyList<TimelineTrack> Tracks, string ParentType = "Battle")
{
    /// <summary>Further components of the root after the player; a root with any is a UI rectangle.</summary>
    public IReadOnlyList<TimelineComponent> Components { get; init; } = [];

    /// <summary>Objects of the template under the root, which live as long as the timeline's copy.</summary>
    public IReadOnlyList<TimelineObject> Children { get; init; } = [];

    /// <summary>Every clip, with its track.</summary>
    public IEnumerable<(TimelineTrack Track, TimelineClip Clip)> Clips => Tracks.SelectMany(t => (t.Clips ?? []).Select(c => (t, c)));

    public TimelineFile ToFile() => new()
    {
        Name = Name,
        UpdateMode = "Manual",
        Rect = Components.Count > 0,
        Duration = Duration,
        Components = [new TimelineComponent { Type = "EventTimeline", Fields = new Fields { ["_parentType"] = ParentType }.ToFile() }, .. Components],
        Children = Children.Count > 0 ? Children : null,
        Tracks = Tracks,
    };
}
