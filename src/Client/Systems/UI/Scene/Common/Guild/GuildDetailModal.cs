/*
 * Builds the guild dialog's object tree in code and keeps references to the parts its controller
 * fills later. Build lays out the head, the member list and then three groups in the lower part of
 * the panel: the join group, the already-applied group and the own guild's footer. Those groups
 * overlap on purpose, so the controller has to show at most one of them at a time. Nothing here
 * reads guild data. Badges, festival buttons and festival pictures are created hidden, and the
 * controller turns them on once it has something to show.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One guild: icon, name, member count, trophies, description and members; the join group with the
/// entry text, the already-applied group, and for the player's own guild the footer with the chat
/// preview, gift box, missions, the two festival missions and the team menu.
/// </summary>
public sealed class GuildDetailModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildDetailModal";
    /// <summary>
    /// Name of the animator flag that the controller sets every frame from the state of
    /// FooterToggle.
    /// </summary>
    public const string IsOpen = "IsOpen";

    /// <summary>
    /// The inner blocks keep a margin of 20 on each side, hence the many uses of Width - 40, which
    /// is 480.
    /// </summary>
    private const float Width = 520f;
    private const float Height = 940f;

    public ChatUI? ChatUI { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlText? GuildNameText { get; set; }

    public vlText? MemberCountText { get; set; }

    public vlText? TrophyCountText { get; set; }

    public vlText? DescriptionText { get; set; }

    public SceneObject? MemberListContent { get; set; }

    public vlScrollView? MemberScrollView { get; set; }

    public Transform? IconPosition { get; set; }

    public vlButton? TeamMenuButton { get; set; }

    public vlButton? TeamTreasureButton { get; set; }

    public vlButton? TeamMissionButton { get; set; }

    /// <summary>
    /// Shares its place with AlreadyJoinFinishedRoot and FooterRoot, so only one of the three may
    /// be active.
    /// </summary>
    public SceneObject? JoinRoot { get; set; }

    public SceneObject? AlreadyJoinFinishedRoot { get; set; }

    public SceneObject? FooterRoot { get; set; }

    public vlButton? JoinButton { get; set; }

    /// <summary>
    /// Lies in the same rectangle as JoinButton and is active only while the guild can't be joined.
    /// It stays clickable so that a press can explain the refusal.
    /// </summary>
    public vlButton? JoinOffButton { get; set; }

    public vlButton? AlreadyJoinFinishedButton { get; set; }

    public ViewAnimator? FooterAnimator { get; set; }

    /// <summary>
    /// Its IsOn state is the only record of whether the footer is open; the controller polls it and
    /// no listener is attached.
    /// </summary>
    public Toggle? FooterToggle { get; set; }

    /// <summary>The footer's buttons, shown while the footer is open.</summary>
    public SceneObject? FooterMenu { get; set; }

    public SceneObject? TeamMissionBadge { get; set; }

    public SceneObject? TeamTreasureBadge { get; set; }

    public SceneObject? TeamMenuBadge { get; set; }

    /// <summary>
    /// Parent for the team menu view, which the controller creates on demand and destroys again. It
    /// covers the whole panel and not just the footer.
    /// </summary>
    public Transform? TeamMenuRoot { get; set; }

    public vlText? GuildJoinConditionText { get; set; }

    public SceneObject? OwnGuildImage { get; set; }

    /// <summary>
    /// The three festival arrays run in parallel: index i is the same button, its label and its
    /// picture. Index 0 opens the first group's missions and index 1 the latter group's.
    /// </summary>
    public vlButton?[] FesEventMissionButton { get; set; } = [];

    public vlText?[] FesEventMissionText { get; set; } = [];

    public Image?[] FesEventMissionImage { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildDetailModal");
        var view = root.AddComponent<GuildDetailModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        view.CloseButton = DialogLook.CloseButton(panel);
        view.IconPosition = Box("IconPosition", panel, 20f, 24f, 160f, 160f).Transform;
        view.GuildNameText = Label("GuildNameText", panel, 196f, 24f, Width - 260f, 48f, 26f, TextAnchor.MiddleLeft);
        view.MemberCountText = Label("MemberCountText", panel, 196f, 80f, 140f, 36f, 20f, TextAnchor.MiddleLeft, color: Muted);
        view.TrophyCountText = Label("TrophyCountText", panel, 340f, 80f, 160f, 36f, 20f, TextAnchor.MiddleLeft, color: Muted);
        view.OwnGuildImage = Box("OwnGuildImage", panel, 196f, 124f, 140f, 32f);
        // With the raycast target off, the coloured strip takes no pointer input of its own.
        DialogLook.Fill(view.OwnGuildImage, DialogLook.Positive).RaycastTarget = false;
        Label("Text", view.OwnGuildImage, 0f, 0f, 140f, 32f, 16f, TextAnchor.MiddleCenter, "GUILD_OWN_GUILD", Color.White);
        view.DescriptionText = Label("DescriptionText", panel, 20f, 196f, Width - 40f, 90f, 18f, TextAnchor.UpperLeft);
        view.DescriptionText.Label.Wrap = true;
        view.MemberScrollView = List("MemberScrollView", panel, 20f, 296f, Width - 40f, 400f, GuildMemberComponent.Size);
        // Relies on the list having a viewport whose first child is the content object; a
        // different nesting would put the wrong object here or throw.
        view.MemberListContent = view.MemberScrollView.Viewport!.SceneObject.Transform.GetChild(0).SceneObject;
        BuildJoin(panel, view);
        BuildAlreadyJoined(panel, view);
        BuildFooter(panel, view);
        return root;
    }

    private static void BuildJoin(SceneObject panel, GuildDetailModal view)
    {
        // Starts at y 710, below the member list, which ends at 296 + 400 = 696.
        var join = Box("JoinRoot", panel, 20f, 710f, Width - 40f, 200f);
        view.GuildJoinConditionText = Label("GuildJoinConditionText", join, 0f, 0f, Width - 40f, 70f, 20f, TextAnchor.MiddleCenter);
        view.GuildJoinConditionText.Label.Wrap = true;
        // Both buttons get the same rectangle, 60 in from either side: 480 - 60 - 360 = 60. The
        // controller switches between them by activating JoinOffButton, so moving one means moving
        // the other.
        view.JoinButton = Button("JoinButton", join, 60f, 90f, Width - 160f, 80f, "GUILD_JOIN_BUTTON", Accent);
        view.JoinOffButton = Button("JoinOffButton", join, 60f, 90f, Width - 160f, 80f, "GUILD_JOIN_BUTTON", Muted);
        view.JoinRoot = join;
    }

    private static void BuildAlreadyJoined(SceneObject panel, GuildDetailModal view)
    {
        // Uses the rectangle of JoinRoot, so the dialog keeps its layout when an application turns
        // the one into the other.
        var applied = Box("AlreadyJoinFinishedRoot", panel, 20f, 710f, Width - 40f, 200f);
        Label("AlreadyJoinFinishedText", applied, 0f, 0f, Width - 40f, 70f, 20f, TextAnchor.MiddleCenter, "GUILD_ALREADY_JOIN_FINISHED_TEXT");
        view.AlreadyJoinFinishedButton = Button("AlreadyJoinFinishedButton", applied, 60f, 90f, Width - 160f, 80f, "GUILD_ALREADY_JOIN_FINISHED_BUTTON", Muted);
        view.AlreadyJoinFinishedRoot = applied;
    }

    private static void BuildFooter(SceneObject panel, GuildDetailModal view)
    {
        // The rows stack to exactly the 220 of height: chat from 0 to 56, toggle from 64 to 100,
        // menu from 108 to 220. A taller row needs the later offsets and this height changed too.
        var footer = Box("FooterRoot", panel, 20f, 706f, Width - 40f, 220f);
        view.FooterAnimator = footer.AddComponent<ViewAnimator>();
        var chat = Box("ChatUI", footer, 0f, 0f, Width - 40f, 56f);
        var ui = chat.AddComponent<ChatUI>();
        ui._isAllChat = false;
        ui.ChatButton = Button("ChatButton", chat, 0f, 0f, Width - 40f, 56f, "", DialogLook.Frame);
        // The button helper brings a label of its own. It is switched off because the user name
        // and the message get separate labels below.
        ui.ChatButton.GetComponentInChildren<vlText>()!.SceneObject.SetActive(false);
        ui.ChatUserNameText = Label("ChatUserNameText", ui.ChatButton.SceneObject, 10f, 2f, Width - 80f, 22f, 14f, TextAnchor.MiddleLeft, color: Color.White);
        ui.ChatMessageText = Label("ChatMessageText", ui.ChatButton.SceneObject, 10f, 26f, Width - 80f, 26f, 16f, TextAnchor.MiddleLeft, color: Color.White);
        ui.ChatBadgeIcon = Badge(ui.ChatButton.SceneObject, "ChatBadgeIcon", Width - 64f);
        view.ChatUI = ui;
        var toggleObject = Box("FooterToggle", footer, 0f, 64f, Width - 40f, 36f);
        DialogLook.Fill(toggleObject, DialogLook.Negative);
        Label("Text", toggleObject, 0f, 0f, Width - 40f, 36f, 18f, TextAnchor.MiddleCenter, "GUILD_FOOTER_MENU", Color.White);
        view.FooterToggle = toggleObject.AddComponent<Toggle>();
        // Starts open, so the menu is visible the first time the controller reads the toggle.
        view.FooterToggle.IsOn = true;
        var menu = Box("FooterMenu", footer, 0f, 108f, Width - 40f, 112f);
        // A third of the inner width, 480 / 3 = 160. Each button is 6 narrower, which leaves the
        // gap to the next one.
        var w = (Width - 40f) / 3f;
        view.TeamTreasureButton = Button("TeamTreasureButton", menu, 0f, 0f, w - 6f, 52f, "GUILD_TEAM_TREASURE", DialogLook.Positive);
        // At x = 160 - 24 = 136 with a width of 18, the badge ends at 154, flush with the button's
        // right edge.
        view.TeamTreasureBadge = Badge(view.TeamTreasureButton.SceneObject, "TeamTreasureBadge", w - 24f);
        view.TeamMissionButton = Button("TeamMissionButton", menu, w, 0f, w - 6f, 52f, "GUILD_TEAM_MISSION", DialogLook.Positive);
        view.TeamMissionBadge = Badge(view.TeamMissionButton.SceneObject, "TeamMissionBadge", w - 24f);
        view.TeamMenuButton = Button("TeamMenuButton", menu, 2 * w, 0f, w - 6f, 52f, "GUILD_TEAM_MENU", DialogLook.Positive);
        view.TeamMenuBadge = Badge(view.TeamMenuButton.SceneObject, "TeamMenuBadge", w - 24f);
        var fes = new vlButton?[2];
        var fesText = new vlText?[2];
        var fesImage = new Image?[2];
        for (var i = 0; i < 2; i++)
        {
            // Two halves of 240 less a gap of 6, so the buttons start at 0 and 240 and are 234
            // wide. The row starts at y 60, under the first row's 52.
            var button = Button("FesEventMissionButton" + i, menu, i * (Width - 40f) / 2f, 60f, (Width - 40f) / 2f - 6f, 52f, "", Accent);
            fesText[i] = button.GetComponentInChildren<vlText>();
            // The round's name stands right of its treasure picture.
            if (fesText[i]?.SceneObject.RectTransform is { } label) (label.SizeDelta, label.AnchoredPosition) = (new Vector2(-56f, 0f), new Vector2(28f, 0f));
            // The picture spans x 4 to 48. Shrinking a stretched, centred label by 56 and moving
            // it 28 to the right frees just the left 56 units, so the two don't overlap.
            var image = Box("FesEventMissionImage", button.SceneObject, 4f, 4f, 44f, 44f).AddComponent<Image>();
            image.RaycastTarget = false;
            // Stays disabled until a sprite has loaded, so no empty picture shows in the meantime.
            image.Enabled = false;
            fesImage[i] = image;
            // Hidden until the controller finds a running festival that has opened.
            button.SceneObject.SetActive(false);
            fes[i] = button;
        }
        view.FesEventMissionButton = fes;
        view.FesEventMissionText = fesText;
        view.FesEventMissionImage = fesImage;
        view.FooterMenu = menu;
        view.TeamMenuRoot = Box("TeamMenuRoot", panel, 0f, 0f, Width, Height).Transform;
        view.FooterRoot = footer;
    }

    /// <summary>
    /// Makes a small marker that sticks out 4 above its parent. It starts hidden and ignores the
    /// pointer, so a press on it can reach the button underneath.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, float x)
    {
        var badge = Box(name, parent, x, -4f, 18f, 18f);
        DialogLook.Fill(badge, Color.FromHex("#E63946")).RaycastTarget = false;
        badge.SetActive(false);
        return badge;
    }
}
