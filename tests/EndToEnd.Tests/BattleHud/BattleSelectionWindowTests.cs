using System.Diagnostics;

using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.BattleTypes;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// An arena battle against the computer on the device, played in the window by mouse through the HUD to
/// its end: each turn a card is picked, dropped, picked again and aimed at a lit cell, a second card is
/// aimed and taken back, and the turn is ended; the selection the room receives is the one the HUD holds.
/// </summary>
public sealed class BattleSelectionWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-hud2-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public BattleSelectionWindowTests() => Directory.CreateDirectory(_folder);

    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    private static BattleHand Hand => (BattleHand)Hud.BattleHand;

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void ABattleIsPlayedByMouseToItsEndAndTheRoomReceivesEachTurnsSelectionAsTheHudHeldIt()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        // The developers' battle speed, so that the ten turns take fewer frames.
        using var host = ArenaDemoWindow.Open(window, _folder, battleSpeed: 4f);
        var room = ((BattleStreamingLocalServer)BattleLogicManager.Ins!.LocalServer!).BattleLogic!;
        var me = BattleLogicManager.Ins.MyUserId;

        var turns = 0;
        var aimedTurns = 0;
        for (var turn = 0; !Ended(); turn++)
        {
            turns++;
            var aimed = false;
            foreach (var card in Playable())
            {
                Click(window, host, card);
                Assert.NotNull(Hand.TargetSelectionCard);
                if (Reachable() is not { } arrow)
                {
                    Click(window, host, card);
                    continue;
                }
                if (!aimed && turn == 0) Shoot(window, host, "pick.png");
                TapField(window, host, new System.Numerics.Vector2(8f, 8f));
                Assert.Null(Hand.TargetSelectionCard);
                // The pick lights the cells at once: no frame passes between the click and the arrows.
                Click(window, host, card);
                Assert.Contains(Hud._locator!.TargetArrows, a => a.SceneObject.ActiveSelf);
                host.RunFrame();
                TapField(window, host, arrow.Locator!.GetScreenCenterPosition());
                Assert.Equal(1, Hand.GetTargetCount());
                aimed = true;
                break;
            }
            if (aimed && turn == 0)
            {
                for (var i = 0; i < 20; i++) host.RunFrame();
                Shoot(window, host, "target.png");
            }

            // A second card aimed and taken back through its unit.
            if (aimed && Playable().FirstOrDefault() is { } second)
            {
                Click(window, host, second);
                if (Reachable() is { } other)
                {
                    host.RunFrame();
                    TapField(window, host, other.Locator!.GetScreenCenterPosition());
                }
                if (Hand.GetTargetCount() == 2) Hud.RemoveUnitOrderSelectedCard(Hand.SelectedCards.SelectMany(e => e.SelectedCards).MaxBy(c => c.SelectedOrder)!);
                else if (Hand.TargetSelectionCard is not null) Click(window, host, second);
            }
            Assert.Equal(aimed ? 1 : 0, Hand.GetTargetCount());
            var held = Hand.CreateExecuteCardList();
            var before = room.GetLastSelectExecuteCardRequest().LastOrDefault(p => p.Sender?.UserId == me);

            Click(window, host, Hud._turnEndButton!._turnEndButton!.SceneObject.RectTransform!);
            // With nothing aimed the button asks first; the question's confirmation submits the same way.
            if (!aimed) Hud.OnCardSelectEnd(false);
            Assert.True(Hud.IsCardSelectionCompleted);
            aimedTurns += aimed ? 1 : 0;
            Assert.True(Waits.Until(host.RunFrame, () => room.GetLastSelectExecuteCardRequest().LastOrDefault(p => p.Sender?.UserId == me) is { } last && !ReferenceEquals(last, before)),
                "The turn's cards did not reach the room.");
            var sent = room.GetLastSelectExecuteCardRequest().Where(p => p.Sender?.UserId == me).Select(p => (SelectExecuteCardRequest)p.Request!).Single();
            Assert.Equal(held.Select(Describe), sent.CardInfos!.Select(Describe));

            NextTurn(host, turn);
        }
        Assert.InRange(turns, 1, Velloran.Quorin.Logic.BattleLogicDefine.TotalTurn);
        Assert.True(aimedTurns > 0, "no turn had a card that could be aimed");
        Assert.True(room.IsBattleEnd);
        host.Quit();
    }

    [EngineFact]
    public void TheFrameTimeWithAllEighteenArrowsShown()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder);
        foreach (var arrow in Hud._locator!.TargetArrows) arrow.Show(Locator.PanelState.SoloTargetable);
        var clock = Stopwatch.StartNew();
        const int frames = 120;
        for (var i = 0; i < frames; i++) host.RunFrame();
        var withArrows = clock.Elapsed.TotalMilliseconds / frames;
        foreach (var arrow in Hud._locator.TargetArrows) arrow.Hide();
        clock.Restart();
        for (var i = 0; i < frames; i++) host.RunFrame();
        var without = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine(FormattableString.Invariant($"frame with 18 arrows {withArrows:0.00} ms, without {without:0.00} ms, ratio {withArrows / without:0.00}"));
        Assert.Equal(18, Hud._locator.TargetArrows.Count);
        host.Quit();
    }

    /// <summary>The hand cards that are shown and not greyed out, ones not chosen yet.</summary>
    private static List<BattleUiHandCard> Playable() =>
        [.. Hud._hand!._skillCards!.CardDic.Where(pair => !pair.Key.IsSelected && pair.Value.SceneObject.ActiveInHierarchy && !pair.Value.IsGrayOut).Select(pair => pair.Value)];

    /// <summary>The first lit arrow whose cell a click reaches: not under a panel of the HUD.</summary>
    private static BattleUiLocatorTargetArrow? Reachable()
    {
        var covers = new Component?[] { Hud._skillDetail, Hud._specialDetail, Hud._footer, Hud._turnEndButton, Hud._specialPoint }
            .Where(c => c != null && c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c!.SceneObject.RectTransform!)).ToList();
        return Hud._locator!.TargetArrows.FirstOrDefault(a => a.SceneObject.ActiveSelf && a.Locator!.GetScreenCenterPosition() is var point
            && point.X > 0 && point.Y > 0 && point.X < Screen.Width && point.Y < Screen.Height && !covers.Exists(r => r.Contains(point)));
    }

    private static string Describe(SelectCardInfo card) => $"{card.CasterUniqueId?.UniqueId} {card.Special} {card.TableIndex} {card.TargetTeam} {card.SelectedCell}";

    /// <summary>Runs until the next turn's hand has been dealt, or the battle has ended.</summary>
    private static void NextTurn(EngineHost host, int turn)
    {
        Waits.Until(host.RunFrame, () => Ended() || (BattleCore_View.Instance!.CurrentTurn > turn && !Hud.IsCardSelectionCompleted && Hud.IsOperable), TimeSpan.FromSeconds(100));
        Assert.True(Ended() || (BattleCore_View.Instance!.CurrentTurn > turn && !Hud.IsCardSelectionCompleted), $"turn {turn + 2} did not begin");
        if (!Ended()) HandDeal.AwaitRest(host.RunFrame);
    }

    private static bool Ended() => BattleLogicManager.Ins!.BattleLogic!.IsBattleEnd || BattleCore_View.Instance!.Step >= BattleCore_View.BattleStep.BattleEnd;

    private static void Click(ScriptedWindow window, EngineHost host, Component widget) => Click(window, host, widget.SceneObject.RectTransform!);

    private static void Click(ScriptedWindow window, EngineHost host, RectTransform rect)
    {
        window.Pointer = UIGeometry.ScreenRect(rect).Center;
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }

    /// <summary>A click on the field, where no HUD widget lies over it; then past the tap interval.</summary>
    private static void TapField(ScriptedWindow window, EngineHost host, System.Numerics.Vector2 screen)
    {
        HandDeal.AwaitTapInterval(host.RunFrame);
        window.Pointer = screen;
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }

    private void Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-hud2-" + name), overwrite: true);
    }
}
