/*
 * Builds the battle pass section in code and hands its parts to the view's properties. The section
 * holds two overlapping boxes, the buyable banner and the notice, and the controller shows one or
 * the other. Price parts and the purchased overlay come from the shared pack cell helpers, with
 * some scene objects renamed afterwards.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The battle pass's section: one banner with its price (the list price crossed during a sale), or a notice when there is nothing to buy.</summary>
public sealed class ShopBattlePassComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/XD/ShopBattlePassComponent";
    public const float Width = 412f;
    public const float Height = 180f;

    public vlButton? BannerButton { get; private set; }

    public ShopBanner? ShopBanner { get; private set; }

    public SceneObject? SaleRoot { get; private set; }

    public vlText? SaleBeforeText { get; private set; }

    public vlText? SaleAfterText { get; private set; }

    public vlText? NotShopText { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The extra 16 leaves a margin of 8 above and below: the banner starts at 8 and ends at
        // 188 in a section 196 high.
        var root = ShopLook.FixedSection("ShopBattlePassComponent", Height + 16f);
        var banner = Box("Banner", root, 8f, 8f, Width, Height);
        DialogLook.Fill(banner, ShopLook.CellFace);
        var view = root.AddComponent<ShopBattlePassComponent>();
        view.BannerButton = banner.AddComponent<vlButton>();
        view.ShopBanner = PackCellLook.Banner(banner, Width);
        view.ShopBanner.SceneObject.Name = "BattlePassBannerSample";
        view.NameText = Label(Box("NameText", banner, 8f, 104f, Width - 16f, 24f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        (view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText) = PackCellLook.Price(banner, Height);
        view.SaleRoot.Name = "PriceDown";
        view.SaleBeforeText.SceneObject.Name = "PriceBeforeText";
        view.SaleAfterText.SceneObject.Name = "PriceAfterText";
        view.PurchasedRoot = PackCellLook.Purchased(banner, Width, Height);
        // Placed under the root, not the banner, because the controller switches the banner off
        // exactly when this notice must show.
        view.NotShopText = Label(Box("NotShopText", root, 8f, 8f, Width, Height), 18f, Color.White, TextAnchor.MiddleCenter, "SHOP_NOT_SHOP_TEXT");
        return root;
    }
}
