using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A clip that moves, scales, shakes, shows or hides its track's object, possibly relative to a target slot.</summary>
public sealed class TransformClip : ClipAsset, ITransformClip
{
    [TimelineField] private TransformControlType _controlType;
    [TimelineField] private SkillBindTransformType _targetTansformType;
    [TimelineField] private int _targetEffectOrder;
    [TimelineField] private Vector3 _position;
    [TimelineField] private Vector3 _scale = Vector3.One;
    [TimelineField] private TweenUtility.EasingType _easing = TweenUtility.EasingType.Linear;
    [TimelineField] private Vector3 _controlPoint;
    [TimelineField] private float _intensity;

    public TransformControlType ControlType
    {
        get => _controlType;
        internal init => _controlType = value;
    }

    public SkillBindTransformType TargetTransformType
    {
        get => _targetTansformType;
        internal init => _targetTansformType = value;
    }

    public int TargetEffectOrder
    {
        get => _targetEffectOrder;
        internal init => _targetEffectOrder = value;
    }

    public Vector3 Position
    {
        get => _position;
        internal init => _position = value;
    }

    public Vector3 Scale
    {
        get => _scale;
        internal init => _scale = value;
    }

    public TweenUtility.EasingType Easing
    {
        get => _easing;
        internal init => _easing = value;
    }

    public Vector3 ControlPoint
    {
        get => _controlPoint;
        internal init => _controlPoint = value;
    }

    public float Intensity
    {
        get => _intensity;
        internal init => _intensity = value;
    }

    /// <summary>The track that moves the object, handed over when the graph is built.</summary>
    public ITransformTrack? Track { get; set; }

    /// <summary>The player's binding for the target slot and order; none without a player.</summary>
    public Transform? GetTargetTransform(TimelinePlayable playable) => EventTimeline.Find(playable)?.GetBindTransform(_targetTansformType, _targetEffectOrder);

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new TransformBehaviour { Clip = this };
}
