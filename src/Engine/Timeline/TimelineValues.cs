using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Quorin.ContentFormats;
using Format = Quorin.ContentFormats.Timelines;

namespace Quorin.Engine.Timeline;

/// <summary>
/// Turns the values of a timeline file into the types of the members they set: numbers, booleans,
/// strings, enumeration names, vectors as arrays of numbers, colours as "#RRGGBB[AA]", arrays and
/// lists, nested records as objects, and assets as addresses resolved through <see cref="Resources"/>.
/// </summary>
internal static class TimelineValues
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Sets the members the fields name on <paramref name="target"/>; only a component of an object may name another object.</summary>
    public static void SetMembers(object target, IReadOnlyDictionary<string, JsonElement> fields, string path)
    {
        foreach (var member in Members(target.GetType(), fields, path))
        {
            if (member.ObjectPath is not null) throw TimelineReader.Fault(member.Path, "only the fields of an object's components may name an object of the template");
            member.Set(target, Read(member.Value, member.Type, member.Path));
        }
    }

    /// <summary>
    /// Checks the members that the object's properties name on a type and their values; the values are
    /// read again on each <see cref="MemberValue.Apply"/>, so no two targets share an array or a record.
    /// </summary>
    public static List<MemberValue> Plan(Type type, IReadOnlyDictionary<string, JsonElement> fields, string path)
    {
        var plan = Members(type, fields, path);
        foreach (var member in plan.Where(static m => m.ObjectPath is null)) Read(member.Value, member.Type, member.Path);
        return plan;
    }

    private static List<MemberValue> Members(Type type, IReadOnlyDictionary<string, JsonElement> fields, string path)
    {
        var members = new List<MemberValue>();
        foreach (var (name, value) in fields)
        {
            var place = path + "." + name;
            var (memberType, set) = FindMember(type, name) ?? throw TimelineReader.Fault(place, $"{type.Name} has no field \"{name}\" that a timeline may set");
            members.Add(new MemberValue(memberType, set, value, place) { ObjectPath = ObjectPathOf(memberType, value, place) });
        }
        return members;
    }

    public static object? Read(JsonElement value, Type type, string path)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (!type.IsValueType || nullable is not null) return null;
            throw Error(path, type.Name);
        }
        type = nullable ?? type;
        try
        {
            return ReadValue(value, type, path);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException and not ContentFormatException)
        {
            throw Error(path, type.Name);
        }
    }

    private static object? ReadValue(JsonElement value, Type type, string path)
    {
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Error(path, "a string");
        if (type == typeof(bool)) return value.GetBoolean();
        if (type == typeof(int)) return value.GetInt32();
        if (type == typeof(long)) return value.GetInt64();
        if (type == typeof(float)) return value.GetSingle();
        if (type == typeof(double)) return value.GetDouble();
        if (type.IsEnum) return ReadEnum(value, type, path);
        if (type == typeof(Vector2)) return new Vector2(Numbers(value, 2, path));
        if (type == typeof(Vector3)) return new Vector3(Numbers(value, 3, path));
        if (type == typeof(Vector4)) return new Vector4(Numbers(value, 4, path));
        if (type == typeof(Color)) return value.ValueKind == JsonValueKind.String ? Color.FromHex(value.GetString()!) : throw Error(path, "a colour \"#RRGGBB\"");
        if (type.IsArray) return ReadArray(value, type.GetElementType()!, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(value, type, path);
        if (value.ValueKind == JsonValueKind.String && type.IsClass) return ReadAsset(value.GetString()!, type, path);
        if (value.ValueKind == JsonValueKind.Object) return ReadRecord(value, type, path);
        throw Error(path, type.Name);
    }

    private static object ReadEnum(JsonElement value, Type type, string path)
    {
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var named) && Enum.IsDefined(type, named))
        {
            return named;
        }
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number))
        {
            var numbered = Enum.ToObject(type, number);
            if (Enum.IsDefined(type, numbered)) return numbered;
        }
        throw Error(path, "a name of " + type.Name);
    }

    private static float[] Numbers(JsonElement value, int count, string path)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) throw Error(path, $"an array of {count} numbers");
        var numbers = new float[count];
        var i = 0;
        foreach (var item in value.EnumerateArray()) numbers[i++] = item.GetSingle();
        return numbers;
    }

    private static Array ReadArray(JsonElement value, Type element, string path)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Error(path, "an array");
        var array = Array.CreateInstance(element, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            array.SetValue(Read(item, element, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    private static IList ReadList(JsonElement value, Type type, string path)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Error(path, "an array");
        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        var i = 0;
        foreach (var item in value.EnumerateArray()) list.Add(Read(item, element, $"{path}[{i++}]"));
        return list;
    }

    /// <summary>An asset by address; a missing one is logged and read as none, so the rest of the timeline still loads.</summary>
    private static object? ReadAsset(string address, Type type, string path)
    {
        var asset = Resources.Load<object>(address);
        if (type.IsInstanceOfType(asset)) return asset;
        EngineLog.Error($"{path}: no {type.Name} at the address \"{address}\".");
        return null;
    }

    private static object ReadRecord(JsonElement value, Type type, string path)
    {
        if (type.IsAbstract || type.IsInterface || (type.IsClass && type.GetConstructor(Declared & ~BindingFlags.DeclaredOnly, Type.EmptyTypes) is null))
        {
            throw Error(path, type.Name);
        }
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        SetMembers(record, value.EnumerateObject().ToDictionary(p => p.Name, p => p.Value, StringComparer.Ordinal), path);
        return record;
    }

    private static (Type Type, Action<object, object?> Set)? FindMember(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            if (current.GetField(name, Declared) is { IsInitOnly: false, IsLiteral: false } field && (field.IsPublic || field.IsDefined(typeof(TimelineFieldAttribute))))
            {
                return (field.FieldType, field.SetValue);
            }
            if (current.GetProperty(name, Declared) is { } property && property.SetMethod is { } setter && property.GetIndexParameters().Length == 0
                && (setter.IsPublic || property.IsDefined(typeof(TimelineFieldAttribute))))
            {
                return (property.PropertyType, property.SetValue);
            }
        }
        return null;
    }

    /// <summary>The path a value names for a member that holds an object of the scene or a component; none for every other member.</summary>
    private static string? ObjectPathOf(Type type, JsonElement value, string path)
    {
        if (type != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(type) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.Object && value.EnumerateObject().Count() == 1
            && value.TryGetProperty(Format.TimelineObjectReference.Member, out var named) && named.ValueKind == JsonValueKind.String)
        {
            return named.GetString()!;
        }
        throw Error(path, $"{{ \"{Format.TimelineObjectReference.Member}\": PATH }}, an object of the template");
    }

    /// <summary>What a member that names an object is set to in a copy: that object, or the first component of the member's type on it or below it.</summary>
    public static object? Resolve(SceneObject? found, Type type, string path, string objectPath)
    {
        if (type == typeof(SceneObject)) return found;
        var component = found?.GetComponentsInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType);
        if (component is null) EngineLog.Error($"{path}: no {type.Name} on or below the object \"{objectPath}\" of the copy.");
        return component;
    }

    private static ContentFormatException Error(string path, string expected) => TimelineReader.Fault(path, "expected " + expected);

    /// <summary>One member of a type and the file's value for it.</summary>
    internal sealed record MemberValue(Type Type, Action<object, object?> Set, JsonElement Value, string Path)
    {
        /// <summary>The path, below the template's root, of the object the value names; none for a value of its own.</summary>
        public string? ObjectPath { get; init; }

        public void Apply(object target) => Set(target, Read(Value, Type, Path));
    }
}
