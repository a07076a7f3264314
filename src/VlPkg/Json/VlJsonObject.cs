using System.Globalization;
using System.Text;

namespace VlPkg.Json;

/// <summary>
/// A lenient JSON reader: parses a text into a tree of values, rejecting only a text nested too
/// deep to read safely, and prints a tree back as text. Strings keep their source text with the escapes undecoded; the typed reads
/// decode them.
/// </summary>
public sealed partial class VlJsonObject
{
    public enum Type
    {
        NULL = 0,
        STRING = 1,
        NUMBER = 2,
        OBJECT = 3,
        ARRAY = 4,
        BOOL = 5,
    }

    public static readonly char[] WHITESPACE = [' ', '\r', '\n', '\t'];

    // The characters of a plain number; a digit's position is its value.
    private const string ms_digits = "0123456789.-eE";
    private const int DecimalPoint = 10;
    private const int MinusSign = 11;

    public Type type;

    /// <summary>The elements of an array, or the member values of an object in their order.</summary>
    public List<VlJsonObject>? list;

    /// <summary>The member names of an object, parallel to <see cref="list"/>.</summary>
    public List<string>? _keys;

    /// <summary>A string's text as it stood between the quotes, escapes not decoded.</summary>
    public string? str;

    public double n;

    public bool b;

    public VlJsonObject(Type type)
    {
        this.type = type;
        if (type is Type.OBJECT or Type.ARRAY) list = [];
        if (type == Type.OBJECT) _keys = [];
    }

    public VlJsonObject(bool value)
    {
        type = Type.BOOL;
        b = value;
    }

    public VlJsonObject(double value)
    {
        type = Type.NUMBER;
        n = value;
    }

    /// <summary>Parses the text, making the best tree it can of it.</summary>
    /// <exception cref="InvalidDataException">The text nests arrays and objects deeper than <see cref="MaxDepth"/> levels.</exception>
    public VlJsonObject(string? text)
    {
        if (text is null) type = Type.NULL;
        else Parse(text, 0, text.Length, 0);
    }

    public List<string> keys => _keys ??= [];

    public float f => (float)n;

    public int Count => list?.Count ?? 0;

    public bool IsNull => type == Type.NULL;

    public bool IsArray => type == Type.ARRAY;

    public bool IsObject => type == Type.OBJECT;

    public VlJsonObject? this[string name] => GetField(name);

    public VlJsonObject? this[int index] => list is not null && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>A value converts to true when it exists, so a missing member reads as false.</summary>
    public static implicit operator bool(VlJsonObject? value) => value is not null;

    /// <summary>The value of the first member of exactly this name; none when absent or not an object.</summary>
    public VlJsonObject? GetField(string name)
    {
        if (type != Type.OBJECT || list is null) return null;
        var index = keys.IndexOf(name);
        return index < 0 ? null : list[index];
    }

    public bool HasField(string name) => GetField(name) is not null;

    public VlJsonObject? GetJsonObject(string key) => GetField(key);

    /// <summary>A number cut toward zero; any other value by parsing its printed text; else the default.</summary>
    public int GetInt(int defValue)
    {
        if (type == Type.NUMBER) return CutToInt(n);
        return int.TryParse(responsePrint(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defValue;
    }

    public int GetInt(string key, int defValue) => GetField(key) is { } field ? field.GetInt(defValue) : defValue;

    public float GetFloat(string key, float defValue) =>
        GetField(key) is { } field ? field.GetFloat(defValue) : defValue;

    public string GetString(string key, string defValue) =>
        GetField(key) is { } field ? field.DecodedText() : defValue;

    public int[]? GetIntArray(string key, bool isNullable)
    {
        if (ListedArray(key) is { } elements) return elements.Select(element => element.GetInt(0)).ToArray();
        return isNullable ? null : [];
    }

    public string[] GetStringArray(string key) =>
        ListedArray(key) is { } elements ? elements.Select(element => element.DecodedText()).ToArray() : [];

    /// <summary>A number as single precision; any other value by parsing its printed text; else the default.</summary>
    internal float GetFloat(float defValue)
    {
        if (type == Type.NUMBER) return f;
        return float.TryParse(responsePrint(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defValue;
    }

    /// <summary>This value's printed text without quotes and with the JSON escapes decoded; empty for null.</summary>
    internal string DecodedText() => IsNull ? "" : Unescape(responsePrint());

    // Numbers past the 32-bit range keep their low 32 bits.
    private static int CutToInt(double value) => unchecked((int)(long)value);

    // The elements of a member that is an array whose first element is not null; none otherwise.
    private List<VlJsonObject>? ListedArray(string key) =>
        GetField(key) is { type: Type.ARRAY, list: [{ IsNull: false }, ..] elements } ? elements : null;

    private static string Unescape(string text)
    {
        if (!text.Contains('\\', StringComparison.Ordinal)) return text;
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\\' || i + 1 == text.Length)
            {
                builder.Append(c);
                continue;
            }
            var escaped = text[++i];
            switch (escaped)
            {
                case '"' or '\\' or '/': builder.Append(escaped); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case 'u' when i + 4 < text.Length
                    && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier,
                        CultureInfo.InvariantCulture, out var unit):
                    builder.Append((char)unit);
                    i += 4;
                    break;
                default: builder.Append(c).Append(escaped); break;
            }
        }
        return builder.ToString();
    }
}
