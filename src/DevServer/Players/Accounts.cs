using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>The players: one per installation of the game, found by its install id.</summary>
internal sealed class Accounts(SqlSession sql)
{
    // Letters and digits that cannot be mistaken for one another when read aloud or copied.
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 10;

    // Player ids start above 1-3, the ids the game gives the computer players of a battle it hosts
    // itself, as a live server's ids do: a player 1 would meet a computer team of the same id.
    private const long LastReservedUserId = 100000;

    private const string Columns = "user_id, user_code, name, tutorial_status, guide_bits, profile_icon_id, user_rank, exp";

    public PlayerRow? Find(long userId) =>
        sql.Query($"SELECT {Columns} FROM players WHERE user_id = $id", Read, ("$id", userId)).SingleOrDefault();

    public PlayerRow? FindByInstall(string installUuid) =>
        sql.Query($"SELECT {Columns} FROM players WHERE install_uuid = $uuid", Read, ("$uuid", installUuid)).SingleOrDefault();

    /// <summary>Makes a player for a new installation, with the sample name of its id and a user code no other player has.</summary>
    public PlayerRow Create(string installUuid, int tutorialStatus, int profileIconId, long now)
    {
        string code;
        do code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        while (sql.Scalar<long>("SELECT COUNT(*) FROM players WHERE user_code = $code", ("$code", code)) > 0);
        var userId = Math.Max(sql.Scalar<long>("SELECT COALESCE(MAX(user_id), 0) FROM players"), LastReservedUserId) + 1;
        sql.Execute(
            "INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at) VALUES ($id, $uuid, $code, $name, $tutorial, $icon, $now)",
            ("$id", userId), ("$uuid", installUuid), ("$code", code), ("$name", SampleNames.For(userId, LastReservedUserId + 1)),
            ("$tutorial", tutorialStatus), ("$icon", profileIconId), ("$now", now));
        return FindByInstall(installUuid)!;
    }

    /// <summary>Records the device the player logs in from; a login from the device recorded last writes nothing.</summary>
    public void RecordDevice(long userId, string? deviceId)
    {
        if (sql.Scalar<string>("SELECT device_id FROM players WHERE user_id = $id", ("$id", userId)) == deviceId) return;
        sql.Execute("UPDATE players SET device_id = $device WHERE user_id = $id", ("$device", deviceId), ("$id", userId));
    }

    public void SetTutorial(long userId, int status, int guideBits) =>
        sql.Execute("UPDATE players SET tutorial_status = $status, guide_bits = $bits WHERE user_id = $id",
            ("$status", status), ("$bits", guideBits), ("$id", userId));

    /// <summary>Whether the account was linked on the web account page.</summary>
    public bool IsLinked(long userId) => sql.Scalar<long>("SELECT login_linked FROM players WHERE user_id = $id", ("$id", userId)) != 0;

    public void Link(long userId) => sql.Execute("UPDATE players SET login_linked = 1 WHERE user_id = $id", ("$id", userId));

    /// <summary>
    /// The arena stays shut to a player whose account is not linked while still in the tutorial, or at all with
    /// <paramref name="untilLinked"/>, as the game covers it.
    /// </summary>
    public bool IsArenaLocked(long userId, bool untilLinked = false) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM players WHERE user_id = $id AND login_linked = 0 AND (tutorial_status < $finish OR $always = 1)",
            ("$id", userId), ("$finish", (int)Velloran.Quorin.Api.Main.Shared.TutorialRequest.STATUS.Finish), ("$always", untilLinked ? 1 : 0)) > 0;

    public int Trophies(long userId) => (int)sql.Scalar<long>("SELECT trophies FROM players WHERE user_id = $id", ("$id", userId));

    public void SetTrophies(long userId, int trophies) =>
        sql.Execute("UPDATE players SET trophies = $trophies WHERE user_id = $id", ("$trophies", trophies), ("$id", userId));

    public void SetName(long userId, string name) =>
        sql.Execute("UPDATE players SET name = $name WHERE user_id = $id", ("$name", name), ("$id", userId));

    /// <summary>Records that the player redeemed the serial; false when the player had redeemed it already.</summary>
    public bool Redeem(long userId, string schemeValue, long now) =>
        sql.Execute("INSERT OR IGNORE INTO scheme_redemptions (user_id, scheme_value, redeemed_at) VALUES ($id, $value, $now)",
            ("$id", userId), ("$value", schemeValue), ("$now", now)) == 1;

    private static PlayerRow Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetInt32(6), row.GetInt32(7));
}
