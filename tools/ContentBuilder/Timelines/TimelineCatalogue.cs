using System.Text.Json;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Timelines;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The event timelines of the sample content at "SkillEventTimeLinePrefabs/&lt;name&gt;", the effects,
/// their particle shaders and the sounds they use, and the lists a battle reads: the standard timelines, and the tutorial's (none yet).
/// Every timeline a master row names must be among them, and every effect and sound they name too.
/// </summary>
public static class TimelineCatalogue
{
    public const string Folder = "SkillEventTimeLinePrefabs/";
    public const string SettingsAddress = "EventTimelineSettings/EventTimelineSettings";
    public const string TutorialSettingsAddress = "TutorialEventTimelineSettings/TutorialEventTimelineSettings";

    /// <summary>The timelines every battle registers: the fallback skill, the unit reactions, the child timelines skills play and the opening cutscene.</summary>
    public static readonly string[] Standard =
    [
        SkillTimelines.Default, UnitTimelines.Damage, UnitTimelines.SummonDamage, UnitTimelines.MoveLocation, UnitTimelines.Spawn, SkillTimelines.ChildBurst,
        OpeningTimeline.Name, .. SceneTimelines.Names, DetailMaskTimeline.Name,
    ];

    public static IReadOnlyList<GameTimeline> Timelines() => [.. SkillTimelines.All(), .. UnitTimelines.All(), OpeningTimeline.Build(), .. SceneTimelines.All(), DetailMaskTimeline.Build(), .. TutorialContent.Guides()];

    public static IEnumerable<ContentAsset> Build(MasterTableSet tables)
    {
        var timelines = Timelines();
        var effects = SkillEffects.All().ToList();
        var sounds = SkillSounds.All().ToList();
        Check(tables, timelines, effects.Select(e => e.Address).ToHashSet(), sounds.Select(s => s.Address!).ToHashSet());
        foreach (var (address, json) in effects) yield return Text(address, json);
        yield return ParticleShaderCatalogue.Build(effects);
        foreach (var sound in sounds) yield return sound;
        foreach (var timeline in timelines) yield return Text(Folder + timeline.Name, Formats.Timeline.Write(timeline.ToFile()));
        yield return Text(SettingsAddress, List(Standard));
        yield return Text(TutorialSettingsAddress, List(TutorialContent.GuideNames));
        yield return Text(TutorialContent.SettingsAddress, TutorialContent.Settings());
    }

    /// <summary>The timeline names of the master rows: each card variation's skill and spawn timelines, each unit's appearance and death.</summary>
    public static IEnumerable<string> NamedByRows(MasterTableSet tables) =>
        tables.Rows<SkillCardVariationMaster>().SelectMany(v => new[] { v.CardTimelineName, v.SpawnTimelineName })
            .Concat(tables.Rows<UnitMaster>().SelectMany(u => new[] { u.AppearanceTimelineName, u.DeadTimelineName }))
            .Where(name => !string.IsNullOrEmpty(name))
            .Select(name => name!)
            .Distinct();

    private static void Check(MasterTableSet tables, IReadOnlyList<GameTimeline> timelines, HashSet<string> effects, HashSet<string> sounds)
    {
        var names = timelines.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        var named = NamedByRows(tables).Concat(Standard)
            .Concat(timelines.SelectMany(t => t.Clips).Where(c => c.Clip.Type == "ChildTimelineClip").Select(c => c.Clip.Fields!["_eventTimelineName"].GetString()!));
        foreach (var name in named)
        {
            if (!names.Contains(name)) throw new InvalidDataException($"The timeline \"{name}\" is named but not made.");
        }
        foreach (var timeline in timelines)
        {
            foreach (var effect in timeline.Children.SelectMany(c => c.Components ?? []).SelectMany(EffectsOf))
            {
                if (!effects.Contains(effect)) throw new InvalidDataException($"The timeline \"{timeline.Name}\" holds the effect \"{effect}\", which is not made.");
            }
            foreach (var (_, clip) in timeline.Clips)
            {
                foreach (var effect in EffectsOf(clip))
                {
                    if (!effects.Contains(effect)) throw new InvalidDataException($"The timeline \"{timeline.Name}\" names the effect \"{effect}\", which is not made.");
                }
                if (Text(clip, "_seName") is { } sound && !sounds.Contains("Se/" + sound))
                {
                    throw new InvalidDataException($"The timeline \"{timeline.Name}\" plays the sound \"{sound}\", which is not made.");
                }
            }
        }
    }

    /// <summary>The effect addresses a clip names.</summary>
    public static IEnumerable<string> EffectsOf(TimelineClip clip)
    {
        foreach (var field in new[] { "_effectObjects", "_targetEffectObjects", "_effectObject" })
        {
            switch (clip.Fields?.GetValueOrDefault(field))
            {
                case { ValueKind: JsonValueKind.String } effect:
                    yield return effect.GetString()!;
                    break;
                case { ValueKind: JsonValueKind.Array } effects:
                    foreach (var effect in effects.EnumerateArray()) yield return effect.GetString()!;
                    break;
            }
        }
    }

    /// <summary>The effect addresses a component of a timeline's object holds.</summary>
    public static IEnumerable<string> EffectsOf(TimelineComponent component) =>
        component.Fields?.GetValueOrDefault("_effect") is { ValueKind: JsonValueKind.String } effect ? [effect.GetString()!] : [];

    /// <summary>A text field of a clip; none when it has no such field or it holds no text.</summary>
    public static string? Text(TimelineClip clip, string field) =>
        clip.Fields?.GetValueOrDefault(field) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private static byte[] List(IEnumerable<string> names) => JsonText.Write(new { eventTimelines = names.Select(n => Folder + n).ToArray() });

    private static ContentAsset Text(string address, byte[] json) => new(ArtSet.BundleOf(address), address + ".json", AssetKinds.Text, json, address);
}
