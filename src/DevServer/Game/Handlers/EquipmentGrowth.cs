/*
 * Carries out the growth of one held weapon or charm by consuming other held pieces. Grow and
 * Update are the two ways in: each reads the material ids, loads the pieces with their master
 * data, checks them, picks a growth row for the price and ends in Apply, which Grow reaches
 * through LevelUp when one material is named. Apply checks all balances before its first write,
 * then removes the materials, changes the base in place and charges the costs. Chances gives the
 * lots of a rarity-up without changing anything, and Grow draws from the same lots. Refusals are
 * thrown as GameApiException.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Kind = Quorin.DevServer.Players.Holdings.EquipmentKind;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The growth of a weapon or charm: a level-up for one identical copy, a rarity-up for three of its group
/// and rarity drawn by the server's lots, and a rarity update for two sellable pieces of the next rarity.
/// Every piece named must be the player's, unlocked and not on the market; the growth row of the way taken
/// is charged once, by the payment the player chose; nothing is stored when anything is refused.
/// </summary>
internal static class EquipmentGrowth
{
    public const int RarityUpMaterials = 3;
    public const int UpdateMaterials = 2;
    /// <summary>
    /// Used in two ways: as the sale status of a piece, and as part of the key that finds a growth
    /// row.
    /// </summary>
    public const int SaleStatus = 1;
    public const int NotSaleStatus = 9;
    private const int GoldItem = 3;
    private const int MrvToken = 2;
    private const int DrvToken = 1;

    /// <summary>A held piece with what its master says of it.</summary>
    public sealed record Piece(EquipmentRow Row, int Group, int Line, int Rarity, int Sale, int GrowthGroup, int UpperGroup);

    /// <summary>What changed: the grown piece and the pieces consumed.</summary>
    public sealed record Outcome(EquipmentRow Grown, long[] Consumed, ProtoUserItemData[] Items, ProtoUserTokenData[] Tokens);

    /// <summary>
    /// Throws when the piece is not held or has no master row, so callers never have to test for
    /// null.
    /// </summary>
    public static Piece Own(GameCall call, Kind kind, long id)
    {
        var row = call.Holdings.Equipment(kind).Find(e => e.OwnedId == id) ?? throw GameApiException.Invalid($"Item {id} is not the player's.");
        return Of(call, kind, row);
    }

    /// <summary>The chances of the base's rarity-up.</summary>
    public static (Piece Base, SortedDictionary<int, int> Lots, bool Pickup) Chances(GameCall call, Kind kind, long baseId)
    {
        var piece = Own(call, kind, baseId);
        var pickup = RarityUpLots.PickupLines.Contains(piece.Line);
        return (piece, RarityUpLots.For(piece.Rarity, [.. LineMasters(call, kind, piece.Line).Select(m => m.Rarity)], pickup), pickup);
    }

    /// <summary>Kind 1: one identical copy raises the level; three of the group and rarity raise the rarity by lot.</summary>
    public static Outcome Grow(GameCall call, Kind kind, long baseId, LevelUpParam? param, bool isUseItem, long rateId)
    {
        // The ids are checked before any holdings are read.
        var materials = MaterialIds(param, baseId);
        var piece = Own(call, kind, baseId);
        if (piece.Row.Exhibited) throw GameApiException.Invalid($"Item {baseId} is on the market.");
        var pieces = materials.Select(id => Usable(call, kind, id)).ToList();
        // The number of materials chooses the way: one is a level-up, three a rarity-up, and any
        // other number is refused.
        if (pieces.Count == 1) return LevelUp(call, kind, piece, pieces[0]);
        if (pieces.Count != RarityUpMaterials) throw GameApiException.Invalid("A growth takes one identical copy or three materials.");
        if (pieces.Any(m => m.Group != piece.Group || m.Rarity != piece.Rarity)) throw GameApiException.Invalid("Every material must be of the base's group and rarity.");
        var (_, lots, _) = Chances(call, kind, baseId);
        if (lots.Count == 0) throw GameApiException.Invalid($"Item {baseId} has no higher rarity.");
        // Items that cannot be listed are priced by their own row; a listable base by its first unlistable material, as the client shows.
        var priced = piece.Sale == SaleStatus ? pieces.FirstOrDefault(m => m.Sale != SaleStatus) ?? piece : piece;
        // The row is that of the rarity just above the base, whatever is drawn later: a base of
        // rarity 2 pays by the row of rarity 3 even if the lot gives 4.
        var row = Row(call, priced.GrowthGroup, piece.Rarity + 1, NotSaleStatus);
        // The seed comes from the player, the base and the sum of the material ids, so the same
        // request draws the same rarity again and the order of the materials does not matter.
        // Player 1, base 2 and materials 3, 4 and 5 give 1,000,003 + 15,838 + 12 = 1,015,853. The
        // unchecked cast keeps the low 32 bits of larger values.
        var seed = unchecked((int)(call.UserId * 1_000_003L + baseId * 7_919L + materials.Sum()));
        var drawn = RarityUpLots.Draw(lots, new Random(seed));
        // First throws when no master of the line has the drawn rarity, so the lots must hold only
        // rarities that LineMasters lists.
        var target = LineMasters(call, kind, piece.Line).First(m => m.Rarity == drawn);
        // A rarity-up keeps the level of the base; only its master id changes.
        return Apply(call, kind, piece, target.MasterId, piece.Row.Level, pieces, row, isUseItem, rateId);
    }

    /// <summary>Kind 6: two sellable pieces of the next rarity, not of the kind the base becomes, raise a sellable base by one rarity.</summary>
    public static Outcome Update(GameCall call, Kind kind, long baseId, LevelUpParam? param, bool isUseItem, long rateId)
    {
        var materials = MaterialIds(param, baseId);
        var piece = Own(call, kind, baseId);
        if (piece.Row.Locked) throw GameApiException.Invalid($"Item {baseId} is locked.");
        if (piece.Row.Exhibited) throw GameApiException.Invalid($"Item {baseId} is on the market.");
        if (piece.Sale != SaleStatus || piece.Rarity < 3) throw GameApiException.Invalid($"Item {baseId} cannot be updated.");
        var next = LineMasters(call, kind, piece.Line).Where(m => m.Rarity > piece.Rarity).OrderBy(m => m.Rarity).FirstOrDefault();
        // With no higher rarity, FirstOrDefault gives a tuple of zeros, which the first test
        // catches. The second refuses a gap: a base of rarity 3 whose line continues at 5 cannot
        // be updated.
        if (next.MasterId == 0 || next.Rarity != piece.Rarity + 1) throw GameApiException.Invalid($"Item {baseId} has no next rarity.");
        if (materials.Length != UpdateMaterials) throw GameApiException.Invalid("An update takes two materials.");
        var pieces = materials.Select(id => Usable(call, kind, id)).ToList();
        if (pieces.Any(m => m.Rarity != piece.Rarity + 1 || m.Sale != SaleStatus || m.Row.MasterId == next.MasterId))
        {
            throw GameApiException.Invalid("Every material must be sellable, of the next rarity and not of the kind the base becomes.");
        }
        // An update is priced by the UpperGroup of the base and the sellable row, while a
        // rarity-up uses GrowthGroup and the row for pieces not on sale.
        var row = Row(call, piece.UpperGroup, piece.Rarity + 1, SaleStatus);
        return Apply(call, kind, piece, next.MasterId, piece.Row.Level, pieces, row, isUseItem, rateId);
    }

    private static Outcome LevelUp(GameCall call, Kind kind, Piece piece, Piece copy)
    {
        // Equal master id and level are both required: a level 2 piece needs another level 2 piece
        // of the same kind and becomes level 3.
        if (copy.Row.MasterId != piece.Row.MasterId || copy.Row.Level != piece.Row.Level) throw GameApiException.Invalid("A level-up takes a copy of the same kind and level.");
        var row = Row(call, piece.GrowthGroup, piece.Rarity, SaleStatus);
        // With goldOnly set, Apply skips all costs but gold, so the item choice and the rate
        // passed here have no effect.
        return Apply(call, kind, piece, piece.Row.MasterId, piece.Row.Level + 1, [copy], row, isUseItem: false, VirtualCurrencyExchangeRateHandler.RateId, goldOnly: true);
    }

    private static Outcome Apply(GameCall call, Kind kind, Piece piece, int masterId, int level, IReadOnlyList<Piece> consumed, Velloran.Quorin.MasterData.EquipmentGrowthMaster row,
        bool isUseItem, long rateId, bool goldOnly = false)
    {
        // When a row has both a DRV cost and an item cost, isUseItem picks one: false pays DRV,
        // true pays the item. When the row has no DRV cost, the item is charged whatever the
        // player chose. At most one of the two flags is true.
        var payDrv = !goldOnly && row.CostDrv > 0 && !isUseItem;
        var payItem = !goldOnly && row.CostItemNum > 0 && (isUseItem || row.CostDrv <= 0);
        // Every refusal stands before the first write below. A new cost needs its check in this
        // block, or a refusal could come after the materials are gone.
        if (Have(call, GoldItem) < row.CostGold) throw GameApiException.Invalid("Not enough gold.");
        if (!goldOnly && Balance(call, MrvToken) < row.CostMrv) throw GameApiException.Invalid("Not enough MRV.");
        var drv = payDrv ? VirtualCurrencyExchangeRateHandler.PriceAtRate(call, row.CostDrv) : 0m;
        // The rate id matters only when DRV is paid; for other payments any id passes.
        if (payDrv && rateId != VirtualCurrencyExchangeRateHandler.RateId) throw GameApiException.Invalid($"Rate {rateId} is not the current rate.");
        if (payDrv && Balance(call, DrvToken) < drv) throw GameApiException.Invalid("Not enough DRV.");
        if (payItem && Have(call, row.CostItemId) < row.CostItemNum) throw GameApiException.Invalid("Not enough of the item.");
        // A consumed piece also leaves the player's teams, which would otherwise point to an id
        // that is no longer held.
        foreach (var m in consumed)
        {
            call.Holdings.RemoveEquipment(kind, m.Row.OwnedId);
            StripFromTeams(call, kind, m.Row.OwnedId);
        }
        // The base keeps its owned id, so teams that use it need no change.
        call.Holdings.UpdateEquipment(kind, piece.Row.OwnedId, masterId, level);
        // These lists collect the ids that were charged, so that the answer reports just those
        // balances.
        List<int> items = [];
        List<int> tokens = [];
        if (row.CostGold > 0)
        {
            call.Holdings.AddItem(GoldItem, -row.CostGold);
            items.Add(GoldItem);
        }
        if (payItem)
        {
            call.Holdings.AddItem(row.CostItemId, -row.CostItemNum);
            items.Add(row.CostItemId);
        }
        if (!goldOnly && row.CostMrv > 0)
        {
            call.Holdings.AddToken(MrvToken, -row.CostMrv);
            tokens.Add(MrvToken);
        }
        if (payDrv)
        {
            call.Holdings.AddToken(DrvToken, -drv);
            tokens.Add(DrvToken);
        }
        // The piece, items and tokens are read again after the writes, because the answer carries
        // the new state and not the amounts paid.
        var grown = call.Holdings.Equipment(kind).Find(e => e.OwnedId == piece.Row.OwnedId)!;
        var held = call.Holdings.Items();
        var balances = call.Holdings.Tokens();
        return new Outcome(grown, [.. consumed.Select(m => m.Row.OwnedId)],
            [.. items.Select(id => new ProtoUserItemData { ItemId = id, Num = held.Find(h => h.ItemId == id).Count })],
            [.. tokens.Select(id => OwnedRecords.Token(id, balances.Find(t => t.TokenId == id).Amount))]);
    }

    private static long[] MaterialIds(LevelUpParam? param, long baseId)
    {
        // A missing parameter or list counts as empty, and OfType drops null entries; both end in
        // the refusal below when no id is left.
        var ids = (param?.MaterialList ?? []).OfType<ProtoMaterialData>().Select(m => m.ExValue).ToArray();
        if (ids.Length == 0) throw GameApiException.Invalid("No material is named.");
        // Without this, one spare piece named three times would pass as three materials, or the
        // base could be consumed by its own growth.
        if (ids.Distinct().Count() != ids.Length || ids.Contains(baseId)) throw GameApiException.Invalid("A material is named twice or is the base.");
        return ids;
    }

    private static Piece Usable(GameCall call, Kind kind, long id)
    {
        var piece = Own(call, kind, id);
        if (piece.Row.Locked) throw GameApiException.Invalid($"Item {id} is locked.");
        if (piece.Row.Exhibited) throw GameApiException.Invalid($"Item {id} is on the market.");
        return piece;
    }

    private static Piece Of(GameCall call, Kind kind, EquipmentRow row)
    {
        if (kind == Kind.Weapon && call.Master.WeaponMasterTable.TryFindByWeaponId(row.MasterId, out var weapon))
        {
            return new Piece(row, weapon.WeaponGroupId, weapon.RarityUpGroup, weapon.Rarity, weapon.NftSaleStatus, weapon.GrowthGroupId, weapon.UpperEquipGrowthGroupId);
        }
        if (kind == Kind.Charm && call.Master.CharmMasterTable.TryFindByCharmId(row.MasterId, out var charm))
        {
            return new Piece(row, charm.CharmGroupId, charm.CharmSubGroupId, charm.Rarity, charm.NftSaleStatus, charm.GrowthGroupId, charm.UpperEquipGrowthGroupId);
        }
        // Reached when the table of the asked kind has no row for the master id.
        throw GameApiException.Invalid($"Item {row.OwnedId} has no master row.");
    }

    /// <summary>The masters of a rarity-up line, one per rarity, the lowest master id first.</summary>
    private static List<(int MasterId, int Rarity)> LineMasters(GameCall call, Kind kind, int line) => kind == Kind.Weapon
        ? [.. call.Master.WeaponMasterTable.All.Where(w => w.WeaponSubGroupId == line).OrderBy(w => w.WeaponId).Select(w => (w.WeaponId, w.Rarity)).DistinctBy(m => m.Rarity)]
        : [.. call.Master.CharmMasterTable.All.Where(c => c.CharmSubGroupId == line).OrderBy(c => c.CharmId).Select(c => (c.CharmId, c.Rarity)).DistinctBy(m => m.Rarity)];

    /// <summary>
    /// All three keys must match. A missing row is refused here, before Apply writes anything.
    /// </summary>
    private static Velloran.Quorin.MasterData.EquipmentGrowthMaster Row(GameCall call, int group, int rarity, int sale) =>
        call.Master.EquipmentGrowthMasterTable.All.FirstOrDefault(g => g.GroupId == group && g.Rarity == rarity && g.NftSaleStatus == sale)
        ?? throw GameApiException.Invalid($"No growth row for group {group}, rarity {rarity}, sale status {sale}.");

    private static int Have(GameCall call, int itemId) => call.Holdings.Items().Find(i => i.ItemId == itemId).Count;

    private static decimal Balance(GameCall call, int tokenId) => call.Holdings.Tokens().Find(t => t.TokenId == tokenId).Amount;

    private static void StripFromTeams(GameCall call, Kind kind, long id)
    {
        foreach (var team in call.Teams.All())
        {
            // The slot is set to 0 and not removed, so the other charms keep their places: charms
            // 5, 8 and 9 without 8 become 5, 0 and 9.
            var members = team.Members.Select(m => kind == Kind.Weapon
                ? m.Weapon == id ? m with { Weapon = 0 } : m
                : m.Charms.Contains(id) ? m with { Charms = [.. m.Charms.Select(c => c == id ? 0 : c)] } : m).ToList();
            // Members that do not use the piece are passed through unchanged and compare equal, so
            // only teams that lost something are saved.
            if (!members.SequenceEqual(team.Members)) call.Teams.Save(team with { Members = members });
        }
    }
}
