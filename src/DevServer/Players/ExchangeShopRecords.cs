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

    /// <summary>How many times the player, and every player, took each offer taken at all, by offer id.</summary>
    public (Dictionary<int, int> Mine, Dictionary<int, int> All) TakenCounts()
    {
        static KeyValuePair<int, int> Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(row.GetInt32(0), (int)row.GetInt64(1));
        var mine = sql.Query("SELECT product_id, SUM(count) FROM exchange_shop_taken WHERE user_id = $id GROUP BY product_id", Read, ("$id", userId));
        var all = sql.Query("SELECT product_id, SUM(count) FROM exchange_shop_taken GROUP BY product_id", Read);
        return (new Dictionary<int, int>(mine), new Dictionary<int, int>(all));
    }

    public void Add(int productId, int count) =>
        sql.Execute("INSERT INTO exchange_shop_taken (user_id, product_id, count) VALUES ($id, $product, $count) ON CONFLICT (user_id, product_id) DO UPDATE SET count = count + $count",
            ("$id", userId), ("$product", productId), ("$count", count));
}
