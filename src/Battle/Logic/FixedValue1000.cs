using System.Globalization;
using MessagePack;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The decimal number of the battle rules: a signed 64-bit count of thousandths, so that the
/// server and every device compute bit-identical results.
/// </summary>
/// <remarks>
/// Integer operands are scaled by a 32-bit product (n × 1000 wrapping in 32 bits, then widened),
/// exactly as the battle server does; sums, differences, unscaled products and the quotient of
/// the smallest raw value by −1 wrap in 64 bits; the value × value product and the value ÷ value
/// dividend are checked and throw <see cref="OverflowException"/>, the only failures.
/// </remarks>
[MessagePackFormatter(typeof(FixedValue1000Formatter))]
public readonly struct FixedValue1000 : IEquatable<FixedValue1000>
{
    public const int FixPoint = 1000;
    public const double FixPointDouble = 1000.0;

    /// <summary>The number times 1000.</summary>
    public readonly long FixedValue;

    private FixedValue1000(long fixedValue) => FixedValue = fixedValue;

    /// <summary>The whole part, truncated toward zero; a quotient beyond 32 bits keeps its low 32 bits.</summary>
    public int Value => unchecked((int)(FixedValue / FixPoint));

    public static FixedValue1000 Create(int value) => new(Scale(value));

    public static FixedValue1000 CreateFromFix1000Value(int value) => new(value);

    /// <summary>From a raw count; internal so that the wire formatter can rebuild values.</summary>
    internal static FixedValue1000 CreateFromFix(long fixedValue) => new(fixedValue);

    public static FixedValue1000 ConvertParcent2Fix1000(int val) => new(unchecked(val * FixPoint) / 100);

    public static int ConvertFix10002Parcent(int val) => unchecked(val * 100) / FixPoint;

    public static long ConvertFixedLong(int value) => Scale(value);

    public static FixedValue1000 ConvertFixed1000(int fixedVal, int fixPoint) =>
        new((long)Math.Floor((double)fixedVal / fixPoint * FixPointDouble));

    public FixedValue1000 Duplicate() => this;

    public bool Equals(FixedValue1000 other) => FixedValue == other.FixedValue;

    public override bool Equals(object? obj) => obj is FixedValue1000 other && Equals(other);

    public override int GetHashCode() => unchecked((int)FixedValue ^ (int)(FixedValue >> 32));

    public override string ToString()
    {
        // Debug lines print the same few values over and over, and a float's shortest text is slow
        // to find: the texts found last are kept, one per slot of a small table of the thread's own.
        var texts = t_texts ??= new (long, string?)[64];
        ref var slot = ref texts[(int)(unchecked((ulong)FixedValue * 0x9E3779B97F4A7C15UL) >> 58)];
        if (slot.Text is null || slot.Value != FixedValue)
            slot = (FixedValue, ((float)(FixedValue / FixPointDouble)).ToString(CultureInfo.InvariantCulture));
        return slot.Text!;
    }

    [ThreadStatic]
    private static (long Value, string? Text)[]? t_texts;

    // n × 1000 in 32-bit arithmetic, widened afterwards.
    private static long Scale(int n) => unchecked(n * FixPoint);

    public static FixedValue1000 operator -(FixedValue1000 a) => CreateFromFix(unchecked(-a.FixedValue));

    public static FixedValue1000 operator +(FixedValue1000 a, FixedValue1000 b) => CreateFromFix(unchecked(a.FixedValue + b.FixedValue));
    public static FixedValue1000 operator +(FixedValue1000 a, int n) => CreateFromFix(unchecked(a.FixedValue + Scale(n)));
    public static FixedValue1000 operator +(int n, FixedValue1000 b) => CreateFromFix(unchecked(Scale(n) + b.FixedValue));

    public static FixedValue1000 operator -(FixedValue1000 a, FixedValue1000 b) => CreateFromFix(unchecked(a.FixedValue - b.FixedValue));
    public static FixedValue1000 operator -(FixedValue1000 a, int n) => CreateFromFix(unchecked(a.FixedValue - Scale(n)));
    public static FixedValue1000 operator -(int n, FixedValue1000 b) => CreateFromFix(unchecked(Scale(n) - b.FixedValue));

    public static FixedValue1000 operator *(FixedValue1000 a, FixedValue1000 b) => CreateFromFix(checked(a.FixedValue * b.FixedValue) / FixPoint);
    public static FixedValue1000 operator *(FixedValue1000 a, int n) => CreateFromFix(unchecked(a.FixedValue * n));
    public static FixedValue1000 operator *(int n, FixedValue1000 b) => CreateFromFix(unchecked(n * b.FixedValue));

    public static FixedValue1000 operator /(FixedValue1000 a, FixedValue1000 b) =>
        b.FixedValue == 0 ? default : CreateFromFix(checked(a.FixedValue * FixPoint) / b.FixedValue);
    // The smallest raw value divided by −1 wraps to itself, as sums do, instead of faulting.
    public static FixedValue1000 operator /(FixedValue1000 a, int n) => n switch
    {
        0 => default,
        -1 => CreateFromFix(unchecked(-a.FixedValue)),
        _ => CreateFromFix(a.FixedValue / n),
    };

    /// <summary>The raw quotient (n × 1000) ÷ b, not scaled again: 2 ÷ 0.5 is 0.004, as the server computes.</summary>
    public static FixedValue1000 operator /(int n, FixedValue1000 b) =>
        b.FixedValue == 0 ? default : CreateFromFix(Scale(n) / b.FixedValue);

    // Any value is a whole multiple of −1: the remainder is 0, also for the smallest raw value.
    public static FixedValue1000 operator %(FixedValue1000 a, FixedValue1000 b) => b.FixedValue switch
    {
        0 => a,
        -1 => default,
        _ => CreateFromFix(a.FixedValue % b.FixedValue),
    };

    // The scaled divisor can wrap to 0 (n = ±2^29); that gives a, like n = 0, instead of a division fault.
    public static FixedValue1000 operator %(FixedValue1000 a, int n) =>
        Scale(n) is var divisor && divisor == 0 ? a : CreateFromFix(a.FixedValue % divisor);
    public static FixedValue1000 operator %(int n, FixedValue1000 b) =>
        b.FixedValue == 0 ? Create(n) : CreateFromFix(Scale(n) % b.FixedValue);

    public static bool operator ==(FixedValue1000 a, FixedValue1000 b) => a.FixedValue == b.FixedValue;
    public static bool operator !=(FixedValue1000 a, FixedValue1000 b) => a.FixedValue != b.FixedValue;
    public static bool operator <(FixedValue1000 a, FixedValue1000 b) => a.FixedValue < b.FixedValue;
    public static bool operator >(FixedValue1000 a, FixedValue1000 b) => a.FixedValue > b.FixedValue;
    public static bool operator <=(FixedValue1000 a, FixedValue1000 b) => a.FixedValue <= b.FixedValue;
    public static bool operator >=(FixedValue1000 a, FixedValue1000 b) => a.FixedValue >= b.FixedValue;

    public static bool operator ==(FixedValue1000 a, int n) => a.FixedValue == Scale(n);
    public static bool operator !=(FixedValue1000 a, int n) => a.FixedValue != Scale(n);
    public static bool operator <(FixedValue1000 a, int n) => a.FixedValue < Scale(n);
    public static bool operator >(FixedValue1000 a, int n) => a.FixedValue > Scale(n);
    public static bool operator <=(FixedValue1000 a, int n) => a.FixedValue <= Scale(n);
    public static bool operator >=(FixedValue1000 a, int n) => a.FixedValue >= Scale(n);

    public static bool operator ==(int n, FixedValue1000 b) => Scale(n) == b.FixedValue;
    public static bool operator !=(int n, FixedValue1000 b) => Scale(n) != b.FixedValue;
    public static bool operator <(int n, FixedValue1000 b) => Scale(n) < b.FixedValue;
    public static bool operator >(int n, FixedValue1000 b) => Scale(n) > b.FixedValue;
    public static bool operator <=(int n, FixedValue1000 b) => Scale(n) <= b.FixedValue;
    public static bool operator >=(int n, FixedValue1000 b) => Scale(n) >= b.FixedValue;
}
