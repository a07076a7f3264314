/*
 * Swaps a renderer's material for a stencil copy and back. vlMask first offers each mask it
 * already holds to CheckForSameMaterial, so that equal renderers share one copy, and calls
 * SetMaskMaterial when none fits; Clear undoes the swap. All of them go through Renderer, whose
 * first read captures the original material.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace VlPkg.UISystem;

/// <summary>The stencil material a <see cref="vlMask"/> gives the material renderer on this object, and the renderer's own material to give back.</summary>
public sealed class vlRendererMask : Behaviour
{
    private Material? sharedMat;
    private Material? overrideMat;
    private IVlMaterialRenderer? m_renderer;
    private bool _looked;
    private int stencilId;
    private VlStencilOp operation;
    /// <summary>
    /// Differs from the Equal that vlMask asks for, so a mask not yet set up doesn't match.
    /// </summary>
    private VlCompareFunction compareFunction = VlCompareFunction.Always;
    private int readMask;
    private int writeMask;
    private VlColorWriteMask colorMask;

    public Material? SharedMaterial => sharedMat;

    public Material? OverrideMaterial => overrideMat;

    private IVlMaterialRenderer? Renderer
    {
        get
        {
            if (_looked) return m_renderer;
            // Set even when nothing is found, so the lookup runs once. The material must be
            // captured here, before an override replaces it on the renderer.
            _looked = true;
            m_renderer = GetComponent<IVlMaterialRenderer>();
            sharedMat = m_renderer?.SharedMaterial;
            return m_renderer;
        }
    }

    /// <summary>Gives the renderer a copy of its material with the stencil settings.</summary>
    public void SetMaskMaterial(int stencil, VlStencilOp op, VlCompareFunction comp, VlColorWriteMask colorWriteMask, int rMask, int wMask)
    {
        if (Renderer is not { } renderer)
        {
            Debug.LogError("No renderer on ParticleMask - " + Name);
            return;
        }
        // An existing override is rewritten in place, which also changes other renderers sharing
        // it.
        if (overrideMat is null)
        {
            if (sharedMat is null) return;
            overrideMat = new Material(sharedMat);
        }
        (stencilId, operation, compareFunction, colorMask, readMask, writeMask) = (stencil, op, comp, colorWriteMask, rMask, wMask);
        overrideMat.SetStencil(stencil, op, comp, colorWriteMask, rMask, wMask);
        renderer.SharedMaterial = overrideMat;
    }

    /// <summary>Takes the other mask's material when both renderers share a material and the settings match.</summary>
    public bool CheckForSameMaterial(vlRendererMask other, int stencil, VlStencilOp op, VlCompareFunction comp, VlColorWriteMask colorWriteMask, int rMask, int wMask)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Reading both properties fills sharedMat on each side before the comparison.
        _ = Renderer;
        _ = other.Renderer;
        // Two renderers without a material would compare equal, hence the null check.
        if (!ReferenceEquals(other.sharedMat, sharedMat) || sharedMat is null) return false;
        if ((other.stencilId, other.operation, other.compareFunction, other.colorMask, other.readMask, other.writeMask) != (stencil, op, comp, colorWriteMask, rMask, wMask)) return false;
        (stencilId, operation, compareFunction, colorMask, readMask, writeMask) = (stencil, op, comp, colorWriteMask, rMask, wMask);
        SetOverrideMaterial(other.overrideMat);
        return true;
    }

    public void SetOverrideMaterial(Material? mat)
    {
        overrideMat = mat;
        // Null drops the override but leaves the renderer's current material in place.
        if (mat is not null && Renderer is { } renderer) renderer.SharedMaterial = mat;
    }

    /// <summary>Gives the renderer its own material back.</summary>
    public void Clear()
    {
        // The override and its settings are kept, so a later SetMaskMaterial reuses that copy.
        if (Renderer is { } renderer) renderer.SharedMaterial = sharedMat;
    }
}
