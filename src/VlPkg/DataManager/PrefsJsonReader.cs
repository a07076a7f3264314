using System.Globalization;
using VlPkg.Json;

namespace VlPkg.DataManager;

/// <summary>Turns the parsed content of a preference file into the values the store hands out.</summary>
internal static class PrefsJsonReader
{
    /// <summary>The members of the object in file order; the first of two equal names is kept.</summary>
    public static Dictionary<string, object> ToDictionary(VlJsonObject root)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var i = 0; i < root.Count; i++)
        {
            var name = root.keys[i];
            if (values.ContainsKey(name))
            {
                VlLog.Error("AppPrefs jsonToDict dupkey=" + name);
                continue;
            }
            if (MemberValue(root[i]!) is { } value) values.Add(name, value);
        }
        return values;
    }

    // Numbers read as 32-bit integers; null and anything unknown is left out.
    private static object? MemberValue(VlJsonObject value) => value.type switch
    {
        VlJsonObject.Type.NUMBER => value.GetInt(0),
        VlJsonObject.Type.STRING => value.DecodedText(),
        VlJsonObject.Type.BOOL => value.b,
        VlJsonObject.Type.OBJECT => ObjectValue(value),
        VlJsonObject.Type.ARRAY => ArrayValue(value),
        _ => null,
    };

    private static object? ObjectValue(VlJsonObject value)
    {
        var typeName = value.GetString(PrefsRecords.TypeMember, "");
        if (typeName.Length > 0) return PrefsRecords.FromObject(typeName, value);

        var members = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in value.keys) members.TryAdd(name, value.GetString(name, ""));
        return members;
    }

    // "[]" parses as one null element, so it reads back as an array holding one none.
    private static object?[] ArrayValue(VlJsonObject value)
    {
        var elements = new object?[value.Count];
        for (var i = 0; i < elements.Length; i++)
        {
            var element = value[i]!;
            elements[i] = element.type switch
            {
                VlJsonObject.Type.STRING => element.DecodedText(),
                VlJsonObject.Type.NUMBER => NumberElement(element.responsePrint()),
                VlJsonObject.Type.OBJECT => ObjectValue(element),
                VlJsonObject.Type.ARRAY => ArrayValue(element),
                VlJsonObject.Type.BOOL => element.b,
                _ => null,
            };
        }
        return elements;
    }

    private static object NumberElement(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var single)) return single;
        return text;
    }
}
