using Quorin.EndToEnd.Tests.BattleHud;
using Quorin.EndToEnd.Tests.TestProcesses;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Training;

/// <summary>
/// Training as a player meets it: a class-3 player taps Training on home, the demo battle opens at its first turn
/// against the computer team with the hand dealt, the player plays every turn by mouse (a card from the hand, its
/// target when it asks for one, the turn-end button) and reaches the result, and the game log has no master-data
/// miss for the whole battle.
/// </summary>
[RunsLong(95)]
public sealed class TrainingWindowTests : IDisposable
{
    /// <summary>The words every miss report of the master data ends with.</summary>
    private const string MasterDataMiss = "のデータがない";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-training-" + Guid.NewGuid().ToString("N"));

    private static string Shown(SceneObject[] objects) => string.Join(",", objects.Select(o => o.Name + ":" + o.ActiveInHierarchy));

    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    private static BattleHand Hand => (BattleHand)Hud.BattleHand;

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AClassThreePlayerPlaysTrainingByMouseAgainstTheComputerTeamToItsResult() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Assert.True(Run(host, () => home.OutGameUnits.Count == 3), "The team's figures did not arrive.");
        var logBefore = Log().Length;
        window.FrameTime = TimeSpan.FromSeconds(1d / 30d);
        DebugManager.Instance.BattleTimeScale = QuestBattle.QuestBattleWindowTests.BattleSpeed;
        Press(window, host, home.PrefabScript!.TrainingButton!.SceneObject);

        Assert.True(Run(host, HandDeal.Dealt), "The first turn's hand was not dealt. " + Log()[logBefore..]);
        // The hand's deal settles before the first look.
        HandDeal.AwaitRest(host.RunFrame);
        var manager = BattleLogicManager.Ins!;
        Assert.Equal(BattleType.Demo, manager.BattleType);
        var room = ((BattleStreamingLocalServer)manager.LocalServer!).BattleLogic!;
        Assert.Equal(3, Units(room, eTeam.Enemy));
        Assert.Equal(3, Units(room, eTeam.Player));
        Assert.Equal("1", Hud.Turn!._turnText!.text);
        Assert.False(room.IsBattleEnd);
        // The computer opponent, a player without an icon, shows the placeholder's figure.
        var opponent = Hud.Status!._enemyStatus!._profileIcon!;
        Assert.True(opponent.NoneBg!.SceneObject.ActiveInHierarchy && opponent.NoneBg.Sprite is not null, "The opponent's icon is blank.");
        Shoot(window, host, "first-turn");

        var turns = 0;
        var aimed = 0;
        while (!Ended())
        {
            turns++;
            if (PlayACard(window, host)) aimed++;
            if (turns == 1) Shoot(window, host, "aimed");
            EndTurn(window, host, Hand.GetTargetCount() > 0);
            AwaitNextTurn(host, turns);
        }
        Console.WriteLine($"Training: {turns} turns played by mouse, a card chosen in {aimed} of them.");
        Assert.InRange(turns, 1, TotalTurn);
        Assert.True(aimed > 0, "No turn had a card the player could play.");

        // The outcome's logo shows once the result's parts are laid out, which may be after its fade-in on a fast virtual clock.
        static bool Whole(SceneObject[] objects) => objects.Length > 0 && objects.All(o => o.ActiveInHierarchy);
        Assert.True(Run(host, () => Result is { FadeAlpha: >= 1f, PrefabScript: { } result } && (Whole(result.WinObjects) || Whole(result.LoseObjects) || Whole(result.DrawObjects))),
            Result?.PrefabScript is { } seen ? $"No outcome shows: win {Shown(seen.WinObjects)}, lose {Shown(seen.LoseObjects)}, draw {Shown(seen.DrawObjects)}. " : "No result. " + Log()[logBefore..]);
        var winner = manager.BattleLogic!.Responces.OfType<BattleEndResponce>().Last().WinTeam;
        var view = Result!.PrefabScript!;
        var shown = winner switch { eTeam.Player => view.WinObjects, eTeam.Enemy => view.LoseObjects, _ => view.DrawObjects };
        Assert.True(Whole(shown), $"The room's winner {winner} is not what the result shows: win {Shown(view.WinObjects)}, lose {Shown(view.LoseObjects)}, draw {Shown(view.DrawObjects)}.");
        Shoot(window, host, "result");

        var misses = Log()[logBefore..].Split('\n').Where(line => line.Contains(MasterDataMiss, StringComparison.Ordinal)).ToList();
        Assert.Empty(misses);
    });


    private static bool Ended() => BattleLogicManager.Ins!.BattleLogic!.IsBattleEnd || BattleCore_View.Instance!.Step >= BattleCore_View.BattleStep.BattleEnd;

    private static int Units(Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic room, eTeam team) =>
        room.Parameters!.GetTeamParam(team)!.Units.Count(u => u.UnitType == eUnitType.Chara);

    /// <summary>
    /// Clicks the hand's cards in turn until one is chosen: by its click alone when it needs no target, else by a
    /// click on the first lit arrow's cell that no panel of the HUD covers; a card that cannot be aimed is clicked
    /// again, which drops it. Whether a card was chosen.
    /// </summary>
    private static bool PlayACard(ScriptedWindow window, EngineHost host)
    {
        foreach (var card in Playable())
        {
            Click(window, host, UIGeometry.ScreenRect(card.SceneObject.RectTransform!).Center);
            if (Hand.GetTargetCount() > 0) return true;
            if (Hand.TargetSelectionCard is null) continue;
            if (Reachable() is { } cell)
            {
                Click(window, host, cell);
                if (Hand.GetTargetCount() > 0) return true;
            }
            if (Hand.TargetSelectionCard is not null) Click(window, host, UIGeometry.ScreenRect(card.SceneObject.RectTransform!).Center);
        }
        return false;
    }

    /// <summary>The turn-end button; with nothing chosen it asks first, and its confirmation ends the turn.</summary>
    private static void EndTurn(ScriptedWindow window, EngineHost host, bool chosen)
    {
        Click(window, host, UIGeometry.ScreenRect(Hud._turnEndButton!._turnEndButton!.SceneObject.RectTransform!).Center);
        if (!chosen)
        {
            static NoOverlayModalController? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);
            Assert.True(Run(host, () => Question()?.PrefabScript?.ButtonRight is { ActiveInHierarchy: true }), "The turn end did not ask about the empty turn.");
            Screens.Settle(host);
            Press(window, host, Question()!.PrefabScript!.ButtonRight!);
        }
        Assert.True(Run(host, () => Hud.IsCardSelectionCompleted), "The turn-end button did not end the turn.");
    }

    /// <summary>Runs until the next turn's hand can be played, or the battle has ended.</summary>
    private static void AwaitNextTurn(EngineHost host, int turnsPlayed)
    {
        Assert.True(Run(host, () => Ended() || (BattleCore_View.Instance!.CurrentTurn >= turnsPlayed && !Hud.IsCardSelectionCompleted && HandDeal.Dealt()), within: TimeSpan.FromSeconds(200)),
            $"Turn {turnsPlayed + 1} did not begin.");
        // The hand's deal settles before the first click.
        HandDeal.AwaitRest(host.RunFrame);
    }

    /// <summary>The hand cards shown, not greyed out and not chosen yet.</summary>
    private static List<BattleUiHandCard> Playable() =>
        [.. Hud._hand!._skillCards!.CardDic.Where(pair => !pair.Key.IsSelected && pair.Value.SceneObject.ActiveInHierarchy && !pair.Value.IsGrayOut).Select(pair => pair.Value)];

    /// <summary>The centre of the first lit arrow's cell on the screen that no panel of the HUD covers.</summary>
    private static Vector2? Reachable()
    {
        var covers = new Component?[] { Hud._skillDetail, Hud._specialDetail, Hud._footer, Hud._turnEndButton, Hud._specialPoint }
            .Where(c => c != null && c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c!.SceneObject.RectTransform!)).ToList();
        return Hud._locator!.TargetArrows.Where(a => a.SceneObject.ActiveSelf).Select(a => a.Locator!.GetScreenCenterPosition())
            .Where(p => p.X > 0 && p.Y > 0 && p.X < Screen.Width && p.Y < Screen.Height && !covers.Exists(r => r.Contains(p)))
            .Select(p => (Vector2?)p).FirstOrDefault();
    }

    /// <summary>A press and release of the mouse at a point, after the taps' interval.</summary>
    private static void Click(ScriptedWindow window, EngineHost host, Vector2 at)
    {
        HandDeal.AwaitTapInterval(host.RunFrame);
        window.Pointer = at;
        host.RunFrame();
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }

    private void Shoot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, step + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-training-" + step + ".png"), overwrite: true);
    }
}
