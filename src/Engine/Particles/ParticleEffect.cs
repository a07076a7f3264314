namespace Quorin.Engine.Particles;

/// <summary>
/// The root of an effect instance: plays and stops its particle systems together, runs its numbered
/// triggers after their delays, gives the game its attach points, and, with <see cref="AutoRelease"/>,
/// destroys its object once it has played out. Trigger delays count the game's scaled time times
/// <see cref="SimulationSpeed"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    // Frame times add up in floats: a part due within this much of the frame's end runs in that frame.
    private const float DueTolerance = 1e-5f;

    private readonly List<(EffectTrigger Trigger, float Left)> _pending = [];
    private bool _played;

    public List<EffectTrigger> Triggers { get; } = [];

    /// <summary>Destroys the effect's object once it was played and nothing of it is alive or due any more.</summary>
    public bool AutoRelease { get; set; }

    /// <summary>How fast its systems and trigger delays run against the game's time.</summary>
    public float SimulationSpeed
    {
        get;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A simulation speed is a finite number, 0 or more.");
            field = value;
            foreach (var system in Systems) system.SimulationSpeed = value;
        }
    } = 1f;

    /// <summary>Its systems, itself and below, inactive ones included.</summary>
    public List<ParticleSystem> Systems => GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public List<EffectAttachPoint> Senders => AttachPoints(AttachRole.Sender);

    public List<EffectAttachPoint> Receivers => AttachPoints(AttachRole.Receiver);

    /// <summary>A system emits or has particles, or a kicked trigger is still due.</summary>
    public bool IsAlive => _pending.Count > 0 || Systems.Exists(static s => s.IsAlive(withChildren: false));

    /// <summary>Every system loops, or none does.</summary>
    public void SetLoop(bool loop)
    {
        foreach (var system in Systems) system.Loop = loop;
    }

    public void Play()
    {
        _played = true;
        foreach (var system in Systems) system.Play(withChildren: false);
    }

    /// <summary>Ends the emission of every system, and drops the triggers still due; <paramref name="clear"/> removes the particles too.</summary>
    public void Stop(bool clear = false)
    {
        _pending.Clear();
        foreach (var system in Systems) system.Stop(withChildren: false, clear);
    }

    /// <summary>Runs every part of the trigger with that number, each after its delay; a number the effect lacks does nothing.</summary>
    public void KickTrigger(int number)
    {
        _played = true;
        foreach (var trigger in Triggers)
        {
            if (trigger.Number != number) continue;
            if (trigger.Delay <= 0f) Run(trigger);
            else _pending.Add((trigger, trigger.Delay));
        }
    }

    protected internal override void Update()
    {
        if (_pending.Count == 0) return;
        var elapsed = Time.DeltaTime * SimulationSpeed;
        for (var i = 0; i < _pending.Count; i++) _pending[i] = (_pending[i].Trigger, _pending[i].Left - elapsed);
        // The parts due run in the order of their delays.
        var due = _pending.Where(static p => p.Left <= DueTolerance).OrderBy(static p => p.Left).ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(static p => p.Left <= DueTolerance);
        foreach (var (trigger, _) in due) Run(trigger);
    }

    protected internal override void LateUpdate()
    {
        if (AutoRelease && _played && !IsAlive) Destroy(SceneObject);
    }

    /// <summary>Acts on the system of the trigger's target with those below it, or on every system of the effect.</summary>
    private void Run(EffectTrigger trigger)
    {
        var all = trigger.Target.Length == 0;
        var systems = all ? Systems : Systems.FindAll(s => s.Name == trigger.Target).Take(1);
        foreach (var system in systems)
        {
            switch (trigger.Action)
            {
                case TriggerAction.Play:
                    system.Play(withChildren: !all);
                    break;
                case TriggerAction.Stop:
                    system.Stop(withChildren: !all);
                    break;
                case TriggerAction.Clear:
                    system.Stop(withChildren: !all, clear: true);
                    break;
                case TriggerAction.Emit:
                    system.Emit(trigger.Count);
                    break;
            }
        }
    }

    private List<EffectAttachPoint> AttachPoints(AttachRole role) =>
        GetComponentsInChildren<EffectAttachPoint>(includeInactive: true).FindAll(p => p.Role == role);
}
