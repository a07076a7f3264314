/*
 * Discards selected cards by listing them in the effect context; the turn's selection lists stay
 * untouched. The same list is read back as a filter, so a card discarded for one target or effect
 * is not taken again by another that shares the context. EffectCount supplies the number for a
 * counted discard and also serves the reload effect.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Discards cards that each passing target selected this turn and that have not run yet: all of
    /// them, or a counted number taken in selection order (the entry shows that number, however many
    /// were found). The card execution then passes the discarded cards over.
    /// </summary>
    public static Packet_ActionInfo Logic_DiscardSelectedCardExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets, bool ignoreSpesialCard, bool discardAll)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        var attribute = ignoreSpesialCard ? EffResultAttribute.DiscardSelectedNormalCard : EffResultAttribute.DiscardSelectedCard;
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            // The effect's value is not worked out when everything is discarded.
            var count = discardAll ? 0 : EffectCount(logic, caster, cardParam, effectParam, selectedCell, target, effectTargets, context);
            // The list covers the target's side, so the next step narrows it to the cards this
            // unit casts.
            var selected = (target.Team == eTeam.Player ? context.PlayerSelectedCards : context.EnemySelectedCards) ?? [];
            var candidates = selected.Where(card => unit.UniqueId?.Match(card.Info?.CasterUniqueId) == true).ToList();
            // Reads the context anew at each call, so a card stops being eligible the moment it is
            // added to the discarded list.
            bool Eligible(BattleLogicExecuteCard.CardCalcInfo card) =>
                !context.DiscardedSelectionCards.Contains(card) && !context.ActivatedCards.Contains(card)
                && !(ignoreSpesialCard && card.Info!.Special);

            int value;
            if (discardAll)
            {
                // Fixed as a list before the cards are added: filtering again afterwards would
                // find none of them, and the count would be 0.
                var eligible = candidates.Where(Eligible).ToList();
                context.DiscardedSelectionCards.AddRange(eligible);
                value = eligible.Count;
            }
            else
            {
                // Each pass finds the first card still eligible. With a count of 3 and two
                // eligible cards, two are discarded, the third pass finds nothing, and the entry
                // still shows 3.
                for (var i = 0; i < count; i++)
                {
                    if (candidates.Find(Eligible) is { } card)
                        context.DiscardedSelectionCards.Add(card);
                }

                value = count;
            }

            AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo
            {
                Value = value,
                Attribute = Popup(effectParam, attribute),
                SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit),
            });
        }

        return actionInfo;
    }

    /// <summary>The effect's value for this target as a whole count (discard and reload).</summary>
    private static int EffectCount(
        IBattleEffectsRoom logic, UnitParam caster, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, TargetCell target, List<TargetCell> targets, EffectPacketCreationParam context)
    {
        // Worked out for this one target; CorrectedCount then turns the value into the whole
        // number that is returned.
        var value = BattleLogicUtillity.GetEffectValue(
            logic, cardParam.SkillCardVariationId, caster, selectedCell, target, context,
            effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2);
        return CorrectedCount(logic, caster, cardParam, effectParam, selectedCell, target, targets, context, value);
    }
}
