/*
 * Lays out the completion dialog in code and hands its labels and icon slots to the controller
 * through the view's properties. The reward's part is filled through IExchangeRewardView, by the
 * same ShowReward call that the confirmation uses, while the controller sets the remaining texts
 * itself.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The exchange's completion: the reward with its total count and where it went.</summary>
public sealed class ExchangeCompleteModal : Behaviour, IExchangeRewardView
{
    public const string TemplateName = "UI/XD/ExchangeCompleteModal";

    public vlText? ItemName { get; set; }

    public vlText? ItemPrizeNum { get; set; }

    public ExchangeItemComponent.ItemParentInfo[] PrizeItemIconParent { get; set; } = [];

    public vlText? PurchasedText { get; set; }

    public vlText? PresentText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ExchangeCompleteModal");
        var view = root.AddComponent<ExchangeCompleteModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 420f));
        view.PurchasedText = Label(Box("PurchasedText", panel, 20f, 24f, 440f, 40f), 26f, DialogLook.Ink);
        // The slot is centred: 180 on the left, 120 of icon and 180 on the right make up the
        // panel's width of 480.
        view.PrizeItemIconParent = ExchangeItemComponent.Slots(Box("PrizeItemIconParent", panel, 180f, 80f, 120f, 120f));
        view.ItemName = Label(Box("ItemName", panel, 20f, 212f, 440f, 32f), 22f, DialogLook.Ink);
        // The key is set here because the controller supplies only the number, through Format.
        view.ItemPrizeNum = Label(Box("ItemPrizeNum", panel, 20f, 246f, 440f, 28f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "COMMON_ITEM_NUM_FORMAT");
        view.PresentText = DialogLook.Text(Box("PresentText", panel, 20f, 296f, 440f, 90f), 17f, TextAnchor.MiddleCenter, DialogLook.Frame);
        return root;
    }
}
