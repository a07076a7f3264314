/*
 * Keeps the player's equipment in one list model per kind and finds single items by scanning those
 * lists for a unique id. Getters, lookups and the weapon add and remove work on the models'
 * current lists, with no index to keep in step.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>The player's units, skill cards, weapons, charms and offered passives, and lookups across them.</summary>
public sealed partial class UserDataManager
{
    public PassiveSkillListModel PassiveSkillList = new();

    public UnitListModel UnitList = new();

    public SkillCardListModel SkillCardList = new();

    public WeaponListModel WeaponList = new();

    public CharmListModel CharmList = new();

    public List<PassiveSkillModel> GetPassiveSkillList() => PassiveSkillList.List;

    public List<UnitModel> GetUnitList() => UnitList.List;

    public List<SkillCardModel> GetSkillCardList() => SkillCardList.List;

    public List<WeaponModel> GetWeaponList() => WeaponList.List;

    public List<CharmModel> GetCharmList() => CharmList.List;

    /// <summary>
    /// The first match in list order wins; null when no unit has the id.
    /// </summary>
    public UnitModel? GetUnitFromUniqueId(long nftUnitId) => UnitList.List.Find(u => u.NftUnitId == nftUnitId);

    public SkillCardModel? GetSkillCardFromUniqueId(long userSkillCardId) => SkillCardList.List.Find(c => c.UserSkillCardId == userSkillCardId);

    public WeaponModel? GetWeaponFromUniqueId(long nftWeaponId) => WeaponList.List.Find(w => w.NftWeaponId == nftWeaponId);

    public CharmModel? GetCharmFromUniqueId(long nftCharmId) => CharmList.List.Find(c => c.NftCharmId == nftCharmId);

    /// <summary>The held skill cards of the class, in list order.</summary>
    public List<SkillCardModel> GetSkillCardListFromUnitClass(BattleLogicDefine.UnitClass unitClass) =>
        SkillCardList.List.FindAll(c => c.Master?.UnitClass == unitClass);

    /// <summary>
    /// Counted anew on each call; TierWalk compares it with each tier's NftIndex, so two such units
    /// among three reach tiers up to 2.
    /// </summary>
    public int GetNftCountFromUnitList() => UnitList.List.Count(u => u.NFT);

    /// <summary>
    /// Appends without an id check; GetWeaponFromUniqueId still returns an earlier weapon with the
    /// same id.
    /// </summary>
    public void AddModel(WeaponModel weapon) => WeaponList.List.Add(weapon);

    /// <summary>
    /// Does nothing when the list lacks the weapon.
    /// </summary>
    public void RemoveModel(WeaponModel weapon) => WeaponList.List.Remove(weapon);
}
