using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

/// <summary>
/// Clips everything drawn below its object to the shape of its own graphic, through the stencil:
/// the graphic writes its depth's bit where it draws, the graphics below draw only where every mask
/// above them wrote, and after them the graphic draws once more to take its bit away again.
/// Masks nest up to <see cref="MaxDepth"/> deep, counted up to the canvas that draws the tree.
/// Touches outside the mask's rectangle miss the clipped graphics.
/// </summary>
public class Mask : Behaviour
{
    /// <summary>A mask this deep or deeper (counting the masks above it) clips nothing.</summary>
    public const int MaxDepth = 8;

    private Material? _maskMaterial;
    private Material? _unmaskMaterial;
    private bool _showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is seen (it writes the stencil and catches touches either way).</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => SetDrawn(ref _showMaskGraphic, value);
    }

    /// <summary>What the mask's graphic draws with after the mask's children, to take the mask's stencil away; null for nothing.</summary>
    public virtual Material? PopMaterial => _unmaskMaterial;

    /// <summary>The active masks above the object (not counting one on the object itself), up to the nearest canvas that draws on its own.</summary>
    public static int StencilDepth(Transform start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var depth = 0;
        for (var current = start.Parent; current is not null; current = current.Parent)
        {
            var owner = current.SceneObject;
            if (owner.GetComponent<Mask>() is { IsActiveAndEnabled: true }) depth++;
            if (owner.GetComponent<Canvas>() is { Enabled: true, DrawsItself: true }) break;
        }
        return depth;
    }

    /// <summary>
    /// The material the mask's graphic draws with, made from the graphic's own: it writes the mask's
    /// bit inside the masks above. Called each time the graphic draws.
    /// </summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        ArgumentNullException.ThrowIfNull(baseMaterial);
        var depth = StencilDepth(Transform);
        if (depth >= MaxDepth)
        {
            EngineLog.Warning($"The mask on \"{Name}\" is nested {depth + 1} deep; masks clip at most {MaxDepth} deep.");
            return baseMaterial;
        }
        var colorMask = ShowMaskGraphic ? ColorWriteMask.All : ColorWriteMask.None;
        StencilState mask, unmask;
        if (depth == 0)
        {
            mask = new StencilState(1, CompareFunction.Always, StencilOp.Replace, 255, 255, colorMask);
            unmask = new StencilState(1, CompareFunction.Always, StencilOp.Zero, 255, 255, ColorWriteMask.None);
        }
        else
        {
            var bit = 1 << depth;
            mask = new StencilState(bit | (bit - 1), CompareFunction.Equal, StencilOp.Replace, bit - 1, bit | (bit - 1), colorMask);
            unmask = new StencilState(bit - 1, CompareFunction.Equal, StencilOp.Replace, bit - 1, bit | (bit - 1), ColorWriteMask.None);
        }
        Replace(ref _maskMaterial, StencilMaterial.Add(baseMaterial, mask));
        Replace(ref _unmaskMaterial, StencilMaterial.Add(baseMaterial, unmask));
        return _maskMaterial!;
    }

    protected internal override void OnDisable() => ReleaseMaterials();

    protected internal override void OnDestroy() => ReleaseMaterials();

    /// <summary>Holds <paramref name="next"/> in <paramref name="slot"/>, giving back what it held.</summary>
    protected static void Replace(ref Material? slot, Material? next)
    {
        StencilMaterial.Remove(slot);
        slot = next;
    }

    private void ReleaseMaterials()
    {
        Replace(ref _maskMaterial, null);
        Replace(ref _unmaskMaterial, null);
    }
}
