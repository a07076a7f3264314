/*
 * Builds the guild team menu in code: a dark full-screen close button and, near the lower right
 * corner, a column of five action buttons. Build stores each widget in a property, and
 * GuildTeamMenuViewController adds the listeners, enables the buttons and writes the waiting
 * list's caption.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The own guild's team menu over the detail: the join-waiting list, the members, the settings, leaving and dissolving; a tap beside it closes it.</summary>
public sealed class GuildTeamMenuView : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildTeamMenuView";

    public vlButton? GuildJoinWaitingListButton { get; set; }

    public vlText? GuildJoinWaitingListButtonText { get; set; }

    public vlButton? GuildMembarListButton { get; set; }

    public vlButton? GuildEditButton { get; set; }

    public vlButton? GuildLeaveButton { get; set; }

    public vlButton? GuildDissolutionButton { get; set; }

    public vlButton? GuildTeamMenuCloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("GuildTeamMenuView", null);
        var view = root.AddComponent<GuildTeamMenuView>();
        view.GuildTeamMenuCloseButton = Overlay("GuildTeamMenuCloseButton", root);
        view.GuildTeamMenuCloseButton.GetComponent<global::Quorin.Engine.UI.Image>()!.Color = new Color(0f, 0f, 0f, 0.4f);
        // Anchored to the bottom right corner and placed by its centre, the menu covers 20 to 260
        // in from the right edge and 165 to 495 up from the bottom.
        var menu = UILayout.Place("Menu", root, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-140f, 330f), new Vector2(240f, 330f));
        DialogLook.Fill(menu, DialogLook.Frame);
        // The caption starts empty because the controller fills it with the number of requests.
        // The buttons are 56 high at steps of 64, so the fifth, at 266, ends at 322 within the
        // menu's 330.
        view.GuildJoinWaitingListButton = Button("GuildJoinWaitingListButton", menu, 10f, 10f, 220f, 56f, "", DialogLook.Positive);
        view.GuildJoinWaitingListButtonText = view.GuildJoinWaitingListButton.GetComponentInChildren<vlText>();
        view.GuildMembarListButton = Button("GuildMembarListButton", menu, 10f, 74f, 220f, 56f, "GUILD_MEMBER_MANAGEMENT", DialogLook.Positive);
        view.GuildEditButton = Button("GuildEditButton", menu, 10f, 138f, 220f, 56f, "GUILD_SETTING", DialogLook.Positive);
        view.GuildLeaveButton = Button("GuildLeaveButton", menu, 10f, 202f, 220f, 56f, "GUILD_LEAVE", DialogLook.Negative);
        view.GuildDissolutionButton = Button("GuildDissolutionButton", menu, 10f, 266f, 220f, 56f, "GUILD_DISSOLUTION", Accent);
        return root;
    }
}
