/*
 * Drives the ranking dialog: it picks the group and faction from the tabs, gets their ranking from
 * a cache or the server, and redraws the list. A tab change leads to CallRankingApi, which places
 * the answer in the shared model and ends in Completed, whose callback, RefreshView, reads the
 * rows back from that model. _isApiBusy lets one request run at a time, and a switch made
 * meanwhile is only noted and caught up on in Completed. Each path that sets the busy flag must
 * therefore end in Completed, or the dialog would ignore its tabs.
 */
using System.Globalization;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One of the festival's three rankings (factions, the players of a faction, guilds), a tab per
/// festival group. Each group (and for players each faction) is fetched once while the modal is open,
/// one request at a time; a tab switched during a request is fetched when the request has ended.
/// </summary>
public sealed partial class FesEventRankingModalController : ModalPrefabController<FesEventRankingModal>
{
    /// <summary>
    /// Items are reused while scrolling, so this need only exceed what fits in view: at 84 high
    /// plus 6 spacing, ten items cover 900, against a list height of 520.
    /// </summary>
    public const int ListItemMax = 10;

    private readonly APiConnectComponent _apiConnect = new(false);
    /// <summary>
    /// Faction answers by group id; an empty answer is not stored, so that group is requested again
    /// at the next switch.
    /// </summary>
    private readonly Dictionary<int, ProtoFesEventRankingData> _factionRankingDataCacheDic = [];
    private readonly Dictionary<int, GuildRankingData?[]> _guildRankingDataCacheDic = [];
    /// <summary>
    /// Keyed by group id, then faction id. A null answer is stored too and counts as fetched, so it
    /// is not requested again.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, ProtoRankingData?>> _playerRankingDataCacheDic = [];
    private readonly List<FesEventRankingComponentController> _items = [];
    private Parameter _param = new();
    /// <summary>
    /// Set from the start of a request until Completed, and also while Initialize sets up the view,
    /// to keep tab events from sending requests.
    /// </summary>
    private bool _isApiBusy;
    /// <summary>
    /// Makes OnFactionTabChanged ignore one event, the one OnTabChanged causes itself when it moves
    /// the faction tab.
    /// </summary>
    private bool _oneStopFactionTabApi;
    /// <summary>
    /// Remembers only that some tab changed, not which one; Completed looks at the tabs that are on
    /// by then.
    /// </summary>
    private bool _tabSwitchedWhileBusy;
    private VlScrollViewSetting? _scrollViewSetting;
    private AssetLoader? _myRankingLoader;

    /// <summary>
    /// Init carries the opening parameter. The row items treat Init as having no list set, so the
    /// rows must be stored under ListData.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum FesEventRankingType
    {
        Faction = 0,
        Player = 1,
        Guild = 2,
    }

    public sealed class Parameter
    {
        public FesEventRankingType RankingType { get; init; }
    }

    public override string Name => FesEventRankingModal.TemplateName;

    /// <summary>The recycled row items of the list shown.</summary>
    public IReadOnlyList<FesEventRankingComponentController> Items => _items;

    /// <summary>The rows of the list shown, in the answer's order.</summary>
    public IReadOnlyList<FesEventRankingComponentController.Parameter> Rows =>
        VlDataManager.GetData<IReadOnlyList<FesEventRankingComponentController.Parameter>?>(Key.ListData, null) ?? [];

    public bool IsApiBusy => _isApiBusy;

    /// <summary>Opens the ranking of that kind.</summary>
    public static void Open(FesEventRankingType rankingType)
    {
        // Stored before the modal opens, because Initialize reads the kind from there.
        VlDataManager.SetData(Key.Init, new Parameter { RankingType = rankingType });
        VlSceneManager.OpenModal(new FesEventRankingModalController(), null);
    }

    protected override void Initialize()
    {
        // SetupView switches tabs on and so fires the listeners added below. Being busy turns
        // those events into a mere note, which is cleared afterwards.
        _isApiBusy = true;
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._closeButton, Close);
        // The lambda reads tab.Master when the toggle fires, not now, when SetupView has yet to
        // fill it.
        foreach (var tab in view.Tabs) tab.TabToggle?.ValueChanged.AddListener(on => OnTabChanged(on, tab.Master));
        foreach (var tab in view.FactionTabs) tab.TabToggle?.ValueChanged.AddListener(OnFactionTabChanged);
        view.SetupView(_param);
        // Without clearing these, the first request would be followed by a second for the same
        // tabs. Example: for players the set-up switches on a group tab and a faction tab, yet one
        // request goes out.
        _isApiBusy = false;
        _oneStopFactionTabApi = false;
        _tabSwitchedWhileBusy = false;
        // Nothing is requested when no group is current; the list stays empty until the player
        // picks a tab.
        if (FesEventManager.Ins.GetCurrentFesEventGroupMaster() is { } current) CallRankingApi(current.FesEventGroupId, () => RefreshView(current));
    }

    protected override void ShowView()
    {
    }

    /// <summary>Nothing: the view is set up in <see cref="Initialize"/> and redrawn by <see cref="RefreshView"/>.</summary>
    public void SetupView()
    {
    }

    /// <summary>Nothing: the rows are redrawn by <see cref="RefreshView"/>.</summary>
    public void UpdateView()
    {
    }

    protected override void OnDestroy()
    {
        // The ranking model is shared beyond this modal, so the board shown last is cleared along
        // with the stored parameter and rows.
        UserDataManager.Ins.Ranking.Clear();
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _myRankingLoader?.Dispose();
        _myRankingLoader = null;
    }

    /// <summary>
    /// The first group tab that is on; null when none is or the view is gone.
    /// </summary>
    public FesEventRankingModal.TabInfo? GetActiveTab() => PrefabScript?.Tabs.Find(t => t.TabToggle?.IsOn == true);

    public FesEventRankingModal.TabInfo? GetActiveFactionTab() => PrefabScript?.FactionTabs.Find(t => t.TabToggle?.IsOn == true);

    /// <summary>The ranking of the group, from the cache or fetched, then <paramref name="onCompleted"/>; nothing while a request runs.</summary>
    public void CallRankingApi(int groupId, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        // The call and its callback are dropped, not queued. Going from group 1 to 2 to 3 during
        // one request leads to a single further call, for group 3.
        if (_isApiBusy)
        {
            _tabSwitchedWhileBusy = true;
            return;
        }
        _isApiBusy = true;
        switch (_param.RankingType)
        {
            case FesEventRankingType.Faction when _factionRankingDataCacheDic.TryGetValue(groupId, out var factions):
                (FesEventManager.Ins.FesEventRanking ??= new ProtoGetFesEventRanking()).FesEventRankingData = factions;
                // A cached answer is first put back into the festival manager, because RowsOf
                // reads from there and not from the cache.
                Completed(onCompleted);
                break;
            case FesEventRankingType.Faction:
                var factionParam = FesEventRequestGroup.CreateParam((int)FesEventRequest.RequestFlg.GetFesEventRanking);
                factionParam.FesEventRanking = new GetFesEventRanking { FesEventGroupId = groupId };
                _apiConnect.AccessApi(FesEventRequestGroup.Request, factionParam, _ =>
                {
                    // The answer is read from the manager, not from the callback's argument, so it
                    // must be cached now, before another group's answer takes its place.
                    if (FesEventManager.Ins.FesEventRanking?.FesEventRankingData is { } answer) _factionRankingDataCacheDic[groupId] = answer;
                    Completed(onCompleted);
                }, _ => Completed(null));
                // A failure also ends in Completed, with no callback: the old rows stay, but the
                // tabs work again.
                break;
            case FesEventRankingType.Guild when _guildRankingDataCacheDic.TryGetValue(groupId, out var guilds):
                // Puts the cached guilds back into the guild model, the place RowsOf reads for
                // this kind.
                UserDataManager.Ins.Guild.UpdateFesEventRankingDataList(guilds);
                Completed(onCompleted);
                break;
            case FesEventRankingType.Guild:
                var guildParam = new GuildRequestGroup.Parameter
                {
                    Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.FesEventRanking, FesEventRanking = new FesEventRanking { FesEventGroupId = groupId } },
                };
                _apiConnect.AccessApi(GuildRequestGroup.Request, guildParam, _ =>
                {
                    _guildRankingDataCacheDic[groupId] = UserDataManager.Ins.Guild.FesEventRankingDataList;
                    Completed(onCompleted);
                }, _ => Completed(null));
                break;
            case FesEventRankingType.Player:
                // The player ranking also depends on the faction tab that is on at this moment; 0
                // is sent when none is.
                CallPlayerRankingApi(groupId, GetActiveFactionTab()?.FactionMaster?.FesEventFactionId ?? 0, onCompleted);
                break;
        }
    }

    private void CallPlayerRankingApi(int groupId, int factionId, Action onCompleted)
    {
        // A hit needs both keys: the same group with another faction is a separate ranking and is
        // fetched on its own.
        if (_playerRankingDataCacheDic.TryGetValue(groupId, out var byFaction) && byFaction.TryGetValue(factionId, out var cached))
        {
            UserDataManager.Ins.Ranking.OverrideRankingDataOne(cached);
            Completed(onCompleted);
            return;
        }
        var param = new RankingRequestGroup.Parameter
        {
            RequestBf = (int)RankingRequest.RequestFlg.GetRankingOne,
            RankingOne = new GetRankingOne { RankingType = (int)GetRankingOne.ERankingType.FesEventGroupXxxFactionXxxUserRanking, RankingParam1 = groupId, RankingParam2 = factionId },
        };
        _apiConnect.AccessApi(RankingRequestGroup.Request, param, _ =>
        {
            // The inner dictionary is made at a group's first answer and then gains one entry per
            // faction viewed. Both ids are those of the request, so a tab switched since cannot
            // misfile the answer.
            if (!_playerRankingDataCacheDic.TryGetValue(groupId, out var factions)) _playerRankingDataCacheDic[groupId] = factions = [];
            factions[factionId] = UserDataManager.Ins.Ranking.GetRankingDataOne();
            Completed(onCompleted);
        }, _ => Completed(null));
    }

    /// <summary>Frees the modal, runs the completion, then fetches the tabs switched meanwhile.</summary>
    private void Completed(Action? onCompleted)
    {
        // Freed first, because the call at the end would otherwise find the modal busy and only
        // set the note again.
        _isApiBusy = false;
        onCompleted?.Invoke();
        // The view may be gone by the time an answer arrives, and then nothing more is fetched.
        if (!_tabSwitchedWhileBusy || PrefabScript is null) return;
        // Cleared before the next call: a cached ranking completes at once and re-enters this
        // method, which must then stop here.
        _tabSwitchedWhileBusy = false;
        if (GetActiveTab()?.Master is { } group) CallRankingApi(group.FesEventGroupId, () => RefreshView(group));
    }

    /// <summary>A group tab switched on: the player's faction of that group is chosen without a request of its own, then the group is shown.</summary>
    public void OnTabChanged(bool isOn, FesEventGroupMaster? group)
    {
        // Moving from one tab to another also reports the old one turning off; only the tab turned
        // on counts.
        if (!isOn || group is null || PrefabScript is not { } view) return;
        var mine = FesEventManager.Ins.GetMyFactionByGroup(group.FesEventGroupId);
        foreach (var tab in view.FactionTabs)
        {
            // A tab already on reports no change, so the one-shot flag would outlive this switch.
            if (tab.FactionMaster?.FesEventFactionId != mine || mine == 0 || tab.TabToggle is not { IsOn: false } toggle) continue;
            // Must be set before the toggle, whose change calls OnFactionTabChanged and uses the
            // flag up. Example: for a player of faction 12 with tab 11 on, tab 12 turns on
            // silently and one request follows, for the new group and faction 12.
            _oneStopFactionTabApi = true;
            toggle.IsOn = true;
        }
        // Comes after the loop because the player ranking takes its faction from the tab that is
        // on now.
        CallRankingApi(group.FesEventGroupId, () => RefreshView(group));
    }

    public void OnFactionTabChanged(bool isOn)
    {
        if (!isOn) return;
        if (_oneStopFactionTabApi)
        {
            _oneStopFactionTabApi = false;
            return;
        }
        // A faction tab has no ranking without a group, so with no group tab on nothing is
        // fetched.
        if (GetActiveTab()?.Master is { } group) CallRankingApi(group.FesEventGroupId, () => RefreshView(group));
    }

    /// <summary>The texts of the ranking kind for the group, and its rows.</summary>
    public void RefreshView(FesEventGroupMaster group)
    {
        ArgumentNullException.ThrowIfNull(group);
        // The answer can come after the view is gone; there is nothing to draw then.
        if (PrefabScript is not { } view) return;
        var closeText = CloseTimeText(group.CloseDateTime);
        var groupName = vlText.GetTextByKey(group.FesEventGroupNameKey ?? "");
        switch (_param.RankingType)
        {
            case FesEventRankingType.Guild:
                view._rankingInfoText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_GUILD_RANKING_INFO", groupName, closeText) ?? "");
                view._rankingTitleText?.SetText(vlText.GetTextByKey("FES_EVENT_GUILD_RANKING_TITLE"));
                break;
            case FesEventRankingType.Player:
                view._rankingInfoText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_PLAYER_RANKING_INFO", groupName, closeText) ?? "");
                view._rankingTitleText?.SetText(vlText.GetTextByKey("FES_EVENT_PLAYER_RANKING_TITLE"));
                // Read from the same board as the rows, so the player's own row always matches the
                // group and faction listed.
                ShowMyRanking(view, UserDataManager.Ins.Ranking.GetRankingDataOne()?.MyRanking);
                break;
            case FesEventRankingType.Faction:
                var shortName = vlText.GetTextByKey(FesEventManager.Ins.GetCurrentFesEventMaster()?.FesEventShortNameKey ?? "");
                view._rankingTitleText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_FACTION_RANKING_TITLE", shortName) ?? "");
                view._rankingInfoText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_FACRTION_RANKING_INFO", groupName, closeText) ?? "");
                break;
        }
        // Works for fetched and cached rankings alike, since both are in the model before this
        // method is called.
        UpdateList(RowsOf(_param.RankingType));
    }

    /// <summary>The group's close in local time: year, month and day, then the time as hour and minute of two digits.</summary>
    public static string CloseTimeText(DateTime closeUtc) =>
        vlText.GetTextByKeyFormat("SEASON_REMAINING_TIME_FORMAT", CloseTimeArgs(DateTime.SpecifyKind(closeUtc, DateTimeKind.Utc).ToLocalTime())) ?? "";

    /// <summary>
    /// Only the time is padded: 9:07 on the 5th of March gives "3", "5" and "09:07" after the year.
    /// The invariant culture keeps digits and the colon the same on every device.
    /// </summary>
    public static string[] CloseTimeArgs(DateTime local)
    {
        var c = CultureInfo.InvariantCulture;
        return [local.Year.ToString(c), local.Month.ToString(c), local.Day.ToString(c), local.ToString("HH:mm", c)];
    }

    private void ShowMyRanking(FesEventRankingModal view, ProtoRankingViewData? mine)
    {
        // Hidden when the board has no entry for the player, so that the row of an earlier tab
        // does not linger.
        view._myRanking?.SceneObject.SetActive(mine is not null);
        if (mine is null || view._myRanking is not { } row) return;
        // One loader serves this row across tab switches and is disposed with the modal.
        _myRankingLoader ??= new AssetLoader(row.SceneObject);
        row.SetupView(PlayerRow(mine), _myRankingLoader);
    }

    /// <summary>Shows the rows on at most <see cref="ListItemMax"/> recycled items.</summary>
    public void UpdateList(IReadOnlyList<FesEventRankingComponentController.Parameter> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (PrefabScript?._scrollView is not { } scroll) return;
        // Made on the first draw and kept for later ones, with the layout group it was made from
        // asked to be destroyed.
        _scrollViewSetting ??= UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
        _scrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        // Old items go before the check for an empty list, so switching to a group without entries
        // clears the rows of the previous one.
        scroll.Clear();
        _items.Clear();
        // Stored before Setup, because the items look their row up by index under this key.
        VlDataManager.SetData(Key.ListData, rows);
        if (rows.Count == 0) return;
        // 25 rows give ten items that are rebound while scrolling; 3 rows give three.
        for (var i = 0; i < Math.Min(ListItemMax, rows.Count); i++)
        {
            var item = new FesEventRankingComponentController();
            // Needed before the item is bound; with the key left at Init it logs an error and
            // shows nothing.
            item.SetListEnum(Key.ListData);
            _items.Add(item);
        }
        // Drops the update listeners of the previous draw, inactive scrolls included, before Setup
        // gets the new items.
        foreach (var infinite in scroll.GetComponentsInChildren<VlInfiniteScroll>(includeInactive: true)) infinite.onUpdateItem.RemoveAllListeners();
        // The full row count is passed beside the items, since the list scrolls over all rows and
        // not just the ten items.
        scroll.Setup([.. _items], rows.Count, -1, -1, _scrollViewSetting, false, null);
    }
}
