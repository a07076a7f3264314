/*
 * Builds a full-size root with one captioned strip near its bottom edge, and keeps no references
 * because TestOverlayController only times and closes it.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The test scene's overlay: a strip that holds no widget.</summary>
public sealed class TestOverlay : Behaviour
{
    public const string TemplateName = "UI/XD/999TestOverlay";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TestOverlay", null);
        root.AddComponent<TestOverlay>();
        // Both anchors are this one point, so the strip stays 480 by 60 whatever the root's size.
        var bottom = new Vector2(0.5f, 0f);
        var strip = UILayout.Place("Strip", root, bottom, bottom, new Vector2(0f, 80f), new Vector2(480f, 60f));
        var face = strip.AddComponent<Image>();
        face.Color = Color.FromHex("#EF233CCC");
        face.RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched("Text", strip), 24f, TextAnchor.MiddleCenter, Color.White).SetText("Overlay");
        return root;
    }
}
