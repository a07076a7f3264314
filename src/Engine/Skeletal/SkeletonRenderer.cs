using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object in the object's space, in the renderers'
/// sorting order. <see cref="MaterialOverride"/> swaps atlas page materials for others of this object
/// alone (per-unit copies whose texture, dim and alpha differ).
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private SkeletonAnimation? _skeletonAnimation;

    public SkeletonAnimation? SkeletonAnimation => _skeletonAnimation != null ? _skeletonAnimation : _skeletonAnimation = GetComponent<SkeletonAnimation>();

    /// <summary>Page material → the material drawn in its place.</summary>
    public Dictionary<Material, Material> MaterialOverride { get; } = [];

    /// <summary>
    /// The materials it draws with: each atlas page's of the skeleton, in order, as overridden; null for a page
    /// without a texture. Empty without a skeleton.
    /// </summary>
    public IReadOnlyList<Material?> SharedMaterials =>
        SkeletonAnimation?.SkeletonData is { } data
            ? [.. data.Atlases.SelectMany(a => a.Materials).Select(m => m is not null && MaterialOverride.TryGetValue(m, out var drawn) ? drawn : m)]
            : [];

    public override void Draw(DrawList drawList)
    {
        if (SkeletonAnimation?.Skeleton is { } skeleton) SkeletonDrawer.Draw(drawList, skeleton, Transform.LocalToWorldMatrix, MaterialOverride);
    }
}
