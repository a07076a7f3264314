using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public static partial class EquipModelUtil
{
    /// <summary>A passive that equipment of one rarity of its line gives, locked above the rarity of the item shown.</summary>
    /// <remarks>A passive id of 0 is none; a level of 0 an entry shown without one.</remarks>
    public sealed class PassiveByRarity : PassiveParameter
    {
        public Rarity Rarity { get; set; }

        public bool Lock { get; set; }

        /// <summary>
        /// The passive's name with its strength at the level: the card-enhancing amount, or the
        /// strength of its first buff, in percent or as it is. Without a level, the bare name.
        /// </summary>
        public string? GetName()
        {
            var master = Master;
            var name = master?.GetLocalizedName();
            if (Lv < 1) return name;
            if (master?.Kind == BattleLogicDefine.PassiveKind.CardEnhance)
            {
                return MessageKeyText.Format("DETAIL_WEAPON_PASSIVE_FORMAT", name, GetCardEnhancesCalcValue().ToString(CultureInfo.InvariantCulture));
            }
            var masters = new BattleMasterManager();
            var effect = BattleMasterDataUtil.MakePassiveBuffEffects(masters, PassiveId, Lv).FirstOrDefault();
            var stack = effect is null ? null : MasterDataManager.GetBuffStackMaster(effect.BuffId);
            if (effect is null || stack is null || BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId) is not { } behavior)
            {
                // Nothing to put a strength to (an out-of-game passive, or rows the data lacks): the name alone.
                return name;
            }
            var strength = MasterDataUtil.GetBuffStrongNumber(stack, effect.BuffStrength).ToString(CultureInfo.InvariantCulture);
            var key = behavior.ValueType == BuffValueType.Fix ? "DETAIL_WEAPON_PASSIVE_FORMAT_FIX" : "DETAIL_WEAPON_PASSIVE_FORMAT_PERCENT";
            return MessageKeyText.Format(key, name, strength);
        }

        /// <summary>The passive's description at the level; none for a passive the table lacks.</summary>
        public string? GetDescription() =>
            Master is { } master ? MasterDataUtil.MakeDescription(master, Lv) : null;

        /// <summary>The passive's row; an empty entry (id 0) is not looked up, so its rows are not reported missing.</summary>
        private PassiveMaster? Master => PassiveId > 0 ? MasterDataManager.GetPassiveMaster(PassiveId) : null;

        /// <summary>What a card-enhancing passive adds to its card at the level; 0 for any other passive.</summary>
        public float GetCardEnhancesCalcValue() => CardEnhanceValue(new BattleMasterManager(), PassiveId, Lv);
    }

    /// <summary>
    /// A card-enhancing passive's amount at a level: the weapon-level step of the first effect of
    /// its target card that has one, times the level; 0 without an enhancement or a step.
    /// </summary>
    internal static float CardEnhanceValue(IBattleMasterManager masters, int passiveId, int level)
    {
        if (BattleLogicPassive.GetCardEnhances(masters, passiveId) is not { } enhance) return 0;
        var card = new SkillCardModel(enhance.TargetSkillCardId, 1);
        var step = card.SkillCardEffMasters.FirstOrDefault(e => e.AdditionalValueWeaponLv != 0)?.AdditionalValueWeaponLv ?? 0;
        return step * level;
    }
}
