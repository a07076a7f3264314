using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.MissionRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The missions this server runs: the visits of the three official channels, which a player
/// achieves each once, by visiting it (any other mission id refuses the call); and the three
/// missions the home screen features (the day's battles, the season's wins and the beginner's deck
/// set-up). This server keeps no progress of the featured missions, so none is ever finished and
/// a reward claim is refused.
/// </summary>
internal sealed class MissionHandler : RequestHandler<MissionRequest, MissionResponse>
{
    public static IReadOnlyList<int> ChannelMissions { get; } = [40002, 40003, 40004];

    public const int DailyMissionId = 1;
    public const int SeasonMissionId = 2;
    public const int BeginnerMissionId = 3;

    public override MissionResponse Answer(MissionRequest request, GameCall call)
    {
        if ((request.RequestBf & (int)RequestFlg.MissionGetReward) != 0) throw GameApiException.Invalid("No mission of this player is finished.");
        OnlyFlags(request.RequestBf, (int)(RequestFlg.MissionList | RequestFlg.MissionAchivement | RequestFlg.MissionHome));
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
        var home = (request.RequestBf & (int)RequestFlg.MissionHome) != 0;
        var now = call.Now.UtcDateTime;
        return new MissionResponse
        {
            MissionInfos = (request.RequestBf & (int)RequestFlg.MissionList) != 0 ? [.. ChannelMissions.Select(id => Info(id, achieved.Contains(id)))] : null,
            ChangedMissionInfos = (request.RequestBf & (int)RequestFlg.MissionAchivement) != 0 ? [.. changed] : null,
            HomeMission = home ? Featured(DailyMissionId, MissionInfo.PeriodType.Daily, "MISSION_TITLE_DAILY_BATTLE", 3, MissionInfo.Scene.None, now.Date.AddDays(1)) : null,
            HomeSeasonMission = home ? Featured(SeasonMissionId, MissionInfo.PeriodType.Season, "MISSION_TITLE_SEASON_WIN", 20, MissionInfo.Scene.None, default) : null,
            HomeBeginnerMission = home ? Featured(BeginnerMissionId, MissionInfo.PeriodType.Beginner, "MISSION_TITLE_BEGINNER_DECK", 0, MissionInfo.Scene.BattleDeck, default) : null,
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

    private static MissionInfo Featured(int id, MissionInfo.PeriodType period, string titleKey, int required, MissionInfo.Scene scene, DateTime end) => new()
    {
        MissionId = id,
        MissionDetailId = id,
        MissionStatusId = (int)MissionInfo.MissionStatus.Unfulfilled,
        PeriodTypeId = (int)period,
        TitleMessageKey = titleKey,
        RequiredAchivementNum = required,
        SceneKey = (int)scene,
        EndTime = end,
        CloseTime = end,
        RewardItems = [],
    };
}
