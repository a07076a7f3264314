using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

// The two buff-resolution wrappers: they walk the buff engine's pops to the end, refresh the
// snapshot of every unit a pop lands on and hand back the sync entry (created on the first pop).
public static partial class BattleUnitLogic
{
    /// <summary>Ticks the unit's buffs for the timing; life and shield are cut to the maxima even without pops.</summary>
    public static Packet_ActionInfo.AdditionalSyncParam? UpdateBuff(UnitParam? unit, BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        if (unit is null)
            return packet;
        // A unit without groups has nothing to tick.
        List<Packet_ActionInfo.PopParam>? pops = null;
        if (!unit.Buffs.IsStackEmpty())
            unit.Buffs.CheckBuffStack(unit, timing, ref pops);
        unit.Buffs.RemoveEmptyBuffs();
        Logic_RecoveryExecute(unit, 0, false);
        Logic_ShieldExecute(unit, 0);
        return CollectPops(unit, pops, packet);
    }

    public static Packet_ActionInfo.AdditionalSyncParam? SolutionBuff(
        UnitParam? self, UnitParam? other, BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet) =>
        SolutionBuff(self, other, timing, packet, null);

    /// <summary>Resolves the unit's buff behaviours for the timing (with the card being used, when there is one).</summary>
    public static Packet_ActionInfo.AdditionalSyncParam? SolutionBuff(
        UnitParam? self, UnitParam? other, BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet, ISkillCardVariationMaster? skill)
    {
        if (self is null || !self.Buffs.HasBehaviorAt(timing))
            return packet;
        List<Packet_ActionInfo.PopParam>? pops = null;
        self.Buffs.SolutionBehavior(self, other, timing, skill, ref pops);
        return CollectPops(self, pops, packet);
    }

    /// <summary>Replaces the sync entry of the pop's cell with a fresh snapshot of the unit there, or appends one.</summary>
    public static void AddSyncPacketFromPop(BattleLogicParameters parameters, Packet_ActionInfo.PopParam pop, Packet_ActionInfo.AdditionalSyncParam packet)
    {
        if (pop.Location is not { } location || parameters.FindUnitFromCell(location.Team, location.Cell) is not { } unit)
            return;
        var info = BattleUnitParamFunctions.CreateUnitSyncInfo(unit);
        var syncUnits = packet.SyncUnits ??= [];
        var index = 0;
        while (index < syncUnits.Count && !(syncUnits[index].Location is { } at && at.Team == location.Team && at.Cell == location.Cell))
            index++;
        if (index < syncUnits.Count)
            syncUnits[index] = info;
        else
            syncUnits.Add(info);
    }

    private static Packet_ActionInfo.AdditionalSyncParam? CollectPops(
        UnitParam unit, List<Packet_ActionInfo.PopParam>? pops, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        if (pops is null)
            return packet;
        packet ??= new Packet_ActionInfo.AdditionalSyncParam();
        var parameters = IBattleEffectsRoom.Of(unit.RootBattleLogic).State;
        foreach (var pop in pops)
            AddSyncPacketFromPop(parameters, pop, packet);
        var shown = packet.Pops ??= [];
        foreach (var pop in pops)
        {
            if (pop.PopKind != BattleLogicDefine.EffResultAttribute.None)
                shown.Add(pop);
        }

        return packet;
    }
}
