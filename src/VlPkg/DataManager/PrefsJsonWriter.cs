/*
 * Turns a tree of preference values into the JSON text that PrefsStore encodes and writes to disk.
 * Write creates one StringBuilder, and the other methods append to it in document order. Append
 * picks the form by runtime type and is called again for dictionary values and list elements, so
 * nesting follows the value. PrefsStore converts records to dictionaries beforehand, since this
 * code has no case for them.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace VlPkg.DataManager;

/// <summary>
/// Writes preference values as compact JSON. The output rules are fixed: files written by
/// earlier installations use them, and the reader must find the same bytes.
/// </summary>
internal static class PrefsJsonWriter
{
    public static string Write(object? value)
    {
        var builder = new StringBuilder();
        Append(builder, value);
        return builder.ToString();
    }

    /// <summary>
    /// A dictionary holding "a" with the list 1, true, null comes out as {"a":[1,true,null]}. A
    /// value must not contain itself, because the recursion ends only at plain values.
    /// </summary>
    private static void Append(StringBuilder builder, object? value)
    {
        // Strings and dictionaries are enumerable too, so their cases must stand before
        // IEnumerable; otherwise text would be written as an array of characters.
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case string text:
                AppendString(builder, text);
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            // Float has its own case because widening 0.1f to double would print
            // 0.10000000149011612. A whole value such as 2f is written as 2, which PrefsJsonReader
            // returns as an integer.
            case float single:
                builder.Append(single.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double real:
                builder.Append(real.ToString("R", CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                builder.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case IDictionary dictionary:
                AppendObject(builder, dictionary);
                break;
            case IEnumerable list:
                AppendArray(builder, list);
                break;
            // A char lands here, for example, and becomes a one-character string.
            default:
                AppendString(builder, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    private static void AppendObject(StringBuilder builder, IDictionary dictionary) =>
        AppendSeparated(builder, '{', Entries(dictionary), '}', member =>
        {
            // JSON names must be strings, so an integer key 5 is written as "5".
            AppendString(builder, Convert.ToString(member.Key, CultureInfo.InvariantCulture) ?? "");
            builder.Append(':');
            Append(builder, member.Value);
        });

    private static void AppendArray(StringBuilder builder, IEnumerable list) =>
        AppendSeparated(builder, '[', list.Cast<object?>(), ']', element => Append(builder, element));

    // The dictionary's own enumerator yields entries; its plain enumeration may yield pairs.
    private static IEnumerable<DictionaryEntry> Entries(IDictionary dictionary)
    {
        foreach (DictionaryEntry entry in dictionary) yield return entry;
    }

    private static void AppendSeparated<T>(StringBuilder builder, char open, IEnumerable<T> items, char close,
        Action<T> appendItem)
    {
        builder.Append(open);
        var first = true;
        foreach (var item in items)
        {
            if (!first) builder.Append(',');
            first = false;
            appendItem(item);
        }
        // With no items the brackets stand alone, as {} or [].
        builder.Append(close);
    }

    // Quote and backslash escaped, the five short control escapes, everything else outside
    // printable ASCII as \u with four lower-case hex digits; the slash stays as it is.
    private static void AppendString(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case < ' ' or > '~': builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: builder.Append(c); break;
            }
        }
        builder.Append('"');
    }
}
