/*
 * Converts a dictionary to and from a JSON list of entries; both directions pass through the
 * private Serialized record, whose property names fix the format.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace XdScript;

/// <summary>
/// A dictionary in the layout tool's JSON form: {"dictionary":[{"key":…,"value":…},…]}.
/// A repeated key makes the read fail.
/// </summary>
public sealed class JsonDictionary<TKey, TValue> where TKey : notnull
{
    public sealed record KeyValuePair(
        [property: JsonPropertyName("key")] TKey Key,
        [property: JsonPropertyName("value")] TValue Value);

    private sealed record Serialized([property: JsonPropertyName("dictionary")] List<KeyValuePair>? Dictionary);

    public Dictionary<TKey, TValue> Dictionary { get; private set; } = [];

    public string ToJson() => JsonSerializer.Serialize(new Serialized([.. Dictionary.Select(p => new KeyValuePair(p.Key, p.Value))]));

    public static JsonDictionary<TKey, TValue> FromJson(string json)
    {
        // The JSON text null deserializes to null and is turned into a JsonException here.
        var read = JsonSerializer.Deserialize<Serialized>(json) ?? throw new JsonException("The dictionary text is empty.");
        var result = new JsonDictionary<TKey, TValue>();
        // A missing or null list reads as an empty dictionary. Entries a=1, a=2 throw at the
        // second, so no partial result is returned.
        foreach (var pair in read.Dictionary ?? [])
            if (!result.Dictionary.TryAdd(pair.Key, pair.Value)) throw new JsonException($"The key {pair.Key} is repeated.");
        return result;
    }
}
