using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>At its start, sends a message or releases the waiting caller.</summary>
public sealed class EventClip : ClipAsset
{
    [TimelineField] internal EventControlType _controlType;
    [TimelineField] internal string _message = "";

    public EventControlType ControlType => _controlType;

    public string Message => _message;

    /// <summary>Handed over when the graph is built.</summary>
    public EventTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new EventBehaviour { Clip = this };
}
