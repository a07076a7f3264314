/*
 * Builds the panel of the reset confirmation and stores its texts and buttons on the component as
 * they are made, so no lookup by path follows. Line lays out the caption-and-value rows;
 * ReRollResetConfirmationModalController fills in the values, shows or hides the mark and attaches
 * the button actions.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of the re-roll count reset's confirmation: the current re-roll price, the reset price, the count and the minimum price.</summary>
public sealed class ReRollResetConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReRollResetConfirmationModal";

    private const float Width = 520f;
    private const float Height = 440f;

    public vlButton? ResetButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlText? ReRollCostNumberText { get; set; }

    public vlText? ResetCostNumberText { get; set; }

    public vlText? ReRollNumberText { get; set; }

    public vlText? ReRollMinNumberText { get; set; }

    public vlText? ReRollNumberPlus { get; set; }

    public ViewAnimator? ModalAnimator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("ReRollResetConfirmationModal", out var animator);
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<ReRollResetConfirmationModal>();
        view.ModalAnimator = animator;
        Label(Box("Title", panel, 20f, 16f, Width - 40f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleCenter, "REROLL_RESET_TITLE");
        view.ReRollCostNumberText = Line(panel, 0, "REROLL_RESET_CURRENT_COST");
        view.ReRollMinNumberText = Line(panel, 1, "REROLL_RESET_MIN_COST");
        view.ReRollNumberText = Line(panel, 2, "REROLL_COUNT_TEXT");
        view.ResetCostNumberText = Line(panel, 3, "REROLL_RESET_COST");
        // Sits on the count's row: row 2 starts at 70 + 2 * 50 = 170, and x 470 lies just right of
        // the plate, which ends at 460. It has to move along when the rows change.
        view.ReRollNumberPlus = Label(Box("ReRollNumberPlus", panel, Width - 50f, 70f + 2 * 50f, 30f, 44f), 24f, Chosen, TextAnchor.MiddleLeft);
        view.ReRollNumberPlus.Label.Text = "+";
        view.ReRollNumberPlus.SceneObject.SetActive(false);
        view.CancelButton = Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 20f, Height - 84f, 220f, 60f, 20f);
        view.ResetButton = Button("ResetButton", panel, "REROLL_RESET_BUTTON", DialogLook.Positive, Width - 240f, Height - 84f, 220f, 60f, 20f);
        return root;
    }

    /// <summary>
    /// Adds one row and returns its value label. The index gives the height, 70, 120, 170 and 220
    /// for 0 to 3, and keeps the object names apart. The plate is made before the value, so the
    /// number comes after it among the siblings.
    /// </summary>
    private static vlText Line(SceneObject panel, int index, string captionKey)
    {
        var y = 70f + index * 50f;
        Label(Box($"Caption{index}", panel, 30f, y, 280f, 44f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, captionKey);
        DialogLook.Fill(Box($"Plate{index}", panel, 310f, y + 2f, 150f, 40f), Strip);
        return Label(Box($"Value{index}", panel, 310f, y, 144f, 44f), 22f, Color.White, TextAnchor.MiddleRight);
    }
}
