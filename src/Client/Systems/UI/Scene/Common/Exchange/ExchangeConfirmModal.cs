/*
 * Builds the confirmation dialog in code and publishes the parts its controller fills or listens
 * to. Build makes the panel, the reward slots, the holding and total rows and the buttons, and
 * leaves the slider to a helper of its own. The slider gets only a starting range here; the
 * controller sets the real one from the largest count allowed. Texts with a key are set in the
 * template, while amounts stay empty until the controller shows the view.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The exchange's confirmation: the reward, what the player holds of the cost, the count slider with its buttons, the total cost and the exchange button.</summary>
public sealed class ExchangeConfirmModal : Behaviour, IExchangeRewardView
{
    public const string TemplateName = "UI/XD/ExchangeConfirmModal";

    /// <summary>
    /// This icon and the number beside it show what the player holds of the cost; CostItemIcon and
    /// CostItemNum further down show what the chosen count will cost.
    /// </summary>
    public Transform? CostInfoItemIcon { get; set; }

    public vlText? CostInfoItemNum { get; set; }

    public vlText? ItemName { get; set; }

    public vlText? ItemPrizeNum { get; set; }

    public ExchangeItemComponent.ItemParentInfo[] PrizeItemIconParent { get; set; } = [];

    public vlButton? AddButton { get; set; }

    public vlButton? SubButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlSlider? NumSlider { get; set; }

    public Transform? CostItemIcon { get; set; }

    public vlText? CostItemNum { get; set; }

    public vlButton? PurchasedButton { get; set; }

    public vlText? PurchasedNumberText { get; set; }

    /// <summary>
    /// Kept as an array because the controller switches every entry on or off together; the
    /// template puts one balloon in it.
    /// </summary>
    public SceneObject?[] UCoinBalloons { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ExchangeConfirmModal");
        var view = root.AddComponent<ExchangeConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 560f));
        view.CloseButton = DialogLook.CloseButton(panel);
        Label(Box("TitleText", panel, 20f, 20f, 480f, 40f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "EXCHANGE_CONFIRM_TITLE");
        var holding = Box("CostInfo", panel, 300f, 64f, 200f, 36f);
        view.CostInfoItemIcon = Box("CostInfoItemIcon", holding, 0f, 0f, 36f, 36f).Transform;
        view.CostInfoItemNum = Label(Box("CostInfoItemNum", holding, 40f, 0f, 160f, 36f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.PrizeItemIconParent = ExchangeItemComponent.Slots(Box("PrizeItemIconParent", panel, 200f, 110f, 120f, 120f));
        view.ItemName = Label(Box("ItemName", panel, 20f, 236f, 480f, 32f), 22f, DialogLook.Ink);
        view.ItemPrizeNum = Label(Box("ItemPrizeNum", panel, 20f, 268f, 480f, 26f), 18f, DialogLook.Ink, TextAnchor.MiddleCenter, "COMMON_ITEM_NUM_FORMAT");
        // The key is empty because the sign comes from a label of its own, set as plain text
        // rather than looked up by key.
        view.SubButton = Button("SubButton", panel, "", DialogLook.Frame, 30f, 306f, 56f, 44f);
        Label(UILayout.Stretched("Minus", view.SubButton.SceneObject), 28f, Color.White).SetText("-");
        view.AddButton = Button("AddButton", panel, "", DialogLook.Frame, 434f, 306f, 56f, 44f);
        Label(UILayout.Stretched("Plus", view.AddButton.SceneObject), 28f, Color.White).SetText("+");
        view.NumSlider = Slider(Box("NumSlider", panel, 100f, 318f, 320f, 20f));
        view.PurchasedNumberText = Label(Box("PurchasedNumberText", panel, 20f, 356f, 480f, 30f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "EXCHANGE_CONFIRM_NUMBER_TEXT");
        var total = Box("Total", panel, 150f, 392f, 220f, 40f);
        view.CostItemIcon = Box("CostItemIcon", total, 0f, 2f, 36f, 36f).Transform;
        view.CostItemNum = Label(Box("CostItemNum", total, 40f, 0f, 180f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var balloon = Box("UCoinBalloon", panel, 330f, 392f, 170f, 40f);
        DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
        Label(UILayout.Stretched("Text", balloon), 14f, Color.White, TextAnchor.MiddleCenter, "EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
        // Starts hidden; ShowView turns it on when the cost is a token and UseEx is 1.
        balloon.SetActive(false);
        view.UCoinBalloons = [balloon];
        view.PurchasedButton = Button("PurchasedButton", panel, "EXCHANGE_CONFIRM_BUTTON", DialogLook.Positive, 140f, 460f, 240f, 70f, 24f);
        return root;
    }

    /// <summary>A draggable slider: the fill and the handle follow its value.</summary>
    private static vlSlider Slider(SceneObject track)
    {
        // The track's picture stays a raycast target while the fill and handle give theirs up, so
        // touches land on the object that carries the slider.
        DialogLook.Fill(track, DialogLook.Negative);
        var area = UILayout.Stretched("FillArea", track);
        var fill = UILayout.Place("Fill", area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        DialogLook.Fill(fill, DialogLook.Positive).RaycastTarget = false;
        // Anchored to the full height of the track, so 12 is added to the track's 20 and the
        // handle stands 32 high. Its width is a plain 24, as both anchors share the same x.
        var handle = UILayout.Place("Handle", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(24f, 12f));
        DialogLook.Fill(handle, DialogLook.Frame).RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The value is an exchange count: the controller prints it as it is and casts it to int
        // for the request, so it must not hold fractions.
        slider.WholeNumbers = true;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // Starting at 1 suits both ranges the controller may set, 0 to 1 and 1 to the largest
        // count, so its clamp leaves the value alone.
        slider.Value = 1f;
        return slider;
    }
}
