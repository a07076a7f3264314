using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A starter pack tab's carousel: the tab's title, the page's pack title and sale time, the sliding banners with arrows and indicators, and the notice when no pack is left.</summary>
public sealed class ShopStarterPackComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/XD/ShopStarterPackComponent";
    public const float Height = 34f + 26f + ShopStarterPackItemComponent.Height + 40f;

    /// <summary>The section's own button; the carousel's taps go to its banner cells, so the template leaves it out.</summary>
    public vlButton? Button { get; set; }

    public vlText? SaleTimeText { get; set; }

    public SceneObject? SaleTime { get; set; }

    /// <summary>The most prize cells a pack shows; the banner cells carry their own.</summary>
    public int ShowItemNum { get; set; } = PackCellLook.PrizeColumns;

    public vlButton? LeftButton { get; set; }

    public vlButton? RightButton { get; set; }

    public SceneObject? ArrowRoot { get; set; }

    public SceneObject? NotShopBanner { get; set; }

    public Transform? IndicatorRoot { get; set; }

    public Template? IndicatorTemplate { get; set; }

    public RectTransform? BannerRoot { get; set; }

    public float BannerDuration { get; set; } = 0.3f;

    public Ease BannerEase { get; set; } = Ease.OutCubic;

    public vlText? SubTitleText { get; set; }

    public vlText? TitleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.FixedSection("ShopStarterPackComponent", Height);
        var view = root.AddComponent<ShopStarterPackComponent>();
        view.TitleText = Label(Box("TitleText", root, 8f, 4f, 410f, 30f), 20f, Color.White, TextAnchor.MiddleLeft);
        view.SubTitleText = Label(Box("SubTitleText", root, 8f, 34f, 250f, 24f), 15f, ShopLook.Mark, TextAnchor.MiddleLeft);
        view.SaleTime = Box("SaleTime", root, 262f, 34f, 158f, 24f);
        view.SaleTimeText = Label(UILayout.Stretched("SaleTimeText", view.SaleTime), 13f, Color.White, TextAnchor.MiddleRight);
        var parts = BannerCarousel.Build(root, 8f, 60f, ShopStarterPackItemComponent.Width, ShopStarterPackItemComponent.Height);
        (view.BannerRoot, view.ArrowRoot, view.LeftButton, view.RightButton, view.IndicatorRoot, view.IndicatorTemplate) = parts;
        view.NotShopBanner = Box("NotShopBanner", root, 8f, 60f, ShopStarterPackItemComponent.Width, ShopStarterPackItemComponent.Height);
        DialogLook.Fill(view.NotShopBanner, ShopLook.Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.NotShopBanner), 18f, Color.White, TextAnchor.MiddleCenter, "SHOP_NOT_SHOP_TEXT");
        view.NotShopBanner.SetActive(false);
        return root;
    }
}
