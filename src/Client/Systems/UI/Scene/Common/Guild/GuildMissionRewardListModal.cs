/*
 * Builds the reward list dialog in code, with a column of level tabs on the left and a scrolling
 * prize area on the right. Build, registered under TemplateName, lays out both areas and exposes
 * their roots, while TabPrefab makes single tabs through BuildTab.
 * GuildMissionRewardListModalController then adds the tabs under TabRoot, joins them in Group and
 * puts the prize panels under ItemListPanelRoot.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The prizes of a guild mission's levels: a tab per level and, for the chosen one, a prize panel per kind of prize.</summary>
public sealed class GuildMissionRewardListModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildMissionRewardListModal";

    private const float Width = 520f;
    private const float Height = 820f;
    /// <summary>
    /// 520 - 162 = 358: the item area starts at 146, so it ends at 504 and leaves 16 on the right.
    /// </summary>
    private const float ItemAreaWidth = Width - 162f;

    /// <summary>
    /// The width of one full line of icons: each takes its size plus a margin, and one margin is
    /// taken off because nothing follows the last icon. Four icons need four sizes and three
    /// margins.
    /// </summary>
    private static readonly float PanelsWidth = (float)(ShopItemListPanelController.MaxLineItemNum * (ShopItemListPanelController.ColumnHeight + ShopItemListPanelController.IconMargin) - ShopItemListPanelController.IconMargin);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public vlButton? CloseButton { get; set; }

    public RectTransform? ItemListPanelRoot { get; set; }

    public RectTransform? TabRoot { get; set; }

    public Template TabPrefab { get; } = new("GuildMissionTab", BuildTab);

    public ToggleGroup? Group { get; set; }

    /// <summary>The tab area.</summary>
    public RectTransform? ScrollRect { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildMissionRewardListModal");
        var view = root.AddComponent<GuildMissionRewardListModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 26f, TextAnchor.MiddleLeft, "GUILD_MISSION_REWARD_LIST");
        view.CloseButton = DialogLook.CloseButton(panel);
        var tabs = Box("TabArea", panel, 16f, 76f, 120f, Height - 96f);
        var tabRoot = UILayout.Place("TabRoot", tabs, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot on the top edge the tab column grows downward when the controller sets
        // its height from the number of levels.
        tabRoot.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = tabRoot.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = GuildMissionRewardListModalController.TAB_SPACE;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        view.Group = tabRoot.AddComponent<ToggleGroup>();
        view.TabRoot = tabRoot.RectTransform;
        view.ScrollRect = tabs.RectTransform;
        var items = Box("ItemArea", panel, 146f, 76f, ItemAreaWidth, Height - 96f);
        var viewport = UILayout.Stretched("Viewport", items);
        viewport.AddComponent<Image>();
        // The mask takes its shape from the Image, which is itself not drawn; prizes scrolled
        // outside the viewport are cut off.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // The prize panels are laid out four icons wide and drawn scaled down to the area's width.
        var itemRoot = UILayout.Place("ItemListPanelRoot", viewport, Top, Top, Vector2.Zero, new Vector2(PanelsWidth, 0f));
        itemRoot.RectTransform!.Pivot = Top;
        // The one-value constructor sets all three axes, so the panels keep their proportions.
        itemRoot.Transform.LocalScale = new Vector3(ItemAreaWidth / PanelsWidth);
        var scroll = items.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = itemRoot.RectTransform;
        scroll.Horizontal = false;
        view.ItemListPanelRoot = itemRoot.RectTransform;
        return root;
    }

    private static SceneObject BuildTab()
    {
        var root = UILayout.Place("GuildMissionTab", null, Centre, Centre, Vector2.Zero, new Vector2(120f, GuildMissionRewardListModalController.TAB_HEIGHT));
        root.AddComponent<LayoutElement>().PreferredHeight = GuildMissionRewardListModalController.TAB_HEIGHT;
        var tab = root.AddComponent<GuildMissionTab>();
        var face = DialogLook.Fill(root, DialogLook.Negative);
        var on = UILayout.Stretched("On", root);
        // Neither this overlay nor the text takes pointer hits, so a click lands on the face that
        // the toggle uses as its target graphic.
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        on.SetActive(false);
        tab.Text = DialogLook.Text(UILayout.Stretched("Text", root), 22f, TextAnchor.MiddleCenter, Color.White);
        tab.Text.Label.RaycastTarget = false;
        tab.Toggle = root.AddComponent<vlToggle>();
        tab.Toggle.ToggleType = vlToggle.Type.Object;
        tab.Toggle.targetGraphic = face;
        tab.Toggle.toggleObjectOn = on;
        // Starts off without raising a change, so that switching the first tab on later is a real
        // change and is notified.
        tab.Toggle.SetIsOnWithoutNotify(false);
        return root;
    }
}
