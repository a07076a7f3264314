/*
 * Hands out master rows as views, in two groups of methods. The first returns a table's All view
 * directly, where an empty table passes without notice. The second searches a secondary index for
 * an exact key and sends the view through Reported, which needs the table and key names for its
 * report. Callers of the second group get an empty view on a miss, except from
 * GetPassiveCardEnhanceMaster, which narrows the view to one row or null.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// Views over the stored arrays, without copying: whole tables in primary-key order (never
// reported), and the rows of one secondary key in index order (reported when empty).
public static partial class MasterDataManager
{
    public static RangeView<ItemMaster> GetItemMasters() => Db.ItemMasterTable.All;

    public static RangeView<FungibleTokenMaster> GetFungibleTokenMasters() => Db.FungibleTokenMasterTable.All;

    public static RangeView<UnitMaster> GetUnitMasters() => Db.UnitMasterTable.All;

    public static RangeView<SkillCardMaster> GetSkillCardMasters() => Db.SkillCardMasterTable.All;

    public static RangeView<BuffStackMaster> GetBuffStackMasters() => Db.BuffStackMasterTable.All;

    /// <summary>
    /// Returns the whole table despite the singular name, so an empty result is not reported.
    /// </summary>
    public static RangeView<PassiveFilterMaster> GetPassiveFilterMaster() => Db.PassiveFilterMasterTable.All;

    public static RangeView<WeaponMaster> GetWeaponMasters() => Db.WeaponMasterTable.All;

    public static RangeView<CharmSetMaster> GetCharmSetMasters() => Db.CharmSetMasterTable.All;

    public static RangeView<TreasureChestUnlockBoxMaster> GetTreasureChestUnlockBoxMasters() => Db.TreasureChestUnlockBoxMasterTable.All;

    public static RangeView<ArenaClassSettingMaster> GetArenaClassSettingMasters() => Db.ArenaClassSettingMasterTable.All;

    public static RangeView<TrophyArenaRewardMaster> GetTrophyArenaRewardMasters() => Db.TrophyArenaRewardMasterTable.All;

    public static RangeView<TrophyArenaRewardContentMaster> GetTrophyArenaRewardContentMasters() =>
        Db.TrophyArenaRewardContentMasterTable.All;

    public static RangeView<HelpMaster> GetHelpMasters() => Db.HelpMasterTable.All;

    public static RangeView<HelpDetailMaster> GetHelpDetailMasters() => Db.HelpDetailMasterTable.All;

    /// <summary>
    /// Gives all effect rows bound to the card, not a single one; a card without effects is
    /// reported.
    /// </summary>
    public static RangeView<SkillCardEffMaster> GetSkillCardEffMaster(int skillCardMasterId) =>
        Reported(Db.SkillCardEffMasterTable.FindByBindSkillCardId(skillCardMasterId), "skill_card_eff_m", "skillCardId", skillCardMasterId);

    /// <summary>
    /// Gives all levels of the group and reports an empty one. The overload with a level picks one
    /// row and reports only when checkMaxLevel is set.
    /// </summary>
    public static RangeView<SkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) =>
        Reported(Db.SkillCardGrowthMasterTable.FindByGroupId(groupId), "skill_card_growth_m", "groupId", groupId);

    public static RangeView<PassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) =>
        Reported(Db.PassiveEffMasterTable.FindByBindPassiveId(passiveMasterId), "passive_eff_m", "passiveId", passiveMasterId);

    /// <summary>
    /// The key is the enum value itself, used both for the search and in the report.
    /// </summary>
    public static RangeView<UnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) =>
        Reported(Db.UnitClassPassiveMasterTable.FindByUnitClass(unitClass), "unit_class_passive_m", "unitClass", unitClass);

    /// <summary>The weapon's fixed passives, as the battle rules read them.</summary>
    public static IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) =>
        Reported(Db.WeaponFixPassiveMasterTable.FindByWeaponId(weaponMasterId), "weapon_fix_passive_m", "weaponId", weaponMasterId);

    /// <summary>The first card enhancement bound to the passive, else a miss report and null.</summary>
    public static PassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId)
    {
        // The view can still be empty after the report, so Count is tested before First is read.
        var view = Reported(Db.PassiveCardEnhanceMasterTable.FindByBindPassiveId(passiveMasterId),
            "passive_card_enhance_m", "passiveId", passiveMasterId);
        // With two enhancements bound to the passive, the first in index order is returned and the
        // second is ignored without a report.
        return view.Count == 0 ? null : view.First;
    }
}
