using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

// A skeleton drawn as a graphic of a canvas: the pages' textures (or those put in their place) drawn
// with the graphic's own material, so that a canvas's masks and grey-scale materials reach it.
public static partial class SkeletonDrawer
{
    /// <param name="skeletonToTarget">From the skeleton's space to the list's (only x and y are used).</param>
    /// <param name="textureOverride">Textures to draw in place of the atlas pages' own; null draws the pages' own.</param>
    /// <param name="material">What every triangle is drawn with (null: as it is); the pages' materials give only their dim and alpha.</param>
    /// <param name="tint">The graphic's colour, over the skeleton's.</param>
    public static void DrawInterface(DrawList list, Skeleton skeleton, in Matrix4x4 skeletonToTarget, IReadOnlyDictionary<Texture, Texture>? textureOverride,
        Material? material, Color tint) =>
        Draw(list, skeleton, skeletonToTarget, new InterfaceLook(textureOverride, material, tint));

    private readonly struct InterfaceLook(IReadOnlyDictionary<Texture, Texture>? textureOverride, Material? material, Color tint) : IPageLook
    {
        public (Texture?, Material?, Color) Resolve(AtlasPage page, Material pageMaterial)
        {
            var texture = page.Texture is { } own && textureOverride is not null && textureOverride.TryGetValue(own, out var replacement) ? replacement : page.Texture;
            return (texture, material, SkeletonShader.Tint(pageMaterial) * tint);
        }
    }
}
