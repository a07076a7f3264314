/*
 * Builds the modal's object tree in Build and picks its parts out again by path in Awake, so the
 * names in the two must stay equal. The controller reads the resulting properties to fill the
 * cards, set the price and hook up the buttons. A path that finds nothing leaves its button, text
 * or anchor null.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The card-variant confirmation's view: the material's special card ("BaseSpecialSkillView") and the card the base receives ("ReplacementSpecialSkillView"), the price, Cancel and Inherit.</summary>
public sealed class InheritanceCollaboSpecialSkillConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceCollaboSpecialSkillConfirmationModal";

    public vlButton? InheritanceButton { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public vlText? UTNumberText { get; private set; }

    public InheritanceSideView BaseSpecialSkillView { get; private set; } = new();

    public InheritanceSideView ReplacementSpecialSkillView { get; private set; } = new();

    /// <summary>
    /// Anchor under which the controller creates the cost pop-up when Inherit is tapped.
    /// </summary>
    public Transform? ConfirmationViewPos { get; private set; }

    public vlText? FreeReasonText { get; private set; }

    protected override void Awake()
    {
        InheritanceButton = Transform.Find("Panel/InheritanceButton")?.GetComponent<vlButton>();
        CancelButton = Transform.Find("Panel/CancelButton")?.GetComponent<vlButton>();
        UTNumberText = Transform.Find("Panel/Price/UTNumberText")?.GetComponent<vlText>();
        FreeReasonText = Transform.Find("Panel/FreeReasonText")?.GetComponent<vlText>();
        ConfirmationViewPos = Transform.Find("Panel/ConfirmationViewPos");
        BaseSpecialSkillView = InheritanceSideView.Find(Transform, "Panel/Cards/BaseSpecialSkillView");
        ReplacementSpecialSkillView = InheritanceSideView.Find(Transform, "Panel/Cards/ReplacementSpecialSkillView");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel) = InheritanceModalLook.Panel("InheritanceCollaboSpecialSkillConfirmationModal", "INHERITANCE_COLLABO_SPECIAL_SKILL_CONFIRMATION_MODAL_TITLE", 560f);
        root.AddComponent<InheritanceCollaboSpecialSkillConfirmationModal>();
        Label(Box("NoteText", panel, 20f, 60f, InheritanceModalLook.PanelWidth - 40f, 60f), 17f, DialogLook.Ink, TextAnchor.MiddleCenter,
            "INHERITANCE_COLLABO_SPECIAL_SKILL_CONFIRMATION_MODAL_NOTE").Label.Wrap = true;
        // The two sides of an inheritance row hold the two cards.
        var cards = Box("Cards", panel, 10f, 130f, InheritanceRowLook.Width, InheritanceRowLook.Height);
        // These two names are the last parts of the paths given to InheritanceSideView.Find in
        // Awake; the sides are built without their selection part, as there is nothing to choose
        // here.
        InheritanceRowLook.Sides(cards, "BaseSpecialSkillView", "ReplacementSpecialSkillView", withSelection: false);
        // Adds "Price/UTNumberText" under the panel. The line is 40 high, so it ends at 330, just
        // above the free reason at 336.
        InheritanceModalLook.Price(panel, 290f);
        Label(Box("FreeReasonText", panel, 20f, 336f, InheritanceModalLook.PanelWidth - 40f, 36f), 18f, DialogLook.Positive, TextAnchor.MiddleCenter, "INHERITANCE_FREE_REASON_COLLABO");
        // The returned buttons are not kept, because Awake finds them by name: "CancelButton" is
        // fixed inside Buttons, the other is the name passed here.
        InheritanceModalLook.Buttons(panel, "InheritanceButton", "INHERITANCE_BUTTON");
        // With a panel width of 520 this is x 380 and y 430: the same 120 right of the middle as
        // the Inherit button, and 130 above the panel's bottom edge, so the pop-up belongs visibly
        // to that button.
        Point("ConfirmationViewPos", panel, InheritanceModalLook.PanelWidth / 2f + 120f, 560f - 130f);
        return root;
    }
}
