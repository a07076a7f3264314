using System.Globalization;
using System.Text;

namespace VlPkg.Json;

/// <summary>Appends numbers to a builder digit by digit, without intermediate strings.</summary>
public static class VlStringBuilderExtensions
{
    private const string ms_digits = "0123456789ABCDEF";
    private const int ms_default_decimal_places = 16;
    private const char ms_default_pad_char = '0';

    /// <summary>The decimal places of a single precision number; every caller here prints doubles.</summary>
    public const int ms_default_float_decimal_places = 7;

    // A fraction left below this is taken as exhausted, so 0.1 prints as 0.1.
    private const double FractionEpsilon = 1e-16;

    public static StringBuilder Concat(this StringBuilder builder, uint value, int padAmount = 0,
        char padChar = ms_default_pad_char, int baseValue = 10) =>
        AppendMagnitude(builder, value, padAmount, padChar, baseValue);

    public static StringBuilder Concat(this StringBuilder builder, int value, int padAmount = 0,
        char padChar = ms_default_pad_char, int baseValue = 10) =>
        Concat(builder, (long)value, padAmount, padChar, baseValue);

    public static StringBuilder Concat(this StringBuilder builder, long value, int padAmount = 0,
        char padChar = ms_default_pad_char, int baseValue = 10)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (value < 0) builder.Append('-');
        // The magnitude of long.MinValue does not fit a long, but does fit a ulong.
        var magnitude = value < 0 ? unchecked((ulong)(-(value + 1)) + 1) : (ulong)value;
        return AppendMagnitude(builder, magnitude, padAmount, padChar, baseValue);
    }

    public static StringBuilder Concat(this StringBuilder builder, double value,
        int decimalPlaces = ms_default_decimal_places, int padAmount = 0, char padChar = ms_default_pad_char)
    {
        ArgumentNullException.ThrowIfNull(builder);
        // Past the 64-bit range there is no integer part to print digit by digit.
        if (!double.IsFinite(value) || Math.Abs(value) >= long.MaxValue)
            return builder.Append(value.ToString(CultureInfo.InvariantCulture));
        if (decimalPlaces == 0)
        {
            var rounded = value >= 0 ? value + 0.5 : value - 0.5;
            return Concat(builder, (long)rounded, padAmount, padChar);
        }

        // The integer part is taken as 64-bit: a 32-bit one would leave a fraction above 1 for
        // values past the 32-bit range and print garbage.
        var whole = (long)value;
        if (value < 0 && whole == 0) builder.Append('-');
        Concat(builder, whole, padAmount, padChar);
        builder.Append('.');

        var fraction = Math.Abs(value - whole);
        var written = 0;
        do
        {
            fraction *= 10;
            var digit = (int)fraction;
            builder.Append(ms_digits[digit]);
            fraction -= digit;
            written++;
        }
        while (written < decimalPlaces && fraction >= FractionEpsilon);
        return builder;
    }

    // Pads to the wider of the pad amount and the digit count, then writes the digits over the
    // last positions from right to left.
    private static StringBuilder AppendMagnitude(StringBuilder builder, ulong value, int padAmount, char padChar,
        int baseValue)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var radix = (ulong)baseValue;
        var digits = 1;
        for (var rest = value / radix; rest > 0; rest /= radix) digits++;

        var width = Math.Max(padAmount, digits);
        builder.Append(padChar, width);
        var position = builder.Length - 1;
        do
        {
            builder[position--] = ms_digits[(int)(value % radix)];
            value /= radix;
        }
        while (value > 0);
        return builder;
    }
}
