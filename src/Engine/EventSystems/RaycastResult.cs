using System.Numerics;
using Quorin.Engine.UI;

namespace Quorin.Engine.EventSystems;

/// <summary>A graphic under the pointer.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
