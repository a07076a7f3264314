using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.DevServer.Game.Missions;

/// <summary>A mission as a player stands in it now: the count of its period, its status and the period's window.</summary>
internal sealed record MissionState(SampleMission Mission, int Current, Status Status, DateTimeOffset PeriodStart, DateTimeOffset PeriodEnd);

/// <summary>
/// One player's missions (or achievements) of a catalogue, from the server's own records: battles
/// settled, exchanges in the shop and teams saved in the period, visited links, and rewards received.
/// A mission is receivable once its count reached its goal (a goal of 0 is never reached) until its
/// reward was received in the period.
/// </summary>
internal sealed class MissionBook(SqlSession sql, long userId, IReadOnlySet<int> visited, DateTimeOffset now)
{
    /// <summary>The kinds of entry a battle result reports: a mission, or an achievement.</summary>
    public const int MissionType = 1;
    public const int AchievementType = 2;

    private readonly MissionRecords _records = new(sql, userId);

    public MissionState State(SampleMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var (start, end) = SampleMissions.Window(mission, now);
        var current = Math.Min(Count(mission, start, end), Math.Max(0, mission.Required));
        var status = _records.Received(mission.Id, start) ? Status.AlreadyReceived
            : mission.Required > 0 && current >= mission.Required ? Status.Receivable
            : Status.Unfulfilled;
        return new MissionState(mission, current, status, start, end);
    }

    /// <summary>The open missions of the catalogue with their states, in catalogue order.</summary>
    public List<MissionState> States(IEnumerable<SampleMission> catalogue) =>
        [.. catalogue.Where(m => SampleMissions.IsOpen(m, now) || m.Period == MissionInfo.PeriodType.Season).Select(State)];

    /// <summary>Records the reward of the player's receivable mission; false for any other.</summary>
    public bool Receive(MissionState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.Status == Status.Receivable && _records.MarkReceived(state.Mission.Id, state.PeriodStart, now);
    }

    /// <summary>
    /// What the battle just settled (already in the records), won or not, of the arena or not, did to the
    /// battle-counted missions open now: the ones it finished and the ones it advanced, as the battle result reports them.
    /// </summary>
    public (List<BattleResultResponce.ProtoMissionClearData> Clears, List<BattleResultResponce.ProtoMissionProgressData> Progress) Report(
        IEnumerable<SampleMission> catalogue, bool won, bool arena, int type)
    {
        List<BattleResultResponce.ProtoMissionClearData> clears = [];
        List<BattleResultResponce.ProtoMissionProgressData> progress = [];
        foreach (var mission in catalogue)
        {
            if (mission.Count is not (MissionCount.Battles or MissionCount.Wins or MissionCount.ArenaWins) || mission.Required < 1 || !SampleMissions.IsOpen(mission, now)) continue;
            var state = State(mission);
            if (state.Status == Status.AlreadyReceived) continue;
            var counted = mission.Count == MissionCount.Battles || (won && (mission.Count == MissionCount.Wins || arena));
            var total = Count(mission, state.PeriodStart, state.PeriodEnd);
            var before = Math.Min(total - (counted ? 1 : 0), mission.Required);
            var after = Math.Min(total, mission.Required);
            if (after <= before) continue;
            if (after >= mission.Required)
            {
                clears.Add(new BattleResultResponce.ProtoMissionClearData
                {
                    Type = type, Message = mission.TitleKey, PeriodType = mission.Category, CompleteCount = mission.Required, MissionId = mission.Id,
                });
            }
            else
            {
                progress.Add(new BattleResultResponce.ProtoMissionProgressData
                {
                    Type = type, Message = mission.TitleKey, ProgressBeforeCount = before, ProgressAfterCount = after, CcompleteCount = mission.Required,
                    PeriodType = mission.Category, MissionId = mission.Id,
                });
            }
        }
        return (clears, progress);
    }

    /// <summary>The battle's report of both catalogues: the missions, then the achievements.</summary>
    public (List<BattleResultResponce.ProtoMissionClearData> Clears, List<BattleResultResponce.ProtoMissionProgressData> Progress) BattleReport(bool won, bool arena)
    {
        var missions = Report(SampleMissions.Missions, won, arena, MissionType);
        var achievements = Report(SampleAchievements.Achievements, won, arena, AchievementType);
        return ([.. missions.Clears, .. achievements.Clears], [.. missions.Progress, .. achievements.Progress]);
    }

    public static MissionInfo Info(MissionState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var mission = state.Mission;
        return new MissionInfo
        {
            MissionId = mission.Id,
            MissionDetailId = mission.Id,
            MissionStatusId = (int)state.Status,
            PeriodTypeId = mission.Category,
            KindGroupId = mission.KindGroupId,
            DisplayOrder = mission.DisplayOrder,
            TitleMessageKey = mission.TitleKey,
            TitleValue = mission.Required,
            DetailTitleMessageKey = mission.NameKey,
            RequiredAchivementNum = mission.Required,
            CurrentAchivementNum = state.Current,
            SceneKey = (int)mission.Scene,
            SceneExp = mission.SceneExp,
            OpenTime = (mission.Opens ?? state.PeriodStart).UtcDateTime,
            CloseTime = state.PeriodEnd.UtcDateTime,
            EndTime = state.PeriodEnd.UtcDateTime,
            RewardItems = SampleMissions.Rewards(mission),
        };
    }

    private int Count(SampleMission mission, DateTimeOffset start, DateTimeOffset end) => mission.Count switch
    {
        MissionCount.Battles => _records.Battles(start, end, winsOnly: false, arenaOnly: false),
        MissionCount.Wins => _records.Battles(start, end, winsOnly: true, arenaOnly: false),
        MissionCount.ArenaWins => _records.Battles(start, end, winsOnly: true, arenaOnly: true),
        MissionCount.Visit => visited.Contains(mission.Id) ? 1 : 0,
        MissionCount.ShopExchanges or MissionCount.TeamSaves => _records.Deeds(mission.Count, start, end),
        _ => 0,
    };
}
