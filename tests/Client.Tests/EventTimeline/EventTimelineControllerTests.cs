/*
 * Tests the registry that loads timeline templates by name and hands out copies of them.
 * StartRegistry installs the battle type, creates the component and gives it its parents, while
 * the scope's asset source serves the texts added beforehand and records each request. Templates
 * arrive either from the settings assets in a battle or through AddTimeLine, and loads need some
 * frames, so tests call Settle before they use LoadTimeline. The last tests play a child timeline
 * from a parent and follow the state, messages and hits between the two.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.EventTimelines;

public sealed class EventTimelineControllerTests : IDisposable
{
    /// <summary>
    /// The tests store settings under this address, and one also checks that it isn't requested
    /// outside a battle, so it must match the address that the registry asks for.
    /// </summary>
    private const string Settings = "EventTimelineSettings/EventTimelineSettings";
    private const string TutorialSettings = "TutorialEventTimelineSettings/TutorialEventTimelineSettings";

    private readonly TimelineScope _scope = new();
    private readonly Transform _fieldParent = new SceneObject("FieldTimelines").Transform;
    private readonly Transform _uiParent = new SceneObject("UITimelines").Transform;

    public void Dispose() => _scope.Dispose();

    private static string Skill(string name) => EventTimelineAssets.SkillTimelineFolder + name;

    /// <summary>
    /// A null battle type stands for being outside a battle. The type is installed before the
    /// component is added, and the parents are set before the first step, so the registry finds
    /// them when it starts. One step only begins the loads; call Settle to let them finish.
    /// </summary>
    private EventTimelineController StartRegistry(BattleLogicDefine.BattleType? battle = null)
    {
        GameServices.Install(GameServices.Current with { CurrentBattleType = () => battle });
        var registry = new SceneObject("Registry").AddComponent<EventTimelineController>();
        registry.TimelineParent = _fieldParent;
        registry.UITimelineParent = _uiParent;
        _scope.Host.Step();
        return registry;
    }

    /// <summary>
    /// Loads finish over several frames, not inside the call that starts them, so checks of their
    /// results come after this.
    /// </summary>
    private void Settle() => _scope.Host.StepFrames(3);

    /// <summary>
    /// Called without timelines, it writes an empty list. That still counts as an existing settings
    /// asset, unlike not calling it at all.
    /// </summary>
    private void AddSettings(string address, params string[] timelines) =>
        _scope.AddText(address, $$"""{ "eventTimelines": [ {{string.Join(",", timelines.Select(t => $"\"{t}\""))}} ] }""");

    [Fact]
    public void OutsideABattleTheRegistryIsReadyAtOnceWithoutTemplates()
    {
        var registry = StartRegistry();

        Assert.True(registry.Initialized);
        Assert.False(registry.IsLoadingAsset);
        Assert.Same(registry, EventTimelineController.Instance);
        Assert.DoesNotContain(Settings, _scope.Assets.Requests);
    }

    [Fact]
    public void InABattleTheSettingsTemplatesAreRegisteredUnderTheirObjectNames()
    {
        _scope.AddText(Skill("DamageTimeline"), TimelineScope.Timeline("DamageTimeline"));
        _scope.AddText(Skill("DeathTimeline"), TimelineScope.Timeline("Death", parentType: "BattleUI"));
        // The last address has no asset behind it: one missing template must not keep the registry
        // from becoming ready.
        AddSettings(Settings, Skill("DamageTimeline"), Skill("DeathTimeline"), Skill("Missing"));
        var registry = StartRegistry(BattleLogicDefine.BattleType.Arena);
        Assert.True(registry.IsLoadingAsset);

        Settle();

        Assert.True(registry.Initialized);
        Assert.False(registry.IsLoadingAsset);
        Assert.True(registry.CheckContainsKey("DamageTimeline"));
        // The template from DeathTimeline has a root object named Death, and that name is the key;
        // the last part of the address is not.
        Assert.True(registry.CheckContainsKey("Death"));
        Assert.False(registry.CheckContainsKey("DeathTimeline"));
        Assert.Same(_uiParent, registry.LoadTimeline("Death")!.Transform.Parent);
    }

    [Fact]
    public void InATutorialTheTutorialTemplatesFollowAndANameAlreadyKnownKeepsTheFirst()
    {
        _scope.AddText(Skill("Guide"), TimelineScope.Timeline("Guide"));
        _scope.AddText("Tutorial/Guide", TimelineScope.Timeline("Guide", parentType: "BattleUI"));
        _scope.AddText("Tutorial/Arrow", TimelineScope.Timeline("Arrow"));
        AddSettings(Settings, Skill("Guide"));
        AddSettings(TutorialSettings, "Tutorial/Guide", "Tutorial/Arrow");

        var registry = StartRegistry(BattleLogicDefine.BattleType.Tutorial);
        Settle();

        Assert.True(registry.Initialized);
        Assert.True(registry.CheckContainsKey("Arrow"));
        // The two Guide templates differ only in their parent type. A copy below the field parent
        // therefore comes from the main settings, as the tutorial's would go below the UI parent.
        Assert.Same(_fieldParent, registry.LoadTimeline("Guide")!.Transform.Parent);
    }

    [Fact]
    public void ByDefaultTheRegistryReadsTheBattleTypeOfTheBattleConnection()
    {
        AddSettings(Settings);
        AddSettings(TutorialSettings, "Tutorial/Arrow");
        _scope.AddText("Tutorial/Arrow", TimelineScope.Timeline("Arrow"));
        // Installs the registry's own lookup in place of a fixed answer. StartRegistry would
        // overwrite it, so both registries here are created directly.
        GameServices.Install(GameServices.Current with { CurrentBattleType = EventTimelineController.DefaultBattleType });
        var connection = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        connection.BattleType = BattleLogicDefine.BattleType.Tutorial;

        var registry = new SceneObject("Registry").AddComponent<EventTimelineController>();
        Settle();
        Assert.True(registry.Initialized);
        Assert.True(registry.CheckContainsKey("Arrow"));

        // With the battle connection gone, a new registry must act as it does outside a battle. It
        // becomes ready without a single further request, although the settings assets are still
        // there.
        EngineObject.Destroy(connection.SceneObject);
        Settle();
        var requests = _scope.Assets.Requests.Count;
        var outside = new SceneObject("Outside").AddComponent<EventTimelineController>();
        Settle();
        Assert.True(outside.Initialized);
        Assert.Equal(requests, _scope.Assets.Requests.Count);
    }

    /// <summary>
    /// Arena fails on the main settings. The tutorial row supplies these, so that the failure comes
    /// from the second settings asset, with a message of its own.
    /// </summary>
    [Theory]
    [InlineData(BattleLogicDefine.BattleType.Arena, false, "TimelineSettingsが設定されていません！！")]
    [InlineData(BattleLogicDefine.BattleType.Tutorial, true, "チュートリアル用のTimelineSettingsが設定されていません！！")]
    public void AMissingSettingsAssetIsLoggedAndTheRegistryNeverBecomesReady(BattleLogicDefine.BattleType battle, bool withMainSettings, string message)
    {
        if (withMainSettings) AddSettings(Settings);

        var registry = StartRegistry(battle);
        Settle();

        Assert.False(registry.Initialized);
        // The registry stays in the loading state for good, so code that waits for Initialized
        // would go on waiting.
        Assert.True(registry.IsLoadingAsset);
        Assert.Contains(message, TimelineScope.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void ASkillTimelineAddedTwiceInOneFrameLoadsOnceAndIsKnownWhileItLoads()
    {
        _scope.AddText(Skill("Slash"), TimelineScope.Timeline("SlashRoot"));
        var registry = StartRegistry();
        // Holds the answers back until CompleteAll, so that the state during a load can be
        // checked.
        _scope.Assets.Hold = true;

        registry.AddTimeLine("Slash");
        registry.AddTimeLine("Slash");
        registry.AddTimeLine("");

        Assert.Equal(1, _scope.Assets.Requests.Count(address => address == Skill("Slash")));
        Assert.True(registry.CheckContainsKey("Slash"));
        Assert.True(registry.IsLoadingAsset);
        // A name can be known and still have no template yet: CheckContainsKey is true, but
        // LoadTimeline gives null and logs the name.
        Assert.Null(registry.LoadTimeline("Slash"));
        Assert.Contains("EventTimelineControllerに「Slash」を追加してください", TimelineScope.LogText, StringComparison.Ordinal);

        _scope.Assets.CompleteAll();
        Settle();
        // A template loaded through AddTimeLine is found under the name that was asked for,
        // although its root object is called SlashRoot. Templates from the settings go by the name
        // of their root.
        var copy = registry.LoadTimeline("Slash")!;
        Assert.False(registry.IsLoadingAsset);
        Assert.Same(_fieldParent, copy.Transform.Parent);
        // The director's reference has to lead to the player of this copy, or the tracks would act
        // on another timeline.
        Assert.Same(copy, TimelineScope.DirectorOf(copy).GetReferenceValue(EventTimeline.ReferenceName, out _));
    }

    [Fact]
    public void AFailedLoadLeavesAKnownEmptyNameThatIsNotLoadedAgain()
    {
        // This text loads as an asset but has no player component, while Absent has no asset at
        // all. Both end as known names without a template.
        _scope.AddText(Skill("Broken"), "{ \"version\": 1, \"tracks\": [] }");
        var registry = StartRegistry();

        registry.AddTimeLine("Broken");
        registry.AddTimeLine("Absent");
        Settle();
        // Asking again after the failure must not send a second request, because the name is
        // already known.
        registry.AddTimeLine("Absent");
        Settle();

        Assert.True(registry.CheckContainsKey("Absent"));
        Assert.Equal(1, _scope.Assets.Requests.Count(address => address == Skill("Absent")));
        Assert.Null(registry.LoadTimeline("Absent"));
        // A timeline without the player on its root is no timeline of the game.
        Assert.Null(registry.LoadTimeline("Broken"));
        Assert.Contains("has no EventTimeline", TimelineScope.LogText, StringComparison.Ordinal);
        Assert.Null(registry.LoadTimeline("Unknown"));
        Assert.Null(registry.LoadTimeline(""));
    }

    [Fact]
    public void CopiesGoUnderTheParentOfTheirKindKeepingTheirLocalPlacement()
    {
        // A VlUI timeline goes below the object that carries EventTimelineVlUIParent, so a canvas
        // with such a marker is set up before any copy is made.
        var canvas = new SceneObject("SceneCanvas", rect: true);
        var marker = new SceneObject("TimelineMarker", rect: true);
        marker.Transform.SetParent(canvas.Transform);
        marker.AddComponent<EventTimelineVlUIParent>();
        canvas.AddComponent<VlSceneCanvas>();
        _ = VlSceneManager.Instance;
        foreach (var (name, kind) in new[] { ("Field", "Battle"), ("Hud", "BattleUI"), ("Mask", "VlUI") })
        {
            // Adds a placement to the generated text. If the generator spelled the key
            // differently, Replace would change nothing and the position check below would fail.
            var text = TimelineScope.Timeline(name, parentType: kind).Replace("\"components\"", "\"transform\": { \"LocalPosition\": [1, 2, 3] }, \"components\"", StringComparison.Ordinal);
            _scope.AddText(Skill(name), text);
        }
        var registry = StartRegistry();
        foreach (var name in new[] { "Field", "Hud", "Mask" }) registry.AddTimeLine(name);
        Settle();

        var copies = new[] { "Field", "Hud", "Mask" }.Select(name => registry.LoadTimeline(name)!).ToArray();

        Assert.Equal([_fieldParent, _uiParent, marker.Transform], copies.Select(copy => copy.Transform.Parent));
        // Compares local positions, so a copy that kept its world place when it got its parent
        // would show up once that parent is moved or scaled.
        Assert.All(copies, copy => Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition));
    }

    [Fact]
    public void AScreenTimelineWithoutTheMarkerIsPlacedWithoutAParent()
    {
        _scope.AddText(Skill("Mask"), TimelineScope.Timeline("Mask", parentType: "VlUI"));
        var registry = StartRegistry();
        registry.AddTimeLine("Mask");
        Settle();

        Assert.Null(registry.LoadTimeline("Mask")!.Transform.Parent);
    }

    [Fact]
    public void TheSoundsOfATemplateArePreloadedAndRemovedWithTheRegistry()
    {
        foreach (var name in new[] { "se_a", "se_b" }) _scope.Assets.Assets["Se/" + name] = AudioClip.Create(name, new float[480], 1, 48000);
        // The empty name and the repeated se_a, both within this track and in the second template,
        // must not lead to requests. Four names and one more give only two loads.
        _scope.AddText(Skill("First"), TimelineScope.Timeline("First", TestClips.SoundTrack("Sounds", "se_a", "", "se_b", "se_a")));
        _scope.AddText(Skill("Second"), TimelineScope.Timeline("Second", TestClips.SoundTrack("Sounds", "se_a")));
        var registry = StartRegistry();

        registry.AddTimeLine("First");
        registry.AddTimeLine("Second");
        Settle();

        Assert.Equal(["Se/se_a", "Se/se_b"], _scope.Assets.Requests.Where(address => address.StartsWith("Se/", StringComparison.Ordinal)));
        Assert.False(SoundManager.Ins.IsSELoading);

        EngineObject.Destroy(registry.SceneObject);
        Settle();
        // Instance still refers to the destroyed registry, so it can't be used to tell whether a
        // registry is alive.
        Assert.Same(registry, EventTimelineController.Instance);
        // The names were removed from the sound manager: asking for them loads them again.
        SoundManager.Ins.AddSE("se_a");
        SoundManager.Ins.AddSE("se_b");
        // Two requests from the preload and two from the calls above. If the registry had left its
        // sounds behind, the count would have stayed at 2.
        Assert.Equal(4, _scope.Assets.Requests.Count(address => address.StartsWith("Se/", StringComparison.Ordinal)));
        Assert.Null(registry.LoadTimeline("First"));
    }

    /// <summary>A registry that knows a child timeline with the given tracks, and a copy of a parent timeline of three seconds.</summary>
    private (EventTimelineController Registry, EventTimeline Parent) ParentAndChild(string childTracks)
    {
        _scope.AddText(Skill("Child"), TimelineScope.Timeline("Child", childTracks));
        // Three seconds keep the parent from ending by itself while a test steps through the short
        // child.
        _scope.AddText(Skill("Parent"), TimelineScope.Timeline("Parent", duration: 3));
        var registry = StartRegistry();
        registry.AddTimeLine("Child");
        registry.AddTimeLine("Parent");
        Settle();
        return (registry, registry.LoadTimeline("Parent")!);
    }

    /// <summary>
    /// Looks the child up by object name among the copies below the field parent. Single throws if
    /// there is no such copy or more than one, so call this once the child has been started and
    /// before it ends.
    /// </summary>
    private EventTimeline ChildCopy() =>
        _fieldParent.Children.Select(t => t.SceneObject.GetComponent<EventTimeline>()!).Single(t => t.SceneObject.Name == "Child");

    [Fact]
    public void AChildTimelineTakesOverItsParentsStateAndPassesItsMessagesAndHitsOn()
    {
        // An ordinary signal at 0 s and a hit at 0.05 s, to show that the two kinds reach the
        // parent through different events.
        var (registry, parent) = ParentAndChild(TestClips.SignalTrack(0, "boom") + "," + TestClips.SignalTrack(0.05, "hit!", hit: true));
        var actor = new SceneObject("Actor").Transform;
        var second = new SceneObject("SecondTarget").Transform;
        var spine = new SceneObject("Skeleton").AddComponent<SpineController>();
        // The state is set on the parent before the child is started, because the child takes it
        // over at that moment; the checks below run before any frame is stepped.
        parent.SetBindTransform(SkillBindTransformType.Actor, actor);
        parent.SetBindTransform(SkillBindTransformType.AttackTarget2, 1, second);
        parent.SkillMotionName = "attack";
        parent.IsDirectionReversal = true;
        parent.SetBindActorSpine(spine);
        parent.SetBindConditionalResult(3);
        var messages = new List<string>();
        var hits = new List<BattleReactionData>();
        parent.OnEventTriggered += messages.Add;
        parent.OnBattleEffectEventTriggered += hits.Add;

        registry.PlayChildTimeline(parent, "Child");
        var child = ChildCopy();
        Assert.Equal(("attack", true, 3), (child.SkillMotionName, child.IsDirectionReversal, child.BindConditionalResult));
        Assert.Same(spine, child.BindActorSpine);
        Assert.Same(actor, child.GetBindTransform(SkillBindTransformType.Actor, 0));
        Assert.Same(second, child.GetBindTransform(SkillBindTransformType.AttackTarget2, 1));
        _scope.Host.StepFrames(20);

        // The hit's name doesn't appear here: a hit is passed on only through
        // OnBattleEffectEventTriggered.
        Assert.Equal(["boom"], messages);
        var hit = Assert.Single(hits);
        Assert.Equal((new Vector3(4, 0, 0), 4, 0.4f, 0.04f, 3, 8f),
            (hit.Offset, hit.TargetTriggerNum, hit.TargetTriggerTime, hit.ReceivingDelayTime, hit.PlaybackEffectSequence, hit.PopupDuration));
        // The child ends and removes itself, and this must not take the parent with it.
        Assert.True(child.IsDestroyed);
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void AChildWhoseParentIsGoneDeliversNothingAndStillEnds()
    {
        var (registry, parent) = ParentAndChild(TestClips.SignalTrack(0.1, "late"));
        var messages = new List<string>();
        parent.OnEventTriggered += messages.Add;

        registry.PlayChildTimeline(parent, "Child");
        var child = ChildCopy();
        // Stops the parent before the child's signal at 0.1 s is due. The child plays on to its
        // end, but the message has nowhere to go.
        parent.Stop();
        _scope.Host.StepFrames(20);

        Assert.Empty(messages);
        Assert.True(child.IsDestroyed);
        // A name the registry doesn't know leads to a log entry, not an exception.
        registry.PlayChildTimeline(parent, "Unknown");
        Assert.Contains("EventTimelineControllerに「Unknown」を追加してください", TimelineScope.LogText, StringComparison.Ordinal);
    }
}
