/*
 * Builds the maintenance notice and exposes its parts to TitleMaintenanceModalController, which
 * wires the buttons in Initialize and fills in the texts in ShowView. The two button groups occupy
 * the same spot at the bottom of the panel. ShowView turns on exactly one of them, depending on
 * whether the current main view is the title's.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The maintenance notice: its title and message, the notice and social-media buttons, and two
/// button groups, the first with the close button (over the title), the second with the return to
/// the title (over every other screen).
/// </summary>
public sealed class TitleMaintenanceModal : Behaviour
{
    public const string TemplateName = "UI/Common/TitleMaintenanceModal";

    public static readonly Vector2 PanelSize = new(480f, 440f);

    public vlButton? BtnInfo { get; set; }

    public vlButton? BtnTwitter { get; set; }

    public vlButton? BtnReturn { get; set; }

    public vlButton? BtnClose { get; set; }

    public vlText? TitleText { get; set; }

    public vlText? MessageText { get; set; }

    /// <summary>
    /// Order matters: the controller shows index 0 over the title and index 1 elsewhere, and leaves
    /// both as they are if there are fewer than two.
    /// </summary>
    public SceneObject[] ButtonWrap { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The root object carries a short name, while the template is registered and requested
        // under the longer TemplateName.
        var root = DialogLook.Root("TitleMaintenanceModal");
        var view = root.AddComponent<TitleMaintenanceModal>();
        var panel = DialogLook.DialogPanel(root, PanelSize);
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -48f), new Vector2(400f, 56f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The anchors span the panel, so the size is relative to it: 480 - 60 by 440 - 260 gives a
        // 420 by 180 text area.
        view.MessageText = DialogLook.Text(UILayout.Place("MessageText", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 30f), new Vector2(-60f, -260f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var bottom = new Vector2(0.5f, 0f);
        view.BtnInfo = DialogLook.Button("BtnInfo", panel, "MAINTENANCE_INFO", DialogLook.Negative, bottom, new Vector2(-110f, 140f), new Vector2(200f, 52f));
        view.BtnTwitter = DialogLook.Button("BtnTwitter", panel, "MAINTENANCE_SOCIAL", DialogLook.Negative, bottom, new Vector2(110f, 140f), new Vector2(200f, 52f));
        var onTitle = UILayout.Place("ButtonWrap0", panel, bottom, bottom, new Vector2(0f, 60f), new Vector2(440f, 64f));
        view.BtnClose = DialogLook.Button("BtnClose", onTitle, "COMMON_BUTTON_CLOSE", DialogLook.Positive, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 64f));
        var elsewhere = UILayout.Place("ButtonWrap1", panel, bottom, bottom, new Vector2(0f, 60f), new Vector2(440f, 64f));
        view.BtnReturn = DialogLook.Button("BtnReturn", elsewhere, "RETURN_TITLE", DialogLook.Positive, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 64f));
        view.ButtonWrap = [onTitle, elsewhere];
        return root;
    }
}
