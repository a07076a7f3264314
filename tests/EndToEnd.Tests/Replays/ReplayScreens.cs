using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Replays;

/// <summary>The replay list, deck view, profile and history as the window tests reach them from home, by input.</summary>
internal static class ReplayScreens
{
    public static BattleReplayListModalController? List() => VlSceneManager.GetController<BattleReplayListModalController>(VlSceneLayer.Modal, false);

    public static BattleReplayDeckModalController? DeckView() => VlSceneManager.GetController<BattleReplayDeckModalController>(VlSceneLayer.Modal, false);

    public static ProfileModalController? Profile() => VlSceneManager.GetController<ProfileModalController>(VlSceneLayer.Modal, false);

    public static BattleHistoryModalController? History() => VlSceneManager.GetController<BattleHistoryModalController>(VlSceneLayer.Modal, false);

    /// <summary>Home's menu, then its replay button; waits for the list's <paramref name="rows"/>.</summary>
    public static void OpenList(ScriptedWindow window, EngineHost host, int rows)
    {
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.ReplayButton!.SceneObject);
        Assert.True(Run(host, () => List()?.Rows.Count == rows), $"The list did not show the {rows} kept battles. " + Log());
        Screens.Settle(host);
    }

    /// <summary>Home's user button, then the profile's history button; waits for the history's <paramref name="rows"/>.</summary>
    public static void OpenHistory(ScriptedWindow window, EngineHost host, int rows)
    {
        var user = UIGeometry.ScreenRect(((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderLeft!.PrefabScript!.UserButton!.SceneObject.RectTransform!).Center;
        var met = TapReport.At(user);
        Press(window, host, user);
        Assert.True(Run(host, () => Profile()?.HistoryButton is not null), $"The profile did not open. The press met {met}; now {TapReport.At(user)}, profile {Profile()}. " + Log());
        Screens.Settle(host);
        OpenHistoryFromProfile(window, host, rows);
    }

    /// <summary>
    /// The spectate button of the list's <paramref name="row"/>: the replay starts and plays at ×4 to its result,
    /// which <paramref name="atResult"/> looks at, given the result's screenshot; the result's tap brings the list of
    /// <paramref name="rows"/> back. <paramref name="shot"/> takes the screenshots "replay" and "replay-result" and gives their files.
    /// </summary>
    public static void Watch(ScriptedWindow window, EngineHost host, int row, int rows, Func<string, string> shot, Action<string>? atResult = null)
    {
        Press(window, host, List()!.Rows[row].PrefabScript!.SpctateButton!.SceneObject);
        Assert.True(Run(host, () => BattleLogicManager.Ins!.BattleType == BattleType.Replay && BattleManager.Instance?.BattleUI?._replay is not null && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)),
            "The replay did not start. " + PlayerRoads.State() + " " + Log());
        Screens.Settle(host);
        shot("replay");
        WatchAtFourTimes(window, host);
        Assert.True(Run(host, () => Result()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(120)), "The replay did not play to its result. " + PlayerRoads.State() + " " + Log());
        Assert.True(Run(host, () => Result()!.FadeAlpha >= 1f), "The replay's result did not fade in.");
        Screens.Settle(host);
        atResult?.Invoke(shot("replay-result"));
        Press(window, host, Result()!.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.True(Run(host, () => List()?.Rows.Count == rows && VlSceneManager.CurrentScene?.EngineSceneName != "Battle" && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(100)),
            "The list did not open again after the replay. " + PlayerRoads.State());
    }

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Reports the history's first battle with the first reason, confirms the sent report, and shows that the
    /// server kept it: the history asked for again brings the battle as reported. <paramref name="shot"/> takes
    /// the confirmed report's screenshot.
    /// </summary>
    public static void ReportFirstAndSeeItKept(ScriptedWindow window, EngineHost host, Action shot)
    {
        var row = History()!.Rows[0].PrefabScript!;
        Press(window, host, row._reportButton!.SceneObject);
        static ReportModalController? Report() => VlSceneManager.GetController<ReportModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Report()?.Rows.FirstOrDefault()?.PrefabObj?.ActiveInHierarchy == true), "The report did not offer its reasons. " + Log());
        Screens.Settle(host);
        Press(window, host, Report()!.Rows[0].PrefabScript!.RadioButton!.SceneObject);
        Press(window, host, Report()!.PrefabScript!.SendButton!.SceneObject);
        Assert.True(Run(host, () => row._reportOffButton!.SceneObject.ActiveSelf), "The reported battle shows no report-off button. " + Log());
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.ButtonRight is not null), "The sent report was not confirmed.");
        Screens.Settle(host);
        shot();
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => Dialog() is null), "The confirmation did not close.");
        Screens.Settle(host);

        var rows = History()!.Rows.Count;
        var reported = History()!.Rows[0].Param!.UserBattleHistoryData!;
        Press(window, host, History()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => History() is null), "The history did not close.");
        Screens.Settle(host);
        OpenHistoryFromProfile(window, host, rows);
        var fresh = History()!.Rows[0].Param!.UserBattleHistoryData!;
        Assert.NotSame(reported, fresh);
        Assert.Equal((reported.BattleId, 1), (fresh.BattleId, fresh.ReportStatus));
    }

    /// <summary>The replay's speed control pressed on to ×4, as a player who watches a whole battle does.</summary>
    public static void WatchAtFourTimes(ScriptedWindow window, EngineHost host)
    {
        var replay = BattleManager.Instance!.BattleUI!._replay!;
        for (var press = 0; press < 2 && replay._speedText!.text != "×4"; press++)
        {
            Press(window, host, replay._menuButtons[1]!.SceneObject);
            Screens.Settle(host);
        }
        Assert.Equal("×4", replay._speedText!.text);
    }

    private static void OpenHistoryFromProfile(ScriptedWindow window, EngineHost host, int rows)
    {
        Press(window, host, Profile()!.HistoryButton!.SceneObject);
        Assert.True(Run(host, () => History()?.Rows.Count == rows), $"The history did not show the {rows} battles. " + Log());
        Screens.Settle(host);
    }
}
