using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The per-target steps: the target player is the player of the effect's target team in the 2v2
// slot of the target's unit; the unit's deck is that of the unit's own team and slot.
public sealed partial class BattleLogicFacade
{
    private sealed partial class EffectRun
    {
        private Packet_ActionInfo.TargetInfo Heal(TargetCell target)
        {
            var heal = BattleLogicUtillity.ComputeCardHeal(Logic, caster, selectedCell, target, targets, context, cardParam, effectParam, out _);
            var healed = BattleUnitLogic.Logic_RecoveryExecute(target.UnitParam!, heal, false);
            return new Packet_ActionInfo.TargetInfo { Value = healed, Attribute = Popup(EffResultAttribute.Heal) };
        }

        private Packet_ActionInfo.TargetInfo ManaDamage(TargetCell target)
        {
            var value = Value();
            facade.UsePlayerMana(targetTeam, target.UnitParam!.IsSecondPlayerIn2v2, value);
            return new Packet_ActionInfo.TargetInfo { Value = value, Attribute = Popup(EffResultAttribute.ManaDamage) };
        }

        private Packet_ActionInfo.TargetInfo ManaRecovery(TargetCell target)
        {
            var value = Value();
            facade.AddPlayerMana(targetTeam, target.UnitParam!.IsSecondPlayerIn2v2, value);
            return new Packet_ActionInfo.TargetInfo { Value = value, Attribute = Popup(EffResultAttribute.ManaHeal) };
        }

        /// <summary>Sets the mana to the effect's raw value; the entry reports the player's special points, as the view expects.</summary>
        private Packet_ActionInfo.TargetInfo SetMana(TargetCell target)
        {
            var second = target.UnitParam!.IsSecondPlayerIn2v2;
            var before = facade.GetPlayerMana(targetTeam, second);
            facade.ChangePlayerMana(targetTeam, second, effectParam.EffectValue);
            return new Packet_ActionInfo.TargetInfo
            {
                Value = facade.GetSpecialPoint(targetTeam, second),
                Attribute = unchecked(effectParam.EffectValue - before) < 0 ? EffResultAttribute.ManaDamage : EffResultAttribute.ManaHeal,
            };
        }

        private Packet_ActionInfo.TargetInfo SpecialPointDamage(TargetCell target)
        {
            var second = target.UnitParam!.IsSecondPlayerIn2v2;
            facade.SubSpecialPoint(targetTeam, second, Value());
            return new Packet_ActionInfo.TargetInfo
            {
                Value = facade.GetSpecialPoint(targetTeam, second),
                Attribute = Popup(EffResultAttribute.SpecialGaugeUpdate),
            };
        }

        private Packet_ActionInfo.TargetInfo DiscardAllHands(TargetCell target) =>
            new() { Value = WalkHand(Logic.State.GetDeck(targetTeam, target.UnitParam!.IsSecondPlayerIn2v2), _ => true).Walked };

        private Packet_ActionInfo.TargetInfo DiscardHandsThatCostNOrMore(TargetCell target)
        {
            var n = Value();
            return new() { Value = WalkHand(Logic.State.GetDeck(targetTeam, target.UnitParam!.IsSecondPlayerIn2v2), info => info.Cost >= n).Removed };
        }

        private Packet_ActionInfo.TargetInfo DiscardHandsThatCostNOrLess(TargetCell target)
        {
            var n = Value();
            return new() { Value = WalkHand(UnitDeck(target.UnitParam!), info => info.Cost <= n).Walked };
        }

        /// <summary>Walks the hand from its last card to its first, removing the cards whose card info the test accepts.</summary>
        private (int Walked, int Removed) WalkHand(BattleLogicDeck? deck, Func<CardInfo, bool> discard)
        {
            int walked = 0, removed = 0;
            foreach (var card in Enumerable.Reverse(deck?.Hands ?? []).ToList())
            {
                walked++;
                if (facade.MakeCardInfo(card, false) is { } info && discard(info))
                {
                    facade.RemoveHandCard(info);
                    removed++;
                }
            }

            return (walked, removed);
        }

        /// <summary>Damage without reactions; it passes the shield only when the caster hits itself.</summary>
        private Packet_ActionInfo.TargetInfo NoReactDamage(TargetCell target)
        {
            var unit = target.UnitParam!;
            var damage = BattleLogicUtillity.ComputeCardAttackDamage(
                Logic, caster, selectedCell, target, targets, context, cardParam, effectParam, out var rate, out var attribute, null);
            var ignoreShield = caster.UniqueId?.Match(unit.UniqueId) == true;
            BattleUnitLogic.Logic_DamageExecute(unit, caster, damage, out var popDamage, ignoreShield, false);
            return new Packet_ActionInfo.TargetInfo { Value = popDamage, CorrectionRate = rate, Attribute = Popup(attribute) };
        }

        private Packet_ActionInfo.TargetInfo AddCoolTime(TargetCell target)
        {
            var unit = target.UnitParam!;
            var coolTime = BattleUnitLogic.CorrectedCount(
                Logic, caster, cardParam, effectParam, selectedCell, target, targets, context, FixedValue1000.Create(Value(target)));
            var type = effectParam.EffectType;
            var executedSkillCardId = Logic.MasterManager.GetSkillCardVariationMaster(cardParam.SkillCardVariationId)?.BindSkillCardId
                ?? cardParam.SkillCardVariationId;
            Func<BattleLogicDeckCard, bool> keep = type switch
            {
                EffectType.AddCoolTime => _ => true,
                EffectType.AddCoolTimeThatCost3OrMore or EffectType.AddCoolTimeThatCost1OrLess => card => !IsSpecialRarity(card),
                EffectType.AddCoolTimeToThisCard => card => BindSkillCardId(card) == executedSkillCardId,
                _ => IsNormalAttack,
            };
            foreach (var card in FirstOfEachVariation(unit, keep))
            {
                if (Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation)
                    continue;
                if (type is EffectType.AddCoolTimeThatCost3OrMore or EffectType.AddCoolTimeThatCost1OrLess)
                {
                    var cost = facade.MakeCardInfo(card, false)?.Cost;
                    if (type == EffectType.AddCoolTimeThatCost3OrMore ? cost is not > 2 : cost is not <= 1)
                        continue;
                }

                BattleLogicUtillity.AddCoolTimeTable(unit.Fluctuance.CoolTimeTable, variation, coolTime);
            }

            return new Packet_ActionInfo.TargetInfo { Value = coolTime, Attribute = Popup(EffResultAttribute.AddCoolTime) };
        }

        private Packet_ActionInfo.TargetInfo ResetAttackCoolTime(TargetCell target)
        {
            var unit = target.UnitParam!;
            foreach (var card in FirstOfEachVariation(unit, IsNormalAttack))
            {
                if (Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is { } variation)
                    BattleLogicUtillity.SetCoolTimeTable(unit.Fluctuance.CoolTimeTable, variation, 0);
            }

            return new Packet_ActionInfo.TargetInfo { Attribute = Popup(EffResultAttribute.ResetCoolTime) };
        }

        /// <summary>Writes, under each attack card's variation, one less than the cool time found under its skill card id.</summary>
        private Packet_ActionInfo.TargetInfo ReduceAttackCoolTime(TargetCell target)
        {
            var unit = target.UnitParam!;
            var table = unit.Fluctuance.CoolTimeTable;
            foreach (var card in FirstOfEachVariation(unit, IsNormalAttack))
            {
                if (Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is { } variation
                    && table.TryGetValue(BindSkillCardId(card), out var remaining))
                    BattleLogicUtillity.SetCoolTimeTable(table, variation, unchecked(remaining - 1));
            }

            return new Packet_ActionInfo.TargetInfo { Attribute = Popup(EffResultAttribute.ReduceCoolTime) };
        }

        /// <summary>A card the caster will find in its hand at the next turn begin.</summary>
        private void CreateCardToHand(Packet_ActionInfo.TargetInfo entry)
        {
            var card = cardPacket.Card ?? new BattleCardParameter();
            facade.ReserveAddHandCardAddition(new BattleLogicDeckCard(
                caster.UniqueId!, new BattleCardParameter(Value(), card.SkillCardLv, card.WeaponPassiveLv)));
        }

        private void ExcludeThisCard(Packet_ActionInfo.TargetInfo entry)
        {
            if (cardPacket.Card is { } card && facade.MakeCardInfo(caster, cardParam, card, false) is { } info)
                facade.ExcludeCard(info);
        }

        /// <summary>The unit's pool cards that pass the test, the first of each variation in order of first appearance.</summary>
        private IEnumerable<BattleLogicDeckCard> FirstOfEachVariation(UnitParam unit, Func<BattleLogicDeckCard, bool> keep) =>
            (UnitDeck(unit)?.Cards ?? [])
                .Where(card => unit.UniqueId?.Match(card.CasterUniqueId) == true && keep(card))
                .GroupBy(card => card.CardVariationId)
                .Select(group => group.First());

        private BattleLogicDeck? UnitDeck(UnitParam unit) => Logic.State.GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2);

        private bool IsSpecialRarity(BattleLogicDeckCard card) =>
            BattleMasterDataUtil.GetSkillCardMasterByVariationId(Logic.MasterManager, card.CardVariationId)?.Rarity == SkillCardSpecialRarity;

        private bool IsNormalAttack(BattleLogicDeckCard card) =>
            BattleMasterDataUtil.GetSkillCardMasterByVariationId(Logic.MasterManager, card.CardVariationId) is { CardKind: eCardKind.Attack } skill
            && skill.Rarity != SkillCardSpecialRarity;

        private int BindSkillCardId(BattleLogicDeckCard card) =>
            Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId)?.BindSkillCardId ?? card.CardVariationId;
    }
}
