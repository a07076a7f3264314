using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Players;

/// <summary>A gift of a player's box: its prize, the sender's message, its deadline and when it was received (none while it waits).</summary>
internal sealed record GiftRow(long GiftId, int Box, int Category, int Value, int Num, int ExValue, string Message,
    DateTimeOffset Deadline, DateTimeOffset GrantedAt, DateTimeOffset? ReceivedAt)
{
    public ProtoUserPrizeReceiveData Record() => new()
    {
        UserPrizeReceiveId = GiftId,
        PrizeCategoryId = Category,
        Value = Value,
        Num = Num,
        ExValue = ExValue,
        Message = Message,
        ReceiveLimitTime = Deadline,
        ReceiveStatus = ReceivedAt is null ? 0 : 1,
        PrizeTime = GrantedAt,
    };
}

/// <summary>The gifts of one player's own box (1) and guild box (2).</summary>
internal sealed class Gifts(SqlSession sql, long userId)
{
    private const string Columns = "gift_id, box, category, value, num, ex_value, message, deadline, granted_at, received_at";

    /// <summary>The gifts waiting in the box now (received none, deadline ahead), oldest first.</summary>
    public List<GiftRow> Waiting(int box, DateTimeOffset now) =>
        Query($"SELECT {Columns} FROM gifts WHERE user_id = $id AND box = $box AND received_at IS NULL AND deadline > $now ORDER BY gift_id",
            ("$box", box), ("$now", now.ToUnixTimeSeconds()));

    /// <summary>The gifts received from the box, the latest first.</summary>
    public List<GiftRow> History(int box) =>
        Query($"SELECT {Columns} FROM gifts WHERE user_id = $id AND box = $box AND received_at IS NOT NULL ORDER BY received_at DESC, gift_id DESC", ("$box", box));

    public long Add(int box, int category, int value, int num, int exValue, string message, DateTimeOffset deadline, DateTimeOffset now) =>
        sql.Scalar<long>("INSERT INTO gifts (user_id, box, category, value, num, ex_value, message, deadline, granted_at) VALUES ($id, $box, $cat, $value, $num, $ex, $msg, $deadline, $now) RETURNING gift_id",
            ("$id", userId), ("$box", box), ("$cat", category), ("$value", value), ("$num", num), ("$ex", exValue), ("$msg", message),
            ("$deadline", deadline.ToUnixTimeSeconds()), ("$now", now.ToUnixTimeSeconds()));

    /// <summary>Marks a waiting gift received; false when it was not waiting (so it is granted once only).</summary>
    public bool MarkReceived(long giftId, DateTimeOffset now) =>
        sql.Execute("UPDATE gifts SET received_at = $now WHERE user_id = $id AND gift_id = $gift AND received_at IS NULL",
            ("$id", userId), ("$gift", giftId), ("$now", now.ToUnixTimeSeconds())) == 1;

    public bool IsFilled(int box) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM gift_boxes_filled WHERE user_id = $id AND box = $box", ("$id", userId), ("$box", box)) > 0;

    /// <summary>Notes that the box was filled once; false when it had been before.</summary>
    public bool MarkFilled(int box) =>
        sql.Execute("INSERT OR IGNORE INTO gift_boxes_filled (user_id, box) VALUES ($id, $box)", ("$id", userId), ("$box", box)) == 1;

    private List<GiftRow> Query(string text, params (string, object?)[] parameters) =>
        sql.Query(text, r => new GiftRow(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetString(6),
                DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(7)), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(8)),
                r.IsDBNull(9) ? null : DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(9))),
            [("$id", userId), .. parameters]);
}
