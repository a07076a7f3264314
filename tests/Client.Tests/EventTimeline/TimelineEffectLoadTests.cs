/*
 * Checks that the registry loads the effects a timeline's clips name by address before a copy of
 * that timeline can be read. Text assets go in under addresses, `AddTimeLine` starts the loading,
 * stepping the host's frames completes it, and `LoadTimeline` then returns a copy whose clips hold
 * the loaded effects.
 */
using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>A timeline's effects, named by address in its clips, are loaded before the timeline is read.</summary>
public sealed class TimelineEffectLoadTests : IDisposable
{
    private readonly TimelineScope _scope = new();
    /// <summary>
    /// The random folder keeps addresses unique to this run, so the request count and the log
    /// search below cannot match another test's effects.
    /// </summary>
    private readonly string _folder = "TestEffects" + Guid.NewGuid().ToString("N") + "/";

    public void Dispose() => _scope.Dispose();

    private const string Effect = """{ "version": 1, "objects": [ { "name": "Dot" } ] }""";

    private string Beam(string name, string effect, string hit) => TimelineScope.Timeline(name, $$"""
        { "type": "EffectTrack", "fields": { "_bindTransformType": "Actor" }, "clips": [ { "type": "EffectClip", "start": 0, "duration": 1,
            "fields": { "_effectObjects": [ "{{_folder}}{{effect}}", "{{_folder}}missing" ], "_triggerNum": 2 } } ] },
        { "type": "BattleTrack", "clips": [ { "type": "BattleClip", "start": 0.5, "duration": 0,
            "fields": { "_controlType": "TakeAttack", "_targetEffectObjects": [ "{{_folder}}{{hit}}" ] } } ] }
        """);

    [Fact]
    public void TheEffectsATimelineNamesAreLoadedBeforeItIsReadKeptForTheNextAndAMissingOneIsNone()
    {
        _scope.AddText(_folder + "beam", Effect);
        _scope.AddText(_folder + "hit", Effect);
        _scope.AddText(EventTimelineAssets.SkillTimelineFolder + "Beam", Beam("Beam", "beam", "hit"));
        _scope.AddText(EventTimelineAssets.SkillTimelineFolder + "Again", Beam("Again", "hit", "hit"));
        GameServices.Install(GameServices.Current with { CurrentBattleType = static () => null });
        var registry = new SceneObject("Registry").AddComponent<EventTimelineController>();
        registry.TimelineParent = new SceneObject("Timelines").Transform;
        _scope.Host.Step();

        registry.AddTimeLine("Beam");
        Assert.True(registry.IsLoadingAsset);
        _scope.Host.StepFrames(6);
        registry.AddTimeLine("Again");
        _scope.Host.StepFrames(6);
        Assert.False(registry.IsLoadingAsset);

        var copy = registry.LoadTimeline("Beam")!;
        var tracks = copy.GetComponent<Quorin.Engine.Timeline.TimelineDirector>()!.Asset!.OutputTracks;
        var effects = ((EffectClip)tracks[0].Clips[0].Asset).EffectObjects;
        // The missing address keeps its place in the array as null, so the indexes of the other
        // effects do not shift.
        Assert.Equal(["beam", null], effects.Select(e => e?.Name));
        Assert.Equal("hit", ((BattleClip)tracks[1].Clips[0].Asset).TargetEffectPrefabs.Single()!.Name);
        // The two timelines name "hit" three times in all, yet it is requested once: the effect
        // loaded for the first is kept for the second.
        Assert.Equal(1, _scope.Assets.Requests.Count(a => a == _folder + "hit"));
        Assert.Contains($"{_folder}missing の読み込みに失敗", TimelineScope.LogText);
    }
}
