using System.Text.Json;

namespace Quorin.ContentFormats.Timelines;

/// <summary>A clip of a track, by the name its type is registered under, from <see cref="Start"/> for <see cref="Duration"/> seconds.</summary>
public sealed record TimelineClip
{
    public required string Type { get; set; }

    public string? Name { get; set; }

    public required double Start { get; set; }

    public required double Duration { get; set; }

    public IReadOnlyDictionary<string, JsonElement>? Fields { get; set; }
}
