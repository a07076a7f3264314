using System.Globalization;
using System.Text;

namespace Velloran.Quorin;

/// <summary>Formatting through a shared pool of string builders, parsing and line breaks.</summary>
public static class StringEx
{
    public const string NewLineTag = "#<br>#";

    // Idle builders; the one returned last is lent next. Safe from any thread: the list is only
    // touched under its lock, and a lent builder belongs to its borrower alone.
    private static readonly List<StringBuilder> BuilderPool = [];

    public static StringBuilder UseBuilder()
    {
        lock (BuilderPool)
        {
            if (BuilderPool.Count == 0) return new StringBuilder();
            var builder = BuilderPool[^1];
            BuilderPool.RemoveAt(BuilderPool.Count - 1);
            return builder.Clear();
        }
    }

    /// <summary>The builder's text; the builder is emptied and goes back to the pool.</summary>
    public static string Flash(StringBuilder builder)
    {
        var text = builder.ToString();
        builder.Clear();
        lock (BuilderPool)
        {
            BuilderPool.Add(builder);
        }
        return text;
    }

    /// <summary>The string itself when the format is empty, else the composite format.</summary>
    public static string AppendFormat(string? format, string value) =>
        string.IsNullOrEmpty(format) ? value : Formatted(format, value);

    public static string AppendFormat(string format, string value1, string value2) => Formatted(format, value1, value2);

    public static string AppendFormat(string format, int value) => Formatted(format, value);

    public static string AppendFormat(string format, int value1, int value2) => Formatted(format, value1, value2);

    public static string AppendFormat(string format, params object?[] values) => Formatted(format, values);

    public static string ToStringFormat(this float value, string format) => Formatted(format, value);

    public static string ToStringFormat(this int value, string format) => Formatted(format, value);

    /// <summary>The text with every key of the dictionary replaced by its value, pair by pair.</summary>
    public static string ReplaceFormat(this string text, Dictionary<string, string> replacements)
    {
        var builder = UseBuilder().Append(text);
        foreach (var (key, value) in replacements) builder.Replace(key, value);
        return Flash(builder);
    }

    /// <summary>Every escaped or real line break (a real CR LF pair counting once) replaced by the replacement.</summary>
    public static string ReplaceNewLine(this string text, string? replacement = null)
    {
        var builder = UseBuilder().Append(text)
            .Replace("\\r\\n", NewLineTag)
            .Replace("\r\n", NewLineTag)
            .Replace("\\n", NewLineTag)
            .Replace("\\r", NewLineTag)
            .Replace("\n", NewLineTag)
            .Replace("\r", NewLineTag)
            .Replace(NewLineTag, replacement ?? Environment.NewLine);
        return Flash(builder);
    }

    public static string OmitNewLine(this string text) => ReplaceNewLine(text, "");

    /// <summary>The elements joined by the separator; empty for no list.</summary>
    public static string Combine(this List<string>? list, string? separator = null)
    {
        return list is null ? "" : string.Join(separator ?? Environment.NewLine, list);
    }

    public static int ToInt(this string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static long ToLong(this string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float ToFloat(this string? text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    public static bool ToBool(this string? text) => bool.TryParse(text, out var value) && value;

    /// <summary>The value whose name is exactly the text, else none.</summary>
    public static object? ToEnum(this string text, Type enumType) =>
        Enum.GetNames(enumType).Contains(text, StringComparer.Ordinal) ? Enum.Parse(enumType, text) : null;

    /// <summary>The parsed value, the enumeration's default when the text does not parse.</summary>
    public static T ToEnum<T>(this string? text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, out var value) ? value : default;

    public static int LineCount(this string text) => 1 + text.Count(c => c == '\n');

    /// <summary>Whether the text ends with the suffix; false for a suffix shorter than 2 characters or longer than the text.</summary>
    public static bool ExEndsWith(this string text, string suffix)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(suffix);
        if (suffix.Length < 2 || suffix.Length > text.Length) return false;
        var offset = text.Length - suffix.Length;
        for (var i = 0; i < suffix.Length; i++)
        {
            if (text[offset + i] != suffix[i]) return false;
        }
        return true;
    }

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    private static string Formatted(string format, params object?[] values) =>
        Flash(UseBuilder().AppendFormat(CultureInfo.CurrentCulture, format, values));
}
