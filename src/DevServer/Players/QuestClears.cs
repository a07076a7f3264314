namespace Quorin.DevServer.Players;

/// <summary>The quest stages a player has cleared, each once, with the time (Unix seconds) of its first clear.</summary>
internal sealed class QuestClears(SqlSession sql, long userId)
{
    public List<int> Stages() =>
        sql.Query("SELECT stage_id FROM quest_clears WHERE user_id = $id ORDER BY stage_id", r => r.GetInt32(0), ("$id", userId));

    /// <summary>Records the stage's clear; false when it was cleared before.</summary>
    public bool Add(int stageId, DateTimeOffset now) =>
        sql.Execute("INSERT INTO quest_clears (user_id, stage_id, cleared_at) VALUES ($id, $stage, $now) ON CONFLICT DO NOTHING",
            ("$id", userId), ("$stage", stageId), ("$now", now.ToUnixTimeSeconds())) > 0;

    /// <summary>Every player who cleared all the stages, with the time of the last of those clears, the earliest first.</summary>
    public static List<(long UserId, long ClearedAt)> Completed(SqlSession sql, IReadOnlyCollection<int> stageIds)
    {
        if (stageIds.Count == 0) return [];
        var list = string.Join(',', stageIds.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return sql.Query(
            $"SELECT user_id, MAX(cleared_at) FROM quest_clears WHERE stage_id IN ({list}) GROUP BY user_id HAVING COUNT(*) = $n ORDER BY MAX(cleared_at), user_id",
            r => (r.GetInt64(0), r.GetInt64(1)), ("$n", stageIds.Count));
    }
}
