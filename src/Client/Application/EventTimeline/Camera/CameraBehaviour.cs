using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Carries out a <see cref="CameraClip"/> on the battle camera. Every placement goes through the camera
/// controller, so a locked camera stays where it is; without the controller nothing moves. Moves use the
/// eased progress clamped to 0 to 1 and end on their end point, and put the unit HUDs over their units
/// again at each step; shakes play over the camera's rest position, leave the HUDs alone and end by taking
/// their own offset away, so shakes that overlap do not carry the camera off. The target-relative moves do
/// nothing without a target when they start.
/// </summary>
public sealed class CameraBehaviour : ClipBehaviour
{
    private Vector3 _startPos;
    private Vector3 _endPos;
    private Func<float, float> _easingFunc = TweenUtility.GetEasingFunc(TweenUtility.EasingType.Linear);
    private Transform? _targetTransform;
    private bool _moving;

    public CameraClip? Clip { get; set; }

    /// <summary>The camera height that frames a target at depth <paramref name="v"/>: 2/7 v + 2/35, in single precision.</summary>
    public static float ConvertCameraY(float v) => 0.2857143f * v + 0.057142857f;

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { } clip) return;
        _targetTransform = Target(playable, clip);
        _moving = false;
        switch (clip.ControlType)
        {
            case CameraControlType.Zoom:
                Begin(clip, new Vector3(0f, 0f, clip.StartZoom), new Vector3(0f, 0f, clip.EndZoom), playable.Progress);
                break;
            case CameraControlType.ZoomToTarget:
                if (_targetTransform != null) Begin(clip, Neutral(clip.StartZoom, clip.StartOffset), OnTarget(clip.EndZoom, clip.EndOffset), playable.Progress);
                break;
            case CameraControlType.LockCameraMovement:
                Camera?.LockCamera();
                break;
            case CameraControlType.ResetZoomToTarget:
                if (_targetTransform != null) Begin(clip, OnTarget(clip.StartZoom, clip.StartOffset), Neutral(clip.EndZoom, clip.EndOffset), playable.Progress);
                break;
            case CameraControlType.SetZoom:
                if (_targetTransform != null) Move(OnTarget(clip.EndZoom, clip.EndOffset));
                break;
            case CameraControlType.ResetZoom:
                Move(Neutral(clip.EndZoom, clip.EndOffset));
                break;
        }
    }

    public override void ProcessFrame(TimelinePlayable playable)
    {
        if (Clip is not { } clip) return;
        _targetTransform = Target(playable, clip);
        var t = playable.Progress;
        switch (clip.ControlType)
        {
            case CameraControlType.Zoom or CameraControlType.ZoomToTarget or CameraControlType.ResetZoomToTarget:
                if (_moving) Move(Lerp(t));
                break;
            case CameraControlType.Vibration:
                Shake(clip, t);
                break;
            case CameraControlType.VibratioFromTargetTransform:
                if (_targetTransform != null) Shake(clip, t);
                break;
        }
    }

    public override void OnClipStop(TimelinePlayable playable)
    {
        if (Clip is not { } clip) return;
        switch (clip.ControlType)
        {
            case CameraControlType.Zoom or CameraControlType.ZoomToTarget or CameraControlType.ResetZoomToTarget:
                if (_moving) Move(_endPos);
                break;
            case CameraControlType.Vibration or CameraControlType.VibratioFromTargetTransform:
                Camera?.EndShake(this);
                break;
        }
    }

    private static BattleCameraController? Camera => BattleCameraController.Instance;

    private static Transform? Target(TimelinePlayable playable, CameraClip clip) =>
        EventTimeline.Find(playable)?.GetBindTransform(clip.TargetTransformType, clip.TargetEffectOrder);

    private static void Place(Vector3 localPosition) => Camera?.SetPosition(localPosition);

    /// <summary>Places the camera and the unit HUDs over their units where it now shows them.</summary>
    private static void Move(Vector3 localPosition)
    {
        Place(localPosition);
        if (BattleManager.Instance?.BattleUI is { } hud && hud != null) hud.UpdateHUDPos();
    }

    /// <summary>A zoom centred on the field: (o.x, o.y, zoom + o.z).</summary>
    private static Vector3 Neutral(float zoom, Vector3 offset) => new(offset.X, offset.Y, zoom + offset.Z);

    /// <summary>A zoom on the target: its x, the height for its depth, the zoom, each plus the offset.</summary>
    private Vector3 OnTarget(float zoom, Vector3 offset)
    {
        var target = _targetTransform!.Position;
        return new Vector3(target.X + offset.X, ConvertCameraY(target.Z) + offset.Y, zoom + offset.Z);
    }

    private void Begin(CameraClip clip, Vector3 start, Vector3 end, float t)
    {
        _startPos = start;
        _endPos = end;
        _easingFunc = TweenUtility.GetEasingFunc(clip.Easing);
        _moving = true;
        Move(Lerp(t));
    }

    private Vector3 Lerp(float t) => _startPos + (_endPos - _startPos) * Math.Clamp(_easingFunc(t), 0f, 1f);

    /// <summary>Three new numbers from −intensity to intensity over the camera's rest, shrinking to nothing over the clip.</summary>
    private void Shake(CameraClip clip, float t)
    {
        var shake = new Vector3(Range(clip.Intensity), Range(clip.Intensity), Range(clip.Intensity));
        Camera?.Shake(this, (1f - t) * shake);
    }

    private static float Range(float intensity) => EngineRandom.Range(-intensity, intensity);
}
