using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Quorin.Schema.Tests;

/// <summary>How <see cref="HostileValues"/> fills a record.</summary>
public enum HostileFill
{
    /// <summary>Every list, record and text is null; numbers are 0, times 1970-01-01.</summary>
    Nulls,

    /// <summary>Numbers are -1 (0 where unsigned), times a second before 1970, enumeration values of no member, texts that climb out of folders.</summary>
    MinusOne,

    Largest,

    Smallest,
}

/// <summary>
/// Records of the game's messages filled with what no honest peer sends: nulls where lists and
/// records belong, numbers at their extremes, enumeration values of no known member, names that climb
/// out of folders. Lists hold one filled element and a null; records nest four levels deep.
/// </summary>
public static class HostileValues
{
    public const string Text = "../../etc/passwd\0%2e%2e%2f";

    public static object? Filled(Type type, HostileFill fill) => Filled(type, fill, depth: 0);

    private static object? Filled(Type type, HostileFill fill, int depth)
    {
        if (type == typeof(string)) return fill == HostileFill.Nulls ? null : Text;
        if (type == typeof(bool)) return fill != HostileFill.Nulls;
        if (type.IsEnum) return fill == HostileFill.Nulls ? Activator.CreateInstance(type) : Enum.ToObject(type, fill == HostileFill.Smallest ? -999 : 999);
        if (type.IsPrimitive || type == typeof(decimal)) return Number(type, fill);
        if (type == typeof(DateTime)) return Time(fill);
        if (Nullable.GetUnderlyingType(type) is { } inner) return fill == HostileFill.Nulls ? null : Filled(inner, fill, depth);
        if (fill == HostileFill.Nulls || depth > 3) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            array.SetValue(Filled(type.GetElementType()!, fill, depth + 1), 0);
            return array;
        }
        if (type.IsGenericType && typeof(IList).IsAssignableFrom(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Filled(type.GetGenericArguments()[0], fill, depth + 1));
            return list;
        }
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null) return null;
        var value = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
        {
            property.SetValue(value, Filled(property.PropertyType, fill, depth + 1));
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
        {
            field.SetValue(value, Filled(field.FieldType, fill, depth + 1));
        }
        return value;
    }

    private static DateTime Time(HostileFill fill) => fill switch
    {
        HostileFill.Largest => DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
        HostileFill.Smallest => DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc),
        HostileFill.MinusOne => DateTime.UnixEpoch.AddSeconds(-1),
        _ => DateTime.UnixEpoch,
    };

    private static object Number(Type type, HostileFill fill)
    {
        var field = fill switch
        {
            HostileFill.Largest => "MaxValue",
            HostileFill.Smallest => "MinValue",
            _ => null,
        };
        var unsigned = type == typeof(byte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong) || type == typeof(char);
        return field is null
            ? Convert.ChangeType(unsigned ? 0 : -1, type, CultureInfo.InvariantCulture)
            : type.GetField(field)!.GetValue(null)!;
    }
}
