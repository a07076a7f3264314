/*
 * Lays out the re-roll confirmation in a fixed 480 by 420 panel and exposes the texts and buttons.
 * The template fills in no wording or price: UCoinUpdateItemListConfirmModalController does so
 * when it shows the view, and hooks up both buttons there.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The daily sale's re-roll confirmation: title, the message with the renewal times, the re-rolls left, and the U-coin button with its price.</summary>
public sealed class UCoinUpdateItemListConfirmModal : Behaviour
{
    public const string TemplateName = "UI/Common/Modal/UCoinUpdateItemListConfirmModal";

    public vlText? Title { get; set; }

    public vlText? Message { get; set; }

    public vlText? UtokenCostNumText { get; set; }

    public vlText? UpdateNumText { get; set; }

    public vlButton? UtokenButton { get; set; }

    public vlButton? CloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UCoinUpdateItemListConfirmModal");
        var view = root.AddComponent<UCoinUpdateItemListConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 420f));
        view.CloseButton = DialogLook.CloseButton(panel);
        view.Title = Label(Box("Title", panel, 20f, 20f, 440f, 44f), 24f, DialogLook.Ink);
        view.Message = DialogLook.Text(Box("Message", panel, 24f, 72f, 432f, 170f), 17f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.UpdateNumText = Label(Box("UpdateNumText", panel, 20f, 250f, 440f, 30f), 16f, DialogLook.Ink);
        // Centred by its numbers: 120 on the left plus a width of 240 leaves 120 of the panel's
        // 480 on the right.
        view.UtokenButton = Button("UtokenButton", panel, "", ShopLook.UCoin, 120f, 300f, 240f, 70f);
        // The icon takes no raycasts, so a tap on it still reaches the button. It ends at 30 + 24
        // = 54, just before the price box that starts at 60.
        DialogLook.Fill(Box("UtokenIcon", view.UtokenButton.SceneObject, 30f, 23f, 24f, 24f), ShopLook.Mark).RaycastTarget = false;
        view.UtokenCostNumText = Label(Box("UtokenCostNumText", view.UtokenButton.SceneObject, 60f, 0f, 160f, 70f), 24f, Color.White);
        return root;
    }
}
