namespace Quorin.DevServer.Players;

/// <summary>A player's run of one fighting road; times in Unix seconds, and the room of the battle started and not yet settled, if any.</summary>
internal sealed record FightingRoadRun(int RoadId, int NowStageId, int HighestClearedStageId, bool WonLast, int Lives, long LastRecoverAt, string? BattleRoom);

/// <summary>The fighting road runs of one player, one a road.</summary>
internal sealed class FightingRoadRuns(SqlSession sql, long userId)
{
    public FightingRoadRun? Find(int roadId) => sql.Query(
        "SELECT road_id, now_stage_id, highest_cleared_stage_id, won_last, lives, last_recover_at, battle_room FROM fighting_road_runs WHERE user_id = $id AND road_id = $road",
        r => new FightingRoadRun(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt64(3) != 0, r.GetInt32(4), r.GetInt64(5), r.IsDBNull(6) ? null : r.GetString(6)),
        ("$id", userId), ("$road", roadId)).FirstOrDefault();

    public void Save(FightingRoadRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        sql.Execute(
            """
            INSERT INTO fighting_road_runs (user_id, road_id, now_stage_id, highest_cleared_stage_id, won_last, lives, last_recover_at, battle_room)
            VALUES ($id, $road, $now, $highest, $won, $lives, $recovered, $room)
            ON CONFLICT (user_id, road_id) DO UPDATE SET now_stage_id = $now, highest_cleared_stage_id = $highest, won_last = $won, lives = $lives,
                last_recover_at = $recovered, battle_room = $room
            """,
            ("$id", userId), ("$road", run.RoadId), ("$now", run.NowStageId), ("$highest", run.HighestClearedStageId), ("$won", run.WonLast ? 1 : 0),
            ("$lives", run.Lives), ("$recovered", run.LastRecoverAt), ("$room", run.BattleRoom));
    }
}
