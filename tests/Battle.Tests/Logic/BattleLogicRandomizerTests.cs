/*
 * Checks that BattleLogicRandomizer yields a fixed sequence for a given seed, first against
 * literal numbers and then in lockstep with System.Random. The generator is stateful, so the order
 * and number of draws decide every later result; several tests rest on exactly that.
 */
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic;

public class BattleLogicRandomizerTests
{
    /// <summary>
    /// Starts a fresh generator per call, so two calls with equal seeds share no state. ToArray
    /// forces the lazy draws to run here, in order.
    /// </summary>
    private static int[] Draws(int seed, int count, Func<BattleLogicRandomizer, int> draw)
    {
        var random = new BattleLogicRandomizer(seed);
        return Enumerable.Range(0, count).Select(_ => draw(random)).ToArray();
    }

    [Theory]
    [InlineData(1, new[] { 24, 11, 46, 77, 65 })]
    [InlineData(0, new[] { 72, 81, 76, 55, 20 })]
    [InlineData(-1, new[] { 24, 11, 46, 77, 65 })]
    public void First_draws_below_100(int seed, int[] expected)
    {
        Assert.Equal(expected, Draws(seed, 5, r => r.GetRandom(100)));
        Assert.Equal(seed, new BattleLogicRandomizer(seed).Seed);
    }

    [Fact]
    public void Negative_seed_draws_as_its_absolute_value() =>
        Assert.Equal(Draws(12345, 50, r => r.GetRandom(1000)), Draws(-12345, 50, r => r.GetRandom(1000)));

    // The runtime's seeded System.Random keeps the same subtractive algorithm for compatibility,
    // which makes it an independent check over long sequences and every draw form.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Long_sequences_match_the_reference_generator(int seed)
    {
        // int.MinValue is among the seeds because its absolute value does not fit in an int.
        var random = new BattleLogicRandomizer(seed);
        var reference = new Random(seed);
        for (var i = 0; i < 2000; i++)
        {
            // Both generators must make the same calls in the same order; one sample too many on
            // either side would shift all later comparisons.
            Assert.Equal(reference.Next(1000), random.GetRandom(1000));
            Assert.Equal(reference.Next(-50, 50), random.GetRandom(-50, 50));
            Assert.Equal(reference.Next(int.MinValue, int.MaxValue), random.GetRandom(int.MinValue, int.MaxValue));
            Assert.Equal(reference.Next(int.MaxValue), random.GetRandom(int.MaxValue));
        }
    }

    [Fact]
    public void Ranged_draws_stay_in_range()
    {
        var random = new BattleLogicRandomizer(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(0, random.GetRandom(1));
            // The upper bound is exclusive, yet an empty range returns its lower bound instead of
            // throwing.
            Assert.Equal(0, random.GetRandom(0));
            Assert.Equal(5, random.GetRandom(5, 5));
            var value = random.GetRandom(1, 4);
            Assert.InRange(value, 1, 3);
            seen.Add(value);
        }
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void Each_draw_consumes_one_sample_and_a_wide_range_two()
    {
        var expected = Draws(3, 4, r => r.GetRandom(100));

        var random = new BattleLogicRandomizer(3);
        // These two draws have only one possible result but still use up a sample each, so the
        // next draw is the third of the sequence, expected[2].
        random.GetRandom(0);
        random.GetRandom(9, 9);
        Assert.Equal(expected[2], random.GetRandom(100));

        random = new BattleLogicRandomizer(3);
        random.GetRandom(-1, int.MaxValue); // a range of 2^31 takes two samples
        Assert.Equal(expected[2], random.GetRandom(100));
    }

    [Fact]
    public void Invalid_bounds_are_argument_errors()
    {
        var random = new BattleLogicRandomizer(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.GetRandom(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.GetRandom(4, 3));
    }
}
