/*
 * Builds the widget tree of the earn level-up result and binds its parts for the controller. Build
 * makes the tree, registered under TemplateName, and Awake finds the nodes again by name, so a
 * node renamed in one must be renamed in the other. The lookups are null-conditional: a missing
 * node leaves its property null, and the controller then skips that text.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The earn level-up result's view: the figure's place, the earn level before and after, the earn with its gain, a full-screen button and the intro, loop and fade-out states.</summary>
public sealed class EarnLevelupModal : Behaviour
{
    public const string TemplateName = "UI/XD/EarnLevelupModal";

    public vlText? LvNumberText { get; private set; }

    public vlText? LvNumberAfterText { get; private set; }

    /// <summary>
    /// Starts as a row of nulls, so a reader never meets a null row, even before Awake.
    /// </summary>
    public QuorinLevelupModal.ParameterUpView EarnUpView { get; private set; } = new(null, null, null);

    public vlButton? OkButton { get; private set; }

    public Transform? QuorinPlce { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlText? EarnNumberText { get; set; }

    public vlText? EarnNumberAddText { get; set; }

    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        LvNumberText = panel?.Find("LvNumberText")?.GetComponent<vlText>();
        LvNumberAfterText = panel?.Find("LvNumberAfterText")?.GetComponent<vlText>();
        var earn = panel?.Find("Earn");
        EarnUpView = new QuorinLevelupModal.ParameterUpView(earn?.SceneObject, earn?.Find("EarnNumberText")?.GetComponent<vlText>(), earn?.Find("EarnNumberAddText")?.GetComponent<vlText>());
        // The tap area hangs beside the panel, not in it. Build adds neither it nor an animator
        // itself, so both have to come from ResultAnimation.Template.
        OkButton = Transform.Find("blackBg")?.GetComponent<vlButton>();
        QuorinPlce = panel?.Find("QuorinPlace");
        Animator = GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ResultAnimation.Template<EarnLevelupModal>("EarnLevelupModal", new Vector2(480f, 620f), out _, out var panel);
        Label(Box("Title", panel, 20f, 16f, 440f, 44f), 26f, Selection, TextAnchor.MiddleCenter, "EARN_LEVELUP_TITLE");
        Point("QuorinPlace", panel, 240f, 150f).Transform.LocalScale = new Vector3(0.9f);
        Label(Box("LvCaption", panel, 20f, 380f, 440f, 36f), 18f, Color.White, TextAnchor.MiddleCenter, "UNIT_DETAIL_EARN_LV");
        Label(Box("LvNumberText", panel, 60f, 420f, 140f, 50f), 34f, Color.White);
        Label(Box("Arrow", panel, 200f, 420f, 80f, 50f), 30f, Selection).Label.Text = "→";
        // The two numbers mirror each other about the panel's middle at 240: 60 to 200 before, the
        // arrow from 200 to 280, and 280 to 420 after.
        Label(Box("LvNumberAfterText", panel, 280f, 420f, 140f, 50f), 34f, Selection);
        var earn = Box("Earn", panel, 20f, 500f, 440f, 60f);
        Label(Box("EarnCaption", earn, 0f, 0f, 160f, 60f), 18f, Color.White, TextAnchor.MiddleLeft, "UNIT_DETAIL_EARN");
        // Right-aligned and ending at 300, with the gain left-aligned from 310, so the two stay
        // side by side whatever their digits.
        Label(Box("EarnNumberText", earn, 160f, 0f, 140f, 60f), 28f, Color.White, TextAnchor.MiddleRight);
        Label(Box("EarnNumberAddText", earn, 310f, 0f, 130f, 60f), 24f, Move.WithAlpha(1f), TextAnchor.MiddleLeft);
        return root;
    }
}
