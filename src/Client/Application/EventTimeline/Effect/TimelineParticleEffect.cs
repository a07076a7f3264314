using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// An effect that is part of a timeline's template: it plays once its object starts and goes when the timeline's
/// copy is destroyed, so it shows as long as the copy lives. The effect track's spawns are pooled and outlive the
/// copy; a look that a timeline holds (the field's dimming while a card is chosen, say) is one of these.
/// </summary>
public sealed class TimelineParticleEffect : Behaviour, ITemplateComponent
{
    [TimelineField] internal EffectTemplate? _effect;

    /// <summary>The copy of the effect, made with the timeline's copy and played once the object starts; none without an effect.</summary>
    public ParticleEffect? Effect { get; private set; }

    /// <summary>The copy of the effect is made with the timeline's copy, so that the copy's other components can name it.</summary>
    public void OnValuesSet()
    {
        if (_effect is not null) Effect = _effect.Instantiate(Transform);
    }

    protected override void Start() => Effect?.Play();
}
