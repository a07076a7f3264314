using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>One group of filter toggles with its all-toggle; it keeps its states in the engine preferences between openings.</summary>
public sealed class FilterToggles
{
    private string _key = "";

    public vlToggle? AllToggle { get; set; }

    /// <summary>The option toggles by option key, in the order they were added.</summary>
    public OrderedDictionary<string, vlToggle> Toggles { get; } = new();

    public void SetSaveKey(string key) => _key = key;

    public void SetTogglesIsOn(bool isOn)
    {
        foreach (var toggle in Toggles.Values) toggle.IsOn = isOn;
    }

    public void Save()
    {
        if (string.IsNullOrEmpty(_key)) return;
        EnginePrefs.SetString(_key, FilterSaveState.Write(Toggles.Select(t => new SaveInfo(t.Key, t.Value.IsOn))));
        EnginePrefs.Save();
    }

    public void Load()
    {
        if (FilterSaveState.Read(_key) is not { } entries) return;
        foreach (var (key, toggle) in Toggles) toggle.IsOn = entries.Any(e => e.Key == key && e.IsOn);
    }

    /// <summary>The stored states under a key as option key → on, in stored order; empty when nothing is stored.</summary>
    public static OrderedDictionary<string, bool> CreateLoadInfo(string key)
    {
        var info = new OrderedDictionary<string, bool>();
        foreach (var entry in FilterSaveState.Read(key) ?? []) info[entry.Key] = entry.IsOn;
        return info;
    }
}
