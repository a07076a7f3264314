/*
 * Builds the guild list dialog in code and exposes its parts as properties. Build creates a 520 by
 * 900 panel, adds a GuildJoinModal component to the root and stores the buttons, the scroll list,
 * the no-guild group and both create-button sprites on it. GuildJoinModalController then reads
 * those properties to attach the click handlers, fill the list and choose which sprite, overlay
 * and group to show. A property left null here is one the controller cannot wire.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The list of guilds that would take the player, with the buttons to refresh it, search, see the
/// player's applications, the ranking, the help page and creating a guild; the no-guild group
/// stands in for an absent list.
/// </summary>
public sealed class GuildJoinModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildJoinModal";
    public const string EnglishCreateArt = "guild_create_en";
    public const string JapaneseCreateArt = "guild_create_jp";

    private const float Width = 520f;
    private const float Height = 900f;

    public vlButton? GuildCreateButton { get; set; }

    public vlButton? GuildRankingButton { get; set; }

    public vlButton? GuildSelfJoinButton { get; set; }

    public vlButton? GuildSearchButton { get; set; }

    public vlButton? GuildHelpButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? GuildInfoButton { get; set; }

    public vlButton? GuildUpdateButton { get; set; }

    public SceneObject? NoGuildRoot { get; set; }

    public vlButton? NoGuildCreateButton { get; set; }

    public Image? GuildCreateBg { get; set; }

    public Sprite? EngGuildCreateBg { get; set; }

    public Sprite? JpgGuildCreateBg { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildJoinModal");
        var view = root.AddComponent<GuildJoinModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft, "GUILD_JOIN_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        // Four equal columns between the side margins: (520 - 60) / 4 = 115. Each button is 6
        // narrower, so it is 109 wide with a gap of 6 before the next.
        var w = (Width - 60f) / 4f;
        view.GuildUpdateButton = Button("GuildUpdateButton", panel, 20f, 76f, w - 6f, 48f, "GUILD_UPDATE", DialogLook.Frame);
        view.GuildSearchButton = Button("GuildSearchButton", panel, 20f + w, 76f, w - 6f, 48f, "GUILD_SEARCH", DialogLook.Frame);
        view.GuildSelfJoinButton = Button("GuildSelfJoinButton", panel, 20f + 2 * w, 76f, w - 6f, 48f, "GUILD_SELF_JOIN", DialogLook.Frame);
        view.GuildRankingButton = Button("GuildRankingButton", panel, 20f + 3 * w, 76f, w - 6f, 48f, "GUILD_RANKING", DialogLook.Frame);
        // The width of 488 is the row's 480 plus the list's padding of 4 on each side. The height
        // of 600 ends the list at y 736, above the lower buttons at 752.
        view.ScrollView = List("ScrollView", panel, 16f, 136f, Width - 32f, Height - 300f, GuildJoinScrollPanel.Size);
        // Shares the list's top-left corner and starts hidden; the controller's ShowList switches
        // it on when the model holds no list.
        var none = Box("NoGuildRoot", panel, 16f, 136f, Width - 32f, 160f);
        Label("NoGuildText", none, 0f, 20f, Width - 32f, 60f, 22f, TextAnchor.MiddleCenter, "GUILD_NO_GUILD_TEXT");
        none.SetActive(false);
        view.NoGuildRoot = none;
        view.GuildInfoButton = Button("GuildInfoButton", panel, 20f, Height - 148f, 140f, 48f, "GUILD_HELP", DialogLook.Negative);
        view.GuildHelpButton = Button("GuildHelpButton", panel, 170f, Height - 148f, 48f, 48f, "", DialogLook.Negative);
        // The button was made with an empty key, so its text is set directly; this relies on the
        // button having a Label child.
        view.GuildHelpButton.GetComponentInChildren<Label>()!.Text = "?";
        view.GuildCreateButton = Button("GuildCreateButton", panel, 20f, Height - 90f, Width - 40f, 70f, "GUILD_CREATE_BUTTON", Accent);
        // The image of the create button itself, so the sprite the controller assigns becomes the
        // button's face.
        view.GuildCreateBg = view.GuildCreateButton.GetComponent<Image>();
        view.EngGuildCreateBg = UiArt.Sprite(EnglishCreateArt);
        view.JpgGuildCreateBg = UiArt.Sprite(JapaneseCreateArt);
        // Over the create button while it is disabled, so that a tap still says why.
        view.NoGuildCreateButton = Overlay("NoGuildCreateButton", view.GuildCreateButton.SceneObject);
        return root;
    }
}
