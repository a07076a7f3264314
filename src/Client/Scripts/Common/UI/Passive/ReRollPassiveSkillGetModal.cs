/*
 * Builds the object tree of the re-roll result screen and keeps references to the parts its
 * controller drives. Build makes the root and its animator, then the panel, then a white image
 * stretched over the root, and registers a clip that fades that image from opaque to clear in 0.3
 * seconds. The component only holds references: the controller fills the window holder, switches
 * the decorations and plays the clip by its state name.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The re-roll result's view: the passive got in its window over a white screen that fades out, with a touch hint and two lists of decorations.</summary>
public sealed class ReRollPassiveSkillGetModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReRollPassiveSkillGetModal";
    public const string WhiteFadeOutState = "whitefadeout";

    public Image? white { get; set; }

    public SceneObject? TouchScreenText { get; set; }

    public Transform? PassiveSkillWindow { get; set; }

    public List<SceneObject> _skillOnlyObj { get; } = [];

    public List<SceneObject> _specialOnlyObj { get; } = [];

    public ViewAnimator? ModalAnimator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("ReRollPassiveSkillGetModal", out var animator);
        var panel = DialogLook.DialogPanel(root, new Vector2(320f, 560f));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<ReRollPassiveSkillGetModal>();
        view.ModalAnimator = animator;
        var white = UILayout.Stretched("white", root);
        view.white = white.AddComponent<Image>();
        // The image covers the whole root, so it must not take raycasts, or it would catch touches
        // even when fully transparent.
        view.white.RaycastTarget = false;
        var fade = animator.AddClip(new ViewAnimationClip(WhiteFadeOutState, WhiteFadeOutState) { IgnoreTimeScale = true });
        fade.Track("white", AnimatedProperty.Color).Key(0f, Color.White).Key(0.3f, Color.White.WithAlpha(0f));
        var heading = Label(Box("Heading", panel, 20f, 16f, 280f, 40f), 22f, DialogLook.Ink, TextAnchor.MiddleCenter, "REROLL_CHANGED_PASSIVESKILL_TITLE");
        // Being in this list makes the heading start hidden and appear with the decorations at the
        // end of the reveal.
        view._skillOnlyObj.Add(heading.SceneObject);
        view.PassiveSkillWindow = Point("PassiveSkillWindow", panel, 160f, 276f).Transform;
        view.TouchScreenText = Label(Box("TouchScreenText", panel, 20f, 500f, 280f, 40f), 18f, DialogLook.Ink, TextAnchor.MiddleCenter, "COMMON_TOUCH_SCREEN").SceneObject;
        return root;
    }
}
