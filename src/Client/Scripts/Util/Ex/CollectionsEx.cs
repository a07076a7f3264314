/// <summary>
/// Reads and writes of dictionaries, arrays and lists that may be absent or shorter than
/// expected: no operation throws for an absent collection or an index out of range.
/// </summary>
public static class CollectionsEx
{
    public static TValue? GetValueSafe<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary is not null && dictionary.TryGetValue(key, out var value) ? value : default;

    public static bool IsExist<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary is not null && dictionary.ContainsKey(key);

    /// <summary>Replaces the value of an existing key, otherwise adds the pair; nothing for no dictionary.</summary>
    public static void AddSafe<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, TValue value)
    {
        if (dictionary is null) return;
        if (dictionary.ContainsKey(key)) dictionary[key] = value;
        else dictionary.Add(key, value);
    }

    /// <summary>The value under the key, made by the factory and added when missing; the default for no dictionary.</summary>
    public static TValue? GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, Func<TValue> factory)
    {
        if (dictionary is null) return default;
        if (!dictionary.ContainsKey(key)) dictionary.Add(key, factory());
        return dictionary[key];
    }

    public static T? GetValueSafe<T>(this T[]? array, int index) =>
        array is not null && index >= 0 && index < array.Length ? array[index] : default;

    public static T? GetValueSafe<T>(this IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : default;

    /// <summary>
    /// Appends the value unless an element passes the duplicate test (without a test: equals the
    /// value); true when it was appended.
    /// </summary>
    public static bool AddNoDuplicate<T>(this IList<T>? list, T value, Func<T, bool>? isDuplicate = null)
    {
        if (list is null) return false;
        isDuplicate ??= element => EqualityComparer<T>.Default.Equals(element, value);
        foreach (var element in list)
        {
            if (isDuplicate(element)) return false;
        }
        list.Add(value);
        return true;
    }
}
