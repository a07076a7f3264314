namespace Quorin.DevServer.Players;

/// <summary>
/// The free gacha draw a player is offered after the first lost battle: offered once (a later loss
/// offers nothing, not even after the draw), pending until it is drawn.
/// </summary>
internal sealed class FirstLossFreeDraw(SqlSession sql, long userId)
{
    /// <summary>Offers the draw when the player never had it.</summary>
    public void OfferOnLoss() =>
        sql.Execute("INSERT INTO shop_first_lose_free (user_id) VALUES ($id) ON CONFLICT DO NOTHING", ("$id", userId));

    /// <summary>The draw is offered and not drawn yet.</summary>
    public bool IsPending() =>
        sql.Scalar<long>("SELECT COUNT(*) FROM shop_first_lose_free WHERE user_id = $id AND drawn = 0", ("$id", userId)) > 0;

    public void MarkDrawn() =>
        sql.Execute("UPDATE shop_first_lose_free SET drawn = 1 WHERE user_id = $id", ("$id", userId));
}
