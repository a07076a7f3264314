using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A battle-track clip that mounts, dismounts, lifts or drops the actor's dragon when it starts.</summary>
public sealed class DragoonClip : ClipAsset, IBattleClip
{
    [TimelineField] internal DragoonControlType _controlType;
    [TimelineField] internal DragonType _dragonType;

    public DragoonControlType ControlType => _controlType;

    public DragonType DragonType => _dragonType;

    public IBattleTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new DragoonBehaviour { Clip = this };
}
