using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A clip that moves, scales, shakes, shows or hides its track's object, possibly relative to a target slot.</summary>
public sealed class TransformClip : ClipAsset, ITransformClip
{
    [TimelineField] internal TransformControlType _controlType;
    [TimelineField] internal SkillBindTransformType _targetTansformType;
    [TimelineField] internal int _targetEffectOrder;
    [TimelineField] internal Vector3 _position;
    [TimelineField] internal Vector3 _scale = Vector3.One;
    [TimelineField] internal TweenUtility.EasingType _easing = TweenUtility.EasingType.Linear;
    [TimelineField] internal Vector3 _controlPoint;
    [TimelineField] internal float _intensity;

    public TransformControlType ControlType => _controlType;

    public Vector3 Position => _position;

    public Vector3 Scale => _scale;

    public TweenUtility.EasingType Easing => _easing;

    public Vector3 ControlPoint => _controlPoint;

    public float Intensity => _intensity;

    /// <summary>The track that moves the object, handed over when the graph is built.</summary>
    public ITransformTrack? Track { get; set; }

    /// <summary>The player's binding for the target slot and order; none without a player.</summary>
    public Transform? GetTargetTransform(TimelinePlayable playable) => EventTimeline.Find(playable)?.GetBindTransform(_targetTansformType, _targetEffectOrder);

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new TransformBehaviour { Clip = this };
}
