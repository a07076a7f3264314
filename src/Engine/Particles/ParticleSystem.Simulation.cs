using System.Numerics;

namespace Quorin.Engine.Particles;

public sealed partial class ParticleSystem
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private ParticleRandom _random = new(1u);

    // Where the emitter was at the end of the last step, so that particles emitted during a step start
    // along its path rather than bunched where it ends; none right after a play.
    private Vector3? _lastEmitterPosition;

    /// <summary>Moves the simulation on by <paramref name="seconds"/> of its own time.</summary>
    private void Step(float seconds)
    {
        if (seconds <= 0f) return;
        var frame = new StepFrame(this, seconds);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            frame.Advance(ref particle, seconds);
            if (particle.RemainingLifetime > 0f) _particles[kept++] = particle;
        }
        _count = kept;
        if (IsEmitting && IsPlaying) EmitOver(frame, seconds);
        _lastEmitterPosition = frame.World.Translation;
        if (IsPlaying && !IsEmitting && _count == 0) _state = PlayState.Stopped;
    }

    /// <summary>Emits what falls in the next <paramref name="seconds"/> of the cycle, wrapping round when it loops.</summary>
    private void EmitOver(in StepFrame frame, float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            var start = CycleTime;
            var end = Math.Min(Duration, start + left);
            EmitRate(frame, start, end, left);
            EmitBursts(frame, start, end, left);
            left -= end - start;
            CycleTime = end;
            if (end < Duration) break;
            if (!Loop)
            {
                IsEmitting = false;
                break;
            }
            CycleTime = 0f;
        }
    }

    /// <summary>The k-th particle of a cycle is due at k ÷ rate seconds, for those in (start, end].</summary>
    private void EmitRate(in StepFrame frame, float start, float end, float left)
    {
        if (RateOverTime == 0f) return;
        var first = (long)Math.Floor((double)start * RateOverTime) + 1;
        var last = (long)Math.Floor((double)end * RateOverTime);
        for (var k = first; k <= last; k++) Spawn(frame, left - ((float)(k / (double)RateOverTime) - start));
    }

    /// <summary>The bursts due in [start, end) of the cycle.</summary>
    private void EmitBursts(in StepFrame frame, float start, float end, float left)
    {
        foreach (var burst in Bursts)
        {
            for (var cycle = 0; cycle < burst.Cycles; cycle++)
            {
                var time = burst.Time + cycle * burst.Interval;
                if (time < start || time >= end) continue;
                for (var i = 0; i < burst.Count; i++) Spawn(frame, left - (time - start));
            }
        }
    }

    /// <summary>A new particle, emitted <paramref name="age"/> seconds before the end of the step and moved on by that much.</summary>
    private void Spawn(in StepFrame frame, float age)
    {
        if (_count >= MaxParticles) return;
        var particle = new Particle
        {
            StartLifetime = StartLifetime.At(_random.Next()),
            StartSize = StartSize.At(_random.Next()),
            Rotation = StartRotation.At(_random.Next()),
            AngularVelocity = AngularVelocity.At(_random.Next()),
            StartColor = StartColor.At(_random.Next()),
        };
        var speed = StartSpeed.At(_random.Next());
        var (position, direction) = Shape.Emit(_random.Next(), _random.Next());
        particle.RemainingLifetime = particle.StartLifetime;
        particle.Velocity = direction * speed;
        particle.Position = position;
        if (SimulationSpace == SimulationSpace.World)
        {
            var world = frame.World;
            particle.Position = Vector3.TransformNormal(position, world) + frame.EmitterAt(age);
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, world);
            particle.StartSize *= frame.Scale;
        }
        frame.Advance(ref particle, age);
        if (particle.RemainingLifetime > 0f) Add(particle);
    }

    private void Add(in Particle particle)
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(_particles.Length * 2, 16), Math.Max(MaxParticles, _count + 1)));
        _particles[_count++] = particle;
    }

    /// <summary>What one step needs of the system, taken once: the emitter's pose and the forces in the simulation space.</summary>
    private readonly struct StepFrame
    {
        private readonly Vector3 _gravity;
        private readonly Vector3 _drift;
        private readonly Vector3 _from;
        private readonly float _seconds;

        public StepFrame(ParticleSystem system, float seconds)
        {
            World = system.Transform.LocalToWorldMatrix;
            Scale = ScaleOf(World);
            _seconds = seconds;
            _drift = system.VelocityOverLifetime;
            _from = system._lastEmitterPosition ?? World.Translation;
            _gravity = system.SimulationSpace == SimulationSpace.World || !Matrix4x4.Invert(World, out var toLocal)
                ? system.Gravity
                : Vector3.TransformNormal(system.Gravity, toLocal);
        }

        public Matrix4x4 World { get; }

        /// <summary>The emitter's scale in the x-y plane: the mean stretch of its x and y axes.</summary>
        public float Scale { get; }

        /// <summary>Where the emitter was <paramref name="age"/> seconds before the end of the step, on a straight line from where it was at its start.</summary>
        public Vector3 EmitterAt(float age) =>
            _seconds > 0f ? Vector3.Lerp(World.Translation, _from, Math.Clamp(age / _seconds, 0f, 1f)) : World.Translation;

        /// <summary>Moves a particle on by <paramref name="seconds"/>: exactly, for a constant acceleration, however the time is cut.</summary>
        public void Advance(ref Particle particle, float seconds)
        {
            particle.Position += (particle.Velocity + _drift) * seconds + _gravity * (0.5f * seconds * seconds);
            particle.Velocity += _gravity * seconds;
            particle.Rotation += particle.AngularVelocity * seconds;
            particle.RemainingLifetime -= seconds;
        }

        public static float ScaleOf(in Matrix4x4 world) =>
            (new Vector3(world.M11, world.M12, world.M13).Length() + new Vector3(world.M21, world.M22, world.M23).Length()) / 2f;
    }
}
