using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rules of an inheritance that every modal of its chain shares: which unit may be used up, which
/// row can be handed over and why not, on which base slot each chosen passive lands, and the price.
/// </summary>
public static class InheritanceRules
{
    public const string ReasonLowerOrEqual = "INHERITANCE_SKILL_DO_NOT_MESSAGE_1";
    public const string ReasonDuplicate = "INHERITANCE_SKILL_DO_NOT_MESSAGE_2";
    public const string ReasonMaxLevel = "INHERITANCE_SKILL_DO_NOT_MESSAGE_3";

    /// <summary>Why the price is what it is; the order of the checks.</summary>
    public enum PriceCase
    {
        InitialHolder = 1,
        BothOrdinary = 2,
        Charged = 3,
        MergeOnly = 4,
    }

    /// <summary>What a row can hand over: <paramref name="Reason"/> is the key shown on a tap (empty for none).</summary>
    public readonly record struct RowState(bool CanInheritable, string Reason, int SameLevel);

    /// <summary>A unit of normal rarity, or an EX one.</summary>
    public static bool IsOrdinary(UnitModel unit) => unit.Rarity == UnitModel.UnitRarity.Normal || unit.IsEx;

    /// <summary>Whether <paramref name="material"/> may be used up for <paramref name="baseUnit"/>.</summary>
    public static bool CanBeMaterial(UnitModel baseUnit, UnitModel material)
    {
        if (material.NftUnitId == baseUnit.NftUnitId) return false;
        if (material.IsGenesis && !(material.IsEx && (!baseUnit.IsNFT || baseUnit.IsEx))) return false;
        return (material.NFT && !material.IsEx) || (IsOrdinary(baseUnit) && IsOrdinary(material));
    }

    /// <summary>Whether the row of <paramref name="viewType"/> (with the passive index) can be handed over.</summary>
    public static RowState Evaluate(InheritanceSkillSelectComponentController.ViewType viewType, UnitModel baseUnit, UnitModel material, int index)
    {
        var state = viewType switch
        {
            InheritanceSkillSelectComponentController.ViewType.Quorin => baseUnit.Level >= material.Level ? No(ReasonLowerOrEqual) : Yes,
            InheritanceSkillSelectComponentController.ViewType.SpecialSkill => SpecialSkill(baseUnit, material),
            _ => Passive(baseUnit, material, index),
        };
        if ((material.IsGenesis && !material.IsEx) || material.NftUnitId == baseUnit.NftUnitId) state = state with { CanInheritable = false, Reason = "" };
        return state;
    }

    /// <summary>
    /// Base slot → material passive index for the chosen material passives: each first onto a free
    /// slot of the same passive, and the rest onto the free slots in order when they fill them exactly.
    /// The entries that found no slot are left in <paramref name="left"/>.
    /// </summary>
    public static Dictionary<int, int> PlacePassives(UnitModel baseUnit, UnitModel material, IEnumerable<int> chosen, out List<int> left)
    {
        var basePassives = baseUnit.PassiveSkillModels;
        var materialPassives = material.PassiveSkillModels;
        left = [.. chosen];
        var placed = new Dictionary<int, int>();
        foreach (var m in left.Order().ToList())
        {
            if (m >= materialPassives.Length) continue;
            for (var k = 0; k < basePassives.Length; k++)
            {
                if (placed.ContainsKey(k) || basePassives[k].PassiveId != materialPassives[m].PassiveId) continue;
                placed[k] = m;
                left.Remove(m);
                break;
            }
        }
        if (left.Count == basePassives.Length - placed.Count)
        {
            for (var k = 0; k < basePassives.Length && left.Count > 0; k++)
            {
                if (placed.ContainsKey(k)) continue;
                placed[k] = left[0];
                left.RemoveAt(0);
            }
        }
        return placed;
    }

    /// <summary>The price in U coins of <paramref name="items"/> charged items and merges worth <paramref name="merges"/>.</summary>
    public static (int Price, PriceCase Case) Price(UnitModel baseUnit, UnitModel material, int merges, int items)
    {
        if (baseUnit.IsInheritanceFree && !baseUnit.IsEx) return (merges, PriceCase.InitialHolder);
        if (IsOrdinary(baseUnit) && IsOrdinary(material)) return (0, PriceCase.BothOrdinary);
        if ((!baseUnit.IsEx && baseUnit.Rarity != UnitModel.UnitRarity.Normal) || !material.IsNFT)
        {
            return (merges + items * SystemSettings.InheritanceCost, PriceCase.Charged);
        }
        return (merges, PriceCase.MergeOnly);
    }

    private static RowState Yes => new(true, "", 0);

    private static RowState No(string reason) => new(false, reason, 0);

    private static RowState SpecialSkill(UnitModel baseUnit, UnitModel material)
    {
        if (baseUnit.UnitClass != material.UnitClass) return No("");
        if (MasterDataManager.GetSkillCardMaster(material.SpecialCardId) is not { } card
            || MasterDataManager.GetSkillCardMaster(card.OriginalSkillCardId) is null) return No("");
        var baseRoot = MasterDataManager.GetSkillCardMaster(baseUnit.SpecialCardId)?.OriginalSkillCardId;
        return baseRoot == card.OriginalSkillCardId && baseUnit.SpecialLevel >= material.SpecialLevel ? No(ReasonLowerOrEqual) : Yes;
    }

    private static RowState Passive(UnitModel baseUnit, UnitModel material, int index)
    {
        var basePassives = baseUnit.PassiveSkillModels;
        var materialPassives = material.PassiveSkillModels;
        var hasMaterial = index < materialPassives.Length;
        if (index >= basePassives.Length) return hasMaterial ? Yes : No("");
        if (!hasMaterial) return No("");
        var given = materialPassives[index];
        var state = Yes;
        var seen = false;
        foreach (var held in basePassives.Where(p => p.PassiveId == given.PassiveId))
        {
            if (held.Level == given.Level) state = state with { SameLevel = held.Level };
            if (held.Level > given.Level) return state with { CanInheritable = false, Reason = ReasonLowerOrEqual };
            if (seen) return state with { CanInheritable = false, Reason = ReasonDuplicate };
            if (held.Level >= MasterDataUtil.GetPassiveMaxLevel(given.PassiveId)) state = state with { CanInheritable = false, Reason = ReasonMaxLevel };
            seen = true;
        }
        return state;
    }
}
