namespace Velloran.Quorin;

// The player's held weapons and charms, and what a weapon or charm answers whatever its kind
// (a charm is asked first; a skill card or no model gives the default).
public static partial class EquipModelUtil
{
    /// <summary>The store's own list of held weapons or charms; none for skill cards.</summary>
    public static List<EquipModel>? GetRarity(EquipType type) => type switch
    {
        EquipType.Weapon => [.. UserDataManager.Ins.GetWeaponList()],
        EquipType.Charm => [.. UserDataManager.Ins.GetCharmList()],
        _ => null,
    };

    /// <summary>A new list of the held weapons or charms; empty for skill cards.</summary>
    public static List<EquipModel> GetUserHaveEquiupModels(EquipType type) => GetRarity(type) ?? [];

    /// <summary>The held weapons or charms whose lock flag is the one asked for, in list order.</summary>
    public static List<EquipModel> GetUserHaveEquiupModels(EquipType type, bool isLockEquipChoice) =>
        [.. GetUserHaveEquiupModels(type).Where(model => model.IsLockFlg == isLockEquipChoice)];

    /// <summary>The held items of the same kind and master id that are not on exhibit; 0 for a skill card.</summary>
    public static int GetUserHaveEquiupCount(EquipModel? model)
    {
        var master = GetMasterId(model);
        return model switch
        {
            WeaponModel => UserDataManager.Ins.GetWeaponList().Count(w => w.WeaponId == master && !w.Exhibited),
            CharmModel => UserDataManager.Ins.GetCharmList().Count(c => c.CharmId == master && !c.Exhibited),
            _ => 0,
        };
    }

    public static int GetMasterId(EquipModel? model) => model switch
    {
        CharmModel charm => charm.CharmId,
        WeaponModel weapon => weapon.WeaponId,
        _ => 0,
    };

    public static long GetNFTId(EquipModel? model) => model switch
    {
        CharmModel charm => charm.NftCharmId,
        WeaponModel weapon => weapon.NftWeaponId,
        _ => 0,
    };

    public static string? GetName(EquipModel? model) => model switch
    {
        CharmModel charm => charm.Name,
        WeaponModel weapon => weapon.Name,
        _ => null,
    };

    /// <summary>The sub-group of a weapon's or charm's rarity-up line.</summary>
    public static int GetRarityGroup(EquipModel? model) => model switch
    {
        CharmModel charm => charm.CharmSubGroupId,
        WeaponModel weapon => weapon.WeaponSubGroupId,
        _ => 0,
    };

    public static int GetEquipGroupId(EquipModel? model) => model switch
    {
        CharmModel charm => charm.CharmGroupId,
        WeaponModel weapon => weapon.WeaponGroupId,
        _ => 0,
    };
}
