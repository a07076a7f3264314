using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A draw-order setting: a sorting layer by name and the order in it.</summary>
public sealed record SortingLayerInfo
{
    public string layerName { get; set; } = VlSortingLayers.Default;

    public int orderInLayer { get; set; }

    /// <summary>Sets the order and then the layer of every renderer on the component's own object (not its descendants).</summary>
    public void Apply(Component component)
    {
        foreach (var renderer in component.SceneObject.GetComponents<Renderer>())
        {
            if (renderer is Canvas) continue;
            renderer.SortingOrder = orderInLayer;
            renderer.SortingLayer = VlSortingLayers.NameToId(layerName);
        }
    }
}
