using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin;

/// <summary>
/// The root of a unit figure drawn in the interface: it loads a unit's figure template, dresses it in
/// the unit's body parts and charms and starts its idle animation. Its settings come from the template:
/// the bone locations charms hang at, whether the figure's "idle_02" faces the other way, and the offset
/// a matching screen's slot places it at.
/// </summary>
public sealed partial class OutGameUnit : Behaviour
{
    public const string Idle = "idle";
    public const string Idle02 = "idle_02";

    private SpineUiController? _spineController;
    private AssetLoader? _loader;

    /// <summary>The figure's skeleton controller; the first one below the root when not set.</summary>
    public SpineUiController? SpineController
    {
        get => _spineController != null ? _spineController : _spineController = GetComponentInChildren<SpineUiController>(includeInactive: true);
        set => _spineController = value;
    }

    public SpineLocationSettings? SpineLocationSettings { get; set; }

    /// <summary>The figure's "idle_02" faces the other way, so a screen that wants it turned mirrors it.</summary>
    public bool Idle2IsReverse { get; set; }

    public Vector2 MatchingOffset { get; set; }

    /// <summary>The figure's own loads (its effect), made by <see cref="Initialize"/> and released with it.</summary>
    public AssetLoader? Loader => _loader;

    public int UnitMasterId { get; private set; }

    private SkeletonGraphic? Graphic => SpineController?.SkeletonGraphic;

    /// <summary>Prepares a new copy: its own loader, the controller, its place, and the preferred idle ("idle" without "idle_02").</summary>
    public void Initialize()
    {
        _loader?.Dispose();
        _loader = new AssetLoader(this);
        if (SpineController is not { } controller) return;
        controller.Initialize();
        controller.MatchPos();
        if (controller.PlayAnimation(Idle02, true, -1f) is null) controller.PlayAnimation(Idle, true, -1f);
    }

    public AnimationState? PlayAnimation(string animName, bool isLoop, float speed, Action<TrackEntry>? OnAnimCompleted = null) =>
        SpineController?.PlayAnimation(animName, isLoop, speed, OnAnimCompleted);

    public void PauseFirstFrame() => SpineController?.PauseFirstFrame();

    public void SetTimeScale(float timeScale) => SpineController?.SetTimeScale(timeScale);

    public void ChangeAllPartMaterial(Material? material) => SpineController?.ChangeAllPartMaterial(material);

    public void SetColor(Color color) => SpineController?.SetColor(color);

    /// <summary>Sets whether touches hit the graphics directly below the skeleton's object; the skeleton keeps its own setting.</summary>
    public void SetRaycastTarget(bool isRaycastTarget)
    {
        if (Graphic is not { } graphic) return;
        foreach (var child in graphic.Transform.Children)
        {
            if (child.SceneObject.GetComponent<Quorin.Engine.UI.Graphic>() is { } part) part.RaycastTarget = isRaycastTarget;
        }
    }

    /// <summary>Mirrors the skeleton's object horizontally.</summary>
    internal void Mirror()
    {
        if (Graphic is not { } graphic) return;
        var scale = graphic.Transform.LocalScale;
        graphic.Transform.LocalScale = new Vector3(-scale.X, 1f, 1f);
    }

    /// <summary>Starts the unit's effect on the skeleton, loaded with the figure's own loader.</summary>
    public void SetEffect()
    {
        if (_loader is null || Graphic is not { } graphic) return;
        UnitEffect.InstanceEffect(_loader, UnitMasterId, graphic.SceneObject, 100f, UnitEffect.HideTarget.OutGameAndIdle02);
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        _spineController = null;
    }
}
