/*
 * Builds the replay list's view and keeps the parts its controller needs. Build makes the panel,
 * title and close button, lets RowListLook create the scrolling column, and adds the text for an
 * empty list; the controller then fills the rows.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The replay list's view: the title, the list of recorded battles and the text of an empty list.</summary>
public sealed class BattleReplayListModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleReplayListModal";

    public vlButton? CloseButton { get; set; }

    public vlText? TitleText { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlText? NoneText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattleReplayListModal");
        var view = root.AddComponent<BattleReplayListModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(530f, 860f));
        var top = new Vector2(0.5f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 48f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "HOME_SUBMENU_REPLAY");
        view.CloseButton = DialogLook.CloseButton(panel);
        // Stretched over the 530 by 860 panel, less 20 and 100, the list is 510 by 760. Shifted
        // down by 36, it leaves 86 above for the title and 14 below.
        var list = UILayout.Place("ListRoot", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -36f), new Vector2(-20f, -100f));
        view.ScrollView = RowListLook.Column(list, BattleReplayScrollPanelTemplate.Size, 10f);
        view.NoneText = DialogLook.Text(UILayout.Place("NoneText", panel, centre, centre, Vector2.Zero, new Vector2(440f, 100f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink, "BATTLE_REPLAY_LIST_NONE");
        // Starts hidden, so it does not show while the request is still running; the controller's
        // UpdateList switches it on when there are no rows.
        view.NoneText.SceneObject.SetActive(false);
        return root;
    }
}
