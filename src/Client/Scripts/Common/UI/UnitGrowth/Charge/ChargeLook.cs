using Quorin.Engine;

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
        return GaugeLook.Gauge(track, color);
    }
}
