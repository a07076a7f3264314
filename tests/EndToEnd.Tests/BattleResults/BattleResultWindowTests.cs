using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.BattleResults;

/// <summary>
/// An arena battle against a computer team in a real window against the development server, from
/// home to the battle; one side gives up, the server settles the battle and the game ends on the
/// result modal; its tap leaves for the battle entry, and home shows the trophies the server granted.
/// </summary>
public sealed class BattleResultWindowTests : IDisposable
{
    private const int StartTrophies = 750;

    /// <summary>A computer deck group of the sample content, and the server battle type of a computer deck offer.</summary>
    private const int ComputerDeckGroup = 1;
    private const int ComputerDeckServerType = 11;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-result-" + Guid.NewGuid().ToString("N"));

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AWonComputerArenaBattleEndsOnTheResultAndHomeShowsTheRaisedTrophies() => AtHome(_folder, 3, (window, host) =>
    {
        Assert.Equal(StartTrophies, ArenaManager.Ins.TrophyArena.NowTrophyNum);
        FightUntilGiveUp(host, eTeam.Enemy);

        var view = Result!.PrefabScript!;
        Assert.All(view.WinObjects, o => Assert.True(o.ActiveSelf));
        Assert.Equal("+30", view.WinGetRatingNumberText!.Label.Text);
        Assert.True(view.ArenaWinResult!.ActiveSelf);
        Assert.True(view.ReportButton!.SceneObject.ActiveSelf);
        Shot(window, host, "win");

        // In the rare-drop hours the server adds the hour's drop, which the first tap shows.
        Press(window, host, view.TapScreenButton!.SceneObject);
        // Without a drop the tap moves on at once and the result may already have closed.
        if (Result is { IsNextScene: false } result)
        {
            Assert.True(result.IsRareDropAlreadyShown);
            Assert.True(Run(host, () => view.RareDropFrame!.ActiveSelf), "The rare drop does not show.");
            Shot(window, host, "rare-drop");
            Press(window, host, view.TapScreenButton.SceneObject);
        }
        // The starter units earn tokens: the token screen comes between, and its tap moves on.
        Assert.True(Run(host, () => Tokens()?.PrefabScript is not null), "No token screen. " + Log());
        var tokens = Tokens()!;
        Assert.True(Run(host, () => tokens.Sequence?.IsCompleted == true), "The token count-up did not end.");
        Press(window, host, tokens.PrefabScript!.TapScreenButton!.SceneObject);
        // One win in ten hits the jackpot: its presentation is tapped closed once it has played.
        if (Run(host, () => Jackpot()?.ResultDirection is not null, within: TimeSpan.FromSeconds(2)))
        {
            Assert.True(Run(host, () => Jackpot()?.ResultDirection?.IsCompleted == true), "The jackpot did not end.");
            Press(window, host, Jackpot()!.ResultDirection!.TapCloseButton!.SceneObject);
        }
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTagBattle && !SceneUtil.IsMoveScene),
            $"The tap did not reach the battle entry: scene {VlSceneManager.CurrentScene}, moving {SceneUtil.IsMoveScene}, token screen leaving {tokens.IsNextScene}, top modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}. "
            + string.Join("\n", Log().Split('\n').Where(l => !l.Contains("skill_card", StringComparison.Ordinal)).TakeLast(20)));
        Assert.Null(Result);
        Shot(window, host, "battle-entry");
        SceneFactory.MoveScene(SceneKey.HomeArena);
        var home = Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene);
        if (!home) Shot(window, host, "home-wait");
        Assert.True(home, $"Not home again: {VlSceneManager.CurrentScene}, {VlSceneManager.CurrentMainUI}, modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, dialog {Dialog()?.PrefabScript?.Message?.text}, log {string.Join("\n", Log().Split('\n').Where(l => !l.Contains("skill_card", StringComparison.Ordinal)).TakeLast(40))}");
        // The tokens' fly-in plays on arrival; the header is there once it has.
        Assert.True(Run(host, () => Header()?.PrefabScript is not null), "No home header.");
        var rating = (StartTrophies + 30).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Run(host, () => (Header()?.PrefabScript?.RatingText?.Label.Text ?? Rating()) == rating), "The header's rating is " + (Header()?.PrefabScript?.RatingText?.Label.Text ?? Rating()));
        Assert.Equal(StartTrophies + 30, ArenaManager.Ins.TrophyArena.NowTrophyNum);
        Screens.Settle(host);
        Shot(window, host, "home");
    });

    [EngineFact]
    public Task ALostComputerArenaBattleCentresTheDefeat() => AtHome(_folder, 3, (window, host) =>
    {
        FightUntilGiveUp(host, eTeam.Player);

        var view = Result!.PrefabScript!;
        Assert.All(view.LoseObjects, o => Assert.True(o.ActiveSelf));
        Assert.All(view.WinObjects, o => Assert.False(o.ActiveSelf));
        Assert.Equal(view.WinLogo!.Position.X, view.LoseLogo!.Position.X, 0.01f);
        ResultFigures.AssertInsideTheWindow(view);
        Assert.Equal("-20", view.LoseGetRatingNumberText!.Label.Text);
        Shot(window, host, "lose");
        var met = TapReport.At(Quorin.Engine.UI.UIGeometry.ScreenRect(view.TapScreenButton!.SceneObject.RectTransform!).Center);
        Press(window, host, view.TapScreenButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTagBattle && !SceneUtil.IsMoveScene),
            $"The tap did not leave: result leaving {Result?.IsNextScene}; the press met {met}; now {TapReport.At(Quorin.Engine.Input.MousePosition)}. " + Log());
    });

    /// <summary>
    /// The battle against a computer team as the matching screen starts it once matchmaking offers the
    /// team: the on-device room joined with the offered deck group (the server records the start), the
    /// matching readied, then the battle scene. Once its first turn began, one side gives up.
    /// </summary>
    internal static void FightUntilGiveUp(EngineHost host, eTeam quitter)
    {
        var manager = BattleLogicManager.Ins!;
        manager.BattleType = BattleType.Arena;
        manager.LocalServer ??= BattleLogicManager.Services.AttachLocalServer?.Invoke(manager.SceneObject);
        bool? joined = null;
        manager.ConnectAsync(manager.MyUserId, "devnode1", "", ComputerDeckGroup, 0, 0, ComputerDeckServerType, ok => joined = ok);
        Assert.True(Run(host, () => joined is not null && manager.BattleLogic?.PlayerNum > 1), "No room against a computer team. " + State());
        Assert.True(joined == true && manager.IsArenaCPU);
        manager.StopReMatch();
        bool? ready = null;
        manager.Request(new MatchingReadyRequest(), ok => ready = ok);
        Assert.True(Run(host, () => ready == true && manager.BattleLogic!.IsBattleMatchingEnd), "The match did not get ready. " + State());
        // The developers' battle speed, so that the battle's opening takes fewer frames.
        DebugManager.Instance.BattleTimeScale = 4f;
        SceneFactory.MoveScene(SceneKey.Battle);
        Assert.True(Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }, within: TimeSpan.FromSeconds(100)), "No battle against a computer team. " + State());
        var room = ((BattleStreamingLocalServer)manager.LocalServer!).BattleLogic!;
        room.PlayerDatas.Find(p => p.Team == quitter)!.IsGiveup = true;
        Assert.True(Run(host, () => Result?.PrefabScript?.AnimatorObject?.ActiveSelf == true), "No result. " + State());
        AwaitFadeIn(host, Result!);
    }

    /// <summary>The state a counted number's label enters at the count's end.</summary>
    private const string CountedUp = "Finish";

    /// <summary>Runs until the result has faded in and its rating has counted up: the rating's label is in its finish state.</summary>
    internal static void AwaitFadeIn(EngineHost host, ResultModalController result) =>
        Assert.True(Run(host, () => result.FadeAlpha >= 1f && result.PrefabScript is { } view
            && new[] { view.WinGetRatingNumberText, view.LoseGetRatingNumberText }.Any(label => label!.SceneObject.ActiveInHierarchy
                && label.GetComponent<ViewAnimator>()?.GetCurrentClip(0)?.Name == CountedUp)), "The result did not fade in and count up.");

    /// <summary>The rating the home header shows, found by its label's name.</summary>
    private static string Rating() =>
        VlSceneManager.CurrentMainUI is HomeArenaViewController { PrefabObj: { } home }
            ? home.GetComponentsInChildren<vlText>(includeInactive: true).FirstOrDefault(t => t.SceneObject.Name == "RatingNumberText")?.Label.Text ?? "no rating label"
            : "not home";

    private static string State()
    {
        var manager = BattleLogicManager.Ins!;
        var screen = VlSceneManager.CurrentMainUI as MatchingViewController;
        return $"phase {manager.CurrentPhase}, cpu {manager.IsArenaCPU}, host {manager.LocalServer is not null}, players {manager.BattleLogic?.PlayerNum}, rematches {manager.ReMatchCount}, "
            + $"match {screen?.MatchData}, scene {VlSceneManager.CurrentScene}, dialog {Dialog()?.PrefabScript?.Message?.text}, log {Log()[^Math.Min(Log().Length, 3000)..]}"
            + Probe(manager)
            + $", local room players {(manager.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.PlayerNum}, local phase {(manager.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.CurrentPhase}, room {manager.CurrentRoomName}";
    }

    private static string Probe(BattleLogicManager manager)
    {
        try
        {
            var team = manager.CreateArenaCpuTeam(ComputerDeckGroup);
            var room = (manager.LocalServer as BattleStreamingLocalServer)?.BattleLogic;
            var answer = room?.JoinRequestLogic(new JoinRequest { UserProfile = new UserProfile { UserId = 1, UserName = "cpu", Team = eTeam.Enemy }, BattleDeck = team });
            return $", cpu team {team.Formations?.Length}: {string.Join(",", team.Formations?.Select(f => f.Unit?.UnitId) ?? [])}, probe {answer?.GetType().Name} {(answer as BattleErrorResponce)?.ErrorMessage}";
        }
        catch (Exception error)
        {
            return ", probe threw " + error;
        }
    }

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"result-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-result-{step}.png"), overwrite: true);
    }

    private static JackpotModalController? Jackpot() => VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false);

    private static HeaderLeftComponentController? Header() => (VlSceneManager.CurrentMainUI as HomeArenaViewController)?.HeaderLeft;

    private static ResultWinModalController? Tokens() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);
}
