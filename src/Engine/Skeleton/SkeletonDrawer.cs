using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Turns a posed skeleton into triangles in a draw list: slots in draw order, each textured attachment
/// tinted by the skeleton's, the slot's and the attachment's colours and its material's dim and alpha.
/// Consecutive attachments of one material go out as one command. Every view of a skeleton draws
/// through here, each with its own matrix into the list's space.
/// </summary>
public static class SkeletonDrawer
{
    [ThreadStatic]
    private static List<DrawVertex>? _scratch;

    /// <param name="skeletonToTarget">From the skeleton's space to the list's world points (<see cref="DrawList.WorldPoint"/>).</param>
    /// <param name="materialOverride">Materials to draw in place of the atlas pages' own; null draws the pages' own.</param>
    public static void Draw(DrawList list, Skeleton skeleton, in Matrix4x4 skeletonToTarget, IReadOnlyDictionary<Material, Material>? materialOverride = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(skeleton);
        var vertices = _scratch ??= new List<DrawVertex>(256);
        vertices.Clear();
        AtlasPage? batchPage = null;
        Material? batchMaterial = null;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not TexturedAttachment attachment) continue;
            var page = attachment.Region.Page;
            if (page.Material is not { } pageMaterial) continue;
            var material = materialOverride is not null && materialOverride.TryGetValue(pageMaterial, out var replacement) ? replacement : pageMaterial;
            var tint = skeleton.Color * slot.Color * attachment.Color * SkeletonShader.Tint(material);
            if (tint.A <= 0f) continue;
            if (!ReferenceEquals(material, batchMaterial) || !ReferenceEquals(page, batchPage))
            {
                Flush(list, vertices, batchPage, batchMaterial);
                (batchPage, batchMaterial) = (page, material);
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
        Flush(list, vertices, batchPage, batchMaterial);
    }

    private static void Flush(DrawList list, List<DrawVertex> vertices, AtlasPage? page, Material? material)
    {
        if (vertices.Count == 0) return;
        list.Triangles([.. vertices], page?.Texture, material);
        vertices.Clear();
    }
}
