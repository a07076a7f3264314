/*
 * Builds the submenu panel and exposes its buttons and badges to SubmenuComponentController. Build
 * lays a dimmed full-screen button under a panel, then calls Entry once per menu item to add a
 * button with a hidden badge to a three-column grid. The view decides nothing about state: which
 * entries show, which can be tapped and which badges light up is set by the controller through the
 * properties.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The submenu's view: a dimmed background that closes it and a panel of entry buttons, most with a new-content badge.</summary>
public sealed class SubmenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/SubmenuComponent";

    private const int Columns = 3;
    /// <summary>
    /// Serves as both the button size and the grid's cell size. Three cells, two gaps of 12 and
    /// padding of 16 on both sides take 506 of the panel's 510 width, so a wider entry needs a
    /// wider panel.
    /// </summary>
    private static readonly Vector2 EntrySize = new(150f, 80f);

    public vlButton? backBg { get; set; }

    public vlButton? NewsButton { get; set; }

    public vlButton? SettingButton { get; set; }

    public vlButton? LoginbonusButton { get; set; }

    public vlButton? FriendButton { get; set; }

    public vlButton? ReplayButton { get; set; }

    public vlButton? ItemButton { get; set; }

    public vlButton? PresentButton { get; set; }

    public vlButton? LinkButton { get; set; }

    public vlButton? HelpButton { get; set; }

    public vlButton? ContactButton { get; set; }

    public vlButton? PersonalButton { get; set; }

    public vlButton? StreamingButton { get; set; }

    public vlButton? PlayGuideButton { get; set; }

    public vlButton? ExchangeButton { get; set; }

    public vlButton? AchievementButton { get; set; }

    public vlButton? FriendInviteButton { get; set; }

    /// <summary>
    /// The badge objects start inactive. The controller's UpdateBadge sets them, apart from the
    /// replay badge, which SetupView and the replay button's handler switch.
    /// </summary>
    public SceneObject? NewsBadgeIcon { get; set; }

    public SceneObject? SettingBadgeIcon { get; set; }

    public SceneObject? LoginbonusBadgeIcon { get; set; }

    public SceneObject? FriendBadgeIcon { get; set; }

    public SceneObject? ReplayBadgeIcon { get; set; }

    public SceneObject? ItemBadgeIcon { get; set; }

    public SceneObject? PresentBadgeIcon { get; set; }

    public SceneObject? LinkBadgeIcon { get; set; }

    public SceneObject? HelpBadgeIcon { get; set; }

    public SceneObject? ContactBadgeIcon { get; set; }

    public SceneObject? PersonalBadgeIcon { get; set; }

    public SceneObject? AchievementBadgeIcon { get; set; }

    public SceneObject? ExchangeBadgeIcon { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SubmenuComponent", null);
        var view = root.AddComponent<SubmenuComponent>();
        // Created before the panel so that it lies behind it, and a tap beside the panel lands on
        // this button.
        var back = UILayout.Stretched("backBg", root);
        DialogLook.Fill(back, new Color(0f, 0f, 0f, 0.5f));
        view.backBg = back.AddComponent<vlButton>();
        var panel = UILayout.Place("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(510f, 520f));
        DialogLook.Fill(panel, DialogLook.Panel);
        var grid = UILayout.Stretched("Entries", panel);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = EntrySize;
        layout.Spacing = new Vector2(12f, 12f);
        layout.Padding = new RectOffset(16, 16, 16, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        // Receives each badge in turn, because a property cannot be passed as an out argument.
        SceneObject? badge;
        // The order of these calls is the order of the entries in the grid, and differs from the
        // order of the properties above. Move a call to move its entry.
        view.NewsButton = Entry(grid, "NewsButton", "HOME_SUBMENU_NEWS", out badge); view.NewsBadgeIcon = badge;
        view.SettingButton = Entry(grid, "SettingButton", "HOME_SUBMENU_SETTING", out badge); view.SettingBadgeIcon = badge;
        view.PresentButton = Entry(grid, "PresentButton", "HOME_SUBMENU_PRESENT", out badge); view.PresentBadgeIcon = badge;
        view.LinkButton = Entry(grid, "LinkButton", "HOME_SUBMENU_LINK", out badge); view.LinkBadgeIcon = badge;
        view.ItemButton = Entry(grid, "ItemButton", "HOME_SUBMENU_ITEM", out badge); view.ItemBadgeIcon = badge;
        view.HelpButton = Entry(grid, "HelpButton", "HOME_SUBMENU_HELP", out badge); view.HelpBadgeIcon = badge;
        view.ContactButton = Entry(grid, "ContactButton", "HOME_SUBMENU_CONTACT", out badge); view.ContactBadgeIcon = badge;
        view.PersonalButton = Entry(grid, "PersonalButton", "HOME_SUBMENU_PERSONAL", out badge); view.PersonalBadgeIcon = badge;
        // Stands next to ExchangeButton because the controller shows exactly one of the two, so
        // either takes the same place. With 15 of the 16 entries shown there are five rows, 480
        // high with gaps and padding, inside the panel's 520. A sixth row would need 572. The
        // discarded badge is still created, but stays hidden with no reference kept.
        view.PlayGuideButton = Entry(grid, "PlayGuideButton", "HOME_OFFICIAL_SNS", out _);
        view.ExchangeButton = Entry(grid, "ExchangeButton", "HOME_SUBMENU_EXCHANGE", out badge); view.ExchangeBadgeIcon = badge;
        view.AchievementButton = Entry(grid, "AchievementButton", "HOME_SUBMENU_ACHIEVEMENT", out badge); view.AchievementBadgeIcon = badge;
        view.LoginbonusButton = Entry(grid, "LoginbonusButton", "HOME_SUBMENU_LOGINBONUS", out badge); view.LoginbonusBadgeIcon = badge;
        view.ReplayButton = Entry(grid, "ReplayButton", "HOME_SUBMENU_REPLAY", out badge); view.ReplayBadgeIcon = badge;
        view.FriendInviteButton = Entry(grid, "FriendInviteButton", "HOME_SUBMENU_FRIEND_INVITE", out _);
        view.FriendButton = Entry(grid, "FriendButton", "HOME_SUBMENU_FRIEND", out badge); view.FriendBadgeIcon = badge;
        view.StreamingButton = Entry(grid, "StreamingButton", "HOME_SUBMENU_STREAMING", out _);
        return root;
    }

    /// <summary>
    /// Creates one entry and returns its button, with its badge in the out parameter. The anchor
    /// and zero position passed on are mere placeholders, since the grid arranges its children.
    /// </summary>
    private static vlButton Entry(SceneObject grid, string name, string key, out SceneObject badge)
    {
        var button = DialogLook.Button(name, grid, key, DialogLook.Frame, new Vector2(0.5f, 0.5f), Vector2.Zero, EntrySize);
        // At the buttons' usual size the longest names ("Achievements") broke inside the word.
        button.GetComponentInChildren<Label>()!.FontSize = 21f;
        // Child of the button, so it moves with it. Its centre is 10 in from the top right corner
        // on both axes, which leaves 1 between the 18 wide badge and the edges.
        badge = UILayout.Place("Badge", button.SceneObject, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(18f, 18f));
        DialogLook.Fill(badge, Color.FromHex("#E63946"));
        badge.SetActive(false);
        return button;
    }
}
