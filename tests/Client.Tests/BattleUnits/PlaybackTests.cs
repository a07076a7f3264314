/*
 * Plays action packets through the scene driver and checks what the log, the live timeline copies,
 * the units' life and the flash pivot show for it. OpenField, or Open followed by StartBattle,
 * sets up the field; Action and Damage then build a packet, Play runs the driver's coroutine frame
 * by frame and Playback narrows the new log entries to the ones compared. The packet helpers look
 * units up in the running battle, so the field has to be open before they are called. The turn
 * order and sudden death tests push turn responses instead, and the dimming and marker tests start
 * the driver's routines directly. Log, Timelines, Driver and Host come from the base class and are
 * shared by the steps of a test.
 */
using Quorin.Client.Tests.EventTimelines;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using TargetInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.TargetInfo;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>Card actions played by the scene driver over placed teams: the HUD's events, the room copy's snapshots, the dimming, deaths and the finish flash.</summary>
public sealed class PlaybackTests : UnitSceneTest
{
    /// <summary>
    /// Registers a 0.2 second timeline under each scene-wide name the tests look for. A test that
    /// needs another length replaces the entry before it opens the field, as the finishing blow
    /// test does with its 1.5 second flash.
    /// </summary>
    public PlaybackTests()
    {
        foreach (var name in new[] { BattleCore_View.SkillDimDownTimeline, BattleCore_View.SkillDimRemoveTimeline, BattleCore_View.FinishFlashTimeline, BattleCore_View.SuddenDeathModeTimeline })
        {
            Timelines[name] = TimelineScope.Timeline(name, duration: 0.2);
        }
    }

    /// <summary>Two of the local player's Samurai against two of the opponent's, on cells 0 and 1, the battle started.</summary>
    private void OpenField(BattleType type = BattleType.Arena)
    {
        Open([Entry(0), Entry(1)], [Entry(0), Entry(1)], type);
        StartBattle();
    }

    [Fact]
    public void AnActionWithoutEffectsTellsTheHudOnceAppliesItsSnapshotsAndPlaysItsDeathsButEndsNoCard()
    {
        OpenField();
        var packet = Action(eTeam.Player, 0);
        packet.EffectPackets = [];
        // The life of 7 travels outside any effect, so finding it on the unit afterwards shows
        // that the additional snapshots are applied even when there is no effect to carry them.
        packet.AnyActionAditionals = new Packet_ActionInfo.AdditionalSyncParam { SyncUnits = [Life(eTeam.Enemy, 1, 7)] };
        packet.DeadUnits = [Id(eTeam.Enemy, 0)];

        var events = Play(packet);

        // The comparison is exact, so the missing OnPlayCard and OnEndCard entries are part of
        // what is checked.
        Assert.Equal(["OnPlayAction", "OnTakeEffect none first -", "OnDeadUnits"], Playback(events));
        Assert.Equal(7, Unit(eTeam.Enemy, 1).CurrentLife);
        Assert.Null(Driver.GetBattleUnit(eTeam.Enemy, 0));
    }

    [Fact]
    public void EffectsThatAreNotPlayedAreTakenOneByOneWithoutDimmingMovingOrCastingAndTheirTargetsKeepTheirLife()
    {
        OpenField();
        // Damage writes the present life into its snapshots and 10 into Value, so an unchanged
        // life also shows that Value is not subtracted on its own.
        var life = Unit(eTeam.Enemy, 0).CurrentLife;
        var packet = Action(eTeam.Player, 0, Damage(0, eTeam.Enemy, 0), Damage(1, eTeam.Enemy, 1));
        foreach (var effect in packet.EffectPackets!) effect.ShouldPlayEffect = false;
        var copies = new List<string>();

        // Names are gathered on each frame because a timeline that started and ended during the
        // action would leave nothing to find afterwards.
        var events = Play(packet, () => copies.AddRange(Copies()));

        Assert.Equal(["OnPlayAction", "OnTakeEffect 0 first -", "OnTakeEffect 1 - -"], Playback(events));
        Assert.DoesNotContain(copies, c => c is BattleUnit.DefaultSkillTimeline or BattleCore_View.SkillDimDownTimeline);
        Assert.Equal(life, Unit(eTeam.Enemy, 0).CurrentLife);
    }

    [Fact]
    public void AnAnimatedActionCastsTakesEachEffectAtItsDeliveryAndLaterUnanimatedActionsNameItsCaster()
    {
        OpenField();
        // The same packet is played before and after the animated action. Its own caster is enemy
        // 1, so an OnEndCard naming Player 0 can only come from the animated action played in
        // between.
        var silent = Action(eTeam.Enemy, 1, Damage(0, eTeam.Player, 1));
        silent.EffectPackets![0].ShouldPlayEffect = false;

        var first = Play(silent);
        // The snapshot life is lowered to 3 here, and the unit must hold exactly that once the
        // effect is taken.
        var animated = Play(Action(eTeam.Player, 0, Life(Damage(0, eTeam.Enemy, 0), 3)));
        var later = Play(silent);

        Assert.DoesNotContain(first, e => e.StartsWith("OnEndCard", StringComparison.Ordinal));
        Assert.Equal(["OnPlayAction", "OnUpdateUnitOrderSequence 0 False", "OnPlayCard Player 0", "OnTakeEffect 0 first -", "OnEndCard Player 0"], Playback(animated));
        Assert.Equal(3, Unit(eTeam.Enemy, 0).CurrentLife);
        Assert.Equal("OnEndCard Player 0", Playback(later)[^1]);
    }

    /// <summary>
    /// The number announced is the actor's index in the order, and an index below the last one
    /// announced is dropped while an equal one is repeated. With casters 0, 10, 0 the places are 1,
    /// 0, 1: the 0 is dropped and 1 is announced twice. With 11, 0 the places are 2, 1, so 2 stands
    /// alone. Player cell 1 is not in the order and gets 3, the order's length.
    /// </summary>
    public static TheoryData<int[], string[]> Sequences => new()
    {
        // The casters' cells (enemy ones are 10 + cell) in the order of action E0, P0, E1; the sequence events.
        { [0, 10, 0], ["OnUpdateUnitOrderSequence 1 False", "OnUpdateUnitOrderSequence 1 False"] },
        { [11, 0], ["OnUpdateUnitOrderSequence 2 False"] },
        { [1], ["OnUpdateUnitOrderSequence 3 False"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void AMainActionAnnouncesItsPlaceInTheOrderUnlessAnEarlierPlaceWasAnnouncedAlready(int[] casters, string[] announced)
    {
        OpenField();
        var orders = new[] { (eTeam.Enemy, 0), (eTeam.Player, 0), (eTeam.Enemy, 1) }.Select(o => new OrderData { Team = o.Item1, UniqueId = Id(o.Item1, o.Item2), SelectedCards = [] });
        // Decodes the caster numbers: 11 becomes enemy cell 1, and 0 becomes player cell 0. Each
        // action strikes cell 0 of the other team.
        var actions = casters.Select(c => Action(c >= 10 ? eTeam.Enemy : eTeam.Player, c % 10, Damage(0, c >= 10 ? eTeam.Player : eTeam.Enemy, 0))).ToArray();

        var events = After(() =>
        {
            Push(new TurnEndResponce { OrderDatas = [.. orders], ActionInfo = actions });
            Assert.True(Host.StepUntil(() => Log.Contains("hub send TurnStartRequest"), 1200));
        });

        // The turn's close announces the whole order at its end.
        Assert.Equal(announced, events.Where(e => e.StartsWith("OnUpdateUnitOrderSequence", StringComparison.Ordinal)).SkipLast(1));
    }

    [Fact]
    public void ADimDownWhileDimmedAndADimRemoveWhileUndimmedPlayNothing()
    {
        OpenField();
        int Alive(string name) => Copies().Count(c => c == name);

        Run(Driver.PlayDimDown(null));
        // The second dim down runs while the first still holds, so a single living copy means that
        // it added none.
        Run(Driver.PlayDimDown(null));
        var dimmed = Alive(BattleCore_View.SkillDimDownTimeline);
        Run(Driver.PlayDimRemove());
        var removed = (Alive(BattleCore_View.SkillDimDownTimeline), Alive(BattleCore_View.SkillDimRemoveTimeline));
        var started = Alive(BattleCore_View.SkillDimRemoveTimeline);
        // Started but not run to its end: a finished remove leaves no copy, as the zeros above
        // show, and would look the same as one that never played.
        Driver.StartCoroutine(Driver.PlayDimRemove());

        Assert.Equal(1, dimmed);
        Assert.Equal((0, 0), removed);
        Assert.Equal(started, Alive(BattleCore_View.SkillDimRemoveTimeline));
    }

    /// <summary>
    /// Each team has two units, so a flash needs both cells of a side: 10 alone leaves enemy cell 1
    /// standing and gives none. When both sides are wiped, the side opposite the actor wins, which
    /// for a player actor is the enemy's.
    /// </summary>
    public static TheoryData<eTeam, int[], string> FinishingBlows => new()
    {
        // The actor's team, the dying (enemy ones 10 + cell), where the flash aims.
        { eTeam.Player, [10, 11], "enemy side" },
        { eTeam.Player, [10], "none" },
        { eTeam.Player, [0, 1], "player side" },
        { eTeam.Player, [0, 1, 10, 11], "enemy side" },
    };

    [Theory]
    [MemberData(nameof(FinishingBlows))]
    public void TheFinishFlashAimsAtTheTeamOppositeTheActorFirstThenAtTheActorsOwn(eTeam actor, int[] dying, string aimed)
    {
        OpenField();
        var pivot = Driver._finishCameraPivot!;
        // The resting position is read before the action, because a pivot that has not moved is
        // half of the proof that no flash was aimed.
        var rest = pivot.Position;
        var packet = Action(actor == eTeam.Player ? eTeam.Player : eTeam.Enemy, 0, Damage(0, eTeam.Enemy, 0));
        packet.LastActionTeam = actor;
        packet.DeadUnits = [.. dying.Select(d => Id(d >= 10 ? eTeam.Enemy : eTeam.Player, d % 10))];
        var flashes = new List<string>();

        Play(packet, () => flashes.AddRange(Copies().Where(c => c == BattleCore_View.FinishFlashTimeline)));

        // "none" needs both an unmoved pivot and no flash copy on any frame. Otherwise the sign of
        // X decides: above zero is the enemy side, zero or below the player side.
        var seen = pivot.Position == rest && flashes.Count == 0 ? "none" : pivot.Position.X > 0 ? "enemy side" : "player side";
        Assert.Equal(aimed, seen);
    }

    [Fact]
    public void TheFinishFlashAimsAtTheMiddleOfTheWipedUnitsWhenTheLocatorStandsOffTheCamerasAxis()
    {
        OpenField();
        var battle = BattleManager.Instance!;
        var cameras = battle.CameraCtrl!;
        var camera = cameras.TargetCamera!;
        // A wide view, kept from the screen fit, makes a point's distance and its depth ahead of the camera differ plainly.
        cameras._screemSize = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        camera.FieldOfView = 60f;
        // Read into an array before the action, since dead units are gone from the driver once it
        // has played.
        var skeletons = new[] { 0, 1 }.Select(cell => Driver.GetBattleUnit(eTeam.Enemy, cell)!.SpineController!.Transform.Position).ToArray();
        // The player side's locator three units aside along the camera's right, off the camera's axis.
        var right = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, camera.Transform.Rotation);
        battle.GetEffectLocator(BattleTypes.eCellTeam.Player)!.Transform.Position = skeletons[0] + 3f * right;
        var packet = Action(eTeam.Player, 0, Damage(0, eTeam.Enemy, 0));
        packet.LastActionTeam = eTeam.Player;
        packet.DeadUnits = [Id(eTeam.Enemy, 0), Id(eTeam.Enemy, 1)];

        Play(packet);

        // Each unit seen from the camera is brought back along its line of sight to the locator's depth: by
        // similar triangles the camera plus the way to the unit times the ratio of the two depths.
        var toCamera = camera.WorldToCameraMatrix;
        var depth = System.Numerics.Vector3.Transform(battle.GetEffectLocator(BattleTypes.eCellTeam.Player)!.Transform.Position, toCamera).Z;
        var origin = camera.Transform.Position;
        // A unit at depth 20 with the locator at depth 10 gives a ratio of 0.5, so its point lies
        // halfway between camera and unit. Both depths come from the same matrix, so their sign
        // cancels out.
        var placed = skeletons.Select(p => origin + (p - origin) * (depth / System.Numerics.Vector3.Transform(p, toCamera).Z)).ToArray();
        // The middle is that of the bounding box, not an average of the points: X values of -1 and
        // 3 give 1.
        var expected = new System.Numerics.Vector2(
            (placed.Min(p => p.X) + placed.Max(p => p.X)) * 0.5f,
            (placed.Min(p => p.Y) + placed.Max(p => p.Y)) * 0.5f);
        var pivot = Driver._finishCameraPivot!.Position;
        Assert.Equal(expected.X, pivot.X, 3);
        Assert.Equal(expected.Y, pivot.Y, 3);
    }

    [Theory]
    [InlineData(BattleType.Arena, 0d)]
    [InlineData(BattleType.Arena_2v2, BattleCore_View.TagFinishHoldSeconds)]
    public void TheFinishingBlowEndsRightAfterItsFlashAndInATagBattleSixSecondsLater(BattleType type, double hold)
    {
        // The flash outlasts the skill and the death motions, so that it is what the playback waits for last.
        Timelines[BattleCore_View.FinishFlashTimeline] = TimelineScope.Timeline(BattleCore_View.FinishFlashTimeline, duration: 1.5);
        if (type == BattleType.Arena_2v2)
        {
            // Each player of a tag team holds one of its team's two cells.
            Open([Entry(0)], [Entry(0)], type, prepare: room =>
            {
                // The second members have to join the room in the prepare step, before the battle
                // starts, so that cell 1 of each team is filled and the blow below can name it.
                room.PlayerDatas.Add(Member(eTeam.Player, Me + 2, [Entry(1)], second: true));
                room.PlayerDatas.Add(Member(eTeam.Enemy, Me + 3, [Entry(1)], second: true));
            });
            StartBattle();
        }
        else
        {
            OpenField(type);
        }
        var packet = Action(eTeam.Player, 0, Damage(0, eTeam.Enemy, 0, 1));
        packet.DeadUnits = [Id(eTeam.Enemy, 0), Id(eTeam.Enemy, 1)];
        // Stays null if no flash is ever seen, so a missing flash fails the null check instead of
        // passing as a hold of zero.
        double? flashLastSeen = null;

        Play(packet, () =>
        {
            if (Copies().Contains(BattleCore_View.FinishFlashTimeline)) flashLastSeen = Time.ScaledTimeAsDouble;
        });

        Assert.NotNull(flashLastSeen);
        // The scaled clock now stands at the end of the playback. The flash was last seen on a
        // frame before it vanished, so the measured gap runs slightly long, and the 0.1 seconds of
        // slack takes that up.
        Assert.InRange(Time.ScaledTimeAsDouble - flashLastSeen.Value, hold, hold + 0.1);
    }

    /// <summary>
    /// Losing one condition unit is enough under SurviveSpecifiedUnit, KillSpecifiedUnit needs both
    /// of them, and KillAllUnit also needs the unit on cell 2, which is not a condition unit.
    /// </summary>
    public static TheoryData<QuestBattleWinConditionType, int[], bool> QuestFinishingBlows => new()
    {
        // The enemy's condition units stand on cells 0 and 1, a third unit on cell 2: the win condition, the dying cells, whether the flash plays.
        { QuestBattleWinConditionType.SurviveSpecifiedUnit, [0], true },
        { QuestBattleWinConditionType.SurviveSpecifiedUnit, [2], false },
        { QuestBattleWinConditionType.KillSpecifiedUnit, [0], false },
        { QuestBattleWinConditionType.KillSpecifiedUnit, [0, 1], true },
        { QuestBattleWinConditionType.KillAllUnit, [0, 1], false },
        { QuestBattleWinConditionType.KillAllUnit, [0, 1, 2], true },
    };

    [Theory]
    [MemberData(nameof(QuestFinishingBlows))]
    public void AQuestFlashesWhenItsWinConditionIsMetOnTheEnemysConditionUnits(QuestBattleWinConditionType condition, int[] dying, bool flashes)
    {
        // The first two parameters name enemy cells 0 and 1; the -1 matches no cell.
        var stage = MasterData.MasterRows.Row<Velloran.Quorin.MasterData.QuestBattleStageMaster>(1,
            ("WinConditionType", condition), ("WinConditionParam1", 0), ("WinConditionParam2", 1), ("WinConditionParam3", -1));
        Open([Entry(0)], [Entry(0), Entry(1), Entry(2)], BattleType.QuestBattle, prepare: room => room.SetQuestBattleParam(new QuestBattleParameter(stage, [], [])));
        StartBattle();
        var packet = Action(eTeam.Player, 0, Damage(0, eTeam.Enemy, dying));
        packet.DeadUnits = [.. dying.Select(cell => Id(eTeam.Enemy, cell))];
        var flashed = false;

        // The flag latches, so a flash seen on one frame still counts after its copy has gone.
        Play(packet, () => flashed |= Copies().Contains(BattleCore_View.FinishFlashTimeline));

        Assert.Equal(flashes, flashed);
    }

    [Fact]
    public void TargetMarkersComeATenthOfASecondApartStayTwoSecondsAfterTheLastAndGoInTheSameOrder()
    {
        OpenField();
        Driver._originalTargetEffect = EffectTemplate.Parse("Marker", """{ "version": 1 }"""u8);
        var cells = new[] { (eTeam.Enemy, 0), (eTeam.Enemy, 1), (eTeam.Player, 2) };
        // A marker shows as an extra child of its cell. The enemy cells already hold a unit, so
        // they need more than one child, while player cell 2 is empty and needs just one.
        int Markers() => cells.Count(c => Driver.GetCellTransforms(c.Item1 == eTeam.Player)[c.Item2].ChildCount > (c.Item1 == eTeam.Enemy ? 1 : 0));
        var counts = new List<(double At, int Count)>();
        var start = Time.ScaledTimeAsDouble;

        var task = Host.Run(() => Driver.PlayTargetEffect(cells));
        for (var frame = 0; frame < 200 && !task.IsCompleted; frame++)
        {
            var count = Markers();
            // Records a count only when it changes, with the time since the start, so the list
            // holds the steps and not the frames.
            if (counts.Count == 0 || counts[^1].Count != count) counts.Add((Time.ScaledTimeAsDouble - start, count));
            StepFrames(1);
        }

        Assert.Equal([1, 2, 3, 2, 1, 0], counts.Select(c => c.Count));
        // The third marker comes at 0.2 and the two seconds run from there, so the first goes at
        // 2.2 and the others follow at 2.3 and 2.4.
        double[] expected = [0, 0.1, 0.2, 2.2, 2.3, 2.4];
        for (var i = 0; i < expected.Length; i++) Assert.InRange(counts[i].At, expected[i] - 0.001, expected[i] + 1 / 30d);
    }

    [Fact]
    public void SuddenDeathPlaysItsTimelineAtTheTurnBeginThatAnnouncesItAndNotAgain()
    {
        OpenField();
        // Holds the copies themselves, not their names: one copy seen over many frames counts
        // once, while a replay on turn 3 would raise the count to 2.
        var seen = new HashSet<EventTimeline>();

        // Turn 3 still carries the flag, so it tests that the timeline answers the change into
        // sudden death and not the flag itself.
        foreach (var (turn, suddenDeath) in new[] { (1, false), (2, true), (3, true) })
        {
            Push(new TurnBeginInfoResponce { CurrentTurn = turn, Mana = [3, 3], SpecialPoint = [0, 0], IsSuddenDeathMode = suddenDeath, CardInfo = new Packet_CardInfo() });
            for (var frame = 0; frame < 60; frame++)
            {
                foreach (var copy in Registry.TimelineParent!.SceneObject.GetComponentsInChildren<EventTimeline>().Where(t => t.SceneObject.Name == BattleCore_View.SuddenDeathModeTimeline)) seen.Add(copy);
                StepFrames(1);
            }
            Log.Add($"turn {turn}: {seen.Count}");
        }

        Assert.Equal(["turn 1: 0", "turn 2: 1", "turn 3: 1"], Log.Where(e => e.StartsWith("turn ", StringComparison.Ordinal)));
    }

    /// <summary>Plays the action on the driver to its end, running <paramref name="eachFrame"/> every frame; answers what it added to the log.</summary>
    private List<string> Play(Packet_ActionInfo packet, Action? eachFrame = null) => After(() =>
    {
        var routine = Driver.StartCoroutine(Driver.OnRecv_Packet_ActionInfo(packet));
        // The callback runs before each step, so it also sees the state right after the coroutine
        // was started. The cap of 1200 frames turns a playback that hangs into a failed assertion
        // below.
        for (var frame = 0; frame < 1200 && routine.IsRunning; frame++)
        {
            eachFrame?.Invoke();
            StepFrames(1);
        }
        Assert.False(routine.IsRunning, "the action did not end");
    });

    /// <summary>
    /// Runs a driver routine to its end and fails if that takes more than 600 steps.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var running = Driver.StartCoroutine(routine);
        Assert.True(Host.StepUntil(() => !running.IsRunning, 600));
    }

    /// <summary>
    /// Keeps entries by prefix, in their logged order; "OnPlay" covers both OnPlayAction and
    /// OnPlayCard. Other log entries are dropped, so the exact comparisons do not depend on them.
    /// </summary>
    private static List<string> Playback(List<string> events) =>
        [.. events.Where(e => e.StartsWith("OnPlay", StringComparison.Ordinal) || e.StartsWith("OnTake", StringComparison.Ordinal) || e.StartsWith("OnDead", StringComparison.Ordinal)
            || e.StartsWith("OnEndCard", StringComparison.Ordinal) || e.StartsWith("OnUpdateUnitOrderSequence", StringComparison.Ordinal))];

    /// <summary>The names of the timeline copies alive now.</summary>
    private static List<string> Copies()
    {
        var parent = Registry.TimelineParent!;
        // Looks at direct children of the timeline parent and keeps duplicates, which is what lets
        // callers count the copies of one name.
        return [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject).Where(o => o.GetComponent<EventTimeline>() is not null).Select(o => o.Name)];
    }

    private UnitParam Unit(eTeam team, int cell) => Driver.LogicFacade!.FindUnitFromCell(team, cell)!;

    /// <summary>
    /// Needs a unit on the cell: an empty one makes the lookup null and this throws.
    /// </summary>
    private Packet_UniqueId Id(eTeam team, int cell) => Unit(team, cell).UniqueId!.MakePacket();

    private Packet_UnitInfo Life(eTeam team, int cell, int life)
    {
        var snapshot = Snapshot(Unit(team, cell).UniqueId!.UniqueId, team, cell);
        snapshot.Life = life;
        return snapshot;
    }

    /// <summary>
    /// The main target is the location of the first effect's first target. Without effects, or with
    /// an effect that has no targets, it falls back to the caster's own cell.
    /// </summary>
    private Packet_ActionInfo Action(eTeam casterTeam, int casterCell, params EffectInfo[] effects) => new()
    {
        Card = new BattleCardParameter(Strike * 10 + 1, 1, 0),
        Caster = new Packet_Location { Team = casterTeam, Cell = casterCell },
        CasterUniqueId = Id(casterTeam, casterCell),
        MainTarget = effects.Length > 0 && effects[0].EffectTargets is [{ SyncUnit.Location: { } location }, ..] ? location : new Packet_Location { Team = casterTeam, Cell = casterCell },
        EffectPackets = [.. effects],
        LastActionTeam = casterTeam,
    };

    /// <summary>A damage effect on the team's units on the cells, their snapshots at their present life.</summary>
    private EffectInfo Damage(int order, eTeam team, params int[] cells)
    {
        // The one list serves as both the targets and the original targets, so changing a target's
        // snapshot later shows in both.
        List<TargetInfo> targets = [.. cells.Select(cell => new TargetInfo { SyncUnit = Life(team, cell, Unit(team, cell).CurrentLife), Value = 10 })];
        return new EffectInfo { EffectOrder = order, EffectType = EffectType.Damage, EffectTargets = targets, OriginalEffectTargets = targets };
    }

    private static EffectInfo Life(EffectInfo effect, int life)
    {
        // Changes the effect in place, giving each target the same life, and hands back the same
        // object so that the call can wrap Damage inside Action.
        foreach (var target in effect.EffectTargets!) target.SyncUnit!.Life = life;
        return effect;
    }
}
