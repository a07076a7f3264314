/*
 * Builds the replay's HUD as one inactive tree under the canvas, from the same widget builders the
 * live HUD uses. ReplayPanel makes a set of activation strips with a hand to drive them, then
 * loops over viewer and opponent and adds one widget of each kind to the controller's lists. Index
 * 0 in those lists is therefore the viewer and index 1 the opponent, and a list that missed an
 * entry in the loop would shift the sides. The skill info panel and the control bar are shared by
 * both sides and come last.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

// The replay's HUD: the viewer's hand, next card, mana, turn-end button, timer and waiting banner at the
// bottom, the opponent's at the top, the centre strips of the cards being activated, and the control bar.
public static partial class BattleHudTemplate
{
    // The opponent's row stands under the order strip so that the turn plate, the timer and the strip stay in view;
    // the opponent's panel then moves from beside the strip to the band under the field, across from the viewer's
    // (the own turn-end button that stands there is off in a replay), and the controls take the special gauge's place.
    private const float ReplayOpponentDrop = 108f;
    /// <summary>
    /// Measured from the top right corner. On a 960 high screen, 660 down is 300 up from the
    /// bottom, the height of the viewer's panel, so the two stand level.
    /// </summary>
    public static readonly Vector2 ReplayEnemyStatusPosition = new(-104f, -660f);

    private static BattleUiReplay ReplayPanel(SceneObject canvas)
    {
        var root = UILayout.Stretched("Replay", canvas);
        var replay = root.AddComponent<BattleUiReplay>();
        // The replay gets strips of its own under its root, so they appear and vanish with it.
        var strips = ActivationStrips(root);
        // This hand exists to drive the strips. Its row of cards is parked 2000 units below the
        // centre, far outside the 960 high screen.
        var centre = HandRow(root, "DirectionHand", Centre, new Vector2(0f, -2000f));
        (centre._playerActivationCards, centre._enemyActivationCards, centre._playerOriginalSkillCard, centre._enemyOriginalSkillCard, centre._animator) = strips;
        replay._directionHand = centre;
        // The opponent's row mirrors the viewer's: y flips the offset from the edge and drop moves
        // it further down. The hand stands at 76 above the bottom for the viewer and at -76 - 108
        // = -184 from the top for the opponent.
        foreach (var (side, isPlayer) in new[] { ("Player", true), ("Enemy", false) })
        {
            var anchor = isPlayer ? BottomLeft : TopLeft;
            var y = isPlayer ? 1f : -1f;
            var drop = isPlayer ? 0f : -ReplayOpponentDrop;
            var hand = HandRow(root, side + "Hand", anchor, new Vector2(190f, y * 76f + drop));
            hand.Transform.LocalScale = new Vector3(0.8f);
            replay._playerHands.Add(hand);
            var next = NextCard(root, isPlayer ? BottomRight : TopRight, new Vector2(-138f, y * 76f + drop));
            next.Transform.LocalScale = new Vector3(0.8f);
            replay._nextCards.Add(next);
            hand._skillCards!._nextCard = next._nextCard;
            // Mana places its gauge for the live footer, so anchor, position and scale are set
            // again here.
            var mana = Mana(root);
            var manaRect = mana.SceneObject.RectTransform!;
            manaRect.AnchorMin = manaRect.AnchorMax = anchor;
            manaRect.AnchoredPosition = new Vector2(190f, y * 150f + drop);
            manaRect.LocalScale = new Vector3(0.8f);
            replay._manas.Add(mana);
            // A replay has no footer to slide; the null keeps this list in step with the others.
            replay._footers.Add(null);
            var end = DialogLook.Button(side + "TurnEndButton", root, "BATTLE_HUD_TURN_END", DialogLook.Positive, isPlayer ? BottomRight : TopRight, new Vector2(-52f, y * 76f + drop), new Vector2(88f, 40f));
            end.GetComponentInChildren<Label>()!.FontSize = 13f;
            var button = end.SceneObject.AddComponent<BattleUiTurnEndButton>();
            button._turnEndButton = end;
            button._dimDown = CoverDimmer(end.SceneObject);
            replay._turnEndButtons.Add(button);
            var timerRoot = UILayout.Place(side + "Timer", root, anchor, anchor, new Vector2(190f, y * 132f + drop), new Vector2(340f, 6f));
            var timer = timerRoot.AddComponent<BattleUiTimer>();
            timer._normalGauge = TimerGauge(timerRoot, "NormalGauge", Color.FromHex("#9BE7FF"));
            timer._alertGauge = TimerGauge(timerRoot, "AlertGauge", Color.FromHex("#E63946"));
            replay._timers.Add(timer);
            // The banners are placed from the screen's centre, 190 above or below it, so the drop
            // is left out.
            replay._waitingForEnemies.Add(WaitingBanner(root, side + "WaitingForEnemy", new Vector2(0f, y * 190f)));
        }
        replay._skillInfo = SkillInfo(root);
        var bar = UILayout.Place("ReplayMenu", root, BottomLeft, BottomLeft, new Vector2(52f, 300f), new Vector2(80f, 100f));
        DialogLook.Fill(bar, new Color(0.05f, 0.05f, 0.12f, 0.7f)).RaycastTarget = false;
        replay._replayMenu = bar;
        var pause = DialogLook.Button("PauseButton", bar, "", DialogLook.Frame, Top, new Vector2(0f, -26f), new Vector2(72f, 40f));
        replay._operationImage = Picture(pause.SceneObject, "Operation", null, Centre, Vector2.Zero, new Vector2(28f, 28f));
        // Index 0 is the play picture and index 1 the pause picture.
        replay._operationSprite = [UiArt.Sprite("battle_replay_play"), UiArt.Sprite("battle_replay_pause")];
        var speed = DialogLook.Button("SpeedButton", bar, "", DialogLook.Frame, Bottom, new Vector2(0f, 26f), new Vector2(72f, 40f));
        replay._speedText = Label(speed.SceneObject, "Speed", Centre, Vector2.Zero, new Vector2(68f, 36f), 18f, Color.White, text: "×1");
        replay._menuButtons = [pause, speed];
        root.SetActive(false);
        return replay;
    }

    /// <summary>
    /// The canvas group covers banner, gauge and text, so one alpha fades them together.
    /// </summary>
    private static BattleUiWaitingForEnemy WaitingBanner(SceneObject parent, string name, Vector2 position)
    {
        var banner = UILayout.Place(name, parent, Centre, Centre, position, new Vector2(300f, 44f));
        var waiting = banner.AddComponent<BattleUiWaitingForEnemy>();
        waiting._canvasGroup = banner.AddComponent<CanvasGroup>();
        DialogLook.Fill(banner, new Color(0.05f, 0.05f, 0.12f, 0.85f)).RaycastTarget = false;
        waiting._fill = FillGauge(UILayout.Place("Gauge", banner, Bottom, Bottom, new Vector2(0f, 4f), new Vector2(280f, 5f)), "Fill", "battle_mana_fill", Color.White);
        waiting._text = Label(banner, "Text", Centre, new Vector2(0f, 4f), new Vector2(280f, 26f), 16f, Color.White);
        return waiting;
    }
}
