using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.UI;

/// <summary>
/// Something drawn in a canvas inside its object's <see cref="Engine.RectTransform"/>. Its quads are
/// built by <see cref="OnPopulateMesh"/> when it changes (or its rectangle or pixel scale does) and
/// drawn each frame tinted by <see cref="Color"/>, <see cref="Tint"/> and the canvas groups above it,
/// with its <see cref="Material"/>.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    /// <summary>The material of every graphic that was given none: drawn as it is.</summary>
    public static readonly Material DefaultGraphicMaterial = new(Shader.UIDefault, "Default UI Material");

    private readonly UIMesh _mesh = new();
    private Material? _material;
    private bool _dirty = true;
    private Rect _meshRect;
    private float _meshScale;

    // The commands the mesh was last recorded as, and with what: a graphic drawn again as it was
    // hands the list a copy of them rather than projecting every quad anew.
    private DrawCommand[] _recorded = [];
    private int _recordedCount;
    private RecordedWith? _recordedWith;

    private Color _color = Color.White;
    private Color _tint = Color.White;
    private bool _raycastTarget = true;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            MarkDrawingChanged();
            if (MeshCarriesColor) SetVerticesDirty();
        }
    }

    /// <summary>What the graphic is drawn with; setting null returns it to <see cref="DefaultMaterial"/>.</summary>
    [AllowNull]
    public Material Material
    {
        get => _material ?? DefaultMaterial;
        set => SetDrawn(ref _material, value);
    }

    public virtual Material DefaultMaterial => DefaultGraphicMaterial;

    /// <summary>A second colour factor for state transitions (pressed, disabled), so the graphic's own colour stays.</summary>
    public Color Tint
    {
        get => _tint;
        set => SetDrawn(ref _tint, value);
    }

    /// <summary>Whether touches hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => SetDrawn(ref _raycastTarget, value);
    }

    public RectTransform RectTransform =>
        SceneObject.RectTransform ?? throw new InvalidOperationException($"The graphic on \"{Name}\" needs an object with a rectangle.");

    /// <summary>The nearest enabled canvas above, or null when the graphic is not under one.</summary>
    public Canvas? Canvas => Canvas.FindCanvas(Transform);

    /// <summary>Asks for the quads to be built again before the next drawing.</summary>
    public void SetVerticesDirty()
    {
        _dirty = true;
        MarkDrawingChanged();
    }

    /// <summary>Whether a screen point falls on the graphic as it is placed now.</summary>
    public bool ContainsScreenPoint(Vector2 point) => Canvas is { } canvas && Contains(point, Transform.LocalToWorldMatrix * canvas.WorldToScreen);

    /// <summary>Builds the quads in local space for the rectangle; <paramref name="pixelScale"/> is screen pixels per local unit.</summary>
    protected abstract void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale);

    /// <summary>Whether a point in local space counts as a hit; the whole rectangle by default.</summary>
    protected virtual bool ContainsLocalPoint(Vector2 local, Rect rect) =>
        local.X >= rect.X && local.X <= rect.XMax && local.Y >= rect.Y && local.Y <= rect.YMax;

    /// <summary>Whether the quads already hold <see cref="Color"/> (text whose tags colour parts of it).</summary>
    protected virtual bool MeshCarriesColor => false;

    /// <summary>Whether the quads should land on whole screen pixels (text).</summary>
    protected virtual bool SnapToPixels => false;

    internal bool Contains(Vector2 screenPoint, in Matrix4x4 localToScreen)
    {
        if (!Matrix4x4.Invert(localToScreen, out var inverse)) return false;
        return ContainsLocalPoint(CanvasDrawContext.Project(screenPoint, inverse), RectTransform.Rect);
    }

    /// <summary>
    /// Draws the quads with the graphic's material or <paramref name="drawWith"/>; <paramref name="shapeOnly"/>
    /// draws them also when they are fully transparent, for the stencil they write.
    /// </summary>
    internal void Render(DrawList list, Matrix4x4 localToScreen, float alpha, Material? drawWith = null, bool shapeOnly = false)
    {
        var rect = RectTransform.Rect;
        var scale = PixelScale(localToScreen);
        if (MeshIsStale(rect, scale)) _dirty = true;
        if (DrawsOwnShapes)
        {
            var tint = Color * Tint;
            tint = tint with { A = tint.A * alpha };
            if (tint.A > 0f || shapeOnly) DrawOwnShapes(list, localToScreen, tint, drawWith ?? (ReferenceEquals(Material, DefaultGraphicMaterial) ? null : Material));
            return;
        }
        if (_dirty || rect != _meshRect || scale != _meshScale)
        {
            _mesh.Clear();
            OnPopulateMesh(_mesh, rect, scale);
            _dirty = false;
            _meshRect = rect;
            _meshScale = scale;
            _recordedWith = null;
        }
        var color = MeshCarriesColor ? Tint : Color * Tint;
        color = color with { A = color.A * alpha };
        if ((color.A <= 0f && !shapeOnly) || _mesh.Quads.Count == 0) return;
        if (SnapToPixels && localToScreen.M12 == 0f && localToScreen.M21 == 0f)
        {
            localToScreen.M41 = MathF.Round(localToScreen.M41);
            localToScreen.M42 = MathF.Round(localToScreen.M42);
        }
        var quads = _mesh.Quads;
        var material = drawWith ?? (ReferenceEquals(Material, DefaultGraphicMaterial) ? null : Material);
        var with = new RecordedWith(localToScreen, color, material, material?.EffectAmount ?? 0f, list.Clip, StencilState.Of(material) ?? list.Stencil, list.Source);
        if (_recordedWith is { } last && last.Matches(with))
        {
            list.AddRecorded(_recorded.AsSpan(0, _recordedCount));
            return;
        }
        var start = list.CommandCount;
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            list.Quad(
                CanvasDrawContext.Project(quad.P0, localToScreen),
                CanvasDrawContext.Project(quad.P1, localToScreen),
                CanvasDrawContext.Project(quad.P2, localToScreen),
                CanvasDrawContext.Project(quad.P3, localToScreen),
                quad.Color * color,
                quad.Texture,
                quad.Uv,
                material);
        }
        _recordedCount = list.CopyCommandsFrom(start, ref _recorded);
        _recordedWith = with;
    }

    /// <summary>Everything besides the mesh that the recorded commands were made of.</summary>
    private readonly record struct RecordedWith(
        Matrix4x4 LocalToScreen, Color Color, Material? Material, float EffectAmount, Rect? Clip, StencilState? Stencil, Component? Source)
    {
        // The references must be the very ones the commands hold.
        public bool Matches(in RecordedWith other) =>
            LocalToScreen == other.LocalToScreen && Color == other.Color && ReferenceEquals(Material, other.Material)
            && EffectAmount.Equals(other.EffectAmount) && Clip == other.Clip && Nullable.Equals(Stencil, other.Stencil)
            && ReferenceEquals(Source, other.Source);
    }

    /// <summary>Whether the graphic draws shapes of its own (<see cref="DrawOwnShapes"/>) rather than the quads of its mesh.</summary>
    protected virtual bool DrawsOwnShapes => false;

    /// <summary>Whether the graphic's drawing may change from frame to frame with nothing set on it: its canvas then draws it anew each frame.</summary>
    internal bool DrawsAnewEachFrame => DrawsOwnShapes;

    /// <summary>
    /// Draws a graphic that <see cref="DrawsOwnShapes"/>, in the place of its quads: through
    /// <paramref name="localToScreen"/>, tinted by <paramref name="tint"/> (its colours and alpha so far), with
    /// <paramref name="material"/> (null: as it is).
    /// </summary>
    protected virtual void DrawOwnShapes(DrawList list, in Matrix4x4 localToScreen, Color tint, Material? material)
    {
    }

    /// <summary>Whether the quads are out of date though unmarked: a label whose text, settings or font changed since its layout.</summary>
    internal virtual bool MeshIsStale(Rect rect, float pixelScale) => false;

    internal static float PixelScale(in Matrix4x4 localToScreen) => MathF.Sqrt(localToScreen.M21 * localToScreen.M21 + localToScreen.M22 * localToScreen.M22);
}
