using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

// The operations that consume a unit: a charge, which spends another NFT unit to give the base back
// tokens to earn, and a disassembly, which turns a plain unit into items.
internal sealed partial class UnitUpdateHandler
{
    /// <summary>A plain unit is disassembled only while the player holds this many plain units.</summary>
    public const int MinPlainUnitsToDisassemble = 4;

    private const int PlainRarity = 0;

    /// <summary>
    /// The base gets back as much allowance as the material's token limit (its earned tokens go down by
    /// that, below 0 when it was full); the material's charge cost is paid and the material is gone.
    /// </summary>
    private static UpdateUnitResponse Charge(UpdateUnitRequest request, GameCall call)
    {
        var (unit, _) = Changeable(call, request.NftUnitId);
        var step = request.LvUpParam ?? throw Refused("No charge is named.");
        if (step.BeforeLevel != unit.Level || step.AfterLevel != unit.Level) throw Refused($"A charge keeps unit {unit.OwnedId} at level {unit.Level}.");
        if (step.MaterialList is not [{ } named]) throw Refused("A charge names exactly one material.");
        var materialId = named.ExValue;
        if (materialId == unit.OwnedId) throw Refused($"Unit {unit.OwnedId} cannot charge itself.");
        var (material, materialMaster) = Changeable(call, materialId);
        if (!material.Nft) throw Refused($"Unit {materialId} is no NFT.");
        if (UnitChargeRules.IsGenesis(materialMaster)) throw Refused($"Unit {materialId} is a genesis unit.");
        if (InTeam(call, materialId)) throw Refused($"Unit {materialId} is in a team.");
        PayTokens(call, [(UnitChargeRules.ChargeToken, materialMaster.ChargeCostMin)]);
        new TokenRecords(call.Sql).AddEarned(call.UserId, unit.OwnedId, -materialMaster.TokenLimit);
        call.Holdings.RemoveUnit(materialId);
        var answer = Answer(call, unit, null);
        answer.UseNftIds = [materialId];
        return answer;
    }

    /// <summary>
    /// The unit's disassembly rows at its level become items, in priority order; gold stops at its
    /// holding limit and a row that gives nothing is left out. The unit leaves every team.
    /// </summary>
    private static UpdateUnitResponse Disassemble(UpdateUnitRequest request, GameCall call)
    {
        var (unit, master) = Changeable(call, request.NftUnitId);
        if (master.Rarity != PlainRarity) throw Refused($"Unit {unit.OwnedId} is not a plain unit.");
        var plain = call.Holdings.Units().Count(u => call.Master.UnitMasterTable.TryFindByUnitId(u.UnitId, out var m) && m.Rarity == PlainRarity);
        if (plain < MinPlainUnitsToDisassemble) throw Refused($"{MinPlainUnitsToDisassemble} plain units are needed to disassemble one.");
        List<ProtoUserItemData> granted = [];
        foreach (var (itemId, count) in DisassembleOutputs(call.Master, master.DisassembleGroupId, unit.Level))
        {
            var given = Math.Min(count, Room(call, itemId));
            if (given <= 0) continue;
            call.Holdings.AddItem(itemId, given);
            granted.Add(OwnedRecords.Item(itemId, given, call.Master));
        }
        LeaveTeams(call, unit.OwnedId);
        call.Holdings.RemoveUnit(unit.OwnedId);
        return new UpdateUnitResponse
        {
            UseNftIds = [unit.OwnedId],
            RewardUserItem = [.. granted],
            UserItem = [.. call.Holdings.Items().Select(i => OwnedRecords.Item(i.ItemId, i.Count, call.Master))],
            UserTokenList = [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))],
        };
    }

    /// <summary>The rows of the group at the level that give something, by priority; rows of one priority keep their table order.</summary>
    internal static List<(int ItemId, int Count)> DisassembleOutputs(MemoryDatabase master, int groupId, int level) =>
        [.. master.UnitDisassembleMasterTable.All
            .Where(d => d.GroupId == groupId && d.Level == level && d.ItemId != 0 && d.ItemNum != 0)
            .OrderBy(d => d.Priority)
            .Select(d => (d.ItemId, d.ItemNum))];

    /// <summary>What more of the item may be held: up to the gold limit for gold, without limit for any other item.</summary>
    private static int Room(GameCall call, int itemId)
    {
        if (itemId != UnitGrowthRules.GoldItemId || !call.Master.ItemMasterTable.TryFindByItemId(itemId, out var item) || item.MaxNum <= 0) return int.MaxValue;
        return Math.Max(0, item.MaxNum - call.Holdings.Items().Find(i => i.ItemId == itemId).Count);
    }

    private static bool InTeam(GameCall call, long unitId) => call.Teams.All().Any(t => t.Members.Any(m => m.Unit == unitId));

    private static void LeaveTeams(GameCall call, long unitId)
    {
        foreach (var team in call.Teams.All().Where(t => t.Members.Any(m => m.Unit == unitId)))
        {
            call.Teams.Save(team with { Members = [.. team.Members.Where(m => m.Unit != unitId)] });
        }
    }
}
