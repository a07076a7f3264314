namespace Quorin.ContentBuilder.Art;

/// <summary>The looks of the placeholder pictures: framed icons, banners and backgrounds, coloured from their id.</summary>
public static class Icons
{
    public const int IconSize = 128;

    /// <summary>A hue that differs from id to id but is always the same for one id.</summary>
    public static double HueOf(int id) => (id * 137.508) % 360;

    /// <summary>A square icon: a rounded tile of the colour with a darker frame, a shape and a label.</summary>
    public static Canvas Icon(Rgba color, string label, Shape shape, int size = IconSize)
    {
        var canvas = new Canvas(size, size);
        var inset = size / 16;
        canvas.RoundRect(inset, inset, size - 2 * inset, size - 2 * inset, size / 6, color.Mix(Rgba.Black, 0.45));
        canvas.RoundRect(inset * 2, inset * 2, size - 4 * inset, size - 4 * inset, size / 8, color);
        DrawShape(canvas, shape, color.Mix(Rgba.White, 0.55));
        if (label.Length > 0)
        {
            var scale = Math.Max(1, Math.Min(size / 40, (size - 4 * inset) / Math.Max(1, BlockFont.Width(label))));
            canvas.RoundRect(inset * 2, size - inset * 2 - (BlockFont.Height + 2) * scale, size - 4 * inset, (BlockFont.Height + 2) * scale, scale * 2, Rgba.Black.WithAlpha(150));
            canvas.TextCentered(label, size / 2, size - inset * 2 - (BlockFont.Height + 2) * scale / 2, scale, Rgba.White);
        }
        return canvas;
    }

    /// <summary>A wide picture with a gradient, a border and a centred title.</summary>
    public static Canvas Banner(int width, int height, Rgba color, string title)
    {
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.25), color.Mix(Rgba.Black, 0.35));
        canvas.RoundBorder(0, 0, width, height, height / 8, Math.Max(2, height / 24), color.Mix(Rgba.White, 0.7));
        var scale = Math.Max(1, Math.Min(height / 14, (width - 16) / Math.Max(1, BlockFont.Width(title))));
        canvas.TextCentered(title, width / 2 + scale, height / 2 + scale, scale, Rgba.Black.WithAlpha(140));
        canvas.TextCentered(title, width / 2, height / 2, scale, Rgba.White);
        return canvas;
    }

    /// <summary>
    /// A notice's banner: its colour with the shape and "NEWS" in the upper part, and a pale strip along the
    /// foot, where the notice button writes the notice's title in dark ink.
    /// </summary>
    public static Canvas NoticeBanner(int width, int height, Rgba color, Shape shape)
    {
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.2), color.Mix(Rgba.Black, 0.3));
        var strip = height * 2 / 5;
        canvas.Rect(0, height - strip, width, strip, new Rgba(244, 241, 222));
        canvas.Rect(0, height - strip - 3, width, 3, color.Mix(Rgba.White, 0.6));
        var mark = new Canvas(height - strip, height - strip);
        DrawShape(mark, shape, color.Mix(Rgba.White, 0.7));
        canvas.Draw(mark, width / 8, 0);
        var scale = Math.Max(1, (height - strip) / 24);
        canvas.TextCentered("NEWS", width * 5 / 8, (height - strip) / 2, scale, Rgba.White);
        canvas.RoundBorder(0, 0, width, height, height / 8, Math.Max(2, height / 32), color.Mix(Rgba.Black, 0.2));
        return canvas;
    }

    /// <summary>
    /// A profile banner: the strip a player's name is written on, so it carries no text of its own. A
    /// gradient and a border, and at each end the same row of diamonds (one to three by the id), so that
    /// the mirrored picture of a right-hand banner looks as the left one.
    /// </summary>
    public static Canvas ProfileBanner(int width, int height, Rgba color, int id)
    {
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.25), color.Mix(Rgba.Black, 0.35));
        var border = Math.Max(2, height / 24);
        canvas.RoundBorder(0, 0, width, height, height / 8, border, color.Mix(Rgba.White, 0.7));
        var radius = height / 7;
        var mark = color.Mix(Rgba.White, 0.6);
        for (var i = 0; i <= id % 3; i++)
        {
            var offset = border + radius * (2 + 3 * i);
            Diamond(canvas, offset, height / 2, radius, mark);
            Diamond(canvas, width - 1 - offset, height / 2, radius, mark);
        }
        return canvas;
    }

    private static void Diamond(Canvas canvas, int x, int y, int radius, Rgba color)
    {
        canvas.Triangle((x - radius, y), (x, y - radius), (x + radius, y), color);
        canvas.Triangle((x - radius, y), (x, y + radius), (x + radius, y), color);
    }

    /// <summary>A portrait background: a sky gradient, a horizon and a few hills, its label centred at <paramref name="labelAt"/> of its height (an eighth unless told).</summary>
    public static Canvas Background(int width, int height, double hue, string label, double labelAt = 1.0 / 8)
    {
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(Rgba.FromHue(hue, 0.75, 0.5), Rgba.FromHue(hue + 40, 0.35, 0.5));
        for (var hill = 0; hill < 3; hill++)
        {
            canvas.Ellipse(width * (hill + 1) / 4, height * 3 / 4 + hill * 12, width / 3, height / 6, Rgba.FromHue(hue + 120, 0.25 + hill * 0.05, 0.4).WithAlpha(220));
        }
        canvas.Rect(0, height * 7 / 8, width, height / 8, Rgba.FromHue(hue + 120, 0.2, 0.4));
        canvas.TextCentered(label, width / 2, (int)(height * labelAt), Math.Max(2, width / 90), Rgba.White.WithAlpha(200));
        return canvas;
    }

    public static void DrawShape(Canvas canvas, Shape shape, Rgba color)
    {
        var s = canvas.Width;
        var c = s / 2;
        switch (shape)
        {
            case Shape.Circle:
                canvas.Ellipse(c, c - s / 10, s / 4, s / 4, color);
                break;
            case Shape.Diamond:
                canvas.Triangle((c, s / 6), (c + s / 4, c - s / 10), (c - s / 4, c - s / 10), color);
                canvas.Triangle((c - s / 4, c - s / 10), (c + s / 4, c - s / 10), (c, s * 2 / 3), color);
                break;
            case Shape.Sword:
                canvas.Triangle((c, s / 8), (c + s / 14, s / 4), (c - s / 14, s / 4), color);
                canvas.Rect(c - s / 14, s / 4, s / 7, s * 5 / 16, color);
                canvas.Rect(c - s / 5, s * 9 / 16, s * 2 / 5, s / 16, color);
                canvas.Rect(c - s / 24, s * 5 / 8, s / 12, s / 8, color);
                break;
            case Shape.Shield:
                canvas.RoundRect(c - s / 4, s / 6, s / 2, s / 4, s / 16, color);
                canvas.Triangle((c - s / 4, s * 5 / 12 - 1), (c + s / 4, s * 5 / 12 - 1), (c, s * 2 / 3), color);
                break;
            case Shape.Chest:
                canvas.RoundRect(c - s / 3, s / 5, s * 2 / 3, s / 5, s / 10, color);
                canvas.Rect(c - s / 3, s * 2 / 5, s * 2 / 3, s / 4, color.Mix(Rgba.Black, 0.2));
                canvas.Rect(c - s / 20, s * 7 / 20, s / 10, s / 8, Rgba.FromHue(50, 0.55, 0.9));
                break;
            case Shape.Star:
                canvas.Triangle((c, s / 8), (c + s / 6, s / 2), (c - s / 6, s / 2), color);
                canvas.Triangle((c - s / 3, s / 3), (c + s / 3, s / 3), (c, s * 7 / 12), color);
                break;
            case Shape.Person:
                canvas.Ellipse(c, s / 4, s / 8, s / 8, color);
                canvas.RoundRect(c - s / 5, s * 3 / 8, s * 2 / 5, s / 3, s / 8, color);
                break;
            case Shape.Ring:
                canvas.Ellipse(c, c - s / 10, s / 4, s / 4, color);
                canvas.Ellipse(c, c - s / 10, s / 7, s / 7, color.Mix(Rgba.Black, 0.5));
                break;
        }
    }
}

/// <summary>The symbol drawn in the middle of an icon.</summary>
public enum Shape
{
    None,
    Circle,
    Diamond,
    Sword,
    Shield,
    Chest,
    Star,
    Person,
    Ring,
}
