/*
 * Covers what happens as the battle scene opens and closes: the attribution event, time scale,
 * camera tags, tutorial intro, menu button, error dialog and cell locators. Tests put settings on
 * the managers first, because OpenBattle sets up the room copy and enters the scene in one call.
 * Leaving is tested either by entering a tracing scene or by following a real scene move until it
 * settles. State that outlives the scene, such as the time scale and the game camera's tag, must
 * then be back at its former value.
 */
using Quorin.Client.Tests.MasterData;
using System.Text.Json;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.Platform.Attribution;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>Entering the battle scene: what the start sends and sets, the battle menu switch, an ended battle, leaving the scene.</summary>
public sealed class BattleEntryTests : BattleSceneTest
{
    [Theory]
    [InlineData(BattleType.Tutorial, "tutbeg")]
    [InlineData(BattleType.Arena, "arenab")]
    [InlineData(BattleType.FightingRoad, "arenab")]
    [InlineData(BattleType.FreeHost, "arenab")]
    [InlineData(BattleType.QuestBattle, null)]
    [InlineData(BattleType.Demo, null)]
    public void TheStartSendsTheAttributionEventOfItsBattleType(BattleType type, string? sent)
    {
        OpenBattle(type);

        // Each line of the events file has two fields before its JSON, so the split stops at three
        // parts and spaces inside the JSON survive. Records without an event name are skipped, and
        // a missing file counts as no events. The whole file is compared, so an event left by an
        // earlier test would fail the case.
        var events = File.Exists(AttributionService.Default.EventsFilePath)
            ? File.ReadAllLines(AttributionService.Default.EventsFilePath).Select(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement)
                .Where(record => record.TryGetProperty("event", out _)).Select(record => record.GetProperty("event").GetString()).ToArray()
            : [];
        Assert.Equal(sent is null ? [] : [sent], events);
    }

    [Fact]
    public void TheBattleRunsAtTheDeveloperTimeScaleUntilTheSceneIsLeft()
    {
        // The scale must be set before the battle opens, as the test expects the opened scene to
        // run at it already.
        DebugManager.Instance.BattleTimeScale = 2f;
        OpenBattle(BattleType.Arena);
        Assert.Equal(2f, Time.TimeScale);

        Enter(new TraceScene("Home", Note));

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WhileTheBattleRunsItsOwnCameraIsMainAndTheGamesUICameraIsUntaggedUntilTheSceneIsLeft()
    {
        var game = GameEngineScenes.CreateUICamera(Color.Black);
        // The game's camera has to survive the scene loads, or there would be nothing left to get
        // its tag back when the battle is left.
        EngineObject.DontDestroyOnLoad(game);
        var uiCamera = game.GetComponent<Camera>()!;
        Assert.Same(uiCamera, Camera.Main);

        OpenBattle(BattleType.Arena);
        Assert.Equal((SceneObject.Untagged, "BattleCamera"), (game.Tag, Camera.Main?.Name));

        Enter(new TraceScene("Home", Note));

        Assert.Equal(Camera.MainCameraTag, game.Tag);
        Assert.Same(uiCamera, Camera.Main);
    }

    [Fact]
    public void ATutorialWaitsForItsIntroBeforeTheBattleStartEndsAndNeverCountsTheTurn()
    {
        // A step that releases the intro only once a turn has started, which never comes here.
        Manager.BattleTutorialSettings = new BattleTutorialSettings
        {
            _tutorialDatas = [new() { _startType = BattleTutorialSettings.StartType.TurnStart, _behaviorType = BattleTutorialSettings.BehaviorType.CompleteTutorialIntro }],
        };
        OpenBattle(BattleType.Tutorial);

        var intro = After(() =>
        {
            Push(new BattleStartResponce { IsComp = true });
            Host.StepSeconds(1);
        });
        var rest = After(() =>
        {
            // The test finishes the intro by hand. Until then a whole second passes with no
            // OnBattleStartCompleted, which proves that the start waits for this flag and not for
            // time.
            Driver.IsTutorialIntroCompleted = true;
            Host.StepSeconds(0.2);
        });
        // In an arena battle 600 frames would set 20 seconds and the count would go on; in a
        // tutorial the time stays at zero.
        Push(new HeartbeatResponce { Phase = BattleLogic.Phase.BattleTurnWait, PhaseFrame = 600 });
        StepFrames(30);

        Assert.Equal(["OnTutorialIntroCanNowBeStarted"], intro);
        Assert.Equal(["OnBattleStartCompleted"], rest);
        Assert.Equal(0f, Driver.TurnLimitTime);
    }

    /// <summary>
    /// The strings give the button's colour as red, green, blue and alpha, then the menu's own
    /// state. A closed menu greys the button to 0.5 but leaves it visible, while a championship
    /// hides the button object itself. In a replay the turn end leaves the menu open.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, false, "1 1 1 1 open", "0.5 0.5 0.5 1 closed")]
    [InlineData(BattleType.Championship, false, "hidden closed", "hidden closed")]
    [InlineData(BattleType.Arena, true, "1 1 1 1 open", "1 1 1 1 open")]
    public void TheMenuOpensAtATurnBeginAndClosesAtTheTurnEndButNotInAReplayAndNeverShowsInAChampionship(BattleType type, bool replay, string afterBegin, string afterEnd)
    {
        OpenBattle(type);
        Manager.Replay.IsOn = replay;
        var button = new SceneObject("MenuButton", rect: true).AddComponent<Image>();
        var battle = BattleManager.Instance!;
        battle.SetUiMenuButtonImage(button);
        // Reads the button and the manager at the moment of the call, so it is called once after
        // the turn begin and again after both end responses.
        string Menu() => (button.SceneObject.ActiveSelf ? string.Join(" ", button.Color.R, button.Color.G, button.Color.B, button.Color.A) : "hidden")
            + (battle.IsOpenBattleUiMenu() ? " open" : " closed");

        Push(new TurnBeginInfoResponce());
        var begun = Menu();
        Push(new TurnEndResponce());
        Push(new BattleEndResponce());

        Assert.Equal((afterBegin, afterEnd), (begun, Menu()));
    }

    /// <summary>
    /// Championship 7 is in the list that the test installs and 8 is not, so an unknown
    /// championship leads home, as do the other battle types.
    /// </summary>
    public static TheoryData<BattleType, int, string> Ended => new()
    {
        // an on-device battle ended at the set-up, an online one ended before the scene opened
        { BattleType.Demo, 0, nameof(SceneHomeArena) },
        { BattleType.Arena, 0, nameof(SceneHomeArena) },
        { BattleType.Championship, 7, nameof(SceneChampionship) },
        { BattleType.Championship, 8, nameof(SceneHomeArena) },
    };

    [Theory]
    [MemberData(nameof(Ended))]
    public void ABattleAlreadyEndedShowsTheErrorDialogWhoseOkLeavesForTheChampionshipOrHome(BattleType type, int championshipId, string sceneAfter)
    {
        ChampionshipManager.Ins.DataList = [new ChampionshipModel(new ProtoChampionshipData { ChampionshipId = 7 })];
        Manager.ChampionshipId = championshipId;

        // With ended set, the battle end reaches the room copy before the scene is entered, so the
        // driver finds a finished battle and must not send its start request.
        OpenBattle(type, ended: true);
        Host.StepSeconds(ClipSeconds);

        var view = Dialog!.PrefabScript!;
        Assert.Equal(("Battle error", "The battle could not go on."), (view.Title!.text, view.Message!.text));
        Assert.DoesNotContain(Log, e => e.Contains("BattleStartRequest", StringComparison.Ordinal));
        Host.Tap(UITestScreen.Centre(view.ButtonRight!));
        // Both conditions are needed: the current scene can already have changed while the move is
        // still under way.
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is not DuskwellScene<BattleSceneController> && !SceneUtil.IsMoveScene, 600));
        Assert.Equal(sceneAfter, VlSceneManager.CurrentScene!.GetType().Name);
    }

    [Fact]
    public void ARestartAskedByTheBattleDoesNothingAndACancelGoesBackToTheTitle()
    {
        OpenBattle(BattleType.Arena);
        var battle = BattleManager.Instance!;

        battle.RestartBattle();
        // Time passes before the check so that a scene move begun a few frames late would still be
        // seen.
        Host.StepSeconds(ClipSeconds);
        Assert.False(SceneUtil.IsMoveScene);

        battle.GetComponent<BattleSceneConnector>()!.NoticeCancel();
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
    }

    [Fact]
    public void TheSceneHoldsBothSidesCellsByNumber()
    {
        OpenBattle(BattleType.Arena);
        var battle = BattleManager.Instance!;

        var centre = battle.GetLocator(BattleTypes.eCellTeam.Enemy, 4);

        Assert.Equal((BattleTypes.eCellTeam.Enemy, 4), (centre.CellTeam, centre.Cell));
        Assert.Same(battle.EnemyLocators[4], centre);
        // A cell's number equals its place in the list, 0 to 8, and GetLocator relies on the same
        // numbering as the lists.
        Assert.Equal(Enumerable.Range(0, 9), battle.PlayerLocators.Select(c => c.Cell));
        Assert.All(battle.PlayerLocators, c => Assert.Equal(BattleTypes.eCellTeam.Player, c.CellTeam));
    }
}
