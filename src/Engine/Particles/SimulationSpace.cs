namespace Quorin.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles live in the emitter's space: they move, turn and scale with it.</summary>
    Local,

    /// <summary>Particles are left in the world where they were emitted: a moving emitter leaves a trail.</summary>
    World,
}
