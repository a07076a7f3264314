using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

/// <summary>A graphic a pointer can hit, with where it was drawn and the clip it was drawn in.</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, Matrix4x4 LocalToScreen, Rect? Clip);

/// <summary>
/// One drawing pass over a canvas's tree: groups, masks and graphics in hierarchy order. Masks clip
/// the drawing through the stencil and the touches by their rectangles; the clip of the masks above
/// a canvas that draws on its own is a scissor rectangle.
/// </summary>
internal sealed class CanvasDrawContext(DrawList list, Matrix4x4 worldToScreen, bool raycastable, List<RaycastTarget> targets)
{
    public Matrix4x4 WorldToScreen => worldToScreen;

    public void DrawTree(Transform node, Canvas owner, Rect? clip, float alpha, bool blocks) =>
        Visit(node, owner, clip, alpha, blocks, raycastable, hitClip: clip);

    /// <summary>The screen-space bounds of a rectangle.</summary>
    public static Rect ScreenBounds(RectTransform rect, Matrix4x4 worldToScreen)
    {
        var local = rect.Rect;
        var matrix = rect.LocalToWorldMatrix * worldToScreen;
        var a = Project(local.Min, matrix);
        var b = Project(new(local.XMax, local.Y), matrix);
        var c = Project(local.Max, matrix);
        var d = Project(new(local.X, local.YMax), matrix);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public static Vector2 Project(Vector2 point, in Matrix4x4 matrix) =>
        new(point.X * matrix.M11 + point.Y * matrix.M21 + matrix.M41, point.X * matrix.M12 + point.Y * matrix.M22 + matrix.M42);

    private void Visit(Transform node, Canvas owner, Rect? clip, float alpha, bool blocks, bool hits, int depth = 0, Rect? hitClip = null)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveSelf) return;
        Graphic? graphic = null;
        Mask? mask = null;
        SoftMask? softMask = null;
        var hasLayout = false;
        var components = sceneObject.ComponentList;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            // The node itself is none of the kinds below.
            if (ReferenceEquals(component, node)) continue;
            switch (component)
            {
                case Canvas canvas when !ReferenceEquals(canvas, owner):
                    if (!canvas.Enabled || canvas.OverrideSorting) return;
                    hits = Canvas.HasRaycaster(canvas);
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Graphic { Enabled: true } found when graphic is null:
                    graphic = found;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
                case SoftMask { Enabled: true } found:
                    softMask = found;
                    break;
                case LayoutGroup or ContentSizeFitter or AspectRatioFitter:
                    hasLayout = true;
                    break;
            }
        }
        if (hasLayout) LayoutUtility.Apply(sceneObject);
        var matrix = graphic is not null || mask is not null ? node.LocalToWorldMatrix * worldToScreen : default;
        Material? pop = null;
        list.Clip = clip;
        list.Stencil = depth > 0 ? StencilState.Inside(depth) : null;
        var baseMaterial = graphic?.Material ?? Graphic.DefaultGraphicMaterial;
        // A mask that gives back its graphic's own material (too deep, or not masking) clips nothing.
        var drawWith = mask is not null ? mask.GetModifiedMaterial(baseMaterial) : baseMaterial;
        if (mask is not null && node is RectTransform maskRect && !ReferenceEquals(drawWith, baseMaterial))
        {
            DrawMaskShape(graphic, maskRect, matrix, alpha, drawWith, mask);
            if (graphic is not null && hits && blocks && graphic.RaycastTarget) targets.Add(new(graphic, matrix, hitClip));
            var area = ScreenBounds(maskRect, worldToScreen);
            hitClip = hitClip is { } outer ? outer.Intersect(area) : area;
            depth++;
            pop = mask.PopMaterial;
        }
        else if (graphic is not null)
        {
            list.Source = graphic;
            if (alpha > 0f) graphic.Render(list, matrix, alpha);
            if (hits && blocks && graphic.RaycastTarget) targets.Add(new(graphic, matrix, hitClip));
        }
        var softStart = list.CommandCount;
        if (softMask is not null && node is RectTransform softRect)
        {
            var area = ScreenBounds(softRect, worldToScreen);
            hitClip = hitClip is { } outer ? outer.Intersect(area) : area;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i], owner, clip, alpha, blocks, hits, depth, hitClip);
        if (softMask is not null && node is RectTransform soft)
        {
            list.Clip = clip;
            list.Stencil = depth > 0 ? StencilState.Inside(depth) : null;
            list.Source = softMask;
            softMask.Compose(list, softStart, soft, worldToScreen, alpha);
        }
        if (pop is null) return;
        list.Clip = clip;
        list.Stencil = null;
        DrawMaskShape(graphic, (RectTransform)node, matrix, alpha, pop, mask!);
    }

    /// <summary>Draws the shape of a mask with a stencil material: its graphic, or its rectangle when it has none.</summary>
    private void DrawMaskShape(Graphic? graphic, RectTransform rect, in Matrix4x4 matrix, float alpha, Material drawWith, Mask mask)
    {
        if (graphic is not null)
        {
            list.Source = graphic;
            graphic.Render(list, matrix, alpha, drawWith, shapeOnly: true);
            return;
        }
        list.Source = mask;
        var local = rect.Rect;
        list.Quad(Project(local.Min, matrix), Project(new(local.XMax, local.Y), matrix), Project(local.Max, matrix), Project(new(local.X, local.YMax), matrix),
            Color.Clear, material: drawWith);
    }
}
