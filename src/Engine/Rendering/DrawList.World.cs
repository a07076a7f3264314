using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>How world renderers place their points: flat, or through the perspective camera that draws them.</summary>
public sealed partial class DrawList
{
    private Matrix4x4 _worldToTarget;
    private float _nearPlane;
    private bool _projecting;
    private bool _projected;

    /// <summary>
    /// Where a world point lands in the list: its x and y, which the drawing camera then maps as a whole,
    /// or, while a perspective camera draws, its place in the camera's target in pixels.
    /// </summary>
    public Vector2 WorldPoint(Vector3 world)
    {
        if (!_projecting) return new Vector2(world.X, world.Y);
        _projected = true;
        return Camera.Project(_worldToTarget, _nearPlane, world);
    }

    /// <summary>The points given to <see cref="WorldPoint"/> go through the perspective until <see cref="EndProjection"/>.</summary>
    internal void BeginProjection(in Matrix4x4 worldToTarget, float nearPlane)
    {
        _worldToTarget = worldToTarget;
        _nearPlane = nearPlane;
        _projecting = true;
        _projected = false;
    }

    /// <summary>Back to flat points; true when a point went through the perspective since it began.</summary>
    internal bool EndProjection()
    {
        _projecting = false;
        return _projected;
    }
}
