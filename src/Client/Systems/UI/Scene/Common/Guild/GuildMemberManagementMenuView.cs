/*
 * Builds the member menu from a closing overlay and a box with two action buttons, and leaves the
 * click handlers to GuildMemberManagementMenuViewController.
 */
using System.Numerics;
using Quorin.Engine;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The leader's menu over a member's spanner: hand the leadership over, expel, or close.</summary>
public sealed class GuildMemberManagementMenuView : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildMemberManagementMenuView";

    public vlButton? CloseButton { get; set; }

    public vlButton? ChangeGuildMasterButton { get; set; }

    public vlButton? RemoveGuildbutton { get; set; }

    /// <summary>The menu's box, placed at the spanner.</summary>
    public SceneObject? Menu { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("GuildMemberManagementMenuView", null);
        var view = root.AddComponent<GuildMemberManagementMenuView>();
        // Created before the box so that it lies beneath it: a click beside the box closes the
        // menu, while the two buttons stay reachable.
        view.CloseButton = Overlay("CloseButton", root);
        var menu = UILayout.Place("Menu", root, Centre, Centre, Vector2.Zero, new Vector2(220f, 132f));
        // With its pivot in the top right corner the box extends down and to the left of the point
        // it is placed at, which suits a spanner at the right end of a row.
        menu.RectTransform!.Pivot = new Vector2(1f, 1f);
        DialogLook.Fill(menu, DialogLook.Frame);
        view.ChangeGuildMasterButton = Button("ChangeGuildMasterButton", menu, 10f, 10f, 200f, 52f, "GUILD_CHANGE_MASTER", DialogLook.Positive);
        view.RemoveGuildbutton = Button("RemoveGuildbutton", menu, 10f, 70f, 200f, 52f, "GUILD_EXPULSION", Accent);
        view.Menu = menu;
        return root;
    }
}
