/*
 * Derives a rectangle's size from a width-over-height ratio, either from its own other side or
 * from its parent's size. LayoutUtility.Apply calls Fit on enabled fitters before the object's
 * layout group arranges its children, so the group sees the fitted size.
 */
using System.Numerics;

namespace Quorin.Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at <see cref="AspectRatio"/> (width over height).</summary>
public sealed class AspectRatioFitter : Behaviour
{
    private AspectMode _mode;
    private float _ratio = 1f;

    public AspectMode Mode
    {
        get => _mode;
        set => SetDrawn(ref _mode, value);
    }

    public float AspectRatio
    {
        get => _ratio;
        // NaN fails the comparison too and throws, so Fit never divides by zero.
        set => SetDrawn(ref _ratio, value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A ratio is positive."));
    }

    internal void Fit()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, rect.Rect.Width / _ratio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rect.Rect.Height * _ratio);
                break;
            // Without a RectTransform parent no case matches and the rectangle stays as it is.
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when rect.Parent is RectTransform parent:
                var available = parent.Rect.Size;
                var byWidth = new Vector2(available.X, available.X / _ratio);
                var byHeight = new Vector2(available.Y * _ratio, available.Y);
                var fitsByWidth = byWidth.Y <= available.Y;
                // With a 200x100 parent and ratio 1, byWidth is 200x200 and byHeight 100x100, so
                // fitsByWidth is false: FitInParent takes byHeight, EnvelopeParent byWidth.
                var size = Mode == AspectMode.FitInParent == fitsByWidth ? byWidth : byHeight;
                rect.AnchorMin = new Vector2(0.5f);
                rect.AnchorMax = new Vector2(0.5f);
                rect.Pivot = new Vector2(0.5f);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = size;
                break;
        }
    }
}
