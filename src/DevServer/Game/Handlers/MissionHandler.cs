using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The missions: the three featured on the home screen (the day's battles, the season's wins and
/// the beginner's deck set-up) and, for a list query, the same three. This server keeps no
/// mission progress, so no mission is ever finished and every reward claim is refused.
/// </summary>
internal sealed class MissionHandler : RequestHandler<MissionRequest, MissionResponse>
{
    public const int DailyMissionId = 1;
    public const int SeasonMissionId = 2;
    public const int BeginnerMissionId = 3;

    public override MissionResponse Answer(MissionRequest request, GameCall call)
    {
        if ((request.RequestBf & (int)MissionRequest.RequestFlg.MissionGetReward) != 0)
        {
            throw GameApiException.Invalid("No mission of this player is finished.");
        }
        var now = call.Now.UtcDateTime;
        var daily = Mission(DailyMissionId, MissionInfo.PeriodType.Daily, "MISSION_TITLE_DAILY_BATTLE", 3, MissionInfo.Scene.None, now.Date.AddDays(1));
        var season = Mission(SeasonMissionId, MissionInfo.PeriodType.Season, "MISSION_TITLE_SEASON_WIN", 20, MissionInfo.Scene.None, default);
        var beginner = Mission(BeginnerMissionId, MissionInfo.PeriodType.Beginner, "MISSION_TITLE_BEGINNER_DECK", 0, MissionInfo.Scene.BattleDeck, default);
        return new MissionResponse
        {
            MissionInfos = (request.RequestBf & (int)MissionRequest.RequestFlg.MissionList) != 0 ? [daily, season, beginner] : null,
            HomeMission = daily,
            HomeSeasonMission = season,
            HomeBeginnerMission = beginner,
        };
    }

    private static MissionInfo Mission(int id, MissionInfo.PeriodType period, string titleKey, int required, MissionInfo.Scene scene, DateTime end) => new()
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
