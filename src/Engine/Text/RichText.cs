/*
 * Turns a label's string into a flat list of TextElement in one pass from left to right. Parse
 * holds the style in force in stacks and a bold count, which its local functions share: ApplyTag
 * changes them, and Add copies their current state into each element, so a tag affects only what
 * comes after it. The value readers at the end answer null for what they can't read; ApplyTag then
 * returns false with nothing changed, and the tag's characters become ordinary text.
 */
using System.Globalization;
using Quorin.Engine.UI;

namespace Quorin.Engine.Text;

/// <summary>
/// Reads the rich-text subset of labels: &lt;color=#RRGGBB[AA]|name&gt;, &lt;size=N|N%&gt;, &lt;b&gt;,
/// &lt;voffset=L&gt; (each closed by its end tag), &lt;space=L&gt;, &lt;br&gt; and &lt;sprite name="x"&gt;
/// (or &lt;sprite=x&gt;). A length L is in label units, or with "em" in font sizes, or with "%" in
/// hundredths of one, the size being the one in force at the tag. Text between &lt;noparse&gt; and
/// &lt;/noparse&gt; is shown as it is written. A tag it does not know is shown as it is written.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// RichTextEscape wraps each "&lt;" in this pair, so escaped text depends on Parse reading
    /// exactly these two strings.
    /// </summary>
    public const string NoParseOpen = "<noparse>";
    public const string NoParseClose = "</noparse>";

    /// <summary>
    /// With rich false, tags are plain characters, though surrogate pairs are still joined and "\r"
    /// is still dropped.
    /// </summary>
    public static List<TextElement> Parse(string text, bool rich, Func<string, Sprite?>? sprites)
    {
        // An upper bound: each element uses up at least one character of the text, so the list
        // never has to grow.
        var elements = new List<TextElement>(text.Length);
        var colors = new Stack<Color>();
        // Only the top entry counts, so nested sizes replace each other instead of multiplying:
        // 50% inside 50% is a factor of 0.5, not 0.25.
        var sizes = new Stack<(float Factor, float? Absolute)>();
        var bold = 0;
        var offsets = new Stack<TextLength>();
        for (var i = 0; i < text.Length; i++)
        {
            // Tested before other tags because ApplyTag doesn't know this one. Without an end tag
            // it falls through and is shown as written, and the tags after it still work.
            if (rich && text.AsSpan(i).StartsWith(NoParseOpen, StringComparison.OrdinalIgnoreCase))
            {
                var end = text.IndexOf(NoParseClose, i + NoParseOpen.Length, StringComparison.OrdinalIgnoreCase);
                if (end >= 0)
                {
                    for (var j = i + NoParseOpen.Length; j < end; j++) Add(text[j], j, null);
                    // Stops on the end tag's last character, as the loop's i++ takes the next
                    // step: for "<noparse><</noparse>" end is 10, i becomes 19 and reading goes on
                    // at 20.
                    i = end + NoParseClose.Length - 1;
                    continue;
                }
            }
            if (rich && text[i] == '<')
            {
                // When the tag is refused only its "<" is added and reading goes on at the next
                // character, so in "<x<b>" the inner <b> still applies.
                var close = text.IndexOf('>', i + 1);
                if (close > i && ApplyTag(text[(i + 1)..close], i))
                {
                    i = close;
                    continue;
                }
            }
            var codepoint = (int)text[i];
            var source = i;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            // "\r\n" thus gives a single break, since only "\n" counts as one.
            if (codepoint == '\r') continue;
            Add(codepoint, source, null);
        }
        return elements;

        void Add(int codepoint, int source, Sprite? sprite, TextLength? space = null)
        {
            var (factor, absolute) = sizes.Count > 0 ? sizes.Peek() : (1f, null);
            elements.Add(new TextElement
            {
                Space = space,
                VOffset = offsets.Count > 0 ? offsets.Peek() : default,
                Codepoint = codepoint,
                Source = source,
                Color = colors.Count > 0 ? colors.Peek() : null,
                SizeFactor = factor,
                AbsoluteSize = absolute,
                Bold = bold > 0,
                Sprite = sprite,
            });
        }

        bool ApplyTag(string tag, int source)
        {
            // Lowered only for the tags without a value; the readers below get the tag as written,
            // so a sprite's name keeps its case.
            var lower = tag.Trim().ToLowerInvariant();
            switch (lower)
            {
                case "b":
                    bold++;
                    return true;
                case "/b":
                    // A stray end tag must not take the count below zero, or the next <b> would
                    // have no effect.
                    bold = Math.Max(0, bold - 1);
                    return true;
                case "br" or "br/" or "br /":
                    Add('\n', source, null);
                    return true;
                case "/color":
                    if (colors.Count > 0) colors.Pop();
                    return true;
                case "/size":
                    if (sizes.Count > 0) sizes.Pop();
                    return true;
                case "/voffset":
                    if (offsets.Count > 0) offsets.Pop();
                    return true;
            }
            if (Value(tag, "space") is { } spaceText && ParseLength(spaceText, sizes) is { } space)
            {
                Add(TextElement.SpaceTag, source, null, space);
                return true;
            }
            if (Value(tag, "voffset") is { } offsetText && ParseLength(offsetText, sizes) is { } offset)
            {
                offsets.Push(offset);
                return true;
            }
            if (Value(tag, "color") is { } colorText && ParseColor(colorText) is { } color)
            {
                colors.Push(color);
                return true;
            }
            if (Value(tag, "size") is { } sizeText && ParseSize(sizeText) is { } size)
            {
                sizes.Push(size);
                return true;
            }
            // For <sprite name="x"> the first lookup gives null, as no "=" follows "sprite". An
            // empty name is refused.
            if ((Value(tag, "sprite") ?? Value(tag, "sprite name")) is { Length: > 0 } name)
            {
                // The element is added even when no sprite is found, with Sprite left null, and
                // the tag's text isn't shown.
                Add(TextElement.ObjectReplacement, source, sprites?.Invoke(name));
                return true;
            }
            return false;
        }
    }

    /// <summary>The value of "name=value" (quotes removed), or null when the tag is another one.</summary>
    private static string? Value(string tag, string name)
    {
        var trimmed = tag.Trim();
        if (!trimmed.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return null;
        var rest = trimmed[name.Length..].TrimStart();
        // The "=" must follow the name directly or after spaces, so a longer tag name that merely
        // begins with this one doesn't match.
        if (!rest.StartsWith('=')) return null;
        return rest[1..].Trim().Trim('"', '\'');
    }

    /// <summary>
    /// Length and digits are tested before Color.FromHex is called: "#12345" has six characters and
    /// gives null.
    /// </summary>
    private static Color? ParseColor(string value) => value.ToLowerInvariant() switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.FromHex("#FF0000"),
        "green" => Color.FromHex("#00FF00"),
        "blue" => Color.FromHex("#0000FF"),
        "yellow" => Color.FromHex("#FFFF00"),
        "orange" => Color.FromHex("#FFA500"),
        "grey" or "gray" => Color.FromHex("#808080"),
        _ when value.StartsWith('#') && value.Length is 7 or 9 && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _) => Color.FromHex(value),
        _ => null,
    };

    private static TextLength? ParseLength(string value, Stack<(float Factor, float? Absolute)> sizes)
    {
        var (factor, absolute) = sizes.Count > 0 ? sizes.Peek() : (1f, null);
        // The second value is font sizes per unit of the number, and 0 marks label units: "50%"
        // becomes 0.5 of the font size, "-12px" becomes -12 units.
        var (number, em) = value.EndsWith("em", StringComparison.OrdinalIgnoreCase) ? (value[..^2], 1f)
            : value.EndsWith('%') ? (value[..^1], 0.01f)
            : (value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value, 0f);
        // TryParse accepts "NaN" and "Infinity", hence the finite test. Zero and negative lengths
        // are allowed.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !float.IsFinite(amount)) return null;
        return em > 0f ? new TextLength(amount * em, 0f, factor, absolute) : new TextLength(0f, amount, factor, absolute);
    }

    /// <summary>
    /// "150%" gives (1.5, null) and "30" gives (1, 30). Zero, negative and NaN sizes fail the test
    /// above 0, and a unit such as "30px" doesn't parse.
    /// </summary>
    private static (float Factor, float? Absolute)? ParseSize(string value)
    {
        if (value.EndsWith('%'))
        {
            return float.TryParse(value.AsSpan(0, value.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0
                ? (percent / 100f, null)
                : null;
        }
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0 ? (1f, size) : null;
    }
}
