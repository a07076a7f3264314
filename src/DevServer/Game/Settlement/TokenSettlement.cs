using System.Security.Cryptography;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Settlement;

/// <summary>A token pool that pays units for arena wins: its title key, its limit rate (100 is a rate of 1) and what it may pay a player a day.</summary>
internal sealed record TokenPool(int Id, string TitleKey, decimal TokenPoolLimit, decimal DailyCap, bool ForPassiveUnits);

/// <summary>One unit's earnings of a battle: a row per pool that paid it, and the remaining capacity after the battle.</summary>
internal sealed record UnitTokens(long OwnedId, decimal BaseToken, decimal Remaining, IReadOnlyList<(TokenPool Pool, BattleTokenRow Row)> Rows);

/// <summary>The tokens a won arena battle paid and the jackpot it hit (Result 0 for none).</summary>
internal sealed record TokenSettlementResult(IReadOnlyList<UnitTokens> Units, int JackpotResult, IReadOnlyList<JackpotRow> Jackpot);

/// <summary>
/// The server's token rules for a won arena battle, from its own records (never a client's numbers).
/// A unit earns when its master row has a token limit and it has capacity left (the limit less what it
/// earned before). Its base is 2.5 × (2 + kills, 0 to 3); each pool that pays it gives base ×
/// (1 + passive ‰ / 1,000) × the pool's rate (a limit below 100 is hundredths, from 100 on hundreds):
/// the base pool pays every unit, the passive pool only units with a passive token rate. What passes
/// the unit's capacity is cut from the last pool back (<see cref="BattleTokenRow.Reduced"/>); what passes a
/// pool's daily cap for the player is lost to the pool (<see cref="BattleTokenRow.PoolLost"/>). A battle that
/// paid tokens hits the jackpot one time in ten (one in a hundred the big prize), or always when the
/// developer switch forces it (then always the small prize): 10 tokens a paid unit (50 for the big prize), within its capacity.
/// Everything is stored with the battle.
/// </summary>
internal sealed class TokenSettlement(SqlSession sql, MemoryDatabase master, DateTimeOffset now, bool forceJackpot, Func<int, int>? roll = null)
{
    public const int SmallPrize = 1;
    public const int BigPrize = 2;
    public const decimal SmallPrizeTokens = 10m;
    public const decimal BigPrizeTokens = 50m;

    public static readonly TokenPool[] Pools =
    [
        new(1, "TOKEN_POOL_TITLE_1", 100m, 1000m, ForPassiveUnits: false),
        new(3, "TOKEN_POOL_TITLE_3", 50m, 40m, ForPassiveUnits: true),
    ];

    private readonly TokenRecords _records = new(sql);
    private readonly Func<int, int> _roll = roll ?? RandomNumberGenerator.GetInt32;

    /// <summary>The pool's rate: below 100 the ceiling of the limit over 100, from 100 on the ceiling of the limit's hundreds.</summary>
    public static decimal Rate(decimal tokenPoolLimit) =>
        tokenPoolLimit < 100m ? decimal.Ceiling(tokenPoolLimit) / 100m : decimal.Ceiling(tokenPoolLimit / 100m);

    public static decimal BaseToken(int soulNum) => 2.5m * (2 + Math.Clamp(soulNum, 0, 3));

    /// <summary>Settles the tokens of the player's units in the battle; units that are not the player's are skipped.</summary>
    public TokenSettlementResult Settle(string roomId, long userId, int soulNum, IEnumerable<long> ownedUnitIds)
    {
        ArgumentNullException.ThrowIfNull(ownedUnitIds);
        var owned = new Holdings(sql, userId).Units().ToDictionary(u => u.OwnedId);
        var earned = _records.Earned(userId);
        var dayStart = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        var poolLeft = Pools.ToDictionary(p => p.Id, p => Math.Max(0m, p.DailyCap - _records.PoolEarnedSince(userId, p.Id, dayStart)));
        var baseToken = BaseToken(soulNum);
        var units = new List<UnitTokens>();
        foreach (var id in ownedUnitIds.Distinct())
        {
            if (!owned.TryGetValue(id, out var unit) || !master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var row) || row.TokenLimit < 1) continue;
            var capacity = Math.Max(0m, row.TokenLimit - earned.GetValueOrDefault(id));
            if (capacity <= 0m) continue;
            var rows = Earn(id, row.GPassive, baseToken, capacity, poolLeft);
            var paid = rows.Sum(r => r.Row.AddToken - r.Row.PoolLost);
            foreach (var (_, tokenRow) in rows) _records.AddBattleTokens(roomId, userId, tokenRow, now);
            _records.AddEarned(userId, id, paid);
            units.Add(new UnitTokens(id, baseToken, capacity - paid, rows));
        }
        var (result, jackpot) = Jackpot(roomId, userId, units);
        return new TokenSettlementResult(units, result, jackpot);
    }

    private static List<(TokenPool Pool, BattleTokenRow Row)> Earn(long ownedId, int gPassive, decimal baseToken, decimal capacity, Dictionary<int, decimal> poolLeft)
    {
        var rows = new List<(TokenPool Pool, BattleTokenRow Row)>();
        var room = capacity;
        foreach (var pool in Pools.Where(p => !p.ForPassiveUnits || gPassive > 0))
        {
            var amount = baseToken * (1m + gPassive / 1000m) * Rate(pool.TokenPoolLimit);
            var kept = Math.Min(amount, room);
            room -= kept;
            var lost = Math.Min(kept, Math.Max(0m, kept - poolLeft[pool.Id]));
            poolLeft[pool.Id] -= kept - lost;
            rows.Add((pool, new BattleTokenRow(ownedId, pool.Id, kept, lost, amount - kept)));
        }
        return rows;
    }

    private (int Result, List<JackpotRow> Rows) Jackpot(string roomId, long userId, List<UnitTokens> units)
    {
        if (units.Count == 0) return (0, []);
        var draw = _roll(100);
        var result = forceJackpot ? SmallPrize : draw == 0 ? BigPrize : draw < 10 ? SmallPrize : 0;
        if (result == 0) return (0, []);
        var prize = result == BigPrize ? BigPrizeTokens : SmallPrizeTokens;
        var rows = new List<JackpotRow>();
        foreach (var unit in units)
        {
            var lost = Math.Max(0m, prize - unit.Remaining);
            var row = new JackpotRow(unit.OwnedId, prize, lost);
            _records.AddJackpot(roomId, userId, result, row);
            _records.AddEarned(userId, unit.OwnedId, prize - lost);
            rows.Add(row);
        }
        return (result, rows);
    }
}
