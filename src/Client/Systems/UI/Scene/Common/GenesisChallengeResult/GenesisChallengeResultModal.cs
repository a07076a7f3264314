/*
 * Builds the promotion result dialog as a tree of named objects and gives its controller typed
 * handles to the parts. Build creates the tree and its animation states, and Awake finds most
 * parts again by path, so a name changed in one must be changed in the other. The view decides
 * nothing itself: the controller fills in the texts, switches parts on or off and starts an intro
 * state. From there the transitions lead through Idle into a repeating Loop, until the controller
 * plays FadeOut.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The promotion challenge result's view: a full-screen tap area ("blackBg"), the title, the new unit's
/// place with the effects and its rarity before and after, or the item given back with its count, the
/// present-box note, and the intro ("SuccessFadeIn" or "FailedFadeIn", then "Idle"), "Loop" and "FadeOut" states.
/// </summary>
public sealed class GenesisChallengeResultModal : Behaviour
{
    public const string TemplateName = "UI/GenesisPromotionChallenge/GenesisChallengeResultModal";
    public const string SuccessFadeInState = "SuccessFadeIn";
    public const string FailedFadeInState = "FailedFadeIn";
    public const string IdleState = "Idle";
    public const string LoopState = "Loop";
    public const string FadeOutState = "FadeOut";
    public const string ResultParameter = "Result";

    public vlButton? OkButton { get; private set; }

    public vlText? TitleText { get; private set; }

    public Transform? QuorinPlace { get; private set; }

    public vlText? BeforeRarityText { get; private set; }

    public vlText? AfterRarityText { get; private set; }

    public Transform? ItemIcon { get; private set; }

    public vlText? NumberText { get; private set; }

    public SceneObject? BackEffect { get; private set; }

    public SceneObject? FrontEffect { get; private set; }

    public vlText? DescriptionText { get; private set; }

    public Transform? DescriptionWrap { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    /// <summary>Hidden while a present-box note shows.</summary>
    public SceneObject? RarityTextOff { get; set; }

    /// <summary>
    /// Resolves the handles by path. A missing object or component leaves a null handle instead of
    /// throwing, so a mistyped path shows up as a part that stays blank.
    /// </summary>
    protected override void Awake()
    {
        // The tap area is a child of the root, not of "Panel", so it is looked up without the Find
        // helper.
        OkButton = Transform.Find("blackBg")?.GetComponent<vlButton>();
        TitleText = Find("TitleText")?.GetComponent<vlText>();
        // This is the inner "Root" point, which the controller uses as the figure's parent and
        // switches on or off.
        QuorinPlace = Find("QuorinPlace/Root");
        BeforeRarityText = Find("Rarity/BeforeRarityText")?.GetComponent<vlText>();
        AfterRarityText = Find("Rarity/AfterRarityText")?.GetComponent<vlText>();
        // The controller hides icon and count together through this transform's parent, so both
        // must stay directly under "Item".
        ItemIcon = Find("Item/ItemIcon");
        NumberText = Find("Item/NumberText")?.GetComponent<vlText>();
        BackEffect = Find("Effect/BackEffect")?.SceneObject;
        FrontEffect = Find("Effect/FrontEffect")?.SceneObject;
        DescriptionText = Find("DescriptionWrap/DescriptionText")?.GetComponent<vlText>();
        DescriptionWrap = Find("DescriptionWrap");
        Animator = GetComponent<ViewAnimator>();
    }

    /// <summary>
    /// Prefixes the panel's name: "Item/NumberText" is looked up as "Panel/Item/NumberText".
    /// </summary>
    private Transform? Find(string path) => Transform.Find("Panel/" + path);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("GenesisChallengeResultModal", null);
        var animator = root.AddComponent<ViewAnimator>();
        var view = root.AddComponent<GenesisChallengeResultModal>();
        var back = Tap("blackBg", root);
        back.GetComponent<Image>()!.Color = Backdrop.WithAlpha(0.7f);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = UILayout.Place("Panel", root, centre, centre, Vector2.Zero, new Vector2(480f, 640f));
        // The clips animate the alpha of "Panel", and the group carries that one value to
        // everything inside it; "blackBg" lies outside and does not fade.
        panel.AddComponent<CanvasGroup>();
        // Not a raycast target, so a tap on the panel's background can reach "blackBg" behind it.
        DialogLook.Fill(panel, Strip).RaycastTarget = false;
        var effect = Box("Effect", panel, 0f, 0f, 480f, 640f);
        Glow(Box("BackEffect", effect, 90f, 90f, 300f, 300f), Selection.WithAlpha(0.25f));
        Label(Box("TitleText", panel, 20f, 16f, 440f, 50f), 28f, Selection);
        var place = Box("QuorinPlace", panel, 140f, 80f, 200f, 300f);
        Point("Root", place, 100f, 120f);
        Glow(Box("FrontEffect", effect, 60f, 340f, 360f, 24f), Selection.WithAlpha(0.5f));
        var rarity = Box("Rarity", panel, 20f, 400f, 440f, 50f);
        view.RarityTextOff = rarity;
        Label(Box("BeforeRarityText", rarity, 0f, 0f, 190f, 50f), 22f, Color.White);
        Label(Box("Arrow", rarity, 190f, 0f, 60f, 50f), 26f, Selection).Label.Text = "→";
        Label(Box("AfterRarityText", rarity, 250f, 0f, 190f, 50f), 22f, Selection);
        // Overlaps the figure's place (y 120 to 340 against 80 to 380), which works because the
        // controller shows one or the other.
        var item = Box("Item", panel, 140f, 120f, 200f, 220f);
        Box("ItemIcon", item, 40f, 0f, 120f, 120f);
        Label(Box("NumberText", item, 0f, 140f, 200f, 50f), 26f, Color.White);
        var wrap = Box("DescriptionWrap", panel, 20f, 470f, 440f, 120f);
        Label(Box("DescriptionText", wrap, 0f, 0f, 440f, 120f), 18f, Color.White).Label.Wrap = true;
        Clip(animator, SuccessFadeInState, 0f, 1f, 0.6f);
        Clip(animator, FailedFadeInState, 0f, 1f, 0.4f);
        Clip(animator, IdleState, 1f, 1f, 0.2f);
        Clip(animator, LoopState, 1f, 1f, 1f);
        Clip(animator, FadeOutState, 1f, 0f, 0.3f);
        var layer = animator.Layers[0];
        // The intro runs on by itself: 0.6 s plus 0.2 s of Idle before Loop on success, 0.4 s plus
        // 0.2 s on failure.
        layer.AddTransition(SuccessFadeInState, IdleState).WhenEnded();
        layer.AddTransition(FailedFadeInState, IdleState).WhenEnded();
        layer.AddTransition(IdleState, LoopState).WhenEnded();
        // Loop re-enters itself, so the state name stays "Loop" while the dialog waits, and the
        // controller takes a tap in that state as the wish to close. FadeOut gets no transition,
        // so nothing here leads out of it.
        layer.AddTransition(LoopState, LoopState).WhenEnded();
        return root;
    }

    private static void Glow(SceneObject box, Color color)
    {
        var image = box.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Two alpha keys make a fade, or a plain hold of the given length when both values are equal,
    /// as in Idle and Loop. The clip ignores the time scale, so it also plays while game time is
    /// slowed or stopped.
    /// </summary>
    private static void Clip(ViewAnimator animator, string state, float from, float to, float seconds) =>
        animator.AddClip(new ViewAnimationClip(state, state) { IgnoreTimeScale = true }).Track("Panel", AnimatedProperty.Alpha).Key(0f, from).Key(seconds, to, Ease.OutQuad);
}
