using System.Text.Json;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The stored on/off state of one filter option.</summary>
public sealed record SaveInfo(string Key, bool IsOn);

/// <summary>
/// The saved states of a filter group in the engine preferences, one compact JSON object per key:
/// {"target":[{"Key":"A","IsOn":false},...]}.
/// </summary>
public static class FilterSaveState
{
    public static string Write(IEnumerable<SaveInfo> entries) => JsonSerializer.Serialize(new Serialization<SaveInfo>([.. entries]));

    /// <summary>The entries stored under the key, in stored order; none when nothing (readable) is stored.</summary>
    public static List<SaveInfo>? Read(string key)
    {
        if (string.IsNullOrEmpty(key) || !EnginePrefs.HasKey(key)) return null;
        try
        {
            var stored = JsonSerializer.Deserialize<Serialization<SaveInfo>>(EnginePrefs.GetString(key));
            return [.. (stored?.ToList() ?? []).Where(static e => e is { Key: not null })];
        }
        catch (JsonException)
        {
            Debug.LogError($"Unreadable filter state under {key}");
            return null;
        }
    }
}
