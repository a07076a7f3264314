/*
 * Builds the mission modal's object tree and wires its parts together. Build creates the panel,
 * puts a MissionMenuController on it and hands that controller the tabs, the two list containers,
 * the week strip and the one mission list. Tab and Scroll make the repeated pieces. Nothing is
 * filled with mission data here: the titles, badges, weeks and rows come later through the
 * controllers.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The mission modal's view: title, close, the period tabs, the week strip, the mission list and the receive-all button with its grey placeholder.</summary>
public sealed class MissionModal : Behaviour
{
    public const string TemplateName = "UI/XD/MissionModal";
    public const float Width = 520f;
    public const float Height = 900f;
    /// <summary>
    /// Six tabs of 76 with five gaps of 4 take 476 of the strip's 480, so a seventh tab or a wider
    /// one would not fit.
    /// </summary>
    private const float TabWidth = 76f;

    public vlText? _modalTitleText { get; set; }
    public vlButton? _closeButton { get; set; }
    public vlButton? _allRewardGetButton { get; set; }
    public SceneObject? _rectGrayAllRewardButton { get; set; }
    public MissionMenuController? _missionMenuController { get; set; }
    public vlToggle? _beginnerToggle { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("MissionModal");
        var view = root.AddComponent<MissionModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var top = new Vector2(0.5f, 1f);
        view._modalTitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 44f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._closeButton = DialogLook.CloseButton(panel);
        // The menu sits on the panel, not on the root beside the view, so it is reached through
        // this property.
        var menu = view._missionMenuController = panel.AddComponent<MissionMenuController>();
        var tabs = UILayout.Place("Tabs", panel, top, top, new Vector2(0f, -100f), new Vector2(Width - 40f, 52f));
        var layout = tabs.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        // The layout group only positions the tabs; they keep the size that Tab gives them.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        // One tab is made per enum value, in the order of the numeric values, so a new period
        // brings a new tab without a change here.
        foreach (var period in Enum.GetValues<MissionInfo.PeriodType>())
        {
            var tab = Tab(tabs, period);
            menu._missionMenuTabDataList.Add(tab);
            if (period == MissionInfo.PeriodType.Beginner) view._beginnerToggle = tab.Toggle;
        }

        // The anchors span the panel, so the negative size is an inset: 480 by 630 in a panel of
        // 520 by 900. Moved down by 15, it runs from 150 below the top to 120 above the bottom,
        // clear of the tabs and the receive-all button.
        var standard = UILayout.Place("StandardMissionList", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -15f), new Vector2(-40f, -270f));
        menu._standardMissionList = standard.AddComponent<StandardMissionList>();
        menu._rectStandardMissionContent = standard.RectTransform;
        menu._standardMissionList._rectMissionListParent = standard.RectTransform;
        // Ends at the same height as the standard container but starts 60 lower, at 210, which
        // leaves room for the week strip between 131 and 185.
        var subTab = UILayout.Place("SubTabMissionList", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -45f), new Vector2(-40f, -330f));
        var weeks = menu._subTabMissionList = subTab.AddComponent<SubTabMissionList>();
        menu._rectSubTabMissionContent = subTab.RectTransform;
        weeks._rectMissionListParent = subTab.RectTransform;
        // The strip is a child of the panel, not of the week container, so hiding that container
        // does not hide the strip by itself.
        var strip = weeks._rectSubTabParent = UILayout.Place("SubTabStrip", panel, top, top, new Vector2(0f, -158f), new Vector2(Width - 40f, 54f));
        weeks._subTabScrollView = Scroll(strip, new Vector2(MissionSubMenuItemData.Width, MissionSubMenuItemData.Height), horizontal: true);

        // There is only one mission list. It starts in the standard container, and
        // GetMissionScrollView moves it to the container of the layout being shown.
        var list = UILayout.Stretched("MissionItemScrollView", standard);
        menu._missionItemScrollView = Scroll(list, new Vector2(MissionInfoItemData.Width, MissionInfoItemData.Height), horizontal: false);

        var bottom = new Vector2(0.5f, 0f);
        view._allRewardGetButton = DialogLook.Button("AllRewardGetButton", panel, "MISSION_ALL_RECEIVE_BUTTON", Color.FromHex("#FB8500"), bottom, new Vector2(0f, 62f), new Vector2(260f, 60f));
        // Has the same place, size and text as the receive-all button but no button component, so
        // it can stand in for it without offering a press.
        var gray = view._rectGrayAllRewardButton = UILayout.Place("GrayAllRewardButton", panel, bottom, bottom, new Vector2(0f, 62f), new Vector2(260f, 60f));
        DialogLook.Fill(gray, DialogLook.Negative);
        DialogLook.Text(UILayout.Stretched("Text", gray), 26f, TextAnchor.MiddleCenter, Color.White, "MISSION_ALL_RECEIVE_BUTTON");
        return root;
    }

    /// <summary>
    /// The tab's own background comes first, then the "On" layer, the title and the badge. The
    /// layers that switch off RaycastTarget leave the touch to the tab and its toggle.
    /// </summary>
    private static MissionMenuItemData Tab(SceneObject parent, MissionInfo.PeriodType period)
    {
        // The position is left at zero because the strip's layout group places the tab.
        var tab = UILayout.Place("Tab" + period, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(TabWidth, 52f));
        DialogLook.Fill(tab, DialogLook.Negative);
        var on = UILayout.Stretched("On", tab);
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        var item = tab.AddComponent<MissionMenuItemData>();
        item._periodType = period;
        item.TitleText = DialogLook.Text(UILayout.Stretched("Text", tab), 14f, TextAnchor.MiddleCenter, Color.White);
        item.TitleText.Label.RaycastTarget = false;
        item.Toggle = tab.AddComponent<vlToggle>();
        // The menu marks the shown tab without raising the toggle's event: the look follows the state itself.
        tab.AddComponent<ToggleIndicator>().OnObject = on;
        var badge = item.Badge = UILayout.Place("Badge", tab, Vector2.One, Vector2.One, new Vector2(-8f, -8f), new Vector2(26f, 26f));
        DialogLook.Fill(badge, Color.FromHex("#E63946")).RaycastTarget = false;
        item.BadgeText = DialogLook.Text(UILayout.Stretched("Num", badge), 14f, TextAnchor.MiddleCenter, Color.White);
        // Stays hidden until the menu has counted the receivable missions.
        badge.SetActive(false);
        return item;
    }

    /// <summary>
    /// Makes a clipped area with a single line of cells: one row when horizontal, one column
    /// otherwise.
    /// </summary>
    private static vlScrollView Scroll(SceneObject area, Vector2 cell, bool horizontal)
    {
        var viewport = UILayout.Stretched("Viewport", area);
        // The mask takes its shape from this image; ShowMaskGraphic then keeps the image itself
        // from being drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot at the top left, the content grows right and down from its first cell.
        content.RectTransform!.Pivot = new Vector2(0f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(8f, 8f);
        // With 4 on each side, a mission row of 470 takes 478 of the list's 480.
        grid.Padding = new RectOffset(4, 4, 4, 4);
        grid.Constraint = horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = area.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }
}
