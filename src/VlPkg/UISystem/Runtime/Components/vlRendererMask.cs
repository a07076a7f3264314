using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace VlPkg.UISystem;

/// <summary>The stencil material a <see cref="vlMask"/> gives the renderer on this object, and the renderer's own material to give back.</summary>
public sealed class vlRendererMask : Behaviour
{
    private Material? sharedMat;
    private Material? overrideMat;
    private Renderer? m_renderer;
    private bool _looked;
    private int stencilId;
    private StencilOp operation;
    private CompareFunction compareFunction = CompareFunction.Always;
    private int readMask;
    private int writeMask;
    private ColorWriteMask colorMask;

    /// <summary>Set by the view template; the stencil materials do not read it.</summary>
    public bool useAlphaClip { get; set; }

    public Material? SharedMaterial => sharedMat;

    public Material? OverrideMaterial => overrideMat;

    private Renderer? TargetRenderer
    {
        get
        {
            if (_looked) return m_renderer;
            _looked = true;
            m_renderer = GetComponent<Renderer>();
            sharedMat = m_renderer?.SharedMaterial;
            return m_renderer;
        }
    }

    /// <summary>Gives the renderer its own copy of its material with the stencil settings.</summary>
    public void SetMaskMaterial(int stencil, StencilOp op, CompareFunction comp, ColorWriteMask colorWriteMask, int rMask, int wMask)
    {
        if (TargetRenderer is not { } renderer)
        {
            Debug.LogError("No renderer on ParticleMask - " + Name);
            return;
        }
        overrideMat ??= renderer.Material;
        (stencilId, operation, compareFunction, colorMask, readMask, writeMask) = (stencil, op, comp, colorWriteMask, rMask, wMask);
        overrideMat.SetInt(StencilProperties.Stencil, stencil);
        overrideMat.SetInt(StencilProperties.StencilOp, (int)op);
        overrideMat.SetInt(StencilProperties.StencilComp, (int)comp);
        overrideMat.SetInt(StencilProperties.StencilReadMask, rMask);
        overrideMat.SetInt(StencilProperties.StencilWriteMask, wMask);
        overrideMat.SetInt(StencilProperties.ColorMask, (int)colorWriteMask);
        renderer.SharedMaterial = overrideMat;
    }

    /// <summary>Takes the other mask's material when both renderers share a material and the settings match.</summary>
    public bool CheckForSameMaterial(vlRendererMask other, int stencil, StencilOp op, CompareFunction comp, ColorWriteMask colorWriteMask, int rMask, int wMask)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ = TargetRenderer;
        _ = other.TargetRenderer;
        if (!ReferenceEquals(other.sharedMat, sharedMat)) return false;
        if ((other.stencilId, other.operation, other.compareFunction, other.colorMask, other.readMask, other.writeMask) != (stencil, op, comp, colorWriteMask, rMask, wMask)) return false;
        (stencilId, operation, compareFunction, colorMask, readMask, writeMask) = (stencil, op, comp, colorWriteMask, rMask, wMask);
        SetOverrideMaterial(other.overrideMat);
        return true;
    }

    public void SetOverrideMaterial(Material? mat)
    {
        overrideMat = mat;
        if (mat is not null && TargetRenderer is { } renderer) renderer.SharedMaterial = mat;
    }

    /// <summary>Gives the renderer its own material back.</summary>
    public void Clear()
    {
        if (TargetRenderer is { } renderer) renderer.SharedMaterial = sharedMat;
    }
}
