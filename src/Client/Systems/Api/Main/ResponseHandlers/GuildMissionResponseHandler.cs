/*
 * Routes a guild mission answer to the player's guild and mission models, with the request's flags
 * choosing which list is read. Nothing is applied when the batch opens with another kind of
 * request, even if a guild mission request follows later in it.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>Guild missions, by the flags of the batch's first request when that is a guild mission request.</summary>
public sealed class GuildMissionResponseHandler : ResponseHandler<GuildMissionResponse>
{
    protected override void Apply(GuildMissionResponse response, ApiRequest request)
    {
        if (request.ReqList is not [GuildMissionRequest asked, ..]) return;
        var store = UserDataManager.Ins;
        // Matches the whole value, so flags that equal none of the three cases change nothing.
        switch ((GuildMissionRequest.RequestFlg)asked.RequestBf)
        {
            case GuildMissionRequest.RequestFlg.GetList:
                // The same list goes to two models, the guild's and the mission list's; updating
                // only one would let them disagree.
                store.Guild.UpdateGuildMissionInfoList(response.GuildMissionInfoList);
                store.MissionInfoList.UpdateGuildMissionInfo(response.GuildMissionInfoList);
                break;
            case GuildMissionRequest.RequestFlg.ReceiveGuildMissionReward:
                store.MissionInfoList.UpdateGuildMissionRewardList(response.ProtoPrizeRewardDataList);
                break;
            case GuildMissionRequest.RequestFlg.GetUserGuildMissionProgressInfo:
                store.MissionInfoList.UpdateUserGuildMissionProgressInfos(response.UserGuildMissionProgressInfoList);
                break;
        }
    }
}
