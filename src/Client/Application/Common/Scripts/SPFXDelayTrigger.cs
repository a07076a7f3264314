using Quorin.Engine;
using Quorin.Engine.Particles;

namespace Quorin;

/// <summary>Kicks one trigger of an effect once its delay of scaled time has passed, then switches itself off, so that it fires once.</summary>
public sealed class SPFXDelayTrigger : Behaviour
{
    /// <summary>The effect to kick; none kicks nothing.</summary>
    public ParticleEffect? _Instance { get; set; }

    public int _Trigger { get; set; }

    /// <summary>Seconds left before the kick.</summary>
    public float _Delay { get; set; }

    public void SetTrigger(ParticleEffect? instance, int trigger, float delay)
    {
        _Instance = instance;
        _Trigger = trigger;
        _Delay = delay;
    }

    protected override void Update()
    {
        _Delay -= Time.DeltaTime;
        if (_Delay > 0f) return;
        if (_Instance != null) _Instance!.KickTrigger(_Trigger);
        Enabled = false;
    }
}
