using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>The shared look of the result screens written in code: a dimmed full-screen root, labels and tiles placed from the top centre.</summary>
public static class ResultLook
{
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Bonus = Color.FromHex("#7CF29A");
    public static readonly Color Alert = Color.FromHex("#EF476F");
    public static readonly Color Tile = Color.FromHex("#1B1F3B").WithAlpha(0.85f);

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>A full-screen root with a canvas group (faded by the screen) over a dim backdrop.</summary>
    public static (SceneObject Root, CanvasGroup Group) Root(string name, float dim = 0.85f)
    {
        var root = UILayout.Stretched(name, null);
        var group = root.AddComponent<CanvasGroup>();
        var backdrop = UILayout.Stretched("Backdrop", root).AddComponent<Image>();
        backdrop.Color = Color.Black.WithAlpha(dim);
        backdrop.RaycastTarget = false;
        return (root, group);
    }

    /// <summary>A rectangle whose centre is <paramref name="y"/> below the parent's top edge and <paramref name="x"/> right of its middle.</summary>
    public static SceneObject Place(string name, SceneObject parent, float x, float y, float width, float height) =>
        UILayout.Place(name, parent, TopCentre, TopCentre, new Vector2(x, -y), new Vector2(width, height));

    public static vlText Label(SceneObject parent, string name, float x, float y, float width, float height, float size, Color color, string key = "")
    {
        var text = DialogLook.Text(Place(name, parent, x, y, width, height), size, TextAnchor.MiddleCenter, color, key);
        text.Label.RaycastTarget = false;
        return text;
    }

    public static Image Fill(SceneObject target, Color color, bool touchable = false)
    {
        var image = DialogLook.Fill(target, color);
        image.RaycastTarget = touchable;
        return image;
    }

    /// <summary>A button over the whole parent that shows nothing: the screen's "tap anywhere".</summary>
    public static vlButton TapScreen(SceneObject parent)
    {
        var place = UILayout.Stretched("TapScreenButton", parent);
        place.AddComponent<Image>().Color = Color.Clear;
        var button = place.AddComponent<vlButton>();
        button.OnClickSE = SoundSettings.UI_SE.None;
        return button;
    }

    /// <summary>The post-processing volume the screen moves to the battle scene's layer.</summary>
    public static SceneObject Volume(SceneObject parent)
    {
        var volume = UILayout.Stretched("Volume", parent);
        volume.AddComponent<global::Quorin.Engine.Rendering.PostProcessing.PostProcessVolume>();
        return volume;
    }
}
