namespace Quorin.Engine.UI;

/// <summary>
/// An input field's look for its caret and selection: a blinking bar at the caret and a box behind
/// the selected characters, placed from the field's text layout. Put it on an object with the same
/// rectangle as the field's text component.
/// </summary>
public sealed class InputCaret : Graphic
{
    private InputField? _field;

    public InputField? Field
    {
        get => _field ??= GetComponentInParent<InputField>();
        set => _field = value;
    }

    public float Width { get; set; } = 2f;

    public Color SelectionColor { get; set; } = Color.FromBytes(168, 206, 255, 192);

    /// <summary>Seconds of one on-and-off blink.</summary>
    public float BlinkSeconds { get; set; } = 1f;

    protected internal override void LateUpdate() => SetVerticesDirty();

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale)
    {
        if (Field is not { IsFocused: true, TextComponent: { } label } field || label.Layout is not { } layout) return;
        var height = label.FontSize * 1.2f;
        var top = layout.Lines.Count > 0 ? layout.Lines[0].Baseline + label.FontSize * 0.9f : -(rect.Height - height) / 2f;
        if (field.HasSelection)
        {
            var from = CaretX(layout, Math.Min(field.CaretPosition, field.SelectionAnchor));
            var to = CaretX(layout, Math.Max(field.CaretPosition, field.SelectionAnchor));
            mesh.AddRect(new Rect(rect.X + from, rect.YMax + top - height, to - from, height), SelectionColor);
        }
        if (BlinkSeconds > 0f && Time.UnscaledTime % BlinkSeconds >= BlinkSeconds / 2f) return;
        var x = CaretX(layout, field.CaretPosition);
        mesh.AddRect(new Rect(rect.X + x, rect.YMax + top - height, Width, height), Color.White);
    }

    /// <summary>The x of the caret before character <paramref name="index"/> (after the last one at the end).</summary>
    private static float CaretX(Text.TextLayout layout, int index)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return 0f;
        foreach (var glyph in glyphs)
        {
            if (glyph.Source == index) return glyph.PenX;
        }
        var last = glyphs.MaxBy(g => g.Source);
        return last.PenX + last.Advance;
    }
}
