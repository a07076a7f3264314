using System.Text.Json;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Players;

/// <summary>A unit of a kept battle as its member brought it.</summary>
internal sealed record KeptUnit(int UnitId, int SpecialCardId, BattleUnitBodyPartsData? BodyParts);

/// <summary>A member of a kept battle as it joined.</summary>
internal sealed record KeptMember(long UserId, eTeam Team, bool IsSecond, string Name, int ProfileIconId, int IconFrameId, int Trophies, IReadOnlyList<KeptUnit> Units);

internal sealed record KeptBattle(string RoomId, BattleType BattleType, eBattleResultType ResultType, eTeam WinTeam, DateTimeOffset StartedAt, DateTimeOffset EndedAt, int Parts)
{
    public List<KeptMember> Members { get; init; } = [];

    /// <summary>The first player of a team; none when the team has no member.</summary>
    public KeptMember? Lead(eTeam team) => Members.Find(m => m.Team == team && !m.IsSecond);
}

/// <summary>One battle of a player's history: the player's settlement and the opponent the battle kept.</summary>
internal sealed record HistoryRow(string RoomId, BattleType BattleType, int Outcome, int ResultType, int AddRate, DateTimeOffset SettledAt, long OpponentId, string OpponentName, int OpponentTrophies, bool Reported);

/// <summary>
/// The battles kept at their end for the players' histories and the replays: those of the battle server
/// with their members and their logs in parts (at most <see cref="MaxParts"/>, split at line ends), and
/// the arena battles fought on the device against a computer team with their members alone; the history
/// and reports read from them. A battle that no player's history shows any more is dropped.
/// </summary>
internal sealed class KeptBattles(SqlSession sql)
{
    public const int MaxParts = 4;

    /// <summary>The battles a player's history shows, newest first.</summary>
    public const int HistoryLength = 100;

    /// <summary>A log up to this long is kept in one part.</summary>
    public const int SinglePartChars = 16 * 1024;

    /// <summary>The kind of report a player makes of a battle.</summary>
    public const int BattleReportType = 1;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>Keeps the battle with its members and log; false when it was kept already, has no log or is a lobby's, where no battle is fought.</summary>
    public bool Keep(BattleSettlementRequest battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        if (battle.Log.Length == 0 || HostedRoom.IsLobby(battle.BattleType)) return false;
        var kept = new KeptBattle(battle.RoomId, battle.BattleType, battle.End.ResultType, battle.End.WinTeam, battle.StartedAt, battle.EndedAt, 0);
        foreach (var member in battle.Members)
        {
            if (member.Profile is not { } profile) continue;
            KeptUnit[] units = [.. member.Formations.Where(f => f.Unit is not null).Select(f => new KeptUnit(f.Unit!.UnitId, f.Special?.CardId ?? 0, f.Unit.BodyPartsData))];
            kept.Members.Add(new KeptMember(member.UserId, member.Team, member.IsSecondPlayerIn2v2, profile.UserName ?? "", profile.ProfileIconId, profile.ProfileIconFrameId, profile.TrophyNum, units));
        }
        if (!KeepMembers(kept)) return false;
        var parts = Split(battle.Log);
        for (var i = 0; i < parts.Count; i++)
        {
            sql.Execute("INSERT INTO kept_battle_log_parts (room_id, part, text) VALUES ($room, $part, $text)", ("$room", battle.RoomId), ("$part", i), ("$text", parts[i]));
        }
        return true;
    }

    /// <summary>
    /// Keeps the battle and its members without a log, as a battle fought on the device is kept for its
    /// player's history: only the device held its log, so it is never offered as a replay. False when it was kept already.
    /// </summary>
    public bool KeepMembers(KeptBattle battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var added = sql.Execute(
            "INSERT INTO kept_battles (room_id, battle_type, result_type, win_team, started_at, ended_at) VALUES ($room, $type, $result, $win, $start, $end) ON CONFLICT DO NOTHING",
            ("$room", battle.RoomId), ("$type", (int)battle.BattleType), ("$result", (int)battle.ResultType), ("$win", (int)battle.WinTeam),
            ("$start", battle.StartedAt.ToUnixTimeSeconds()), ("$end", battle.EndedAt.ToUnixTimeSeconds())) > 0;
        if (!added) return false;
        foreach (var member in battle.Members)
        {
            sql.Execute(
                "INSERT INTO kept_battle_members (room_id, user_id, team, second_player, name, profile_icon_id, icon_frame_id, trophies, units) "
                + "VALUES ($room, $id, $team, $second, $name, $icon, $frame, $trophies, $units) ON CONFLICT DO NOTHING",
                ("$room", battle.RoomId), ("$id", member.UserId), ("$team", (int)member.Team), ("$second", member.IsSecond ? 1 : 0), ("$name", member.Name),
                ("$icon", member.ProfileIconId), ("$frame", member.IconFrameId), ("$trophies", member.Trophies), ("$units", JsonSerializer.Serialize(member.Units, Fields)));
        }
        return true;
    }

    /// <summary>
    /// Drops, with their members and logs, the battles of these players that no history shows any more: those
    /// beyond the newest <see cref="HistoryLength"/> of every player who settled them. The replays on offer are
    /// the latest battles of two players, so every one of them is within its players' histories.
    /// </summary>
    public void DropBeyondHistories(IEnumerable<long> userIds)
    {
        ArgumentNullException.ThrowIfNull(userIds);
        foreach (var userId in userIds.Distinct())
        {
            var beyond = sql.Query(HistoryRooms + " LIMIT -1 OFFSET $limit", r => r.GetString(0), ("$id", userId), ("$limit", HistoryLength));
            foreach (var roomId in beyond)
            {
                var players = sql.Query("SELECT user_id FROM battle_settlements WHERE room_id = $room AND user_id <> $id", r => r.GetInt64(0), ("$room", roomId), ("$id", userId));
                if (players.Exists(other => InHistory(other, roomId))) continue;
                sql.Execute("DELETE FROM kept_battle_log_parts WHERE room_id = $room", ("$room", roomId));
                sql.Execute("DELETE FROM kept_battle_members WHERE room_id = $room", ("$room", roomId));
                sql.Execute("DELETE FROM kept_battles WHERE room_id = $room", ("$room", roomId));
            }
        }
    }

    // The player's settled battles that the server kept, newest first: the order of the history.
    private const string HistoryRooms =
        "SELECT s.room_id FROM battle_settlements s JOIN kept_battles b ON b.room_id = s.room_id "
        + "JOIN kept_battle_members m ON m.room_id = s.room_id AND m.user_id = s.user_id "
        + "WHERE s.user_id = $id ORDER BY s.settled_at DESC, s.room_id DESC";

    private bool InHistory(long userId, string roomId) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM (" + HistoryRooms + " LIMIT $limit) WHERE room_id = $room", ("$id", userId), ("$limit", HistoryLength), ("$room", roomId)) > 0;

    /// <summary>The log in at most <see cref="MaxParts"/> parts of near equal size, each ending at a line end; one part for a short log.</summary>
    public static List<string> Split(string log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var parts = new List<string>();
        if (log.Length <= SinglePartChars)
        {
            parts.Add(log);
            return parts;
        }
        var size = (log.Length + MaxParts - 1) / MaxParts;
        var start = 0;
        while (start < log.Length)
        {
            var end = parts.Count == MaxParts - 1 ? log.Length : Math.Min(log.Length, start + size);
            if (end < log.Length)
            {
                var lineEnd = log.IndexOf('\n', end - 1);
                end = lineEnd < 0 ? log.Length : lineEnd + 1;
            }
            parts.Add(log[start..end]);
            start = end;
        }
        return parts;
    }

    public KeptBattle? Find(string roomId) => Battles("WHERE b.room_id = $room", ("$room", roomId)).SingleOrDefault();

    /// <summary>The latest kept battles whose two leading members are both players of this server, newest first.</summary>
    public List<KeptBattle> Recent(int limit) =>
        Battles("WHERE (SELECT COUNT(*) FROM kept_battle_members m JOIN players p ON p.user_id = m.user_id WHERE m.room_id = b.room_id AND m.second_player = 0) >= 2 "
            + "ORDER BY b.ended_at DESC, b.room_id DESC LIMIT $limit", ("$limit", limit));

    /// <summary>A part of a kept battle's log; none for a battle or part not kept.</summary>
    public string? Part(string roomId, int part) =>
        sql.Query("SELECT text FROM kept_battle_log_parts WHERE room_id = $room AND part = $part", r => r.GetString(0), ("$room", roomId), ("$part", part)).SingleOrDefault();

    /// <summary>The player's settled battles that the server kept, newest first, at most <see cref="HistoryLength"/>, each with the other team's leading member.</summary>
    public List<HistoryRow> History(long userId) =>
        sql.Query(
            "SELECT s.room_id, b.battle_type, s.outcome, b.result_type, s.add_rate, s.settled_at, o.user_id, o.name, o.trophies, "
            + "EXISTS (SELECT 1 FROM fraud_reports r WHERE r.user_id = s.user_id AND r.room_id = s.room_id AND r.report_type = $report) "
            + "FROM battle_settlements s JOIN kept_battles b ON b.room_id = s.room_id "
            + "JOIN kept_battle_members m ON m.room_id = s.room_id AND m.user_id = s.user_id "
            + "LEFT JOIN kept_battle_members o ON o.room_id = s.room_id AND o.team <> m.team AND o.second_player = 0 "
            + "WHERE s.user_id = $id ORDER BY s.settled_at DESC, s.room_id DESC LIMIT $limit",
            r => new HistoryRow(r.GetString(0), (BattleType)r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(5)),
                r.IsDBNull(6) ? 0 : r.GetInt64(6), r.IsDBNull(7) ? "" : r.GetString(7), r.IsDBNull(8) ? 0 : r.GetInt32(8), r.GetBoolean(9)),
            ("$id", userId), ("$limit", HistoryLength), ("$report", BattleReportType));

    /// <summary>Whether the player has reported a player of the battle already.</summary>
    public bool HasReported(long userId, string roomId) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM fraud_reports WHERE user_id = $id AND room_id = $room AND report_type = $report",
            ("$id", userId), ("$room", roomId), ("$report", BattleReportType)) > 0;

    private List<KeptBattle> Battles(string where, params (string Name, object? Value)[] parameters)
    {
        var battles = sql.Query(
            "SELECT b.room_id, b.battle_type, b.result_type, b.win_team, b.started_at, b.ended_at, (SELECT COUNT(*) FROM kept_battle_log_parts p WHERE p.room_id = b.room_id) "
            + "FROM kept_battles b " + where,
            r => new KeptBattle(r.GetString(0), (BattleType)r.GetInt32(1), (eBattleResultType)r.GetInt32(2), (eTeam)r.GetInt32(3),
                DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(4)), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(5)), r.GetInt32(6)), parameters);
        foreach (var battle in battles)
        {
            battle.Members.AddRange(sql.Query(
                "SELECT user_id, team, second_player, name, profile_icon_id, icon_frame_id, trophies, units FROM kept_battle_members WHERE room_id = $room ORDER BY team, second_player",
                r => new KeptMember(r.GetInt64(0), (eTeam)r.GetInt32(1), r.GetInt32(2) != 0, r.GetString(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6),
                    JsonSerializer.Deserialize<KeptUnit[]>(r.GetString(7), Fields) ?? []),
                ("$room", battle.RoomId)));
        }
        return battles;
    }
}
