using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>
/// A text label in its rectangle: font, size, colour, alignment, wrapping, overflow, line spacing,
/// best fit, the rich-text subset and right-to-left text. Its layout is kept until the text, the
/// font, the rectangle's size, the pixel scale or a setting changes.
/// </summary>
public sealed partial class Label : Graphic
{
    private string _text = "";
    private Font? _font;
    private LayoutInputs _inputs;
    private TextLayout? _layout;
    private string? _layoutText;
    private int _layoutFontVersion;
    private Dictionary<string, Sprite>? _sprites;
    private float _fontSize = 24f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private IGlyphEffect? _glyphEffect;
    private TextDirection _direction;
    private bool _keepDigitsLeftToRight = true;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private Vector4 _margin;

    /// <summary>The font labels use when theirs is not set; the system font for Latin text unless the game sets another.</summary>
    public static Font? DefaultFont
    {
        get => DefaultFontSlot.Value ??= SystemFonts.For();
        set => DefaultFontSlot.Value = value;
    }

    /// <summary>The default font if one was made or set; a canvas draws its labels anew when it changes.</summary>
    internal static Font? DefaultFontIfMade => DefaultFontSlot.Value;

    private static readonly Ambient<Font?> DefaultFontSlot = new();

    public string Text
    {
        get => _text;
        set => SetDrawn(ref _text, value ?? "");
    }

    public Font? Font
    {
        get => _font ?? DefaultFont;
        set => SetDrawn(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetDrawn(ref _fontSize, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetDrawn(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetDrawn(ref _wrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => SetDrawn(ref _overflow, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetDrawn(ref _lineSpacing, value);
    }

    public bool RichText
    {
        get => _richText;
        set => SetDrawn(ref _richText, value);
    }

    /// <summary>Moves and colours each drawn glyph of the plain drawing (not of a colour gradient), by its index from 0.</summary>
    public IGlyphEffect? GlyphEffect
    {
        get => _glyphEffect;
        set => SetDrawn(ref _glyphEffect, value);
    }

    public TextDirection Direction
    {
        get => _direction;
        set => SetDrawn(ref _direction, value);
    }

    /// <summary>In right-to-left text, numbers still read left to right.</summary>
    public bool KeepDigitsLeftToRight
    {
        get => _keepDigitsLeftToRight;
        set => SetDrawn(ref _keepDigitsLeftToRight, value);
    }

    public bool BestFit
    {
        get => _bestFit;
        set => SetDrawn(ref _bestFit, value);
    }

    public float MinSize
    {
        get => _minSize;
        set => SetDrawn(ref _minSize, value);
    }

    public float MaxSize
    {
        get => _maxSize;
        set => SetDrawn(ref _maxSize, value);
    }

    /// <summary>Space kept free inside the rectangle: left, top, right and bottom, in the label's units.</summary>
    public Vector4 Margin
    {
        get => _margin;
        set => SetDrawn(ref _margin, value);
    }

    /// <summary>The width of the area the text is laid out in: the rectangle less the margins, as of <see cref="ComputeMarginSize"/>.</summary>
    public float MarginWidth { get; private set; }

    /// <summary>The height of that area.</summary>
    public float MarginHeight { get; private set; }

    /// <summary>Sprites for &lt;sprite&gt; tags by name; a name missing here is looked up in the resources.</summary>
    public IDictionary<string, Sprite> Sprites => _sprites ??= [];

    /// <summary>How many times this label has laid its text out.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The current layout (made now if needed), or null without a font.</summary>
    public TextLayout? Layout => CurrentLayout(PixelScaleNow());

    /// <summary>The width the text needs on one line per paragraph, margins included, in the label's units.</summary>
    public float PreferredWidth => Font is { } font ? TextLayout.Build(_text, Settings(Inputs(font, PixelScaleNow())) with { Width = 0f, Height = 0f, Overflow = TextOverflow.Overflow }).Width + Margin.X + Margin.Z : 0f;

    /// <summary>The height the text needs at the rectangle's width, margins included.</summary>
    public float PreferredHeight => Font is { } font ? TextLayout.Build(_text, Settings(Inputs(font, PixelScaleNow())) with { Height = 0f, Overflow = TextOverflow.Overflow }).Height + Margin.Y + Margin.W : 0f;

    /// <summary>Takes the text area from the rectangle and the margins now, and lays the text out again at the next look.</summary>
    public void ComputeMarginSize()
    {
        var area = RectTransform.Rect;
        MarginWidth = Math.Max(0f, area.Width - Margin.X - Margin.Z);
        MarginHeight = Math.Max(0f, area.Height - Margin.Y - Margin.W);
        SetVerticesDirty();
    }

    protected override bool MeshCarriesColor => true;

    protected override bool SnapToPixels => true;

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale)
    {
        if (CurrentLayout(pixelScale) is not { } layout) return;
        var index = 0;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Box.Width <= 0f || glyph.Box.Height <= 0f) continue;
            var box = glyph.Box;
            var color = glyph.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            var quad = new Rect(rect.X + Margin.X + box.X, rect.YMax - Margin.Y + box.Y, box.Width, box.Height);
            GlyphEffect?.Apply(index++, ref quad, ref color);
            mesh.AddRect(quad, color, glyph.Texture, glyph.Uv);
        }
    }

    internal override bool MeshIsStale(Rect rect, float pixelScale) => Font is { } font && IsStale(font, rect, pixelScale);

    private float PixelScaleNow() => PixelScale(UIGeometry.LocalToScreen(Transform));

    private TextLayout? CurrentLayout(float pixelScale)
    {
        if (Font is not { } font) return null;
        if (_layout is not null && !IsStale(font, RectTransform.Rect, pixelScale)) return _layout;
        _inputs = Inputs(font, pixelScale);
        _layoutText = _text;
        _layoutFontVersion = font.Version;
        _layout = TextLayout.Build(_text, Settings(_inputs));
        LayoutCount++;
        return _layout;
    }

    // Asked of every label every frame, so the check compares values and makes no settings.
    private bool IsStale(Font font, Rect rect, float pixelScale) =>
        _layout is null || !ReferenceEquals(_layoutText, _text) && _layoutText != _text || font.Version != _layoutFontVersion || _inputs != Inputs(font, pixelScale, rect);

    private LayoutInputs Inputs(Font font, float pixelScale, Rect? rect = null)
    {
        var area = rect ?? RectTransform.Rect;
        MarginWidth = Math.Max(0f, area.Width - Margin.X - Margin.Z);
        MarginHeight = Math.Max(0f, area.Height - Margin.Y - Margin.W);
        return new(font, FontSize, MarginWidth, MarginHeight, Alignment, Wrap, Overflow, LineSpacing, RichText, Direction,
            KeepDigitsLeftToRight, BestFit, MinSize, MaxSize, pixelScale);
    }

    private TextSettings Settings(in LayoutInputs inputs) => new(inputs.Font)
    {
        FontSize = inputs.FontSize,
        Width = inputs.Width,
        Height = inputs.Height,
        Alignment = inputs.Alignment,
        Wrap = inputs.Wrap,
        Overflow = inputs.Overflow,
        LineSpacing = inputs.LineSpacing,
        RichText = inputs.RichText,
        Direction = inputs.Direction,
        KeepDigitsLeftToRight = inputs.KeepDigitsLeftToRight,
        BestFit = inputs.BestFit,
        MinSize = inputs.MinSize,
        MaxSize = inputs.MaxSize,
        PixelScale = inputs.PixelScale,
        Sprites = _spriteLookup ??= FindSprite,
    };

    /// <summary>Everything a layout is made from besides the text and the sprites; a change of any of it lays the text out again.</summary>
    private readonly record struct LayoutInputs(
        Font Font, float FontSize, float Width, float Height, TextAnchor Alignment, bool Wrap, TextOverflow Overflow, float LineSpacing,
        bool RichText, TextDirection Direction, bool KeepDigitsLeftToRight, bool BestFit, float MinSize, float MaxSize, float PixelScale);

    private Func<string, Sprite?>? _spriteLookup;

    private Sprite? FindSprite(string name) => _sprites is not null && _sprites.TryGetValue(name, out var sprite) ? sprite : Resources.Load<Sprite>(name);
}
