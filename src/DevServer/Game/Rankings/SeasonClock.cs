namespace Quorin.DevServer.Game.Rankings;

/// <summary>One arena season: its number and its span (UTC).</summary>
public sealed record ArenaSeason(int SeasonId, DateTimeOffset OpenTime, DateTimeOffset EndTime);

/// <summary>
/// The arena seasons: one a calendar month (UTC), numbered from January 2025 as 1. The developer
/// switch <see cref="Ended"/> ends the running season at once: the season answered is then the
/// next one, running until the end of the following month. It may be thrown while the server runs.
/// </summary>
public sealed class SeasonClock
{
    private static readonly DateTimeOffset First = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private volatile bool _ended;

    public bool Ended
    {
        get => _ended;
        set => _ended = value;
    }

    public ArenaSeason At(DateTimeOffset now)
    {
        var month = new DateTimeOffset(now.UtcDateTime.Year, now.UtcDateTime.Month, 1, 0, 0, 0, TimeSpan.Zero);
        var calendar = Calendar(month);
        return Ended ? new ArenaSeason(calendar.SeasonId + 1, month, month.AddMonths(2)) : calendar;
    }

    /// <summary>The calendar season of a number: the month it is.</summary>
    public static ArenaSeason Numbered(int seasonId) => Calendar(First.AddMonths(seasonId - 1));

    private static ArenaSeason Calendar(DateTimeOffset month) =>
        new(((month.Year - First.Year) * 12) + month.Month, month, month.AddMonths(1));
}
