using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using static Quorin.DevServer.Game.InheritanceRules;

namespace Quorin.DevServer.Game.Handlers;

// The inheritance: growth of one of the player's units moves onto another and the first is used up.
internal sealed partial class UnitUpdateHandler
{
    /// <summary>
    /// The base takes the material's level, its own variant of the material's special card at the
    /// material's special level, and the material passives named for base slots 1 and 2 (a passive
    /// merged into the same passive of the same level goes one level up); the material leaves the
    /// units and every team. Every item is judged again by the rules the client shows, the price in U
    /// coins from the stored initial holders; a request that fails any check changes nothing.
    /// </summary>
    private static UpdateUnitResponse Inherit(UpdateUnitRequest request, GameCall call)
    {
        var param = request.InheritanceParam ?? throw Refused("No inheritance is named.");
        if (param.NftUnitId == request.NftUnitId) throw Refused($"Unit {param.NftUnitId} cannot be its own material.");
        var (baseRow, baseMaster) = Changeable(call, request.NftUnitId);
        var (materialRow, materialMaster) = Changeable(call, param.NftUnitId);
        var baseUnit = new Unit(baseRow, baseMaster);
        var material = new Unit(materialRow, materialMaster);
        if (!CanBeMaterial(baseUnit, material) || (material.IsGenesis && !material.IsEx)) throw Refused($"Unit {materialRow.OwnedId} may not be used up for unit {baseRow.OwnedId}.");
        var slots = new[] { param.SelectPassiveSkill1, param.SelectPassiveSkill2 };
        if (slots.Any(s => s < 0 || s > materialRow.Passives.Count)) throw Refused("A passive index lies outside the material's passives.");
        if (slots[0] > 0 && slots[0] == slots[1]) throw Refused("One passive is named for both slots.");
        if (!param.IsLevel && !param.IsSpecialSkill && slots.All(s => s == 0)) throw Refused("Nothing is handed over.");
        var changed = baseRow;
        var items = 0;
        var merges = 0m;
        if (param.IsLevel)
        {
            if (!CanGiveLevel(baseUnit, material)) throw Refused($"Level {materialRow.Level} is no gain for level {baseRow.Level}.");
            changed = changed with { Level = materialRow.Level };
            items++;
        }
        if (param.IsSpecialSkill)
        {
            var card = SpecialCard(call.Master, baseUnit, material) ?? throw Refused("The special skill cannot be handed over.");
            changed = changed with { SpecialCardId = card, SpecialLevel = materialRow.SpecialLevel };
            items++;
        }
        var passives = baseRow.Passives.ToList();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] == 0) continue;
            var index = slots[slot] - 1;
            if (slot >= passives.Count || !CanGivePassive(call.Master, baseUnit, material, index)) throw Refused($"Passive {slots[slot]} cannot go to slot {slot + 1}.");
            var given = materialRow.Passives[index];
            var held = baseRow.Passives[slot];
            if (held.Id == given.Id && held.Level == given.Level)
            {
                merges += MergeCost(held.Level);
                passives[slot] = held with { Level = Math.Min(held.Level + 1, MaxLevel(call.Master, held.Id)), Candidates = null };
            }
            else
            {
                passives[slot] = new PassiveRow(given.Id, given.Level, held.Rerolls);
                items++;
            }
        }
        PayTokens(call, [(BattleLogicDefine.FungibleTokenId.UtToken, Price(baseUnit, material, merges, items))]);
        changed = changed with { Passives = passives };
        call.Holdings.UpdateUnit(changed);
        UseUp(call, materialRow.OwnedId);
        var answer = Answer(call, changed, null);
        answer.UseNftIds = [materialRow.OwnedId];
        return answer;
    }
}
