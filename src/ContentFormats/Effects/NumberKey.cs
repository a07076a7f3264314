using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Effects;

/// <summary>A key of a curve over a particle's life: [time from 0 to 1, value].</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct NumberKey(float Time, float Value)
{
    internal sealed class Converter() : PairConverter<NumberKey, float, float>(
        JsonValues.Number, JsonValues.Number, static (time, value) => new(time, value), static key => (key.Time, key.Value), "[time, value]");
}
