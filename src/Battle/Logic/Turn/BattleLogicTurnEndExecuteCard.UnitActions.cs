using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using CardCalcInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.CardCalcInfo;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnEndExecuteCard
{
    /// <summary>Read only, for a unit that uses no card.</summary>
    private static readonly List<CardCalcInfo> NoRecords = [];

    /// <summary>
    /// Walks the order list, which grows while it is walked: each unit resolves its action-start
    /// buffs and uses its cards; a summon that a card makes act at once is appended to the order,
    /// acts, and makes the walk pass over the entry after the current one.
    /// </summary>
    private static void UnitsAct(
        IBattleTurnRoom room, List<CardCalcInfo> records, List<OrderData> order, EffectPacketCreationParam context,
        List<CardInfo> usedCards, List<Packet_ActionInfo> actions)
    {
        var state = room.State;
        for (var position = 0; position < order.Count; position++)
        {
            state.SetIsCompletedLastAction(false);
            var unit = room.Facade.FindUnitFromUniqueId(order[position].UniqueId, true);
            if (unit is null || unit.Dead || unit.ReservingSummon || unit.Buffs.IsApraxia())
                continue;
            List<CardCalcInfo>? cards = null;
            foreach (var record in records)
            {
                if (unit.UniqueId!.Match(record.Info?.CasterUniqueId))
                    (cards ??= []).Add(record);
            }

            CheckUnitTimingSolutionBuff(room, unit, BattleTimingType.Unit_ActionStart, actions, context);
            foreach (var card in cards ?? NoRecords)
            {
                var variation = room.MasterManager.GetSkillCardVariationMaster(card.Info!.Card?.CardVariationId ?? 0);
                var action = unit.IsSummon ? BattleLogicNpcAi.SelectTargetCellForSummon(room, unit, card) : card;
                if (action is null || context.DiscardedSelectionCards.Contains(card))
                    continue;
                var gain = EarnSpecialPoints(room, unit, action);
                if (unit.Buffs.InvalidUseSkillCard(variation, unit))
                    continue;
                context.ResetForBeginUnitOrder(unit.CurrentLife);
                BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(room, action, unit, actions, context, false, false);
                SpecialPointsAfterAction(room, unit, gain, actions);
                usedCards.Add(action.Info!);
                foreach (var summon in context.InstantActionSummonUnits)
                {
                    InsertSummon(room, summon, context, order, usedCards, actions);
                    position++;
                }
            }

            if (cards is not null && state.IsCompletedLastAction)
                EnemyTeamLastActionBuffAction(room, unit, actions, context);
        }
    }

    /// <summary>
    /// A summon that acts at once: its automatic action, aimed, gets an order entry at the end of
    /// the order list and is executed now. It earns no special points.
    /// </summary>
    public static void InsertSummon(
        IBattleTurnRoom room, UnitParam summon, EffectPacketCreationParam context, List<OrderData> order, List<CardInfo> usedCards,
        List<Packet_ActionInfo> actions)
    {
        var cardInfo = BattleLogicNpcAi.CreateSummonActiveCardInfo(room, summon);
        if (cardInfo.Card is null || BattleLogicNpcAi.CreateSummonActiveSelectCardInfo(room, summon) is not { } choice)
            return;
        var record = new CardCalcInfo { Info = cardInfo, Execute = choice, CostSpent = 0, IsInstantSummonUnit = true };
        if (BattleLogicNpcAi.SelectTargetCellForSummon(room, summon, record) is not { } action)
            return;
        order.Add(BattleLogicOrder.CreateOrder(summon, [action]));
        var unit = room.Facade.FindUnitFromUniqueId(cardInfo.CasterUniqueId, true);
        if (unit is null || unit.Dead || unit.ReservingSummon || unit.Buffs.IsApraxia()
            || unit.Buffs.InvalidUseSkillCard(room.MasterManager.GetSkillCardVariationMaster(cardInfo.Card.CardVariationId), unit))
            return;
        context.ResetForBeginUnitOrder(unit.CurrentLife);
        BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(room, action, unit, actions, context, false, false);
        EnemyTeamLastActionBuffAction(room, unit, actions, context);
        usedCards.Add(action.Info!);
    }
}
