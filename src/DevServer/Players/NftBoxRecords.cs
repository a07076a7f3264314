namespace Quorin.DevServer.Players;

/// <summary>One of a player's NFT boxes.</summary>
internal sealed record NftBoxRow(long OwnedId, int ChestId, DateTimeOffset ExpireStart, DateTimeOffset ExpireEnd, bool Opened);

/// <summary>
/// The NFT boxes of one player, as the external market would hold them. A player who never had any is
/// given the sample boxes on the first look: two unit boxes for three days and a weapon box for two (none expires within a day, so a new player is not warned).
/// </summary>
internal sealed class NftBoxRecords(SqlSession sql, long userId)
{
    public const int UnitBoxChestId = 11;
    public const int WeaponBoxChestId = 14;

    private static readonly (int ChestId, TimeSpan Life)[] SampleBoxes =
    [
        (UnitBoxChestId, TimeSpan.FromDays(3)), (UnitBoxChestId, TimeSpan.FromDays(3)), (WeaponBoxChestId, TimeSpan.FromDays(2)),
    ];

    /// <summary>The boxes not opened yet, in the order they were given.</summary>
    public List<NftBoxRow> Unopened(DateTimeOffset now)
    {
        var all = All();
        if (all.Count == 0)
        {
            foreach (var (chestId, life) in SampleBoxes) Add(chestId, now, now + life);
            all = All();
        }
        return all.FindAll(b => !b.Opened);
    }

    public long Add(int chestId, DateTimeOffset start, DateTimeOffset end) =>
        sql.Scalar<long>("INSERT INTO nft_boxes (user_id, chest_id, expire_start, expire_end) VALUES ($id, $chest, $start, $end) RETURNING owned_id",
            ("$id", userId), ("$chest", chestId), ("$start", start.ToUnixTimeSeconds()), ("$end", end.ToUnixTimeSeconds()));

    /// <summary>Marks the box opened; false when it is not the player's or was opened already.</summary>
    public bool MarkOpened(long ownedId) =>
        sql.Execute("UPDATE nft_boxes SET opened = 1 WHERE user_id = $id AND owned_id = $owned AND opened = 0", ("$id", userId), ("$owned", ownedId)) > 0;

    private List<NftBoxRow> All() =>
        sql.Query("SELECT owned_id, chest_id, expire_start, expire_end, opened FROM nft_boxes WHERE user_id = $id ORDER BY owned_id",
            row => new NftBoxRow(row.GetInt64(0), row.GetInt32(1), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(2)), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(3)), row.GetInt32(4) != 0),
            ("$id", userId));
}
