using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// Gives the renderer and the canvas on its object, and the renderers below it, one sorting layer and
/// order: relative to the enclosing canvas, or its own with <see cref="OverrideSortingLayer"/>. An object
/// below with a render order of its own keeps that one for itself and everything under it.
/// </summary>
public sealed class vlRenderOrder : Behaviour
{
    private string? previousLayer;
    private int previousOrder;
    private Canvas? m_parentCanvas;
    private Canvas? m_canvas;

    public bool OverrideSortingLayer { get; set; }

    public string SortingLayer { get; set; } = VlSortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>The renderers given the order; collected when absent.</summary>
    public List<Renderer>? ChildList { get; set; }

    public int FinalSortingOrder => OverrideSortingLayer || m_parentCanvas == null ? SortingOrder : m_parentCanvas.SortingOrder + SortingOrder;

    public int FinalSortingLayerId => OverrideSortingLayer || m_parentCanvas == null ? VlSortingLayers.NameToId(SortingLayer) : m_parentCanvas.SortingLayer;

    /// <summary>Applies the order when forced or when the layer or the final order changed.</summary>
    public void UpdateRenderOrder(bool force)
    {
        var order = FinalSortingOrder;
        if (!force && previousLayer == SortingLayer && previousOrder == order) return;
        previousLayer = SortingLayer;
        previousOrder = order;
        var layer = FinalSortingLayerId;
        if (OwnRenderer() is { } own) Apply(own, layer, order);
        if (m_canvas != null)
        {
            m_canvas.OverrideSorting = true;
            Apply(m_canvas, layer, order);
        }
        if (ChildList is null) BuildChildList();
        foreach (var renderer in ChildList!) Apply(renderer, layer, order);
    }

    /// <summary>Collects the renderers of this object and below, leaving out objects with their own render order.</summary>
    public void BuildChildList()
    {
        if (ChildList is null) ChildList = [];
        else ChildList.Clear();
        Collect(SceneObject, ChildList);
    }

    protected override void Awake()
    {
        m_parentCanvas = Transform.Parent is { } parent ? Canvas.FindCanvas(parent) : null;
        m_canvas = GetComponent<Canvas>();
    }

    protected override void Update() => UpdateRenderOrder(false);

    private Renderer? OwnRenderer() => SceneObject.GetComponents<Renderer>().FirstOrDefault(r => r is not Canvas);

    private static void Collect(SceneObject owner, List<Renderer> list)
    {
        foreach (var renderer in owner.GetComponents<Renderer>())
        {
            if (renderer is not Canvas) list.Add(renderer);
        }
        foreach (var child in owner.Transform.Children)
        {
            if (child.SceneObject.GetComponent<vlRenderOrder>() is null) Collect(child.SceneObject, list);
        }
    }

    private static void Apply(Renderer renderer, int layer, int order)
    {
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
    }
}
