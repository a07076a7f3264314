/*
 * Ties one passive, with its rarity and level, to a weapon id. The constructor sets all five
 * values once, and WeaponFixPassiveMasterFormatter serves MessagePack.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A passive a weapon always carries, with its level.</summary>
[MessagePackFormatter(typeof(WeaponFixPassiveMasterFormatter))]
public sealed class WeaponFixPassiveMaster : IWeaponFixPassiveMaster
{
    public WeaponFixPassiveMaster(
        int weaponFixPassiveId,
        int weaponId,
        int passiveId,
        int passiveRarity,
        int passiveLv)
    {
        WeaponFixPassiveId = weaponFixPassiveId;
        WeaponId = weaponId;
        PassiveId = passiveId;
        PassiveRarity = passiveRarity;
        PassiveLv = passiveLv;
    }

    public int WeaponFixPassiveId { get; }

    /// <summary>
    /// Not the row's own key, which is WeaponFixPassiveId, so the type allows several rows for one
    /// weapon.
    /// </summary>
    public int WeaponId { get; }

    public int PassiveId { get; }

    public int PassiveRarity { get; }

    public int PassiveLv { get; }
}
