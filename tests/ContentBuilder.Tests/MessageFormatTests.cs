using System.Globalization;
using System.Text.RegularExpressions;
using Velloran.Quorin;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// Every message the client's code shows by a key it names is filled the way its screen fills it: in English and
/// in Japanese, a text shown as it stands holds no placeholder, and a formatted one none beyond the arguments
/// its call gives (a text may leave an argument out).
/// </summary>
[Collection(SampleContentCollection.Name)]
public partial class MessageFormatTests(SampleContentFixture content)
{
    /// <summary>A key the code names, and how many arguments fill it: 0 for a text shown as it stands, none when the code cannot tell.</summary>
    public sealed record Use(string Key, int? Arguments);

    [Fact]
    public void Every_text_the_code_shows_by_its_key_has_its_placeholders_filled()
    {
        Assert.NotNull(content);
        var uses = ClientSource.Files().SelectMany(file => Uses(file.Text)).Where(use => use.Arguments is not null).Distinct().ToList();
        Assert.True(uses.Count(u => u.Arguments == 0) > 200 && uses.Count(u => u.Arguments > 0) > 100, $"Only {uses.Count(u => u.Arguments == 0)} plain and {uses.Count(u => u.Arguments > 0)} formatted uses were read.");

        var unfilled = uses.SelectMany(use => Unfilled(use).Select(text => $"{use.Key} with {use.Arguments}: \"{text}\"")).ToList();
        Assert.True(unfilled.Count == 0, "Texts whose placeholders their screens leave open:\n" + string.Join("\n", unfilled));
    }

    [Theory]
    [InlineData("view.Name.SetTextByKey(\"SHOP_TITLE\");", "SHOP_TITLE", 0)]
    [InlineData("vlText.GetTextByKeyFormat(\"SHOP_COUNT\", count.ToString(\"#,0\"), Name(a, b), \"x, y\")", "SHOP_COUNT", 3)]
    [InlineData("PopTextComponentController.OpenByFormat(\"SHOP_DONE\", [prize?.Name ?? \"\", count]);", "SHOP_DONE", 2)]
    [InlineData("PopTextComponentController.OpenByFormat(\"SHOP_DONE\", [.. names]);", "SHOP_DONE", null)]
    [InlineData("new MessageModalController.Parameter { TitleKey = \"SHOP_ERROR\" }", "SHOP_ERROR", 0)]
    [InlineData("view.LevelText?.SetText(VlUtil.Format(MessageDictionary.GetMessage(\"USER_LEVEL\"), detail.Rank));", "USER_LEVEL", 1)]
    public void A_call_gives_the_arguments_written_in_it(string code, string key, int? arguments)
    {
        Assert.Equal([new Use(key, arguments)], Uses(code));
    }

    /// <summary>The texts of the use's key, English and Japanese, that leave a placeholder open or do not format.</summary>
    private static IEnumerable<string> Unfilled(Use use)
    {
        if (MessageDictionary.GetMessageRecord(use.Key) is not { } record) yield break;
        foreach (var text in new[] { record.TextEn, record.TextJp }.OfType<string>())
        {
            var highest = Placeholder().Matches(text.Replace("{{", "", StringComparison.Ordinal)).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty(-1).Max();
            if (highest >= use.Arguments) yield return text;
            else if (!Formats(text, use.Arguments!.Value)) yield return text;
        }
    }

    private static bool Formats(string text, int arguments)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object?>("1", arguments).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// The keys a piece of code shows: the calls that show a key's text as it stands or formatted, and the keys given
    /// to a dialog's title or message. A text read as it stands and handed on as the format of a formatting call, or of
    /// a helper that fills it later, counts that call's arguments.
    /// </summary>
    public static IEnumerable<Use> Uses(string code)
    {
        foreach (Match call in KeyCall().Matches(code))
        {
            var key = call.Groups["key"].Value;
            var after = call.Index + call.Length;
            if (call.Groups["dialog"].Success) yield return new Use(key, 0);
            else if (!Plain.Contains(call.Groups["call"].Value)) yield return new Use(key, ArgumentCount(code, after));
            else if (ArgumentCount(code, after) != 0) yield return new Use(key, null);
            else if (Enclosing(code, call.Index) is ({ } name, var position) && name.EndsWith("Format", StringComparison.Ordinal) && position == 0)
            {
                yield return new Use(key, ArgumentCount(code, code.IndexOf(')', after) + 1));
            }
            else if (Enclosing(code, call.Index).Name is { } helper && FillsLater.TryGetValue(helper, out var filled)) yield return new Use(key, filled);
            else yield return new Use(key, 0);
        }
    }

    private static readonly HashSet<string> Plain = new(StringComparer.Ordinal) { "GetTextByKey", "SetTextByKey", "GetMessage", "GetMessageOrNull", "MessageKeyText.Get" };

    /// <summary>Helpers that take a text as they read it and fill it themselves: the result screen's count-up writes its one number.</summary>
    private static readonly Dictionary<string, int> FillsLater = new(StringComparer.Ordinal) { ["SetCountUpChampText"] = 1 };

    /// <summary>
    /// The arguments after a key up to its call's closing parenthesis; the elements of one collection written out;
    /// none when a collection is spread or the one argument is a call of the file's own that makes the array.
    /// </summary>
    private static int? ArgumentCount(string code, int at)
    {
        while (at < code.Length && char.IsWhiteSpace(code[at])) at++;
        if (at < code.Length && code[at] == ')') return 0;
        if (at >= code.Length || code[at] != ',') return null;
        var arguments = Split(code, at + 1, ')');
        if (arguments.Count != 1) return arguments.Count;
        var only = arguments[0].Trim();
        if (only is ['[', .. var inner, ']'])
        {
            var elements = Split(inner + "]", 0, ']');
            return elements.Any(e => e.TrimStart().StartsWith("..", StringComparison.Ordinal)) ? null : elements.Count(e => e.Trim().Length > 0);
        }
        return Invoked().Match(only) is { Success: true } invoked && code.Contains("[] " + invoked.Groups[1].Value + "(", StringComparison.Ordinal) ? null : 1;
    }

    /// <summary>The name of the call whose parentheses hold <paramref name="at"/>, and the place of the argument there.</summary>
    private static (string? Name, int Position) Enclosing(string code, int at)
    {
        var (depth, commas) = (0, 0);
        for (var i = at - 1; i >= 0; i--)
        {
            var c = code[i];
            if (c is ')' or ']' or '}') depth++;
            else if (c is '[' or '{' && depth-- == 0) return (null, 0);
            else if (c == '(' && depth-- == 0)
            {
                var end = i;
                while (end > 0 && (char.IsLetterOrDigit(code[end - 1]) || code[end - 1] == '_')) end--;
                return (code[end..i], commas);
            }
            else if (c == ',' && depth == 0) commas++;
            else if (c == ';') return (null, 0);
        }
        return (null, 0);
    }

    /// <summary>The comma-separated parts from <paramref name="start"/> to the unmatched <paramref name="end"/>, over nested brackets and string and character literals.</summary>
    private static List<string> Split(string code, int start, char end)
    {
        var parts = new List<string>();
        var depth = 0;
        var from = start;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            if (c is '"' or '\'')
            {
                for (i++; i < code.Length && code[i] != c; i++)
                {
                    if (code[i] == '\\') i++;
                }
            }
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0 && c == end)
                {
                    parts.Add(code[from..i]);
                    return parts;
                }
                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                parts.Add(code[from..i]);
                from = i + 1;
            }
        }
        return parts;
    }

    [GeneratedRegex(@"^([A-Za-z_]\w*)\(")]
    private static partial Regex Invoked();

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?:\b(?<call>GetTextByKeyFormat2|GetTextByKeyFormat|SetTextByKeyFormat|GetTextByKey|SetTextByKey|FormatByKey|OpenByFormat|GetMessageOrNull|GetMessage|MessageKeyText\.Get|MessageKeyText\.Format|(?<![.\w])Format)\(\s*|\b(?<dialog>TitleKey|MessageKey)\s*=\s*)""(?<key>[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)""")]
    private static partial Regex KeyCall();
}
