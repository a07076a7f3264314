using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Stacks = Velloran.Quorin.Logic.BattleUnitBuffStatus.Stacks;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>Queues a skill for the owner; a skill queued at the death timing is cast as the owner dies.</summary>
    public static void AddInsertSkillInfoFromBuff(IBattleLogic? logic, UnitParam owner, BattleLogicExecuteCard.CardCalcInfo info, BattleTimingType timing, Stacks stacks)
    {
        if (logic is null)
            return;
        IBattleEffectsRoom.Of(logic).InsertedSkills.Add(new BattleLogic.InsertSkillInfo
        {
            Kind = timing == BattleTimingType.Dead ? BattleLogic.InsertSkillInfo.InsertKind.BeforeDead : BattleLogic.InsertSkillInfo.InsertKind.Alive,
            Owner = owner,
            CardInfo = info,
            Stacks = stacks,
        });
    }

    /// <summary>Withdraws the queued skills of a card that a group with the same giver and bound card queued.</summary>
    public static void RemoveInsertSkillFromBuff(IBattleLogic logic, int insertSkillCardId, Stacks bindStacks)
    {
        var giver = bindStacks.OwnerUniqueId?.UniqueId ?? 0;
        var card = bindStacks.BindSkillCard?.CardVariationId ?? 0;
        IBattleEffectsRoom.Of(logic).InsertedSkills.RemoveAll(entry =>
            entry.CardInfo?.Info?.Card?.CardVariationId == insertSkillCardId
            && entry.Stacks is { } stacks
            && (stacks.OwnerUniqueId?.UniqueId ?? 0) == giver
            && (stacks.BindSkillCard?.CardVariationId ?? 0) == card);
    }

    /// <summary>
    /// Queues the stack row's skill for the owner, aimed at a random selectable cell, or a summon's own
    /// action; then a pop on the owner. Without a card, a target cell or an action nothing is queued
    /// and nothing is yielded; a character without a skill card still yields the pop.
    /// </summary>
    private static IEnumerable<Packet_ActionInfo.PopParam> UseSkillCard(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner)
    {
        var room = IBattleEffectsRoom.Of(owner.RootBattleLogic);
        if (master.SkillCardId >= 1)
        {
            var card = room.MasterManager.GetSkillCardVariationMasters(master.SkillCardId)
                .FirstOrDefault(variation => variation.VariationType == BattleLogicDefine.SkillCardVariation.None);
            if (card is null)
                yield break;
            var selectType = behavior.SkillTarget != BattleLogicDefine.SelectType.None ? behavior.SkillTarget : card.SelectType;
            var cell = BattleLogicNpcAi.SelectTargetCellForAuto(
                room, owner, selectType, card.SelectTypeParam1, card.SelectTypeParam2, room.Facade.AnySoloTargetDamageEffect(card), card.IgnoreFormation);
            if (cell is null)
                yield break;
            var bound = stack.BindSkillCard;
            var action = new BattleLogicExecuteCard.CardCalcInfo
            {
                Execute = new SelectCardInfo
                {
                    CasterUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(owner),
                    Special = false,
                    TableIndex = -1,
                    TargetTeam = cell.Team,
                    SelectedCell = cell.Cell,
                },
                Info = new CardInfo
                {
                    Card = new BattleCardParameter(card.SkillCardVariationId, bound?.SkillCardLv ?? 1, bound?.WeaponPassiveLv ?? 0),
                    Special = false,
                    CasterUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(owner),
                },
                CostSpent = 0,
            };
            AddInsertSkillInfoFromBuff(room, owner, action, behavior.CheckTiming, stack);
        }
        else if (owner.UnitType == BattleLogicDefine.eUnitType.Summon)
        {
            if (BattleLogicNpcAi.CreateSummonActiveSelectCardInfo(room, owner) is not { } select)
                yield break;
            var action = new BattleLogicExecuteCard.CardCalcInfo
            {
                Execute = select,
                Info = BattleLogicNpcAi.CreateSummonActiveCardInfo(room, owner),
                CostSpent = 0,
            };
            if (BattleLogicNpcAi.SelectTargetCellForSummon(room, owner, action) is not { } aimed)
                yield break;
            AddInsertSkillInfoFromBuff(room, owner, aimed, behavior.CheckTiming, stack);
        }

        yield return new Packet_ActionInfo.PopParam
        {
            Location = BattleUnitParamFunctions.MakeLocationPacket(owner),
            PopKind = BattleLogicDefine.EffResultAttribute.None,
        };
    }
}
