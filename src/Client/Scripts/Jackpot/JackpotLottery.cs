namespace Velloran.Quorin.UISystem;

/// <summary>The weighted draw of the result-image lottery: a whole number from 1 to 99 falls into one entry's share or into none.</summary>
public static class JackpotLottery
{
    /// <summary>A draw of the lottery, from 1 to 99.</summary>
    public static int Draw(Random generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        return generator.Next(1, 100);
    }

    /// <summary>The entry whose share holds <paramref name="r"/>, the entries taking 1 to 100 in order; none when no share holds it.</summary>
    public static ProductionData? Choose(IEnumerable<ProductionData> list, int r)
    {
        ArgumentNullException.ThrowIfNull(list);
        var sum = 0;
        var lower = 1;
        foreach (var entry in list)
        {
            sum += entry.LotteryPercentage;
            if (lower <= r && r <= sum) return entry;
            lower = Math.Clamp(sum + 1, 1, 100);
        }
        return null;
    }
}
