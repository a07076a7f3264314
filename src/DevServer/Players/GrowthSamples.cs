using System.Runtime.CompilerServices;
using Quorin.DevServer.Game;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Players;

/// <summary>
/// What a new player holds for the inheritance and promotion screens, beside the sample collection:
/// units of each rarity, EX or not, held first or not, one on the market, with passives at levels 2 to
/// 4, 7 and the highest; an NFT unit whose special card group holds a variant of a material's card; two
/// genesis class 5 units for the promotion road; and promotion tickets. Units the master data lacks are
/// left out.
/// </summary>
internal static class GrowthSamples
{
    public const int Tickets = 5;

    /// <summary>Unit master id, level, special level, passives (id, level), NFT, held first, market state.</summary>
    private static readonly (int UnitId, int Level, int SpecialLevel, (int Id, int Level)[] Passives, bool Nft, bool FirstHeld, int Status)[] Units =
    [
        (107005, 50, 3, [(303, 2), (304, 7)], false, true, MarketState.Open),
        (1011, 49, 1, [(301, 3), (302, 2)], false, false, MarketState.Open),
        (107001, 20, 2, [(301, 4), (304, 9)], true, true, MarketState.Open),
        (1012, 10, 1, [(304, 7), (302, 3)], true, false, MarketState.Open),
        (107007, 35, 4, [(304, 7), (303, 4)], true, true, MarketState.Open),
        (107007, 36, 4, [(301, 2)], true, true, MarketState.Listing),
        (107006, 5, 1, [(302, 1), (303, 1)], true, true, MarketState.Open),
        (107002, 30, 5, [(301, 5), (302, 3)], true, true, MarketState.Open),
        (107003, 30, 2, [(301, 2), (302, 2)], true, true, MarketState.Open),
        (107003, 25, 1, [(303, 3)], true, true, MarketState.Open),
    ];

    /// <summary>How many units <see cref="GrantTo"/> gives with the whole sample content.</summary>
    public static int Count => Units.Length;

    public static void GrantTo(Holdings holdings, MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        holdings.AddUnits(UnitsOf(master));
        if (master.ItemMasterTable.TryFindByItemId(PromotionOffers.TicketItemId, out _)) holdings.AddItem(PromotionOffers.TicketItemId, Tickets);
    }

    /// <summary>The sample units the master data has, as one batch of rows made once for it.</summary>
    private static string UnitsOf(MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return Made.GetValue(master, static master => new StrongBox<string>(Holdings.UnitBatch(
            from sample in Units
            where master.UnitMasterTable.TryFindByUnitId(sample.UnitId, out _)
            let unit = master.UnitMasterTable.FindByUnitId(sample.UnitId)
            select new UnitRow(0, sample.UnitId, sample.Level, UnitGrants.DefaultSpecialCard(master, unit), sample.SpecialLevel,
                [.. sample.Passives.Select(p => new PassiveRow(p.Id, p.Level, 0))], sample.Status, Nft: sample.Nft, FirstHeld: sample.FirstHeld)))).Value!;
    }

    private static readonly ConditionalWeakTable<MemoryDatabase, StrongBox<string>> Made = new();
}
