/*
 * Wraps JsonDocument so that malformed files surface as InvalidDataException with a message naming
 * the place. Callers parse first, pass an element through Object, then read its fields by name;
 * the "where" text they hand along grows with depth and ends up in the message. Absent fields
 * yield a fallback, null or an empty array, except in String, which requires a value.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorin.Engine.Skeletal;

/// <summary>Reads the fields of the skeleton and atlas files, with errors that say where the file is wrong.</summary>
internal static class JsonFields
{
    /// <summary>Files are shallow: deeper nesting is a broken or hostile file.</summary>
    public const int MaxDepth = 16;

    public static JsonDocument Parse(string json, string what)
    {
        try
        {
            // Nesting beyond the limit also raises JsonException, so it is reported as invalid
            // JSON. The caller disposes the document.
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{what} is not valid JSON: {error.Message}", error);
        }
    }

    /// <summary>
    /// Run this before reading fields: TryGetProperty throws InvalidOperationException on an
    /// element that is not an object.
    /// </summary>
    public static JsonElement Object(JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Error(where, "is not an object");
        return element;
    }

    /// <summary>The array under the name; empty when the field is absent.</summary>
    public static JsonElement.ArrayEnumerator Array(JsonElement owner, string name, string where)
    {
        // A default enumerator yields nothing, so callers can loop without a check. An explicit
        // null is not absent and fails below.
        if (!owner.TryGetProperty(name, out var value)) return default;
        if (value.ValueKind != JsonValueKind.Array) throw Error(where, $"has a \"{name}\" that is not an array");
        return value.EnumerateArray();
    }

    public static bool Has(JsonElement owner, string name) => owner.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// An empty string is refused just like a missing one.
    /// </summary>
    public static string String(JsonElement owner, string name, string where) =>
        OptionalString(owner, name, where) is { Length: > 0 } text ? text : throw Error(where, $"needs a \"{name}\"");

    /// <summary>The string under the name; null when absent or null.</summary>
    public static string? OptionalString(JsonElement owner, string name, string where)
    {
        if (!owner.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw Error(where, $"has a \"{name}\" that is not a string");
        return value.GetString();
    }

    public static float Number(JsonElement owner, string name, float fallback, string where)
    {
        // Only absence gives the fallback; an explicit null goes on to the check and throws.
        if (!owner.TryGetProperty(name, out var value)) return fallback;
        return Number(value, $"{where}: \"{name}\"");
    }

    public static float Number(JsonElement value, string where)
    {
        // The kind comes first because TryGetDouble throws on other kinds. Finiteness is tested
        // after narrowing: 1e39 fits a double but becomes infinite as a float.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !float.IsFinite((float)number)) throw Error(where, "is not a finite number");
        return (float)number;
    }

    public static int Integer(JsonElement owner, string name, int fallback, string where)
    {
        if (!owner.TryGetProperty(name, out var value)) return fallback;
        return Integer(value, $"{where}: \"{name}\"");
    }

    /// <summary>
    /// Both 1.5 and 3000000000 are refused, the latter for exceeding an int.
    /// </summary>
    public static int Integer(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw Error(where, "is not a whole number");

    public static Color Colour(JsonElement owner, string name, Color fallback, string where)
    {
        // Absent and null both give the fallback; an empty string still goes to the parser.
        if (OptionalString(owner, name, where) is not { } hex) return fallback;
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException)
        {
            throw Error(where, $"has a \"{name}\" that is not a colour (#RRGGBB or #RRGGBBAA): \"{hex}\"");
        }
    }

    /// <summary>
    /// The index in the message points at the bad item, as in "name"[2] for the third.
    /// </summary>
    public static float[] Numbers(JsonElement owner, string name, string where) => [.. Array(owner, name, where).Select((v, i) => Number(v, $"{where}: \"{name}\"[{i}]"))];

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in expressions. The
    /// problem text continues the sentence begun by the place and carries no full stop.
    /// </summary>
    public static InvalidDataException Error(string where, string problem) => new(string.Create(CultureInfo.InvariantCulture, $"{where} {problem}."));
}
