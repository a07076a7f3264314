using System.Numerics;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A move of the battle camera. The camera's local position is its zoom: x and y pan, z is the zoom
/// distance; zooms and offsets give the camera positions the move runs between.
/// </summary>
public sealed class CameraClip : ClipAsset
{
    [TimelineField] internal CameraControlType _controlType;
    [TimelineField] internal float _startZoom;
    [TimelineField] internal float _endZoom;
    [TimelineField] internal Vector3 _startOffset;
    [TimelineField] internal Vector3 _endOffset;
    [TimelineField] internal TweenUtility.EasingType _easing = TweenUtility.EasingType.Linear;
    [TimelineField] internal float _intensity;
    [TimelineField] internal SkillBindTransformType _targetTransformType;
    [TimelineField] internal int _targetEffectOrder;

    public CameraControlType ControlType => _controlType;

    public float StartZoom => _startZoom;

    public float EndZoom => _endZoom;

    public Vector3 StartOffset => _startOffset;

    public Vector3 EndOffset => _endOffset;

    public TweenUtility.EasingType Easing => _easing;

    /// <summary>How far a shake moves the camera on each axis at most.</summary>
    public float Intensity => _intensity;

    public SkillBindTransformType TargetTransformType => _targetTransformType;

    public int TargetEffectOrder => _targetEffectOrder;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new CameraBehaviour { Clip = this };
}
