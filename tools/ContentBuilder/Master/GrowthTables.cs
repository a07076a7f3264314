using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// The step tables that follow a curve rather than being written row by row: unit levels, the
/// items they cost, earn and special levels, disassembly, user ranks, card levels, battle pass
/// levels and equipment rarity-ups.
/// </summary>
public static class GrowthTables
{
    public const int MaxUnitLevel = 50;

    /// <summary>The gold item's holding limit in the item table.</summary>
    public const int GoldLimit = 999_999;

    /// <summary>Growth groups: (group, hit points at level 1, per level, attack at level 1, per level, highest level).</summary>
    private static readonly (int Group, int Hp, int HpStep, int Atk, int AtkStep, int MaxLevel)[] UnitCurves =
    [
        (1, 900, 30, 100, 4, MaxUnitLevel),
        (2, 1100, 36, 85, 3, MaxUnitLevel),
        (3, 800, 26, 115, 5, MaxUnitLevel),
        (90, 250, 50, 60, 5, 10),
        (91, 450, 60, 80, 5, 10),
    ];

    public static void AddTo(MasterTableSet tables)
    {
        AddUnitLevels(tables);
        AddUnitSteps(tables);
        AddUserRanks(tables);
        AddCardGrowth(tables);
        AddBattlePassLevels(tables);
        AddEquipmentGrowth(tables);
    }

    private static void AddUnitLevels(MasterTableSet tables)
    {
        var id = 0;
        foreach (var (group, hp, hpStep, atk, atkStep, maxLevel) in UnitCurves)
        {
            for (var level = 1; level <= maxLevel; level++)
            {
                tables.Add(new UnitLevelGrowthMaster(++id, group, level, hp + hpStep * (level - 1), atk + atkStep * (level - 1), 0, 0, 0, 0, UseItemGroup(level)));
            }
        }
        // Levels up to 20 take any one of the two crystals, up to 40 more of them; from 41 (class
        // growth EX) both a crystal and an EX crystal.
        id = 0;
        foreach (var (group, crystals) in new[] { (1, 1), (2, 3), (3, 5) })
        {
            tables.Add(new UnitLevelGrowthUseItemMaster(++id, group, 5, 101, crystals));
            tables.Add(new UnitLevelGrowthUseItemMaster(++id, group, 5, group == 3 ? 901 : 102, group == 3 ? 1 : Math.Max(1, crystals / 2)));
        }
    }

    private static int UseItemGroup(int level) => level <= 20 ? 1 : level <= 40 ? 2 : 3;

    private static void AddUnitSteps(MasterTableSet tables)
    {
        for (var earn = 1; earn <= 10; earn++)
        {
            tables.Add(new UnitEarnGrowthMaster(earn, 1, Math.Max(1, 5 * (earn - 1)), earn, 10 * earn, earn <= 5 ? 0 : 5 * earn, 100 * earn));
        }
        for (var special = 1; special <= 5; special++)
        {
            tables.Add(new UnitSpecialGrowthMaster(special, 1, 1 + 10 * (special - 1), special, 1000 * special));
        }
        var id = 0;
        for (var level = 1; level <= MaxUnitLevel; level++)
        {
            tables.Add(new UnitDisassembleMaster(++id, level, 1, 3, 100 * level, 1));
            tables.Add(new UnitDisassembleMaster(++id, level, 1, 101, 1 + level / 10, 2));
        }
        AddSecondDisassembleGroup(tables, id);
    }

    /// <summary>The plain units' second disassembly group: no rows at every fifth level, a crystal and a
    /// ticket of one priority before the gold, and at level 41 more gold than its holding limit.</summary>
    private static void AddSecondDisassembleGroup(MasterTableSet tables, int id)
    {
        for (var level = 1; level <= MaxUnitLevel; level++)
        {
            if (level % 5 == 0) continue;
            tables.Add(new UnitDisassembleMaster(++id, level, 2, 3, level == 41 ? GoldLimit : 1000 * level, 2));
            tables.Add(new UnitDisassembleMaster(++id, level, 2, 101, 1, 1));
            tables.Add(new UnitDisassembleMaster(++id, level, 2, 9, 1, 1));
        }
    }

    private static void AddUserRanks(MasterTableSet tables)
    {
        var exp = 0;
        for (var rank = 1; rank <= 30; rank++)
        {
            var next = 100 * rank;
            tables.Add(new UserRankMaster(rank, rank, exp, next, rank == 1 ? 0 : 10, rank == 1 ? 0 : 1, rank % 10 == 0 ? 1 : 0));
            exp += next;
        }
    }

    /// <summary>Each rarity's card levels 1 to 10: level L multiplies the per-level values by L − 1.</summary>
    private static void AddCardGrowth(MasterTableSet tables)
    {
        var id = 0;
        foreach (var rarity in new[] { 1, 2, 3, 4, 5, 6, 100 })
        {
            var price = rarity == 100 ? 7 : rarity;
            for (var level = 1; level <= 10; level++)
            {
                tables.Add(new SkillCardGrowthMaster(++id, rarity, level, level - 1, level == 1 ? 0 : level, level == 1 ? 0 : 100 * price * level));
            }
        }
    }

    /// <summary>
    /// Group 1: the normal track's 60 levels; group 2: the EX track's 90 levels after them (61 to
    /// 150); group 3: the beginner season's 12 levels. A row's BP takes the level before it to its own.
    /// </summary>
    private static void AddBattlePassLevels(MasterTableSet tables)
    {
        var id = 0;
        foreach (var (group, first, last) in new[] { (1, 1, 60), (2, 61, 150), (3, 1, 12) })
        {
            for (var level = first; level <= last; level++)
            {
                tables.Add(new BattlePassExperienceMaster(++id, group, level, level == 1 ? 0 : 100 + 10 * Math.Min(level, 60), 5));
            }
        }
    }

    /// <summary>Group 1 prices rarity-ups of items that are not NFTs and level-ups, group 2 the NFT rarity updates.</summary>
    private static void AddEquipmentGrowth(MasterTableSet tables)
    {
        var id = 0;
        for (var rarity = 2; rarity <= 6; rarity++)
        {
            tables.Add(new EquipmentGrowthMaster(++id, 1, rarity, 9, 1, 500 * rarity, 0, 0, rarity <= 3 ? 19 : 21, rarity));
            tables.Add(new EquipmentGrowthMaster(++id, 1, rarity, 1, 1, 500 * rarity, 10 * rarity, 50 * rarity, 0, 0));
            tables.Add(new EquipmentGrowthMaster(++id, 2, rarity, 1, 1, 800 * rarity, 15 * rarity, 80 * rarity, 0, 0));
        }
        // The level-up of a rarity-1 item pays by its own rarity's row.
        tables.Add(new EquipmentGrowthMaster(++id, 1, 1, 1, 1, 300, 0, 0, 0, 0));
    }
}
