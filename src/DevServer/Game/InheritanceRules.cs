using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The inheritance rules as the client shows them: which unit may be used up for which, what each
/// row may hand over, the price in U coins and what the base unit ends with.
/// </summary>
internal static class InheritanceRules
{
    /// <summary>The price of one handed-over item.</summary>
    public const decimal ItemCost = 3000m;

    /// <summary>The price of merging a passive into the same passive of the same level, by level (1 first).</summary>
    public static readonly IReadOnlyList<decimal> SameSkillAndLevelCost = [500m, 500m, 500m, 500m, 500m, 500m, 3000m, 5000m, 10000m];

    private const int Normal = 0;
    private const int NftRarity = 1;

    /// <summary>A unit with its master row, as the rules read it.</summary>
    public sealed record Unit(UnitRow Row, UnitMaster Master)
    {
        public bool IsEx => Master.IsEx > 0;

        public bool IsNft => Master.Rarity != Normal;

        public bool IsGenesis => (Master.Rarity != Normal && Master.Rarity != NftRarity) || (Master.RarityClass != Normal && Master.CollaboGroupId > 0);

        public bool IsOrdinary => Master.Rarity == Normal || IsEx;

        public bool IsInheritanceFree => Row.FirstHeld && (IsGenesis || IsNft);
    }

    public static bool CanBeMaterial(Unit baseUnit, Unit material)
    {
        if (material.Row.OwnedId == baseUnit.Row.OwnedId) return false;
        if (material.IsGenesis && !(material.IsEx && (!baseUnit.IsNft || baseUnit.IsEx))) return false;
        return (material.Row.Nft && !material.IsEx) || (baseUnit.IsOrdinary && material.IsOrdinary);
    }

    public static bool CanGiveLevel(Unit baseUnit, Unit material) => baseUnit.Row.Level < material.Row.Level;

    /// <summary>The special card the base receives for the material's (its own variant of the same root, else the root); none when it may not.</summary>
    public static int? SpecialCard(MemoryDatabase master, Unit baseUnit, Unit material)
    {
        if (baseUnit.Row.SpecialCardId <= 0 || material.Row.SpecialCardId <= 0 || baseUnit.Master.UnitClass != material.Master.UnitClass) return null;
        if (!master.SkillCardMasterTable.TryFindBySkillCardId(material.Row.SpecialCardId, out var card)
            || !master.SkillCardMasterTable.TryFindBySkillCardId(card.OriginalSkillCardId, out var root)) return null;
        var sameRoot = master.SkillCardMasterTable.TryFindBySkillCardId(baseUnit.Row.SpecialCardId, out var held) && held.OriginalSkillCardId == root.SkillCardId;
        if (sameRoot && baseUnit.Row.SpecialLevel >= material.Row.SpecialLevel) return null;
        var variants = master.SpecialCardGroupMasterTable.FindByGroupId(baseUnit.Master.SpecialCardGroupId).Select(g => g.SkillCardId).ToHashSet();
        var own = master.SkillCardMasterTable.All.FirstOrDefault(c => variants.Contains(c.SkillCardId) && c.OriginalSkillCardId == root.SkillCardId);
        return own?.SkillCardId ?? root.SkillCardId;
    }

    /// <summary>Whether the material's passive <paramref name="index"/> may be handed over (its row: the same index on both units).</summary>
    public static bool CanGivePassive(MemoryDatabase master, Unit baseUnit, Unit material, int index)
    {
        var held = baseUnit.Row.Passives;
        if (index >= material.Row.Passives.Count || index >= held.Count) return false;
        var given = material.Row.Passives[index];
        var seen = false;
        var allowed = true;
        foreach (var same in held.Where(p => p.Id == given.Id))
        {
            if (same.Level > given.Level || seen) return false;
            if (same.Level >= MaxLevel(master, given.Id)) allowed = false;
            seen = true;
        }
        return allowed;
    }

    public static int MaxLevel(MemoryDatabase master, long passiveId)
    {
        var levels = master.PassiveEffMasterTable.FindByBindPassiveId((int)passiveId).Select(r => r.Level).ToList();
        return levels.Count == 0 ? 0 : levels.Max();
    }

    public static decimal MergeCost(int level) => level > 0 && level <= SameSkillAndLevelCost.Count ? SameSkillAndLevelCost[level - 1] : 0m;

    /// <summary>The price of <paramref name="items"/> charged items and merges worth <paramref name="merges"/>.</summary>
    public static decimal Price(Unit baseUnit, Unit material, decimal merges, int items)
    {
        if (baseUnit.IsInheritanceFree && !baseUnit.IsEx) return merges;
        if (baseUnit.IsOrdinary && material.IsOrdinary) return 0m;
        if ((!baseUnit.IsEx && baseUnit.Master.Rarity != Normal) || !material.IsNft) return merges + items * ItemCost;
        return merges;
    }
}
