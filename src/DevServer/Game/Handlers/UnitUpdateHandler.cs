/*
 * Carries out one operation on one unit per request and answers with the unit, items and tokens as
 * they then stand. The growth steps, the re-roll and the count reset share an order: Changeable
 * loads the unit, the request is checked against stored and master rows, Pay or PayTokens takes
 * the price, and the unit is written last. A re-roll spans two calls: Reroll stores the drawn
 * candidates in the passive's row, and Confirm reads them back from there. Pay and PayTokens check
 * a whole price before taking any of it, so a refusal leaves no part payment.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The unit operations this server does: level, special level and earn level up, the passive re-roll,
/// its confirmation, the list of passives it can give, and the count reset. Every change is decided from
/// the stored unit and holdings: the unit must be the player's and not on the market, a level step must
/// start at the stored level and have a next growth row, and each price is taken from what the player
/// holds. A request that fails any of these changes nothing.
/// </summary>
internal sealed partial class UnitUpdateHandler : RequestHandler<UpdateUnitRequest, UpdateUnitResponse>
{
    /// <summary>
    /// The flag value is compared whole, not bit by bit, so one request does one operation. A value
    /// equal to none of the named flags, such as 0 with no arm of its own, reaches the last arm and
    /// throws.
    /// </summary>
    public override UpdateUnitResponse Answer(UpdateUnitRequest request, GameCall call) => (RequestFlg)request.RequestBf switch
    {
        RequestFlg.LevelUp => LevelUp(request, call),
        RequestFlg.SpecialUp => SpecialUp(request, call),
        RequestFlg.EarnUp => EarnUp(request, call),
        RequestFlg.PassiveReroll => Reroll(request, call),
        RequestFlg.PassiveRerollConfirm => Confirm(request, call),
        RequestFlg.PassiveList => PassiveList(request, call),
        RequestFlg.ResetRerollCount => ResetCount(request, call),
        RequestFlg.TokenLimitRecovery => Charge(request, call),
        RequestFlg.Disassemble => Disassemble(request, call),
        RequestFlg.Inheritance => Inherit(request, call),
        RequestFlg.PromoteView => PromoteView(request, call),
        RequestFlg.PromoteExec => PromoteExec(request, call),
        RequestFlg.Burn => Burnt(request, call),
        _ => throw new GameApiException(Grpc.Core.StatusCode.Unimplemented, "Not available",
            $"{nameof(UpdateUnitRequest)} with the operation {request.RequestBf} is not answered by this server."),
    };

    /// <summary>
    /// The growth row of the next level sets both the new level and the price. Below
    /// ClassGrowthExStartLevel the player picks one of the items to pay with; from that level on
    /// two items are charged together.
    /// </summary>
    private static UpdateUnitResponse LevelUp(UpdateUnitRequest request, GameCall call)
    {
        var (unit, master) = Changeable(call, request.NftUnitId);
        Step(request, unit.Level);
        // Rows are keyed by the level they lead to: a unit at level 4 needs the row of level 5,
        // and that row's item group prices the step. No such row means the top is reached.
        var next = call.Master.UnitLevelGrowthMasterTable.FindByGroupId(master.LevelGrowthGroupId).FirstOrDefault(g => g.Level == unit.Level + 1)
            ?? throw Refused($"Unit {unit.OwnedId} is at its highest level.");
        // UseValue is the item id here. Sorting by it fixes which rows the picks below take,
        // whatever order the table returns.
        var uses = call.Master.UnitLevelGrowthUseItemMasterTable.FindByGroupId(next.UseItemGroupId)
            .Where(u => u.UseCategoryId == UnitGrowthRules.ItemCategory).OrderBy(u => u.UseValue).ToList();
        List<(int ItemId, int Count)> price;
        if (next.Level < UnitGrowthRules.ClassGrowthExStartLevel)
        {
            var wanted = ItemTypeOf(request.UseUnitLevelUpItemType);
            // Takes the lowest item id of the wanted type; rows whose item is not in the master
            // table are passed over.
            var use = uses.FirstOrDefault(u => call.Master.ItemMasterTable.TryFindByItemId(u.UseValue, out var item) && item.Type == wanted)
                ?? throw Refused($"Level {next.Level} is not paid with {request.UseUnitLevelUpItemType}.");
            price = [(use.UseValue, use.UseNum)];
        }
        else
        {
            // The item type in the request plays no part here. Both of the first two rows are
            // charged, so a group with fewer cannot price the step.
            if (uses.Count < 2) throw Refused($"Level {next.Level} has no price.");
            price = [.. uses.Take(2).Select(u => (u.UseValue, u.UseNum))];
        }
        // Payment comes after the checks above and before the write, so a player who holds too
        // little gets the exception while the unit still has its old level.
        Pay(call, price);
        return Stored(call, unit with { Level = next.Level });
    }

    private static UpdateUnitResponse SpecialUp(UpdateUnitRequest request, GameCall call)
    {
        var (unit, master) = Changeable(call, request.NftUnitId);
        Step(request, unit.SpecialLevel);
        var next = call.Master.UnitSpecialGrowthMasterTable.FindByGroupId(master.SpecialGrowthGroupId).FirstOrDefault(g => g.SpecialLevel == unit.SpecialLevel + 1)
            ?? throw Refused($"Unit {unit.OwnedId} is at its highest special level.");
        // The unit's ordinary level caps its special level: a row with UnitLevel 20 refuses a unit
        // at level 19 and lets one at 20 through.
        if (unit.Level < next.UnitLevel) throw Refused($"Special level {next.SpecialLevel} needs level {next.UnitLevel}.");
        Pay(call, [(UnitGrowthRules.GoldItemId, next.Cost)]);
        return Stored(call, unit with { SpecialLevel = next.SpecialLevel });
    }

    private static UpdateUnitResponse EarnUp(UpdateUnitRequest request, GameCall call)
    {
        var (unit, master) = Changeable(call, request.NftUnitId);
        if (!unit.Nft) throw Refused($"Unit {unit.OwnedId} is no NFT and earns nothing.");
        Step(request, unit.EarnLevel);
        var next = call.Master.UnitEarnGrowthMasterTable.FindByGroupId(master.EarnGrowthGroupId).FirstOrDefault(g => g.EarnLevel == unit.EarnLevel + 1)
            ?? throw Refused($"Unit {unit.OwnedId} is at its highest earn level.");
        if (unit.Level < next.UnitLevel) throw Refused($"Earn level {next.EarnLevel} needs level {next.UnitLevel}.");
        // Both tokens go in one price, so a shortage of the second is found before the first is
        // taken.
        PayTokens(call, [(BattleLogicDefine.FungibleTokenId.UtToken, next.CostMrv), (BattleLogicDefine.FungibleTokenId.DrvToken, next.CostDrv)]);
        return Stored(call, unit with { EarnLevel = next.EarnLevel });
    }

    /// <summary>
    /// A re-roll of the named passive: paid with its price or one ticket, it counts and draws two
    /// candidates, held until a choice. A slot whose draw waits for its choice shows that draw again, free.
    /// </summary>
    private static UpdateUnitResponse Reroll(UpdateUnitRequest request, GameCall call)
    {
        var (unit, _) = Changeable(call, request.NftUnitId);
        var param = request.RerollParam ?? throw Refused("No re-roll is named.");
        var slot = Slot(unit, param.ChangePassiveId);
        // Returning here, before payment and count, means that asking again cannot replace an
        // unwanted draw; Confirm has to settle it first. An empty list does not count as waiting.
        if (unit.Passives[slot].Candidates is { Count: > 0 } waiting) return Answer(call, unit, waiting);
        // Only the ticket value pays with a ticket; any other value pays tokens, at a price that
        // depends on the passive's row and its slot.
        if (param.UseTicket == (int)RerollParam.UseTicketType.RerollTicket) Pay(call, [(UnitGrowthRules.RerollTicketItemId, 1)]);
        else PayTokens(call, [(UnitGrowthRules.PriceToken, UnitGrowthRules.RerollPrice(unit.Passives[slot], slot))]);
        // The count belongs to the unit, not the slot. From 2 it goes to 3, and 3 is written to
        // each passive row, while only the chosen slot gets the new candidates; draws waiting in
        // other slots stay.
        var count = UnitGrowthRules.RerollCount(unit) + 1;
        var drawn = UnitGrowthRules.Draw(call.Master, unit.OwnedId, count);
        var passives = unit.Passives.Select((p, i) => p with { Rerolls = count, Candidates = i == slot ? drawn : p.Candidates }).ToList();
        var changed = unit with { Passives = passives };
        // Written directly and not through Stored, whose answer would leave out the candidates the
        // player must now choose from.
        call.Holdings.UpdateUnit(changed);
        return Answer(call, changed, drawn);
    }

    /// <summary>The choice after a re-roll: the current passive (sent at level 0) or one of the candidates drawn.</summary>
    private static UpdateUnitResponse Confirm(UpdateUnitRequest request, GameCall call)
    {
        var (unit, _) = Changeable(call, request.NftUnitId);
        var param = request.RerollParam ?? throw Refused("No choice is named.");
        var slot = Slot(unit, param.ChangePassiveId);
        var current = unit.Passives[slot];
        var candidates = current.Candidates ?? throw Refused($"Passive {current.Id} of unit {unit.OwnedId} has no re-roll to confirm.");
        PassiveRow chosen;
        if (param.ConfirmPassiveId == current.Id && param.ConfirmPassiveLevel == 0) chosen = current with { Candidates = null };
        else
        {
            var taken = candidates.FirstOrDefault(c => c.Id == param.ConfirmPassiveId && c.Level == param.ConfirmPassiveLevel)
                ?? throw Refused($"Passive {param.ConfirmPassiveId} at level {param.ConfirmPassiveLevel} was not offered.");
            // The re-roll count moves to the new passive, so taking a candidate does not reset it.
            chosen = new PassiveRow(taken.Id, taken.Level, current.Rerolls);
        }
        return Stored(call, unit with { Passives = [.. unit.Passives.Select((p, i) => i == slot ? chosen : p)] });
    }

    /// <summary>
    /// Uses Own and not Changeable because nothing is written, so a unit on the market can be asked
    /// about too. The pool travels in the answer's candidate field.
    /// </summary>
    private static UpdateUnitResponse PassiveList(UpdateUnitRequest request, GameCall call)
    {
        var unit = Own(call, request.NftUnitId);
        return Answer(call, unit, UnitGrowthRules.Pool(call.Master));
    }

    private static UpdateUnitResponse ResetCount(UpdateUnitRequest request, GameCall call)
    {
        var (unit, _) = Changeable(call, request.NftUnitId);
        // Refused so that the player does not pay for a reset without effect.
        if (UnitGrowthRules.RerollCount(unit) == 0) throw Refused($"Unit {unit.OwnedId} has not been re-rolled.");
        PayTokens(call, [(UnitGrowthRules.PriceToken, UnitGrowthRules.ResetPrice)]);
        return Stored(call, unit with { Passives = [.. unit.Passives.Select(p => p with { Rerolls = 0 })] });
    }

    /// <summary>
    /// Searches only the caller's units, so another player's unit and an unknown id get the same
    /// refusal.
    /// </summary>
    private static UnitRow Own(GameCall call, long id) =>
        call.Holdings.Units().Find(u => u.OwnedId == id) ?? throw Refused($"Unit {id} is not the player's.");

    /// <summary>
    /// The gate for operations that write a unit: it must be owned, off the market and known to the
    /// master data, whose row gives the growth groups.
    /// </summary>
    private static (UnitRow Unit, UnitMaster Master) Changeable(GameCall call, long id)
    {
        var unit = Own(call, id);
        if (unit.Exhibited) throw Refused($"Unit {id} is on the market.");
        if (!call.Master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var master)) throw Refused($"Unit {id} has no master row.");
        return (unit, master);
    }

    /// <summary>A level step must start at the stored level and go one up.</summary>
    private static void Step(UpdateUnitRequest request, int stored)
    {
        // Checking both ends stops a repeated request from charging twice: after 4 to 5 succeeds
        // the stored level is 5, and the same step is refused.
        var step = request.LvUpParam ?? throw Refused("No level step is named.");
        if (step.BeforeLevel != stored || step.AfterLevel != stored + 1) throw Refused($"The step {step.BeforeLevel} to {step.AfterLevel} does not start at level {stored}.");
    }

    private static int Slot(UnitRow unit, long passiveId)
    {
        // Gives the position of the first passive with this id; callers use it to price the slot
        // and to replace that row.
        var slot = unit.Passives.ToList().FindIndex(p => p.Id == passiveId);
        return slot >= 0 ? slot : throw Refused($"Unit {unit.OwnedId} has no passive {passiveId}.");
    }

    private static BattleLogicDefine.ItemType ItemTypeOf(UnitLevelUpItemType type) => type switch
    {
        UnitLevelUpItemType.Gold => BattleLogicDefine.ItemType.Gold,
        UnitLevelUpItemType.ClassGrowthItem => BattleLogicDefine.ItemType.QuorinClassGrowth,
        UnitLevelUpItemType.ClassGrowthItemEx => BattleLogicDefine.ItemType.QuorinClassGrowthEx,
        _ => throw Refused($"A level-up is not paid with {type}."),
    };

    /// <summary>
    /// Two passes, check then take. Each line is compared with the same holdings on its own, so a
    /// price must name an item only once.
    /// </summary>
    private static void Pay(GameCall call, IReadOnlyList<(int ItemId, int Count)> price)
    {
        var held = call.Holdings.Items();
        foreach (var (itemId, count) in price)
        {
            if (held.Find(i => i.ItemId == itemId).Count < count) throw Refused($"{count} of item {itemId} are not held.");
        }
        foreach (var (itemId, count) in price) call.Holdings.AddItem(itemId, -count);
    }

    private static void PayTokens(GameCall call, IReadOnlyList<(BattleLogicDefine.FungibleTokenId Token, decimal Amount)> price)
    {
        var held = call.Holdings.Tokens();
        foreach (var (token, amount) in price)
        {
            if (held.Find(t => t.TokenId == (int)token).Amount < amount) throw Refused($"{amount} of token {token} are not held.");
        }
        // Zero amounts pass the check and are skipped here, so a free part of a price writes
        // nothing.
        foreach (var (token, amount) in price.Where(p => p.Amount != 0)) call.Holdings.AddToken((int)token, -amount);
    }

    private static UpdateUnitResponse Stored(GameCall call, UnitRow unit)
    {
        call.Holdings.UpdateUnit(unit);
        return Answer(call, unit, null);
    }

    /// <summary>
    /// Holdings are read again here, so this must run after payment for the answer to show the
    /// reduced amounts. Null candidates leave the field unset, unlike an empty list.
    /// </summary>
    private static UpdateUnitResponse Answer(GameCall call, UnitRow unit, IReadOnlyList<CandidateRow>? candidates) => new()
    {
        UserNftUnitData = new TokenRecords(call.Sql).WithEarned(call.UserId, [OwnedRecords.Unit(unit, call.Master, call.UserId)])[0],
        UserItem = [.. call.Holdings.Items().Select(i => OwnedRecords.Item(i.ItemId, i.Count, call.Master))],
        UserTokenList = [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))],
        CandidatePassiveIds = candidates is null ? null : [.. candidates.Select(c => new ProtoUserNftPassiveSkillData { PassiveSkillId = c.Id, ParameterLv = c.Level })],
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after ?? and in switch
    /// arms.
    /// </summary>
    private static GameApiException Refused(string message) => new(Grpc.Core.StatusCode.InvalidArgument, "Unit not changed", message);
}
