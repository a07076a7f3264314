/*
 * Builds the chat window's widgets in code and exposes the parts that ChatWindowOverlayController
 * wires up. Build makes a stretched root with one movable frame, on which BuildLarge and
 * BuildSmall hang two alternative windows; a drag therefore moves both, and changing size keeps
 * the place. Close buttons and grips of both windows are gathered in lists so that the controller
 * can treat them alike. The one engine event handled here is Start, passed on through Started,
 * which has to be assigned before the object starts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>
/// The chat window's widgets: the large window (channel toggles, the line list, the input and send
/// button), the one-line small window, the close and resize buttons and the grips that drag the frame.
/// </summary>
public sealed class ChatWindowOverlay : Behaviour
{
    public const string TemplateName = "UI/XD/ChatWindowOverlay";
    /// <summary>
    /// The margin rates are shares of the root's size, and OnViewStarted turns them into the limits
    /// for a grip's centre. On a root of 1000 by 2000 that keeps it 50 from the left and right, 100
    /// from the bottom and 200 from the top.
    /// </summary>
    public const float RightMarginRate = 0.05f;
    public const float LeftMarginRate = 0.05f;
    public const float TopMarginRate = 0.1f;
    public const float BottomMarginRate = 0.05f;

    private const float Width = 500f;
    private const float LargeHeight = 640f;
    private const float SmallHeight = 96f;

    public List<vlButton> CloseButtons { get; } = [];

    /// <summary>
    /// One grip per window. OnViewStarted gives each its own Dragged handler, since the clamping
    /// needs the grip that is held.
    /// </summary>
    public List<ChatDragHandle> DragHandles { get; } = [];

    /// <summary>The frame the grips move.</summary>
    public RectTransform? DragTarget { get; set; }

    public vlInputField? InputField { get; set; }

    public vlButton? SendButton { get; set; }

    public SceneObject? LargeWindowRoot { get; set; }

    /// <summary>
    /// Its active state is what the controller's IsSmall reports, so it must be switched together
    /// with the large root.
    /// </summary>
    public SceneObject? SmallWindowRoot { get; set; }

    public vlButton? LargeButton { get; set; }

    public vlButton? SmallButton { get; set; }

    /// <summary>The list's content, parent of the line views.</summary>
    public RectTransform? ScrollPos { get; set; }

    public ScrollRect? ScrollView { get; set; }

    public vlText? SmallWindowUserNameText { get; set; }

    public SceneObject? SmallWindowTrophyRoot { get; set; }

    public vlText? SmallWindowTrophyText { get; set; }

    public vlText? SmallWindowMessageText { get; set; }

    public vlText? PlaceholderText { get; set; }

    public vlToggle? AllChatToggle { get; set; }

    public vlToggle? GuildChatToggle { get; set; }

    /// <summary>
    /// Lets the controller make the whole window transparent for a frame while it rebuilds the
    /// list.
    /// </summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>Runs when the view object starts (the grips and the send button's state are set up then).</summary>
    public Action? Started { get; set; }

    protected override void Start() => Started?.Invoke();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ChatWindowOverlay", null);
        var view = root.AddComponent<ChatWindowOverlay>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        var frame = UILayout.Place("Frame", root, Centre, Centre, new Vector2(0f, 40f), new Vector2(Width, LargeHeight));
        view.DragTarget = frame.RectTransform;
        BuildLarge(view, frame);
        BuildSmall(view, frame);
        return root;
    }

    private static void BuildLarge(ChatWindowOverlay view, SceneObject frame)
    {
        var large = UILayout.Stretched("LargeWindowRoot", frame);
        view.LargeWindowRoot = large;
        DialogLook.Fill(large, DialogLook.Frame);
        Grip(view, large, Width - 120f);
        view.CloseButtons.Add(Button("CloseButton", large, Width - 56f, 6f, 48f, 44f, "", DialogLook.Negative));
        // The last entry is the button added just above; its sign is written straight into the
        // child label.
        view.CloseButtons[^1].GetComponentInChildren<Label>()!.Text = "×";
        view.SmallButton = Button("SmallButton", large, Width - 110f, 6f, 48f, 44f, "", DialogLook.Negative);
        view.SmallButton.GetComponentInChildren<Label>()!.Text = "_";
        // The shared group makes the two channel toggles exclude each other.
        var group = large.AddComponent<ToggleGroup>();
        view.AllChatToggle = Toggle(large, "AllChatToggle", 12f, "CHAT_ALL", group);
        view.GuildChatToggle = Toggle(large, "GuildChatToggle", 142f, "CHAT_GUILD", group);
        view.AllChatToggle.SetIsOnWithoutNotify(true);
        // Toggle leaves every On face inactive, so the face of the toggle that starts on is
        // activated by hand.
        view.AllChatToggle.toggleObjectOn!.SetActive(true);
        // The list is 640 - 184 = 456 high and ends at 560, 12 above the input row at 640 - 68 =
        // 572.
        var list = Box("ScrollView", large, 8f, 104f, Width - 16f, LargeHeight - 184f);
        DialogLook.Fill(list, DialogLook.Panel);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask cuts the lines to this image's shape and needs it on the same object; the image
        // itself is not drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With its pivot at the top, the content grows downwards as lines are added. The
        // controller's Pin moves the pivot to the bottom and back to this same value.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.Padding = new RectOffset(6, 6, 6, 6);
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        // Gives the content the height of its lines, from which the scroll range follows: three
        // lines need 3 × 104 + 2 × 6 spacing + 12 padding = 336.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        view.ScrollView = scroll;
        view.ScrollPos = content.RectTransform;
        view.InputField = TextField("InputField", large, 8f, LargeHeight - 68f, Width - 128f, 56f, 20f);
        // The controller later writes the hint with the message length limit into this text.
        view.PlaceholderText = view.InputField.Placeholder!.GetComponent<vlText>();
        view.SendButton = Button("SendButton", large, Width - 112f, LargeHeight - 68f, 104f, 56f, "CHAT_SEND", DialogLook.Positive);
    }

    private static void BuildSmall(ChatWindowOverlay view, SceneObject frame)
    {
        // Anchored across the frame's top edge with its centre 48 below it, so the strip covers
        // the top 96 of the frame's 640.
        var small = UILayout.Place("SmallWindowRoot", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -SmallHeight / 2f), new Vector2(0f, SmallHeight));
        view.SmallWindowRoot = small;
        DialogLook.Fill(small, DialogLook.Frame);
        // Same place and width as the large window's grip, so the drag limits act alike in both
        // sizes.
        Grip(view, small, Width - 120f);
        view.CloseButtons.Add(Button("CloseButton", small, Width - 56f, 24f, 48f, 48f, "", DialogLook.Negative));
        view.CloseButtons[^1].GetComponentInChildren<Label>()!.Text = "×";
        view.LargeButton = Button("LargeButton", small, Width - 110f, 24f, 48f, 48f, "", DialogLook.Negative);
        view.LargeButton.GetComponentInChildren<Label>()!.Text = "+";
        view.SmallWindowTrophyRoot = Box("TrophyRoot", small, 12f, 8f, 80f, 30f);
        DialogLook.Fill(view.SmallWindowTrophyRoot, Accent).RaycastTarget = false;
        view.SmallWindowTrophyText = Label("TrophyText", view.SmallWindowTrophyRoot, 0f, 0f, 80f, 30f, 16f, TextAnchor.MiddleCenter, color: Color.White);
        // Ends at 100 + 280 = 380, 10 before the large button at 390.
        view.SmallWindowUserNameText = Label("UserNameText", small, 100f, 8f, Width - 220f, 30f, 18f, TextAnchor.MiddleLeft, color: Color.White);
        view.SmallWindowMessageText = Label("MessageText", small, 12f, 44f, Width - 130f, 44f, 20f, TextAnchor.MiddleLeft, color: Color.White);
        // The strip has room for one line of text, so a long message must not wrap.
        view.SmallWindowMessageText.Label.Wrap = false;
        // The large window is left active; the controller's ShowSize sets both roots when the
        // window is shown.
        small.SetActive(false);
    }

    /// <summary>A grip along the top of the window, left of its buttons.</summary>
    private static void Grip(ChatWindowOverlay view, SceneObject window, float width)
    {
        var grip = Box("DragHandle", window, 0f, 0f, width, 8f);
        // The grip needs a graphic for the pointer to hit; without one no drag would reach the
        // handle.
        grip.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.35f);
        view.DragHandles.Add(grip.AddComponent<ChatDragHandle>());
    }

    private static vlToggle Toggle(SceneObject parent, string name, float x, string key, ToggleGroup group)
    {
        var place = Box(name, parent, x, 52f, 124f, 44f);
        var face = DialogLook.Fill(place, DialogLook.Negative);
        // Lies between the face and the text, so the label stays readable when the toggle is on.
        // Neither it nor the text catches the pointer, which leaves presses to the face.
        var on = UILayout.Stretched("On", place);
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        on.SetActive(false);
        DialogLook.Text(UILayout.Stretched("Text", place), 20f, TextAnchor.MiddleCenter, Color.White, key).Label.RaycastTarget = false;
        var toggle = place.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.targetGraphic = face;
        toggle.toggleObjectOn = on;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
