/*
 * Checks arithmetic, conversion, comparison and printing of FixedValue1000, a number held as a
 * long in thousandths. The operator theories pass the operator as text and a switch picks the
 * overload; raw numbers go in through Raw and come out through FixedValue, so expected values are
 * unscaled longs. Sums, and products with an integer, wrap on overflow, while the product of two
 * values and the scaled dividend of their quotient throw.
 */
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic;

public class FixedValue1000Tests
{
    private static FixedValue1000 Raw(long raw) => FixedValue1000.CreateFromFix(raw);

    /// <summary>
    /// A product is a × b / 1000 cut toward zero: 500 × 500 / 1000 = 250, and -1 × 500 gives 0. A
    /// quotient scales the dividend first: 1000 × 1000 / 3000 = 333. A remainder works on the raw
    /// numbers and keeps the dividend's sign. A zero divisor does not throw: / gives 0 and % gives
    /// the dividend back.
    /// </summary>
    [Theory]
    [InlineData("*", 500, 500, 250)]
    [InlineData("*", 1, 1, 0)]
    [InlineData("*", -1, 500, 0)]
    [InlineData("*", -1500, 2000, -3000)]
    [InlineData("/", 1000, 3000, 333)]
    [InlineData("/", -1000, 3000, -333)]
    [InlineData("/", 1500, 0, 0)]
    [InlineData("/", 9223372036854775, 1000, 9223372036854775)]
    [InlineData("%", 5500, 2000, 1500)]
    [InlineData("%", -5500, 2000, -1500)]
    [InlineData("%", 1500, 0, 1500)]
    [InlineData("%", long.MinValue, -1, 0)] // no overflow fault: only the two checked products fail
    [InlineData("%", -5500, -1, 0)]
    [InlineData("+", long.MaxValue, 1, long.MinValue)]
    [InlineData("-", long.MinValue, 1, long.MaxValue)]
    public void Value_with_value(string op, long a, long b, long expected)
    {
        // The discard arm is the remainder, so a row with an operator that has no arm here would
        // silently be tested as %.
        var result = op switch
        {
            "+" => Raw(a) + Raw(b),
            "-" => Raw(a) - Raw(b),
            "*" => Raw(a) * Raw(b),
            "/" => Raw(a) / Raw(b),
            _ => Raw(a) % Raw(b),
        };
        Assert.Equal(expected, result.FixedValue);
    }

    /// <summary>
    /// For +, - and % the integer is first turned into thousandths in 32-bit arithmetic; for * and
    /// / it is used as it stands. 536870912 × 1000 is 125 × 2^32, whose low 32 bits are 0, so that
    /// row behaves like a zero divisor and returns 5500.
    /// </summary>
    [Theory]
    [InlineData("+", 1500, 2, 3500)]
    [InlineData("-", 1500, 2, -500)]
    [InlineData("*", 1500, 3, 4500)]
    [InlineData("/", 1000, 3, 333)]
    [InlineData("/", 1500, 0, 0)]
    [InlineData("/", long.MinValue, -1, long.MinValue)] // wraps like a sum instead of faulting
    [InlineData("/", 5500, -1, -5500)]
    [InlineData("%", 5500, 2, 1500)]
    [InlineData("%", 5500, 0, 5500)]
    [InlineData("%", 5500, 536870912, 5500)] // the scaled divisor wraps to 0 in 32 bits
    [InlineData("+", 0, 2147484, -2147483296)] // 2147484 × 1000 wraps in 32 bits
    [InlineData("*", long.MaxValue, 2, -2)] // value × integer wraps in 64 bits, unchecked
    public void Value_with_integer(string op, long a, int n, long expected)
    {
        var result = op switch
        {
            "+" => Raw(a) + n,
            "-" => Raw(a) - n,
            "*" => Raw(a) * n,
            "/" => Raw(a) / n,
            _ => Raw(a) % n,
        };
        Assert.Equal(expected, result.FixedValue);
    }

    /// <summary>
    /// With the integer on the left, 2 / Raw(500) is 2000 / 500 = 4 raw, and 5 % Raw(0) returns the
    /// scaled dividend 5000.
    /// </summary>
    [Theory]
    [InlineData("+", 2, 1500, 3500)]
    [InlineData("-", 2, 1500, 500)]
    [InlineData("*", 3, 1500, 4500)]
    [InlineData("/", 2, 500, 4)] // 2 ÷ 0.5 is 0.004: the quotient is not scaled again
    [InlineData("/", 2, 0, 0)]
    [InlineData("%", 5, 2000, 1000)]
    [InlineData("%", 5, 0, 5000)]
    public void Integer_with_value(string op, int n, long b, long expected)
    {
        var result = op switch
        {
            "+" => n + Raw(b),
            "-" => n - Raw(b),
            "*" => n * Raw(b),
            "/" => n / Raw(b),
            _ => n % Raw(b),
        };
        Assert.Equal(expected, result.FixedValue);
    }

    /// <summary>
    /// The check applies to the raw product, before the division by 1000 that would bring it back
    /// into range. 4611686018427387904 is 2^62, so times 4 it would wrap to 0 unnoticed; the other
    /// two rows miss the long range by 2 and by 1.
    /// </summary>
    [Theory]
    [InlineData(4611686018427387904, 4)]
    [InlineData(-4611686018427387905, 2)]
    [InlineData(long.MinValue, -1)]
    public void Product_that_does_not_fit_is_an_overflow_error(long a, long b) =>
        Assert.Throws<OverflowException>(() => Raw(a) * Raw(b));

    [Fact]
    public void Products_at_the_64_bit_limits()
    {
        // -2^62 × 2 is exactly long.MinValue, the lowest product that still passes.
        Assert.Equal(long.MinValue / 1000, (Raw(-4611686018427387904) * Raw(2)).FixedValue);
        Assert.Equal(long.MaxValue / 1000, (Raw(long.MaxValue) * Raw(1)).FixedValue);
        Assert.Equal(0, (Raw(0) * Raw(long.MinValue)).FixedValue);
        // Scaling gives 9223372036854776000, which is 193 above long.MaxValue, so it throws even
        // though the divisor is only 1. One step nearer zero, as in the last assertion, the scaled
        // dividend fits.
        Assert.Throws<OverflowException>(() => Raw(9223372036854776) / Raw(1));
        Assert.Throws<OverflowException>(() => Raw(-9223372036854776) / Raw(1));
        Assert.Equal(-9223372036854775, (Raw(-9223372036854775) / Raw(1000)).FixedValue);
    }

    [Theory]
    [InlineData(-1500, -1)]
    [InlineData(999, 0)]
    [InlineData(1999, 1)]
    [InlineData(-1999, -1)]
    [InlineData(4294967296000, 0)] // 2^32: the low 32 bits of the quotient
    public void Value_truncates_toward_zero(long raw, int value) => Assert.Equal(value, Raw(raw).Value);

    [Fact]
    public void Creation_and_conversion()
    {
        Assert.Equal(3000, FixedValue1000.Create(3).FixedValue);
        Assert.Equal(-2147483296, FixedValue1000.Create(2147484).FixedValue);
        Assert.Equal(-7, FixedValue1000.CreateFromFix1000Value(-7).FixedValue);
        // One percent is ten thousandths, so 15 becomes 150. On the way back 1555 / 10 drops the
        // remainder toward zero, for negative values too.
        Assert.Equal(150, FixedValue1000.ConvertParcent2Fix1000(15).FixedValue);
        Assert.Equal(-150, FixedValue1000.ConvertParcent2Fix1000(-15).FixedValue);
        Assert.Equal(155, FixedValue1000.ConvertFix10002Parcent(1555));
        Assert.Equal(-155, FixedValue1000.ConvertFix10002Parcent(-1555));
        Assert.Equal(5000L, FixedValue1000.ConvertFixedLong(5));
        // The arguments are numerator and denominator. -1000 / 3 is rounded down to -334 here,
        // whereas the / operator gives -333 for the same ratio.
        Assert.Equal(333, FixedValue1000.ConvertFixed1000(1, 3).FixedValue);
        Assert.Equal(-334, FixedValue1000.ConvertFixed1000(-1, 3).FixedValue); // floor, not truncation
        Assert.Equal(1500, FixedValue1000.ConvertFixed1000(3, 2).FixedValue);
        Assert.Equal(0, default(FixedValue1000).FixedValue);
    }

    [Fact]
    public void Comparison_equality_and_hash()
    {
        Assert.True(Raw(1500) > 1);
        Assert.True(2 > Raw(1500));
        // An integer operand compares as whole units, not as a raw number, so 2 equals raw 2000.
        Assert.True(Raw(2000) == 2);
        Assert.True(2 == Raw(2000));
        Assert.True(Raw(1999) < 2 && Raw(1999) != 2 && Raw(1) <= Raw(1) && Raw(2000) >= 2);
        Assert.Equal(-1500, (-Raw(1500)).FixedValue);
        Assert.True(Raw(5).Equals((object)Raw(5)));
        // The boxed long holds the same raw number, so this fails if Equals stops checking the
        // type.
        Assert.False(Raw(5).Equals((object)5L));
        Assert.False(Raw(5).Equals(null));
        Assert.Equal(Raw(5), Raw(5).Duplicate());
        // The hash is the low 32 bits XOR the high 32 bits, here 1 ^ 1 = 0. For -256 the high half
        // is all ones, that is -1, and the result is 255.
        Assert.Equal(1 ^ 1, Raw(0x0000_0001_0000_0001).GetHashCode());
        Assert.Equal(unchecked((int)0xFFFF_FF00) ^ -1, Raw(-256).GetHashCode());
    }

    [Theory]
    [InlineData(1500, "1.5")]
    [InlineData(-1, "-0.001")]
    [InlineData(0, "0")]
    [InlineData(3000, "3")]
    public void Prints_as_a_short_decimal(long raw, string text) => Assert.Equal(text, Raw(raw).ToString());
}
