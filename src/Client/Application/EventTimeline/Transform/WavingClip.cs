using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A clip on a transform track that sways its object sideways or bounces it vertically.</summary>
public sealed class WavingClip : ClipAsset, ITransformClip
{
    [TimelineField] private WavingControlType _controlType;
    [TimelineField] private float _fineness = 0f;
    [TimelineField] private float _intensity;

    public WavingControlType ControlType
    {
        get => _controlType;
        internal init => _controlType = value;
    }

    /// <summary>Kept in the asset; the motion does not read it.</summary>
    public float Fineness => _fineness;

    public float Intensity
    {
        get => _intensity;
        internal init => _intensity = value;
    }

    public ITransformTrack? Track { get; set; }

    /// <summary>A waving clip has no target.</summary>
    public Transform? GetTargetTransform(TimelinePlayable playable) => null;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new WavingBehaviour { Clip = this };
}
