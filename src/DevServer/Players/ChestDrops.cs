using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Players;

/// <summary>
/// How many chests battles can still drop for a player: one comes back per whole hour since the
/// last restoration, up to the maximum; at none left the count is restored at once by spending one
/// of the restore entries. This server sells no extra chest pass.
/// </summary>
internal sealed class ChestDrops(SqlSession sql, long userId)
{
    public const int Max = 5;

    /// <summary>The two ways to restore at once: the second token, which the game offers first, or gold (item 3), in this order.</summary>
    public static IReadOnlyList<ProtoPrizeCategoryData> RestoreEntries { get; } =
    [
        new() { Category = TokenCategory, Value = 2, Num = 100 },
        new() { Category = ItemCategory, Value = 3, Num = 500 },
    ];

    private const int ItemCategory = 5;
    private const int TokenCategory = 7;

    /// <summary>The stored count and time, as the client counts on from them.</summary>
    public TreasureChestStatusInfo Status()
    {
        var (remain, recoveredAt) = Stored();
        return new TreasureChestStatusInfo
        {
            RemainDropTreasureChestNum = remain,
            MaxDropTreasureChestNum = Max,
            LastRecoverTime = recoveredAt.UtcDateTime,
            PassExpireTime = recoveredAt.UtcDateTime,
            RecoverUseItemList = [.. RestoreEntries.Select(e => new ProtoPrizeCategoryData { Category = e.Category, Value = e.Value, Num = e.Num })],
        };
    }

    /// <summary>The count now: the stored one and a chest per whole hour since, capped.</summary>
    public int Remaining(DateTimeOffset now)
    {
        var (remain, recoveredAt) = Stored();
        var hours = Math.Max(0L, (long)(now - recoveredAt).TotalHours);
        return (int)Math.Min(remain + hours, Max);
    }

    /// <summary>
    /// Restores the count to the maximum, spending the entry once. Refused, with the reason, unless
    /// none is left, the entry is one of the status's own and the player holds what it spends.
    /// </summary>
    public string? Restore(ProtoPrizeCategoryData? entry, Holdings holdings, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        if (Remaining(now) != 0) return "Chests are left to drop: nothing to restore.";
        if (entry is null || !RestoreEntries.Any(e => e.Category == entry.Category && e.Value == entry.Value && e.Num == entry.Num))
        {
            return "The restore entry is not one of the player's status.";
        }
        // Tokens this server grants no player, so only an item held in the count can be spent.
        if (entry.Category != ItemCategory || !holdings.Items().Any(i => i.ItemId == entry.Value && i.Count >= entry.Num))
        {
            return "The player does not hold what the restore spends.";
        }
        holdings.AddItem(entry.Value, -entry.Num);
        Store(Max, now);
        return null;
    }

    /// <summary>A battle dropped a chest: one fewer left, the hour already running kept toward the next one.</summary>
    public void Spend(DateTimeOffset now)
    {
        var (remain, recoveredAt) = Stored();
        var hours = Math.Max(0L, (long)(now - recoveredAt).TotalHours);
        var left = Remaining(now);
        if (left == 0) return;
        Store(left - 1, left == Max && remain + hours >= Max ? now : recoveredAt.AddHours(hours));
    }

    private (int Remain, DateTimeOffset RecoveredAt) Stored() =>
        sql.Query("SELECT chest_drops_remain, chest_drops_recovered_at FROM players WHERE user_id = $id",
            row => (row.GetInt32(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))), ("$id", userId)).Single();

    private void Store(int remain, DateTimeOffset now) =>
        sql.Execute("UPDATE players SET chest_drops_remain = $remain, chest_drops_recovered_at = $at WHERE user_id = $id",
            ("$remain", remain), ("$at", now.ToUnixTimeSeconds()), ("$id", userId));
}
