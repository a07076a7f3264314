namespace Velloran.Quorin.Logic;

/// <summary>
/// The one seeded generator of a battle room: a subtractive generator whose seeding and draws are
/// part of the protocol, so that every peer running the battle from the same seed draws the same
/// numbers in the same order. Each draw consumes one internal sample (two for a range wider than
/// int.MaxValue).
/// </summary>
public class BattleLogicRandomizer
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;

    private readonly int[] _seedArray = new int[56];
    private int _next;
    private int _nextp;

    public int Seed { get; }

    /// <summary>Seeds with the platform's millisecond tick count.</summary>
    public BattleLogicRandomizer()
        : this(Environment.TickCount)
    {
    }

    public BattleLogicRandomizer(int seed)
    {
        Seed = seed;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = MSEED - subtraction;
        _seedArray[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            _seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += MBIG;
            mj = _seedArray[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                _seedArray[i] -= _seedArray[1 + (i + 30) % 55];
                if (_seedArray[i] < 0)
                    _seedArray[i] += MBIG;
            }
        }
        _next = 0;
        _nextp = 21;
    }

    /// <summary>An int in [0, maxVal); 0 when maxVal is 0.</summary>
    public int GetRandom(int maxVal)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxVal);
        return (int)(Sample() * maxVal);
    }

    /// <summary>An int in [minVal, maxVal); minVal when both are equal.</summary>
    public int GetRandom(int minVal, int maxVal)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minVal, maxVal);
        var range = (long)maxVal - minVal;
        if (range <= int.MaxValue)
            return (int)(Sample() * range) + minVal;
        return (int)((long)(SampleForLargeRange() * range) + minVal);
    }

    private double Sample() => InternalSample() * (1.0 / MBIG);

    private int InternalSample()
    {
        if (++_next >= 56)
            _next = 1;
        if (++_nextp >= 56)
            _nextp = 1;
        var result = _seedArray[_next] - _seedArray[_nextp];
        if (result == MBIG)
            result--;
        if (result < 0)
            result += MBIG;
        _seedArray[_next] = result;
        return result;
    }

    private double SampleForLargeRange()
    {
        var result = InternalSample();
        if (InternalSample() % 2 == 0)
            result = -result;
        return (result + 2147483646.0) / 4294967293.0;
    }
}
