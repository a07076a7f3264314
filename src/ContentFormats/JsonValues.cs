using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorin.ContentFormats;

/// <summary>The plain values that the records' short forms are made of: finite numbers and strings.</summary>
internal static class JsonValues
{
    public delegate T ReadValue<out T>(ref Utf8JsonReader reader);

    public static readonly JsonValue<float> Number = new(ReadNumber, static (writer, value) => writer.WriteNumberValue(value));

    public static readonly JsonValue<string> Text = new(ReadText, static (writer, value) => writer.WriteStringValue(value));

    public static float ReadNumber(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw new JsonException("Expected a finite number.");

    private static string ReadText(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException("Expected a string.");
}

/// <summary>How one kind of plain value is read and written.</summary>
internal sealed record JsonValue<T>(JsonValues.ReadValue<T> Read, Action<Utf8JsonWriter, T> Write);

/// <summary>
/// A record written as [first, second]; with <paramref name="lone"/>, one value alone stands for a record
/// whose two parts are both that value, and such a record is written so.
/// </summary>
internal class PairConverter<T, TFirst, TSecond>(
    JsonValue<TFirst> first, JsonValue<TSecond> second, Func<TFirst, TSecond, T> make, Func<T, (TFirst, TSecond)> parts, string expected, Func<TFirst, T>? lone = null)
    : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (lone is not null && reader.TokenType != JsonTokenType.StartArray) return lone(first.Read(ref reader));
        if (reader.TokenType != JsonTokenType.StartArray || !reader.Read()) throw new JsonException($"Expected {expected}.");
        var a = first.Read(ref reader);
        if (!reader.Read()) throw new JsonException($"Expected {expected}.");
        var b = second.Read(ref reader);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException($"Expected {expected}.");
        return make(a, b);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var (a, b) = parts(value);
        if (lone is not null && Equals(a, b))
        {
            first.Write(writer, a);
            return;
        }
        writer.WriteStartArray();
        first.Write(writer, a);
        second.Write(writer, b);
        writer.WriteEndArray();
    }
}
