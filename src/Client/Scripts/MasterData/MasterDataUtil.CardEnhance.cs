using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    /// <summary>The variation flags and weapon passive level that the passives grant the card.</summary>
    public static BattleMasterDataUtil.CardEnhance GetCardEnhance(int skillCardMasterId, IEnumerable<PassiveParameter> passives) =>
        BattleMasterDataUtil.GetCardEnhance(new BattleMasterManager(), skillCardMasterId, passives);

    /// <summary>
    /// The enhancement that a unit's passive skills and its weapon (0 for none) give the card. In a
    /// championship with limited rarity, a weapon above the cap lends the passives of its sibling
    /// at exactly the capped rarity, or keeps its own when its group has none.
    /// </summary>
    public static BattleMasterDataUtil.CardEnhance GetCardEnhance(int skillCardMasterId, UnitModel? unit, WeaponModel? weapon, bool isChampionshipLimited)
    {
        var passives = new List<PassiveParameter>();
        foreach (var skill in unit?.PassiveSkills ?? [])
        {
            if (skill is not null) passives.Add(new PassiveParameter((int)skill.PassiveSkillId, skill.ParameterLv));
        }
        var master = new BattleMasterManager();
        if (weapon is not null)
        {
            var weaponId = isChampionshipLimited && weapon.WeaponId > 0 ? ChampionshipLimitedWeaponId(weapon.WeaponId) : weapon.WeaponId;
            if (weaponId > 0) passives.AddRange(BattleMasterDataUtil.GetWeaponPassives(master, weaponId));
        }
        return BattleMasterDataUtil.GetCardEnhance(master, skillCardMasterId, passives);
    }

    private static int ChampionshipLimitedWeaponId(int weaponId)
    {
        var weapon = MasterDataManager.GetWeaponMaster(weaponId);
        if (weapon is null || weapon.Rarity <= BattleLogicDefine.ChampionshipLimitedRarity)
        {
            return weaponId;
        }
        var sibling = MasterDataManager.GetWeaponMastersByWeaponGroup(weapon.WeaponGroupId)
            .FirstOrDefault(w => w.Rarity == BattleLogicDefine.ChampionshipLimitedRarity);
        return sibling?.WeaponId ?? weaponId;
    }
}
