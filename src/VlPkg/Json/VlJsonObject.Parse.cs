using System.Globalization;
using System.Text.RegularExpressions;

namespace VlPkg.Json;

public sealed partial class VlJsonObject
{
    /// <summary>The most arrays and objects a text may nest; a deeper text is refused.</summary>
    public const int MaxDepth = 64;

    private const string PositiveInfinityText = "\"INFINITY\"";
    private const string NegativeInfinityText = "\"NEGINFINITY\"";

    [GeneratedRegex(@"^[+-]?(\d+(\.\d*)?|\.\d+)([eE][+-]?\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex NumberPattern();

    // A nested element is parsed in place, between its bounds in the whole text, so no level
    // copies the text of the levels inside it.
    private VlJsonObject(string text, int start, int end, int depth) => Parse(text, start, end, depth);

    private void Parse(string text, int start, int end, int depth)
    {
        while (start < end && IsWhitespace(text[start])) start++;
        while (end > start && IsWhitespace(text[end - 1])) end--;
        var value = text.AsSpan(start, end - start);
        if (value.IsEmpty || value.SequenceEqual("null"))
        {
            type = Type.NULL;
        }
        else if (value.Equals("true", StringComparison.OrdinalIgnoreCase) || value.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            type = Type.BOOL;
            b = value.Length == 4;
        }
        else if (value.SequenceEqual(PositiveInfinityText) || value.SequenceEqual(NegativeInfinityText))
        {
            type = Type.NUMBER;
            n = value.SequenceEqual(PositiveInfinityText) ? double.PositiveInfinity : double.NegativeInfinity;
        }
        else if (value[0] == '"')
        {
            type = Type.STRING;
            str = value.Length >= 2 ? text.Substring(start + 1, value.Length - 2) : "";
        }
        else if (NumberPattern().IsMatch(value))
        {
            type = Type.NUMBER;
            n = double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        else if (value[0] is '[' or '{')
        {
            if (depth >= MaxDepth)
                throw new InvalidDataException($"The JSON text nests arrays and objects deeper than {MaxDepth} levels.");
            type = value[0] == '[' ? Type.ARRAY : Type.OBJECT;
            list = [];
            if (type == Type.OBJECT) _keys = [];
            ScanElements(text, start, end, depth);
        }
        else
        {
            type = Type.NULL;
            VlLog.Warning("improper JSON formatting:" + value.ToString());
        }
    }

    private static bool IsWhitespace(char c) => Array.IndexOf(WHITESPACE, c) >= 0;

    // One pass over the text after the opening bracket. An element ends at a comma at depth 0 or
    // at the closing bracket; an element the text ends in is dropped, so a text cut short keeps
    // the elements before the cut.
    private void ScanElements(string text, int start, int end, int depth)
    {
        var isObject = type == Type.OBJECT;
        var level = 0;
        var inString = false;
        var stringStart = 0;
        var elementStart = start + 1;
        var memberName = "";
        var afterColon = false;
        var valueStringOpened = false;

        for (var i = start + 1; i < end; i++)
        {
            var c = text[i];
            if (IsWhitespace(c)) continue;
            if (inString)
            {
                if (c == '\\')
                {
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                    if (isObject && level == 0 && !afterColon) memberName = text[(stringStart + 1)..i];
                }
                continue;
            }

            switch (c)
            {
                case '"':
                    inString = true;
                    stringStart = i;
                    if (isObject && level == 0 && !valueStringOpened)
                    {
                        elementStart = i;
                        valueStringOpened = afterColon;
                    }
                    continue;
                case ':' when isObject && level == 0:
                    elementStart = i + 1;
                    afterColon = true;
                    continue;
                case '[' or '{':
                    level++;
                    continue;
                case ']' or '}':
                    if (--level >= 0) continue;
                    break;
                case ',' when level == 0:
                    break;
                default:
                    continue;
            }

            if (isObject) keys.Add(memberName);
            list!.Add(ParseElement(text, elementStart, i - elementStart, depth + 1));
            elementStart = i + 1;
            afterColon = false;
            valueStringOpened = false;
            if (level < 0) return;
        }
    }

    // Literals and plain numbers are recognised in place; anything else goes through the full parse.
    private static VlJsonObject ParseElement(string text, int start, int length, int depth)
    {
        if (length == 0) return new VlJsonObject(Type.NULL);
        if (length == 4 && string.CompareOrdinal(text, start, "true", 0, 4) == 0) return new VlJsonObject(true);
        if (length == 4 && string.CompareOrdinal(text, start, "null", 0, 4) == 0) return new VlJsonObject(Type.NULL);
        if (length == 5 && string.CompareOrdinal(text, start, "false", 0, 5) == 0) return new VlJsonObject(false);

        var value = 0.0;
        var divisor = 1.0;
        var negative = false;
        var inFraction = false;
        var sawDigit = false;
        var end = start + length;
        var i = start;
        for (; i < end; i++)
        {
            var code = ms_digits.IndexOf(text[i], StringComparison.Ordinal);
            if (code < 0 || code > MinusSign) break;
            if (code == DecimalPoint)
            {
                inFraction = true;
            }
            else if (code == MinusSign)
            {
                negative = true;
            }
            else
            {
                sawDigit = true;
                if (inFraction)
                {
                    divisor *= 10;
                    value += code / divisor;
                }
                else
                {
                    value = value * 10 + code;
                }
            }
        }
        if (i == end && sawDigit) return new VlJsonObject(negative ? -value : value);
        return new VlJsonObject(text, start, end, depth);
    }
}
