using System.Text.Json;
using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>The fields of a track, a clip or a component by their names in the game's types, as the sample content writes them.</summary>
public sealed class Fields : Dictionary<string, object>
{
    public Fields()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>The fields as a timeline file holds them, in name order.</summary>
    public IReadOnlyDictionary<string, JsonElement> ToFile() =>
        new SortedDictionary<string, JsonElement>(this.ToDictionary(f => f.Key, f => TimelineFields.Value(f.Value is double number ? Math.Round(number, 6) : f.Value)), StringComparer.Ordinal);
}
