using System.Numerics;
using Quorin.Engine.UI;

namespace Quorin.Engine.EventSystems;

/// <summary>What lies under the pointer: a graphic of a canvas, or a world tap surface and the world point hit on it.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition)
{
    public RaycastResult(WorldTapSurface surface, Vector2 screenPosition, Vector3 worldPosition)
        : this(null, null, screenPosition)
    {
        Surface = surface;
        WorldPosition = worldPosition;
    }

    /// <summary>The world tap surface hit; none for a graphic.</summary>
    public WorldTapSurface? Surface { get; }

    /// <summary>Where the world tap surface was hit; zero for a graphic.</summary>
    public Vector3 WorldPosition { get; }

    public SceneObject SceneObject => Graphic?.SceneObject ?? Surface!.SceneObject;
}
