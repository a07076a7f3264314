using Quorin.Engine.Tweening;

namespace Quorin.Engine.Rendering;

/// <summary>Draws a text in the game's system font (as the backend lays it out) inside the rectangle of its object's <see cref="RectTransform"/>.</summary>
public sealed class TextRenderer : Renderer, IColorTarget
{
    public string Text { get; set; } = "";

    /// <summary>Pixel height of the text before the object's scale.</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public override void Draw(DrawList drawList)
    {
        if (SceneObject.RectTransform is not { } rect || Text.Length == 0) return;
        drawList.Text(Text, rect.WorldRect, FontSize * Math.Abs(rect.LossyScale.Y), Color, Anchor);
    }
}
