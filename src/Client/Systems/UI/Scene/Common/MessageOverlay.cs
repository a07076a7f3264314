/*
 * Builds the notice bar from code and keeps references to the two parts that
 * MessageOverlayController works on: it writes the text into Message and hooks its close handler
 * to BtnClose. Two clips, tagged for opening and closing, fade the bar in and out.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The notice's view: a bar across the top of the screen with its message and a close button.</summary>
public sealed class MessageOverlay : Behaviour
{
    public const string TemplateName = "MessageOverlay";

    public vlText? Message { get; set; }

    public vlButton? BtnClose { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<MessageOverlay>();
        var top = new Vector2(0f, 1f);
        var bar = UILayout.Place("Bar", root, top, Vector2.One, new Vector2(0f, -70f), new Vector2(-20f, 100f));
        // The group gives the bar a single alpha, so the clips below fade its background, message
        // and button together.
        bar.AddComponent<CanvasGroup>();
        DialogLook.Fill(bar, DialogLook.Frame);
        view.Message = DialogLook.Text(UILayout.Place("Message", bar, Vector2.Zero, Vector2.One, new Vector2(-20f, 0f), new Vector2(-100f, -16f)),
            22f, TextAnchor.MiddleLeft, Color.White);
        var right = new Vector2(1f, 0.5f);
        view.BtnClose = DialogLook.Button("BtnClose", bar, "", DialogLook.Negative, right, new Vector2(-40f, 0f), new Vector2(56f, 56f));
        // The null-forgiving access relies on DialogLook.Button creating a Label even for an empty
        // caption.
        view.BtnClose.GetComponentInChildren<Label>()!.Text = "×";
        var animator = root.AddComponent<ViewAnimator>();
        var open = animator.AddClip(new ViewAnimationClip("notice-open", ViewAnimation.OpenTag) { IgnoreTimeScale = true });
        // Tracks find their target by object name, so renaming "Bar" means changing both clips.
        open.Track("Bar", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.15f, 1f);
        var close = animator.AddClip(new ViewAnimationClip("notice-close", ViewAnimation.CloseTag) { IgnoreTimeScale = true });
        close.Track("Bar", AnimatedProperty.Alpha).Key(0f, 1f).Key(0.15f, 0f);
        return root;
    }
}
