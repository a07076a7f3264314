namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The items in random order: each item, in the given order, draws a key below 1000 from the
    /// generator, then the items are sorted by key with a stable sort. One draw per item, keys
    /// colliding or not; peers must draw in exactly this order.
    /// </summary>
    public static List<T> RandomOrder<T>(IEnumerable<T> items, BattleLogicRandomizer randomizer)
    {
        var source = items as List<T> ?? [.. items];
        var count = source.Count;
        // Key and position in one number: sorted, the equal keys keep their order, as a stable sort does.
        Span<long> keyed = count <= 64 ? stackalloc long[count] : new long[count];
        for (var i = 0; i < count; i++)
            keyed[i] = ((long)randomizer.GetRandom(1000) << 32) | (uint)i;
        keyed.Sort();
        var ordered = new List<T>(count);
        foreach (var entry in keyed)
            ordered.Add(source[(int)(entry & uint.MaxValue)]);
        return ordered;
    }

    /// <summary><see cref="RandomOrder{T}"/> of the numbers 0 to <paramref name="count"/> − 1.</summary>
    public static List<int> RandomOrder(int count, BattleLogicRandomizer randomizer)
    {
        var numbers = new List<int>(count);
        for (var i = 0; i < count; i++)
            numbers.Add(i);
        return RandomOrder(numbers, randomizer);
    }
}
