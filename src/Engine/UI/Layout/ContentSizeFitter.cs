namespace Quorin.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to its content's preferred size (its layout group's, its label's or its image's).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, LayoutUtility.PreferredSize(rect).X);
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, LayoutUtility.PreferredSize(rect).Y);
    }
}
