namespace Quorin.DevServer.Players;

/// <summary>
/// What the player did with the home screen's campaigns: the notices read, the days of each login
/// bonus received, the player's friend code and the code entered, and the link missions achieved.
/// </summary>
internal sealed class Campaigns(SqlSession sql, long userId)
{
    public IReadOnlySet<int> ReadNotices() =>
        sql.Query("SELECT information_id FROM notice_reads WHERE user_id = $id", row => row.GetInt32(0), ("$id", userId)).ToHashSet();

    public void MarkNoticeRead(int informationId) =>
        sql.Execute("INSERT OR IGNORE INTO notice_reads (user_id, information_id) VALUES ($id, $info)", ("$id", userId), ("$info", informationId));

    /// <summary>The rewards received of the login bonus and the day (days since 1970, UTC) of the last one; none before the first.</summary>
    public (int Received, long LastDay)? LoginBonusDays(int loginBonusId) =>
        sql.Query("SELECT received, last_day FROM login_bonus_days WHERE user_id = $id AND login_bonus_id = $bonus",
            row => (row.GetInt32(0), row.GetInt64(1)), ("$id", userId), ("$bonus", loginBonusId)) is [var days] ? days : null;

    public void SetLoginBonusDays(int loginBonusId, int received, long day) =>
        sql.Execute("INSERT INTO login_bonus_days (user_id, login_bonus_id, received, last_day) VALUES ($id, $bonus, $received, $day) "
            + "ON CONFLICT (user_id, login_bonus_id) DO UPDATE SET received = $received, last_day = $day",
            ("$id", userId), ("$bonus", loginBonusId), ("$received", received), ("$day", day));

    public string? FriendCode() =>
        sql.Query("SELECT friend_code FROM friend_codes WHERE user_id = $id", row => row.GetString(0), ("$id", userId)) is [var code] ? code : null;

    /// <summary>Gives the player the code; false when another player holds it already.</summary>
    public bool ClaimFriendCode(string code) =>
        sql.Execute("INSERT OR IGNORE INTO friend_codes (user_id, friend_code) VALUES ($id, $code)", ("$id", userId), ("$code", code)) == 1;

    /// <summary>The holder of the code; none for an unknown code.</summary>
    public long? FriendCodeHolder(string code) =>
        sql.Query("SELECT user_id FROM friend_codes WHERE friend_code = $code", row => row.GetInt64(0), ("$code", code)) is [var holder] ? holder : null;

    public bool HasEnteredCode() => sql.Scalar<long>("SELECT COUNT(*) FROM invite_entries WHERE user_id = $id", ("$id", userId)) > 0;

    /// <summary>Players who entered the code of <paramref name="inviterId"/> in the campaign.</summary>
    public int InviteCount(long inviterId, int inviteId) =>
        (int)sql.Scalar<long>("SELECT COUNT(*) FROM invite_entries WHERE inviter_id = $inviter AND invite_id = $invite", ("$inviter", inviterId), ("$invite", inviteId));

    /// <summary>Records the player's entry; false when the player had entered a code already.</summary>
    public bool EnterCode(long inviterId, int inviteId) =>
        sql.Execute("INSERT OR IGNORE INTO invite_entries (user_id, inviter_id, invite_id) VALUES ($id, $inviter, $invite)",
            ("$id", userId), ("$inviter", inviterId), ("$invite", inviteId)) == 1;

    public IReadOnlySet<int> AchievedMissions() =>
        sql.Query("SELECT mission_detail_id FROM mission_achievements WHERE user_id = $id", row => row.GetInt32(0), ("$id", userId)).ToHashSet();

    /// <summary>Records the mission; false when it was achieved already.</summary>
    public bool Achieve(int missionDetailId) =>
        sql.Execute("INSERT OR IGNORE INTO mission_achievements (user_id, mission_detail_id) VALUES ($id, $mission)", ("$id", userId), ("$mission", missionDetailId)) == 1;
}
