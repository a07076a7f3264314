namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The chances of a rarity-up, in hundredths of a percent, by the base's rarity: each rarity the line
/// has above the base takes its share; the share of a rarity the line lacks goes to the highest rarity
/// below it that the line has. Lines on pick-up draw the higher rarities more often and say so.
/// </summary>
internal static class RarityUpLots
{
    public const int Whole = 10000;

    /// <summary>The weapon and charm lines on pick-up (the line keys of the sample content's Samurai arms and Trinity necklaces).</summary>
    public static readonly IReadOnlySet<int> PickupLines = new HashSet<int> { 3010, 5110 };

    private static readonly Dictionary<int, (int Rarity, int Lot)[]> ByBaseRarity = new()
    {
        [1] = [(2, 7000), (3, 2500), (4, 500)],
        [2] = [(3, 7000), (4, 3000)],
        [3] = [(4, 8750), (5, 1250)],
        [4] = [(5, Whole)],
    };

    private static readonly Dictionary<int, (int Rarity, int Lot)[]> PickupByBaseRarity = new()
    {
        [1] = [(2, 6000), (3, 3000), (4, 1000)],
        [2] = [(3, 6000), (4, 4000)],
        [3] = [(4, 7500), (5, 2500)],
        [4] = [(5, Whole)],
    };

    /// <summary>Rarity to chance for a base of <paramref name="baseRarity"/> on a line holding <paramref name="lineRarities"/>; empty when nothing is above.</summary>
    public static SortedDictionary<int, int> For(int baseRarity, IReadOnlyCollection<int> lineRarities, bool pickup)
    {
        ArgumentNullException.ThrowIfNull(lineRarities);
        var lots = new SortedDictionary<int, int>();
        if (!(pickup ? PickupByBaseRarity : ByBaseRarity).TryGetValue(baseRarity, out var table)) return lots;
        var above = lineRarities.Where(r => r > baseRarity).Order().ToList();
        if (above.Count == 0) return lots;
        foreach (var (rarity, lot) in table)
        {
            var lower = above.LastOrDefault(r => r <= rarity);
            var target = lower > 0 ? lower : above[0];
            lots[target] = lots.GetValueOrDefault(target) + lot;
        }
        return lots;
    }

    /// <summary>The rarity drawn with <paramref name="random"/> from the chances.</summary>
    public static int Draw(SortedDictionary<int, int> lots, Random random)
    {
        ArgumentNullException.ThrowIfNull(lots);
        ArgumentNullException.ThrowIfNull(random);
        var roll = random.Next(lots.Values.Sum());
        foreach (var (rarity, lot) in lots)
        {
            if (roll < lot) return rarity;
            roll -= lot;
        }
        return lots.Keys.Last();
    }
}
