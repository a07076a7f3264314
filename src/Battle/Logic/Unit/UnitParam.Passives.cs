using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The passive sequences are recomputed at every enumeration from the formation, the room's
// settings and the master data; nothing is stored on the unit.
public sealed partial class UnitParam
{
    /// <summary>
    /// Every passive the unit carries: charm passives, charm-set passives, unit passives (capped on
    /// the fighting road), weapon passives. A passive carried twice is yielded twice.
    /// </summary>
    public IEnumerable<PassiveParameter> PassiveIds
    {
        get
        {
            if (Formation.Charms is { } charms)
            {
                foreach (var charm in charms)
                {
                    if (charm is null || charm.CharmId <= 0 || MasterManager.GetCharmMaster(charm.CharmId) is null)
                        continue;
                    foreach (var passive in BattleMasterDataUtil.GetCharmPassives(MasterManager, SubstituteCharm(charm.CharmId)))
                        yield return passive;
                }

                foreach (var passive in GetCharmSetPassives())
                    yield return passive;
            }

            foreach (var passive in Formation.Unit?.PassiveIds ?? [])
            {
                if (passive is null || passive.PassiveId <= 0)
                    continue;
                yield return IsFightingRoad && passive.Lv > FightingRoadLimitedPassiveLevel
                    ? new PassiveParameter(passive.PassiveId, FightingRoadLimitedPassiveLevel)
                    : passive;
            }

            foreach (var passive in GetWeaponPassives())
                yield return passive;
        }
    }

    /// <summary>The passive effect rows that become the unit's buffs, the class passives' rows last.</summary>
    /// <exception cref="KeyNotFoundException">Raised on reaching the class passives of a unit without a unit record.</exception>
    public IEnumerable<IPassiveEffMaster> PassiveBuffEffs
    {
        get
        {
            foreach (var passive in PassiveIds)
            {
                foreach (var row in BattleMasterDataUtil.MakePassiveBuffEffects(MasterManager, passive.PassiveId, passive.Lv))
                    yield return row;
            }

            if (UnitClass == UnitClass.None)
                yield break;
            foreach (var row in BattleMasterDataUtil.MakeClassPassiveBuffEffects(MasterManager, UnitClass))
                yield return row;
        }
    }

    /// <summary>The set record of each equipped charm that has one, in charm order, without rarity substitution.</summary>
    public IEnumerable<ICharmSetMaster> GetCharmSets()
    {
        foreach (var charm in Formation.Charms ?? [])
        {
            if (charm is null || charm.CharmId < 1 || MasterManager.GetCharmMaster(charm.CharmId) is not { } record)
                continue;
            if (MasterManager.GetCharmSetMaster(record.CharmSetId) is { CharmSetId: > 0 } set)
                yield return set;
        }
    }

    /// <summary>
    /// The passives of the completed charm sets, sets in order of first appearance, each at level 1.
    /// Every joker charm counts towards every set worn; jokers alone complete no set.
    /// </summary>
    public IEnumerable<PassiveParameter> GetCharmSetPassives()
    {
        if (Formation.Charms is null)
            yield break;
        var sets = GetCharmSets().ToList();
        var jokers = sets.Count(set => set.IsSetPassiveJoker);
        foreach (var group in sets.Where(set => !set.IsSetPassiveJoker).GroupBy(set => set.CharmSetId))
        {
            if (MasterManager.GetCharmSetMaster(group.Key) is not { } set)
                continue;
            var count = group.Count() + jokers;
            if (count >= 1 && set.OneSetPassiveId > 0)
                yield return new PassiveParameter(set.OneSetPassiveId, 1);
            if (count >= 2 && set.TwoSetPassiveId > 0)
                yield return new PassiveParameter(set.TwoSetPassiveId, 1);
            if (count >= 3 && set.ThreeSetPassiveId > 0)
                yield return new PassiveParameter(set.ThreeSetPassiveId, 1);
        }
    }

    internal IEnumerable<PassiveParameter> GetWeaponPassives()
    {
        var weaponId = WeaponId;
        if (weaponId > 0)
            weaponId = SubstituteWeapon(weaponId);
        return BattleMasterDataUtil.GetWeaponPassives(MasterManager, weaponId);
    }

    // In a friend battle every weapon acts as its group's rarity-3 member; in a limited championship
    // and on the fighting road only those above rarity 3 do. Without such a member the id stays.
    private int SubstituteWeapon(int weaponId)
    {
        if (weaponId < 1 || MasterManager.GetWeaponMaster(weaponId) is not { } weapon || SubstitutionRarity(weapon.Rarity) is not { } rarity)
            return weaponId;
        return MasterManager.GetWeaponMastersByWeaponGroup(weapon.WeaponGroupId).FirstOrDefault(member => member.Rarity == rarity)?.WeaponId ?? weaponId;
    }

    private int SubstituteCharm(int charmId)
    {
        if (charmId < 1 || MasterManager.GetCharmMaster(charmId) is not { } charm || SubstitutionRarity(charm.Rarity) is not { } rarity)
            return charmId;
        return MasterManager.GetCharmMastersByCharmGroup(charm.CharmGroupId).FirstOrDefault(member => member.Rarity == rarity)?.CharmId ?? charmId;
    }

    private int? SubstitutionRarity(int rarity)
    {
        if (IsFriendMatch)
            return FriendMatchLimitedRarity;
        if ((IsChampionshipLimited || IsFightingRoad) && rarity > ChampionshipLimitedRarity)
            return ChampionshipLimitedRarity;
        return null;
    }
}
