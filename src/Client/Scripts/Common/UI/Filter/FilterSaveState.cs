using System.Text.Json;
using Quorin.Engine;

namespace Quorin.UI;

/// <summary>The stored on/off state of one filter option.</summary>
public sealed record SaveInfo(string Key, bool IsOn);

/// <summary>
/// The saved states of a filter group in the engine preferences, one compact JSON object per key:
/// {"target":[{"Key":"A","IsOn":false},...]}.
/// </summary>
public static class FilterSaveState
{
    public static string Write(IEnumerable<SaveInfo> entries)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteStartArray("target");
            foreach (var entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("Key", entry.Key);
                json.WriteBoolean("IsOn", entry.IsOn);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>The entries stored under the key, in stored order; none when nothing (readable) is stored.</summary>
    public static List<SaveInfo>? Read(string key)
    {
        if (string.IsNullOrEmpty(key) || !EnginePrefs.HasKey(key)) return null;
        try
        {
            using var document = JsonDocument.Parse(EnginePrefs.GetString(key));
            var entries = new List<SaveInfo>();
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("target", out var target) && target.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in target.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("Key", out var k) || k.ValueKind != JsonValueKind.String) continue;
                    entries.Add(new SaveInfo(k.GetString()!, item.TryGetProperty("IsOn", out var on) && on.ValueKind == JsonValueKind.True));
                }
            }
            return entries;
        }
        catch (JsonException)
        {
            Debug.LogError($"Unreadable filter state under {key}");
            return null;
        }
    }
}
