/*
 * Builds the sale section: a title row, the banner carousel below it and a notice for when there
 * is nothing to sell. The carousel's parts come from BannerCarousel.Build and are only stored
 * here, together with the duration and easing of its movement. The view has no behavior of its
 * own.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The sale carousel's view: its title, the window of sliding banners with their arrows and page indicators, and the notice when nothing is on sale.</summary>
public sealed class ShopSaleComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopSaleComponent";
    public const float BannerWidth = 412f;
    public const float BannerHeight = 340f;
    /// <summary>
    /// The title row, a banner and the space below: 34 + 340 + 44 = 418. The carousel starts at 38
    /// and its window ends at 378, which leaves 40 beneath it.
    /// </summary>
    public const float Height = 34f + BannerHeight + 44f;

    public vlText? SaleTitleText { get; set; }

    public vlButton? LeftButton { get; set; }

    public vlButton? RightButton { get; set; }

    public vlText? SaleTimeText { get; set; }

    public vlText? NotShopText { get; set; }

    public RectTransform? BannerRoot { get; set; }

    public Transform? IndicatorRoot { get; set; }

    public SceneObject? ArrowRoot { get; set; }

    public Template? IndicatorTemplate { get; set; }

    public float BannerDuration { get; set; } = 0.3f;

    public Ease BannerEase { get; set; } = Ease.OutCubic;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.FixedSection("ShopSaleComponent", Height);
        var view = root.AddComponent<ShopSaleComponent>();
        view.SaleTitleText = Label(Box("SaleTitleText", root, 8f, 4f, 260f, 30f), 20f, Color.White, TextAnchor.MiddleLeft);
        view.SaleTimeText = Label(Box("SaleTimeText", root, 270f, 4f, 150f, 30f), 14f, Color.White, TextAnchor.MiddleRight);
        // The parts are unpacked by position. Left and right button have the same type, so
        // swapping them would still compile but reverse the arrows.
        var parts = BannerCarousel.Build(root, 8f, 38f, BannerWidth, BannerHeight);
        (view.BannerRoot, view.ArrowRoot, view.LeftButton, view.RightButton, view.IndicatorRoot, view.IndicatorTemplate) = parts;
        // Covers the same rectangle as the banner window and starts hidden, so it should be shown
        // only while no banners are.
        view.NotShopText = Label(Box("NotShopText", root, 8f, 38f, BannerWidth, BannerHeight), 18f, Color.White, TextAnchor.MiddleCenter, "SHOP_NOT_SHOP_TEXT");
        view.NotShopText.SceneObject.SetActive(false);
        return root;
    }
}
