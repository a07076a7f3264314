/*
 * Builds one screen of widgets purely from code, with no layout file: Build makes the event system
 * and the design canvas, then calls a helper for each kind of widget with fixed coordinates in
 * design pixels. The helpers create objects through Place, for a fixed rectangle, or Fill, for one
 * that follows its parent, and pass their labels through Configure. Build makes one nine-sliced
 * panel sprite and hands it to the helpers that need a framed box. Place is also used by
 * EffectsScene, so a change to its anchoring moves that scene's pictures too.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Demos;

/// <summary>
/// Every engine widget on one screen, with labels in English, Japanese, Chinese, Korean and Arabic:
/// the scene for looking at the UI (--scene gallery) and for its window test.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>
    /// Handed to DesignCanvas, which paints it over the whole screen, beyond the design's rectangle
    /// as well.
    /// </summary>
    public static readonly Color Background = Color.FromHex("#1B2A41");
    /// <summary>
    /// The darker fill behind the slider and the scroll view, and the colour of the dropdown's
    /// arrow.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#2E4A6B");
    /// <summary>
    /// Marks what is chosen, in the toggles' and the dropdown rows' checks, and tints the sliced
    /// image.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#F4A259");

    /// <summary>The dropdown's options.</summary>
    public static readonly string[] Options = ["Sword", "Shield", "Bow", "Staff", "Dagger", "Axe", "Spear"];

    /// <summary>The named widgets, each of which draws inside its own rectangle.</summary>
    public static readonly string[] Widgets =
    [
        "Title", "Button", "DisabledButton", "ToggleA", "ToggleB", "Slider", "InputField", "Dropdown", "MultiLineInput", "ScrollView",
        "Sliced", "Radial", "RawImage", "Grid", "LabelEnglish", "LabelJapanese", "LabelChineseSimplified",
        "LabelChineseTraditional", "LabelKorean", "LabelArabic",
    ];

    /// <summary>
    /// Lays the widgets out in two columns, x 20 to 260 and 280 to 520, with full-width rows 500
    /// wide across both. Y counts up from the bottom, so a higher number lies nearer the top. The
    /// object names given here and in the helpers have to match the entries of Widgets.
    /// </summary>
    public static void Build(Scene scene)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = DesignCanvas.Create("Gallery", Background);

        var title = AddLabel("Title", root, "Widget gallery", 20, 900, 500, 44, FontLanguage.Latin, 32);
        // Set after AddLabel returns, because Configure inside it puts the alignment to the middle
        // left.
        title.Alignment = TextAnchor.MiddleCenter;

        // One sprite serves widgets of different sizes, since slicing keeps its 8-pixel border
        // unstretched.
        var panel = SlicedSprite();
        AddButton("Button", root, "Press me", 20, 830, 240, 56, panel, interactable: true);
        AddButton("DisabledButton", root, "Disabled", 280, 830, 240, 56, panel, interactable: false);

        // The group sits on the design's root, not on a toggle, so that both toggles can join it;
        // only A starts on.
        var group = root.SceneObject.AddComponent<ToggleGroup>();
        AddToggle("ToggleA", root, "Option A", 20, 760, group, on: true);
        AddToggle("ToggleB", root, "Option B", 280, 760, group, on: false);

        AddSlider(root, 20, 710, 500, 30);
        AddInputField(root, 20, 640, 240, 50, panel);
        AddDropdown(root, 280, 640, 240, 50, panel);
        AddMultiLineInput(root, 280, 320, 240, 90, panel);
        AddScrollView(root, 20, 420, 240, 200, panel);

        var sliced = Place("Sliced", root, 280, 530, 240, 90).AddComponent<Image>();
        sliced.Sprite = panel;
        sliced.Type = ImageType.Sliced;
        sliced.Color = Accent;

        var radial = Place("Radial", root, 280, 420, 100, 100).AddComponent<Image>();
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // 0.7 of a full turn is 252 degrees, which leaves a gap that shows the fill is partial.
        radial.FillAmount = 0.7f;
        radial.Color = Color.FromHex("#43AA4B");

        var raw = Place("RawImage", root, 400, 420, 120, 100).AddComponent<RawImage>();
        raw.Texture = Checkerboard();

        AddGrid(root, 20, 330, 240, 70);

        AddLabel("LabelEnglish", root, "English: The quick brown fox", 20, 280, 500, 36, FontLanguage.Latin, 24);
        AddLabel("LabelJapanese", root, "日本語：こんにちは、世界", 20, 236, 500, 36, FontLanguage.Japanese, 24);
        AddLabel("LabelChineseSimplified", root, "简体中文：你好，世界", 20, 192, 500, 36, FontLanguage.ChineseSimplified, 24);
        AddLabel("LabelChineseTraditional", root, "繁體中文：你好，世界", 20, 148, 500, 36, FontLanguage.ChineseTraditional, 24);
        AddLabel("LabelKorean", root, "한국어: 안녕하세요 세계", 20, 104, 500, 36, FontLanguage.Korean, 24);
        // Arabic reads from right to left, hence the right alignment set below; the digits 123 run
        // left to right inside it, so this label also exercises mixed direction.
        var arabic = AddLabel("LabelArabic", root, "العربية: مرحبا بالعالم 123", 20, 40, 500, 50, FontLanguage.Arabic, 26);
        arabic.Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's pixels.</summary>
    internal static SceneObject Place(string name, Transform parent, float x, float y, float width, float height)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var rect = sceneObject.RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        // With both anchors and the pivot on the lower-left corner, the anchored position is the
        // offset of that corner from the parent's, and the size delta is the plain size. Anchors
        // set apart would make the size delta relative to the parent's size instead.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return sceneObject;
    }

    /// <summary>
    /// A child stretched over its parent, so it needs no numbers of its own and follows the parent
    /// when a template or a layout group resizes it.
    /// </summary>
    private static SceneObject Fill(string name, Transform parent)
    {
        var sceneObject = new SceneObject(name, rect: true);
        sceneObject.RectTransform!.SetParent(parent, worldPositionStays: false);
        sceneObject.RectTransform.Stretch();
        return sceneObject;
    }

    /// <summary>
    /// Returns the label so that a caller can override what Configure set, as the title and the
    /// Arabic line do.
    /// </summary>
    private static Label AddLabel(string name, Transform parent, string text, float x, float y, float width, float height, FontLanguage language, float size)
    {
        var label = Place(name, parent, x, y, width, height).AddComponent<Label>();
        Configure(label, text, language, size);
        return label;
    }

    /// <summary>
    /// Overwrites alignment and raycasting, so a caller's own alignment must come after this call.
    /// The text colour is not touched; callers that draw on light boxes set it themselves.
    /// </summary>
    private static void Configure(Label label, string text, FontLanguage language, float size)
    {
        // The font goes by language and not by character, because Japanese and both Chinese
        // scripts share code points whose shapes differ.
        label.Font = Velloran.Quorin.GameFonts.For(language);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleLeft;
        // Keeps a label from taking the pointer away from the widget it lies on.
        label.RaycastTarget = false;
    }

    private static void AddButton(string name, Transform parent, string text, float x, float y, float width, float height, Sprite sprite, bool interactable)
    {
        var buttonObject = Place(name, parent, x, y, width, height);
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = Color.FromHex("#3A86FF");
        var button = buttonObject.AddComponent<Button>();
        button.Interactable = interactable;
        var tint = buttonObject.AddComponent<ColorTint>();
        // Only the box is a target, so the label keeps its colour when the button's state changes
        // the tint.
        tint.Targets.Add(image);
        var label = Fill("Text", buttonObject.Transform).AddComponent<Label>();
        Configure(label, text, FontLanguage.Latin, 24);
        label.Alignment = TextAnchor.MiddleCenter;
    }

    private static void AddToggle(string name, Transform parent, string text, float x, float y, ToggleGroup group, bool on)
    {
        var toggleObject = Place(name, parent, x, y, 240, 40);
        // An invisible image over the whole 240×40 row gives the pointer something to hit beside
        // the box, where the label itself takes no raycasts.
        toggleObject.AddComponent<Image>().Color = Color.Clear;
        // The offsets centre each part: (40 - 32) / 2 = 4 for the box in the row, and (32 - 20) /
        // 2 = 6 for the check in the box.
        var box = Place("Box", toggleObject.Transform, 0, 4, 32, 32);
        box.AddComponent<Image>().Color = Color.White;
        var check = Place("Check", box.Transform, 6, 6, 20, 20);
        check.AddComponent<Image>().Color = Accent;
        var toggle = toggleObject.AddComponent<Toggle>();
        // Joined before IsOn is set, so the toggle is already a member of the group when it turns
        // on.
        toggle.Group = group;
        toggle.IsOn = on;
        var indicator = toggleObject.AddComponent<ToggleIndicator>();
        indicator.OnObject = check;
        var label = Place("Text", toggleObject.Transform, 44, 0, 196, 40).AddComponent<Label>();
        Configure(label, text, FontLanguage.Latin, 22);
    }

    private static void AddSlider(Transform parent, float x, float y, float width, float height)
    {
        var sliderObject = Place("Slider", parent, x, y, width, height);
        sliderObject.AddComponent<Image>().Color = Panel;
        // Starts stretched over the track; the value reaches the fill and the handle through the
        // two rectangles handed to the slider below.
        var fill = Fill("Fill", sliderObject.Transform);
        fill.AddComponent<Image>().Color = Color.FromHex("#43AA4B");
        var handle = new SceneObject("Handle", rect: true);
        handle.RectTransform!.SetParent(sliderObject.Transform, worldPositionStays: false);
        handle.RectTransform.SizeDelta = new Vector2(20, 10);
        handle.AddComponent<Image>().Color = Color.White;
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 0.6f;
    }

    private static void AddInputField(Transform parent, float x, float y, float width, float height, Sprite sprite)
    {
        var fieldObject = Place("InputField", parent, x, y, width, height);
        var image = fieldObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var field = fieldObject.AddComponent<InputField>();
        // Placeholder, text and caret share one rectangle, inset 12 pixels at each side, so that
        // the hint, the typed text and the caret line up. Change all three together.
        var placeholder = Place("Placeholder", fieldObject.Transform, 12, 0, width - 24, height).AddComponent<Label>();
        Configure(placeholder, "Type here…", FontLanguage.Latin, 22);
        placeholder.Color = Color.FromHex("#8090A0");
        var text = Place("Text", fieldObject.Transform, 12, 0, width - 24, height).AddComponent<Label>();
        Configure(text, "", FontLanguage.Latin, 22);
        text.Color = Color.Black;
        var caret = Place("Caret", fieldObject.Transform, 12, 0, width - 24, height).AddComponent<InputCaret>();
        caret.Color = Color.Black;
        caret.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 40;
    }

    private static void AddDropdown(Transform parent, float x, float y, float width, float height, Sprite sprite)
    {
        var dropdownObject = Place("Dropdown", parent, x, y, width, height);
        var image = dropdownObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var dropdown = dropdownObject.AddComponent<Dropdown>();
        // Ends 36 pixels short of the right edge: at width 240 the caption covers 12 to 204 and
        // the arrow 208 to 228, so long options do not run under the arrow.
        var caption = Place("Caption", dropdownObject.Transform, 12, 0, width - 48, height).AddComponent<Label>();
        Configure(caption, "", FontLanguage.Latin, 22);
        caption.Color = Color.Black;
        var arrow = Place("Arrow", dropdownObject.Transform, width - 32, height / 2 - 6, 20, 12).AddComponent<Image>();
        arrow.Color = Panel;
        arrow.RaycastTarget = false;
        dropdown.CaptionText = caption;
        dropdown.Options.AddRange(Options);
        // Both templates are factories that capture the width, so the list and its rows come out
        // as wide as the dropdown.
        dropdown.ListTemplate = new Template("DropdownList", () =>
        {
            var list = new SceneObject("DropdownList", rect: true);
            // Four rows of 36 pixels, 144 in all, while the seven options need 252, so the list
            // has to scroll. The 36 must stay equal to the row height in the item template.
            list.RectTransform!.SizeDelta = new Vector2(width, 4 * 36f);
            list.AddComponent<Image>().Color = Color.White;
            var scroll = list.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            var viewport = Fill("Viewport", list.Transform);
            viewport.AddComponent<Image>().Color = Color.White;
            // The viewport's image only gives the mask its shape; the list's own white image is
            // the background that is seen.
            viewport.AddComponent<Mask>().ShowMaskGraphic = false;
            var content = new SceneObject("Content", rect: true);
            content.RectTransform!.SetParent(viewport.Transform, worldPositionStays: false);
            scroll.Content = content.RectTransform;
            scroll.Viewport = viewport.RectTransform;
            return list;
        });
        dropdown.ItemTemplate = new Template("DropdownItem", () =>
        {
            var row = new SceneObject("Item", rect: true);
            row.RectTransform!.SizeDelta = new Vector2(width, 36f);
            row.AddComponent<Image>().Color = Color.White;
            var item = row.AddComponent<DropdownItem>();
            // Added before the check and the text so that it lies beneath them.
            var highlight = Fill("Highlight", row.Transform).AddComponent<Image>();
            highlight.Color = Color.FromHex("#A8DADC");
            highlight.RaycastTarget = false;
            // The check is centred in the row, (36 - 12) / 2 = 12, and ends at x 22, clear of the
            // text at 32.
            var check = Place("Check", row.Transform, 10, 12, 12, 12).AddComponent<Image>();
            check.Color = Accent;
            check.RaycastTarget = false;
            var text = Place("Text", row.Transform, 32, 0, width - 40, 36).AddComponent<Label>();
            Configure(text, "", FontLanguage.Latin, 20);
            text.Color = Color.Black;
            (item.Text, item.Check, item.Highlight) = (text, check, highlight);
            return row;
        });
    }

    private static void AddMultiLineInput(Transform parent, float x, float y, float width, float height, Sprite sprite)
    {
        var fieldObject = Place("MultiLineInput", parent, x, y, width, height);
        var image = fieldObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var field = fieldObject.AddComponent<InputField>();
        // Lets Enter add a line instead of ending the input.
        field.LineType = LineType.MultiLineNewline;
        field.CharacterLimit = 120;
        var placeholder = Place("Placeholder", fieldObject.Transform, 10, 4, width - 20, height - 8).AddComponent<Label>();
        Configure(placeholder, "Several lines…", FontLanguage.Latin, 18);
        // Both labels start at the top, so the hint stands where the first typed line will appear.
        placeholder.Alignment = TextAnchor.UpperLeft;
        placeholder.Color = Color.FromHex("#8090A0");
        var text = Place("Text", fieldObject.Transform, 10, 4, width - 20, height - 8).AddComponent<Label>();
        Configure(text, "", FontLanguage.Latin, 18);
        text.Alignment = TextAnchor.UpperLeft;
        text.Color = Color.Black;
        var caret = Place("Caret", fieldObject.Transform, 10, 4, width - 20, height - 8).AddComponent<InputCaret>();
        caret.Color = Color.Black;
        caret.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = placeholder;
    }

    private static void AddScrollView(Transform parent, float x, float y, float width, float height, Sprite sprite)
    {
        var view = Place("ScrollView", parent, x, y, width, height);
        view.AddComponent<Image>().Color = Panel;
        // The mask sits on the view itself, so the content is its direct child and no separate
        // viewport is needed, unlike in the dropdown's list.
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new SceneObject("Content", rect: true);
        var contentRect = content.RectTransform!;
        contentRect.SetParent(view.Transform, worldPositionStays: false);
        // Anchored along the top edge with the pivot there too: the content takes the view's
        // width, and its height grows downwards from the first item.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.Padding = new RectOffset(8, 8, 8, 8);
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        // Sets the height from the layout: 12 × 40 for the items, 11 × 6 for the gaps and 16 for
        // the padding make 562 pixels, against a view 200 high.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 1; i <= 12; i++)
        {
            var item = new SceneObject($"Item{i}", rect: true);
            item.RectTransform!.SetParent(contentRect, worldPositionStays: false);
            // The width is left at 0 because the layout group controls it; the height of 40 is the
            // item's own.
            item.RectTransform.SizeDelta = new Vector2(0, 40);
            var image = item.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            image.Color = i % 2 == 0 ? Color.FromHex("#A8DADC") : Color.FromHex("#F1FAEE");
            var label = Fill("Text", item.Transform).AddComponent<Label>();
            // The leading spaces serve as the left margin, as the label fills the whole item.
            Configure(label, $"  List item {i}", FontLanguage.Latin, 20);
            label.Color = Color.Black;
        }
        scroll.Content = contentRect;
    }

    private static void AddGrid(Transform parent, float x, float y, float width, float height)
    {
        var grid = Place("Grid", parent, x, y, width, height);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(56, 30);
        layout.Spacing = new Vector2(7, 8);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Eight cells over four columns make two rows, 2 × 30 + 8 = 68 pixels high.
        layout.ConstraintCount = 4;
        for (var i = 0; i < 8; i++)
        {
            var cell = new SceneObject($"Cell{i}", rect: true);
            cell.RectTransform!.SetParent(grid.Transform, worldPositionStays: false);
            // Red climbs from 60 to 228 and green from 120 to 204, so each cell differs. With more
            // than nine cells red would pass 255 and the cast would wrap it.
            cell.AddComponent<Image>().Color = Color.FromBytes((byte)(60 + i * 24), (byte)(120 + i * 12), 220);
        }
    }

    /// <summary>A rounded panel: a white square with a darker frame and cut corners, 9-sliced by its 8-pixel border.</summary>
    private static Sprite SlicedSprite()
    {
        const int size = 24;
        var texture = new Texture2D(size, size, "Panel");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The distance to the nearest side, 0 on the outermost pixels; the frame is where
                // it is 0 or 1.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                // Steps from the nearest corner, across plus down: (3, 0) gives 3 and is cut away,
                // (4, 0) gives 4 and belongs to the frame. That clears a triangle of ten pixels in
                // each corner.
                var corner = Math.Min(x, size - 1 - x) + Math.Min(y, size - 1 - y) < 4;
                var colour = corner ? Color.Clear : edge < 2 ? Color.FromBytes(200, 200, 210) : Color.White;
                texture.SetPixel(x, y, colour);
            }
        }
        texture.Apply();
        // The 8-pixel border holds the cut corners and the frame's full width, leaving a plain
        // white 8×8 centre that can stretch without distortion.
        return new Sprite(texture, border: new Vector4(8, 8, 8, 8), name: "Panel");
    }

    /// <summary>
    /// One texel for each square, red where x + y is even, so neighbours differ both ways; over the
    /// 120×100 widget a square becomes 15 by 12.5 pixels.
    /// </summary>
    private static Texture2D Checkerboard()
    {
        var texture = new Texture2D(8, 8, "Checkerboard");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, (x + y) % 2 == 0 ? Color.FromHex("#E63946") : Color.FromHex("#FFFFFF"));
        }
        texture.Apply();
        return texture;
    }
}
