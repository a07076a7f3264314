/*
 * Shows or hides the season tab's mission list and builds the strip of week tabs above it.
 * InitSetting must supply the weeks and the callback, and the strip must be active, before
 * UpdateSubTabViewSetting can build anything. A tap comes back from the tab's controller to
 * onPushSubTabToggle, which marks the tapped week on all tabs and then passes it on through
 * OnPushSubTab.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The container of the mission list on the season tab, with the strip of week tabs above it.</summary>
public sealed class SubTabMissionList : Behaviour
{
    public MissionUtil.MenuLayoutType _missionLayoutType { get; set; } = MissionUtil.MenuLayoutType.SubTab;
    public RectTransform? _rectMissionListParent { get; set; }
    public SceneObject? _rectSubTabParent { get; set; }
    public vlScrollView? _subTabScrollView { get; set; }

    private readonly List<MissionSubMenuItemDataController> _subTabItemList = [];
    private Parameter? _param;
    private MissionInfo.PeriodType _currentShowPeriodType;
    private VlScrollViewSetting? _subTabScrollViewSetting;
    /// <summary>
    /// The week last tapped; marking a week from code does not change it.
    /// </summary>
    private int _subTabKindGroupIdCache;

    public sealed class Parameter
    {
        public Action<MissionMenuController.SubTabPushData>? OnPushSubTab { get; set; }

        public SubTabCreateData[] SubTabCreateData { get; set; } = [];
    }

    public sealed record SubTabCreateData(int SubTabKindGroupId, DateTime SubTabOpenTime);

    public IReadOnlyList<MissionSubMenuItemDataController> SubTabs => _subTabItemList;

    public int SubTabKindGroupIdCache => _subTabKindGroupIdCache;

    public void InitSetting(Parameter param) => _param = param;

    public void SetEnableMissionList(MissionInfo.PeriodType period)
    {
        var shown = _missionLayoutType == MissionUtil.ConvertPeriodToLayoutType(period);
        SceneObject.SetActive(shown);
        _rectSubTabParent?.SetActive(shown);
    }

    /// <summary>Rebuilds the week tabs from the parameter and marks the selected week.</summary>
    public void UpdateSubTabViewSetting(MissionInfo.PeriodType period, int selectedWeek)
    {
        if (_param is not { } param) return;
        _currentShowPeriodType = period;
        // An inactive strip is not rebuilt, so SetEnableMissionList has to show it first.
        if (_subTabScrollView is not { } strip || !strip.SceneObject.ActiveInHierarchy) return;
        // Created once and reused, because the call is told to destroy the layout group it works
        // from.
        _subTabScrollViewSetting ??= UIUtil.CreateLayoutGroupSettingMulti(strip, VlScrollViewDirection.HORIZONTAL, isDestroyLayoutGroup: true);
        _subTabScrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        strip.Clear();
        _subTabItemList.Clear();
        var tabs = param.SubTabCreateData.Select(week => new MissionSubMenuItemDataController.Parameter
        {
            ContentKey = "MISSION_SEASON_WEEK_TEXT",
            SubTabKindGroupId = week.SubTabKindGroupId,
            SubTabSeasonOpenTime = week.SubTabOpenTime,
            PeriodType = (int)period,
            OnPushToggle = onPushSubTabToggle,
        }).ToList();
        // Stored before Setup, since each tab looks up its entry in this list by index.
        VlDataManager.SetData(MissionSubMenuItemDataController.Key.ListData, tabs);
        foreach (var _ in tabs)
        {
            var tab = new MissionSubMenuItemDataController();
            tab.SetListEnum(MissionSubMenuItemDataController.Key.ListData);
            _subTabItemList.Add(tab);
        }
        strip.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        if (tabs.Count > 0) strip.Setup([.. _subTabItemList], tabs.Count, -1, -1, _subTabScrollViewSetting, false, null);
        // Must follow Setup: a tab without a view has no lock overlay to switch, and one without
        // its entry cannot be marked as selected.
        foreach (var tab in _subTabItemList) tab.UpdateToggleInteractable();
        UpdateSubTabToggleStatus(selectedWeek);
    }

    public void UpdateSubTabSetting(int kindGroupId) => UpdateSubTabToggleStatus(kindGroupId);

    public void onPushSubTabToggle(MissionSubMenuItemDataController.OnPushData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _subTabKindGroupIdCache = data.SubTabKindGroupId;
        // Runs for a tap that switches a toggle off as well. Tapping the selected week 2 turns its
        // toggle off and arrives with IsOn false, and this call turns it on again, so one week
        // stays marked.
        UpdateSubTabToggleStatus(data.SubTabKindGroupId);
        // The period travels through the tab's data as an int and is cast back here.
        _param?.OnPushSubTab?.Invoke(new MissionMenuController.SubTabPushData(data.IsOn, data.SubTabKindGroupId, (MissionInfo.PeriodType)data.PeriodType));
    }

    public void UpdateSubTabToggleStatus(int kindGroupId)
    {
        // Each tab compares the week with its own, so marking one clears the others; a week
        // without a tab leaves none marked.
        foreach (var tab in _subTabItemList) tab.SelectToggleStatus(kindGroupId);
    }
}
