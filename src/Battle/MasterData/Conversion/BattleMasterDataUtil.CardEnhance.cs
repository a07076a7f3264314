using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>How passives change one skill card: the variation flags it plays with and the enhancing weapon passive's level.</summary>
    public sealed class CardEnhance
    {
        public BattleLogicDefine.SkillCardVariation Variation { get; set; }

        public int WeaponPassiveLv { get; set; }
    }

    /// <summary>
    /// The card enhancements of a list of passives, by skill card id: the flags of every enhancing
    /// passive combined, and the level of the last one enhancing from the weapon.
    /// </summary>
    public static Dictionary<int, CardEnhance> MakeCardEnhanceList(IBattleMasterManager mm, IEnumerable<PassiveParameter?> passives)
    {
        var table = new Dictionary<int, CardEnhance>();
        foreach (var passive in passives)
        {
            if (passive is null)
                continue;
            var enhance = BattleLogicPassive.GetCardEnhances(mm, passive.PassiveId);
            if (enhance is null || enhance.EnhanceKind == BattleLogicDefine.SkillCardVariation.None)
                continue;

            var entry = GetOrAdd(table, enhance.TargetSkillCardId);
            entry.Variation |= enhance.EnhanceKind;
            if ((enhance.EnhanceKind & BattleLogicDefine.SkillCardVariation.FromWeapon) != 0)
                entry.WeaponPassiveLv = passive.Lv;
        }

        return table;
    }

    public static CardEnhance GetCardEnhance(IBattleMasterManager mm, int skillCardId, IEnumerable<PassiveParameter?> passives) =>
        MakeCardEnhanceList(mm, passives).GetValueOrDefault(skillCardId) ?? new CardEnhance();

    public static BattleCardParameter MakeParamator(ISkillCardVariationMaster variation, int lv, int weaponPassiveLv) =>
        new(variation.SkillCardVariationId, lv, weaponPassiveLv);

    internal static CardEnhance GetOrAdd(Dictionary<int, CardEnhance> table, int skillCardId)
    {
        if (!table.TryGetValue(skillCardId, out var entry))
            table[skillCardId] = entry = new CardEnhance();
        return entry;
    }
}
