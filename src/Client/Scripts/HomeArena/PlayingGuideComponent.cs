/*
 * Builds one line of the playing guide from code: a root of 490 by 96 units that holds three
 * buttons, each with its own icon and caption. Slot 1 lies over the same area as slots 2 and 3, so
 * a line is meant to show either the first or the other two. PlayingGuideComponentController makes
 * that choice by switching off each button whose slot has no URL, and it finds this template
 * through TemplateName.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One line of the playing guide: a full-width slot 1, or two half-width slots 2 and 3, each an icon and a caption.</summary>
public sealed class PlayingGuideComponent : Behaviour
{
    public const string TemplateName = "UI/Common/PlayingGuideComponent";

    private const float Width = 490f;
    private const float Height = 96f;

    public vlButton? Button1 { get; set; }

    public Image? Image1 { get; set; }

    public vlText? Text1 { get; set; }

    public vlButton? Button2 { get; set; }

    public Image? Image2 { get; set; }

    public vlText? Text2 { get; set; }

    public vlButton? Button3 { get; set; }

    public Image? Image3 { get; set; }

    public vlText? Text3 { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("PlayingGuideComponent", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        var layout = root.AddComponent<LayoutElement>();
        layout.PreferredHeight = Height;
        var view = root.AddComponent<PlayingGuideComponent>();
        (view.Button1, view.Image1, view.Text1) = Slot(root, "1", 0f, Width);
        (view.Button2, view.Image2, view.Text2) = Slot(root, "2", -Width / 4f - 4f, Width / 2f - 8f);
        (view.Button3, view.Image3, view.Text3) = Slot(root, "3", Width / 4f + 4f, Width / 2f - 8f);
        return root;
    }

    /// <summary>
    /// Icon and caption are children of the button, so switching the button off hides the whole
    /// slot. The icon covers 12 to 84 units from the left edge, and the caption runs from 95 units
    /// to 15 before the right edge, whatever the width.
    /// </summary>
    private static (vlButton, Image, vlText) Slot(SceneObject root, string number, float x, float width)
    {
        var button = DialogLook.Button("Button" + number, root, "", DialogLook.Frame, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(width, Height));
        var icon = UILayout.Place("Image" + number, button.SceneObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(72f, 72f)).AddComponent<Image>();
        var caption = DialogLook.Text(UILayout.Place("Text" + number, button.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(width - 110f, 60f)),
            22f, TextAnchor.MiddleLeft, Color.White);
        return (button, icon, caption);
    }
}
