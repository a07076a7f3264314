using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.Scenes;

namespace Quorin.Engine.Rendering;

/// <summary>Collects the frame's renderers in drawing order and lets each record into the draw list, through the cameras when there are any.</summary>
internal static class FrameRenderer
{
    [ThreadStatic]
    private static List<(Renderer Renderer, int Layer, int Order, int Index)>? _scratch;

    [ThreadStatic]
    private static List<Renderer>? _sorted;

    [ThreadStatic]
    private static List<Camera>? _cameras;

    [ThreadStatic]
    private static List<PostProcessVolume>? _volumes;

    [ThreadStatic]
    private static Stack<(Transform Node, bool UnderCanvas)>? _walk;

    public static void Collect(World world, DrawList drawList)
    {
        var entries = _scratch ??= [];
        var sorted = _sorted ??= [];
        var cameras = _cameras ??= [];
        var volumes = _volumes ??= [];
        entries.Clear();
        sorted.Clear();
        cameras.Clear();
        volumes.Clear();
        foreach (var scene in world.LoadedScenes) CollectScene(scene, entries, cameras, volumes);
        CollectScene(world.PersistentScene, entries, cameras, volumes);
        entries.Sort(static (a, b) =>
        {
            var byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0) return byLayer;
            var byOrder = a.Order.CompareTo(b.Order);
            return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
        });
        foreach (var entry in entries) sorted.Add(entry.Renderer);
        if (!CameraRenderer.Collect(world, drawList, sorted, cameras, volumes))
        {
            foreach (var renderer in sorted) Draw(world, drawList, renderer);
        }
        CameraRenderer.AddCaptures(world, drawList);
    }

    /// <summary>
    /// The renderers, cameras and volumes of a scene's active objects, depth first in hierarchy order,
    /// as <see cref="World.EnumerateObjects"/> walks them, passing over subtrees that hold none; nothing
    /// changes the hierarchy meanwhile, so the walk takes no copies and keeps its stack from frame to frame.
    /// Each renderer learns whether a renderer in screen pixels (a canvas) stands on its object or above it.
    /// </summary>
    private static void CollectScene(
        Scene scene, List<(Renderer Renderer, int Layer, int Order, int Index)> entries, List<Camera> cameras, List<PostProcessVolume> volumes)
    {
        var stack = _walk ??= new Stack<(Transform, bool)>();
        stack.Clear();
        foreach (var root in scene.RootList)
        {
            stack.Push((root.Transform, false));
            while (stack.Count > 0)
            {
                var (node, underCanvas) = stack.Pop();
                var current = node.SceneObject;
                if (current.IsDestroyed || !current.ActiveInHierarchyCache) continue;
                var transform = current.Transform;
                var first = entries.Count;
                foreach (var component in current.ComponentList)
                {
                    // The transform is none of the kinds looked for.
                    if (ReferenceEquals(component, transform) || component.IsDestroyed) continue;
                    if (component is Renderer renderer && renderer.IsActiveAndEnabled)
                    {
                        entries.Add((renderer, renderer.SortingLayer, renderer.SortingOrder, entries.Count));
                        underCanvas |= renderer.DrawsInScreenPixels;
                    }
                    else if (component is Camera camera) cameras.Add(camera);
                    else if (component is PostProcessVolume volume) volumes.Add(volume);
                }
                for (var i = first; i < entries.Count; i++) entries[i].Renderer.UnderCanvas = underCanvas;
                var children = transform.ChildList;
                for (var i = children.Count - 1; i >= 0; i--)
                {
                    if (children[i].FrameComponentsBelow > 0) stack.Push((children[i], underCanvas));
                }
            }
        }
    }

    /// <summary>Lets one renderer record.</summary>
    public static void Draw(World world, DrawList drawList, Renderer renderer)
    {
        drawList.Clip = null;
        drawList.Stencil = StencilState.Of(renderer.SharedMaterial);
        drawList.Source = renderer;
        try
        {
            renderer.Draw(drawList);
        }
        catch (Exception error)
        {
            world.Report(error, $"{renderer.GetType().Name}.Draw on \"{renderer.Name}\"");
        }
        drawList.Clip = null;
        drawList.Stencil = null;
        drawList.Source = null;
    }
}
