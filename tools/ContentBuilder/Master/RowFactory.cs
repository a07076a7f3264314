using System.Globalization;
using System.Reflection;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// Makes master records from named values: each constructor argument takes the value named like it
/// (names compare without case), every argument left unnamed takes its type's zero (an empty text
/// for texts). Values are given as they are or as text (numbers in invariant form, enumerations by
/// name or number, date-times in ISO form as UTC). A name the record does not have is a fault of the
/// source table, reported with the table's name.
/// </summary>
public static class RowFactory
{
    public static object Make(Type recordType, IReadOnlyDictionary<string, object?> values, string source)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        ArgumentNullException.ThrowIfNull(values);
        var constructor = recordType.GetConstructors().Single();
        var parameters = constructor.GetParameters();
        var known = parameters.Select(p => p.Name!).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var name in values.Keys.Where(name => !known.Contains(name)))
        {
            throw new InvalidDataException($"{source}: {recordType.Name} has no field \"{name}\".");
        }
        var byName = new Dictionary<string, object?>(values, StringComparer.OrdinalIgnoreCase);
        var arguments = parameters.Select(p => byName.TryGetValue(p.Name!, out var value)
            ? Convert(value, p.ParameterType, $"{source}: {recordType.Name}.{p.Name}")
            : Zero(p.ParameterType)).ToArray();
        return constructor.Invoke(arguments);
    }

    public static T Make<T>(IReadOnlyDictionary<string, object?> values, string source) where T : class =>
        (T)Make(typeof(T), values, source);

    /// <summary>The record's primary key: its first property.</summary>
    public static int KeyOf(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var first = record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken).First();
        return (int)first.GetValue(record)!;
    }

    private static object? Zero(Type type) => type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : null;

    private static object? Convert(object? value, Type type, string where)
    {
        if (value is null) return Zero(type);
        if (value is not string text) return type.IsEnum ? Enum.ToObject(type, value) : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        if (type == typeof(string)) return text;
        if (text.Length == 0) return Zero(type);
        try
        {
            return type switch
            {
                _ when type.IsEnum => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? Enum.ToObject(type, number)
                    : Enum.Parse(type, text, ignoreCase: false),
                _ when type == typeof(int) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
                _ when type == typeof(bool) => text is "1" or "true" or "TRUE" || (text is "0" or "false" or "FALSE" ? false : throw new FormatException($"\"{text}\" is not a truth value")),
                _ when type == typeof(float) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
                _ when type == typeof(decimal) => decimal.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture),
                _ when type == typeof(DateTime) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
                _ => throw new NotSupportedException($"{type} is not a field type of master records"),
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException($"{where}: \"{text}\" cannot be read: {error.Message}", error);
        }
    }
}
