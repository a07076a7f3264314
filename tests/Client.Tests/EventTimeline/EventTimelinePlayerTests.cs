/*
 * Checks the timeline player on copies built from small timeline texts: how transforms are bound
 * to slots, how events reach subscribers, what destruction clears, and how the awake state and
 * muting change the sounds. Tests that play a copy start it on the scope's runner or host and then
 * step that host by hand, so the outcome depends on the number of frames stepped and not on real
 * time. xUnit creates a new instance of the class for each test case, so bindings, subscribers and
 * scope are not carried from one case to the next.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

public sealed class EventTimelinePlayerTests : IDisposable
{
    private readonly TimelineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Transforms are compared by reference in these tests, so the name only helps in reading a
    /// failure.
    /// </summary>
    private static Transform NewTransform(string name) => new SceneObject(name).Transform;

    [Fact]
    public void TheFirstBindingOfASlotWinsAndAnEmptyOneBlocksLaterOnes()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Bind"));
        var first = NewTransform("First");
        player.SetBindTransform(SkillBindTransformType.Actor, first);
        player.SetBindTransform(SkillBindTransformType.Actor, NewTransform("Second"));
        // Binding null counts as a binding: it takes the slot, and the "Late" transform after it
        // is ignored.
        player.SetBindTransform(SkillBindTransformType.MainTarget, null);
        player.SetBindTransform(SkillBindTransformType.MainTarget, NewTransform("Late"));

        Assert.Same(first, player.GetBindTransform(SkillBindTransformType.Actor, 0));
        Assert.Null(player.GetBindTransform(SkillBindTransformType.MainTarget, 0));
        // A slot that was never bound also gives null, so the result alone does not tell "unbound"
        // from "bound to nothing".
        Assert.Null(player.GetBindTransform(SkillBindTransformType.Center, 0));
    }

    [Fact]
    public void OrderedSlotsAreFoundByTheirEffectOrderAndTheOthersIgnoreIt()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Bind"));
        var second = NewTransform("SecondEffectTarget");
        var actor = NewTransform("Actor");
        // AttackTarget1 is an ordered slot, found by type and order together: bound at order 2, it
        // gives nothing at order 1.
        player.SetBindTransform(SkillBindTransformType.AttackTarget1, 2, second);
        player.SetBindTransform(SkillBindTransformType.Actor, actor);

        Assert.Same(second, player.GetBindTransform(SkillBindTransformType.AttackTarget1, 2));
        Assert.Null(player.GetBindTransform(SkillBindTransformType.AttackTarget1, 1));
        // Actor is not ordered, so order 5 is ignored and the plain binding is found.
        Assert.Same(actor, player.GetBindTransform(SkillBindTransformType.Actor, 5));

        // A plain slot bound with an order goes to the ordered table, where a plain lookup does not look.
        player.SetBindTransform(SkillBindTransformType.Center, 0, NewTransform("Center"));
        Assert.Null(player.GetBindTransform(SkillBindTransformType.Center, 0));
    }

    [Fact]
    public void TheOrderedGroupsAreTheTargetCellMergedAndRowSlots()
    {
        // Enum.GetValues returns the values in ascending order, so the filtered list can be
        // compared directly with ascending ranges.
        var ordered = Enum.GetValues<SkillBindTransformType>().Where(EventTimeline.IsOrdered).Select(type => (int)type);

        // The second argument of Range is a count: the ordered values are 10 to 27, 29 to 37 and
        // 47 to 58, which leaves 28 and 38 to 46 plain.
        Assert.Equal([.. Enumerable.Range(10, 18), .. Enumerable.Range(29, 9), .. Enumerable.Range(47, 12)], ordered);
        // Adding a slot fails here even when it is a plain one, so its grouping has to be
        // considered.
        Assert.Equal(61, Enum.GetValues<SkillBindTransformType>().Length);
    }

    [Fact]
    public void MessagesAndHitsReachTheSubscribersAndAreDroppedWithoutAny()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Events"));
        // Raising an event without subscribers must neither throw nor store it: the list checked
        // below holds only "Hello".
        player.TriggerEvent("nobody hears this");
        player.TriggerBattleEffectEvent([], Vector3.One, 1, 1f, [], 1f, 1, 1f);

        var messages = new List<string>();
        var hits = new List<BattleReactionData>();
        player.OnEventTriggered += messages.Add;
        player.OnBattleEffectEventTriggered += hits.Add;
        var effects = new EffectTemplate?[] { EffectTemplate.Parse("Hit", """{ "version": 1 }"""u8), null };
        var triggers = new[] { new SPFXTrigger() };
        player.TriggerEvent("Hello");
        player.TriggerBattleEffectEvent(effects, new Vector3(1, 2, 3), 4, 0.5f, triggers, 0.25f, 2, -1f);

        Assert.Equal(["Hello"], messages);
        var hit = Assert.Single(hits);
        // The event data carry the caller's own arrays, null entry included, so a later change to
        // an array shows in the data.
        Assert.Same(effects, hit.TargetEffectObjects);
        Assert.Same(triggers, hit.SPFXTriggers);
        // The numbers all differ from one another, so two arguments passed on in the wrong order
        // would fail the comparison.
        Assert.Equal((new Vector3(1, 2, 3), 4, 0.5f, 0.25f, 2, -1f),
            (hit.Offset, hit.TargetTriggerNum, hit.TargetTriggerTime, hit.ReceivingDelayTime, hit.PlaybackEffectSequence, hit.PopupDuration));
        Assert.Equal((-1, 0f, false, Velloran.Quorin.Logic.BattleLogicDefine.ConditionMatchType.All),
            (triggers[0].TargetTriggerNum, triggers[0].TargetTriggerTime, triggers[0].UseCondition, triggers[0].ConditionMatchType));

        // This creates a new delegate, but delegates are equal when target and method are, so it
        // removes the earlier subscription.
        player.OnEventTriggered -= messages.Add;
        player.TriggerEvent("Gone");
        Assert.Equal(["Hello"], messages);
    }

    [Fact]
    public void DestroyingACopyClearsItsBindingsSubscribersAndDirector()
    {
        // The signal lies at 0.5 s and the copy is stopped after one host step, so the empty
        // message list also shows that it was not delivered on the way out.
        var player = TimelineScope.Build(TimelineScope.Timeline("Doomed", TestClips.SignalTrack(0.5, "late"), duration: 2));
        var messages = new List<string>();
        player.OnEventTriggered += messages.Add;
        player.SetBindTransform(SkillBindTransformType.Actor, NewTransform("Actor"));
        player.SetBindTransform(SkillBindTransformType.AttackTarget1, 0, NewTransform("Target"));
        _scope.Runner.StartCoroutine(player.PlayTimeline());
        _scope.Host.Step();
        Assert.True(player.IsPlaying);

        player.Stop();
        _scope.Host.Step();

        Assert.True(player.IsDestroyed);
        Assert.False(player.IsPlaying);
        Assert.Empty(player.BindTransforms);
        Assert.Empty(player.BindTransformsInOrder);
        Assert.Equal(0d, player.Duration);
        // Something still holding the copy delivers nothing.
        player.TriggerEvent("after");
        Assert.Empty(messages);
    }

    /// <summary>
    /// The flags stand in track order. Not awakened mutes the [Awake] tracks and leaves only
    /// "se_seal"; awakened mutes the [Seal] track and leaves "se_awake" and "se_both". A track with
    /// both markers therefore follows [Awake].
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, false, true, true })]
    [InlineData(true, new[] { false, true, false, true })]
    public void TheAwakeStateMutesTheAwakeOrTheSealTracksOfTheTemplate(bool isAwakened, bool[] muted)
    {
        var text = TimelineScope.Timeline("Variants", string.Join(",",
            TestClips.SoundTrack("Burst [Awake]", "se_awake"), TestClips.SoundTrack("Burst [Seal]", "se_seal"),
            TestClips.SoundTrack("[Awake][Seal] both", "se_both"), TestClips.SoundTrack("Plain", "se_plain")));
        var template = TimelineTemplate.Parse(text);
        // The template is instantiated here directly because the test needs two copies of one
        // template; the component types are registered before the first copy is made.
        EventTimelineTypes.EnsureRegistered();
        var first = template.Instantiate().GetComponent<EventTimeline>()!;
        var second = template.Instantiate().GetComponent<EventTimeline>()!;
        // A track with neither marker keeps its flag.
        template.Asset.OutputTracks[3].Muted = true;

        first.ApplyAwakeState(isAwakened);

        Assert.Equal(muted, template.Asset.OutputTracks.Select(track => track.Muted));
        // The tracks belong to the template: the other copy sees the same variant.
        var sounding = template.Asset.OutputTracks.Select((track, i) => (track, i)).Where(t => !muted[t.i]).Select(t => ((SoundNameClip)t.track.Clips[0].Asset).SeName);
        Assert.Equal(sounding, second.SoundNames);
    }

    [Fact]
    public void SoundNamesListTheSoundClipsOfTheTracksNotMutedInTrackAndClipOrder()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Sounds", string.Join(",",
            TestClips.SoundTrack("First", "se_b", "", "se_a"), TestClips.SignalTrack(0, "not a sound"), TestClips.SoundTrack("Second", "se_b"))));

        // Empty and repeated names are kept, and the signal track between the two sound tracks
        // adds nothing.
        Assert.Equal(["se_b", "", "se_a", "se_b"], player.SoundNames);
        // Each read builds a new list, so a list already held does not follow later muting.
        Assert.NotSame(player.SoundNames, player.SoundNames);

        TimelineScope.DirectorOf(player).Asset!.OutputTracks[0].Muted = true;
        Assert.Equal(["se_b"], player.SoundNames);
    }

    [Fact]
    public void WithoutADirectorTheAwakeStateAndTheSoundsAreNothing()
    {
        // A component added straight to a scene object has no director; the calls must pass
        // without throwing and the properties fall back to empty, false and zero.
        var bare = new SceneObject("Bare").AddComponent<EventTimeline>();
        bare.ApplyAwakeState(true);
        bare.Initialize();

        Assert.Empty(bare.SoundNames);
        Assert.False(bare.IsPlaying);
        Assert.Equal(0d, bare.Duration);
    }

    [Fact]
    public void TheRoutineVariantLeavesTheCopyAliveAndTheTaskVariantDestroysIt()
    {
        var kept = TimelineScope.Build(TimelineScope.Timeline("Kept", duration: 0.1));
        var done = 0;
        // A counter instead of a flag, so that a completion callback run twice would fail the
        // test.
        _scope.Runner.StartCoroutine(kept.PlayTimeline(() => done++));
        var dropped = TimelineScope.Build(TimelineScope.Timeline("Dropped", duration: 0.1));
        var task = _scope.Host.Run(dropped.PlayTimelineAsTask);

        _scope.Host.StepFrames(10);

        Assert.Equal(1, done);
        Assert.False(kept.IsDestroyed);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsCancellationRequested);
    }

    [Fact]
    public void ACopyDestroyedWhileTheTaskWaitsEndsTheTaskQuietly()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Interrupted", duration: 5));
        var task = _scope.Host.Run(player.PlayTimelineAsTask);
        _scope.Host.StepFrames(3);

        // The scene object is destroyed from outside in the middle of the five seconds, without a
        // call to Stop.
        EngineObject.Destroy(player.SceneObject);
        _scope.Host.StepFrames(2);

        // This is false for a cancelled or faulted task, so PlayTimelineAsTask has to end normally
        // when its copy goes away.
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void TheTracksFindThePlayerThroughTheReferenceTable()
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Found", TestClips.SignalTrack(0, "found")));
        var messages = new List<string>();
        player.OnEventTriggered += messages.Add;
        // Both players write to the same list, so a signal that did reach the stranger would show
        // up as "lost".
        var stranger = TimelineScope.Build(TimelineScope.Timeline("Lost", TestClips.SignalTrack(0, "lost")));
        stranger.OnEventTriggered += messages.Add;
        // The reference resolves to something that is not a player: the clip finds none.
        var unregistered = TimelineScope.DirectorOf(stranger);
        unregistered.SetReferenceValue(EventTimeline.ReferenceName, new SceneObject("NotAPlayer"));

        _scope.Runner.StartCoroutine(player.PlayTimeline());
        unregistered.Play();
        _scope.Host.StepFrames(2);

        Assert.Equal(["found"], messages);
    }
}
