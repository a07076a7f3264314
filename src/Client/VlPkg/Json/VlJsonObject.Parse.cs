/*
 * Turns JSON text into the node's type and value. Parse classifies the trimmed text and stores
 * scalars directly; for an array or object it creates the lists and lets ScanElements cut the text
 * into slices. ParseElement builds a child from each slice, and a slice it can't settle in place
 * goes through the full parse, so nesting is handled by recursion. Text of no known form becomes
 * NULL with a warning instead of an exception.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace VlPkg.Json;

public sealed partial class VlJsonObject
{
    private const string PositiveInfinityText = "\"INFINITY\"";
    private const string NegativeInfinityText = "\"NEGINFINITY\"";

    /// <summary>
    /// Accepts forms such as "5.", ".5" and "+1e3"; a bare sign or dot has no digit and fails.
    /// </summary>
    [GeneratedRegex(@"^[+-]?(\d+(\.\d*)?|\.\d+)([eE][+-]?\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex NumberPattern();

    private void Parse(string? text)
    {
        text = text?.Trim(WHITESPACE);
        if (string.IsNullOrEmpty(text) || text == "null")
        {
            type = Type.NULL;
        }
        else if (text.Equals("true", StringComparison.OrdinalIgnoreCase) || text.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            type = Type.BOOL;
            // Only "true" and "false" reach this line, so a length of 4 means true.
            b = text.Length == 4;
        }
        else if (text is PositiveInfinityText or NegativeInfinityText)
        {
            // Tested before the general string case, because both infinity texts start with a
            // quote and would otherwise be stored as strings.
            type = Type.NUMBER;
            n = text == PositiveInfinityText ? double.PositiveInfinity : double.NegativeInfinity;
        }
        else if (text[0] == '"')
        {
            type = Type.STRING;
            // Strips the outer quotes and leaves escape sequences as written. A lone quote has no
            // inside to cut, hence the length check.
            str = text.Length >= 2 ? text[1..^1] : "";
        }
        else if (NumberPattern().IsMatch(text))
        {
            type = Type.NUMBER;
            n = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        else if (text[0] is '[' or '{')
        {
            type = text[0] == '[' ? Type.ARRAY : Type.OBJECT;
            // The lists must exist before ScanElements runs, as it only adds to them.
            list = [];
            if (type == Type.OBJECT) _keys = [];
            ScanElements(text);
        }
        else
        {
            type = Type.NULL;
            VlLog.Warning("improper JSON formatting:" + text);
        }
    }

    // One pass over the text after the opening bracket. An element ends at a comma at depth 0 or
    // at the closing bracket; an element the text ends in is dropped, so a text cut short keeps
    // the elements before the cut.
    private void ScanElements(string text)
    {
        // Traced on {"a": "b"}: the key closes at index 3, the colon moves elementStart to 5, the
        // value's quote moves it to 6, and the brace at 9 ends a slice of length 3, quotes
        // included.
        var isObject = type == Type.OBJECT;
        var depth = 0;
        var inString = false;
        var stringStart = 0;
        var elementStart = 1;
        var memberName = "";
        var afterColon = false;
        var valueStringOpened = false;

        for (var i = 1; i < text.Length; i++)
        {
            var c = text[i];
            if (Array.IndexOf(WHITESPACE, c) >= 0) continue;
            if (inString)
            {
                if (c == '\\')
                {
                    // Steps over the escaped character, so that \" doesn't end the string.
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                    // Just a string before the colon at the object's own level is a key; values
                    // and nested keys are passed over.
                    if (isObject && depth == 0 && !afterColon) memberName = text[(stringStart + 1)..i];
                }
                continue;
            }

            switch (c)
            {
                case '"':
                    inString = true;
                    stringStart = i;
                    // Starting at the quote drops the whitespace before a string value. Once that
                    // value has opened, a later quote must not move the start again.
                    if (isObject && depth == 0 && !valueStringOpened)
                    {
                        elementStart = i;
                        valueStringOpened = afterColon;
                    }
                    continue;
                case ':' when isObject && depth == 0:
                    elementStart = i + 1;
                    afterColon = true;
                    continue;
                case '[' or '{':
                    depth++;
                    continue;
                case ']' or '}':
                    // Closing a nested container brings depth back to 0 or more; -1 means this
                    // container's own bracket. In this switch, break goes on to store an element,
                    // while continue reads the next character.
                    if (--depth >= 0) continue;
                    break;
                case ',' when depth == 0:
                    break;
                default:
                    continue;
            }

            // Key and value are added in the same step, so a key's index is also its value's
            // index.
            if (isObject) keys.Add(memberName);
            list!.Add(ParseElement(text, elementStart, i - elementStart));
            elementStart = i + 1;
            afterColon = false;
            valueStringOpened = false;
            if (depth < 0) return;
        }
    }

    // Literals and plain numbers are recognised in place; anything else goes through the full parse.
    private static VlJsonObject ParseElement(string text, int start, int length)
    {
        // An empty slice, as between the commas of [1,,2], still yields an element, which keeps
        // later positions unchanged.
        if (length == 0) return new VlJsonObject(Type.NULL);
        // Comparing inside the text avoids a substring. The match is case-sensitive; "True" is
        // left to the full parse, which ignores case.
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
            // The position in ms_digits serves as the digit's value. Any character outside the
            // digits, point and minus stops the loop, including leading whitespace, which the full
            // parse trims.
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
                    // For "-12.5" the value runs 1, 12, then 12 + 5/10 = 12.5, and the sign is
                    // applied at the end.
                    value += code / divisor;
                }
                else
                {
                    value = value * 10 + code;
                }
            }
        }
        // Needs the whole slice consumed and at least one digit, so a lone "-" goes to the full
        // parse.
        if (i == end && sawDigit) return new VlJsonObject(negative ? -value : value);
        return new VlJsonObject(text.Substring(start, length));
    }
}
