/*
 * Drives the mission modal between server loads. Open stores the parameter and opens the modal,
 * Initialize reads it and requests the mission list, and the answer draws the tabs, the rows and
 * the receive-all button. Taps on a period or week then redraw from the mission store without a
 * request. Receiving rewards or following a link does send one, and its answer ends in
 * UpdateMissionList, which loads the list again and redraws the same tab. The open period and week
 * live in three fields that the tab handlers keep in step.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Period = Velloran.Quorin.Api.Main.Shared.MissionInfo.PeriodType;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Velloran.Quorin;

/// <summary>
/// The missions by period, with the season's week tabs: one finished mission or every finished one
/// of the open tab received at once (the received items shown from the answer once it is in), and
/// the jump to where a mission is played, a link's only after its visit was recorded.
/// </summary>
public sealed class MissionModalController : ModalPrefabController<MissionModal>
{
    /// <summary>
    /// Holds the defaults, the daily period and no callback, until LoadData replaces it with what
    /// Open stored.
    /// </summary>
    private Parameter _param = new();
    /// <summary>
    /// Null after OnDestroy, which turns a later Send into a no-op.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(true);
    private Period _currentSelectMissionPeriodType = Period.Daily;
    /// <summary>
    /// The week that filters the rows and the receive-all selection; 0 on tabs without weeks.
    /// </summary>
    private int _currentSelectSubTabKindGroupId;
    /// <summary>
    /// The week last shown on the season tab, kept while another tab is open so that coming back
    /// restores it; 0 until the season tab is first opened.
    /// </summary>
    private int _currentSeasonSubTabKindGroupId;
    private readonly List<MissionInfoItemDataController> _rows = [];

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public Action? MissionGetRewardCallback { get; set; }

        public Period PeriodType { get; set; } = Period.Daily;
    }

    public override string Name => MissionModal.TemplateName;

    public Period CurrentPeriod => _currentSelectMissionPeriodType;

    public int CurrentWeek => _currentSelectSubTabKindGroupId;

    /// <summary>Runs when the modal has gone (the start-up queue goes on then).</summary>
    public Action? Closed { get; set; }

    public IReadOnlyList<MissionInfoItemDataController> Rows => _rows;

    /// <summary>The first load has been answered and the view drawn.</summary>
    public bool IsLoaded { get; private set; }

    private static MissionInfoListModel Store => UserDataManager.Ins.MissionInfoList;

    /// <summary>Opens the modal on <paramref name="period"/>; <paramref name="onReward"/> runs after every successful receive.</summary>
    public static void Open(Period period, Action? onReward, Action? onClose = null)
    {
        // The parameter must be stored before the modal opens, since LoadData reads it from there
        // during Initialize.
        VlDataManager.SetData(Key.Init, new Parameter { PeriodType = period, MissionGetRewardCallback = onReward });
        VlSceneManager.OpenModal(new MissionModalController { Closed = onClose }, null);
    }

    protected override void Initialize()
    {
        // Comes before the request because the handler of its answer takes the period from _param.
        LoadData();
        InitApiAccess();
        RegisterButtons();
        InitSetting();
    }

    private void LoadData() => _param = VlDataManager.GetData(Key.Init, _param);

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(MissionInfoItemDataController.Key.ListData);
        VlDataManager.RemoveData(MissionSubMenuItemDataController.Key.ListData);
        _apiConnect = null;
        // Runs after the stored data is removed, so a modal opened from this callback can store
        // its own data without losing it to the lines above.
        Closed?.Invoke();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._closeButton, Close);
        UIUtil.AddClickListenerForvlButton(view._allRewardGetButton, OnPushAllRewardGetButton);
    }

    private void InitSetting()
    {
        if (PrefabScript is not { } view) return;
        view._modalTitleText?.SetText(vlText.GetTextByKey("MISSION_MODAL_TITLE"));
        BegginerMissionState(view);
    }

    /// <summary>
    /// The toggle is shown only if the store holds a beginner mission at the time of this call.
    /// </summary>
    private static void BegginerMissionState(MissionModal view) => view._beginnerToggle?.SceneObject.SetActive(Store.BeginnerMission is not null);

    private void InitApiAccess() => Send(MissionRequest.RequestFlg.MissionList, null, InitApiAccessSccessSetting);

    /// <summary>
    /// The flags form a bit field, so one request can carry several jobs. The handler gets nothing
    /// from the answer itself: callers read the results from the user data store.
    /// </summary>
    private void Send(MissionRequest.RequestFlg flags, int[]? ids, Action onSuccess) =>
        _apiConnect?.AccessApi(MissionRequestGroup.Request, new MissionRequestGroup.Parameter { RequestBf = (int)flags, CompleteMissionDetailId = ids }, _ => onSuccess(), null);

    private void InitApiAccessSccessSetting()
    {
        _currentSelectMissionPeriodType = _param.PeriodType;
        // Season weeks count from 1, so opening straight on the season tab sets both week fields;
        // another period leaves them at 0.
        if (_currentSelectMissionPeriodType == Period.Season) _currentSelectSubTabKindGroupId = _currentSeasonSubTabKindGroupId = 1;
        InitMissionMenuSetting();
        UpdateSortMissionItemView(_currentSelectMissionPeriodType);
        UpdateAllMissionItemListView();
        IsLoaded = true;
    }

    /// <summary>
    /// Hands the menu its callbacks on the first load; reloads go through UpdateMissionMenuSetting
    /// instead.
    /// </summary>
    private void InitMissionMenuSetting() => PrefabScript?._missionMenuController?.InitSetting(new MissionMenuController.Parameter
    {
        OnPushMissionMenuTab = OnPushMissionMenu,
        OnPushSubMissionTab = OnPushMissionSubTab,
    });

    private void UpdateSortMissionItemView(Period period) => PrefabScript?._missionMenuController?.SelectShowMissionItemView(period, _currentSelectSubTabKindGroupId);

    /// <summary>The open tab's missions: on the season tab those of the selected week.</summary>
    private void UpdateAllMissionItemListView()
    {
        var period = _currentSelectMissionPeriodType;
        var week = _currentSelectSubTabKindGroupId;
        // Only a layout with week tabs filters by week; otherwise the whole period is listed,
        // whatever KindGroupId its missions carry.
        var missions = MissionUtil.ConvertPeriodToLayoutType(period) == MissionUtil.MenuLayoutType.SubTab ? UpdateMissionItemList(period, week) : UpdateMissionItemList(period);
        UpdateMissionListScrollView(missions, period, week);
        PrefabScript?._missionMenuController?.DisplaySubTabBadge(period);
        SwitchEnableAllRewardGetButton(period, week);
    }

    /// <summary>The missions of the period.</summary>
    public static List<MissionInfoModel> UpdateMissionItemList(Period period) => Store.MissionInfoModelList.FindAll(m => m.PeriodTypeId == (int)period);

    /// <summary>The missions of the period and week; week 0 stands for the smallest week of the store (none: no missions).</summary>
    public static List<MissionInfoModel> UpdateMissionItemList(Period period, int week)
    {
        var store = Store.MissionInfoModelList;
        if (week == 0)
        {
            // The smallest week is sought across all periods, and a KindGroupId of 0 is passed
            // over: with 0, 2 and 3 in the store, week 0 becomes 2. The period is applied only
            // afterwards, so the result can still be empty.
            var weeks = store.Where(m => m.KindGroupId > 0).Select(m => m.KindGroupId).ToList();
            if (weeks.Count == 0) return [];
            week = weeks.Min();
        }
        return store.FindAll(m => m.PeriodTypeId == (int)period && m.KindGroupId == week);
    }

    /// <summary>Unreceived missions first, then received ones, each by display order; equal keys keep the store's order.</summary>
    public static List<MissionInfoModel> Sorted(IEnumerable<MissionInfoModel> missions) =>
        [.. missions.OrderBy(m => m.MissionStatusId == (int)Status.AlreadyReceived ? 1 : 0).ThenBy(m => m.DisplayOrder)];

    private void UpdateMissionListScrollView(List<MissionInfoModel> missions, Period period, int week)
    {
        // The scroll view depends on the period's layout type. If there is none, the method leaves
        // before clearing anything, so _rows and the stored list keep their former content.
        if (PrefabScript?._missionMenuController is not { } menu || menu.GetMissionScrollView(MissionUtil.ConvertPeriodToLayoutType(period)) is not { } list) return;
        list.Clear();
        _rows.Clear();
        var rows = Sorted(missions).Select(m => new MissionInfoItemDataController.Parameter
        {
            MissionInfoData = m,
            OnPushGetButtonAct = OnPushRewardGetButton,
            OnPushToChangeSceneButtonAct = OnPushToChangeScene,
        }).ToList();
        // Stored before Setup and in the order in which the controllers are added below, so that
        // one index means the same mission in both lists.
        VlDataManager.SetData(MissionInfoItemDataController.Key.ListData, rows);
        // Only the count matters here: a controller is told the key of the list, not its mission.
        foreach (var _ in rows)
        {
            var row = new MissionInfoItemDataController();
            row.SetListEnum(MissionInfoItemDataController.Key.ListData);
            _rows.Add(row);
        }
        list.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        // Every mission keeps its row controller; only the rows in sight have views.
        if (rows.Count > 0) list.Setup([.. _rows], rows.Count, menu.MissionListSetting is { } setting ? UIUtil.ViewportPoolSize(list, setting) : -1, -1, menu.MissionListSetting, false, null);
    }

    /// <summary>The receivable missions of the open tab and week (0 outside the season tab).</summary>
    public static List<MissionInfoModel> SelectMenuReceivableMissionList(Period period, int week) =>
        Store.MissionInfoModelList.FindAll(m => m.MissionStatusId == (int)Status.Receivable && m.PeriodTypeId == (int)period && m.KindGroupId == week);

    /// <summary>
    /// Shows either the button or its grey counterpart, by the same selection that
    /// OnPushAllRewardGetButton sends. That selection matches the week literally, so 0 finds
    /// missions whose KindGroupId is 0, whereas UpdateMissionItemList turns 0 into the smallest
    /// week.
    /// </summary>
    private void SwitchEnableAllRewardGetButton(Period period, int week)
    {
        if (PrefabScript is not { } view) return;
        var any = SelectMenuReceivableMissionList(period, week).Count > 0;
        view._allRewardGetButton?.SceneObject.SetActive(any);
        view._rectGrayAllRewardButton?.SetActive(!any);
    }

    public void OnPushMissionMenu(bool isOn, Period period)
    {
        // Without season missions the tab does not open: the fields stay untouched, the menu is
        // put back on the current period and a toast tells the player why.
        if (period == Period.Season && !Store.MissionInfoModelList.Exists(m => m.PeriodTypeId == (int)Period.Season))
        {
            UpdateSortMissionItemView(_currentSelectMissionPeriodType);
            if (PrefabScript is { } view) UIToast.Toast(view, vlText.GetTextByKey("MISSION_SEASON_CLOSE_TEXT"));
            return;
        }
        _currentSelectMissionPeriodType = period;
        if (MissionUtil.ConvertPeriodToLayoutType(period) == MissionUtil.MenuLayoutType.SubTab)
        {
            // Coming from a tab without weeks, the selected week is 0 and becomes 1 for the
            // moment. If week 3 was remembered, the menu and list are first drawn for week 1, then
            // the OnPushMissionSubTab call below sets both fields to 3 and draws the list again.
            _currentSelectSubTabKindGroupId = Math.Max(1, _currentSelectSubTabKindGroupId);
            if (_currentSeasonSubTabKindGroupId == 0) _currentSeasonSubTabKindGroupId = 1;
        }
        else
        {
            // The receive-all selection compares this value with KindGroupId, so a week left over
            // from the season tab would make it look for that week's missions here.
            _currentSelectSubTabKindGroupId = 0;
        }
        UpdateSortMissionItemView(period);
        UpdateAllMissionItemListView();
        if (MissionUtil.ConvertPeriodToLayoutType(period) == MissionUtil.MenuLayoutType.SubTab)
        {
            OnPushMissionSubTab(new MissionMenuController.SubTabPushData(true, _currentSeasonSubTabKindGroupId, period));
            // The direct call above redraws the rows but moves no toggle, so the week's tab has to
            // be marked separately.
            PrefabScript?._missionMenuController?._subTabMissionList?.UpdateSubTabToggleStatus(_currentSeasonSubTabKindGroupId);
        }
    }

    public void OnPushMissionSubTab(MissionMenuController.SubTabPushData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Both fields change together; a later switch to a tab without weeks resets only the
        // first, and the second brings the week back.
        _currentSelectSubTabKindGroupId = _currentSeasonSubTabKindGroupId = data.KindGroupId;
        UpdateMissionListScrollView(UpdateMissionItemList(data.PeriodType, data.KindGroupId), data.PeriodType, data.KindGroupId);
        SwitchEnableAllRewardGetButton(data.PeriodType, data.KindGroupId);
    }

    public void OnPushRewardGetButton(MissionInfoItemDataController.OnPushActionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A mission whose reward list is null or empty sends no request.
        if (data.MissionInfoData.RewardItems is not { Length: > 0 }) return;
        GetPresentFromAccess([data.MissionInfoData.MissionDetailId]);
    }

    /// <summary>Every receivable mission of the open tab and week in one request.</summary>
    public void OnPushAllRewardGetButton()
    {
        var missions = SelectMenuReceivableMissionList(_currentSelectMissionPeriodType, _currentSelectSubTabKindGroupId);
        var ids = missions.Select(m => m.MissionDetailId).ToArray();
        var rewards = missions.SelectMany(m => m.RewardItems ?? []).OfType<ProtoPrizeRewardData>().ToList();
        // One reward among the missions found is enough to go on, and then every id is sent: three
        // receivable missions of which one has a reward give a request with three ids.
        if (ids.Length == 0 || rewards.Count == 0) return;
        GetPresentFromAccess(ids);
    }

    /// <summary>
    /// Receives the missions; the answer replaces the featured missions, and once it is in, the
    /// received items show from the answer's prizes and the list reloads.
    /// </summary>
    public void GetPresentFromAccess(int[] ids)
    {
        Store.IsHomeMissionUpdate = true;
        Store.IsSeasonMissionUpdate = true;
        Store.IsBeginnerMissionUpdate = true;
        Send(MissionRequest.RequestFlg.MissionGetReward, ids, () =>
        {
            ResetFeatured();
            _param.MissionGetRewardCallback?.Invoke();
            // The modal gets a copy because the store's list is emptied on the next line; handing
            // over the list itself would empty what the modal was given.
            OpenGetRewardModal([.. Store.PrizeRewardModelList]);
            Store.PrizeRewardModelList.Clear();
            UpdateMissionList();
        });
    }

    public void OnPushToChangeScene(MissionInfoItemDataController.OnPushActionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var mission = data.MissionInfoData;
        // Only a link waits for the server; other scenes are entered at once, without a request.
        if (mission.SceneKey != (int)MissionInfo.Scene.Link)
        {
            SceneMoveManager.MoveScene((MissionInfo.Scene)mission.SceneKey, mission.SceneExp);
            return;
        }
        // All three jobs travel in one request with this mission's id. MoveScene opens a link's
        // URL but enters no scene, so the list is still loaded again afterwards to show the
        // mission's new state.
        Send(MissionRequest.RequestFlg.MissionList | MissionRequest.RequestFlg.MissionGetReward | MissionRequest.RequestFlg.MissionAchivement, [mission.MissionDetailId], () =>
        {
            ResetFeatured();
            SceneMoveManager.MoveScene(MissionInfo.Scene.Link, mission.SceneExp);
            UpdateMissionList();
        });
    }

    /// <summary>
    /// Runs first in the answer handlers of both requests that carry MissionGetReward, before the
    /// list is requested again.
    /// </summary>
    private static void ResetFeatured()
    {
        UserDataManager.Ins.ResetHomeMissionInfo();
        UserDataManager.Ins.ResetSeasonMissionInfo();
        UserDataManager.Ins.ResetBeginnerMissionInfo();
    }

    /// <summary>
    /// Does not go back to _param, so the player stays on the open period and week rather than on
    /// the one the modal was opened with.
    /// </summary>
    private void UpdateMissionList() => Send(MissionRequest.RequestFlg.MissionList, null, () =>
    {
        UpdateApiAccessViewSetting();
        HeaderRightComponentController.Current?.UpdateView();
    });

    private void UpdateApiAccessViewSetting()
    {
        UpdateMissionMenuSetting();
        UpdateSortMissionItemView(_currentSelectMissionPeriodType);
        UpdateAllMissionItemListView();
        UpdateSubTabList();
    }

    /// <summary>Redraws the period tabs' badges.</summary>
    private void UpdateMissionMenuSetting() => PrefabScript?._missionMenuController?.UpdateMissionMenuItemSetting();

    /// <summary>Redraws the week tabs' badges and marks the selected week.</summary>
    private void UpdateSubTabList()
    {
        if (PrefabScript?._missionMenuController is not { } menu) return;
        menu.DisplaySubTabBadge(_currentSelectMissionPeriodType);
        // Marking raises no toggle event, so a reload is not taken for a tap on a week.
        menu._subTabMissionList?.UpdateSubTabToggleStatus(_currentSelectSubTabKindGroupId);
    }

    /// <summary>The received items above the modal; the guild mission's result follows it, at once when nothing was received.</summary>
    public static void OpenGetRewardModal(List<PrizeRewardModel> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        if (prizes.Count == 0)
        {
            GuildUtil.ShowGuildMissionResultModal();
            return;
        }
        // Stored before the modal is opened, the same order as in Open.
        VlDataManager.SetData(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter
        {
            OpenModalScene = PresentBoxGetModalController.OpenModalScene.OtherScene,
            PrizeRewardModelList = prizes,
            EndCallback = GuildUtil.ShowGuildMissionResultModal,
        });
        VlSceneManager.OpenModal(new PresentBoxGetModalController(), null);
    }
}
