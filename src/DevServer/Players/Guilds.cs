using Quorin.DevServer.Content;

namespace Quorin.DevServer.Players;

internal sealed record GuildRow(int GuildId, string Name, string Description, int IconId, int EntryType, int EntryCondition, int ViewToJoinList);

/// <summary>A member or applicant: a player of this server, or one of the sample guilds' members, who is no player.</summary>
internal sealed record GuildMemberRow(long UserId, bool Leader, string Name, int Trophies, int ProfileIconId);

/// <summary>
/// The guilds: their settings, members (a player belongs to one guild at most), the players'
/// applications and the guilds' uploaded pictures. The sample guilds are put in place the first
/// time the guilds are read.
/// </summary>
internal sealed class Guilds(SqlSession sql)
{
    private const string MemberColumns = "m.user_id, m.leader, p.name, p.trophies, p.profile_icon_id";

    public void EnsureSamples(long now)
    {
        if (sql.Scalar<long>("SELECT COUNT(*) FROM guilds") > 0) return;
        foreach (var (guild, members) in SampleGuilds.All)
        {
            Insert(guild, now);
            for (var i = 0; i < members; i++) AddMember(guild.GuildId, SampleGuilds.MemberId(guild.GuildId, i), i == 0, now + i);
        }
        foreach (var large in new[] { true, false }) SetPicture(SampleGuilds.PictureGuildId, large, SampleGuilds.Picture(large));
    }

    public GuildRow? Find(int guildId) =>
        sql.Query("SELECT guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list FROM guilds WHERE guild_id = $g", Guild, ("$g", guildId)) is [var row] ? row : null;

    /// <summary>Every guild, in id order.</summary>
    public List<GuildRow> All() =>
        sql.Query("SELECT guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list FROM guilds ORDER BY guild_id", Guild);

    /// <summary>The guilds listed to players looking for one, in id order.</summary>
    public List<GuildRow> Listed() =>
        sql.Query("SELECT guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list FROM guilds WHERE view_to_join_list = 0 ORDER BY guild_id", Guild);

    /// <summary>The guild of the player; 0 for none.</summary>
    public int GuildOf(long userId) => (int)sql.Scalar<long>("SELECT guild_id FROM guild_members WHERE user_id = $u", ("$u", userId));

    public bool IsLeader(long userId, int guildId) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM guild_members WHERE user_id = $u AND guild_id = $g AND leader = 1", ("$u", userId), ("$g", guildId)) > 0;

    /// <summary>The members, the leader first, then by joining.</summary>
    public List<GuildMemberRow> Members(int guildId) =>
        sql.Query($"SELECT {MemberColumns} FROM guild_members m LEFT JOIN players p ON p.user_id = m.user_id WHERE m.guild_id = $g ORDER BY m.leader DESC, m.joined_at, m.user_id",
            Member, ("$g", guildId));

    public int MemberCount(int guildId) => (int)sql.Scalar<long>("SELECT COUNT(*) FROM guild_members WHERE guild_id = $g", ("$g", guildId));

    /// <summary>A new guild of the settings; its id.</summary>
    public int Create(GuildRow settings, long now)
    {
        var id = (int)sql.Scalar<long>("SELECT COALESCE(MAX(guild_id), 0) + 1 FROM guilds");
        Insert(settings with { GuildId = id }, now);
        return id;
    }

    public void Update(GuildRow settings) =>
        sql.Execute("UPDATE guilds SET name = $n, description = $d, icon_id = $i, entry_type = $t, entry_condition = $c, view_to_join_list = $v WHERE guild_id = $g",
            ("$g", settings.GuildId), ("$n", settings.Name), ("$d", settings.Description), ("$i", settings.IconId), ("$t", settings.EntryType), ("$c", settings.EntryCondition), ("$v", settings.ViewToJoinList));

    /// <summary>Makes the player a member; the player's applications end.</summary>
    public void AddMember(int guildId, long userId, bool leader, long now)
    {
        sql.Execute("INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ($u, $g, $l, $t)", ("$u", userId), ("$g", guildId), ("$l", leader ? 1 : 0), ("$t", now));
        sql.Execute("DELETE FROM guild_applications WHERE user_id = $u", ("$u", userId));
    }

    public void Apply(int guildId, long userId, long now) =>
        sql.Execute("INSERT OR IGNORE INTO guild_applications (user_id, guild_id, applied_at) VALUES ($u, $g, $t)", ("$u", userId), ("$g", guildId), ("$t", now));

    /// <summary>Withdraws the player's application; false when there was none.</summary>
    public bool Withdraw(int guildId, long userId) =>
        sql.Execute("DELETE FROM guild_applications WHERE user_id = $u AND guild_id = $g", ("$u", userId), ("$g", guildId)) == 1;

    /// <summary>The guilds the player has applied to, in the order applied.</summary>
    public List<int> Applications(long userId) =>
        sql.Query("SELECT guild_id FROM guild_applications WHERE user_id = $u ORDER BY applied_at, guild_id", row => row.GetInt32(0), ("$u", userId));

    /// <summary>The players waiting for the guild's approval, with the time each applied.</summary>
    public List<(GuildMemberRow Player, long AppliedAt)> Applicants(int guildId) =>
        sql.Query("SELECT m.user_id, 0, p.name, p.trophies, p.profile_icon_id, m.applied_at FROM guild_applications m LEFT JOIN players p ON p.user_id = m.user_id WHERE m.guild_id = $g ORDER BY m.applied_at, m.user_id",
            row => (Member(row), row.GetInt64(5)), ("$g", guildId));

    /// <summary>Refuses an application; false when there was none.</summary>
    public bool Deny(int guildId, long userId) => Withdraw(guildId, userId);

    public void RemoveMember(int guildId, long userId) =>
        sql.Execute("DELETE FROM guild_members WHERE guild_id = $g AND user_id = $u", ("$g", guildId), ("$u", userId));

    /// <summary>Makes the member the guild's only leader.</summary>
    public void SetLeader(int guildId, long userId) =>
        sql.Execute("UPDATE guild_members SET leader = CASE WHEN user_id = $u THEN 1 ELSE 0 END WHERE guild_id = $g", ("$g", guildId), ("$u", userId));

    /// <summary>The guild, its members, applications and pictures go.</summary>
    public void Disband(int guildId)
    {
        foreach (var table in new[] { "guild_members", "guild_applications", "guild_pictures", "guilds" })
        {
            sql.Execute($"DELETE FROM {table} WHERE guild_id = $g", ("$g", guildId));
        }
    }

    /// <summary>The guilds (listed or not) whose name contains the text, as typed: the wildcards of a pattern match themselves.</summary>
    public List<GuildRow> Search(string text)
    {
        var escaped = text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal).Replace("_", "\\_", StringComparison.Ordinal);
        return sql.Query("SELECT guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list FROM guilds WHERE name LIKE $p ESCAPE '\\' ORDER BY guild_id",
            Guild, ("$p", "%" + escaped + "%"));
    }

    public void SetPicture(int guildId, bool large, byte[] png) =>
        sql.Execute("INSERT INTO guild_pictures (guild_id, large, png) VALUES ($g, $l, $p) ON CONFLICT (guild_id, large) DO UPDATE SET png = $p",
            ("$g", guildId), ("$l", large ? 1 : 0), ("$p", png));

    public byte[]? Picture(int guildId, bool large) =>
        sql.Query("SELECT png FROM guild_pictures WHERE guild_id = $g AND large = $l", row => (byte[])row.GetValue(0), ("$g", guildId), ("$l", large ? 1 : 0)) is [var png] ? png : null;

    private void Insert(GuildRow guild, long now) =>
        sql.Execute("INSERT INTO guilds (guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list, created_at) VALUES ($g, $n, $d, $i, $t, $c, $v, $at)",
            ("$g", guild.GuildId), ("$n", guild.Name), ("$d", guild.Description), ("$i", guild.IconId), ("$t", guild.EntryType), ("$c", guild.EntryCondition), ("$v", guild.ViewToJoinList), ("$at", now));

    private static GuildRow Guild(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetInt32(6));

    /// <summary>A player's own row, or for a sample member its made-up name and trophies.</summary>
    private static GuildMemberRow Member(Microsoft.Data.Sqlite.SqliteDataReader row)
    {
        var userId = row.GetInt64(0);
        var leader = row.GetInt32(1) == 1;
        return row.IsDBNull(2)
            ? new GuildMemberRow(userId, leader, SampleGuilds.MemberName(userId), SampleGuilds.MemberTrophies(userId), 1)
            : new GuildMemberRow(userId, leader, row.GetString(2), row.GetInt32(3), row.GetInt32(4));
    }
}
