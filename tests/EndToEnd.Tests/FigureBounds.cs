using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests;

/// <summary>Where the skeletons a screen's unit figure draws in its canvas land on the screen.</summary>
internal static class FigureBounds
{
    private static readonly Matrix4x4 SkeletonToLocal = Matrix4x4.CreateScale(SkeletonGraphic.UnitsPerSkeletonUnit, SkeletonGraphic.UnitsPerSkeletonUnit, 1f);

    /// <summary>The screen rectangle (from the lower left) that the attachments of the figure's skeletons, in their pose of the moment, cover.</summary>
    public static Rect Of(SceneObject figure)
    {
        var list = new DrawList();
        foreach (var graphic in figure.GetComponentsInChildren<SkeletonGraphic>())
        {
            if (graphic.SkeletonAnimation?.Skeleton is not { } skeleton || graphic.Transform is not RectTransform rect) continue;
            var worldToScreen = Canvas.FindCanvas(rect)?.WorldToScreen ?? Matrix4x4.Identity;
            SkeletonDrawer.DrawInterface(list, skeleton, SkeletonToLocal * rect.LocalToWorldMatrix * worldToScreen, null, null, Color.White);
        }
        Assert.True(list.Commands.Count > 0, figure.Name + " draws no skeleton.");
        var bounds = list.Commands.Select(c => c.Bounds).ToList();
        return Rect.FromMinMax(new Vector2(bounds.Min(b => b.X), bounds.Min(b => b.Y)), new Vector2(bounds.Max(b => b.XMax), bounds.Max(b => b.YMax)));
    }
}
