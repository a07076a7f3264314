using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// The hit unit strikes back at its attacker with the part its counter value adds to the hit
    /// (80 raised to 120 strikes back with 40), adjusted by the attacker's counter-damage buffs.
    /// </summary>
    public static Packet_ActionInfo.AdditionalSyncParam? SolutionCounter(
        UnitParam self, UnitParam other, int damage, bool ignoreSummonCounter, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        if ((ignoreSummonCounter && self.IsSummon) || self.LifeEmpty || self.Buffs.GetTotalCounter(self) is not { } counter)
            return packet;
        var counterBase = unchecked(counter.Apply(damage) - damage);
        BattleLogicBuffStack.ValueAdd? adjustment = new();
        other.Buffs.GetCounterDamageCollect(self, ref adjustment);
        var counterDamage = (adjustment ?? new BattleLogicBuffStack.ValueAdd()).Apply(counterBase);

        var lifeBefore = other.CurrentLife;
        Logic_DamageExecute(other, self, counterDamage, out var popDamage, false, false);
        self.Fluctuance.InflictedDamage = counterDamage;
        self.Fluctuance.TurnInflictedDamage = unchecked(self.Fluctuance.TurnInflictedDamage + counterDamage);
        var lost = unchecked(lifeBefore - other.CurrentLife);
        if (lost > 0)
            IBattleEffectsRoom.Of(other.RootBattleLogic).State.GetPlayerParam(other.CurrentTeam, other.IsSecondPlayerIn2v2)?.AddTotalDamageTaken(other, lost);
        // Also an attacker whose life was already empty: the last recording before the death judgement wins.
        if (lost >= lifeBefore)
            other.Fluctuance.DeadReasonStatus.SetDeadReasonToBuff(BuffBehaviorKind.Counter, self.CurrentTeam);

        packet = SolutionBuff(self, self, BattleTimingType.Counter, packet);
        var pop = new Packet_ActionInfo.PopParam
        {
            Location = BattleUnitParamFunctions.MakeLocationPacket(other),
            PopKind = EffResultAttribute.Burn,
            PopNum = popDamage,
            BuffBehaviorKind = BuffBehaviorKind.Counter,
            BuffSourceSkillVariationIds = self.Buffs.GetBuffSourceSkillVariationIds(BuffBehaviorKind.Counter),
        };
        packet ??= new Packet_ActionInfo.AdditionalSyncParam();
        AddSyncPacketFromPop(IBattleEffectsRoom.Of(other.RootBattleLogic).State, pop, packet);
        (packet.Pops ??= []).Add(pop);
        return packet;
    }
}
