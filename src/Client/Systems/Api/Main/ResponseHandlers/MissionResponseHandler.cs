using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// The missions: the list, the three home missions while marked, the changed missions, the badge,
/// the rewards (a missing list empties them), the guild missions of a reward claim, then the
/// holdings the answer carries.
/// </summary>
public sealed class MissionResponseHandler : ResponseHandler<MissionResponse>
{
    protected override void Apply(MissionResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        var missions = store.MissionInfoList;
        missions.UpdateMissionData(response);
        missions.UpdateHomeMissionData(response.HomeMission);
        missions.UpdateSeasonMissionData(response.HomeSeasonMission);
        missions.UpdateBeginnerMissionData(response.HomeBeginnerMission);
        missions.UpdateMissionListData(response.ChangedMissions);
        store.UpdateIsShowNotificationBadge(response.IsShowNoticationBadge);
        missions.UpdatePrizeListData(response);
        if (request.ReqList is [MissionRequest { RequestBf: (int)MissionRequest.RequestFlg.MissionGetReward }, ..])
        {
            missions.UpdateGuildMissionInfo(response.GuildMissionInfo);
        }
        HoldingsResponse.Apply(response.ItemRes, response.UserNftRes, response.TreasureChestRes, response.UserStatusRes, response.PrizeRecieveRes, request);
    }
}
