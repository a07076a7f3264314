namespace Quorin.DevServer.Players;

/// <summary>The social network accounts players have linked to their player.</summary>
internal sealed class SnsLinks(SqlSession sql)
{
    public List<(int SnsId, string SnsUserId)> Of(long userId) =>
        sql.Query("SELECT sns_id, sns_user_id FROM sns_links WHERE user_id = $id ORDER BY sns_id",
            row => (row.GetInt32(0), row.GetString(1)), ("$id", userId));

    /// <summary>Links the account to the player; false when it is linked to another player already.</summary>
    public bool Link(long userId, int snsId, string snsUserId)
    {
        var owner = sql.Scalar<long?>("SELECT user_id FROM sns_links WHERE sns_id = $sns AND sns_user_id = $user", ("$sns", snsId), ("$user", snsUserId));
        if (owner is { } other) return other == userId;
        sql.Execute("DELETE FROM sns_links WHERE user_id = $id AND sns_id = $sns", ("$id", userId), ("$sns", snsId));
        sql.Execute("INSERT INTO sns_links (sns_id, sns_user_id, user_id) VALUES ($sns, $user, $id)", ("$sns", snsId), ("$user", snsUserId), ("$id", userId));
        return true;
    }

    public void Release(long userId, int snsId) =>
        sql.Execute("DELETE FROM sns_links WHERE user_id = $id AND sns_id = $sns", ("$id", userId), ("$sns", snsId));
}
