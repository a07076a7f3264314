/*
 * Builds the stream's UI controls under a parent the caller gives and returns the finished
 * component. Layout goes through UILayout and colours and captions through DialogLook, so the
 * parts match the dialogs. Both toggles follow one pattern: a root that takes the touch, a child
 * the toggle shows while it is on, and decorations that let touches through to the root. Nothing
 * is kept between calls.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The pieces the stream's modals and overlays are built of: tabs, check boxes, buttons and the dark bar.</summary>
internal static class StreamLook
{
    public static readonly Color Bar = new(0.08f, 0.09f, 0.14f, 0.82f);
    public static readonly Color Live = Color.FromHex("#E63946");

    /// <summary>A button of the dialog look with a smaller caption.</summary>
    public static vlButton Button(string name, SceneObject parent, string key, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 18f)
    {
        var button = DialogLook.Button(name, parent, key, color, anchor, position, size);
        // DialogLook.Button sets up the caption first, so its size is overwritten afterwards; a
        // button without a Label child is returned as it is.
        if (button.GetComponentInChildren<Label>() is { } label) label.FontSize = fontSize;
        return button;
    }

    /// <summary>A tab: a face that lights while it is on.</summary>
    public static vlToggle Tab(string name, SceneObject panel, string key, Vector2 position)
    {
        var top = new Vector2(0.5f, 1f);
        var tab = UILayout.Place(name, panel, top, top, position, new Vector2(200f, 52f));
        DialogLook.Fill(tab, DialogLook.Negative);
        // The lit face covers the whole tab, so switching this one object on or off is enough to
        // change the tab's colour.
        var on = UILayout.Stretched("On", tab);
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched("Text", tab), 20f, TextAnchor.MiddleCenter, Color.White, key).Label.RaycastTarget = false;
        var toggle = tab.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = on;
        return toggle;
    }

    /// <summary>A check box with its caption.</summary>
    public static vlToggle Check(string name, SceneObject parent, string key, Vector2 position)
    {
        var middle = new Vector2(0.5f, 0.5f);
        var row = UILayout.Place(name, parent, middle, middle, position, new Vector2(460f, 56f));
        // A clear image still takes touches, so a press anywhere in the 460 by 56 row, caption
        // included, reaches the toggle; the children let touches through.
        row.AddComponent<Image>().Color = Color.Clear;
        var box = UILayout.Place("Box", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(40f, 40f));
        DialogLook.Fill(box, DialogLook.Frame).RaycastTarget = false;
        // Stretched over the 40-unit box less 14, the mark is 26 units square, 7 in from each
        // side.
        var check = UILayout.Place("Check", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-14f, -14f));
        DialogLook.Fill(check, DialogLook.Positive).RaycastTarget = false;
        DialogLook.Text(UILayout.Place("Text", row, Vector2.Zero, Vector2.One, new Vector2(36f, 0f), new Vector2(-72f, 0f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink, key).Label.RaycastTarget = false;
        var toggle = row.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        return toggle;
    }

    /// <summary>A dark rounded strip.</summary>
    public static Image Strip(SceneObject target) => DialogLook.Fill(target, Bar);
}
