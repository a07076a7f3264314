using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The rarity above which a limited championship's equipment counts as limited, and the pieces of a
// rarity-up group a limited championship plays in the place of the player's own.
public static partial class ChampionshipUtil
{
    public static Rarity LimitedEquipRarity => (Rarity)BattleLogicDefine.ChampionshipLimitedRarity;

    public static bool IsLimited(EquipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Rarity > LimitedEquipRarity;
    }

    /// <summary>
    /// The weapon a limited championship deck plays in the place of this one: the limit-rarity piece of
    /// its group at level 1 when this one is above the limit, else the weapon itself; none when the
    /// group has no piece at that rarity.
    /// </summary>
    public static WeaponModel? GetLimitedModel(WeaponModel weapon)
    {
        var id = GetLimitedRarityGroupEquipId(weapon);
        if (id < 1) return null;
        return IsLimited(weapon) ? EquipModelUtil.CreateDummyWeaponModel(id) : weapon;
    }

    /// <summary>The charm a limited championship deck plays in the place of this one, as <see cref="GetLimitedModel(WeaponModel)"/> does for weapons.</summary>
    public static CharmModel? GetLimitedModel(CharmModel charm)
    {
        var id = GetLimitedRarityGroupEquipId(charm);
        if (id < 1) return null;
        return IsLimited(charm) ? EquipModelUtil.CreateDummyCharmModel(id) : charm;
    }

    public static int GetLimitedRarityGroupEquipId(WeaponModel weapon) => GetRarityGroupEquipId(weapon, LimitedEquipRarity);

    public static int GetLimitedRarityGroupEquipId(CharmModel charm) => GetRarityGroupEquipId(charm, LimitedEquipRarity);

    /// <summary>
    /// The weapon of that rarity in the weapon's rarity-up group, the weapons whose rarity-up group
    /// names the weapon's main group for Common and UnCommon, its sub-group above; 0 when the group
    /// has none.
    /// </summary>
    public static int GetRarityGroupEquipId(WeaponModel weapon, Rarity rarity)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var group = MasterDataManager.GetWeaponMastersByRarityUpGroup(rarity <= Rarity.UnCommon ? weapon.WeaponGroupId : weapon.WeaponSubGroupId);
        return group.FirstOrDefault(m => (Rarity)m.Rarity == rarity)?.WeaponId ?? 0;
    }

    /// <summary>The charm of that rarity among the charms whose rarity-up group names the charm's group; 0 when there is none.</summary>
    public static int GetRarityGroupEquipId(CharmModel charm, Rarity rarity)
    {
        ArgumentNullException.ThrowIfNull(charm);
        return MasterDataManager.GetCharmMastersByRarityUpGroup(charm.CharmGroupId).FirstOrDefault(m => (Rarity)m.Rarity == rarity)?.CharmId ?? 0;
    }
}
