/*
 * Runs transform and waving clips on a real timeline copy and compares the actor's position or
 * scale with values worked out by hand. The constructor builds the player, its director and two
 * scene objects; `Bind` wraps one clip in a new asset and starts the director; `EvaluateAt` then
 * sets the time and applies the clip. The copy's update mode is manual, so these tests move time
 * themselves and the order of their evaluations matters: what a clip captures or sets at its start
 * depends on the first one.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin;
using Ease = Velloran.Quorin.TweenUtility.EasingType;
using Op = Velloran.Quorin.TransformControlType;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The transform and waving clips on a copy whose actor stands at local (1, 2, 0) under a parent at
/// world (10, 0, 0) (world (11, 2, 0)), with the main target at world (5, 5, 0). Each clip lasts one
/// second; the copy is evaluated at its start, its middle and just past its end.
/// </summary>
public sealed class TransformTrackTests : IDisposable
{
    private static readonly Vector3 ActorLocal = new(1, 2, 0);
    private static readonly Vector3 TargetWorld = new(5, 5, 0);

    /// <summary>
    /// Field initialisers run before the constructor body, so the headless host exists by the time
    /// the constructor creates scene objects.
    /// </summary>
    private readonly TimelineScope _scope = new();
    private readonly EventTimeline _player;
    private readonly TimelineDirector _director;
    private readonly Transform _actor;
    private readonly Transform _target;

    public TransformTrackTests()
    {
        _player = TimelineScope.Build(TimelineScope.Timeline("Transforms"));
        _director = TimelineScope.DirectorOf(_player);
        var parent = new SceneObject("Field").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        _actor = new SceneObject("Actor").Transform;
        // The local position is set after parenting, so it counts from the parent: 10 + 1 gives
        // world x 11.
        _actor.SetParent(parent, worldPositionStays: false);
        _actor.LocalPosition = ActorLocal;
        _target = new SceneObject("Target").Transform;
        _target.Position = TargetWorld;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Names the value a case is compared in. Moves to the target are checked in world space
    /// because the target has another parent than the actor; the other moves are checked in local
    /// space.
    /// </summary>
    public enum Space
    {
        LocalPosition,
        WorldPosition,
        LocalScale,
    }

    /// <summary>One clip: what it is given, and where the actor is in the middle of the clip and after it.</summary>
    public sealed record Case(string Name, TransformClip Clip, bool Mirrored, bool WithTarget, Space Space, Vector3 Middle, Vector3 After)
    {
        /// <summary>
        /// Gives the theory a short case name instead of the record's full list of members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The middle is half-way between start and end for an even move: MoveToTarget runs from world
    /// (11, 2, 0) to (5, 5, 0) + (0.5, 0, 0) = (5.5, 5, 0), so its middle is (8.25, 3.5, 0).
    /// Mirroring negates the x offset, which ends it at 4.5 instead. The Set operations reach their
    /// value at once, so middle and after are equal. Without a target the actor must stay at
    /// `ActorLocal`. Each read of this property builds new clips.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("Move", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.Move, _position = new(3, 4, 0) }, false, true, Space.LocalPosition, new(2, 3, 0), new(3, 4, 0)),
        new("MoveToTarget", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.MoveToTargetTransform, _position = new(0.5f, 0, 0) }, false, true, Space.WorldPosition, new(8.25f, 3.5f, 0), new(5.5f, 5, 0)),
        new("MoveToTarget mirrored", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.MoveToTargetTransform, _position = new(0.5f, 0, 0) }, true, true, Space.WorldPosition, new(7.75f, 3.5f, 0), new(4.5f, 5, 0)),
        new("MoveToTarget without target", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.MoveToTargetTransform, _position = new(0.5f, 0, 0) }, false, false, Space.LocalPosition, ActorLocal, ActorLocal),
        new("Scale", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.Scale, _scale = new(3, 2, 1) }, false, true, Space.LocalScale, new(2, 1.5f, 1), new(3, 2, 1)),
        new("SetPosition", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetPosition, _position = new(3, 4, 0) }, false, true, Space.LocalPosition, new(3, 4, 0), new(3, 4, 0)),
        new("SetScale", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetScale, _scale = new(2, 2, 2) }, false, true, Space.LocalScale, new(2, 2, 2), new(2, 2, 2)),
        new("ForsSetScale", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.ForsSetScale, _scale = new(2, 2, 2) }, false, true, Space.LocalScale, new(2, 2, 2), new(2, 2, 2)),
        // The curve passes through the control point half-way.
        new("SprineCurve", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SprineCurve, _controlPoint = new(3, 4, 0), _position = new(5, 2, 0) }, false, true, Space.LocalPosition, new(3, 4, 0), new(5, 2, 0)),
        // Neither offset is mirrored: world (11, 2, 0) through (11, 5, 0) to the target plus (1, 0, 0).
        new("SprineCurveToTarget mirrored", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SprineCurveToTargetTransform, _controlPoint = new(0, 3, 0), _position = new(1, 0, 0) }, true, true, Space.WorldPosition, new(11, 5, 0), new(6, 5, 0)),
        new("SprineCurveToTarget without target", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SprineCurveToTargetTransform, _controlPoint = new(0, 3, 0) }, false, false, Space.LocalPosition, ActorLocal, ActorLocal),
        new("SetPositionToTarget", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetPositionToTargetTransform, _position = new(0.5f, 1, 0) }, false, true, Space.WorldPosition, new(5.5f, 6, 0), new(5.5f, 6, 0)),
        new("SetPositionToTarget mirrored", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetPositionToTargetTransform, _position = new(0.5f, 1, 0) }, true, true, Space.WorldPosition, new(4.5f, 6, 0), new(4.5f, 6, 0)),
        new("SetPositionToTarget without target", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetPositionToTargetTransform, _position = new(0.5f, 1, 0) }, false, false, Space.LocalPosition, ActorLocal, ActorLocal),
        new("SetScaleForIsDirectionReversal", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetScaleForIsDirectionReversal, _scale = new(2, 3, 1) }, false, true, Space.LocalScale, new(2, 3, 1), new(2, 3, 1)),
        new("SetScaleForIsDirectionReversal mirrored", new() { _targetTansformType = SkillBindTransformType.MainTarget, _controlType = Op.SetScaleForIsDirectionReversal, _scale = new(2, 3, 1) }, true, true, Space.LocalScale, new(-2, 3, 1), new(-2, 3, 1)),
    };

    /// <summary>
    /// Puts the clip alone on an actor track from time 0 and starts the director. The asset, the
    /// mirroring and the bound transforms are all in place before `Play`. Leaving out the target
    /// only skips setting it: a target bound by an earlier call on the same player would remain. A
    /// test that binds a second clip stops the director first.
    /// </summary>
    private void Bind(TransformClip clip, bool mirrored = false, bool withTarget = true, double duration = 1)
    {
        var asset = new TimelineAsset("Clip");
        asset.AddTrack(new TransformTrack { _bindTransformType = SkillBindTransformType.Actor }).AddClip(clip, 0, duration);
        _director.Asset = asset;
        _player.IsDirectionReversal = mirrored;
        _player.SetBindTransform(SkillBindTransformType.Actor, _actor);
        if (withTarget) _player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        _director.Play();
    }

    /// <summary>
    /// Setting the time alone does not move the actor; `Evaluate` applies the clips at that time.
    /// </summary>
    private void EvaluateAt(double time)
    {
        _director.Time = time;
        _director.Evaluate();
    }

    private Vector3 Read(Space space) => space switch
    {
        Space.LocalPosition => _actor.LocalPosition,
        Space.WorldPosition => _actor.Position,
        _ => _actor.LocalScale,
    };

    /// <summary>
    /// Compares by distance with a tolerance of 1e-4, since interpolated and world positions carry
    /// rounding errors. Tests that need an exact end value use `Assert.Equal` instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: {actual}, not {expected}");

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachOperationPlacesTheActorAsItsClipSays(Case @case)
    {
        Bind(@case.Clip, @case.Mirrored, @case.WithTarget);

        EvaluateAt(0.5);
        Near(@case.Middle, Read(@case.Space), "middle");
        EvaluateAt(1.0);
        Near(@case.After, Read(@case.Space), "after");
    }

    /// <summary>
    /// Each operation is tried from the opposite state, so a switch is visible when the target
    /// exists. Without a target the state from before must remain, for example inactive stays
    /// inactive for the activating operation.
    /// </summary>
    [Theory]
    [InlineData(Op.ActivateGameObjectFromTargetTransform, false, true, true)]
    [InlineData(Op.ActivateGameObjectFromTargetTransform, false, false, false)]
    [InlineData(Op.InactivateGameObjectFromTargetTransform, true, true, false)]
    [InlineData(Op.InactivateGameObjectFromTargetTransform, true, false, true)]
    public void TheActorIsSwitchedOnOrOffOnlyWhenTheTargetExists(Op op, bool activeBefore, bool withTarget, bool activeAfter)
    {
        _actor.SceneObject.SetActive(activeBefore);
        Bind(new TransformClip { _controlType = op, _targetTansformType = SkillBindTransformType.MainTarget }, withTarget: withTarget);

        EvaluateAt(0.5);

        Assert.Equal(activeAfter, _actor.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutABoundObjectAClipDoesNothing()
    {
        // The track asks for `AllyUnit1` while only `Actor` is bound, so the clip finds no object.
        // The scale must stay at one instead of becoming 4, both during the clip and at its end.
        var asset = new TimelineAsset("Unbound");
        asset.AddTrack(new TransformTrack { _bindTransformType = SkillBindTransformType.AllyUnit1 })
            .AddClip(new TransformClip { _controlType = Op.SetScale, _scale = new(4, 4, 4) }, 0, 1);
        _director.Asset = asset;
        _player.SetBindTransform(SkillBindTransformType.Actor, _actor);
        _director.Play();

        EvaluateAt(0.5);
        EvaluateAt(1.0);

        Assert.Equal(Vector3.One, _actor.LocalScale);
    }

    [Fact]
    public void ForcedScaleIsSetAgainOnEveryEvaluationAndPlainScaleOnlyAtTheStart()
    {
        Bind(new TransformClip { _controlType = Op.ForsSetScale, _scale = new(2, 2, 2) });
        EvaluateAt(0.25);
        // Overwriting the scale between two evaluations tells the operations apart: the forced one
        // puts 2 back at 0.5, while the plain one wrote only at its start and leaves the 9.
        _actor.LocalScale = new Vector3(9);
        EvaluateAt(0.5);
        Assert.Equal(new Vector3(2), _actor.LocalScale);

        // The director is stopped before another clip is bound, so that the second clip gets a
        // start of its own.
        _director.Stop();
        Bind(new TransformClip { _controlType = Op.SetScale, _scale = new(2, 2, 2) });
        EvaluateAt(0.25);
        _actor.LocalScale = new Vector3(9);
        EvaluateAt(0.5);
        Assert.Equal(new Vector3(9), _actor.LocalScale);
    }

    [Fact]
    public void AnOvershootingEasingEndsAStraightMoveOnItsPositionWithoutPassingIt()
    {
        Bind(new TransformClip { _controlType = Op.Move, _position = new(3, 4, 0), _easing = Ease.OutBack });

        // The start value 0 lies below the actor's first x of 1, so it cannot hide a result. The
        // 101 samples include both ends, and the largest x must be exactly 3: any overshoot would
        // exceed it, and a move that fell short would not reach it.
        var largest = 0f;
        for (var i = 0; i <= 100; i++)
        {
            EvaluateAt(i / 100.0);
            largest = Math.Max(largest, _actor.LocalPosition.X);
        }

        Assert.Equal(3f, largest);
        Assert.Equal(new Vector3(3, 4, 0), _actor.LocalPosition);
    }

    [Fact]
    public void ACurveMoveUsesTheEasedRateUnclamped()
    {
        // OutBack passes 1 early: the curve then holds its end point.
        Bind(new TransformClip { _controlType = Op.SprineCurve, _controlPoint = new(3, 4, 0), _position = new(5, 2, 0), _easing = Ease.OutBack });
        EvaluateAt(0.5);
        Assert.Equal(new Vector3(5, 2, 0), _actor.LocalPosition);

        // InBack first goes below 0: the first parabola runs backwards, away from the control point.
        _director.Stop();
        // The first clip left the actor at (5, 2, 0). The second must start from `ActorLocal`
        // again, because the last assertion measures the backward run from there.
        _actor.LocalPosition = ActorLocal;
        Bind(new TransformClip { _controlType = Op.SprineCurve, _controlPoint = new(3, 4, 0), _position = new(5, 2, 0), _easing = Ease.InBack });
        EvaluateAt(0.2);
        Assert.True(_actor.LocalPosition.X < ActorLocal.X && _actor.LocalPosition.Y < ActorLocal.Y, $"{_actor.LocalPosition}");
    }

    [Fact]
    public void AShakeStaysWithinItsIntensityFadesOutAndLeavesTheActorAtRest()
    {
        // A fixed seed makes the shake the same on every run, so the lower bound on its reach
        // below cannot fail by chance.
        EngineRandom.InitState(7);
        Bind(new TransformClip { _controlType = Op.Vibration, _intensity = 0.2f });

        var farthest = 0f;
        // Stops at 0.99, because the end of the clip has its own rule: there the actor must be
        // back at rest exactly, not just within a limit.
        for (var i = 0; i < 100; i++)
        {
            var time = i / 100.0;
            EvaluateAt(time);
            var offset = Vector3.Abs(_actor.LocalPosition - ActorLocal);
            // The allowed offset shrinks evenly to zero: 0.2 at the start, 0.1 at 0.5 and 0.002 at
            // 0.99. The added 1e-6 absorbs float rounding.
            var limit = 0.2f * (1f - (float)time) + 1e-6f;
            Assert.True(offset.X <= limit && offset.Y <= limit && offset.Z <= limit, $"{offset} at {time}");
            farthest = Math.Max(farthest, offset.X);
        }
        // Without this, a shake that never moved the actor would pass every limit above.
        Assert.True(farthest > 0.1f);

        EvaluateAt(1.0);
        Assert.Equal(ActorLocal, _actor.LocalPosition);
    }

    [Fact]
    public void AMoveToTheTargetKeepsTheEndItFixedAtItsStart()
    {
        Bind(new TransformClip { _controlType = Op.MoveToTargetTransform, _targetTansformType = SkillBindTransformType.MainTarget });
        // The evaluation at 0 has to come before the target moves, as the clip fixes its end
        // there. The end is then still (5, 5, 0), not the target's new place at x −20.
        EvaluateAt(0);
        _target.Position = new Vector3(-20, 0, 0);

        EvaluateAt(1.0);

        Near(TargetWorld, _actor.Position, "after");
    }

    /// <summary>
    /// Samples the clip at its start, an eighth of the way in, just before its end and after it.
    /// The evaluation at 1.5 lies outside the clip, so the closing comparison with the values at
    /// 0.999999 shows that nothing is put back when the clip ends.
    /// </summary>
    [Theory]
    [InlineData(WavingControlType.VerticalScale)]
    [InlineData(WavingControlType.HorizontalMove)]
    public void AWavingClipSwaysOrBouncesAndKeepsItsLastValues(WavingControlType type)
    {
        var asset = new TimelineAsset("Waving");
        asset.AddTrack(new TransformTrack { _bindTransformType = SkillBindTransformType.Actor })
            .AddClip(new WavingClip { _controlType = type, _intensity = 0.3f }, 0, 1);
        _director.Asset = asset;
        _player.SetBindTransform(SkillBindTransformType.Actor, _actor);
        _director.Play();

        EvaluateAt(0);
        var start = (_actor.LocalPosition, _actor.LocalScale);
        EvaluateAt(0.125);
        var swing = (_actor.LocalPosition, _actor.LocalScale);
        EvaluateAt(0.999999);
        var end = (_actor.LocalPosition, _actor.LocalScale);
        EvaluateAt(1.5);

        if (type == WavingControlType.VerticalScale)
        {
            Assert.Equal(new Vector3(1, 0.5f, 1), start.LocalScale);
            // A quarter of the first swing: (1 − 1/8) × (0.3 + 0.5) + 1/8.
            Assert.Equal(0.825f, swing.LocalScale.Y, 1e-5f);
            Assert.Equal(1f, end.LocalScale.Y, 1e-4f);
        }
        else
        {
            // The actor stood at (1, 2, 0), so a zero start shows that the sway replaces the local
            // position and does not add to it.
            Assert.Equal(Vector3.Zero, start.LocalPosition);
            // The intensity fades with the rest of the clip: 0.3 × (1 − 1/8) = 0.2625.
            Near(new Vector3(0.2625f, 0, 0), swing.LocalPosition, "swing");
            Assert.Equal(0f, end.LocalPosition.X, 1e-4f);
        }
        Assert.Equal(end, (_actor.LocalPosition, _actor.LocalScale));
    }

    [Fact]
    public void AnInternalTrackMovesTheObjectItsOwnCopyBinds()
    {
        var text = TimelineScope.Timeline("Inside",
            """{ "type": "InternalTransformTrack", "binding": "Mark", "clips": [ { "type": "TransformClip", "start": 0, "duration": 1, "fields": { "_controlType": "Move", "_position": [4, 0, 0] } } ] }""",
            children: """{ "name": "Mark" }""");
        // Both copies come from the same text and both play before either is evaluated. A binding
        // shared between them would move the wrong "Mark" or give both the same position.
        var first = TimelineScope.Build(text);
        var second = TimelineScope.Build(text);
        var firstDirector = TimelineScope.DirectorOf(first);
        var secondDirector = TimelineScope.DirectorOf(second);
        firstDirector.Play();
        secondDirector.Play();

        firstDirector.Time = 0.5;
        firstDirector.Evaluate();
        secondDirector.Time = 0.25;
        secondDirector.Evaluate();

        // The mark starts at zero and moves to x 4 in one second, so 0.5 gives 2 in the first copy
        // and 0.25 gives 1 in the second.
        Assert.Equal(new Vector3(2, 0, 0), first.Transform.Find("Mark")!.LocalPosition);
        Assert.Equal(new Vector3(1, 0, 0), second.Transform.Find("Mark")!.LocalPosition);
    }
}
