/*
 * Lays text out in whole-pixel font sizes and hands back glyph boxes, lines and totals divided by
 * the pixel scale. Build parses the text into elements, has Shape replace them with one element
 * per glyph, and only then has BreakLines cut that list into index ranges. When the text does not
 * fit, lines are dropped from the bottom or cut by AddEllipsis, which edits the same list, so
 * later ranges must be moved along. Last, each line is put into visual order and its glyphs are
 * placed along a pen. The list is shared by these steps, so their order matters: an index taken
 * before shaping means nothing after it.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Text;

/// <summary>Lays a text out at one size, in screen pixels, then turns the result into label units.</summary>
internal static class TextLayoutBuilder
{
    private const int Ellipsis = 0x2026;

    /// <summary>
    /// A range of the element list, End exclusive, with sizes in pixels. Width leaves out trailing
    /// spaces even where the range still holds them. The indexes hold only until elements are
    /// inserted or removed before them.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent);

    public static TextLayout Build(string text, TextSettings settings, float fontSize)
    {
        var scale = settings.PixelScale > 0f ? settings.PixelScale : 1f;
        // The size is rounded after scaling, so glyphs are made at a whole pixel size: 18 at a
        // scale of 1.5 gives 27. It never falls below 1.
        var pixelSize = Math.Max(1, (int)MathF.Round(fontSize * scale));
        // A width or height of zero or less means no limit. Infinity stands for that, so the
        // comparisons below need no special case, but arithmetic on the free room does.
        var widthLimit = settings.Width > 0f ? settings.Width * scale : float.PositiveInfinity;
        var heightLimit = settings.Height > 0f ? settings.Height * scale : float.PositiveInfinity;
        var font = settings.Font;
        var baseMetrics = font.Primary.GetMetrics(pixelSize);

        var elements = RichText.Parse(text, settings.RichText, settings.Sprites);
        var rightToLeft = Shape(elements, font, pixelSize, scale, settings.Direction, settings.KeepDigitsLeftToRight);

        var wrap = settings.Wrap && !float.IsPositiveInfinity(widthLimit);
        var lines = BreakLines(elements, wrap ? widthLimit : float.PositiveInfinity, baseMetrics);
        var lineStep = baseMetrics.LineHeight * settings.LineSpacing;

        var total = TotalHeight(lines, lineStep);
        var tooWide = lines.Any(l => l.Width > widthLimit + 0.5f);
        // Taken before anything is cut and returned as it is, so it tells whether the whole text
        // fitted, not whether the trimmed one does.
        var fits = total <= heightLimit + 0.5f && !tooWide;
        var truncated = false;
        if (settings.Overflow != TextOverflow.Overflow && !fits)
        {
            // Lines go from the bottom until the rest fits, down to none if even the first is too
            // high. With a first ascent of 20, a step of 30, a last descent of 5 and a limit of
            // 60, three lines need 85 and two need 55, so two stay.
            var kept = lines.Count;
            while (kept > 0 && TotalHeight(lines.GetRange(0, kept), lineStep) > heightLimit + 0.5f) kept--;
            truncated = kept < lines.Count;
            lines.RemoveRange(kept, lines.Count - kept);
            if (settings.Overflow == TextOverflow.Ellipsis && lines.Count > 0)
            {
                for (var i = 0; i < lines.Count; i++)
                {
                    var last = i == lines.Count - 1;
                    // A line gets the mark if it is too wide itself, or if it is the last one kept
                    // and lines below it were dropped.
                    if (!(lines[i].Width > widthLimit + 0.5f || (last && truncated))) continue;
                    var before = lines[i].End;
                    lines[i] = AddEllipsis(elements, lines[i], widthLimit, font, pixelSize, scale);
                    // The cut changed the length of the shared list, so the ranges of later lines
                    // move by the difference: four glyphs replaced by one mark shift them by -3.
                    var shift = lines[i].End - before;
                    for (var j = i + 1; j < lines.Count; j++) lines[j] = lines[j] with { Start = lines[j].Start + shift, End = lines[j].End + shift };
                }
                truncated = true;
            }
            else if (lines.Any(l => l.Width > widthLimit + 0.5f))
            {
                // Here a line that is too wide keeps all its glyphs; only the flag reports it.
                truncated = true;
            }
            total = TotalHeight(lines, lineStep);
        }

        var glyphs = new List<LaidGlyph>(elements.Count);
        var laidLines = new List<LaidLine>(lines.Count);
        // The alignment's number is read as row times 3 plus column: 5 is row 1, column 2, which
        // means middle and right. Renumbering the enum would break this.
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        // Row 0, 1 or 2 takes none, half or all of the spare height. The result is negative when
        // overflowing text is higher than the limit, so the text then sticks out above the box.
        var top = float.IsPositiveInfinity(heightLimit) ? 0f : MathF.Round((heightLimit - total) * row / 2f);
        var baseline = top;
        var maxWidth = 0f;
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            // The baseline counts downwards from the top and is negated on output. The step
            // between lines must stay the same as in TotalHeight, or the vertical alignment drifts
            // from the measured height.
            baseline += index == 0 ? Math.Max(line.Ascent, baseMetrics.Ascent) : Math.Max(lineStep, line.Ascent + lines[index - 1].Descent);
            // Negative for a line left too wide: 120 in a limit of 100, centred, starts at -10.
            var free = float.IsPositiveInfinity(widthLimit) ? 0f : widthLimit - line.Width;
            var pen = MathF.Round(free * column / 2f);
            var codes = new List<int>(line.End - line.Start);
            for (var i = line.Start; i < line.End; i++) codes.Add(elements[i].Codepoint);
            // Visual order depends on where a line ends, so it is worked out per line, after
            // breaking. The offsets count from the line's start.
            var order = Bidi.Order(CollectionsMarshal.AsSpan(codes), rightToLeft, settings.KeepDigitsLeftToRight);
            var first = glyphs.Count;
            foreach (var offset in order)
            {
                var element = elements[line.Start + offset];
                var glyph = element.Glyph;
                var raise = element.VOffset.Pixels(pixelSize, scale) + element.OffsetY;
                // Y points up and the box starts at its lower edge: with a baseline of 20, a top
                // of 15 and a height of 18 it spans -23 to -5.
                var box = new Rect(pen + element.OffsetX + glyph.Left, -baseline + glyph.Top - glyph.Height + raise, glyph.Width, glyph.Height);
                glyphs.Add(new LaidGlyph(element.Codepoint, element.GlyphIndex, element.Source, index, Scale(box, scale), pen / scale, glyph.Advance / scale,
                    glyph.Texture, glyph.Uv, element.Color, element.Face));
                pen += glyph.Advance;
            }
            // The first index and the count refer to the glyph list in visual order, not to the
            // element list.
            laidLines.Add(new LaidLine(-baseline / scale, line.Width / scale, first, glyphs.Count - first));
            maxWidth = Math.Max(maxWidth, line.Width);
        }
        return new TextLayout(glyphs, laidLines, maxWidth / scale, total / scale, fontSize, truncated, fits);
    }

    private static Rect Scale(Rect box, float scale) => new(box.X / scale, box.Y / scale, box.Width / scale, box.Height / scale);

    /// <summary>
    /// Turns the characters into glyphs, in place: each run of characters of one face, size, weight and
    /// direction is shaped at once, so letters join and ligatures form; a glyph keeps the style and the
    /// place in the text of the first character it stands for. Breaks, space tags and sprites pass as they
    /// are. Answers whether the paragraph reads right to left.
    /// </summary>
    private static bool Shape(List<TextElement> elements, Font font, int basePixels, float scale, TextDirection direction, bool keepDigitsLeftToRight)
    {
        var count = elements.Count;
        // A rented array may be longer than asked for and holds old values, so the spans below are
        // cut to the count.
        var codepoints = ArrayPool<int>.Shared.Rent(count);
        var directions = ArrayPool<bool>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            var element = Prepare(elements[i], font, basePixels, scale);
            // A mark or joiner stays in the face of the letter it belongs to, where that face has it.
            if (element.Face is not null && i > 0 && IsAttached(element.Codepoint) && elements[i - 1].Face is { } letter
                && (letter.HasGlyph(element.Codepoint) || element.Codepoint is 0x200C or 0x200D))
            {
                element.Face = letter;
            }
            // Stored before the next turn, so a second mark on the same letter sees the face the
            // first one took over.
            elements[i] = element;
            codepoints[i] = element.Codepoint;
        }
        // One answer for the whole text, line breaks included; each line is later ordered with it.
        var rightToLeft = Bidi.ParagraphIsRightToLeft(codepoints.AsSpan(0, count), direction);
        Bidi.RightToLeftCharacters(codepoints.AsSpan(0, count), rightToLeft, keepDigitsLeftToRight, directions);
        var shaped = t_shaped ??= [];
        shaped.Clear();
        for (var start = 0; start < count;)
        {
            var first = elements[start];
            // Breaks, space tags and sprites have no face. They are passed on unshaped, and each
            // ends the run before it.
            if (first.Face is null)
            {
                shaped.Add(first);
                start++;
                continue;
            }
            var end = start + 1;
            // Colour is not compared, so a colour change inside a word does not stop its letters
            // from joining.
            while (end < count && elements[end].Face == first.Face && elements[end].PixelSize == first.PixelSize && elements[end].Bold == first.Bold
                && directions[end] == directions[start])
            {
                end++;
            }
            ShapeRun(elements, start, end, codepoints.AsSpan(start, end - start), directions[start], shaped);
            start = end;
        }
        ArrayPool<int>.Shared.Return(codepoints);
        ArrayPool<bool>.Shared.Return(directions);
        // From here on the list holds glyphs: a ligature leaves one entry for several characters,
        // and one character may leave several.
        elements.Clear();
        elements.AddRange(shaped);
        return rightToLeft;
    }

    private static void ShapeRun(List<TextElement> elements, int start, int end, ReadOnlySpan<int> codepoints, bool rightToLeft, List<TextElement> shaped)
    {
        var first = elements[start];
        var face = first.Face!;
        var glyphs = t_glyphs ??= [];
        glyphs.Clear();
        face.Shape(codepoints, rightToLeft, first.PixelSize, first.Bold, glyphs);
        foreach (var glyph in glyphs)
        {
            // The cluster is a position within the run, so a ligature of three characters with
            // cluster 0 takes the style of the run's first one. The clamp keeps the index inside
            // the run.
            var element = elements[start + Math.Clamp(glyph.Cluster, 0, end - start - 1)];
            element.GlyphIndex = glyph.Glyph;
            // The advance from shaping replaces the glyph's own, because it depends on the
            // neighbouring glyphs.
            element.Glyph = face.GetGlyph(glyph.Glyph, element.PixelSize, element.Bold) with { Advance = glyph.Advance };
            element.OffsetX = glyph.OffsetX;
            element.OffsetY = glyph.OffsetY;
            shaped.Add(element);
        }
    }

    // Scratch lists of the layouts made on a thread, one at a time.
    [ThreadStatic]
    private static List<TextElement>? t_shaped;

    /// <summary>
    /// Kept apart from the list above, because ShapeRun fills this one while Shape is still
    /// collecting into the other.
    /// </summary>
    [ThreadStatic]
    private static List<ShapedGlyph>? t_glyphs;

    /// <summary>Sizes an element; a character gets the face it is drawn from, a space tag and a sprite their room.</summary>
    private static TextElement Prepare(TextElement element, Font font, int basePixels, float scale)
    {
        // An absolute size is in label units and needs the scale; a factor applies to a base
        // already in pixels and must not be scaled again. At a scale of 1.5, an absolute 20 gives
        // 30, while a factor of 0.5 on a base of 27 gives 14.
        element.PixelSize = element.AbsoluteSize is { } absolute ? Math.Max(1, (int)MathF.Round(absolute * scale)) : Math.Max(1, (int)MathF.Round(basePixels * element.SizeFactor));
        if (element.IsBreak) return element;
        if (element.Space is { } space)
        {
            element.Glyph = new Glyph(space.Pixels(basePixels, scale), 0f, 0f, 0f, 0f, null, default);
            return element;
        }
        if (element.Codepoint == TextElement.ObjectReplacement)
        {
            element.Glyph = SpriteGlyph(element, font);
            return element;
        }
        element.Face = font.FaceFor(element.Codepoint);
        return element;
    }

    /// <summary>
    /// Joiners, variation selectors and combining marks, which only make sense in the face of the
    /// character before them.
    /// </summary>
    private static bool IsAttached(int codepoint) =>
        codepoint is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F
        || CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>An inline sprite stands on the baseline as high as the face's ascent, keeping its proportions.</summary>
    private static Glyph SpriteGlyph(TextElement element, Font font)
    {
        var metrics = font.Primary.GetMetrics(element.PixelSize);
        var height = MathF.Round(metrics.Ascent);
        // Without a sprite, an empty space as wide as the ascent is kept.
        if (element.Sprite is not { } sprite) return new Glyph(height, 0f, 0f, 0f, 0f, null, default);
        // With an ascent of 24, a 32 by 16 sprite becomes 48 wide. One more pixel is added to its
        // advance.
        var width = MathF.Round(height * sprite.Size.X / sprite.Size.Y);
        return new Glyph(width + 1f, 0f, height, width, height, sprite.Texture, sprite.Uv);
    }

    /// <summary>
    /// Breaks at line breaks and, when wrapping, after spaces and around CJK characters; a word longer than
    /// the line breaks after its last slash that fits (a path between its folders), else anywhere.
    /// </summary>
    private static List<Line> BreakLines(List<TextElement> elements, float widthLimit, FaceMetrics baseMetrics)
    {
        var lines = new List<Line>();
        var start = 0;
        var width = 0f;
        // The index of the last element after which the line may break, or -1. The slash below
        // works the same way but is used only when there is no such place.
        var lastBreak = -1;
        var lastSlash = -1;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.IsBreak)
            {
                // The break element belongs to no line. Text that ends in a break therefore gets
                // an empty last line.
                lines.Add(MakeLine(elements, start, i, baseMetrics));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                lastSlash = -1;
                continue;
            }
            var advance = element.Glyph.Advance;
            // A glyph wider than the limit still gets placed when it is first on its line, so the
            // loop moves on. Spaces never force a break; they hang over the end.
            if (width + advance > widthLimit && i > start && !IsSpace(element.Codepoint))
            {
                // With glyphs 10 wide and a limit of 40, "aa bb" overflows at index 4. The last
                // break is at 2, so the line ends at 3 and is trimmed to "aa"; the first "b" is
                // carried over and the width restarts at 10.
                var end = lastBreak >= start ? lastBreak + 1 : lastSlash >= start ? lastSlash + 1 : i;
                lines.Add(MakeLine(elements, start, end, baseMetrics, dropTrailingSpaces: true));
                start = end;
                while (start < i && IsSpace(elements[start].Codepoint)) start++;
                width = 0f;
                for (var j = start; j < i; j++) width += elements[j].Glyph.Advance;
                lastBreak = -1;
                lastSlash = -1;
            }
            width += advance;
            if (IsSpace(element.Codepoint) || IsIdeographic(element.Codepoint) || (i + 1 < elements.Count && IsIdeographic(elements[i + 1].Codepoint)))
            {
                lastBreak = i;
            }
            else if (element.Codepoint == '/')
            {
                lastSlash = i;
            }
        }
        // Added even when empty, so empty text still yields one line of the base height.
        lines.Add(MakeLine(elements, start, elements.Count, baseMetrics));
        return lines;
    }

    /// <summary>
    /// Ascent and descent start from the base font, so small text does not pull lines together,
    /// while larger text pushes them apart. Sprites have no face and vertical offsets are not read,
    /// so neither changes the line's height.
    /// </summary>
    private static Line MakeLine(List<TextElement> elements, int start, int end, FaceMetrics baseMetrics, bool dropTrailingSpaces = false)
    {
        var visibleEnd = end;
        while (visibleEnd > start && IsSpace(elements[visibleEnd - 1].Codepoint)) visibleEnd--;
        if (dropTrailingSpaces) end = visibleEnd;
        var width = 0f;
        var ascent = baseMetrics.Ascent;
        var descent = baseMetrics.Descent;
        for (var i = start; i < end; i++)
        {
            if (i < visibleEnd) width += elements[i].Glyph.Advance;
            if (elements[i].Face is { } face && elements[i].PixelSize > 0)
            {
                var metrics = face.GetMetrics(elements[i].PixelSize);
                ascent = Math.Max(ascent, metrics.Ascent);
                descent = Math.Max(descent, metrics.Descent);
            }
        }
        return new Line(start, end, width, ascent, descent);
    }

    /// <summary>
    /// The first ascent, the steps between baselines and the last descent. A step grows where a
    /// tall line needs it: with ascents of 20, 40 and 20, descents of 5 and a step of 30, the sum
    /// is 20 + 45 + 30 + 5 = 100.
    /// </summary>
    private static float TotalHeight(List<Line> lines, float lineStep)
    {
        if (lines.Count == 0) return 0f;
        var total = lines[0].Ascent;
        for (var i = 1; i < lines.Count; i++) total += Math.Max(lineStep, lines[i].Ascent + lines[i - 1].Descent);
        return total + lines[^1].Descent;
    }

    /// <summary>Cuts a line so that it ends in "…" within the width (the ellipsis falls back to three dots where no face has it).</summary>
    private static Line AddEllipsis(List<TextElement> elements, Line line, float widthLimit, Font font, int pixelSize, float scale)
    {
        // The mark takes over the style of the line's last element, such as its colour, but the
        // lines below set it back to the base size. Sprite and space are cleared so that Prepare
        // gives it a face, which ShapeRun needs.
        var template = line.End > line.Start ? elements[line.End - 1] : new TextElement { SizeFactor = 1f };
        template.Codepoint = Ellipsis;
        template.Sprite = null;
        template.AbsoluteSize = null;
        template.SizeFactor = 1f;
        template.Space = null;
        if (!font.FaceFor(Ellipsis).HasGlyph(Ellipsis)) template.Codepoint = '.';
        template = Prepare(template, font, pixelSize, scale);
        int[] codepoints = template.Codepoint == Ellipsis ? [Ellipsis] : ['.', '.', '.'];
        var marks = new List<TextElement>();
        // Three copies cover both cases, as the run is one character or three long.
        ShapeRun([template, template, template], 0, codepoints.Length, codepoints, rightToLeft: false, marks);
        var markWidth = marks.Sum(m => m.Glyph.Advance);
        var end = line.End;
        var width = line.Width;
        // Drops elements until the rest and the mark fit and no space stands before the mark. Ten
        // glyphs of 10 with a mark of 12 and a limit of 75 are cut to six, 72 in all. If nothing
        // fits, the mark stands alone, even when it is wider than the limit.
        while (end > line.Start && (width + markWidth > widthLimit || IsSpace(elements[end - 1].Codepoint)))
        {
            end--;
            width = 0f;
            for (var i = line.Start; i < end; i++) width += elements[i].Glyph.Advance;
        }
        elements.RemoveRange(end, line.End - end);
        elements.InsertRange(end, marks);
        return line with { End = end + marks.Count, Width = width + markWidth };
    }

    /// <summary>
    /// The no-break space is left out, so it neither allows a break nor is trimmed.
    /// </summary>
    private static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>
    /// Kana, Hangul syllables and fullwidth forms count too, so a line may break on either side of
    /// them without a space.
    /// </summary>
    private static bool IsIdeographic(int codepoint) =>
        codepoint is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
