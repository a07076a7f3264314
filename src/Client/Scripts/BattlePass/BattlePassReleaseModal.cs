/*
 * Builds the view of the purchase confirmation in code. The template method lays out a panel with
 * a coloured title plate, a wrapped body text and an OK button, and stores the parts the
 * controller needs in the component's properties. Title and button label get their text keys here,
 * while the body stays without text until the controller's ShowView sets it.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The confirmation of a pass bought: its text and a close button.</summary>
public sealed class BattlePassReleaseModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattlePassReleaseModal";

    public vlButton? CloseButton { get; set; }

    public vlText? BattlePassReleaseText { get; set; }

    public ViewAnimator? Animator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattlePassReleaseModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 320f));
        var view = root.AddComponent<BattlePassReleaseModal>();
        view.Animator = root.GetComponent<ViewAnimator>();
        var plate = Box("Plate", panel, 20f, 20f, 460f, 60f);
        DialogLook.Fill(plate, BattlePassLook.Paid).RaycastTarget = false;
        Label(UILayout.Stretched("Title", plate), 28f, Color.White, TextAnchor.MiddleCenter, "BATTLEPASS_RELEASE_TITLE");
        var text = Label(Box("BattlePassReleaseText", panel, 30f, 100f, 440f, 100f), 22f, DialogLook.Ink);
        text.Label.Wrap = true;
        view.BattlePassReleaseText = text;
        // At x 150 and 200 wide, the button leaves 150 on either side of the 500 wide panel.
        view.CloseButton = Button("CloseButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, 150f, 224f, 200f, 64f, 24f);
        return root;
    }
}
