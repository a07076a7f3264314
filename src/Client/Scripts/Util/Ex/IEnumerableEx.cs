namespace Velloran.Quorin;

/// <summary>Sequence operations that take an absent sequence as empty.</summary>
public static class IEnumerableEx
{
    public static void ForEach<T>(this IEnumerable<T>? source, Action<T> action)
    {
        if (source is null) return;
        foreach (var item in source) action(item);
    }

    /// <summary>Calls the action with every element and its position counted from 0.</summary>
    public static void ForEach<T>(this IEnumerable<T>? source, Action<T, int> action)
    {
        if (source is null) return;
        var index = 0;
        foreach (var item in source) action(item, index++);
    }

    /// <summary>The first element of each key, in order.</summary>
    public static IEnumerable<T> Distinct<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector) =>
        source.Distinct(new CompareSelector<T, TKey>(selector));

    /// <summary>The elements of an untyped array typed as T, read lazily (the values of an enumeration).</summary>
    public static IEnumerable<T> ToEnumerable<T>(this Array array)
    {
        foreach (var item in array) yield return (T)item;
    }

    /// <summary>All elements of the inner sequences, one after the other, read lazily.</summary>
    public static IEnumerable<T> Combine<T>(this IEnumerable<IEnumerable<T>> sources)
    {
        foreach (var source in sources)
        {
            foreach (var item in source) yield return item;
        }
    }

    public static void AddSafe<T>(this List<T>? list, T? item)
    {
        if (list is null || item is null) return;
        list.Add(item);
    }

    /// <summary>Compares elements by a key drawn from them.</summary>
    public sealed class CompareSelector<T, TKey>(Func<T, TKey> selector) : IEqualityComparer<T>
    {
        /// <summary>Draws the key from an element.</summary>
        public Func<T, TKey> selector { get; } = selector;

        public bool Equals(T? x, T? y) => this.selector(x!)!.Equals(this.selector(y!));

        public int GetHashCode(T obj) => this.selector(obj)!.GetHashCode();
    }
}
