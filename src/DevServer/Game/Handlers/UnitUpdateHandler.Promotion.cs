using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.DevServer.Game.PromotionOffers;

namespace Quorin.DevServer.Game.Handlers;

// The promotion challenge: its offer for a unit, and the challenge with one material unit.
internal sealed partial class UnitUpdateHandler
{
    private static UpdateUnitResponse PromoteView(UpdateUnitRequest request, GameCall call)
    {
        var (unit, master) = Changeable(call, request.NftUnitId);
        var (offer, produced) = For(call.Master, unit, master) ?? throw Refused($"Unit {unit.OwnedId} cannot be promoted.");
        var answer = Answer(call, unit, null);
        answer.UnitPromoteData = View(call, offer, produced, unit);
        return answer;
    }

    /// <summary>
    /// The challenge: the material is judged again (the player's, another unit, of the base's rarity
    /// class, offered as material, not on the market, of the base's class for an NFT base, not EX for a
    /// base that is not), the way chosen must be offered and held, a token price quoted at the current
    /// exchange rate. Success uses both units up for a new unit drawn from what the offer produces; a
    /// failure of the normal challenge uses the material up and gives back what the offer names, a
    /// failure of the insured one keeps both.
    /// </summary>
    private static UpdateUnitResponse PromoteExec(UpdateUnitRequest request, GameCall call)
    {
        var param = request.PromoteMaterialParam ?? throw Refused("No material is named.");
        if (param.NftUnitId == request.NftUnitId) throw Refused($"Unit {param.NftUnitId} cannot be its own material.");
        var (unit, master) = Changeable(call, request.NftUnitId);
        var (offer, produced) = For(call.Master, unit, master) ?? throw Refused($"Unit {unit.OwnedId} cannot be promoted.");
        var (material, materialMaster) = Changeable(call, param.NftUnitId);
        if (!material.Nft || materialMaster.PromoteMaterialStatus != 1 || materialMaster.RarityClass != master.RarityClass
            || (master.Rarity == 1 && materialMaster.UnitClass != master.UnitClass) || (master.IsEx == 0 && materialMaster.IsEx != 0))
        {
            throw Refused($"Unit {material.OwnedId} is no material for unit {unit.OwnedId}.");
        }
        if (param.IsUseTicket)
        {
            var tickets = TicketPrice(call, offer, param.IsInsuredChallenge) ?? throw Refused("This challenge is not paid with tickets.");
            if (param.UseTicketId != tickets.ItemId) throw Refused($"Item {param.UseTicketId} is not the ticket of this challenge.");
            Pay(call, [tickets]);
        }
        else
        {
            var cost = param.IsInsuredChallenge ? offer.InsuredCost : offer.Cost;
            if (cost <= 0) throw Refused("This challenge is not paid with tokens.");
            if (param.VirtualCurrencyExchangeRateId != VirtualCurrencyExchangeRateHandler.RateId) throw Refused($"Rate {param.VirtualCurrencyExchangeRateId} is not the current rate.");
            PayTokens(call, [(BattleLogicDefine.FungibleTokenId.DrvToken, cost)]);
        }
        if (Draw(unit.OwnedId, material.OwnedId, offer.PromoteLot))
        {
            var target = produced[new Random(unchecked((int)unit.OwnedId)).Next(produced.Count)];
            UseUp(call, material.OwnedId);
            UseUp(call, unit.OwnedId);
            var created = call.Holdings.AddUnit(target.UnitId, unit.Level, UnitGrants.DefaultSpecialCard(call.Master, target), unit.SpecialLevel, unit.Passives, nft: true,
                firstHeld: unit.FirstHeld);
            var promoted = call.Holdings.Units().Find(u => u.OwnedId == created)!;
            var success = Answer(call, promoted, null);
            success.UseNftIds = [material.OwnedId, unit.OwnedId];
            return success;
        }
        if (param.IsInsuredChallenge) return Answer(call, unit, null);
        UseUp(call, material.OwnedId);
        if (offer.FailureReduction > 0) call.Holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.UtToken, offer.FailureReduction);
        if (offer.FailureItems > 0) call.Holdings.AddItem(TicketItemId, offer.FailureItems);
        var failure = Answer(call, unit, null);
        failure.UseNftIds = [material.OwnedId];
        failure.FailureReduction = offer.FailureReduction > 0 ? OwnedRecords.Token((int)BattleLogicDefine.FungibleTokenId.UtToken, offer.FailureReduction) : null;
        failure.FailureReductionItem = offer.FailureItems > 0 ? [OwnedRecords.Item(TicketItemId, offer.FailureItems, call.Master)] : null;
        return failure;
    }

    private static void UseUp(GameCall call, long ownedId)
    {
        LeaveTeams(call, ownedId);
        call.Holdings.RemoveUnit(ownedId);
    }

    /// <summary>The ticket price the client shows: the second ticket when it is held, else the first.</summary>
    private static (int ItemId, int Count)? TicketPrice(GameCall call, Offer offer, bool insured)
    {
        var held = call.Holdings.Items().Find(i => i.ItemId == TicketItemId).Count;
        var second = insured ? 0 : offer.Tickets2;
        if (second > 0 && held >= second) return (TicketItemId, second);
        var first = insured ? offer.InsuredTickets : offer.Tickets;
        return first > 0 ? (TicketItemId, first) : null;
    }

    private static ProtoUnitPromoteViewData View(GameCall call, Offer offer, IReadOnlyList<UnitMaster> produced, UnitRow unit)
    {
        var shown = OwnedRecords.Unit(unit with { UnitId = produced[0].UnitId }, call.Master, call.UserId);
        static ProtoPrizeCategoryData? Tickets(int count) => count > 0 ? new ProtoPrizeCategoryData { Category = ItemCategory, Value = TicketItemId, Num = count } : null;
        static ProtoUserTokenData? Drv(decimal amount) => amount > 0 ? OwnedRecords.Token((int)BattleLogicDefine.FungibleTokenId.DrvToken, amount) : null;
        return new ProtoUnitPromoteViewData
        {
            UnitStatusData = new UnitStatusData
            {
                Level = shown.Level,
                Hp = shown.Hp,
                Attack = shown.Attack,
                Speed = shown.Speed,
                EarnLevel = shown.EarnLevel,
                Earn = shown.Earn,
                GenesisPassive = produced[0].GPassive,
            },
            PromoteUnitIdList = [.. produced.Select(u => u.UnitId)],
            Cost = Drv(offer.Cost),
            InsuredCost = Drv(offer.InsuredCost),
            CostItem = Tickets(offer.Tickets),
            CostItem2 = Tickets(offer.Tickets2),
            InsuredCostItem = Tickets(offer.InsuredTickets),
            FailureReduction = offer.FailureReduction > 0 ? OwnedRecords.Token((int)BattleLogicDefine.FungibleTokenId.UtToken, offer.FailureReduction) : null,
            FailureReductionItem = offer.FailureItems > 0 ? [OwnedRecords.Item(TicketItemId, offer.FailureItems, call.Master)] : null,
            VirtualCurrencyExchangeRateRes = VirtualCurrencyExchangeRateHandler.Current(call),
            PromoteLot = offer.PromoteLot,
            PickupFlg = offer.PickupFlg,
        };
    }
}
