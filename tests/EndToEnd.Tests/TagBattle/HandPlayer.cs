using Quorin.EndToEnd.Tests.Home;
using System.Numerics;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.TagBattle;

/// <summary>
/// A player at the battle screen's HUD, by taps: at each turn's hand it picks the first card it can
/// aim at a lit cell that no HUD panel covers, taps the cell, and ends the turn with the Turn end
/// button, until the battle's result shows. It notes the turn the HUD showed with the first hand.
/// </summary>
internal sealed class HandPlayer(IPlayerHands hands, Action<Vector2> tapAt)
{
    private static BattleUI? Hud => BattleManager.Instance?.BattleUI;

    /// <summary>The turn plate's text when the first hand was dealt.</summary>
    public string FirstHandTurn { get; private set; } = "";

    /// <summary>The cards of the first hand.</summary>
    public int FirstHandCards { get; private set; }

    /// <summary>The turns this player ended, and of those the ones it aimed a card in.</summary>
    public int Turns { get; private set; }

    public int AimedTurns { get; private set; }

    /// <summary>Waits for the first hand of the battle and notes it.</summary>
    public void AwaitFirstHand(TimeSpan within)
    {
        Assert.True(hands.Run(() => HandShown() || Ended(), within), "No hand was dealt. " + HomeWindowTests.Log());
        Assert.False(Ended(), "The battle ended before its first hand.");
        FirstHandTurn = Quorin.Engine.EngineObject.FindObjectsOfType<BattleUiTurn>().Single(t => t.SceneObject.ActiveInHierarchy)._turnText!.Label.Text;
        FirstHandCards = Dealt().Count;
    }

    /// <summary>Plays every turn to the battle's end; answers the player's outcome by the room's battle end.</summary>
    public eBattleUserResult PlayToResult(TimeSpan within)
    {
        PlayUntil(() => false, within);
        var manager = BattleLogicManager.Ins!;
        var room = manager.BattleLogic!;
        var end = room.Responces.OfType<BattleEndResponce>().Last();
        var team = room.GetPlayerData(manager.MyUserId)!.Team;
        return end.WinTeam == eTeam.Non ? eBattleUserResult.Draw : end.WinTeam == team ? eBattleUserResult.Win : eBattleUserResult.Lose;
    }

    /// <summary>Plays turn after turn until <paramref name="done"/> holds at a turn's hand or the battle has ended.</summary>
    public void PlayUntil(Func<bool> done, TimeSpan within)
    {
        if (FirstHandCards == 0) AwaitFirstHand(within);
        while (!Ended() && !done())
        {
            PlayTurn();
            Assert.True(hands.Run(() => Ended() || HandShown(), within), $"Turn {Turns + 1} did not begin. " + HomeWindowTests.Log());
        }
    }

    private void PlayTurn()
    {
        var hud = Hud!;
        var hand = (BattleHand)hud.BattleHand;
        var aimed = false;
        foreach (var card in Playable())
        {
            hands.Press(card.SceneObject);
            if (hand.TargetSelectionCard is null) continue;
            if (Reachable(hud) is not { } cell)
            {
                // A second tap drops the pick.
                hands.Press(card.SceneObject);
                continue;
            }
            // The HUD takes a tap on the field only once the tap interval after the pick has passed.
            var until = Quorin.Engine.Time.ScaledTimeAsDouble + 0.2;
            Assert.True(hands.Run(() => Quorin.Engine.Time.ScaledTimeAsDouble >= until), "The engine's clock stood still.");
            tapAt(cell);
            aimed = hand.GetTargetCount() == 1;
            if (aimed) break;
        }
        hands.Press(hud._turnEndButton!._turnEndButton!.SceneObject);
        // With nothing aimed the button asks first; the question's confirmation submits the same way.
        if (!hud.IsCardSelectionCompleted) hud.OnCardSelectEnd(false);
        Assert.True(hud.IsCardSelectionCompleted, "The turn end did not submit the turn.");
        Turns++;
        if (aimed) AimedTurns++;
    }

    /// <summary>The turn's hand is dealt: its cards shown and come up whole onto the screen.</summary>
    private static bool HandShown() =>
        Hud is { IsOperable: true, IsCardSelectionCompleted: false } && Dealt().Values.Where(c => c.SceneObject.ActiveInHierarchy).ToList() is { Count: > 0 } cards
        && cards.TrueForAll(c => UIGeometry.ScreenRect(c.SceneObject.RectTransform!).Y >= 0);

    private static bool Ended() => BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: true };

    private static IReadOnlyDictionary<BattleCardStatus, BattleUiHandCard> Dealt() => Hud?._hand?._skillCards?.CardDic ?? new Dictionary<BattleCardStatus, BattleUiHandCard>();

    /// <summary>The hand's cards that are shown, not greyed out and not chosen yet.</summary>
    private static List<BattleUiHandCard> Playable() =>
        [.. Dealt().Where(pair => !pair.Key.IsSelected && pair.Value.SceneObject.ActiveInHierarchy && !pair.Value.IsGrayOut).Select(pair => pair.Value)];

    /// <summary>The screen point of the first lit cell that a tap reaches: on the screen and under no panel of the HUD.</summary>
    private static Vector2? Reachable(BattleUI hud)
    {
        var covers = new Quorin.Engine.Component?[] { hud._skillDetail, hud._specialDetail, hud._footer, hud._turnEndButton, hud._specialPoint }
            .Where(c => c != null && c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c!.SceneObject.RectTransform!)).ToList();
        foreach (var arrow in hud._locator!.TargetArrows.Where(a => a.SceneObject.ActiveSelf))
        {
            var point = arrow.Locator!.GetScreenCenterPosition();
            if (point.X > 0 && point.Y > 0 && point.X < Quorin.Engine.Screen.Width && point.Y < Quorin.Engine.Screen.Height && !covers.Exists(r => r.Contains(point))) return point;
        }
        return null;
    }
}
