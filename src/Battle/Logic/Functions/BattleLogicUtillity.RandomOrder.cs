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
        var keyed = items.Select(item => (Key: randomizer.GetRandom(1000), Item: item)).ToList();
        return keyed.OrderBy(k => k.Key).Select(k => k.Item).ToList();
    }
}
