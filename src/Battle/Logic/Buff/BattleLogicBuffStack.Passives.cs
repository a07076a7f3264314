/*
 * Turning on a passive stores one managing buff on the owner and grants the buffs listed in the
 * passive's effect rows. A RelatedBuff entry ties the two together, stamped with the current game
 * turn. The returned pop announces the switch; null means the giver was not found and nothing
 * changed.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Switches a passive effect on: the managing buff is stored and the passive's effect rows are
    /// granted as buffs tied to it. A passive already on is only prolonged to the longer of the two.
    /// </summary>
    private static Packet_ActionInfo.PopParam? ActivatePassiveEffect(UnitParam owner, IBuffStackMaster stack, BuffBehaviorMaster behavior, BuffParameter param)
    {
        // Checked before any state is touched, so a buff whose giver cannot be found leaves no
        // managing buff behind.
        if (FindCaster(owner, param) is null)
            return null;
        var manageBuff = new BattleLogicBuff(param);
        var pop = LabelledPop(owner, behavior.Kind, EffResultAttribute.Buff, stack.BuffStackId);
        // A row with a TargetBuffId takes this branch even while the tag is already enabled, so it
        // is granted again, not prolonged.
        if (!owner.Buffs.IsEnableBuff(behavior.Tag) || stack.TargetBuffId != 0)
        {
            owner.Buffs.AddBuff(manageBuff);
            // The list is built once so that RelatedBuffs and the AddBuff loop share the same
            // parameter objects; a lazy query would create new ones on each pass.
            var bound = owner.RootBattleLogic.MasterManager.GetPassiveEffMasters(stack.PassiveId)
                .Select(row => new BuffParameter
                {
                    BuffStackId = row.BuffId,
                    Strength = row.BuffId == stack.TargetBuffId ? manageBuff.Strength : row.BuffStrength,
                    RemainTurn = row.BuffTurn,
                    BuffStackFlag = row.BuffTurn < 1 ? BuffStackFlag.Passive | BuffStackFlag.Unlimited : BuffStackFlag.Passive,
                    BindSkillCard = param.BindSkillCard,
                    OwnerUniqueId = param.OwnerUniqueId,
                })
                .ToList();
            var turn = IBattleEffectsRoom.Of(owner.RootBattleLogic).State.CurrentGameTurn;
            owner.Buffs.RelatedBuffs.Add(new BattleUnitBuffStatus.RelatedBuff(turn, manageBuff, bound));
            foreach (var snapshot in bound)
                BattleUnitParamFunctions.AddBuff(owner, snapshot);
        }
        else
        {
            var remain = owner.Buffs.GetRemainTurn(behavior.Kind, stack);
            if (param.RemainTurn > remain)
            {
                var add = new ValueAdd();
                // Only the difference is added: with 3 turns left and 5 incoming, the buff moves
                // by 2.
                add.Add(BuffValueType.Fix, unchecked(param.RemainTurn - remain));
                owner.Buffs.MoveBuffTurn(behavior.Tag, add);
            }
        }

        return pop;
    }
}
