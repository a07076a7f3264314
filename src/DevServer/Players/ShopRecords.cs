using System.Globalization;

namespace Quorin.DevServer.Players;

/// <summary>
/// What the shop keeps of one player: the entries bought and exchanged (for their limits and the
/// month's spending), the store transactions issued to the player and whether each was granted,
/// the begin and end marks of purchases, the birth date and the login bonus passes bought.
/// </summary>
internal sealed partial class ShopRecords(SqlSession sql, long userId)
{
    /// <summary>A store transaction as issued: its product, its receipt and whether it was granted.</summary>
    public sealed record Transaction(string TransactionId, long UserId, string ProductId, string Receipt, bool Granted);

    public int Purchases(int displayId) =>
        (int)sql.Scalar<long>("SELECT COUNT(*) FROM shop_purchases WHERE user_id = $id AND display_id = $display", ("$id", userId), ("$display", displayId));

    public void AddPurchase(int displayId, int price, DateTimeOffset now) =>
        sql.Execute("INSERT INTO shop_purchases (user_id, display_id, price, bought_at) VALUES ($id, $display, $price, $at)",
            ("$id", userId), ("$display", displayId), ("$price", price), ("$at", now.ToUnixTimeSeconds()));

    /// <summary>The yen spent since the start of the month of <paramref name="now"/> (UTC).</summary>
    public int SpentThisMonth(DateTimeOffset now)
    {
        var month = new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, TimeSpan.Zero);
        return (int)sql.Scalar<long>("SELECT COALESCE(SUM(price), 0) FROM shop_purchases WHERE user_id = $id AND bought_at >= $since",
            ("$id", userId), ("$since", month.ToUnixTimeSeconds()));
    }

    public int Exchanges(int displayId) =>
        (int)sql.Scalar<long>("SELECT COALESCE(SUM(count), 0) FROM shop_exchanges WHERE user_id = $id AND display_id = $display", ("$id", userId), ("$display", displayId));

    public void AddExchange(int displayId) =>
        sql.Execute("INSERT INTO shop_exchanges (user_id, display_id, count) VALUES ($id, $display, 1) ON CONFLICT (user_id, display_id) DO UPDATE SET count = count + 1",
            ("$id", userId), ("$display", displayId));

    public void IssueTransaction(string transactionId, string productId, string receipt, DateTimeOffset now) =>
        sql.Execute("INSERT INTO store_transactions (transaction_id, user_id, product_id, receipt, issued_at) VALUES ($tx, $id, $product, $receipt, $at)",
            ("$tx", transactionId), ("$id", userId), ("$product", productId), ("$receipt", receipt), ("$at", now.ToUnixTimeSeconds()));

    /// <summary>The transaction of that id, whoever it was issued to; none for an id never issued.</summary>
    public Transaction? FindTransaction(string transactionId) =>
        sql.Query("SELECT transaction_id, user_id, product_id, receipt, granted_at FROM store_transactions WHERE transaction_id = $tx",
            r => new Transaction(r.GetString(0), r.GetInt64(1), r.GetString(2), r.GetString(3), !r.IsDBNull(4)), ("$tx", transactionId)).FirstOrDefault();

    public void MarkGranted(string transactionId, DateTimeOffset now) =>
        sql.Execute("UPDATE store_transactions SET granted_at = $at WHERE transaction_id = $tx AND granted_at IS NULL", ("$tx", transactionId), ("$at", now.ToUnixTimeSeconds()));

    public void Mark(string productId, int prizeItemId, int status, DateTimeOffset now) =>
        sql.Execute("INSERT INTO shop_transaction_marks (user_id, product_id, prize_item_id, status, marked_at) VALUES ($id, $product, $prize, $status, $at)",
            ("$id", userId), ("$product", productId), ("$prize", prizeItemId), ("$status", status), ("$at", now.ToUnixTimeSeconds()));

    public DateOnly? BirthDate() =>
        sql.Scalar<string>("SELECT birth_date FROM player_birth_dates WHERE user_id = $id", ("$id", userId)) is { } text
            ? DateOnly.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture)
            : null;

    public void SetBirthDate(DateOnly date) =>
        sql.Execute("INSERT INTO player_birth_dates (user_id, birth_date) VALUES ($id, $date) ON CONFLICT (user_id) DO UPDATE SET birth_date = $date",
            ("$id", userId), ("$date", date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));

    public bool HasPass(int loginBonusId) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM login_bonus_passes WHERE user_id = $id AND login_bonus_id = $bonus", ("$id", userId), ("$bonus", loginBonusId)) > 0;

    public void AddPass(int loginBonusId) =>
        sql.Execute("INSERT OR IGNORE INTO login_bonus_passes (user_id, login_bonus_id) VALUES ($id, $bonus)", ("$id", userId), ("$bonus", loginBonusId));
}
