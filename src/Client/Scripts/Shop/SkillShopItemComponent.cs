using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A skill chest's cell: the chest's plate and banner, the least gold and the card range it gives, and its price; the whole cell is its button.</summary>
public sealed class SkillShopItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/SkillShopItemComponent";
    public const float Width = 196f;
    public const float Height = 210f;

    public vlButton? Button { get; set; }

    public TreasureBannerPlate? TreasurePlate { get; set; }

    public TreasureBannerPlate? TreasureBanner { get; set; }

    public vlText? GoldNumText { get; set; }

    public vlText? SkillNumText { get; set; }

    public SceneObject? _goldContents { get; set; }

    public SceneObject? _cardContents { get; set; }

    public SceneObject? GoldContents => _goldContents;

    public SceneObject? CardContents => _cardContents;

    /// <summary>Where the cell's controller puts the cost's icon.</summary>
    public Transform? PriceIconRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.CellRoot("SkillShopItemComponent", Width, Height, ShopLook.CellFace);
        var view = root.AddComponent<SkillShopItemComponent>();
        view.TreasurePlate = Plate(Box("TreasurePlate", root, 0f, 0f, Width, 90f));
        view.TreasureBanner = Plate(Box("TreasureBanner", root, 38f, 4f, 120f, 82f));
        view.NameText = Label(Box("NameText", root, 4f, 90f, Width - 8f, 26f), 15f, DialogLook.Ink);
        view._goldContents = Box("GoldContents", root, 4f, 116f, Width - 8f, 22f);
        view.GoldNumText = Label(UILayout.Stretched("GoldNumText", view._goldContents), 14f, DialogLook.Frame);
        view._cardContents = Box("CardContents", root, 4f, 138f, Width - 8f, 22f);
        view.SkillNumText = Label(UILayout.Stretched("SkillNumText", view._cardContents), 14f, DialogLook.Frame);
        view.PriceIconRoot = ShopLook.PriceAndPurchased(view, root, Width, 166f);
        // Over everything drawn, so that a tap anywhere on the cell reaches its button.
        view.Button = Tap("Button", root);
        return root;
    }

    private static TreasureBannerPlate Plate(SceneObject box)
    {
        var plate = box.AddComponent<TreasureBannerPlate>();
        plate.Icon = box.AddComponent<Image>();
        plate.Icon.PreserveAspect = true;
        plate.Icon.RaycastTarget = false;
        plate.Icon.Enabled = false;
        return plate;
    }
}
