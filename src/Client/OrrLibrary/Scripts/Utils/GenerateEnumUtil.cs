using System.Globalization;
using OrrLibrary.Scripts.Generator;

namespace OrrLibrary.Scripts.Utils;

/// <summary>Writes the source of a generated enumeration: its members, and the table of typed values beside it.</summary>
public static class GenerateEnumUtil
{
    public enum Type
    {
        None = 0,
        Int = 1,
        Float = 2,
        String = 3,
        AssetAddress = 4,
    }

    public static string GetIndent(int n) => new('\t', n);

    // The editor's entry points, with an author line or caution lines over the file; the application writes no source files.
    public static void GenerateEnum<TElement>(string filePath, string namespaceName, string enumName, IReadOnlyList<TElement> entries, string detail, string author)
        where TElement : AutoEnumElement
    {
    }

    public static void GenerateEnum<TElement>(string filePath, string namespaceName, string enumName, IReadOnlyList<TElement> entries, string detail, IReadOnlyList<string> cautions)
        where TElement : AutoEnumElement
    {
    }

    /// <summary>
    /// One member line per valid entry, one level deeper than the given indent, names aligned on
    /// one column; entries with an empty, all-digit or non-ASCII name are logged and skipped.
    /// </summary>
    public static void WriteEnum(TextWriter writer, int indent, IReadOnlyList<AutoEnumElement> entries)
    {
        var column = entries.Count == 0 ? 0 : entries.Max(entry => entry.name.Length) + 1;
        var tabs = GetIndent(indent + 1);
        foreach (var entry in entries)
        {
            if (Invalid(entry) is { } problem)
            {
                Debug.LogError(problem);
                continue;
            }
            if (entry.deepSettings.isHide) writer.WriteLine(tabs + DisplayName(""));
            else if (entry.displayName.Length > 0) writer.WriteLine(tabs + DisplayName(entry.displayName));
            var line = tabs + entry.name.PadRight(column) + " = " + entry.integer.ToString(CultureInfo.InvariantCulture) + ",";
            if (entry.detail.Length > 0) line += "\t// " + entry.detail;
            writer.WriteLine(line);
        }
    }

    /// <summary>
    /// For entries with a value, the static class "{enumName}Extensions" with the table of values
    /// (built on first use) and its accessor; nothing for plain entries.
    /// </summary>
    public static void WriteGetValue<TElement>(TextWriter writer, int indent, string enumName, IReadOnlyList<TElement> entries)
        where TElement : AutoEnumElement
    {
        if (ValueKind(typeof(TElement)) is not { } kind) return;
        var (valueType, accessor, missing) = kind;
        var tabs = GetIndent(indent);
        var table = $"Dictionary<{enumName}, {valueType}>";
        writer.WriteLine($"{tabs}public static class {enumName}Extensions");
        writer.WriteLine($"{tabs}{{");
        writer.WriteLine($"{tabs}\tprivate static {table}? _dict;");
        writer.WriteLine();
        writer.WriteLine($"{tabs}\tpublic static {table} Dict => _dict ??= new {table}");
        writer.WriteLine($"{tabs}\t{{");
        foreach (var entry in entries) writer.WriteLine($"{tabs}\t\t{{ {enumName}.{entry.name}, {Literal(entry)} }},");
        writer.WriteLine($"{tabs}\t}};");
        writer.WriteLine();
        writer.WriteLine($"{tabs}\tpublic static {valueType} {accessor}(this {enumName} key)");
        writer.WriteLine($"{tabs}\t{{");
        writer.WriteLine($"{tabs}\t\tif (Dict.TryGetValue(key, out var value)) return value;");
        writer.WriteLine($"{tabs}\t\tDebug.LogError({Quote($"値の定義がない列挙数です。\n{enumName}の生成をご確認ください。：")} + key);");
        writer.WriteLine($"{tabs}\t\treturn {missing};");
        writer.WriteLine($"{tabs}\t}}");
        writer.WriteLine($"{tabs}}}");
    }

    private static string? Invalid(AutoEnumElement entry)
    {
        var name = entry.name;
        if (name.Length == 0) return string.Format(CultureInfo.InvariantCulture, "名前が空です。\n内部値：{0}", entry.integer);
        if (name.All(char.IsAsciiDigit)) return string.Format(CultureInfo.InvariantCulture, "名前が数字だけです。\n名前：{0} , 内部値：{1}", name, entry.integer);
        if (!name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            return string.Format(CultureInfo.InvariantCulture, "名前に半英数字と_以外が含まれています。\n名前：{0} , 内部値：{1}", name, entry.integer);
        }
        return null;
    }

    private static string DisplayName(string name) => $"[EnumDisplayName({Quote(name)})]";

    private static (string ValueType, string Accessor, string Missing)? ValueKind(System.Type elementType) =>
        elementType == typeof(AutoIntEnumElement) ? ("int", "IntValue", "0")
        : elementType == typeof(AutoFloatEnumElement) ? ("float", "FloatValue", "0f")
        : elementType == typeof(AutoStringEnumElement) ? ("string", "StringValue", "\"\"")
        : elementType == typeof(AutoAssetAddressEnumElement) ? ("string", "ToAddress", "\"\"")
        : null;

    private static string Literal(AutoEnumElement entry) => entry switch
    {
        AutoIntEnumElement e => e.intValue.ToString(CultureInfo.InvariantCulture),
        AutoFloatEnumElement e => e.floatValue.ToString("F4", CultureInfo.InvariantCulture) + "f",
        AutoStringEnumElement e => Quote(e.stringValue),
        AutoAssetAddressEnumElement e => Quote(e.address),
        _ => throw new ArgumentException("an entry without a value", nameof(entry)),
    };

    // A C# string literal of the text.
    private static string Quote(string text) =>
        "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\"", "\\\"", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal) + "\"";
}
