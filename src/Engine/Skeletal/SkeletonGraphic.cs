using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object as a graphic of a canvas, in the canvas's order
/// and under its masks. One skeleton unit is <see cref="UnitsPerSkeletonUnit"/> units of the object's
/// rectangle space, the skeleton's origin at the object's pivot. <see cref="TextureOverride"/> draws other
/// textures in place of atlas pages of this graphic alone; the graphic's material draws every part.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    public const float UnitsPerSkeletonUnit = 100f;

    private static readonly Matrix4x4 SkeletonToLocal = Matrix4x4.CreateScale(UnitsPerSkeletonUnit, UnitsPerSkeletonUnit, 1f);

    private SkeletonAnimation? _skeletonAnimation;

    public SkeletonAnimation? SkeletonAnimation => _skeletonAnimation != null ? _skeletonAnimation : _skeletonAnimation = GetComponent<SkeletonAnimation>();

    /// <summary>An atlas page's texture → the texture drawn in its place.</summary>
    public Dictionary<Texture, Texture> TextureOverride { get; } = [];

    protected override bool DrawsOwnShapes => true;

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale)
    {
    }

    protected override void DrawOwnShapes(DrawList list, in Matrix4x4 localToScreen, Color tint, Material? material)
    {
        if (SkeletonAnimation?.Skeleton is { } skeleton) SkeletonDrawer.DrawInterface(list, skeleton, SkeletonToLocal * localToScreen, TextureOverride, material, tint);
    }
}
