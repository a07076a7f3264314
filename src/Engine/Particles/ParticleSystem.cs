using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Particles;

/// <summary>
/// An emitter of particles and their renderer. While playing it emits for <see cref="Duration"/> seconds
/// (again and again when it loops), <see cref="RateOverTime"/> particles a second and its
/// <see cref="Bursts"/>, from its <see cref="Shape"/>; each particle takes a start lifetime, speed, size,
/// rotation and colour from its ranges, flies under <see cref="Gravity"/> and its velocity over lifetime,
/// and changes size and colour over its life. The simulation runs in LateUpdate on the game's scaled time
/// times <see cref="SimulationSpeed"/>, and comes out the same whatever the frame times are; with a fixed
/// <see cref="RandomSeed"/> it comes out the same on every play. Particles draw as textured quads sorted
/// with the scene's other renderers. Play, stop, pause and clear say whether they act on the systems below
/// it too. A system on an object that is switched off stops and loses its particles.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public const int DefaultMaxParticles = 1000;

    private PlayState _state;

    /// <summary>Seconds of one emission cycle; above 0.</summary>
    public float Duration
    {
        get;
        set => field = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is a finite number of seconds above 0.");
    } = 5f;

    /// <summary>Starts the cycle again at its end instead of ending the emission.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds each new particle lives; not below 0.</summary>
    public FloatRange StartLifetime
    {
        get;
        set => field = value.NonNegative("start lifetime");
    } = new(5f);

    /// <summary>World units per second along the shape's direction (in the emitter's scale).</summary>
    public FloatRange StartSpeed { get; set; } = new(5f);

    /// <summary>The side of a new particle's square in the emitter's units; not below 0.</summary>
    public FloatRange StartSize
    {
        get;
        set => field = value.NonNegative("start size");
    } = new(1f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f);

    public ColorRange StartColor { get; set; } = new(Color.White);

    /// <summary>The acceleration of every particle in world units per second squared, whatever the simulation space.</summary>
    public Vector3 Gravity { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>How fast its time runs against the game's scaled time: 0 freezes it, 2 doubles it.</summary>
    public float SimulationSpeed
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A simulation speed is a finite number, 0 or more.");
    } = 1f;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = DefaultMaxParticles;

    /// <summary>Starts playing whenever its object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Each play takes a fresh seed; false replays <see cref="RandomSeed"/>.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    public uint RandomSeed { get; set; }

    /// <summary>Particles a second, spread evenly over the cycle; not below 0.</summary>
    public float RateOverTime
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rate is a finite number, 0 or more.");
    } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f, 1f);

    /// <summary>A factor of the start size over each particle's life; none keeps the start size.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>A colour the start colour is multiplied by over each particle's life; none keeps the start colour.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>A velocity added to every particle's own, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    public BlendMode BlendMode { get; set; }

    /// <summary>The look of each particle; none draws plain squares.</summary>
    public Texture? Texture { get; set; } = ParticleTextures.Dot;

    /// <summary>
    /// The particle shader the particles draw through (<see cref="ParticleShaders"/>); none, or one that is not
    /// loaded, draws them with the built-in look: the texture times the colour.
    /// </summary>
    public string? ShaderName { get; set; }

    public bool IsPlaying => _state == PlayState.Playing;

    public bool IsPaused => _state == PlayState.Paused;

    public bool IsStopped => _state == PlayState.Stopped;

    /// <summary>Playing or paused within an emission cycle (not after its end or a stop).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime { get; private set; }

    /// <summary>Emitting or with live particles, itself or, when asked, a system below it.</summary>
    public bool IsAlive(bool withChildren)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.IsEmitting || system._count > 0) return true;
        }
        return false;
    }

    /// <summary>Starts the emission from the start of a cycle, or resumes a paused system; a playing one goes on.</summary>
    public void Play(bool withChildren)
    {
        foreach (var system in Family(withChildren)) system.PlayOne();
    }

    /// <summary>Ends the emission; the live particles live on, unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system._state = PlayState.Stopped;
            system.IsEmitting = false;
            if (clear) system._count = 0;
        }
    }

    /// <summary>Freezes a playing system where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause(bool withChildren)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.IsPlaying) system._state = PlayState.Paused;
        }
    }

    /// <summary>Removes every live particle; the emission goes on.</summary>
    public void Clear(bool withChildren)
    {
        foreach (var system in Family(withChildren)) system._count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles from the shape now, playing or not.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var frame = new StepFrame(this, 0f);
        for (var i = 0; i < count; i++) Spawn(frame, 0f);
    }

    /// <summary>Copies the live particles into <paramref name="particles"/>; answers how many were copied.</summary>
    public int GetParticles(Span<Particle> particles)
    {
        var copied = Math.Min(particles.Length, _count);
        _particles.AsSpan(0, copied).CopyTo(particles);
        return copied;
    }

    /// <summary>Replaces the live particles by these; one without remaining lifetime dies, and none beyond <see cref="MaxParticles"/> are kept.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        _count = 0;
        foreach (var particle in particles)
        {
            if (particle.RemainingLifetime > 0f && _count < MaxParticles) Add(particle);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && IsStopped) PlayOne();
    }

    protected internal override void OnDisable() => Stop(withChildren: false, clear: true);

    protected internal override void LateUpdate()
    {
        if (IsPaused || (IsStopped && _count == 0)) return;
        Step(Engine.Time.DeltaTime * SimulationSpeed);
    }

    private void PlayOne()
    {
        if (IsPaused)
        {
            _state = PlayState.Playing;
            return;
        }
        if (IsPlaying) return;
        _state = PlayState.Playing;
        IsEmitting = true;
        CycleTime = 0f;
        _random = new ParticleRandom(UseAutoRandomSeed ? (uint)Random.Shared.Next() : RandomSeed);
        _lastEmitterPosition = null;
    }

    /// <summary>This system and, when asked, those on the objects below it.</summary>
    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }
}
