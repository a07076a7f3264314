using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The promotion challenges this server offers, one per rarity a unit may leave: what it produces, its
/// token and ticket prices for the normal and the insured challenge, its chance in hundredths of a
/// percent, and what a failure gives back.
/// </summary>
internal static class PromotionOffers
{
    /// <summary>The promotion ticket.</summary>
    public const int TicketItemId = 81;

    public const int ItemCategory = 5;

    /// <summary>One challenge; a price or give-back of 0 is not offered.</summary>
    public sealed record Offer(int FromRarity, int ToRarity, decimal Cost, decimal InsuredCost, int Tickets, int InsuredTickets, int Tickets2,
        decimal FailureReduction, int FailureItems, int PromoteLot, int PickupFlg);

    /// <summary>By the rarity left: NFT (1), then the genesis classes 5 (15) up to 1 (11).</summary>
    public static readonly IReadOnlyList<Offer> All =
    [
        new(1, 15, Cost: 300m, InsuredCost: 600m, Tickets: 1, InsuredTickets: 2, Tickets2: 0, FailureReduction: 100m, FailureItems: 0, PromoteLot: 10000, PickupFlg: 1),
        new(15, 14, Cost: 500m, InsuredCost: 0m, Tickets: 2, InsuredTickets: 0, Tickets2: 1, FailureReduction: 0m, FailureItems: 1, PromoteLot: 0, PickupFlg: 0),
        new(14, 13, Cost: 800m, InsuredCost: 1200m, Tickets: 0, InsuredTickets: 0, Tickets2: 0, FailureReduction: 0m, FailureItems: 0, PromoteLot: 2550, PickupFlg: 0),
        new(13, 12, Cost: 1200m, InsuredCost: 1800m, Tickets: 3, InsuredTickets: 4, Tickets2: 0, FailureReduction: 200m, FailureItems: 0, PromoteLot: 3000, PickupFlg: 0),
        new(12, 11, Cost: 2000m, InsuredCost: 3000m, Tickets: 4, InsuredTickets: 5, Tickets2: 0, FailureReduction: 300m, FailureItems: 0, PromoteLot: 2000, PickupFlg: 1),
    ];

    /// <summary>The offer for the unit and the units it may become (of the next rarity, of its class); none when it cannot be promoted.</summary>
    public static (Offer Offer, IReadOnlyList<UnitMaster> Produced)? For(MemoryDatabase master, UnitRow unit, UnitMaster unitMaster)
    {
        if (!unit.Nft || unitMaster.PromoteStatus != 1) return null;
        var offer = All.FirstOrDefault(o => o.FromRarity == unitMaster.Rarity);
        if (offer is null) return null;
        var produced = master.UnitMasterTable.All.Where(u => u.Rarity == offer.ToRarity && u.UnitClass == unitMaster.UnitClass).OrderBy(u => u.UnitId).ToList();
        return produced.Count == 0 ? null : (offer, produced);
    }

    /// <summary>Whether the challenge succeeds: a draw of 0 to 9999 seeded by the pair, below the chance.</summary>
    public static bool Draw(long baseId, long materialId, int promoteLot) =>
        new Random(unchecked((int)(baseId * 7919 + materialId))).Next(10000) < promoteLot;
}
