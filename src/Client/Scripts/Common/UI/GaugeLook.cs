using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The game's gauges: a slider over the track that fills from the left and takes no input.</summary>
public static class GaugeLook
{
    public static vlSlider Gauge(SceneObject track, Color color)
    {
        ArgumentNullException.ThrowIfNull(track);
        var fill = UILayout.Place("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var image = fill.AddComponent<Image>();
        image.Sprite = UiArt.Sprite("gauge_fill");
        image.Color = color;
        image.RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Value = 0f;
        return slider;
    }
}
