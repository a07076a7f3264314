/*
 * Maps a curve to a JSON string or an array of numbers. Named, Of and the converter each set one
 * of Name and Bezier and leave the other null; Read chooses the form by the first token, Write by
 * whether Name is set.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Skeletons;

/// <summary>How a key leads to the next: "linear", "stepped", or a Bézier [x1, y1, x2, y2] from (0, 0) to (1, 1).</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct Curve(string? Name, IReadOnlyList<float>? Bezier)
{
    public static Curve Named(string name) => new(name, null);

    public static Curve Of(float x1, float y1, float x2, float y2) => new(null, [x1, y1, x2, y2]);

    internal sealed class Converter : JsonConverter<Curve>
    {
        public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String) return Named(reader.GetString()!);
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected \"linear\", \"stepped\" or [x1, y1, x2, y2].");
            var points = new List<float>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Checked before adding, so a fifth element throws. ReadNumber refuses nested
                // arrays, so the first EndArray met is the curve's own.
                if (points.Count == 4) throw new JsonException("Expected [x1, y1, x2, y2].");
                points.Add(JsonValues.ReadNumber(ref reader));
            }
            return new(null, points);
        }

        public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
        {
            // Name wins if both parts are set; a default Curve has neither and is written as [].
            if (value.Name is { } name)
            {
                writer.WriteStringValue(name);
                return;
            }
            writer.WriteStartArray();
            foreach (var point in value.Bezier ?? []) writer.WriteNumberValue(point);
            writer.WriteEndArray();
        }
    }
}
