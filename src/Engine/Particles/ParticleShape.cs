using System.Numerics;

namespace Quorin.Engine.Particles;

public enum ShapeKind
{
    /// <summary>From the emitter's origin, in any direction of its x-y plane.</summary>
    Point,

    /// <summary>From a point inside a disc of <see cref="ParticleShape.Radius"/>, outwards from its centre.</summary>
    Circle,

    /// <summary>
    /// From a point on a line <see cref="ParticleShape.Radius"/> either side of the origin along x, up the
    /// y axis turned by up to <see cref="ParticleShape.Angle"/> degrees either way.
    /// </summary>
    Cone,

    /// <summary>From a point inside a rectangle of <see cref="ParticleShape.Size"/> centred on the origin, up the y axis.</summary>
    Box,
}

/// <summary>Where new particles start and which way they fly, in the emitter's own space.</summary>
public readonly record struct ParticleShape
{
    private ParticleShape(ShapeKind kind, float radius, float angle, Vector2 size)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is a finite number, 0 or more.");
        if (!(angle >= 0f && angle <= 180f)) throw new ArgumentOutOfRangeException(nameof(angle), angle, "A cone's angle runs from 0 to 180 degrees.");
        if (!(size.X >= 0f && size.Y >= 0f) || !float.IsFinite(size.X) || !float.IsFinite(size.Y)) throw new ArgumentOutOfRangeException(nameof(size), size, "A box's sides are finite, 0 or more.");
        Kind = kind;
        Radius = radius;
        Angle = angle;
        Size = size;
    }

    public ShapeKind Kind { get; }

    public float Radius { get; }

    /// <summary>Degrees either side of the y axis.</summary>
    public float Angle { get; }

    public Vector2 Size { get; }

    public static ParticleShape Point => new(ShapeKind.Point, 0f, 0f, Vector2.Zero);

    public static ParticleShape Circle(float radius) => new(ShapeKind.Circle, radius, 0f, Vector2.Zero);

    public static ParticleShape Cone(float angle, float radius) => new(ShapeKind.Cone, radius, angle, Vector2.Zero);

    public static ParticleShape Box(Vector2 size) => new(ShapeKind.Box, 0f, 0f, size);

    /// <summary>A start point and a unit direction for the two random fractions <paramref name="u"/> and <paramref name="v"/>.</summary>
    internal (Vector3 Position, Vector3 Direction) Emit(float u, float v)
    {
        switch (Kind)
        {
            case ShapeKind.Circle:
            {
                var turn = u * MathF.Tau;
                var (sin, cos) = MathF.SinCos(turn);
                var distance = Radius * MathF.Sqrt(v);
                return (new Vector3(cos * distance, sin * distance, 0f), new Vector3(cos, sin, 0f));
            }
            case ShapeKind.Cone:
            {
                var turn = float.DegreesToRadians((u * 2f - 1f) * Angle);
                var (sin, cos) = MathF.SinCos(turn);
                return (new Vector3((v * 2f - 1f) * Radius, 0f, 0f), new Vector3(-sin, cos, 0f));
            }
            case ShapeKind.Box:
                return (new Vector3((u - 0.5f) * Size.X, (v - 0.5f) * Size.Y, 0f), Vector3.UnitY);
            default:
            {
                var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                return (Vector3.Zero, new Vector3(cos, sin, 0f));
            }
        }
    }
}
