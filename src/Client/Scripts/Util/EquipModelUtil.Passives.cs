using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>Display helpers of equipment: the passives a weapon or charm line gives, rarity by rarity.</summary>
public static partial class EquipModelUtil
{
    /// <summary>
    /// One entry per weapon of the weapon's line, lowest rarity first: the k-th entry shows the
    /// weapon's own k-th fixed passive with its level, or, past its own list, the top weapon's
    /// k-th passive without a level. Rarities above the weapon's are locked.
    /// </summary>
    public static List<PassiveByRarity> MakeGroupPassiveList(WeaponModel weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var line = WeaponLine(weapon.WeaponSubGroupId);
        var current = FixPassives(weapon.WeaponId);
        var last = line.Count == 0 ? [] : FixPassives(line[^1].WeaponId);
        var result = new List<PassiveByRarity>(line.Count);
        for (var k = 0; k < line.Count; k++)
        {
            var entry = new PassiveByRarity { Rarity = (Rarity)line[k].Rarity, Lock = (int)weapon.Rarity < line[k].Rarity };
            if (k < current.Count)
            {
                entry.PassiveId = current[k].PassiveId;
                entry.Lv = current[k].PassiveLv;
            }
            else if (k < last.Count)
            {
                entry.PassiveId = last[k].PassiveId;
            }
            result.Add(entry);
        }
        return result;
    }

    /// <summary>One entry at level 1 per charm of the charm's series, lowest rarity first; rarities above the charm's are locked.</summary>
    public static List<PassiveByRarity> MakePassivebyRarityList(CharmModel charm)
    {
        ArgumentNullException.ThrowIfNull(charm);
        if (charm.Master is not { } master) return [];
        return
        [
            .. MasterDataManager.GetCharmInSeriesMaster(master.CharmSetId, charm.CharmKind).Where(c => c is not null).OrderBy(c => c.Rarity)
                .Select(c => new PassiveByRarity { PassiveId = c.PassiveId, Lv = 1, Rarity = (Rarity)c.Rarity, Lock = master.Rarity < c.Rarity }),
        ];
    }

    /// <summary>The life, attack or speed that one buff value adds, by its behaviour; a percentage counts in percent.</summary>
    public static void OutputBuffEffectValue(BuffValueType type, BattleLogicDefine.BuffBehavior behaviorId, int baseVal, out int hp, out int atk, out int spd)
    {
        hp = atk = spd = 0;
        var value = MasterDataUtil.ConvertDisplayValue(type, baseVal);
        switch ((int)behaviorId)
        {
            case >= 1 and <= 4:
                atk = value;
                break;
            case >= 5 and <= 8:
                spd = value;
                break;
            case >= 9 and <= 12:
                hp = value;
                break;
        }
    }

    /// <summary>The weapon rows of a sub-group (a weapon's line), lowest rarity first.</summary>
    internal static List<WeaponMaster> WeaponLine(int weaponSubGroupId) =>
        [.. MasterDataManager.GetWeaponMastersBySubGroupId(weaponSubGroupId).Where(w => w is not null).OrderBy(w => w.Rarity)];

    /// <summary>The fixed passive rows of a weapon, in id order.</summary>
    internal static List<IWeaponFixPassiveMaster> FixPassives(int weaponId) =>
        [.. MasterDataManager.GetWeaponFixPassiveMasters(weaponId).Where(p => p is not null).OrderBy(p => p.WeaponFixPassiveId)];
}
