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
        var shown = field.DisplayText;
        var height = label.FontSize * 1.2f;
        var left = rect.X + label.Margin.X;
        var top = rect.YMax - label.Margin.Y;
        float LineTop(int line) => line < layout.Lines.Count ? layout.Lines[line].Baseline + label.FontSize * 0.9f
            : layout.Lines.Count > 0 ? layout.Lines[^1].Baseline + label.FontSize * 0.9f - height * (line - layout.Lines.Count + 1)
            : -(rect.Height - height) / 2f;
        if (field.HasSelection)
        {
            var (fromLine, fromX) = InputField.CaretPlace(layout, shown, Math.Min(field.CaretPosition, field.SelectionAnchor));
            var (toLine, toX) = InputField.CaretPlace(layout, shown, Math.Max(field.CaretPosition, field.SelectionAnchor));
            for (var line = fromLine; line <= toLine; line++)
            {
                var start = line == fromLine ? fromX : 0f;
                var end = line == toLine ? toX : LineEnd(layout, line);
                mesh.AddRect(new Rect(left + start, top + LineTop(line) - height, Math.Max(end - start, Width), height), SelectionColor);
            }
        }
        if (BlinkSeconds > 0f && Time.UnscaledTime % BlinkSeconds >= BlinkSeconds / 2f) return;
        var (caretLine, x) = InputField.CaretPlace(layout, shown, field.CaretPosition + field.Composition.Length);
        mesh.AddRect(new Rect(left + x, top + LineTop(caretLine) - height, Width, height), Color.White);
    }

    /// <summary>The x where a line's last character ends.</summary>
    private static float LineEnd(Text.TextLayout layout, int line)
    {
        var end = 0f;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Line == line) end = Math.Max(end, glyph.PenX + glyph.Advance);
        }
        return end;
    }
}
