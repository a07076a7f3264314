using System.Numerics;
using Quorin.Engine.Rendering.PostProcessing;

namespace Quorin.Engine.Rendering;

/// <summary>
/// Draws the frame through its cameras: one-off renders, texture cameras, then the screen's cameras
/// (through the effects of the volumes they see), then captures.
/// </summary>
internal static class CameraRenderer
{
    /// <summary>Records the cameras' drawing; false when no enabled base camera draws on the screen, which then shows every renderer as it is.</summary>
    public static bool Collect(World world, DrawList drawList, IReadOnlyList<Renderer> renderers, List<Camera> cameras, IReadOnlyList<PostProcessVolume> volumes)
    {
        var requests = world.RenderRequests;
        foreach (var (camera, target) in requests.CameraRenders)
        {
            if (!camera.IsDestroyed && !target.IsDestroyed) DrawIntoTexture(world, drawList, renderers, camera, target);
        }
        requests.CameraRenders.Clear();

        cameras.RemoveAll(static c => c.RenderType != CameraRenderType.Base || !c.IsActiveAndEnabled);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        ChooseScreenCameras(renderers, cameras);
        var drewScreen = false;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                if (!texture.IsDestroyed) DrawIntoTexture(world, drawList, renderers, camera, texture);
                continue;
            }
            if (camera.ClearFlags == CameraClearFlags.Color)
            {
                if (!drewScreen) drawList.ClearColor = camera.BackgroundColor;
                else drawList.Rectangle(new Rect(0f, 0f, Screen.Width, Screen.Height), camera.BackgroundColor);
            }
            var aberration = PostProcessPass.ChromaticAberrationOn(camera, volumes);
            if (aberration > 0f)
            {
                var target = PostProcessPass.TargetOf(camera, camera.TargetSize);
                var start = drawList.CommandCount;
                DrawWithStack(world, drawList, renderers, camera, camera.TargetSize, onScreen: true);
                drawList.AddPass(new RenderPass(target, Color.Clear, drawList.TakeFrom(start), null));
                PostProcessPass.DrawOnScreen(drawList, target, aberration);
            }
            else
            {
                PostProcessPass.Release(camera);
                DrawWithStack(world, drawList, renderers, camera, camera.TargetSize, onScreen: true);
            }
            drewScreen = true;
        }
        return drewScreen;
    }

    public static void AddCaptures(World world, DrawList drawList)
    {
        var captures = world.RenderRequests.Captures;
        foreach (var capture in captures)
        {
            if (!capture.Target.IsDestroyed) drawList.AddCapture(capture);
        }
        captures.Clear();
        foreach (var read in world.RenderRequests.PixelReads) drawList.AddPixelRead(read);
        world.RenderRequests.PixelReads.Clear();
    }

    private static void DrawIntoTexture(World world, DrawList drawList, IReadOnlyList<Renderer> renderers, Camera camera, RenderTexture target)
    {
        var start = drawList.CommandCount;
        DrawWithStack(world, drawList, renderers, camera, new Vector2(target.Width, target.Height), onScreen: false);
        var clear = camera.ClearFlags == CameraClearFlags.Color ? camera.BackgroundColor : (Color?)null;
        drawList.AddPass(new RenderPass(target, clear, drawList.TakeFrom(start), camera.Blur));
    }

    /// <summary>The camera and its overlays; each leaves the world objects of the layers an earlier one of them drew to that one.</summary>
    private static void DrawWithStack(World world, DrawList drawList, IReadOnlyList<Renderer> renderers, Camera camera, Vector2 size, bool onScreen)
    {
        Draw(world, drawList, renderers, camera, size, onScreen, 0);
        var taken = WorldLayersOf(camera);
        foreach (var overlay in camera.Stack)
        {
            if (!DrawsInStack(overlay)) continue;
            Draw(world, drawList, renderers, overlay, size, onScreen, taken);
            taken |= WorldLayersOf(overlay);
        }
    }

    private static int WorldLayersOf(Camera camera) => camera.CullingMask & camera.WorldCullingMask;

    private static bool DrawsInStack(Camera overlay) => !overlay.IsDestroyed && overlay.IsActiveAndEnabled && overlay.RenderType == CameraRenderType.Overlay;

    /// <summary>
    /// A renderer in screen pixels lands on the same pixels through every camera that sees it, each drawing
    /// over the one before: on the screen only the last of them draws it, which leaves the frame as it was.
    /// What stands on it goes with it, through the same camera.
    /// </summary>
    private static void ChooseScreenCameras(IReadOnlyList<Renderer> renderers, List<Camera> cameras)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.DrawsInScreenPixels && !renderer.UnderCanvas) continue;
            var layer = 1 << renderer.SceneObject.Layer;
            renderer.ScreenCamera = null;
            foreach (var camera in cameras)
            {
                if (camera.TargetTexture is not null) continue;
                if ((camera.CullingMask & layer) != 0) renderer.ScreenCamera = camera;
                foreach (var overlay in camera.Stack)
                {
                    if (DrawsInStack(overlay) && (overlay.CullingMask & layer) != 0) renderer.ScreenCamera = overlay;
                }
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="camera"/> draws <paramref name="renderer"/>: its layer is the camera's; one in screen pixels and
    /// what stands on one only when the camera is their last there on the screen; a world object only when its layer is among
    /// the camera's world layers and not among <paramref name="taken"/>, those an earlier camera of the same stack drew.
    /// </summary>
    internal static bool Draws(Camera camera, Renderer renderer, bool onScreen, int taken)
    {
        var layer = 1 << renderer.SceneObject.Layer;
        if ((camera.CullingMask & layer) == 0) return false;
        if (renderer.DrawsInScreenPixels || renderer.UnderCanvas) return !onScreen || ReferenceEquals(renderer.ScreenCamera, camera);
        return (camera.WorldCullingMask & layer & ~taken) != 0;
    }

    /// <summary>Draws what <paramref name="camera"/> sees into a target of <paramref name="size"/> pixels.</summary>
    private static void Draw(World world, DrawList drawList, IReadOnlyList<Renderer> renderers, Camera camera, Vector2 size, bool onScreen, int taken)
    {
        if (!camera.Orthographic)
        {
            PerspectiveDrawing.Draw(world, drawList, renderers, camera, size, onScreen, taken);
            return;
        }
        var toTarget = size.Y / Screen.Height;
        var scale = camera.Zoom * toTarget;
        var offset = size / 2f - camera.Center * scale;
        foreach (var renderer in renderers)
        {
            if (!Draws(camera, renderer, onScreen, taken)) continue;
            var start = drawList.CommandCount;
            FrameRenderer.Draw(world, drawList, renderer);
            if (renderer.DrawsInScreenPixels) drawList.MapFrom(start, toTarget, Vector2.Zero);
            else drawList.MapFrom(start, scale, offset);
        }
    }
}
