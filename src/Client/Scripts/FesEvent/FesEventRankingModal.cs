/*
 * Builds the ranking dialog and fills its tabs from the festival's master rows. Build creates
 * every part once, with the tabs and the player's own row hidden; SetupView then shows what the
 * ranking kind needs and switches on the starting tabs. Switching a toggle on notifies the
 * listeners that FesEventRankingModalController added beforehand, so a tab must have its master
 * row before its toggle is touched. The ranking rows, the title and the close time are filled
 * later by the controller, once an answer is there.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.FesEventRankingModalController;

namespace Velloran.Quorin;

/// <summary>
/// The festival rankings' view: the festival's name, a tab per festival group, for the player ranking a
/// tab per faction and the player's own row under a shorter list, the ranking's title and close time,
/// the recycled rows and the close button.
/// </summary>
public sealed class FesEventRankingModal : Behaviour
{
    public const string TemplateName = "UI/XD/FesEventRankingModal";
    /// <summary>
    /// List height for the player ranking, shortened from ListHeight (520) to make room for the
    /// player's own row below it.
    /// </summary>
    public const float PLAYER_RANKING_HEIGHT = 300f;
    public const int TabCount = 4;
    private const float ListHeight = 520f;

    /// <summary>A group or faction tab and the master row it stands for.</summary>
    public sealed class TabInfo
    {
        public vlToggle? TabToggle { get; set; }

        public vlText? TabText { get; set; }

        /// <summary>
        /// Set for group tabs in use; null on faction tabs and on group tabs without a group. The
        /// controller ignores a tab whose row is null.
        /// </summary>
        public FesEventGroupMaster? Master { get; set; }

        /// <summary>
        /// Set only when the player ranking is shown, so in the other two kinds the search for the
        /// player's faction tab finds nothing.
        /// </summary>
        public FesEventFactionMaster? FactionMaster { get; set; }
    }

    public List<TabInfo> Tabs { get; } = [];
    public List<TabInfo> FactionTabs { get; } = [];
    public vlScrollView? _scrollView { get; set; }
    public vlButton? _closeButton { get; set; }
    public vlText? _titleText { get; set; }
    public vlText? _rankingInfoText { get; set; }
    public vlText? _rankingTitleText { get; set; }
    public RectTransform? _scrollRect { get; set; }
    public SceneObject? _myRankingRoot { get; set; }
    public FesEventRankingComponent? _myRanking { get; set; }
    public Parameter? _paramCache { get; set; }

    /// <summary>
    /// The festival's name, its groups on the tabs (only opened ones choosable, the current one on) and,
    /// for the player ranking, its factions on the faction tabs with the player's faction of the current
    /// group on (the first without one) and the player's own row.
    /// </summary>
    public void SetupView(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _paramCache = param;
        var festivals = FesEventManager.Ins;
        if (festivals.GetCurrentFesEventMaster() is not { } festival) return;
        _titleText?.SetText(vlText.GetTextByKey(festival.FesEventShortNameKey ?? ""));
        // May be null between groups; then no group tab is switched on here and the player's
        // faction counts as 0 below.
        var current = festivals.GetCurrentFesEventGroupMaster();
        // Sorted by id so that tab positions do not depend on the order of the master data.
        var groups = festivals.GetFesEventGroupMasters(festival.FesEventId).OrderBy(g => g.FesEventGroupId).ToArray();
        for (var i = 0; i < Tabs.Count; i++)
        {
            var tab = Tabs[i];
            if (i >= groups.Length)
            {
                tab.TabToggle?.SceneObject.SetActive(false);
                // Stopping at the first surplus tab is enough because TabRow built them all
                // hidden: with two groups, tab 2 is hidden here and tab 3 was never shown.
                break;
            }
            // Must precede the IsOn change below, since the controller's listener reads Master at
            // the moment the toggle reports.
            tab.Master = groups[i];
            tab.TabToggle?.SceneObject.SetActive(true);
            tab.TabText?.SetText(vlText.GetTextByKey(groups[i].FesEventGroupNameKey ?? ""));
            if (tab.TabToggle is not { } toggle) continue;
            // Groups already closed stay choosable, so past rankings can be looked up; only those
            // still to open are blocked.
            toggle.Interactable = festivals.IsFesEventGroupAlreadyOpened(groups[i]);
            // Raises the change event. The controller marks itself busy during this set-up, so the
            // event starts no request.
            if (groups[i].FesEventGroupId == current?.FesEventGroupId) toggle.IsOn = true;
        }
        // Faction and guild rankings stop here: their faction tabs keep the hidden state from
        // Build and the list keeps its full height.
        if (param.RankingType != FesEventRankingType.Player)
        {
            _myRankingRoot?.SetActive(false);
            return;
        }
        // Only the height changes. The list's pivot is on its upper edge, so the space is freed at
        // the bottom, where the player's own row lies.
        if (_scrollRect is { } list) list.SizeDelta = new Vector2(list.SizeDelta.X, PLAYER_RANKING_HEIGHT);
        _myRankingRoot?.SetActive(true);
        var factions = festivals.GetFactionMasters(festival.FesEventId).OrderBy(f => f.FesEventFactionId).ToArray();
        for (var i = 0; i < FactionTabs.Count; i++)
        {
            var tab = FactionTabs[i];
            if (i >= factions.Length)
            {
                tab.TabToggle?.SceneObject.SetActive(false);
                break;
            }
            // Filled for all tabs before one is chosen, because the search below tells used tabs
            // from surplus ones by this field.
            tab.FactionMaster = factions[i];
            tab.TabToggle?.SceneObject.SetActive(true);
            tab.TabText?.SetText(vlText.GetTextByKey(factions[i].FactionNameKey ?? ""));
        }
        // 0 when no group is current or the player joined no faction in it.
        var mine = current is null ? 0 : festivals.GetMyFactionByGroup(current.FesEventGroupId);
        // With factions 11, 12 and 13, a player of 12 starts on the second tab, while a player
        // without a faction starts on the first. The result is null only when no tab received a
        // faction.
        var chosen = FactionTabs.Find(t => t.FactionMaster is { } f && f.FesEventFactionId == mine) ?? FactionTabs.Find(t => t.FactionMaster is not null);
        if (chosen?.TabToggle is { } on) on.IsOn = true;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FesEventRankingModal");
        var view = root.AddComponent<FesEventRankingModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(560f, 920f));
        var top = new Vector2(0.5f, 1f);
        view._titleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -38f), new Vector2(460f, 44f)), 26f, TextAnchor.MiddleCenter, DialogLook.Ink);
        TabRow(panel, "GroupTabs", view.Tabs, -96f, DialogLook.Frame);
        TabRow(panel, "FactionTabs", view.FactionTabs, -150f, DialogLook.Negative);
        view._rankingTitleText = DialogLook.Text(UILayout.Place("RankingTitleText", panel, top, top, new Vector2(0f, -200f), new Vector2(500f, 32f)), 21f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._rankingInfoText = DialogLook.Text(UILayout.Place("RankingInfoText", panel, top, top, new Vector2(0f, -236f), new Vector2(500f, 36f)), 15f, TextAnchor.MiddleCenter, DialogLook.Frame);
        var list = UILayout.Place("ScrollRect", panel, top, top, new Vector2(0f, -262f), new Vector2(FesEventRankingComponent.Width + 12f, ListHeight));
        // Hangs the list from its upper edge, which SetupView relies on when it cuts the height
        // from 520 to 300.
        list.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        DialogLook.Fill(list, DeckLook.Backdrop);
        view._scrollRect = list.RectTransform;
        // One column of rows 500 wide; the padding of 6 on both sides accounts for the 12 added to
        // the list's width.
        view._scrollView = GridScrollLook.Build(list, new Vector2(FesEventRankingComponent.Width, FesEventRankingComponent.Height), new Vector2(0f, 6f), new RectOffset(6, 6, 6, 6), 1);
        // Placed for the shortened list: its upper edge is at -262 - 300 - 16 = -578. At full
        // height the list reaches down to -782 and would overlap it, so the row is shown only
        // together with the shorter list.
        var mine = view._myRankingRoot = UILayout.Place("MyRankingRoot", panel, top, top, new Vector2(0f, -262f - PLAYER_RANKING_HEIGHT - 16f), new Vector2(FesEventRankingComponent.Width + 12f, FesEventRankingComponent.Height + 12f));
        mine.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        DialogLook.Fill(mine, DeckLook.Selection);
        view._myRanking = FesEventRankingComponent.Place(mine, 6f, 6f);
        mine.SetActive(false);
        view._closeButton = DialogLook.Button("CloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 56f));
        return root;
    }

    /// <summary>A row of tabs that keep one of them on, all hidden until the set-up shows them.</summary>
    private static void TabRow(SceneObject panel, string name, List<TabInfo> tabs, float y, Color color)
    {
        var top = new Vector2(0.5f, 1f);
        var row = UILayout.Place(name, panel, top, top, new Vector2(0f, y), new Vector2(520f, 46f));
        var group = row.AddComponent<ToggleGroup>();
        for (var i = 0; i < TabCount; i++)
        {
            // Tabs are 130 apart and 124 wide, placed at 65, 195, 325 and 455, so four of them
            // fill the 520 of the row with gaps of 6.
            var tab = UILayout.Place("Tab" + i, row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(65f + 130f * i, 0f), new Vector2(124f, 44f));
            var face = DialogLook.Fill(tab, color);
            var on = UILayout.Stretched("On", tab);
            DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
            on.SetActive(false);
            var text = DialogLook.Text(UILayout.Stretched("Text", tab), 16f, TextAnchor.MiddleCenter, Color.White);
            text.Label.RaycastTarget = false;
            var toggle = tab.AddComponent<vlToggle>();
            toggle.ToggleType = vlToggle.Type.Object;
            toggle.toggleObjectOn = on;
            // The shared group links the tabs of this row only; group tabs and faction tabs are
            // chosen independently of each other.
            toggle.Group = group;
            // A group not open yet shows its tab dimmed.
            tab.AddComponent<ColorTint>().Targets.Add(face);
            // SetupView relies on this: it shows the tabs it fills and hides no more than the
            // first one left over.
            tab.SetActive(false);
            tabs.Add(new TabInfo { TabToggle = toggle, TabText = text });
        }
    }
}
