using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>Tells how many numbers a seeded generator has given since it was made.</summary>
public static class DrawCounter
{
    /// <summary>
    /// The number of draws after which a fresh generator of the seed continues exactly as
    /// <paramref name="used"/> does (which this consumes).
    /// </summary>
    public static int DrawsMade(BattleLogicRandomizer used, int seed, int most = 8)
    {
        var next = Enumerable.Range(0, 4).Select(_ => used.GetRandom(int.MaxValue)).ToArray();
        for (var draws = 0; draws <= most; draws++)
        {
            var fresh = new BattleLogicRandomizer(seed);
            for (var i = 0; i < draws; i++)
                fresh.GetRandom(1);
            if (next.All(value => value == fresh.GetRandom(int.MaxValue)))
                return draws;
        }

        throw new InvalidOperationException($"more than {most} draws");
    }
}
