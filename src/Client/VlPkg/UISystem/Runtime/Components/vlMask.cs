using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// The UI mask (on an object with the engine's <see cref="Mask"/>) with its stencil materials: it can
/// leave its stencil in place after its children (<see cref="UseUnmasker"/> off), and then also clips
/// the material renderers under it, each through a <see cref="vlRendererMask"/>.
/// </summary>
public sealed class vlMask : Behaviour
{
    /// <summary>Stencil depths from this one on cannot be masked.</summary>
    public const int MaxDepth = 8;

    private readonly List<vlRendererMask> m_rendererMasks = [];
    private Material? m_MaskMaterial;
    private Material? m_UnmaskMaterial;

    public bool UseUnmasker { get; set; } = true;

    public Material? MaskMaterial => m_MaskMaterial;

    public Material? UnmaskMaterial => m_UnmaskMaterial;

    /// <summary>The material drawn after the children to reset the stencil (with <see cref="UseUnmasker"/>).</summary>
    public Material? PopMaterial { get; private set; }

    /// <summary>Whether the mask's graphic pops the stencil of a nested mask.</summary>
    public bool HasPopInstruction { get; private set; }

    public IReadOnlyList<vlRendererMask> RendererMasks => m_rendererMasks;

    /// <summary>The material of the mask's own graphic for its base material: it writes the mask's stencil bit.</summary>
    public Material? GetModifiedMaterial(Material? baseMaterial)
    {
        if (baseMaterial is null || GetComponent<Graphic>() is null) return baseMaterial;
        var depth = VlStencilDepth.Above(Transform);
        if (depth >= MaxDepth)
        {
            Debug.LogError("Attempting to use a stencil mask with depth > 8", SceneObject);
            return baseMaterial;
        }
        var colorMask = GetComponent<Mask>() is { ShowMaskGraphic: false } ? VlColorWriteMask.None : VlColorWriteMask.All;
        if (depth == 0)
        {
            m_MaskMaterial = VlStencilMaterial.StencilCopy(baseMaterial, 1, VlStencilOp.Replace, VlCompareFunction.Always, colorMask);
            if (!UseUnmasker) return m_MaskMaterial;
            m_UnmaskMaterial = VlStencilMaterial.StencilCopy(baseMaterial, 1, VlStencilOp.Zero, VlCompareFunction.Always, VlColorWriteMask.None);
        }
        else
        {
            var bit = 1 << depth;
            m_MaskMaterial = VlStencilMaterial.StencilCopy(baseMaterial, bit | (bit - 1), VlStencilOp.Replace, VlCompareFunction.Equal, colorMask, bit - 1, bit | (bit - 1));
            if (!UseUnmasker) return m_MaskMaterial;
            HasPopInstruction = true;
            m_UnmaskMaterial = VlStencilMaterial.StencilCopy(baseMaterial, bit - 1, VlStencilOp.Replace, VlCompareFunction.Equal, VlColorWriteMask.None, bit - 1, bit | (bit - 1));
        }
        PopMaterial = m_UnmaskMaterial;
        return m_MaskMaterial;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Mask>() is { } mask) mask.Enabled = true;
        if (UseUnmasker) return;
        foreach (var renderer in SceneObject.GetComponentsInChildren<IVlMaterialRenderer>(includeInactive: true))
        {
            if (renderer is Component component && component.SceneObject != SceneObject) MaskRenderer(component);
        }
    }

    protected override void OnDisable()
    {
        if (GetComponent<Mask>() is { } mask) mask.Enabled = false;
        m_MaskMaterial = null;
        m_UnmaskMaterial = null;
        PopMaterial = null;
        foreach (var rendererMask in m_rendererMasks) rendererMask.Clear();
        m_rendererMasks.Clear();
    }

    /// <summary>Clips one renderer to the stencil of the masks above it, sharing a material with a renderer masked the same way.</summary>
    private void MaskRenderer(Component renderer)
    {
        var bits = (1 << VlStencilDepth.Above(renderer.Transform)) - 1;
        var rendererMask = renderer.GetComponent<vlRendererMask>() ?? renderer.SceneObject.AddComponent<vlRendererMask>();
        var shared = false;
        foreach (var other in m_rendererMasks)
        {
            if (!rendererMask.CheckForSameMaterial(other, bits, VlStencilOp.Keep, VlCompareFunction.Equal, VlColorWriteMask.All, bits, 0)) continue;
            shared = true;
            break;
        }
        if (!shared) rendererMask.SetMaskMaterial(bits, VlStencilOp.Keep, VlCompareFunction.Equal, VlColorWriteMask.All, bits, 0);
        if (!m_rendererMasks.Contains(rendererMask)) m_rendererMasks.Add(rendererMask);
    }
}
