/*
 * Follows a hit or a heal from a unit's life to the small bars beneath the side's bar, and to the
 * streams that both kinds of bar publish. The constructor fills the player's bar with units of 60
 * and 40 life; Hit then changes one life and hands both units to the side's bar, through which the
 * unit bars change too. A unit's bar settles half a second after the last hit and the side's after
 * a second, so the tests step the host to moments between and beyond these.
 */
using Quorin.Engine.UI;
using R3;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The characters' own life bars under a side's bar, and the change streams both kinds of bar follow.</summary>
public sealed class TeamUnitHpBarTests : IDisposable
{
    private const float Tolerance = 0.01f;

    private readonly UnitHudScope _scope = new();
    private readonly UnitParam _first;
    private readonly UnitParam _second;

    public TeamUnitHpBarTests()
    {
        _first = _scope.Unit(1, eTeam.Player, 0, life: 60, maxLife: 60, withView: false);
        _second = _scope.Unit(2, eTeam.Player, 1, life: 40, maxLife: 40, withView: false);
        Bar.Initialize([_first, _second]);
    }

    private BattleUiTeamHpBar Bar => _scope.Ui._normalBattleUILayout.Status!._playerStatus!.HpBar!;

    /// <summary>
    /// Looked up on each use, because Initialize replaces the bars and a kept reference would go
    /// stale.
    /// </summary>
    private BattleUiTeamUnitHpBar First => Bar.UnitHpBars[0];

    public void Dispose() => _scope.Dispose();

    private static float Width(Image image) => image.SceneObject.RectTransform!.SizeDelta.X;

    private void Hit(UnitParam unit, int life)
    {
        // The life is written first, since UpdateTeamHp takes its figures from the units; both are
        // passed so that the total covers the whole side, as in 45 + 40 = 85.
        unit.Fluctuance.CurrentLife = life;
        Bar.UpdateTeamHp([_first, _second]);
    }

    [Fact]
    public void EachCharacterHasABarAsWideAsItsShareOfTheSidesLife()
    {
        // Two bars leave one gap, so the spacing comes off once and the rest is split 60 to 40.
        var room = Bar.GetMaxWidth() - Bar._unitHpBarSpacing;

        Assert.Equal([true, true], Bar.UnitHpBars.Select((b, i) => b.IsUnitEqual(i == 0 ? _first : _second)));
        Assert.Equal(room * 0.6f, Bar.UnitHpBars[0]._layoutElement!.PreferredWidth, Tolerance);
        Assert.Equal(room * 0.4f, Bar.UnitHpBars[1]._layoutElement!.PreferredWidth, Tolerance);
        Assert.All(Bar.UnitHpBars, b => Assert.Equal(Bar._unitHpBarColor, b._imgBar!.Color));

        // A new battle's panels replace the bars.
        Bar.Initialize([_first]);
        Assert.Equal(First.Unit, Assert.Single(Bar.UnitHpBars).Unit);
    }

    [Fact]
    public void AHitDarkensTheLostPartOfTheUnitsBarWhichSettlesHalfASecondLaterAndTheSidesASecondLater()
    {
        var full = First._layoutElement!.PreferredWidth;
        var unitSettled = new List<int>();
        var teamLatest = new List<int>();
        var teamSettled = new List<int>();
        using var a = First.OnChangePrevLifeAsObservable().Subscribe(unitSettled.Add);
        using var b = Bar.OnChangeCurrentLifeAsObservable().Subscribe(teamLatest.Add);
        using var c = Bar.OnChangePrevLifeAsObservable().Subscribe(teamSettled.Add);

        Hit(_first, 45);
        Assert.Equal(full, First._layoutElement.PreferredWidth, Tolerance);
        Assert.Equal(full * 0.25f, Width(First._imgDiffBar!), Tolerance);
        Assert.Equal(BattleUiTeamUnitHpBar.DamageColor, First._imgDiffBar!.Color);
        Assert.Equal([85], teamLatest);

        _scope.Host.StepSeconds(0.6);
        Assert.Equal([45], unitSettled);
        Assert.Equal(full * 0.75f, First._layoutElement.PreferredWidth, Tolerance);
        Assert.Equal(0f, Width(First._imgDiffBar));
        // At 0.6 s the unit's half second is over but the side's second is not; the next step, to
        // 1.2 s, passes it.
        Assert.Empty(teamSettled);

        _scope.Host.StepSeconds(0.6);
        Assert.Equal([85], teamSettled);
        Assert.Equal(45, First.PrevLife);
    }

    [Fact]
    public void TwoHitsWithinHalfASecondSettleOnceAndAHealWidensTheBarAtOnceWithALitPart()
    {
        var full = First._layoutElement!.PreferredWidth;
        var settled = new List<int>();
        using var subscription = First.OnChangePrevLifeAsObservable().Subscribe(settled.Add);

        Hit(_first, 50);
        _scope.Host.StepSeconds(0.3);
        Hit(_first, 30);
        Assert.Equal(full * 0.5f, Width(First._imgDiffBar!), Tolerance);
        // Now 0.6 s after the first hit but only 0.3 s after the second, which restarted the wait;
        // another 0.3 s settles both hits as a single 30.
        _scope.Host.StepSeconds(0.3);
        Assert.Empty(settled);
        _scope.Host.StepSeconds(0.3);
        Assert.Equal([30], settled);

        Hit(_first, 45);
        Assert.Equal(full * 0.75f, First._layoutElement.PreferredWidth, Tolerance);
        Assert.Equal(BattleUiTeamUnitHpBar.RecoveryColor, First._imgDiffBar!.Color);
        // Back from 30 to 45 the bar is 0.75 of full, and the 15 gained are a third of those 45.
        Assert.Equal(full * 0.75f / 3f, Width(First._imgDiffBar), Tolerance);

        Hit(_first, 0);
        _scope.Host.StepSeconds(0.6);
        Assert.Equal(0f, First._layoutElement.PreferredWidth);
    }

    // Mended: the side's bar stayed empty when the life had changed before the panels were filled.
    [Fact]
    public void AChangeBeforeThePanelsAreFilledLeavesTheFilledBarFull()
    {
        var bar = _scope.Ui._normalBattleUILayout.Status!._enemyStatus!.HpBar!;
        var unit = _scope.Unit(3, eTeam.Enemy, 0, life: 50, maxLife: 50, withView: false);
        // The constructor fills only the player's bar, so this update and its settling run before
        // the enemy's bar is given any units here; Initialize must then start from the unit's 50
        // life, whatever they left behind.
        bar.UpdateTeamHp([unit]);
        _scope.Host.StepSeconds(1.1);

        bar.Initialize([unit]);
        _scope.Host.StepSeconds(1);

        Assert.Equal(bar.GetMaxWidth(), Width(bar._imgHpBar!), Tolerance);
    }

    [Fact]
    public void AUnitOfAnotherSideOrWithoutABarChangesNoBar()
    {
        var stranger = _scope.Unit(3, eTeam.Enemy, 0, life: 1, withView: false);

        // The stranger has life 1, so a wrongly matched bar would no longer stand at its own
        // unit's maximum.
        Bar.UpdateTeamHp([stranger]);

        Assert.All(Bar.UnitHpBars, b => Assert.Equal(b.Unit!.MaxLife, b.CurrentLife));
    }
}
