using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests;

/// <summary>Where a label's laid-out glyphs land on the screen.</summary>
internal static class TextInk
{
    /// <summary>The screen rectangle (from the lower left) of the label's glyph boxes as its last layout placed them.</summary>
    public static Rect Of(Label label)
    {
        var layout = label.Layout ?? throw new InvalidOperationException(label.SceneObject.Name + " has not been laid out.");
        Assert.True(layout.Glyphs.Count > 0, label.SceneObject.Name + " lays out no glyph.");
        var rect = (RectTransform)label.Transform;
        var box = UIGeometry.ScreenRect(rect);
        var scale = box.Width / rect.Rect.Width;
        var min = new Vector2(layout.Glyphs.Min(g => g.Box.X), layout.Glyphs.Min(g => g.Box.Y));
        var max = new Vector2(layout.Glyphs.Max(g => g.Box.XMax), layout.Glyphs.Max(g => g.Box.YMax));
        var topLeft = new Vector2(box.X, box.YMax);
        return Rect.FromMinMax(topLeft + min * scale, topLeft + max * scale);
    }
}
