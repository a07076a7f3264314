using Velloran.Quorin.MasterData;
using Velloran.Quorin.Logic;

namespace Quorin.DevServer.Players;

/// <summary>
/// What a new player holds beside the starter kit, so that the unit and deck screens have a collection
/// to show: every playable unit of the master data in turn (normal, NFT and genesis ones), at levels
/// spread over 1 to 50, every twelfth of them on the market; and one of every weapon and charm of the
/// master data, the second weapon of each class and the last charm on the market; and one of every
/// skill card of a unit class that arena chests drop (a class's others stay to be found).
/// </summary>
internal static class SampleCollection
{
    /// <summary>With the three starter units, forty.</summary>
    public const int Size = 37;

    private const int MaxLevel = 50;

    public static void GrantTo(Holdings holdings, MemoryDatabase master)
    {
        var units = master.UnitMasterTable.All.Where(u => u.UnitClass != BattleLogicDefine.UnitClass.None).OrderBy(u => u.UnitId).ToList();
        if (units.Count == 0) return;
        for (var i = 0; i < Size; i++)
        {
            var unit = units[i % units.Count];
            var level = 1 + i * 13 % MaxLevel;
            holdings.AddUnit(unit.UnitId, level, UnitGrants.DefaultSpecialCard(master, unit), 1, [], i % 12 == 11 ? MarketState.Listing : MarketState.Open);
        }
        GrantEquipment(holdings, master);
        foreach (var card in master.SkillCardMasterTable.All.Where(c => c.UnitClass != BattleLogicDefine.UnitClass.None && c.DropArena > 0).OrderBy(c => c.SkillCardId))
        {
            holdings.AddSkillCard(card.SkillCardId, 1);
        }
    }

    private static void GrantEquipment(Holdings holdings, MemoryDatabase master)
    {
        foreach (var weapons in master.WeaponMasterTable.All.GroupBy(w => w.UnitClass))
        {
            var ordered = weapons.OrderBy(w => w.WeaponId).ToList();
            for (var i = 0; i < ordered.Count; i++)
            {
                holdings.AddEquipment(Holdings.EquipmentKind.Weapon, ordered[i].WeaponId, 1, i == 1 ? MarketState.Listing : MarketState.Open);
            }
        }
        var charms = master.CharmMasterTable.All.OrderBy(c => c.CharmId).ToList();
        for (var i = 0; i < charms.Count; i++)
        {
            holdings.AddEquipment(Holdings.EquipmentKind.Charm, charms[i].CharmId, 1, i == charms.Count - 1 ? MarketState.Listing : MarketState.Open);
        }
    }
}
