using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Keeps the renderers below it (particle effects) drawn above the canvas they sit in: each gets the
/// canvas's sorting order plus <see cref="orderOffet"/>, applied on the first frame and again when
/// the canvas's order changes.
/// </summary>
public sealed class UIEffectOrder : Behaviour
{
    // Each renderer's own order when first seen, so that re-applying does not pile the base up.
    private readonly Dictionary<Renderer, int> _ownOrders = [];

    private int _parentOrder;

    public int orderOffet { get; set; }

    /// <summary>Each renderer keeps its own order on top of the base instead of taking the base.</summary>
    public bool overrideRendererOrder { get; set; }

    public Canvas? parentCanvas { get; private set; }

    public void Apply()
    {
        parentCanvas = Transform.Parent is { } parent ? Canvas.FindCanvas(parent) : null;
        _parentOrder = parentCanvas?.SortingOrder ?? 0;
        var baseOrder = _parentOrder + orderOffet;
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            if (renderer is Canvas canvas)
            {
                canvas.SortingOrder = baseOrder;
                continue;
            }
            if (!_ownOrders.TryGetValue(renderer, out var own)) _ownOrders[renderer] = own = renderer.SortingOrder;
            renderer.SortingOrder = overrideRendererOrder ? own + baseOrder : baseOrder;
        }
    }

    protected override void Start() => Apply();

    /// <summary>A parent order of 0 at the first application is never checked again.</summary>
    protected override void LateUpdate()
    {
        if (parentCanvas != null && _parentOrder != 0 && parentCanvas.SortingOrder != _parentOrder) Apply();
    }
}
