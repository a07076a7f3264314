using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Turns a posed skeleton into triangles in a draw list: slots in draw order, each textured attachment
/// tinted by the skeleton's, the slot's and the attachment's colours and its material's dim and alpha.
/// Consecutive attachments of one texture and material go out as one command. Every view of a skeleton
/// draws through here, each with its own matrix into the list's space.
/// </summary>
public static partial class SkeletonDrawer
{
    [ThreadStatic]
    private static List<DrawVertex>? _scratch;

    /// <param name="skeletonToTarget">From the skeleton's space to the list's world points (<see cref="DrawList.WorldPoint"/>).</param>
    /// <param name="materialOverride">Materials to draw in place of the atlas pages' own; null draws the pages' own.</param>
    public static void Draw(DrawList list, Skeleton skeleton, in Matrix4x4 skeletonToTarget, IReadOnlyDictionary<Material, Material>? materialOverride = null) =>
        Draw(list, skeleton, skeletonToTarget, new SceneLook(materialOverride));

    /// <summary>What one view draws a page's attachments with.</summary>
    private interface IPageLook
    {
        /// <summary>The texture and material of the page's triangles and the tint they take besides the colours of skeleton, slot and attachment.</summary>
        (Texture? Texture, Material? Material, Color Tint) Resolve(AtlasPage page, Material pageMaterial);
    }

    private static void Draw<TLook>(DrawList list, Skeleton skeleton, in Matrix4x4 skeletonToTarget, TLook look) where TLook : struct, IPageLook
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(skeleton);
        var vertices = _scratch ??= new List<DrawVertex>(256);
        vertices.Clear();
        Texture? batchTexture = null;
        Material? batchMaterial = null;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not TexturedAttachment attachment) continue;
            var page = attachment.Region.Page;
            if (page.Material is not { } pageMaterial) continue;
            var (texture, material, pageTint) = look.Resolve(page, pageMaterial);
            var tint = skeleton.Color * slot.Color * attachment.Color * pageTint;
            if (tint.A <= 0f) continue;
            if (!ReferenceEquals(material, batchMaterial) || !ReferenceEquals(texture, batchTexture))
            {
                Flush(list, vertices, batchTexture, batchMaterial);
                (batchTexture, batchMaterial) = (texture, material);
            }
            var bone = slot.Bone;
            var points = attachment.Vertices;
            var uvs = attachment.PageUvs;
            foreach (var index in attachment.Triangles)
            {
                var point = bone.LocalToWorld(points[index]);
                var target = list.WorldPoint(Vector3.Transform(new Vector3(point, 0f), skeletonToTarget));
                vertices.Add(new DrawVertex(target, uvs[index], tint));
            }
        }
        Flush(list, vertices, batchTexture, batchMaterial);
    }

    private static void Flush(DrawList list, List<DrawVertex> vertices, Texture? texture, Material? material)
    {
        if (vertices.Count == 0) return;
        list.Triangles([.. vertices], texture, material);
        vertices.Clear();
    }

    /// <summary>A skeleton in the scene: each page through its own material or the one drawn in its place.</summary>
    private readonly struct SceneLook(IReadOnlyDictionary<Material, Material>? materialOverride) : IPageLook
    {
        public (Texture?, Material?, Color) Resolve(AtlasPage page, Material pageMaterial)
        {
            var material = materialOverride is not null && materialOverride.TryGetValue(pageMaterial, out var replacement) ? replacement : pageMaterial;
            return (page.Texture, material, SkeletonShader.Tint(material));
        }
    }
}
