/*
 * Plays the championship screens in a scripted window against a development server, mostly by
 * presses on the widgets a player would touch. Most tests start from AtHome with the game standing
 * on the home screen; the two battle tests hand their body to a SecondPlayer, which supplies the
 * opponent. A step presses something, waits with Run until the game's state shows the effect, lets
 * the screen settle and then checks or photographs it. The controllers are looked up again through
 * List, Top, Result and the like, because scene moves and closing modals replace them. Sql reaches
 * past the game into the server's database under the test's folder, to prepare records before a
 * screen loads them and to check what was stored.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.Matching;
using Quorin.EndToEnd.Tests.TagBattle;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Quorin.EndToEnd.Tests.Championship;

/// <summary>
/// A class-3 player against the development server takes the championship road by taps: home's
/// button opens the list of the sample cups in their order, the Arena Cup's row its top screen with
/// the team's figures and the battle button, which leads to a ranked championship battle's matching;
/// cancelling the wait lands back on the cup's top screen. A run in the cup whose battles ended long
/// ago brings its final result on the next arrival home, once.
/// </summary>
public sealed class ChampionshipWindowTests : IDisposable
{
    /// <summary>
    /// The cup's id as the list rows, the top screen's model and BattleLogicManager carry it. The
    /// reset test's SQL writes the same 3 as a literal, so both must change together.
    /// </summary>
    private const int ArenaCup = 3;

    /// <summary>
    /// The GUID gives each instance its own folder, so no test meets another's database. Sql
    /// expects the server's store below it, at server/players.db.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-championship-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The class does not create the folder itself, so a test that fails early may leave none.
        // Deleting without the check would then throw and add a second failure to the first.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looks the modal up at each read, so a wait can poll it while it opens. A local copy would
    /// keep pointing at a modal that has since closed.
    /// </summary>
    private static ChampionshipListModalController? List => VlSceneManager.GetController<ChampionshipListModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Null while another kind of screen is the main one, which makes it the test for having landed
    /// on a cup. Waits pair it with IsMoveScene, since the screen can be current before the move
    /// has ended.
    /// </summary>
    private static ChampionshipViewController? Top => VlSceneManager.CurrentMainUI as ChampionshipViewController;

    [EngineFact]
    public Task HomeLeadsThroughTheListToTheTopScreenAndItsBattleAndBack() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Assert.False(home.PrefabScript!.ChampionshipButton!.IsLock(), "The championship button is locked.");
        Press(window, host, home.PrefabScript.ChampionshipButton._button!.SceneObject);
        // All is true for an empty list, so without the count the wait would end on a list that
        // has no rows yet.
        Assert.True(Run(host, () => List is { } list && list.Items.Count > 0 && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)), "The list's rows did not become tappable.");
        // The comparison covers the order as well as the ids: cup 6 stands fourth and cup 4 last.
        // A cup added to the server's samples needs its place here too.
        Assert.Equal([1, 2, 3, 6, 7, 5, 4], List!.Items.Select(i => i.Model!.ChampionshipId));
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-list");
        Assert.Empty(ShownKeys.Find(List.PrefabObj));

        var row = List.Items.Single(i => i.Model!.ChampionshipId == ArenaCup);
        Press(window, host, row.PrefabScript!.ContentButton!.SceneObject);
        // Waiting for the third figure matters to the overlap check further down: it runs over the
        // figures present, so one still missing would pass unseen.
        Assert.True(Run(host, () => Top is { } top && !SceneUtil.IsMoveScene && top.OutGameUnits.Count == 3), "The cup's top screen did not open with the team. " + Log());
        Assert.IsType<SceneChampionship>(VlSceneManager.CurrentScene);
        var screen = Top!;
        Assert.Equal(ChampionshipViewController.BattleButtonType.Battle, screen.ShownBattleButton);
        // Opening the cup's screen leaves the battle's cup id at 0. The same property is read
        // again on the waiting screen, where it must be 3, so the pair shows that the id comes
        // with the battle button.
        Assert.Equal(0, BattleLogicManager.Ins!.ChampionshipId);
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-top");
        Assert.Empty(ShownKeys.Find(screen.PrefabObj));
        // The figures stand whole between the lives strip and the reward banner.
        var (lives, rewards) = (UIGeometry.ScreenRect(screen.PrefabScript!.LifeObject!.RectTransform!), UIGeometry.ScreenRect(screen.PrefabScript.RewardBanner!.SceneObject.RectTransform!));
        // A hidden strip would make the overlap check below meaningless, so it has to be on show
        // first.
        Assert.True(screen.PrefabScript.LifeObject.ActiveInHierarchy, "The lives strip does not show.");
        Assert.All(screen.OutGameUnits.Select(unit => FigureBounds.Of(unit.SceneObject)), figure =>
            Assert.False(figure.Overlaps(lives) || figure.Overlaps(rewards), $"A figure at {figure} lies under the lives strip at {lives} or the reward banner at {rewards}."));

        // The buttons are indexed by the enum's number, so the prefab's list must keep the order
        // of BattleButtonType.
        Press(window, host, screen.PrefabScript!.BattleButtons[(int)ChampionshipViewController.BattleButtonType.Battle].SceneObject);
        // The chain gives null while any link is missing, and null is not equal to true, so a
        // half-built screen counts as not ready instead of throwing.
        Assert.True(Run(host, () => PlayerRoads.Matching?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + Log());
        Assert.Equal((BattleType.Championship, ArenaCup), (BattleLogicManager.Ins.BattleType, BattleLogicManager.Ins.ChampionshipId));
        Screens.Settle(host);
        Press(window, host, PlayerRoads.Matching!.PrefabScript!.CancelButton!.SceneObject);
        Assert.True(Run(host, () => Top is not null && !SceneUtil.IsMoveScene), "Cancelling did not land on the cup's top screen. " + PlayerRoads.State());
        // Top is read anew here because the scene moves may have put another controller in the
        // place of the one held in screen. The id shows that the return led to the same cup and
        // not just to some cup.
        Assert.Equal(ArenaCup, Top!.Model!.ChampionshipId);
    });

    /// <summary>
    /// Starts from a record with one loss, pays for a reset by input and checks the result twice:
    /// on the screen, where the loss and the reset button go, and in the database, where the tokens
    /// and the reset count have changed.
    /// </summary>
    [EngineFact]
    public Task APaidResetByInputSpendsItsTokensAndReturnsTheLives() => AtHome(_folder, 3, (window, host) =>
    {
        // Selecting from players gives the record the right user id without the test having to
        // know it. It must be written before the cup is opened, since the top screen is expected
        // to load the one loss from it, and that loss goes with the offer of a reset.
        Sql("INSERT INTO championship_records (user_id, championship_id, total_win, total_lose, best_score) SELECT user_id, 3, 2, 1, 2 FROM players");
        // Read before anything is spent, so the final check is a difference and does not depend on
        // how many tokens a new player gets. Holding 500 here, for example, means 400 afterwards.
        var held = decimal.Parse(Sql("SELECT amount FROM player_tokens WHERE token_id = 2")!, System.Globalization.CultureInfo.InvariantCulture);
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, home.PrefabScript!.ChampionshipButton!._button!.SceneObject);
        Assert.True(Run(host, () => List is { } list && list.Items.Count > 0 && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)), "The list's rows did not become tappable.");
        Screens.Settle(host);
        Press(window, host, List!.Items.Single(i => i.Model!.ChampionshipId == ArenaCup).PrefabScript!.ContentButton!.SceneObject);
        Assert.True(Run(host, () => Top is { PrefabScript.ResetButton.SceneObject.ActiveInHierarchy: true } && !SceneUtil.IsMoveScene), "The top screen offers no reset. " + Log());
        Assert.Equal(1, Top!.Model!.BattleRecord.TotalLose);
        Screens.Settle(host);
        ShowsTheCoin(Top.PrefabScript!.ResetButtonText);
        Press(window, host, Top.PrefabScript!.ResetButton!.SceneObject);
        // A function rather than a variable, since the same lookup first waits for the modal to
        // open and later for it to be gone.
        static ChampionshipResultResetModalController? Reset() => VlSceneManager.GetController<ChampionshipResultResetModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Reset()?.PrefabScript?.ResetButton?.SceneObject.ActiveInHierarchy == true), "The reset question did not open.");
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-reset");
        ShowsTheCoin(Reset()!.PrefabScript!.ContentsText);
        ShowsTheCoin(Reset()!.PrefabScript!.UTNumberText);
        Press(window, host, Reset()!.PrefabScript!.ResetButton!.SceneObject);
        // The modal closing is not enough: the model must have taken the new record and the button
        // must be switched off. ActiveSelf reads the button's own flag, so a hidden parent does
        // not count, and a missing prefab gives null, which keeps the wait going.
        Assert.True(Run(host, () => Reset() is null && Top?.Model?.BattleRecord.TotalLose == 0 && Top.PrefabScript?.ResetButton?.SceneObject.ActiveSelf == false), "The reset did not return the lives. " + Log());
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-reset-done");

        // Exact equality also catches a reset that is charged twice or not at all.
        Assert.Equal(held - 100, decimal.Parse(Sql("SELECT amount FROM player_tokens WHERE token_id = 2")!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("1", Sql("SELECT reset_count || '' FROM championship_records WHERE championship_id = 3"));
    });

    /// <summary>The reset's text draws the U-coin's picture where its sprite tag stands, and no sprite name as words.</summary>
    private static void ShowsTheCoin(vlText? text)
    {
        // The check reads the laid-out glyphs, as the source string holds the tag whether or not a
        // picture is drawn. The label must have been laid out by now, so callers wait for the
        // text's screen first.
        var layout = text!.Label.Layout!;
        // An inline sprite lays out as the object replacement character with the sprite's texture.
        Assert.Contains(layout.Glyphs, g => g.Codepoint == 0xFFFC && g.Texture is not null);
        // A tag that was not resolved would be laid out letter by letter and leave the sprite's
        // name in the lines.
        Assert.DoesNotContain("u_coin", string.Concat(layout.LineTexts), StringComparison.Ordinal);
    }

    /// <summary>
    /// Two players of the arena cup, the second a whole game without a window, are paired in its ranked battle
    /// and play it by input to its end; the window player's return lands on the cup's top screen with the
    /// battle counted in its record.
    /// </summary>
    [RunsLong(120)]
    [EngineFact]
    public Task ARankedBattleOfTwoPlayersPlayedToItsEndCountsInTheRecordOnTheTopScreen()
    {
        // The two players are kept in step by signals: the second is told to go once this window
        // shows its waiting screen, and is told again once this window has reached the battle.
        var second = new SecondPlayer(_folder);
        return second.Run("championship", (window, host, bot) =>
        {
            var hands = new WindowHands(window, host);
            PlayerRoads.EnterChampionshipBattle(hands, PlayerRoads.OpenChampionship(hands, ArenaCup));
            Assert.True(Run(host, () => PlayerRoads.Matching?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true), "No waiting screen. " + Log());
            second.Signal(MatchingBot.Go);
            var opponent = PlayerRoads.AwaitComplete(hands);
            PlayerRoads.AwaitBattle(hands);
            Assert.Equal((BattleType.Championship, ArenaCup), (BattleLogicManager.Ins!.BattleType, BattleLogicManager.Ins.ChampionshipId));
            second.Signal(MatchingBot.WindowInBattle);
            // Either outcome is accepted and kept, because it decides the record expected at the
            // end: a win asks for (1, 0), anything else for (0, 1).
            var outcome = new HandPlayer(hands, point => Press(window, host, point)).PlayToResult(TimeSpan.FromSeconds(120));
            Assert.True(Run(host, () => BattleResult()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(60)), "The battle showed no result. " + PlayerRoads.State());
            // Compares the opponent this window saw at matching with the id the other side reports
            // for itself, which proves that the two were paired with each other.
            Assert.Equal(opponent, SecondPlayer.Await(hands, bot).UserId);
            WindowShots.Take(window, host, _folder, "championship-battle-result");

            // Passes after 100 seconds if the game has also run the frames due in that time, and
            // after 400 seconds at the latest, so a slow machine gets longer.
            var deadline = new Deadline(TimeSpan.FromSeconds(100));
            // The result may want more than one tap before it leads on, so the loop presses
            // whenever the tap button is on show and otherwise runs one frame. IsNextScene stops
            // further presses once the result is already leaving.
            while (Top is null || SceneUtil.IsMoveScene)
            {
                Assert.False(deadline.HasPassed, $"The result did not lead back to the cup: scene {VlSceneManager.CurrentScene}, top modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}. " + Log());
                if (BattleResult() is { IsNextScene: false, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy) Press(window, host, tap.SceneObject);
                else host.RunFrame();
            }
            // The screen can be current before its model is set, and the record is read from the
            // model.
            Assert.True(Run(host, () => Top!.Model is not null && !SceneUtil.IsMoveScene), "The top screen has no cup.");
            var record = Top!.Model!.BattleRecord;
            Assert.Equal(outcome == Velloran.Quorin.Logic.BattleLogicDefine.eBattleUserResult.Win ? (1, 0) : (0, 1), (record.TotalWin, record.TotalLose));
            Screens.Settle(host);
            WindowShots.Take(window, host, _folder, "championship-after-battle");
        });
    }

    /// <summary>A free battle of the cup between two players: the second recruits it on the top screen, the window player types its room id there, and both reach the battle.</summary>
    [EngineFact]
    public Task AGuestTypesTheRoomIdOfACupsFreeBattleAndBothBattle()
    {
        var second = new SecondPlayer(_folder);
        return second.Run("championship-free-host", (window, host, bot) =>
        {
            var hands = new WindowHands(window, host);
            var top = PlayerRoads.OpenChampionship(hands, ArenaCup);
            // The second player recruits the battle, so the id comes from its side and has to be
            // known before this window can type it.
            var roomId = second.HostedRoomId(host, bot);

            PlayerRoads.JoinChampionshipFreeBattle(hands, top, roomId);
            var opponent = PlayerRoads.AwaitComplete(hands);
            Assert.Equal((roomId, ArenaCup), (BattleLogicManager.Ins!.FreeBattleRoomId, BattleLogicManager.Ins.ChampionshipId));
            PlayerRoads.AwaitBattle(hands);
            second.Signal(MatchingBot.WindowInBattle);
            var report = SecondPlayer.Await(hands, bot);
            // The two sides must mirror each other: same room, the opponent seen here is the
            // reporting player, and that player's opponent is this window's user.
            Assert.Equal((roomId, opponent, BattleLogicManager.Ins.MyUserId), (report.RoomId, report.UserId, report.OpponentId));
            Screens.Settle(host);
            WindowShots.Take(window, host, _folder, "championship-free-battle");
            // Reaching the battle is all this test asks, so the game is ended here without playing
            // it out.
            PlayerRoads.EndGame(hands);
        });
    }

    /// <summary>
    /// The result of a single battle. Result, at the end of the class, finds the final result of a
    /// whole cup.
    /// </summary>
    private static ResultModalController? BattleResult() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheFinalResultOfAnEndedCupShowsOnceOnArrivingHome() => AtHome(_folder, 3, (window, host) =>
    {
        // Home is already showing when this row is written, so the result can only come with a new
        // arrival. That is why the next line moves to home again.
        Sql("INSERT INTO championship_records (user_id, championship_id, total_win, total_lose, best_score) SELECT user_id, 4, 9, 1, 9 FROM players");
        host.Invoke(() => SceneFactory.MoveScene(SceneKey.HomeArena));
        Assert.True(Run(host, () => Result is { PrefabScript: not null, IsCelebrating: false } && !SceneUtil.IsMoveScene), "No final result on arrival. " + Log());
        Assert.Equal("No. 1", Result!.PrefabScript!.RankText!.Label.Text);
        // Ranks count from 1 and the index from 0, hence i + 1. The player stands at No. 1, so
        // Skip(1) below leaves the rivals' places.
        var podium = Result.PrefabScript.Rankers.Select((ranker, i) => ranker.GetRank(i + 1)).ToList();
        Assert.All(podium.Skip(1), place => Assert.NotEqual("", place!.NameText!.Label.Text));
        // Names are checked at once, but the figures get a wait of their own because they may
        // still be loading when the names stand.
        Assert.True(Run(host, () => podium.Skip(1).All(place => place!.QuorinRoot!.ChildCount > 0)), "The rivals' unit figures did not load.");
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-result");
        host.Invoke(Result.Close);
        Assert.True(Run(host, () => Result is null && ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).IsOpenModalListCompleted), "The result did not close.");

        host.Invoke(() => SceneFactory.MoveScene(SceneKey.HomeArena));
        // Home must have finished opening its modals before the missing result means anything;
        // checked earlier, null could just mean that it had not opened yet.
        Assert.True(Run(host, () => !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true }), "Home did not come back.");
        Assert.Null(Result);
    });

    [EngineFact]
    public Task ARankersCupTellsAPlayerBelowItsBestRankersSoAndShowsItsRanking() => AtHome(_folder, 3, (window, host) =>
    {
        const int RankersCup = 7;
        // The recursion counts i from 0 to 99 and so adds a hundred players, ids 900000 to 900099,
        // with 99999 trophies each. They fill the top of the ranking above the test's player and
        // must be there before the cup is opened.
        Sql("WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 99) "
            + "INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at, trophies) "
            + "SELECT 900000 + i, 'ranker' || i, 'RANKER' || i, 'Ranker ' || i, 0, 1, CAST(strftime('%s', 'now') AS INTEGER), 99999 FROM n");
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, home.PrefabScript!.ChampionshipButton!._button!.SceneObject);
        Assert.True(Run(host, () => List is { } list && list.Items.Count > 0 && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)), "The list's rows did not become tappable.");
        var row = List!.Items.Single(i => i.Model!.ChampionshipId == RankersCup).PrefabScript!.ContentButton!.SceneObject;
        var viewport = List.PrefabScript!.ContentParent!.Parent!.SceneObject;
        // The cup is fifth in the list and may start outside the visible part, where a press would
        // miss it. Drags of half the window repeat until the whole row lies inside the viewport.
        Assert.True(Until(() => WindowDrag.HalfOver(window, host, viewport, up: true), () => Within(row, viewport)), "The list did not scroll to the rankers' cup.");
        Screens.Settle(host);
        Press(window, host, row);
        // This wait cannot count figures as the first test does, since none are to come. Settling
        // before the check below gives a wrongly shown team time to appear.
        Assert.True(Run(host, () => Top?.PrefabScript is not null && !SceneUtil.IsMoveScene), "The cup's top screen did not open.");
        Screens.Settle(host);
        var top = Top!;
        Assert.Empty(top.OutGameUnits); // a player the cup does not admit sees no team figures
        var battle = top.PrefabScript!.BattleButtons[(int)ChampionshipViewController.BattleButtonType.Battle];
        // The battle button shows even to a player who is not admitted; the refusal comes as a
        // dialog after the press, whose right button leads to the ranking.
        Assert.True(Run(host, () => battle.SceneObject.ActiveInHierarchy), "The cup shows no battle button: " + top.ShownBattleButton);
        Assert.False(top.PrefabScript.LifeObject!.ActiveSelf);

        Press(window, host, battle.SceneObject);
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.ButtonRight is { ActiveInHierarchy: true }), "No rankers-only dialog.");
        Assert.Equal("Only admitted arena rankers may take part.", Dialog()!.PrefabScript!.Message!.Label.Text);
        Screens.Settle(host);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => Ranking is { Rows.Count: > 0 } && Dialog() is null), "The cup's ranking did not open.");
        Screens.Settle(host);
        WindowShots.Take(window, host, _folder, "championship-rankers-ranking");
        Assert.True(Within(Ranking!.Rows[0].PrefabObj!, Ranking.PrefabScript!.SelfContentParent!.SceneObject), "The player's own row lies outside its frame.");
        Assert.Null(PlayerRoads.Matching);
    });

    /// <summary>
    /// Compares heights only, and touching edges count as inside. In an area from 80 to 400, a
    /// widget from 100 to 180 is within and one from 60 to 140 is not.
    /// </summary>
    private static bool Within(SceneObject widget, SceneObject area)
    {
        var inner = UIGeometry.ScreenRect(widget.RectTransform!);
        var outer = UIGeometry.ScreenRect(area.RectTransform!);
        return inner.Y >= outer.Y && inner.YMax <= outer.YMax;
    }

    private static MessageModalController? Dialog() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    private static ChampionshipRankingModalController? Ranking => VlSceneManager.GetController<ChampionshipRankingModalController>(VlSceneLayer.Modal, false);

    /// <summary>Runs a statement on the development server's player store; answers the first column of its first row as text.</summary>
    private string? Sql(string statement)
    {
        // Opens the very file the server works on, so statements take effect on its live data.
        // Pooling is off because a pooled connection would keep the file open after the using ends
        // and could block the folder's deletion in Dispose.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder, "server", "players.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        // A statement without a result row, such as the INSERTs, gives null. Callers that read a
        // value must therefore select a row that exists.
        return command.ExecuteScalar()?.ToString();
    }

    private static ChampionshipResultModelController? Result => VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false);
}
