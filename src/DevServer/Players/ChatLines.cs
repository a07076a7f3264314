using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Players;

/// <summary>
/// The chat lines, each in one channel: the all-players channel (guild 0) or a guild's. Ids grow
/// across all channels; a player's line shows its sender as the sender's record stands when it is
/// read. The server's own lines (system lines, which may carry text markup) have a name and no sender.
/// </summary>
internal sealed class ChatLines(SqlSession sql)
{
    /// <summary>The most lines one fetch returns: the newest after the asked id.</summary>
    public const int FetchLimit = 100;

    public const int UserLine = 1;
    public const int SystemLine = 2;

    /// <summary>Keeps the player's line; its id.</summary>
    public long Add(int guildId, long userId, string message, DateTimeOffset now)
    {
        sql.Execute("INSERT INTO chat_lines (guild_id, chat_type, user_id, message, sent_at) VALUES ($g, 1, $u, $m, $t)",
            ("$g", guildId), ("$u", userId), ("$m", message), ("$t", now.ToUnixTimeMilliseconds()));
        return sql.Scalar<long>("SELECT last_insert_rowid()");
    }

    /// <summary>Keeps a line of the server's own under the name.</summary>
    public void AddSystem(int guildId, string name, string message, DateTimeOffset now) =>
        sql.Execute("INSERT INTO chat_lines (guild_id, chat_type, system_name, message, sent_at) VALUES ($g, 2, $n, $m, $t)",
            ("$g", guildId), ("$n", name), ("$m", message), ("$t", now.ToUnixTimeMilliseconds()));

    public bool IsEmpty(int guildId) => sql.Scalar<long>("SELECT EXISTS (SELECT 1 FROM chat_lines WHERE guild_id = $g)", ("$g", guildId)) == 0;

    /// <summary>The newest lines of the channel after the id, at most <see cref="FetchLimit"/>, oldest first.</summary>
    public List<ProtoChatLogData> After(int guildId, long afterId, Func<int, int> arenaClassOf)
    {
        // A fetch with no line after its id, the most common one, reads only the newest id instead of seeking the channel and joining its senders.
        if (sql.Scalar<long>("SELECT COALESCE(MAX(chat_log_id), 0) FROM chat_lines") <= afterId) return [];
        var lines = sql.Query(
            """
            SELECT c.chat_log_id, COALESCE(c.user_id, 0), COALESCE(p.name, c.system_name, ''), c.message, COALESCE(p.profile_icon_id, 0), c.sent_at, COALESCE(p.trophies, 0), COALESCE(g.name, ''), c.chat_type
            FROM chat_lines c
            LEFT JOIN players p ON p.user_id = c.user_id
            LEFT JOIN guild_members m ON m.user_id = c.user_id
            LEFT JOIN guilds g ON g.guild_id = m.guild_id
            WHERE c.guild_id = $g AND c.chat_log_id > $after
            ORDER BY c.chat_log_id DESC LIMIT $limit
            """,
            row => new ProtoChatLogData
            {
                ChatLogId = row.GetInt64(0),
                ChatType = row.GetInt32(8),
                UserId = row.GetInt64(1),
                UserName = row.GetString(2),
                Message = row.GetString(3),
                ProfileIconId = row.GetInt32(4),
                ProfileIconFrameId = row.GetInt32(8) == UserLine ? 1 : 0,
                SendDate = DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(5)).UtcDateTime,
                TrophyCount = row.GetInt32(6),
                ArenaClass = arenaClassOf(row.GetInt32(6)),
                GuildName = row.GetString(7),
            },
            ("$g", guildId), ("$after", afterId), ("$limit", FetchLimit));
        lines.Reverse();
        return lines;
    }

    /// <summary>The sender and channel of a line; none when there is no such line.</summary>
    public (long UserId, int GuildId)? Find(long chatLogId) =>
        sql.Query("SELECT COALESCE(user_id, 0), guild_id FROM chat_lines WHERE chat_log_id = $id", row => (row.GetInt64(0), row.GetInt32(1)), ("$id", chatLogId)) is [var line] ? line : null;
}
