using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The currency section shown as a strip of U-coin products inside the in-app web view.</summary>
public sealed class WebviewCoinComponentController : ShopCoinComponentController
{
    public override string Name => ShopCoinComponent.WebviewTemplateName;

    /// <summary>Lays the strip along the bottom of the web view's place, the given height high.</summary>
    public void PlaceBelow(RectTransform view, float height)
    {
        if (PrefabObj?.RectTransform is not { } rect) return;
        rect.AnchorMin = new Vector2(view.AnchorMin.X, view.AnchorMin.Y);
        rect.AnchorMax = new Vector2(view.AnchorMax.X, view.AnchorMin.Y);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(view.SizeDelta.X, height);
        rect.AnchoredPosition = new Vector2(view.AnchoredPosition.X, view.OffsetMin.Y);
    }
}
