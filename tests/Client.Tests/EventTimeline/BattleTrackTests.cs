/*
 * Checks what battle, battle-UI, event, child-timeline and dragoon clips do to a unit and which
 * events they raise. The constructor builds the unit with its skeleton, binds both to a
 * hand-played timeline and collects its hits and messages in two lists. A test adds clips, then
 * moves the timeline to chosen times with At, so a clip acts only when a visited time reaches it.
 * Tests that depend on running animation, child playback or task completion step the engine host
 * as well.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Skeletal;
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The battle, battle-UI, event, child-timeline and dragon clips. The actor is a stand-in unit view: an
/// object with a <see cref="BattleUnit"/> whose child carries the skeleton, which loops "attack" (0.5 s,
/// "hit" at 0.25 s).
/// </summary>
public sealed class BattleTrackTests : IDisposable
{
    /// <summary>
    /// The last translate key, at 0.5 s, sets the animation's length, and the event lies halfway.
    /// Moving either changes how many hits a looping second yields.
    /// </summary>
    private const string Skeleton = """
        { "bones": [ { "name": "root" } ], "events": [ { "name": "hit" } ],
          "animations": [ { "name": "attack", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 0.5, "x": 1 } ] } ],
            "events": [ { "time": 0.25, "name": "hit" } ] } ] }
        """;

    /// <summary>
    /// Field initialisers run from top to bottom, so the scope exists before the timeline copy is
    /// created. Each test has its own instance, and Dispose ends the scope after it.
    /// </summary>
    private readonly TimelineScope _scope = new();
    private readonly HandPlayedTimeline _copy = new("Battle");
    /// <summary>
    /// Filled by the player's events in the order they are raised, which lets tests address hits by
    /// index.
    /// </summary>
    private readonly List<BattleReactionData> _hits = [];
    private readonly List<string> _messages = [];
    private readonly BattleUnit _unit;
    private readonly SpineController _spine;

    public BattleTrackTests()
    {
        _unit = new SceneObject("Unit").AddComponent<BattleUnit>();
        var skeleton = new SceneObject("Spine");
        // The unit has to be the skeleton's parent: the dragoon clips reach it that way and do
        // nothing once the skeleton is detached.
        skeleton.Transform.SetParent(_unit.Transform, worldPositionStays: false);
        // The skeleton data is assigned before the spine controller is added and initialised, so
        // the controller finds a skeleton ready to play.
        skeleton.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonJson.Read(Skeleton, "unit", _ => null);
        _spine = skeleton.AddComponent<SpineController>();
        _spine.Initalize(0);
        _copy.Player.SetBindActorSpine(_spine);
        // Spine and transform are bound separately. Actor is the only transform slot bound here,
        // and tests use MainTarget as an unbound one.
        _copy.Player.SetBindTransform(SkillBindTransformType.Actor, skeleton.Transform);
        _copy.Player.OnBattleEffectEventTriggered += _hits.Add;
        _copy.Player.OnEventTriggered += _messages.Add;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looping "attack" for one second passes its event at 0.25 s and again at 0.75 s, hence two
    /// hits from a single battle clip.
    /// </summary>
    [Fact]
    public void AHitWaitingForASkeletonEventLandsAtEachOfItsEvents()
    {
        // _isTriggerEvent is set on the spine clip and the battle clip names the event it waits
        // for; the hit comes from the two working together.
        _copy.Add(new SpineTrack(), new SpineClip { _controlType = SpineControlType.PlayAnimation, _animName = "attack", _isLooping = true, _isTriggerEvent = true });
        _copy.Add(new BattleTrack(), new BattleClip { _controlType = BattleControlType.TakeAttackFromEvent, _receivingEventName = "hit", _playbackEffectSequence = 0 });
        _copy.At(0);

        // The timeline is started once at 0 and then left alone; it is the engine's own stepping
        // that advances the skeleton to its events.
        _scope.Host.StepSeconds(1.0);

        Assert.Equal(2, _hits.Count);
        Assert.All(_hits, hit => Assert.Equal(0, hit.PlaybackEffectSequence));
        // Each landing gets its own data object, so a listener that keeps one hit does not see it
        // change with the next.
        Assert.NotSame(_hits[0], _hits[1]);
    }

    /// <summary>
    /// In binary, 3 is 00011 and 19 is 10011, so the bit worth 16 is ignored; 7 is 00111 and fails,
    /// so the bit worth 4 counts. It is an equality test on the low bits, not a check that both
    /// bits are set.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(19, true)]
    [InlineData(7, false)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void AConditionalHitOfKindEqualTo3LandsOnlyWhenTheLowBitsAreExactlyThree(int conditionResult, bool lands)
    {
        _copy.Player.SetBindConditionalResult(conditionResult);
        _copy.Add(new BattleTrack(), new BattleClip { _controlType = BattleControlType.TakeConditionalAttack, _conditionMatchType = ConditionMatchType.EqualTo3 });

        _copy.At(0);

        Assert.Equal(lands ? 1 : 0, _hits.Count);
    }

    [Fact]
    public void AHitCarriesTheClipsValuesAndAClipAtItsDefaultsMeansNoTriggerAllEffectsAndTheDefaultPopup()
    {
        var effects = new EffectTemplate?[] { EffectTemplate.Parse("Hit", """{ "version": 1 }"""u8) };
        var triggers = new[] { new SPFXTrigger { _targetTriggerNum = 3 } };
        _copy.Add(new BattleTrack(), new BattleClip { _controlType = BattleControlType.TakeAttack });
        // Starts at 0.5 for 0.1 s, so the visit at 0 triggers just the plain clip and the visit at
        // 0.55 falls inside this one. That fixes the order of the two hits.
        _copy.Add(new BattleTrack(), new BattleClip
        {
            _controlType = BattleControlType.TakeAttack, _targetEffectObjects = effects, _offset = new(0, 1, 0), _TargetTriggerNum = 2,
            _TargetTriggerTime = 0.3f, _spfxTriggers = triggers, _receivingDelayTime = 0.1f, _playbackEffectSequence = 1, _popupDuration = 1.5f,
        }, 0.5, 0.1);

        _copy.At(0);
        _copy.At(0.55);

        var (plain, full) = (_hits[0], _hits[1]);
        // An untouched clip reports -1 for trigger, sequence and popup duration, keeping "not set"
        // apart from a real 0, while the two times are simply 0.
        Assert.Equal((-1, -1, -1f, 0f, 0f), (plain.TargetTriggerNum, plain.PlaybackEffectSequence, plain.PopupDuration, plain.TargetTriggerTime, plain.ReceivingDelayTime));
        Assert.Empty(plain.TargetEffectObjects);
        Assert.Equal((new Vector3(0, 1, 0), 2, 0.3f, 0.1f, 1, 1.5f), (full.Offset, full.TargetTriggerNum, full.TargetTriggerTime, full.ReceivingDelayTime, full.PlaybackEffectSequence, full.PopupDuration));
        // The clip's arrays are handed on by reference, not copied.
        Assert.Same(effects, full.TargetEffectObjects);
        Assert.Same(triggers, full.SPFXTriggers);
    }

    /// <summary>
    /// Release and end are two moments: the caller may go on at 1.2 s, yet the timeline plays to 2
    /// s, sends its clip at 1.5 s and is then destroyed.
    /// </summary>
    [Fact]
    public void ReleasingTheCallerAt1Point2SecondsOfA2SecondTimelineLetsItGoOnWhileLaterClipsStillAct()
    {
        _copy.Asset.FixedDuration = 2.0;
        _copy.Add(new EventTrack(), new EventClip { _controlType = EventControlType.CancelWaitingForCompletion }, 1.2, 0.1);
        _copy.Add(new EventTrack(), new EventClip { _controlType = EventControlType.InvokeEvent, _message = "after" }, 1.5, 0.1);
        var copy = _copy.Player;
        var started = Time.ScaledTimeAsDouble;
        _scope.Host.Run(copy.PlayTimelineAsTask);

        double? released = null;
        var heardAfterRelease = false;
        // The frame limit only stops a timeline that never ends; in that case the IsDestroyed
        // check below fails.
        for (var frame = 0; frame < 200 && !copy.IsDestroyed; frame++)
        {
            _scope.Host.Step();
            // Takes the first frame in which a caller waiting on the player would be let go,
            // either because playing ended or because cancellation was requested. Later frames
            // leave the value alone.
            if (released is null && !(copy.IsPlaying && !copy.IsCancellationRequested)) released = Time.ScaledTimeAsDouble - started;
            heardAfterRelease |= released is not null && _messages.Contains("after");
        }

        // The window leaves room for whole frames around 1.2 s. It also ensures that the release
        // came before the 1.5 s clip, so the message heard really followed it.
        Assert.InRange(released!.Value, 1.17, 1.22);
        Assert.True(heardAfterRelease);
        Assert.True(copy.IsDestroyed);
        Assert.InRange(Time.ScaledTimeAsDouble - started, 1.98, 2.05);
    }

    /// <summary>
    /// _controlType is left at its default, which must send the message and must not request
    /// cancellation.
    /// </summary>
    [Fact]
    public void AnEventClipSendsItsMessage()
    {
        _copy.Add(new EventTrack(), new EventClip { _message = "flash" });

        _copy.At(0);

        Assert.Equal(["flash"], _messages);
        Assert.False(_copy.Player.IsCancellationRequested);
    }

    /// <summary>
    /// The flag passed to the view is the negation of IsDirectionReversal; effect and trigger
    /// number 4 go through unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheSkillNamesBackEffectIsForThePlayerExactlyWhenTheActorIsNotMirrored(bool mirrored, bool isPlayer)
    {
        var driver = new SceneObject("BattleCore_View").AddComponent<BattleCore_View>();
        var heard = new List<(EffectTemplate?, int, bool)>();
        driver.OnPlaySkillNameBackEffect = (effect, trigger, player) => heard.Add((effect, trigger, player));
        var plate = EffectTemplate.Parse("Plate", """{ "version": 1 }"""u8);
        _copy.Player.IsDirectionReversal = mirrored;
        _copy.Add(new BattleUITrack { _bindTransformType = SkillBindTransformType.Actor },
            new BattleUIClip { _controlType = BattleUIControlType.PlaySkillNameBackEffect, _effectObject = plate, _triggerNum = 4 });

        _copy.At(0);

        Assert.Equal([(plate, 4, isPlayer)], heard);
    }

    /// <summary>
    /// The constructor binds Actor but not MainTarget, so the second row has the same clips on a
    /// track whose slot is empty, and nothing is called.
    /// </summary>
    [Theory]
    [InlineData(SkillBindTransformType.Actor, true)]
    [InlineData(SkillBindTransformType.MainTarget, false)]
    public void TheHudIsHiddenAndShownOnlyWhileTheTracksSlotIsBound(SkillBindTransformType slot, bool heard)
    {
        var driver = new SceneObject("BattleCore_View").AddComponent<BattleCore_View>();
        var calls = new List<string>();
        driver.OnHUDHide = () => calls.Add("hide");
        driver.OnHUDShow = () => calls.Add("show");
        var track = new BattleUITrack { _bindTransformType = slot };
        // Both clips go on one track, back to back from 0 to 0.5 and from 0.5 to 1, so the visits
        // at 0 and 0.6 each fall inside one of them.
        _copy.Asset.AddTrack(track).AddClip(new BattleUIClip { _controlType = BattleUIControlType.HideHUD }, 0, 0.5);
        track.AddClip(new BattleUIClip { _controlType = BattleUIControlType.ShowHUD }, 0.5, 0.5);

        _copy.At(0);
        _copy.At(0.6);

        Assert.Equal(heard ? ["hide", "show"] : [], calls);
    }

    /// <summary>
    /// The child's signals must surface through the parent's player, where the lists are attached.
    /// A name missing from the registry is logged and does not stop the known child.
    /// </summary>
    [Fact]
    public void AChildTimelineStartedByAClipPlaysForTheCopyAndPassesItsMessagesAndHitsOn()
    {
        GameServices.Install(GameServices.Current with { CurrentBattleType = static () => null });
        var registry = new SceneObject("Registry").AddComponent<EventTimelineController>();
        _scope.Host.Step();
        var holder = new SceneObject("Templates");
        // The holder is inactive, so the template below it does not run by itself; only the copy
        // started by the clip should play.
        holder.SetActive(false);
        var text = new TextAsset("Child", TimelineScope.Timeline("Child", TestClips.SignalTrack(0, "from child") + "," + TestClips.SignalTrack(0.05, "hit!", hit: true)));
        registry.AddTimeLine(EventTimelineAssets.MakeTemplate(text, holder.Transform, "Child"));
        _copy.Add(new ChildTimelineTrack(), new ChildTimelineClip { _eventTimelineName = "Child" });
        _copy.Add(new ChildTimelineTrack(), new ChildTimelineClip { _eventTimelineName = "Unknown" });

        _copy.At(0);
        // Long enough for the child to pass its second signal at 0.05 s, which the parent's visit
        // at 0 does not reach.
        _scope.Host.StepFrames(10);

        Assert.Equal(["from child"], _messages);
        // The test signal carries its text's length as the trigger number, so 4 identifies the hit
        // made from "hit!". The text itself must not turn up among the messages.
        Assert.Equal("hit!".Length, Assert.Single(_hits).TargetTriggerNum);
        Assert.Contains("EventTimelineControllerに「Unknown」を追加してください", TimelineScope.LogText);
    }

    /// <summary>
    /// Jump and drop have to undo each other: a jump hides the spine object and marks the unit as
    /// jumping, and the drop reverses both.
    /// </summary>
    [Fact]
    public void ADragoonJumpsOutOfSightAndDropsBackOnItsUnitView()
    {
        _copy.Add(new BattleTrack(), new DragoonClip { _controlType = DragoonControlType.Jump }, 0, 0.5);
        _copy.Add(new BattleTrack(), new DragoonClip { _controlType = DragoonControlType.Drop }, 0.5, 0.5);

        _copy.At(0);
        Assert.Equal((false, true), (_spine.SceneObject.ActiveSelf, _unit.IsJumping));
        _copy.At(0.6);
        Assert.Equal((true, false), (_spine.SceneObject.ActiveSelf, _unit.IsJumping));
    }

    [Fact]
    public void ADragonClipWithoutTheActorsUnitViewDoesNothing()
    {
        // With the parent gone there is no unit view above the skeleton. The jump must then leave
        // the spine visible too, since hiding it without a unit to mark would be half a jump.
        _spine.Transform.SetParent(null);
        _copy.Add(new BattleTrack(), new DragoonClip { _controlType = DragoonControlType.Jump });

        _copy.At(0);

        Assert.Equal((true, false), (_spine.SceneObject.ActiveSelf, _unit.IsJumping));
    }
}
