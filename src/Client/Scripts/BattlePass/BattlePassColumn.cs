using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>Where a track's column pieces stand: at their x from the track's left edge, their y down from its top.</summary>
public static class BattlePassColumn
{
    public static void Place(SceneObject? view, Vector3 localPosition)
    {
        if (view?.RectTransform is not { } rect) return;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(localPosition.X, -localPosition.Y);
    }
}
