using Quorin.Engine.Rendering;

namespace Quorin.Engine.Text;

/// <summary>Lays a text out at one size, in screen pixels, then turns the result into label units.</summary>
internal static class TextLayoutBuilder
{
    private const int Ellipsis = 0x2026;

    private readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent);

    public static TextLayout Build(string text, TextSettings settings, float fontSize)
    {
        var scale = settings.PixelScale > 0f ? settings.PixelScale : 1f;
        var pixelSize = Math.Max(1, (int)MathF.Round(fontSize * scale));
        var widthLimit = settings.Width > 0f ? settings.Width * scale : float.PositiveInfinity;
        var heightLimit = settings.Height > 0f ? settings.Height * scale : float.PositiveInfinity;
        var font = settings.Font;
        var baseMetrics = font.Primary.GetMetrics(pixelSize);

        var elements = RichText.Parse(text, settings.RichText, settings.Sprites);
        ArabicShaping.Shape(elements);
        for (var i = 0; i < elements.Count; i++) elements[i] = Measure(elements[i], font, pixelSize, scale);

        var wrap = settings.Wrap && !float.IsPositiveInfinity(widthLimit);
        var lines = BreakLines(elements, wrap ? widthLimit : float.PositiveInfinity, baseMetrics);
        var lineStep = baseMetrics.LineHeight * settings.LineSpacing;

        var total = TotalHeight(lines, lineStep);
        var tooWide = lines.Any(l => l.Width > widthLimit + 0.5f);
        var fits = total <= heightLimit + 0.5f && !tooWide;
        var truncated = false;
        if (settings.Overflow != TextOverflow.Overflow && !fits)
        {
            var kept = lines.Count;
            while (kept > 0 && TotalHeight(lines.GetRange(0, kept), lineStep) > heightLimit + 0.5f) kept--;
            truncated = kept < lines.Count;
            lines.RemoveRange(kept, lines.Count - kept);
            if (settings.Overflow == TextOverflow.Ellipsis && lines.Count > 0)
            {
                for (var i = 0; i < lines.Count; i++)
                {
                    var last = i == lines.Count - 1;
                    if (!(lines[i].Width > widthLimit + 0.5f || (last && truncated))) continue;
                    var before = lines[i].End;
                    lines[i] = AddEllipsis(elements, lines[i], widthLimit, font, pixelSize, scale);
                    var shift = lines[i].End - before;
                    for (var j = i + 1; j < lines.Count; j++) lines[j] = lines[j] with { Start = lines[j].Start + shift, End = lines[j].End + shift };
                }
                truncated = true;
            }
            else if (lines.Any(l => l.Width > widthLimit + 0.5f))
            {
                truncated = true;
            }
            total = TotalHeight(lines, lineStep);
        }

        var rightToLeft = Bidi.ParagraphIsRightToLeft(elements.Select(e => e.Codepoint), settings.Direction);
        var glyphs = new List<LaidGlyph>(elements.Count);
        var laidLines = new List<LaidLine>(lines.Count);
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var top = float.IsPositiveInfinity(heightLimit) ? 0f : MathF.Round((heightLimit - total) * row / 2f);
        var baseline = top;
        var maxWidth = 0f;
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            baseline += index == 0 ? Math.Max(line.Ascent, baseMetrics.Ascent) : Math.Max(lineStep, line.Ascent + lines[index - 1].Descent);
            var free = float.IsPositiveInfinity(widthLimit) ? 0f : widthLimit - line.Width;
            var pen = MathF.Round(free * column / 2f);
            var codes = new List<int>(line.End - line.Start);
            for (var i = line.Start; i < line.End; i++) codes.Add(elements[i].Codepoint);
            var order = Bidi.Order(codes, rightToLeft, settings.KeepDigitsLeftToRight);
            var first = glyphs.Count;
            foreach (var offset in order)
            {
                var element = elements[line.Start + offset];
                var glyph = element.Glyph;
                var codepoint = element.Codepoint;
                if (rightToLeft && Bidi.Mirror(codepoint) != codepoint && element.Face is { } face)
                {
                    codepoint = Bidi.Mirror(codepoint);
                    glyph = face.GetGlyph(codepoint, element.PixelSize, element.Bold);
                }
                var raise = element.VOffset.Pixels(pixelSize, scale);
                var box = new Rect(pen + glyph.Left, -baseline + glyph.Top - glyph.Height + raise, glyph.Width, glyph.Height);
                glyphs.Add(new LaidGlyph(codepoint, element.Source, index, Scale(box, scale), pen / scale, glyph.Advance / scale, glyph.Texture, glyph.Uv,
                    element.Color, element.Face));
                pen += glyph.Advance;
            }
            laidLines.Add(new LaidLine(-baseline / scale, line.Width / scale, first, glyphs.Count - first));
            maxWidth = Math.Max(maxWidth, line.Width);
        }
        return new TextLayout(glyphs, laidLines, maxWidth / scale, total / scale, fontSize, truncated, fits);
    }

    private static Rect Scale(Rect box, float scale) => new(box.X / scale, box.Y / scale, box.Width / scale, box.Height / scale);

    private static TextElement Measure(TextElement element, Font font, int basePixels, float scale)
    {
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
        var face = font.FaceFor(element.Codepoint);
        element.Face = face;
        element.Glyph = face.GetGlyph(element.Codepoint, element.PixelSize, element.Bold);
        return element;
    }

    /// <summary>An inline sprite stands on the baseline as high as the face's ascent, keeping its proportions.</summary>
    private static Glyph SpriteGlyph(TextElement element, Font font)
    {
        var metrics = font.Primary.GetMetrics(element.PixelSize);
        var height = MathF.Round(metrics.Ascent);
        if (element.Sprite is not { } sprite) return new Glyph(height, 0f, 0f, 0f, 0f, null, default);
        var width = MathF.Round(height * sprite.Size.X / sprite.Size.Y);
        return new Glyph(width + 1f, 0f, height, width, height, sprite.Texture, sprite.Uv);
    }

    /// <summary>Breaks at line breaks and, when wrapping, after spaces and around CJK characters; a word longer than the line breaks anywhere.</summary>
    private static List<Line> BreakLines(List<TextElement> elements, float widthLimit, FaceMetrics baseMetrics)
    {
        var lines = new List<Line>();
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.IsBreak)
            {
                lines.Add(MakeLine(elements, start, i, baseMetrics));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            var advance = element.Glyph.Advance;
            if (width + advance > widthLimit && i > start && !IsSpace(element.Codepoint))
            {
                var end = lastBreak >= start ? lastBreak + 1 : i;
                lines.Add(MakeLine(elements, start, end, baseMetrics, dropTrailingSpaces: true));
                start = end;
                while (start < i && IsSpace(elements[start].Codepoint)) start++;
                width = 0f;
                for (var j = start; j < i; j++) width += elements[j].Glyph.Advance;
                lastBreak = -1;
            }
            width += advance;
            if (IsSpace(element.Codepoint) || IsIdeographic(element.Codepoint) || (i + 1 < elements.Count && IsIdeographic(elements[i + 1].Codepoint)))
            {
                lastBreak = i;
            }
        }
        lines.Add(MakeLine(elements, start, elements.Count, baseMetrics));
        return lines;
    }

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
        var template = line.End > line.Start ? elements[line.End - 1] : new TextElement { SizeFactor = 1f };
        template.Codepoint = Ellipsis;
        template.Sprite = null;
        template.AbsoluteSize = null;
        template.SizeFactor = 1f;
        var marks = new List<TextElement>();
        var face = font.FaceFor(Ellipsis);
        if (face.HasGlyph(Ellipsis))
        {
            marks.Add(Measure(template, font, pixelSize, scale));
        }
        else
        {
            template.Codepoint = '.';
            for (var i = 0; i < 3; i++) marks.Add(Measure(template, font, pixelSize, scale));
        }
        var markWidth = marks.Sum(m => m.Glyph.Advance);
        var end = line.End;
        var width = line.Width;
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

    private static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    private static bool IsIdeographic(int codepoint) =>
        codepoint is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
