namespace Quorin.UI;

/// <summary>A filter handed from a filter dialog to a list: group key → option key → on.</summary>
public class FilterParameter
{
    public Dictionary<string, IReadOnlyDictionary<string, bool>> Filters { get; } = [];

    public void AddFilterForToggles(string filterKey, string saveKey) => AddFilterForToggles(filterKey, FilterToggles.CreateLoadInfo(saveKey));

    public void AddFilterForToggles(string filterKey, IEnumerable<KeyValuePair<string, bool>> options) =>
        Filters.TryAdd(filterKey, new OrderedDictionary<string, bool>(options));

    /// <summary>True when the group does not narrow the list: absent, empty, or with no option on.</summary>
    public bool IsAll(string key) => !Filters.TryGetValue(key, out var group) || !group.Values.Any(on => on);

    public bool IsOnFilter(string key, string param) => Filters.TryGetValue(key, out var group) && group.TryGetValue(param, out var on) && on;
}
