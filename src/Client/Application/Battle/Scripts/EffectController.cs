using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;

namespace Quorin;

/// <summary>The battle scene's one spawner of one-shot effects: copies go under <see cref="VFXPool"/> and release themselves once played out.</summary>
public sealed class EffectController : Behaviour
{
    private static readonly Ambient<EffectController?> InstanceSlot = new();

    /// <summary>The controller last enabled.</summary>
    public static EffectController? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The parent of every spawned effect; set in the scene.</summary>
    public Transform? VFXPool { get; set; }

    /// <summary>
    /// A playing copy of the template at <paramref name="position"/>, turned to <paramref name="rotation"/> and
    /// scaled by <paramref name="scale"/> (its x negated when <paramref name="reverseX"/>, a mirrored effect);
    /// none without a template. The caller may kick its numbered triggers.
    /// </summary>
    public ParticleEffect? OneShot(EffectTemplate? template, Vector3 position, Quaternion rotation, Vector3 scale, bool reverseX) =>
        OneShot(template?.AsTemplate, position, rotation, scale, reverseX);

    /// <summary>As above for an effect held as an engine template; none also when the template builds no effect.</summary>
    public ParticleEffect? OneShot(Template? template, Vector3 position, Quaternion rotation, Vector3 scale, bool reverseX)
    {
        if (template is null) return null;
        var built = template.Instantiate(VFXPool == null ? null : VFXPool);
        if (built.GetComponent<ParticleEffect>() is not { } effect)
        {
            Destroy(built);
            return null;
        }
        var transform = effect.Transform;
        transform.Position = position;
        effect.AutoRelease = true;
        transform.Rotation = rotation;
        transform.LocalScale = reverseX ? scale with { X = -scale.X } : scale;
        effect.SceneObject.SetActive(true);
        effect.Play();
        return effect;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable() => VFXPool = null;
}
