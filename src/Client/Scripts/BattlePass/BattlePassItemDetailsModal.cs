/*
 * Builds the explanation modal and keeps references to the parts its controller fills. Build
 * stores each part on the view as it creates it, so no lookup by path is needed later except for
 * the tab captions. The content box stacks a hidden banner over a scrolling message, and the
 * layout group shares out the height between them. Body takes the message, its scroll bar and its
 * cover from ScrollingBody.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The season's explanation: a title, tabs between the normal and the EX explanation, the banner picture
/// above the scrolling message (its scroll bar hides itself while the message fits, and
/// <see cref="DisableScroll"/> covers a message that does not scroll), and the OK, cancel and close buttons.
/// </summary>
public sealed class BattlePassItemDetailsModal : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassItemDetailsModal";
    private const float Width = 500f;
    private const float Height = 700f;

    public vlText? Title { get; set; }

    public vlText? Message { get; set; }

    public vlImage? Image { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? OkButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlToggle? DetailToggle { get; set; }

    public vlToggle? ExDetailToggle { get; set; }

    public vlText? DetailButtonText { get; set; }

    public vlText? ExDetailButtonText { get; set; }

    public RectTransform? ScrollBar { get; set; }

    public RectTransform? DisableScroll { get; set; }

    public CanvasGroup? ContentCanvasGroup { get; set; }

    /// <summary>The message's least height while no banner shows; a loaded banner takes it away.</summary>
    public const float MessageMinHeight = 120f;

    private const float ImageHeight = 120f;
    private const float ImageGap = 8f;
    /// <summary>
    /// 700 − 256 = 444: the content starts at 140 and ends at 584, which leaves 20 above the
    /// buttons at 604. A change to Height moves the buttons and the content's end together.
    /// </summary>
    private const float ContentHeight = Height - 256f;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattlePassItemDetailsModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var view = root.AddComponent<BattlePassItemDetailsModal>();
        view.Title = Label(Box("Title", panel, 20f, 20f, Width - 100f, 48f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.CloseButton = DialogLook.CloseButton(panel);
        var tabs = panel.AddComponent<ToggleGroup>();
        view.DetailToggle = StreamLook.Tab("DetailToggle", panel, "BATTLEPASS_DETAIL_TAB", new Vector2(-110f, -104f));
        view.ExDetailToggle = StreamLook.Tab("ExDetailToggle", panel, "BATTLEPASS_EX_DETAIL_TAB", new Vector2(110f, -104f));
        // The shared group makes the tabs exclusive: turning one on turns the other off.
        view.DetailToggle.Group = tabs;
        view.ExDetailToggle.Group = tabs;
        view.DetailButtonText = view.DetailToggle.SceneObject.Transform.Find("Text")?.GetComponent<vlText>();
        view.ExDetailButtonText = view.ExDetailToggle.SceneObject.Transform.Find("Text")?.GetComponent<vlText>();
        var content = Box("Content", panel, 30f, 140f, Width - 60f, ContentHeight);
        // The group covers banner and message together, so the controller can hide both while
        // loading and leave title, tabs and buttons visible.
        view.ContentCanvasGroup = content.AddComponent<CanvasGroup>();
        // The banner stands above the message, which takes the whole content while no banner shows.
        var stack = content.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = ImageGap;
        (stack.ChildControlWidth, stack.ChildControlHeight, stack.ChildForceExpandWidth) = (true, true, true);
        var image = Box("Image", content, 0f, 0f, Width - 60f, ImageHeight);
        view.Image = Picture(image, Color.White);
        // The layout group controls the children's heights, so this minimum is what keeps the
        // banner at 120.
        image.AddComponent<LayoutElement>().MinHeight = ImageHeight;
        // An inactive child takes no room in the layout, so the message starts with all 444. Once
        // the banner is active the message has 444 − 120 − 8 = 316.
        image.SetActive(false);
        var scroll = Box("Scroll", content, 0f, ImageHeight + ImageGap, Width - 60f, ContentHeight - ImageHeight - ImageGap);
        // The flexible height lets the message take whatever the banner leaves, including the
        // whole content when there is none.
        scroll.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        Body(view, scroll);
        view.CancelButton = Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 30f, Height - 96f, 200f, 64f, 22f);
        view.OkButton = Button("OkButton", panel, "BATTLEPASS_DETAIL_BUY", DialogLook.Positive, Width - 230f, Height - 96f, 200f, 64f, 22f);
        return root;
    }

    private static void Body(BattlePassItemDetailsModal view, SceneObject area)
    {
        var body = ScrollingBody.Build(area, 20f, TextAnchor.UpperLeft, MessageMinHeight, 16f);
        (view.Message, view.ScrollBar, view.DisableScroll) = (body.Message, body.ScrollBar, body.DisableScroll);
    }
}
