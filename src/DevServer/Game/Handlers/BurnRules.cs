using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// What burning takes and gives: only the player's own item that is unlocked, not on the market, may be
/// disassembled, is worn by no team and has a burn row; the row's prize is paid for each item burnt.
/// </summary>
internal static class BurnRules
{
    public const int NftTypeUnit = 1;
    public const int NftTypeWeapon = 2;
    public const int NftTypeCharm = 3;
    private const int SaleStatus = 1;
    private const int NotSaleStatus = 9;

    /// <summary>The burn row of the item, or the reason it may not be burnt.</summary>
    public static BurnMaster Row(GameCall call, int nftType, int rarity, int saleStatus, bool isEx) =>
        call.Master.BurnMasterTable.All.FirstOrDefault(b => b.NftType == nftType && b.Rarity == rarity && b.NftSaleStatus == saleStatus && b.IsEx > 0 == isEx)
        ?? throw GameApiException.Invalid($"Nothing burns of kind {nftType}, rarity {rarity}, sale status {saleStatus}.");

    /// <summary>Checks one weapon or charm and answers its burn row.</summary>
    public static BurnMaster CheckEquipment(GameCall call, Holdings.EquipmentKind kind, long id)
    {
        var item = call.Holdings.Equipment(kind).Find(e => e.OwnedId == id) ?? throw GameApiException.Invalid($"Item {id} is not the player's.");
        if (item.Locked) throw GameApiException.Invalid($"Item {id} is locked.");
        if (item.Exhibited) throw GameApiException.Invalid($"Item {id} is on the market.");
        var worn = kind == Holdings.EquipmentKind.Weapon
            ? call.Teams.All().Any(t => t.Members.Any(m => m.Weapon == id))
            : call.Teams.All().Any(t => t.Members.Any(m => m.Charms.Contains(id)));
        if (worn) throw GameApiException.Invalid($"Item {id} is worn in a team.");
        var (rarity, sale, disassemble) = kind == Holdings.EquipmentKind.Weapon
            ? call.Master.WeaponMasterTable.TryFindByWeaponId(item.MasterId, out var weapon) ? (weapon.Rarity, weapon.NftSaleStatus, weapon.DisassembleStatus) : (0, 0, 0)
            : call.Master.CharmMasterTable.TryFindByCharmId(item.MasterId, out var charm) ? (charm.Rarity, charm.NftSaleStatus, charm.DisassembleStatus) : (0, 0, 0);
        if (disassemble != 1) throw GameApiException.Invalid($"Item {id} may not be disassembled.");
        return Row(call, kind == Holdings.EquipmentKind.Weapon ? NftTypeWeapon : NftTypeCharm, rarity, sale, false);
    }

    /// <summary>Checks one unit: the player's, not on the market, in no team; answers its burn row.</summary>
    public static BurnMaster CheckUnit(GameCall call, long id)
    {
        var unit = call.Holdings.Units().Find(u => u.OwnedId == id) ?? throw GameApiException.Invalid($"Unit {id} is not the player's.");
        if (unit.Exhibited) throw GameApiException.Invalid($"Unit {id} is on the market.");
        if (call.Teams.All().Any(t => t.Members.Any(m => m.Unit == id))) throw GameApiException.Invalid($"Unit {id} is in a team.");
        var master = call.Master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var row) ? row : throw GameApiException.Invalid($"Unit {id} has no master row.");
        var isEx = master.IsEx > 0;
        return Row(call, NftTypeUnit, master.Rarity, isEx ? NotSaleStatus : SaleStatus, isEx);
    }

    /// <summary>Pays the rows' prizes and answers the items' new counts.</summary>
    public static ProtoUserItemData[] Pay(GameCall call, IEnumerable<BurnMaster> rows)
    {
        var paid = rows.GroupBy(r => r.PrizeValue).Select(g => (ItemId: g.Key, Count: g.Sum(r => r.PrizeNum))).ToList();
        foreach (var (itemId, count) in paid) call.Holdings.AddItem(itemId, count);
        var held = call.Holdings.Items();
        return [.. paid.Select(p => new ProtoUserItemData { ItemId = p.ItemId, Num = held.Find(h => h.ItemId == p.ItemId).Count })];
    }

    /// <summary>Burns the named weapons or charms, all or none: every one must pass the checks.</summary>
    public static (long[] Ids, ProtoUserItemData[] Items) BurnEquipment(GameCall call, Holdings.EquipmentKind kind, IEnumerable<long> ids)
    {
        var named = ids.Distinct().ToArray();
        var rows = named.Select(id => CheckEquipment(call, kind, id)).ToList();
        foreach (var id in named) call.Holdings.RemoveEquipment(kind, id);
        return (named, Pay(call, rows));
    }
}
