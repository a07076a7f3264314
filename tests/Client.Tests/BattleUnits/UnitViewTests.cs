/*
 * Checks a battle unit's view inside an opened battle scene. A test opens both sides with `Open`,
 * takes a `BattleUnit` from `ViewOn` or `Samurai0`, calls one view method, and in most cases steps
 * frames before it reads transforms, colours or the current motion. Where a test reads before the
 * first step, that is deliberate: the result has to be there as soon as the call returns. Timeline
 * replacements go into `Timelines` ahead of `Open`. xUnit builds a new instance for each case, so
 * a changed timeline does not carry over through that field.
 */
using System.Numerics;
using Quorin.Client.Tests.EventTimelines;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>One unit's view on the field: its anchors, its placing and showing, its shadow and its reactions.</summary>
public sealed class UnitViewTests : UnitSceneTest
{
    public UnitViewTests()
    {
        // The key differs from the inner name "DamageTimeline", so this entry leaves the usual
        // damage timeline in place until a test moves it under that key. Its flag turns off the
        // motion reset on completion.
        Timelines["KeepMotionDamage"] = """
            { "version": 1, "name": "DamageTimeline", "updateMode": "Manual", "duration": 0.3,
              "components": [ { "type": "EventTimeline", "fields": { "_disableMotionResetOnCompletion": true } } ], "tracks": [] }
            """;
    }

    /// <summary>
    /// Looked up again on each read, so it needs an open scene; tests that compare states over time
    /// keep the unit in a local instead.
    /// </summary>
    private BattleUnit Samurai0 => ViewOn(eTeam.Player, 0);

    [Fact]
    public void ASummonsHeadAnchorIsScaledLikeItsViewAndACharactersIsNot()
    {
        Open([Entry(0)], [Entry(0)]);
        // The summon enters through the driver's action path, not through `Open`, and joins a
        // battle already running; the frames after it let its view appear on cell 4.
        Driver.ExecuteSummon(new Packet_ActionInfo(), new Packet_ActionInfo.TargetInfo { SummonInfo = NewUnit(70, eTeam.Player, 4, Familiar) }, () => { });
        StepFrames(5);

        Assert.Equal(1.2f, Samurai0.HeadupOffsetScaled, 5);
        // 0.96 is 0.8 times the character's 1.2, so the summon's offset carries a scale of 0.8
        // while the character's stays as it is.
        Assert.Equal(0.96f, ViewOn(eTeam.Player, 4).HeadupOffsetScaled, 5);
        Assert.Equal(Samurai0.WorldPosition + new Vector3(0f, 1.2f, -0.6f), Samurai0.PopupPosition);
    }

    [Fact]
    public void AUnitOffTheFieldIsPlacedAtTheHidePositionWithNoScaleAndOneOnItStandsOnItsCellTurnedLikeItsSide()
    {
        Open([Entry(0)], [Entry(7)]);
        var enemy = ViewOn(eTeam.Enemy, 7);
        Assert.Equal(BattleManager.Instance!.GetLocator(eCellTeam.Enemy, 7).Transform.Position, enemy.WorldPosition);
        // Quaternions are compared by component: the negated quaternion is the same half turn
        // about Y but would fail here.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), enemy.Transform.Rotation);

        // Cell -1 stands for a unit off the field. `Pop` binds this data to the view that already
        // stands on cell 0, so the assertions below show an existing view being moved away, not a
        // new one.
        var away = Driver.LogicFacade!.CreateUnitData(new BattleLogicUnitCreateParam(NewUnit(71, eTeam.Player, -1, Samurai, eUnitType.Chara), false))!;
        Samurai0.Pop(away);

        Assert.Equal(HIDE_POSITION, Samurai0.WorldPosition);
        Assert.Equal(Vector3.Zero, Samurai0.Transform.LocalScale);
        Assert.Equal(-1, Samurai0.CurrentCell.Index);
    }

    /// <summary>
    /// The rows fit 1.1 minus the height, held between 0 and 1: a height of 0.6 gives 0.5, and 1.6
    /// would give -0.5 but stays at 0. Scale and alpha share the value.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.1f, 0f)]
    [InlineData(1.6f, 0f)]
    public void TheShadowShrinksAndFadesWithTheHeightOfTheCharaBone(float height, float size)
    {
        Open([Entry(0)], [Entry(0)]);
        Samurai0.SpineController!.SkeletonAnimation!.Skeleton!.Y = height;
        StepFrames(2);

        var shadow = Samurai0.DropShadow!;
        Assert.Equal(size, shadow.Transform.LocalScale.X, 4);
        Assert.Equal(size, shadow.Color.A, 4);
    }

    /// <summary>
    /// Each row holds a label, the reaction to run and the exact sound entries expected; an empty
    /// array demands silence. The null arguments show that the reactions accept having none.
    /// </summary>
    public static TheoryData<string, Action<BattleUnit>, string[]> Sounds => new()
    {
        { "recovery", unit => unit.View_RecoveryExecute(null), ["se se_013"] },
        { "mana recovery", unit => unit.View_ManaRecoveryExecute(null), ["se se_013"] },
        { "buff", unit => unit.View_BuffExecute(EffectType.Buff, null), ["se se_014"] },
        { "damage buff", unit => unit.View_BuffExecute(EffectType.DamageBuff, null), ["se se_014"] },
        { "haste", unit => unit.View_BuffExecute(EffectType.Haste, null), [] },
        { "damage", unit => unit.View_DamageExecute(null), [] },
        { "move", unit => unit.View_MoveLocationExecute(3, new Packet_ActionInfo(), null), [] },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void RecoveriesAndBuffsSoundAndNoOtherReactionDoes(string name, Action<BattleUnit> react, string[] sounds)
    {
        // The label only tells the cases apart; reading it here keeps it from being an unused
        // theory parameter, which xUnit's analyzers report.
        Assert.NotNull(name);
        Open([Entry(0)], [Entry(0)]);

        // Only entries starting with "se " are kept, so other logged events don't matter. The
        // sequences are compared whole, so a sound played twice fails too.
        Assert.Equal(sounds, After(() =>
        {
            react(Samurai0);
            StepFrames(30);
        }).Where(e => e.StartsWith("se ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "DamageTimeline", "idle")]
    [InlineData(true, "DamageTimeline", "attack_01")]
    [InlineData(false, "KeepMotionDamage", "attack_01")]
    public void AfterItsDamageMotionAUnitIdlesUnlessItIsDeadOrTheTimelineKeepsTheMotion(bool dead, string timeline, string after)
    {
        // The replacement takes over the key the damage reaction plays. Without the guard, the
        // default cases would assign the entry to itself and then remove it.
        if (timeline != "DamageTimeline")
        {
            Timelines["DamageTimeline"] = Timelines[timeline];
            Timelines.Remove(timeline);
        }
        Open([Entry(0)], [Entry(0)]);
        var unit = Samurai0;
        // Starting from a motion other than idle makes the outcome readable: "idle" means the
        // reset ran, "attack_01" means it was skipped.
        unit.PlayAnimation("attack_01", true, 1f);
        // Only the logic side learns of the death; no death motion is played, so the missing
        // return to idle comes from the dead state alone.
        if (dead) Driver.LogicFacade!.SyncDead(unit.UnitParam!.UniqueId!.MakePacket());

        unit.View_DamageExecute(null);
        StepFrames(40);

        Assert.Equal(after, Spine.SpineFixture.Current(unit.SpineController!));
    }

    [Fact]
    public void AMoveEndsOnTheTargetCellsAnchorWithTheSkeletonAtItsOriginAndNoJumpOnTheWay()
    {
        Open([Entry(0)], [Entry(0)]);
        var unit = Samurai0;
        var skeleton = unit.SpineController!.Transform;
        var before = skeleton.Position;

        unit.View_MoveLocationExecute(5, new Packet_ActionInfo(), null);

        // Read before any frame runs: the call itself must leave the skeleton where it was in the
        // world, even if the unit already belongs to the new cell. The travel happens in the
        // frames that follow.
        Assert.Equal(before, skeleton.Position);
        StepFrames(40);
        Assert.Same(Driver.GetCellTransform(eCellTeam.Player, 5), unit.Transform.Parent);
        Assert.Equal(Vector3.Zero, skeleton.LocalPosition);
        Assert.Equal(Vector3.Zero, unit.Transform.LocalPosition);
        Assert.Equal(5, unit.CurrentCell.Index);
    }

    [Fact]
    public void ShowSpineShowsTheSkeletonAndItsShadowInTheSecondFrame()
    {
        Open([Entry(0)], [Entry(0)]);
        var unit = Samurai0;
        // Skeleton and shadow are hidden by hand first, otherwise the final assertions would hold
        // without `ShowSpine` doing anything.
        unit.SpineController!.SpineAlpha = 0f;
        unit.DropShadow!.SceneObject.SetActive(false);
        var skeleton = unit.SpineController.SkeletonAnimation!.Skeleton!;

        unit.StartCoroutine(unit.ShowSpine());
        StepFrames(1);
        Assert.Equal(0f, skeleton.Color.A);
        StepFrames(1);

        Assert.Equal(1f, skeleton.Color.A);
        Assert.True(unit.DropShadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADragoonsJumpHidesItsSkeletonUntilItDrops()
    {
        Open([Entry(0, Dragoon)], [Entry(0)]);
        var unit = Samurai0;

        // No frame is stepped in this test, so both the flag and the skeleton's active state must
        // change within the call.
        unit.JumpDragoon(true);
        Assert.True(unit.IsJumping);
        Assert.False(unit.SpineController!.SceneObject.ActiveSelf);
        unit.JumpDragoon(false);

        Assert.False(unit.IsJumping);
        Assert.True(unit.SpineController.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADeathHoldsThePlaybackUntilItsTimelineEndsAndItsDestroyMessageTakesTheViewOffTheField()
    {
        Open([Entry(0)], [Entry(0)]);
        var unit = Samurai0;

        unit.View_DeadMotion();
        Assert.True(unit.IsPlayingAnimation);
        // After 12 frames the view is already hidden, yet playback is still held; the hold ends
        // only within the next 20. Hiding the unit and releasing playback are therefore separate
        // moments.
        StepFrames(12);
        Assert.Equal(HIDE_POSITION, unit.WorldPosition);
        Assert.Equal(Vector3.Zero, unit.Transform.LocalScale);
        Assert.True(unit.IsPlayingAnimation);
        StepFrames(20);

        Assert.False(unit.IsPlayingAnimation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHitEffectIsPickedFromAllItsEffectsAndSpawnedAtTheSkeletonsRootWithTheOffset(int count)
    {
        Open([Entry(0)], [Entry(0)]);
        // A fixed seed makes the picks repeatable, and 40 hits give each of up to three effects
        // ample chance to turn up.
        EngineRandom.InitState(5);
        var unit = Samurai0;
        var effects = Enumerable.Range(0, count).Select(i => EffectTemplate.Parse("hit" + i, """{ "version": 1, "objects": [ { "name": "Spark" } ] }"""u8)).ToArray<EffectTemplate?>();
        var spawned = new HashSet<string>();
        var pool = EffectController.Instance!.VFXPool!;

        for (var hit = 0; hit < 40; hit++)
        {
            unit.StartCoroutine(unit.PlayHitEffect(new BattleReactionData { TargetEffectObjects = effects, Offset = new Vector3(0f, 0.5f, 0f), TargetTriggerNum = -1 }));
            for (var i = 0; i < pool.ChildCount; i++)
            {
                var effect = pool.GetChild(i);
                // The key joins effect name and hit number, such as "hit1@7", so an effect is
                // checked once per hit, including one still in the pool from an earlier hit.
                if (spawned.Add(effect.SceneObject.Name + "@" + hit)) Assert.Equal(unit.SpineController!.Transform.Position + new Vector3(0f, 0.5f, 0f), effect.Position);
            }
            StepFrames(1);
        }

        // Cutting at '@' leaves the bare names. The full comparison fails if an effect was never
        // picked or if the pool held anything else; single digits keep text order equal to number
        // order.
        Assert.Equal(Enumerable.Range(0, count).Select(i => "hit" + i), spawned.Select(s => s[..s.IndexOf('@', StringComparison.Ordinal)]).Distinct().Order());
    }
}
