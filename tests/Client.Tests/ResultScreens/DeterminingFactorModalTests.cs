/*
 * Plays the modal that shows why a battle was decided, and checks its rows, lights, taps and
 * hand-over at set moments. OpenFor builds the end data of both players and opens the modal into
 * _modal, which View and the other helpers read, so it has to come first. Run then steps the frame
 * loop and collects the animator's states in _states, while Lit and ResultModals read the screen
 * between steps. Spans given to Run add up within a test, so changing one moves all later checks.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>The deciding factors on the virtual clock: 0.5 s fade-in, each factor state 0.6 s, then the reveal and its pauses.</summary>
public sealed class DeterminingFactorModalTests : ResultScreenTest
{
    /// <summary>
    /// Holds a state once per entry, in order, because Run adds one only when it differs from the
    /// last. Frames stepped other than through Run leave no trace here.
    /// </summary>
    private readonly List<string> _states = [];
    private ResultDeterminingFactorModalController _modal = null!;

    private ResultDeterminingFactorModal View => _modal.PrefabScript!;

    private void OpenFor(eBattleResultDetail detail, eTeam winTeam = eTeam.Player, int ownSouls = 2, int otherSouls = 1)
    {
        // The hit points of a side are summed for the second row: 10 + 0 + 25 gives 35 and 7 + 7
        // gives 14.
        var end = new BattleEndResponce
        {
            ResultDetail = detail,
            WinTeam = winTeam,
            PlayerDatas =
            [
                new BattleEndPlayerData { UserId = Me, SoulNum = ownSouls, QuorinHpCurrent = [10, 0, 25], Team = eTeam.Player },
                new BattleEndPlayerData { UserId = Opponent, SoulNum = otherSouls, QuorinHpCurrent = [7, 7], Team = eTeam.Enemy },
            ],
        };
        _modal = Open(ResultDeterminingFactorModalController.Key.Init, new ResultDeterminingFactorModalController.Parameter { ResultData = Result(_ => { }), EndResponce = end }, new ResultDeterminingFactorModalController());
    }

    /// <summary>Steps the seconds, noting every state the animator enters.</summary>
    private void Run(double seconds)
    {
        // Rounds to whole frames, so a span shorter than half a frame steps nothing.
        for (var frames = (int)Math.Round(seconds / Host.FrameTime.TotalSeconds); frames > 0; frames--)
        {
            Host.Step();
            if (View?.Animator?.Layers[0].CurrentStateName is { } state && (_states.Count == 0 || _states[^1] != state)) _states.Add(state);
        }
    }

    private bool[] Lit(int row) => [Shown(View.DeterminingFactors[row].LeftGlow), Shown(View.DeterminingFactors[row].RightGlow)];

    /// <summary>
    /// Takes the factor modal itself out of the count if it is still on the layer, so the result is
    /// the same whether or not the hand-over has closed it.
    /// </summary>
    private static int ResultModals => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) - (VlSceneManager.GetController<ResultDeterminingFactorModalController>(VlSceneLayer.Modal, false) is null ? 0 : 1);

    [Fact]
    public void UnitsStandingPlaysTheFirstFactorOnlyLightsTheOwnSideAndHandsOverAboutOnePointFiveSecondsAfterTheSound()
    {
        OpenFor(eBattleResultDetail.QuorinNum, ownSouls: 1, otherSouls: 2);
        Assert.Equal(("1", "2"), (Text(View.DeterminingFactors[0].LeftText), Text(View.DeterminingFactors[0].RightText)));
        Assert.Equal(("35", "14"), (Text(View.DeterminingFactors[1].LeftText), Text(View.DeterminingFactors[1].RightText)));
        Assert.Equal(("Me", "Rival"), (Text(View.DeterminingFactors[2].LeftText), Text(View.DeterminingFactors[2].RightText)));

        // The fade-in and the first state end at 0.5 + 0.6 = 1.1 s, so 1.05 s is just before the
        // light and 1.2 s just after it.
        Run(1.05);
        Assert.Equal([false, false], Lit(0));
        Run(0.15);
        Assert.Equal([true, false], Lit(0));
        // The sound at about 1.3 s, then 1 s, 0.5 s and the 0.5 s fade-out.
        Run(1.9);
        // 3.1 s have passed here, short of the hand-over at about 1.3 + 2 = 3.3 s; the next 0.4 s
        // reach past it.
        Assert.Equal(0, ResultModals);
        Run(0.4);
        Assert.Equal(["1stFactor"], _states);
        Assert.Equal(1, ResultModals);
    }

    [Theory]
    [InlineData(eTeam.Player, true, false)]
    [InlineData(eTeam.Enemy, false, true)]
    [InlineData(eTeam.Non, false, false)]
    public void TheLastActionPlaysAllThreeFactorsAndLightsTheWinnersSideOfTheLastRowOnly(eTeam winTeam, bool left, bool right)
    {
        OpenFor(eBattleResultDetail.LastAction, winTeam);
        // Fade-in, three states and the two 1 s pauses between them make 4.3 s; the last 0.3 s
        // give the reveal time to light.
        Run(0.5 + 3 * 0.6 + 2 * 1 + 0.3);

        Assert.Equal(["1stFactor", "2ndFactor", "3rdFactor"], _states);
        Assert.Equal([left, right], Lit(2));
        Assert.Equal([false, false], Lit(0));
        Assert.Equal([false, false], Lit(1));
    }

    [Fact]
    public void ATapInTheFirstFactorOfAHitPointBattleStartsTheSecondAtOnceAndTheFirstRowNeverLights()
    {
        OpenFor(eBattleResultDetail.QuorinLife);
        // 0.2 s into the first state's 0.6 s, so the second can only have started early through
        // the tap.
        Run(0.7);
        Assert.Equal(["1stFactor"], _states);

        TapOn(View.TapScreenButton!.SceneObject);
        Run(0.05);
        Assert.Equal(["1stFactor", "2ndFactor"], _states);
        var seenRowZero = false;
        // Looks after every short slice, since a light that came and went would be missed by one
        // look at the end.
        for (var i = 0; i < 80; i++)
        {
            Run(0.02);
            seenRowZero |= Lit(0)[0];
        }
        Assert.False(seenRowZero);
        Assert.Equal([true, false], Lit(1));
        Assert.Equal(ResultDeterminingFactorModalController.State.Finish, _modal.CurrentState);
    }

    [Fact]
    public void TapsAtTheFinishHandOverOnce()
    {
        OpenFor(eBattleResultDetail.QuorinNum);
        Run(1.3);
        for (var i = 0; i < 5; i++)
        {
            TapOn(View.TapScreenButton!.SceneObject);
            Run(0.1);
        }
        Run(2);

        Assert.True(_modal.IsNextScene);
        Assert.Equal(1, ResultModals);
    }

    [Fact]
    public async Task OpenedWithoutAParameterATapStartsNothing()
    {
        _modal = new ResultDeterminingFactorModalController();
        // Goes round OpenFor and Open, which store a parameter under the key before opening.
        Do(() => VlSceneManager.OpenModal(_modal, null));
        Run(0.6);

        // A tap that spun for ever would hold the frame loop: bounded, it fails instead.
        var tap = Task.Run(() =>
        {
            TapOn(View.TapScreenButton!.SceneObject);
            Run(2);
        });
        // The 30 seconds are real time, not the virtual clock, because a hung tap would stop the
        // virtual clock too.
        Assert.True(await Task.WhenAny(tap, Task.Delay(TimeSpan.FromSeconds(30))) == tap, "The tap did not come back.");
        // WhenAny does not throw for a failed task; awaiting it brings out an exception raised
        // inside the tap.
        await tap;
        Assert.Equal((ResultDeterminingFactorModalController.State.SurvivalCount, false, 0), (_modal.CurrentState, _modal.IsNextScene, ResultModals));
        Assert.Empty(_states);
    }
}
