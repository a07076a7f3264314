using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Timelines;

/// <summary>A timeline file: its root object, which plays the timeline of <see cref="TimelineObject.Tracks"/>.</summary>
public sealed record TimelineFile : TimelineObject, IContentFile
{
    [JsonPropertyOrder(-1)]
    public int Version { get; set; } = 1;
}
