using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The container of the mission list on the tabs without weeks.</summary>
public sealed class StandardMissionList : Behaviour
{
    public MissionUtil.MenuLayoutType _missionLayoutType { get; set; } = MissionUtil.MenuLayoutType.Standard;
    public RectTransform? _rectMissionListParent { get; set; }

    public void SetEnableMissionList(MissionInfo.PeriodType period) =>
        SceneObject.SetActive(_missionLayoutType == MissionUtil.ConvertPeriodToLayoutType(period));
}
