using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.EventSystems;

/// <summary>
/// Finds the world tap surfaces under a screen point: through each camera that draws on the screen, the
/// last drawn first, the surfaces its culling mask sees, nearest first; a surface seen by two cameras counts once.
/// </summary>
internal static class WorldRaycaster
{
    public static void RaycastAll(World world, Vector2 position, List<RaycastResult> results)
    {
        var surfaces = WorldTapSurface.EnabledIn(world).ToList();
        if (surfaces.Count == 0) return;
        var hits = new List<(WorldTapSurface Surface, float Distance)>();
        foreach (var camera in ScreenCamerasTopFirst(world))
        {
            var ray = camera.ScreenPointToRay(position);
            hits.Clear();
            foreach (var surface in surfaces)
            {
                if ((camera.CullingMask & (1 << surface.SceneObject.Layer)) == 0 || results.Exists(r => ReferenceEquals(r.Surface, surface))) continue;
                if (surface.Intersect(ray) is { } distance) hits.Add((surface, distance));
            }
            hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
            foreach (var (surface, distance) in hits) results.Add(new RaycastResult(surface, position, ray.GetPoint(distance)));
        }
    }

    /// <summary>The enabled base cameras of the screen and the overlays stacked on them, in the reverse of their drawing order.</summary>
    private static List<Camera> ScreenCamerasTopFirst(World world)
    {
        var bases = world.EnumerateComponents<Camera>(includeInactive: false)
            .Where(static c => c.IsActiveAndEnabled && c.RenderType == CameraRenderType.Base && c.TargetTexture is null)
            .OrderBy(static c => c.Depth)
            .ToList();
        var drawn = new List<Camera>();
        foreach (var camera in bases)
        {
            drawn.Add(camera);
            drawn.AddRange(camera.Stack.Where(static o => !o.IsDestroyed && o.IsActiveAndEnabled && o.RenderType == CameraRenderType.Overlay));
        }
        drawn.Reverse();
        return drawn;
    }
}
