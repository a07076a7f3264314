/*
 * Puts buffs on one player unit and checks the text lines its HUD cell makes of them. The
 * constructor makes the unit, a test gives it buffs with Buffs, and Cell.SetUnit or
 * Cell.OnTurnStart turns them into lines. Row.Texts holds the prepared lines, while Shown reads
 * what the labels display at that moment, so the two can differ while the lines take turns. Tests
 * that depend on time step the scope's host themselves.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.BattleHud.UnitHudScope;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The text buff row of a HUD unit: its lines from the unit's buff groups and cover, and how they take turns.</summary>
public sealed class BuffTextTests : IDisposable
{
    private const int Cover = 30;
    /// <summary>
    /// Has no master row, which is what the error test needs.
    /// </summary>
    private const int Missing = 99;

    /// <summary>
    /// The Covered behavior of this row is what makes a unit holding the Cover buff report
    /// IsCovered.
    /// </summary>
    private readonly UnitHudScope _scope = new(new[] { Row<BuffStackMaster>(Cover, ("IconName", ""), ("BehaviorId", BuffBehavior.Covered), ("Unit1stack", 1)) });
    private readonly UnitParam _unit;

    public BuffTextTests()
    {
        _scope.Hud.SetTeam(eTeam.Player);
        _unit = _scope.Unit(1, eTeam.Player, 0);
    }

    private BattleUiHudUnit Cell => _scope.Hud.HudUnits[0];

    private BattleUiHudBuff Row => Cell._buffTextRow!;

    public void Dispose() => _scope.Dispose();

    /// <summary>What the row shows: "name|count", or "-" while the labels are hidden.</summary>
    private string Shown() => Row._text!.SceneObject.ActiveSelf ? $"{Row._text.text}|{Row._turnCountText!.text}" : "-";

    [Fact]
    public void EachBuffGroupIsALineOfItsCountAloneAndACoveredUnitAddsTheTargetLine()
    {
        Buffs(_unit, (Plain, 3, 2, 1, false), (Plain + 1, 5, 2, 2, false), (Cover, 1, 1, 3, false));

        Cell.SetUnit(_unit);

        Assert.True(_unit.IsCovered);
        // The count is the strength, not the turns: (Plain, 3, 2) gives "3". Three groups make
        // four lines, because the cover adds the TARGET line after its own group's line.
        Assert.Equal([("", "3"), ("", "5"), ("", "1"), ("TARGET", "<size=50>∞</size>")], Row.Texts.Select(t => (t.Text ?? "", t.TurnCountText)));
        Assert.All(Row.Texts.Take(3), t => Assert.Equal(default, t.Color));
        Assert.Equal(new Quorin.Engine.Color(62f / 255f, 177f / 255f, 1f, 1f), Row.Texts[3].Color);
        Assert.True(Row.IsCycling);
    }

    [Fact]
    public void TheLinesTakeTurnsWithABlankOfHalfASecondBetween()
    {
        Buffs(_unit, (Plain, 3, 2, 1, false), (Cover, 1, 1, 2, false));
        Cell.SetUnit(_unit);
        var seen = new List<string>();
        var colours = new List<Quorin.Engine.Color>();

        // Looked at between the half-second switches, which count from the row's start.
        _scope.Host.StepSeconds(0.25);
        // The looks fall at about 0.25, 0.75 and so on to 3.25 seconds. Three lines with a blank
        // after each take 3 seconds, so the seventh look meets the first line again.
        for (var i = 0; i < 7; i++)
        {
            seen.Add(Shown());
            colours.Add(Row._text!.Label.Color);
            _scope.Host.StepSeconds(0.5);
        }

        Assert.Equal(["|3", "-", "|1", "-", "TARGET|<size=50>∞</size>", "-", "|3"], seen);
        // Index 4 is the look at 2.25 seconds, while the TARGET line is up.
        Assert.Equal(BattleUiHudBuff.CoveredColor, colours[4]);
    }

    [Fact]
    public void OneLineStaysWithoutBlanksAndAUnitWithoutBuffsShowsNothingEvenWhenAskedTo()
    {
        Buffs(_unit, (Plain, 4, 2, 1, false));
        Cell.SetUnit(_unit);
        // At 1.6 seconds a row that did take turns would be in its second blank, so a visible line
        // here proves that it stands still.
        _scope.Host.StepSeconds(1.6);
        Assert.Equal("|4", Shown());
        Assert.False(Row.IsCycling);

        Buffs(_unit);
        Cell.SetUnit(_unit);
        Row.Visible(true);
        Assert.Equal("-", Shown());
        Assert.False(Row._turnCountObject!.ActiveSelf);
        Assert.False(Row.IsCycling);
    }

    [Fact]
    public void TheUnitHudHidesAndShowsTheRowWithTheIconsAndRefreshesItAtTheTurnStart()
    {
        Buffs(_unit, (Plain, 3, 2, 1, false));
        Cell.SetUnit(_unit);

        Cell.HideHud();
        Assert.Equal("-", Shown());
        Cell.ShowHud();
        Assert.Equal("|3", Shown());

        Buffs(_unit, (Plain, 5, 2, 1, false));
        // The new strength must arrive without another SetUnit.
        Cell.OnTurnStart();
        Assert.Equal("5", Row.Texts.Single().TurnCountText);
    }

    [Fact]
    public void AGroupWithoutAMasterRowIsLoggedAndLeftAnEmptyLine()
    {
        Buffs(_unit, (Missing, 2, 2, 1, false), (Plain, 3, 2, 2, false));

        Cell.SetUnit(_unit);

        Assert.Contains(_scope.Errors, e => e.Contains("不正なBuffStackIdです。 type=99", StringComparison.Ordinal));
        // The unknown group keeps its place as a line with a null count, so Plain stays second.
        // The labels are on but empty during that first line, hence "|" and not "-".
        Assert.Equal([null, "3"], Row.Texts.Select(t => t.TurnCountText));
        Assert.Equal("|", Shown());
    }
}
