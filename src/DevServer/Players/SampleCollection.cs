using Quorin.DevServer.Game;
using System.Runtime.CompilerServices;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Logic;

namespace Quorin.DevServer.Players;

/// <summary>
/// What a new player holds beside the starter kit, so that the unit and deck screens have a collection
/// to show: every playable unit of the master data in turn (normal, NFT and genesis ones, those of a rarity
/// above normal as NFTs), at levels spread over 1 to 50, every twelfth of them on the market, each with
/// two passives; the first at levels 29, 30 and the highest, the next two re-rolled 999 and 1000 times;
/// one of every weapon and charm of the master data, the second weapon of each class and the last charm on
/// the market; one of every skill card of a unit class that arena chests drop (a class's others stay to be
/// found); and tokens, re-roll tickets and growth crystals to grow them with.
/// </summary>
internal static class SampleCollection
{
    /// <summary>With the three starter units, forty.</summary>
    public const int Size = 37;

    public const decimal UtTokens = 5000m;
    public const decimal DrvTokens = 500m;
    public const int RerollTickets = 3;

    /// <summary>The level-up items: the two growth crystals and the EX crystal.</summary>
    public static readonly IReadOnlyList<(int ItemId, int Count)> GrowthItems = [(101, 30), (102, 10), (901, 5)];

    private const int MaxLevel = 50;
    private static readonly int[] PresetLevels = [29, 30, MaxLevel];
    private static readonly int[] PresetRerolls = [0, 0, 0, 999, 1000];

    public static void GrantTo(Holdings holdings, MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        if (Of(master) is not { } collection) return;
        holdings.AddUnits(collection.Units);
        holdings.AddEquipment(Holdings.EquipmentKind.Weapon, collection.Weapons);
        holdings.AddEquipment(Holdings.EquipmentKind.Charm, collection.Charms);
        holdings.AddSkillCards(collection.SkillCards);
        holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.UtToken, UtTokens);
        holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.DrvToken, DrvTokens);
        holdings.AddItem(UnitGrowthRules.RerollTicketItemId, RerollTickets);
        foreach (var (itemId, count) in GrowthItems) holdings.AddItem(itemId, count);
    }

    /// <summary>The collection's genesis unit of the highest level has used three quarters of its token limit, so that it can be charged.</summary>
    public static void GrantEarnings(TokenRecords tokens, Holdings holdings, MemoryDatabase master, long userId)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        ArgumentNullException.ThrowIfNull(holdings);
        if (Of(master) is not { Charged: { } charged } || holdings.FirstNftUnit(charged.Unit.UnitId, charged.Unit.Level) is not { } ownedId) return;
        tokens.AddEarned(userId, ownedId, charged.TokenLimit * 3 / 4);
    }

    /// <summary>What every new player of the master data gets, made once for it; none when it has no playable unit.</summary>
    private static Collection? Of(MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return Made.GetValue(master, Make).Value;
    }

    private static readonly ConditionalWeakTable<MemoryDatabase, StrongBox<Collection?>> Made = new();

    private static StrongBox<Collection?> Make(MemoryDatabase master)
    {
        var units = master.UnitMasterTable.All.Where(u => u.UnitClass != BattleLogicDefine.UnitClass.None).OrderBy(u => u.UnitId).ToList();
        if (units.Count == 0) return new(null);
        var pool = UnitGrowthRules.Pool(master).Select(c => c.Id).Distinct().ToList();
        var collection = new List<UnitRow>(Size);
        for (var i = 0; i < Size; i++)
        {
            var unit = units[i % units.Count];
            var level = i < PresetLevels.Length ? PresetLevels[i] : 1 + i * 13 % MaxLevel;
            var rerolls = i < PresetRerolls.Length ? PresetRerolls[i] : 0;
            IReadOnlyList<PassiveRow> passives = pool.Count < 2 ? [] : [new(pool[i % pool.Count], 1, rerolls), new(pool[(i + 1) % pool.Count], 1, rerolls)];
            collection.Add(new UnitRow(0, unit.UnitId, level, UnitGrants.DefaultSpecialCard(master, unit), 1, passives, i % 12 == 11 ? MarketState.Listing : MarketState.Open, Nft: unit.Rarity != 0));
        }
        // The first of the highest level among the genesis NFTs, as their owned ids order them.
        var charged = collection
            .Select(u => (Unit: u, Master: master.UnitMasterTable.TryFindByUnitId(u.UnitId, out var m) ? m : null))
            .Where(u => u.Unit.Nft && u.Master is { TokenLimit: > 0 } && UnitChargeRules.IsGenesis(u.Master))
            .OrderByDescending(u => u.Unit.Level)
            .Select(u => ((UnitRow Unit, int TokenLimit)?)(u.Unit, u.Master!.TokenLimit))
            .FirstOrDefault();
        var weapons = master.WeaponMasterTable.All.GroupBy(w => w.UnitClass)
            .SelectMany(group => group.OrderBy(w => w.WeaponId).Select((w, i) => (w.WeaponId, 1, i == 1 ? MarketState.Listing : MarketState.Open))).ToList();
        var charms = master.CharmMasterTable.All.OrderBy(c => c.CharmId).ToList();
        return new(new Collection(Holdings.UnitBatch(collection), weapons,
            [.. charms.Select((c, i) => (c.CharmId, 1, i == charms.Count - 1 ? MarketState.Listing : MarketState.Open))],
            [.. master.SkillCardMasterTable.All.Where(c => c.UnitClass != BattleLogicDefine.UnitClass.None && c.DropArena > 0).OrderBy(c => c.SkillCardId).Select(c => (c.SkillCardId, 1))],
            charged));
    }

    /// <summary>The rows of the collection; its units as one batch of rows (<see cref="Holdings.UnitBatch"/>).</summary>
    private sealed record Collection(
        string Units,
        IReadOnlyList<(int MasterId, int Level, int NftStatus)> Weapons,
        IReadOnlyList<(int MasterId, int Level, int NftStatus)> Charms,
        IReadOnlyList<(int SkillCardId, int Level)> SkillCards,
        (UnitRow Unit, int TokenLimit)? Charged);
}
