using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The notification stack's view on the left, below the home header and below the result screens' headline
/// (the token screen's "Tokens earned" total ends at <see cref="StackTop"/>) and above the result's report button
/// and "Tap to continue" (<see cref="StackBottom"/>): the panels' root, a list that scrolls a long stack inside it
/// and passes taps that are not drags to the screen beneath, with the stack's rectangle, the button that folds the
/// stack and the tab that unfolds it again.
/// </summary>
public sealed class AchievementNotificationComponent : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementNotificationComponent";
    public const float PANEL_HEIGHT = 82f;
    public const float PANEL_SPACE_HEIGHT = 8f;

    /// <summary>How far below the top of the screen the stack begins.</summary>
    public const float StackTop = 280f;

    /// <summary>How far above the bottom of the screen the stack ends.</summary>
    public const float StackBottom = 112f;

    public vlButton? OpenButton { get; set; }
    public vlButton? CloseButton { get; set; }
    public Transform? ScrollRoot { get; set; }
    public Template? AchievementNotificationPanelPrefab { get; set; }
    public RectTransform? ScrollRect { get; set; }
    public SceneObject? PanelRoot { get; set; }
    public List<AchievementNotificationPanel> PanelList { get; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("AchievementNotificationComponent", null);
        var view = root.AddComponent<AchievementNotificationComponent>();
        view.AchievementNotificationPanelPrefab = Resources.Load<Template>(AchievementNotificationPanel.TemplateName);
        var topLeft = new Vector2(0f, 1f);
        var panels = view.PanelRoot = UILayout.Place("PanelRoot", root, Vector2.Zero, topLeft, new Vector2(16f, 0f), Vector2.Zero);
        panels.RectTransform!.Pivot = topLeft;
        panels.RectTransform.OffsetMin = new Vector2(16f, StackBottom);
        panels.RectTransform.OffsetMax = new Vector2(16f + AchievementNotificationPanel.Width, -StackTop);
        var viewport = UILayout.Stretched("Viewport", panels);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.AddComponent<ClickThrough>();
        var stack = UILayout.Place("ScrollRect", viewport, topLeft, topLeft, Vector2.Zero, new Vector2(AchievementNotificationPanel.Width, PANEL_HEIGHT));
        stack.RectTransform!.Pivot = topLeft;
        view.ScrollRect = stack.RectTransform;
        var layout = stack.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = PANEL_SPACE_HEIGHT;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        view.ScrollRoot = stack.Transform;
        var scroll = panels.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = stack.RectTransform;
        scroll.Horizontal = false;
        view.CloseButton = DialogLook.Button("CloseButton", panels, "", DialogLook.Frame, topLeft, new Vector2(AchievementNotificationPanel.Width + 26f, -22f), new Vector2(40f, 40f));
        view.CloseButton.GetComponentInChildren<Label>()!.Text = "◀";
        view.CloseButton.SceneObject.SetActive(false);
        view.OpenButton = DialogLook.Button("OpenButton", root, "MISSION_NOTIFICATION_OPEN", DialogLook.Frame, topLeft, new Vector2(70f, -StackTop - 22f), new Vector2(120f, 44f));
        view.OpenButton.GetComponentInChildren<Label>()!.FontSize = 18f;
        view.OpenButton.SceneObject.SetActive(false);
        return root;
    }
}
