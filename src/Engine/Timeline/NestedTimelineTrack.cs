namespace Quorin.Engine.Timeline;

/// <summary>
/// A track that plays other directors inside this timeline: its binding is the object (or the
/// director) whose timeline its clips play, in step with this one. File type "NestedTimelineTrack".
/// </summary>
public sealed class NestedTimelineTrack : TimelineTrack
{
    public const string TypeName = "NestedTimelineTrack";
}

/// <summary>
/// Plays the track's bound director for the clip's span: every evaluation of the clip sets the bound
/// timeline's time to the clip's local time and evaluates it, and it stops when the clip stops. File type "NestedTimelineClip".
/// </summary>
public sealed class NestedTimelineClip : ClipAsset
{
    public const string TypeName = "NestedTimelineClip";

    protected internal override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new NestedTimelineBehaviour();

    private sealed class NestedTimelineBehaviour : ClipBehaviour
    {
        public override void ProcessFrame(TimelinePlayable playable) => Follow(playable);

        public override void OnClipStop(TimelinePlayable playable)
        {
            if (Nested(playable) is not { } nested) return;
            Follow(playable);
            nested.Stop();
        }

        private static void Follow(TimelinePlayable playable)
        {
            if (Nested(playable) is not { } nested) return;
            nested.Time = playable.LocalTime;
            nested.Evaluate();
        }

        private static TimelineDirector? Nested(TimelinePlayable playable)
        {
            var nested = playable.Graph.GetBinding<TimelineDirector>(playable.Track);
            return nested is null || ReferenceEquals(nested, playable.Graph.Director) ? null : nested;
        }
    }
}
