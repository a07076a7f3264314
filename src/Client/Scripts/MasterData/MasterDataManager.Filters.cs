/*
 * Selects weapon, charm, treasure chest, help and battle reward rows by the value of a column such
 * as a group id. The lookups that return a sequence hand Filtered a table's rows, a condition and
 * a miss message whose placeholders take the searched values in the order passed. The single-row
 * lookups call FirstOrDefault directly, so their callers must handle null.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

// Scans of whole tables in primary-key order: the matching rows (reported at the call when there
// are none), or the first matching row (never reported).
public static partial class MasterDataManager
{
    public static IEnumerable<WeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) =>
        Filtered(Db.WeaponMasterTable.All, w => w.WeaponGroupId == weaponGroupId,
            "weapon_mにweaponGroupId={0}のデータがない", weaponGroupId);

    /// <summary>
    /// Compares RarityUpGroup, a separate column from WeaponGroupId and WeaponSubGroupId, so an id
    /// of one kind must not be passed to the lookup of another.
    /// </summary>
    public static IEnumerable<WeaponMaster> GetWeaponMastersByRarityUpGroup(int rarityUpGroup) =>
        Filtered(Db.WeaponMasterTable.All, w => w.RarityUpGroup == rarityUpGroup,
            "weapon_mにrarityUpGroup={0}のデータがない", rarityUpGroup);

    public static IEnumerable<WeaponMaster> GetWeaponMastersBySubGroupId(int weaponSubGroupId) =>
        Filtered(Db.WeaponMasterTable.All, w => w.WeaponSubGroupId == weaponSubGroupId,
            "weapon_mにweaponSubGroupId={0}のデータがない", weaponSubGroupId);

    /// <summary>
    /// Both conditions must hold: a set that has charms, but none of the requested kind, still
    /// counts as a miss. The seriseId argument is matched against CharmSetId.
    /// </summary>
    public static IEnumerable<CharmMaster> GetCharmInSeriesMaster(int seriseId, BattleLogicDefine.CharmKind kind) =>
        Filtered(Db.CharmMasterTable.All, c => c.CharmSetId == seriseId && c.CharmKind == kind,
            "charm_mにcharmSetId={0} charmKind={1}のデータがない", seriseId, kind);

    public static IEnumerable<CharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) =>
        Filtered(Db.CharmMasterTable.All, c => c.CharmGroupId == charmGroupId,
            "charm_mにcharmGroupId={0}のデータがない", charmGroupId);

    public static IEnumerable<CharmMaster> GetCharmMastersByRarityUpGroup(int rarityUpGroupId) =>
        Filtered(Db.CharmMasterTable.All, c => c.RarityUpGroup == rarityUpGroupId,
            "charm_mにrarityUpGroupId={0}のデータがない", rarityUpGroupId);

    public static IEnumerable<TreasureChestSettingMaster> GetTreasureChestSettingMasters(int groupId) =>
        Filtered(Db.TreasureChestSettingMasterTable.All, s => s.GroupId == groupId,
            "treasure_chest_setting_mにgroupId={0}のデータがない", groupId);

    public static IEnumerable<HelpDetailMaster> GetHelpDetailMasters(int helpId) =>
        Filtered(Db.HelpDetailMasterTable.All, d => d.HelpId == helpId,
            "help_detail_mにhelpId={0}のデータがない", helpId);

    /// <summary>
    /// If several chests share the image, the one earliest in the table is returned.
    /// </summary>
    public static TreasureChestMaster? GetTreasureChestMasterByImageId(int imageId) =>
        Db.TreasureChestMasterTable.All.FirstOrDefault(c => c.ImageId == imageId);

    /// <summary>
    /// Gives one row even if the reward group has several; later rows of the group are not looked
    /// at.
    /// </summary>
    public static BattleResultRewardDetailMaster? GetBattleResultRewardDetailMaster(int rewardGroupId) =>
        Db.BattleResultRewardDetailMasterTable.All.FirstOrDefault(d => d.BattleResultRewardGroupId == rewardGroupId);
}
