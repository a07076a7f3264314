using System.Reflection;
using Quorin.Engine;
using VlPkg.Json;

namespace VlPkg.DataManager;

/// <summary>
/// Records (plain value types) stored in preference files: written as an object of their public
/// fields plus "object_type", read back only for types registered here, so a file cannot name
/// an arbitrary type to create.
/// </summary>
public static class PrefsRecords
{
    public const string TypeMember = "object_type";

    private static readonly Ambient<Dictionary<string, Type>> RegisteredSlot = new(static () => new Dictionary<string, Type>(StringComparer.Ordinal));

    private static Dictionary<string, Type> Registered => RegisteredSlot.Value;

    public static void Register<T>() where T : struct => Registered[typeof(T).FullName!] = typeof(T);

    /// <summary>A value type that is neither a primitive, an enumeration nor a decimal.</summary>
    internal static bool IsRecord(object value)
    {
        var type = value.GetType();
        return type.IsValueType && !type.IsPrimitive && !type.IsEnum && type != typeof(decimal);
    }

    internal static Dictionary<string, object?> ToMembers(object record)
    {
        var type = record.GetType();
        var members = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var field in PublicFields(type)) members[field.Name] = field.GetValue(record);
        members[TypeMember] = type.FullName;
        return members;
    }

    /// <summary>A record of the named type filled from the object; none when no such type is registered.</summary>
    internal static object? FromObject(string typeName, VlJsonObject source)
    {
        if (!Registered.TryGetValue(typeName, out var type))
        {
            VlLog.Error("AppPrefs unknown record type=" + typeName);
            return null;
        }
        var record = Activator.CreateInstance(type)!;
        foreach (var field in PublicFields(type))
        {
            if (source.GetField(field.Name) is { IsNull: true }) continue;
            if (ReadField(field.FieldType, field.Name, source) is { } value) field.SetValue(record, value);
        }
        return record;
    }

    private static FieldInfo[] PublicFields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    // Fields of other types keep their default.
    private static object? ReadField(Type fieldType, string name, VlJsonObject source)
    {
        if (fieldType == typeof(int)) return source.GetInt(name, 0);
        if (fieldType == typeof(float)) return source.GetFloat(name, 0f);
        if (fieldType == typeof(bool)) return ParseBool(source.GetString(name, ""));
        if (fieldType == typeof(string)) return source.GetString(name, "");
        if (fieldType == typeof(int[])) return source.GetIntArray(name, isNullable: false);
        if (fieldType == typeof(string[])) return source.GetStringArray(name);
        if (fieldType == typeof(float[])) return source.GetStringArray(name).Select(ParseFloat).ToArray();
        if (fieldType == typeof(bool[])) return source.GetStringArray(name).Select(ParseBool).ToArray();
        return null;
    }

    private static bool ParseBool(string text) => bool.TryParse(text, out var value) && value;

    private static float ParseFloat(string text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
