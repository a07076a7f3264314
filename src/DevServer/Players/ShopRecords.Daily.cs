/*
 * Keeps a player's re-roll count per day and the offers taken under each count, so once
 * AddDailyReroll raises the count, DailyTaken called with the new one no longer returns earlier
 * takes.
 */
namespace Quorin.DevServer.Players;

// The daily sale: a UTC day is numbered by whole days since 1970.
internal sealed partial class ShopRecords
{
    /// <summary>
    /// MAX over no rows gives null, which COALESCE turns into 0 for a day without re-rolls.
    /// </summary>
    public int DailyRerolls(long day) =>
        (int)sql.Scalar<long>("SELECT COALESCE(MAX(rerolls), 0) FROM shop_daily_rerolls WHERE user_id = $id AND day = $day", ("$id", userId), ("$day", day));

    /// <summary>
    /// The day's first call inserts 1 and later ones increment it in place, so three calls leave 3.
    /// </summary>
    public void AddDailyReroll(long day) =>
        sql.Execute("INSERT INTO shop_daily_rerolls (user_id, day, rerolls) VALUES ($id, $day, 1) ON CONFLICT (user_id, day) DO UPDATE SET rerolls = rerolls + 1",
            ("$id", userId), ("$day", day));

    /// <summary>The offers taken from the day's list of that re-roll.</summary>
    public HashSet<int> DailyTaken(long day, int rerolls) =>
        [.. sql.Query("SELECT display_id FROM shop_daily_taken WHERE user_id = $id AND day = $day AND rerolls = $rerolls",
            r => r.GetInt32(0), ("$id", userId), ("$day", day), ("$rerolls", rerolls))];

    /// <summary>
    /// A row that would break a uniqueness constraint is skipped without an error.
    /// </summary>
    public void TakeDaily(long day, int rerolls, int displayId) =>
        sql.Execute("INSERT OR IGNORE INTO shop_daily_taken (user_id, day, rerolls, display_id) VALUES ($id, $day, $rerolls, $display)",
            ("$id", userId), ("$day", day), ("$rerolls", rerolls), ("$display", displayId));
}
