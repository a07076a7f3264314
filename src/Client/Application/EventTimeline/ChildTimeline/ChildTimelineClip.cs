using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>At its start, has the registry play the named timeline on the parent's behalf.</summary>
public sealed class ChildTimelineClip : ClipAsset
{
    [TimelineField] internal ChildTimelineControlType _controlType;
    [TimelineField] internal string _eventTimelineName = "";

    public ChildTimelineControlType ControlType => _controlType;

    public string EventTimelineName => _eventTimelineName;

    /// <summary>Handed over when the graph is built.</summary>
    public ChildTimelineTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new ChildTimelineBehaviour { Clip = this };
}
