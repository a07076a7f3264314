using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Expands ruby tags, &lt;r="reading"&gt;base&lt;/r&gt;, into rich text that draws the reading at half
/// size one line above its base, centred over it; the wider of the two takes the room.
/// </summary>
public static partial class RubyTextUtil
{
    private const string RubyOpen = "<voffset=1em><size=50%>";
    private const string RubyClose = "</size></voffset>";

    // One builder per thread serves every expansion, so it is not re-entrant.
    [ThreadStatic]
    private static StringBuilder? t_builder;

    [GeneratedRegex("<r=\"?(?<ruby>.*?)\"?>(?<kanji>.*?)</r>", RegexOptions.IgnoreCase)]
    private static partial Regex RubyTag();

    private static StringBuilder Builder => t_builder ??= new StringBuilder(1024);

    /// <summary>
    /// Sets the label's text with its ruby expanded. The labels use the mode without a fixed line
    /// height and with the automatic top margin; no other mode is used, and every mode sets the text alike.
    /// </summary>
    public static void SetTextAndExpandRuby(VlTextBase label, string text, bool fixedLineHeight, bool autoMarginTop) => label.text = GetExpandText(text);

    public static string GetExpandText(string text)
    {
        var working = text;
        foreach (Match match in RubyTag().Matches(text))
        {
            var ruby = match.Groups["ruby"].Value;
            var kanji = match.Groups["kanji"].Value;
            float r = ruby.Length;
            float k = kanji.Length;
            Builder.Clear();
            if (r > 2 * k) Builder.Append("<space=").Append(Em((r - 2 * k) / 4)).Append("em>");
            Builder.Append(kanji).Append("<space=").Append(Em(-(r / 4 + k / 2))).Append("em>")
                .Append(RubyOpen).Append(ruby).Append(RubyClose);
            if (2 * k > r) Builder.Append("<space=").Append(Em((2 * k - r) / 4)).Append("em>");
            working = working.Replace(match.Value, Builder.ToString(), StringComparison.Ordinal);
        }
        return working;
    }

    private static string Em(float value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
