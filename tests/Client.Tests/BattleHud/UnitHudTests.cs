/*
 * Checks the battle HUD's units on a UnitHudScope, which each test gets anew. Every test calls
 * SetTeam first, since that assigns the HUD units to cells and teams. After that it either passes
 * whole teams to UpdateUnits, or takes HudUnits[0] and calls its SetUnit, SetHp, SetBuff or
 * ShowHud directly. The results are read from the widgets' own state, and only the pop-up text
 * needs the host to run frames in between.
 */
using System.Numerics;
using Velloran.Quorin.Logic;
using static Quorin.BattleTypes;
using static Quorin.Client.Tests.BattleHud.UnitHudScope;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The HUD units over the field cells: which cell the template serves, the life gauge, the markers and the placing over the unit.</summary>
public sealed class UnitHudTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no units, buffs or driver step
    /// carry over.
    /// </summary>
    private readonly UnitHudScope _scope = new();

    private BattleUiHud Hud => _scope.Hud;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// With the local team Player, the template sits on the Player side's cell 0. With Enemy it
    /// moves to the Enemy side's cell 0, yet its Team still reads Player. The first nine units then
    /// have Team Enemy, which puts the template among the last nine.
    /// </summary>
    [Theory]
    [InlineData(eTeam.Player, eCellTeam.Player, eTeam.Player)]
    [InlineData(eTeam.Enemy, eCellTeam.Enemy, eTeam.Player)]
    public void TheTemplateServesCellZeroOfTheSideTheLocalTeamCountsAsPlayer(eTeam myTeam, eCellTeam templateSide, eTeam nearTeam)
    {
        // Taken before SetTeam, so that the checks follow this very object to its new cell.
        var origin = Hud._controller!._hudUnitOrigin!;

        Hud.SetTeam(myTeam);

        // Two sides of nine cells. The template is one of the 18 and not an extra, as the
        // reference check at the end confirms.
        Assert.Equal(18, Hud.HudUnits.Count);
        Assert.Equal((templateSide, 0), (origin.Locator!.CellTeam, origin.Locator.Cell));
        Assert.Equal(eTeam.Player, origin.Team);
        // The expected team equals myTeam in both rows; nearTeam is read only when the local team
        // is Player.
        Assert.All(Hud.HudUnits.Take(9), unit => Assert.Equal(myTeam == eTeam.Player ? nearTeam : eTeam.Enemy, unit.Team));
        Assert.Single(Hud.HudUnits, unit => ReferenceEquals(unit, origin));
    }

    // Mended: a maximum of 0 shows an empty gauge.
    [Theory]
    [InlineData(150, 100, 1f, "150")]
    [InlineData(-20, 100, 0f, "-20")]
    [InlineData(50, 100, 0.5f, "50")]
    [InlineData(30, 0, 0f, "30")]
    public void TheLifeGaugeFillsByTheShareClampedAndShowsTheNumberAsItIs(int life, int max, float fill, string number)
    {
        Hud.SetTeam(eTeam.Player);
        var hp = Hud.HudUnits[0]._hp!;

        // The fill is life over maximum, held between 0 and 1: 150/100 gives 1, -20/100 gives 0
        // and 50/100 gives 0.5. With a maximum of 0 there is no share to take and the fill is 0.
        // The text keeps the raw life in all four cases.
        hp.SetHp(life, max);

        Assert.Equal((fill, number), (hp._hpGauge!.FillAmount, hp._text!.text));
    }

    [Fact]
    public void UnitsShowOnTheCellsOfTheirTeamAndTheHeaderRisesAboveTheHead()
    {
        Hud.SetTeam(eTeam.Player);
        var ally = _scope.Unit(1, eTeam.Player, 4, life: 60);
        var enemy = _scope.Unit(2, eTeam.Enemy, 2);
        var view = _scope.Driver.GetBattleUnit(ally)!;
        // Set on the view, not on the unit: the height of the head is a matter of the model
        // standing on the cell.
        view.HeadupOffset = 1.5f;

        // Unit 3 goes in through the third list. It must not claim a HUD although it stands on a
        // valid player cell.
        Hud.UpdateUnits([ally], [enemy], [_scope.Unit(3, eTeam.Player, 5)], null, isTurnBegin: false);

        // Single also proves that the ally is shown on one HUD only.
        var near = Hud.HudUnits.Single(h => h.UnitParam == ally);
        Assert.Equal((eCellTeam.Player, 4), (near.Locator!.CellTeam, near.Locator.Cell));
        Assert.Equal((eCellTeam.Enemy, 2), (Hud.HudUnits.Single(h => h.UnitParam == enemy).Locator!.CellTeam, Hud.HudUnits.Single(h => h.UnitParam == enemy).Locator!.Cell));
        Assert.DoesNotContain(Hud.HudUnits, h => h.UnitParam?.UniqueId?.UniqueId == 3);
        Assert.True(near._hp!.SceneObject.ActiveSelf);
        Assert.Equal("60", near._hp._text!.text);
        Assert.Equal(BattleUnitHudTemplate.QuorinHpColor, near._hp._hpGauge!.Color);
        // The header stands where the battle camera shows the point 1.5 world units above the cell.
        var camera = _scope.Manager.CameraCtrl!;
        // Repeats the expected path of the header: cell point plus 1.5 in world height, projected
        // by the battle camera, then brought into the local space of the HUD's parent. Only Y is
        // compared with it, because X has to follow the footer.
        var head = Quorin.Engine.UI.UIGeometry.ScreenToLocal(near.Transform.Parent!, camera.WorldToScreenPoint(near.Locator.Transform.Position + new Vector3(0f, 1.5f, 0f)));
        Assert.Equal(near._footer!.LocalPosition.X, near._header!.LocalPosition.X);
        Assert.Equal(head.Y, near._header.LocalPosition.Y, 0.01f);
        // A margin of 20 makes sure the offset really lifts the header and the two do not merely
        // differ by rounding.
        Assert.True(near._header.LocalPosition.Y > near._footer.LocalPosition.Y + 20f);
        Assert.Equal(near._footer.LocalPosition, near._popHudAnchor!.LocalPosition);
    }

    [Fact]
    public void AUnitWithoutAViewStaysOnTheCellPointWithoutItsGaugeAndAJumpingOneHides()
    {
        Hud.SetTeam(eTeam.Player);
        // Without a view the driver knows no head height for this unit, so header and footer are
        // expected at the same point.
        var lone = _scope.Unit(1, eTeam.Player, 0, withView: false);
        var jumper = _scope.Unit(2, eTeam.Player, 1);
        // The jump flag lives on the view, which is why the jumper needs one.
        _scope.Driver.GetBattleUnit(jumper)!.IsJumping = true;

        Hud.UpdateUnits([lone, jumper], [], null, null, false);

        var hud = Hud.HudUnits.Single(h => h.UnitParam == lone);
        Assert.False(hud._hp!.SceneObject.ActiveSelf);
        Assert.Equal(hud._footer!.LocalPosition, hud._header!.LocalPosition);
        Assert.False(Hud.HudUnits.Single(h => h.UnitParam == jumper)._buff._folder!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void MindEyeMarkersShowOnlyInTheTurnBeginStep()
    {
        Hud.SetTeam(eTeam.Player);
        var unit = _scope.Unit(1, eTeam.Player, 0);
        var hud = Hud.HudUnits[0];
        // Lit by hand, so that the refresh has something to switch off. Markers that were dark
        // from the start would prove nothing.
        hud._mindEyeCards!._mindEyeCards[0].SetActive(true);

        hud.SetUnit(unit);

        Assert.All(hud._mindEyeCards._mindEyeCards, marker => Assert.False(marker.ActiveSelf));
    }

    /// <summary>
    /// In the turn-begin step the markers count the unit's mind-eye stacks asked for the unit itself: a stack row that
    /// scales by the unit's maximum life gives 1 x 100 / 50 = 2 stacks, where the row's plain strength would give none.
    /// </summary>
    [Fact]
    public void InTheTurnBeginStepTheMindEyeMarkersCountTheStacksScaledForTheUnit()
    {
        Hud.SetTeam(eTeam.Player);
        var unit = _scope.Unit(1, eTeam.Player, 0);
        unit.Buffs.AddBuff(new BattleLogicBuff(new Velloran.Quorin.Api.BattleStreaming.Shared.BuffParameter { BuffStackId = MindEye, Strength = 1, RemainTurn = 2 }));
        var hud = Hud.HudUnits[0];
        // Has to precede SetUnit, which decides about the markers at the moment it runs.
        _scope.AtTurnBegin();

        hud.SetUnit(unit);

        // Two stacks light the first two of the three markers, filled from the front.
        Assert.Equal([true, true, false], hud._mindEyeCards!._mindEyeCards.Select(marker => marker.ActiveSelf));
    }

    // Mended: completing the running pop of an earlier text hid the new one.
    [Fact]
    public void ASkillTextSetWhileAnotherPopsShowsTheNewTextToItsEnd()
    {
        Hud.SetTeam(eTeam.Player);
        var hud = Hud.HudUnits[0];
        var text = hud._skillBuff!;

        hud.SetBuff("FIRST", Quorin.Engine.Color.White);
        // Half a second leaves the first text still popping, so the second call meets a running
        // animation.
        _scope.Host.StepSeconds(0.5);
        hud.SetBuff("SECOND", Quorin.Engine.Color.White);
        _scope.Host.StepSeconds(0.5);

        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal("SECOND", text._buffText!.text);
        Assert.Equal(1f, text._buffText.Label.Color.A, 0.01f);
        // The new text must also end by itself. The wait gives up after 180 frames and then
        // returns false, which fails the test.
        Assert.True(_scope.Host.StepUntil(() => !text.SceneObject.ActiveSelf, maxFrames: 180));
    }

    [Fact]
    public void ShowingAUnitWithoutShieldLeavesTheShieldAsItWasAndTheNextRefreshHidesIt()
    {
        Hud.SetTeam(eTeam.Player);
        var unit = _scope.Unit(1, eTeam.Player, 0);
        var hud = Hud.HudUnits[0];
        hud.SetUnit(unit);
        // Switched on by hand for a unit that has no shield, which makes a call that touches the
        // shield visible. ShowHud leaves it on, while SetUnit works the state out from the unit
        // and turns it off.
        hud._shield!.SceneObject.SetActive(true);

        hud.ShowHud();
        Assert.True(hud._shield.SceneObject.ActiveSelf);

        hud.SetUnit(unit);
        Assert.False(hud._shield.SceneObject.ActiveSelf);
    }
}
