/*
 * Passes a buff through BattleLogicBuffStack, which may reject it or handle it at once, and calls
 * Store only when neither happened. MaxLife and MaxShield are computed from the unit's buffs, so
 * AddBuff reads both before the change and compares them afterwards. BattleUnitLogic then adjusts
 * current life and shield on the unit's Fluctuance.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitParamFunctions
{
    /// <summary>
    /// The one entry for giving a unit a buff: rejection, immediate effect or storing (a weaker
    /// attack-invalid buff never replaces a stronger one), then life and shield follow the new maxima.
    /// Answers the pop for the view, or null.
    /// </summary>
    public static Packet_ActionInfo.PopParam? AddBuff(UnitParam? self, BuffParameter newBuff)
    {
        if (self is null || newBuff.BuffStackId <= 0 || self.RootBattleLogic.MasterManager.GetBuffStackMaster(newBuff.BuffStackId) is not { } stack)
            return null;
        if (BattleLogicBuffStack.RejectBuff(self, stack, newBuff) is { } rejected)
            return rejected;

        // Must be read before any effect or storing, since afterwards the old maxima can no longer
        // be computed.
        var maxLife = self.MaxLife;
        var maxShield = self.MaxShield;
        var pop = BattleLogicBuffStack.TryImmediatelyEffect(self, stack, newBuff, out var handled);
        if (!handled)
            pop = Store(self, stack, newBuff);

        // A lower maximum passes 0, which still clamps life: 80 of 100 becomes 70 when the maximum
        // drops to 70. A rise to 120 heals 20, if the unit is alive and healable.
        if (self.MaxLife != maxLife)
            BattleUnitLogic.Logic_RecoveryExecute(self, Math.Max(0, unchecked(self.MaxLife - maxLife)), true);
        if (self.MaxShield != maxShield)
            BattleUnitLogic.Logic_ShieldExecute(self, unchecked(self.MaxShield - maxShield));
        return pop;
    }

    private static Packet_ActionInfo.PopParam Store(UnitParam self, MasterData.IBuffStackMaster stack, BuffParameter newBuff)
    {
        var behavior = BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId);
        var kind = behavior?.Kind ?? default;
        if (self.Buffs.IsEnable(BuffBehaviorKind.AttackInvalid) && kind == BuffBehaviorKind.AttackInvalid)
        {
            // On equal or lower strength nothing is stored, yet the pop below is still returned.
            if (self.Buffs.GetBuffTotalStrength(stack.BuffStackId) < newBuff.Strength)
            {
                self.Buffs.ClearBuff(stack.BuffStackId, true, false, false);
                self.Buffs.AddBuff(new BattleLogicBuff(newBuff));
            }
        }
        else
        {
            self.Buffs.AddBuff(new BattleLogicBuff(newBuff));
        }

        return new Packet_ActionInfo.PopParam
        {
            PopKind = EffResultAttribute.Buff,
            PopNum = stack.BuffStackId,
            Location = MakeLocationPacket(self),
            BuffBehaviorKind = kind,
            BuffSourceSkillVariationIds = self.Buffs.GetBuffSourceSkillVariationIds(kind),
            BuffSourcePassiveId = newBuff.BindPassiveId,
        };
    }
}
