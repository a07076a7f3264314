using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>
/// The home tutorial guide's cover: a tint over its whole screen that takes every tap but those on the
/// widget its step waits for, so that no other button under it acts while the guide shows.
/// </summary>
public sealed class HomeTutorialCover : Graphic
{
    /// <summary>The widget whose taps pass the cover; none: the cover takes every tap.</summary>
    public RectTransform? Opening { get; set; }

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale) => mesh.AddRect(rect, Color.White);

    protected override bool ContainsLocalPoint(Vector2 local, Rect rect)
    {
        if (!base.ContainsLocalPoint(local, rect)) return false;
        if (Opening is not { } opening || opening == null || !opening.SceneObject.ActiveInHierarchy) return true;
        var world = Vector3.Transform(new Vector3(local, 0f), Transform.LocalToWorldMatrix);
        return !opening.WorldRect.Contains(new Vector2(world.X, world.Y));
    }
}
