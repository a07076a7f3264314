/*
 * Collects what a unit's buff groups contribute to damage, healing, criticals, cool time, energy
 * and recoil. The methods here only walk the groups and pass the context on; the engine works out
 * each group's share and writes it to the accumulator. No total is applied here, so the caller
 * reads or applies the accumulator after the walk. Existing contents are not cleared first, which
 * lets one accumulator pass through several gatherers, but a reused one carries its old values
 * along.
 */
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Engine = Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Velloran.Quorin.Logic;

// Each gatherer lets every active group add its contribution to the caller's accumulator.
public sealed partial class BattleUnitBuffStatus
{
    /// <summary>
    /// The accumulator is passed by ref because it may start as null and the engine may put one in
    /// its place. With no active groups it comes back as it was given, so a caller that passed null
    /// must still expect null.
    /// </summary>
    public void GetBoostBuffAdd(ISkillCardVariationMaster? skill, BuffTag tag, UnitParam? caster, UnitParam? target, ref Engine.ValueAdd? adder)
    {
        foreach (var head in Stacked)
            Engine.GetBoostBuffAdd(_logic, head, tag, caster, target, skill, ref adder);
    }

    public void GetInflictDamageCollect(UnitParam? target, IBuffStackMaster? buff, ref Engine.ValueAdd? adder)
    {
        foreach (var head in Stacked)
            Engine.GetInflictDamageCollect(_logic, head, target, buff, ref adder);
    }

    public void GetCounterDamageCollect(UnitParam? target, ref Engine.ValueAdd? adder)
    {
        foreach (var head in Stacked)
            Engine.GetCounterDamageCollect(_logic, head, target, ref adder);
    }

    public void GetGainCoolTimeAdditive(UnitParam? caster, ISkillCardVariationMaster? skill, Engine.ValueAdd adder)
    {
        foreach (var head in Stacked)
            Engine.GetGainCoolTimeAdditive(_logic, head, caster, skill, adder);
    }

    public void GetGainEnergyAdditive(UnitParam? caster, Engine.ValueAdd adder)
    {
        foreach (var head in Stacked)
            Engine.GetGainEnergyAdditive(_logic, head, caster, adder);
    }

    /// <summary>
    /// ValueAdds keeps one adjustment per order key, so the key decides the result, not the group
    /// order: +50 fixed at key 1 and +20 % at key 2 turn 100 into 150, then 180, where a single
    /// ValueAdd would give 170.
    /// </summary>
    public void GetCriticalEffect(ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, Engine.ValueAdds adder)
    {
        foreach (var head in Stacked)
            Engine.GetCriticalEffect(_logic, head, caster, target, skill, adder);
    }

    public void GetFinalDamageEffect(ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, ISkillCardEffMaster? effectParam, Engine.ValueAdds adder)
    {
        foreach (var head in Stacked)
            Engine.GetFinalDamageEffect(_logic, head, caster, target, skill, effectParam, adder);
    }

    /// <param name="damage">Not read: the terms do not depend on the damage.</param>
    public void GetFinalTakeDamageEffect(
        ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, int damage, ISkillCardEffMaster? effectParam, bool ignoreLossTakeDamage,
        Engine.ValueAdds adder)
    {
        foreach (var head in Stacked)
            Engine.GetFinalTakeDamageEffect(_logic, head, caster, target, skill, effectParam, ignoreLossTakeDamage, adder, null);
    }

    /// <summary>The taken-damage terms of the groups bound to the same cards as the groups of a kind, each bound to its own card.</summary>
    /// <param name="damage">Not read: the terms do not depend on the damage.</param>
    public void GetFinalTakeDamageEffectFromBuffKindBindSkillStacks(
        BuffBehaviorKind kind, ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, ISkillCardEffMaster? effectParam,
        int damage, bool ignoreLossTakeDamage, Engine.ValueAdds adder)
    {
        // A group listed twice is passed to the engine twice: with two active groups of the kind
        // bound to one card variation, each lookup finds both, making four calls.
        foreach (var head in GetBuffKindBindSkillStacks(kind))
            Engine.GetFinalTakeDamageEffect(_logic, head, caster, target, skill, effectParam, ignoreLossTakeDamage, adder, head.BindSkillCard);
    }

    /// <param name="skill">Not read: recoil terms do not depend on the card.</param>
    public void GetRecoilDamageEffect(ISkillCardVariationMaster? skill, UnitParam? target, ref Engine.ValueAdd? adder)
    {
        foreach (var head in Stacked)
            Engine.GetRecoilDamageCollect(_logic, head, target, ref adder);
    }

    /// <summary>
    /// In an adder of the default Add kind, percents sum before they are applied: two +20 % parts
    /// turn 100 into 140, not 144.
    /// </summary>
    public void GetFinalHealEffect(ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, Engine.ValueAdd adder)
    {
        foreach (var head in Stacked)
            Engine.GetFinalHealEffect(_logic, head, caster, target, skill, adder);
    }

    public void GetFinalTakeHealEffect(ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target, Engine.ValueAdd adder)
    {
        foreach (var head in Stacked)
            Engine.GetFinalTakeHealEffect(_logic, head, caster, target, skill, adder);
    }
}
