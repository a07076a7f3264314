using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

// A label with a colour gradient draws its glyphs as triangles whose corners carry the gradient's
// colours; one draw per run of glyphs on the same texture.
public sealed partial class Label
{
    private readonly List<DrawVertex> _gradientRun = [];
    private TextColorGradient? _colorGradient;

    /// <summary>The corner colours of every glyph; null draws each glyph in one colour.</summary>
    public TextColorGradient? ColorGradient
    {
        get => _colorGradient;
        set => SetDrawn(ref _colorGradient, value);
    }

    protected override bool DrawsOwnShapes => ColorGradient is not null;

    protected override void DrawOwnShapes(DrawList list, in Matrix4x4 localToScreen, Color tint, Material? material)
    {
        if (ColorGradient is not { } gradient || CurrentLayout(PixelScale(localToScreen)) is not { } layout) return;
        var toScreen = localToScreen;
        if (toScreen.M12 == 0f && toScreen.M21 == 0f)
        {
            toScreen.M41 = MathF.Round(toScreen.M41);
            toScreen.M42 = MathF.Round(toScreen.M42);
        }
        var rect = RectTransform.Rect;
        Texture? runTexture = null;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Box.Width <= 0f || glyph.Box.Height <= 0f) continue;
            if (_gradientRun.Count > 0 && !ReferenceEquals(runTexture, glyph.Texture)) Flush(list, runTexture, material);
            runTexture = glyph.Texture;
            // A colour tag keeps its own hue under the label's tint, as in the plain drawing.
            var face = glyph.Color is { } tagged ? new Color(tagged.R * Tint.R, tagged.G * Tint.G, tagged.B * Tint.B, tagged.A * tint.A) : tint;
            var box = glyph.Box;
            var x = rect.X + Margin.X + box.X;
            var y = rect.YMax - Margin.Y + box.Y;
            var uv = glyph.Uv;
            var lowerLeft = Corner(x, y, uv.X, uv.Y, gradient.BottomLeft * face, toScreen);
            var lowerRight = Corner(x + box.Width, y, uv.XMax, uv.Y, gradient.BottomRight * face, toScreen);
            var upperRight = Corner(x + box.Width, y + box.Height, uv.XMax, uv.YMax, gradient.TopRight * face, toScreen);
            var upperLeft = Corner(x, y + box.Height, uv.X, uv.YMax, gradient.TopLeft * face, toScreen);
            _gradientRun.AddRange([lowerLeft, lowerRight, upperRight, lowerLeft, upperRight, upperLeft]);
        }
        Flush(list, runTexture, material);
    }

    private static DrawVertex Corner(float x, float y, float u, float v, Color color, in Matrix4x4 toScreen) =>
        new(CanvasDrawContext.Project(new Vector2(x, y), toScreen), new Vector2(u, v), color);

    private void Flush(DrawList list, Texture? texture, Material? material)
    {
        if (_gradientRun.Count == 0) return;
        list.Triangles([.. _gradientRun], texture, material);
        _gradientRun.Clear();
    }
}
