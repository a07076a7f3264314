/*
 * Drives the side-level parts of the battle HUD (life bar, mana row, stamps, greyed panels, the
 * opponent's plate) and reads back widths, colours and active flags. Each test takes its widgets
 * from one UnitHudScope, initializes them where needed, pushes a value and then steps the scope's
 * host, because delayed changes appear only as that simulated time passes. Widths are compared
 * with some leeway, by decimal places or through the two comparers at the end.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The players' panels of the HUD's view: the side's life bar, the mana row, stamps and the grey of a fallen side.</summary>
public sealed class TeamPanelTests : IDisposable
{
    private readonly UnitHudScope _scope = new();

    private BattleUiStatus Status => _scope.Ui._normalBattleUILayout.Status!;

    private BattleUiTeamHpBar Bar => Status._playerStatus!.HpBar!;

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(20, false)]
    [InlineData(19, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheLowLifeWarningShowsBelowAFifthOfTheSidesLifeAndNotAtNone(int life, bool warned)
    {
        // The maximum lives add up to 60 + 40 = 100, so the inline lives read as percentages: 20
        // is exactly a fifth and gives no warning, 19 is the highest life that does, and 0 gives
        // none.
        Bar.Initialize([_scope.Unit(1, eTeam.Player, 0, maxLife: 60, withView: false), _scope.Unit(2, eTeam.Player, 1, maxLife: 40, withView: false)]);

        Bar.UpdateTeamHp(life);

        Assert.Equal(warned, Bar._pinchObj!.ActiveSelf);
    }

    [Fact]
    public void TwoHitsWithinASecondWidenOneOverlayAndTheBarSettlesOnceASecondAfterTheSecond()
    {
        Bar.Initialize([_scope.Unit(1, eTeam.Player, 0, maxLife: 100, withView: false)]);
        var full = Bar.GetMaxWidth();
        float Width(Quorin.Engine.UI.Image image) => image.SceneObject.RectTransform!.SizeDelta.X;

        // The overlay spans everything lost since the last settled life, 100 - 50 = 50 or half the
        // width, and the second hit restarts the wait; the main bar keeps its full width until
        // that wait ends.
        Bar.UpdateTeamHp(80);
        _scope.Host.StepSeconds(0.6);
        Bar.UpdateTeamHp(50);
        Assert.Equal((full, full * 0.5f), (Width(Bar._imgHpBar!), Width(Bar._imgHpDiffBar!)), Tolerance);

        // 0.9 s after the second hit nothing has settled, though 1.5 s have passed since the first.
        _scope.Host.StepSeconds(0.9);
        Assert.Equal((100, full), (Bar.PrevLife, Width(Bar._imgHpBar!)), Tolerance2);

        _scope.Host.StepSeconds(0.8);
        Assert.Equal(50, Bar.PrevLife);
        Assert.Equal((full * 0.5f, 0f), (Width(Bar._imgHpBar!), Width(Bar._imgHpDiffBar!)), Tolerance);
    }

    [Fact]
    public void AHealWidensTheBarAtOnceAndLightsTheGainedPart()
    {
        Bar.Initialize([_scope.Unit(1, eTeam.Player, 0, maxLife: 100, withView: false)]);
        Bar.UpdateTeamHp(40);
        // Lets the hit settle first, so that the heal starts from a bar resting at 40 and not from
        // a pending loss.
        _scope.Host.StepSeconds(2);

        Bar.UpdateTeamHp(80);

        Assert.Equal(Bar.GetMaxWidth() * 0.8f, Bar._imgHpBar!.SceneObject.RectTransform!.SizeDelta.X, 2);
        Assert.Equal(Bar._recoveryColor, Bar._imgHpDiffBar!.Color);
        // The gain is 80 - 40 = 40, half of the new life, so the overlay is half of a bar that is
        // itself 0.8 of the full width. The last argument counts decimal places here; it is not a
        // tolerance.
        Assert.Equal(0.5f * Bar.GetMaxWidth() * 0.8f, Bar._imgHpDiffBar.SceneObject.RectTransform!.SizeDelta.X, 2);
    }

    [Fact]
    public void ASideWithoutLifeShowsAnEmptyBarWithoutDividingByIt()
    {
        Bar.Initialize([]);

        Bar.UpdateTeamHp(0);
        // In float arithmetic 5 over a maximum of 0 gives infinity, and 0 over 0 gives NaN; either
        // would show in the width, which is compared with 0 exactly.
        Bar.UpdateTeamHp(5);
        _scope.Host.StepSeconds(2);

        var width = Bar._imgHpBar!.SceneObject.RectTransform!.SizeDelta.X;
        Assert.Equal(0f, width);
        Assert.False(Bar._pinchObj!.ActiveSelf);
    }

    [Fact]
    public void ManaThreeWithTwoAboutToBeSpentShowsOneFilledTwoSpentAndTheRestEmpty()
    {
        var energy = Status._playerStatus!.Energy!;
        energy.Initialize();
        _scope.Host.Step();

        energy.UpdateEnergy(3);
        energy.UpdateLossEnergy(2);

        Assert.Equal(MaxOfMana, energy.Icons.Count);
        // The first active layer decides, in the order on, loss, off, so an icon counts as spent
        // only if its filled layer is hidden.
        string Look(BattleUiTeamEnergyIcon icon) => icon._energyOn!.ActiveSelf ? "on" : icon._energyLoss!.ActiveSelf ? "loss" : icon._energyOff!.ActiveSelf ? "off" : "none";
        Assert.Equal(["on", "loss", "loss", "off", "off"], energy.Icons.Take(5).Select(Look));
        Assert.Equal("3", energy._energyText!.text);

        // Taking the preview back needs no second UpdateEnergy: the row still knows its 3 mana and
        // fills the two spent icons again.
        energy.UpdateLossEnergy(0);
        Assert.Equal(["on", "on", "on", "off"], energy.Icons.Take(4).Select(Look));
    }

    [Theory]
    [InlineData(eTeam.Player, false, eTeam.Player, false, "player")]
    [InlineData(eTeam.Player, true, eTeam.Player, false, "player2")]
    [InlineData(eTeam.Player, true, eTeam.Player, true, "player")]
    [InlineData(eTeam.Enemy, false, eTeam.Player, false, "enemy")]
    [InlineData(eTeam.Enemy, true, eTeam.Player, true, "enemy2")]
    [InlineData(eTeam.Player, false, eTeam.Enemy, true, "enemy")]
    public void APlayersPanelFollowsTheTeamAndSeatAsTheLocalPlayerSeesThem(eTeam team, bool second, eTeam myTeam, bool myOrder, string panel)
    {
        // On the viewer's own team the seat is relative: an equal seat gives player, the other one
        // player2. For the opposing team the unit's own seat chooses between enemy and enemy2,
        // whatever the viewer's seat.
        var status = _scope.Ui._tagBattleUILayout.Status!;
        var panels = new Dictionary<string, BattleUiTeamStatus?>
        {
            ["player"] = status._playerStatus, ["player2"] = status._player2Status, ["enemy"] = status._enemyStatus, ["enemy2"] = status._enemy2Status,
        };

        Assert.Same(panels[panel], status.GetStatus(team, second, myTeam, myOrder));
    }

    [Fact]
    public void AStampShowsForASecondOnTheSendersPanelAndOneOfTheOtherTeamChangesNothing()
    {
        _scope.Ui._tagBattleUILayout.Parent!.SetActive(true);
        var status = _scope.Ui._tagBattleUILayout.Status!;
        var panels = new[] { status._playerStatus!, status._player2Status!, status._enemyStatus!, status._enemy2Status! };
        foreach (var panel in panels) panel.InitializeStamp();

        status.ShowStamp(BattleStampRequest.Type.Nice, eTeam.Enemy, false, eTeam.Player, false);
        Assert.All(panels, panel => Assert.False(panel._stamp!.ActiveSelf));

        // The sender has the second seat and the viewer the first, on one team, so only player2
        // lights up, the panel that GetStatus gives for the same arguments.
        status.ShowStamp(BattleStampRequest.Type.Nice, eTeam.Player, true, eTeam.Player, false);
        Assert.Equal([false, true, false, false], panels.Select(p => p._stamp!.ActiveSelf));
        Assert.Equal("BATTLE_UI_STAMP_3", BattleUiTeamStatus.StampKey(BattleStampRequest.Type.Nice));

        _scope.Host.StepSeconds(1.1);
        Assert.False(status._player2Status!._stamp!.ActiveSelf);
    }

    [Fact]
    public void ASideWhoseCharactersHaveAllFallenGreysItsPanelInHalfASecondAndARevivalRestoresIt()
    {
        var fallen = _scope.Unit(1, eTeam.Player, 0, life: 0, withView: false);
        var standing = _scope.Unit(2, eTeam.Enemy, 0, withView: false);
        Status._playerStatus!.InitializeProfile(null);

        Status.UpdateDeadUnits([fallen], [standing], null, null);
        _scope.Host.StepSeconds(0.6);

        Assert.True(Status._playerStatus.IsGrayout);
        Assert.False(Status._enemyStatus!.IsGrayout);
        Assert.True(Status._playerStatus.FrameFactor > 0.9f);

        fallen.Fluctuance.CurrentLife = 10;
        Status.UpdateRevivalUnits([fallen], [standing], null, null);
        _scope.Host.StepSeconds(0.6);
        Assert.False(Status._playerStatus.IsGrayout);
        Assert.True(Status._playerStatus.FrameFactor < 0.1f);
    }

    // Mended: the panel framed the icon with the profile's Quorin frame id instead of its icon frame id.
    [Fact]
    public void APanelFramesAnUploadedIconWithTheProfilesIconFrame()
    {
        using var pictures = new Quorin.Client.Tests.UISystem.Icons.FakeIconSource();

        // The two frame ids differ, 3 and 7, so the requested addresses show which one the panel
        // used; the fake source must exist before the profile is set in order to record them.
        Status._playerStatus!.InitializeProfile(new UserProfile { UserId = 5, UserName = "Ann", ProfileIconId = Velloran.Quorin.SystemSettings.ProfileUploadId, ProfileIconFrameId = 3, ProfileQuorinFrameId = 7 });

        Assert.Contains(Velloran.Quorin.ResourceLoadUtil.Address.ProfileIconMask(3), pictures.Requested);
        Assert.DoesNotContain(Velloran.Quorin.ResourceLoadUtil.Address.ProfileIconMask(7), pictures.Requested);
    }

    [Fact]
    public void ALossDarkensTheOpponentsPlate()
    {
        var plate = _scope.Ui._opponent!;

        plate.SetGrayOut();
        _scope.Host.StepSeconds(0.5);

        // The match is exact, so the darkening must have reached opaque black within the 0.5 s
        // stepped.
        Assert.All(plate._images, image => Assert.Equal(new Quorin.Engine.Color(0f, 0f, 0f, 1f), image!.Color));
    }

    private static readonly FloatPair Tolerance = new(2f);
    private static readonly IntFloat Tolerance2 = new(2f);

    private sealed class FloatPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Values within the tolerance of each other count as equal but could hash differently, so
        /// a constant keeps equal pairs on equal hash codes.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    private sealed class IntFloat(float tolerance) : IEqualityComparer<(int, float)>
    {
        /// <summary>
        /// The life must match exactly; only the width has leeway.
        /// </summary>
        public bool Equals((int, float) a, (int, float) b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        public int GetHashCode((int, float) value) => 0;
    }
}
