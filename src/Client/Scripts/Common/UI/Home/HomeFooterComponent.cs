using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The footer tab bar's view: six tabs found by their names when the view is created, the shop
/// tab's time-sale decoration and countdown, and the root that the home screen moves left. While
/// the arena is locked every tab is greyed and switched off for the life of the view.
/// </summary>
public sealed class HomeFooterComponent : Behaviour
{
    public const string TemplateName = "UI/XD/HomeFooterComponent";
    public const float FOOTER_SIZE_OFFSET = 60f;
    public const float HomeOffsetX = 30f;
    public const float Height = 80f;

    /// <summary>The height of the shop tab's sale countdown.</summary>
    private const float SaleHeight = 20f;
    /// <summary>Six tabs and one end cap fill the 540 units of the design's width.</summary>
    public const float TabWidth = (Screen.DefaultWidth - HomeOffsetX) / 6f;

    private static readonly (HomeFooterComponentController.TabType Tab, string Name)[] Tabs =
    [
        (HomeFooterComponentController.TabType.Shop, "Shop"), (HomeFooterComponentController.TabType.Deck, "Deck"),
        (HomeFooterComponentController.TabType.Home, "Home"), (HomeFooterComponentController.TabType.Card, "Card"),
        (HomeFooterComponentController.TabType.Nft, "Nft"), (HomeFooterComponentController.TabType.Guild, "Guild"),
    ];

    /// <summary>The content's pictures of a tab's face and of its symbol ("footer_icon_" and the tab's name in lower case).</summary>
    public const string FaceArt = "footer_tab";
    public const string SymbolArt = "footer_icon_";

    private static readonly Color BarColor = Color.FromHex("#1B1E3A");
    private static readonly Color TabColor = Color.FromHex("#2A2F55");
    public static readonly Color OnColor = Color.FromHex("#F4A259");
    private static readonly Color BadgeColor = Color.FromHex("#D62839");
    private static readonly Color SaleColor = Color.FromHex("#E63946");

    public Color _enableButtonColor = new(1f, 1f, 1f, 1f);
    public Color _disableButtonColor = new(0.25f, 0.25f, 0.25f, 1f);

    public Dictionary<HomeFooterComponentController.TabType, FooterButton> FooterButtonList { get; } = [];

    public List<SceneObject> _timeSaleObjs { get; set; } = [];

    public List<SceneObject> _defaultShopObjs { get; set; } = [];

    public List<vlText> _timeSaleText { get; set; } = [];

    public RectTransform? _rect { get; set; }

    protected override void Awake()
    {
        foreach (var (tab, name) in Tabs) AddButton(tab, name);
        if (!CommonUtil.IsArenaLockMode) return;
        foreach (var (tab, button) in FooterButtonList)
        {
            SetButtonColor(tab, false);
            if (button.Button != null) button.Button.Enabled = false;
        }
    }

    /// <summary>The home screen's footer sits further left than the others.</summary>
    public void Init(HomeFooterComponentController.TabType tab)
    {
        if (tab == HomeFooterComponentController.TabType.Home && _rect is { } rect) rect.AnchoredPosition -= new Vector2(HomeOffsetX, 0f);
    }

    public void SetButtonColor(HomeFooterComponentController.TabType tab, bool enable)
    {
        if (!FooterButtonList.TryGetValue(tab, out var button)) return;
        var color = enable ? _enableButtonColor : _disableButtonColor;
        if (button.OffText?.Label is { } text) text.Color = color;
        if (button.OffIcon is { } icon) icon.Color = color;
        if (button.OffImage is { } image) image.Color = color;
    }

    /// <summary>The shop tab's time-sale look and countdown, every frame.</summary>
    public void UpdateTimeSale()
    {
        if (CommonUtil.IsArenaLockMode)
        {
            ShowSale(false);
            return;
        }
        var sales = ShopManager.Ins.ShopTimeSaleList;
        var sale = sales.ShopTimeSaleDataList.Count > 0 && sales.IsOpen;
        ShowSale(sale);
        if (!sale) return;
        var text = TimeSaleText(sales.GetRemaningTimeOnHome());
        foreach (var label in _timeSaleText) label.SetText(text);
    }

    /// <summary>The countdown in total hours, minutes and seconds: a sale of a day or more keeps its days in the hours.</summary>
    public static string TimeSaleText(TimeSpan rest)
    {
        if (rest < TimeSpan.Zero) rest = TimeSpan.Zero;
        var hours = ((long)rest.TotalHours).ToString("00", CultureInfo.InvariantCulture);
        return vlText.GetTextByKeyFormat("HOME_TIME_SALE_TIME", hours, rest.Minutes.ToString("00", CultureInfo.InvariantCulture),
            rest.Seconds.ToString("00", CultureInfo.InvariantCulture)) ?? "";
    }

    private void ShowSale(bool sale)
    {
        foreach (var obj in _timeSaleObjs) obj.SetActive(sale);
        foreach (var obj in _defaultShopObjs) obj.SetActive(!sale);
    }

    private void AddButton(HomeFooterComponentController.TabType tab, string name)
    {
        var root = "FooterRoot/";
        var basePath = root + "Tgl" + name;
        FooterButtonList[tab] = new FooterButton
        {
            TabType = tab,
            Button = Transform.Find(basePath)?.GetComponent<vlButton>(),
            OnLayer = Transform.Find(basePath + "/Checkmark")?.SceneObject,
            BadgeIcon = Transform.Find(basePath + "/CommonBadgeIcon")?.GetComponent<Image>(),
            OnText = Transform.Find(basePath + "/Checkmark/" + name + "OnText")?.GetComponent<vlText>(),
            OffText = Transform.Find(basePath + "/" + name + "OffText")?.GetComponent<vlText>(),
            OffIcon = Transform.Find(basePath + "/" + name + "OffIcon")?.GetComponent<Image>(),
            OffImage = Transform.Find(basePath + "/OffImage")?.GetComponent<Image>(),
        };
    }

    /// <summary>One tab's widgets.</summary>
    public sealed class FooterButton
    {
        public vlButton? Button { get; init; }

        public SceneObject? OnLayer { get; init; }

        public Image? BadgeIcon { get; init; }

        public vlText? OnText { get; init; }

        public vlText? OffText { get; init; }

        public Image? OffIcon { get; init; }

        public Image? OffImage { get; init; }

        public HomeFooterComponentController.TabType TabType { get; init; }
    }

    /// <summary>
    /// The bar along the bottom of the 540×960 design, 30 units wider than the screen: a 30-unit end
    /// cap, the six tabs, and another cap that lies off the screen's right edge. The home screen
    /// moves it 30 units left, so the left cap goes off the screen and the right one comes on:
    /// either way all six tabs show whole.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("HomeFooterComponent", null);
        var view = root.AddComponent<HomeFooterComponent>();
        const float width = HomeOffsetX + 6 * TabWidth + HomeOffsetX;
        var bar = UILayout.Place("FooterRoot", root, Vector2.Zero, Vector2.Zero, new Vector2(width / 2f, Height / 2f), new Vector2(width, Height));
        DialogLook.Fill(bar, BarColor);
        view._rect = bar.RectTransform;
        for (var i = 0; i < Tabs.Length; i++) Tab(view, bar, Tabs[i].Name, HomeOffsetX + i * TabWidth);
        return root;
    }

    /// <summary>The picture of the interface art in the tint; without it, the plain fallback colour.</summary>
    private static void Art(SceneObject target, string art, Color tint, Color fallback)
    {
        var image = DialogLook.Fill(target, fallback);
        if (UiArt.Sprite(art) is not { } picture) return;
        (image.Sprite, image.Type, image.Color) = (picture, ImageType.Simple, tint);
    }

    private static void Tab(HomeFooterComponent view, SceneObject bar, string name, float x)
    {
        var tab = Box("Tgl" + name, bar, x + 2f, 4f, TabWidth - 4f, Height - 8f);
        tab.AddComponent<Image>().Color = Color.Clear;
        tab.AddComponent<vlButton>();
        // The tab's face and symbol are the content's art, tinted as a whole: white shows them as drawn.
        var off = Box("OffImage", tab, 0f, 0f, TabWidth - 4f, Height - 8f);
        Art(off, FaceArt, Color.White, TabColor);
        var symbol = SymbolArt + name.ToLowerInvariant();
        var icon = Box(name + "OffIcon", tab, (TabWidth - 4f) / 2f - 14f, 8f, 28f, 28f);
        Art(icon, symbol, Color.White, Color.Clear);
        Label(Box(name + "OffText", tab, 0f, 40f, TabWidth - 4f, 26f), 16f, Color.White, TextAnchor.MiddleCenter, "HOME_FOOTER_" + name.ToUpperInvariant());
        var on = Box("Checkmark", tab, 0f, -8f, TabWidth - 4f, Height);
        DialogLook.Fill(on, OnColor);
        Art(Box(name + "OnIcon", on, (TabWidth - 4f) / 2f - 16f, 8f, 32f, 32f), symbol, DialogLook.Ink, Color.Clear);
        Label(Box(name + "OnText", on, 0f, 44f, TabWidth - 4f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleCenter, "HOME_FOOTER_" + name.ToUpperInvariant());
        on.SetActive(false);
        var badge = Box("CommonBadgeIcon", tab, TabWidth - 26f, 2f, 20f, 20f);
        DialogLook.Fill(badge, BadgeColor);
        badge.SetActive(false);
        if (name != "Shop") return;
        // The sale's countdown stands on the tab's top edge, above the raised face of the chosen tab: the symbol stays in sight.
        var sale = Box("TimeSale", tab, 0f, -SaleHeight, TabWidth - 4f, SaleHeight);
        DialogLook.Fill(sale, SaleColor);
        view._timeSaleText = [Label(UILayout.Stretched("TimeSaleText", sale), 14f, Color.White)];
        view._timeSaleObjs = [sale];
        sale.SetActive(false);
    }
}
