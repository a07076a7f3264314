using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// The UI mask with its own stencil materials: it can leave its stencil in place after its children
/// (<see cref="UseUnmasker"/> off), and then also clips the renderers under it (particles, meshes),
/// each through a <see cref="vlRendererMask"/>.
/// </summary>
public sealed class vlMask : Mask
{
    private readonly List<vlRendererMask> m_rendererMasks = [];
    private Material? m_MaskMaterial;
    private Material? m_UnmaskMaterial;
    private bool m_UseUnmasker = true;

    public bool UseUnmasker
    {
        get => m_UseUnmasker;
        set
        {
            if (m_UseUnmasker == value) return;
            m_UseUnmasker = value;
            MarkDrawingChanged();
        }
    }

    public Material? MaskMaterial => m_MaskMaterial;

    public Material? UnmaskMaterial => m_UnmaskMaterial;

    /// <summary>The material drawn after the children to reset the stencil (with <see cref="UseUnmasker"/>).</summary>
    public override Material? PopMaterial => UseUnmasker ? m_UnmaskMaterial : null;

    /// <summary>Whether the mask's graphic pops the stencil of a nested mask.</summary>
    public bool HasPopInstruction { get; private set; }

    public IReadOnlyList<vlRendererMask> RendererMasks => m_rendererMasks;

    /// <summary>The material of the mask's own graphic for its base material: it writes the mask's stencil bit.</summary>
    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        ArgumentNullException.ThrowIfNull(baseMaterial);
        if (GetComponent<Graphic>() is null) return baseMaterial;
        var depth = StencilDepth(Transform);
        if (depth >= MaxDepth)
        {
            Debug.LogError("Attempting to use a stencil mask with depth > 8", SceneObject);
            return baseMaterial;
        }
        var colorMask = ShowMaskGraphic ? ColorWriteMask.All : ColorWriteMask.None;
        if (depth == 0)
        {
            Replace(ref m_MaskMaterial, StencilMaterial.Add(baseMaterial, new StencilState(1, CompareFunction.Always, StencilOp.Replace, ColorMask: colorMask)));
            if (!UseUnmasker) return m_MaskMaterial!;
            Replace(ref m_UnmaskMaterial, StencilMaterial.Add(baseMaterial, new StencilState(1, CompareFunction.Always, StencilOp.Zero, ColorMask: ColorWriteMask.None)));
        }
        else
        {
            var bit = 1 << depth;
            Replace(ref m_MaskMaterial, StencilMaterial.Add(baseMaterial, new StencilState(bit | (bit - 1), CompareFunction.Equal, StencilOp.Replace, bit - 1, bit | (bit - 1), colorMask)));
            if (!UseUnmasker) return m_MaskMaterial!;
            HasPopInstruction = true;
            Replace(ref m_UnmaskMaterial, StencilMaterial.Add(baseMaterial, new StencilState(bit - 1, CompareFunction.Equal, StencilOp.Replace, bit - 1, bit | (bit - 1), ColorWriteMask.None)));
        }
        return m_MaskMaterial!;
    }

    protected override void OnEnable()
    {
        if (UseUnmasker) return;
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is not Canvas && renderer.SceneObject != SceneObject) MaskRenderer(renderer);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Replace(ref m_MaskMaterial, null);
        Replace(ref m_UnmaskMaterial, null);
        foreach (var rendererMask in m_rendererMasks) rendererMask.Clear();
        m_rendererMasks.Clear();
    }

    /// <summary>Clips one renderer to the stencil of the masks above it, sharing a material with a renderer masked the same way.</summary>
    private void MaskRenderer(Renderer renderer)
    {
        var bits = (1 << StencilDepth(renderer.Transform)) - 1;
        var rendererMask = renderer.GetComponent<vlRendererMask>() ?? renderer.SceneObject.AddComponent<vlRendererMask>();
        var shared = false;
        foreach (var other in m_rendererMasks)
        {
            if (!rendererMask.CheckForSameMaterial(other, bits, StencilOp.Keep, CompareFunction.Equal, ColorWriteMask.All, bits, 0)) continue;
            shared = true;
            break;
        }
        if (!shared) rendererMask.SetMaskMaterial(bits, StencilOp.Keep, CompareFunction.Equal, ColorWriteMask.All, bits, 0);
        if (!m_rendererMasks.Contains(rendererMask)) m_rendererMasks.Add(rendererMask);
    }
}
