using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The row a weapon or charm becomes when its rarity is raised: the candidate with the lowest
/// rarity above its own, the first in primary-key order on equal rarities; none at the top rarity.
/// </summary>
public static class EquipmentNextRarity
{
    /// <summary>Candidates are the weapons whose <c>WeaponSubGroupId</c> equals the weapon's <c>RarityUpGroup</c>.</summary>
    public static WeaponMaster? NextWeapon(WeaponMasterTable weapons, IWeaponMaster weapon)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(weapon);
        return Lowest(weapons.All, w => w.WeaponSubGroupId == weapon.RarityUpGroup && w.Rarity > weapon.Rarity,
            w => w.Rarity);
    }

    /// <summary>Candidates are the charms of the charm's series (set and kind) with its <c>CharmSubGroupId</c>.</summary>
    public static CharmMaster? NextCharm(CharmMasterTable charms, ICharmMaster charm)
    {
        ArgumentNullException.ThrowIfNull(charms);
        ArgumentNullException.ThrowIfNull(charm);
        return Lowest(charms.All, c => c.CharmSetId == charm.CharmSetId && c.CharmKind == charm.CharmKind
            && c.CharmSubGroupId == charm.CharmSubGroupId && c.Rarity > charm.Rarity, c => c.Rarity);
    }

    private static TRow? Lowest<TRow>(RangeView<TRow> rows, Func<TRow, bool> candidate, Func<TRow, int> rarity)
        where TRow : class
    {
        TRow? best = null;
        foreach (var row in rows)
        {
            if (candidate(row) && (best is null || rarity(row) < rarity(best)))
            {
                best = row;
            }
        }
        return best;
    }
}
