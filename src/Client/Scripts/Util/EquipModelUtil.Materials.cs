using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// Which held weapons and charms may serve as rarity-up material, in which order they are offered,
// and the item of the next rarity.
public static partial class EquipModelUtil
{
    /// <summary>-1 when the item cannot serve (none, or on exhibit), 1 when a team carries it, 0 when it is free.</summary>
    public static int Feedable(EquipModel? eq, ICollection<long> equiped)
    {
        ArgumentNullException.ThrowIfNull(equiped);
        if (eq is null || eq.Exhibited) return -1;
        return equiped.Contains(eq.UniqueId) ? 1 : 0;
    }

    /// <summary>The usable items (present, not on exhibit) counted by master id; none for no items.</summary>
    public static Dictionary<int, int>? GetEquipCounts(IEnumerable<EquipModel?>? equips)
    {
        var list = equips?.ToList();
        if (list is not { Count: > 0 }) return null;
        var equiped = TeamEquipped(list[0]?.EquipType ?? EquipType.Weapon);
        var counts = new Dictionary<int, int>();
        foreach (var model in list)
        {
            if (Feedable(model, equiped) < 0) continue;
            var master = GetMasterId(model);
            counts[master] = counts.GetValueOrDefault(master) + 1;
        }
        return counts;
    }

    /// <summary>
    /// The materials offered for the target: the other items of its group and rarity not on exhibit,
    /// free ones before those a team carries; exhibitable ones first for an NFT rarity-up (an
    /// exhibitable target and at least three exhibitable candidates), else the others first.
    /// </summary>
    public static List<EquipModel> PickFeedables(IList<EquipModel?> equips, EquipModel target)
    {
        ArgumentNullException.ThrowIfNull(equips);
        ArgumentNullException.ThrowIfNull(target);
        var group = GetEquipGroupId(target);
        var equiped = TeamEquipped(target.EquipType);
        var candidates = equips.OfType<EquipModel>()
            .Where(m => m.UniqueId != target.UniqueId && GetEquipGroupId(m) == group && !m.Exhibited && m.Rarity == target.Rarity)
            .OrderBy(m => Feedable(m, equiped))
            .ToList();
        var nftRarityUp = target.CanBeExhibited && candidates.Count(m => m.CanBeExhibited) >= 3;
        return [.. candidates.OrderBy(m => m.CanBeExhibited == nftRarityUp ? 0 : 1)];
    }

    /// <summary>The other unlocked items of the target's group and rarity that are not on exhibit.</summary>
    public static int GetFeedableCount(IEnumerable<EquipModel?> equips, EquipModel target)
    {
        ArgumentNullException.ThrowIfNull(equips);
        ArgumentNullException.ThrowIfNull(target);
        return equips.OfType<EquipModel>().Count(m => m.UniqueId != target.UniqueId && !m.Exhibited && !m.IsLockFlg && SameLine(m, target));
    }

    /// <summary>Every item of the target's group and rarity, the target, locked and exhibited ones included.</summary>
    public static int GetEquipRarityUpCount(IEnumerable<EquipModel> equips, EquipModel target)
    {
        ArgumentNullException.ThrowIfNull(equips);
        ArgumentNullException.ThrowIfNull(target);
        return equips.Count(m => SameLine(m, target));
    }

    /// <summary>The lowest higher rarity of the item's rarity-up line as a level-1 item; none at the top, for a skill card or without a series.</summary>
    public static EquipModel? GetNextRarityModel(EquipModel? self)
    {
        switch (self)
        {
            case WeaponModel weapon:
                var line = weapon.RarityUpGroup;
                return MasterDataManager.GetWeaponMasters().OrderBy(w => w.Rarity)
                    .FirstOrDefault(w => w.WeaponSubGroupId == line && w.Rarity > (int)weapon.Rarity) is { } nextWeapon
                    ? CreateDummyWeaponModel(nextWeapon.WeaponId)
                    : null;
            case CharmModel { Master: { } master } charm:
                return MasterDataManager.GetCharmInSeriesMaster(master.CharmSetId, charm.CharmKind).OrderBy(c => c.Rarity)
                    .FirstOrDefault(c => c.CharmSubGroupId == charm.CharmSubGroupId && c.Rarity > (int)charm.Rarity) is { } nextCharm
                    ? CreateDummyCharmModel(nextCharm.CharmId)
                    : null;
            default:
                return null;
        }
    }

    /// <summary>A weapon of that master at level 1 that no one holds (unique id 0).</summary>
    public static WeaponModel CreateDummyWeaponModel(int weaponId) => new(new ProtoUserNftWeaponData { WeaponId = weaponId, Level = 1 });

    public static CharmModel CreateDummyCharmModel(int charmId) => new(new ProtoUserNftCharmData { CharmId = charmId, Level = 1 });

    private static bool SameLine(EquipModel model, EquipModel target) => GetEquipGroupId(model) == GetEquipGroupId(target) && model.Rarity == target.Rarity;

    /// <summary>The unique ids of one kind of equipment that any of the player's teams carries.</summary>
    private static HashSet<long> TeamEquipped(EquipType type) => [.. UserDataManager.Ins.OutTeamList.MakeEquipedList(type, null)];
}
