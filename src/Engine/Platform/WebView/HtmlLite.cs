/*
 * Turns page markup into a flat list of blocks in document order. Parse walks the tag matches left
 * to right, handing the text between them to a Reader and then the tag itself. The Reader buffers
 * text along with the kind, heading level and link target it belongs to, and Flush turns that
 * buffer into a block. Blocks do not nest: a new heading, list item, link or block element ends
 * the one before.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorin.Engine.Platform.WebView;

/// <summary>
/// Reads the simple HTML of the game's own pages into blocks: headings h1 to h3 (h4 to h6 read as
/// h3), paragraphs and other block elements, line breaks, list items and links. Text is decoded
/// (entities) and its white space collapsed; the head, scripts and styles are skipped; any other
/// markup is dropped and its text kept. Nothing in a page is run.
/// </summary>
public static partial class HtmlLite
{
    /// <summary>
    /// Opening and closing forms alike only end the current block; they set no kind, so the text
    /// that follows is a paragraph.
    /// </summary>
    private static readonly HashSet<string> BlockTags = new(StringComparer.OrdinalIgnoreCase)
    {
        "p", "div", "br", "section", "article", "header", "footer", "main", "table", "tr", "ul", "ol", "hr", "blockquote", "pre",
    };

    private static readonly HashSet<string> SkippedTags = new(StringComparer.OrdinalIgnoreCase) { "head", "script", "style", "title", "noscript", "template" };

    public static List<PageBlock> Parse(string html)
    {
        var reader = new Reader();
        var at = 0;
        foreach (Match tag in TagPattern().Matches(html))
        {
            // Matches were found over the whole page, so those before the resume position must be
            // passed over.
            if (tag.Index < at) continue; // inside a skipped element
            reader.Text(html[at..tag.Index]);
            at = tag.Index + tag.Length;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            var closing = tag.Groups["close"].Success;
            if (SkippedTags.Contains(name) && !closing && !tag.Value.EndsWith("/>", StringComparison.Ordinal))
            {
                var end = html.IndexOf("</" + name, at, StringComparison.OrdinalIgnoreCase);
                // Resumes at the closing tag, which then matches as a tag without effect; with
                // none, the rest of the page is skipped.
                at = end < 0 ? html.Length : end;
                continue;
            }
            reader.Tag(name, closing, tag.Groups["attributes"].Value);
        }
        reader.Text(html[Math.Min(at, html.Length)..]);
        reader.Flush();
        return reader.Blocks;
    }

    /// <summary>
    /// The comment branch comes first so that a "&gt;" inside a comment does not end it; Singleline
    /// lets it span lines.
    /// </summary>
    [GeneratedRegex(@"<!--.*?-->|<(?<close>/)?(?<name>[A-Za-z][A-Za-z0-9]*)(?<attributes>[^>]*)>|<![^>]*>", RegexOptions.Singleline)]
    private static partial Regex TagPattern();

    [GeneratedRegex(@"href\s*=\s*(?:""(?<v>[^""]*)""|'(?<v>[^']*)'|(?<v>[^\s>]+))", RegexOptions.IgnoreCase)]
    private static partial Regex HrefPattern();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    private sealed class Reader
    {
        private readonly StringBuilder _text = new();
        private PageBlockKind _kind = PageBlockKind.Paragraph;
        private int _level;
        private string? _href;

        public List<PageBlock> Blocks { get; } = [];

        public void Text(string raw)
        {
            // Decoding comes after tags are split off, so "&lt;b&gt;" stays visible text.
            if (raw.Length > 0) _text.Append(WebUtility.HtmlDecode(raw));
        }

        public void Tag(string name, bool closing, string attributes)
        {
            if (name.Length == 2 && name[0] == 'h' && name[1] is >= '1' and <= '6')
            {
                // Flush comes before the new state is set, because it emits the old text and
                // resets the state.
                Flush();
                // For example, h5 gives min(5, 3) = 3.
                if (!closing) (_kind, _level) = (PageBlockKind.Heading, Math.Min(name[1] - '0', 3));
                return;
            }
            switch (name)
            {
                case "li":
                    Flush();
                    if (!closing) _kind = PageBlockKind.ListItem;
                    return;
                case "a" when !closing:
                    Flush();
                    _href = HrefPattern().Match(attributes) is { Success: true } href ? WebUtility.HtmlDecode(href.Groups["v"].Value.Trim()) : null;
                    return;
                case "a":
                    Flush();
                    return;
            }
            if (BlockTags.Contains(name)) Flush();
        }

        /// <summary>
        /// Blank text adds no block, yet the state is still reset. Thus "&lt;h1&gt;See &lt;a
        /// href='x'&gt;this&lt;/a&gt; now&lt;/h1&gt;" gives heading "See", link "this" and
        /// paragraph "now".
        /// </summary>
        public void Flush()
        {
            var text = Spaces().Replace(_text.ToString(), " ").Trim();
            _text.Clear();
            if (text.Length > 0)
            {
                Blocks.Add(_href is { Length: > 0 } href
                    ? new PageBlock(PageBlockKind.Link, text, 0, href)
                    : new PageBlock(_kind, text, _kind == PageBlockKind.Heading ? _level : 0));
            }
            _kind = PageBlockKind.Paragraph;
            _level = 0;
            _href = null;
        }
    }
}
