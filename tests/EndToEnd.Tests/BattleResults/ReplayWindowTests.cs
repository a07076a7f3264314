using MessagePack;
using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Quorin.EndToEnd.Tests.BattleHud;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.BattleResults;

/// <summary>
/// A battle log of a short seeded battle between two members with the player's own team, written to a
/// file and played by the game's replay road in the battle scene of a real window: the speed control
/// steps ×2, ×4, ×1, the pause button stops and resumes, and leaving the replay paused at ×4 brings the
/// game home at time scale 1.
/// </summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task ARecordedBattlePlaysInTheBattleSceneAtTheChosenSpeedsAndPausesAndLeavesHome() => AtHome(_folder, 3, (window, host) =>
    {
        // Frames of even length: on a loaded machine slow frames would play the short replay to its end before the checks.
        window.FrameTime = TimeSpan.FromSeconds(1d / 60d);
        var manager = BattleLogicManager.Ins!;
        var team = UserDataManager.Ins.TeamList.SelectedTeamParameter!.BattleLogicTeamParameter;
        var fixture = Path.Combine(_folder, "battle.log");
        File.WriteAllText(fixture, RecordedServerBattle.Play(seed: 7, giveUpTurn: 1, () => Copy(team)).Log);

        manager.Replay.ImportBattleLog(File.ReadAllText(fixture));
        manager.Replay.Play();
        PlayerRoads.AwaitBattle(new WindowHands(window, host));
        BattleUiReplay? Replay() => BattleManager.Instance?.BattleUI?._replay;
        Assert.True(Run(host, () => Replay()?._playerHands[0]?._skillCards?._cards.Exists(c => c.SceneObject.ActiveInHierarchy) == true, within: TimeSpan.FromSeconds(67)), "The replayed hand was not dealt. " + Log());
        var replay = Replay()!;
        Assert.Equal(BattleType.Replay, manager.BattleType);
        Assert.True(manager.Replay.IsOn);

        var speed = Rect(replay._menuButtons[1]!);
        var pause = Rect(replay._menuButtons[0]!);
        var first = Shot(window, host, "x1");
        var shown = new List<PngImage>();
        foreach (var (label, scale) in new[] { ("×2", 2f), ("×4", 4f), ("×1", 1f) })
        {
            Tap(window, host, replay._menuButtons[1]!);
            Assert.Equal(label, replay._speedText!.text);
            Assert.Equal(scale, Time.TimeScale);
            shown.Add(Shot(window, host, label[1..]));
        }
        // The drawn speed control follows its label: ×2 and ×4 look apart, ×1 looks as at the start.
        Assert.True(Difference(shown[0], shown[1], speed) > 0.02, "the speed control looks the same at ×2 and ×4");
        Assert.True(Difference(first, shown[2], speed) < 0.02, "the speed control at ×1 does not look as at the start");

        Tap(window, host, replay._menuButtons[0]!);
        Assert.True(replay.IsTimeStop);
        Assert.Equal(replay.IsBattleScenes ? 0f : 1f, Time.TimeScale);
        var paused = Shot(window, host, "paused");
        Assert.True(Difference(shown[2], paused, pause) > 0.02, "the pause button does not change its look");
        Tap(window, host, replay._menuButtons[0]!);
        Assert.False(replay.IsTimeStop);
        Assert.Equal(1f, Time.TimeScale);
        var resumed = Shot(window, host, "resumed");
        Assert.True(Difference(shown[2], resumed, pause) < 0.02, "the resumed pause button does not look as before");

        // Paused at ×4, the menu's replay exit brings the game home with time running at 1.
        Press(window, host, replay._menuButtons[1]!.SceneObject);
        Press(window, host, replay._menuButtons[1]!.SceneObject);
        Assert.Equal("×4", replay._speedText!.text);
        Press(window, host, replay._menuButtons[0]!.SceneObject);
        Press(window, host, BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        Assert.True(Run(host, () => SceneObject.Find("GiveUpButton") is not null), "The menu did not open.");
        Screens.Settle(host);
        Assert.True(Run(host, Screens.TouchEffectFaded), "The touch effect did not fade.");
        Shot(window, host, "menu");
        Press(window, host, SceneObject.Find("GiveUpButton")!);
        Assert.True(Run(host, () => !manager.Replay.IsOn && VlSceneManager.CurrentScene?.EngineSceneName != "Battle" && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)), "The replay did not end. " + PlayerRoads.State());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(BattleLogicManager.Phase.Non, manager.CurrentPhase);
        Assert.False(manager.IsConnected);
    });

    /// <summary>
    /// At the first replayed selection the turn plate, the timer and the order strip stay in view: no part of the
    /// opponent's face-up row (hand, next card, turn-end button, timer, mana) lies over them or over the opponent's
    /// panel, and the panels keep off the field. The normal turn-end button and SP gauge are gone.
    /// </summary>
    [EngineFact]
    public Task TheOpponentsFaceUpRowLeavesTheTurnPlateTimerAndOrderStripInView() => AtHome(_folder, 3, (window, host) =>
    {
        window.FrameTime = TimeSpan.FromSeconds(1d / 60d);
        var manager = BattleLogicManager.Ins!;
        var team = UserDataManager.Ins.TeamList.SelectedTeamParameter!.BattleLogicTeamParameter;
        manager.Replay.ImportBattleLog(RecordedServerBattle.Play(seed: 7, giveUpTurn: 1, () => Copy(team)).Log);
        manager.Replay.Play();
        PlayerRoads.AwaitBattle(new WindowHands(window, host));
        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI?._replay?._playerHands[1]?._skillCards?._cards.Exists(c => c.SceneObject.ActiveInHierarchy) == true, within: TimeSpan.FromSeconds(67)), "The replayed hand was not dealt. " + Log());
        var hud = BattleManager.Instance!.BattleUI!;
        var replay = hud._replay!;
        var image = Shot(window, host, "layout");

        BattleHudLayoutWindowTests.AssertTimerClear(image, hud);
        // The viewer plays no cards: the own turn-end button and SP gauge give way to the replay's rows and controls.
        Assert.False(hud._turnEndButton!.SceneObject.ActiveInHierarchy, "the normal turn-end button shows in the replay");
        Assert.False(hud._specialPoint!.SceneObject.ActiveInHierarchy, "the own SP gauge shows in the replay");
        Assert.All(replay._turnEndButtons, button => Assert.True(button!.SceneObject.ActiveInHierarchy));
        Assert.True(replay._replayMenu!.ActiveInHierarchy);
        var status = hud.Status!;
        var kept = new List<(string Name, Rect Area)> { ("turn plate", Rect(hud.Turn!)), ("timer", Rect(hud._timer!)), ("opponent's panel", Rect(status._enemyStatus!)) };
        kept.AddRange(BattleHudLayoutWindowTests.ShownEntries(hud).SelectMany(e => new[] { ("order entry " + e._orderText!.text, Rect(e)), ("place " + e._orderText!.text, Rect(e._orderText!)) }));
        var row = new Component?[] { replay._nextCards[1], replay._turnEndButtons[1], replay._timers[1], replay._manas[1] }
            .Concat(replay._playerHands[1]!._skillCards!._cards).OfType<Component>()
            .SelectMany(part => part.SceneObject.GetComponentsInChildren<Graphic>())
            .Where(graphic => graphic.SceneObject.ActiveInHierarchy && graphic.Color.A > 0f).ToList();
        Assert.NotEmpty(row);
        var crossed = row.SelectMany(graphic => kept.Where(k => k.Area.Overlaps(Rect(graphic))).Select(k => $"{graphic.SceneObject.Name} of {graphic.Transform.Parent?.SceneObject.Name} at {Rect(graphic)} lies over the {k.Name} at {k.Area}")).ToList();
        Assert.True(crossed.Count == 0, string.Join("; ", crossed));
        BattleHudLayoutWindowTests.AssertOffTheField([status._playerStatus!, status._enemyStatus!]);
        // In both rows the next card stands clear of the hand's last card.
        foreach (var side in new[] { 0, 1 })
        {
            var next = Rect(replay._nextCards[side]!._nextCard!);
            var last = Rect(replay._playerHands[side]!._skillCards!._cards[^1]);
            Assert.False(next.Overlaps(last), $"the next card at {next} lies over the hand's last card at {last}");
        }

        Press(window, host, hud._menu!._menuButton!.SceneObject);
        Assert.True(Run(host, () => SceneObject.Find("GiveUpButton") is not null), "The menu did not open.");
        Press(window, host, SceneObject.Find("GiveUpButton")!);
        Assert.True(Run(host, () => !manager.Replay.IsOn && VlSceneManager.CurrentScene?.EngineSceneName != "Battle" && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)), "The replay did not end. " + PlayerRoads.State());
    });

    private static BattleTeamParameter Copy(BattleTeamParameter team) =>
        MessagePackSerializer.Deserialize<BattleTeamParameter>(MessagePackSerializer.Serialize(team, BattleMessagePackOptions.Default), BattleMessagePackOptions.Default);

    /// <summary>The share of the rectangle's pixels whose channels differ by more than 30 in all between the two images.</summary>
    private static double Difference(PngImage a, PngImage b, Rect rect)
    {
        var pairs = PixelChecks.Pixels(a, rect).Zip(PixelChecks.Pixels(b, rect)).ToList();
        return pairs.Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 30) / (double)Math.Max(1, pairs.Count);
    }

    /// <summary>A tap on the button, then frames until the touch effect over it has faded.</summary>
    private static void Tap(ScriptedWindow window, EngineHost host, Component button)
    {
        Press(window, host, button.SceneObject);
        Assert.True(Run(host, Screens.TouchEffectFaded), "The touch effect did not fade.");
    }

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"replay-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-replay-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
