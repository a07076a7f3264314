/*
 * Builds the confirmation's object tree in code and looks its parts up again by path for the
 * controller. Build and Awake are tied together only by the object names, so a renamed or moved
 * object leaves its property null. The controller fills the texts, adds the rows under LayoutPos
 * and hangs the cost pop-up on ConfirmationViewPos.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The inheritance confirmation's view: the rows of what is handed over, the price with why it is free, and Cancel and Inherit with the anchor of the cost pop-up.</summary>
public sealed class InheritanceSkillConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceSkillConfirmationModal";

    public vlButton? InheritanceButton { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public vlText? UTNumberText { get; private set; }

    public vlText? FreeReasonText { get; private set; }

    public vlText? FreeReasonPassiveSkillText { get; private set; }

    public RectTransform? LayoutPos { get; private set; }

    public Transform? ConfirmationViewPos { get; private set; }

    protected override void Awake()
    {
        InheritanceButton = Transform.Find("Panel/InheritanceButton")?.GetComponent<vlButton>();
        CancelButton = Transform.Find("Panel/CancelButton")?.GetComponent<vlButton>();
        UTNumberText = Transform.Find("Panel/Price/UTNumberText")?.GetComponent<vlText>();
        FreeReasonText = Transform.Find("Panel/FreeReasonText")?.GetComponent<vlText>();
        FreeReasonPassiveSkillText = Transform.Find("Panel/FreeReasonPassiveSkillText")?.GetComponent<vlText>();
        // The cast gives null when the path is missing or is not a RectTransform, and the
        // controller then adds no rows.
        LayoutPos = Transform.Find("Panel/LayoutPos") as RectTransform;
        ConfirmationViewPos = Transform.Find("Panel/ConfirmationViewPos");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel) = InheritanceModalLook.Panel("InheritanceSkillConfirmationModal", "INHERITANCE_SKILL_CONFIRMATION_MODAL_TITLE", 900f);
        root.AddComponent<InheritanceSkillConfirmationModal>();
        // Room for four rows, the most the controller adds (level, special card and two passives):
        // 4 × 132 + 24 = 552.
        InheritanceModalLook.Rows(panel, 66f, 4 * InheritanceRowLook.Height + 24f);
        InheritanceModalLook.Price(panel, 630f);
        Label(Box("FreeReasonText", panel, 20f, 676f, InheritanceModalLook.PanelWidth - 40f, 36f), 18f, DialogLook.Positive).Label.Wrap = true;
        // This text is fixed here and the controller only shows or hides it, whereas
        // FreeReasonText gets its key at run time.
        Label(Box("FreeReasonPassiveSkillText", panel, 20f, 714f, InheritanceModalLook.PanelWidth - 40f, 50f), 16f, DialogLook.Ink, TextAnchor.MiddleCenter,
            "INHERITANCE_FREE_REASON_PASSIVE_SKILL").Label.Wrap = true;
        InheritanceModalLook.Buttons(panel, "InheritanceButton", "INHERITANCE_BUTTON");
        // The cost pop-up's anchor, 120 right of the panel's middle and 130 short of its height of
        // 900.
        Point("ConfirmationViewPos", panel, InheritanceModalLook.PanelWidth / 2f + 120f, 900f - 130f);
        return root;
    }
}
