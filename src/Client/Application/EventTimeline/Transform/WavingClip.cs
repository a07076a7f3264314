using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A clip on a transform track that sways its object sideways or bounces it vertically.</summary>
public sealed class WavingClip : ClipAsset, ITransformClip
{
    [TimelineField] internal WavingControlType _controlType;
    [TimelineField] internal float _fineness;
    [TimelineField] internal float _intensity;

    public WavingControlType ControlType => _controlType;

    /// <summary>Kept in the asset; the motion does not read it.</summary>
    public float Fineness => _fineness;

    public float Intensity => _intensity;

    public ITransformTrack? Track { get; set; }

    /// <summary>A waving clip has no target.</summary>
    public Transform? GetTargetTransform(TimelinePlayable playable) => null;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new WavingBehaviour { Clip = this };
}
