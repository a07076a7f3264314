using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.EndToEnd.Tests.Matching;
using Quorin.EndToEnd.Tests.TagBattle;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Replays.ReplayScreens;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Replays;

/// <summary>
/// A battle between two clients on the battle server, kept by it: the player in the window is paired by the
/// arena with a second whole game; both play their turns until the second may give up, and it does. Back home the window player finds the
/// battle in the replay list, opens both decks, watches it to its end, sees the list again with the winner
/// marked, and finds it in the history, where the report it sends is kept by the server.
/// </summary>
[RunsLong(135)]
public sealed class LiveBattleReplayWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-live-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task ABattleOfTwoClientsIsKeptAndWatchedFromTheListToItsEnd()
    {
        var second = new SecondPlayer(_folder);
        return second.Run("arena-give-up", (window, host, bot) =>
        {
            // The battle server keeps real time (its heartbeats and turn limits): so does this game while it plays there.
            var hands = new WindowHands(window, host);
            PlayerRoads.EnterArena();
            Assert.True(Run(host, () => PlayerRoads.Matching?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen: main view " + VlSceneManager.CurrentMainUI?.GetType().Name + ", moving " + SceneUtil.IsMoveScene + ", " + PlayerRoads.State());
            second.Signal(MatchingBot.Go);
            var opponent = PlayerRoads.AwaitComplete(hands);
            PlayerRoads.AwaitBattle(hands);
            Assert.False(BattleLogicManager.Ins!.IsOfflineBattle);
            var me = BattleLogicManager.Ins.MyUserId;
            second.Signal(MatchingBot.WindowInBattle);

            // Both play their turns until the opponent may give up; it gives up, and the battle ends in this player's win.
            new HandPlayer(hands, _ => { }).PlayUntil(() => BattleCore_View.Instance?.CurrentTurn >= SystemSettings.EnableGiveUpByTurn, TimeSpan.FromSeconds(120));
            Assert.True(Run(host, () => Result()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(120)), "The battle showed no result. " + PlayerRoads.State());
            Assert.True(Run(host, () => Result()!.FadeAlpha >= 1f), "The result did not fade in.");
            Assert.True(Array.TrueForAll(Result()!.PrefabScript!.WinObjects, shown => shown.ActiveSelf),
                "The result is no win: " + Ending(me) + " The second player: " + (bot.IsCompleted ? bot.Result.Failure ?? "gave up" : "plays on") + ". " + Log());
            Assert.Equal(opponent, SecondPlayer.Await(hands, bot).UserId);
            Shot(window, host, "won");
            LeaveResult(window, host);
            window.FrameTime = TimeSpan.FromSeconds(1d / 30d);

            OpenList(window, host, 1);
            Shot(window, host, "list");
            var kept = List()!.Rows[0].Param!.battleReplayData!;
            var (hostId, guestId) = (kept.HostUserData!.UserData!.UserId, kept.GuestUserData!.UserData!.UserId);
            Assert.Equal(new[] { me, opponent }.Order(), new[] { hostId, guestId }.Order());

            var row = List()!.Rows[0].PrefabScript!;
            foreach (var button in new[] { row.LeftDeckButton!, row.RightDeckButton! })
            {
                Press(window, host, button.SceneObject);
                Assert.True(Run(host, () => DeckView()?.PrefabScript is not null, within: TimeSpan.FromSeconds(30)), "No deck view. " + Log());
                Screens.Settle(host);
                Assert.NotEmpty(DeckView()!.Param.UnitModelList);
                Press(window, host, DeckView()!.PrefabScript!.CloseButton!.SceneObject);
                Assert.True(Run(host, () => DeckView() is null), "The deck view did not close.");
                Screens.Settle(host);
            }

            Watch(window, host, 0, 1, step => Shot(window, host, step));
            var watched = List()!.Rows[0].PrefabScript!;
            Assert.True(Run(host, () => watched.LeftPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf && watched.RightPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf), "The watched replay shows no result.");
            Screens.Settle(host);
            Shot(window, host, "watched");
            // The window player won: its side carries the win.
            var (mine, theirs) = hostId == me ? (watched.LeftPlayerInfo, watched.RightPlayerInfo) : (watched.RightPlayerInfo, watched.LeftPlayerInfo);
            Assert.Equal((watched._winImage, watched._loseImage), (mine.WinOrLoseImage!.Sprite, theirs.WinOrLoseImage!.Sprite));
            Press(window, host, List()!.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Run(host, () => List() is null), "The list did not close.");

            OpenHistory(window, host, 1);
            Shot(window, host, "history");
            Assert.True(History()!.Rows[0].PrefabScript!._resultImages[0]!.SceneObject.ActiveSelf, "The history row does not show the win.");
            ReportFirstAndSeeItKept(window, host, () => Shot(window, host, "reported"));
        });
    }

    /// <summary>Who gave the battle up, and the turns the room timed out, as the window's game saw them.</summary>
    private static string Ending(long me)
    {
        var answers = BattleLogicManager.Ins?.BattleLogic?.Responces ?? [];
        var retired = answers.OfType<BattleGiveUpResponce>().Select(g => g.RetireUserId == me ? "this player" : "the opponent");
        return $"given up by {string.Join(", ", retired.DefaultIfEmpty("nobody"))}, {answers.OfType<TurnEndTimeUpResponce>().Count()} turns timed out.";
    }

    /// <summary>Taps the won battle's result and the screens after it (a rare drop, the tokens, a jackpot) to the battle entry, then goes home.</summary>
    private static void LeaveResult(ScriptedWindow window, EngineHost host)
    {
        var deadline = new Deadline(TimeSpan.FromSeconds(100));
        while (VlSceneManager.CurrentScene is not SceneTagBattle || SceneUtil.IsMoveScene)
        {
            Assert.False(deadline.HasPassed, $"The result did not lead to the battle entry: scene {VlSceneManager.CurrentScene}, top modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}. " + Log());
            var next = Offered();
            if (next is null)
            {
                host.RunFrame();
                continue;
            }
            Press(window, host, next);
            Run(host, () => Offered() != next, within: TimeSpan.FromSeconds(5));
        }
        SceneFactory.MoveScene(SceneKey.HomeArena);
        // The won tokens fly in with input off.
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene && EventSystem.Current is { Enabled: true }, within: TimeSpan.FromSeconds(100)),
            "Not home again. " + Log());
        Screens.Settle(host);
    }

    /// <summary>The tap the screen after a battle waits for, once its presentation has played.</summary>
    private static SceneObject? Offered()
    {
        if (VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false)?.ResultDirection is { IsCompleted: true } jackpot) return jackpot.TapCloseButton!.SceneObject;
        if (VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false) is { Sequence.IsCompleted: true, PrefabScript: { } tokens }) return tokens.TapScreenButton!.SceneObject;
        if (Result() is { IsNextScene: false, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy) return tap.SceneObject;
        return null;
    }

    private string Shot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, $"live-replay-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-live-replay-{step}.png"), overwrite: true);
        return file;
    }
}
