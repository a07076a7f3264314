using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The download's progress bar over the bottom of the screen: a caption, the byte counts and the bar on a dark band.</summary>
public sealed class DownloadBarOverlay : Behaviour
{
    public const string TemplateName = "UI/Common/DownloadBarOverlay";

    public static readonly Color BandColor = Color.FromHex("#14112ECC");
    public static readonly Color TrackColor = Color.FromHex("#3D3A5C");
    public static readonly Color FillColor = Color.FromHex("#E9C46A");

    /// <summary>0 to 1: the share of the bytes done.</summary>
    public vlSlider? slider { get; set; }

    /// <summary>The caption.</summary>
    public vlText? text { get; set; }

    /// <summary>The byte counts, done and total.</summary>
    public vlText? text2 { get; set; }

    /// <summary>The band's own canvas.</summary>
    public Canvas? backGroundCanvas { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<DownloadBarOverlay>();
        var bottom = new Vector2(0.5f, 0f);
        // The band stands above the lowest 76 pixels, where the title writes its version and the player's id.
        var band = UILayout.Place("BackGround", root, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 146f), new Vector2(0f, 140f));
        view.backGroundCanvas = band.AddComponent<Canvas>();
        band.AddComponent<Image>().Color = BandColor;
        view.text = DialogLook.Text(UILayout.Place("Text", root, bottom, bottom, new Vector2(-60f, 176f), new Vector2(380f, 40f)), 24f, TextAnchor.MiddleLeft, Color.White);
        view.text2 = DialogLook.Text(UILayout.Place("Text2", root, bottom, bottom, new Vector2(150f, 176f), new Vector2(200f, 40f)), 24f, TextAnchor.MiddleRight, Color.White);
        var track = UILayout.Place("Slider", root, bottom, bottom, new Vector2(0f, 126f), new Vector2(500f, 24f));
        track.AddComponent<Image>().Color = TrackColor;
        var fill = UILayout.Stretched("Fill", track);
        fill.AddComponent<Image>().Color = FillColor;
        view.slider = track.AddComponent<vlSlider>();
        view.slider.FillRect = fill.RectTransform;
        view.slider.Interactable = false;
        return root;
    }
}
