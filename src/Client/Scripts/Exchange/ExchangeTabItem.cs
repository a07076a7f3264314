/*
 * Builds one category tab and exposes its toggle, name and unselected cover. The layers depend on
 * creation order: the root's fill lies at the back, the cover over it and the name on top.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A category tab of the exchange shop: its toggle, its name and the look of an unselected tab.</summary>
public sealed class ExchangeTabItem : Behaviour
{
    public const string TemplateName = "UI/Common/ExchangeTabItem";
    /// <summary>
    /// ExchangeShopModal also sizes the tab column, the list cells and the rows' left edge from
    /// these, so a change here moves the rows too.
    /// </summary>
    public const float Width = 130f;
    public const float Height = 64f;

    public vlToggle? _tabToggle { get; set; }

    public vlText? _tabName { get; set; }

    public SceneObject? _rectCloseTab { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("ExchangeTabItem", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        var tab = root.AddComponent<ExchangeTabItem>();
        DialogLook.Fill(root, DialogLook.Positive);
        var closed = tab._rectCloseTab = UILayout.Stretched("RectCloseTab", root);
        // Cover and name take no raycasts, so a press reaches the root, which holds the toggle.
        DialogLook.Fill(closed, DialogLook.Frame).RaycastTarget = false;
        tab._tabName = Label(UILayout.Stretched("TabName", root), 20f, Color.White);
        tab._tabName.Label.RaycastTarget = false;
        var toggle = tab._tabToggle = root.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        return tab.SceneObject;
    }
}
