/*
 * Builds the confirmation panel with its title, two detail columns, an arrow and two buttons, and
 * looks the columns and buttons up by name in Awake. The names given in Build and those searched
 * for in Awake have to agree. Filling the columns and answering the clicks is left to
 * EquipChangeConfirmationModalController.
 */
using System.Numerics;
using Quorin.Engine;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The equipment change confirmation: the item worn and the one chosen side by side, with cancel and change.</summary>
public sealed class EquipChangeConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/EquipChangeConfirmationModal";

    /// <summary>The two columns side by side within the screen's width.</summary>
    public const float PanelWidth = 520f;

    public vlButton? CancelButton { get; private set; }

    public vlButton? ChangeButton { get; private set; }

    public EquipChangeConfirmationDetailComponent? BeforeDetail { get; private set; }

    public EquipChangeConfirmationDetailComponent? AfterDetail { get; private set; }

    /// <summary>A place of the rarity rows the template may give; the columns keep their own.</summary>
    public Vector2 RarityAnchoredPosition { get; set; }

    /// <summary>
    /// A part that is not found stays null, which the modal's controller allows for when it passes
    /// the columns on.
    /// </summary>
    protected override void Awake()
    {
        CancelButton = ViewSearch.Deep<vlButton>(Transform, "CancelButton");
        ChangeButton = ViewSearch.Deep<vlButton>(Transform, "ChangeButton");
        BeforeDetail = ViewSearch.Deep<EquipChangeConfirmationDetailComponent>(Transform, "BeforeDetail");
        AfterDetail = ViewSearch.Deep<EquipChangeConfirmationDetailComponent>(Transform, "AfterDetail");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipChangeConfirmationModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, 800f));
        root.AddComponent<EquipChangeConfirmationModal>();
        Label(Box("Title", panel, 20f, 14f, PanelWidth - 40f, 40f), 24f, DialogLook.Ink, global::Quorin.Engine.Rendering.TextAnchor.MiddleCenter, "DECK_EXCHANGE_CONFIRM_TITLE");
        EquipChangeConfirmationDetailComponent.Build(panel, "BeforeDetail", 12f);
        // The columns span 12 to 252 and 268 to 508, and the arrow's box fills the 16 between
        // them. The arrow is written straight to the label, while the title and the buttons are
        // given text keys.
        Label(Box("Arrow", panel, 12f + EquipChangeConfirmationDetailComponent.Width, 300f, 16f, 40f), 24f, DialogLook.Ink).Label.Text = "→";
        EquipChangeConfirmationDetailComponent.Build(panel, "AfterDetail", PanelWidth - 12f - EquipChangeConfirmationDetailComponent.Width);
        Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 40f, 710f, 200f, 64f);
        // Starts at 520 - 240 = 280 and ends at 480, which leaves 40 on the right to match the
        // cancel button's 40 on the left.
        Button("ChangeButton", panel, "DECK_BUTTON_CHANGE", DialogLook.Positive, PanelWidth - 240f, 710f, 200f, 64f);
        return root;
    }
}
