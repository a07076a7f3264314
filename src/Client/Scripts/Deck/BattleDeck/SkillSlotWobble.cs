using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;

namespace Velloran.Quorin;

/// <summary>The endless shake of a skill slot while the player chooses the slot a card goes to, by the exchange view's wobble settings.</summary>
public static class SkillSlotWobble
{
    /// <summary>Turns about the axis facing the viewer by a shaken angle that dies down within each shake, without end.</summary>
    public static Tween Start(Transform target, ExchangeEquipCardModal view)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(view);
        var strength = view.ShakeRotationStrength;
        var vibrato = Math.Max(1, view.ShakeRotationVibrato);
        var phase = view.ShakeRotationRandom * MathF.PI / 180f;
        var progress = 0f;
        return Tweens.To(() => progress, t =>
            {
                progress = t;
                var angle = strength * (1f - t) * MathF.Sin(t * vibrato * 2f * MathF.PI + phase);
                target.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            }, 1f, view.ShakeRotationDuration)
            .SetTarget(target)
            .SetLoops(-1);
    }
}
