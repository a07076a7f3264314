using Quorin.Engine;

namespace Quorin;

/// <summary>The root of one side's nine cells; every unit on the side takes its yaw <see cref="Euler"/>, in degrees.</summary>
public sealed class RootLocator : Behaviour
{
    /// <summary>Set in the scene.</summary>
    public float _Front { get; set; }

    /// <summary>Set in the scene.</summary>
    public float _Euler { get; set; }

    public float Front => _Front;

    public float Euler => _Euler;
}
