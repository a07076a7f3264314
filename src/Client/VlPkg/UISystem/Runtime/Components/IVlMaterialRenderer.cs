using Quorin.Engine.Rendering;

namespace VlPkg.UISystem;

/// <summary>A renderer drawn with a material (particles, meshes), which a <see cref="vlMask"/> can clip through its stencil.</summary>
public interface IVlMaterialRenderer
{
    Material? SharedMaterial { get; set; }
}
