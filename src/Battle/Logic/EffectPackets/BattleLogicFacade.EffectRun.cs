using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    /// <summary>One effect record being run: its arguments, the handler of its type and the per-target steps.</summary>
    private sealed partial class EffectRun(
        BattleLogicFacade facade, Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, EffectPacketCreationParam context,
        UnitParam caster, TargetCell selectedCell, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        List<TargetCell> targets, eTeam targetTeam)
    {
        private IBattleEffectsRoom Logic => facade.EffectsRoom;

        public void Run(ref int uniqueVisualConditionResult, bool isMissAttack)
        {
            switch (effectParam.EffectType)
            {
                case EffectType.Damage:
                    BattleUnitLogic.Logic_AttackExecute(
                        caster, cardPacket, effectPacket, context, ref uniqueVisualConditionResult, Logic, cardParam, effectParam,
                        selectedCell, targets, isMissAttack);
                    break;
                case EffectType.Kill:
                    BattleUnitLogic.Logic_KillExecute(caster, cardPacket, effectPacket, context, Logic, effectParam, selectedCell, targets, isMissAttack);
                    break;
                case EffectType.Recovery:
                    PerTarget(Heal);
                    break;
                case EffectType.ManaDamage:
                    PerTarget(ManaDamage);
                    break;
                case EffectType.ManaRecovery:
                    PerTarget(ManaRecovery);
                    break;
                case EffectType.Buff or EffectType.DamageBuff:
                    BattleUnitLogic.Logic_BuffExecute(caster, cardPacket, effectPacket, context, Logic, cardParam, effectParam, selectedCell, targets);
                    break;
                case EffectType.Summon or EffectType.BuffedSummon:
                    facade.Logic_SummonExecute(cardPacket, effectPacket, context, cardParam, effectParam, caster, selectedCell, targets, facade.CurrentGameTurn);
                    break;
                case EffectType.DiscardAllHands:
                    PerTarget(DiscardAllHands);
                    break;
                case EffectType.DiscardHandsThatCostNOrMore:
                    PerTarget(DiscardHandsThatCostNOrMore);
                    break;
                case EffectType.Haste or EffectType.DiscountOnSelectedCardsAfterThis or EffectType.Slow:
                    NonTarget(null);
                    break;
                case EffectType.SpecialPointDamage:
                    PerTarget(SpecialPointDamage);
                    break;
                case EffectType.NoReactDamage:
                    PerTarget(NoReactDamage);
                    break;
                case EffectType.SpecialPointRecovery:
                    BattleUnitLogic.Logic_SpecialPointRecoveryExecute(
                        caster, cardPacket, effectPacket, context, Logic, cardParam, effectParam, selectedCell, targets);
                    break;
                case EffectType.Revival when targets.Count == 0:
                    BattleUnitLogic.Logic_ReviveFailed(
                        caster, cardPacket, effectPacket, context, Logic, targets, effectParam, selectedCell, facade.CurrentGameTurn);
                    break;
                case EffectType.Revival:
                    facade.Logic_RevivalExecute(cardPacket, effectPacket, context, cardParam, effectParam, caster, selectedCell, targets, facade.CurrentGameTurn);
                    break;
                case EffectType.AddCoolTime or EffectType.AddAttackCoolTimeButIgnoreSpecial or EffectType.AddCoolTimeThatCost3OrMore
                    or EffectType.AddCoolTimeThatCost1OrLess or EffectType.AddCoolTimeToThisCard:
                    PerTarget(AddCoolTime);
                    break;
                case EffectType.DiscardSelectedCard:
                    DiscardSelected(false, false);
                    break;
                case EffectType.ReloadTargetHands:
                    BattleUnitLogic.Logic_ReloadTargetHandsExecute(
                        caster, cardPacket, effectPacket, context, Logic, cardParam, effectParam, selectedCell, targets);
                    break;
                case EffectType.ChangeTeamMana:
                    PerTarget(SetMana);
                    break;
                case EffectType.CreateCardToHand:
                    NonTarget(CreateCardToHand);
                    break;
                case EffectType.DiscardHandsThatCostNOrLess:
                    PerTarget(DiscardHandsThatCostNOrLess);
                    break;
                case EffectType.MoveLocation:
                    BattleUnitLogic.Logic_MoveLocationExecute(caster, cardPacket, effectPacket, context, Logic, effectParam, selectedCell, targets);
                    break;
                case EffectType.ExcludeThisCard:
                    NonTarget(ExcludeThisCard);
                    break;
                case EffectType.DiscardSelectedNormalCard:
                    DiscardSelected(true, false);
                    break;
                case EffectType.DiscardAllSelectedCards:
                    DiscardSelected(false, true);
                    break;
                case EffectType.DiscardAllSelectedNormalCard:
                    DiscardSelected(true, true);
                    break;
                case EffectType.ResetAttackCoolTimeButIgnoreSpecial:
                    PerTarget(ResetAttackCoolTime);
                    break;
                case EffectType.DiscountAttackCoolTimeButIgnoreSpecial:
                    PerTarget(ReduceAttackCoolTime);
                    break;
            }
        }

        private void PerTarget(Func<TargetCell, Packet_ActionInfo.TargetInfo> step) =>
            BattleUnitLogic.Logic_EffectExecute(caster, cardPacket, effectPacket, context, Logic, effectParam, selectedCell, targets, step);

        private void NonTarget(Action<Packet_ActionInfo.TargetInfo>? action) =>
            BattleUnitLogic.Logic_NonTargetEffect(caster, cardPacket, effectPacket, context, Logic, effectParam, selectedCell, targets, action);

        private void DiscardSelected(bool ignoreSpesialCard, bool discardAll) =>
            BattleUnitLogic.Logic_DiscardSelectedCardExecute(
                caster, cardPacket, effectPacket, context, Logic, cardParam, effectParam, selectedCell, targets, ignoreSpesialCard, discardAll);

        /// <summary>The effect's value as a whole number, asked with the target cell when one is given.</summary>
        private int Value(TargetCell? target = null) =>
            BattleLogicUtillity.GetEffectValue(
                Logic, cardParam.SkillCardVariationId, caster, selectedCell, target, context,
                effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2).Value;

        private EffResultAttribute Popup(EffResultAttribute attribute) => effectParam.EffectPopup ? attribute : EffResultAttribute.None;
    }
}
