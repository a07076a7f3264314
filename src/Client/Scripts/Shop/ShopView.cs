/*
 * Builds the shop screen in code and keeps the parts that the shop's controller works with. Build
 * makes the section list and the tab list with one shared helper, fills the tab list from
 * ToggleNames, adds the wallet strip and puts the mask in last, after all that it has to cover.
 * The toggles end up in TabToggles, keyed by tab, and the mask's four panels in a list whose order
 * CutMaskHole depends on. CutMaskHole runs once during the build without a hole and has to be
 * called again whenever the place to leave open is known or has moved.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The shop screen's view on the 540×960 design: the wallet strip on top, the tab strip on the
/// left ("TglgrpShopTab2" with one toggle per tab, each with its selection mark and badge), the
/// list of sections beside it, the two legal buttons, and the mask of the forced free-gacha state.
/// </summary>
public sealed class ShopView : Behaviour
{
    public const string TemplateName = "UI/XD/ShopView";
    /// <summary>
    /// Given to the tab list's content object by Toggles, so a lookup by this name finds the parent
    /// of the toggles.
    /// </summary>
    public const string ToggleGroupName = "TglgrpShopTab2";
    /// <summary>
    /// Shared by the badges of all toggles, so a badge has to be looked up below its own toggle.
    /// </summary>
    public const string BadgeName = "CommonBadgeIcon";

    /// <summary>
    /// The lists get what the top and the footer leave of the design height: 960 - 96 - 110 = 754.
    /// </summary>
    private const float TopHeight = 96f;
    private const float FooterHeight = 110f;
    private const float StripWidth = 104f;
    private const float ToggleHeight = 52f;

    /// <summary>The toggles in the strip's order, with the name of each and of its selection mark.</summary>
    public static readonly IReadOnlyList<(ShopViewController.Tab Tab, string Toggle, string Mark)> ToggleNames =
    [
        (ShopViewController.Tab.CollaboGacha, "TglTabCollaboGacha", "TabCollaboGachaCheckmark"),
        (ShopViewController.Tab.SpecialStarterPack, "TglTabSpceialStarterPack", "TabSpceialStarterPackCheckmark"),
        (ShopViewController.Tab.DailySale, "TglTabDailysale", "TabDailysaleCheckmark"),
        (ShopViewController.Tab.MonthlyLoginBonus, "TglTabMontlyLoginBonus", "TabGoldCheckmark"),
        (ShopViewController.Tab.SpecialPack, "TglTabSpecialPack", "TabSpecialPackCheckmark"),
        (ShopViewController.Tab.StarterPack, "TglTabStarterPack", "TabStarterPackCheckmark"),
        (ShopViewController.Tab.UnitClassReinforce, "TglTabUnitClassReinforcePack", "TabUnitClassReinforceCheckmark"),
        (ShopViewController.Tab.ArenaPack, "TglTabArenaPack", "TabArenaPackCheckmark"),
        (ShopViewController.Tab.SpecialTicket, "TglTabSpecialTicketGacha", "TabSpecialTicketCheckmark"),
        (ShopViewController.Tab.SkillStrengthen, "TglTabSkillStrengthen", "TabSkillStrengthenCheckmark"),
        (ShopViewController.Tab.QuorinBox, "TglTabQuorinBox", "TabQuorinBoxCheckmark"),
        (ShopViewController.Tab.EquipBox, "TglTabEquipBox", "TabEquipBoxCheckmark"),
        (ShopViewController.Tab.MissionTicketGacha, "TglTabMissionTicketGacha", "TabMissionTicketGachaCheckmark"),
        (ShopViewController.Tab.Ucoin, "TglTabUcoin", "TabUcoinCheckmark"),
        (ShopViewController.Tab.Gcoin, "TglTabGcoin", "TabGcoinCheckmark"),
        (ShopViewController.Tab.Gold, "TglTabGold", "TabGoldCheckmark"),
        (ShopViewController.Tab.ItemSales, "TglTabItemSales", "TabCheckmark"),
        (ShopViewController.Tab.TimeSale, "TglTabTimeSales", "TabCheckmark"),
        (ShopViewController.Tab.QuorinGacha, "TglTabQuorinGacha", "TabCollaboGachaCheckmark"),
        (ShopViewController.Tab.WeaponGacha, "TglTabWeaponGacha", "TabCollaboGachaCheckmark"),
        (ShopViewController.Tab.CharmGacha, "TglTabCharmGacha", "TabCollaboGachaCheckmark"),
    ];

    /// <summary>One tab's toggle: its button, selection mark, badge and rectangle.</summary>
    public sealed class TabToggle
    {
        public required vlButton Toggle { get; init; }

        public required SceneObject Selected { get; init; }

        /// <summary>
        /// Built inactive; whoever finds something new on the tab switches it on.
        /// </summary>
        public required SceneObject BadgeIconRoot { get; init; }

        public RectTransform RectTransform => Toggle.SceneObject.RectTransform!;
    }

    public ScrollRect? TabScrollView { get; set; }

    public ShopListScrollRect? ShopScrollView { get; set; }

    /// <summary>
    /// Filled by Toggles with one entry per row of ToggleNames. A tab missing there has no key
    /// here, so reading it by index would throw, and a tab listed twice would keep the later
    /// toggle.
    /// </summary>
    public Dictionary<ShopViewController.Tab, TabToggle> TabToggles { get; } = [];

    /// <summary>The wallet strip's figures, icons and buttons.</summary>
    public WalletInfoView? Wallet { get; set; }

    /// <summary>
    /// This and the next two read through to the wallet strip and are null until WalletStrip has
    /// run.
    /// </summary>
    public vlText? GoldText => Wallet?.GoldText;

    public vlText? UtokenText => Wallet?.UtTokenText;

    public vlText? DRVText => Wallet?.DrvTokenText;

    public Canvas? WalletInfo { get; set; }

    /// <summary>The forced state's mask: four dark panels (above, below, left, right) around the free gacha's banner, which alone takes taps.</summary>
    public SceneObject? ForceSelectShopGachaMaskedRect { get; set; }

    /// <summary>
    /// Order matters: above, below, left, right. CutMaskHole addresses the panels by index.
    /// </summary>
    private readonly List<RectTransform> _maskPanels = [];

    public vlButton? GachaTicketButton { get; set; }

    public vlText? GachaTicketText { get; set; }

    public vlButton? PaymentServicesActButton { get; set; }

    public vlButton? SpecifiedCommercialTransactionsButton { get; set; }

    public float TabDuration { get; set; } = 0.3f;

    public Ease TabEase { get; set; } = Ease.OutCubic;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ShopView", null);
        DialogLook.Fill(root, ShopLook.Backdrop).RaycastTarget = false;
        var view = root.AddComponent<ShopView>();
        var listHeight = 960f - TopHeight - FooterHeight;
        // Starts at x 108 and is 540 - 104 - 8 = 428 wide, so it ends at 536 and leaves a margin
        // of 4 on both sides.
        view.ShopScrollView = List<ShopListScrollRect>(root, "ShopScrollView", StripWidth + 4f, TopHeight, 540f - StripWidth - 8f, listHeight, 8f);
        view.TabScrollView = List<ScrollRect>(root, "TabScrollView", 2f, TopHeight, StripWidth - 2f, listHeight, 4f);
        // Needs the tab list's content, so it can't run before the line above.
        Toggles(view, view.TabScrollView.Content!.SceneObject);
        WalletStrip(root, view);
        var mask = UILayout.Stretched("ForceSelectShopGachaMasked", root);
        // The names follow the index order that CutMaskHole expects.
        foreach (var side in new[] { "Above", "Below", "Left", "Right" })
        {
            var panel = UILayout.Stretched(side, mask);
            // Unlike the decorations, these images are left able to take taps, which is how the
            // dark area blocks the screen. The hole has no image, so taps pass through it.
            panel.AddComponent<Image>().Color = Color.Black.WithAlpha(0.6f);
            view._maskPanels.Add(panel.RectTransform!);
        }
        mask.SetActive(false);
        view.ForceSelectShopGachaMaskedRect = mask;
        // Gives the panels a defined shape before any banner is known; the mask itself is still
        // inactive.
        view.CutMaskHole(null);
        return root;
    }

    /// <summary>Leaves the mask's hole over <paramref name="hole"/> where it is drawn now; without one the mask covers everything.</summary>
    public void CutMaskHole(RectTransform? hole)
    {
        // Does nothing until Build has added all four panels.
        if (ForceSelectShopGachaMaskedRect?.RectTransform is not { } mask || _maskPanels.Count != 4) return;
        // Without a hole both corners are (0.5, 1): the lower panel then runs from 0 to 1 in both
        // directions and covers everything, while the other three have no height.
        var (min, max) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // A mask without a size, as it may be before layout, would mean dividing by zero below, so
        // it is treated like a missing hole.
        if (hole is not null && mask.Rect is { Width: > 0f, Height: > 0f } area)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            hole.GetWorldCorners(corners);
            Vector2 Within(Vector2 world)
            {
                // Turns a world point into a fraction of the mask. With a mask 540 wide whose left
                // edge is at -270, a local x of -54 gives (-54 + 270) / 540 = 0.4. The clamp keeps
                // a banner that is scrolled partly out of view from pushing the panels past the
                // mask.
                var local = mask.InverseTransformPoint(new Vector3(world, 0f));
                return Vector2.Clamp(new Vector2((local.X - area.X) / area.Width, (local.Y - area.Y) / area.Height), Vector2.Zero, Vector2.One);
            }
            (min, max) = (Within(corners[0]), Within(corners[2]));
        }
        // A hole from (0.2, 0.4) to (0.8, 0.6) gives full-width panels above 0.6 and below 0.4,
        // and side panels between those heights up to x 0.2 and from x 0.8. The panels meet
        // without overlapping, so the translucent black is nowhere drawn twice.
        Stretch(_maskPanels[0], new Vector2(0f, max.Y), Vector2.One);
        Stretch(_maskPanels[1], Vector2.Zero, new Vector2(1f, min.Y));
        Stretch(_maskPanels[2], new Vector2(0f, min.Y), new Vector2(min.X, max.Y));
        Stretch(_maskPanels[3], new Vector2(max.X, min.Y), new Vector2(1f, max.Y));

        static void Stretch(RectTransform panel, Vector2 anchorMin, Vector2 anchorMax)
        {
            // With size and offset at zero the panel fills exactly the span between its anchors,
            // so it follows a resize of the mask. It doesn't follow the banner, which needs a new
            // call.
            panel.AnchorMin = anchorMin;
            panel.AnchorMax = anchorMax;
            panel.SizeDelta = Vector2.Zero;
            panel.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>A vertical list clipped to its rectangle, its content stacking its children from the top.</summary>
    private static T List<T>(SceneObject root, string name, float x, float y, float width, float height, float padding)
        where T : ScrollRect, new()
    {
        // Nests list, viewport and content: the viewport clips, the content grows with its
        // children, and the scroll component on the outer box moves the content.
        var list = Box(name, root, x, y, width, height);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask needs a graphic to clip by; the next line keeps its white from being drawn.
        viewport.AddComponent<Image>().Color = Color.White;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // Anchored and pivoted at the top edge, so the content grows downwards and its first child
        // stays in place as more are added.
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        // Heights come from the children's preferred heights, which is why a child such as a
        // toggle has to state one.
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // One value serves as top and bottom padding and as the gap between children: 8 for the
        // sections, 4 for the tabs.
        layout.Padding = new RectOffset(0f, 0f, padding, padding);
        layout.Spacing = padding;
        // Takes the content's height from its layout; without it the height would stay at zero and
        // the list would have no range to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<T>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        return scroll;
    }

    private static void Toggles(ShopView view, SceneObject content)
    {
        // Renames the scroll list's own content object; no separate group object is made.
        content.Name = ToggleGroupName;
        foreach (var (tab, toggleName, markName) in ToggleNames)
        {
            // The position is left at zero because the layout group places the toggles, in the
            // order of ToggleNames.
            var toggle = Box(toggleName, content, 0f, 0f, StripWidth - 6f, ToggleHeight);
            // Without a preferred height the layout group would not keep the toggle at 52.
            toggle.AddComponent<LayoutElement>().PreferredHeight = ToggleHeight;
            DialogLook.Fill(toggle, ShopLook.TabFace);
            var mark = Box(markName, toggle, 0f, 0f, 6f, ToggleHeight);
            DialogLook.Fill(mark, ShopLook.Mark).RaycastTarget = false;
            // No tab is selected by the build; the mark is switched on from outside.
            mark.SetActive(false);
            Label(Box("Label", toggle, 8f, 0f, StripWidth - 16f, ToggleHeight), 13f, Color.White, TextAnchor.MiddleCenter, TitleKey(tab)).Label.Wrap = true;
            // Spans x 82 to 96 of the 98 wide toggle, so it sits in the upper right corner.
            var badge = Box(BadgeName, toggle, StripWidth - 22f, 2f, 14f, 14f);
            DialogLook.Fill(badge, ShopLook.Badge).RaycastTarget = false;
            badge.SetActive(false);
            view.TabToggles[tab] = new TabToggle { Toggle = toggle.AddComponent<vlButton>(), Selected = mark, BadgeIconRoot = badge };
        }
    }

    private static void WalletStrip(SceneObject root, ShopView view)
    {
        var strip = Box("WalletInfo", root, 0f, 0f, 540f, TopHeight);
        DialogLook.Fill(strip, ShopLook.Strip);
        view.WalletInfo = strip.AddComponent<Canvas>();
        // The strip has a canvas of its own, and its buttons need a raycaster on that canvas to
        // receive taps.
        strip.AddComponent<GraphicRaycaster>();
        var wallet = view.Wallet = strip.AddComponent<WalletInfoView>();
        (Transform Icon, vlText Text, vlButton Button) Entry(string icon, string text, float x, Color color)
        {
            // The four entries are 128 wide and start every 134, at 4, 138, 272 and 406, so the
            // last ends at 534 of 540. A fifth would not fit in this row.
            var area = Box(icon + "Area", strip, x, 8f, 128f, 36f);
            var button = Tap(icon + "Button", area);
            var picture = Box(icon, area, 4f, 6f, 24f, 24f);
            DialogLook.Fill(picture, color).RaycastTarget = false;
            var figure = Label(Box(text, area, 32f, 0f, 94f, 36f), 18f, Color.White, TextAnchor.MiddleLeft);
            return (picture.Transform, figure, button);
        }
        (wallet.GoldIcon, wallet.GoldText, wallet.GoldButton) = Entry("GoldIcon", "GoldNumberText", 4f, ShopLook.Gold);
        (wallet.UtTokenIcon, wallet.UtTokenText, wallet.UtTokenButton) = Entry("UcoinIcon", "UcoinNumberText", 138f, ShopLook.UCoin);
        (wallet.DrvTokenIcon, wallet.DrvTokenText, wallet.DrvTokenButton) = Entry("GcoinIcon", "GcoinNumberText", 272f, ShopLook.GCoin);
        (_, view.GachaTicketText, view.GachaTicketButton) = Entry("GachaTicketIcon", "GachaTicketText", 406f, ShopLook.Mark);
        // The two legal buttons form the strip's second row, y 54 to 88 below the figures that end
        // at 44, and stay inside its height of 96.
        view.PaymentServicesActButton = Button("PaymentServicesActButton", strip, "SHOP_PAYMENT_SERVICE_ACT_TITLE", ShopLook.TabFace, 8f, 54f, 256f, 34f, 13f);
        view.SpecifiedCommercialTransactionsButton = Button("SpecifiedCommercialTransactionsButton", strip, "SHOP_SPECIFIED_COMMERCIAL_TRANSACTIONS_TITLE", ShopLook.TabFace, 276f, 54f, 256f, 34f, 13f);
    }

    /// <summary>The message key of a tab's name.</summary>
    public static string TitleKey(ShopViewController.Tab tab) => "SHOP_TAB_" + tab.ToString().ToUpperInvariant();
}
