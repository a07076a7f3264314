using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.BattleTypes;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// A tutorial battle as a new player takes it by mouse: the guide followed (a tap on the screen, the
/// second card, the front enemy, turn end, the special gauge, the guide's button, a tap on its last word),
/// then the battle played on alone, ending each turn, to its result, which is tapped through to home.
/// </summary>
internal static class TutorialBattleRoad
{
    /// <summary>The guide's steps in order; <paramref name="atStep"/> runs as each one waits for its action.</summary>
    public enum Step
    {
        Welcome,
        SecondCard,
        FrontEnemy,
        TurnEnd,
        Special,
        Handover,
        OnYourOwn,
    }

    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    private static BattleTutorial Tutorial => Hud.GetComponent<BattleTutorial>()!;

    public static TutorialTimeline Guide() => Tutorial.CurrentTimeline!.GetComponent<TutorialTimeline>()!;

    /// <summary>
    /// Waits for the tutorial battle's guide, follows it and plays the battle on to its end. A player who
    /// <paramref name="readsTheWelcome"/> taps it only once the first hand has been dealt under it and a few
    /// seconds more have passed; the others tap it as soon as it takes the tap.
    /// </summary>
    public static void Play(ScriptedWindow window, EngineHost host, Action<Step>? atStep = null, bool readsTheWelcome = false)
    {
        Welcome(host, atStep);
        if (readsTheWelcome)
        {
            Assert.True(Run(host, Dealt, within: TimeSpan.FromSeconds(60)), "The first hand was not dealt under the welcome. " + Log());
            var reading = GameClock.Now + TimeSpan.FromSeconds(3);
            Assert.True(Run(host, () => GameClock.Now >= reading), "The frames stopped.");
            Assert.Equal((int)Step.Welcome, Tutorial.Sequence);
        }
        // A tap anywhere.
        Tap(window, host, new Vector2(270f, 300f));

        Accepting(host, Step.SecondCard, atStep);
        // A quick tap on the welcome may come before the first hand is dealt; the dealt hand stands below the screen
        // until its slide begins, a frame or two later, and may still be sliding in on a slow machine: the tap goes
        // where the card has come to rest in the guide's frame.
        Assert.True(Run(host, Dealt, within: TimeSpan.FromSeconds(60)), "The first hand was not dealt. " + Log());
        var second = Hud._hand!._skillCards!._cards[1];
        Assert.True(Steady(host.RunFrame, () => Rect(Guide()._mask!).Contains(Rect(second).Center) ? Rect(second).ToString() : "outside the frame at " + Quorin.Engine.Time.FrameCount,
            TimeSpan.FromSeconds(0.2)), "The second card did not come to rest in the guide's frame: " + CardState(second));
        // A greyed card's tap never reaches the guide, which takes no other: the card it asks for can be played.
        Assert.False(second.IsGrayOut, "The guide asks for a greyed card: " + CardState(second));
        Tap(window, host, Rect(second).Center);
        Assert.True(Run(host, () => Hud.IsAutoPilotSelectCard, TimeSpan.FromSeconds(10)), "The second card was not picked: " + CardState(second));

        Accepting(host, Step.FrontEnemy, atStep);
        Tap(window, host, BattleManager.Instance!.GetLocator(eCellTeam.Enemy, 0).GetScreenCenterPosition());
        Accepting(host, Step.TurnEnd, atStep);
        Tap(window, host, Rect(Hud._turnEndButton!).Center);

        Accepting(host, Step.Special, atStep, within: TimeSpan.FromSeconds(150));
        Tap(window, host, Rect(Hud._specialPoint!).Center);
        Accepting(host, Step.Handover, atStep);
        Tap(window, host, Rect(Guide()._button!).Center);
        Accepting(host, Step.OnYourOwn, atStep);
        Tap(window, host, Rect(Guide()._message!).Center);
        Assert.True(Run(host, () => Hud.IsOperable), "The tutorial did not hand the battle over.");

        // Alone: every turn ends at once, asked or not, until the battle's result.
        Assert.True(Run(host, () =>
        {
            var playing = BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: false };
            if (playing && TopDialog() is { ButtonRight: { ActiveInHierarchy: true } ok }) Press(window, host, ok);
            // The special hand the guide opened lies over the turn-end button: a tap beside its cards closes it.
            else if (playing && Hud._specialHand is { IsOpen: true }) Tap(window, host, new Vector2(270f, 40f));
            else if (playing && Hud is { IsAutoPilotPlayable: true } hud && hud._turnEndButton!._turnEndButton is { Interactable: true } end && end.SceneObject.ActiveInHierarchy) Press(window, host, end.SceneObject);
            return VlSceneManager.CurrentScene is SceneHomeArena || BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: true };
        }, within: TimeSpan.FromSeconds(300)), "The battle did not end. " + Log());
    }

    /// <summary>Runs until the tutorial battle's welcome takes its tap, lets <paramref name="atStep"/> look at it; the welcome's message.</summary>
    public static string Welcome(EngineHost host, Action<Step>? atStep = null)
    {
        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI?.GetComponent<BattleTutorial>() is { CurrentTimeline: not null }, within: TimeSpan.FromSeconds(100)),
            $"No tutorial guide: scene {VlSceneManager.CurrentScene?.EngineSceneName}, battle {BattleLogicManager.Ins?.BattleType}, steps {BattleLogicManager.Ins?.BattleTutorialSettings?._tutorialDatas.Count}, "
            + $"tutorial {BattleManager.Instance?.BattleUI?.GetComponent<BattleTutorial>()?.Sequence}, intro {BattleCore_View.Instance?.IsTutorialIntroCompleted}, "
            + $"phase {BattleLogicManager.Ins?.CurrentPhase}, step {BattleCore_View.Instance?.Step}, operable {BattleManager.Instance?.BattleUI?.IsOperable}. " + Log());
        Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Tutorial, BattleLogicManager.Ins!.BattleType);
        Accepting(host, Step.Welcome, atStep);
        return Guide()._message!._message!.text;
    }

    /// <summary>
    /// Runs until the result has faded in and its numbers have settled; then every caption of its win and lose panels
    /// that shows stands beside its number, shown and filled.
    /// </summary>
    public static void AssertEveryResultCaptionHasItsValue(EngineHost host)
    {
        Assert.True(Run(host, () => ResultModal() is { FadeAlpha: >= 1f, PrefabScript.AnimatorObject.ActiveSelf: true }), "The result did not fade in.");
        var view = ResultModal()!.PrefabScript!;
        var panels = new (SceneObject Panel, Dictionary<string, vlText> Values)[]
        {
            (view.ArenaWinResult!, new() { ["BATTLE_RESULT_TROPHY"] = view.WinGetRatingNumberText!, ["BATTLE_RESULT_KILLS"] = view.WinKillsNumberText!, ["BATTLE_RESULT_GOLD"] = view.WinGoldText! }),
            (view.ArenaLoseResult!, new() { ["BATTLE_RESULT_TROPHY"] = view.LoseGetRatingNumberText!, ["BATTLE_RESULT_KILLS"] = view.LoseKillsNumberText! }),
        };
        var captions = panels.SelectMany(p => p.Panel.GetComponentsInChildren<vlText>(includeInactive: true)
            .Where(text => text.SceneObject.ActiveInHierarchy && p.Values.ContainsKey(text.LocalizeKey)).Select(text => (Caption: text, Value: p.Values[text.LocalizeKey]))).ToList();
        Assert.True(Steady(host.RunFrame, () => string.Join(" ", captions.Select(c => c.Value.text)), TimeSpan.FromSeconds(1)), "The result's numbers did not settle.");
        Assert.All(captions, c => Assert.True(c.Value is { SceneObject.ActiveInHierarchy: true, text.Length: > 0 }, $"\"{c.Caption.text}\" shows without its value."));
    }

    /// <summary>The result modal moves on at a tap once it shows; a message dialog on top is answered first. Runs until home stands.</summary>
    public static void TapResultHome(ScriptedWindow window, EngineHost host)
    {
        var frame = 0;
        Assert.True(Run(host, () =>
        {
            if (TopDialog() is { ButtonRight: { ActiveInHierarchy: true } ok }) Press(window, host, ok);
            else if (++frame % 60 == 0 && ResultModal() is { IsNextScene: false, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy)
                Press(window, host, tap.SceneObject);
            return VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene;
        }, within: TimeSpan.FromSeconds(200)), $"The result did not go home: scene {VlSceneManager.CurrentScene?.EngineSceneName}, top {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, moving {SceneUtil.IsMoveScene}.");
    }

    private static string CardState(BattleUiHandCard card) =>
        $"greyed {card.IsGrayOut}, locked {card.IsLocked}, interactable {card._button?.Interactable}, active {card.SceneObject.ActiveInHierarchy}, cost {card.Cost?.text}, "
        + $"mana {BattleCore_View.Instance?.CurrentMana}, step {Tutorial.Sequence}, accepting {Tutorial.IsStepProgressible}, operable {Hud.IsOperable}, "
        + $"rect {Rect(card)}, frame {Quorin.Engine.Time.FrameCount}, pointer {Quorin.Engine.Input.MousePosition}. " + Log();

    /// <summary>The first turn's hand has been dealt to the HUD.</summary>
    private static bool Dealt() => Hud.BattleHand is BattleHand { SkillCards.Count: > 0 };

    public static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    private static ResultModalController? ResultModal() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    /// <summary>The message dialog or question on top of the modal layer, if the top one is one (the turn end asks when no card is chosen).</summary>
    private static MessageModal? TopDialog() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) switch
    {
        MessageModalController message => message.PrefabScript,
        NoOverlayModalController question => question.PrefabScript,
        _ => null,
    };

    /// <summary>Runs until the guide's step takes its action, then lets <paramref name="atStep"/> look at it.</summary>
    private static void Accepting(EngineHost host, Step step, Action<Step>? atStep, TimeSpan? within = null)
    {
        Assert.True(Run(host, () => Tutorial is { IsStepProgressible: true } tutorial && tutorial.Sequence == (int)step, within),
            $"Step {step} is not waiting for its action: at step {Tutorial.Sequence}, accepting {Tutorial.IsStepProgressible}. " + Log());
        atStep?.Invoke(step);
    }

    private static void Tap(ScriptedWindow window, EngineHost host, Vector2 screen)
    {
        window.Pointer = screen;
        host.RunFrame();
        window.Tap();
        host.RunFrame();
        for (var i = 0; i < 5; i++) host.RunFrame();
    }
}
