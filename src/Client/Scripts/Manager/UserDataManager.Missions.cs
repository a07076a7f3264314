namespace Velloran.Quorin;

// Missions, achievements and the three missions the home screen shows.
public sealed partial class UserDataManager
{
    public MissionInfoListModel MissionInfoList = new();

    public AchievementInfoListModel AchievementInfoList = new();

    /// <summary>The missions the last battle completed or advanced; the battle result screen fills, shows and clears it.</summary>
    public MissionClearListModel MissionClearList = new();

    private readonly MissionInfoModel _homeMissionInfo = new();
    private readonly MissionInfoModel _seasonMissionInfo = new();
    private readonly MissionInfoModel _beginnerMissionInfo = new();

    private bool _isShowNotificationBadge;

    public List<MissionInfoModel> GetMissionInfoList() => MissionInfoList.MissionInfoModelList;

    public bool IsShowNotificationBadge() => _isShowNotificationBadge;

    public void UpdateIsShowNotificationBadge(bool isShow) => _isShowNotificationBadge = isShow;

    /// <summary>The home mission's holder, given the current home mission; without one it keeps the mission it showed last.</summary>
    public MissionInfoModel GetHomeMissionInfo() => Refreshed(_homeMissionInfo, MissionInfoList.HomeMission);

    public MissionInfoModel GetSeasonMissionInfo() => Refreshed(_seasonMissionInfo, MissionInfoList.SeasonMission);

    public MissionInfoModel GetBeginnerMissionInfo() => Refreshed(_beginnerMissionInfo, MissionInfoList.BeginnerMission);

    /// <summary>Empties the home mission's holder until the next getter call (after mission rewards were received).</summary>
    public void ResetHomeMissionInfo() => _homeMissionInfo.ResetMissionInfo();

    public void ResetSeasonMissionInfo() => _seasonMissionInfo.ResetMissionInfo();

    public void ResetBeginnerMissionInfo() => _beginnerMissionInfo.ResetMissionInfo();

    private static MissionInfoModel Refreshed(MissionInfoModel holder, Api.Main.Shared.MissionInfo? mission)
    {
        holder.UpdateData(mission);
        return holder;
    }
}
