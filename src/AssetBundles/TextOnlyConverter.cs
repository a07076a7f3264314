using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>Reads a text value as it is and any other value as empty text.</summary>
internal sealed class TextOnlyConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString() ?? "";
        reader.Skip();
        return "";
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
