using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.BattleResults;

/// <summary>
/// An arena battle against a computer team in a real window against the development server, from home:
/// the on-device room is joined as the matching screen joins it, the computer's units fall at the first
/// turn, and the game's own battle end reports to the server, whose settlement pays the starter units'
/// tokens; the deciding factors, the result and the token screen follow, and with the server's jackpot
/// switch the jackpot presentation.
/// </summary>
public sealed class TokenScreenWindowTests : IDisposable
{
    private const int ComputerDeckGroup = 1;
    private const int ServerBattleTypeComputerDeck = 11;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tokens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AnArenaWinReachesTheTokenScreenWithItsCountUpBadgeAndPoolPopup() => AtHome(_folder, 3, (window, host) =>
    {
        var win = WinToTokenScreen(window, host);
        var view = win.PrefabScript!;
        // A look at the count-up under way.
        Assert.True(Run(host, () => view.TotalToken!.Label.Text != TokenBreakdown.PlusWhole(0f) || win.Sequence!.IsCompleted), "The count-up did not begin. " + Log());
        Shot(window, host, "countup");
        Assert.True(Run(host, () => win.Sequence!.IsCompleted), "The count-up did not end. " + Log());
        Assert.True(Run(host, () => view.EfUiWin02 is { ParticleCount: > 0 } sparkles && sparkles.SceneObject.ActiveInHierarchy), "The token screen plays no win sparkles.");
        Shot(window, host, "final");

        // Kaede and Bastion: the base pool only; Mira: the base pool and the passive pool.
        Assert.Equal(["+5", "+5", "+8.625"], view.QuorinStatuses.Select(s => s.AddToken!.Label.Text));
        Assert.Equal("+18.625", view.TotalToken!.Label.Text);
        Assert.True(view.QuorinStatuses[2].BadgeObject!.ActiveInHierarchy);
        Assert.Equal("2", view.DetailBadgeText!.Label.Text);
        Assert.Equal("(5×1%)", view.QuorinStatuses[0].BonusAddToken!.Label.Text);
        // The pools' badge stands clear of the gain, and the longest gain a pool pays fits the gain's place.
        var mira = view.QuorinStatuses[2];
        var badge = Quorin.Engine.UI.UIGeometry.ScreenRect(mira.BadgeObject!.RectTransform!);
        var gain = Quorin.Engine.UI.UIGeometry.ScreenRect(mira.AddToken!.SceneObject.RectTransform!);
        Assert.False(badge.Overlaps(gain), $"The pools' badge {badge} lies over the gain {mira.AddToken.Label.Text} at {gain}.");
        mira.AddToken.SetText("+12.9375");
        Assert.True(Run(host, () => mira.AddToken.Label is { Text: "+12.9375", Layout: { Lines.Count: 1, Fits: true } }), $"The gain +12.9375 does not fit its {gain}.");

        // The won battle's missions stand over the units' details: the player folds them away first.
        FoldMissions(window, host);
        Press(window, host, view.QuorinStatuses[2].ButtonDetail!.SceneObject);
        Assert.True(Run(host, () => win.ChildList.Count > 0), "No pool popup.");
        Screens.Settle(host);
        Shot(window, host, "popup");
        var popup = Assert.IsType<TokenPoolDetailPopupController>(Assert.Single(win.ChildList));
        Assert.Equal(2, popup.ChildList.Count);
        Leave(host);
    });

    [EngineFact]
    public Task WithTheJackpotSwitchATapOnTheTokenScreenPlaysTheJackpot() => AtHome(_folder, 3, (window, host) =>
    {
        var win = WinToTokenScreen(window, host);
        Assert.True(Run(host, () => win.Sequence!.IsCompleted), "The count-up did not end.");
        Press(window, host, win.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.True(Run(host, () => Jackpot()?.ResultDirection is not null), "No jackpot direction. " + Log());
        Assert.True(Run(host, () => Jackpot()!.ResultDirection!.CoinsGetTextA!.Label.Text == "30"), "The jackpot's coins are not 30: " + Jackpot()!.ResultDirection!.CoinsGetTextA!.Label.Text);
        Shot(window, host, "jackpot");
        Assert.True(Run(host, () => Jackpot()?.ResultDirection?.IsCompleted == true), "The jackpot did not end.");
        Screens.Settle(host);
        Shot(window, host, "jackpot-end");
        Leave(host);
    }, options => options with { ForceJackpot = true });

    private static JackpotModalController? Jackpot() => VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false);

    /// <summary>Joins the computer battle, ends it at the first turn with the computer's units down, and taps through to the token screen.</summary>
    private ResultWinModalController WinToTokenScreen(ScriptedWindow window, EngineHost host)
    {
        var manager = BattleLogicManager.Ins!;
        manager.BattleType = BattleType.Arena;
        bool? joined = null;
        manager.ConnectAsync(manager.MyUserId, "node01", "12345", ComputerDeckGroup, 0, 3, ServerBattleTypeComputerDeck, ok => joined = ok);
        Assert.True(Run(host, () => joined is not null), "The computer battle was not joined. " + Log());
        Assert.True(joined, "The computer battle was refused. " + Log());
        bool? ready = null;
        manager.Request(new MatchingReadyRequest(), ok => ready = ok);
        Assert.True(Run(host, () => ready == true && manager.BattleLogic!.IsBattleMatchingEnd), $"The battle did not get ready: ready {ready}, players {manager.BattleLogic?.PlayerNum}, host players {((BattleStreamingLocalServer)manager.LocalServer!).BattleLogic?.PlayerNum}, cpu {manager.IsArenaCPU}. ");
        // The developers' battle speed, so that the turn's playback takes fewer frames.
        DebugManager.Instance.BattleTimeScale = 4f;
        SceneFactory.MoveScene(SceneKey.Battle);
        Assert.True(Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }), "The first turn did not begin. " + Log());

        var room = ((BattleStreamingLocalServer)manager.LocalServer!).BattleLogic!;
        foreach (var unit in room.Parameters!.GetTeamParam(eTeam.Enemy)!.Units) unit.Fluctuance.Dead = true;
        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI is { IsOperable: true, IsCardSelectionCompleted: false }), "The first turn does not wait for the player. " + Log());
        // The player ends the turn without a card; the next turn begins with no computer unit standing.
        BattleCore_View.Instance!.RequireExecuteCard([], 30f);
        Assert.True(Run(host, () => Factor() is not null), "No deciding factors. " + Log()[^Math.Min(2000, Log().Length)..]);
        Assert.True(Run(host, () => Result() is { PrefabScript: not null }), "No result. " + Log());
        BattleResultWindowTests.AwaitFadeIn(host, Result()!);
        Press(window, host, Result()!.PrefabScript!.TapScreenButton!.SceneObject);
        if (!Run(host, () => Win() is not null, within: TimeSpan.FromSeconds(2))) Press(window, host, Result()!.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.True(Run(host, () => Win()?.PrefabScript is not null), "No token screen. " + Log());
        return Win()!;
    }

    /// <summary>Folds the stack of the missions the battle advanced with a panel's close button, once it has slid in.</summary>
    private static void FoldMissions(ScriptedWindow window, EngineHost host)
    {
        static AchievementNotificationComponentController? Missions() => VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false);
        if (Missions() is null) return;
        Assert.True(Run(host, () => Missions()!.CurrentState == AchievementNotificationComponentController.AchievementNotificationState.Open), "The missions did not slide in.");
        Press(window, host, Missions()!.Panels[0]._closeButton!.SceneObject);
        Assert.True(Run(host, () => Missions()!.CurrentState == AchievementNotificationComponentController.AchievementNotificationState.Close), "The missions did not fold.");
    }

    private static ResultDeterminingFactorModalController? Factor() => VlSceneManager.GetController<ResultDeterminingFactorModalController>(VlSceneLayer.Modal, false);

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static ResultWinModalController? Win() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);

    // The battle is over and left: nothing of it may run into the next test.
    private static void Leave(EngineHost host)
    {
        BattleLogicManager.Ins?.Leave(null);
        host.RunFrame();
    }

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, $"tokens-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-tokens-{step}.png"), overwrite: true);
    }
}
