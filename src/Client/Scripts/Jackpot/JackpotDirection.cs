using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The look of a jackpot direction that content ships as a template: a burst in the direction's
/// colour, the amount won in two coin labels, a tap-close area and the animator whose one state
/// "Jackpot_Result_Anime" (of the direction's length) calls the direction's hooks at their times.
/// Content names it "JackpotAnimController" with the settings "seconds", "color" and "events"
/// (each a "time", a hook "function", and its "text" or "number").
/// </summary>
public static class JackpotDirection
{
    public const string ComponentName = "JackpotAnimController";
    public const string TitleKey = "JACKPOT_RESULT_TITLE";

    public static void Register() => TemplateComponents.Register(ComponentName, Read);

    private static Action<SceneObject> Read(TemplateComponentSettings settings)
    {
        var seconds = settings.Number("seconds", 2f);
        var color = settings.Color("color");
        var events = settings.List("events").Select(e => new AnimationEvent(e.Number("time", 0f), e.Text("function"))
        {
            StringParameter = e.Text("text"),
            FloatParameter = e.Number("number", 0f),
        }).ToList();
        return target => Build(target, seconds, color, events);
    }

    /// <summary>Builds the direction on <paramref name="root"/>: its controller, labels, tap area and animator.</summary>
    public static JackpotAnimController Build(SceneObject root, float seconds, Color color, IEnumerable<AnimationEvent> events)
    {
        ArgumentNullException.ThrowIfNull(root);
        var burst = UILayout.Stretched("Burst", root).AddComponent<Image>();
        burst.Color = color.WithAlpha(0.35f);
        burst.RaycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        var coins = UILayout.Place("Coins", root, centre, centre, new Vector2(0f, 40f), new Vector2(500f, 200f));
        var title = DialogLook.Text(UILayout.Place("Title", coins, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(480f, 60f)),
            44f, TextAnchor.MiddleCenter, ResultLook.Gold, TitleKey);
        title.Label.RaycastTarget = false;
        var controller = root.AddComponent<JackpotAnimController>();
        controller.CoinsGetTextB = CoinLabel(coins, "CoinsGetTextB", new Vector2(4f, -4f), Color.Black.WithAlpha(0.6f));
        controller.CoinsGetTextA = CoinLabel(coins, "CoinsGetTextA", Vector2.Zero, color);
        var tap = UILayout.Stretched("TapClose", root);
        tap.AddComponent<Image>().Color = Color.Clear;
        controller.TapCloseButton = tap.AddComponent<vlButton>();
        var hint = DialogLook.Text(UILayout.Place("Hint", tap, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(480f, 40f)),
            22f, TextAnchor.MiddleCenter, Color.White, "BATTLE_RESULT_TAP_TO_NEXT");
        hint.Label.RaycastTarget = false;
        var animator = controller.Animator = root.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(JackpotAnimController.ResultAnimeState, "jackpot"));
        clip.Track("Coins", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.2f)).Key(seconds * 0.4f, new Vector3(1.3f), Ease.OutQuad).Key(seconds * 0.6f, Vector3.One, Ease.InOutQuad).Key(seconds, Vector3.One);
        clip.Track("Burst", AnimatedProperty.Alpha).Key(0f, 0f).Key(seconds * 0.4f, 0.45f).Key(seconds, 0.25f);
        clip.Track("TapClose/Hint", AnimatedProperty.Alpha).Key(0f, 0f).Key(seconds * 0.9f, 0f).Key(seconds, 1f);
        foreach (var hook in events) clip.AddEvent(hook);
        animator.Layers[0].DefaultState = JackpotAnimController.ResultAnimeState;
        return controller;
    }

    private static vlText CoinLabel(SceneObject coins, string name, Vector2 offset, Color color)
    {
        var text = DialogLook.Text(UILayout.Place(name, coins, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset + new Vector2(0f, -30f), new Vector2(480f, 100f)),
            84f, TextAnchor.MiddleCenter, color);
        text.Label.RaycastTarget = false;
        return text;
    }
}
