/*
 * Walks two object trees in step and fails the test at the first difference, naming its path.
 * AssertEqual settles nulls and types first, then special values and arrays, and calls itself for
 * array elements and for the keyed properties of types in RecordTypes.All.
 */
using System.Globalization;

namespace Quorin.Schema.Tests;

/// <summary>
/// Compares two record trees field by field. Absent and empty stay distinct, decimals must keep
/// their scale and date-times their exact tick.
/// </summary>
internal static class DeepEquality
{
    public static void AssertEqual(object? expected, object? actual, string path = "")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        // Requiring the same runtime type is what makes the casts of actual below valid.
        Assert.True(type == actual.GetType(), $"{path}: expected a {type.Name}, got a {actual.GetType().Name}");
        switch (expected)
        {
            case decimal d:
                // 1.0m and 1.00m are equal as decimals, but their text differs, so comparing text
                // catches a lost scale.
                Assert.True(d.ToString(CultureInfo.InvariantCulture) == ((decimal)actual).ToString(CultureInfo.InvariantCulture), $"{path}: {d} != {actual}");
                return;
            case DateTime t:
                Assert.True(t.Ticks == ((DateTime)actual).Ticks, $"{path}: {t:O} != {(DateTime)actual:O}");
                return;
            case DateTimeOffset o:
                var other = (DateTimeOffset)actual;
                // DateTimeOffset equality compares instants, so 12:00 +02:00 would equal 10:00
                // +00:00. Comparing local ticks and offset tells them apart.
                Assert.True(o.Ticks == other.Ticks && o.Offset == other.Offset, $"{path}: {o:O} != {other:O}");
                return;
            case Array a:
                var b = (Array)actual;
                Assert.True(a.Length == b.Length, $"{path}: length {a.Length} != {b.Length}");
                for (var i = 0; i < a.Length; i++)
                {
                    AssertEqual(a.GetValue(i), b.GetValue(i), $"{path}[{i}]");
                }

                return;
        }

        // Types outside the record list, such as numbers, strings and enumerations, are leaves and
        // compare by Equals.
        if (!RecordTypes.All.Contains(type))
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} != {actual}");
            return;
        }

        foreach (var (_, property) in RecordTypes.Keyed(type))
        {
            AssertEqual(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
        }
    }
}
