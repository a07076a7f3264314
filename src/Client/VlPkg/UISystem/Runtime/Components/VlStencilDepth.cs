using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

internal static class VlStencilDepth
{
    /// <summary>The active masks above the object, counted up to the nearest canvas that draws on its own.</summary>
    public static int Above(Transform start)
    {
        var depth = 0;
        for (var current = start.Parent; current is not null; current = current.Parent)
        {
            var owner = current.SceneObject;
            if (owner.GetComponent<Mask>() is { IsActiveAndEnabled: true }) depth++;
            if (owner.GetComponent<Canvas>() is { Enabled: true, DrawsItself: true }) break;
        }
        return depth;
    }
}
