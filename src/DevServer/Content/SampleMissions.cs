using Velloran.Quorin.Api.Main.Shared;
using Period = Velloran.Quorin.Api.Main.Shared.MissionInfo.PeriodType;
using Scene = Velloran.Quorin.Api.Main.Shared.MissionInfo.Scene;

namespace Quorin.DevServer.Content;

/// <summary>What advances a mission: nothing this server counts, a settled battle, a won one, a visit of its link, an exchange in the shop, a team saved, or a won arena battle.</summary>
internal enum MissionCount
{
    None,
    Battles,
    Wins,
    Visit,
    ShopExchanges,
    TeamSaves,
    ArenaWins,
}

/// <summary>
/// One mission or achievement of the catalogue: its period (for achievements the category), its
/// season week or subcategory, its order, title, goal, what counts towards it, its jump, its gold
/// reward, for season weeks when its week opens, whether it lasts for good (an achievement) and an
/// achievement's name, a text without the goal.
/// </summary>
internal sealed record SampleMission(
    int Id, Period Period, int KindGroupId, int DisplayOrder, string TitleKey, int Required, MissionCount Count,
    Scene Scene = Scene.None, string? SceneExp = null, int Gold = 100, DateTimeOffset? Opens = null, bool Lasting = false, string? NameKey = null)
{
    public int Category => (int)Period;
}

/// <summary>
/// The missions this server runs, by period (day, week and month from their UTC starts; special and
/// beginner missions for good; the season's three weeks, the last of which opens later), every jump
/// of the mission table among them, and the three missions the home screen features first of their
/// period: the day's battles, the season's arena wins and the beginner's deck set-up.
/// </summary>
internal static class SampleMissions
{
    public const int GoldItemId = 3;
    public const int PrizeCategoryItem = 5;

    public static readonly DateTimeOffset SeasonStart = new(2025, 1, 6, 0, 0, 0, TimeSpan.Zero);
    public static readonly DateTimeOffset SeasonEnd = new(2035, 12, 31, 23, 59, 59, TimeSpan.Zero);
    public static readonly DateTimeOffset LastWeekOpens = new(2035, 6, 4, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The missions of no end: special, beginner and the achievements.</summary>
    public static readonly DateTimeOffset Forever = new(2099, 12, 31, 0, 0, 0, TimeSpan.Zero);

    public static IReadOnlyList<int> ChannelMissions { get; } = [40002, 40003, 40004];

    public static IReadOnlyList<SampleMission> Missions { get; } =
    [
        new(1, Period.Daily, 0, 1, "MISSION_TITLE_DAILY_BATTLE", 3, MissionCount.Battles, Scene.Matching),
        new(4, Period.Daily, 0, 2, "MISSION_TITLE_DAILY_WIN", 1, MissionCount.Wins, Scene.Matching),
        new(5, Period.Daily, 0, 3, "MISSION_TITLE_DAILY_SHOP", 1, MissionCount.ShopExchanges, Scene.Shop, "2"),
        new(10, Period.Weekly, 0, 1, "MISSION_TITLE_WEEKLY_BATTLE", 10, MissionCount.Battles, Scene.HomeArena, Gold: 500),
        new(11, Period.Weekly, 0, 2, "MISSION_TITLE_WEEKLY_DECK", 1, MissionCount.None, Scene.BattleDeck),
        new(20, Period.Monthly, 0, 1, "MISSION_TITLE_MONTHLY_WIN", 30, MissionCount.Wins, Scene.ChampionshipList, Gold: 2000),
        new(21, Period.Monthly, 0, 2, "MISSION_TITLE_MONTHLY_CARDS", 1, MissionCount.None, Scene.SkillCard),
        new(22, Period.Monthly, 0, 3, "MISSION_TITLE_MONTHLY_CUP", 1, MissionCount.None, Scene.Championship, "3"),
        new(40002, Period.Special, 0, 1, "MISSION_TITLE_CHANNEL_1", 1, MissionCount.Visit, Scene.Link, "https://example.com/quorin/channel/1"),
        new(40003, Period.Special, 0, 2, "MISSION_TITLE_CHANNEL_2", 1, MissionCount.Visit, Scene.Link, "https://example.com/quorin/channel/2"),
        new(40004, Period.Special, 0, 3, "MISSION_TITLE_CHANNEL_3", 1, MissionCount.Visit, Scene.Link, "https://example.com/quorin/channel/3"),
        new(30, Period.Special, 0, 4, "MISSION_TITLE_SPECIAL_REVIEW", 1, MissionCount.None, Scene.Review),
        new(31, Period.Special, 0, 5, "MISSION_TITLE_SPECIAL_NFT", 1, MissionCount.None, Scene.Nft),
        new(32, Period.Special, 0, 6, "MISSION_TITLE_SPECIAL_FRIEND", 1, MissionCount.None, Scene.MatchingRecruitment),
        new(2, Period.Season, 1, 1, "MISSION_TITLE_SEASON_WIN", 20, MissionCount.ArenaWins, Gold: 1000),
        new(50, Period.Season, 1, 2, "MISSION_TITLE_SEASON_BATTLE", 5, MissionCount.Battles, Scene.Matching),
        new(51, Period.Season, 2, 1, "MISSION_TITLE_SEASON_WIN", 3, MissionCount.ArenaWins, Scene.Matching, Opens: SeasonStart.AddDays(7)),
        new(52, Period.Season, 2, 2, "MISSION_TITLE_SEASON_BATTLE", 8, MissionCount.Battles, Scene.Matching, Opens: SeasonStart.AddDays(7)),
        new(53, Period.Season, 3, 1, "MISSION_TITLE_SEASON_WIN", 10, MissionCount.ArenaWins, Scene.Matching, Opens: LastWeekOpens),
        new(3, Period.Beginner, 0, 1, "MISSION_TITLE_BEGINNER_DECK", 1, MissionCount.TeamSaves, Scene.BattleDeck),
        new(60, Period.Beginner, 0, 2, "MISSION_TITLE_BEGINNER_BATTLE", 1, MissionCount.Battles, Scene.Matching),
    ];

    public static SampleMission? Find(int id) => Missions.FirstOrDefault(m => m.Id == id);

    /// <summary>The window of the mission's period that holds <paramref name="now"/>: its start keys the reward received in it.</summary>
    public static (DateTimeOffset Start, DateTimeOffset End) Window(SampleMission mission, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        if (mission.Lasting) return (DateTimeOffset.UnixEpoch, Forever);
        return mission.Period switch
        {
            Period.Daily => (day, day.AddDays(1)),
            Period.Weekly => (SampleGuildMissions.WeekStart(now), SampleGuildMissions.WeekStart(now).AddDays(7)),
            Period.Monthly => (new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, TimeSpan.Zero), new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1)),
            Period.Season => (mission.Opens ?? SeasonStart, SeasonEnd),
            _ => (DateTimeOffset.UnixEpoch, Forever),
        };
    }

    /// <summary>Open now: a season week from its opening on; every other mission always.</summary>
    public static bool IsOpen(SampleMission mission, DateTimeOffset now) => (mission.Opens ?? DateTimeOffset.MinValue) <= now;

    public static ProtoPrizeRewardData[] Rewards(SampleMission mission) =>
        [new() { PrizeCategory = PrizeCategoryItem, PrizeValue = GoldItemId, PrizeNum = mission.Gold }];
}
