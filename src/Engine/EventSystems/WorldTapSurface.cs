using System.Numerics;

namespace Quorin.Engine.EventSystems;

/// <summary>
/// A rectangle in its object's x-y plane that the event system hits through the cameras that see its
/// object's layer, behind every canvas: presses, releases and clicks on it go to the handlers of its
/// object and of the objects above it, as they go to a graphic's.
/// </summary>
public sealed class WorldTapSurface : Behaviour
{
    private static readonly Ambient<List<WorldTapSurface>> EnabledList = new(static () => []);
    private World? _world;

    /// <summary>The rectangle's centre in the object's space.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The rectangle's width and height in the object's space.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    private static List<WorldTapSurface> EnabledSurfaces => EnabledList.Value;

    /// <summary>The enabled surfaces of the world.</summary>
    internal static IEnumerable<WorldTapSurface> EnabledIn(World world) => EnabledSurfaces.Where(s => ReferenceEquals(s._world, world) && s.IsActiveAndEnabled);

    /// <summary>How far along <paramref name="ray"/> (in multiples of its direction) it crosses the rectangle, or none.</summary>
    public float? Intersect(Rendering.Ray ray)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-6f) return null;
        var distance = -origin.Z / direction.Z;
        if (distance < 0f) return null;
        var point = new Vector2(origin.X + direction.X * distance, origin.Y + direction.Y * distance) - Center;
        return MathF.Abs(point.X) <= Size.X / 2f && MathF.Abs(point.Y) <= Size.Y / 2f ? distance : null;
    }

    protected internal override void OnEnable()
    {
        _world = World.Require();
        EnabledSurfaces.Add(this);
    }

    protected internal override void OnDisable() => EnabledSurfaces.Remove(this);
}
