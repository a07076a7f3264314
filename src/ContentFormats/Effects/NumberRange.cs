/*
 * Holds the two bounds of a value and maps them to JSON through PairConverter: 5 reads as (5, 5)
 * and is written back as 5, while [1, 2] stays an array; their order is not checked.
 */
using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Effects;

/// <summary>A number, or [min, max]: each new particle takes a value between.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct NumberRange(float Min, float Max)
{
    public NumberRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator NumberRange(float value) => new(value);

    internal sealed class Converter() : PairConverter<NumberRange, float, float>(
        JsonValues.Number, JsonValues.Number, static (min, max) => new(min, max), static range => (range.Min, range.Max), "a number or [min, max]", static value => new(value));
}
