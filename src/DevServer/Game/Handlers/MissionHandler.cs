using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.MissionRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The missions this server runs: the visits of the three official channels. A player achieves
/// each once, by visiting it; any other mission id refuses the call.
/// </summary>
internal sealed class MissionHandler : RequestHandler<MissionRequest, MissionResponse>
{
    public static IReadOnlyList<int> ChannelMissions { get; } = [40002, 40003, 40004];

    public override MissionResponse Answer(MissionRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.MissionList | RequestFlg.MissionAchivement));
        List<MissionInfo> changed = [];
        if ((request.RequestBf & (int)RequestFlg.MissionAchivement) != 0)
        {
            var ids = request.CompleteMissionDetailId ?? [];
            if (ids.FirstOrDefault(id => !ChannelMissions.Contains(id), -1) is var unknown and not -1)
            {
                throw GameApiException.Invalid($"Mission {unknown} is not achieved by a visit.");
            }
            foreach (var id in ids.Distinct())
            {
                if (call.Campaigns.Achieve(id)) changed.Add(Info(id, achieved: true));
            }
        }
        var achieved = call.Campaigns.AchievedMissions();
        return new MissionResponse
        {
            MissionInfos = (request.RequestBf & (int)RequestFlg.MissionList) != 0 ? [.. ChannelMissions.Select(id => Info(id, achieved.Contains(id)))] : null,
            ChangedMissionInfos = (request.RequestBf & (int)RequestFlg.MissionAchivement) != 0 ? [.. changed] : null,
        };
    }

    private static MissionInfo Info(int missionDetailId, bool achieved) => new()
    {
        MissionDetailId = missionDetailId,
        MissionId = missionDetailId,
        MissionStatusId = (int)(achieved ? MissionInfo.MissionStatus.Receivable : MissionInfo.MissionStatus.Unfulfilled),
        RequiredAchivementNum = 1,
        CurrentAchivementNum = achieved ? 1 : 0,
        PeriodTypeId = (int)MissionInfo.PeriodType.Special,
    };
}
