/*
 * Checks the league screen, which stacks one panel per arena class above the first and marks where
 * the player stands. OpenLeague sets the trophies before opening, since the stack and marker are
 * built from them, then waits for all three panels. Most tests use 600 trophies, halfway through
 * the class from 400, whose panel is the lowest and so the last in Panels. Others cover the cap in
 * the top class, a drop answer that comes late, the trophy information and the reward rows.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Rankings;

/// <summary>The trophy league over classes at 0, 400, 800 and 1200 trophies: the stack, the player's marker and the trophy information.</summary>
public sealed class TrophyLeagueTests(LoopbackApiServer server) : RankingsTest(server)
{
    [Fact]
    public void TheStackShowsEveryClassButTheFirstHighestFirstWithTheClassesAboveGrey()
    {
        var league = OpenLeague(600);
        Assert.Equal([1200, 800, 400], league.Panels.Select(p => p.Param!.ArenaClass!.MinRate));
        // The player's panel is Panels[2], yet the index is 0, so it can't be used to look up
        // Panels.
        Assert.Equal(0, league.CurrentLeagueIndex);
        Assert.Equal("600", league.PrefabScript!.TrophyNum!.text);
        // Grey marks the classes not yet reached: at 600 trophies those from 1200 and 800.
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        Assert.Equal([grey, grey], league.Panels.Take(2).Select(p => p.PrefabScript!.ArenaNameText!.Label.Color));
        Assert.NotEqual(grey, league.Panels[2].PrefabScript!.ArenaNameText!.Label.Color);
    }

    /// <summary>
    /// The share is the trophies past 400 over the 400 to the next class: 790 gives 390 / 400, or
    /// 0.975.
    /// </summary>
    [Theory]
    [InlineData(600, 0.5f)]
    [InlineData(400, 0f)]
    [InlineData(790, 0.975f)]
    public void TheMarkerStandsAtItsShareOfTheWayUpThePlayersPanel(int trophies, float share)
    {
        var league = OpenLeague(trophies);
        var panel = league.Panels[2];
        var (rect, marker) = (UIGeometry.ScreenRect(panel.PrefabScript!.ComponentTransform!), UIGeometry.ScreenRect(league.PrefabScript!.TrophyIndicator!));
        // The screen rectangles' y grows upwards: the panel's foot is its y. The class's threshold line stands the margin above it.
        var margin = TrophyLeagueModalController.BottomMarginHeight * rect.Height / panel.GetHeight();
        // The margin was scaled from layout units to screen units by the panel's height in both,
        // so it can be added to the screen rectangle here. The marker is compared by its centre.
        Assert.Equal(rect.Y + margin + share * rect.Height, marker.Y + marker.Height / 2f, 1.5f);
        // With no progress the marker's centre must fall on the class's threshold line itself.
        if (share == 0f) Assert.Equal(UIGeometry.ScreenRect(panel.PrefabScript.TrophyLineText!.SceneObject.RectTransform!).Center.Y, marker.Center.Y, 1.5f);
    }

    [Fact]
    public void HalfWayUpTheLowestPanelTheMarkerStandsItsHalfHeightAboveTheMarginAndTheLineBeneathIt()
    {
        var league = OpenLeague(600);
        var bottom = league.PrefabScript!.TrophyLayoutGroup!.Padding.Bottom;
        // Measured in the layout's own units instead of screen rectangles. 600 is half of the way
        // from 400 to 800, hence half the panel's height.
        Assert.Equal(bottom + 137f + 0.5f * league.Panels[2].GetHeight(), league.PrefabScript.TrophyIndicator!.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void APanelShowsTheRowOfItsListAtAnIndexAndLogsWithoutAListKey()
    {
        var league = OpenLeague(600);
        var top = league.Panels[0];
        Do(() => top.UpdateDataByIndex(2));
        // The top panel now shows the list's last row, the class from 400, and loses its grey
        // because that class is reached.
        Assert.Equal((400, ClassNames[1]), (top.Param!.ArenaClass!.MinRate, top.PrefabScript!.ArenaNameText!.text));
        Assert.NotEqual(new Color(0.5f, 0.5f, 0.5f, 1f), top.PrefabScript.ArenaNameText.Label.Color);

        // The list has three rows, so index 3 is past its end and the panel keeps what it showed.
        Do(() => top.UpdateDataByIndex(3));
        Assert.Equal(400, top.Param!.ArenaClass!.MinRate);
        Do(() =>
        {
            top.SetListEnum(null);
            top.UpdateDataByIndex(0);
        });
        // Row 0 would be the class from 1200, so the unchanged 400 shows that nothing was read
        // without the key.
        Assert.Equal(400, top.Param!.ArenaClass!.MinRate);
        Assert.Contains(TrophyLeagueArenaComponentController.NoListEnumLog, LogText, StringComparison.Ordinal);
    }

    /// <summary>When the class's drop answer comes: with the league open, while its close plays, or once it is gone.</summary>
    public enum AnswerTime
    {
        LeagueOpen,
        /// <summary>
        /// Close has been called but no time has passed, so the panel still has its prefab.
        /// </summary>
        LeagueClosing,
        LeagueGone,
    }

    /// <summary>
    /// A class's info tap asks what drops there; only an answer that finds the league still open shows the drops.
    /// The league leaves the modal layer when its close begins and its panels go when the close has played: an answer
    /// between the two, as a busy machine delivers it, finds the panel still there. The game clock stands still while the
    /// answer is awaited, so the answer comes at that time however slowly the network answers.
    /// </summary>
    [Theory]
    [InlineData(AnswerTime.LeagueOpen, true)]
    [InlineData(AnswerTime.LeagueClosing, false)]
    [InlineData(AnswerTime.LeagueGone, false)]
    public void ADropAnswerOpensTheDropsOnlyWhileTheLeagueIsOpen(AnswerTime time, bool shown)
    {
        // Holds back the server's answer until the league is in the state under test. The wait
        // ends after 30 seconds in any case, so a failed test can't block the server for good.
        using var held = new ManualResetEventSlim();
        ArenaAnswer = _ =>
        {
            held.Wait(TimeSpan.FromSeconds(30));
            return new ArenaResponse();
        };
        var league = OpenLeague(600);
        var panel = league.Panels[2];
        Do(() => panel.PrefabScript!.InfoButton!.SendClickListener(false));
        if (time != AnswerTime.LeagueOpen) Do(league.Close);
        // The league is out of the modal layer as soon as Close is called, before its animation
        // has played.
        Assert.True(time == AnswerTime.LeagueOpen ? Open<TrophyLeagueModalController>() is not null : Open<TrophyLeagueModalController>() is null);
        if (time == AnswerTime.LeagueGone)
        {
            Host.StepSeconds(1);
            Assert.Null(panel.PrefabScript);
        }
        var frameTime = Host.FrameTime;
        // Must come before the answer is released. Frames still run while waiting, but the close
        // animation can't move on, so the closing case stays closing.
        Host.FrameTime = TimeSpan.Zero;
        held.Set();
        // No workers left means the answer has come in. The three frames after it give its handler
        // time to run.
        RunUntil(() => VlApiManager.CurrentWorkers.Count == 0);
        Host.StepFrames(3);
        // Confirms that the state held while waiting: the panel is gone only in the case where it
        // was gone before.
        Assert.Equal(time != AnswerTime.LeagueGone, panel.PrefabScript is not null);
        Host.FrameTime = frameTime;
        // With the clock running again, a drop window that was going to open has a second to do
        // so. Checking sooner could pass the closed cases too easily.
        Host.StepSeconds(1);
        Assert.Equal(shown, Open<TrophyLeagueDropModalController>() is not null);
    }

    [Fact]
    public void InTheTopClassTheMarkerStopsAtTwiceItsThresholdAndTheTopOfTheStack()
    {
        // The top class starts at 1200, so 2400 is exactly twice its threshold and the last count
        // that moves the marker.
        var high = OpenLeague(2400);
        var atCap = UIGeometry.ScreenRect(high.PrefabScript!.TrophyIndicator!).Y;
        Do(high.Close);
        RunUntil(() => Open<TrophyLeagueModalController>() is null);
        // Lets the close finish, so that the second opening is not mixed up with the first
        // league's panels.
        Host.StepSeconds(0.5);
        var beyond = OpenLeague(9000);
        // 9000 is far past the cap, and the marker must stand at the same height as at 2400.
        Assert.Equal(atCap, UIGeometry.ScreenRect(beyond.PrefabScript!.TrophyIndicator!).Y, 0.5f);
        Assert.InRange(beyond.PrefabScript.Scrollbar!.FillAmount, 0f, 1f);
    }

    [Fact]
    public void TheTrophyInformationNamesTheTrophiesAndTheStartOfThePlayersClass()
    {
        var league = OpenLeague(650);
        Do(() => league.PrefabScript!.TrophyButton!.SendClickListener(false));
        RunUntil(() => Open<CommonInfoModalController>()?.PrefabScript is not null);
        Host.StepFrames(2);
        // 650 falls in the class from 400. The text is looked for among all those of the window,
        // hidden ones included.
        Assert.Contains("650 trophies, class from 400", Texts(Open<CommonInfoModalController>()!.PrefabObj!));
    }

    [Fact]
    public void EachPanelStandsWhereItsPositionSaysAndTheStackTellsItsClassRows()
    {
        var league = OpenLeague(600);
        var panels = league.Panels;
        Assert.All(panels, p => Assert.Equal(p.PrefabScript!.ComponentTransform!.LocalPosition.Y, p.GetPosY()));
        // Highest first, from the top down.
        Assert.True(panels[0].GetPosY() > panels[1].GetPosY() && panels[1].GetPosY() > panels[2].GetPosY(), "The panels do not stand from the top down.");
        Assert.All(panels, p => Assert.Equal(TrophyLeagueModalController.ListParameter.ListType.Arena, p.Param!.Type));
        Assert.All(panels, p => Assert.Null(p.Param!.ArenaReward));
    }

    [Fact]
    public void TheRewardsAreReadFewestTrophiesFirstButTheStackAddsNoRowForThem()
    {
        var league = OpenLeague(600);
        // By id the order would be 300 then 100, so this shows they are sorted by trophies.
        Assert.Equal([100, 300], league.ArenaRewards.Select(r => r.Rate));
        var content = league.PrefabScript!.ScrollContent!;
        // Hidden children are searched too, so a reward row that was built but switched off would
        // also fail.
        Assert.Empty(content.SceneObject.GetComponentsInChildren<TrophyLeagueTreasureComponent>(includeInactive: true));

        TrophyLeagueTreasureComponentController? row = null;
        Do(() => row = league.AddTreasure(league.ArenaRewards[1]));
        // The row's prefab is loaded after AddTreasure returns, so its texts can't be read before
        // this wait.
        RunUntil(() => row?.PrefabScript is not null);
        Assert.Equal((TrophyLeagueModalController.ListParameter.ListType.Treasure, 300), (row!.Param!.Type, row.Param.ArenaReward!.Rate));
        Assert.Null(row.Param.ArenaClass);
        Assert.Same(content, row.PrefabObj!.Transform.Parent);
        Assert.Equal(("", ""), (row.PrefabScript!.TrophyLineText!.text, row.PrefabScript.TrophyNumText!.text));
        // The added row joins the scroll content but is not counted among the class panels.
        Assert.Equal(3, league.Panels.Count);
    }

    private static IEnumerable<string> Texts(SceneObject root) => root.GetComponentsInChildren<vlText>(includeInactive: true).Select(t => t.text);

    /// <summary>
    /// The three panels are the four classes without the first, so a change to the class table in
    /// the base class must be matched here. The half second at the end lets the layout settle
    /// before positions are measured.
    /// </summary>
    private TrophyLeagueModalController OpenLeague(int trophies)
    {
        SetTrophies(trophies);
        Do(() => TrophyLeagueModalController.Open());
        RunUntil(() => Open<TrophyLeagueModalController>() is { CurrentLeagueIndex: >= 0, Panels.Count: 3 });
        Host.StepSeconds(0.5);
        return Open<TrophyLeagueModalController>()!;
    }
}
