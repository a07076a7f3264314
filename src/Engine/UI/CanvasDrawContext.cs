using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

/// <summary>A graphic a pointer can hit, with where it was drawn and the clip it was drawn in.</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, Matrix4x4 LocalToScreen, Rect? Clip);

/// <summary>
/// One drawing pass over a canvas's tree: groups, masks and graphics in hierarchy order. Masks clip
/// the drawing through the stencil and the touches by their rectangles; the clip of the masks above
/// a canvas that draws on its own is a scissor rectangle. A child that did not change since the
/// canvas's last recording, and whose drawing lies where that recording put it, is copied from it
/// instead of being visited (see <see cref="CanvasRecord"/>); the copies of neighbouring children
/// join into one.
/// </summary>
internal sealed class CanvasDrawContext(DrawList list, Matrix4x4 worldToScreen, bool raycastable, CanvasRecording recording)
{
    private readonly List<RaycastTarget> _targets = recording.Targets;
    private readonly int _start = list.CommandCount;
    private readonly int _stamp = recording.Stamp;

    // The run of the last recording's commands and targets waiting to be copied.
    private int _copyFrom;
    private int _copyCount;
    private int _copyTargetsFrom;
    private int _copyTargetsCount;

    public Matrix4x4 WorldToScreen => worldToScreen;

    /// <summary>Draws the tree from <paramref name="node"/>; <paramref name="lastStart"/> is 0 to copy what did not change from the last recording, -1 to draw it all anew.</summary>
    public void DrawTree(Transform node, Canvas owner, Rect? clip, float alpha, bool blocks, int lastStart)
    {
        Visit(node, owner, clip, alpha, blocks, raycastable, depth: 0, hitClip: clip, anew: lastStart < 0, lastStart, lastStart);
        Flush();
    }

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

    // Where the drawing has got to, counted from the canvas's first command, the copies waiting included.
    private int Position => list.CommandCount + _copyCount - _start;

    private int TargetPosition => _targets.Count + _copyTargetsCount;

    /// <summary>
    /// Draws a node and its subtree. <paramref name="anew"/> draws every node below anew; else
    /// <paramref name="lastStart"/> and <paramref name="lastTargetStart"/> are where the node's drawing lies
    /// in the last recording (-1: nowhere), so that its unchanged children can be copied from there.
    /// </summary>
    private void Visit(Transform node, Canvas owner, Rect? clip, float alpha, bool blocks, bool hits, int depth, Rect? hitClip, bool anew, int lastStart, int lastTargetStart)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveSelf) return;
        Graphic? graphic = null;
        Mask? mask = null;
        SoftMask? softMask = null;
        var hasLayout = false;
        var holdsCanvas = false;
        var components = sceneObject.ComponentList;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            // The node itself is none of the kinds below.
            if (ReferenceEquals(component, node)) continue;
            switch (component)
            {
                case Canvas canvas when !ReferenceEquals(canvas, owner):
                    holdsCanvas = node.CanvasRecord.HoldsCanvas = true;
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
        // The layout first: what it moves is marked changed before it is looked at.
        if (hasLayout) LayoutUtility.Apply(sceneObject);
        ref var record = ref node.CanvasRecord;
        if (!ReferenceEquals(node, owner.Transform)) record.HoldsCanvas = holdsCanvas;
        anew |= record.Changed;
        // The children placed in the recording this node was last drawn in lie where it put them.
        var lastDrawnIn = record.DrawnIn;
        record.Changed = record.ChangedBelow = false;
        record.DrawnIn = _stamp;
        if (anew) lastStart = lastTargetStart = -1;
        var start = Position;
        var targetStart = TargetPosition;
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
            if (graphic is not null && hits && blocks && graphic.RaycastTarget) _targets.Add(new(graphic, matrix, hitClip));
            var area = ScreenBounds(maskRect, worldToScreen);
            hitClip = hitClip is { } outer ? outer.Intersect(area) : area;
            depth++;
            pop = mask.PopMaterial;
            recording.Watch(drawWith);
            recording.Watch(pop);
        }
        else if (graphic is not null)
        {
            list.Source = graphic;
            if (alpha > 0f) graphic.Render(list, matrix, alpha);
            if (hits && blocks && graphic.RaycastTarget) _targets.Add(new(graphic, matrix, hitClip));
        }
        if (graphic is not null)
        {
            recording.Watch(baseMaterial);
            if (graphic is Label label) recording.Watch(label.Font);
            // What draws its own shapes may change them every frame without a word: it is drawn anew each time.
            if (graphic.DrawsAnewEachFrame) node.NoteDrawingChanged();
        }
        var softStart = list.CommandCount;
        if (softMask is not null && node is RectTransform softRect)
        {
            var area = ScreenBounds(softRect, worldToScreen);
            hitClip = hitClip is { } outer ? outer.Intersect(area) : area;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ref var childRecord = ref child.CanvasRecord;
            var at = Position;
            var targetAt = TargetPosition;
            var placed = lastStart >= 0 && childRecord.PlacedIn == lastDrawnIn;
            if (placed && childRecord.IsUnchanged && !childRecord.HoldsCanvas)
            {
                Copy(lastStart + childRecord.Start, childRecord.Count, lastTargetStart + childRecord.TargetStart, childRecord.TargetCount);
            }
            else
            {
                Flush();
                Visit(child, owner, clip, alpha, blocks, hits, depth, hitClip, anew,
                    placed ? lastStart + childRecord.Start : -1, placed ? lastTargetStart + childRecord.TargetStart : -1);
            }
            // A child that draws nothing (inactive, or a canvas of its own) is placed too, with nothing to copy.
            childRecord.Start = at - start;
            childRecord.Count = Position - at;
            childRecord.TargetStart = targetAt - targetStart;
            childRecord.TargetCount = TargetPosition - targetAt;
            childRecord.PlacedIn = _stamp;
        }
        Flush();
        if (softMask is not null && node is RectTransform soft)
        {
            list.Clip = clip;
            list.Stencil = depth > 0 ? StencilState.Inside(depth) : null;
            list.Source = softMask;
            softMask.Compose(list, softStart, soft, worldToScreen, alpha);
            // The children's commands went into the soft mask's texture: none is left to copy the next time.
            node.NoteDrawingChanged();
        }
        if (pop is null) return;
        list.Clip = clip;
        list.Stencil = null;
        DrawMaskShape(graphic, (RectTransform)node, matrix, alpha, pop, mask!);
    }

    /// <summary>Adds a part of the last recording to the run waiting to be copied, copying the run first when the part does not follow it.</summary>
    private void Copy(int from, int count, int targetsFrom, int targetsCount)
    {
        if (count > 0)
        {
            if (_copyCount > 0 && _copyFrom + _copyCount != from) FlushCommands();
            if (_copyCount == 0) _copyFrom = from;
            _copyCount += count;
        }
        if (targetsCount > 0)
        {
            if (_copyTargetsCount > 0 && _copyTargetsFrom + _copyTargetsCount != targetsFrom) FlushTargets();
            if (_copyTargetsCount == 0) _copyTargetsFrom = targetsFrom;
            _copyTargetsCount += targetsCount;
        }
    }

    private void Flush()
    {
        FlushCommands();
        FlushTargets();
    }

    private void FlushCommands()
    {
        if (_copyCount == 0) return;
        list.AddRecorded(recording.LastCommands(_copyFrom, _copyCount));
        _copyCount = 0;
    }

    private void FlushTargets()
    {
        if (_copyTargetsCount == 0) return;
        _targets.AddRange(recording.LastTargets(_copyTargetsFrom, _copyTargetsCount));
        _copyTargetsCount = 0;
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
