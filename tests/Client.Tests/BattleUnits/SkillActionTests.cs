/*
 * Casts cards through BattleUnit.View_ActionExecute and checks which timeline plays, what it binds
 * and when the effects arrive. Tests open a battle, build a packet with Packet and Damage, and
 * give it to Cast, which derives the execution parameters and starts the action on the host.
 * Reactions come only as frames are stepped: Heard turns each one into a line of _reactions,
 * reading order, first mark, last mark, then the hit's sequence or none. Playing finds the running
 * timeline copy for tests that inspect bindings. The skill timeline is an asset, so its tracks are
 * set before Open.
 */
using Quorin.Client.Tests.EventTimelines;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using TargetInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.TargetInfo;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>A unit casting a card: the timeline chosen and bound, the effects delivered at the hits, the targets reacting in turn.</summary>
public sealed class SkillActionTests : UnitSceneTest
{
    /// <summary>A card whose variation names <see cref="UnitSceneTest.SkillTimeline"/>, and one whose timeline ships nowhere.</summary>
    private const int Named = 502;
    private const int Missing = 503;

    /// <summary>
    /// Filled by Heard in delivery order; xUnit makes a new instance for each test case, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> _reactions = [];

    /// <summary>
    /// These rows are merged into the base class's tables of the same type, next to Strike, and
    /// sorted there by key. The variation ids written here (5021 and 5031) must agree with
    /// Variation, which packets use to name the card.
    /// </summary>
    public SkillActionTests()
        : base(
            new[] { Row<SkillCardMaster>(Named, ("Rarity", 1), ("CardKind", eCardKind.Attack)), Row<SkillCardMaster>(Missing, ("Rarity", 1), ("CardKind", eCardKind.Attack)) },
            new[]
            {
                Row<SkillCardVariationMaster>(Named * 10 + 1, ("BindSkillCardId", Named), ("CardIconId", Named), ("CardTimelineName", SkillTimeline), ("CardMotionName", "attack_01")),
                Row<SkillCardVariationMaster>(Missing * 10 + 1, ("BindSkillCardId", Missing), ("CardIconId", Missing), ("CardTimelineName", "NoSuchTimeline"), ("CardMotionName", "no_such_motion")),
            })
    {
        // Sequence 0 releases the effects up to order 0, and -1 releases all that remain. The hit
        // at 0.2 therefore leaves nothing for the one at 0.3. A test may call this again to
        // overwrite the same asset with other tracks.
        UseSkillTimeline(UnitClips.HitTrack("hits", (0.1, 0), (0.2, -1), (0.3, -1)));
    }

    /// <summary>
    /// Card 502 becomes 5021, the id its variation row is seeded with; Strike's row in the base
    /// tables follows the same rule.
    /// </summary>
    private static int Variation(int card) => card * 10 + 1;

    /// <summary>
    /// Strike's variation row sets no timeline name, so its cast falls back to the default timeline
    /// and to magic_01, while Named brings both its timeline and its motion.
    /// </summary>
    [Theory]
    [InlineData(Strike, BattleUnit.DefaultSkillTimeline, "magic_01")]
    [InlineData(Named, SkillTimeline, "attack_01")]
    public void TheCardsTimelineOrTheDefaultPlaysWithTheCardsMotionWhenTheCasterHasIt(int card, string timeline, string motion)
    {
        Open([Entry(0, Samurai, Strike, Named)], [Entry(0)]);

        var copy = Cast(Packet(card, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0)));
        // One frame is enough for the copy to be running, and it lasts 0.5 seconds, or 30 frames,
        // so it is still there to inspect.
        StepFrames(1);

        var playing = Playing();
        Assert.Equal(timeline, playing.SceneObject.Name);
        Assert.Equal(motion, playing.SkillMotionName);
        Assert.NotNull(copy);
    }

    /// <summary>
    /// With CurrentTurn 0, an awake turn of 1 already counts as awakened and one of 5 does not.
    /// </summary>
    [Theory]
    [InlineData(1, "Awake")]
    [InlineData(5, "Seal")]
    public void AnAwakenedCasterPlaysTheAwakenedTracksAndOneNotYetTheSealedOnes(int awakeTurn, string heard)
    {
        // Both tracks hit at 0.1 seconds, so the sequence in the reaction, 0 or -1, is what tells
        // which of them played. The single effect is first and last either way.
        UseSkillTimeline(UnitClips.HitTrack("[Awake] hit", (0.1, 0)) + "," + UnitClips.HitTrack("[Seal] hit", (0.1, -1)));
        Open([Entry(0, Samurai, Named)], [Entry(0)]);
        Push(new TurnBeginInfoResponce { CurrentTurn = 0, AwakeTurn = [awakeTurn, awakeTurn], CardInfo = new Packet_CardInfo() });
        // The pushed turn is given frames to be handled before the cast, which depends on the
        // awakening it carries.
        StepFrames(3);

        Cast(Packet(Named, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0)));
        StepFrames(40);

        Assert.Equal([$"0 first last {(heard == "Awake" ? "hit 0" : "hit -1")}"], _reactions);
    }

    [Theory]
    [InlineData(eTeam.Player, false)]
    [InlineData(eTeam.Enemy, true)]
    public void ACasterOfTheOpposingTeamPlaysItsTimelineMirrored(eTeam casterTeam, bool mirrored)
    {
        // The same unit and card stand on cell 0 of both teams, so the two cases differ only in
        // the side that casts.
        Open([Entry(0, Samurai, Named)], [Entry(0, Samurai, Named)]);

        Cast(Packet(Named, casterTeam, 0, Damage(0, casterTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player, 0)));
        StepFrames(1);

        Assert.Equal(mirrored, Playing().IsDirectionReversal);
    }

    /// <summary>
    /// The default timeline has no tracks and lasts 0.5 seconds, so delivery is due at frame 30:
    /// nothing is heard after 20 frames, everything after 50. Without a hit the callback receives
    /// null, written as none.
    /// </summary>
    [Fact]
    public void ATimelineWithoutHitsDeliversEveryEffectAtItsEndWithoutReactionData()
    {
        Open([Entry(0)], [Entry(0), Entry(1)]);

        var param = Cast(Packet(Strike, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0), Damage(1, eTeam.Enemy, 1)));
        StepFrames(20);
        Assert.Empty(_reactions);
        StepFrames(30);

        Assert.Equal(["0 first - none", "1 - last none"], _reactions);
        Assert.False(ViewOn(eTeam.Player, 0).IsPlayingAnimation);
        // Parameter raised the count to 2, one for each target; it falls back to zero once both
        // have finished reacting.
        Assert.Equal(0, param.PlayingTargetAnimCount);
    }

    [Fact]
    public void HitsUpToOrderZeroThenAllDeliverTheFirstEffectThenTheRestAndALaterHitNothing()
    {
        Open([Entry(0, Samurai, Named)], [Entry(0), Entry(1), Entry(2)]);

        Cast(Packet(Named, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0), Damage(1, eTeam.Enemy, 1), Damage(2, eTeam.Enemy, 2)));
        // Eight frames are about 0.13 seconds, past the hit at 0.1 and short of the one at 0.2.
        StepFrames(8);
        Assert.Equal(["0 first - hit 0"], _reactions);
        StepFrames(40);

        // Still three lines after the hit at 0.3: an effect is delivered once, however many later
        // hits would cover its order.
        Assert.Equal(["0 first - hit 0", "1 - - hit -1", "2 - last hit -1"], _reactions);
    }

    /// <summary>
    /// Orders 0 and 2 make two effects. Taking the last from their number would look for order 1,
    /// which does not exist, and no line would carry the last mark.
    /// </summary>
    [Fact]
    public void TheEffectOfTheHighestOrderIsTheLastWhenTheOrdersLeaveAGap()
    {
        Open([Entry(0)], [Entry(0), Entry(1)]);

        Cast(Packet(Strike, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0), Damage(2, eTeam.Enemy, 1)));
        StepFrames(50);

        Assert.Equal(["0 first - none", "2 - last none"], _reactions);
    }

    [Fact]
    public void FiveTargetsReactOneTwentiethOfASecondApart()
    {
        Open([Entry(0)], [Entry(0), Entry(1), Entry(2), Entry(3), Entry(4)]);
        var param = Cast(Packet(Strike, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0, 1, 2, 3, 4)));
        var drops = new List<double>();
        // The count still outstanding as of the previous frame; a fall below it means that targets
        // finished in the frame just stepped.
        var owed = param.PlayingTargetAnimCount;
        var start = 0d;

        // The limit of 80 frames ends the loop if the count never reaches zero; the check on the
        // number of drops then fails.
        for (var frame = 0; frame < 80 && param.PlayingTargetAnimCount > 0; frame++)
        {
            StepFrames(1);
            if (param.PlayingTargetAnimCount == owed) continue;
            // Times are taken from the first drop, which removes the length of the timeline and of
            // the reaction itself from the measurement.
            if (drops.Count == 0) start = Time.ScaledTimeAsDouble;
            // Several targets may finish within one frame, so one drop is recorded for each.
            for (; owed > param.PlayingTargetAnimCount; owed--) drops.Add(Time.ScaledTimeAsDouble - start);
        }

        Assert.Equal(5, drops.Count);
        // A drop is noticed only at a frame's end, hence up to 1/60 second of lateness. For the
        // fifth target the range is about 0.199 to 0.218.
        for (var i = 0; i < 5; i++) Assert.InRange(drops[i], 0.05 * i - 0.001, 0.05 * i + 1 / 60d + 0.001);
    }

    [Fact]
    public void MoreThanEighteenTargetsFillEighteenNineAndThreeSlotsAndAllOfThemReact()
    {
        Open([Entry(0), Entry(1), Entry(2), Entry(3), Entry(4)], [Entry(0), Entry(1), Entry(2), Entry(3), Entry(4), Entry(5), Entry(6), Entry(7), Entry(8)]);
        // Twenty targets on nine cells: 0 to 8 twice, then 0 and 1, so units are hit repeatedly.
        // The target slots stop at 18, while the cell slots count the nine distinct cells and the
        // row slots their three rows.
        var cells = Enumerable.Range(0, 20).Select(i => i % 9).ToArray();
        var param = Cast(Packet(Strike, eTeam.Player, 0, Damage(0, eTeam.Enemy, cells)));
        StepFrames(1);

        // Slots that were offered but left unfilled hold null and must not be counted.
        var bound = Playing().BindTransformsInOrder.Where(b => b.Key.EffectOrder == 0 && b.Value != null).Select(b => b.Key.Type).ToList();
        // Counting by range relies on the numbered slots of a kind having consecutive enum values.
        int Slots(SkillBindTransformType first, SkillBindTransformType last) => bound.Count(t => t >= first && t <= last);
        Assert.Equal(18, Slots(SkillBindTransformType.AttackTarget1, SkillBindTransformType.AttackTarget18));
        Assert.Equal(9, Slots(SkillBindTransformType.AttackTargetCell1, SkillBindTransformType.AttackTargetCell9));
        Assert.Equal(9, Slots(SkillBindTransformType.MergedAttackTarget1, SkillBindTransformType.MergedAttackTarget9));
        Assert.Equal(3, Slots(SkillBindTransformType.AttackTargetRow1, SkillBindTransformType.AttackTargetRow3));
        Assert.True(Host.StepUntil(() => !ViewOn(eTeam.Player, 0).IsPlayingAnimation, 200));
        Assert.Equal(0, param.PlayingTargetAnimCount);
    }

    /// <summary>
    /// Allies on cells 1, 4 and 8 take slots 1, 2 and 3, and slot 4 stays null. The caster on cell
    /// 4 is both the actor and the second ally.
    /// </summary>
    [Fact]
    public void TheCasterAndItsAlliesFillTheActorAndAllySlotsInCellOrderWithoutGaps()
    {
        Open([Entry(1), Entry(4), Entry(8)], [Entry(3)]);

        Cast(Packet(Strike, eTeam.Player, 4, Damage(0, eTeam.Enemy, 3)));
        StepFrames(1);

        var copy = Playing();
        Transform? Slot(SkillBindTransformType type) => copy.GetBindTransform(type, 0);
        Assert.Equal(
            [ViewOn(eTeam.Player, 1).SpineController!.Transform, ViewOn(eTeam.Player, 4).SpineController!.Transform, ViewOn(eTeam.Player, 8).SpineController!.Transform, null],
            new[] { Slot(SkillBindTransformType.AllyUnit1), Slot(SkillBindTransformType.AllyUnit2), Slot(SkillBindTransformType.AllyUnit3), Slot(SkillBindTransformType.AllyUnit4) });
        Assert.Same(ViewOn(eTeam.Player, 4).SpineController!.Transform, Slot(SkillBindTransformType.Actor));
        Assert.Same(ViewOn(eTeam.Enemy, 3).SpineController!.Transform, Slot(SkillBindTransformType.MainTarget));
        Assert.Same(BattleManager.Instance!.GetEffectLocator(eCellTeam.Enemy)!.Center, Slot(SkillBindTransformType.EnemySideCenter));
    }

    [Fact]
    public void ASummonTargetHoldsTheCastUntilTheSummonedUnitHasAppeared()
    {
        Open([Entry(0)], [Entry(0)]);
        Action? appeared = null;
        // The target has no SyncUnit because the unit does not exist yet, so Packet falls back to
        // the caster's own cell as the main target.
        var summon = new EffectInfo
        {
            EffectOrder = 0,
            EffectType = EffectType.Summon,
            EffectTargets = [new TargetInfo { SummonInfo = NewUnit(77, eTeam.Player, 5, Familiar) }],
        };
        var packet = Packet(Strike, eTeam.Player, 0, summon);
        var caster = ViewOn(eTeam.Player, 0);
        var param = Parameter(packet);
        // Parameter skips targets without a SyncUnit, so the target cell and the count are set by
        // hand; the view is null until the unit appears.
        param.Effects[0].Targets.Add(new ActionExecutionParamater.TargetCell(eCellTeam.Player, BattleLogicColRow.From(5), null));
        param.PlayingTargetAnimCount = 1;

        // The first callback keeps its completion instead of calling it, which leaves the summon
        // pending for as long as the test wants.
        Host.Engine.Invoke(() => caster.View_ActionExecute(param, packet, (_, done) => appeared = done, (_, done) => done(), Heard));
        // Sixty frames are a second, twice the timeline's length, so what still holds the caster
        // is the pending summon.
        StepFrames(60);
        Assert.True(caster.IsPlayingAnimation);
        Host.Engine.Invoke(appeared!);
        StepFrames(1);

        Assert.False(caster.IsPlayingAnimation);
    }

    /// <summary>
    /// There is no timeline to wait for, so ten frames suffice where the default one would need
    /// thirty. The effects arrive without hit data, and the missing name is logged as an error.
    /// </summary>
    [Fact]
    public void ASkillTimelineTheRegistryLacksStillDeliversEveryEffectAndReleasesTheCaster()
    {
        Open([Entry(0, Samurai, Missing)], [Entry(0), Entry(1)]);

        Cast(Packet(Missing, eTeam.Player, 0, Damage(0, eTeam.Enemy, 0), Damage(1, eTeam.Enemy, 1)));
        StepFrames(10);

        Assert.Equal(["0 first - none", "1 - last none"], _reactions);
        Assert.False(ViewOn(eTeam.Player, 0).IsPlayingAnimation);
        Assert.Contains(LogErrors, line => line.Contains("NoSuchTimeline", StringComparison.Ordinal));
    }

    /// <summary>The card's own timeline, shipped where the registry loads skill timelines from, with the tracks given.</summary>
    private void UseSkillTimeline(string tracks) =>
        Assets.Assets[EventTimelineAssets.SkillTimelineFolder + SkillTimeline] =
            new TextAsset(SkillTimeline, TimelineScope.Timeline(SkillTimeline, tracks, duration: 0.5));

    /// <summary>The skill action of the packet's caster over the parameters the action playback builds, heard by <see cref="Heard"/>.</summary>
    private ActionExecutionParamater Cast(Packet_ActionInfo packet)
    {
        var param = Parameter(packet);
        var caster = Driver.GetBattleUnit(packet.CasterUniqueId)!;
        // Both callbacks complete at once, so a cast made here waits only on its timeline and its
        // targets' reactions.
        Host.Engine.Invoke(() => caster.View_ActionExecute(param, packet, (_, done) => done(), (_, done) => done(), Heard));
        return param;
    }

    private void Heard(EffectInfo effect, bool isFirst, bool isLast, BattleReactionData? hit) =>
        _reactions.Add($"{effect.EffectOrder} {(isFirst ? "first" : "-")} {(isLast ? "last" : "-")} {(hit is null ? "none" : "hit " + hit.PlaybackEffectSequence)}");

    /// <summary>The action's record as the playback makes it: one entry per effect order, a target cell per target with a view.</summary>
    private ActionExecutionParamater Parameter(Packet_ActionInfo packet)
    {
        var param = new ActionExecutionParamater
        {
            Caster = Driver.GetBattleUnit(packet.CasterUniqueId),
            MainTargetTeam = SideOf(packet.MainTarget!.Team),
            MainTargetCell = BattleLogicColRow.From(packet.MainTarget.Cell),
        };
        // Entries are indexed by EffectOrder, so the highest order sets their number: orders 0 and
        // 2 need three, with the middle one left empty. Max throws when there are no effects.
        var orders = packet.EffectPackets!.Max(e => e.EffectOrder);
        for (var order = 0; order <= orders; order++) param.Effects.Add(new ActionExecutionParamater.EffectParamater());
        foreach (var effect in packet.EffectPackets!)
        {
            foreach (var target in effect.OriginalEffectTargets!)
            {
                if (target.SyncUnit is not { } unit) continue;
                // Counted before the view is looked up, so a unit without a view raises the count
                // but adds no target cell.
                param.PlayingTargetAnimCount++;
                if (Driver.GetBattleUnit(unit.UniqueId) is { } view) param.Effects[effect.EffectOrder].Targets.Add(new ActionExecutionParamater.TargetCell(view.CurrentCellTeam, view.CurrentCell, view));
            }
        }
        return param;
    }

    /// <summary>
    /// Needs at least one effect and a caster standing on the cell. The main target is the location
    /// of the first effect's first target, or the caster's cell when there is none.
    /// </summary>
    private Packet_ActionInfo Packet(int card, eTeam casterTeam, int casterCell, params EffectInfo[] effects)
    {
        var caster = Driver.LogicFacade!.FindUnitFromCell(casterTeam, casterCell)!;
        var main = effects[0].EffectTargets is [{ SyncUnit.Location: { } location }, ..] ? location : new Packet_Location { Team = casterTeam, Cell = casterCell };
        return new Packet_ActionInfo
        {
            Card = new BattleCardParameter(Variation(card), 1, 0),
            Caster = new Packet_Location { Team = casterTeam, Cell = casterCell },
            CasterUniqueId = caster.UniqueId!.MakePacket(),
            MainTarget = main,
            EffectPackets = [.. effects],
        };
    }

    /// <summary>A damage effect on the team's units standing on the cells, in order.</summary>
    private EffectInfo Damage(int order, eTeam team, params int[] cells)
    {
        List<TargetInfo> targets = [.. cells.Select(cell =>
        {
            var unit = Driver.LogicFacade!.FindUnitFromCell(team, cell)!;
            return new TargetInfo { SyncUnit = Snapshot(unit.UniqueId!.UniqueId, team, cell), Value = 10 };
        })];
        // One list serves as both properties: Packet reads EffectTargets for the main target,
        // Parameter reads OriginalEffectTargets for the cells.
        return new EffectInfo { EffectOrder = order, EffectType = EffectType.Damage, EffectTargets = targets, OriginalEffectTargets = targets };
    }

    /// <summary>The skill timeline copy that plays now.</summary>
    private static EventTimeline Playing()
    {
        var parent = Registry.TimelineParent!;
        // Searched from the last child back, skipping the battle start and damage timelines, which
        // can sit under the same parent.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            if (parent.GetChild(i).SceneObject.GetComponent<EventTimeline>() is { } copy && copy.SceneObject.Name is not (BattleCore_View.BattleStartTimeline or "DamageTimeline")) return copy;
        }
        throw new InvalidOperationException("No skill timeline plays.");
    }
}
