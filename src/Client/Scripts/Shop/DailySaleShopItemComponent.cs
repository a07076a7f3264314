/*
 * Lays out one daily offer cell, holding every variant of it at once. Card and item parts, free
 * and normal faces, and the bought and lock overlays occupy the same places, and the code that
 * fills the cell switches on those that apply. The template method stores each part in a property
 * for that purpose. Children are created from back to front, so their order decides what covers
 * what, with the button last.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// A daily offer's cell: its face (free or not), the card or item shown, the copies against the
/// next level for a card, the count, the price, the bought mark, the new mark of a free offer, and
/// the lock of an offer that a higher arena class unlocks.
/// </summary>
public sealed class DailySaleShopItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/DailySaleShopItemComponent";

    public vlButton? Button { get; set; }

    public SceneObject? Background { get; set; }

    public SceneObject? FreeBackground { get; set; }

    public Transform? SkillPosition { get; set; }

    public SceneObject? ItemRoot { get; set; }

    public ShopIcon? ShopIcon { get; set; }

    public vlText? SkillNumberText { get; set; }

    public vlText? ItemNumberText { get; set; }

    public SceneObject? ExpGaugeRoot { get; set; }

    public Slider? ExpGaugeSlider { get; set; }

    public vlText? ExpNumberText { get; set; }

    public vlText? ExpMaxNumberText { get; set; }

    public SceneObject? LevelUpIcon { get; set; }

    public SceneObject? LockRoot { get; set; }

    public vlText? UnlockText { get; set; }

    public SceneObject? UpdateIconRoot { get; set; }

    public Transform? ItemIconRoot { get; set; }

    public Transform? PriceIconRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        const float width = ShopDailySaleComponent.CellWidth;
        const float height = ShopDailySaleComponent.CellHeight;
        // The root itself is clear, because the visible face comes from one of the two backgrounds
        // below.
        var root = ShopLook.CellRoot("DailySaleShopItemComponent", width, height, Color.Clear);
        var view = root.AddComponent<DailySaleShopItemComponent>();
        view.Background = Box("Background", root, 0f, 0f, width, height);
        DialogLook.Fill(view.Background, ShopLook.CellFace).RaycastTarget = false;
        // Same box as the normal background and created after it, so it hides that one whenever
        // both are active.
        view.FreeBackground = Box("FreeBackground", root, 0f, 0f, width, height);
        DialogLook.Fill(view.FreeBackground, ShopLook.FreeFace).RaycastTarget = false;
        view.SkillPosition = Box("SkillPosition", root, 26f, 6f, 80f, 80f).Transform;
        // Takes the same 80 by 80 spot as SkillPosition: a cell shows either a card or an item
        // there, not both side by side.
        view.ItemRoot = Box("ItemRoot", root, 26f, 6f, 80f, 80f);
        view.ItemIconRoot = Box("ItemIconRoot", view.ItemRoot, 0f, 0f, 80f, 80f).Transform;
        var shopIcon = Box("ShopIcon", view.ItemRoot, 0f, 0f, 80f, 80f);
        shopIcon.AddComponent<Image>().RaycastTarget = false;
        view.ShopIcon = shopIcon.AddComponent<ShopIcon>();
        view.ShopIcon.Icon = shopIcon.GetComponent<Image>();
        // The shop icon shares its box with ItemIconRoot and starts hidden, so it must be
        // activated before a picture loaded into it can be seen.
        shopIcon.SetActive(false);
        view.SkillNumberText = Label(Box("SkillNumberText", root, 4f, 88f, width - 8f, 20f), 15f, DialogLook.Ink);
        // Lies exactly over the card's number label, so only one of the two should carry visible
        // text at a time.
        view.ItemNumberText = Label(Box("ItemNumberText", root, 4f, 88f, width - 8f, 20f), 15f, DialogLook.Ink);
        view.NameText = Label(Box("NameText", root, 4f, 108f, width - 8f, 22f), 13f, DialogLook.Ink);
        view.ExpGaugeRoot = Box("PossessionGauge", root, 10f, 130f, width - 20f, 14f);
        view.ExpGaugeSlider = Gauge(view.ExpGaugeRoot);
        // The two numbers split the gauge in half, the first aligned right and the second left, so
        // they meet at the middle whatever their length. At a width of 132, for example, each half
        // would be 56.
        view.ExpNumberText = Label(Box("ExpNumberText", view.ExpGaugeRoot, 0f, 0f, (width - 20f) / 2f, 14f), 11f, Color.White, TextAnchor.MiddleRight);
        view.ExpMaxNumberText = Label(Box("ExpMaxNumberText", view.ExpGaugeRoot, (width - 20f) / 2f, 0f, (width - 20f) / 2f, 14f), 11f, Color.White, TextAnchor.MiddleLeft);
        // Reaches from 124 to 148 in height and so overlaps the right end of the gauge, which
        // spans 130 to 144; being created later, it is drawn on top.
        view.LevelUpIcon = Box("LevelUPIcon", root, width - 30f, 124f, 24f, 24f);
        DialogLook.Fill(view.LevelUpIcon, ShopLook.UCoin).RaycastTarget = false;
        var price = Box("PriceBase", root, 8f, 150f, width - 16f, 32f);
        DialogLook.Fill(price, DialogLook.Positive).RaycastTarget = false;
        view.PriceIconRoot = Box("PriceIconRoot", price, 2f, 2f, 28f, 28f).Transform;
        // Begins where the icon's box ends, at 2 plus 28, and stops 4 short of the bar's right
        // edge.
        view.PriceText = Label(Box("PriceText", price, 30f, 0f, width - 50f, 32f), 16f, Color.White);
        // Sits in the top right corner, 2 from both edges, above the face but under the two
        // overlays created after it.
        view.UpdateIconRoot = Box("UpdateIconRoot", root, width - 40f, 2f, 38f, 20f);
        DialogLook.Fill(view.UpdateIconRoot, ShopLook.Badge).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.UpdateIconRoot), 11f, Color.White, TextAnchor.MiddleCenter, "SHOP_NEW");
        var bought = view.PurchasedRoot = Box("PurchasedRoot", root, 0f, 0f, width, height);
        DialogLook.Fill(bought, ShopLook.Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", bought), 18f, Color.White, TextAnchor.MiddleCenter, "SHOP_PURCHASED");
        // Built hidden, since it would cover the entire cell.
        bought.SetActive(false);
        // Created after the bought overlay, so the lock is what shows if both are active.
        view.LockRoot = Box("LockRoot", root, 0f, 0f, width, height);
        DialogLook.Fill(view.LockRoot, ShopLook.Strip);
        // No text is given here, unlike the bought label with its fixed key, because the unlock
        // condition differs from offer to offer.
        view.UnlockText = DialogLook.Text(Box("UnlockText", view.LockRoot, 6f, 40f, width - 12f, 110f), 14f, TextAnchor.MiddleCenter, Color.White);
        view.LockRoot.SetActive(false);
        // Over everything drawn, so that a tap anywhere on the cell reaches its button.
        view.Button = Tap("Button", root);
        return root;
    }

    /// <summary>A gauge of the copies held against the copies needed.</summary>
    public static Slider Gauge(SceneObject root)
    {
        // The root's own fill is the empty part of the gauge; the stretched bar on top of it shows
        // the filled part.
        DialogLook.Fill(root, DialogLook.Negative).RaycastTarget = false;
        var fill = UILayout.Stretched("PossessionGaugeBar", root);
        DialogLook.Fill(fill, ShopLook.UCoin).RaycastTarget = false;
        var slider = root.AddComponent<Slider>();
        // Through this link the slider sizes the bar from its value, so callers set range and
        // value on the slider and leave the bar alone.
        slider.FillRect = fill.RectTransform;
        // The gauge only displays; the player must not be able to drag it.
        slider.Interactable = false;
        return slider;
    }
}
