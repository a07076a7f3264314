using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>
/// What a perspective camera draws: each world renderer with its points through the camera's perspective;
/// one that places no point itself (a rectangle in world units) scaled and moved as a whole to where its
/// object shows, at its object's depth; canvases scaled to the target as every camera does.
/// </summary>
internal static class PerspectiveDrawing
{
    public static void Draw(World world, DrawList drawList, IReadOnlyList<Renderer> renderers, Camera camera, Vector2 size, bool onScreen, int taken)
    {
        var toTarget = size.Y / Screen.Height;
        var worldToTarget = camera.WorldToTargetPerspective(size);
        var near = camera.NearClipPlane;
        var focal = camera.FocalLength(size.Y);
        foreach (var renderer in renderers)
        {
            if (!CameraRenderer.Draws(camera, renderer, onScreen, taken)) continue;
            var start = drawList.CommandCount;
            if (renderer.DrawsInScreenPixels)
            {
                FrameRenderer.Draw(world, drawList, renderer);
                drawList.MapFrom(start, toTarget, Vector2.Zero);
                continue;
            }
            drawList.BeginProjection(worldToTarget, near);
            FrameRenderer.Draw(world, drawList, renderer);
            if (drawList.EndProjection()) continue;
            var anchor = renderer.Transform.Position;
            var depth = MathF.Max(Vector4.Transform(new Vector4(anchor, 1f), worldToTarget).W, near);
            var scale = focal / depth;
            drawList.MapFrom(start, scale, Camera.Project(worldToTarget, near, anchor) - new Vector2(anchor.X, anchor.Y) * scale);
        }
    }
}
