using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>The canvas covers the screen: its rectangle is the screen divided by <see cref="Canvas.ScaleFactor"/>.</summary>
    ScreenSpace,

    /// <summary>The canvas's rectangle and scale are set by the game and seen through <see cref="Canvas.WorldCamera"/>.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a tree of UI graphics. A root canvas, and a nested one with <see cref="OverrideSorting"/>,
/// draws its tree as one unit ordered among the frame's renderers by sorting layer and order; a nested
/// canvas without override sorting is drawn in hierarchy order as part of its parent's tree.
/// Graphics draw in hierarchy order, so later siblings are drawn over earlier ones.
/// </summary>
public sealed class Canvas : Renderer
{
    private readonly CanvasRecording _recording = new();
    private int _sortingLayer;
    private int _sortingOrder;
    private float _scaleFactor = 1f;
    private CanvasRenderMode _renderMode;
    private Camera? _worldCamera;
    private bool _overrideSorting;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => SetDrawn(ref _renderMode, value);
    }

    /// <summary>The camera of a world-space root canvas; without one, world units are screen pixels.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set => SetDrawn(ref _worldCamera, value);
    }

    /// <summary>A nested canvas that draws on its own, at its own sorting layer and order.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => SetDrawn(ref _overrideSorting, value);
    }

    public override int SortingLayer
    {
        get => DrawsItself || ParentCanvas is not { } parent ? _sortingLayer : parent.SortingLayer;
        set => _sortingLayer = value;
    }

    public override int SortingOrder
    {
        get => DrawsItself || ParentCanvas is not { } parent ? _sortingOrder : parent.SortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Canvas units per screen pixel of a screen-space canvas; a <see cref="CanvasScaler"/> on the object sets it.</summary>
    public float ScaleFactor
    {
        get => GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ComputeScaleFactor() : _scaleFactor;
        set => _scaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The scale is positive.");
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent is { } parent ? FindCanvas(parent) : null;

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var current = this;
            while (current.ParentCanvas is { } parent) current = parent;
            return current;
        }
    }

    /// <summary>Whether this canvas draws its tree itself rather than as part of a parent's.</summary>
    public bool DrawsItself => OverrideSorting || IsRootCanvas;

    /// <summary>The matrix from world space to screen pixels for everything under this canvas.</summary>
    public Matrix4x4 WorldToScreen
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.WorldSpace && root.WorldCamera is { } camera ? camera.WorldToScreenMatrix : Matrix4x4.Identity;
        }
    }

    /// <summary>What a pointer can hit on this canvas, front to back, as of its last drawing.</summary>
    internal IEnumerable<RaycastTarget> RaycastTargetsFrontToBack
    {
        get
        {
            var targets = _recording.Targets;
            for (var i = targets.Count - 1; i >= 0; i--) yield return targets[i];
        }
    }

    /// <summary>The canvases drawn in the last frame, in drawing order (back to front).</summary>
    internal static IReadOnlyList<Canvas> DrawnLastFrame => World.Current?.DrawnCanvases ?? [];

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    public static Canvas? FindCanvas(Transform start)
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<Canvas>() is { Enabled: true } canvas) return canvas;
        }
        return null;
    }

    /// <summary>A canvas places its graphics in screen pixels itself (through its world camera in world space).</summary>
    public override bool DrawsInScreenPixels => true;

    public override void Draw(DrawList drawList)
    {
        if (!DrawsItself || SceneObject.RectTransform is not { } rect) return;
        NoteDrawn();
        // A nested canvas is laid out under its root as the screen stands now, also while no camera draws the
        // root (the blur behind a dialog stops the main camera drawing the screen's own layer).
        var root = RootCanvas;
        if (root.SceneObject.RectTransform is { } rootRect) root.UpdateDrivenRect(rootRect);
        var worldToScreen = WorldToScreen;
        var hits = HasRaycaster(this);
        var clip = IsRootCanvas ? null : AncestorClip(worldToScreen);
        var (alpha, blocks) = AncestorGroups();
        var inputs = new CanvasInputs(worldToScreen, clip, alpha, blocks, hits, Label.DefaultFontIfMade);
        if (!_recording.TryDrawAgain(drawList, rect, inputs))
        {
            var lastStart = _recording.Begin(drawList, rect, inputs);
            new CanvasDrawContext(drawList, worldToScreen, hits, _recording).DrawTree(rect, this, clip, alpha, blocks, lastStart);
            _recording.End(drawList, rect);
        }
        drawList.Clip = null;
        drawList.Stencil = null;
    }

    /// <summary>A canvas that stops drawing gives back its last drawing.</summary>
    protected internal override void OnDisable() => _recording.Release();

    /// <summary>Places a screen-space root canvas over the screen at its scale; a world-space root keeps the game's size and scale.</summary>
    internal void UpdateDrivenRect(RectTransform rect)
    {
        if (!IsRootCanvas) return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        if (RenderMode == CanvasRenderMode.WorldSpace) return;
        var scale = ScaleFactor;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(Screen.Width, Screen.Height) / scale;
        var localScale = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != localScale) rect.LocalScale = localScale;
        if (rect.LocalRotation != Quaternion.Identity) rect.LocalRotation = Quaternion.Identity;
    }

    internal static bool HasRaycaster(Canvas canvas) => canvas.GetComponent<GraphicRaycaster>() is { Enabled: true };

    private void NoteDrawn()
    {
        var world = World.Require();
        if (Time.FrameCount != world.DrawnCanvasesFrame)
        {
            world.DrawnCanvases.Clear();
            world.DrawnCanvasesFrame = Time.FrameCount;
        }
        world.DrawnCanvases.Add(this);
    }

    /// <summary>The clip of the masks above a nested canvas that draws itself.</summary>
    private Rect? AncestorClip(Matrix4x4 worldToScreen)
    {
        Rect? clip = null;
        for (var current = Transform.Parent; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<Mask>() is { Enabled: true } mask && current is RectTransform rect)
            {
                var area = CanvasDrawContext.ScreenBounds(rect, worldToScreen);
                clip = clip is { } inner ? inner.Intersect(area) : area;
            }
        }
        return clip;
    }

    private (float Alpha, bool Blocks) AncestorGroups()
    {
        var alpha = 1f;
        var blocks = true;
        for (var current = Transform.Parent; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<CanvasGroup>() is not { Enabled: true } group) continue;
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups) break;
        }
        return (alpha, blocks);
    }
}
