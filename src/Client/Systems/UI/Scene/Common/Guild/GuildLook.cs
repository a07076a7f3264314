/*
 * Static factories from which the guild templates are assembled, each returning the component or
 * object the caller keeps. Most take a top-left corner with y counted downwards and go through
 * Box, which turns it into the centre offset the engine's layout expects; Button does the same sum
 * itself. Colours, fills and text come from DialogLook. Parts that only display something have
 * raycasts turned off, so taps reach the control beneath them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The parts the guild screens' templates share: placed labels and buttons, the guild list and the drop-down selector.</summary>
public static class GuildLook
{
    /// <summary>
    /// Anchors count y upwards from the bottom, so 1 is the top edge and offsets down from it are
    /// negative.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Accent = Color.FromHex("#E07A5F");
    public static readonly Color Muted = Color.FromHex("#6C757D");

    /// <summary>A player's text (a guild's name or description): drawn as typed, never read as markup or line-break marks.</summary>
    public static void SetPlainText(vlText? label, string? value)
    {
        if (label == null) return;
        // Turned off before the text is assigned, and it stays off for whatever the label shows
        // later.
        label.Label.RichText = false;
        label.text = value ?? "";
    }

    /// <summary>An object placed by its top-left corner within the parent's top-left corner, y counted downwards.</summary>
    public static SceneObject Box(string name, SceneObject parent, float x, float y, float width, float height) =>
        UILayout.Place(name, parent, TopLeft, TopLeft, new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));

    public static vlText Label(string name, SceneObject parent, float x, float y, float width, float height, float size, TextAnchor alignment, string key = "", Color? color = null)
    {
        var text = DialogLook.Text(Box(name, parent, x, y, width, height), size, alignment, color ?? DialogLook.Ink, key);
        text.Label.RaycastTarget = false;
        return text;
    }

    public static vlButton Button(string name, SceneObject parent, float x, float y, float width, float height, string key, Color color)
    {
        // The offset is that of the button's centre: x 20, y 76 and a size of 109 by 48 give
        // (74.5, -100).
        var button = DialogLook.Button(name, parent, key, color, TopLeft, new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));
        if (button.GetComponentInChildren<Label>() is { } label)
        {
            // The text scales with the button up to a limit: a height of 48 gives 21.6, while 70
            // would give 31.5 and is held at 24.
            label.FontSize = Math.Min(24f, height * 0.45f);
            label.BestFit = true;
            label.MinSize = 12f;
            // Read after FontSize is set, so best fit can only shrink the text from that size, not
            // enlarge it.
            label.MaxSize = label.FontSize;
        }
        return button;
    }

    /// <summary>An invisible button over the parent's whole area.</summary>
    public static vlButton Overlay(string name, SceneObject parent)
    {
        var area = UILayout.Stretched(name, parent);
        // The clear image draws nothing, but it gives the button a surface that can be hit; its
        // raycasts must stay on.
        area.AddComponent<Image>().Color = Color.Clear;
        return area.AddComponent<vlButton>();
    }

    /// <summary>A gauge that shows its value, not to be dragged.</summary>
    public static vlSlider Gauge(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var track = Box(name, parent, x, y, width, height);
        DialogLook.Fill(track, DialogLook.Negative).RaycastTarget = false;
        var fill = UILayout.Stretched("Fill", track);
        var image = fill.AddComponent<Image>();
        image.Color = DialogLook.Positive;
        image.RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        // The slider shows its value by resizing this rectangle, so the fill is a child of the
        // track.
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A square tick box whose inner mark shows while it is on.</summary>
    public static vlToggle Tick(string name, SceneObject parent, float x, float y, float size)
    {
        var place = Box(name, parent, x, y, size, size);
        // Raycasts stay on here, as this face is what the player taps; the inner mark has them
        // off.
        var face = DialogLook.Fill(place, DialogLook.Negative);
        // The anchors stretch the mark over the box and the size of -12 takes 6 off each side: a
        // box of 40 has a mark of 28.
        var on = UILayout.Place("On", place, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f));
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        on.SetActive(false);
        var toggle = place.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.targetGraphic = face;
        toggle.toggleObjectOn = on;
        // Matches the hidden mark above, and sets the state without calling the toggle's
        // listeners.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>A one-line text field of plain text, with its caret, and a placeholder showing the key's text.</summary>
    public static vlInputField TextField(string name, SceneObject parent, float x, float y, float width, float height, float fontSize, string placeholderKey = "")
    {
        var box = Box(name, parent, x, y, width, height);
        DialogLook.Fill(box, DialogLook.Field);
        var field = box.AddComponent<vlInputField>();
        // Takes 10 off the left and right. The text, placeholder and caret share it so that they
        // line up.
        var area = new Vector2(-20f, 0f);
        var text = DialogLook.Text(UILayout.Place("Text", box, Vector2.Zero, Vector2.One, Vector2.Zero, area), fontSize, TextAnchor.MiddleLeft, DialogLook.Ink).Label;
        text.Wrap = false;
        // What the player types appears as typed, tags included.
        text.RichText = false;
        field.TextComponent = text;
        var placeholder = DialogLook.Text(UILayout.Place("Placeholder", box, Vector2.Zero, Vector2.One, Vector2.Zero, area), fontSize - 2f, TextAnchor.MiddleLeft, Muted, placeholderKey);
        placeholder.Label.RaycastTarget = false;
        field.Placeholder = placeholder.Label;
        var caret = UILayout.Place("Caret", box, Vector2.Zero, Vector2.One, Vector2.Zero, area).AddComponent<InputCaret>();
        caret.Color = DialogLook.Ink;
        caret.RaycastTarget = false;
        return field;
    }

    /// <summary>A masked vertical list of one column whose recycled rows take <paramref name="cellSize"/>.</summary>
    public static vlScrollView List(string name, SceneObject parent, float x, float y, float width, float height, Vector2 cellSize)
    {
        var root = Box(name, parent, x, y, width, height);
        var viewport = UILayout.Stretched("Viewport", root);
        // The mask takes its shape from this image, so it has to exist even though ShowMaskGraphic
        // keeps it from being drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the anchors along the viewport's top edge and the pivot at the top, the content
        // grows downwards as rows are added.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        // With rows of 96, one row starts every 104 units, the first at 4 because of the padding.
        grid.Spacing = new Vector2(0f, 8f);
        grid.Padding = new RectOffset(4, 4, 4, 4);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = root.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }

    /// <summary>A drop-down selector: the main button showing the choice and, below it, the list of options it opens.</summary>
    public static CommonSelectUI Selector(string name, SceneObject parent, float x, float y, float width)
    {
        var root = Box(name, parent, x, y, width, 48f);
        var select = root.AddComponent<CommonSelectUI>();
        select._button = DialogLook.Button("Button", root, "", DialogLook.Frame, Centre, Vector2.Zero, new Vector2(width, 48f));
        // May be null if the button has no such text, hence the check before the font size is set.
        select._buttonText = select._button.GetComponentInChildren<vlText>();
        if (select._buttonText != null) select._buttonText.Label.FontSize = 20f;
        var list = UILayout.Place("SelectUIRoot", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 0f));
        // The pivot at the top and the anchor at the root's bottom edge make the list hang
        // directly below the main button. Its height is 0 here, and the rectangle is handed over
        // as _bgRect.
        list.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        // A canvas with its own sorting lets the open list be drawn over neighbours that come
        // later in the tree. Such a nested canvas needs the raycaster added next, or its options
        // would not receive taps.
        list.AddComponent<Canvas>().OverrideSorting = true;
        list.AddComponent<GraphicRaycaster>();
        DialogLook.Fill(list, DialogLook.Frame);
        select._bgRect = list.RectTransform;
        var buttons = UILayout.Stretched("ButtonRoot", list);
        var layout = buttons.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(6, 6, 9, 9);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        select._buttonRoot = buttons;
        // The options are built by the function only when the template is used. Their width is 12
        // less than the selector's, matching the padding of 6 on each side.
        select._panelButtonPrefab = new Template(name + "Option", () => Option(width - 12f));
        return select;
    }

    private static SceneObject Option(float width)
    {
        var root = UILayout.Place("Option", null, Centre, Centre, Vector2.Zero, new Vector2(width, CommonSelectUI.HEIGHT_SIZE));
        var panel = root.AddComponent<CommonSelectButtonPanel>();
        // The button is 8 lower than its root, which leaves 4 above and below; this separates the
        // options, as the layout sets no spacing.
        panel._button = DialogLook.Button("Button", root, "", DialogLook.Positive, Centre, Vector2.Zero, new Vector2(width, CommonSelectUI.HEIGHT_SIZE - 8f));
        panel._buttonText = panel._button.GetComponentInChildren<vlText>();
        if (panel._buttonText != null) panel._buttonText.Label.FontSize = 20f;
        // Centred 18 from the left edge and 14 wide, so it covers 11 to 25. The panel receives it
        // as _selectObj.
        var mark = UILayout.Place("Selected", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(14f, 14f));
        DialogLook.Fill(mark, Color.White).RaycastTarget = false;
        panel._selectObj = mark;
        return root;
    }
}
