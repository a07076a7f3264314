using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The right header's view: the menu button with its badge (found by name), the achievement,
/// present and exchange shortcuts, the chat button, and the chest drop status with its slots,
/// restore button, extra pass and countdowns. Its badges and the chest status refresh every frame.
/// </summary>
public sealed class HeaderRightComponent : Behaviour, ITreasureDropView
{
    public const string TemplateName = "UI/XD/HeaderRightComponent";
    public const int NormalSlots = TreasureDropLook.NormalSlots;

    private static readonly Color Plate = Color.FromHex("#1B1E3A").WithAlpha(0.85f);
    private static readonly Color Badge = Color.FromHex("#D62839");
    private static readonly Color Shortcut = Color.FromHex("#3D5A80");

    public vlButton? MenuButton { get; private set; }

    public SceneObject? MenuBadgeIcon { get; private set; }

    public vlButton? AchievementButton { get; set; }

    public SceneObject? AchievmentBadge { get; set; }

    public ChatUI? ChatUI { get; set; }

    public vlButton? ExchangeButton { get; set; }

    public vlButton? PresentButton { get; set; }

    public SceneObject? PresentBadge { get; set; }

    public SceneObject? TreasureRoot { get; set; }

    public vlText? TreasureTimeText { get; set; }

    public vlText? TreasureRemainingNumText { get; set; }

    public vlButton? TreasureCoolTimeResetButton { get; set; }

    public vlButton? InfoButton { get; set; }

    public List<TreasurePanel> TreasurePanels { get; } = [];

    public TreasurePanel? ExTreasurePanel { get; set; }

    public SceneObject? ExTreasureNoBuyUI { get; set; }

    public SceneObject? ExTreasureBuyUI { get; set; }

    public vlText? ExTreasureTimeText { get; set; }

    public vlButton? ExBuyButton { get; set; }

    /// <summary>The presentation of a chest just opened, below the chat line.</summary>
    public HomeTreasureOpenUIView? HomeTreasureOpenUI { get; set; }

    /// <summary>The header's refresh, run every frame.</summary>
    public Action? FrameRefresh { get; set; }

    protected override void Awake()
    {
        MenuButton = Transform.Find("MenuButton")?.GetComponent<vlButton>();
        MenuBadgeIcon = Transform.Find("MenuButton/CommonBadgeIcon")?.SceneObject;
    }

    protected override void Update() => FrameRefresh?.Invoke();

    public void Refresh(TreasureStatusFigures figures) => TreasureDropLook.Refresh(this, figures);

    /// <summary>The strip in the upper right of the 540×960 design: shortcuts on top, the chest status and the chat line below.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("HeaderRightComponent", null);
        var view = root.AddComponent<HeaderRightComponent>();
        var menu = Button("MenuButton", root, "HEADER_MENU", Shortcut, 460f, 8f, 72f, 40f, 15f);
        BadgeIcon(menu.SceneObject, "CommonBadgeIcon", 58f);
        view.PresentButton = Button("PresentButton", root, "HOME_HEADER_PRESENT", Shortcut, 302f, 8f, 74f, 40f, 15f);
        view.PresentBadge = BadgeIcon(view.PresentButton.SceneObject, "PresentBadge", 60f);
        view.AchievementButton = Button("AchievementButton", root, "HOME_HEADER_ACHIEVEMENT", Shortcut, 380f, 8f, 76f, 40f, 13f);
        view.AchievmentBadge = BadgeIcon(view.AchievementButton.SceneObject, "AchievmentBadge", 62f);
        view.ExchangeButton = Button("ExchangeButton", root, "HOME_HEADER_EXCHANGE", Shortcut, 302f, 52f, 74f, 34f, 13f);
        TreasureDropLook.Build(root, view, 330f, 92f);
        Chat(root, view);
        view.HomeTreasureOpenUI = HomeTreasureOpenUIView.Build(root, 282f, 524f);
        return root;
    }

    private static void Chat(SceneObject root, HeaderRightComponent view)
    {
        var chat = Box("ChatUI", root, 330f, 220f, 202f, 56f);
        var ui = chat.AddComponent<ChatUI>();
        var button = Button("ChatButton", chat, "", Plate, 0f, 0f, 202f, 56f, 12f);
        button.GetComponentInChildren<vlText>()!.SceneObject.SetActive(false);
        ui.ChatButton = button;
        ui.ChatUserNameText = Label(Box("ChatUserNameText", button.SceneObject, 8f, 4f, 186f, 20f), 13f, TreasurePanel.LitColor, TextAnchor.MiddleLeft);
        ui.ChatMessageText = Label(Box("ChatMessageText", button.SceneObject, 8f, 26f, 186f, 24f), 14f, Color.White, TextAnchor.MiddleLeft);
        // A line longer than the button ends in an ellipsis at its edge.
        ui.ChatMessageText.Label.Overflow = TextOverflow.Ellipsis;
        ui.ChatBadgeIcon = BadgeIcon(button.SceneObject, "ChatBadgeIcon", 186f);
        view.ChatUI = ui;
    }

    private static SceneObject BadgeIcon(SceneObject parent, string name, float x)
    {
        var badge = Box(name, parent, x, -4f, 16f, 16f);
        DialogLook.Fill(badge, Badge);
        badge.SetActive(false);
        return badge;
    }
}
