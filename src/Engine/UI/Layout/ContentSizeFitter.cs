/*
 * Resizes a rectangle, on the axes set to PreferredSize, to what LayoutUtility.PreferredSize
 * measures, before the object's own layout group places its children.
 */
namespace Quorin.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to its content's preferred size (its layout group's, its label's or its image's).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetDrawn(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetDrawn(ref _verticalFit, value);
    }

    internal void Fit()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, LayoutUtility.PreferredSize(rect).X);
        // Measured again after the width is set, because a wrapping label's preferred height
        // depends on the rectangle's current width.
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, LayoutUtility.PreferredSize(rect).Y);
    }
}
