using Quorin.DevServer.Game;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Players;

/// <summary>
/// What a new player holds for the equipment growth screens, beside the sample collection: three more
/// Iron Samurai Arms and Trinity Necklaces (rarity-up material for the collection's own), two sellable
/// rarity-4 Breaker arms and Twin Stars necklaces (rarity update material for the sellable rarity-3
/// Samurai arm and Trinity necklace), spare copies of a skill card, and the gold, hammers, smelting
/// stones and wild cards they cost. Pieces the master data lacks are left out.
/// </summary>
internal static class EquipmentGrowthSamples
{
    /// <summary>Weapon master id and copies.</summary>
    public static readonly IReadOnlyList<(int WeaponId, int Copies)> Weapons = [(3011, 3), (3224, 2)];

    /// <summary>Charm master id and copies.</summary>
    public static readonly IReadOnlyList<(int CharmId, int Copies)> Charms = [(5111, 3), (5244, 2)];

    /// <summary>The skill card given spare copies, and how many.</summary>
    public static readonly (int SkillCardId, int Copies) Card = (1001, 6);

    /// <summary>Gold, hammers, smelting stones and the three wild cards.</summary>
    public static readonly IReadOnlyList<(int ItemId, int Count)> Items = [(3, 50000), (19, 20), (21, 20), (501, 5), (502, 5), (503, 5)];

    public static void GrantTo(Holdings holdings, MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        ArgumentNullException.ThrowIfNull(master);
        holdings.AddEquipment(Holdings.EquipmentKind.Weapon, Weapons.Where(w => master.WeaponMasterTable.TryFindByWeaponId(w.WeaponId, out _))
            .SelectMany(w => Enumerable.Repeat((w.WeaponId, 1, 0), w.Copies)));
        holdings.AddEquipment(Holdings.EquipmentKind.Charm, Charms.Where(c => master.CharmMasterTable.TryFindByCharmId(c.CharmId, out _))
            .SelectMany(c => Enumerable.Repeat((c.CharmId, 1, 0), c.Copies)));
        if (master.SkillCardMasterTable.TryFindBySkillCardId(Card.SkillCardId, out _)) holdings.AddSkillCardCopies(Card.SkillCardId, Card.Copies);
        foreach (var (itemId, count) in Items.Where(i => master.ItemMasterTable.TryFindByItemId(i.ItemId, out _))) holdings.AddItem(itemId, count);
    }
}
