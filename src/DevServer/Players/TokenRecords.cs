using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Players;

/// <summary>A unit's earning from one token pool in one battle: the amount, the part the pool's limit took and the part the unit's limit cut.</summary>
internal sealed record BattleTokenRow(long OwnedId, int PoolId, decimal AddToken, decimal PoolLost, decimal Reduced);

/// <summary>The jackpot a battle paid one unit, and the part the unit's limit took.</summary>
internal sealed record JackpotRow(long OwnedId, decimal AddToken, decimal PoolLost);

/// <summary>
/// What battles leave of tokens in the player store: the tokens each unit has earned in all, each
/// battle's earnings per unit and pool, and its jackpot. Amounts are decimals, kept as invariant text.
/// </summary>
internal sealed class TokenRecords(SqlSession sql)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The tokens each of the player's units has earned, by owned id; a unit that earned none is absent.</summary>
    public Dictionary<long, decimal> Earned(long userId) =>
        sql.Query("SELECT owned_id, earned FROM unit_tokens WHERE user_id = $id", r => (r.GetInt64(0), Parse(r.GetString(1))), ("$id", userId))
            .ToDictionary(r => r.Item1, r => r.Item2);

    public void AddEarned(long userId, long ownedId, decimal amount)
    {
        var total = Earned(userId).GetValueOrDefault(ownedId) + amount;
        sql.Execute("INSERT INTO unit_tokens (owned_id, user_id, earned) VALUES ($unit, $id, $n) ON CONFLICT (owned_id) DO UPDATE SET earned = $n",
            ("$unit", ownedId), ("$id", userId), ("$n", Text(total)));
    }

    /// <summary>What the player's battles earned from a pool since the time (the pool's limit counts it).</summary>
    public decimal PoolEarnedSince(long userId, int poolId, DateTimeOffset since) =>
        sql.Query("SELECT add_token, pool_lost FROM battle_tokens WHERE user_id = $id AND pool_id = $pool AND settled_at >= $since",
            r => Parse(r.GetString(0)) - Parse(r.GetString(1)), ("$id", userId), ("$pool", poolId), ("$since", since.ToUnixTimeSeconds())).Sum();

    public void AddBattleTokens(string roomId, long userId, BattleTokenRow row, DateTimeOffset now) =>
        sql.Execute("INSERT INTO battle_tokens (room_id, user_id, owned_id, pool_id, add_token, pool_lost, reduced, settled_at) VALUES ($room, $id, $unit, $pool, $add, $lost, $cut, $at)",
            ("$room", roomId), ("$id", userId), ("$unit", row.OwnedId), ("$pool", row.PoolId), ("$add", Text(row.AddToken)), ("$lost", Text(row.PoolLost)), ("$cut", Text(row.Reduced)), ("$at", now.ToUnixTimeSeconds()));

    public List<BattleTokenRow> BattleTokens(string roomId, long userId) =>
        sql.Query("SELECT owned_id, pool_id, add_token, pool_lost, reduced FROM battle_tokens WHERE room_id = $room AND user_id = $id ORDER BY owned_id, pool_id",
            r => new BattleTokenRow(r.GetInt64(0), r.GetInt32(1), Parse(r.GetString(2)), Parse(r.GetString(3)), Parse(r.GetString(4))), ("$room", roomId), ("$id", userId));

    public void AddJackpot(string roomId, long userId, int result, JackpotRow row) =>
        sql.Execute("INSERT INTO battle_jackpots (room_id, user_id, result, owned_id, add_token, pool_lost) VALUES ($room, $id, $result, $unit, $add, $lost)",
            ("$room", roomId), ("$id", userId), ("$result", result), ("$unit", row.OwnedId), ("$add", Text(row.AddToken)), ("$lost", Text(row.PoolLost)));

    public List<(int Result, JackpotRow Row)> Jackpot(string roomId, long userId) =>
        sql.Query("SELECT result, owned_id, add_token, pool_lost FROM battle_jackpots WHERE room_id = $room AND user_id = $id ORDER BY owned_id",
            r => (r.GetInt32(0), new JackpotRow(r.GetInt64(1), Parse(r.GetString(2)), Parse(r.GetString(3)))), ("$room", roomId), ("$id", userId));

    /// <summary>The units as the game API sends them, each with the whole tokens it has earned.</summary>
    public ProtoUserNftUnitData[] WithEarned(long userId, IEnumerable<ProtoUserNftUnitData> units)
    {
        var earned = Earned(userId);
        return [.. units.Select(u =>
        {
            u.GetToken = (int)decimal.Floor(earned.GetValueOrDefault(u.NftUnitId));
            return u;
        })];
    }

    private static string Text(decimal value) => value.ToString(Invariant);

    private static decimal Parse(string text) => decimal.Parse(text, NumberStyles.Number, Invariant);
}
