using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>What the charge templates share: the token gauge.</summary>
internal static class ChargeLook
{
    public static readonly Color GaugeColor = Color.FromHex("#06D6A0");
    public static readonly Color OverColor = Color.FromHex("#FFD166");

    /// <summary>A gauge over a dark track, filled from the left; it takes no input.</summary>
    public static vlSlider Gauge(SceneObject track, Color color)
    {
        ArgumentNullException.ThrowIfNull(track);
        DialogLook.Fill(track, DeckLook.Backdrop).RaycastTarget = false;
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
