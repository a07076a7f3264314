/*
 * Checks which weapon or charm an item turns into when its rarity goes up. The lookup takes the
 * table and the current row, and returns the row with the lowest rarity above the current one
 * among related rows, or null at the top. Weapons are related through their rarity-up group,
 * charms through set, kind and subgroup together.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Rules;

public class EquipmentNextRarityTests
{
    private static WeaponMaster Weapon(int id, int subGroup, int rarity, int rarityUpGroup) =>
        new(id, BattleLogicDefine.UnitClass.Ninja, null, null, null, null, null, id / 10, subGroup, rarity, rarityUpGroup,
            0, "1", 0, 0, 0, 1, 1);

    private static CharmMaster Charm(int id, int set, BattleLogicDefine.CharmKind kind, int subGroup, int rarity) =>
        new(id, kind, set, id / 10, subGroup, rarity, 0, 0, null, null, null, 0, 0, 0, false, 0, 0, 1, 1);

    /// <summary>
    /// Weapons 22 and 23 tie on rarity, and 21 has the highest rarity but the lowest id of its
    /// subgroup, so picking by id alone would fail.
    /// </summary>
    private static readonly WeaponMasterTable Weapons = new([
        Weapon(11, subGroup: 1, rarity: 1, rarityUpGroup: 2),
        Weapon(21, subGroup: 2, rarity: 4, rarityUpGroup: 2),
        Weapon(22, subGroup: 2, rarity: 2, rarityUpGroup: 2),
        Weapon(23, subGroup: 2, rarity: 2, rarityUpGroup: 2),
        Weapon(24, subGroup: 2, rarity: 3, rarityUpGroup: 2),
        Weapon(31, subGroup: 3, rarity: 2, rarityUpGroup: 3),
    ]);

    /// <summary>
    /// Weapon 11 reaches 22 although their subgroups differ. Weapon 22 skips 23, which has equal
    /// rarity, and goes to 24. A next id of 0 stands for no result.
    /// </summary>
    [Theory]
    [InlineData(11, 22)]
    [InlineData(22, 24)]
    [InlineData(24, 21)]
    [InlineData(21, 0)]
    [InlineData(31, 0)]
    public void AWeaponRisesToTheLowestRarityAboveItsOwnInItsRarityUpGroup(int weaponId, int nextId) =>
        Assert.Equal(nextId, EquipmentNextRarity.NextWeapon(Weapons, Weapons.FindByWeaponId(weaponId))?.WeaponId ?? 0);

    [Fact]
    public void ACharmRisesWithinItsSetKindAndSubGroup()
    {
        const BattleLogicDefine.CharmKind ring = BattleLogicDefine.CharmKind.Ring;
        const BattleLogicDefine.CharmKind necklace = BattleLogicDefine.CharmKind.Necklace;
        // Charms 2, 3 and 4 each differ from charm 1 in one respect, kind, set or subgroup, so the
        // rise passes over them to 5. From 5 it goes to 6, as rarities need not be consecutive.
        var charms = new CharmMasterTable([
            Charm(1, set: 5, ring, subGroup: 7, rarity: 1),
            Charm(2, set: 5, necklace, subGroup: 7, rarity: 2),
            Charm(3, set: 6, ring, subGroup: 7, rarity: 2),
            Charm(4, set: 5, ring, subGroup: 8, rarity: 2),
            Charm(5, set: 5, ring, subGroup: 7, rarity: 3),
            Charm(6, set: 5, ring, subGroup: 7, rarity: 5),
        ]);

        Assert.Equal(5, EquipmentNextRarity.NextCharm(charms, charms.FindByCharmId(1))!.CharmId);
        Assert.Equal(6, EquipmentNextRarity.NextCharm(charms, charms.FindByCharmId(5))!.CharmId);
        Assert.Null(EquipmentNextRarity.NextCharm(charms, charms.FindByCharmId(6)));
        Assert.Null(EquipmentNextRarity.NextCharm(charms, charms.FindByCharmId(2)));
    }
}
