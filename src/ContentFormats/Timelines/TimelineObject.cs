using System.Text.Json;

namespace Quorin.ContentFormats.Timelines;

/// <summary>
/// An object of a timeline template: the root, or one of its children. Fields set members of engine
/// types by their names, so they stay JSON values here; the engine reads them into those types.
/// </summary>
public record TimelineObject
{
    public string? Name { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>The object has a rectangle transform (for the interface).</summary>
    public bool Rect { get; set; }

    /// <summary>Members of its transform by name.</summary>
    public IReadOnlyDictionary<string, JsonElement>? Transform { get; set; }

    public IReadOnlyList<TimelineComponent>? Components { get; set; }

    public IReadOnlyList<TimelineObject>? Children { get; set; }

    /// <summary>The object's timeline; an object without it plays none (the root must have one).</summary>
    public IReadOnlyList<TimelineTrack>? Tracks { get; set; }

    /// <summary>A name of the director's update modes; game time when absent.</summary>
    public string? UpdateMode { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>A fixed length in seconds; without it the timeline ends with its last clip.</summary>
    public double? Duration { get; set; }
}
