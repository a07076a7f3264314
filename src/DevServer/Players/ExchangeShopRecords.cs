namespace Quorin.DevServer.Players;

/// <summary>What the exchange shop keeps: how many times each player has taken each offer.</summary>
internal sealed class ExchangeShopRecords(SqlSession sql, long userId)
{
    /// <summary>The player's exchanges of the offer.</summary>
    public int Taken(int productId) =>
        (int)sql.Scalar<long>("SELECT COALESCE(SUM(count), 0) FROM exchange_shop_taken WHERE user_id = $id AND product_id = $product", ("$id", userId), ("$product", productId));

    /// <summary>Every player's exchanges of the offer.</summary>
    public int TakenByAll(int productId) =>
        (int)sql.Scalar<long>("SELECT COALESCE(SUM(count), 0) FROM exchange_shop_taken WHERE product_id = $product", ("$product", productId));

    public void Add(int productId, int count) =>
        sql.Execute("INSERT INTO exchange_shop_taken (user_id, product_id, count) VALUES ($id, $product, $count) ON CONFLICT (user_id, product_id) DO UPDATE SET count = count + $count",
            ("$id", userId), ("$product", productId), ("$count", count));
}
