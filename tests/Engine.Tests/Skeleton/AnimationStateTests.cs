/*
 * Checks the animation state without an engine host: time passes only through Step, which advances
 * the state, poses one skeleton and updates its world transforms. The constructor subscribes to
 * the state's events and writes them as short strings into one list, so tests can compare what was
 * raised and in which order. The expected numbers lean on the fixture: its animations idle, events
 * and rotate-linear last 1 s each, and idle blends into attack over 0.2 s.
 */
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>Blending, events, completions and queues of the animation state over the fixture skeleton.</summary>
public sealed class AnimationStateTests
{
    private readonly SkeletonData _data = SkeletonFixture.Load();
    /// <summary>
    /// The qualifier is needed because inside this namespace the bare name Skeleton means the
    /// namespace itself and not the class.
    /// </summary>
    private readonly Skeletal.Skeleton _skeleton;
    private readonly AnimationState _state;
    private readonly List<string> _heard = [];

    public AnimationStateTests()
    {
        _skeleton = new Skeletal.Skeleton(_data);
        // The "fist" attachment is found through this skin, so the blend test needs it to see the
        // hand slot change.
        _skeleton.SetSkin("red");
        _state = new AnimationState(new AnimationStateData(_data));
        // The time written is the track's at the moment of the report, not the key's own, so a
        // long update can report several events with the same time.
        _state.Event += (entry, key) => _heard.Add($"{key.Name}@{entry.TrackTime:0.###}");
        _state.Complete += entry => _heard.Add($"complete {entry.Animation.Name}@{entry.TrackTime:0.###}");
        _state.End += entry => _heard.Add($"end {entry.Animation.Name}");
    }

    /// <summary>
    /// The mix is seconds / 0.2. At 0.05 s it is 0.25, so the arm stands at 20 + 0.25 × 40 = 30 and
    /// the hand at 2 + 0.25 × 1 = 2.25. An attachment cannot be part one and part the other, so its
    /// name flips between the first two rows.
    /// </summary>
    [Theory]
    // Seconds into the 0.2 s blend from idle (arm +20°) to attack (arm +60°, hand +1 in x, hand shows "fist").
    [InlineData(0.05f, 30f, 2.25f, "hand")]
    [InlineData(0.1f, 40f, 2.5f, "fist")]
    [InlineData(0.2f, 60f, 3f, "fist")]
    public void ABlendWeighsTheNewAnimationByItsShareOfTheMixAndTheOldOneByTheRest(float seconds, float armRotation, float handX, string handShows)
    {
        _state.SetAnimation(0, "idle", true);
        // Idle must have played before it is replaced. An entry that was never updated is dropped,
        // and there would be nothing to blend from.
        Step(0.5f);
        var attack = _state.SetAnimation(0, "attack", false);

        Step(seconds);

        Assert.Equal(seconds / 0.2f, attack.Mix, 1e-4);
        Assert.Equal(armRotation, _skeleton.FindBone("arm")!.Rotation, 1e-3);
        // Idle does not key the hand: its share holds the hand at its setup x (2).
        Assert.Equal(handX, _skeleton.FindBone("hand")!.X, 1e-4);
        Assert.Equal(handShows, _skeleton.FindSlot("hand")!.Attachment?.Name);
    }

    [Fact]
    public void TheOldEntryEndsOnceWhenTheBlendIsDoneAndAPairWithoutABlendSwitchesAtOnce()
    {
        _state.SetAnimation(0, "idle", true);
        Step(0.5f);
        var attack = _state.SetAnimation(0, "attack", false);
        Step(0.15f);
        Assert.DoesNotContain("end idle", _heard);
        Step(0.1f);
        Assert.Null(attack.MixingFrom);
        Assert.Single(_heard, "end idle");

        // No blend is listed from attack to idle and the default is none.
        var idle = _state.SetAnimation(0, "idle", true);
        // This is heard before the next step, so without a blend SetAnimation itself ends the old
        // entry.
        Assert.Contains("end attack", _heard);
        Assert.Null(idle.MixingFrom);
        Step(0f);
        Assert.Equal(20f, _skeleton.FindBone("arm")!.Rotation, 1e-4);
    }

    [Fact]
    public void AnEntryReplacedBeforeItPlayedIsDroppedAndTheBlendItWasInCarriesOn()
    {
        _state.SetAnimation(0, "idle", true);
        Step(0.5f);
        _state.SetAnimation(0, "attack", false);
        // Attack has not been stepped yet, so the new entry mixes from idle instead. Attack leaves
        // no trace in the log, not even an end.
        var rotate = _state.SetAnimation(0, "rotate-linear", false);

        Assert.Same(_data.FindAnimation("idle"), rotate.MixingFrom!.Animation);
        Assert.Equal(0.2f, rotate.MixDuration);
        Step(0.3f);
        Assert.Equal(["end idle"], _heard);
    }

    [Fact]
    public void EventsFireOncePerLoopWhenTheTrackTimePassesTheirKeysAndEachLoopCompletes()
    {
        _state.SetAnimation(0, "events", true);

        // Twenty steps make 2.5 s, which passes the key at 0.25 three times and the key at 0.75
        // twice. An eighth of a second is exact in binary, so the track time meets the keys
        // without rounding error.
        for (var i = 0; i < 20; i++) Step(0.125f);

        Assert.Equal(["hit@0.25", "step@0.75", "complete events@1", "hit@1.25", "step@1.75", "complete events@2", "hit@2.25"], _heard);
    }

    [Fact]
    public void OneLongUpdateReportsEveryLoopItCrossesInOrder()
    {
        _state.SetAnimation(0, "events", true);

        Step(2.5f);

        // These are the seven reports of the stepped run above, in the same order, but each
        // carries 2.5 because the track time has already moved to the end of the update.
        Assert.Equal(["hit@2.5", "step@2.5", "complete events@2.5", "hit@2.5", "step@2.5", "complete events@2.5", "hit@2.5"], _heard);
    }

    [Fact]
    public void AnAnimationThatDoesNotLoopFiresItsEventsAndCompletesOnce()
    {
        var keys = new List<SkeletonEvent>();
        _state.Event += (_, key) => keys.Add(key);
        _state.SetAnimation(0, "events", false);

        for (var i = 0; i < 40; i++) Step(0.125f);

        Assert.Equal(["hit@0.25", "step@0.75", "complete events@1"], _heard);
        // A key without values of its own takes the event's.
        Assert.Equal(("hit", 7, "slash"), (keys[0].Name, keys[0].Int, keys[0].String));
        Assert.Equal(("step", 3, ""), (keys[1].Name, keys[1].Int, keys[1].String));
    }

    [Fact]
    public void TimeScalesSpeedTheTrackUpAndAJumpInTrackTimeReportsNothingOnTheWay()
    {
        _state.TimeScale = 2f;
        var entry = _state.SetAnimation(0, "events", true);
        Step(0.125f);
        Assert.Equal(["hit@0.25"], _heard);

        // Setting the time skips the key at 0.75 without a report. The next step adds 0.0625 × 2 =
        // 0.125 and reaches 1.025, which crosses the loop's end and nothing else.
        entry.TrackTime = 0.9f;
        Step(0.0625f);
        Assert.Equal(["hit@0.25", "complete events@1.025"], _heard);
    }

    [Fact]
    public void AQueuedAnimationFollowsWhenThePreviousOneCompletes()
    {
        _state.SetAnimation(0, "events", false);
        var idle = _state.AddAnimation(0, "idle", true, 0f);

        for (var i = 0; i < 4; i++) Step(0.25f);

        Assert.Same(idle, _state.GetCurrent(0));
        Assert.Equal(0f, idle.TrackTime);
        Assert.Equal(["hit@0.25", "step@0.75", "complete events@1", "end events"], _heard);
        Assert.Equal(20f, _skeleton.FindBone("arm")!.Rotation, 1e-4);
    }

    /// <summary>
    /// A positive delay counts from the start of the previous entry, so 0.5 switches at 0.5 s. A
    /// negative one counts back from its end, so -0.25 switches at 1 - 0.25 = 0.75 s. The two steps
    /// stop 0.125 s before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, 0.75f)]
    public void AQueuedAnimationsDelayCountsFromThePreviousStartOrBackFromItsEnd(float delay, float switchesAt)
    {
        _state.SetAnimation(0, "events", false);
        var next = _state.AddAnimation(0, "rotate-linear", false, delay);

        Step(switchesAt - 0.125f);
        Assert.NotSame(next, _state.GetCurrent(0));
        Step(0.25f);
        Assert.Same(next, _state.GetCurrent(0));
        // The time past the switch belongs to the new entry.
        Assert.Equal(0.125f, next.TrackTime, 1e-5);
    }

    [Fact]
    public void AQueuedAnimationBlendsInAsTheDataSays()
    {
        _state.SetAnimation(0, "idle", false);
        var attack = _state.AddAnimation(0, "attack", false, 0f);

        // Idle ends at 1 s, which leaves attack 0.1 s into its blend of 0.2 s: a mix of 0.5 and an
        // arm at 20 + 0.5 × 40 = 40.
        Step(1.1f);

        Assert.Same(attack, _state.GetCurrent(0));
        Assert.Equal(0.5f, attack.Mix, 1e-4);
        Assert.Equal(40f, _skeleton.FindBone("arm")!.Rotation, 1e-3);
    }

    [Fact]
    public void SettingAnAnimationDropsTheQueueAndAddingToAnEmptyTrackPlaysAtOnce()
    {
        var first = _state.AddAnimation(0, "events", false, 5f);
        // The delay of 5 s has no effect here, because the track has no previous entry to count
        // from.
        Assert.Same(first, _state.GetCurrent(0));
        _state.AddAnimation(0, "idle", true, 0f);
        var replacement = _state.SetAnimation(0, "rotate-linear", false);

        // Three seconds is well past the end of the replacement, which stays current after it
        // finishes since nothing follows it.
        Step(3f);

        Assert.Same(replacement, _state.GetCurrent(0));
        Assert.Null(replacement.Next);
    }

    [Fact]
    public void ACompleteCallbackMaySetTheNextAnimationOfItsTrack()
    {
        // Handlers run in the order they were added, so the constructor's has logged the
        // completion before this one sets idle and thereby ends the old entry. The call is made in
        // the middle of an update.
        _state.Complete += entry =>
        {
            if (entry.Animation.Name == "rotate-linear") _state.SetAnimation(0, "idle", true);
        };
        _state.SetAnimation(0, "rotate-linear", false);

        Step(1f);

        Assert.Equal("idle", _state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(["complete rotate-linear@1", "end rotate-linear"], _heard);
    }

    [Fact]
    public void AHigherTrackPosesOverTheOnesBelowByItsAlpha()
    {
        _state.SetAnimation(0, "idle", true);
        var over = _state.SetAnimation(1, "rotate-linear", false);
        over.Alpha = 0.5f;

        Step(1f);

        // Half-way from idle's 20° to rotate-linear's 90°.
        Assert.Equal(55f, _skeleton.FindBone("arm")!.Rotation, 1e-3);
        _state.ClearTrack(1);
        // A step of zero seconds poses the skeleton again without moving any track, so the arm
        // shows what track 0 gives by itself.
        Step(0f);
        Assert.Equal(20f, _skeleton.FindBone("arm")!.Rotation, 1e-3);
        Assert.Contains("end rotate-linear", _heard);
    }

    /// <summary>
    /// The order matters: Apply poses from the times Update has just set, and the world transforms
    /// are computed from the bones Apply has just written.
    /// </summary>
    private void Step(float seconds)
    {
        _state.Update(seconds);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }
}
