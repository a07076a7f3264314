namespace Velloran.Quorin.Logic;

/// <summary>The unit actions; here the primitives that damage, kill, revive, heal and shield one unit.</summary>
public static partial class BattleUnitLogic
{
    /// <summary>
    /// Deals damage after the victim's damage cap, through its shield (unless ignored), and keeps it
    /// alive at its guts threshold; <paramref name="popDamage"/> is the capped damage to show. True when
    /// the victim's life is now below 1.
    /// </summary>
    public static bool Logic_DamageExecute(UnitParam self, UnitParam? other, int damage, out int popDamage, bool ignoreShield, bool isNonKilling)
    {
        if (self.Buffs.GetTotalDamageCap(self, other) is { } cap && Math.Max(cap.Fix, 0) < damage)
            damage = Math.Max(cap.Fix, 0);
        popDamage = damage;

        var fluctuance = self.Fluctuance;
        var remaining = damage;
        if (fluctuance.CurrentShield >= 1 && !ignoreShield)
        {
            remaining = Math.Max(0, unchecked(damage - fluctuance.CurrentShield));
            fluctuance.CurrentShield = Math.Max(0, unchecked(fluctuance.CurrentShield - damage));
        }

        var before = fluctuance.CurrentLife;
        var life = before;
        if (remaining >= 1)
        {
            fluctuance.TurnTakeDamage = unchecked(fluctuance.TurnTakeDamage + remaining);
            life = unchecked(life - remaining);
        }

        if (self.Buffs.GetTotalGuts(self) is { } guts)
        {
            var threshold = Math.Max(guts.Fix, guts.Parcent.FixedValue > 0 ? (guts.Parcent * self.MaxLife).Value : 0);
            if (threshold >= 1 && life < threshold)
                life = Math.Min(threshold, before);
        }

        fluctuance.CurrentLife = Math.Max(life, 0);
        return life < 1;
    }

    /// <summary>Empties the unit's life; the death judgement sets the dead flag.</summary>
    public static void Logic_DethExecute(UnitParam unit) => unit.Fluctuance.CurrentLife = 0;

    public static void Logic_ForceDeadExecute(UnitParam? unit)
    {
        if (unit is null)
            return;
        unit.Fluctuance.CurrentLife = 0;
        unit.Fluctuance.Dead = true;
    }

    /// <summary>Brings the unit back with the life given and no buffs; shield and death record stay.</summary>
    public static void Logic_ForceRevivalExecute(UnitParam? unit, int hp)
    {
        if (unit is null)
            return;
        unit.Fluctuance.Dead = false;
        unit.Fluctuance.CurrentLife = hp;
        unit.Fluctuance.InflictedDamage = 0;
        unit.Fluctuance.TurnInflictedDamage = 0;
        unit.Buffs.ClearBuff(BattleLogicDefine.BuffTag.None, true);
    }

    /// <summary>
    /// Heals a living unit whose buffs allow it, up to its maximum life; answers the amount granted,
    /// even where the maximum cut part of it. <paramref name="fource"/> changes nothing.
    /// </summary>
    public static int Logic_RecoveryExecute(UnitParam unit, int heal, bool fource)
    {
        if (unit.CurrentLife < 1)
            return 0;
        // Asked only when there is something to heal: with nothing, the amount is 0 either way.
        var amount = heal != 0 && unit.Buffs.IsHealable() ? heal : 0;
        unit.Fluctuance.CurrentLife = Math.Min(unchecked(unit.CurrentLife + amount), unit.MaxLife);
        return amount;
    }

    /// <summary>Moves the shield by <paramref name="add"/>, kept between 0 and the maximum shield.</summary>
    public static void Logic_ShieldExecute(UnitParam unit, int add) =>
        unit.Fluctuance.CurrentShield = Math.Max(0, Math.Min(unchecked(unit.CurrentShield + add), unit.MaxShield));

    public static void Logic_AddShieldDurability(UnitParam unit, int shield)
    {
        unit.Buffs.AddShield(shield);
        Logic_ShieldExecute(unit, 0);
    }
}
