using System.Numerics;
using Quorin.Engine;

namespace Quorin.UI;

/// <summary>Keeps a layout of a fixed design size centred in its parent, scaled down or up to fit it whole.</summary>
public sealed class UIScaleFitParent : Behaviour
{
    private Vector2 _backup;
    private RectTransform? _parentRect;

    /// <summary>The design size; the template must give it.</summary>
    public Vector2 FixSize { get; set; }

    protected override void OnEnable() => Fit();

    public void Fit()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        _parentRect = parent;
        _backup = parent.Rect.Size;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = FixSize;
        var ratio = Math.Min(parent.Rect.Width / FixSize.X, parent.Rect.Height / FixSize.Y);
        rect.LocalScale = new Vector3(ratio, ratio, 1f);
    }

    protected override void LateUpdate()
    {
        if (Transform.Parent is RectTransform parent && (parent != _parentRect || parent.Rect.Size != _backup)) Fit();
    }
}
