/*
 * Checks the overlay that shows which cells a card may be aimed at, by picking a card in the HUD
 * and reading the state of the eighteen cells and their arrows. Cells are addressed by screen
 * side, the viewer's nine first and then the opposite nine, and AllCells gives them in that order;
 * packets name absolute teams instead, so some tests first work out which side a team is on. Tests
 * that pick a card let a tenth of a second pass before they read the overlay, while others hand it
 * a packet or a call directly. The last test leaves the overlay for the safe-area panel.
 */
using System.Numerics;
using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PanelState = Quorin.Locator.PanelState;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The target cell overlay over the real field of an on-device arena battle: panel states, arrows, press hit tests and the safe-area panel.</summary>
public sealed class TargetOverlayTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUiLocator Overlay => SelectionScope.Overlay;

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(BattleContentTables.Strike, PanelState.SoloTargetable, 102, 236, 255)]
    [InlineData(BattleContentTables.Sweep, PanelState.MultiTargetable, 168, 108, 255)]
    public void ACardAimedAtTheOpponentLightsItsTargetsByKindAndHidesTheViewersCellsButTheActors(int card, PanelState targetable, int r, int g, int b)
    {
        // Index and caster are taken before the pick, while the card is surely still in the hand
        // under that index.
        var index = SelectionScope.IndexOf(card);
        var caster = BattleHudScene.Current.CasterState(SelectionScope.Hud.Hand.SkillCards[index].CardInfo.CasterUniqueId)!;
        _scope.Pick(index);
        _scope.Seconds(0.1);

        // The expected cells come from the battle logic's own rule, not from a fixed list, so the
        // test holds that the overlay agrees with the logic. NotEmpty keeps the loop from passing
        // on an empty set.
        var selectable = SelectionScope.Driver.LogicFacade!.GetSelectableCells(SelectionScope.Hud.Hand.SkillCards[index].CardParam!, caster, false);
        Assert.NotEmpty(selectable);
        var actor = caster.CurrentCell!.Index;
        for (var cell = 0; cell < 9; cell++)
        {
            // The caster's own cell is the one exception on the viewer's side; it shows
            // CurrentActor while the other eight hide.
            Assert.Equal(cell == actor ? PanelState.CurrentActor : PanelState.Hide, SelectionScope.Cell(eCellTeam.Player, cell).State);
            var aimed = selectable.Exists(t => t.Team == eTeam.Enemy && t.Cell == cell);
            Assert.Equal(aimed ? targetable : PanelState.Untargetable, SelectionScope.Cell(eCellTeam.Enemy, cell).State);
            // The arrows lie in one list of both sides, so opposite cell 4 has arrow 9 + 4 = 13
            // and the viewer's cell 4 has arrow 4.
            var arrow = Overlay.TargetArrows[9 + cell];
            Assert.Equal(aimed, arrow.SceneObject.ActiveSelf);
            if (aimed) Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), arrow._image!.Color);
            Assert.False(Overlay.TargetArrows[cell].SceneObject.ActiveSelf);
        }
        // The list offered to auto-pilot must be as long as the logic's, so it holds neither extra
        // cells nor fewer.
        Assert.Equal(selectable.Count, Overlay.GetAutoPilotTagetableLocatorInfo().Count);

        // Drops the pick. The wait after the pick matters here too, since a field tap that follows
        // a pick too closely is ignored.
        _scope.TapOutside();
        _scope.Seconds(0.1);
        Assert.All(Overlay.TargetArrows, arrow => Assert.False(arrow.SceneObject.ActiveSelf));
        // The dropped pick's cells all hide, the actor's too: the choice has no actor any more.
        Assert.All(Enumerable.Range(0, 9), cell => Assert.Equal(PanelState.Hide, SelectionScope.Cell(eCellTeam.Player, cell).State));
        Assert.All(Enumerable.Range(0, 9), cell => Assert.Equal(PanelState.Hide, SelectionScope.Cell(eCellTeam.Enemy, cell).State));
    }

    [Fact]
    public void AnArrowStandsFiftyUnitsOverItsCellAsTheCameraShowsItAndBobsTenUnitsEveryHalfSecond()
    {
        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
        _scope.Seconds(0.1);
        var arrow = Overlay.TargetArrows.First(a => a.SceneObject.ActiveSelf);
        var camera = BattleManager.Instance!.CameraCtrl!;
        // Repeats the arrow's placement by hand: the cell's world position goes through the camera
        // to the screen and from there into the space of the arrow's parent, where the 50 units
        // are added to Y.
        var screen = camera.WorldToScreenPoint(arrow.Locator!.Transform.Position);
        var local = UIGeometry.ScreenToLocal(arrow.Transform.Parent!, screen);

        Assert.Equal(local.X, arrow.Transform.LocalPosition.X, 2);
        Assert.Equal(local.Y + 50f, arrow.Transform.LocalPosition.Y, 2);
        // The bob moves a child rect and not the arrow itself, so the position checked above is
        // free of it.
        var bob = arrow._animationRect!;
        var heights = new List<(double Time, float Y)>();
        // The frames must cover at least one full rise and fall, or the span between the highest
        // and lowest sample comes out short of ten units.
        for (var frame = 0; frame < 128; frame++)
        {
            _scope.Host.Step();
            heights.Add((Time.ScaledTimeAsDouble, bob.AnchoredPosition.Y));
        }
        // Heights are sampled once a frame and can miss the exact top or bottom, so the span may
        // fall a little short but may hardly exceed ten.
        Assert.InRange(heights.Max(h => h.Y) - heights.Min(h => h.Y), 9.5f, 10.01f);
        // Up in half a second, down in the next half.
        var apart = Math.Abs(heights.MaxBy(h => h.Y).Time - heights.MinBy(h => h.Y).Time);
        Assert.InRange(apart, 0.45, 0.55);
    }

    [Fact]
    public void PressesGoRowTwoThenOneThenZeroEachFromXZeroUpAndTheViewersSideBeforeTheOpposite()
    {
        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
        _scope.Seconds(0.1);
        var spot = SelectionScope.Cell(eCellTeam.Player, 4).Transform.Position;
        // Worked out before any cell is moved; the same screen point is then used for each hit
        // test.
        var press = new Vector3(BattleManager.Instance!.CameraCtrl!.WorldToScreenPoint(spot), 0f);
        var opposite = SelectionScope.Cell(eCellTeam.Enemy, 4);
        opposite.Transform.Position = spot;
        var cells = Enumerable.Range(0, 9).Select(c => SelectionScope.Cell(eCellTeam.Player, c)).ToList();
        // All nine cells of the viewer and the opposite cell 4 now lie on one spot, so a single
        // press touches ten cells and only the overlay's order of search decides which is
        // returned.
        foreach (var cell in cells) cell.Transform.Position = spot;

        var order = new List<int>();
        // Each cell found is pushed 50 units away so that the next call finds the one behind it in
        // the order. Moving it is what lets the loop end, once the press no longer returns a cell
        // of the viewer.
        while (Overlay.GetPressLocator(press, false) is { CellTeam: eCellTeam.Player } hit)
        {
            order.Add(hit.Cell);
            hit.Transform.Position += new Vector3(0f, 0f, 50f);
        }

        // Cell numbers run as 3 × row + x, so row two is 6 to 8. With those nine out of the way,
        // the opposite cell that lay under the press all along is found.
        Assert.Equal([6, 7, 8, 3, 4, 5, 0, 1, 2], order);
        Assert.Same(opposite, Overlay.GetPressLocator(press, false));
        // The same press with the second argument true finds nothing, although the opposite cell
        // still lies under it.
        Assert.Null(Overlay.GetPressLocator(press, true));
    }

    [Fact]
    public void AChosenCellIsMarkedAndReportedBeforeTheSweepGoesOnAndAnUntargetableOneOnlyCallsBack()
    {
        var index = SelectionScope.IndexOf(BattleContentTables.Strike);
        var actor = BattleHudScene.Current.CasterState(SelectionScope.Hud.Hand.SkillCards[index].CardInfo.CasterUniqueId)!.CurrentCell!.Index;
        _scope.Pick(index);
        _scope.Seconds(0.1);
        var target = Overlay.GetAutoPilotTagetableLocatorInfo()[0].Locator;
        // Strike takes enemies only, so any cell of the viewer would be refused; the actor's own
        // is avoided by falling back to cell 1 when the actor stands on 0.
        var untargetable = SelectionScope.Cell(eCellTeam.Player, actor == 0 ? 1 : 0);
        var before = AllCells().Select(cell => cell.State).ToList();
        // The callback copies the states at the moment it is called. Reading them after
        // SelectTarget returns would show the finished sweep and say nothing about the order.
        var reported = new List<(Locator Cell, PanelState State, PanelState LastCell)>();
        var refused = 0;
        // The last cell in sweep order, used to tell whether the sweep had already reached the end
        // when the choice was reported.
        var last = SelectionScope.Cell(eCellTeam.Enemy, 8);

        // A refusal must leave the panels untouched: the callback for it runs once, nothing is
        // reported and all states equal the snapshot.
        Overlay.SelectTarget(untargetable, cell => reported.Add((cell, cell.State, last.State)), () => refused++);
        Assert.Equal(1, refused);
        Assert.Empty(reported);
        Assert.Equal(before, AllCells().Select(cell => cell.State));

        Overlay.SelectTarget(target, cell => reported.Add((cell, cell.State, last.State)), () => refused++);
        Assert.Equal(1, refused);
        var report = Assert.Single(reported);
        Assert.Same(target, report.Cell);
        Assert.Equal(PanelState.Deselect, report.State);
        // The cells after the chosen one are not swept yet when it is reported.
        if (target != last) Assert.Equal(before[^1], report.LastCell);
        foreach (var cell in AllCells())
        {
            // After the sweep the actor's cell still shows CurrentActor and the chosen one
            // Deselect; the other cells hide.
            var expected = cell.CellTeam == eCellTeam.Player && cell.Cell == actor ? PanelState.CurrentActor
                : cell == target ? PanelState.Deselect : PanelState.Hide;
            Assert.Equal(expected, cell.State);
        }
        Assert.All(Overlay.TargetArrows, arrow => Assert.False(arrow.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(BattleContentTables.Strike, PanelState.SoloTargetable)]
    [InlineData(BattleContentTables.Sweep, PanelState.MultiTargetable)]
    public void APlayedCardMarksTheCellsItHitByTheirSideAndHidesTheRest(int card, PanelState mark)
    {
        // The packet speaks of absolute teams while the cells are checked by screen side, so both
        // teams are derived from the viewer's.
        var me = SelectionScope.Hud.MyTeam;
        var other = me == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        // The hits are spread over two effect packets and both sides, so the overlay has to gather
        // the cells of all effects: 4 and 7 opposite, 2 on the viewer's side. No card is picked,
        // so no cell shows an actor.
        var packet = new Packet_ActionInfo
        {
            Card = new BattleCardParameter { CardVariationId = card },
            EffectPackets = [new() { EffectTargets = [Hit(other, 4), Hit(me, 2)] }, new() { EffectTargets = [Hit(other, 7)] }],
        };

        _scope.Do(() => Overlay.ShowSkillTargets(packet));

        foreach (var cell in AllCells())
        {
            var hit = cell.CellTeam == eCellTeam.Player ? cell.Cell == 2 : cell.Cell is 4 or 7;
            Assert.Equal(hit ? mark : PanelState.Hide, cell.State);
        }
    }

    [Fact]
    public void AReservedSummonMarksTheOneCellOfItsTeamAndNumberAndAResetClearsEveryMarker()
    {
        var markers = AllCells().ToDictionary(cell => cell, cell =>
        {
            cell._receivedSummon = EffectTemplate.Parse("SummonMarker", """{ "version": 1 }"""u8).Instantiate(cell.Transform);
            // Starts hidden, so a marker found active later was switched on by the overlay.
            cell._receivedSummon.SceneObject.SetActive(false);
            return cell._receivedSummon;
        });
        // The side of a team follows whether this client is the master client.
        var enemySide = _scope.Manager.IsMasterClient ? eCellTeam.Enemy : eCellTeam.Player;

        _scope.Do(() => Overlay.ShowReserveSummonEffect(eTeam.Enemy, 4, true));
        Assert.Equal([(enemySide, 4)], Shown());

        // Cell 9 is one past the last of a side and Non is neither side's team; both calls must
        // change nothing, and the marker set before stays on.
        _scope.Do(() =>
        {
            Overlay.ShowReserveSummonEffect(eTeam.Enemy, 9, true);
            Overlay.ShowReserveSummonEffect(eTeam.Non, 3, true);
        });
        Assert.Equal([(enemySide, 4)], Shown());

        _scope.Do(() => Overlay.ResetLocator());
        Assert.Empty(Shown());

        List<(eCellTeam, int)> Shown() => [.. markers.Where(m => m.Value.SceneObject.ActiveSelf).Select(m => (m.Key.CellTeam, m.Key.Cell))];
    }

    // Mended: a cell whose number lies outside its side's list counts as not targetable.
    [Fact]
    public void ACellNumberOutsideItsSidesListCountsAsNotTargetable()
    {
        // Fetched by its true number first, then renumbered to 9, one past the end of a nine-cell
        // list. This comes before the pick so that lighting the targets meets the odd number as
        // well.
        var stray = SelectionScope.Cell(eCellTeam.Enemy, 8);
        stray._cell = 9;

        _scope.Pick(SelectionScope.IndexOf(BattleContentTables.Strike));
        _scope.Seconds(0.1);
        _scope.Do(() => SelectionScope.Hud.SelectTarget(stray));

        // The choice is refused like that of any cell that is no target: the pick is dropped and
        // no card gets a target.
        Assert.Null(SelectionScope.Hud.Hand.TargetSelectionCard);
        Assert.Equal(0, SelectionScope.Hud.Hand.GetTargetCount());
    }

    [Fact]
    public void AResizedWindowAnchorsTheSafeAreaPanelAgainTheNextFrame()
    {
        var panel = SelectionScope.Hud.GetComponentInChildren<BattleUISafeArea>()!.SceneObject.RectTransform!;
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        // A changed safe area alone does not move the anchors; the panel acts only once the window
        // size changes too.
        _scope.Host.Backend.SafeArea = new Rect(0f, 40f, 540f, 880f);
        _scope.Host.Step();
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        _scope.Host.Backend.Resize(600, 960);
        _scope.Host.Backend.SafeArea = new Rect(30f, 40f, 540f, 880f);
        _scope.Host.Step();
        _scope.Host.Step();
        // The anchors are the safe area's corners as shares of the window: 30 / 600 = 0.05 and 40
        // / 960 for the lower one, (30 + 540) / 600 = 0.95 and (40 + 880) / 960 for the upper.
        Assert.Equal(new Vector2(0.05f, 40f / 960f), panel.AnchorMin);
        Assert.Equal(new Vector2(0.95f, 920f / 960f), panel.AnchorMax);
    }

    /// <summary>The viewer's cells in order, then the opposite side's: the order every sweep of the overlay takes.</summary>
    private static IEnumerable<Locator> AllCells() =>
        new[] { eCellTeam.Player, eCellTeam.Enemy }.SelectMany(side => Enumerable.Range(0, 9).Select(cell => SelectionScope.Cell(side, cell)));

    /// <summary>
    /// Only the unit's location is filled in, so the overlay must take the hit cell from there.
    /// </summary>
    private static Packet_ActionInfo.TargetInfo Hit(eTeam team, int cell) =>
        new() { SyncUnit = new Packet_UnitInfo { Location = new() { Team = team, Cell = cell } } };
}
