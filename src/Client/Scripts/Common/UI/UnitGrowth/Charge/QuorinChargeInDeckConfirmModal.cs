/*
 * Builds the warning dialog in code and, in Awake, finds its two buttons by path for the
 * controller that wires them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The warning before a team member is used as charge material: its text and the Yes and No buttons.</summary>
public sealed class QuorinChargeInDeckConfirmModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinChargeConfirm2Modal";

    private const float PanelWidth = 460f;
    private const float PanelHeight = 300f;

    public vlButton? NoButton { get; private set; }

    public vlButton? YesButton { get; private set; }

    protected override void Awake()
    {
        // The paths must match the object names given in Build; after a rename on one side the
        // lookup finds nothing and the button stays null.
        NoButton = Transform.Find("Panel/NoButton")?.GetComponent<vlButton>();
        YesButton = Transform.Find("Panel/YesButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinChargeConfirm2Modal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        root.AddComponent<QuorinChargeInDeckConfirmModal>();
        Label(Box("Text", panel, 30f, 30f, PanelWidth - 60f, 150f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "CHARGE_IN_DECK_WARNING").Label.Wrap = true;
        Button("NoButton", panel, "COMMON_BUTTON_NO", DialogLook.Negative, 40f, PanelHeight - 90f, 170f, 60f);
        // The left edge is 460 - 210 = 250, and with a width of 170 the button ends at 420. That
        // leaves 40 to the panel's right edge, the same margin the No button has on the left.
        Button("YesButton", panel, "COMMON_BUTTON_YES", Shortage.WithAlpha(1f), PanelWidth - 210f, PanelHeight - 90f, 170f, 60f);
        return root;
    }
}
