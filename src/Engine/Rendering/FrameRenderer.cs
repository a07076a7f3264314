namespace Quorin.Engine.Rendering;

/// <summary>Collects the frame's renderers in drawing order and lets each record into the draw list.</summary>
internal static class FrameRenderer
{
    [ThreadStatic]
    private static List<(Renderer Renderer, int Layer, int Order, int Index)>? _scratch;

    public static void Collect(World world, DrawList drawList)
    {
        var entries = _scratch ??= [];
        entries.Clear();
        foreach (var renderer in world.EnumerateComponents<Renderer>(includeInactive: false))
        {
            if (renderer.IsActiveAndEnabled) entries.Add((renderer, renderer.SortingLayer, renderer.SortingOrder, entries.Count));
        }
        entries.Sort(static (a, b) =>
        {
            var byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0) return byLayer;
            var byOrder = a.Order.CompareTo(b.Order);
            return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
        });
        foreach (var entry in entries)
        {
            drawList.Clip = null;
            drawList.Source = entry.Renderer;
            try
            {
                entry.Renderer.Draw(drawList);
            }
            catch (Exception error)
            {
                world.Report(error, $"{entry.Renderer.GetType().Name}.Draw on \"{entry.Renderer.Name}\"");
            }
        }
        drawList.Clip = null;
        drawList.Source = null;
    }
}
