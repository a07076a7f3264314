/*
 * Checks which parts the result screen shows or hides, which way the logos move and which
 * follow-up steps the layout returns. Lay builds the input for a battle type and outcome, applies
 * the layout to a recording view and hands back both the view and the steps. Parts then compares
 * the recorded states, so no scene or prefab is needed. The tests go through replays, draws, wins
 * and losses, then the simple layouts, and end with a sweep that sorts battle types into simple
 * and full.
 */
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using P = Velloran.Quorin.ResultPart;
using S = Velloran.Quorin.ResultLayoutSteps;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>The result screen's layout over the battle types and outcomes, written to a view that records the last state of every part.</summary>
public sealed class ResultLayoutTests
{
    /// <summary>
    /// The highest arena class that still gets the tips, inclusive: class 5 sees them and class 6
    /// gets the banner objects instead.
    /// </summary>
    private const int TipsUpToClass = 5;

    /// <summary>
    /// A later write to a part replaces the earlier one, so assertions see the final state and not
    /// the order of writes. A part the layout never touched has no key, which lets a test tell
    /// "left alone" from "hidden". Logo moves are kept in a list so that a repeated or missing move
    /// shows up.
    /// </summary>
    private sealed class RecordingView : IResultLayoutView
    {
        public Dictionary<ResultPart, bool> Shown { get; } = [];

        public List<ResultLogoMove> Moves { get; } = [];

        public void SetShown(ResultPart part, bool shown) => Shown[part] = shown;

        public void MoveLogos(ResultLogoMove move) => Moves.Add(move);
    }

    private static (RecordingView View, S Steps) Lay(BattleType type, bool win = false, bool draw = false, bool drop = false, bool replay = false, int arenaClass = 1, bool own = true)
    {
        var view = new RecordingView();
        // The range comparison relies on the enum keeping the tag battle types contiguous between
        // these two members.
        var is2v2 = type is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2;
        var steps = ResultLayout.Apply(new ResultLayoutInput(type, win, draw, drop, replay, is2v2, own, arenaClass, TipsUpToClass), view);
        return (view, steps);
    }

    private static void Parts(RecordingView view, bool shown, params ResultPart[] parts)
    {
        // An untouched part fails whichever state is expected, so passing a part as hidden demands
        // that the layout explicitly wrote false.
        foreach (var part in parts) Assert.True(view.Shown.TryGetValue(part, out var value) && value == shown, $"{part} should be {(shown ? "shown" : "hidden")}");
    }

    /// <summary>
    /// The battle is laid out as not won but as a replay. The winner's objects are shown and moved
    /// to where the defeat would stand, and no steps follow, so nothing is counted or awarded.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Replay)]
    [InlineData(BattleType.Replay_2v2)]
    public void ALostReplayShowsTheWinnersSideAtTheDefeatsPlace(BattleType type)
    {
        var (view, steps) = Lay(type, replay: true);

        Parts(view, true, P.WinObjects, P.ArenaLoseHideObject1);
        Parts(view, false, P.LoseObjects, P.DrawObjects, P.ArenaWinResult, P.ArenaLoseResult, P.ReportButton);
        Assert.Equal([ResultLogoMove.WinToLose], view.Moves);
        Assert.Equal(S.None, steps);
    }

    [Fact]
    public void AFreeBattleDrawShowsTheDefeatAndKeepsTheTap()
    {
        var (view, steps) = Lay(BattleType.FreeHost, draw: true);

        Parts(view, true, P.LoseObjects);
        Parts(view, false, P.WinObjects, P.DrawObjects, P.LoseTips, P.ArenaLoseShowObject1);
        // The key must be absent: the layout leaves the tap button as it was, whereas an arena
        // draw writes it hidden.
        Assert.False(view.Shown.ContainsKey(P.TapScreenButton));
        Assert.Equal(S.None, steps);
    }

    /// <summary>
    /// Unlike the free battle's draw, this one shows the draw objects and returns the DrawUnits
    /// step. The tap button is explicitly hidden here, so something later has to show it again or
    /// the player could not leave.
    /// </summary>
    [Fact]
    public void AnArenaDrawShowsTheDrawnUnitsAndHidesTheTapUntilTheNoticeCloses()
    {
        var (view, steps) = Lay(BattleType.Arena, draw: true);

        Parts(view, true, P.DrawObjects, P.ReportButton);
        Parts(view, false, P.WinObjects, P.LoseObjects, P.TapScreenButton, P.ArenaWinResult, P.ArenaLoseResult, P.LoseTips);
        Assert.Equal(S.DrawUnits, steps);
    }

    /// <summary>
    /// The chest decides only whether the kills part is visible. The returned steps are the same in
    /// both rows, so kills, rating, treasure and gold are still processed without a drop.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AnArenaWinShowsItsKillsOnlyWithADroppedChest(bool drop, bool kills)
    {
        var (view, steps) = Lay(BattleType.Arena, win: true, drop: drop);

        Parts(view, kills, P.WinKills);
        Parts(view, true, P.WinObjects, P.ArenaWinResult, P.WinShowDown, P.ArenaLoseHideObject1, P.ReportButton);
        Parts(view, false, P.LoseObjects, P.ArenaLoseResult, P.LoseKills, P.LoseTips, P.LoseShowDown);
        Assert.Equal(S.KillsAndRating | S.TreasureAndGold, steps);
        Assert.Empty(view.Moves);
    }

    /// <summary>
    /// Class 1 lies well within the tips limit, so the hidden tips come from the battle type and
    /// not from the class. The defeat logo moves to the winner's place and no banner step is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena)]
    [InlineData(BattleType.Arena_2v2)]
    public void AnArenaLossCentresTheDefeatWithoutTips(BattleType type)
    {
        var (view, steps) = Lay(type, arenaClass: 1);

        Assert.Equal([ResultLogoMove.LoseToWin], view.Moves);
        Parts(view, true, P.LoseObjects, P.ArenaLoseResult, P.LoseKills, P.ReportButton);
        Parts(view, false, P.WinObjects, P.LoseTips, P.ArenaLoseShowObject1, P.ArenaWinResult);
        Assert.Equal(S.KillsAndRating, steps);
    }

    /// <summary>
    /// Tips and the two ArenaLoseShowObject parts exclude each other. With the setting at 5,
    /// ArenaFree at class 5 shows the tips and adds the LoseTips step, while class 6 shows the
    /// objects and leaves that step out. The banner, kills and rating steps remain in both cases,
    /// and the logos do not move.
    /// </summary>
    [Theory]
    [InlineData(BattleType.ArenaFree, 5, true)]
    [InlineData(BattleType.Tutorial, 1, true)]
    [InlineData(BattleType.LobbyMateMatch, 3, true)]
    [InlineData(BattleType.ArenaFree, 6, false)]
    public void AnotherFullLossShowsTheBannerAndUpToTheClassSettingTheTips(BattleType type, int arenaClass, bool tips)
    {
        var (view, steps) = Lay(type, arenaClass: arenaClass);

        Parts(view, tips, P.LoseTips);
        Parts(view, !tips, P.ArenaLoseShowObject1, P.ArenaLoseShowObject2);
        Parts(view, true, P.ArenaLoseResult, P.LoseKills);
        Parts(view, false, P.WinObjects, P.LoseObjects, P.ArenaWinResult, P.WinKills, P.ReportButton);
        Assert.Empty(view.Moves);
        Assert.Equal(S.LoseBanner | S.KillsAndRating | (tips ? S.LoseTips : S.None), steps);
    }

    /// <summary>
    /// Being a tag battle overrides the win here, since a solo arena win shows WinShowDown.
    /// </summary>
    [Fact]
    public void ATagBattleHidesBothHeadToHeadCounters()
    {
        var (view, _) = Lay(BattleType.Arena_2v2, win: true);

        Parts(view, false, P.WinShowDown, P.LoseShowDown);
    }

    /// <summary>
    /// A chest has dropped, and the slot notice must still be written as hidden. The steps match an
    /// arena win, so only visibility differs.
    /// </summary>
    [Fact]
    public void ATutorialWinHidesTheSecondSlotNotice()
    {
        var (view, steps) = Lay(BattleType.Tutorial, win: true, drop: true);

        Parts(view, false, P.WinTreasureSlotFull, P.ReportButton);
        Assert.Equal(S.KillsAndRating | S.TreasureAndGold, steps);
    }

    /// <summary>
    /// The steps must equal NoOwnResult exactly, with no kills, rating or treasure flag beside it,
    /// because those steps would need figures from the missing result.
    /// </summary>
    [Fact]
    public void AFullLayoutWithoutTheOwnResultWritesNoCounts() =>
        Assert.Equal(S.NoOwnResult, Lay(BattleType.Arena, win: false, own: false).Steps);

    /// <summary>
    /// These types skip the arena panels even on a win. Championship alone among these rows shows
    /// the report button and asks for its standing block; its free host variant does neither.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Championship, true, S.ChampionshipBlock)]
    [InlineData(BattleType.ChampionshipFreeHost, false, S.None)]
    [InlineData(BattleType.QuestBattle, false, S.None)]
    [InlineData(BattleType.FightingRoad, false, S.None)]
    [InlineData(BattleType.Demo, false, S.None)]
    public void TheSimpleLayoutsLeaveThePanelsHidden(BattleType type, bool report, S expected)
    {
        var (view, steps) = Lay(type, win: true);

        Assert.Equal(expected, steps);
        Parts(view, report, P.ReportButton);
        Parts(view, false, P.ArenaWinResult, P.ArenaLoseResult, P.WinShowDown, P.LoseShowDown, P.LoseTips);
        Parts(view, true, P.WinObjects);
    }

    /// <summary>
    /// A simple layout still moves the defeat logo on a loss, as an arena loss does.
    /// </summary>
    [Fact]
    public void AQuestLossCentresTheDefeat()
    {
        var (view, _) = Lay(BattleType.QuestBattle);

        Assert.Equal([ResultLogoMove.LoseToWin], view.Moves);
        Parts(view, true, P.LoseObjects);
    }

    [Fact]
    public void EveryBattleTypeIsSimpleOrFullAsItsGroupSays()
    {
        BattleType[] full = [BattleType.Arena, BattleType.Tutorial, BattleType.ArenaFree, BattleType.Arena_2v2, BattleType.LobbyMateMatch, BattleType.TeamLobbyMateMatchHost, BattleType.TeamLobbyMateMatchClient];
        // The inequality acts as an exclusive or: it holds when a type is either simple or listed
        // as full, and fails when it is both or neither. A type added within 0 to 33 therefore has
        // to be sorted into one group, while values outside that range are not checked.
        foreach (var type in Enum.GetValues<BattleType>().Where(t => (int)t is >= 0 and <= 33)) Assert.True(ResultLayout.IsSimple(type) != full.Contains(type), type.ToString());
    }
}
