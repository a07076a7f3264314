using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Battle;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.QuestBattle;
using Quorin.EndToEnd.Tests.TagBattle;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.EndToEnd.Tests.Tutorial;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Replays.ReplayScreens;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// A new player's whole road on the server the game starts for itself, by mouse, at a raised battle speed:
/// the title, the tutorial battle, home's guide to the first chest and its opening, then to the arena button
/// and the tutorial's second battle behind it, the beginner quest's five Normal stages (the fourth's team
/// passive on its stage screen, the last one's completion pop-up before its rewards and its chest after
/// them, then the title again), home's battle
/// buttons open, an arena battle against a second player's game played to its
/// result, and that battle in the history and in the replay list. The road takes minutes:
/// it starts before the other window tests.
/// </summary>
[RunsLong(230)]
public sealed class NewPlayerRoadWindowTests : IDisposable
{
    // The developers' battle speed. The device's room counts its time limits in scaled steps, its loading
    // limit too: at a higher speed a slow load on a busy machine runs out the room's matching time.
    private const float BattleSpeed = 4f;
    private const int OpponentTimeoutSeconds = 180;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-new-player-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    private static TagBattleViewController? Modes => VlSceneManager.CurrentMainUI as TagBattleViewController;

    [EngineFact]
    public async Task ANewPlayerTakesBothTutorialsAndTheBeginnerQuestToAnArenaBattleThatTheHistoryAndTheReplaysKeep()
    {
        var game = Path.Combine(_folder, "game");
        await using var server = await DevServerHost.StartAsync(EmbeddedServer.Options(game, BuiltIn, DesktopOptions.Parse([]).Options!) with { Time = RunClock.Time });
        // The arena's opponent: a second player of the server, past its tutorial, whose game waits in the arena before the player taps solo.
        var (token, opponent) = await DevServerSignIn.NewPlayer(server.Address);
        FinishTutorial(Path.Combine(game, DevServerOptions.DataFolderName), opponent);
        Task<BotReport>? second = null;
        try
        {
            using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
            using var host = new EngineHost(window);
            using var scope = new GameStartScope(game, BuiltIn);
            ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
            DebugManager.Instance.BattleTimeScale = BattleSpeed;
            DesktopStart.Start(host);
            var hands = new WindowHands(window, host);
            try
            {
                PlayerRoads.TitleRoad(hands);
                TutorialBattleRoad.Play(window, host);
                TutorialBattleRoad.TapResultHome(window, host);
                TakeHomeTutorial(window, host);
                TutorialBattleRoad.Play(window, host);
                TutorialBattleRoad.TapResultHome(window, host);
                Assert.Equal(TutorialRequest.STATUS.Finish, TutorialManager.Ins.MainState.TutorialStatus);
                ArriveHome(window, host);

                BeginnerQuest(window, host);
                Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title after the quest. " + Log());
                Press(window, host, PlayerRoads.StartButton()!.SceneObject);
                ArriveHome(window, host);

                OpenArena(window, host);
                var matched = Path.Combine(_folder, "opponent-matched");
                second = IsolatedClients.Run(new BotOrder(server.Address.ToString(), BuiltIn, opponent, token, (int)BattleType.Arena, 7, 0, OpponentTimeoutSeconds, AnnounceMatch: matched));
                Assert.True(Run(host, () => File.Exists(matched) || second.IsCompleted, within: TimeSpan.FromSeconds(OpponentTimeoutSeconds)), "The second player did not wait in the arena.");
                Assert.False(second.IsCompleted, second.IsCompleted ? second.Result.Failure : "");
                var (battleId, outcome) = ArenaBattle(window, host, hands, opponent);
                Assert.True(hands.Run(() => second.IsCompleted, within: TimeSpan.FromSeconds(100)), "The second player did not finish.");
                Assert.True(second.Result.Failure is null, second.Result.Failure);
                Assert.Equal(Opposite(outcome), second.Result.Result);
                HistoryAndReplay(window, host, battleId, opponent, outcome);
            }
            catch (Exception) when (Shot(window, host, "new-player-failed"))
            {
                // The filter takes the screenshot and never catches.
            }
        }
        finally
        {
            if (second is not null) await second.WaitAsync(TimeSpan.FromSeconds(OpponentTimeoutSeconds));
        }
    }

    /// <summary>Finishes a player's tutorial in the server's store: the second player's game only battles, and the arena is shut to a player still in the tutorial.</summary>
    private static void FinishTutorial(string serverFolder, long userId)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(serverFolder, "players.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET tutorial_status = $finish WHERE user_id = $id";
        command.Parameters.AddWithValue("$finish", (int)TutorialRequest.STATUS.Finish);
        command.Parameters.AddWithValue("$id", userId);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>The screen as the road left it, for a failure's report; never catches.</summary>
    private bool Shot(ScriptedWindow window, EngineHost host, string name)
    {
        WindowShots.Take(window, host, _folder, name);
        return false;
    }

    private static string Opposite(eBattleUserResult outcome) => outcome switch
    {
        eBattleUserResult.Win => nameof(eBattleUserResult.Lose),
        eBattleUserResult.Lose => nameof(eBattleUserResult.Win),
        _ => outcome.ToString(),
    };

    /// <summary>Closes home's arrival pop-ups as a player does (the season's banner by a tap beside it), each once it has come, until home stands.</summary>
    private static void ArriveHome(ScriptedWindow window, EngineHost host)
    {
        static SeasonResetBannerModalController? Season() => VlSceneManager.GetController<SeasonResetBannerModalController>(VlSceneLayer.Modal, false);
        static IVlPrefabController? Top() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);
        // A close may be ignored for a while (the notices' close waits for their read report): the pop-up is closed again until it goes.
        var (top, closing) = (Top(), new Deadline(Patience));
        while (true)
        {
            Assert.True(Run(host, () => PlayerRoads.HomeUsable() || Season() is { PrefabScript: not null } || HomeMenuWindowTests.CanCloseTop()),
                $"Home neither stood nor showed a pop-up to close: scene {VlSceneManager.CurrentScene}, moving {SceneUtil.IsMoveScene}, top {Top()}. " + Log());
            if (Top() != top) (top, closing) = (Top(), new Deadline(Patience));
            Assert.False(closing.HasPassed, $"The pop-up {top} did not close. " + Log());
            if (PlayerRoads.HomeUsable())
            {
                // The last pop-up closed may still play its close with its blocker over home's buttons.
                Screens.Settle(host);
                return;
            }
            if (Season() is { PrefabScript: not null } season)
            {
                // The first tap reveals the season's comparison, the next one closes the banner.
                Screens.Settle(host);
                Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
                Assert.True(Run(host, () => season.IsShowWindow && season.Window?.IsAnim == false), "The season's comparison did not show.");
                Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
                Assert.True(Run(host, () => Season() != season), "The season's banner did not close.");
                continue;
            }
            HomeMenuWindowTests.CloseTop(window, host);
        }
    }

    /// <summary>
    /// Home's guide leads to the first chest and its opening, then points at the arena button, which leads through the
    /// mode screen's solo button into the tutorial's second battle.
    /// </summary>
    private void TakeHomeTutorial(ScriptedWindow window, EngineHost host)
    {
        HomeTutorialRoad.ChestSteps(window, host);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "new-player-home-guide");
        HomeTutorialRoad.ArenaStep(window, host);
        Screens.Settle(host);
        Press(window, host, Modes!.PrefabScript!.SoloButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle"), "The solo button did not start the tutorial's battle. " + Log());
    }

    /// <summary>The five Normal stages from home's beginner button; the last one's completion pop-up shows before its rewards, and its chest opens after them.</summary>
    private void BeginnerQuest(ScriptedWindow window, EngineHost host)
    {
        Press(window, host, Home.PrefabScript!.QuestBattleBegginerButton!.SceneObject);
        QuestBattleWindowTests.OpenQuestScreen(window, host);
        foreach (var stage in new[] { 101, 102, 103, 104, 105 })
        {
            Assert.Equal(stage, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
            Screens.Settle(host);
            if (stage == 104)
            {
                // Its team passive raises Ninja and Samurai units and poisons Gunslinger ones.
                var info = QuestBattleWindowTests.Screen!.PrefabScript!.StageInfoView!;
                Assert.Equal((2, 1), (QuestBattleWindowTests.Shown(info.m_statusUpView!), QuestBattleWindowTests.Shown(info.m_statusDownView!)));
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "quest-stage-buffs");
            }
            Press(window, host, QuestBattleWindowTests.Screen!.PrefabScript!.StageInfoView!.m_battleButton!.SceneObject);
            Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle"), "Stage " + stage + "'s battle did not start. " + Dialog()?.PrefabScript?.Message?.text);
            QuestBattleWindowTests.WinQuestBattle(window, host);
            if (stage == 105)
            {
                var completed = vlText.GetTextByKey("QUEST_BATTLE_NORMAL_COMPLETE_TEXT");
                Assert.True(Run(host, () => PopText() is not null || QuestBattleWindowTests.RewardModalOpen()), "Neither the pop-up nor the rewards came. " + Log());
                Assert.Equal(completed, PopText()?.PrefabScript?.Message?.Label.Text);
                Assert.True(Run(host, () => !SceneUtil.IsMoveScene), "The stage screen did not open.");
                Assert.True(PopText() is not null && !QuestBattleWindowTests.RewardModalOpen(), "The completion pop-up did not stay over the stage screen before the rewards.");
                WindowShots.Take(window, host, _folder, "new-player-normal-complete");
            }
            Assert.True(Run(host, () => QuestBattleWindowTests.Screen is not null && QuestBattleWindowTests.RewardModalOpen()), "No rewards for stage " + stage + ". " + Log());
            QuestBattleWindowTests.CloseRewards(window, host);
        }
        QuestBattleWindowTests.OpenChest(window, host, () => WindowShots.Take(window, host, _folder, "quest-last-normal-chest"));
    }

    private static PopTextComponentController? PopText() => VlSceneManager.GetController<PopTextComponentController>(VlSceneLayer.Overlay, false);

    /// <summary>Home's battle buttons, open now; the arena's to the mode screen.</summary>
    private void OpenArena(ScriptedWindow window, EngineHost host)
    {
        HomeBattleButtonView[] open = [Home.PrefabScript!.ArenaButton!, Home.PrefabScript.MatchButton!, Home.PrefabScript.TrainingButton!];
        Assert.All(open, button => Assert.False(button.IsLock(), button.SceneObject.Name + " is still locked after the beginner quest."));
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-arena-unlocked");
        Press(window, host, Home.PrefabScript!.ArenaButton!._button!.SceneObject);
        Assert.True(Run(host, () => Modes?.PrefabScript is not null && !SceneUtil.IsMoveScene), "The arena button did not open the mode screen. " + Log());
        Screens.Settle(host);
    }

    /// <summary>
    /// The mode screen's solo button pairs the player with the waiting second player; both play their cards
    /// to the battle's result, which is tapped through back to the mode screen, and the back key goes home.
    /// Answers the battle's id and the player's outcome.
    /// </summary>
    private (string BattleId, eBattleUserResult Outcome) ArenaBattle(ScriptedWindow window, EngineHost host, WindowHands hands, long opponent)
    {
        Press(window, host, Modes!.PrefabScript!.SoloButton!.SceneObject);
        Assert.Equal(opponent, PlayerRoads.AwaitComplete(hands, TimeSpan.FromSeconds(100)));
        PlayerRoads.AwaitBattle(hands);
        var battleId = BattleLogicManager.Ins!.CurrentRoomName;
        var outcome = new HandPlayer(hands, point => Press(window, host, point)).PlayToResult(TimeSpan.FromSeconds(120));
        Assert.True(Run(host, () => Result()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(120)), "The battle showed no result. " + PlayerRoads.State());
        Assert.True(Run(host, () => Result()!.FadeAlpha >= 1f), "The result did not fade in.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "new-player-arena-result");
        Assert.True(Run(host, () =>
        {
            if (Dialog() is { PrefabScript.ButtonRight: { ActiveInHierarchy: true } ok }) Press(window, host, ok);
            else if (AfterResult() is { } next) Press(window, host, next);
            return Modes is not null && !SceneUtil.IsMoveScene;
        }, within: TimeSpan.FromSeconds(100)), $"The result did not lead back to the mode screen: scene {VlSceneManager.CurrentScene}, top modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}. " + Log());
        Screens.Settle(host);
        window.TapKey(KeyCode.Escape);
        ArriveHome(window, host);
        return (battleId, outcome);
    }

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    /// <summary>The tap the screens after a battle wait for, once their presentation has played: the jackpot's, the tokens', the result's.</summary>
    private static SceneObject? AfterResult()
    {
        if (VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false)?.ResultDirection is { IsCompleted: true } jackpot) return jackpot.TapCloseButton!.SceneObject;
        if (VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false) is { Sequence.IsCompleted: true, PrefabScript: { } tokens }) return tokens.TapScreenButton!.SceneObject;
        if (Result() is { IsNextScene: false, FadeAlpha: >= 1f, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy) return tap.SceneObject;
        return null;
    }

    /// <summary>The battle is the history's one row, with the second player and the outcome, and the replay list's.</summary>
    private void HistoryAndReplay(ScriptedWindow window, EngineHost host, string battleId, long opponent, eBattleUserResult outcome)
    {
        OpenHistory(window, host, 1);
        var row = History()!.Rows[0];
        var (status, image) = outcome switch
        {
            eBattleUserResult.Win => (1, Velloran.Quorin.UISystempublic.BattleHistoryPanel.eResultType.Win),
            eBattleUserResult.Lose => (2, Velloran.Quorin.UISystempublic.BattleHistoryPanel.eResultType.Lose),
            _ => (0, Velloran.Quorin.UISystempublic.BattleHistoryPanel.eResultType.NoContest),
        };
        Assert.Equal((battleId, opponent, status), (row.Param!.UserBattleHistoryData!.BattleId, row.Param.UserBattleHistoryData.TargetUserId, row.Param.UserBattleHistoryData.BattleStatus));
        Assert.True(row.PrefabScript!._resultImages[(int)image]!.SceneObject.ActiveSelf, "The history row does not show the " + image + ".");
        WindowShots.Take(window, host, _folder, "new-player-history");
        Press(window, host, History()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => History() is null), "The history did not close.");
        Screens.Settle(host);
        Press(window, host, Profile()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Profile() is null), "The profile did not close.");
        Screens.Settle(host);

        OpenList(window, host, 1);
        Assert.Equal(battleId, List()!.Rows[0].Param!.battleReplayData!.BattleId);
        WindowShots.Take(window, host, _folder, "new-player-replays");
        Press(window, host, List()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => List() is null), "The replay list did not close.");
    }
}
