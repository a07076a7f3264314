/*
 * Loads the sample timelines and their effects in a headless host and plays them as a battle
 * would. The constructor sets up a sound manager and a timeline registry; a test then adds
 * timeline names to the registry, waits in Settle until loading is over, and takes copies with
 * LoadTimeline. Two tests go round the registry: one parses the effects' bytes itself, the other
 * inspects the catalogue's definitions without loading anything. Time moves only when a test steps
 * the host.
 */
using System.Diagnostics;
using System.Numerics;
using Quorin.ContentBuilder.Timelines;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.Timeline;
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The sample timelines as a battle's registry gets them from the built content.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class TimelineContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Code that asks the current services for the battle type gets Arena while this replacement
    /// stands; Dispose ends it.
    /// </summary>
    private readonly GameServices.Replacement _services = GameServices.Replace(GameServices.Current with { CurrentBattleType = static () => BattleType.Arena });
    private readonly EventTimelineController _registry;

    /// <summary>
    /// The sound manager gets its effect source and the registry its parent before the first frame
    /// runs, so both are wired up when a test's body begins.
    /// </summary>
    public TimelineContentTests()
    {
        var sound = new SceneObject("SoundManager");
        var source = new SceneObject("se").AddComponent<AudioSource>();
        source.Transform.SetParent(sound.Transform);
        sound.AddComponent<SoundManager>()._AudioSourceSE = source;
        _registry = new SceneObject("Registry").AddComponent<EventTimelineController>();
        _registry.TimelineParent = new SceneObject("Timelines").Transform;
        _host.Step();
    }

    /// <summary>
    /// Undoes the set-up in reverse: the services were replaced after the host was made, so they
    /// are released first.
    /// </summary>
    public void Dispose()
    {
        _services.Dispose();
        _host.Dispose();
    }

    /// <summary>What the battle's preload registers for the sample rows: each card's skill timeline (the default one for none), its spawn timeline, each unit's appearance and death.</summary>
    private static List<string> NamedByRows()
    {
        var database = SampleContentFixture.Database;
        // An empty card timeline name turns into the default skill's name, while an empty spawn,
        // appearance or death name is dropped. Distinct keeps a name shared by several rows from
        // being registered twice.
        return [.. database.SkillCardVariationMasterTable.All.SelectMany(v => new[] { string.IsNullOrEmpty(v.CardTimelineName) ? "DefaultSkillTimeline" : v.CardTimelineName, v.SpawnTimelineName })
            .Concat(database.UnitMasterTable.All.SelectMany(u => new[] { u.AppearanceTimelineName, u.DeadTimelineName }))
            .Where(n => !string.IsNullOrEmpty(n)).Select(n => n!).Distinct()];
    }

    /// <summary>
    /// Steps frames until the condition holds, with a short sleep so that work on other threads can
    /// get on. The limit is real time, not game time. The condition is asked once more after the
    /// loop, so one that comes true in the last frame still passes.
    /// </summary>
    private void Settle(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the timelines did not load in twenty seconds");
    }

    [Fact]
    public void EveryTimelineTheSampleRowsNameResolvesWithItsEffectsAndSoundsLoaded()
    {
        var names = NamedByRows();
        // All names are added before the wait, so one Settle covers every load.
        foreach (var name in names) _registry.AddTimeLine(name);
        Settle(() => !_registry.IsLoadingAsset && !SoundManager.Ins.IsSELoading);

        Assert.Contains("SlashSkillTimeline", names);
        Assert.Contains("UnitDeadTimeline", names);
        // The standard names are not added above, unless a row also names them, yet the registry
        // must resolve them too.
        foreach (var name in names.Concat(TimelineCatalogue.Standard))
        {
            var copy = _registry.LoadTimeline(name);
            Assert.True(copy is not null, $"{name} does not resolve");
            var clips = copy.GetComponent<TimelineDirector>()!.Asset!.OutputTracks.SelectMany(t => t.Clips).Select(c => c.Asset).ToList();
            // A timeline without clips of a kind passes that kind's check, since there is nothing
            // to go through.
            Assert.All(clips.OfType<EffectClip>(), clip => Assert.All(clip.EffectObjects, effect => Assert.NotNull(effect)));
            Assert.All(clips.OfType<BattleClip>(), clip => Assert.All(clip.TargetEffectPrefabs, effect => Assert.NotNull(effect)));
            // This clip refers to another timeline by name alone, so the registry must hold that
            // name as well.
            Assert.All(clips.OfType<ChildTimelineClip>(), clip => Assert.True(_registry.CheckContainsKey(clip.EventTimelineName), clip.EventTimelineName));
            foreach (var sound in copy.SoundNames)
            {
                SoundManager.Ins.PlaySe(sound, 0.1f, 1f, null);
                // A child of the sound manager bearing the sound's name, present after the play
                // call, is taken as the sign that the sound was loaded.
                Assert.True(SoundManager.Ins.Transform.Find(sound) is not null, $"{name} plays {sound}, which was not loaded");
            }
        }
    }

    /// <summary>
    /// Every card's skill timeline played through with every slot bound and the caster's skeleton raising its
    /// "hit" once: each lands a hit, none leaves the camera off its rest, and each ends and goes away.
    /// </summary>
    [Fact]
    public void EverySkillLandsAHitAndLeavesTheCameraAtRest()
    {
        var cameraRoot = new SceneObject("CameraRoot");
        var camera = cameraRoot.AddComponent<BattleCameraController>();
        camera.TargetCamera = new SceneObject("BattleCamera").AddComponent<Camera>();
        // The camera takes its place relative to the root, so both start at the origin, the rest
        // position that the last check measures from.
        camera.TargetCamera.Transform.SetParent(cameraRoot.Transform, worldPositionStays: false);
        var skills = SampleContentFixture.Database.SkillCardVariationMasterTable.All
            .Select(v => string.IsNullOrEmpty(v.CardTimelineName) ? "DefaultSkillTimeline" : v.CardTimelineName!).Distinct().ToList();
        foreach (var name in skills) _registry.AddTimeLine(name);
        Settle(() => !_registry.IsLoadingAsset);

        foreach (var name in skills)
        {
            var copy = _registry.LoadTimeline(name)!;
            var slots = Enum.GetValues<SkillBindTransformType>().Where(t => t != SkillBindTransformType.None).ToList();
            foreach (var slot in slots)
            {
                var place = new SceneObject(slot.ToString()).Transform;
                // Spreads the slots out so that movement between them covers a distance: x runs
                // from -2 to 2 and z from 0 to 2. Slot 7 stands at (0, 0, 1) and slot 8 at (1, 0,
                // 2).
                place.Position = new Vector3((int)slot % 5 - 2, 0, (int)slot % 3);
                // An ordered slot takes an index besides its transform; one target is enough here,
                // so index 0 alone is bound.
                if (EventTimeline.IsOrdered(slot)) copy.SetBindTransform(slot, 0, place);
                else copy.SetBindTransform(slot, place);
            }
            var hits = 0;
            // Subscribed before the play starts, so that a hit landing in the first frames is
            // counted.
            copy.OnBattleEffectEventTriggered += _ => hits++;
            // The task is not awaited, as the frames that move it on are stepped below; the end is
            // recognised by the copy being destroyed.
            _ = _host.Run(copy.PlayTimelineAsTask);
            _host.StepSeconds(0.5);
            // Stands in for the skeleton's event, half a second in, when the timeline is already
            // running.
            copy.TriggerEvent("hit");
            Assert.True(_host.StepUntil(() => copy.IsDestroyed, 600), $"{name} did not end");

            Assert.True(hits > 0, $"{name} landed no hit");
            Assert.True(camera.GetPosition().Length() < 1e-4f, $"{name} left the camera at {camera.GetPosition()}");
        }
    }

    /// <summary>
    /// Every effect the timelines name, played as a spawn plays it: the systems its triggers set going show
    /// nothing of their own until their trigger is kicked, and then show.
    /// </summary>
    [Fact]
    public void EveryTimelineEffectKeepsWhatItsTriggersShowUntilTheyAreKicked()
    {
        var addresses = TimelineCatalogue.Timelines().SelectMany(t => t.Clips).SelectMany(c => TimelineCatalogue.EffectsOf(c.Clip)).Distinct().ToList();
        Assert.Contains("BattleEffects/beam", addresses);
        var loads = addresses.Select(AssetSystem.LoadAssetAsync<TextAsset>).ToList();
        Settle(() => loads.All(l => l.IsDone));
        foreach (var (address, load) in addresses.Zip(loads))
        {
            var effect = EffectTemplate.Parse(address, load.Result!.Bytes).Instantiate();
            // The bytes have been parsed by now, so the load is given back before the effect
            // plays.
            load.Release();
            effect.Play();
            // Gives a system that wrongly starts by itself six frames to show particles before the
            // first check.
            _host.StepFrames(6);
            foreach (var number in effect.Triggers.Select(t => t.Number).Distinct())
            {
                // An empty target means all systems of the effect, otherwise the one of that name.
                // A number whose triggers have other actions gives an empty list and passes.
                var shown = effect.Triggers.Where(t => t.Number == number && t.Action is TriggerAction.Play or TriggerAction.Emit)
                    .SelectMany(t => effect.Systems.Where(s => t.Target.Length == 0 || s.Name == t.Target)).Distinct().ToList();
                Assert.All(shown, system => Assert.True(system.ParticleCount == 0, $"{address}: {system.Name} shows before trigger {number}"));
                // The numbers are kicked in turn on the same effect, so a system that a later
                // number also sets going must be empty again by then.
                effect.KickTrigger(number);
                _host.StepFrames(2);
                Assert.All(shown, system => Assert.True(system.ParticleCount > 0, $"{address}: trigger {number} does not show {system.Name}"));
            }
        }
    }

    [Fact]
    public void TheSamplesHaveTheirKindsOfMoment()
    {
        // Two timelines of the same name would throw here, so names must be unique in the
        // catalogue.
        var timelines = TimelineCatalogue.Timelines().ToDictionary(t => t.Name);
        var clips = timelines.Values.SelectMany(t => t.Clips).Select(c => c.Clip).ToList();

        // A melee hit at the caster's skeleton event, two hits in order, the dragon's mount and dismount.
        Assert.Contains(timelines["SlashSkillTimeline"].Clips, c => c.Clip.Type == "BattleClip" && TimelineCatalogue.Text(c.Clip, "_receivingEventName") == "hit");
        // The values are compared in the order of the clips, so swapping the two hits fails as
        // well.
        Assert.Equal([0, -1], timelines["TwoHitSkillTimeline"].Clips.Where(c => c.Clip.Type == "BattleClip").Select(c => c.Clip.Fields!["_playbackEffectSequence"].GetInt32()));
        Assert.Equal(["Mount", "Jump", "Drop", "Dismount"], timelines["DragonSkillTimeline"].Clips.Where(c => c.Clip.Type == "DragoonClip").Select(c => TimelineCatalogue.Text(c.Clip, "_controlType")));
        Assert.Contains(timelines["AwakeSkillTimeline"].Tracks, t => t.Name?.Contains("[Awake]") == true);
        Assert.Contains(timelines["AwakeSkillTimeline"].Tracks, t => t.Name?.Contains("[Seal]") == true);
        Assert.Contains(timelines["MoveLocationTimeline"].Clips, c => TimelineCatalogue.Text(c.Clip, "_targetTansformType") == "LocationToMove");
        Assert.All(["UnitDeadTimeline", "SummonDeadTimeline"], name =>
            Assert.Contains(timelines[name].Clips, c => c.Clip.Type == "EventClip" && TimelineCatalogue.Text(c.Clip, "_message") == "Destroy"));
        // A beam spans from the caster to its target.
        Assert.Contains(clips, c => c.Type == "EffectClip" && TimelineCatalogue.EffectsOf(c).First() == "BattleEffects/beam" && TimelineCatalogue.Text(c, "_bindTransformType") == "MainTarget");
    }

    /// <summary>The sudden death's flare: its template's delayed trigger names the flare's effect and sends its second wave of motes once, 0.3 s in, while the flare's ring still shows (the effect goes once nothing of it shows).</summary>
    [Fact]
    public void TheSuddenDeathsDelayedTriggerKicksItsFlareOnceAfterItsDelay()
    {
        _registry.AddTimeLine("SuddenDeathModeTimeline");
        Settle(() => !_registry.IsLoadingAsset);
        var copy = _registry.LoadTimeline("SuddenDeathModeTimeline")!;
        var flare = copy.Transform.Find("Flare")!.SceneObject;
        var effect = flare.GetComponent<TimelineParticleEffect>()!.Effect!;
        var trigger = flare.GetComponent<SPFXDelayTrigger>()!;
        // The trigger must hold the very effect that is playing; kicking another instance would
        // leave these motes at zero.
        Assert.Same(effect, trigger._Instance);
        var motes = effect.Systems.Single(s => s.Name == "Motes");

        // The two steps reach 0.25 s and 0.35 s, either side of the 0.3 s delay.
        _host.StepSeconds(0.25);
        Assert.Equal(0, motes.ParticleCount);
        _host.StepSeconds(0.1);
        Assert.Equal(10, motes.ParticleCount);
        // The trigger has switched itself off after firing, which keeps it from sending a second
        // wave.
        Assert.False(trigger.Enabled);
    }
}
