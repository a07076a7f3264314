using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Effects;

/// <summary>A colour "#RRGGBB[AA]", or [first, second]: each new particle takes a mix of the two.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct ColorRange(string First, string Second)
{
    public ColorRange(string color)
        : this(color, color)
    {
    }

    public static implicit operator ColorRange(string color) => new(color);

    internal sealed class Converter() : PairConverter<ColorRange, string, string>(
        JsonValues.Text, JsonValues.Text, static (first, second) => new(first, second), static range => (range.First, range.Second), "a colour or [first, second]", static color => new(color));
}
