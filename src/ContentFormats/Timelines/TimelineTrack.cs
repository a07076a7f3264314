using System.Text.Json;

namespace Quorin.ContentFormats.Timelines;

/// <summary>A track, by the name its type is registered under; bound to the object at <see cref="Binding"/> below the timeline's.</summary>
public sealed record TimelineTrack
{
    public required string Type { get; set; }

    public string? Name { get; set; }

    public bool Muted { get; set; }

    /// <summary>A path below the timeline's object; "" is that object itself.</summary>
    public string? Binding { get; set; }

    public IReadOnlyDictionary<string, JsonElement>? Fields { get; set; }

    public IReadOnlyList<TimelineClip>? Clips { get; set; }
}
