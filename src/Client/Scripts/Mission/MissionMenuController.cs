using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Velloran.Quorin;

/// <summary>
/// The mission modal's menu: the period tabs with their badges, the one mission list moved between
/// the container without weeks and the season tab's, and the season tab's week strip.
/// </summary>
public sealed class MissionMenuController : Behaviour
{
    public List<MissionMenuItemData> _missionMenuTabDataList { get; } = [];
    public vlScrollView? _missionItemScrollView { get; set; }
    public RectTransform? _rectStandardMissionContent { get; set; }
    public RectTransform? _rectSubTabMissionContent { get; set; }
    public StandardMissionList? _standardMissionList { get; set; }
    public SubTabMissionList? _subTabMissionList { get; set; }

    private Parameter? _param;
    private VlScrollViewSetting? _missionListScrollViewSetting;

    public sealed class Parameter
    {
        public Action<bool, MissionInfo.PeriodType>? OnPushMissionMenuTab { get; set; }

        public Action<SubTabPushData>? OnPushSubMissionTab { get; set; }
    }

    public sealed record SubTabPushData(bool IsOn, int KindGroupId, MissionInfo.PeriodType PeriodType);

    private static List<MissionInfoModel> Store => UserDataManager.Ins.MissionInfoList.MissionInfoModelList;

    public void InitSetting(Parameter param)
    {
        _param = param;
        InitMenuItemSetting();
    }

    /// <summary>Every tab gets its press action and title; then the badges.</summary>
    public void InitMenuItemSetting()
    {
        if (_param is not { } param) return;
        foreach (var tab in _missionMenuTabDataList) tab.SetData(new MissionMenuItemData.Parameter { OnPushToggelAct = param.OnPushMissionMenuTab });
        DisplayMenuItamBadge();
    }

    /// <summary>Each tab's badge counts the receivable missions of its period.</summary>
    public void DisplayMenuItamBadge()
    {
        foreach (var tab in _missionMenuTabDataList)
        {
            var count = Store.Count(m => m.PeriodTypeId == (int)tab.PeriodType && m.MissionStatusId == (int)Status.Receivable);
            tab.ShowHideNotisionBadge(count > 0, count);
        }
    }

    public void UpdateMissionMenuItemSetting() => DisplayMenuItamBadge();

    /// <summary>Marks the shown period's tab without raising its event and shows the container of its layout.</summary>
    public void SelectShowMissionItemView(MissionInfo.PeriodType period, int selectedWeek)
    {
        foreach (var tab in _missionMenuTabDataList) tab.Toggle?.SetIsOnWithoutNotify(tab.PeriodType == period);
        _standardMissionList?.SetEnableMissionList(period);
        _subTabMissionList?.SetEnableMissionList(period);
        if (MissionUtil.ConvertPeriodToLayoutType(period) != MissionUtil.MenuLayoutType.SubTab || _subTabMissionList is not { } weeks) return;
        ShowSubTabMissionList();
        weeks.UpdateSubTabViewSetting(period, selectedWeek);
    }

    /// <summary>The weeks: every week id of the store in ascending order, opening when the first mission of the week does.</summary>
    public void ShowSubTabMissionList()
    {
        var weeks = Store.Where(m => m.KindGroupId > 0).GroupBy(m => m.KindGroupId).OrderBy(g => g.Key)
            .Select(g => new SubTabMissionList.SubTabCreateData(g.Key, g.First().OpenTime)).ToArray();
        _subTabMissionList?.InitSetting(new SubTabMissionList.Parameter { OnPushSubTab = _param?.OnPushSubMissionTab, SubTabCreateData = weeks });
    }

    /// <summary>The shared mission list, moved into the container of the layout, with its setting made once.</summary>
    public vlScrollView? GetMissionScrollView(MissionUtil.MenuLayoutType layout)
    {
        if (_missionItemScrollView is not { } list) return null;
        var container = layout == MissionUtil.MenuLayoutType.SubTab ? _rectSubTabMissionContent : _rectStandardMissionContent;
        if (container is not null && list.Transform.Parent != container)
        {
            list.Transform.SetParent(container, worldPositionStays: false);
            if (list.SceneObject.RectTransform is { } rect)
            {
                rect.OffsetMin = System.Numerics.Vector2.Zero;
                rect.OffsetMax = System.Numerics.Vector2.Zero;
            }
        }
        _missionListScrollViewSetting ??= UIUtil.CreateLayoutGroupSettingMulti(list, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
        _missionListScrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        return list;
    }

    public VlScrollViewSetting? MissionListSetting => _missionListScrollViewSetting;

    /// <summary>An open week's badge shows when a mission of the period and week is receivable; closed weeks keep theirs.</summary>
    public void DisplaySubTabBadge(MissionInfo.PeriodType period)
    {
        foreach (var tab in _subTabMissionList?.SubTabs ?? [])
        {
            if (!tab.IsEnableToggle) continue;
            tab.ShowHideNotionBadge(Store.Any(m => m.PeriodTypeId == (int)period && m.KindGroupId == tab.SubTabKindGroupId && m.MissionStatusId == (int)Status.Receivable));
        }
    }
}
