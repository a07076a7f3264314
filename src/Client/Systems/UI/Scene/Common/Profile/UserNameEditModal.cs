/*
 * Lays out the rename dialog in code and exposes its parts to UserNameEditModalController, which
 * fills in the texts, attaches the clicks and chooses between the free and the priced layout. Both
 * submit buttons are built every time, and the view holds no state beyond these references.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The rename dialog's view: title, hint, the name line, and the free submit button or the priced one.</summary>
public sealed class UserNameEditModal : Behaviour
{
    public const string TemplateName = "UI/XD/UserNameEditModal";

    private const float Width = 480f;

    public vlButton? BtnSubmit { get; set; }

    public vlButton? BtnClose { get; set; }

    public vlText? TitleText { get; set; }

    public vlText? MessageText { get; set; }

    public vlInputField? InputField { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlText? ExplanationText { get; set; }

    public vlButton? PaymentButton { get; set; }

    /// <summary>Where the price's token icon is placed.</summary>
    public Transform? PaymentItemIcon { get; set; }

    public vlText? PaymentValueText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UserNameEditModal");
        var view = root.AddComponent<UserNameEditModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, 460f));
        // Title and message are made without text; the controller sets them from its parameter
        // when the view is shown.
        view.TitleText = Label("TitleText", panel, 60f, 20f, Width - 120f, 56f, 28f, TextAnchor.MiddleCenter);
        view.MessageText = Label("MessageText", panel, 30f, 84f, Width - 60f, 60f, 20f, TextAnchor.MiddleCenter);
        view.InputField = TextInputModal.Field(panel);
        // Fixed text about the cost, which the controller shows only when the change is not free.
        view.ExplanationText = Label("ExplanationText", panel, 30f, 290f, Width - 60f, 36f, 16f, TextAnchor.MiddleCenter, "USER_PROFILE_USERNAME_CHANGE_COST", DialogLook.Negative);
        view.CancelButton = Button("CancelButton", panel, 30f, 350f, 190f, 64f, "COMMON_BUTTON_CANCEL", DialogLook.Negative);
        view.BtnSubmit = Button("BtnSubmit", panel, Width - 220f, 350f, 190f, 64f, "COMMON_BUTTON_OK", DialogLook.Positive);
        // Occupies the same rectangle as BtnSubmit, from 480 - 220 = 260 to 450, so exactly one of
        // the two may be active; the controller sets them to opposite states. Its own label is
        // empty because the icon and the amount below take its place.
        view.PaymentButton = Button("PaymentButton", panel, Width - 220f, 350f, 190f, 64f, "", DialogLook.Positive);
        // Icon and amount are children of the payment button, so they vanish with it. The icon
        // spans 12 to 52 and the amount starts at 52.
        view.PaymentItemIcon = Box("PaymentItemIcon", view.PaymentButton.SceneObject, 12f, 12f, 40f, 40f).Transform;
        view.PaymentValueText = Label("PaymentValueText", view.PaymentButton.SceneObject, 52f, 0f, 120f, 64f, 24f, TextAnchor.MiddleLeft, "", Color.White);
        view.BtnClose = DialogLook.CloseButton(panel);
        return root;
    }
}
