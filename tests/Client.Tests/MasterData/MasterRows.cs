using System.Reflection;

namespace Quorin.Client.Tests.MasterData;

/// <summary>Master records made from the few values a test cares about; every other value is zero, null or the epoch.</summary>
internal static class MasterRows
{
    /// <summary>A record whose constructor arguments are named by the properties of <paramref name="values"/>.</summary>
    public static T Row<T>(object? values = null)
    {
        var given = values?.GetType().GetProperties().ToDictionary(p => p.Name, p => p.GetValue(values), StringComparer.OrdinalIgnoreCase)
            ?? [];
        var constructor = typeof(T).GetConstructors().Single();
        var parameters = constructor.GetParameters();
        var unknown = given.Keys.Where(name => !parameters.Any(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)));
        Assert.Empty(unknown);
        return (T)constructor.Invoke([.. parameters.Select(p => Argument(p, given))]);
    }

    /// <summary>Records in the order given, which must be their primary-key order.</summary>
    public static T[] Rows<T>(params object[] values) => [.. values.Select(Row<T>)];

    private static object? Argument(ParameterInfo parameter, Dictionary<string, object?> given)
    {
        var type = parameter.ParameterType;
        if (given.TryGetValue(parameter.Name!, out var value))
        {
            return type.IsEnum && value is int number ? Enum.ToObject(type, number) : value;
        }
        if (type == typeof(DateTime))
        {
            return DateTime.UnixEpoch;
        }
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
