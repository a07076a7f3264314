using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>A half-line of world points: from <see cref="Origin"/> along <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
