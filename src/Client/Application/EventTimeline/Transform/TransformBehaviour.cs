/*
 * Moves, scales, shakes or toggles the object bound to a transform track, as the clip's control
 * type says. OnClipStart resolves the object and target, captures start and end values and applies
 * the first pose; ProcessFrame recomputes the pose from those captured values and the current
 * progress; OnClipStop writes the exact end. The three switches must agree on the space used:
 * Move, SprineCurve and Vibration work in local positions, while the kinds that take a place from
 * the target work in world positions. One-shot kinds act only in OnClipStart.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Carries out a <see cref="TransformClip"/> on the track's object. Straight moves and scales use the
/// eased progress clamped to 0 to 1, so overshooting easings end on their value without passing it;
/// curve moves use the eased progress unclamped. Without a clip (the track's mixer) or a bound object
/// it does nothing; the target-relative kinds do nothing without a target.
/// </summary>
public sealed class TransformBehaviour : ClipBehaviour
{
    /// <summary>
    /// Resolved anew at each clip start; while it is null, the frame and stop callbacks do nothing.
    /// </summary>
    private Transform? _boundTransform;
    private Transform? _targetTransform;
    private bool _foundTarget;
    /// <summary>
    /// Local or world position depending on the control type, so it must be written back to the
    /// same property it was read from.
    /// </summary>
    private Vector3 _startPos;
    private Vector3 _endPos;
    private Vector3 _startScale;
    private Vector3 _endScale;
    private Func<float, float> _easingFunc = TweenUtility.GetEasingFunc(TweenUtility.EasingType.Linear);
    /// <summary>
    /// Start, control and end point of a curve move, in that order; the array is reused at each
    /// start.
    /// </summary>
    private readonly Vector3[] _sprinePos = new Vector3[3];

    public TransformClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { } clip) return;
        _boundTransform = clip.Track?.GetBindTransform(playable);
        if (_boundTransform == null) return;
        var bound = _boundTransform!;
        _targetTransform = clip.GetTargetTransform(playable);
        _foundTarget = _targetTransform != null;
        var player = EventTimeline.Find(playable);
        // Progress may already be above 0 at the start, so the moves below apply the pose for it
        // at once instead of assuming the start pose.
        var t = playable.Progress;
        switch (clip.ControlType)
        {
            case TransformControlType.Move:
                _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
                // The start is wherever the object stands now, so a repeated start eases from the
                // current place. From X 0 to 10 with an eased value of 0.25, X becomes 2.5.
                _startPos = bound.LocalPosition;
                _endPos = clip.Position;
                bound.LocalPosition = Lerp(_startPos, _endPos, Eased(t));
                break;
            case TransformControlType.MoveToTargetTransform:
                if (!HasTarget || player is null) return;
                _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
                _startPos = bound.Position;
                // The end is fixed here from the target's present position; a target that moves
                // later is not followed.
                _endPos = _targetTransform!.Position + Mirrored(clip.Position, player);
                bound.Position = Lerp(_startPos, _endPos, Eased(t));
                break;
            case TransformControlType.Scale:
                _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
                _startScale = bound.LocalScale;
                _endScale = clip.Scale;
                bound.LocalScale = Lerp(_startScale, _endScale, Eased(t));
                break;
            case TransformControlType.SetPosition:
                bound.LocalPosition = clip.Position;
                break;
            case TransformControlType.SetScale or TransformControlType.ForsSetScale:
                bound.LocalScale = clip.Scale;
                break;
            // With three points the curve passes the control point at eased value 0.5. For X
            // values 0, 3 and 4, an eased 0.25 gives 1.75 and 0.75 gives 3.75. Here the control
            // point and the end are local positions, not offsets.
            case TransformControlType.SprineCurve:
                _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
                _sprinePos[0] = bound.LocalPosition;
                _sprinePos[1] = clip.ControlPoint;
                _sprinePos[2] = clip.Position;
                bound.LocalPosition = CurveUtility.SplineCurve(_sprinePos, _easingFunc(t));
                break;
            case TransformControlType.SprineCurveToTargetTransform:
                if (!HasTarget) return;
                _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
                _sprinePos[0] = bound.Position;
                // In this kind the control point is an offset from the object's starting place,
                // and the clip's position an offset from the target. Neither is mirrored for a
                // reversed direction.
                _sprinePos[1] = bound.Position + clip.ControlPoint;
                _sprinePos[2] = _targetTransform!.Position + clip.Position;
                bound.Position = CurveUtility.SplineCurve(_sprinePos, _easingFunc(t));
                break;
            case TransformControlType.Vibration:
                // Only the rest position is recorded; the shaking itself begins in ProcessFrame.
                _startPos = bound.LocalPosition;
                break;
            case TransformControlType.SetPositionToTargetTransform:
                if (HasTarget && player is not null) bound.Position = _targetTransform!.Position + Mirrored(clip.Position, player);
                break;
            case TransformControlType.SetScaleForIsDirectionReversal:
                if (player is not null) bound.LocalScale = Mirrored(clip.Scale, player);
                break;
            case TransformControlType.ActivateGameObjectFromTargetTransform:
                // The target only acts as a condition here: the object switched on or off is the
                // track's bound one.
                if (HasTarget) bound.SceneObject.SetActive(true);
                break;
            case TransformControlType.InactivateGameObjectFromTargetTransform:
                if (HasTarget) bound.SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Each pose is computed from the values captured at the start, not from the previous frame, so
    /// frame rate does not change the path and errors do not add up.
    /// </summary>
    public override void ProcessFrame(TimelinePlayable playable)
    {
        if (Clip is not { } clip || _boundTransform == null) return;
        var bound = _boundTransform!;
        var t = playable.Progress;
        switch (clip.ControlType)
        {
            case TransformControlType.Move:
                bound.LocalPosition = Lerp(_startPos, _endPos, Eased(t));
                break;
            case TransformControlType.MoveToTargetTransform:
                if (HasTarget) bound.Position = Lerp(_startPos, _endPos, Eased(t));
                break;
            case TransformControlType.Scale:
                bound.LocalScale = Lerp(_startScale, _endScale, Eased(t));
                break;
            case TransformControlType.SprineCurve:
                bound.LocalPosition = CurveUtility.SplineCurve(_sprinePos, _easingFunc(t));
                break;
            case TransformControlType.SprineCurveToTargetTransform:
                if (HasTarget) bound.Position = CurveUtility.SplineCurve(_sprinePos, _easingFunc(t));
                break;
            case TransformControlType.Vibration:
                var shake = new Vector3(Shake(clip), Shake(clip), Shake(clip));
                // The shake fades out linearly: with intensity 2 and progress 0.75, each axis
                // strays at most 0.5 from the rest position. Adding to the rest position rather
                // than the current one prevents drift.
                bound.LocalPosition = _startPos + (1f - t) * shake;
                break;
            // Unlike SetScale, this writes the scale again on every processed frame, replacing
            // what anything else wrote in between.
            case TransformControlType.ForsSetScale:
                bound.LocalScale = clip.Scale;
                break;
        }
    }

    /// <summary>
    /// Writes the end value whatever progress was reached, so a last frame short of 1 or an easing
    /// that ends elsewhere still leaves the object exactly at its end. Kinds not listed keep what
    /// they last wrote.
    /// </summary>
    public override void OnClipStop(TimelinePlayable playable)
    {
        if (Clip is not { } clip || _boundTransform == null) return;
        var bound = _boundTransform!;
        switch (clip.ControlType)
        {
            case TransformControlType.Move:
                bound.LocalPosition = _endPos;
                break;
            case TransformControlType.MoveToTargetTransform:
                if (HasTarget) bound.Position = _endPos;
                break;
            case TransformControlType.Scale:
                bound.LocalScale = _endScale;
                break;
            case TransformControlType.SprineCurve:
                bound.LocalPosition = _sprinePos[2];
                break;
            case TransformControlType.SprineCurveToTargetTransform:
                if (HasTarget) bound.Position = _sprinePos[2];
                break;
            case TransformControlType.Vibration:
                bound.LocalPosition = _startPos;
                break;
        }
    }

    /// <summary>Whether the start found a target; the moves keep the end they fixed then.</summary>
    private bool HasTarget => _foundTarget;

    /// <summary>a + (b − a) × e for each component.</summary>
    private static Vector3 Lerp(Vector3 a, Vector3 b, float e) => a + (b - a) * e;

    /// <summary>
    /// An easing result of 1.1 becomes 1 and -0.1 becomes 0. The curve kinds call the easing
    /// directly: above 1 SplineCurve returns the last point, and slightly below 0 it runs backwards
    /// past the start.
    /// </summary>
    private float Eased(float t) => Math.Clamp(_easingFunc(t), 0f, 1f);

    /// <summary>
    /// Only X changes sign, so (3, 1, 0) becomes (-3, 1, 0) for a reversed player. Applied to a
    /// scale, this flips the object horizontally.
    /// </summary>
    private static Vector3 Mirrored(Vector3 offset, EventTimeline player) =>
        player.IsDirectionReversal ? offset with { X = -offset.X } : offset;

    /// <summary>
    /// Draws a new number on each call, so the three axes shake independently.
    /// </summary>
    private static float Shake(TransformClip clip) => EngineRandom.Range(-clip.Intensity, clip.Intensity);
}
