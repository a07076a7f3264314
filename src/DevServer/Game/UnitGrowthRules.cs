using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The prices and draws of unit growth that the master data does not hold: the re-roll price of each
/// passive slot, the price of a count reset, the passives a re-roll draws from, and the level from
/// which a level-up takes every item of its row.
/// </summary>
internal static class UnitGrowthRules
{
    /// <summary>The client's default of the class-growth EX start level, which this server does not change.</summary>
    public const int ClassGrowthExStartLevel = 31;

    public const int RerollTicketItemId = 9;
    public const int GoldItemId = 3;
    public const int ItemCategory = 5;
    public const decimal ResetPrice = 50m;

    /// <summary>The sample content numbers the passives a unit may have 301 to 310 (its charm set passives follow from 311).</summary>
    private const int FirstUnitPassive = 301;
    private const int LastUnitPassive = 310;

    /// <summary>Re-rolls are paid with the second fungible token, the count reset too.</summary>
    public const BattleLogicDefine.FungibleTokenId PriceToken = BattleLogicDefine.FungibleTokenId.UtToken;

    /// <summary>The slot's price: 10 tokens a slot number; nothing while a re-roll of the slot waits for its choice.</summary>
    public static decimal RerollPrice(PassiveRow passive, int slot) => passive.Candidates is { Count: > 0 } ? 0m : 10m * (slot + 1);

    /// <summary>The unit's re-roll count, that of its first passive.</summary>
    public static int RerollCount(UnitRow unit) => unit.Passives.Count > 0 ? unit.Passives[0].Rerolls : 0;

    public static ProtoUserTokenData Price(decimal amount) => OwnedRecords.Token((int)PriceToken, amount);

    /// <summary>The passives a re-roll may give, each at every level from 1 to its highest effect level.</summary>
    public static List<CandidateRow> Pool(MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return [.. master.PassiveEffMasterTable.All
            .Where(e => e.BindPassiveId is >= FirstUnitPassive and <= LastUnitPassive)
            .GroupBy(e => e.BindPassiveId)
            .OrderBy(g => g.Key)
            .SelectMany(g => Enumerable.Range(1, g.Max(e => e.Level)).Select(level => new CandidateRow(g.Key, level)))];
    }

    /// <summary>Two different passives of the pool, drawn from the unit and its count, so that the same re-roll draws the same.</summary>
    public static List<CandidateRow> Draw(MemoryDatabase master, long ownedId, int count)
    {
        var pool = Pool(master);
        var ids = pool.Select(c => c.Id).Distinct().ToList();
        if (ids.Count < 2) return [];
        var random = new Random(unchecked((int)(ownedId * 7919 + count)));
        var first = ids[random.Next(ids.Count)];
        var others = ids.Where(id => id != first).ToList();
        var second = others[random.Next(others.Count)];
        CandidateRow At(long id)
        {
            var levels = pool.Where(c => c.Id == id).ToList();
            return levels[random.Next(levels.Count)];
        }
        return [At(first), At(second)];
    }
}
