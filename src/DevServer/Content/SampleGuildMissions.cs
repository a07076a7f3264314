namespace Quorin.DevServer.Content;

/// <summary>One level of a guild mission: the quota id its reward is claimed by, its level, the wins it needs and its gold, key and weapon reward (0: no weapon).</summary>
internal sealed record GuildMissionStep(int QuotaId, int StepNum, int Target, int Gold, int Keys, int WeaponId = 0);

/// <summary>
/// The guild missions this server runs, counted in the members' won battles of the week (from Monday,
/// UTC): the season's three levels, and three levels for each festival group.
/// </summary>
internal static class SampleGuildMissions
{
    public const int SeasonMissionId = 1;
    public const int GoldItemId = 3;
    public const int QuickKeyItemId = 5;

    /// <summary>The top level's weapon: the Samurai's rarity 3 arm.</summary>
    public const int TopLevelWeaponId = 3013;

    public static IReadOnlyList<GuildMissionStep> Season { get; } =
    [
        new(1, 1, 5, 1000, 0),
        new(2, 2, 15, 3000, 1),
        new(3, 3, 30, 6000, 2, TopLevelWeaponId),
    ];

    /// <summary>The levels of a festival group's guild mission; their quota ids carry the group.</summary>
    public static IReadOnlyList<GuildMissionStep> FestivalGroup(int groupId) =>
        [.. Season.Select(step => step with { QuotaId = 1000 * groupId + step.StepNum, Target = step.Target * 2 })];

    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        return day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }
}
