using System.Text.Json;

namespace Quorin.ContentFormats.Timelines;

/// <summary>A component of an object, by the name its type is registered under, with members to set.</summary>
public sealed record TimelineComponent
{
    public required string Type { get; set; }

    public IReadOnlyDictionary<string, JsonElement>? Fields { get; set; }
}
