namespace Velloran.Quorin.Logic;

// After an attack of the same activation missed a target or found none, follow-up effects reach
// only the units that were hit.
public sealed partial class EffectPacketCreationParam
{
    public bool IsOnHitEffectValid() => (MissTargets.Count == 0 && !IsAttackFailedByNoTarget) || HitTargets.Count > 0;

    public bool IsOnHitEffectValidForTarget(UnitParam? unit)
    {
        var missed = unit is not null && MissTargets.Contains(unit);
        if (!missed && !IsAttackFailedByNoTarget)
            return true;
        return unit is not null && HitTargets.Contains(unit);
    }

    public bool IsOnHitEffectInvalidTarget(UnitParam unit) => AttackInvalidTargets.Contains(unit);
}
