using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>The names under which timeline files name the game's timeline types; registered once, before the first timeline is read.</summary>
public static class EventTimelineTypes
{
    static EventTimelineTypes()
    {
        TimelineTypes.RegisterComponent<EventTimeline>(nameof(EventTimeline));
        TimelineTypes.RegisterTrack<TransformTrack>(nameof(TransformTrack));
        TimelineTypes.RegisterTrack<InternalTransformTrack>(nameof(InternalTransformTrack));
        TimelineTypes.RegisterClip<TransformClip>(nameof(TransformClip));
        TimelineTypes.RegisterClip<WavingClip>(nameof(WavingClip));
    }

    /// <summary>Makes sure the registrations above have run.</summary>
    public static void EnsureRegistered()
    {
    }
}
