/*
 * Builds the exchange shop's window in code and exposes its parts as properties. Build lays out
 * the panel, puts the three managers on their boxes and hands each the scroll view, template or
 * parent it works on; it makes no tabs, rows or holdings entries itself.
 * ExchangeShopModalController later fills the window through those managers and wires the close
 * button. The managers skip their work quietly when such a reference is null, so a part left
 * unassigned here shows up as an empty area, not as an error.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The exchange shop's view: the holdings bar on top, the category tabs down the left, the offer rows beside them and the close button.</summary>
public sealed class ExchangeShopModal : Behaviour
{
    public const string TemplateName = "UI/XD/ExchangeModal";
    private const float Width = 530f;
    private const float Height = 860f;
    /// <summary>
    /// Top edge shared by both lists. The holdings bar ends at 70 + 48 = 118, which leaves a gap of
    /// 8; each list is then 860 - 126 - 10 = 724 high.
    /// </summary>
    private const float ListTop = 126f;

    public vlButton? _closeButton { get; set; }

    public ExchangeShopTopUIManager? _exchangeShopTopUIManager { get; set; }

    public ExchangeShopTabManager? _exchangeShopTabManager { get; set; }

    public ExchangeShopItemRecordManager? _exchangeShopItemRecordManager { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ExchangeModal");
        var view = root.AddComponent<ExchangeShopModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        view._closeButton = DialogLook.CloseButton(panel);
        Label(Box("TitleText", panel, 20f, 14f, Width - 40f, 44f), 28f, DialogLook.Ink, TextAnchor.MiddleCenter, "EXCHANGE_SHOP_TITLE");
        var bar = Box("UserHaveItemInfo", panel, 10f, 70f, Width - 20f, 48f);
        var row = bar.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var top = view._exchangeShopTopUIManager = bar.AddComponent<ExchangeShopTopUIManager>();
        top._userHaveItemInfoPrefab = Resources.Load<Template>(ExchangeShopUserHaveMaterialInfo.TemplateName);
        // Entries go under the object that has the layout group, so their sibling order, which the
        // manager renews on each update, decides their place in the bar.
        top._userHaveItemInfoParent = bar.Transform;
        var tabs = Box("TabScrollView", panel, 10f, ListTop, ExchangeTabItem.Width, Height - ListTop - 10f);
        view._exchangeShopTabManager = tabs.AddComponent<ExchangeShopTabManager>();
        view._exchangeShopTabManager._tabScrollView = List(tabs, new Vector2(ExchangeTabItem.Width, ExchangeTabItem.Height));
        view._exchangeShopTabManager._exchangeTabItemPrefab = Resources.Load<Template>(ExchangeTabItem.TemplateName);
        // Starts at 20 + 130 = 150, which is 10 past the tab column's right edge at 10 + 130 =
        // 140.
        var rows = Box("ItemScrollView", panel, 20f + ExchangeTabItem.Width, ListTop, ExchangeItemComponent.Width, Height - ListTop - 10f);
        DialogLook.Fill(rows, DialogLook.Negative);
        view._exchangeShopItemRecordManager = rows.AddComponent<ExchangeShopItemRecordManager>();
        view._exchangeShopItemRecordManager._exchangeItemScrollView = List(rows, new Vector2(ExchangeItemComponent.Width, ExchangeItemComponent.Height));
        return root;
    }

    /// <summary>A masked vertical list of one column whose grid gives the recycled cells their size.</summary>
    private static vlScrollView List(SceneObject holder, Vector2 cell) => GridScrollLook.Build(holder, cell, new Vector2(0f, 6f), new RectOffset(0, 0, 4, 4), 1);
}
