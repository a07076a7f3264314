using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// What a team member's equipment adds, as the deck screens show it: the set passives its charms
// earn together, and the life, attack and speed of its weapon, charm and set passives. The battle
// rules compute passives on their own.
public static partial class EquipModelUtil
{
    private const int NoChampionship = -1;

    /// <summary>
    /// The set passives of the member's charms: per charm set, in order of first appearance, its
    /// one-, two- and three-set passives by the set's charm count plus every joker charm.
    /// </summary>
    public static List<int> GetCharmSetEffectPassiveIds(IDeckTeamMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        var sets = member.GetCharmIds()
            .Where(id => id >= 1)
            .Select(MasterDataManager.GetCharmMaster)
            .OfType<CharmMaster>()
            .Select(charm => MasterDataManager.GetCharmSetMaster(charm.CharmSetId))
            .OfType<CharmSetMaster>()
            .ToList();
        var jokers = sets.Count(set => set.IsSetPassiveJoker);
        var ids = new List<int>();
        foreach (var group in sets.Where(set => !set.IsSetPassiveJoker).GroupBy(set => set.CharmSetId))
        {
            var set = group.First();
            var count = group.Count() + jokers;
            AddSetPassive(ids, set.OneSetPassiveId);
            if (count >= 2) AddSetPassive(ids, set.TwoSetPassiveId);
            if (count >= 3) AddSetPassive(ids, set.ThreeSetPassiveId);
        }
        return ids;
    }

    /// <summary>
    /// The life, attack and speed the member's weapon passives (not card-enhancing ones), charm
    /// passives and set passives add through their status buffs; a percentage counts in percent,
    /// a down buff adds its stored strength as an up buff does.
    /// </summary>
    public static void GetSetEquipStatus(IDeckTeamMember member, out int addHp, out int addAttack, out int addSpeed)
    {
        ArgumentNullException.ThrowIfNull(member);
        addHp = addAttack = addSpeed = 0;
        var masters = new BattleMasterManager();
        var effects = new List<IPassiveEffMaster>();
        if (member.GetWeaponModel(NoChampionship) is { WeaponId: > 0 } weapon)
        {
            foreach (var row in MasterDataManager.GetWeaponFixPassiveMasters(weapon.WeaponId))
            {
                if (MasterDataManager.GetPassiveMaster(row.PassiveId) is { } passive && passive.Kind != BattleLogicDefine.PassiveKind.CardEnhance)
                {
                    effects.AddRange(BattleMasterDataUtil.MakePassiveBuffEffects(masters, row.PassiveId, row.PassiveLv));
                }
            }
        }
        foreach (var charmId in member.GetCharmIds())
        {
            if (charmId <= 0 || MasterDataManager.GetCharmMaster(charmId) is not { } charm) continue;
            foreach (var passive in MasterDataUtil.GetCharmPassives(charm))
            {
                effects.AddRange(BattleMasterDataUtil.MakePassiveBuffEffects(masters, passive.PassiveId, passive.Level));
            }
        }
        foreach (var passiveId in GetCharmSetEffectPassiveIds(member))
        {
            effects.AddRange(BattleMasterDataUtil.MakePassiveBuffEffects(masters, passiveId, 1));
        }
        foreach (var effect in effects)
        {
            if (effect.BuffId <= 0 || MasterDataManager.GetBuffStackMaster(effect.BuffId) is not { } stack) continue;
            if (BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId) is not { Kind: BuffBehaviorKind.StatusUp or BuffBehaviorKind.StatusDown } behavior) continue;
            OutputBuffEffectValue(behavior.ValueType, behavior.BuffBehaviorId, effect.BuffStrength, out var hp, out var atk, out var spd);
            addHp += hp;
            addAttack += atk;
            addSpeed += spd;
        }
    }

    private static void AddSetPassive(List<int> ids, int passiveId)
    {
        if (passiveId > 0) ids.Add(passiveId);
    }
}
