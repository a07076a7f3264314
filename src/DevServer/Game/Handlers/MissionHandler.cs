using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Missions;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.MissionRequest;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The missions of <see cref="SampleMissions"/>, counted from the player's settled battles and
/// visited links: the list, the visit of a link mission (only a <c>Link</c> mission is achieved by a
/// visit), the rewards of the player's own receivable missions (each once in its period; one id that
/// is not refuses the whole call), and the three missions the home screen features: of the day, of
/// the open season weeks and of the beginner's, the first to receive, else the first unfinished.
/// </summary>
internal sealed class MissionHandler : RequestHandler<MissionRequest, MissionResponse>
{
    public static IReadOnlyList<int> ChannelMissions => SampleMissions.ChannelMissions;

    public const int DailyMissionId = 1;
    public const int SeasonMissionId = 2;
    public const int BeginnerMissionId = 3;

    public override MissionResponse Answer(MissionRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.MissionList | RequestFlg.MissionGetReward | RequestFlg.MissionAchivement | RequestFlg.MissionHome));
        var ids = request.CompleteMissionDetailId ?? [];
        List<MissionInfo> changed = [];
        if ((request.RequestBf & (int)RequestFlg.MissionAchivement) != 0)
        {
            if (ids.FirstOrDefault(id => SampleMissions.Find(id)?.Count != MissionCount.Visit, -1) is var unknown and not -1)
            {
                throw GameApiException.Invalid($"Mission {unknown} is not achieved by a visit.");
            }
            foreach (var id in ids.Distinct())
            {
                if (call.Campaigns.Achieve(id)) changed.Add(MissionBook.Info(Book(call).State(SampleMissions.Find(id)!)));
            }
        }
        ProtoPrizeRewardData[]? rewards = null;
        if ((request.RequestBf & (int)RequestFlg.MissionGetReward) != 0) rewards = Receive(call, ids);
        var book = Book(call);
        var states = book.States(SampleMissions.Missions);
        // A receive answers the featured missions too: the player's client replaces its own with them.
        var home = (request.RequestBf & (int)(RequestFlg.MissionHome | RequestFlg.MissionGetReward)) != 0;
        return new MissionResponse
        {
            MissionInfos = (request.RequestBf & (int)RequestFlg.MissionList) != 0 ? [.. states.Select(MissionBook.Info)] : null,
            ChangedMissionInfos = (request.RequestBf & (int)RequestFlg.MissionAchivement) != 0 ? [.. changed] : null,
            RewardItems = rewards,
            // A claim reports the guild's mission, whose progress the client shows after the rewards.
            GuildMissionInfo = rewards is null ? null : GuildMissionHandler.SeasonLevels(call),
            IsShowNoticationBadge = states.Any(s => s.Status == Status.Receivable),
            HomeMission = home ? Featured(states, MissionInfo.PeriodType.Daily, call.Now) : null,
            HomeSeasonMission = home ? Featured(states, MissionInfo.PeriodType.Season, call.Now) : null,
            HomeBeginnerMission = home ? Featured(states, MissionInfo.PeriodType.Beginner, call.Now) : null,
        };
    }

    private static MissionBook Book(GameCall call) => new(call.Sql, call.UserId, call.Campaigns.AchievedMissions(), call.Now);

    /// <summary>The rewards of the named missions, all or none: each must be the player's, receivable, and named once.</summary>
    private static ProtoPrizeRewardData[] Receive(GameCall call, int[] ids)
    {
        if (ids.Length == 0) throw GameApiException.Invalid("No mission is named.");
        if (ids.Distinct().Count() != ids.Length) throw GameApiException.Invalid("A mission is named twice.");
        var book = Book(call);
        List<ProtoPrizeRewardData> granted = [];
        foreach (var id in ids)
        {
            if (SampleMissions.Find(id) is not { } mission || !SampleMissions.IsOpen(mission, call.Now)) throw GameApiException.Invalid($"There is no mission {id}.");
            if (!book.Receive(book.State(mission))) throw GameApiException.Invalid($"Mission {id} has no reward to receive.");
            foreach (var reward in SampleMissions.Rewards(mission))
            {
                call.Holdings.AddItem(reward.PrizeValue, reward.PrizeNum);
                granted.Add(reward);
            }
        }
        return [.. granted];
    }

    /// <summary>The period's first mission to receive, else its first unfinished one.</summary>
    private static MissionInfo? Featured(List<MissionState> states, MissionInfo.PeriodType period, DateTimeOffset now) =>
        states.Where(s => s.Mission.Period == period && s.Status != Status.AlreadyReceived && SampleMissions.IsOpen(s.Mission, now))
            .OrderBy(s => s.Status == Status.Receivable ? 0 : 1).Select(MissionBook.Info).FirstOrDefault();
}
