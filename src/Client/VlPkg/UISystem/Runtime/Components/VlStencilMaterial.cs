using Quorin.Engine.Rendering;

namespace VlPkg.UISystem;

/// <summary>The stencil settings the masks write into the <see cref="StencilProperties"/> of their material copies.</summary>
public static class VlStencilMaterial
{
    /// <summary>Writes the six stencil settings into the properties the material's shader has.</summary>
    public static void SetStencil(this Material material, int stencilId, VlStencilOp operation, VlCompareFunction compare, VlColorWriteMask colorMask, int readMask, int writeMask)
    {
        material.SetInt(StencilProperties.Stencil, stencilId);
        material.SetInt(StencilProperties.StencilOp, (int)operation);
        material.SetInt(StencilProperties.StencilComp, (int)compare);
        material.SetInt(StencilProperties.StencilReadMask, readMask);
        material.SetInt(StencilProperties.StencilWriteMask, writeMask);
        material.SetInt(StencilProperties.ColorMask, (int)colorMask);
    }

    /// <summary>A copy of <paramref name="baseMaterial"/> with the stencil settings.</summary>
    public static Material StencilCopy(Material baseMaterial, int stencilId, VlStencilOp operation, VlCompareFunction compare, VlColorWriteMask colorMask, int readMask = 255, int writeMask = 255)
    {
        var copy = new Material(baseMaterial);
        copy.SetStencil(stencilId, operation, compare, colorMask, readMask, writeMask);
        return copy;
    }
}
