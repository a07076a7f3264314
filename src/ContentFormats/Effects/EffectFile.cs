using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Effects;

/// <summary>An effect file: the objects of an effect instance, parents before their children, and its numbered triggers.</summary>
public sealed record EffectFile : IContentFile
{
    [JsonPropertyOrder(-1)]
    public int Version { get; set; } = 1;

    /// <summary>The instance goes away by itself once nothing of it plays.</summary>
    public bool AutoRelease { get; set; }

    public IReadOnlyList<EffectObject>? Objects { get; set; }

    public IReadOnlyList<Trigger>? Triggers { get; set; }
}
