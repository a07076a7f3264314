/*
 * Builds the badge and the clip that times a pop text's life. The clip is the first layer's
 * default state, so it starts without a call, and PopTextComponentController polls that layer and
 * closes the pop text when the clip has run out. Awake finds the label the controller writes to.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The pop text's view: a label on a badge whose pop clip, the first layer's state, plays once when the view appears.</summary>
public sealed class PopTextComponent : Behaviour
{
    public const string TemplateName = "UI/XD/PopTextComponent";
    public const string PopState = "pop-text";
    public const string MessageObjectName = "PopMessageText";

    public vlText? Message { get; private set; }

    protected override void Awake() => Message = Transform.Find("Badge/" + MessageObjectName)?.GetComponent<vlText>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("PopTextComponent", null);
        var centre = new Vector2(0.5f, 0.5f);
        var badge = UILayout.Place("Badge", root, centre, centre, new Vector2(0f, 120f), new Vector2(440f, 72f));
        badge.AddComponent<CanvasGroup>();
        DialogLook.Fill(badge, DialogLook.Frame).RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched(MessageObjectName, badge), 26f, TextAnchor.MiddleCenter, Color.White);
        var animator = root.AddComponent<ViewAnimator>();
        // Ignoring the time scale lets the message play out, and so close, while game time is
        // stopped.
        var pop = animator.AddClip(new ViewAnimationClip(PopState, PopState) { IgnoreTimeScale = true });
        animator.Layers[0].DefaultState = PopState;
        pop.Track("Badge", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.6f)).Key(0.15f, Vector3.One, Ease.OutBack);
        // Full alpha until 1.2 and gone at 1.5, the latest key of the clip, long after the growth
        // has ended at 0.15.
        pop.Track("Badge", AnimatedProperty.Alpha).Key(0f, 1f).Key(1.2f, 1f).Key(1.5f, 0f);
        root.AddComponent<PopTextComponent>();
        return root;
    }
}
