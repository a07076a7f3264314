/*
 * Plays effect clips on a timeline that the tests move by hand and checks which effects appear,
 * where they stand and when their triggers kick. A test adds clips, calls At(0) to start them and
 * then reads the spawned effects from the children of the pool that the constructor gives to the
 * EffectController. Delayed kicks need game time, which passes only when the scope's host is
 * stepped, while message clips react to Send. Bindings such as mirroring, targets and condition
 * results are set on the player before At(0), because a clip reads them when it starts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Op = Velloran.Quorin.EffectControlType;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The effect clips on a copy whose actor (the track's anchor) stands at world (1, 0, 0) and whose main
/// target at (4, 0, 0). The effects stay alive while the test runs; each kick of trigger n emits n
/// particles from the effect's "Kicks" system, so the particle count tells the kicks apart.
/// </summary>
public sealed class EffectTrackTests : IDisposable
{
    private static readonly Vector3 ActorAt = new(1, 0, 0);
    private static readonly Vector3 TargetAt = new(4, 0, 0);

    private readonly TimelineScope _scope = new();
    private readonly HandPlayedTimeline _copy = new("Effects");
    private readonly Transform _pool;
    private readonly Transform _actor = new SceneObject("Actor").Transform;
    private readonly Transform _target = new SceneObject("Target").Transform;

    public EffectTrackTests()
    {
        // The controller and its pool have to exist before a clip plays, since the tests find the
        // effects as children of this pool.
        var controller = new SceneObject("EffectPool").AddComponent<EffectController>();
        _pool = new SceneObject("VFXPool").Transform;
        controller.VFXPool = _pool;
        _actor.Position = ActorAt;
        _target.Position = TargetAt;
        _copy.Player.SetBindTransform(SkillBindTransformType.Actor, _actor);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each trigger n from 1 to 9 emits n particles, and with rate 0 and a lifetime of 100 nothing
    /// else changes the count. Kicks add up: triggers 2, 1 and 4 together leave 7. Choose numbers
    /// whose sums can't be confused when adding a test.
    /// </summary>
    private static EffectTemplate Effect(string name) => EffectTemplate.Parse(name, System.Text.Encoding.UTF8.GetBytes($$"""
        { "version": 1, 
          "objects": [ { "name": "Sender", "attach": "sender" }, { "name": "Receiver", "attach": "receiver" },
            { "name": "Kicks", "particles": { "rate": 0, "lifetime": 100, "speed": 0, "shape": { "type": "point" } } } ],
          "triggers": [ {{string.Join(", ", Enumerable.Range(1, 9).Select(n => $$"""{ "number": {{n}}, "action": "emit", "target": "Kicks", "count": {{n}} }"""))}} ] }
        """));

    /// <summary>
    /// Reads the pool anew on each access, in child order, so the list is in the order of spawning.
    /// Take an effect out into a local before stepping on if a test needs the same one later.
    /// </summary>
    private List<ParticleEffect> Spawned => [.. Enumerable.Range(0, _pool.ChildCount).Select(i => _pool.GetChild(i).SceneObject.GetComponent<ParticleEffect>()!)];

    private static int Kicks(ParticleEffect effect) => effect.Systems.Single(s => s.Name == "Kicks").ParticleCount;

    private void Send(string message) => HandPlayedTimeline.OnMainThread(() => _copy.Player.TriggerEvent(message));

    /// <summary>
    /// Puts the clip on a track of its own with the given anchor. An empty template list is filled
    /// with one effect, so a test that wants no templates must call _copy.Add itself. The same clip
    /// is returned so that a test can change it while it plays.
    /// </summary>
    private EffectClip Add(EffectClip clip, SkillBindTransformType anchor = SkillBindTransformType.Actor)
    {
        if (clip._effectObjects.Length == 0) clip._effectObjects = [Effect("Spark")];
        _copy.Add(new EffectTrack { _bindTransformType = anchor }, clip);
        return clip;
    }

    /// <summary>
    /// The actor stands at x = 1 and the offset is 1, so a normal actor gives 2 and a mirrored one
    /// 0, whatever the other flags say. The third and fourth rows differ only in
    /// enemyReversedByScale: when it is set, the actor's mirroring and the clip's reversal cancel
    /// each other out, and when it is clear the effect stays mirrored.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 2f, false)]
    [InlineData(true, false, true, 0f, true)]
    [InlineData(true, true, true, 0f, false)]
    [InlineData(true, true, false, 0f, true)]
    [InlineData(false, true, false, 2f, true)]
    public void AMirroredActorFlipsTheOffsetAndTurnsTheMirrorFlagOnceMore(bool mirroredActor, bool reversal, bool enemyReversedByScale, float x, bool mirrored)
    {
        _copy.Player.IsDirectionReversal = mirroredActor;
        Add(new EffectClip { _offset = new(1, 0, 0), _isEffectReversal = reversal, _isEnemyEffectReversedByScale = enemyReversedByScale });

        _copy.At(0);

        var effect = Assert.Single(Spawned);
        Assert.Equal(new Vector3(x, 0, 0), effect.Transform.Position);
        // Mirroring is visible as a negative x scale, not as a rotation.
        Assert.Equal(mirrored, effect.Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void AnEffectSpawnedFromMessagesSpawnsOnePerMessageAllWhereTheClipStarted()
    {
        Add(new EffectClip { _controlType = Op.PlayRandomEffectFromEvent, _receivingEventName = "hit", _offset = new(0, 1, 0) });
        _copy.At(0);
        // Moving the actor after the clip has started shows that the place is fixed at the start:
        // all effects stand at (1, 0, 0) plus the offset (0, 1, 0).
        _actor.Position = new Vector3(-7, 0, 0);

        foreach (var message in new[] { "hit", "miss", "hit", "hit" }) Send(message);

        Assert.Equal(3, Spawned.Count);
        Assert.All(Spawned, effect => Assert.Equal(new Vector3(1, 1, 0), effect.Transform.Position));
    }

    /// <summary>
    /// The three clips cover the three sources of the position: the Root of the SpineController on
    /// the actor, the _effectRoot of the Locator on the cell, and the plain anchor when the flag is
    /// off. The expected list follows the order in which the clips are added.
    /// </summary>
    [Fact]
    public void WithTheSkeletonRootReferenceTheEffectStandsAtTheUnitsRootOrTheCellsEffectRoot()
    {
        var root = new SceneObject("Root").Transform;
        root.Position = new Vector3(0, 2, 0);
        _actor.SceneObject.AddComponent<SpineController>().Root = root;
        var cell = new SceneObject("Cell");
        cell.Transform.Position = new Vector3(9, 0, 0);
        var effectRoot = new SceneObject("EffectRoot").Transform;
        effectRoot.Position = new Vector3(9, 0.5f, 0);
        cell.AddComponent<Locator>()._effectRoot = effectRoot;
        _copy.Player.SetBindTransform(SkillBindTransformType.MainTarget, cell.Transform);
        Add(new EffectClip { _isSpineRootReference = true });
        Add(new EffectClip { _isSpineRootReference = true }, SkillBindTransformType.MainTarget);
        Add(new EffectClip { _isSpineRootReference = false }, SkillBindTransformType.MainTarget);

        _copy.At(0);

        Assert.Equal([new(0, 2, 0), new(9, 0.5f, 0), new(9, 0, 0)], Spawned.Select(e => e.Transform.Position));
    }

    [Fact]
    public void AnEffectWithATargetSpansFromTheAnchorToItAndIsNotSpawnedWithoutOne()
    {
        // The bind type on the clip names the target, and the one on the track names the anchor.
        // No main target is bound on this copy, so nothing may appear.
        Add(new EffectClip { _bindTransformType = SkillBindTransformType.MainTarget });
        _copy.At(0);
        Assert.Empty(Spawned);

        // A second timeline with both ends bound spawns into the same pool, so the single effect
        // found below is the beam's.
        var beam = new HandPlayedTimeline("Beam");
        beam.Player.SetBindTransform(SkillBindTransformType.Actor, _actor);
        beam.Player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        beam.Add(new EffectTrack { _bindTransformType = SkillBindTransformType.Actor }, new EffectClip { _effectObjects = [Effect("Beam")], _bindTransformType = SkillBindTransformType.MainTarget });
        beam.At(0);

        var effect = Assert.Single(Spawned);
        Assert.Same(_actor, Assert.Single(effect.Senders).Target);
        Assert.Same(_target, Assert.Single(effect.Receivers).Target);
        Assert.Equal(TargetAt, effect.Receivers[0].Transform.Position);
    }

    [Fact]
    public void TheTriggerWaitsWholeMillisecondsOfGameTimeAndMinusOneKicksNothingWhileTheFurtherTriggersFire()
    {
        // With frames of 1 ms, a number of frames is also a number of milliseconds, which makes
        // the exact frame of a kick testable.
        _scope.Host.FrameTime = TimeSpan.FromMilliseconds(1);
        Add(new EffectClip
        {
            _triggerNum = 1,
            _triggerTime = 0.0155f,
            _spfxTriggers = [Trigger(2, 0.002f), Trigger(-1, 0f), Trigger(4, 0.03f)],
        });
        Add(new EffectClip { _triggerNum = -1, _spfxTriggers = [Trigger(8, 0f)] });
        _copy.At(0);
        var (timed, untriggered) = (Spawned[0], Spawned[1]);

        _scope.Host.StepFrames(3);
        // After 3 ms only the trigger at 2 ms has kicked on the first effect. The second effect
        // has -1 as its main trigger, yet its further trigger 8 still fires.
        Assert.Equal((2, 8), (Kicks(timed), Kicks(untriggered)));
        // 15.5 ms count as 15: the kick comes in the frame that reaches 15 ms, not a frame later.
        _scope.Host.StepFrames(11);
        Assert.Equal(2, Kicks(timed));
        _scope.Host.StepFrames(1);
        Assert.Equal(3, Kicks(timed));

        // The wait outlives the clip and the copy.
        _copy.Player.Stop();
        _scope.Host.StepFrames(20);
        // 35 ms have passed, so trigger 4 at 30 ms has been added: 2 + 1 + 4 = 7.
        Assert.Equal(7, Kicks(timed));
        Assert.Equal(8, Kicks(untriggered));
    }

    [Fact]
    public void ADelayedKickCountsScaledGameTimeSoItWaitsWhileTheGameIsFrozenAndHurriesAtDoubleSpeed()
    {
        _scope.Host.FrameTime = TimeSpan.FromMilliseconds(1);
        Add(new EffectClip { _triggerNum = 1, _triggerTime = 0.02f });
        _copy.At(0);
        var effect = Spawned[0];

        // 40 frozen frames would be twice the delay if real time counted.
        Time.TimeScale = 0f;
        _scope.Host.StepFrames(40);
        Assert.Equal(0, Kicks(effect));

        Time.TimeScale = 2f;
        // At double speed each frame adds 2 ms: nine frames make 18 ms, and the tenth reaches the
        // 20 ms of the delay.
        _scope.Host.StepFrames(9);
        Assert.Equal(0, Kicks(effect));
        _scope.Host.StepFrames(1);
        Assert.Equal(1, Kicks(effect));
    }

    /// <summary>
    /// The value 16 sets a bit above the lowest four and must count as no match, while 1, 8 and 15
    /// each have at least one of the four set.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(16, false)]
    [InlineData(1, true)]
    [InlineData(8, true)]
    [InlineData(15, true)]
    public void AConditionalTriggerOfKindAnyFiresOnlyWhenALowBitIsSet(int conditionResult, bool fires)
    {
        _copy.Player.SetBindConditionalResult(conditionResult);
        Add(new EffectClip { _spfxTriggers = [Trigger(1, 0f, ConditionMatchType.Any), Trigger(2, 0f)] });
        _copy.At(0);

        _scope.Host.StepFrames(2);

        // Trigger 2 has no condition and kicks in every row, which proves that the steps were
        // enough. The conditional trigger adds its one particle to make 3.
        Assert.Equal(fires ? 3 : 2, Kicks(Spawned[0]));
    }

    /// <summary>
    /// The value 3 shares bits with 7 but isn't equal to it, so a mere overlap of bits must not
    /// spawn the effect.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(7, true)]
    public void AConditionalEffectIsSpawnedOnlyWhenTheConditionMatches(int conditionResult, bool spawned)
    {
        _copy.Player.SetBindConditionalResult(conditionResult);
        Add(new EffectClip { _controlType = Op.PlayConditionalEffect, _conditionMatchType = ConditionMatchType.EqualTo7 });

        _copy.At(0);

        Assert.Equal(spawned ? 1 : 0, Spawned.Count);
    }

    [Fact]
    public void EachTemplateIsPickedAboutAsOftenAndASingleOneAlways()
    {
        // The fixed seed makes the 300 picks repeatable. An even choice gives about 100 for each
        // template, and 70 to 130 still catches a choice that leaves one out or favours one
        // clearly.
        EngineRandom.InitState(3);
        var clip = Add(new EffectClip { _controlType = Op.PlayRandomEffectFromEvent, _receivingEventName = "go", _effectObjects = [Effect("A"), Effect("B"), Effect("C")] });
        _copy.At(0);
        for (var i = 0; i < 300; i++) Send("go");

        var picks = Spawned.GroupBy(e => e.Name).ToDictionary(g => g.Key, g => g.Count());
        // GetValueOrDefault turns a template that was never picked into 0, which fails the range
        // instead of throwing.
        Assert.All(["A", "B", "C"], name => Assert.InRange(picks.GetValueOrDefault(name), 70, 130));

        // The running clip must use the new list from the next message on, without being started
        // again.
        clip._effectObjects = [Effect("Only")];
        for (var i = 0; i < 20; i++) Send("go");
        Assert.Equal(20, Spawned.Count(e => e.Name == "Only"));
    }

    [Fact]
    public void WithoutAnAnchorOrTemplatesNothingIsSpawned()
    {
        Add(new EffectClip(), SkillBindTransformType.AllyUnit3);
        // Goes past the Add helper, which would fill in a template. The trigger number is set so
        // that a kick without an effect is covered too.
        _copy.Add(new EffectTrack { _bindTransformType = SkillBindTransformType.Actor }, new EffectClip { _triggerNum = 1 });

        _copy.At(0);
        // Gives a kick that waits for a later frame the chance to run before the check.
        _scope.Host.StepFrames(2);

        Assert.Empty(Spawned);
    }

    [Fact]
    public void ADelayedTriggerComponentKicksOnceAfterItsDelay()
    {
        var effect = EffectController.Instance!.OneShot(Effect("Delayed"), Vector3.Zero, Quaternion.Identity, Vector3.One, false)!;
        var trigger = new SceneObject("Trigger").AddComponent<SPFXDelayTrigger>();
        // Here the component is set up in code instead of from a file. The delay of 0.1 s lies
        // between the checks at 0.08 s and 0.13 s, and the last step shows that the component, now
        // disabled, doesn't kick again.
        trigger.SetTrigger(effect, 5, 0.1f);

        _scope.Host.StepSeconds(0.08);
        Assert.Equal(0, Kicks(effect));
        _scope.Host.StepSeconds(0.05);
        Assert.Equal(5, Kicks(effect));
        Assert.False(trigger.Enabled);
        _scope.Host.StepSeconds(0.2);
        Assert.Equal(5, Kicks(effect));
    }

    /// <summary>
    /// Leaving the condition out makes the trigger unconditional, and All merely fills the field.
    /// Passing All explicitly is different, because it sets _useCondition.
    /// </summary>
    private static SPFXTrigger Trigger(int number, float time, ConditionMatchType? condition = null) => new()
    {
        _targetTriggerNum = number,
        _targetTriggerTime = time,
        _useCondition = condition is not null,
        _conditionMatchType = condition ?? ConditionMatchType.All,
    };
}
