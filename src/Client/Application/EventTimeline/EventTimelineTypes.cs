/*
 * Registers the game's timeline components, tracks and clips with TimelineTypes under their plain
 * class names, and remembers which of their fields hold effects. The static constructor does it
 * all, so the runtime runs it once, on the first use of the class. TimelineEffects asks
 * EffectFieldsOf which fields of a file entry carry effect addresses, so that those effects can be
 * loaded before the timeline is read.
 */
using System.Reflection;
using Quorin;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>The names under which timeline files name the game's timeline types; registered once, before the first timeline is read.</summary>
public static class EventTimelineTypes
{
    /// <summary>
    /// Type name to effect field names, holding only types that have such fields. Its initializer
    /// runs before the static constructor's body, which fills it.
    /// </summary>
    private static readonly Dictionary<string, string[]> EffectFields = new(StringComparer.Ordinal);

    static EventTimelineTypes()
    {
        TimelineTypes.RegisterComponent<EventTimeline>(nameof(EventTimeline));
        TimelineTypes.RegisterComponent<TutorialTimeline>(nameof(TutorialTimeline));
        TimelineTypes.RegisterComponent<TimelineParticleEffect>(nameof(TimelineParticleEffect));
        TimelineTypes.RegisterComponent<global::Quorin.BattleCharaDetailMask>(nameof(global::Quorin.BattleCharaDetailMask));
        // RegisterComponent does not go through the Clip helper, so a component with effect fields
        // needs this separate call, or its effects are not preloaded.
        NoteEffectFields(typeof(TimelineParticleEffect));
        TimelineTypes.RegisterComponent<SPFXDelayTrigger>(nameof(SPFXDelayTrigger));
        Track<TransformTrack>();
        Track<InternalTransformTrack>();
        Clip<TransformClip>();
        Clip<WavingClip>();
        Track<SpineTrack>();
        Track<InternalSpineTrack>();
        Clip<SpineClip>();
        Track<AnimationTrack>();
        Clip<AnimationClip>();
        Track<CameraTrack>();
        Clip<CameraClip>();
        Track<EffectTrack>();
        Clip<EffectClip>();
        Track<SoundTrack>();
        Clip<SoundClip>();
        Track<BattleTrack>();
        Clip<BattleClip>();
        Clip<DragoonClip>();
        Track<BattleUITrack>();
        Clip<BattleUIClip>();
        Track<EventTrack>();
        Clip<EventClip>();
        Track<ChildTimelineTrack>();
        Clip<ChildTimelineClip>();
    }

    /// <summary>Makes sure the registrations above have run.</summary>
    public static void EnsureRegistered()
    {
    }

    /// <summary>The fields of a clip or component type of the game that hold effects (by address in a file); none for other names.</summary>
    public static IReadOnlyList<string> EffectFieldsOf(string typeName) => EffectFields.GetValueOrDefault(typeName) ?? [];

    private static void Track<T>() where T : TimelineTrack, new() => TimelineTypes.RegisterTrack<T>(typeof(T).Name);

    private static void Clip<T>() where T : ClipAsset, new()
    {
        TimelineTypes.RegisterClip<T>(typeof(T).Name);
        NoteEffectFields(typeof(T));
    }

    private static void NoteEffectFields(Type type)
    {
        // The match is on the exact field type, so an effect held in a list or another wrapper is
        // not found. Private fields count, but reflection leaves out private fields declared in a
        // base class.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(static f => f.FieldType == typeof(EffectTemplate) || f.FieldType == typeof(EffectTemplate[]))
            .Select(static f => f.Name)
            .ToArray();
        if (fields.Length > 0) EffectFields[type.Name] = fields;
    }
}
