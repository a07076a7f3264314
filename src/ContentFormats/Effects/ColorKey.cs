using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Effects;

/// <summary>A key of a gradient over a particle's life: [time from 0 to 1, "#RRGGBB[AA]"].</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct ColorKey(float Time, string Color)
{
    internal sealed class Converter() : PairConverter<ColorKey, float, string>(
        JsonValues.Number, JsonValues.Text, static (time, color) => new(time, color), static key => (key.Time, key.Color), "[time, colour]");
}
